/*
 * Builds the server, starts it, announces its address and then waits for shutdown. Standard output
 * carries both the announcement and the request log.
 */
namespace Beadline.ContentServer;

/// <summary><c>serve --root DIR --urls URL [--public-url URL]</c>: runs the server until stopped.</summary>
public static class ServeCommand
{
    public static async Task<int> RunAsync(CommandOptions options)
    {
        var app = ContentServerApp.Build(options.Required("root"), options.Required("urls"), options.Optional("public-url"), Console.Out);
        await app.StartAsync().ConfigureAwait(false);
        // The address is read only after the start, because port 0 becomes a real port on binding.
        Console.Out.WriteLine("Content server listening on " + ContentServerApp.Address(app) + ", packs from " + Path.GetFullPath(options.Required("root")));
        await app.WaitForShutdownAsync().ConfigureAwait(false);
        return 0;
    }
}
