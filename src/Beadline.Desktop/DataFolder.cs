namespace Beadline.Desktop;

/// <summary>
/// Picks the writable data folder: the one given on the command line, else the platform's
/// per-user data folder (<c>$XDG_DATA_HOME/beadline</c> or <c>~/.local/share/beadline</c> on
/// Linux and other Unix-like systems, the roaming application data folder on Windows,
/// Application Support on macOS).
/// </summary>
public static class DataFolder
{
    public const string AppFolderName = "beadline";

    /// <summary>The folder for this machine and user.</summary>
    public static string Choose(string? dataDir) =>
        Choose(dataDir, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>The same choice with the environment and the home folder passed in.</summary>
    public static string Choose(string? dataDir, Func<string, string?> environment, string home)
    {
        if (!string.IsNullOrWhiteSpace(dataDir)) return Path.GetFullPath(dataDir);
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Beadline");
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support", "Beadline");
        return ChooseUnix(environment, home);
    }

    /// <summary>
    /// <c>$XDG_DATA_HOME/beadline</c> when the variable holds an absolute path (relative values are
    /// to be ignored), else <c>home/.local/share/beadline</c>.
    /// </summary>
    public static string ChooseUnix(Func<string, string?> environment, string home)
    {
        string? xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathFullyQualified(xdg))
            return Path.Combine(xdg, AppFolderName);
        return Path.Combine(home, ".local", "share", AppFolderName);
    }
}
