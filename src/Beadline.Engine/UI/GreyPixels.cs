using Beadline.Engine.Rendering;

namespace Beadline.Engine.UI;

/// <summary>
/// A grey copy's pixels, made from its original's whenever they are wanted: the copy keeps no
/// bytes of its own once the host has uploaded it, and reading them never loads the original's.
/// </summary>
internal sealed class GreyPixels : IPixelSource
{
    private readonly Texture source;

    public GreyPixels(Texture source) => this.source = source;

    public void ReadInto(Span<byte> rgba)
    {
        if (source.PixelsLoaded) source.Pixels.AsSpan().CopyTo(rgba);
        else if (source.PixelSource is { } from) from.ReadInto(rgba);
        else rgba.Clear();
        for (int i = 0; i < rgba.Length; i += 4)
        {
            byte l = (byte)Math.Clamp((int)MathF.Round(0.299f * rgba[i] + 0.587f * rgba[i + 1] + 0.114f * rgba[i + 2]), 0, 255);
            rgba[i] = l;
            rgba[i + 1] = l;
            rgba[i + 2] = l;
        }
    }
}
