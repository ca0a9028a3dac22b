/*
 * Draws the bonus flowers and offers them as atlas entries, each a name, a pixel size and a
 * callback that paints when invoked. Entries ties each index to a drawing method, and Name turns
 * the same index into the sprite name. The drawing methods build a flower from back to front:
 * ground shadow, stem or leaves, petals, then the centre or highlights. They share the helpers for
 * petals, hearts and faces, with measures given as fractions of the canvas side.
 */
using SkiaSharp;

namespace Beadline.Art;

/// <summary>
/// The bonus flowers, "creature/flower/0" … "/4": a smiling daisy, a red tulip, a sunflower, a
/// pink lotus on its pad and a magenta blossom. Each sits on a soft shadow, lit from the upper
/// left, big and bright enough to be spotted among the balls at a glance.
/// </summary>
public static class FlowerArt
{
    /// <summary>
    /// Size is the side of each square picture in pixels. Count is kept by hand and must equal the
    /// number of items in Entries, since callers may loop up to it and ask Name for each index.
    /// </summary>
    public const int Size = 240, Count = 5;

    /// <summary>Sprite name of flower <paramref name="index"/> (0 … <see cref="Count"/> − 1).</summary>
    public static string Name(int index) => "creature/flower/" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// The dark brown used for eyes and smile in Face.
    /// </summary>
    private static readonly SKColor Ink = new(0x5A, 0x22, 0x10);

    /// <summary>
    /// Builds a new array on each read, so hold on to the result instead of reading it in a loop.
    /// The number passed to Entry fixes the sprite name, not the position in the array.
    /// </summary>
    public static UiAtlas.Entry[] Entries => new[]
    {
        Entry(0, DrawDaisy), Entry(1, DrawTulip), Entry(2, DrawSunflower), Entry(3, DrawLotus), Entry(4, DrawBlossom),
    };

    /// <summary>
    /// Wraps the drawing in a callback that supplies Size as the side length, so nothing is painted
    /// while the entry is being made.
    /// </summary>
    private static UiAtlas.Entry Entry(int index, Action<SKCanvas, float> draw) => new(Name(index), Size, Size, default, canvas => draw(canvas, Size));

    private static void GroundShadow(SKCanvas canvas, float s, float rx, float ry)
    {
        using var shadow = ArtDraw.Soft(Palette.Shadow.WithAlpha(90), s * 0.03f);
        // The oval is pushed right by 0.03 s and down by 0.05 s, away from the light at the upper
        // left. With s = 240 its centre is (127.2, 136.8), against 120 for the canvas.
        canvas.DrawOval(new SKRect(s / 2 - rx + s * 0.03f, s * 0.52f - ry + s * 0.05f, s / 2 + rx + s * 0.03f, s * 0.52f + ry + s * 0.05f), shadow);
    }

    /// <summary>A petal from (cx, cy) outwards at <paramref name="degrees"/> (0 = up), rounded or pointed at the tip.</summary>
    private static void Petal(SKCanvas canvas, float cx, float cy, float degrees, float length, float width, SKColor root, SKColor tip, SKColor edge, bool pointed)
    {
        // The petal is built pointing straight up and the canvas is turned about its root instead.
        // Save and Restore must stay paired, or the turn would carry over to whatever is drawn
        // next.
        canvas.Save();
        canvas.RotateDegrees(degrees, cx, cy);
        using var b = new SKPathBuilder();
        b.MoveTo(cx, cy);
        if (pointed)
        {
            // The last control point lies below the tip (0.8 of the length), so both sides arrive
            // at a slant and meet in a point. The width is a control distance, not the drawn size:
            // a width of 20 gives about 12 on each side.
            b.CubicTo(cx - width, cy - length * 0.35f, cx - width * 0.6f, cy - length * 0.8f, cx, cy - length);
            b.CubicTo(cx + width * 0.6f, cy - length * 0.8f, cx + width, cy - length * 0.35f, cx, cy);
        }
        else
        {
            // Here the last control point lies slightly above the tip (1.02 of the length) and far
            // to the side, so the curve arrives almost level and the end is round. A width of 20
            // gives about 15 on each side.
            b.CubicTo(cx - width * 1.1f, cy - length * 0.4f, cx - width * 0.9f, cy - length * 1.02f, cx, cy - length);
            b.CubicTo(cx + width * 0.9f, cy - length * 1.02f, cx + width * 1.1f, cy - length * 0.4f, cx, cy);
        }
        b.Close();
        using var path = b.Detach();
        using (var fill = new SKPaint { IsAntialias = true })
        {
            // The gradient runs from root to tip in unturned coordinates. The canvas turn applies
            // to it too, so each petal shades along its own axis.
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(cx, cy), new SKPoint(cx, cy - length), new[] { root, tip }, null, SKShaderTileMode.Clamp);
            canvas.DrawPath(path, fill);
        }
        // The lower limit keeps narrow petals outlined: the daisy's width of 18 would give 1.62,
        // but anything under about 16.7 is held at 1.5.
        using (var line = ArtDraw.Stroke(edge, MathF.Max(1.5f, width * 0.09f))) canvas.DrawPath(path, line);
        using (var vein = ArtDraw.Stroke(SKColors.White.WithAlpha(110), MathF.Max(1f, width * 0.08f)))
            canvas.DrawLine(cx, cy - length * 0.3f, cx, cy - length * 0.78f, vein);
        canvas.Restore();
    }

    /// <summary>Two dot eyes with a shine and a small smile, centred on (cx, cy).</summary>
    private static void Face(SKCanvas canvas, float cx, float cy, float r)
    {
        // The radius is a scale for the features, not a border that gets drawn. The cheeks reach
        // furthest, to 0.8 r on either side.
        using (var eye = ArtDraw.Fill(Ink))
        {
            canvas.DrawOval(new SKRect(cx - r * 0.48f, cy - r * 0.42f, cx - r * 0.2f, cy), eye);
            canvas.DrawOval(new SKRect(cx + r * 0.2f, cy - r * 0.42f, cx + r * 0.48f, cy), eye);
        }
        using (var shine = ArtDraw.Fill(SKColors.White))
        {
            // The shines aren't mirrored: both sit 0.04 r left of their eye's middle (eyes at
            // -0.34 r and 0.34 r), as one light from the left would place them.
            canvas.DrawCircle(cx - r * 0.38f, cy - r * 0.31f, r * 0.07f, shine);
            canvas.DrawCircle(cx + r * 0.3f, cy - r * 0.31f, r * 0.07f, shine);
        }
        using (var cheek = ArtDraw.Soft(new SKColor(0xFF, 0x60, 0x60, 120), r * 0.08f))
        {
            canvas.DrawOval(new SKRect(cx - r * 0.8f, cy + r * 0.02f, cx - r * 0.5f, cy + r * 0.22f), cheek);
            canvas.DrawOval(new SKRect(cx + r * 0.5f, cy + r * 0.02f, cx + r * 0.8f, cy + r * 0.22f), cheek);
        }
        using var smile = ArtDraw.Stroke(Ink, r * 0.1f);
        // From 20 degrees through 160, clockwise from the right, is the bottom of the oval, so the
        // mouth curves up at both ends.
        canvas.DrawArc(new SKRect(cx - r * 0.3f, cy - r * 0.12f, cx + r * 0.3f, cy + r * 0.38f), 20f, 140f, false, smile);
    }

    /// <summary>A shaded disc for a flower's heart.</summary>
    private static void Heart(SKCanvas canvas, float cx, float cy, float r, SKColor light, SKColor body, SKColor dark)
    {
        using (var fill = new SKPaint { IsAntialias = true })
        {
            // The bright point lies up and left of the centre. The radius of 1.5 r nearly spans
            // the distance to the far rim, about 1.53 r, so the dark colour is reached only at the
            // lower right.
            fill.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.35f, cy - r * 0.4f), r * 1.5f, new[] { light, body, dark }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
            canvas.DrawCircle(cx, cy, r, fill);
        }
        using var edge = ArtDraw.Stroke(ArtDraw.Shade(dark, -0.3f), MathF.Max(1.5f, r * 0.06f));
        canvas.DrawCircle(cx, cy, r, edge);
    }

    /// <summary>
    /// A pointed petal in fixed greens, so the angle rule is the same: 0 is up and positive turns
    /// clockwise.
    /// </summary>
    private static void Leaf(SKCanvas canvas, float cx, float cy, float degrees, float length, float width)
    {
        Petal(canvas, cx, cy, degrees, length, width, new SKColor(0x2E, 0x8A, 0x22), new SKColor(0x8C, 0xDC, 0x48), new SKColor(0x1C, 0x5A, 0x14), pointed: true);
    }

    private static void DrawDaisy(SKCanvas canvas, float s)
    {
        float c = s / 2f;
        GroundShadow(canvas, s, s * 0.4f, s * 0.36f);
        // Angles 220 and 140 point down left and down right. Drawn before the petals, the leaves
        // show only in the gaps and where this one, at 0.44 s, passes the petals' 0.42 s.
        Leaf(canvas, c, c, 220f, s * 0.44f, s * 0.09f);
        Leaf(canvas, c, c, 140f, s * 0.42f, s * 0.08f);
        var edge = new SKColor(0xC8, 0x9C, 0xA8);
        // Fourteen petals stand about 25.7 degrees apart. The count must stay even for white and
        // pink tips to alternate all the way round; with an odd count the last and first would
        // match.
        for (int i = 0; i < 14; i++)
            Petal(canvas, c, c, i * (360f / 14f) + 6f, s * 0.42f, s * 0.075f, new SKColor(0xFF, 0xF4, 0xE8), i % 2 == 0 ? SKColors.White : new SKColor(0xFF, 0xDC, 0xE8), edge, pointed: false);
        Heart(canvas, c, c, s * 0.15f, new SKColor(0xFF, 0xF0, 0x80), new SKColor(0xFF, 0xC0, 0x18), new SKColor(0xD0, 0x78, 0x08));
        // The face comes after the heart, which would otherwise cover it, and its scale of 0.13 s
        // keeps the features within the heart's 0.15 s.
        Face(canvas, c, c + s * 0.01f, s * 0.13f);
        ArtDraw.Glint(canvas, c - s * 0.2f, c - s * 0.24f, s * 0.06f, s * 0.025f, -40f, 150);
    }

    private static void DrawTulip(SKCanvas canvas, float s)
    {
        float c = s / 2f;
        GroundShadow(canvas, s, s * 0.3f, s * 0.3f);
        // The stem starts just below the middle, where the petals drawn later hide its upper end.
        using (var stem = ArtDraw.Stroke(new SKColor(0x2E, 0x8A, 0x22), s * 0.05f)) canvas.DrawLine(c, c + s * 0.05f, c, s * 0.92f, stem);
        Leaf(canvas, c, s * 0.9f, -32f, s * 0.36f, s * 0.1f);
        Leaf(canvas, c, s * 0.9f, 36f, s * 0.3f, s * 0.09f);
        var root = new SKColor(0xB8, 0x12, 0x2A);
        var tip = new SKColor(0xFF, 0x6A, 0x5A);
        var edge = new SKColor(0x70, 0x08, 0x18);
        // The petals share this root. With s = 240 it is at y = 148.8, and the middle petal, 0.52
        // s long, ends at y = 24.
        float baseY = s * 0.62f;
        // The two side petals go first so that the wider, lighter middle one overlaps both and
        // closes the cup.
        Petal(canvas, c, baseY, -24f, s * 0.48f, s * 0.17f, root, tip, edge, pointed: true);
        Petal(canvas, c, baseY, 24f, s * 0.48f, s * 0.17f, root, tip, edge, pointed: true);
        Petal(canvas, c, baseY, 0f, s * 0.52f, s * 0.2f, ArtDraw.Shade(root, 0.1f), new SKColor(0xFF, 0x8A, 0x70), edge, pointed: true);
        ArtDraw.Glint(canvas, c - s * 0.06f, s * 0.3f, s * 0.03f, s * 0.09f, 8f, 170);
    }

    private static void DrawSunflower(SKCanvas canvas, float s)
    {
        float c = s / 2f;
        GroundShadow(canvas, s, s * 0.42f, s * 0.4f);
        var edge = new SKColor(0xB0, 0x60, 0x08);
        // Back ring: turned 11 degrees, about half the 22.5 degree step, and longer than the front
        // ring (0.44 s against 0.4 s), so its darker tips show between the front petals.
        for (int i = 0; i < 16; i++)
            Petal(canvas, c, c, i * 22.5f + 11f, s * 0.44f, s * 0.07f, new SKColor(0xF0, 0x90, 0x10), new SKColor(0xFF, 0xC8, 0x20), edge, pointed: true);
        for (int i = 0; i < 16; i++)
            Petal(canvas, c, c, i * 22.5f, s * 0.4f, s * 0.075f, new SKColor(0xFF, 0xB0, 0x18), new SKColor(0xFF, 0xE8, 0x50), edge, pointed: true);
        float r = s * 0.2f;
        Heart(canvas, c, c, r, new SKColor(0xE8, 0xB0, 0x68), new SKColor(0xB8, 0x70, 0x30), new SKColor(0x6A, 0x34, 0x10));
        using (var seed = ArtDraw.Fill(new SKColor(0x6A, 0x36, 0x12, 150)))
            for (int i = 0; i < 60; i++)
            {
                // Seeds in a golden-angle spiral.
                float a = i * 2.39996f, d = r * 0.9f * MathF.Sqrt(i / 60f);
                // Each seed turns 2.39996 radians, about 137.5 degrees, from the last. The square
                // root spreads them evenly over the area: seed 15 has sqrt(15 / 60) = 0.5 and lies
                // at 0.45 r. The last one stays below 0.9 r, inside the rim.
                canvas.DrawCircle(c + MathF.Cos(a) * d, c + MathF.Sin(a) * d, s * 0.008f, seed);
            }
        // Drawn over the seeds, or they would speckle the eyes and smile.
        Face(canvas, c, c + s * 0.02f, s * 0.15f);
        ArtDraw.Glint(canvas, c - r * 0.45f, c - r * 0.55f, r * 0.3f, r * 0.12f, -35f, 110);
    }

    private static void DrawLotus(SKCanvas canvas, float s)
    {
        float c = s / 2f;
        GroundShadow(canvas, s, s * 0.44f, s * 0.3f);
        // The pad: a round leaf with a notch, lit from the upper left.
        var pad = new SKRect(s * 0.06f, s * 0.44f, s * 0.94f, s * 0.92f);
        // Sweeping 320 degrees from -70 ends at 250, which leaves a 40 degree wedge open at the
        // top. Passing true joins the arc to the centre, giving the notch straight sides; the edge
        // below must use the same angles.
        using (var padPaint = ArtDraw.VerticalGradient(pad, new SKColor(0x8C, 0xDC, 0x50), new SKColor(0x2E, 0x86, 0x28)))
            canvas.DrawArc(pad, -70f, 320f, true, padPaint);
        using (var padEdge = ArtDraw.Stroke(new SKColor(0x1C, 0x5A, 0x14), s * 0.012f)) canvas.DrawArc(pad, -70f, 320f, true, padEdge);
        using (var vein = ArtDraw.Stroke(new SKColor(0xC8, 0xF4, 0x90, 140), s * 0.008f))
            for (int i = 0; i < 7; i++)
            {
                // Veins run every 40 degrees from -30 to 210, so none falls in the notch between
                // 250 and 290. Scaling by width and height separately keeps the ends on an oval
                // like the pad's, at 0.8 of its radius.
                float a = (-30f + i * 40f) * MathF.PI / 180f;
                canvas.DrawLine(pad.MidX, pad.MidY, pad.MidX + MathF.Cos(a) * pad.Width * 0.4f, pad.MidY + MathF.Sin(a) * pad.Height * 0.4f, vein);
            }
        var edge = new SKColor(0xB0, 0x3A, 0x78);
        float baseY = s * 0.64f;
        // Each tuple is angle, length and width. Pairs run from the outermost inwards and the
        // upright petal comes last, so the inner petals lie on top.
        foreach (var (deg, len, w) in new[] { (-68f, 0.36f, 0.1f), (68f, 0.36f, 0.1f), (-42f, 0.44f, 0.12f), (42f, 0.44f, 0.12f), (-16f, 0.5f, 0.13f), (16f, 0.5f, 0.13f), (0f, 0.54f, 0.12f) })
            Petal(canvas, c, baseY, deg, s * len, s * w, new SKColor(0xFF, 0xF0, 0xF6), new SKColor(0xFF, 0x78, 0xB8), edge, pointed: true);
        using (var glow = ArtDraw.Soft(new SKColor(0xFF, 0xE8, 0x60, 200), s * 0.03f)) canvas.DrawCircle(c, baseY - s * 0.06f, s * 0.06f, glow);
    }

    private static void DrawBlossom(SKCanvas canvas, float s)
    {
        float c = s / 2f;
        GroundShadow(canvas, s, s * 0.42f, s * 0.4f);
        Leaf(canvas, c, c, 200f, s * 0.46f, s * 0.1f);
        var edge = new SKColor(0x8A, 0x12, 0x5A);
        for (int i = 0; i < 5; i++)
        {
            float deg = i * 72f;
            // Five petals at 72 degree steps need a large width, 0.19 s, for neighbours to overlap
            // near the root.
            Petal(canvas, c, c, deg, s * 0.44f, s * 0.19f, new SKColor(0xD8, 0x28, 0x8C), new SKColor(0xFF, 0x9C, 0xD8), edge, pointed: false);
            // The notch at the petal's tip.
            canvas.Save();
            // Repeats the turn that Petal has already undone, so the short line falls on this
            // petal's axis. With s = 240 it runs 12 pixels inwards from the tip.
            canvas.RotateDegrees(deg, c, c);
            using (var notch = ArtDraw.Stroke(edge, s * 0.012f)) canvas.DrawLine(c, c - s * 0.44f, c, c - s * 0.39f, notch);
            canvas.Restore();
        }
        using (var stamen = ArtDraw.Stroke(new SKColor(0xFF, 0xF0, 0xA0), s * 0.012f))
        using (var anther = ArtDraw.Fill(new SKColor(0xFF, 0xD0, 0x20)))
            for (int i = 0; i < 10; i++)
            {
                // These angles start at the right, not at the top as in Petal. The 18 degree
                // offset puts every second stamen on a petal's axis and the others midway between
                // two petals.
                float a = (i * 36f + 18f) * MathF.PI / 180f, d = s * 0.17f;
                canvas.DrawLine(c, c, c + MathF.Cos(a) * d, c + MathF.Sin(a) * d, stamen);
                canvas.DrawCircle(c + MathF.Cos(a) * d, c + MathF.Sin(a) * d, s * 0.018f, anther);
            }
        // Covers the inner ends of the stamens: they reach 0.17 s and the heart 0.1 s, so 0.07 s
        // of each shows.
        Heart(canvas, c, c, s * 0.1f, new SKColor(0xFF, 0xFA, 0xC8), new SKColor(0xFF, 0xD8, 0x40), new SKColor(0xE0, 0x8C, 0x10));
        Face(canvas, c, c + s * 0.005f, s * 0.09f);
        ArtDraw.Glint(canvas, c - s * 0.22f, c - s * 0.2f, s * 0.06f, s * 0.025f, -40f, 150);
    }
}
