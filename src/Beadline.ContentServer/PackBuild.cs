using System.Diagnostics;

namespace Beadline.ContentServer;

/// <summary>
/// Builds the three packs from a content folder with the game build's own packing target
/// (build/ContentPacks.targets, run through <c>dotnet msbuild</c>), so a published pack is made
/// exactly as a shipped one.
/// </summary>
public static class PackBuild
{
    public const string TargetsFile = "build/ContentPacks.targets";

    /// <summary>The targets file beside a repository's content folder.</summary>
    public static string DefaultTargets(string contentDir) =>
        Path.GetFullPath(Path.Combine(contentDir, "..", TargetsFile));

    /// <summary>Writes the packs into <paramref name="outDir"/>; null on success, otherwise the build's complaint.</summary>
    public static string? Run(string targets, string contentDir, string outDir, string stageDir)
    {
        if (!File.Exists(targets)) return "the packing targets are not at " + targets + " (give --targets FILE)";
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[]
        {
            "msbuild", targets, "-t:BuildContentPacks", "-nologo", "-v:q", "-nodeReuse:false",
            "-p:BeadlineContentDir=" + Folder(contentDir), "-p:BeadlinePackDir=" + Folder(outDir), "-p:BeadlinePackStage=" + Folder(stageDir),
        })
            start.ArgumentList.Add(arg);
        // The packing must not inherit the settings of an msbuild this process may run inside.
        foreach (var name in new[] { "MSBuildExtensionsPath", "MSBUILD_EXE_PATH", "MSBuildSDKsPath", "MSBuildLoadMicrosoftTargetsReadOnly" })
            start.Environment.Remove(name);
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        string stderr = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode == 0) return null;
        return $"packing failed ({process.ExitCode}): {(stdout.Result + stderr).Trim()}";
    }

    private static string Folder(string dir) => Path.TrimEndingDirectorySeparator(Path.GetFullPath(dir)) + Path.DirectorySeparatorChar;

    private static string DotnetHost()
    {
        string? host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host)) return host;
        string? self = Environment.ProcessPath;
        if (self is not null && Path.GetFileNameWithoutExtension(self) == "dotnet") return self;
        return "dotnet";
    }
}
