/*
 * Supplies small drawing steps for the pet pictures, built on the path and outline helpers of
 * ShooterPaint. Each method paints straight onto the caller's canvas and keeps nothing, so the
 * order of calls decides what covers what. Fixed sizes are fractions such as 0.12, so the canvas
 * must already be scaled to match.
 */
using System.Numerics;
using SkiaSharp;
using static Beadline.Art.ShooterPaint;

namespace Beadline.Art;

/// <summary>Drawing pieces the three pets share: big glossy eyes, a blush, a smile, a soft ground shadow.</summary>
internal static class PetPaint
{
    /// <summary>
    /// Everything scales with r. The iris is shifted by 0.12 r and reaches 0.94 r on that side, so
    /// it stays within the white's half height of 1.15 r.
    /// </summary>
    public static void Eye(SKCanvas canvas, float cx, float cy, float r)
    {
        using (var white = ArtDraw.Fill(SKColors.White)) canvas.DrawOval(Oval(cx, cy, r, r * 1.15f), white);
        using (var ink = Outline()) canvas.DrawOval(Oval(cx, cy, r, r * 1.15f), ink);
        using (var iris = ArtDraw.Fill(new SKColor(0x2A, 0x16, 0x10))) canvas.DrawOval(Oval(cx, cy - r * 0.12f, r * 0.7f, r * 0.82f), iris);
        using var glint = ArtDraw.Fill(SKColors.White);
        canvas.DrawOval(Oval(cx - r * 0.25f, cy + r * 0.25f, r * 0.24f, r * 0.24f), glint);
        canvas.DrawOval(Oval(cx + r * 0.22f, cy - r * 0.3f, r * 0.1f, r * 0.1f), glint);
    }

    public static void Blush(SKCanvas canvas, float cx, float cy)
    {
        using var pink = ArtDraw.Soft(new SKColor(0xFF, 0x6E, 0x8A, 0x90), 0.03f);
        canvas.DrawOval(Oval(cx, cy, 0.12f, 0.07f), pink);
    }

    /// <summary>
    /// Two curves meet at cx, making a mouth 2 * w wide. The y offsets are fixed, so a larger w
    /// gives a flatter mouth.
    /// </summary>
    public static void Smile(SKCanvas canvas, float cx, float cy, float w)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(cx - w, cy + 0.03f);
        path.QuadTo(cx - w * 0.5f, cy - 0.06f, cx, cy + 0.01f);
        path.QuadTo(cx + w * 0.5f, cy - 0.06f, cx + w, cy + 0.03f);
        using var p = path.Detach();
        using var ink = Outline(0.035f);
        ink.StrokeCap = SKStrokeCap.Round;
        canvas.DrawPath(p, ink);
    }

    /// <summary>
    /// Call this before drawing the body, or the shade will lie over it.
    /// </summary>
    public static void Ground(SKCanvas canvas, float cx, float cy, float rx)
    {
        using var shade = ArtDraw.Soft(Palette.Shadow.WithAlpha(110), 0.06f);
        canvas.DrawOval(Oval(cx, cy, rx, rx * 0.28f), shade);
    }

    public static void Shape(SKCanvas canvas, ReadOnlySpan<Vector2> points, SKColor light, SKColor body, SKColor dark)
    {
        // The same path serves both steps, and the shadow has to come first so that the lit shape
        // covers its middle.
        using var path = SmoothClosed(points);
        DropShadow(canvas, path);
        LitShape(canvas, path, light, body, dark);
    }

    public static void Blob(SKCanvas canvas, float cx, float cy, float rx, float ry, SKColor light, SKColor body, SKColor dark)
    {
        using var path = Ellipse(cx, cy, rx, ry);
        DropShadow(canvas, path);
        LitShape(canvas, path, light, body, dark);
    }
}
