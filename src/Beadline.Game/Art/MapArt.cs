/*
 * Renders the map's button discs, player marker, arrow and gear into textures and wraps them as
 * sprites. Build calls one drawing callback per picture, and the four level buttons share Button
 * with different colours. The callbacks work in fixed pixel coordinates with y growing downward,
 * so a texture size in Build and the numbers in its callback have to change together. Within a
 * callback, later shapes cover earlier ones, which is how rims and shadows are left showing.
 */
using Beadline.Engine.Rendering;
using SkiaSharp;

namespace Beadline.Art;

/// <summary>
/// The map's own pieces: level buttons (normal, hard, boss and locked grey stone discs), the
/// player's marker (a round avatar head in a gold frame), and the chapter arrow.
/// </summary>
public static class MapArt
{
    /// <summary>
    /// These strings name both the texture and the sprite, so code that looks a sprite up should
    /// use the constant.
    /// </summary>
    public const string LevelNormal = "map/level_normal", LevelHard = "map/level_hard", LevelBoss = "map/level_boss", LevelGray = "map/level_gray";
    public const string Head = "map/head", HeadFrame = "map/head_frame", Arrow = "map/arrow", Gear = "map/gear";
    private const int ButtonSize = 128;

    /// <summary>
    /// Nothing is cached here: a second call renders the pictures again and returns a new list.
    /// </summary>
    public static List<Sprite> Build() => new()
    {
        Button(LevelNormal, new SKColor(0x5A, 0xC8, 0x3C), new SKColor(0x2A, 0x7A, 0x1E)),
        Button(LevelHard, new SKColor(0xE8, 0x58, 0x4A), new SKColor(0x8A, 0x22, 0x1A)),
        Button(LevelBoss, new SKColor(0x9A, 0x5A, 0xE8), new SKColor(0x4A, 0x22, 0x8A)),
        Button(LevelGray, new SKColor(0xA8, 0xA8, 0xA8), new SKColor(0x5E, 0x5E, 0x62)),
        Sprite.Create(SkiaCanvasTexture.Render(Head, 128, 128, DrawHead), 100f, Head),
        Sprite.Create(SkiaCanvasTexture.Render(HeadFrame, 160, 180, DrawFrame), 100f, HeadFrame),
        Sprite.Create(SkiaCanvasTexture.Render(Arrow, 120, 140, DrawArrow), 100f, Arrow),
        Sprite.Create(SkiaCanvasTexture.Render(Gear, 96, 96, DrawGear), 100f, Gear),
    };

    private static void DrawGear(SKCanvas c)
    {
        using var teeth = ArtDraw.Stroke(SKColors.White, 14f);
        for (int k = 0; k < 8; k++)
        {
            // Eight teeth stand 45 degrees apart. The first runs from (70, 48) to (88, 48), which
            // keeps it inside the 96 pixel texture.
            float a = k * MathF.Tau / 8f;
            c.DrawLine(48 + MathF.Cos(a) * 22f, 48 + MathF.Sin(a) * 22f, 48 + MathF.Cos(a) * 40f, 48 + MathF.Sin(a) * 40f, teeth);
        }
        using var ring = ArtDraw.Stroke(SKColors.White, 14f);
        // A radius of 24 with a 14 pixel stroke covers 17 to 31, so the ring hides the teeth's
        // inner ends at 22 and leaves a hole in the middle.
        c.DrawCircle(48, 48, 24f, ring);
    }

    private static Sprite Button(string name, SKColor face, SKColor rim) =>
        Sprite.Create(SkiaCanvasTexture.Render(name, ButtonSize, ButtonSize, c =>
        {
            // With r at 64 the rim disc ends at y 121 and the face at 112, so 9 pixels of rim show
            // below. At the top the face reaches 12 and the rim only 13, which makes the button
            // look raised.
            float r = ButtonSize / 2f;
            using (var shadow = ArtDraw.Soft(new SKColor(0, 0, 0, 100), 5f)) c.DrawCircle(r + 3f, r + 6f, r - 10f, shadow);
            using (var edge = ArtDraw.Fill(rim)) c.DrawCircle(r, r + 3f, r - 10f, edge);
            using (var disc = new SKPaint { IsAntialias = true })
            {
                // The gradient's centre sits up and to the left of the face, at (48, 44), so the
                // light seems to come from there. The Glint below is placed on the same side.
                disc.Shader = SKShader.CreateRadialGradient(new SKPoint(r - 16f, r - 20f), r * 1.1f,
                    new[] { ArtDraw.Shade(face, 0.45f), face, ArtDraw.Shade(face, -0.25f) }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
                c.DrawCircle(r, r - 2f, r - 14f, disc);
            }
            using var ring = ArtDraw.Stroke(SKColors.White.WithAlpha(170), 3f);
            c.DrawCircle(r, r - 2f, r - 18f, ring);
            ArtDraw.Glint(c, r - 16f, r - 24f, 18f, 9f, -30f, 150);
        }), 100f, name);

    private static void DrawHead(SKCanvas c)
    {
        using (var skin = new SKPaint { IsAntialias = true })
        {
            skin.Shader = SKShader.CreateRadialGradient(new SKPoint(52, 52), 70, new[] { new SKColor(0xFF, 0xE0, 0xC0), new SKColor(0xE8, 0xA8, 0x78) }, null, SKShaderTileMode.Clamp);
            c.DrawCircle(64, 68, 50, skin);
        }
        using (var hair = ArtDraw.Fill(new SKColor(0x6A, 0x3A, 0x1E)))
        {
            // The hair covers the upper part of the face disc, so it has to follow the skin and
            // come before the eyes.
            c.DrawOval(new SKRect(16, 14, 112, 70), hair);
        }
        using var eye = ArtDraw.Fill(new SKColor(0x2A, 0x1A, 0x10));
        c.DrawCircle(48, 74, 6, eye);
        c.DrawCircle(80, 74, 6, eye);
        using (var cheek = ArtDraw.Soft(new SKColor(0xFF, 0x80, 0x80, 120), 4f))
        {
            c.DrawCircle(38, 90, 8, cheek);
            c.DrawCircle(90, 90, 8, cheek);
        }
        using var smile = ArtDraw.Stroke(new SKColor(0x8A, 0x3A, 0x2A), 4f);
        smile.StrokeCap = SKStrokeCap.Round;
        // Angles run clockwise from the right because y points down, so 20 to 160 degrees passes
        // through the bottom of the oval and gives a smile.
        c.DrawArc(new SKRect(50, 82, 78, 102), 20, 140, false, smile);
    }

    // A gold ring with a point underneath, like a map pin.
    private static void DrawFrame(SKCanvas c)
    {
        using var pin = new SKPathBuilder();
        // The triangle's base at y 140 lies under the gold ring painted next, so only the point
        // down to 178 stays visible.
        pin.MoveTo(60, 140); pin.LineTo(80, 178); pin.LineTo(100, 140); pin.Close();
        using var pinPath = pin.Detach();
        using (var gold = ArtDraw.Fill(new SKColor(0xE0, 0xA0, 0x28))) c.DrawPath(pinPath, gold);
        using var ring = ArtDraw.Stroke(new SKColor(0xF6, 0xC8, 0x40), 12f);
        // The stroke covers radii 60 to 72 and leaves the inside clear. The dark rim at 73
        // overlaps its outer edge slightly, so no gap opens between them.
        c.DrawCircle(80, 80, 66, ring);
        using var rim = ArtDraw.Stroke(new SKColor(0x9A, 0x5E, 0x10), 3f);
        c.DrawCircle(80, 80, 73, rim);
    }

    private static void DrawArrow(SKCanvas c)
    {
        using var shape = new SKPathBuilder();
        // Seven corners, symmetric about y 70: a shaft from 30 to 110, then a head from 8 to 132
        // with its tip at x 114.
        shape.MoveTo(18, 30); shape.LineTo(70, 30); shape.LineTo(70, 8); shape.LineTo(114, 70); shape.LineTo(70, 132); shape.LineTo(70, 110); shape.LineTo(18, 110); shape.Close();
        using var path = shape.Detach();
        // The shift applies to the shadow only; without the restore, the face and the edge would
        // move with it.
        using (var shadow = ArtDraw.Soft(new SKColor(0, 0, 0, 90), 4f)) { c.Save(); c.Translate(3, 5); c.DrawPath(path, shadow); c.Restore(); }
        using (var face = ArtDraw.VerticalGradient(new SKRect(0, 8, 0, 132), new SKColor(0xFF, 0xD8, 0x4A), new SKColor(0xE0, 0x88, 0x18))) c.DrawPath(path, face);
        using var edge = ArtDraw.Stroke(new SKColor(0x8A, 0x44, 0x0A), 4f);
        c.DrawPath(path, edge);
    }
}
