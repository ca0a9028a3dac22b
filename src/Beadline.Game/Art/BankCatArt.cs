/*
 * Paints the two moods of the bank's cat and hands them over as atlas entries. Entries pairs each
 * name with a drawing callback, and both callbacks run DrawCat, where the full flag picks the
 * pose. DrawCat layers the cat from back to front, so the order of its calls decides what hides
 * what: raised paw, body, bib, front paws, ears, head, face, then coins. Blob supplies the
 * outlined fur shape shared by body, head and paws. Positions are fractions of the canvas side s,
 * apart from a few small pixel offsets.
 */
using SkiaSharp;

namespace Beadline.Art;

/// <summary>
/// The "Kitty bank" of the bank panel in two moods: "bank/cat_hungry", round-eyed with its mouth
/// open and its coin slot empty, waiting to be fed; and "bank/cat_full", eyes shut with delight,
/// a paw raised and coins heaped on its head.
/// </summary>
public static class BankCatArt
{
    public const string Hungry = "bank/cat_hungry", Full = "bank/cat_full";
    public const int Size = 300;

    private static readonly SKColor Ink = new(0x3A, 0x16, 0x10);
    private static readonly SKColor Fur = new(0xFF, 0xF6, 0xEA), FurShade = new(0xE8, 0xD0, 0xBC);
    private static readonly SKColor Patch = new(0xF6, 0x9A, 0x3A), Pink = new(0xFF, 0x9A, 0xAE);

    /// <summary>
    /// Each read builds a new array and calls HudIconArt.Make again for both moods, so a caller
    /// that needs the entries repeatedly should keep the result.
    /// </summary>
    public static UiAtlas.Entry[] Entries =>
    [
        HudIconArt.Make(Hungry, Size, (canvas, s) => DrawCat(canvas, s, full: false)),
        HudIconArt.Make(Full, Size, (canvas, s) => DrawCat(canvas, s, full: true)),
    ];

    private static void DrawCat(SKCanvas canvas, float s, bool full)
    {
        float cx = s * 0.5f;
        var body = new SKRect(s * 0.17f, s * 0.46f, s * 0.83f, s * 0.96f);
        // The head reaches down to 0.64s while the body begins at 0.46s. This overlap hides the
        // neck, and also the upper middle of the bib, because the head is painted later.
        var head = new SKRect(s * 0.19f, s * 0.2f, s * 0.81f, s * 0.64f);
        using (var shadow = ArtDraw.Soft(Palette.Shadow.WithAlpha(110), 6f))
            canvas.DrawOval(new SKRect(body.Left + 6, body.Top + 10, body.Right + 2, body.Bottom + 4), shadow);
        // Drawn before body and head, so the head covers the paw's inner side and the arm seems to
        // rise from behind.
        if (full) Paw(canvas, new SKRect(s * 0.7f, s * 0.12f, s * 0.9f, s * 0.38f), s);
        Blob(canvas, body, s);
        using (var bib = ArtDraw.Fill(new SKColor(0xE8, 0x30, 0x3A)))
            canvas.DrawRoundRect(ArtDraw.Round(new SKRect(s * 0.31f, s * 0.6f, s * 0.69f, s * 0.66f), s * 0.03f), bib);
        using (var bell = ArtDraw.VerticalGradient(new SKRect(0, s * 0.62f, 0, s * 0.74f), new SKColor(0xFF, 0xEC, 0x70), new SKColor(0xE8, 0x92, 0x12)))
            canvas.DrawCircle(cx, s * 0.69f, s * 0.05f, bell);
        // Its front paws hold the belly; the hungry cat holds them up, begging.
        float pawY = full ? s * 0.84f : s * 0.76f;
        foreach (float side in new[] { -1f, 1f })
            Blob(canvas, new SKRect(cx + side * s * 0.1f - s * 0.07f, pawY - s * 0.05f, cx + side * s * 0.1f + s * 0.07f, pawY + s * 0.05f), s);

        foreach (float side in new[] { -1f, 1f })
        {
            float ex = cx + side * s * 0.19f;
            // The tip is shifted outward by 0.04s so the ears lean apart. The head is painted
            // afterwards and covers the inner part of each ear's base.
            using var ear = HudIconArt.Poly(new SKPoint(ex - s * 0.1f, s * 0.31f), new SKPoint(ex + side * s * 0.04f, s * 0.1f), new SKPoint(ex + s * 0.1f, s * 0.31f));
            using (var edge = ArtDraw.Stroke(Ink, s * 0.022f)) canvas.DrawPath(ear, edge);
            using (var fill = ArtDraw.Fill(side < 0 ? Patch : Fur)) canvas.DrawPath(ear, fill);
        }
        Blob(canvas, head, s);
        // The orange spot is an oval that sticks out past the head at the upper left, so it is
        // clipped to the head's shape. Restore must follow before the face is drawn: the whiskers
        // end at 0.84s, outside the head's right edge at 0.81s, and would be cut off.
        canvas.Save();
        using (var clipBuilder = new SKPathBuilder())
        {
            clipBuilder.AddOval(head);
            using var clip = clipBuilder.Detach();
            canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        }
        using (var spot = ArtDraw.Fill(Patch))
            canvas.DrawOval(new SKRect(head.Left - s * 0.06f, head.Top - s * 0.04f, cx - s * 0.06f, head.MidY - s * 0.02f), spot);
        canvas.Restore();
        using (var slot = ArtDraw.Fill(Ink))
            canvas.DrawRoundRect(ArtDraw.Round(new SKRect(cx - s * 0.09f, s * 0.225f, cx + s * 0.09f, s * 0.255f), s * 0.015f), slot);

        Face(canvas, s, cx, full);
        ArtDraw.Glint(canvas, head.Left + s * 0.14f, head.Top + s * 0.09f, s * 0.05f, s * 0.025f, -30, 200);
        if (full) CoinHeap(canvas, s, cx);
    }

    private static void Face(SKCanvas canvas, float s, float cx, bool full)
    {
        // One pen serves the eyes, whiskers and mouth, so its width changes all of them together.
        using var line = ArtDraw.Stroke(Ink, s * 0.02f);
        foreach (float side in new[] { -1f, 1f })
        {
            float ex = cx + side * s * 0.13f;
            if (full)
            {
                // Skia measures angles clockwise from the right, so 200° plus a sweep of 140°
                // passes over the top and gives an upward-arched, closed eye.
                canvas.DrawArc(new SKRect(ex - s * 0.055f, s * 0.38f, ex + s * 0.055f, s * 0.46f), 200f, 140f, false, line);
            }
            else
            {
                // Big round eyes looking up at the slot.
                using (var white = ArtDraw.Fill(SKColors.White)) canvas.DrawOval(new SKRect(ex - s * 0.05f, s * 0.36f, ex + s * 0.05f, s * 0.47f), white);
                canvas.DrawOval(new SKRect(ex - s * 0.05f, s * 0.36f, ex + s * 0.05f, s * 0.47f), line);
                // The pupil's centre at 0.395s lies above the eye's middle at 0.415s, which turns
                // the gaze upward.
                using (var pupil = ArtDraw.Fill(Ink)) canvas.DrawCircle(ex, s * 0.395f, s * 0.03f, pupil);
                using (var shine = ArtDraw.Fill(SKColors.White)) canvas.DrawCircle(ex - s * 0.012f, s * 0.383f, s * 0.01f, shine);
            }
            canvas.DrawLine(cx + side * s * 0.2f, s * 0.51f, cx + side * s * 0.34f, s * 0.49f, line);
            canvas.DrawLine(cx + side * s * 0.2f, s * 0.54f, cx + side * s * 0.33f, s * 0.56f, line);
        }
        using (var nose = ArtDraw.Fill(Pink))
            canvas.DrawOval(new SKRect(cx - s * 0.03f, s * 0.47f, cx + s * 0.03f, s * 0.5f), nose);
        if (full)
        {
            // Both arcs sweep from right to left through the bottom and meet under the nose at cx,
            // forming a smile of two small curves.
            canvas.DrawArc(new SKRect(cx - s * 0.07f, s * 0.48f, cx, s * 0.54f), 0f, 180f, false, line);
            canvas.DrawArc(new SKRect(cx, s * 0.48f, cx + s * 0.07f, s * 0.54f), 0f, 180f, false, line);
        }
        else
        {
            using var mouth = ArtDraw.Fill(new SKColor(0x8A, 0x20, 0x30));
            canvas.DrawOval(new SKRect(cx - s * 0.035f, s * 0.515f, cx + s * 0.035f, s * 0.575f), mouth);
            canvas.DrawOval(new SKRect(cx - s * 0.035f, s * 0.515f, cx + s * 0.035f, s * 0.575f), line);
        }
        using var blush = ArtDraw.Soft(Pink.WithAlpha(full ? (byte)170 : (byte)90), s * 0.015f);
        canvas.DrawOval(new SKRect(cx - s * 0.26f, s * 0.48f, cx - s * 0.17f, s * 0.53f), blush);
        canvas.DrawOval(new SKRect(cx + s * 0.17f, s * 0.48f, cx + s * 0.26f, s * 0.53f), blush);
    }

    // Coins stacked on the head of a full cat.
    private static void CoinHeap(SKCanvas canvas, float s, float cx)
    {
        (float dx, float y)[] coins = { (-0.1f, 0.2f), (0.08f, 0.19f), (-0.02f, 0.14f), (0.13f, 0.13f), (-0.12f, 0.12f), (0.02f, 0.08f) };
        // The first number is an offset from the centre line, the second a height measured from
        // the canvas top. The list runs from the lowest coin to the highest, so later coins
        // overlap earlier ones. At s = 300 the last coin is centred at (156, 24) and is 36 pixels
        // wide.
        foreach (var (dx, y) in coins)
        {
            float x = cx + dx * s, cy = y * s, r = s * 0.06f;
            var oval = new SKRect(x - r, cy - r * 0.6f, x + r, cy + r * 0.6f);
            // A darker copy 4 pixels lower gives the coin its thickness; this offset is in pixels
            // and does not grow with s.
            using (var edge = ArtDraw.Fill(new SKColor(0xB0, 0x66, 0x08))) canvas.DrawOval(new SKRect(oval.Left, oval.Top + 4, oval.Right, oval.Bottom + 4), edge);
            using (var face = ArtDraw.VerticalGradient(oval, new SKColor(0xFF, 0xF0, 0x90), new SKColor(0xF6, 0xB0, 0x20))) canvas.DrawOval(oval, face);
            using (var rim = ArtDraw.Stroke(Ink, s * 0.008f)) canvas.DrawOval(oval, rim);
        }
    }

    private static void Paw(SKCanvas canvas, SKRect paw, float s)
    {
        Blob(canvas, paw, s);
        using var pad = ArtDraw.Fill(Pink);
        // The pad is inset by 0.05s on both sides, so the paw has to be wider than 0.1s for any
        // pad to remain.
        canvas.DrawOval(new SKRect(paw.Left + s * 0.05f, paw.Top + s * 0.05f, paw.Right - s * 0.05f, paw.Top + s * 0.13f), pad);
    }

    /// <summary>
    /// The outline is stroked first and the fill then covers its inner half, leaving 0.011s visible
    /// around the shape. Since s is the canvas side and not the oval's size, small paws and the
    /// large body get equally thick outlines.
    /// </summary>
    private static void Blob(SKCanvas canvas, SKRect oval, float s)
    {
        using (var edge = ArtDraw.Stroke(Ink, s * 0.022f)) canvas.DrawOval(oval, edge);
        using var fill = ArtDraw.VerticalGradient(oval, Fur, FurShade);
        canvas.DrawOval(oval, fill);
    }
}
