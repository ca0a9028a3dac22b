/*
 * Turns the arguments into options, ending early with code 2 on a bad command line or 0 after
 * printing help; otherwise the host's return value becomes the process's exit code.
 */
using Beadline.Desktop.Diagnostics;

namespace Beadline.Desktop;

/// <summary>Entry point: read the command line, then hand over to the desktop host.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var startup = new StartupPhases("runtime");
        LaunchOptions options;
        try
        {
            options = CommandLine.Parse(args);
        }
        catch (CommandLineException e)
        {
            Console.Error.WriteLine("beadline: " + e.Message);
            Console.Error.WriteLine("Run with --help to see the options.");
            return ExitCodes.BadCommandLine;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLine.Usage);
            return ExitCodes.Ok;
        }
        // Must come before the host starts creating textures, because the threshold only affects
        // blocks allocated after it is set.
        Rendering.NativeHeap.KeepLargeBlocksMapped();
        return DesktopHost.Run(options, startup);
    }
}
