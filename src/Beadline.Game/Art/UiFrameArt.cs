/*
 * Describes the frames as atlas entries: a name, a size, a sliced border and a drawing callback.
 * Nothing is painted when an entry is made; UiAtlas.Build runs the callback later, with the canvas
 * moved to the picture's place and clipped to its size. Drawings therefore start at 0, 0, and
 * whatever goes past the stated width or height is cut off. Reading Entries makes a new array with
 * new entries. Borders are tied to the drawn shapes, so moving a corner, tail or fold means
 * checking the border too.
 */
using System.Numerics;
using SkiaSharp;

namespace Beadline.Art;

/// <summary>
/// Sliced interface frames that go with the panels: the title ribbon "ui/ribbon" (stretches
/// between its folded tails), the inset card "ui/card", the dark rounded notice backing
/// "ui/pill" and the rimmed counter bar "ui/bar" (account and life displays).
/// </summary>
public static class UiFrameArt
{
    /// <summary>
    /// The side borders take 256 of the width and leave 264 pixels to stretch; top and bottom take
    /// 120 of 150.
    /// </summary>
    public const int RibbonWidth = 520, RibbonHeight = 150;
    public const int CardSize = 128, PillWidth = 160, PillHeight = 96, BarWidth = 160, BarHeight = 72;

    /// <summary>
    /// The sides must be wider than the tails, which end at 112, so that notches and folds keep
    /// their shape. Values go left, bottom, right, top.
    /// </summary>
    public static readonly Vector4 RibbonBorder = new(128, 60, 128, 60);
    /// <summary>
    /// The card's rounding ends at 3 + 30 = 33, inside these 40 pixels.
    /// </summary>
    public static readonly Vector4 CardBorder = new(40, 40, 40, 40);
    /// <summary>
    /// The round ends finish at 4 + 41 = 45, inside the 56 pixel sides. Only 8 pixels of height are
    /// left to stretch.
    /// </summary>
    public static readonly Vector4 PillBorder = new(56, 44, 56, 44);
    /// <summary>
    /// The ends finish at 3 + 31 = 34, inside 44; here too 8 pixels of height remain between top
    /// and bottom.
    /// </summary>
    public static readonly Vector4 BarBorder = new(44, 32, 44, 32);

    public static readonly SKColor RibbonFace = new(0xF0, 0x3E, 0x4C);
    public static readonly SKColor RibbonDeep = new(0x9E, 0x14, 0x2C);

    /// <summary>Every frame of this set, to be packed into one texture.</summary>
    public static UiAtlas.Entry[] Entries => new[] { Ribbon(), Card(), Pill(), Bar() };

    public static UiAtlas.Entry Ribbon() => new("ui/ribbon", RibbonWidth, RibbonHeight, RibbonBorder, canvas =>
    {
        // Band and tails are both 90 high, with the tails 28 lower so that they show beneath the
        // band. The tails run to 112 while the band starts at 88, so 24 pixels are tucked under
        // it.
        const float bandTop = 18, bandBottom = 108, tailTop = 46, tailBottom = 136, tail = 112, notch = 26;
        float w = RibbonWidth;
        // Tails behind the band, each with a V cut at its outer end and a dark fold where it tucks under.
        using var leftTail = Poly(new(8, tailTop), new(tail, tailTop), new(tail, tailBottom), new(8, tailBottom), new(8 + notch, (tailTop + tailBottom) / 2));
        // The left tail mirrored, with x replaced by w - x. The notch points are at x = 34 and x =
        // 486, halfway down the tails.
        using var rightTail = Poly(new(w - 8, tailTop), new(w - tail, tailTop), new(w - tail, tailBottom), new(w - 8, tailBottom), new(w - 8 - notch, (tailTop + tailBottom) / 2));
        using (var shadow = ArtDraw.Soft(Palette.Shadow.WithAlpha(100), 4f))
        {
            canvas.Save();
            // Tails and band cast their shadow from the same 5 pixel shift, so they read as one
            // object. Restore has to come before the tails themselves are painted.
            canvas.Translate(0, 5);
            canvas.DrawPath(leftTail, shadow);
            canvas.DrawPath(rightTail, shadow);
            canvas.DrawRect(new SKRect(tail - 24, bandTop, w - tail + 24, bandBottom), shadow);
            canvas.Restore();
        }
        // Only top and bottom count for this downward gradient, so the rectangle has no width and
        // one paint colours both tails alike.
        var tailRect = new SKRect(0, tailTop, 0, tailBottom);
        using (var tailFill = ArtDraw.VerticalGradient(tailRect, ArtDraw.Shade(RibbonFace, -0.12f), ArtDraw.Shade(RibbonDeep, -0.1f)))
        {
            canvas.DrawPath(leftTail, tailFill);
            canvas.DrawPath(rightTail, tailFill);
        }
        using (var tailEdge = ArtDraw.Stroke(ArtDraw.Shade(RibbonDeep, -0.35f), 3f))
        {
            canvas.DrawPath(leftTail, tailEdge);
            canvas.DrawPath(rightTail, tailEdge);
        }
        using (var fold = ArtDraw.Fill(ArtDraw.Shade(RibbonDeep, -0.45f)))
        {
            // A triangle from the band's lower corner (88, 108) to the tail's inner edge, ending
            // at y = 132. It stays within the tail, which goes down to 136.
            using var leftFold = Poly(new(tail - 24, bandBottom), new(tail, bandBottom), new(tail, bandBottom + 24));
            using var rightFold = Poly(new(w - tail + 24, bandBottom), new(w - tail, bandBottom), new(w - tail, bandBottom + 24));
            canvas.DrawPath(leftFold, fold);
            canvas.DrawPath(rightFold, fold);
        }

        // The band: flat ends, straight top and bottom so the middle stretches cleanly.
        var band = new SKRect(tail - 24, bandTop, w - tail + 24, bandBottom);
        // The band comes after tails and folds so that it hides the tails' inner ends.
        using (var edge = ArtDraw.Fill(ArtDraw.Shade(RibbonDeep, -0.35f)))
            canvas.DrawRoundRect(ArtDraw.Round(band, 8), edge);
        var face = new SKRect(band.Left + 3, band.Top + 3, band.Right - 3, band.Bottom - 3);
        var colours = new[] { ArtDraw.Shade(RibbonFace, 0.3f), RibbonFace, ArtDraw.Shade(RibbonDeep, 0.1f) };
        using (var facePaint = ArtDraw.VerticalGradient(face, colours, new[] { 0f, 0.45f, 1f }))
            canvas.DrawRoundRect(ArtDraw.Round(face, 6), facePaint);
        // The white fades to nothing at the lower edge of its strip, so no line shows there. The
        // inset of 4 and 2 keeps its square corners inside the face's rounded ones.
        using (var gloss = ArtDraw.VerticalGradient(new SKRect(face.Left, face.Top, face.Right, face.Top + 30), SKColors.White.WithAlpha(110), SKColors.White.WithAlpha(0)))
            canvas.DrawRect(new SKRect(face.Left + 4, face.Top + 2, face.Right - 4, face.Top + 30), gloss);
        using (var stitch = ArtDraw.Stroke(ArtDraw.Shade(RibbonFace, 0.55f).WithAlpha(170), 2f))
        {
            // The stitches run level across the slice lines, so widening the ribbon makes them
            // longer without making them thicker.
            canvas.DrawLine(face.Left + 10, face.Top + 8, face.Right - 10, face.Top + 8, stitch);
            canvas.DrawLine(face.Left + 10, face.Bottom - 8, face.Right - 10, face.Bottom - 8, stitch);
        }
    });

    public static UiAtlas.Entry Card() => new("ui/card", CardSize, CardSize, CardBorder, canvas =>
    {
        const float radius = 30;
        var outer = new SKRect(3, 3, CardSize - 3, CardSize - 3);
        // This pale copy ends 1 pixel lower than the card's outline, leaving a thin light line
        // under it once the outline is painted over.
        using (var light = ArtDraw.Fill(SKColors.White.WithAlpha(150)))
            canvas.DrawRoundRect(ArtDraw.Round(new SKRect(outer.Left, outer.Top + 2, outer.Right, outer.Bottom + 1), radius), light);
        using (var line = ArtDraw.Fill(Palette.Mix(Palette.PanelEdge, Palette.PanelFaceLow, 0.35f)))
            canvas.DrawRoundRect(ArtDraw.Round(outer, radius), line);
        var face = new SKRect(outer.Left + 3, outer.Top + 3, outer.Right - 3, outer.Bottom - 3);
        using (var fill = ArtDraw.VerticalGradient(face, Palette.Mix(Palette.PanelFaceLow, Palette.PanelEdge, 0.12f), Palette.Mix(Palette.PanelFace, Palette.PanelFaceLow, 0.4f)))
            canvas.DrawRoundRect(ArtDraw.Round(face, radius - 3), fill);
        canvas.Save();
        // Without the clip the blurred stroke would darken the card's outline as well.
        canvas.ClipRoundRect(ArtDraw.Round(face, radius - 3), SKClipOperation.Intersect, true);
        using (var inner = ArtDraw.Stroke(Palette.PanelEdgeDark.WithAlpha(70), 8f))
        {
            inner.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4f);
            // Half the stroke is 4, so it enters the face by 3 pixels at the top and 1 at the
            // sides. At the bottom it stays 6 outside, which puts the shading under the top edge.
            canvas.DrawRoundRect(ArtDraw.Round(new SKRect(face.Left - 3, face.Top - 1, face.Right + 3, face.Bottom + 10), radius), inner);
        }
        canvas.Restore();
    });

    public static UiAtlas.Entry Pill() => new("ui/pill", PillWidth, PillHeight, PillBorder, canvas =>
    {
        var outer = new SKRect(4, 6, PillWidth - 4, PillHeight - 8);
        // Half the height, 82 / 2 = 41, makes the ends half circles. The radius follows if the
        // rectangle is changed, but the border has to be adjusted by hand.
        float radius = outer.Height / 2f;
        using (var shadow = ArtDraw.Soft(SKColors.Black.WithAlpha(90), 4f))
            canvas.DrawRoundRect(ArtDraw.Round(new SKRect(outer.Left, outer.Top + 4, outer.Right, outer.Bottom + 4), radius), shadow);
        using (var fill = ArtDraw.VerticalGradient(outer, new SKColor(0x4A, 0x22, 0x46, 235), new SKColor(0x26, 0x0E, 0x28, 235)))
            canvas.DrawRoundRect(ArtDraw.Round(outer, radius), fill);
        // At 3 wide and 2 pixels in, the gold line covers 0.5 to 3.5 pixels from the edge and
        // stays inside the pill.
        using (var rim = ArtDraw.Stroke(new SKColor(0xFF, 0xD2, 0x6A, 220), 3f))
            canvas.DrawRoundRect(ArtDraw.Round(new SKRect(outer.Left + 2, outer.Top + 2, outer.Right - 2, outer.Bottom - 2), radius - 2), rim);
        // The shine fades out at the pill's middle, so its lower edge can't be seen.
        using (var shine = ArtDraw.VerticalGradient(new SKRect(0, outer.Top + 5, 0, outer.MidY), SKColors.White.WithAlpha(60), SKColors.White.WithAlpha(0)))
            canvas.DrawRoundRect(ArtDraw.Round(new SKRect(outer.Left + 14, outer.Top + 5, outer.Right - 14, outer.MidY), radius / 2f), shine);
    });

    public static UiAtlas.Entry Bar() => new("ui/bar", BarWidth, BarHeight, BarBorder, canvas =>
    {
        var outer = new SKRect(3, 4, BarWidth - 3, BarHeight - 6);
        float radius = outer.Height / 2f;
        using (var shadow = ArtDraw.Soft(SKColors.Black.WithAlpha(70), 3f))
            canvas.DrawRoundRect(ArtDraw.Round(new SKRect(outer.Left, outer.Top + 3, outer.Right, outer.Bottom + 3), radius), shadow);
        // The rim is a full shape, not a stroke; the well painted over it leaves 4 pixels showing.
        // The well is slightly see-through, so the rim's colour tints it.
        using (var rim = ArtDraw.Fill(new SKColor(0xFF, 0xF4, 0xDC, 235)))
            canvas.DrawRoundRect(ArtDraw.Round(outer, radius), rim);
        var well = new SKRect(outer.Left + 4, outer.Top + 4, outer.Right - 4, outer.Bottom - 4);
        using (var fill = ArtDraw.VerticalGradient(well, new SKColor(0x3A, 0x1C, 0x3A, 225), new SKColor(0x5C, 0x30, 0x52, 225)))
            canvas.DrawRoundRect(ArtDraw.Round(well, radius - 4), fill);
        // The line lies wholly inside the well at the top, from y = 8 to 11, but is centred on the
        // well's edge at the bottom, which makes the top look deeper.
        using (var inner = ArtDraw.Stroke(SKColors.Black.WithAlpha(60), 3f))
            canvas.DrawRoundRect(ArtDraw.Round(new SKRect(well.Left + 1, well.Top + 1.5f, well.Right - 1, well.Bottom), radius - 5), inner);
    });

    /// <summary>
    /// Joins the points in the given order and closes the last to the first, which is how the notch
    /// point finishes a tail. The builder is disposed here, but the detached path belongs to the
    /// caller, who must dispose it.
    /// </summary>
    private static SKPath Poly(params SKPoint[] points)
    {
        using var p = new SKPathBuilder();
        p.AddPoly(points, true);
        return p.Detach();
    }
}
