/*
 * Turns the process arguments into one command run and its exit code. The arguments after the
 * first are parsed before the command name is looked at, so a malformed option list is reported
 * even when the name is unknown. Usage mistakes are written to standard error and give 2;
 * otherwise the command's own result is returned.
 */
namespace Beadline.ContentServer;

/// <summary>Picks the command named by the first argument: serve, publish or load.</summary>
public static class CommandLine
{
    public const string Usage = "usage: Beadline.ContentServer serve --root DIR --urls URL [--public-url URL]"
        + " | publish --content DIR --root DIR --game-version V --data-version N [--targets FILE]"
        + " | load --server URL [--clients N] [--configs N] [--downloads N] [--game-version V]";

    public static async Task<int> RunAsync(string[] args, TextWriter output)
    {
        if (args.Length == 0)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }
        var options = CommandOptions.Parse(args[1..], out string? error);
        if (options is null)
        {
            Console.Error.WriteLine(error);
            return 2;
        }
        // Commands look up their options while they run, so a missing or out-of-range one surfaces
        // here; other exception types pass on to the caller.
        try
        {
            return args[0] switch
            {
                "serve" => await ServeCommand.RunAsync(options).ConfigureAwait(false),
                "publish" => PublishCommand.Run(options, output),
                "load" => await LoadCommand.RunAsync(options, output).ConfigureAwait(false),
                _ => Unknown(args[0]),
            };
        }
        catch (CommandOptionException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(Usage);
            return 2;
        }
    }

    private static int Unknown(string name)
    {
        Console.Error.WriteLine($"unknown command '{name}'");
        Console.Error.WriteLine(Usage);
        return 2;
    }
}
