using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Beadline.Desktop.Diagnostics;

/// <summary>
/// Writes what is known about an unhandled exception into <c>crashes/</c> of the data folder:
/// the time, the program version, the system, the exception with its stack and the last log lines.
/// </summary>
public static class CrashReport
{
    public const string FolderName = "crashes";

    /// <summary>Writes a report and returns its path.</summary>
    public static string Write(string dataFolder, Exception exception, string version, IEnumerable<string> recentLog, DateTime time)
    {
        string folder = Path.Combine(dataFolder, FolderName);
        Directory.CreateDirectory(folder);
        string stem = "crash-" + time.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string path = Path.Combine(folder, stem + ".txt");
        for (int n = 2; File.Exists(path); n++)
            path = Path.Combine(folder, stem + "-" + n.ToString(CultureInfo.InvariantCulture) + ".txt");
        File.WriteAllText(path, Compose(exception, version, recentLog, time));
        return path;
    }

    public static string Compose(Exception exception, string version, IEnumerable<string> recentLog, DateTime time)
    {
        var text = new StringBuilder();
        text.AppendLine("Beadline crash report");
        text.Append("Time: ").AppendLine(time.ToString("yyyy-MM-dd HH:mm:ss.fff zzz", CultureInfo.InvariantCulture));
        text.Append("Version: ").AppendLine(version);
        text.Append("System: ").Append(RuntimeInformation.OSDescription).Append(" (").Append(RuntimeInformation.OSArchitecture).AppendLine(")");
        text.Append("Runtime: ").AppendLine(RuntimeInformation.FrameworkDescription);
        text.AppendLine();
        text.AppendLine("Exception:");
        text.AppendLine(exception.ToString());
        text.AppendLine();
        text.AppendLine("Last log lines:");
        foreach (string line in recentLog) text.AppendLine(line);
        return text.ToString();
    }
}
