using Beadline.Engine.Services;

namespace Beadline.Engine.Rendering;

/// <summary>
/// The ordered list of sorting layers. A renderer on a later layer is drawn over every renderer
/// on an earlier one, whatever their sorting orders; layer ids are the indices here. The engine
/// owns two layers: "Default", where a renderer starts, and "UI", where a canvas starts. An
/// application sets its own order with <see cref="Define"/> (once, before it builds anything);
/// the list holds for the rest of the process, across engine context resets.
/// </summary>
public static class SortingLayers
{
    public const string DefaultName = "Default", UIName = "UI";

    private static string[] names = { DefaultName, UIName };
    private static int defaultIndex, uiIndex = 1;
    private static readonly HashSet<string> warned = new(StringComparer.Ordinal);

    static SortingLayers() => EngineContext.Resetting += warned.Clear;

    /// <summary>Layer names, back to front.</summary>
    public static IReadOnlyList<string> Names => names;

    public static int Count => names.Length;

    /// <summary>The index of "Default".</summary>
    public static int Default => defaultIndex;

    /// <summary>The index of "UI".</summary>
    public static int UI => uiIndex;

    /// <summary>
    /// Sets the layers, back to front. The names must be distinct and non-empty and include
    /// "Default" and "UI".
    /// </summary>
    public static void Define(IReadOnlyList<string> backToFront)
    {
        ArgumentNullException.ThrowIfNull(backToFront);
        var set = new HashSet<string>(StringComparer.Ordinal);
        foreach (var name in backToFront)
        {
            ArgumentException.ThrowIfNullOrEmpty(name);
            if (!set.Add(name)) throw new ArgumentException($"sorting layer '{name}' is named twice", nameof(backToFront));
        }
        if (!set.Contains(DefaultName) || !set.Contains(UIName))
            throw new ArgumentException("the sorting layers must include 'Default' and 'UI'", nameof(backToFront));
        names = backToFront.ToArray();
        defaultIndex = Array.IndexOf(names, DefaultName);
        uiIndex = Array.IndexOf(names, UIName);
    }

    /// <summary>
    /// The index of a layer by name. Null or empty means "Default"; an unknown name also falls back
    /// to "Default" and is reported once per name.
    /// </summary>
    public static int IndexOf(string? name)
    {
        if (string.IsNullOrEmpty(name)) return defaultIndex;
        for (int i = 0; i < names.Length; i++)
            if (string.Equals(names[i], name, StringComparison.Ordinal)) return i;
        if (warned.Add(name)) Log.Warning($"Unknown sorting layer '{name}', using 'Default'");
        return defaultIndex;
    }

    /// <summary>The name of a layer index; out-of-range indices give "Default".</summary>
    public static string NameOf(int index) => index >= 0 && index < names.Length ? names[index] : DefaultName;

    /// <summary>Clamps any id to a valid layer index.</summary>
    internal static int Clamp(int index) => index >= 0 && index < names.Length ? index : defaultIndex;
}
