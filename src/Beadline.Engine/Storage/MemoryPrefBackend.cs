/*
 * Keeps values in three dictionaries, one per type, with a key in at most one: each setter removes
 * it from the other two before storing. Changes raise IsDirty and Flush lowers it; FilePrefBackend
 * overrides Flush to write the tables to disk first, and loads through these same setters.
 */
namespace Beadline.Engine.Storage;

/// <summary>A store that lives only in memory: tests and the simulator use it.</summary>
public class MemoryPrefBackend : IPrefBackend
{
    protected readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    protected readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    protected readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);

    private readonly Queue<PrefStoreIssue> issues = new();

    public bool IsDirty { get; protected set; }

    /// <summary>
    /// On an empty queue this returns false and the issue is just the enum's default, so check the
    /// result first.
    /// </summary>
    public bool TryTakeIssue(out PrefStoreIssue issue) => issues.TryDequeue(out issue);

    /// <summary>Queues an issue for the player to be told about.</summary>
    protected void Report(PrefStoreIssue issue) => issues.Enqueue(issue);

    public bool TryGetInt(string key, out int value) => ints.TryGetValue(key, out value);

    public bool TryGetFloat(string key, out float value) => floats.TryGetValue(key, out value);

    /// <summary>
    /// A missing key, or one held as another type, gives an empty string, not null.
    /// </summary>
    public bool TryGetString(string key, out string value)
    {
        if (strings.TryGetValue(key, out var s))
        {
            value = s;
            return true;
        }
        value = string.Empty;
        return false;
    }

    public void SetInt(string key, int value)
    {
        floats.Remove(key);
        strings.Remove(key);
        // Storing an equal value still marks the store dirty.
        ints[key] = value;
        IsDirty = true;
    }

    public void SetFloat(string key, float value)
    {
        ints.Remove(key);
        strings.Remove(key);
        floats[key] = value;
        IsDirty = true;
    }

    public void SetString(string key, string value)
    {
        ints.Remove(key);
        floats.Remove(key);
        strings[key] = value;
        IsDirty = true;
    }

    public bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key) || strings.ContainsKey(key);

    public void DeleteKey(string key)
    {
        // The non-short-circuit | runs all three removals; an absent key leaves IsDirty unchanged.
        if (ints.Remove(key) | floats.Remove(key) | strings.Remove(key)) IsDirty = true;
    }

    public void DeleteAll()
    {
        ints.Clear();
        floats.Clear();
        strings.Clear();
        // Set even when the tables were already empty.
        IsDirty = true;
    }

    public virtual void Flush() => IsDirty = false;
}
