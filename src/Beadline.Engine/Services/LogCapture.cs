namespace Beadline.Engine.Services;

/// <summary>Keeps every logged line in memory; used by tests and the simulator to count errors.</summary>
public sealed class LogCapture : ILogSink
{
    private readonly List<(LogLevel Level, string Message)> lines = new();

    public IReadOnlyList<(LogLevel Level, string Message)> Lines => lines;

    public IEnumerable<string> Errors => lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    public IEnumerable<string> Warnings => lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message);

    public void Write(LogLevel level, string message) => lines.Add((level, message));

    public bool Contains(string fragment) => lines.Any(l => l.Message.Contains(fragment, StringComparison.Ordinal));

    public void Clear() => lines.Clear();
}
