/*
 * Paints four pictures for the shooter's special balls, each by its own Build method. Each method
 * renders a Skia drawing into a texture of fixed pixel size and wraps it in a sprite under the
 * same name, at the scale of ShooterPaint.PixelsPerUnit. The methods don't depend on each other
 * and can be called in any order. Within a drawing, glows come before the sharp shapes that lie on
 * them.
 */
using Beadline.Engine.Rendering;
using SkiaSharp;

namespace Beadline.Art;

/// <summary>
/// Looks the shooter gives its current ball: the lightning ball (a white-hot core in a blue
/// halo, with a ring of forked bolts that spins round it), the colour ball's rainbow halo and the
/// laser's fire arrow (pointing +y, the way the shooter aims).
/// </summary>
internal static class ShooterEffectArt
{
    /// <summary>
    /// Sizes in pixels. Core, bolts and halo take their main radii from half the size, but the
    /// arrow's points are mostly fixed pixel positions, so a new ArrowWidth or ArrowHeight doesn't
    /// scale it.
    /// </summary>
    public const int CoreSize = 150, BoltsSize = 170, HaloSize = 190, ArrowWidth = 90, ArrowHeight = 200;

    private static readonly SKColor Electric = new(0x5C, 0xC8, 0xFF);
    private static readonly SKColor ElectricDeep = new(0x2A, 0x5C, 0xF0);

    public static Sprite BuildLightningCore(string name) => Sprite.Create(SkiaCanvasTexture.Render(name, CoreSize, CoreSize, canvas =>
    {
        float c = CoreSize / 2f;
        using var halo = new SKPaint { IsAntialias = true };
        // Five colours pair with five stops. The last is the same blue at alpha 0, so the glow
        // fades out exactly at the circle's edge without a change of hue.
        halo.Shader = SKShader.CreateRadialGradient(new SKPoint(c, c), c,
            new[] { SKColors.White, new SKColor(0xD8, 0xF4, 0xFF), Electric.WithAlpha(200), ElectricDeep.WithAlpha(70), ElectricDeep.WithAlpha(0) },
            new[] { 0f, 0.22f, 0.45f, 0.75f, 1f }, SKShaderTileMode.Clamp);
        canvas.DrawCircle(c, c, c, halo);
    }), ShooterPaint.PixelsPerUnit, name);

    /// <summary>Six forked bolts leaving the core's rim; drawn with a glow, then a white heart.</summary>
    public static Sprite BuildLightningBolts(string name) => Sprite.Create(SkiaCanvasTexture.Render(name, BoltsSize, BoltsSize, canvas =>
    {
        float c = BoltsSize / 2f;
        // The fixed seed gives the same bolts at each build. All six draw from this one generator,
        // so an extra draw in one bolt reshapes those after it.
        var random = new Audio.XorShift(0x1F2E3D4Cu);
        for (int k = 0; k < 6; k++)
        {
            float a = k * MathF.Tau / 6f + 0.3f;
            using var builder = new SKPathBuilder();
            float r = c * 0.42f;
            builder.MoveTo(c + MathF.Cos(a) * r, c + MathF.Sin(a) * r);
            float angle = a;
            for (int s = 0; s < 4; s++)
            {
                // Four steps of 0.13 c lead from 0.42 c to 0.94 c, here 35.7 to 79.9 pixels with c
                // = 85, so the line itself ends inside the picture.
                r += c * 0.13f;
                // The turn adds up from step to step and is taken round the picture's centre. A
                // draw of 0.5 keeps the heading, and 1 would turn it by 0.3 radians.
                angle += (random.NextUnit() - 0.5f) * 0.6f;
                builder.LineTo(c + MathF.Cos(angle) * r, c + MathF.Sin(angle) * r);
            }
            using var bolt = builder.Detach();
            using (var glow = ArtDraw.Stroke(Electric.WithAlpha(150), 7f))
            {
                glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f);
                canvas.DrawPath(bolt, glow);
            }
            using var heart = ArtDraw.Stroke(SKColors.White, 2.4f);
            canvas.DrawPath(bolt, heart);
        }
    }), ShooterPaint.PixelsPerUnit, name);

    /// <summary>A ring of rainbow light round the ball, soft inside and out.</summary>
    public static Sprite BuildColorHalo(string name) => Sprite.Create(SkiaCanvasTexture.Render(name, HaloSize, HaloSize, canvas =>
    {
        float c = HaloSize / 2f, r = c * 0.72f;
        var hues = new SKColor[7];
        for (int i = 0; i < 6; i++) hues[i] = Palette.BallBase(new[] { 2, 5, 4, 1, 0, 6 }[i]);
        // The sweep ends on its first colour, so no seam shows where the circle closes. With null
        // positions the seven entries are spread evenly, 60 degrees apart.
        hues[6] = hues[0];
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = c * 0.2f };
        ring.Shader = SKShader.CreateSweepGradient(new SKPoint(c, c), hues, null);
        ring.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, c * 0.08f);
        canvas.DrawCircle(c, c, r, ring);
        using var shine = ArtDraw.Stroke(SKColors.White.WithAlpha(190), c * 0.04f);
        shine.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.5f);
        canvas.DrawCircle(c, c, r, shine);
    }), ShooterPaint.PixelsPerUnit, name);

    /// <summary>A flaming arrow head over a fiery tail, pointing up the picture.</summary>
    public static Sprite BuildFireArrow(string name) => Sprite.Create(SkiaCanvasTexture.Render(name, ArrowWidth, ArrowHeight, canvas =>
    {
        float cx = ArrowWidth / 2f;
        using (var flame = new SKPaint { IsAntialias = true })
        {
            // Canvas y runs downwards, so the flame is brightest near the top. At its end, y =
            // 192, the fade is 95 percent through and alpha is down to about 27.
            flame.Shader = SKShader.CreateLinearGradient(new SKPoint(cx, 40f), new SKPoint(cx, ArrowHeight),
                new[] { new SKColor(0xFF, 0xF6, 0xC0), new SKColor(0xFF, 0xA8, 0x20), new SKColor(0xE8, 0x36, 0x1C, 160), new SKColor(0xE8, 0x36, 0x1C, 0) },
                new[] { 0f, 0.3f, 0.7f, 1f }, SKShaderTileMode.Clamp);
            flame.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4f);
            using var builder = new SKPathBuilder();
            builder.MoveTo(cx, 30f);
            builder.QuadTo(cx + 34f, 110f, cx + 4f, ArrowHeight - 8f);
            // This curve cuts a notch into the tail: with its control point at 150 it rises from
            // 192 to 171 in the middle.
            builder.QuadTo(cx, 150f, cx - 4f, ArrowHeight - 8f);
            builder.QuadTo(cx - 34f, 110f, cx, 30f);
            builder.Close();
            using var path = builder.Detach();
            canvas.DrawPath(path, flame);
        }
        // The head covers the flame's starting point at y = 30, since it fills the middle from 6
        // down to its notch at 46.
        using (var head = new SKPathBuilder())
        {
            head.MoveTo(cx, 6f);
            head.LineTo(cx + 24f, 58f);
            head.LineTo(cx, 46f);
            head.LineTo(cx - 24f, 58f);
            head.Close();
            using var path = head.Detach();
            using var fill = ArtDraw.VerticalGradient(new SKRect(cx - 24f, 6f, cx + 24f, 58f), ShooterPaint.GoldLight, ShooterPaint.GoldDeep);
            canvas.DrawPath(path, fill);
            using var ink = ArtDraw.Stroke(Palette.Outline, 2.5f);
            canvas.DrawPath(path, ink);
        }
        // The white streak starts at 52, just below that notch, so it lights the flame and not the
        // gold.
        using var core = ArtDraw.Soft(SKColors.White.WithAlpha(230), 3f);
        canvas.DrawOval(new SKRect(cx - 7f, 52f, cx + 7f, 120f), core);
    }), ShooterPaint.PixelsPerUnit, name);
}
