/*
 * Paints one boss as a set of separate parts, in a shared space where a larger y lies higher.
 * Specs is the entry point: it ties a part name to its bounds, an anchor point, a rising number
 * and the callback that draws it. The callbacks build closed shapes from point lists, light them
 * with the shared basalt tones, then lay lava seams over the stone. No state is kept between
 * calls, but positions must agree across parts, since the core, the eyes and the fists are drawn
 * apart from the shapes they sit on.
 */
using System.Numerics;
using SkiaSharp;
using static Beadline.Art.BossPaint;
using static Beadline.Art.ShooterPaint;

namespace Beadline.Art;

/// <summary>
/// Boss 3, the magma golem: a hunched giant of black basalt split by glowing lava seams, a small
/// horned head with furnace eyes, huge rock fists, and a molten core pulsing in its chest.
/// </summary>
internal static class MagmaGolemBossArt
{
    private static readonly SKColor Light = new(0x8A, 0x80, 0x7C);
    private static readonly SKColor Body = new(0x4A, 0x40, 0x3E);
    private static readonly SKColor Dark = new(0x1A, 0x14, 0x14);
    private static readonly SKColor Lava = new(0xFF, 0x6A, 0x10);
    private static readonly SKColor Hot = new(0xFF, 0xD8, 0x40);

    /// <summary>
    /// The four numbers after a name enclose what its callback draws, so moving points in a
    /// callback may mean widening them. For ArmR the fist's points reach from x 0.66 to 1.46 and y
    /// -0.7 to 0.85, inside 0.5 to 1.6 and -0.8 to 1.0.
    /// </summary>
    public static ShooterPartSpec[] Specs() => new ShooterPartSpec[]
    {
        new("ArmL", -1.6f, -0.8f, -0.5f, 1.0f, new Vector2(-0.78f, 0.68f), 1, c => Fist(c, -1f)),
        new("ArmR", 0.5f, -0.8f, 1.6f, 1.0f, new Vector2(0.78f, 0.68f), 1, c => Fist(c, 1f)),
        new("Body", -1.05f, -0.98f, 1.05f, 1.05f, new Vector2(0f, 0f), 2, DrawBody),
        new("Extra", -0.4f, -0.1f, 0.4f, 0.7f, new Vector2(0f, 0.3f), 3, c => { Glow(c, 0f, 0.3f, 0.38f, Lava, 240); Glow(c, 0f, 0.3f, 0.18f, Hot, 255); }),
        new("Head", -0.7f, 0.7f, 0.7f, 1.9f, new Vector2(0f, 1.0f), 4, DrawHead),
        new("Head/EyeL", -0.42f, 1.06f, -0.06f, 1.42f, new Vector2(-0.24f, 1.24f), 5, c => FrontEye(c, -0.24f, 1.24f, 0.13f, Hot, Lava)),
        new("Head/EyeR", 0.06f, 1.06f, 0.42f, 1.42f, new Vector2(0.24f, 1.24f), 5, c => FrontEye(c, 0.24f, 1.24f, 0.13f, Hot, Lava)),
    };

    /// <summary>
    /// Strokes one path twice: a soft orange band 2.4 times the width, then the bright line on top.
    /// A width of 0.04 gives a glow 0.096 wide. The soft paint must be switched to stroke, or the
    /// open line would be filled as an area.
    /// </summary>
    private static void Seam(SKCanvas canvas, ReadOnlySpan<Vector2> points, float width)
    {
        using var path = Polyline(points);
        using (var glow = ArtDraw.Soft(Lava.WithAlpha(200), width * 1.6f)) { glow.Style = SKPaintStyle.Stroke; glow.StrokeWidth = width * 2.4f; canvas.DrawPath(path, glow); }
        using var core = ArtDraw.Stroke(Hot, width);
        canvas.DrawPath(path, core);
    }

    /// <summary>
    /// The side s multiplies x and leaves y alone, so 1 draws the right arm and -1 its mirror
    /// image. Any other size of s would also stretch the arm sideways.
    /// </summary>
    private static void Fist(SKCanvas canvas, float s)
    {
        using var arm = SmoothClosed(new Vector2[] { new(0.7f * s, 0.85f), new(1.1f * s, 0.7f), new(1.2f * s, 0.1f), new(0.9f * s, 0.0f), new(0.66f * s, 0.5f) });
        LitShape(canvas, arm, Light, Body, Dark);
        // The fist comes after the arm because its top at 0.14 overlaps the arm's end at 0.0,
        // which hides the wrist joint.
        using var fist = SmoothClosed(new Vector2[] { new(0.82f * s, 0.14f), new(1.38f * s, 0.1f), new(1.46f * s, -0.4f), new(1.2f * s, -0.7f), new(0.8f * s, -0.6f), new(0.7f * s, -0.2f) });
        DropShadow(canvas, fist);
        LitShape(canvas, fist, Light, Body, Dark);
        using var knuckle = Outline(Line * 0.8f);
        for (int k = 0; k < 3; k++) canvas.DrawLine((0.86f + k * 0.16f) * s, -0.16f, (0.9f + k * 0.16f) * s, -0.44f, knuckle);
        Seam(canvas, new Vector2[] { new(0.92f * s, 0.66f), new(1.02f * s, 0.4f), new(0.96f * s, 0.2f) }, 0.035f);
    }

    private static void DrawBody(SKCanvas canvas)
    {
        using var shape = Polygon(new Vector2[]
        {
            new(-0.5f, 0.98f), new(0.5f, 0.98f), new(0.94f, 0.62f), new(0.98f, -0.1f), new(0.72f, -0.7f),
            new(0.4f, -0.94f), new(-0.4f, -0.94f), new(-0.72f, -0.7f), new(-0.98f, -0.1f), new(-0.94f, 0.62f),
        });
        DropShadow(canvas, shape);
        LitShape(canvas, shape, Light, Body, Dark, Line * 1.3f);
        Seam(canvas, new Vector2[] { new(-0.7f, 0.6f), new(-0.36f, 0.36f), new(-0.4f, -0.1f), new(-0.2f, -0.5f) }, 0.04f);
        Seam(canvas, new Vector2[] { new(0.66f, 0.5f), new(0.4f, 0.1f), new(0.52f, -0.4f), new(0.3f, -0.8f) }, 0.04f);
        Seam(canvas, new Vector2[] { new(-0.1f, -0.2f), new(0.06f, -0.5f), new(-0.04f, -0.86f) }, 0.03f);
        using (var rock = ArtDraw.Stroke(Dark.WithAlpha(160), 0.03f))
        {
            canvas.DrawLine(-0.9f, 0.2f, -0.6f, 0.1f, rock);
            canvas.DrawLine(0.9f, -0.2f, 0.66f, -0.1f, rock);
        }
        // The socket of the molten core.
        using (var socket = ArtDraw.Fill(new SKColor(0x2A, 0x0A, 0x04))) canvas.DrawCircle(0f, 0.3f, 0.3f, socket);
    }

    private static void DrawHead(SKCanvas canvas)
    {
        // Horns go first so that the head, whose top edge is at 1.56, covers their roots at 1.5.
        foreach (float s in new[] { -1f, 1f })
        {
            using var horn = SmoothClosed(new Vector2[] { new(0.3f * s, 1.5f), new(0.56f * s, 1.7f), new(0.62f * s, 1.86f), new(0.44f * s, 1.62f) });
            LitShape(canvas, horn, new SKColor(0xE8, 0xDC, 0xC8), new SKColor(0xA8, 0x98, 0x80), new SKColor(0x4A, 0x3C, 0x30));
        }
        using var shape = Polygon(new Vector2[] { new(-0.46f, 1.56f), new(0.46f, 1.56f), new(0.6f, 1.2f), new(0.4f, 0.8f), new(-0.4f, 0.8f), new(-0.6f, 1.2f) });
        DropShadow(canvas, shape);
        LitShape(canvas, shape, Light, Body, Dark);
        // A furnace mouth.
        using (var mouth = ArtDraw.Fill(new SKColor(0x30, 0x08, 0x02))) canvas.DrawRoundRect(ArtDraw.Round(new SKRect(-0.24f, 0.88f, 0.24f, 1.02f), 0.04f), mouth);
        // The seam runs at 0.95, midway between the mouth's edges at 0.88 and 1.02, and the teeth
        // start from the upper edge.
        Seam(canvas, new Vector2[] { new(-0.2f, 0.95f), new(0.2f, 0.95f) }, 0.04f);
        Teeth(canvas, -0.22f, 0.22f, 1.02f, 4, 0.06f);
    }
}
