namespace Beadline.Engine.Rendering;

/// <summary>A number of particles emitted at once, <paramref name="time"/> seconds into each emission cycle.</summary>
public readonly record struct ParticleBurst(float time, int count);
