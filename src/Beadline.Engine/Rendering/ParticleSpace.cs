namespace Beadline.Engine.Rendering;

/// <summary>Where particle positions live: relative to the emitter (they follow it) or in the world (left behind).</summary>
public enum ParticleSpace
{
    Local = 0,
    World = 1,
}
