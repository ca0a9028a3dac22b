/*
 * Checks the log files that FileLogSink keeps in a folder: how older ones are renumbered when a
 * new run starts, and how lines are written. Number 0 is the current log, beadline.log, and higher
 * numbers are older runs. The tests give each old file its own text, so a file's content shows
 * where it came from after the move.
 */
using Beadline.Desktop.Diagnostics;
using Beadline.Engine.Services;

namespace Beadline.Desktop.Tests;

public class FileLogSinkTests
{
    private static readonly DateTime At = new(2026, 3, 4, 5, 6, 7, 89, DateTimeKind.Local);

    [Fact]
    public void StartMovesEarlierLogsDownAndDropsTheOldest()
    {
        using var dir = new TempFolder();
        // Fills every slot including the current log, so the move has no free place and the oldest
        // must go.
        for (int n = 0; n <= FileLogSink.KeptOldLogs; n++) File.WriteAllText(dir.File(FileLogSink.NameOf(n)), "run -" + n);

        // The sink is disposed before the asserts, since File.ReadAllText does not share the file
        // with a writer.
        using (var sink = FileLogSink.Open(dir.Path, () => At)) sink.Write(LogLevel.Info, "fresh");

        Assert.Contains("fresh", File.ReadAllText(dir.File("beadline.log")), StringComparison.Ordinal);
        // Each text is now one slot further on: slot 1 holds "run -0", slot 2 "run -1".
        for (int n = 1; n <= FileLogSink.KeptOldLogs; n++)
            Assert.Equal("run -" + (n - 1), File.ReadAllText(dir.File(FileLogSink.NameOf(n))));
        Assert.False(File.Exists(dir.File(FileLogSink.NameOf(FileLogSink.KeptOldLogs + 1))));
        Assert.DoesNotContain(Directory.GetFiles(dir.Path), f => File.ReadAllText(f) == "run -" + FileLogSink.KeptOldLogs);
    }

    [Fact]
    public void GapsInTheOldLogsAreKeptInOrder()
    {
        using var dir = new TempFolder();
        // Slots 0 and 2 exist and 1 is missing. Each file moves by exactly one, to 1 and 3, so the
        // gap moves along rather than being closed.
        File.WriteAllText(dir.File("beadline.log"), "last");
        File.WriteAllText(dir.File("beadline.2.log"), "older");

        FileLogSink.Rotate(dir.Path, FileLogSink.KeptOldLogs);

        Assert.False(File.Exists(dir.File("beadline.log")));
        Assert.Equal("last", File.ReadAllText(dir.File("beadline.1.log")));
        Assert.Equal("older", File.ReadAllText(dir.File("beadline.3.log")));
    }

    [Fact]
    public void LinesCarryTimeAndLevelAndAreOnDiskAtOnce()
    {
        using var dir = new TempFolder();
        using var sink = FileLogSink.Open(dir.Path, () => At);
        sink.Write(LogLevel.Warning, "careful");
        sink.Write(LogLevel.Error, "broken");

        // Read while the sink is still open: a crash right now must not lose these lines.
        string[] lines = ReadShared(dir.File("beadline.log"));
        Assert.Equal(["2026-03-04 05:06:07.089 [warning] careful", "2026-03-04 05:06:07.089 [error] broken"], lines);
    }

    private static string[] ReadShared(string path)
    {
        // The sink still has the file open for writing, so this reader must allow that with
        // FileShare.ReadWrite or the open can be refused.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }
}
