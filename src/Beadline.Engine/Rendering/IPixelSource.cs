namespace Beadline.Engine.Rendering;

/// <summary>Where a texture's pixels can be read again after it has dropped them (a cache file).</summary>
public interface IPixelSource
{
    /// <summary>Writes the texture's straight-alpha RGBA bytes, top row first, into <paramref name="rgba"/> (exactly width × height × 4 long).</summary>
    void ReadInto(Span<byte> rgba);
}
