using System.Numerics;
using Beadline.Engine.UI;

namespace Beadline.Engine;

/// <summary>
/// The transform of a UI element: a rectangle placed by anchors (fractions of the parent's rect),
/// a pivot, a size and an anchored position.
/// <para>
/// Layout rule. Anchors, pivot, <see cref="sizeDelta"/> and <see cref="anchoredPosition"/> are the
/// stored layout; <see cref="Transform.localPosition"/> x and y are derived from them as the anchor
/// reference point in the parent's rect plus the anchored position. Whenever a parent's rect changes
/// (its size, pivot or anchors, or the canvas following the window), its children are placed again,
/// so an element anchored to a corner stays at that corner and stretched elements follow.
/// A direct write of <c>localPosition</c> or <c>position</c> (tweens, code) is adopted as the new
/// anchored position; re-parenting without keeping the world position keeps the anchored position.
/// All of this happens at once (on every layout read or write, and whenever the transform is moved
/// or re-parented); the UI's layout pass at the start of every frame and before drawing catches
/// anything else.
/// </para>
/// </summary>
public class RectTransform : Transform
{
    private Vector2 anchorMinValue = new(0.5f, 0.5f);
    private Vector2 anchorMaxValue = new(0.5f, 0.5f);
    private Vector2 pivotValue = new(0.5f, 0.5f);
    private Vector2 sizeDeltaValue = new(100f, 100f);
    private Vector2 anchoredValue;

    // The local x, y as last placed or adopted, the anchor reference it was placed against, and the parent then.
    private Vector2 appliedLocal;
    private Vector2 appliedReference;
    private Transform? appliedParent;
    private bool syncing;

    // What the canvas layout pass must visit: this element and its subtree (moved, re-parented or
    // cloned since the pass last synced it, or not yet at rest), or only something below it.
    // Every other element is clean and at rest, where a sync changes nothing.
    private bool syncPending;
    private bool childSyncPending;

    /// <summary>The size a top-level rect without a rect parent is laid out against (the canvas reference size).</summary>
    public static readonly Vector2 ReferenceSize = new(1920f, 1080f);

    /// <summary>
    /// Starts with its world matrix computed, so that the first move (parenting included) reports
    /// itself through <see cref="OnTransformChanged"/> and is laid out at once.
    /// </summary>
    public RectTransform() => KeepClean();

    public Vector2 anchorMin
    {
        get => anchorMinValue;
        set => SetLayout(value, anchorMaxValue, pivotValue, sizeDeltaValue);
    }

    public Vector2 anchorMax
    {
        get => anchorMaxValue;
        set => SetLayout(anchorMinValue, value, pivotValue, sizeDeltaValue);
    }

    /// <summary>The point the element turns and scales about, as a fraction of its rect; the anchored position places it.</summary>
    public Vector2 pivot
    {
        get => pivotValue;
        set => SetLayout(anchorMinValue, anchorMaxValue, value, sizeDeltaValue);
    }

    /// <summary>Size relative to the distance between the anchors (equal anchors: the size itself).</summary>
    public Vector2 sizeDelta
    {
        get => sizeDeltaValue;
        set => SetLayout(anchorMinValue, anchorMaxValue, pivotValue, value);
    }

    /// <summary>Position of the pivot relative to the anchor reference point.</summary>
    public Vector2 anchoredPosition
    {
        get
        {
            Sync();
            return anchoredValue;
        }
        set
        {
            Sync();
            anchoredValue = value;
            UIChanges.Note();
            Place();
        }
    }

    /// <summary>Lower-left corner of the rect relative to the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDeltaValue * pivotValue;
        set
        {
            var delta = value - offsetMin;
            SetLayout(anchorMinValue, anchorMaxValue, pivotValue, sizeDeltaValue - delta, anchoredValue + delta * (Vector2.One - pivotValue));
        }
    }

    /// <summary>Upper-right corner of the rect relative to the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDeltaValue * (Vector2.One - pivotValue);
        set
        {
            var delta = value - offsetMax;
            SetLayout(anchorMinValue, anchorMaxValue, pivotValue, sizeDeltaValue + delta, anchoredValue + delta * pivotValue);
        }
    }

    /// <summary>The parent's rect size, or <see cref="ReferenceSize"/> without a rect parent.</summary>
    public Vector2 ParentSize => parent is RectTransform p ? p.rect.Size : ReferenceSize;

    /// <summary>The local rectangle relative to the pivot.</summary>
    public RectF rect
    {
        get
        {
            var size = SizeFor(ParentSize);
            return new RectF(-pivotValue.X * size.X, -pivotValue.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Sets the size along one axis (0 = x, 1 = y), keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var ps = ParentSize;
        var s = sizeDeltaValue;
        if (axis == 0) s.X = size - (anchorMaxValue.X - anchorMinValue.X) * ps.X;
        else s.Y = size - (anchorMaxValue.Y - anchorMinValue.Y) * ps.Y;
        SetLayout(anchorMinValue, anchorMaxValue, pivotValue, s);
    }

    /// <summary>Anchors the element to one edge of its parent, <paramref name="inset"/> from it, with the given size along that axis.</summary>
    public void SetInsetAndSizeFromParentEdge(RectEdge edge, float inset, float size)
    {
        Sync();
        int axis = edge is RectEdge.Top or RectEdge.Bottom ? 1 : 0;
        bool far = edge is RectEdge.Top or RectEdge.Right;
        float anchor = far ? 1f : 0f;
        var aMin = anchorMinValue;
        var aMax = anchorMaxValue;
        var sd = sizeDeltaValue;
        var ap = anchoredValue;
        float pv = axis == 0 ? pivotValue.X : pivotValue.Y;
        float pos = far ? -inset - size * (1f - pv) : inset + size * pv;
        if (axis == 0)
        {
            aMin.X = aMax.X = anchor;
            sd.X = size;
            ap.X = pos;
        }
        else
        {
            aMin.Y = aMax.Y = anchor;
            sd.Y = size;
            ap.Y = pos;
        }
        SetLayout(aMin, aMax, pivotValue, sd, ap);
    }

    /// <summary>Stretches the element over its parent's rect, <paramref name="inset"/> in from every edge.</summary>
    public void StretchToParent(float inset = 0f) =>
        SetLayout(Vector2.Zero, Vector2.One, pivotValue, new Vector2(-2f * inset), inset * (Vector2.One - 2f * pivotValue));

    /// <summary>Local corners: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetLocalCorners(Vector3[] corners)
    {
        var r = rect;
        corners[0] = new Vector3(r.x, r.y, 0);
        corners[1] = new Vector3(r.x, r.yMax, 0);
        corners[2] = new Vector3(r.xMax, r.yMax, 0);
        corners[3] = new Vector3(r.xMax, r.y, 0);
    }

    /// <summary>World corners: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        Sync();
        GetLocalCorners(corners);
        var m = localToWorldMatrix;
        for (int i = 0; i < 4; i++) corners[i] = Vector3.Transform(corners[i], m);
    }

    /// <summary>
    /// Brings the derived local position in line with the stored layout: adopts a direct write of
    /// the local position, or places the element again after its parent's rect or its parent changed.
    /// </summary>
    internal void Sync()
    {
        if (syncing) return;
        var lp3 = localPosition;
        var lp = new Vector2(lp3.X, lp3.Y);
        var p = parent;
        var reference = AnchorReference();
        bool adoptedAsIs = false;
        if (!ReferenceEquals(p, appliedParent))
        {
            // Moved under another parent: a changed local position means the world position was kept or
            // set; an unchanged one means the anchored position is kept.
            if (lp != appliedLocal)
            {
                anchoredValue = lp - reference;
                adoptedAsIs = true;
            }
            appliedParent = p;
        }
        else if (lp != appliedLocal)
        {
            anchoredValue = lp - appliedReference;
            adoptedAsIs = reference == appliedReference;
        }
        if (adoptedAsIs)
        {
            appliedLocal = lp;
            appliedReference = reference;
        }
        else
        {
            var target = reference + anchoredValue;
            appliedLocal = target;
            appliedReference = reference;
            if (target != lp) WriteLocal(target, lp3.Z);
        }
        KeepClean();
    }

    /// <summary>
    /// The layout pass over this tree: syncs, in tree order, every element the pass must visit
    /// (see <see cref="syncPending"/>) with its subtree; the rest would not change.
    /// </summary>
    internal void SyncPendingTree()
    {
        if (syncPending)
        {
            SyncTree();
            return;
        }
        if (!childSyncPending) return;
        childSyncPending = false;
        for (int i = 0; i < children.Count; i++)
            if (children[i] is RectTransform c) c.SyncPendingTree();
    }

    /// <summary>Syncs this element and every descendant whose placement can depend on it.</summary>
    private void SyncTree()
    {
        syncPending = false;
        childSyncPending = false;
        Sync();
        // A position adopted from a direct write settles on the next sync: the pass comes back for it.
        if (appliedReference + anchoredValue != appliedLocal) NoteSyncPending();
        for (int i = 0; i < children.Count; i++)
            if (children[i] is RectTransform c) c.SyncTree();
    }

    private void NoteSyncPending()
    {
        syncPending = true;
        NoteAncestorsPending();
    }

    private void NoteAncestorsPending()
    {
        for (var p = parent as RectTransform; p is not null && !p.childSyncPending; p = p.parent as RectTransform)
            p.childSyncPending = true;
    }

    protected override void OnTransformChanged()
    {
        UIChanges.Note();
        NoteSyncPending();
        Sync();
    }

    protected override void OnParentChanged()
    {
        if (syncPending || childSyncPending) NoteAncestorsPending();
    }

    protected internal override void OnCloned(Component original)
    {
        KeepClean();
        NoteSyncPending();
    }

    /// <summary>
    /// Computes the cached world matrix. A transform whose matrix is current reports its next change
    /// (a move, a new parent) through <see cref="OnTransformChanged"/>, which keeps the layout in step at once.
    /// </summary>
    private void KeepClean() => _ = localToWorldMatrix;

    private void SetLayout(Vector2 aMin, Vector2 aMax, Vector2 piv, Vector2 size) =>
        SetLayout(aMin, aMax, piv, size, null);

    private void SetLayout(Vector2 aMin, Vector2 aMax, Vector2 piv, Vector2 size, Vector2? anchored)
    {
        Sync();
        UIChanges.Note();
        var before = rect;
        anchorMinValue = aMin;
        anchorMaxValue = aMax;
        pivotValue = piv;
        sizeDeltaValue = size;
        if (anchored.HasValue) anchoredValue = anchored.Value;
        Place();
        if (rect != before) SyncChildren();
    }

    /// <summary>Places this element from its anchored position.</summary>
    private void Place()
    {
        var reference = AnchorReference();
        var target = reference + anchoredValue;
        appliedLocal = target;
        appliedReference = reference;
        appliedParent = parent;
        var lp = localPosition;
        if (target.X != lp.X || target.Y != lp.Y) WriteLocal(target, lp.Z);
    }

    /// <summary>The children's anchor points moved: place them again, and theirs when their own rect follows ours.</summary>
    private void SyncChildren()
    {
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i] is not RectTransform c) continue;
            c.Sync();
            if (c.anchorMinValue != c.anchorMaxValue) c.SyncChildren();
        }
    }

    private void WriteLocal(Vector2 xy, float z)
    {
        syncing = true;
        try
        {
            localPosition = new Vector3(xy, z);
        }
        finally
        {
            syncing = false;
        }
    }

    private Vector2 SizeFor(Vector2 parentSize) =>
        new Vector2((anchorMaxValue.X - anchorMinValue.X) * parentSize.X, (anchorMaxValue.Y - anchorMinValue.Y) * parentSize.Y) + sizeDeltaValue;

    /// <summary>The anchor point in the parent's local space (relative to the parent's pivot).</summary>
    private Vector2 AnchorReference()
    {
        if (parent is not RectTransform p) return Vector2.Zero;
        var pr = p.rect;
        var anchorPoint = new Vector2(
            anchorMinValue.X + (anchorMaxValue.X - anchorMinValue.X) * pivotValue.X,
            anchorMinValue.Y + (anchorMaxValue.Y - anchorMinValue.Y) * pivotValue.Y);
        return new Vector2(pr.x + anchorPoint.X * pr.width, pr.y + anchorPoint.Y * pr.height);
    }
}
