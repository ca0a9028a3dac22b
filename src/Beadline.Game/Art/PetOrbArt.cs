/*
 * Draws the layers of the pets' energy orb and the energy ball's core, which PetArt.Build collects
 * into its sprite list. The single pictures go through Square, which renders one texture and wraps
 * all of it in a sprite with a centred pivot. The liquid differs: BuildFillLevels renders DrawFill
 * once and cuts every charge level from that one texture. Orb and shine share the same canvas
 * size, so they line up when placed at the same point.
 */
using Beadline.Engine.Rendering;
using SkiaSharp;
using static Beadline.Art.ShooterPaint;

namespace Beadline.Art;

/// <summary>The pet's energy orb: a gold-rimmed glass ball, its blue liquid, a shine over it, and the energy ball's glowing core.</summary>
internal static class PetOrbArt
{
    private const int Size = 128;
    private const float Ppu = 100f;

    public static Sprite BuildOrb(string name) => Square(name, Size, c =>
    {
        var m = Size / 2f;
        using (var glass = ArtDraw.Fill(new SKColor(0x10, 0x24, 0x4A, 0xD0))) c.DrawCircle(m, m, m - 8f, glass);
        using (var rim = ArtDraw.Stroke(Gold, 9f)) c.DrawCircle(m, m, m - 7f, rim);
        using (var deep = ArtDraw.Stroke(GoldDeep, 2.5f)) c.DrawCircle(m, m, m - 2.5f, deep);
    });

    /// <summary>
    /// The liquid as <paramref name="count"/> pictures of one texture, each its lower part up to
    /// k / count of its height, standing on their bottom edge: the orb shows its charge by picture.
    /// </summary>
    public static List<Sprite> BuildFillLevels(string prefix, int count)
    {
        // At 100 px per unit this makes the liquid 0.96 units wide, the value PetArt.OrbFillSize
        // states, so the two must change together. DrawFill also has 96 and its half, 48, written
        // in.
        const int px = 96;
        var texture = SkiaCanvasTexture.Render(prefix, px, px, DrawFill);
        var list = new List<Sprite>(count);
        for (int k = 1; k <= count; k++)
        {
            // With 24 levels each step adds 4 px: k = 1 shows rows 92 to 95 and k = 24 the whole
            // picture. Max prevents an empty rectangle when count is large; with 200 levels, k = 1
            // would round 0.48 down to 0.
            int h = Math.Max(1, (int)MathF.Round(px * k / (float)count));
            list.Add(new Sprite(prefix + "/" + k.ToString(System.Globalization.CultureInfo.InvariantCulture), texture, new RectInt(0, px - h, px, h), new System.Numerics.Vector2(0.5f, 0f), Ppu));
        }
        return list;
    }

    private static void DrawFill(SKCanvas c)
    {
        // The radius of 47 leaves one clear pixel at the border for the smoothed edge. The clip
        // must be set before the rectangle and bubbles are drawn.
        using var clip = Ellipse(48f, 48f, 47f, 47f);
        c.ClipPath(clip, antialias: true);
        using var liquid = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0f, 0f), new SKPoint(0f, 96f),
                new[] { new SKColor(0x9A, 0xF4, 0xFF), new SKColor(0x2A, 0x9C, 0xFF), new SKColor(0x1A, 0x50, 0xE0) }, null, SKShaderTileMode.Clamp),
        };
        c.DrawRect(0f, 0f, 96f, 96f, liquid);
        using var bubble = ArtDraw.Fill(new SKColor(0xFF, 0xFF, 0xFF, 0x70));
        c.DrawCircle(30f, 60f, 6f, bubble);
        c.DrawCircle(62f, 40f, 4f, bubble);
        c.DrawCircle(48f, 78f, 3f, bubble);
    }

    public static Sprite BuildShine(string name) => Square(name, Size, c =>
    {
        using var shine = ArtDraw.Soft(new SKColor(0xFF, 0xFF, 0xFF, 0x90), 3f);
        c.DrawOval(new SKRect(30f, 22f, 70f, 44f), shine);
    });

    public static Sprite BuildCore(string name) => Square(name, 96, c =>
    {
        // The last stop is fully transparent at the 48 px radius, so the glow fades out before the
        // texture's edge.
        using var glow = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(48f, 48f), 48f,
                new[] { SKColors.White, new SKColor(0xFF, 0xF0, 0x60), new SKColor(0xFF, 0x90, 0x10, 0xA0), new SKColor(0xFF, 0x60, 0x00, 0) },
                new[] { 0f, 0.35f, 0.7f, 1f }, SKShaderTileMode.Clamp),
        };
        c.DrawCircle(48f, 48f, 48f, glow);
    });

    private static Sprite Square(string name, int px, Action<SKCanvas> draw)
    {
        var texture = SkiaCanvasTexture.Render(name, px, px, draw);
        return new Sprite(name, texture, new RectInt(0, 0, px, px), new System.Numerics.Vector2(0.5f, 0.5f), Ppu);
    }
}
