namespace Beadline.Engine.Rendering;

/// <summary>
/// A reusable list of draw items. Renderers add items; the world list is then sorted by sorting
/// layer, sorting order, then z (larger z is farther, so drawn first), then insertion order.
/// </summary>
public sealed class DrawList
{
    private DrawItem[] items = new DrawItem[256];
    private static readonly Comparison<DrawItem> WorldOrder = CompareWorld;

    public int Count { get; private set; }

    public ref DrawItem this[int index] => ref items[index];

    public ReadOnlySpan<DrawItem> Items => items.AsSpan(0, Count);

    public void Clear() => Count = 0;

    public ref DrawItem Add()
    {
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        ref var item = ref items[Count];
        item = default;
        item.Sequence = Count;
        Count++;
        return ref item;
    }

    public void SortForWorld() => items.AsSpan(0, Count).Sort(WorldOrder);

    private static int CompareWorld(DrawItem a, DrawItem b)
    {
        int c = a.SortingLayer.CompareTo(b.SortingLayer);
        if (c != 0) return c;
        c = a.SortingOrder.CompareTo(b.SortingOrder);
        if (c != 0) return c;
        c = b.Z.CompareTo(a.Z);
        if (c != 0) return c;
        return a.Sequence.CompareTo(b.Sequence);
    }
}
