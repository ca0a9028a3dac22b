/*
 * Supplies the prize wheel's artwork as three atlas entries: disc, pointer and hub. The disc and
 * hub are square and go through HudIconArt.Make, which passes their size to the drawing method;
 * the pointer is taller than wide, so its entry is built directly and its method reads the size
 * constants. The three share one dark outline colour, and each drawing is laid down from shadow or
 * outline up to highlights.
 */
using SkiaSharp;

namespace Beadline.Art;

/// <summary>
/// The lucky wheel: the disc "wheel/disc" of eight 45° sectors in alternating colours, sector i
/// centred i × 45° clockwise from the top (so it comes under the pointer when the wheel is turned
/// i × 45° the other way), with a studded gold rim; the pointer "wheel/pointer" and the hub "wheel/hub".
/// </summary>
public static class WheelArt
{
    public const string Disc = "wheel/disc", Pointer = "wheel/pointer", Hub = "wheel/hub";
    public const int DiscSize = 640, PointerWidth = 110, PointerHeight = 140, HubSize = 150;
    /// <summary>
    /// The loops use this count, but the 45° sweep, the 22.5° half sector and the eight colours are
    /// written for eight, so all of them must change together.
    /// </summary>
    public const int Sectors = 8;

    /// <summary>Where a sector's reward sits on the disc, as a fraction of the disc's radius.</summary>
    public const float IconRadius = 0.62f;

    private static readonly SKColor Ink = new(0x3A, 0x16, 0x10);

    /// <summary>
    /// Indexed by sector number, starting at the top and going clockwise; it needs one colour for
    /// each sector.
    /// </summary>
    private static readonly SKColor[] sectorColors =
    {
        new(0xFF, 0x5A, 0x5A), new(0xFF, 0xC8, 0x3A), new(0x5C, 0xD0, 0x2A), new(0x3A, 0xA6, 0xFF),
        new(0xB0, 0x6A, 0xFF), new(0xFF, 0x8A, 0x2C), new(0x2C, 0xC8, 0xB8), new(0xFF, 0x6A, 0xB0),
    };

    public static UiAtlas.Entry[] Entries => new UiAtlas.Entry[]
    {
        HudIconArt.Make(Disc, DiscSize, DrawDisc),
        new(Pointer, PointerWidth, PointerHeight, default, DrawPointer),
        HudIconArt.Make(Hub, HubSize, DrawHub),
    };

    private static void DrawDisc(SKCanvas canvas, float s)
    {
        float c = s / 2f, r = s * 0.46f;
        using (var shadow = ArtDraw.Soft(Palette.Shadow.WithAlpha(130), 8f)) canvas.DrawCircle(c + 3, c + 8, r + s * 0.03f, shadow);
        var disc = new SKRect(c - r, c - r, c + r, c + r);
        // Subtracting half a sector centres each wedge on its bearing: sector 0 runs from -112.5°
        // to -67.5°, around the top, and sector 2 from -22.5° to 22.5°, around the right.
        for (int i = 0; i < Sectors; i++)
        {
            // Bearing i × 45° clockwise from the top; Skia's angles run clockwise from the +x axis.
            float start = -90f + i * 45f - 22.5f;
            using var wedge = new SKPathBuilder();
            wedge.MoveTo(c, c);
            // Passing false joins the arc to the centre with a straight line, which gives the
            // wedge its first side; Close draws the second.
            wedge.ArcTo(disc, start, 45f, false);
            wedge.Close();
            var col = sectorColors[i];
            // The gradient is centred on the wheel, not on the wedge, so the shading forms
            // continuous rings across sectors: lightest at the hub, the plain colour at 70% of the
            // radius, darker at the rim.
            using var fill = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateRadialGradient(new SKPoint(c, c), r, [ArtDraw.Shade(col, 0.45f), col, ArtDraw.Shade(col, -0.2f)], [0f, 0.7f, 1f], SKShaderTileMode.Clamp),
            };
            using var line = ArtDraw.Stroke(new SKColor(0xFF, 0xFB, 0xF0, 220), s * 0.008f);
            ArtPaths.Paint(canvas, wedge, fill, line);
        }
        // The gold rim with its studs.
        using (var edge = ArtDraw.Stroke(Ink, s * 0.06f)) canvas.DrawCircle(c, c, r + s * 0.02f, edge);
        // Drawn on the same circle as the dark stroke but narrower, 28.8 against 38.4 pixels at
        // full size, so a 4.8 pixel dark line borders the gold on both sides.
        using (var rim = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = s * 0.045f,
            Shader = SKShader.CreateLinearGradient(new SKPoint(c - r, c - r), new SKPoint(c + r, c + r),
                [new SKColor(0xFF, 0xF4, 0xA0), new SKColor(0xF4, 0xB0, 0x20), new SKColor(0xB0, 0x60, 0x0C)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp),
        })
            canvas.DrawCircle(c, c, r + s * 0.02f, rim);
        // Sixteen studs sit 22.5° apart, starting at the right. Even ones fall on the sectors'
        // centre lines and are white; odd ones fall on the boundaries and are cream.
        for (int i = 0; i < Sectors * 2; i++)
        {
            float a = i * MathF.Tau / (Sectors * 2), x = c + MathF.Cos(a) * (r + s * 0.02f), y = c + MathF.Sin(a) * (r + s * 0.02f);
            using (var stud = ArtDraw.Fill(i % 2 == 0 ? SKColors.White : new SKColor(0xFF, 0xF0, 0xB0))) canvas.DrawCircle(x, y, s * 0.011f, stud);
        }
        ArtDraw.Glint(canvas, c - r * 0.55f, c - r * 0.6f, r * 0.22f, r * 0.07f, -40, 90);
    }

    private static void DrawPointer(SKCanvas canvas)
    {
        float w = PointerWidth, h = PointerHeight, c = w / 2f;
        using var path = new SKPathBuilder();
        // The tip is at the bottom, at (55, 132), so the pointer aims down. The 8 pixel inset
        // leaves room for the 5 pixel outline.
        path.MoveTo(c, h - 8);
        path.CubicTo(c - w * 0.1f, h * 0.6f, 8, h * 0.45f, 8, h * 0.3f);
        // Starting at 180° and sweeping 180° clockwise takes the arc from the left side over the
        // top to the right, forming the round head.
        path.ArcTo(new SKRect(8, 8, w - 8, w - 8), 180f, 180f, false);
        path.CubicTo(w - 8, h * 0.45f, c + w * 0.1f, h * 0.6f, c, h - 8);
        path.Close();
        using var fill = ArtDraw.VerticalGradient(new SKRect(0, 0, w, h), new SKColor(0xFF, 0x6A, 0x5A), new SKColor(0xB0, 0x10, 0x28));
        using var line = ArtDraw.Stroke(Ink, 5f);
        ArtPaths.Paint(canvas, path, fill, line);
        using (var bead = ArtDraw.Fill(new SKColor(0xFF, 0xE0, 0x60))) canvas.DrawCircle(c, w * 0.45f, w * 0.14f, bead);
        ArtDraw.Glint(canvas, c - w * 0.18f, w * 0.28f, w * 0.12f, w * 0.05f, -40, 200);
    }

    private static void DrawHub(SKCanvas canvas, float s)
    {
        float c = s / 2f, r = s * 0.42f;
        using (var shadow = ArtDraw.Soft(Palette.Shadow.WithAlpha(130), 4f)) canvas.DrawCircle(c + 1, c + 5, r, shadow);
        using (var edge = ArtDraw.Fill(Ink)) canvas.DrawCircle(c, c, r, edge);
        // The gold face is inset by 5 pixels, so the filled dark disc beneath shows as a ring of
        // that width.
        var face = new SKRect(c - r + 5, c - r + 5, c + r - 5, c + r - 5);
        using (var gold = ArtDraw.VerticalGradient(face, new SKColor(0xFF, 0xF4, 0xA0), new SKColor(0xD8, 0x88, 0x10))) canvas.DrawOval(face, gold);
        AvatarArt.Star(canvas, c, c, r * 0.55f);
        ArtDraw.Glint(canvas, c - r * 0.4f, c - r * 0.45f, r * 0.25f, r * 0.1f, -40, 200);
    }
}
