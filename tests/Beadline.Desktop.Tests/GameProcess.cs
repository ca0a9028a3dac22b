/*
 * Starts Beadline.Desktop.dll from the test's output folder under the dotnet host and collects its
 * exit code and output. With DISPLAY set the host is started directly; otherwise xvfb-run is
 * started and given the host as its command. A run that outlasts its timeout is killed and
 * reported with exit code -1.
 */
using System.Diagnostics;

namespace Beadline.Desktop.Tests;

/// <summary>
/// Runs the built game as a separate process, on the display when there is one, else inside a
/// virtual X server through xvfb-run.
/// </summary>
internal static class GameProcess
{
    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public static string? XvfbRun => FindOnPath("xvfb-run");

    /// <summary>
    /// Check this before calling Run: with neither a display nor xvfb-run there is no program name
    /// to start, and Process.Start throws.
    /// </summary>
    public static bool CanShowWindow => HasDisplay || XvfbRun != null;

    /// <summary>Runs the game with <paramref name="args"/>; returns the exit code and everything it printed.</summary>
    public static (int ExitCode, string Output) Run(IReadOnlyList<string> args, TimeSpan timeout)
    {
        // Prefers the dotnet host named by the environment; an unset or empty variable falls back
        // to whichever dotnet is on the PATH.
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        string game = Path.Combine(AppContext.BaseDirectory, "Beadline.Desktop.dll");
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (HasDisplay)
        {
            start.FileName = dotnet;
        }
        else
        {
            start.FileName = XvfbRun!;
            // xvfb-run's own options must precede the command. -a picks a free display number, and
            // -s takes the server's arguments as one string, so the screen setting stays a single
            // list item.
            foreach (string a in new[] { "-a", "-s", "-screen 0 1280x720x24", dotnet }) start.ArgumentList.Add(a);
        }
        start.ArgumentList.Add(game);
        foreach (string a in args) start.ArgumentList.Add(a);

        using var process = Process.Start(start) ?? throw new InvalidOperationException("could not start " + start.FileName);
        // Both streams are read while the game runs. Waiting first could hang, because a process
        // blocks once a pipe nobody reads is full.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            // Under xvfb-run the game is a child process, so the whole tree is killed. A survivor
            // would hold the pipes open and the reads below would not finish.
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            return (-1, $"timed out after {timeout.TotalSeconds} s\n{stdout.Result}\n{stderr.Result}");
        }
        process.WaitForExit();
        return (process.ExitCode, stdout.Result + "\n" + stderr.Result);
    }

    private static string? FindOnPath(string name)
    {
        foreach (string dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            string candidate = Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
