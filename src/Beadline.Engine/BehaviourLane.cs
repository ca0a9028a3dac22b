namespace Beadline.Engine;

/// <summary>
/// The live behaviours that one frame phase calls (all of them, or those whose type overrides
/// FixedUpdate, Update or LateUpdate), in the order they woke. Removal leaves a hole, so a walk
/// never sees the list shift; walks skip holes, and the list is compacted after a frame once a
/// quarter of it is holes, so a frame that destroys a few objects does not walk every behaviour.
/// A behaviour knows its place in each lane (<see cref="Behaviour.LanePosition"/>).
/// </summary>
internal sealed class BehaviourLane
{
    private readonly List<Behaviour?> items = new(256);
    private int holes;

    public BehaviourLane(int slot) => Slot = slot;

    /// <summary>Which of a behaviour's lane positions this lane keeps (see <see cref="Behaviour.LanePosition"/>).</summary>
    public int Slot { get; }

    public int Count => items.Count;

    public Behaviour? this[int index] => items[index];

    public void Add(Behaviour b)
    {
        b.LanePosition(Slot) = items.Count;
        items.Add(b);
    }

    public void Remove(Behaviour b)
    {
        ref int position = ref b.LanePosition(Slot);
        int i = position;
        if (i >= 0 && i < items.Count && ReferenceEquals(items[i], b))
        {
            items[i] = null;
            holes++;
        }
        position = -1;
    }

    public void Compact()
    {
        if (holes == 0 || holes * 4 < items.Count) return;
        int w = 0;
        for (int r = 0; r < items.Count; r++)
        {
            var b = items[r];
            if (b is null) continue;
            b.LanePosition(Slot) = w;
            items[w++] = b;
        }
        items.RemoveRange(w, items.Count - w);
        holes = 0;
    }

    public void Clear()
    {
        items.Clear();
        holes = 0;
    }
}
