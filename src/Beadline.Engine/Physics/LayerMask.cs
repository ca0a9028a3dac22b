namespace Beadline.Engine.Physics;

/// <summary>A set of physics layers as bits (bit n = layer n); converts to and from int.</summary>
public struct LayerMask
{
    public int value;

    public LayerMask(int value) => this.value = value;

    public static implicit operator int(LayerMask mask) => mask.value;

    public static implicit operator LayerMask(int value) => new(value);

    /// <summary>The index of a named layer, or −1.</summary>
    public static int NameToLayer(string layerName) => Layers.NameToLayer(layerName);

    public static string LayerToName(int layer) => Layers.LayerToName(layer);

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params ReadOnlySpan<string> layerNames)
    {
        int mask = 0;
        foreach (var name in layerNames)
        {
            int layer = Layers.NameToLayer(name);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>True when <paramref name="layer"/> is in <paramref name="mask"/>.</summary>
    public static bool Contains(int mask, int layer) => layer >= 0 && layer < 32 && (mask & (1 << layer)) != 0;

    public override readonly string ToString() => $"LayerMask(0x{value:X8})";
}
