/*
 * Renders the booster effects' pictures in code and wraps each one in a Sprite. BuildAll lists
 * name, pixel size, pivot and drawing method; Make runs that method on a canvas of the given size
 * and builds the sprite from the resulting texture. The drawing methods work from back to front,
 * with soft glows or shadows below and bright details above. Each pivot is tied to a point in its
 * drawing, so the two have to be changed together. The shapes mix fractions of the canvas size
 * with fixed pixel widths, so a new size also needs those widths checked.
 */
using System.Numerics;
using Beadline.Engine.Rendering;
using SkiaSharp;

namespace Beadline.Art;

/// <summary>
/// The pictures the booster effects are made of: the lightning strike's long forked bolt
/// (pointing +y from its foot), the hammer's mallet (head on the left, handle to the right), the
/// twister's funnel of swirls, the meteor (a glowing rock on the left with its flaming tail to the
/// right, so that turned 65° it trails back up the way it falls), and the torpedo's fire ball
/// (pointing +y, the way it flies). Same light from the upper left as the rest of the art.
/// </summary>
public static class BoosterEffectArt
{
    public const string Strike = "fx/booster/strike";
    public const string Mallet = "fx/booster/mallet";
    public const string Funnel = "fx/booster/funnel";
    public const string Meteor = "fx/booster/meteor";
    public const string FireBall = "fx/booster/fireball";

    /// <summary>
    /// At this scale the 160 by 1024 pixel strike measures 1.6 by 10.24 units.
    /// </summary>
    public const float PixelsPerUnit = 100f;
    public const int StrikeWidth = 160, StrikeHeight = 1024;

    private static readonly SKColor Ink = new(0x3A, 0x16, 0x10);
    private static readonly SKColor Electric = new(0x5C, 0xC8, 0xFF);

    /// <summary>
    /// Pivots count y up from the bottom, whereas the drawing methods count it down from the top.
    /// The fire ball's head is centred at 0.3h, hence pivot 0.7; the meteor's rock sits at 0.25w,
    /// hence pivot 0.25; the bolt starts at y = h, hence pivot 0. Each call renders the whole set
    /// again.
    /// </summary>
    public static List<Sprite> BuildAll() => new()
    {
        Make(Strike, StrikeWidth, StrikeHeight, new Vector2(0.5f, 0f), DrawStrike),
        Make(Mallet, 256, 128, new Vector2(0.5f, 0.5f), DrawMallet),
        Make(Funnel, 256, 320, new Vector2(0.5f, 0.1f), DrawFunnel),
        Make(Meteor, 256, 128, new Vector2(0.25f, 0.5f), DrawMeteor),
        Make(FireBall, 80, 160, new Vector2(0.5f, 0.7f), DrawFireBall),
    };

    private static Sprite Make(string name, int w, int h, Vector2 pivot, Action<SKCanvas, float, float> draw)
    {
        var texture = SkiaCanvasTexture.Render(name, w, h, canvas => draw(canvas, w, h));
        return new Sprite(name, texture, new RectInt(0, 0, w, h), pivot, PixelsPerUnit);
    }

    // A bolt zigzagging from the foot (bottom) to the top, with a few forks; a wide blue glow,
    // then a pale halo, then the white-hot heart.
    private static void DrawStrike(SKCanvas canvas, float w, float h)
    {
        // The constant seed makes the bolt come out the same on each build. The numbers are
        // consumed in sequence, so adding, removing or reordering a NextUnit call reshapes
        // everything after it.
        var random = new Audio.XorShift(0x51A7E5u);
        // Trunk and forks are collected in separate paths so that the forks can be stroked at half
        // the width.
        using var main = new SKPathBuilder();
        using var forks = new SKPathBuilder();
        float x = w / 2f, y = h;
        main.MoveTo(x, y);
        while (y > 0f)
        {
            // Each step climbs 3 to 6 percent of the height, about 31 to 61 pixels of 1024, which
            // gives roughly 17 to 34 segments.
            y -= h * (0.03f + 0.03f * random.NextUnit());
            // The new x is picked around the centre line and not from the previous x, so the bolt
            // cannot wander off sideways. At w = 160 it falls between 40 and 120.
            x = Math.Clamp(w / 2f + (random.NextUnit() - 0.5f) * w * 0.5f, w * 0.2f, w * 0.8f);
            // The last step normally passes the top edge; the point is pinned to 0 while y itself
            // goes negative and ends the loop.
            main.LineTo(x, Math.Max(0f, y));
            if (random.NextUnit() < 0.18f)
            {
                float fx = x, fy = y;
                forks.MoveTo(fx, fy);
                for (int s = 0; s < 3; s++)
                {
                    // A fork takes three steps, each going left or right at random by 0.12w, so it
                    // can bend back on itself. Only the plotted point is held 4 pixels inside the
                    // canvas; fx keeps its own value.
                    fx += (random.NextUnit() < 0.5f ? -1f : 1f) * w * 0.12f;
                    fy -= h * 0.02f;
                    forks.LineTo(Math.Clamp(fx, 4f, w - 4f), fy);
                }
            }
        }
        using var bolt = main.Detach();
        using var branch = forks.Detach();
        // Each path gets three strokes, from widest to narrowest, so the lower ones show as rims:
        // 30, 12 and 5 pixels for the trunk, 15, 6 and 2.5 for the forks.
        foreach (var (path, scale) in new[] { (bolt, 1f), (branch, 0.5f) })
        {
            using (var glow = ArtDraw.Stroke(Electric.WithAlpha(130), 30f * scale))
            {
                glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 12f * scale);
                canvas.DrawPath(path, glow);
            }
            using (var halo = ArtDraw.Stroke(new SKColor(0xC8, 0xEC, 0xFF, 220), 12f * scale))
            {
                // Round joins stop the sharp corners of the zigzag from growing long points.
                halo.StrokeJoin = SKStrokeJoin.Round;
                canvas.DrawPath(path, halo);
            }
            using var heart = ArtDraw.Stroke(SKColors.White, 5f * scale);
            heart.StrokeJoin = SKStrokeJoin.Round;
            canvas.DrawPath(path, heart);
        }
    }

    // A big wooden mallet lying on its side: the steel-banded head on the left, the handle right.
    private static void DrawMallet(SKCanvas canvas, float w, float h)
    {
        // The handle starts at 0.4w, under the head's right edge at 0.44w, so the head painted
        // later hides the joint.
        var handle = new SKRect(w * 0.4f, h * 0.42f, w * 0.97f, h * 0.58f);
        using (var shadow = ArtDraw.Soft(Palette.Shadow.WithAlpha(110), 5f))
            canvas.DrawRoundRect(new SKRect(handle.Left, handle.Top + 8f, handle.Right, handle.Bottom + 8f), 8f, 8f, shadow);
        using (var edge = ArtDraw.Stroke(Ink, 6f))
            canvas.DrawRoundRect(handle, 8f, 8f, edge);
        using (var wood = ArtDraw.VerticalGradient(handle, new SKColor(0xF4, 0xC0, 0x78), new SKColor(0x9A, 0x54, 0x1C)))
            canvas.DrawRoundRect(handle, 8f, 8f, wood);
        using (var grip = ArtDraw.Stroke(new SKColor(0x6A, 0x30, 0x12), 4f))
            for (int i = 0; i < 4; i++) canvas.DrawLine(w * (0.8f + i * 0.04f), handle.Top + 2f, w * (0.78f + i * 0.04f), handle.Bottom - 2f, grip);

        var head = new SKRect(w * 0.04f, h * 0.08f, w * 0.44f, h * 0.92f);
        using (var shadow = ArtDraw.Soft(Palette.Shadow.WithAlpha(120), 6f))
            canvas.DrawRoundRect(new SKRect(head.Left + 3f, head.Top + 8f, head.Right + 3f, head.Bottom + 8f), 18f, 18f, shadow);
        using (var edge = ArtDraw.Stroke(Ink, 7f))
            canvas.DrawRoundRect(head, 18f, 18f, edge);
        using (var wood = ArtDraw.VerticalGradient(head, new[] { new SKColor(0xE0, 0x86, 0x40), new SKColor(0xB8, 0x5A, 0x22), new SKColor(0x7A, 0x34, 0x12) }, new[] { 0f, 0.5f, 1f }))
            canvas.DrawRoundRect(head, 18f, 18f, wood);
        // The bands cover 0.09w to 0.15w and 0.34w to 0.4w, near the two ends of the head, and
        // stand 2 pixels proud above and below so they seem to wrap around it.
        foreach (float bx in new[] { 0.09f, 0.34f })
        {
            var band = new SKRect(w * bx, head.Top - 2f, w * (bx + 0.06f), head.Bottom + 2f);
            using var steel = ArtDraw.VerticalGradient(band, new SKColor(0xF2, 0xF6, 0xFF), new SKColor(0x70, 0x7C, 0x98));
            canvas.DrawRoundRect(band, 4f, 4f, steel);
            using var rim = ArtDraw.Stroke(Ink, 3f);
            canvas.DrawRoundRect(band, 4f, 4f, rim);
        }
        // Gloss goes on after the bands so that wood and steel share one highlight.
        ArtDraw.TopGloss(canvas, head, 18f, 90);
        ArtDraw.Glint(canvas, head.Left + w * 0.12f, head.Top + h * 0.16f, w * 0.05f, h * 0.06f, -30f, 190);
    }

    // A funnel of pale swirls, wide at the top and narrowing to a point near the foot.
    private static void DrawFunnel(SKCanvas canvas, float w, float h)
    {
        const int rings = 9;
        for (int i = 0; i < rings; i++)
        {
            // t runs from 0 at the top ring to 1 at the bottom one. The float divisor avoids
            // integer division, and there must be at least two rings or it becomes zero.
            float t = i / (rings - 1f);
            float cy = h * (0.12f + 0.72f * t);
            // Half the ring's width shrinks from 0.46w to 0.1w, about 118 down to 26 pixels at w =
            // 256.
            float half = w * (0.46f - 0.36f * t);
            // The sine shifts the rings by up to 0.04w, first to the right and then, past t of
            // about 0.79, to the left, which bends the funnel.
            float cx = w / 2f + MathF.Sin(t * 4f) * w * 0.04f;
            var oval = new SKRect(cx - half, cy - h * 0.035f, cx + half, cy + h * 0.035f);
            using (var glow = ArtDraw.Stroke(new SKColor(0x70, 0xA8, 0xD8, 90), 16f))
            {
                glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5f);
                // The arc runs clockwise from the lower left over the top to the lower right,
                // leaving a 100° gap at the bottom so the ring reads as a swirl.
                canvas.DrawArc(oval, 150f, 260f, false, glow);
            }
            using var swirl = ArtDraw.Stroke(Palette.Mix(new SKColor(0xF4, 0xFC, 0xFF, 235), new SKColor(0x7C, 0xC0, 0xEC, 220), t), 7f);
            swirl.StrokeCap = SKStrokeCap.Round;
            canvas.DrawArc(oval, 150f, 260f, false, swirl);
        }
        using var gust = ArtDraw.Stroke(SKColors.White.WithAlpha(200), 4f);
        gust.StrokeCap = SKStrokeCap.Round;
        canvas.DrawArc(new SKRect(w * 0.1f, h * 0.06f, w * 0.55f, h * 0.2f), 190f, 80f, false, gust);
        canvas.DrawArc(new SKRect(w * 0.45f, h * 0.36f, w * 0.8f, h * 0.46f), 300f, 70f, false, gust);
    }

    // A glowing rock with a tail of fire streaming to the right.
    private static void DrawMeteor(SKCanvas canvas, float w, float h)
    {
        float cx = w * 0.25f, cy = h / 2f, r = h * 0.3f;
        using (var tail = new SKPaint { IsAntialias = true })
        {
            // The last colour has alpha 0 at the right edge, so the tail fades out instead of
            // stopping abruptly.
            tail.Shader = SKShader.CreateLinearGradient(new SKPoint(cx, cy), new SKPoint(w, cy),
                new[] { new SKColor(0xFF, 0xF4, 0xB0, 240), new SKColor(0xFF, 0x9A, 0x20, 200), new SKColor(0xF0, 0x40, 0x10, 0) }, new[] { 0f, 0.4f, 1f }, SKShaderTileMode.Clamp);
            tail.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4f);
            using var b = new SKPathBuilder();
            b.MoveTo(cx, cy - r * 1.25f);
            b.QuadTo(w * 0.65f, cy - r * 0.9f, w * 0.98f, cy - r * 0.15f);
            // This curve pulls back towards the rock between two tips at 0.98w. Its midpoint lies
            // at 0.84w, which splits the tail's end into two tongues.
            b.QuadTo(w * 0.7f, cy + r * 0.1f, w * 0.98f, cy + r * 0.35f);
            b.QuadTo(w * 0.6f, cy + r * 1.1f, cx, cy + r * 1.25f);
            b.Close();
            using var path = b.Detach();
            canvas.DrawPath(path, tail);
        }
        using (var glow = ArtDraw.Soft(new SKColor(0xFF, 0x80, 0x20, 170), 10f))
            canvas.DrawCircle(cx, cy, r * 1.25f, glow);
        // A disc 4 pixels larger than the rock, painted beneath it, leaves a dark rim and
        // separates rock from glow.
        using (var edge = ArtDraw.Fill(Ink))
            canvas.DrawCircle(cx, cy, r + 4f, edge);
        using (var rock = new SKPaint { IsAntialias = true })
        {
            // Passing null for the positions spaces the three colours evenly. The rock's far edge
            // is about 1.53r from the shifted centre, just within the 1.6r radius, so the lower
            // right comes close to the darkest colour.
            rock.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.35f, cy - r * 0.4f), r * 1.6f,
                new[] { new SKColor(0xE8, 0xA8, 0x70), new SKColor(0x8A, 0x4A, 0x2A), new SKColor(0x40, 0x1C, 0x10) }, null, SKShaderTileMode.Clamp);
            canvas.DrawCircle(cx, cy, r, rock);
        }
        using (var crack = ArtDraw.Stroke(new SKColor(0xFF, 0xB0, 0x30), 3f))
        {
            canvas.DrawLine(cx + r * 0.1f, cy - r * 0.1f, cx + r * 0.6f, cy + r * 0.3f, crack);
            canvas.DrawLine(cx - r * 0.3f, cy + r * 0.2f, cx + r * 0.1f, cy + r * 0.6f, crack);
        }
        using (var crater = ArtDraw.Fill(new SKColor(0x40, 0x1C, 0x10, 160)))
            canvas.DrawCircle(cx - r * 0.35f, cy + r * 0.35f, r * 0.18f, crater);
        ArtDraw.Glint(canvas, cx - r * 0.4f, cy - r * 0.45f, r * 0.22f, r * 0.11f, -35f, 200);
    }

    // A drop of fire pointing up: a white-yellow heart in an orange flame that trails down.
    private static void DrawFireBall(SKCanvas canvas, float w, float h)
    {
        float cx = w / 2f, cy = h * 0.3f, r = w * 0.3f;
        using var b = new SKPathBuilder();
        // The outline starts at the tail's tip, bulges up the left side, rounds the head and
        // returns down the right.
        b.MoveTo(cx, h * 0.98f);
        b.QuadTo(cx - r * 1.5f, cy + r * 1.2f, cx - r, cy);
        // From 180° the half circle runs clockwise over the top. It begins exactly where the
        // previous curve ended, so passing false continues the same contour without a seam.
        b.ArcTo(new SKRect(cx - r, cy - r, cx + r, cy + r), 180f, 180f, false);
        b.QuadTo(cx + r * 1.5f, cy + r * 1.2f, cx, h * 0.98f);
        b.Close();
        using var flame = b.Detach();
        using (var glow = ArtDraw.Soft(new SKColor(0xFF, 0x6A, 0x10, 180), 8f))
            canvas.DrawPath(flame, glow);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            // The radius of 0.7h just exceeds the 0.68h from the head's centre to the tail's tip,
            // so the flame turns red and half transparent only near its end. Yellow is reached at
            // 0.18 of the radius, about 20 pixels, inside the 24-pixel head.
            fill.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), h * 0.7f,
                new[] { SKColors.White, new SKColor(0xFF, 0xE8, 0x60), new SKColor(0xFF, 0x80, 0x18), new SKColor(0xE0, 0x30, 0x10, 120) },
                new[] { 0f, 0.18f, 0.5f, 1f }, SKShaderTileMode.Clamp);
            canvas.DrawPath(flame, fill);
        }
    }
}
