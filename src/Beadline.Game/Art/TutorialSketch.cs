/*
 * Draws the separate pieces from which a tutorial picture is put together, straight onto a canvas
 * that the caller supplies. It keeps no state between calls, so a picture depends only on the
 * order in which the caller lays the pieces down: a later piece covers an earlier one. Pieces are
 * painted back to front, with shadow or outline first, then body, then highlights. Chain places
 * its marbles with OnCurve, which follows the same quadratic curve that Road and Arrow stroke, so
 * equal a, c and b values put marbles on the road. Shooter reuses Marble inside its own rotated
 * coordinates.
 */
using SkiaSharp;

namespace Beadline.Art;

/// <summary>
/// Drawing pieces of the tutorial pictures: the meadow card, a road, marbles, the shooter seen
/// from above, arrows, a spark and the pointing hand.
/// </summary>
internal static class TutorialSketch
{
    /// <summary>
    /// Dark outline colour shared by the arrow, the hand and the shooter's pupils, so a change here
    /// shows in all three.
    /// </summary>
    public static readonly SKColor Ink = new(0x3A, 0x16, 0x10);

    /// <summary>A rounded meadow card filling the picture, with a soft inner edge.</summary>
    public static void Meadow(SKCanvas canvas, float w, float h)
    {
        var card = new SKRect(4, 4, w - 4, h - 4);
        using (var edge = ArtDraw.Fill(new SKColor(0x2E, 0x6A, 0x1E))) canvas.DrawRoundRect(ArtDraw.Round(card, 26), edge);
        var inner = new SKRect(10, 10, w - 10, h - 10);
        using (var grass = ArtDraw.VerticalGradient(inner, new SKColor(0x9A, 0xDE, 0x5A), new SKColor(0x4E, 0xA4, 0x2E)))
            canvas.DrawRoundRect(ArtDraw.Round(inner, 20), grass);
        using var tuft = ArtDraw.Stroke(new SKColor(0x3C, 0x8A, 0x24, 150), 3f);
        // The tufts are scattered by fixed arithmetic instead of a random source, so the same size
        // gives the same picture.
        for (int i = 0; i < 14; i++)
        {
            // The remainder keeps a tuft's foot at least 30 from the edges, provided w and h are
            // above 60. With w = 300 and i = 4, 292 % 240 = 52, so x = 82.
            float x = 30 + (i * 73) % (w - 60), y = 30 + (i * 47) % (h - 60);
            canvas.DrawLine(x, y, x - 4, y - 9, tuft);
            canvas.DrawLine(x + 5, y, x + 7, y - 10, tuft);
        }
    }

    /// <summary>A road along the quadratic curve from <paramref name="a"/> through control <paramref name="c"/> to <paramref name="b"/>.</summary>
    public static void Road(SKCanvas canvas, SKPoint a, SKPoint c, SKPoint b, float width)
    {
        // One path serves all three strokes below, which keeps rim, bed and groove on the same
        // centre line.
        using var builder = new SKPathBuilder();
        builder.MoveTo(a);
        builder.QuadTo(c, b);
        using var path = builder.Detach();
        // The widest stroke has to go first: the bed then covers its middle and leaves 4 pixels of
        // rim on either side. Round caps carry the road half a stroke width beyond a and b.
        using (var rim = ArtDraw.Stroke(new SKColor(0x6E, 0x44, 0x1E), width + 8)) { rim.StrokeCap = SKStrokeCap.Round; canvas.DrawPath(path, rim); }
        using (var bed = ArtDraw.Stroke(new SKColor(0xE8, 0xC2, 0x82), width)) { bed.StrokeCap = SKStrokeCap.Round; canvas.DrawPath(path, bed); }
        using var groove = ArtDraw.Stroke(new SKColor(0xC8, 0x96, 0x58), width * 0.35f);
        groove.StrokeCap = SKStrokeCap.Round;
        canvas.DrawPath(path, groove);
    }

    /// <summary>Point <paramref name="t"/> (0..1) of the quadratic curve a–c–b.</summary>
    public static SKPoint OnCurve(SKPoint a, SKPoint c, SKPoint b, float t)
    {
        // The weights u², 2ut and t² add up to 1. At t = 0.5 they are 0.25, 0.5 and 0.25, so the
        // curve is pulled towards c without reaching it.
        float u = 1 - t;
        return new SKPoint(u * u * a.X + 2 * u * t * c.X + t * t * b.X, u * u * a.Y + 2 * u * t * c.Y + t * t * b.Y);
    }

    /// <summary>A shiny marble of ball colour <paramref name="color"/>.</summary>
    public static void Marble(SKCanvas canvas, float x, float y, float r, int color, byte alpha = 255)
    {
        // The shadow fades along with the marble: alpha 128 gives 70 * 128 / 255 = 35. The product
        // is worked out as an int, so it can't overflow before the cast to byte.
        using (var shadow = ArtDraw.Soft(new SKColor(0, 0, 0, (byte)(70 * alpha / 255)), 3f)) canvas.DrawCircle(x + 2, y + 4, r, shadow);
        using (var body = new SKPaint { IsAntialias = true })
        {
            // The light centre sits up and to the left, about 0.53r from the middle. The far rim
            // is therefore about 1.53r from it, so a gradient radius of 1.5r brings the darkest
            // colour just to the lower right edge.
            body.Shader = SKShader.CreateRadialGradient(new SKPoint(x - r * 0.35f, y - r * 0.4f), r * 1.5f,
                new[] { Palette.BallLight(color).WithAlpha(alpha), Palette.BallBase(color).WithAlpha(alpha), Palette.BallDark(color).WithAlpha(alpha) },
                new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
            canvas.DrawCircle(x, y, r, body);
        }
        using var shine = ArtDraw.Fill(new SKColor(255, 255, 255, (byte)(170 * alpha / 255)));
        canvas.DrawOval(new SKRect(x - r * 0.55f, y - r * 0.7f, x - r * 0.05f, y - r * 0.35f), shine);
    }

    /// <summary>Marbles along the curve from t0 to t1, colours in turn from <paramref name="colors"/>.</summary>
    public static void Chain(SKCanvas canvas, SKPoint a, SKPoint c, SKPoint b, float t0, float t1, float r, int[] colors)
    {
        int n = colors.Length;
        for (int i = 0; i < n; i++)
        {
            // Both ends are included: five marbles from 0.1 to 0.9 land at 0.1, 0.3, 0.5, 0.7 and
            // 0.9. A single marble goes to t0, because n - 1 would make the division 0 / 0. The
            // steps are even in t, not in distance, so spacing varies on a bent curve.
            var p = OnCurve(a, c, b, n == 1 ? t0 : t0 + (t1 - t0) * i / (n - 1));
            Marble(canvas, p.X, p.Y, r, colors[i]);
        }
    }

    /// <summary>The shooter from above: a round green body with eyes, facing <paramref name="degrees"/> (0 = up), holding a marble.</summary>
    public static void Shooter(SKCanvas canvas, float x, float y, float r, float degrees, int ballColor)
    {
        // From here to Restore the shooter's middle is the origin and its front points to negative
        // y. Without the matching Restore, later pieces would be drawn moved and turned.
        canvas.Save();
        canvas.Translate(x, y);
        canvas.RotateDegrees(degrees);
        using (var shadow = ArtDraw.Soft(new SKColor(0, 0, 0, 80), 5f)) canvas.DrawCircle(3, 6, r, shadow);
        using (var pad = ArtDraw.Fill(new SKColor(0xF6, 0xD8, 0x5A))) canvas.DrawCircle(0, 0, r * 1.08f, pad);
        using (var body = new SKPaint { IsAntialias = true })
        {
            body.Shader = SKShader.CreateRadialGradient(new SKPoint(-r * 0.3f, -r * 0.3f), r * 1.4f,
                new[] { new SKColor(0x9C, 0xEE, 0x5E), new SKColor(0x3E, 0xA8, 0x2A), new SKColor(0x1E, 0x66, 0x18) }, new[] { 0f, 0.6f, 1f }, SKShaderTileMode.Clamp);
            canvas.DrawCircle(0, 0, r, body);
        }
        foreach (float side in new[] { -1f, 1f })
        {
            // The pupil sits 0.08r further forward than the white, which makes the eyes look where
            // the shooter faces.
            using (var white = ArtDraw.Fill(SKColors.White)) canvas.DrawCircle(side * r * 0.42f, -r * 0.5f, r * 0.24f, white);
            using var pupil = ArtDraw.Fill(Ink);
            canvas.DrawCircle(side * r * 0.42f, -r * 0.58f, r * 0.12f, pupil);
        }
        // Centred just inside the front rim, the marble reaches from 0.53r to 1.37r ahead of the
        // middle. It is drawn last so that it lies over the body and the eyes.
        Marble(canvas, 0, -r * 0.95f, r * 0.42f, ballColor);
        canvas.Restore();
    }

    /// <summary>A row of dots from <paramref name="from"/> to <paramref name="to"/> (the aim).</summary>
    public static void Dots(SKCanvas canvas, SKPoint from, SKPoint to, float step, SKColor color)
    {
        float len = SKPoint.Distance(from, to);
        using var dot = ArtDraw.Fill(color);
        // A length of 100 with step 30 gives dots at 0, 30, 60 and 90; the far end gets one only
        // when the step divides the length. The step has to be above zero for the loop to advance.
        for (float d = 0; d <= len; d += step)
        {
            float t = d / len;
            canvas.DrawCircle(from.X + (to.X - from.X) * t, from.Y + (to.Y - from.Y) * t, 4f, dot);
        }
    }

    /// <summary>A thick curved arrow from a through control c to b, outlined.</summary>
    public static void Arrow(SKCanvas canvas, SKPoint a, SKPoint c, SKPoint b, SKColor color, float width)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(a);
        builder.QuadTo(c, b);
        using var path = builder.Detach();
        using (var edge = ArtDraw.Stroke(Ink, width + 6)) { edge.StrokeCap = SKStrokeCap.Round; canvas.DrawPath(path, edge); }
        using (var line = ArtDraw.Stroke(color, width)) { line.StrokeCap = SKStrokeCap.Round; canvas.DrawPath(path, line); }
        // A quadratic curve arrives at its end along the line from its control point, so b - c
        // gives the direction of the head.
        var dir = new SKPoint(b.X - c.X, b.Y - c.Y);
        // The floor of 1 avoids dividing by zero when c lies on b.
        float l = MathF.Max(1f, MathF.Sqrt(dir.X * dir.X + dir.Y * dir.Y));
        dir = new SKPoint(dir.X / l, dir.Y / l);
        var side = new SKPoint(-dir.Y, dir.X);
        // The head reaches past b: with width 10 the tip is 18 beyond it and the base is 36
        // across.
        float s = width * 1.8f;
        var tip = new SKPoint(b.X + dir.X * s, b.Y + dir.Y * s);
        using var head = new SKPathBuilder();
        head.MoveTo(tip);
        head.LineTo(b.X + side.X * s, b.Y + side.Y * s);
        head.LineTo(b.X - side.X * s, b.Y - side.Y * s);
        head.Close();
        using var headPath = head.Detach();
        // The fill covers the inner half of this stroke, leaving 3 pixels of outline, the same as
        // along the shaft.
        using (var edge = ArtDraw.Stroke(Ink, 6f)) { edge.StrokeJoin = SKStrokeJoin.Round; canvas.DrawPath(headPath, edge); }
        using var fill = ArtDraw.Fill(color);
        canvas.DrawPath(headPath, fill);
    }

    /// <summary>A bright burst of rays (a hit or a blast).</summary>
    public static void Burst(SKCanvas canvas, float x, float y, float r, SKColor color)
    {
        using (var glow = ArtDraw.Soft(color.WithAlpha(150), r * 0.4f)) canvas.DrawCircle(x, y, r * 0.8f, glow);
        using var builder = new SKPathBuilder();
        for (int i = 0; i < 16; i++)
        {
            // Sixteen corners 22.5 degrees apart alternate between r and 0.45r, which makes eight
            // rays. With r = 40 the notches lie 18 from the middle.
            float a = i * MathF.PI / 8f, rr = i % 2 == 0 ? r : r * 0.45f;
            var p = new SKPoint(x + MathF.Cos(a) * rr, y + MathF.Sin(a) * rr);
            if (i == 0) builder.MoveTo(p);
            else builder.LineTo(p);
        }
        builder.Close();
        using var star = builder.Detach();
        using (var fill = ArtDraw.Fill(color)) canvas.DrawPath(star, fill);
        using var core = ArtDraw.Fill(SKColors.White.WithAlpha(220));
        canvas.DrawCircle(x, y, r * 0.28f, core);
    }

    /// <summary>The pointing hand, its fingertip at the top middle of an s × s square.</summary>
    public static void Hand(SKCanvas canvas, float s)
    {
        SKColor skin = new(0xFF, 0xE0, 0xC4), shade = new(0xF0, 0xB8, 0x94);
        float w = s * 0.16f;
        // The finger runs down to 0.6s while the palm starts at 0.42s; this overlap joins them
        // without a gap. The tip is 0.04s below the top edge, which matters when aiming the hand
        // at a point.
        var finger = new SKRect(s * 0.5f - w / 2, s * 0.04f, s * 0.5f + w / 2, s * 0.6f);
        var palm = new SKRect(s * 0.3f, s * 0.42f, s * 0.8f, s * 0.94f);
        using (var shadow = ArtDraw.Soft(new SKColor(0, 0, 0, 90), 5f))
        {
            canvas.DrawRoundRect(ArtDraw.Round(new SKRect(finger.Left + 4, finger.Top + 6, finger.Right + 4, finger.Bottom + 6), w / 2), shadow);
            canvas.DrawRoundRect(ArtDraw.Round(new SKRect(palm.Left + 4, palm.Top + 6, palm.Right + 4, palm.Bottom + 6), s * 0.14f), shadow);
        }
        using var edge = ArtDraw.Stroke(Ink, s * 0.03f);
        using var fill = ArtDraw.VerticalGradient(new SKRect(0, 0, 0, s), skin, shade);
        // The palm goes first so that the finger, with its outline, lies on top of it.
        foreach (var (r, radius) in new[] { (palm, s * 0.14f), (finger, w / 2) })
        {
            canvas.DrawRoundRect(ArtDraw.Round(r, radius), edge);
            canvas.DrawRoundRect(ArtDraw.Round(r, radius), fill);
        }
        // Knuckles of the folded fingers, and the cuff.
        using (var line = ArtDraw.Stroke(shade, s * 0.02f))
            for (int i = 0; i < 3; i++) canvas.DrawLine(s * (0.58f + i * 0.07f), s * 0.5f, s * (0.58f + i * 0.07f), s * 0.62f, line);
        // Drawn over the palm, the cuff hides its rounded lower end, which stops at 0.94s.
        var cuff = new SKRect(s * 0.32f, s * 0.86f, s * 0.78f, s * 0.98f);
        using (var c = ArtDraw.Fill(new SKColor(0x3C, 0x8C, 0xF0))) canvas.DrawRoundRect(ArtDraw.Round(cuff, s * 0.04f), c);
        using var nail = ArtDraw.Fill(new SKColor(0xFF, 0xF4, 0xEC));
        canvas.DrawRoundRect(ArtDraw.Round(new SKRect(finger.Left + w * 0.22f, finger.Top + w * 0.18f, finger.Right - w * 0.22f, finger.Top + w * 0.8f), w * 0.25f), nail);
    }

    /// <summary>The spotlight's hole: dark outside a soft-edged circle with a golden ring.</summary>
    public static void Hole(SKCanvas canvas, float s, SKColor shade)
    {
        float c = s / 2f, r = s / 2f;
        using (var dark = new SKPaint { IsAntialias = true })
        {
            // The middle is clear up to 0.86r and full shade is reached at 0.97r. Clamp carries
            // that shade into the corners, so the square's border has one even colour and can meet
            // a surround of the same shade without a seam.
            dark.Shader = SKShader.CreateRadialGradient(new SKPoint(c, c), r, new[] { shade.WithAlpha(0), shade.WithAlpha(0), shade }, new[] { 0f, 0.86f, 0.97f }, SKShaderTileMode.Clamp);
            canvas.DrawRect(new SKRect(0, 0, s, s), dark);
        }
        using var ring = ArtDraw.Stroke(new SKColor(0xFF, 0xD8, 0x4A, 230), s * 0.02f);
        // The ring lies within the fade. For s = 200 it covers 88 to 92 from the middle, while the
        // fade runs from 86 to 97.
        canvas.DrawCircle(c, c, r * 0.9f, ring);
    }
}
