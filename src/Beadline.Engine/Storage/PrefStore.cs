namespace Beadline.Engine.Storage;

/// <summary>
/// The key-value store of the player's persistent state (integers, floats, strings). Reads of an
/// absent key, or of a key of another type, give the default. The engine flushes the backend at
/// the end of any frame that changed it, and on <see cref="Save"/>, pause and quit.
/// </summary>
public static class PrefStore
{
    public static IPrefBackend Backend { get; private set; } = new MemoryPrefBackend();

    public static void Use(IPrefBackend backend) => Backend = backend;

    public static int GetInt(string key, int defaultValue = 0) => Backend.TryGetInt(key, out var v) ? v : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f) => Backend.TryGetFloat(key, out var v) ? v : defaultValue;

    public static string GetString(string key, string defaultValue = "") => Backend.TryGetString(key, out var v) ? v : defaultValue;

    public static void SetInt(string key, int value) => Backend.SetInt(key, value);

    public static void SetFloat(string key, float value) => Backend.SetFloat(key, value);

    public static void SetString(string key, string value) => Backend.SetString(key, value ?? string.Empty);

    public static bool HasKey(string key) => Backend.HasKey(key);

    public static void DeleteKey(string key) => Backend.DeleteKey(key);

    public static void DeleteAll() => Backend.DeleteAll();

    /// <summary>Writes pending changes now.</summary>
    public static void Save() => Backend.Flush();

    /// <summary>Takes the oldest store issue the player has not been told about yet.</summary>
    public static bool TryTakeIssue(out PrefStoreIssue issue) => Backend.TryTakeIssue(out issue);

    /// <summary>Called by the frame loop at the end of every frame.</summary>
    public static void FlushIfDirty()
    {
        if (Backend.IsDirty) Backend.Flush();
    }
}
