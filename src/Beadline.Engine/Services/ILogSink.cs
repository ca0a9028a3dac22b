namespace Beadline.Engine.Services;

/// <summary>A destination for log lines (console, file, test capture).</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}
