/*
 * Supplies the booster buttons' pictures as atlas entries, each pairing a name, a pixel size and a
 * drawing method. The drawing methods place their points as fractions of the side length s, so a
 * picture keeps its proportions when the size changes. Most shapes go through Outlined, which lays
 * down shadow, dark edge and gradient in that order. The twister and the meteorite's rock build
 * their own dark edges instead, by drawing a wider ink shape first and the coloured one over it.
 * Overlaps are settled by drawing order, so later calls hide the joins of earlier ones.
 */
using System.Globalization;
using SkiaSharp;

namespace Beadline.Art;

/// <summary>
/// The booster pictures of the booster bar and the purchase panel, "hud/booster/{n}" by booster
/// number: 0 fire arrow, 1 lightning, 2 hammer, 3 twister, 4 meteorite. Bold shapes with a dark
/// outline and the usual upper-left light, readable at button size.
/// </summary>
public static class BoosterIconArt
{
    /// <summary>
    /// Entries is written out by hand, so a new booster needs a line there as well as a higher
    /// Count.
    /// </summary>
    public const int Size = 112, Count = 5;

    /// <summary>
    /// Name(3) gives "hud/booster/3"; the number is not range-checked here.
    /// </summary>
    public static string Name(int booster) => "hud/booster/" + booster.ToString(CultureInfo.InvariantCulture);

    private static readonly SKColor Ink = new(0x3A, 0x16, 0x10);

    /// <summary>
    /// Builds a new array on each read, so a caller that needs it repeatedly should keep the
    /// result. The index given to Name ties each picture to its booster number.
    /// </summary>
    public static UiAtlas.Entry[] Entries => new[]
    {
        HudIconArt.Make(Name(0), Size, DrawFireArrow),
        HudIconArt.Make(Name(1), Size, DrawLightning),
        HudIconArt.Make(Name(2), Size, DrawHammer),
        HudIconArt.Make(Name(3), Size, DrawTwister),
        HudIconArt.Make(Name(4), Size, DrawMeteor),
    };

    /// <summary>
    /// The arrow is laid out flat along y = s/2, pointing right, and the canvas is turned 40
    /// degrees counter-clockwise about the centre. The tip at (0.96s, 0.5s) therefore lands near
    /// (0.85s, 0.20s), at the upper right.
    /// </summary>
    private static void DrawFireArrow(SKCanvas canvas, float s)
    {
        canvas.Save();
        canvas.RotateDegrees(-40f, s / 2f, s / 2f);
        float y = s / 2f;
        using var flame = HudIconArt.Poly(new SKPoint(s * 0.06f, y), new SKPoint(s * 0.3f, y - s * 0.16f), new SKPoint(s * 0.62f, y - s * 0.06f),
            new SKPoint(s * 0.62f, y + s * 0.06f), new SKPoint(s * 0.3f, y + s * 0.16f));
        Outlined(canvas, flame, s, new SKColor(0xFF, 0xE2, 0x4A), new SKColor(0xF0, 0x40, 0x14));
        // The wider ink line goes first; the wooden line of half its width leaves a dark rim of
        // 0.025s on either side.
        using (var shaft = ArtDraw.Stroke(Ink, s * 0.1f))
            canvas.DrawLine(s * 0.3f, y, s * 0.8f, y, shaft);
        using (var wood = ArtDraw.Stroke(new SKColor(0xE8, 0xB0, 0x6A), s * 0.05f))
            canvas.DrawLine(s * 0.3f, y, s * 0.8f, y, wood);
        // The third point, at 0.78s, notches the back of the head between its barbs at 0.74s.
        // Drawn last, the head covers the end of the shaft at 0.8s.
        using var head = HudIconArt.Poly(new SKPoint(s * 0.96f, y), new SKPoint(s * 0.74f, y - s * 0.12f), new SKPoint(s * 0.78f, y), new SKPoint(s * 0.74f, y + s * 0.12f));
        Outlined(canvas, head, s, new SKColor(0xF4, 0xF4, 0xFF), new SKColor(0x90, 0x98, 0xB0));
        canvas.Restore();
    }

    private static void DrawLightning(SKCanvas canvas, float s)
    {
        using var bolt = HudIconArt.Poly(new SKPoint(s * 0.58f, s * 0.06f), new SKPoint(s * 0.2f, s * 0.56f), new SKPoint(s * 0.46f, s * 0.56f),
            new SKPoint(s * 0.36f, s * 0.94f), new SKPoint(s * 0.82f, s * 0.4f), new SKPoint(s * 0.55f, s * 0.4f), new SKPoint(s * 0.7f, s * 0.06f));
        Outlined(canvas, bolt, s, new SKColor(0xFF, 0xFA, 0x9A), new SKColor(0xFF, 0xA8, 0x10));
    }

    private static void DrawHammer(SKCanvas canvas, float s)
    {
        canvas.Save();
        canvas.RotateDegrees(-35f, s / 2f, s / 2f);
        var handle = new SKRect(s * 0.45f, s * 0.36f, s * 0.57f, s * 0.94f);
        using (var handlePath = new SKPathBuilder())
        {
            handlePath.AddRoundRect(handle, s * 0.05f, s * 0.05f);
            using var p = handlePath.Detach();
            Outlined(canvas, p, s, new SKColor(0xF0, 0xB8, 0x6C), new SKColor(0xA0, 0x58, 0x1E));
        }
        // The head reaches down to 0.42s while the handle starts at 0.36s, so the head must be
        // drawn after the handle to hide its top.
        var headRect = new SKRect(s * 0.14f, s * 0.1f, s * 0.88f, s * 0.42f);
        using (var headPath = new SKPathBuilder())
        {
            headPath.AddRoundRect(headRect, s * 0.07f, s * 0.07f);
            using var p = headPath.Detach();
            Outlined(canvas, p, s, new SKColor(0xE4, 0xEA, 0xF6), new SKColor(0x6E, 0x78, 0x94));
        }
        using (var band = ArtDraw.Fill(new SKColor(0xE8, 0x3A, 0x2E)))
        {
            canvas.DrawRect(new SKRect(s * 0.22f, s * 0.12f, s * 0.3f, s * 0.4f), band);
            canvas.DrawRect(new SKRect(s * 0.72f, s * 0.12f, s * 0.8f, s * 0.4f), band);
        }
        canvas.Restore();
    }

    private static void DrawTwister(SKCanvas canvas, float s)
    {
        // A funnel of stacked swirls, widest at the top, bending a little to the right.
        float[] widths = { 0.8f, 0.66f, 0.52f, 0.38f, 0.24f };
        for (int i = 0; i < widths.Length; i++)
        {
            // Rings sit 0.16s apart, from 0.2s down to 0.84s. The sine sways their centres by less
            // than 0.04s: about 0.54s for i = 1 and 0.46s for i = 4.
            float cy = s * (0.2f + i * 0.16f), cx = s * (0.5f + 0.04f * MathF.Sin(i * 1.3f)), hw = s * widths[i] / 2f;
            var oval = new SKRect(cx - hw, cy - s * 0.075f, cx + hw, cy + s * 0.075f);
            // The arc runs clockwise from 160 to 40 degrees over the top, leaving a 120 degree gap
            // at the bottom so that the ring looks like a swirl.
            using (var outline = ArtDraw.Stroke(Ink, s * 0.12f))
                canvas.DrawArc(oval, 160f, 240f, false, outline);
            using var swirl = ArtDraw.Stroke(Palette.Mix(new SKColor(0xB8, 0xF0, 0xFF), new SKColor(0x48, 0xA8, 0xE8), i / 5f), s * 0.065f);
            canvas.DrawArc(oval, 160f, 240f, false, swirl);
        }
        using var gust = ArtDraw.Stroke(SKColors.White.WithAlpha(220), s * 0.03f);
        canvas.DrawArc(new SKRect(s * 0.16f, s * 0.1f, s * 0.6f, s * 0.3f), 190f, 70f, false, gust);
    }

    private static void DrawMeteor(SKCanvas canvas, float s)
    {
        // The two base corners lie about 0.26s from the rock's centre, inside the ink disc of
        // radius 0.30s drawn next, so the tail seems to come from behind the rock.
        using var tail = HudIconArt.Poly(new SKPoint(s * 0.94f, s * 0.06f), new SKPoint(s * 0.64f, s * 0.62f), new SKPoint(s * 0.4f, s * 0.38f));
        Outlined(canvas, tail, s, new SKColor(0xFF, 0xE0, 0x50, 230), new SKColor(0xF0, 0x4A, 0x14, 200));
        float cx = s * 0.38f, cy = s * 0.64f, r = s * 0.26f;
        using (var outline = ArtDraw.Fill(Ink))
            canvas.DrawCircle(cx, cy, r + s * 0.04f, outline);
        // The light centre is shifted to the upper left by about 0.53r. The farthest point of the
        // rim is then 1.53r away, just within the gradient radius of 1.6r.
        using (var rock = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.35f, cy - r * 0.4f), r * 1.6f,
                new[] { new SKColor(0xD8, 0x9A, 0x6A), new SKColor(0x8A, 0x4A, 0x2A), new SKColor(0x4A, 0x22, 0x14) }, null, SKShaderTileMode.Clamp),
        })
            canvas.DrawCircle(cx, cy, r, rock);
        using (var crater = ArtDraw.Fill(new SKColor(0x4A, 0x22, 0x14, 170)))
        {
            canvas.DrawCircle(cx + r * 0.3f, cy + r * 0.2f, r * 0.22f, crater);
            canvas.DrawCircle(cx - r * 0.25f, cy + r * 0.4f, r * 0.14f, crater);
        }
        ArtDraw.Glint(canvas, cx - r * 0.4f, cy - r * 0.45f, r * 0.22f, r * 0.11f, -35, 200);
    }

    /// <summary>A shape with a dark outline, a drop below it and a light-to-deep fill.</summary>
    private static void Outlined(SKCanvas canvas, SKPath path, float s, SKColor light, SKColor deep)
    {
        using (var shadow = ArtDraw.Soft(Palette.Shadow.WithAlpha(110), 3f))
        {
            // The offset is in fixed canvas units and does not scale with s. It follows the
            // current rotation too, and the inner Save and Restore keep it off the edge and fill
            // below.
            canvas.Save();
            canvas.Translate(1.5f, 4f);
            canvas.DrawPath(path, shadow);
            canvas.Restore();
        }
        // Half of this stroke falls inside the path and is covered by the fill, so about 0.035s
        // shows, or 3.9 pixels at size 112. Drawing the fill first would thin the shape.
        using (var edge = ArtDraw.Stroke(Ink, s * 0.07f))
            canvas.DrawPath(path, edge);
        using (var fill = ArtDraw.VerticalGradient(path.Bounds, light, deep))
            canvas.DrawPath(path, fill);
    }
}
