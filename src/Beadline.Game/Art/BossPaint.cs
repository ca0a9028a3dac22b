using SkiaSharp;
using static Beadline.Art.ShooterPaint;

namespace Beadline.Art;

/// <summary>Drawing recipes shared by the four bosses (front view, boss units, y up).</summary>
internal static class BossPaint
{
    /// <summary>A glaring eye facing the player: a glowing iris in a dark socket, pupil and glint.</summary>
    public static void FrontEye(SKCanvas canvas, float cx, float cy, float r, SKColor glow, SKColor iris, bool angry = true)
    {
        using (var halo = ArtDraw.Soft(glow.WithAlpha(150), r * 0.5f)) canvas.DrawCircle(cx, cy, r * 1.15f, halo);
        using (var socket = ArtDraw.Fill(new SKColor(0x1C, 0x0C, 0x10))) canvas.DrawCircle(cx, cy, r, socket);
        using (var fill = Lit(Oval(cx, cy, r * 0.82f, r * 0.82f), SKColors.White, glow, iris)) canvas.DrawCircle(cx, cy, r * 0.82f, fill);
        using (var pupil = ArtDraw.Fill(new SKColor(0x14, 0x06, 0x08))) canvas.DrawOval(Oval(cx, cy - r * 0.05f, r * 0.26f, r * 0.5f), pupil);
        using (var glint = ArtDraw.Fill(SKColors.White)) canvas.DrawCircle(cx - r * 0.3f, cy + r * 0.3f, r * 0.18f, glint);
        using (var ink = Outline(Line)) canvas.DrawCircle(cx, cy, r, ink);
        if (!angry) return;
        // A heavy brow slanting down towards the nose.
        float s = cx < 0f ? 1f : -1f;
        using var brow = ArtDraw.Stroke(new SKColor(0x24, 0x10, 0x14), r * 0.32f);
        brow.StrokeCap = SKStrokeCap.Round;
        canvas.DrawLine(cx - r * 0.95f * s, cy + r * 1.2f, cx + r * 0.9f * s, cy + r * 0.8f, brow);
    }

    /// <summary>A soft coloured glow (for cores, cracks and embers).</summary>
    public static void Glow(SKCanvas canvas, float cx, float cy, float r, SKColor colour, byte alpha = 200)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r,
                new[] { SKColors.White.WithAlpha(alpha), colour.WithAlpha(alpha), colour.WithAlpha(0) }, new[] { 0f, 0.35f, 1f }, SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(cx, cy, r, paint);
    }

    /// <summary>A row of jagged teeth along a mouth line from (x0, y) to (x1, y).</summary>
    public static void Teeth(SKCanvas canvas, float x0, float x1, float y, int count, float height, bool down = true)
    {
        float w = (x1 - x0) / count;
        using var fill = ArtDraw.Fill(new SKColor(0xFF, 0xF8, 0xE8));
        using var ink = Outline(Line * 0.6f);
        for (int i = 0; i < count; i++)
        {
            float a = x0 + i * w;
            using var b = new SKPathBuilder();
            b.MoveTo(a, y);
            b.LineTo(a + w * 0.5f, y + (down ? -height : height));
            b.LineTo(a + w, y);
            b.Close();
            using var p = b.Detach();
            canvas.DrawPath(p, fill);
            canvas.DrawPath(p, ink);
        }
    }
}
