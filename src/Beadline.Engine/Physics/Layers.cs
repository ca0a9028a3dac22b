namespace Beadline.Engine.Physics;

/// <summary>
/// The physics layers (a game object's <c>layer</c> is an index here): the engine's own
/// ("Default", "TransparentFX", "UI") and those the game names for itself with <see cref="Name"/>.
/// Layers without a name are spare.
/// </summary>
public static class Layers
{
    public const int Default = 0;
    public const int TransparentFX = 1;
    public const int UI = 5;
    public const int Count = 32;

    private static readonly string[] names = BuildNames();

    /// <summary>All 32 layer names by index (empty for unnamed ones).</summary>
    public static IReadOnlyList<string> Names => names;

    /// <summary>
    /// Names a spare layer for the game (naming it again with the same name is allowed); the
    /// engine's own layers keep their names.
    /// </summary>
    public static void Name(int layer, string layerName)
    {
        ArgumentException.ThrowIfNullOrEmpty(layerName);
        if (layer < 0 || layer >= Count) throw new ArgumentOutOfRangeException(nameof(layer), layer, "layers are 0 to " + (Count - 1));
        if (names[layer].Length > 0 && !string.Equals(names[layer], layerName, StringComparison.Ordinal))
            throw new InvalidOperationException($"layer {layer} is already named '{names[layer]}'");
        int other = NameToLayer(layerName);
        if (other >= 0 && other != layer) throw new InvalidOperationException($"the name '{layerName}' is already layer {other}");
        names[layer] = layerName;
    }

    /// <summary>The index of a named layer, or −1.</summary>
    public static int NameToLayer(string layerName)
    {
        if (string.IsNullOrEmpty(layerName)) return -1;
        for (int i = 0; i < names.Length; i++)
            if (string.Equals(names[i], layerName, StringComparison.Ordinal)) return i;
        return -1;
    }

    /// <summary>The name of a layer, or the empty string.</summary>
    public static string LayerToName(int layer) => layer >= 0 && layer < names.Length ? names[layer] : string.Empty;

    private static string[] BuildNames()
    {
        var n = new string[Count];
        Array.Fill(n, string.Empty);
        n[Default] = "Default";
        n[TransparentFX] = "TransparentFX";
        n[UI] = "UI";
        return n;
    }
}
