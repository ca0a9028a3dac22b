/*
 * Paints three atlas pictures for the stone worm: its body, the hole it stands in, and the front
 * part of that hole's rim. Entries pairs each name and pixel size with a callback that passes the
 * same size on to a drawing method. The two hole pictures share their size and their oval, so they
 * line up when laid over each other: hole first, then worm, then front rim. Coordinates are pixels
 * running down from the top left, and later shapes cover earlier ones.
 */
using SkiaSharp;

namespace Beadline.Art;

/// <summary>
/// The stone worm in parts: a chubby sand-rose worm with a proud grin that balances the stone
/// ball on its head ("creature/stoneworm/body"), and the crumbly hole it pokes out of
/// ("creature/stoneworm/mound", with its near rim apart). The stone itself is the stone ball's own
/// picture.
/// </summary>
public static class StoneWormArt
{
    public const string Body = "creature/stoneworm/body";
    public const string Mound = "creature/stoneworm/mound";

    /// <summary>The near half of the hole's rim, drawn over the worm so that it rises out of the hole.</summary>
    public const string MoundFront = "creature/stoneworm/mound_front";
    /// <summary>
    /// Both hole pictures use the one mound size, because the front rim only falls on the full rim
    /// when the two have the same scale.
    /// </summary>
    public const int BodyWidth = 96, BodyHeight = 128, MoundWidth = 128, MoundHeight = 56;

    private static readonly SKColor Ink = new(0x5A, 0x1E, 0x18);

    /// <summary>
    /// Every read builds a new array with new callbacks, so read it once and keep the result if it
    /// is needed repeatedly.
    /// </summary>
    public static UiAtlas.Entry[] Entries => new UiAtlas.Entry[]
    {
        new(Body, BodyWidth, BodyHeight, default, canvas => DrawBody(canvas, BodyWidth, BodyHeight)),
        new(Mound, MoundWidth, MoundHeight, default, canvas => DrawMound(canvas, MoundWidth, MoundHeight)),
        new(MoundFront, MoundWidth, MoundHeight, default, canvas => DrawMoundFront(canvas, MoundWidth, MoundHeight)),
    };

    private static void DrawBody(SKCanvas canvas, float w, float h)
    {
        float c = w / 2f;
        // Segments from the bottom up, each a little narrower, overlapping like rings.
        for (int i = 0; i < 5; i++)
        {
            // Rings rise in steps of 19 pixels but are 30 tall, so neighbours overlap by 11 and
            // leave no gap. At height 128, ring 0 is centred at y 114 and ends on the bottom edge,
            // while ring 4 is centred at 38, where the head covers it.
            float y = h - 14f - i * 19f, half = w * (0.36f - i * 0.02f);
            var ring = new SKRect(c - half, y - 16f, c + half, y + 14f);
            using (var fill = new SKPaint { IsAntialias = true })
            {
                fill.Shader = SKShader.CreateLinearGradient(new SKPoint(ring.Left, 0), new SKPoint(ring.Right, 0),
                    new[] { new SKColor(0xFF, 0xD0, 0xC0), new SKColor(0xF0, 0x8C, 0x80), new SKColor(0xA8, 0x48, 0x48) }, new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp);
                canvas.DrawOval(ring, fill);
            }
            using (var edge = ArtDraw.Stroke(Ink.WithAlpha(190), 2f)) canvas.DrawOval(ring, edge);
        }
        // Head: a round top with squinting happy eyes and a wide grin.
        var head = new SKRect(c - w * 0.34f, 4f, c + w * 0.34f, h * 0.5f);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateRadialGradient(new SKPoint(head.Left + head.Width * 0.32f, head.Top + head.Height * 0.3f), head.Width,
                new[] { new SKColor(0xFF, 0xE0, 0xD4), new SKColor(0xF4, 0x96, 0x88), new SKColor(0xB0, 0x50, 0x50) }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
            canvas.DrawOval(head, fill);
        }
        using (var edge = ArtDraw.Stroke(Ink, 2.4f)) canvas.DrawOval(head, edge);
        // The eyes, mouth, tongue and cheeks are all placed from this line, so changing it moves
        // the whole face. With a height of 128 it is 34 - 2 = 32.
        float ey = head.MidY - 2f;
        using (var eye = ArtDraw.Stroke(Ink, 3.2f))
        {
            // Angles run clockwise from the right, so 200 to 340 degrees is the top of the oval:
            // an arch, which reads as an eye squeezed shut by a smile.
            canvas.DrawArc(new SKRect(c - w * 0.22f, ey - 6f, c - w * 0.06f, ey + 6f), 200f, 140f, false, eye);
            canvas.DrawArc(new SKRect(c + w * 0.06f, ey - 6f, c + w * 0.22f, ey + 6f), 200f, 140f, false, eye);
        }
        // Sweeping 0 to 180 degrees through the centre fills only the lower half of the oval,
        // which gives a flat upper lip at ey + 11, where the tongue starts.
        using (var mouth = ArtDraw.Fill(new SKColor(0x8A, 0x20, 0x28)))
            canvas.DrawArc(new SKRect(c - w * 0.14f, ey + 2f, c + w * 0.14f, ey + 20f), 0f, 180f, true, mouth);
        using (var tongue = ArtDraw.Fill(new SKColor(0xFF, 0x70, 0x80))) canvas.DrawOval(new SKRect(c - w * 0.06f, ey + 11f, c + w * 0.06f, ey + 18f), tongue);
        using (var cheek = ArtDraw.Soft(new SKColor(0xFF, 0x50, 0x60, 140), 3f))
        {
            canvas.DrawOval(new SKRect(c - w * 0.3f, ey + 4f, c - w * 0.18f, ey + 12f), cheek);
            canvas.DrawOval(new SKRect(c + w * 0.18f, ey + 4f, c + w * 0.3f, ey + 12f), cheek);
        }
        ArtDraw.Glint(canvas, head.Left + head.Width * 0.28f, head.Top + head.Height * 0.22f, head.Width * 0.12f, head.Height * 0.06f, -30f, 170);
    }

    private static void DrawMound(SKCanvas canvas, float w, float h)
    {
        var hole = new SKRect(w * 0.14f, h * 0.2f, w * 0.86f, h * 0.8f);
        using (var dark = ArtDraw.Fill(new SKColor(0x2A, 0x16, 0x0C))) canvas.DrawOval(hole, dark);
        using (var rim = ArtDraw.Stroke(new SKColor(0x9A, 0x6A, 0x38), h * 0.14f)) canvas.DrawOval(hole, rim);
        using (var lit = ArtDraw.Stroke(new SKColor(0xD8, 0xA8, 0x68), h * 0.05f)) canvas.DrawArc(hole, 180f, 120f, false, lit);
        // Clods of earth scattered round the rim.
        var clods = new[] { (0.12f, 0.5f, 0.09f), (0.3f, 0.86f, 0.08f), (0.7f, 0.88f, 0.09f), (0.9f, 0.46f, 0.08f), (0.55f, 0.12f, 0.06f) };
        // x is a fraction of the width, but y and r are fractions of the height; using one measure
        // for r keeps the clods round in a picture that is wider than tall.
        foreach (var (x, y, r) in clods)
        {
            using var clod = ArtDraw.VerticalGradient(new SKRect(x * w - r * h, y * h - r * h, x * w + r * h, y * h + r * h), new SKColor(0xC8, 0x90, 0x50), new SKColor(0x6A, 0x40, 0x1C));
            canvas.DrawCircle(x * w, y * h, r * h * 1.1f, clod);
        }
    }

    private static void DrawMoundFront(SKCanvas canvas, float w, float h)
    {
        // Must stay equal to the oval in DrawMound, or the front rim would shift against the rim
        // behind it.
        var hole = new SKRect(w * 0.14f, h * 0.2f, w * 0.86f, h * 0.8f);
        using (var rim = ArtDraw.Stroke(new SKColor(0x9A, 0x6A, 0x38), h * 0.14f)) canvas.DrawArc(hole, 5f, 170f, false, rim);
        using (var shade = ArtDraw.Stroke(new SKColor(0x6A, 0x40, 0x1C), h * 0.05f))
            canvas.DrawArc(new SKRect(hole.Left, hole.Top + h * 0.04f, hole.Right, hole.Bottom + h * 0.04f), 20f, 140f, false, shade);
        // These two clods repeat the lower two of DrawMound with the same numbers, so they cover
        // their twins exactly; change both lists together.
        foreach (var (x, y, r) in new[] { (0.3f, 0.86f, 0.08f), (0.7f, 0.88f, 0.09f) })
        {
            using var clod = ArtDraw.VerticalGradient(new SKRect(x * w - r * h, y * h - r * h, x * w + r * h, y * h + r * h), new SKColor(0xC8, 0x90, 0x50), new SKColor(0x6A, 0x40, 0x1C));
            canvas.DrawCircle(x * w, y * h, r * h * 1.1f, clod);
        }
    }
}
