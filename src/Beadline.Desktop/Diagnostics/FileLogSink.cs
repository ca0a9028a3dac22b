using System.Globalization;
using Beadline.Engine.Services;

namespace Beadline.Desktop.Diagnostics;

/// <summary>
/// Writes log lines, each with its local time, to <c>beadline.log</c> in the data folder. At start
/// the logs of earlier runs move one place down (<c>beadline.log</c> → <c>beadline.1.log</c> →
/// <c>beadline.2.log</c> …) and the oldest beyond <see cref="KeptOldLogs"/> is deleted.
/// Lines are flushed as they are written so a crash loses nothing.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "beadline.log";
    public const int KeptOldLogs = 4;

    private readonly object gate = new();
    private readonly Func<DateTime> now;
    private StreamWriter? writer;

    private FileLogSink(StreamWriter writer, string path, Func<DateTime> now)
    {
        this.writer = writer;
        this.now = now;
        FilePath = path;
    }

    public string FilePath { get; }

    /// <summary>Rotates the old logs of <paramref name="folder"/> and opens a fresh log file there.</summary>
    public static FileLogSink Open(string folder, Func<DateTime> now)
    {
        Directory.CreateDirectory(folder);
        Rotate(folder, KeptOldLogs);
        string path = Path.Combine(folder, FileName);
        var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        var writer = new StreamWriter(stream) { AutoFlush = true };
        return new FileLogSink(writer, path, now);
    }

    /// <summary>File name of the <paramref name="n"/>-th older log (0 = the current one).</summary>
    public static string NameOf(int n) => n == 0 ? FileName : $"beadline.{n.ToString(CultureInfo.InvariantCulture)}.log";

    /// <summary>Shifts <c>beadline.log</c> and its older copies one place down, keeping <paramref name="keep"/> old ones.</summary>
    public static void Rotate(string folder, int keep)
    {
        string Full(int n) => Path.Combine(folder, NameOf(n));
        if (File.Exists(Full(keep))) File.Delete(Full(keep));
        for (int n = keep - 1; n >= 0; n--)
            if (File.Exists(Full(n))) File.Move(Full(n), Full(n + 1), overwrite: true);
    }

    public void Write(LogLevel level, string message)
    {
        string line = now().ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture) + " " + Log.Format(level, message);
        lock (gate)
        {
            try
            {
                writer?.WriteLine(line);
            }
            catch (IOException)
            {
                // A full or vanished disk must not take the game down; the console still has the line.
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            writer?.Dispose();
            writer = null;
        }
    }
}
