using Beadline.Engine.Rendering;
using SkiaSharp;

namespace Beadline.Art;

/// <summary>
/// Glyphs of the map's entry buttons that no other picture serves (a paw for the pets, a
/// calendar page for the daily rewards) and the red dot that marks a button with something to take.
/// </summary>
public static class MapIconArt
{
    public const string Paw = "map/icon_paw", Calendar = "map/icon_calendar", RedDot = "map/red_dot";

    public static List<Sprite> Build() => new()
    {
        Sprite.Create(SkiaCanvasTexture.Render(Paw, 96, 96, DrawPaw), 100f, Paw),
        Sprite.Create(SkiaCanvasTexture.Render(Calendar, 96, 96, DrawCalendar), 100f, Calendar),
        Sprite.Create(SkiaCanvasTexture.Render(RedDot, 48, 48, DrawDot), 100f, RedDot),
    };

    private static void DrawPaw(SKCanvas c)
    {
        using var white = ArtDraw.Fill(SKColors.White);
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
        c.DrawRoundRect(ArtDraw.Round(new SKRect(12, 18, 84, 38), 8f), top);
        using var ring = ArtDraw.Stroke(new SKColor(0x5A, 0x5A, 0x66), 6f);
        ring.StrokeCap = SKStrokeCap.Round;
        c.DrawLine(32, 10, 32, 26, ring);
        c.DrawLine(64, 10, 64, 26, ring);
        using var ink = ArtDraw.Fill(new SKColor(0x5A, 0x5A, 0x66));
        for (int row = 0; row < 2; row++)
            for (int col = 0; col < 3; col++)
                c.DrawRect(new SKRect(24 + col * 18, 46 + row * 16, 36 + col * 18, 56 + row * 16), ink);
    }

    private static void DrawDot(SKCanvas c)
    {
        using (var rim = ArtDraw.Fill(SKColors.White)) c.DrawCircle(24, 24, 22, rim);
        using (var dot = ArtDraw.Fill(new SKColor(0xE8, 0x22, 0x22))) c.DrawCircle(24, 24, 17, dot);
        ArtDraw.Glint(c, 19f, 17f, 7f, 4f, -30f, 160);
    }
}
