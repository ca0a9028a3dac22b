namespace Beadline.Engine.Services;

/// <summary>
/// The engine's log: plain text lines at three levels. Every line goes to each attached sink;
/// tests attach a <see cref="LogCapture"/> to read what was logged.
/// </summary>
public static class Log
{
    private static readonly List<ILogSink> sinks = new();
    private static readonly List<string> recent = new();
    private const int RecentCapacity = 200;

    /// <summary>The most recent lines (oldest first), for crash reports.</summary>
    public static IReadOnlyList<string> Recent => recent;

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        if (recent.Count == RecentCapacity) recent.RemoveAt(0);
        recent.Add(Format(level, message));
        for (int i = 0; i < sinks.Count; i++) sinks[i].Write(level, message);
    }

    public static string Format(LogLevel level, string message) => level switch
    {
        LogLevel.Warning => "[warning] " + message,
        LogLevel.Error => "[error] " + message,
        _ => "[info] " + message,
    };

    public static void AddSink(ILogSink sink)
    {
        if (!sinks.Contains(sink)) sinks.Add(sink);
    }

    public static void RemoveSink(ILogSink sink) => sinks.Remove(sink);

    /// <summary>Detaches every sink and forgets recent lines (fresh engine context).</summary>
    public static void Reset()
    {
        sinks.Clear();
        recent.Clear();
    }
}
