namespace Beadline.Engine.Rendering;

/// <summary>A value picked uniformly between two bounds; a single float converts to a constant range.</summary>
public readonly record struct FloatRange(float min, float max)
{
    public static implicit operator FloatRange(float constant) => new(constant, constant);

    internal float Pick(ref CosmeticRandom random) => min == max ? min : random.Range(min, max);
}
