namespace Beadline.Engine.Physics;

/// <summary>
/// The fixed physics layers (a game object's <c>layer</c> is an index here). Layers without a
/// name are spare.
/// </summary>
public static class Layers
{
    public const int Default = 0;
    public const int TransparentFX = 1;
    public const int UI = 5;
    public const int PlayerPosition = 8;
    public const int Count = 32;

    private static readonly string[] names = BuildNames();

    /// <summary>All 32 layer names by index (empty for unnamed ones).</summary>
    public static IReadOnlyList<string> Names => names;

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
        n[PlayerPosition] = "PlayerPosition";
        n[9] = "Spare9";
        n[10] = "Spare10";
        n[11] = "Spare11";
        n[12] = "Spare12";
        return n;
    }
}
