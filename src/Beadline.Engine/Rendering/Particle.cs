using System.Numerics;

namespace Beadline.Engine.Rendering;

/// <summary>
/// One CPU particle. Position and velocity are in the emitter's simulation space (its local
/// space or the world). <see cref="color"/> and <see cref="size"/> are the values it was born
/// with; the emitter's over-lifetime settings scale them when it is drawn.
/// </summary>
public struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    public Color color;

    /// <summary>Height of the particle's quad in simulation-space units.</summary>
    public float size;

    /// <summary>Turn about z in degrees, and its speed in degrees per second.</summary>
    public float rotation;
    public float angularVelocity;

    /// <summary>Seconds the particle lives in all, and seconds it has lived.</summary>
    public float lifetime;
    public float age;

    /// <summary>Seconds left to live; setting it moves <see cref="age"/>.</summary>
    public float remainingLifetime
    {
        readonly get => lifetime - age;
        set => age = lifetime - value;
    }

    /// <summary>Age as a fraction of the lifetime, 0 at birth and 1 at death.</summary>
    public readonly float normalizedAge => lifetime > 0f ? Math.Clamp(age / lifetime, 0f, 1f) : 1f;
}
