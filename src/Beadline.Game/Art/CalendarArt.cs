/*
 * Provides the calendar pictures as atlas entries for the interface. The highlight is a rectangle
 * drawn from its own width and height constants, while the tick, chest and gift are square and
 * scale with the side length s. Each drawing method builds its picture from back to front: glow or
 * shadow, then bodies, then trim and glints, so the order of calls decides what covers what. Wood
 * and Coin are helpers for the chest, and Coin is also open to the rest of the assembly.
 */
using SkiaSharp;

namespace Beadline.Art;

/// <summary>
/// The calendars' pictures: the highlight round today's tile "calendar/edge", the green tick of a
/// claimed day "calendar/check", the big chest of day seven "calendar/chest" and the ribboned gift
/// box "calendar/gift" of the beginner notice.
/// </summary>
public static class CalendarArt
{
    public const string Edge = "calendar/edge", Check = "calendar/check", Chest = "calendar/chest", Gift = "calendar/gift";
    /// <summary>
    /// The edge sizes are read by DrawEdge as well as by its entry, so the drawing follows when
    /// they change. The other sizes reach their drawing methods as s.
    /// </summary>
    public const int EdgeWidth = 230, EdgeHeight = 270, CheckSize = 96, ChestSize = 260, GiftSize = 200;

    private static readonly SKColor Ink = new(0x3A, 0x16, 0x10);

    /// <summary>
    /// Makes new entries on each read. The edge is created directly because it is not square and
    /// its method takes no size.
    /// </summary>
    public static UiAtlas.Entry[] Entries => new UiAtlas.Entry[]
    {
        new(Edge, EdgeWidth, EdgeHeight, default, DrawEdge),
        HudIconArt.Make(Check, CheckSize, DrawCheck),
        HudIconArt.Make(Chest, ChestSize, DrawChest),
        HudIconArt.Make(Gift, GiftSize, DrawGift),
    };

    private static void DrawEdge(SKCanvas canvas)
    {
        // The inset of 10 leaves room for the glow, whose stroke reaches 5 outwards before its
        // blur.
        var rect = new SKRect(10, 10, EdgeWidth - 10, EdgeHeight - 10);
        using (var glow = ArtDraw.Soft(new SKColor(0xFF, 0xE0, 0x40, 220), 7f))
        {
            // Switches the soft paint to an outline. A filled shape would cover the tile that the
            // highlight is meant to surround.
            glow.Style = SKPaintStyle.Stroke;
            glow.StrokeWidth = 10f;
            canvas.DrawRoundRect(rect, 26, 26, glow);
        }
        // Both lines follow the same rectangle, so the 2 wide light line leaves 2 of gold showing
        // on either side.
        using (var gold = ArtDraw.Stroke(new SKColor(0xFF, 0xD2, 0x3A), 6f)) canvas.DrawRoundRect(rect, 26, 26, gold);
        using (var light = ArtDraw.Stroke(new SKColor(0xFF, 0xFB, 0xD0), 2f)) canvas.DrawRoundRect(rect, 26, 26, light);
    }

    private static void DrawCheck(SKCanvas canvas, float s)
    {
        float c = s / 2f, r = s * 0.42f;
        using (var shadow = ArtDraw.Soft(Palette.Shadow.WithAlpha(120), 3f)) canvas.DrawCircle(c + 1, c + 4, r, shadow);
        using (var edge = ArtDraw.Fill(ArtDraw.Shade(Palette.ButtonGreenShadow, -0.3f))) canvas.DrawCircle(c, c, r, edge);
        // The face is 4 pixels smaller than the dark disc all round, and that ring forms the
        // badge's edge. The 4 is fixed, so the ring looks thinner on a larger picture.
        var face = new SKRect(c - r + 4, c - r + 4, c + r - 4, c + r - 4);
        using (var fill = ArtDraw.VerticalGradient(face, ArtDraw.Shade(Palette.ButtonGreen, 0.3f), Palette.ButtonGreenShadow)) canvas.DrawOval(face, fill);
        using var tick = ArtDraw.Stroke(SKColors.White, s * 0.11f);
        // Round caps and joins soften both ends and the elbow of the thick tick.
        tick.StrokeCap = SKStrokeCap.Round;
        tick.StrokeJoin = SKStrokeJoin.Round;
        using var path = new SKPathBuilder();
        // The tick is placed relative to the disc, from its left end through the elbow to the
        // upper right. At s = 96 the points are about (30, 49), (44, 63) and (68, 34).
        path.MoveTo(c - r * 0.45f, c + r * 0.02f);
        path.LineTo(c - r * 0.1f, c + r * 0.38f);
        path.LineTo(c + r * 0.5f, c - r * 0.35f);
        ArtPaths.Paint(canvas, path, tick);
        ArtDraw.Glint(canvas, c - r * 0.45f, c - r * 0.5f, r * 0.22f, r * 0.1f, -40, 160);
    }

    /// <summary>
    /// Glow and ground shadow come first, then body, lid, metalwork and coins. The five coins run
    /// from 0.3s to 0.7s across, with every second one 0.03s higher to look like a heap, and they
    /// lie in front of the lid and the lock's top.
    /// </summary>
    private static void DrawChest(SKCanvas canvas, float s)
    {
        // A treasure chest, lid ajar, gold light spilling out.
        float c = s / 2f;
        using (var glow = ArtDraw.Soft(new SKColor(0xFF, 0xE8, 0x60, 160), 18f)) canvas.DrawOval(new SKRect(c - s * 0.36f, s * 0.18f, c + s * 0.36f, s * 0.5f), glow);
        using (var shadow = ArtDraw.Soft(Palette.Shadow.WithAlpha(120), 6f)) canvas.DrawOval(new SKRect(s * 0.12f, s * 0.84f, s * 0.88f, s * 0.95f), shadow);
        var body = new SKRect(s * 0.14f, s * 0.46f, s * 0.86f, s * 0.88f);
        Wood(canvas, body, s * 0.05f);
        // The lid overlaps the body by 0.02s and stands out by the same amount on each side, so no
        // gap opens between them.
        var lid = new SKRect(s * 0.12f, s * 0.24f, s * 0.88f, s * 0.48f);
        using (var lidPath = new SKPathBuilder())
        {
            lidPath.MoveTo(lid.Left, lid.Bottom);
            lidPath.LineTo(lid.Left, lid.Top + lid.Height * 0.5f);
            // The control point lies well above the lid, but the curve gets halfway to it: the top
            // of the arch is at about 0.246s, just inside the rectangle that the gradient spans.
            lidPath.QuadTo(c, lid.Top - lid.Height * 0.45f, lid.Right, lid.Top + lid.Height * 0.5f);
            lidPath.LineTo(lid.Right, lid.Bottom);
            lidPath.Close();
            using var fill = ArtDraw.VerticalGradient(lid, new SKColor(0xD8, 0x7A, 0x34), new SKColor(0x8A, 0x40, 0x16));
            using var line = ArtDraw.Stroke(Ink, s * 0.018f);
            ArtPaths.Paint(canvas, lidPath, fill, line);
        }
        // Gold bands and the lock.
        using (var band = ArtDraw.VerticalGradient(new SKRect(0, lid.Top, 0, body.Bottom), new SKColor(0xFF, 0xF0, 0x90), new SKColor(0xD0, 0x88, 0x10)))
        using (var line = ArtDraw.Stroke(Ink, s * 0.014f))
        {
            foreach (float x in new[] { s * 0.26f, s * 0.7f })
            {
                var strap = new SKRect(x, lid.Top + s * 0.04f, x + s * 0.05f, body.Bottom);
                canvas.DrawRect(strap, band);
                canvas.DrawRect(strap, line);
            }
            // Centred on the lid's lower edge, the rim hides the seam with the body. It is drawn
            // after the straps and before the lock, so it crosses the first and passes behind the
            // second.
            var rim = new SKRect(lid.Left, lid.Bottom - s * 0.035f, lid.Right, lid.Bottom + s * 0.035f);
            canvas.DrawRoundRect(rim, s * 0.02f, s * 0.02f, band);
            canvas.DrawRoundRect(rim, s * 0.02f, s * 0.02f, line);
            var lockRect = new SKRect(c - s * 0.07f, s * 0.44f, c + s * 0.07f, s * 0.6f);
            canvas.DrawRoundRect(lockRect, s * 0.03f, s * 0.03f, band);
            canvas.DrawRoundRect(lockRect, s * 0.03f, s * 0.03f, line);
        }
        using (var hole = ArtDraw.Fill(Ink)) canvas.DrawCircle(c, s * 0.51f, s * 0.018f, hole);
        // Coins heaped at the opening.
        for (int i = 0; i < 5; i++) Coin(canvas, s * (0.3f + i * 0.1f), s * 0.42f - (i % 2) * s * 0.03f, s * 0.05f);
        ArtDraw.Glint(canvas, s * 0.3f, s * 0.3f, s * 0.08f, s * 0.025f, -15, 150);
    }

    private static void DrawGift(SKCanvas canvas, float s)
    {
        float c = s / 2f;
        using (var shadow = ArtDraw.Soft(Palette.Shadow.WithAlpha(120), 5f)) canvas.DrawOval(new SKRect(s * 0.15f, s * 0.84f, s * 0.85f, s * 0.95f), shadow);
        var box = new SKRect(s * 0.18f, s * 0.42f, s * 0.82f, s * 0.88f);
        // The lid reaches 0.03s below the top of the box and overhangs it by 0.05s on each side,
        // so it has to be painted after the box.
        var lid = new SKRect(s * 0.13f, s * 0.3f, s * 0.87f, s * 0.45f);
        using var line = ArtDraw.Stroke(Ink, s * 0.018f);
        using (var fill = ArtDraw.VerticalGradient(box, new SKColor(0xFF, 0x6A, 0xB0), new SKColor(0xB8, 0x20, 0x70)))
        {
            canvas.DrawRoundRect(box, s * 0.03f, s * 0.03f, fill);
            canvas.DrawRoundRect(box, s * 0.03f, s * 0.03f, line);
        }
        using (var fill = ArtDraw.VerticalGradient(lid, new SKColor(0xFF, 0x9C, 0xD0), new SKColor(0xE0, 0x3A, 0x8A)))
        {
            canvas.DrawRoundRect(lid, s * 0.03f, s * 0.03f, fill);
            canvas.DrawRoundRect(lid, s * 0.03f, s * 0.03f, line);
        }
        // One gradient spans from the lid's top to the box's bottom, so the upright ribbon shades
        // without a break where lid and box meet.
        using (var ribbon = ArtDraw.VerticalGradient(new SKRect(0, lid.Top, 0, box.Bottom), new SKColor(0xFF, 0xF0, 0x80), new SKColor(0xE8, 0xA0, 0x10)))
        {
            var down = new SKRect(c - s * 0.06f, lid.Top, c + s * 0.06f, box.Bottom);
            canvas.DrawRect(down, ribbon);
            canvas.DrawRect(down, line);
            // The sign mirrors one loop to the other side of the centre.
            foreach (int side in new[] { -1, 1 })
            {
                using var loop = new SKPathBuilder();
                loop.MoveTo(c, lid.Top);
                // The curve starts and ends at the same point, which makes a teardrop loop.
                // Halfway along it is about 0.23s out from the centre and 0.07s above the lid.
                loop.CubicTo(c + side * s * 0.3f, lid.Top - s * 0.2f, c + side * s * 0.32f, lid.Top + s * 0.02f, c, lid.Top);
                loop.Close();
                ArtPaths.Paint(canvas, loop, ribbon, line);
            }
        }
        ArtDraw.Glint(canvas, s * 0.28f, s * 0.5f, s * 0.06f, s * 0.02f, -20, 150);
    }

    /// <summary>
    /// Grain and outline widths follow the height of the rectangle, while the grain's side inset is
    /// a fixed 6. The outline comes last to cover the edge of the fill. For the chest at size 260
    /// the height is about 109 and the outline about 4.9.
    /// </summary>
    private static void Wood(SKCanvas canvas, SKRect rect, float radius)
    {
        using (var fill = ArtDraw.VerticalGradient(rect, new SKColor(0xC8, 0x6C, 0x2C), new SKColor(0x7A, 0x34, 0x12))) canvas.DrawRoundRect(rect, radius, radius, fill);
        using (var grain = ArtDraw.Stroke(new SKColor(0x5A, 0x22, 0x0A, 120), rect.Height * 0.02f))
            for (int i = 1; i < 4; i++) canvas.DrawLine(rect.Left + 6, rect.Top + rect.Height * i / 4f, rect.Right - 6, rect.Top + rect.Height * i / 4f, grain);
        using var line = ArtDraw.Stroke(Ink, rect.Height * 0.045f);
        canvas.DrawRoundRect(rect, radius, radius, line);
    }

    /// <summary>
    /// The centre given is that of the face. The darker disc sits 0.15r lower and shows beneath it
    /// as the coin's thickness, and the outline is shifted by 0.08r to enclose both. With r = 13,
    /// as on the chest, the thickness is about 2 pixels.
    /// </summary>
    internal static void Coin(SKCanvas canvas, float x, float y, float r)
    {
        using (var edge = ArtDraw.Fill(new SKColor(0xB0, 0x60, 0x0C))) canvas.DrawCircle(x, y + r * 0.15f, r, edge);
        using (var face = ArtDraw.VerticalGradient(new SKRect(x - r, y - r, x + r, y + r), new SKColor(0xFF, 0xF4, 0xA0), new SKColor(0xF4, 0xB0, 0x20))) canvas.DrawCircle(x, y, r * 0.9f, face);
        using var line = ArtDraw.Stroke(Ink, r * 0.15f);
        canvas.DrawCircle(x, y + r * 0.08f, r, line);
    }
}
