/*
 * Draws the pad, glow, aiming dot and trail textures in code and wraps them in sprites. Each Build
 * method hands a drawing callback to SkiaCanvasTexture.Render, which runs it on a cleared canvas,
 * or skips it and returns a blank texture of the same size when ArtDrawingMode.SizesOnly is set.
 * Coordinates here are plain canvas pixels with y down, unlike ShooterPaint.Render, which flips y
 * and works in skin units; the upper left is therefore (−x, −y). Only DrawPad is long enough to be
 * split out, and it calls Notch for its arrows. Nothing is kept between calls, so the sprites can
 * be built in any order.
 */
using Beadline.Engine.Rendering;
using SkiaSharp;

namespace Beadline.Art;

/// <summary>
/// The pieces around the shooter: the gun position pad (a round sandstone platform with a gold
/// ring and four arrow notches), the pulsing glow that marks a free pad, the warm glow under the
/// held balls, the dots of the aiming guide and the soft ribbon texture of trails.
/// </summary>
internal static class ShooterPadArt
{
    /// <summary>
    /// Pixel sizes, turned into world size by ShooterPaint.PixelsPerUnit: the pad is 300 / 128,
    /// about 2.34 units across, and its glow 400 / 128 = 3.125. The radii in the drawing code
    /// derive from these sizes, but many insets and line widths are fixed pixels and do not scale
    /// with them.
    /// </summary>
    public const int PadSize = 300, PadGlowSize = 400, SlotGlowSize = 180, AimDotSize = 40;
    public const int TrailLength = 64, TrailWidth = 32;

    private static readonly SKColor Stone = Palette.RoadStone;
    private static readonly SKColor StoneDark = Palette.RoadStoneDark;

    public static Sprite BuildPad(string name) => Sprite.Create(SkiaCanvasTexture.Render(name, PadSize, PadSize, DrawPad), ShooterPaint.PixelsPerUnit, name);

    public static Sprite BuildPadGlow(string name) => Sprite.Create(SkiaCanvasTexture.Render(name, PadGlowSize, PadGlowSize, canvas =>
    {
        float c = PadGlowSize / 2f;
        using var glow = new SKPaint { IsAntialias = true };
        // With c = 200 the stops fall at 120, 148, 172 and 200 px. The pad's stone ends at radius
        // 130, so a glow centred on it at the same scale starts under the rim, peaks just outside
        // it and fades out before the texture's edge.
        glow.Shader = SKShader.CreateRadialGradient(new SKPoint(c, c), c,
            new[] { ShooterPaint.Gold.WithAlpha(0), ShooterPaint.Gold.WithAlpha(0), ShooterPaint.GoldLight.WithAlpha(200), ShooterPaint.Gold.WithAlpha(90), ShooterPaint.GoldDeep.WithAlpha(0) },
            new[] { 0f, 0.6f, 0.74f, 0.86f, 1f }, SKShaderTileMode.Clamp);
        canvas.DrawCircle(c, c, c, glow);
    }), ShooterPaint.PixelsPerUnit, name);

    public static Sprite BuildSlotGlow(string name) => Sprite.Create(SkiaCanvasTexture.Render(name, SlotGlowSize, SlotGlowSize, canvas =>
    {
        float c = SlotGlowSize / 2f;
        using var glow = new SKPaint { IsAntialias = true };
        // Brightest in the middle, unlike the pad glow, and down to alpha 0 exactly at the
        // circle's edge, so no hard rim shows.
        glow.Shader = SKShader.CreateRadialGradient(new SKPoint(c, c), c,
            new[] { new SKColor(0xFF, 0xFB, 0xE0, 220), ShooterPaint.GoldLight.WithAlpha(150), ShooterPaint.Gold.WithAlpha(50), ShooterPaint.Gold.WithAlpha(0) },
            new[] { 0f, 0.4f, 0.72f, 1f }, SKShaderTileMode.Clamp);
        canvas.DrawCircle(c, c, c, glow);
    }), ShooterPaint.PixelsPerUnit, name);

    /// <summary>A round white dot with a soft warm rim, readable on grass and on stone.</summary>
    public static Sprite BuildAimDot(string name) => Sprite.Create(SkiaCanvasTexture.Render(name, AimDotSize, AimDotSize, canvas =>
    {
        float c = AimDotSize / 2f;
        // The halo is larger than the dot (14 px against 12) and shifted down and right, so it
        // shows as a dark rim mostly on that side. It must be drawn first to stay beneath the dot.
        using (var halo = ArtDraw.Soft(Palette.Shadow.WithAlpha(150), 2.5f)) canvas.DrawCircle(c + 1.5f, c + 2f, c - 6f, halo);
        using (var dot = new SKPaint { IsAntialias = true })
        {
            dot.Shader = SKShader.CreateRadialGradient(new SKPoint(c - 2f, c - 2f), c,
                new[] { SKColors.White, new SKColor(0xFF, 0xF4, 0xD8), new SKColor(0xF0, 0xC8, 0x88) }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
            canvas.DrawCircle(c, c, c - 8f, dot);
        }
    }), ShooterPaint.PixelsPerUnit, name);

    /// <summary>Ribbon texture: bright down the middle of its width, fading to nothing at both edges.</summary>
    public static Sprite BuildTrail(string name) => Sprite.Create(SkiaCanvasTexture.Render(name, TrailLength, TrailWidth, canvas =>
    {
        using var paint = new SKPaint { IsAntialias = false };
        // The gradient runs across the width only, so every column of pixels is the same and the
        // ribbon can be stretched lengthwise without visible change. The colour stays white and
        // only the alpha varies.
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0f, 0f), new SKPoint(0f, TrailWidth),
            new[] { SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(150), SKColors.White, SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(0) },
            new[] { 0f, 0.25f, 0.5f, 0.75f, 1f }, SKShaderTileMode.Clamp);
        canvas.DrawRect(0f, 0f, TrailLength, TrailWidth, paint);
    }), ShooterPaint.PixelsPerUnit, name);

    private static void DrawPad(SKCanvas canvas)
    {
        // For the 300 px pad: c = 150, outer = 130 and inner = 108, leaving a 22 px band of
        // stones. The 20 px margin leaves room for the shifted shadow, which reaches 150 + 9 + 130
        // = 289 before its blur.
        float c = PadSize / 2f, outer = c - 20f, inner = outer - 22f;
        using (var shadow = ArtDraw.Soft(Palette.Shadow.WithAlpha(120), 7f))
            canvas.DrawCircle(c + 7f, c + 9f, outer, shadow);

        using (var ring = new SKPaint { IsAntialias = true })
        {
            ring.Shader = SKShader.CreateLinearGradient(new SKPoint(c - outer, c - outer), new SKPoint(c + outer, c + outer),
                new[] { Palette.Mix(Stone, SKColors.White, 0.4f), Stone, StoneDark }, new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp);
            canvas.DrawCircle(c, c, outer, ring);
        }
        using (var joint = ArtDraw.Stroke(new SKColor(0x7A, 0x4A, 0x24, 160), 2.2f))
        {
            for (int k = 0; k < 16; k++)
            {
                // The 0.1 rad offset (about 5.7°) turns the 16 joints away from the four notches,
                // which sit at exact quarter turns.
                float a = k * MathF.Tau / 16f + 0.1f;
                canvas.DrawLine(c + MathF.Cos(a) * inner, c + MathF.Sin(a) * inner, c + MathF.Cos(a) * (outer - 2f), c + MathF.Sin(a) * (outer - 2f), joint);
            }
        }
        // Centred 1.5 px inside the rim with a 3 px line, so it covers radii 127 to 130 and hides
        // the outer ends of the joints.
        using (var edge = ArtDraw.Stroke(new SKColor(0x6A, 0x3C, 0x1C), 3f)) canvas.DrawCircle(c, c, outer - 1.5f, edge);

        // The floor of the pad: warm stone, bright towards the light, with a shallow dish.
        using (var floor = new SKPaint { IsAntialias = true })
        {
            floor.Shader = SKShader.CreateRadialGradient(new SKPoint(c - inner * 0.3f, c - inner * 0.35f), inner * 1.45f,
                new[] { Palette.PanelFace, Palette.Mix(Stone, Palette.PanelFace, 0.5f), StoneDark }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
            // Painted over the full stone disc, so only the band between inner and outer remains
            // visible as the ring.
            canvas.DrawCircle(c, c, inner, floor);
        }
        using (var dish = ArtDraw.Stroke(StoneDark.WithAlpha(120), 2.5f)) canvas.DrawCircle(c, c, inner * 0.62f, dish);
        using (var rose = ArtDraw.Stroke(StoneDark.WithAlpha(80), 2f))
        {
            for (int k = 0; k < 8; k++)
            {
                // Spokes run from 0.2 to 0.58 of inner and so stop short of the dish circle at
                // 0.62.
                float a = k * MathF.Tau / 8f;
                canvas.DrawLine(c + MathF.Cos(a) * inner * 0.2f, c + MathF.Sin(a) * inner * 0.2f, c + MathF.Cos(a) * inner * 0.58f, c + MathF.Sin(a) * inner * 0.58f, rose);
            }
        }

        // Gold ring just inside the stones, and four notches pointing outwards.
        using (var gold = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8f })
        {
            gold.Shader = SKShader.CreateLinearGradient(new SKPoint(c - inner, c - inner), new SKPoint(c + inner, c + inner),
                new[] { ShooterPaint.GoldLight, ShooterPaint.Gold, ShooterPaint.GoldDeep, new SKColor(0x8A, 0x40, 0x08) }, new[] { 0f, 0.35f, 0.7f, 1f }, SKShaderTileMode.Clamp);
            // An 8 px line centred at inner - 4 fills the band from inner - 8 to inner; the two
            // ink circles below trace exactly those edges.
            canvas.DrawCircle(c, c, inner - 4f, gold);
        }
        using (var ink = ArtDraw.Stroke(Palette.Outline, 2f))
        {
            canvas.DrawCircle(c, c, inner, ink);
            canvas.DrawCircle(c, c, inner - 8f, ink);
        }
        // Starts at −90°, which is up with y down, then goes right, down and left. Drawn after the
        // ring and its ink so that the notches lie on top of both.
        for (int k = 0; k < 4; k++) Notch(canvas, c, inner - 4f, k * MathF.PI / 2f - MathF.PI / 2f);
        ArtDraw.Glint(canvas, c - inner * 0.6f, c - inner * 0.66f, 12f, 4f, -45f, 200);
    }

    /// <summary>
    /// Draws one triangle pointing away from the centre. (cos, sin) is the outward direction and
    /// (−sin, cos) its perpendicular, along which the base corners are set. For the top notch, with
    /// c = 150 and radius = 104, the tip is (150, 32) and the base corners are (161, 56) and (139,
    /// 56).
    /// </summary>
    private static void Notch(SKCanvas canvas, float c, float radius, float angle)
    {
        float cos = MathF.Cos(angle), sin = MathF.Sin(angle);
        float tipR = radius + 14f, baseR = radius - 10f, half = 11f;
        using var builder = new SKPathBuilder();
        builder.MoveTo(c + cos * tipR, c + sin * tipR);
        builder.LineTo(c + cos * baseR - sin * half, c + sin * baseR + cos * half);
        builder.LineTo(c + cos * baseR + sin * half, c + sin * baseR - cos * half);
        builder.Close();
        using var path = builder.Detach();
        using (var fill = new SKPaint { IsAntialias = true })
        {
            // The gradient follows the notch's own axis, so all four brighten towards their tips
            // whichever way they point.
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(c + cos * baseR, c + sin * baseR), new SKPoint(c + cos * tipR, c + sin * tipR),
                new[] { ShooterPaint.GoldDeep, ShooterPaint.GoldLight }, null, SKShaderTileMode.Clamp);
            canvas.DrawPath(path, fill);
        }
        using var ink = ArtDraw.Stroke(Palette.Outline, 2f);
        canvas.DrawPath(path, ink);
    }
}
