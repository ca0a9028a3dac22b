namespace Beadline.Engine.Storage;

/// <summary>
/// Where the key-value store keeps its data. Every key has one type; writing a key with another
/// type replaces it.
/// </summary>
public interface IPrefBackend
{
    bool TryGetInt(string key, out int value);
    bool TryGetFloat(string key, out float value);
    bool TryGetString(string key, out string value);
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>True when there are changes not yet written to durable storage.</summary>
    bool IsDirty { get; }

    /// <summary>Writes pending changes to durable storage (no-op for memory stores).</summary>
    void Flush();

    /// <summary>Takes the oldest issue not yet shown to the player; false when there is none.</summary>
    bool TryTakeIssue(out PrefStoreIssue issue);
}
