namespace Beadline.Engine.Rendering;

/// <summary>A colour picked between two colours; a single colour converts to a constant range.</summary>
public readonly record struct ColorRange(Color min, Color max)
{
    public static implicit operator ColorRange(Color constant) => new(constant, constant);

    internal Color Pick(ref CosmeticRandom random) => min == max ? min : Color.Lerp(min, max, random.NextFloat());
}
