/*
 * Paints the chest's parts with Skia calls in pixel coordinates, y growing downwards. Build hands
 * Entries to UiAtlas.Build; an entry pairs a sprite name and size with the method that paints it.
 * The box and the two lids are put together from the shared helpers Planks, Band and Rim, while
 * the treasure uses CoinFace and GemShape. Nothing is kept between calls except constants and
 * read-only colours, so what matters is the order of drawing inside each method: later shapes
 * cover earlier ones.
 */
using System.Numerics;
using Beadline.Engine.Rendering;
using SkiaSharp;

namespace Beadline.Art;

/// <summary>
/// The treasure chest in parts, so its animations can move them: the box "chest/body" (red-brown
/// planks bound with gold bands and a lock plate), the domed lid closed "chest/lid" and raised
/// "chest/lid_open" (its red lining showing), the treasure inside "chest/inside" (a heap of coins
/// and gems that shows once the lid is up) and a soft golden glow "chest/glow". All parts share
/// the width <see cref="Width"/> and stack from the lid down. The bank cat (<see cref="BankCatArt"/>)
/// shares the chests' texture.
/// </summary>
public static class ChestArt
{
    public const string TextureName = "chest/atlas";
    public const string Body = "chest/body", Lid = "chest/lid", LidOpen = "chest/lid_open", Inside = "chest/inside", Glow = "chest/glow";
    /// <summary>
    /// Sizes are in pixels. The painters take their outer rectangles from these, but insets, bands
    /// and the lock use fixed pixel offsets, so a change of size needs those checked too.
    /// </summary>
    public const int Width = 300, BodyHeight = 170, LidHeight = 120, LidOpenHeight = 130, InsideHeight = 110, GlowSize = 420;

    private static readonly SKColor Ink = new(0x3A, 0x16, 0x10);
    private static readonly SKColor Wood = new(0xB8, 0x4A, 0x22), WoodLow = new(0x7A, 0x2A, 0x14), WoodHigh = new(0xE0, 0x74, 0x38);
    private static readonly SKColor GoldHigh = new(0xFF, 0xF0, 0x90), Gold = new(0xF6, 0xB8, 0x28), GoldLow = new(0xB0, 0x66, 0x08);

    public static List<Sprite> Build() => UiAtlas.Build(TextureName, Entries);

    /// <summary>
    /// Each read creates a new array. The bank cat's entries are spread in at the end, which is
    /// what puts its sprites in this atlas.
    /// </summary>
    public static UiAtlas.Entry[] Entries =>
    [
        new(Body, Width, BodyHeight, Vector4.Zero, DrawBody),
        new(Lid, Width, LidHeight, Vector4.Zero, DrawLid),
        new(LidOpen, Width, LidOpenHeight, Vector4.Zero, DrawLidOpen),
        new(Inside, Width, InsideHeight, Vector4.Zero, DrawInside),
        HudIconArt.Make(Glow, GlowSize, DrawGlow),
        .. BankCatArt.Entries,
    ];

    /// <summary>
    /// Works from back to front: shadow, planks, bands, rim, lock plate, keyhole. The rim has to
    /// follow the bands because it hides their upper ends.
    /// </summary>
    private static void DrawBody(SKCanvas canvas)
    {
        // The box covers x 14 to 286 and y 6 to 156. The margin leaves room for the shadow
        // rectangle, which ends at x 290 and y 164 before its blur, and for the rim, which starts
        // at y 4.
        var box = new SKRect(14, 6, Width - 14, BodyHeight - 14);
        using (var shadow = ArtDraw.Soft(Palette.Shadow.WithAlpha(120), 6f))
            canvas.DrawRoundRect(ArtDraw.Round(new SKRect(box.Left + 6, box.Top + 10, box.Right + 4, box.Bottom + 8), 16), shadow);
        // Three planks over a height of 150 put the seams at y 56 and 106.
        Planks(canvas, box, 16f, 3);
        // Gold bands at both ends and the lock plate in the middle.
        foreach (float x in new[] { box.Left + 34f, box.Right - 34f }) Band(canvas, new SKRect(x - 16, box.Top, x + 16, box.Bottom));
        // Wider than the box by 4 pixels on both sides, and it reaches down to y 24.
        Rim(canvas, new SKRect(box.Left - 4, box.Top - 2, box.Right + 4, box.Top + 18));
        float cx = Width / 2f;
        // The plate starts at y 14, so it overlaps the lower 10 pixels of the rim and must be
        // drawn after it.
        var plate = new SKRect(cx - 34, box.Top + 8, cx + 34, box.Top + 86);
        using (var plateFill = ArtDraw.VerticalGradient(plate, GoldHigh, GoldLow))
            canvas.DrawRoundRect(ArtDraw.Round(plate, 12), plateFill);
        using (var plateEdge = ArtDraw.Stroke(Ink, 3.5f))
            canvas.DrawRoundRect(ArtDraw.Round(plate, 12), plateEdge);
        using (var hole = ArtDraw.Fill(Ink))
        {
            canvas.DrawCircle(cx, plate.Top + 32, 10, hole);
            // The slot starts at y 50, inside the circle that ends at y 56, so the two fills of
            // one colour merge into a single keyhole.
            using var slot = HudIconArt.Poly(new SKPoint(cx - 6, plate.Top + 36), new SKPoint(cx + 6, plate.Top + 36), new SKPoint(cx + 4, plate.Top + 58), new SKPoint(cx - 4, plate.Top + 58));
            canvas.DrawPath(slot, hole);
        }
        ArtDraw.Glint(canvas, plate.Left + 18, plate.Top + 14, 9, 5, -40, 220);
    }

    /// <summary>
    /// Uses one dome path three times, as shadow, as clip for the planks and bands, and as outline,
    /// so these stay in register when the shape changes.
    /// </summary>
    private static void DrawLid(SKCanvas canvas)
    {
        // A dome over the box: flat underside at the bottom, rounded top.
        var dome = new SKRect(10, 12, Width - 10, LidHeight - 4);
        using var shape = DomePath(dome);
        using (var shadow = ArtDraw.Soft(Palette.Shadow.WithAlpha(90), 5f))
        {
            // Save and Restore confine the offset to the shadow; without them the rest of the lid
            // would shift by 4 and 6 pixels as well.
            canvas.Save();
            canvas.Translate(4, 6);
            canvas.DrawPath(shape, shadow);
            canvas.Restore();
        }
        canvas.Save();
        // Planks, bands and gloss are laid out as plain rectangles, and the clip is what gives
        // them the rounded top.
        canvas.ClipPath(shape, SKClipOperation.Intersect, true);
        // Radius 0 keeps Planks from stroking a rectangular edge; the dome's own outline follows
        // below.
        Planks(canvas, dome, 0f, 2);
        foreach (float x in new[] { dome.Left + 38f, dome.Right - 38f }) Band(canvas, new SKRect(x - 16, dome.Top, x + 16, dome.Bottom));
        ArtDraw.TopGloss(canvas, new SKRect(dome.Left + 20, dome.Top + 4, dome.Right - 20, dome.MidY), 60, 90);
        canvas.Restore();
        // Drawn once the clip is lifted, since a stroke is centred on its path and the clip would
        // cut off its outer half.
        using (var edge = ArtDraw.Stroke(Ink, 4f)) canvas.DrawPath(shape, edge);
        Rim(canvas, new SKRect(dome.Left - 2, dome.Bottom - 18, dome.Right + 2, dome.Bottom));
        // The hasp hanging over the lock.
        float cx = Width / 2f;
        // The hasp spans y 76 to 118, 2 pixels below the dome's bottom at 116 yet still inside the
        // lid's height of 120.
        var hasp = new SKRect(cx - 20, dome.Bottom - 40, cx + 20, dome.Bottom + 2);
        using (var haspFill = ArtDraw.VerticalGradient(hasp, GoldHigh, GoldLow))
            canvas.DrawRoundRect(ArtDraw.Round(hasp, 8), haspFill);
        using (var haspEdge = ArtDraw.Stroke(Ink, 3f))
            canvas.DrawRoundRect(ArtDraw.Round(hasp, 8), haspEdge);
    }

    private static void DrawLidOpen(SKCanvas canvas)
    {
        // The lid thrown back: a shallow band of its outside at the top, the red lining below it.
        var outer = new SKRect(10, 8, Width - 10, LidOpenHeight - 8);
        using (var shadow = ArtDraw.Soft(Palette.Shadow.WithAlpha(80), 5f))
            canvas.DrawRoundRect(ArtDraw.Round(new SKRect(outer.Left + 4, outer.Top + 6, outer.Right + 4, outer.Bottom + 4), 30), shadow);
        using (var wood = ArtDraw.VerticalGradient(outer, WoodHigh, WoodLow))
            canvas.DrawRoundRect(ArtDraw.Round(outer, 30), wood);
        // Leaves 22 pixels of wood at the top and sides but only 6 at the bottom, where the lid
        // meets the box.
        var lining = new SKRect(outer.Left + 22, outer.Top + 22, outer.Right - 22, outer.Bottom - 6);
        using (var velvet = ArtDraw.VerticalGradient(lining, new SKColor(0x70, 0x10, 0x24), new SKColor(0xD8, 0x34, 0x4A)))
            canvas.DrawRoundRect(ArtDraw.Round(lining, 22), velvet);
        using (var seam = ArtDraw.Stroke(new SKColor(0xFF, 0x8A, 0x9A, 120), 2.5f))
            for (int i = 1; i < 4; i++)
            {
                // Divides the lining into quarters: with a width of 236 the seams fall at x 91,
                // 150 and 209.
                float x = lining.Left + lining.Width * i / 4f;
                canvas.DrawLine(x, lining.Top + 10, x, lining.Bottom - 6, seam);
            }
        // The bands are centred on x 48 and 252, as they are on the box and the closed lid, so
        // they line up when the parts are stacked. They are 24 pixels tall, enough for Band to
        // place one rivet.
        foreach (float x in new[] { outer.Left + 38f, outer.Right - 38f }) Band(canvas, new SKRect(x - 14, outer.Top, x + 14, outer.Top + 24));
        using (var edge = ArtDraw.Stroke(Ink, 4f)) canvas.DrawRoundRect(ArtDraw.Round(outer, 30), edge);
    }

    private static void DrawInside(SKCanvas canvas)
    {
        // A heap of coins rising above the box's rim, with two gems in it.
        float w = Width, h = InsideHeight;
        using (var heap = ArtDraw.VerticalGradient(new SKRect(0, h * 0.3f, 0, h), Gold, GoldLow))
        {
            using var mound = new SKPathBuilder();
            mound.MoveTo(24, h);
            // Both control points lie at y 33, but a cubic with level ends climbs only three
            // quarters of the way to them, so the mound peaks at about y 52.
            mound.CubicTo(40, h * 0.3f, w - 40, h * 0.3f, w - 24, h);
            mound.Close();
            using var path = mound.Detach();
            canvas.DrawPath(path, heap);
        }
        // Coins scattered by a golden-ratio walk: even, and the same on every build.
        for (int i = 0; i < 26; i++)
        {
            // Keeps the fractional parts of two irrational-like steps. For i = 1, u is 0.618 and v
            // is 0.414, which gives x 173.6, y about 53.6 and a radius of 14.7.
            float u = i * 0.618034f % 1f, v = i * 0.414214f % 1f;
            float x = 50 + u * (w - 100);
            // Is 1 at the centre and falls to one third at x 50, the leftmost coin, so the coins
            // follow the shape of the mound.
            float lift = 1f - MathF.Abs(x - w / 2f) / (w / 2f);
            float y = h - 12 - lift * h * 0.55f + v * 16f;
            CoinFace(canvas, x, y, 13f + v * 4f);
        }
        // The gems come last so that no coin covers them.
        GemShape(canvas, w * 0.36f, h * 0.42f, 16f, new SKColor(0x40, 0xC8, 0xF0));
        GemShape(canvas, w * 0.64f, h * 0.5f, 13f, new SKColor(0xE0, 0x40, 0x90));
    }

    /// <summary>
    /// The circle touches the sides of the square, and its colour reaches zero alpha exactly there,
    /// so no hard edge shows. The last colour stays orange rather than transparent black, which
    /// would darken the fade.
    /// </summary>
    private static void DrawGlow(SKCanvas canvas, float s)
    {
        float c = s / 2f;
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(c, c), c,
            new[] { new SKColor(0xFF, 0xF4, 0xB0, 230), new SKColor(0xFF, 0xD0, 0x50, 120), new SKColor(0xFF, 0xB0, 0x20, 0) },
            new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp);
        canvas.DrawCircle(c, c, c, paint);
    }

    /// <summary>
    /// Returns a new path that the caller must dispose. For the closed lid (top 12, height 104) the
    /// sides rise to y 69.2 and the control points sit at -3.6, above the rectangle, but the curve
    /// itself peaks near y 14.6.
    /// </summary>
    private static SKPath DomePath(SKRect r)
    {
        using var p = new SKPathBuilder();
        p.MoveTo(r.Left, r.Bottom);
        p.LineTo(r.Left, r.Top + r.Height * 0.55f);
        p.CubicTo(r.Left, r.Top - r.Height * 0.15f, r.Right, r.Top - r.Height * 0.15f, r.Right, r.Top + r.Height * 0.55f);
        p.LineTo(r.Right, r.Bottom);
        p.Close();
        return p.Detach();
    }

    // Wooden planks across a rectangle, light from the upper left, dark seams between them.
    private static void Planks(SKCanvas canvas, SKRect r, float radius, int count)
    {
        using (var fill = ArtDraw.VerticalGradient(r, WoodHigh, WoodLow))
            canvas.DrawRoundRect(ArtDraw.Round(r, radius), fill);
        using (var seam = ArtDraw.Stroke(ArtDraw.Shade(WoodLow, -0.3f), 3f))
            for (int i = 1; i < count; i++)
            {
                float y = r.Top + r.Height * i / count;
                canvas.DrawLine(r.Left + 4, y, r.Right - 4, y, seam);
            }
        using (var grain = ArtDraw.Stroke(ArtDraw.Shade(Wood, 0.25f).WithAlpha(90), 2f))
            for (int i = 0; i < count; i++)
            {
                float y = r.Top + r.Height * (i + 0.35f) / count;
                canvas.DrawLine(r.Left + 30, y, r.Left + r.Width * 0.45f, y, grain);
            }
        // A radius of 0 means that the caller clips the planks to its own shape and outlines that
        // shape itself.
        if (radius > 0)
            using (var edge = ArtDraw.Stroke(Ink, 4f)) canvas.DrawRoundRect(ArtDraw.Round(r, radius), edge);
    }

    /// <summary>
    /// Only the long sides get an edge line, because the ends are covered by a rim or run to the
    /// border of the part.
    /// </summary>
    private static void Band(SKCanvas canvas, SKRect r)
    {
        using (var fill = ArtDraw.VerticalGradient(r, new[] { GoldHigh, Gold, GoldLow }, new[] { 0f, 0.4f, 1f }))
            canvas.DrawRect(r, fill);
        using (var edge = ArtDraw.Stroke(Ink.WithAlpha(200), 2.5f))
        {
            canvas.DrawLine(r.Left, r.Top, r.Left, r.Bottom, edge);
            canvas.DrawLine(r.Right, r.Top, r.Right, r.Bottom, edge);
        }
        using var rivet = ArtDraw.Fill(GoldLow);
        // Rivets start 14 pixels down and repeat every 30 while more than 6 pixels remain. The
        // closed lid's band, y 12 to 116, gets them at 26, 56 and 86.
        for (float y = r.Top + 14; y < r.Bottom - 6; y += 30) canvas.DrawCircle(r.MidX, y, 3.5f, rivet);
    }

    private static void Rim(SKCanvas canvas, SKRect r)
    {
        using (var fill = ArtDraw.VerticalGradient(r, GoldHigh, GoldLow))
            canvas.DrawRoundRect(ArtDraw.Round(r, 6), fill);
        using (var edge = ArtDraw.Stroke(Ink, 3f))
            canvas.DrawRoundRect(ArtDraw.Round(r, 6), edge);
    }

    /// <summary>
    /// The flattened oval, 62% as high as it is wide, shows the coin tilted. The same oval drawn 3
    /// pixels lower in dark gold becomes its thickness.
    /// </summary>
    private static void CoinFace(SKCanvas canvas, float x, float y, float r)
    {
        var oval = new SKRect(x - r, y - r * 0.62f, x + r, y + r * 0.62f);
        using (var edge = ArtDraw.Fill(GoldLow)) canvas.DrawOval(new SKRect(oval.Left, oval.Top + 3, oval.Right, oval.Bottom + 3), edge);
        using (var face = ArtDraw.VerticalGradient(oval, GoldHigh, Gold)) canvas.DrawOval(oval, face);
        // The fixed insets need a radius well above 4; the smallest coin passed in is 13.
        using (var ring = ArtDraw.Stroke(GoldLow.WithAlpha(180), 1.5f))
            canvas.DrawOval(new SKRect(oval.Left + 4, oval.Top + 2.5f, oval.Right - 4, oval.Bottom - 2.5f), ring);
    }

    private static void GemShape(SKCanvas canvas, float x, float y, float r, SKColor colour)
    {
        using var gem = HudIconArt.Poly(new SKPoint(x - r, y), new SKPoint(x - r * 0.5f, y - r * 0.7f), new SKPoint(x + r * 0.5f, y - r * 0.7f),
            new SKPoint(x + r, y), new SKPoint(x, y + r * 1.1f));
        // This rectangle has no width, as it serves only to give the gradient its vertical span.
        using (var fill = ArtDraw.VerticalGradient(new SKRect(0, y - r, 0, y + r), ArtDraw.Shade(colour, 0.5f), ArtDraw.Shade(colour, -0.3f)))
            canvas.DrawPath(gem, fill);
        using (var edge = ArtDraw.Stroke(Ink, 2.5f)) canvas.DrawPath(gem, edge);
        ArtDraw.Glint(canvas, x - r * 0.3f, y - r * 0.35f, r * 0.25f, r * 0.12f, -30, 230);
    }
}
