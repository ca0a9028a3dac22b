using Beadline.Engine.Rendering;
using SkiaSharp;

namespace Beadline.Art;

/// <summary>
/// The creatures of the playfield packed into "creature/atlas" at the balls' scale: the bonus
/// flowers (<see cref="FlowerArt"/>), the dragonfly's parts (<see cref="DragonflyArt"/>), the stone
/// worm's parts (<see cref="StoneWormArt"/>) and the white petal the flower's hit effect throws.
/// </summary>
public static class CreatureArt
{
    public const string TextureName = "creature/atlas";
    public const string Petal = "creature/petal";

    public static List<Sprite> Build() => UiAtlas.Build(TextureName,
        [.. FlowerArt.Entries, .. DragonflyArt.Entries, .. StoneWormArt.Entries, new UiAtlas.Entry(Petal, 32, 32, default, DrawPetal)],
        MarbleArt.PixelsPerUnit);

    // White so that the burst tints it; a soft pink root.
    private static void DrawPetal(SKCanvas canvas)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(16f, 30f);
        b.CubicTo(2f, 22f, 4f, 6f, 16f, 2f);
        b.CubicTo(28f, 6f, 30f, 22f, 16f, 30f);
        b.Close();
        using var petal = b.Detach();
        using (var fill = ArtDraw.VerticalGradient(new SKRect(0, 0, 32, 32), SKColors.White, new SKColor(0xFF, 0xE0, 0xEC)))
            canvas.DrawPath(petal, fill);
        using var vein = ArtDraw.Stroke(new SKColor(0xE8, 0xC0, 0xD0), 1f);
        canvas.DrawLine(16f, 27f, 16f, 8f, vein);
    }
}
