namespace Beadline.Platform;

/// <summary>Receives analytics events once they are built; the platform bridge forwards them to its service.</summary>
public interface IAnalyticsSink
{
    /// <summary>One named event with its key-value parameters.</summary>
    void Event(string eventID, IReadOnlyDictionary<string, string> parameters);

    /// <summary>A level run started.</summary>
    void LevelStart(string level);
}
