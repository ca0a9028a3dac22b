/*
 * Supplies the effect pictures as atlas entries, which HudArt.Build joins with those of the other
 * groups. An entry pairs a name and pixel size with a drawing method; the square ones go through
 * HudIconArt.Make and treat s as their side, while the streak draws from its own constants. Spark,
 * twinkle and streak are pure white with varying alpha, so a tint sets their colour; the swirl has
 * violet tones of its own.
 */
using SkiaSharp;

namespace Beadline.Art;

/// <summary>
/// White pieces the level interface's effects are tinted from: a soft round spark "hud/spark",
/// a four-point twinkle "hud/twinkle", a speed streak "hud/streak" and a spiral "hud/swirl".
/// </summary>
public static class HudEffectArt
{
    public const string Spark = "hud/spark", Twinkle = "hud/twinkle", Streak = "hud/streak", Swirl = "hud/swirl";
    public const int SparkSize = 48, TwinkleSize = 64, StreakWidth = 160, StreakHeight = 20, SwirlSize = 256;

    public static UiAtlas.Entry[] Entries => new[]
    {
        HudIconArt.Make(Spark, SparkSize, DrawSpark),
        HudIconArt.Make(Twinkle, TwinkleSize, DrawTwinkle),
        new UiAtlas.Entry(Streak, StreakWidth, StreakHeight, default, DrawStreak),
        HudIconArt.Make(Swirl, SwirlSize, DrawSwirl),
    };

    private static void DrawSpark(SKCanvas canvas, float s)
    {
        float c = s / 2f;
        // The gradient reaches alpha 0 exactly on the circle's rim, so no hard edge shows.
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(c, c), c,
                new[] { SKColors.White, SKColors.White.WithAlpha(200), SKColors.White.WithAlpha(0) }, new[] { 0f, 0.3f, 1f }, SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(c, c, c, paint);
    }

    private static void DrawTwinkle(SKCanvas canvas, float s)
    {
        float c = s / 2f;
        using (var glow = ArtDraw.Soft(SKColors.White.WithAlpha(120), s * 0.08f))
            canvas.DrawCircle(c, c, s * 0.16f, glow);
        using var builder = new SKPathBuilder();
        // Tips lie 2 pixels inside the canvas. The control points sit near the middle, for s = 64
        // only 3.84 pixels from it on both axes, which pulls the sides inwards into four thin
        // arms.
        builder.MoveTo(c, 2);
        builder.QuadTo(c + s * 0.06f, c - s * 0.06f, s - 2, c);
        builder.QuadTo(c + s * 0.06f, c + s * 0.06f, c, s - 2);
        builder.QuadTo(c - s * 0.06f, c + s * 0.06f, 2, c);
        builder.QuadTo(c - s * 0.06f, c - s * 0.06f, c, 2);
        builder.Close();
        using var star = builder.Detach();
        using var white = ArtDraw.Fill(SKColors.White);
        canvas.DrawPath(star, white);
    }

    private static void DrawStreak(SKCanvas canvas)
    {
        // Leaves a bar 12 pixels tall with ends of radius 6. Alpha climbs from 0 at the left to
        // 230 at x = 112 and full at the right, so the right end is the bright head.
        var rect = new SKRect(0, 4, StreakWidth, StreakHeight - 4);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(StreakWidth, 0),
                new[] { SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(230), SKColors.White }, new[] { 0f, 0.7f, 1f }, SKShaderTileMode.Clamp),
        };
        canvas.DrawRoundRect(ArtDraw.Round(rect, rect.Height / 2f), paint);
    }

    private static void DrawSwirl(SKCanvas canvas, float s)
    {
        float c = s / 2f;
        using (var dark = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(c, c), c,
                new[] { new SKColor(0x08, 0x02, 0x12), new SKColor(0x2A, 0x0C, 0x4A, 230), new SKColor(0x6A, 0x30, 0xC0, 0) }, new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp),
        })
            canvas.DrawCircle(c, c, c, dark);
        // Arms of light spiralling into the middle.
        for (int arm = 0; arm < 4; arm++)
        {
            using var path = new SKPathBuilder();
            for (int i = 0; i <= 40; i++)
            {
                // As t goes from 0 to 1 an arm turns 4.2 radians, about 241 degrees, while r
                // shrinks from 0.95 c to 0.10 c; for s = 256 that is 121.6 down to 12.8 pixels.
                // The arms start a quarter turn apart.
                float t = i / 40f, a = arm * MathF.Tau / 4f + t * 4.2f, r = c * (0.95f - 0.85f * t);
                float x = c + r * MathF.Cos(a), y = c + r * MathF.Sin(a);
                if (i == 0) path.MoveTo(x, y);
                else path.LineTo(x, y);
            }
            using var spiral = path.Detach();
            using var stroke = ArtDraw.Stroke(new SKColor(0xD8, 0xB0, 0xFF, 150), s * 0.035f);
            stroke.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2f);
            canvas.DrawPath(spiral, stroke);
        }
    }
}
