using System.Numerics;

namespace Beadline.Engine.Physics;

/// <summary>
/// A flat shape in the plane of its object (the object's world z) for pointer picking. Shapes
/// follow the object's world position, scale and turn about z. Rays and point tests see a
/// collider while it is enabled and its object is active and in a scene; the object's
/// <c>layer</c> decides which layer masks include it.
/// </summary>
public abstract class Collider2D : Component
{
    public bool enabled { get; set; } = true;

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector2 offset { get; set; }

    /// <summary>Kept for game code that sets it; picking treats triggers like any collider.</summary>
    public bool isTrigger { get; set; }

    /// <summary>World position of the shape's centre.</summary>
    public Vector3 worldCenter => transform.TransformPoint(new Vector3(offset, 0f));

    /// <summary>True when the world point (x, y in the collider's plane) is inside the shape.</summary>
    public abstract bool OverlapPoint(Vector2 point);

    /// <summary>Distance along a ray lying in the collider's plane to the shape's edge (0 when it starts inside).</summary>
    internal abstract bool RaycastInPlane(Vector3 origin, Vector3 direction, out float distance);

    /// <summary>Where <paramref name="ray"/> meets this shape within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var d = ray.direction;
        float planeZ = worldCenter.Z;
        float distance;
        if (MathF.Abs(d.Z) > 1e-6f)
        {
            distance = (planeZ - ray.origin.Z) / d.Z;
            if (distance < 0f || distance > maxDistance) return false;
            var p = ray.GetPoint(distance);
            if (!OverlapPoint(new Vector2(p.X, p.Y))) return false;
        }
        else
        {
            if (MathF.Abs(ray.origin.Z - planeZ) > 1e-4f) return false;
            if (!RaycastInPlane(ray.origin, d, out distance) || distance > maxDistance) return false;
        }
        hit.collider = this;
        hit.distance = distance;
        hit.point = ray.GetPoint(distance);
        return true;
    }

    /// <summary>A world point on the collider's plane in the object's local space.</summary>
    protected Vector3 ToLocal(Vector2 worldPoint) =>
        Vector3.Transform(new Vector3(worldPoint, transform.position.Z), transform.worldToLocalMatrix);
}
