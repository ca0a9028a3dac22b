/*
 * Supplies two atlas entries, a body and a single wing, which CreatureArt packs with the other
 * creatures. Both painters work in pixels with y pointing down and receive their entry's size,
 * from which nearly all positions are taken as fractions. The body is painted from tail to head so
 * that each section covers the start of the one behind it.
 */
using SkiaSharp;

namespace Beadline.Art;

/// <summary>
/// The dragonfly seen from above, facing up, in parts so that its wings can beat: the body
/// (big friendly eyes, a metallic teal thorax, a long banded tail) and one glassy wing pointing
/// right from its root, shown mirrored for the left side and smaller for the hind pair.
/// </summary>
public static class DragonflyArt
{
    public const string Body = "creature/dragonfly/body";
    public const string Wing = "creature/dragonfly/wing";
    /// <summary>
    /// Positions scale with these sizes, but stroke widths and a few small margins are fixed pixels
    /// and do not.
    /// </summary>
    public const int BodyWidth = 64, BodyHeight = 168, WingWidth = 112, WingHeight = 40;

    private static readonly SKColor Ink = new(0x0C, 0x2E, 0x3A);

    public static UiAtlas.Entry[] Entries => new UiAtlas.Entry[]
    {
        new(Body, BodyWidth, BodyHeight, default, canvas => DrawBody(canvas, BodyWidth, BodyHeight)),
        new(Wing, WingWidth, WingHeight, default, canvas => DrawWing(canvas, WingWidth, WingHeight)),
    };

    private static void DrawBody(SKCanvas canvas, float w, float h)
    {
        float c = w / 2f;
        // Tail: nine bands narrowing to the tip, each lit on its left.
        float top = h * 0.4f, bottom = h * 0.97f;
        // Counts down from the tip so that each wider band nearer the thorax overlaps the narrower
        // one behind it.
        for (int i = 8; i >= 0; i--)
        {
            float t0 = i / 9f, t1 = (i + 1) / 9f;
            float y0 = top + (bottom - top) * t0, y1 = top + (bottom - top) * t1;
            // Half the band's width falls from 10.2 pixels at the root to 5.7 at the last band.
            float half = w * (0.16f - 0.08f * t0);
            // The extra 1.5 pixels at both ends make neighbouring bands overlap by 3, which leaves
            // no gaps between their rounded ends.
            var band = new SKRect(c - half, y0 - 1.5f, c + half, y1 + 1.5f);
            using (var fill = new SKPaint { IsAntialias = true })
            {
                fill.Shader = SKShader.CreateLinearGradient(new SKPoint(band.Left, 0), new SKPoint(band.Right, 0),
                    new[] { new SKColor(0x7C, 0xF0, 0xE0), new SKColor(0x18, 0xA8, 0xC0), new SKColor(0x0C, 0x50, 0x78) }, new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp);
                canvas.DrawRoundRect(ArtDraw.Round(band, half), fill);
            }
            using (var ring = ArtDraw.Stroke(new SKColor(0xFF, 0xC8, 0x30), 1.6f)) canvas.DrawLine(c - half * 0.85f, y0 + 1f, c + half * 0.85f, y0 + 1f, ring);
            using (var edge = ArtDraw.Stroke(Ink.WithAlpha(200), 1.4f)) canvas.DrawRoundRect(ArtDraw.Round(band, half), edge);
        }

        // Thorax: a chunky metallic oval.
        var thorax = new SKRect(c - w * 0.26f, h * 0.2f, c + w * 0.26f, h * 0.45f);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            // The centre sits 30% in from the left and top, which places the highlight at the
            // upper left.
            fill.Shader = SKShader.CreateRadialGradient(new SKPoint(thorax.Left + thorax.Width * 0.3f, thorax.Top + thorax.Height * 0.3f), thorax.Width,
                new[] { new SKColor(0xB0, 0xFF, 0xD8), new SKColor(0x20, 0xB0, 0x90), new SKColor(0x0A, 0x48, 0x58) }, new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp);
            canvas.DrawOval(thorax, fill);
        }
        using (var edge = ArtDraw.Stroke(Ink, 2f)) canvas.DrawOval(thorax, edge);
        using (var stripe = ArtDraw.Stroke(new SKColor(0xFF, 0xD8, 0x40, 220), 2.4f))
        {
            // The stripes draw closer towards the tail, from 12% of the width off centre to 8%.
            canvas.DrawLine(c - w * 0.12f, h * 0.25f, c - w * 0.08f, h * 0.4f, stripe);
            canvas.DrawLine(c + w * 0.12f, h * 0.25f, c + w * 0.08f, h * 0.4f, stripe);
        }

        // Head: two big round eyes that almost meet, with a smile below them.
        float ey = h * 0.13f, er = w * 0.22f;
        foreach (float side in new[] { -1f, 1f })
        {
            float ex = c + side * w * 0.2f;
            using (var eye = new SKPaint { IsAntialias = true })
            {
                eye.Shader = SKShader.CreateRadialGradient(new SKPoint(ex - er * 0.3f, ey - er * 0.35f), er * 1.4f,
                    new[] { new SKColor(0xD8, 0xFF, 0xA0), new SKColor(0x40, 0xC8, 0x50), new SKColor(0x10, 0x60, 0x38) }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
                canvas.DrawCircle(ex, ey, er, eye);
            }
            using (var edge = ArtDraw.Stroke(Ink, 2f)) canvas.DrawCircle(ex, ey, er, edge);
            // Multiplying by side pushes both pupils outwards.
            using (var pupil = ArtDraw.Fill(new SKColor(0x10, 0x18, 0x20))) canvas.DrawCircle(ex + side * er * 0.18f, ey + er * 0.05f, er * 0.45f, pupil);
            using (var shine = ArtDraw.Fill(SKColors.White))
            {
                // The second term ignores side, so the large highlight leans to the left in both
                // eyes, as from one light.
                canvas.DrawCircle(ex + side * er * 0.05f - er * 0.12f, ey - er * 0.15f, er * 0.18f, shine);
                canvas.DrawCircle(ex + side * er * 0.32f, ey + er * 0.25f, er * 0.08f, shine);
            }
        }
        // With y pointing down, 20 to 160 degrees is the lower part of the oval, which makes the
        // curve a smile.
        using (var smile = ArtDraw.Stroke(Ink, 2f)) canvas.DrawArc(new SKRect(c - w * 0.09f, ey + er * 0.55f, c + w * 0.09f, ey + er * 1.15f), 20f, 140f, false, smile);
    }

    private static void DrawWing(SKCanvas canvas, float w, float h)
    {
        // Root at the left middle, a long rounded blade out to the right.
        using var b = new SKPathBuilder();
        b.MoveTo(2f, h * 0.5f);
        // Three cubics run from the root along the upper edge to the tip, around to the lower
        // edge, and back to the root. The control point at w + 1 is outside the canvas, but the
        // curve stays inside.
        b.CubicTo(w * 0.25f, h * 0.06f, w * 0.8f, h * 0.02f, w - 3f, h * 0.36f);
        b.CubicTo(w + 1f, h * 0.62f, w * 0.75f, h * 0.92f, w * 0.45f, h * 0.82f);
        b.CubicTo(w * 0.25f, h * 0.76f, w * 0.1f, h * 0.66f, 2f, h * 0.5f);
        b.Close();
        using var wing = b.Detach();
        using (var fill = new SKPaint { IsAntialias = true })
        {
            // The colours are partly transparent, so whatever is behind the wing shows through.
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, h),
                new[] { new SKColor(0xC8, 0xFF, 0xF8, 200), new SKColor(0xE8, 0xF4, 0xFF, 140), new SKColor(0xF8, 0xD8, 0xFF, 170) }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
            canvas.DrawPath(wing, fill);
        }
        canvas.Save();
        // The veins are drawn to the full width and height and rely on this clip to end at the
        // wing's edge.
        canvas.ClipPath(wing, antialias: true);
        using (var vein = ArtDraw.Stroke(new SKColor(0x40, 0x90, 0xB0, 150), 1.1f))
        {
            canvas.DrawLine(2f, h * 0.5f, w, h * 0.3f, vein);
            canvas.DrawLine(2f, h * 0.5f, w, h * 0.58f, vein);
            for (int i = 1; i < 7; i++)
            {
                // Six cross veins at sevenths of the width, x 16 to 96, each leaning 5.6 pixels to
                // the right on its way down.
                float x = w * i / 7f;
                canvas.DrawLine(x, 0, x + w * 0.05f, h, vein);
            }
        }
        using (var sheen = ArtDraw.Soft(SKColors.White.WithAlpha(150), 3f)) canvas.DrawOval(new SKRect(w * 0.15f, h * 0.18f, w * 0.7f, h * 0.36f), sheen);
        // The outline needs the clip lifted, or the outer half of its stroke would be lost.
        canvas.Restore();
        using (var spot = ArtDraw.Fill(new SKColor(0x1A, 0x4A, 0x6A, 220))) canvas.DrawOval(new SKRect(w * 0.8f, h * 0.2f, w * 0.9f, h * 0.34f), spot);
        using (var edge = ArtDraw.Stroke(new SKColor(0x2A, 0x6A, 0x8A, 200), 1.6f)) canvas.DrawPath(wing, edge);
    }
}
