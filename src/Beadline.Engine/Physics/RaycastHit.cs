using System.Numerics;

namespace Beadline.Engine.Physics;

/// <summary>What a ray met: the collider, the world point and the distance along the ray.</summary>
public struct RaycastHit
{
    public Collider2D? collider;
    public Vector3 point;
    public float distance;

    public readonly Transform? transform => collider?.transform;

    public readonly GameObject? gameObject => collider?.gameObject;
}
