
/*
 * Turns a command line into an exit code: the first argument selects an entry from one table, and
 * its handler gets the remaining arguments and the output writer.
 */
namespace Beadline.Sim;

/// <summary>Picks the command named by the first argument and runs it.</summary>
public static class CommandRouter
{
    /// <summary>
    /// Names match by exact case, so "Bench" is unknown. The help text lists these keys, so a new
    /// entry shows up there by itself.
    /// </summary>
    private static readonly Dictionary<string, Func<string[], TextWriter, int>> commands = new(StringComparer.Ordinal)
    {
        ["version"] = VersionCommand.Run,
        ["path"] = PathCommand.Run,
        ["bench"] = BenchCommand.Run,
        ["generate"] = GenerateCommand.Run,
        ["play"] = PlayCommand.Run,
        ["validate"] = ValidateCommand.Run,
        ["update"] = UpdateCommand.Run,
    };

    public static IReadOnlyCollection<string> CommandNames => commands.Keys;

    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        if (args.Length == 0 || args[0] is "help" or "--help" or "-h")
        {
            errors.WriteLine("usage: Beadline.Sim <command> [options]");
            errors.WriteLine("commands: " + string.Join(", ", commands.Keys.Order(StringComparer.Ordinal)));
            // Help that was asked for succeeds; a call with no arguments gets the same text but
            // counts as a usage error.
            return args.Length == 0 ? 2 : 0;
        }
        if (!commands.TryGetValue(args[0], out var command))
        {
            JsonLine.Write(output, new Dictionary<string, string>
            {
                ["error"] = $"unknown command '{args[0]}'",
            });
            return 2;
        }
        return command(args[1..], output);
    }
}
