using System.Numerics;

namespace Beadline.Engine.Physics;

/// <summary>A rectangle of <see cref="size"/> in the object's local space, so it scales and turns with the object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 size { get; set; } = Vector2.One;

    public override bool OverlapPoint(Vector2 point)
    {
        var local = ToLocal(point);
        var half = size / 2f;
        return MathF.Abs(local.X - offset.X) <= half.X && MathF.Abs(local.Y - offset.Y) <= half.Y;
    }

    internal override bool RaycastInPlane(Vector3 origin, Vector3 direction, out float distance)
    {
        // The same line parameter works in local space, since the world → local map is affine.
        var toLocal = transform.worldToLocalMatrix;
        var o = Vector3.Transform(origin, toLocal);
        var d = Vector3.TransformNormal(direction, toLocal);
        var half = size / 2f;
        float tMin = 0f, tMax = float.PositiveInfinity;
        distance = 0f;
        if (!Slab(o.X - offset.X, d.X, half.X, ref tMin, ref tMax)) return false;
        if (!Slab(o.Y - offset.Y, d.Y, half.Y, ref tMin, ref tMax)) return false;
        distance = tMin;
        return true;
    }

    private static bool Slab(float o, float d, float half, ref float tMin, ref float tMax)
    {
        if (MathF.Abs(d) < 1e-9f) return MathF.Abs(o) <= half;
        float t1 = (-half - o) / d, t2 = (half - o) / d;
        if (t1 > t2) (t1, t2) = (t2, t1);
        tMin = MathF.Max(tMin, t1);
        tMax = MathF.Min(tMax, t2);
        return tMin <= tMax;
    }
}
