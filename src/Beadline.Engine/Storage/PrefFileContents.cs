namespace Beadline.Engine.Storage;

/// <summary>What one readable prefs file held, and the lines for the values that had to be left out.</summary>
internal sealed class PrefFileContents
{
    public Dictionary<string, int> Ints { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, float> Floats { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, string> Strings { get; } = new(StringComparer.Ordinal);

    /// <summary>One line for each value or table that could not be read (empty for a sound file).</summary>
    public List<string> Skipped { get; } = new();

    public bool IsWhole => Skipped.Count == 0;
}
