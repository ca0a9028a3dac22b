using System.Numerics;

namespace Beadline.Engine;

/// <summary>
/// The transform of a UI element: a rectangle placed by anchors (fractions of the parent's rect),
/// a pivot and a size. <see cref="Transform.localPosition"/> stays the real placement; anchored
/// position is derived from it and the parent's rect.
/// </summary>
public class RectTransform : Transform
{
    private Vector2 anchorMinValue = new(0.5f, 0.5f);
    private Vector2 anchorMaxValue = new(0.5f, 0.5f);
    private Vector2 pivotValue = new(0.5f, 0.5f);
    private Vector2 sizeDeltaValue = new(100f, 100f);

    public Vector2 anchorMin
    {
        get => anchorMinValue;
        set => anchorMinValue = value;
    }

    public Vector2 anchorMax
    {
        get => anchorMaxValue;
        set => anchorMaxValue = value;
    }

    public Vector2 pivot
    {
        get => pivotValue;
        set => pivotValue = value;
    }

    /// <summary>Size relative to the distance between the anchors (equal anchors: the size itself).</summary>
    public Vector2 sizeDelta
    {
        get => sizeDeltaValue;
        set => sizeDeltaValue = value;
    }

    /// <summary>The parent's rect size, or the canvas reference size at the top.</summary>
    public Vector2 ParentSize => parent is RectTransform p ? p.rect.Size : new Vector2(1920f, 1080f);

    /// <summary>The local rectangle relative to the pivot.</summary>
    public RectF rect
    {
        get
        {
            var ps = ParentSize;
            var size = new Vector2((anchorMaxValue.X - anchorMinValue.X) * ps.X, (anchorMaxValue.Y - anchorMinValue.Y) * ps.Y) + sizeDeltaValue;
            return new RectF(-pivotValue.X * size.X, -pivotValue.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Position of the pivot relative to the anchor reference point.</summary>
    public Vector2 anchoredPosition
    {
        get
        {
            var lp = localPosition;
            return new Vector2(lp.X, lp.Y) - AnchorReference();
        }
        set
        {
            var r = AnchorReference() + value;
            localPosition = new Vector3(r.X, r.Y, localPosition.Z);
        }
    }

    /// <summary>Sets the size along one axis, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var ps = ParentSize;
        var s = sizeDeltaValue;
        if (axis == 0) s.X = size - (anchorMaxValue.X - anchorMinValue.X) * ps.X;
        else s.Y = size - (anchorMaxValue.Y - anchorMinValue.Y) * ps.Y;
        sizeDeltaValue = s;
    }

    /// <summary>World corners: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        var r = rect;
        corners[0] = TransformPoint(new Vector3(r.x, r.y, 0));
        corners[1] = TransformPoint(new Vector3(r.x, r.yMax, 0));
        corners[2] = TransformPoint(new Vector3(r.xMax, r.yMax, 0));
        corners[3] = TransformPoint(new Vector3(r.xMax, r.y, 0));
    }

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
