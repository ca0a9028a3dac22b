using System.Diagnostics;
using System.Reflection;

namespace Beadline.Sim;

/// <summary>How to start this program again as a child process: its own executable when it runs as one, else the .NET host with its assembly.</summary>
public static class SelfProcess
{
    public static ProcessStartInfo StartInfo(IEnumerable<string> args)
    {
        var self = typeof(SelfProcess).Assembly;
        string? running = Environment.ProcessPath;
        ProcessStartInfo info;
        if (Assembly.GetEntryAssembly() == self && running is not null && !IsDotnetHost(running))
        {
            info = new ProcessStartInfo(running);
        }
        else
        {
            // Run by the host ("dotnet Beadline.Sim.dll") or loaded by another program (the tests).
            string host = running is not null && IsDotnetHost(running) ? running
                : Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } given ? given
                : "dotnet";
            info = new ProcessStartInfo(host);
            info.ArgumentList.Add(self.Location);
        }
        foreach (var arg in args) info.ArgumentList.Add(arg);
        info.UseShellExecute = false;
        return info;
    }

    private static bool IsDotnetHost(string path) =>
        string.Equals(Path.GetFileNameWithoutExtension(path), "dotnet", StringComparison.OrdinalIgnoreCase);
}
