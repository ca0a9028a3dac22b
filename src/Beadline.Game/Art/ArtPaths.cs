using SkiaSharp;

namespace Beadline.Art;

/// <summary>Draws a built path with one paint after another (a fill, then its outline).</summary>
internal static class ArtPaths
{
    public static void Paint(SKCanvas canvas, SKPathBuilder builder, params SKPaint[] paints)
    {
        using var path = builder.Detach();
        foreach (var paint in paints) canvas.DrawPath(path, paint);
    }
}
