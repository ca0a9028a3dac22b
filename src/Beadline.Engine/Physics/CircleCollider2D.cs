/*
 * Tests points and in-plane rays against a circle in world space, so an unevenly scaled object
 * still has a round shape, not an ellipse.
 */
using System.Numerics;

namespace Beadline.Engine.Physics;

/// <summary>A circle; its world radius is <see cref="radius"/> times the larger of the object's x and y scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float radius { get; set; } = 0.5f;

    public float worldRadius
    {
        get
        {
            var s = transform.lossyScale;
            return radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        }
    }

    public override bool OverlapPoint(Vector2 point)
    {
        var c = worldCenter;
        float r = worldRadius;
        return Vector2.DistanceSquared(point, new Vector2(c.X, c.Y)) <= r * r;
    }

    internal override bool RaycastInPlane(Vector3 origin, Vector3 direction, out float distance)
    {
        var c = worldCenter;
        var o = new Vector2(origin.X - c.X, origin.Y - c.Y);
        var d = new Vector2(direction.X, direction.Y);
        float r = worldRadius;
        float b = Vector2.Dot(o, d);
        float cc = o.LengthSquared() - r * r;
        distance = 0f;
        if (cc <= 0f) return true;
        // Solves for the nearer crossing, taking d as unit length. From 5 units left of a circle
        // of radius 1, heading right, b is -5, cc 24 and disc 1, giving 4.
        float disc = b * b - cc;
        if (b > 0f || disc < 0f) return false;
        distance = -b - MathF.Sqrt(disc);
        return true;
    }
}
