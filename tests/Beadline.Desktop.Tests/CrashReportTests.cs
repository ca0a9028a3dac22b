/*
 * Exercises CrashReport.Write in a temporary folder and reads back the file at the path it
 * returns. Both tests hand it an exception from Thrown and the fixed time At, so the expected time
 * line is known in advance. One test checks what the report holds and in which order; the other
 * checks that a second report with an identical time gets its own file.
 */
using Beadline.Desktop.Diagnostics;

namespace Beadline.Desktop.Tests;

public class CrashReportTests
{
    private static readonly DateTime At = new(2026, 1, 2, 3, 4, 5, DateTimeKind.Local);

    /// <summary>
    /// Throws and catches instead of just constructing, because an exception has no stack trace
    /// until it is thrown. The return after the call satisfies the compiler, which cannot tell that
    /// the helper never returns.
    /// </summary>
    private static Exception Thrown()
    {
        try
        {
            ThrowingHelper();
            return new InvalidOperationException("not reached");
        }
        catch (InvalidOperationException e)
        {
            return e;
        }
    }

    private static void ThrowingHelper() => throw new InvalidOperationException("the chain ran backwards", new FormatException("inner cause"));

    [Fact]
    public void ReportHoldsTimeVersionStackAndLastLogLinesInOrder()
    {
        using var dir = new TempFolder();
        string path = CrashReport.Write(dir.Path, Thrown(), "1.0.3", ["[info] first", "[error] last"], At);

        Assert.Equal(Path.Combine(dir.Path, "crashes"), Path.GetDirectoryName(path));
        string text = File.ReadAllText(path);
        Assert.Contains("Time: 2026-01-02 03:04:05", text, StringComparison.Ordinal);
        Assert.Contains("Version: 1.0.3", text, StringComparison.Ordinal);
        Assert.Contains("System.InvalidOperationException: the chain ran backwards", text, StringComparison.Ordinal);
        Assert.Contains("inner cause", text, StringComparison.Ordinal);
        // The helper's name is in neither exception message, so it can only come from the stack
        // trace.
        Assert.Contains(nameof(ThrowingHelper), text, StringComparison.Ordinal);
        int first = text.IndexOf("[info] first", StringComparison.Ordinal);
        int last = text.IndexOf("[error] last", StringComparison.Ordinal);
        Assert.True(first > text.IndexOf("Last log lines:", StringComparison.Ordinal) && last > first, text);
    }

    [Fact]
    public void TwoCrashesInTheSameSecondKeepBothReports()
    {
        using var dir = new TempFolder();
        string a = CrashReport.Write(dir.Path, Thrown(), "1.0.3", [], At);
        string b = CrashReport.Write(dir.Path, Thrown(), "1.0.3", [], At);

        Assert.NotEqual(a, b);
        Assert.Equal(2, Directory.GetFiles(Path.Combine(dir.Path, "crashes")).Length);
    }
}
