namespace Beadline.Engine;

/// <summary>
/// The live behaviours that one frame phase calls (all of them, or those whose type overrides
/// FixedUpdate, Update or LateUpdate), in the order they woke. Removal leaves a hole that is
/// compacted after the frame, so a walk never sees the list shift. A behaviour knows its place in
/// each lane (<see cref="Behaviour.LanePosition"/>).
/// </summary>
internal sealed class BehaviourLane
{
    private readonly List<Behaviour?> items = new(256);
    private bool holes;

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
            holes = true;
        }
        position = -1;
    }

    public void Compact()
    {
        if (!holes) return;
        int w = 0;
        for (int r = 0; r < items.Count; r++)
        {
            var b = items[r];
            if (b is null) continue;
            b.LanePosition(Slot) = w;
            items[w++] = b;
        }
        items.RemoveRange(w, items.Count - w);
        holes = false;
    }

    public void Clear()
    {
        items.Clear();
        holes = false;
    }
}
