namespace Beadline.Platform;

/// <summary>An analytics event as a <see cref="RecordingAnalyticsSink"/> keeps it.</summary>
public sealed record AnalyticsEvent(string EventID, IReadOnlyDictionary<string, string> Parameters);
