/*
 * Draws the level interface's frames and large pieces and offers them as atlas entries for
 * HudArt.Build. Track, fills and band carry slice borders, so their rounded ends and trims have to
 * fit inside those borders when shapes change. The track and its fills share size, border and
 * inner outline, and the two stars share one path, so one lies exactly over the other. Square
 * pictures treat s as their side; the rest draw from the constants. Depth comes from stacking
 * offset copies, the shape itself, highlights and clipped inner shadows.
 */
using System.Numerics;
using SkiaSharp;

namespace Beadline.Art;

/// <summary>
/// Frames and big pieces of the level interface: the progress groove "hud/track" with its gold
/// and green fills "hud/fill_gold", "hud/fill_green" (all sliced), the goal dialog's band
/// "hud/band" (sliced), the win panel's big star "hud/star_big" and its empty socket
/// "hud/star_slot", the booster button socket "hud/socket" and the light rays "hud/rays".
/// </summary>
public static class HudFrameArt
{
    public const int TrackWidth = 96, TrackHeight = 44, BandWidth = 64, BandHeight = 218;
    public const int BigStarSize = 200, SocketSize = 136, RaysSize = 320;

    public const string Track = "hud/track", FillGold = "hud/fill_gold", FillGreen = "hud/fill_green", Band = "hud/band";
    public const string BigStar = "hud/star_big", StarSlot = "hud/star_slot", Socket = "hud/socket", Rays = "hud/rays";

    /// <summary>
    /// Leaves 52 by 4 pixels to stretch. The rounded ends of track and fill reach x = 21, just
    /// inside the 22 border; a larger radius would be stretched along with the middle.
    /// </summary>
    public static readonly Vector4 TrackBorder = new(22, 20, 22, 20);
    /// <summary>
    /// Keeps 78 of the 218 rows stretchable; the gold trims at 26 to 38 and 180 to 192 fall within
    /// the fixed 70.
    /// </summary>
    public static readonly Vector4 BandBorder = new(4, 70, 4, 70);

    public static readonly SKColor BandFace = new(0x3C, 0x1E, 0x6E, 236), BandDeep = new(0x22, 0x0C, 0x46, 236);

    /// <summary>
    /// Builds a new array at each read. Both star entries use BigStarSize, which keeps their
    /// outlines equal.
    /// </summary>
    public static UiAtlas.Entry[] Entries => new[]
    {
        new UiAtlas.Entry(Track, TrackWidth, TrackHeight, TrackBorder, DrawTrack),
        new UiAtlas.Entry(FillGold, TrackWidth, TrackHeight, TrackBorder, c => DrawFill(c, new SKColor(0xFF, 0xE8, 0x5A), new SKColor(0xF2, 0x8A, 0x12))),
        new UiAtlas.Entry(FillGreen, TrackWidth, TrackHeight, TrackBorder, c => DrawFill(c, new SKColor(0xB8, 0xF5, 0x5A), new SKColor(0x3E, 0xAA, 0x1E))),
        new UiAtlas.Entry(Band, BandWidth, BandHeight, BandBorder, DrawBand),
        HudIconArt.Make(BigStar, BigStarSize, (c, s) => DrawStar(c, s, earned: true)),
        HudIconArt.Make(StarSlot, BigStarSize, (c, s) => DrawStar(c, s, earned: false)),
        HudIconArt.Make(Socket, SocketSize, DrawSocket),
        HudIconArt.Make(Rays, RaysSize, DrawRays),
    };

    private static void DrawTrack(SKCanvas canvas)
    {
        var outer = new SKRect(2, 3, TrackWidth - 2, TrackHeight - 3);
        float r = outer.Height / 2f;
        // The same shape 2 pixels lower in translucent white; the rim covers all but a thin lip
        // along the lower edge.
        using (var light = ArtDraw.Fill(SKColors.White.WithAlpha(120)))
            canvas.DrawRoundRect(ArtDraw.Round(new SKRect(outer.Left, outer.Top + 2, outer.Right, outer.Bottom + 2), r), light);
        using (var rim = ArtDraw.Fill(new SKColor(0x2A, 0x10, 0x2C, 240)))
            canvas.DrawRoundRect(ArtDraw.Round(outer, r), rim);
        // Spans 5 to 91 by 6 to 38 with radius 19 - 3 = 16, the same outline as the face in
        // DrawFill, so a change here needs one there.
        var well = new SKRect(outer.Left + 3, outer.Top + 3, outer.Right - 3, outer.Bottom - 3);
        using (var fill = ArtDraw.VerticalGradient(well, new SKColor(0x1C, 0x08, 0x1E, 235), new SKColor(0x4A, 0x26, 0x48, 235)))
            canvas.DrawRoundRect(ArtDraw.Round(well, r - 3), fill);
    }

    private static void DrawFill(SKCanvas canvas, SKColor light, SKColor deep)
    {
        var face = new SKRect(5, 6, TrackWidth - 5, TrackHeight - 6);
        float r = face.Height / 2f;
        using (var fill = ArtDraw.VerticalGradient(face, new[] { ArtDraw.Shade(light, 0.3f), light, deep }, new[] { 0f, 0.4f, 1f }))
            canvas.DrawRoundRect(ArtDraw.Round(face, r), fill);
        using (var edge = ArtDraw.Stroke(ArtDraw.Shade(deep, -0.25f).WithAlpha(200), 1.5f))
            canvas.DrawRoundRect(ArtDraw.Round(face, r), edge);
        // Starts at x = 13 with ends of radius 6, so its curves too finish inside the 22 pixel
        // border.
        var gloss = new SKRect(face.Left + 8, face.Top + 3, face.Right - 8, face.MidY - 1);
        using (var shine = ArtDraw.VerticalGradient(gloss, SKColors.White.WithAlpha(200), SKColors.White.WithAlpha(40)))
            canvas.DrawRoundRect(ArtDraw.Round(gloss, gloss.Height / 2f), shine);
    }

    private static void DrawBand(SKCanvas canvas)
    {
        float w = BandWidth, trim = 12f;
        var body = new SKRect(0, 26, w, BandHeight - 26);
        // Runs 10 pixels past both sides so the blur's side fade falls off the canvas; otherwise
        // the shadow would thin at the band's left and right edges.
        using (var shadow = ArtDraw.Soft(SKColors.Black.WithAlpha(110), 8f))
            canvas.DrawRect(new SKRect(-10, body.Top + 10, w + 10, body.Bottom + 14), shadow);
        using (var fill = ArtDraw.VerticalGradient(body, new[] { ArtDraw.Shade(BandFace, 0.12f), BandFace, BandDeep }, new[] { 0f, 0.45f, 1f }))
            canvas.DrawRect(body, fill);
        foreach (float y in new[] { body.Top, body.Bottom - trim })
        {
            var strip = new SKRect(0, y, w, y + trim);
            using var gold = ArtDraw.VerticalGradient(strip, new SKColor(0xFF, 0xF0, 0x90), new SKColor(0xE0, 0x8A, 0x18));
            canvas.DrawRect(strip, gold);
            using var line = ArtDraw.Fill(new SKColor(0x7A, 0x3A, 0x08));
            canvas.DrawRect(new SKRect(0, y + trim - 2, w, y + trim), line);
        }
        using (var shine = ArtDraw.VerticalGradient(new SKRect(0, body.Top + trim, 0, body.MidY), SKColors.White.WithAlpha(50), SKColors.White.WithAlpha(0)))
            canvas.DrawRect(new SKRect(0, body.Top + trim, w, body.MidY), shine);
    }

    private static void DrawStar(SKCanvas canvas, float s, bool earned)
    {
        float c = s / 2f;
        // For s = 200 the outline is centred at (100, 106) with a size of 172, for the earned star
        // and the slot alike.
        using var path = BallSymbols.Create(4, c, c + s * 0.03f, s * 0.86f);
        if (earned)
        {
            using (var shadow = ArtDraw.Soft(Palette.Shadow.WithAlpha(110), 5f))
            {
                canvas.Save();
                canvas.Translate(2f, 6f);
                canvas.DrawPath(path, shadow);
                canvas.Restore();
            }
            // Stroked 14 pixels wide at s = 200; the fill painted next hides the inner half,
            // leaving about 7 outside the outline.
            using (var edge = ArtDraw.Stroke(new SKColor(0x9A, 0x40, 0x08), s * 0.07f))
                canvas.DrawPath(path, edge);
            using (var fill = ArtDraw.VerticalGradient(path.Bounds, new[] { new SKColor(0xFF, 0xF8, 0x9A), new SKColor(0xFF, 0xD0, 0x2A), Palette.TitleGoldDeep }, new[] { 0f, 0.5f, 1f }))
                canvas.DrawPath(path, fill);
            // A lighter upper-left half, as if the star had a ridge down its arms.
            canvas.Save();
            canvas.ClipPath(path, SKClipOperation.Intersect, true);
            using (var facet = ArtDraw.Fill(SKColors.White.WithAlpha(55)))
            {
                // The triangle covers the canvas above the diagonal from top right to bottom left,
                // and the clip trims it to the star.
                using var half = HudIconArt.Poly(new SKPoint(0, 0), new SKPoint(s, 0), new SKPoint(0, s));
                canvas.DrawPath(half, facet);
            }
            canvas.Restore();
            ArtDraw.Glint(canvas, c - s * 0.13f, c - s * 0.12f, s * 0.09f, s * 0.045f, -35, 235);
            return;
        }
        using (var light = ArtDraw.Stroke(SKColors.White.WithAlpha(120), s * 0.05f))
        {
            canvas.Save();
            canvas.Translate(0f, 3f);
            canvas.DrawPath(path, light);
            canvas.Restore();
        }
        using (var well = ArtDraw.VerticalGradient(path.Bounds, new SKColor(0x6A, 0x3A, 0x24), new SKColor(0xA8, 0x70, 0x46)))
            canvas.DrawPath(path, well);
        canvas.Save();
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        using (var inner = ArtDraw.Stroke(new SKColor(0x2A, 0x10, 0x08, 150), s * 0.08f))
        {
            inner.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5f);
            // Moves only the stroke, as the clip was fixed before the shift, so the blurred line
            // shows along the upper edges like shade falling into a hollow.
            canvas.Translate(0f, 5f);
            canvas.DrawPath(path, inner);
        }
        canvas.Restore();
    }

    private static void DrawSocket(SKCanvas canvas, float s)
    {
        float c = s / 2f, r = s / 2f - 6;
        using (var shadow = ArtDraw.Soft(SKColors.Black.WithAlpha(120), 5f))
            canvas.DrawCircle(c + 1, c + 5, r, shadow);
        using (var rim = ArtDraw.VerticalGradient(new SKRect(0, c - r, 0, c + r), new SKColor(0xFF, 0xE6, 0x8A), new SKColor(0xC8, 0x6E, 0x14)))
            canvas.DrawCircle(c, c, r, rim);
        using (var edge = ArtDraw.Stroke(new SKColor(0x6A, 0x30, 0x08), 3f))
            canvas.DrawCircle(c, c, r, edge);
        float inner = r - 10;
        using (var well = ArtDraw.VerticalGradient(new SKRect(0, c - inner, 0, c + inner), new SKColor(0x2C, 0x16, 0x52), new SKColor(0x5A, 0x36, 0x9A)))
            canvas.DrawCircle(c, c, inner, well);
        canvas.Save();
        using (var clip = new SKPathBuilder())
        {
            clip.AddCircle(c, c, inner);
            using var circle = clip.Detach();
            canvas.ClipPath(circle, SKClipOperation.Intersect, true);
        }
        using (var innerShadow = ArtDraw.Stroke(SKColors.Black.WithAlpha(120), 10f))
        {
            innerShadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5f);
            // For s = 136 the well has radius 52 and this circle 54, centred 5 lower. Before blur
            // the stroke shows from y = 16 to 24 at the top of the well, but at the bottom it
            // begins at 122, past the well's edge at 120, so the shade falls on the upper side.
            canvas.DrawCircle(c, c + 5, inner + 2, innerShadow);
        }
        // Drops the clip first, as the glint reaches past the well onto the rim.
        canvas.Restore();
        ArtDraw.Glint(canvas, c - r * 0.55f, c - r * 0.6f, r * 0.14f, r * 0.07f, -40, 200);
    }

    private static void DrawRays(SKCanvas canvas, float s)
    {
        float c = s / 2f;
        // One paint centred on the middle serves the whole wheel, so the rays fade alike and
        // vanish at radius c.
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(c, c), c,
                new[] { SKColors.White.WithAlpha(230), SKColors.White.WithAlpha(110), SKColors.White.WithAlpha(0) }, new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp),
        };
        const int rays = 12;
        for (int i = 0; i < rays; i++)
        {
            // A ray covers 0.44 of its 30 degree share, 13.2 degrees, leaving gaps of 16.8; ray 0
            // is centred on angle 0, pointing right.
            float a0 = (i - 0.22f) * MathF.Tau / rays, a1 = (i + 0.22f) * MathF.Tau / rays;
            using var ray = HudIconArt.Poly(new SKPoint(c, c), new SKPoint(c + c * MathF.Cos(a0), c + c * MathF.Sin(a0)), new SKPoint(c + c * MathF.Cos(a1), c + c * MathF.Sin(a1)));
            canvas.DrawPath(ray, paint);
        }
    }
}
