using Beadline.Engine;

namespace Beadline.Platform;

/// <summary>Keeps every event it receives, in order, while it is in a loaded scene; tests and tools read them back.</summary>
public sealed class RecordingAnalyticsSink : Behaviour, IAnalyticsSink
{
    private readonly List<AnalyticsEvent> events = new();
    private readonly List<string> levelStarts = new();

    public IReadOnlyList<AnalyticsEvent> Events => events;

    public IReadOnlyList<string> LevelStarts => levelStarts;

    public void Event(string eventID, IReadOnlyDictionary<string, string> parameters) =>
        events.Add(new AnalyticsEvent(eventID, parameters));

    public void LevelStart(string level) => levelStarts.Add(level);
}
