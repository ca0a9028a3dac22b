/*
 * Describes boss 1 as a table of parts, each with a path, a drawing area, a pivot, an order and a
 * drawing callback. BossArt reads the table once for the layout and again to render the pictures,
 * so both come from the same numbers. The callbacks draw in the boss's own coordinates with y up,
 * not relative to the part. A shape that is moved here therefore has to stay inside its part's
 * area, and its pivot may need to move with it.
 */
using System.Numerics;
using SkiaSharp;
using static Beadline.Art.BossPaint;
using static Beadline.Art.ShooterPaint;

namespace Beadline.Art;

/// <summary>
/// Boss 1, the bramble mandrake: a fat purple root with a toothy grin, angry yellow eyes, a crown
/// of broad leaves round a crimson flower, and two thorny vine whips for arms.
/// </summary>
internal static class BrambleBossArt
{
    /// <summary>
    /// Light, middle and dark tones of the root, handed to LitShape in that order; the leaf tones
    /// below work the same way.
    /// </summary>
    private static readonly SKColor Light = new(0xD8, 0x9C, 0xC8);
    private static readonly SKColor Body = new(0x9A, 0x4C, 0x8C);
    private static readonly SKColor Dark = new(0x4C, 0x1C, 0x48);
    private static readonly SKColor Leaf = new(0x4C, 0xB8, 0x3A);
    private static readonly SKColor LeafLight = new(0xA8, 0xEE, 0x7A);
    private static readonly SKColor LeafDark = new(0x1C, 0x64, 0x22);
    private static readonly SKColor Vine = new(0x3E, 0x8E, 0x2E);

    /// <summary>
    /// The four numbers after the path are left, bottom, right and top of the area. Pivots sit at
    /// the joints: the arms near the first whip point, the crown near the leaf base, each eye at
    /// its own centre. The order puts the arms behind the crown, the crown behind the body and the
    /// eyes in front.
    /// </summary>
    public static ShooterPartSpec[] Specs() => new ShooterPartSpec[]
    {
        new("ArmL", -1.5f, -0.3f, -0.4f, 1.2f, new Vector2(-0.62f, 0.36f), 1, c => Whip(c, -1f)),
        new("ArmR", 0.4f, -0.3f, 1.5f, 1.2f, new Vector2(0.62f, 0.36f), 1, c => Whip(c, 1f)),
        new("Head", -1.1f, 0.8f, 1.1f, 2.2f, new Vector2(0f, 1.0f), 2, DrawCrown),
        new("Body", -0.95f, -0.98f, 0.95f, 1.2f, new Vector2(0f, 0f), 3, DrawBody),
        new("Body/EyeL", -0.62f, 0.18f, -0.06f, 0.8f, new Vector2(-0.34f, 0.46f), 4, c => FrontEye(c, -0.34f, 0.46f, 0.2f, new SKColor(0xFF, 0xF0, 0x5A), new SKColor(0xD0, 0x8A, 0x10))),
        new("Body/EyeR", 0.06f, 0.18f, 0.62f, 0.8f, new Vector2(0.34f, 0.46f), 4, c => FrontEye(c, 0.34f, 0.46f, 0.2f, new SKColor(0xFF, 0xF0, 0x5A), new SKColor(0xD0, 0x8A, 0x10))),
    };

    /// <summary>
    /// One routine serves both arms: s is -1 for the left and 1 for the right, and it mirrors the x
    /// coordinates.
    /// </summary>
    private static void Whip(SKCanvas canvas, float s)
    {
        var pts = new Vector2[] { new(0.6f * s, 0.36f), new(0.92f * s, 0.2f), new(1.2f * s, 0.4f), new(1.28f * s, 0.78f), new(1.1f * s, 1.06f) };
        Tube(canvas, pts, 0.16f, Vine, LeafLight);
        using var thorn = ArtDraw.Fill(new SKColor(0xF0, 0xE6, 0xB0));
        using var ink = Outline(Line * 0.6f);
        // Starts at 1 because each thorn sits halfway between a point and the one before it, which
        // gives four thorns. For i = 1 and s = 1 the middle is (0.76, 0.28) and the thorn's tip
        // (0.90, 0.38).
        for (int i = 1; i < pts.Length; i++)
        {
            var m = (pts[i - 1] + pts[i]) * 0.5f;
            using var t = Polygon(new Vector2[] { m + new Vector2(-0.05f, 0.04f), m + new Vector2(0.14f * s, 0.1f), m + new Vector2(0.05f, -0.04f) });
            canvas.DrawPath(t, thorn);
            canvas.DrawPath(t, ink);
        }
        // The leaf is drawn last so that it covers the end of the vine at (1.1, 1.06).
        using var leaf = Ellipse(1.1f * s, 1.1f, 0.12f, 0.08f);
        LitShape(canvas, leaf, LeafLight, Leaf, LeafDark);
    }

    private static void DrawCrown(SKCanvas canvas)
    {
        // Five leaves fan out from -0.84 to 0.84 radians, measured from straight up. They are
        // drawn left to right, so each overlaps its left neighbour.
        for (int i = -2; i <= 2; i++)
        {
            float a = i * 0.42f;
            var tip = new Vector2(MathF.Sin(a) * 0.95f, 1.0f + MathF.Cos(a) * 0.95f);
            // This is at right angles to the leaf's direction (sin a, cos a), so adding and
            // subtracting it at the midpoint bulges both sides equally. For the middle leaf it is
            // (0.22, 0).
            var side = new Vector2(MathF.Cos(a) * 0.22f, -MathF.Sin(a) * 0.22f);
            using var leaf = SmoothClosed(new Vector2[] { new(0f, 1.05f), (new Vector2(0f, 1.05f) + tip) * 0.5f + side, tip, (new Vector2(0f, 1.05f) + tip) * 0.5f - side });
            LitShape(canvas, leaf, LeafLight, Leaf, LeafDark);
            using var vein = ArtDraw.Stroke(LeafDark.WithAlpha(160), 0.03f);
            canvas.DrawLine(0f, 1.05f, tip.X * 0.9f, 1.05f + (tip.Y - 1.05f) * 0.9f, vein);
        }
        // The flower at the top of the crown.
        for (int k = 0; k < 6; k++)
        {
            float a = k * MathF.PI / 3f;
            // Neighbouring petal centres are 0.17 apart with a radius of 0.14, so the petals
            // overlap. The highest reaches about 2.15, under the part's top of 2.2.
            using var petal = Ellipse(MathF.Cos(a) * 0.17f, 1.86f + MathF.Sin(a) * 0.17f, 0.14f, 0.14f);
            LitShape(canvas, petal, new SKColor(0xFF, 0x9A, 0xA8), new SKColor(0xE0, 0x24, 0x40), new SKColor(0x82, 0x0C, 0x22));
        }
        // Comes after the petals to cover the small hole they leave at the centre.
        Glow(canvas, 0f, 1.86f, 0.14f, new SKColor(0xFF, 0xD0, 0x30), 230);
    }

    private static void DrawBody(SKCanvas canvas)
    {
        // Ten points run from the top down the right side and back up the left; the left ones
        // mirror the right ones. Change them in pairs to keep the body symmetrical.
        using var shape = SmoothClosed(new Vector2[]
        {
            new(0f, 1.1f), new(0.7f, 0.9f), new(0.9f, 0.2f), new(0.62f, -0.5f), new(0.22f, -0.8f),
            new(0f, -0.96f), new(-0.22f, -0.8f), new(-0.62f, -0.5f), new(-0.9f, 0.2f), new(-0.7f, 0.9f),
        });
        DropShadow(canvas, shape);
        LitShape(canvas, shape, Light, Body, Dark);
        // Root rings and rootlets.
        using (var ring = ArtDraw.Stroke(Dark.WithAlpha(120), 0.03f))
        {
            canvas.DrawArc(Oval(0f, -0.2f, 0.7f, 0.22f), 200f, 140f, false, ring);
            canvas.DrawArc(Oval(0f, -0.48f, 0.5f, 0.18f), 200f, 140f, false, ring);
        }
        foreach (float x in new[] { -0.3f, 0.05f, 0.34f })
            Tube(canvas, new Vector2[] { new(x, -0.82f), new(x + 0.08f, -0.96f), new(x - 0.02f, -0.98f) }, 0.05f, Dark, Body);
        // The grin.
        using (var mouth = new SKPathBuilder())
        {
            // Two curves share the mouth's corners. At the middle the lower one dips to y = -0.20
            // and the upper one to -0.06, so the opening is 0.14 high there.
            mouth.MoveTo(-0.46f, 0.02f);
            mouth.QuadTo(0f, -0.42f, 0.46f, 0.02f);
            mouth.QuadTo(0f, -0.14f, -0.46f, 0.02f);
            using var p = mouth.Detach();
            using (var fill = ArtDraw.Fill(new SKColor(0x3A, 0x08, 0x18))) canvas.DrawPath(p, fill);
            using var ink = Outline();
            canvas.DrawPath(p, ink);
        }
        // Five teeth of width 0.136 hang from y = -0.08. The middle one ends at -0.18, just above
        // the lower lip at -0.20.
        Teeth(canvas, -0.34f, 0.34f, -0.08f, 5, 0.1f);
        Glint(canvas, -0.44f, 0.72f, 0.16f, 0.07f, 120);
    }
}
