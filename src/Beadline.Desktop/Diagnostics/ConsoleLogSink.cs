using Beadline.Engine.Services;

namespace Beadline.Desktop.Diagnostics;

/// <summary>Echoes log lines to the console: information to standard output, warnings and errors to standard error.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        var target = level == LogLevel.Info ? Console.Out : Console.Error;
        target.WriteLine(Log.Format(level, message));
    }
}
