/*
 * Draws four small map glyphs and turns them into named sprites. Build renders each one through
 * its own callback, which paints from back to front in texture pixels with y growing downward.
 * Coordinates are fixed, so resizing a texture means redrawing its shapes. The flame is the only
 * one built from curved paths; the others use ovals, rectangles, lines and circles.
 */
using Beadline.Engine.Rendering;
using SkiaSharp;

namespace Beadline.Art;

/// <summary>
/// Glyphs of the map's entry buttons that no other picture serves (a paw for the pets, a
/// calendar page for the daily rewards, a flame for the play button of a hard level) and the red dot that marks a button with something to take.
/// </summary>
public static class MapIconArt
{
    public const string Paw = "map/icon_paw", Calendar = "map/icon_calendar", RedDot = "map/red_dot", Flame = "map/icon_flame";

    /// <summary>
    /// Every call renders new textures, so the caller should hold on to the list.
    /// </summary>
    public static List<Sprite> Build() => new()
    {
        Sprite.Create(SkiaCanvasTexture.Render(Paw, 96, 96, DrawPaw), 100f, Paw),
        Sprite.Create(SkiaCanvasTexture.Render(Calendar, 96, 96, DrawCalendar), 100f, Calendar),
        Sprite.Create(SkiaCanvasTexture.Render(RedDot, 48, 48, DrawDot), 100f, RedDot),
        Sprite.Create(SkiaCanvasTexture.Render(Flame, 96, 112, DrawFlame), 100f, Flame),
    };

    // The hard level's mark: a flame, orange outside and yellow at its heart, with a dark rim.
    private static void DrawFlame(SKCanvas c)
    {
        using var outer = new SKPathBuilder();
        // The outline starts at the tip, goes down the right side, round the base and up the left,
        // and must end at (48, 6) again to close smoothly. The corner at (40, 56) is the notch
        // between the small left tongue and the main one.
        outer.MoveTo(48, 6);
        outer.CubicTo(58, 30, 86, 44, 84, 72);
        outer.CubicTo(82, 94, 66, 106, 48, 106);
        outer.CubicTo(28, 106, 12, 94, 12, 72);
        outer.CubicTo(12, 56, 22, 46, 28, 36);
        outer.CubicTo(30, 48, 36, 54, 40, 56);
        outer.CubicTo(38, 36, 42, 20, 48, 6);
        outer.Close();
        using var flame = outer.Detach();
        using (var shadow = ArtDraw.Soft(new SKColor(0, 0, 0, 110), 4f)) { c.Save(); c.Translate(2, 4); c.DrawPath(flame, shadow); c.Restore(); }
        // The rectangle has no width because a vertical gradient needs only its top and bottom,
        // here the flame's own 6 and 106.
        using (var fire = ArtDraw.VerticalGradient(new SKRect(0, 6, 0, 106), new SKColor(0xFF, 0x7A, 0x1E), new SKColor(0xE8, 0x2A, 0x14))) c.DrawPath(flame, fire);
        using (var rim = ArtDraw.Stroke(new SKColor(0x7A, 0x14, 0x0A), 4f)) c.DrawPath(flame, rim);
        using var inner = new SKPathBuilder();
        // The heart spans y 46 to 100, within the outer flame, and is painted after the rim so
        // that it stays on top.
        inner.MoveTo(50, 46);
        inner.CubicTo(58, 62, 70, 70, 68, 84);
        inner.CubicTo(66, 96, 58, 100, 48, 100);
        inner.CubicTo(36, 100, 28, 94, 28, 82);
        inner.CubicTo(28, 70, 40, 64, 50, 46);
        inner.Close();
        using var heart = inner.Detach();
        using (var glow = ArtDraw.VerticalGradient(new SKRect(0, 46, 0, 100), new SKColor(0xFF, 0xF4, 0x9A), new SKColor(0xFF, 0xC2, 0x2E))) c.DrawPath(heart, glow);
        ArtDraw.Glint(c, 40f, 70f, 6f, 12f, -20f, 150);
    }

    private static void DrawPaw(SKCanvas c)
    {
        using var white = ArtDraw.Fill(SKColors.White);
        // The first oval is the pad and the other four are toes; the two outer toes mirror each
        // other about x 48.
        c.DrawOval(new SKRect(26, 46, 70, 82), white);
        c.DrawOval(new SKRect(12, 30, 30, 52), white);
        c.DrawOval(new SKRect(30, 14, 48, 40), white);
        c.DrawOval(new SKRect(50, 14, 68, 40), white);
        c.DrawOval(new SKRect(66, 30, 84, 52), white);
    }

    private static void DrawCalendar(SKCanvas c)
    {
        using var white = ArtDraw.Fill(SKColors.White);
        c.DrawRoundRect(ArtDraw.Round(new SKRect(12, 18, 84, 84), 10f), white);
        using var top = ArtDraw.Fill(new SKColor(0xE8, 0x48, 0x3A));
        // The red strip reuses the page's left, top and right edges, so both rectangles have to
        // move together.
        c.DrawRoundRect(ArtDraw.Round(new SKRect(12, 18, 84, 38), 8f), top);
        using var ring = ArtDraw.Stroke(new SKColor(0x5A, 0x5A, 0x66), 6f);
        ring.StrokeCap = SKStrokeCap.Round;
        // The binding rings run from y 10 to 26 and so cross the page's top edge at 18.
        c.DrawLine(32, 10, 32, 26, ring);
        c.DrawLine(64, 10, 64, 26, ring);
        using var ink = ArtDraw.Fill(new SKColor(0x5A, 0x5A, 0x66));
        // Cells are 12 by 10 pixels at steps of 18 and 16. The last one spans x 60 to 72 and y 62
        // to 72, which leaves 12 pixels to the page's right and bottom edges.
        for (int row = 0; row < 2; row++)
            for (int col = 0; col < 3; col++)
                c.DrawRect(new SKRect(24 + col * 18, 46 + row * 16, 36 + col * 18, 56 + row * 16), ink);
    }

    private static void DrawDot(SKCanvas c)
    {
        // The red dot of radius 17 over the white 22 leaves a 5 pixel ring, and the 48 pixel
        // texture keeps 2 pixels free around it.
        using (var rim = ArtDraw.Fill(SKColors.White)) c.DrawCircle(24, 24, 22, rim);
        using (var dot = ArtDraw.Fill(new SKColor(0xE8, 0x22, 0x22))) c.DrawCircle(24, 24, 17, dot);
        ArtDraw.Glint(c, 19f, 17f, 7f, 4f, -30f, 160);
    }
}
