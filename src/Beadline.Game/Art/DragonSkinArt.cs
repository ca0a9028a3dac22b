/*
 * Builds the dragon as parts that can move on their own: Specs lists for each a name, bounds, an
 * anchor point, a layer number and a painter. The painters draw in one shared space, with the head
 * towards +y and the tail towards -y, so the parts meet without offsets. Paired limbs use a single
 * painter with a factor s of -1 or 1 on x. Shapes are mostly built as paths, given a drop shadow
 * where they stand clear of what is below, and then filled and outlined by LitShape.
 */
using System.Numerics;
using SkiaSharp;
using static Beadline.Art.ShooterPaint;

namespace Beadline.Art;

/// <summary>
/// Shooter skin 3: a young scarlet dragon seen from above, with amber wings that beat in flight,
/// cream horns, golden back spikes and a spade-tipped tail. It holds the ball it fires between
/// its jaws; the next ball rides in a gold socket between its shoulders.
/// </summary>
internal static class DragonSkinArt
{
    private static readonly SKColor Light = new(0xFF, 0x8E, 0x5E);
    private static readonly SKColor Body = new(0xE4, 0x34, 0x28);
    private static readonly SKColor Dark = new(0x92, 0x14, 0x16);
    private static readonly SKColor WingLight = new(0xFF, 0xDE, 0x8A);
    private static readonly SKColor Wing = new(0xFF, 0xA2, 0x2E);
    private static readonly SKColor WingDark = new(0xC8, 0x52, 0x12);
    private static readonly SKColor Ivory = new(0xFF, 0xF0, 0xD0);
    private static readonly SKColor IvoryDark = new(0xC8, 0x9C, 0x6A);

    /// <summary>
    /// Numbers rise from the shadow to the eyes, so the tail, arms and wings have lower ones than
    /// the body that overlaps their roots. The boxes must enclose what the painters draw, and the
    /// eye boxes are centred on the point where DrawEye puts the eye.
    /// </summary>
    public static ShooterPartSpec[] Specs() => new ShooterPartSpec[]
    {
        new("Shadow", -1.9f, -1.7f, 2.1f, 1.45f, Vector2.Zero, 0, c => GroundShadow(c, 0.14f, -0.2f, 1.5f, 1.0f, 95)),
        new("WingL", -1.72f, -0.9f, -0.12f, 0.92f, new Vector2(-0.3f, 0.12f), 1, c => DrawWing(c, -1f)),
        new("WingR", 0.12f, -0.9f, 1.72f, 0.92f, new Vector2(0.3f, 0.12f), 1, c => DrawWing(c, 1f)),
        new("Tail", -0.5f, -1.8f, 0.62f, -0.45f, new Vector2(0f, -0.68f), 2, DrawTail),
        new("ArmL", -0.85f, -0.05f, -0.15f, 0.72f, new Vector2(-0.4f, 0.16f), 3, c => DrawArm(c, -1f)),
        new("ArmR", 0.15f, -0.05f, 0.88f, 0.72f, new Vector2(0.4f, 0.16f), 3, c => DrawArm(c, 1f)),
        new("Body", -0.78f, -1.12f, 0.78f, 0.62f, new Vector2(0f, -0.2f), 4, DrawBody),
        new("Head", -0.78f, -0.06f, 0.78f, 1.34f, new Vector2(0f, 0.5f), 5, DrawHead),
        new("Head/EyeL", -0.6f, 0.32f, -0.2f, 0.72f, new Vector2(-0.4f, 0.52f), 6, c => DrawEye(c, -0.4f)),
        new("Head/EyeR", 0.2f, 0.32f, 0.6f, 0.72f, new Vector2(0.4f, 0.52f), 6, c => DrawEye(c, 0.4f)),
    };

    /// <summary>
    /// The named points shape the membrane and also carry the bones, veins and claw, so moving one
    /// moves them all. The curve controls between the tips are separate literals and have to be
    /// adjusted by hand.
    /// </summary>
    private static void DrawWing(SKCanvas canvas, float s)
    {
        var shoulder = new Vector2(0.3f * s, 0.2f);
        var wrist = new Vector2(0.86f * s, 0.42f);
        var tip1 = new Vector2(1.28f * s, 0.76f);
        var tip2 = new Vector2(1.6f * s, 0.06f);
        var tip3 = new Vector2(1.24f * s, -0.66f);
        var back = new Vector2(0.34f * s, -0.48f);

        // Declared outside the builder's using block because the path is needed after the builder
        // is disposed; the next using block then owns it.
        SKPath membrane;
        using (var b = new SKPathBuilder())
        {
            b.MoveTo(shoulder.X, shoulder.Y);
            b.LineTo(wrist.X, wrist.Y);
            b.LineTo(tip1.X, tip1.Y);
            // The control point lies inwards of the straight line between the tips, which scallops
            // the edge: halfway along, x is 1.31 where a straight edge would be at 1.44.
            b.QuadTo(1.18f * s, 0.3f, tip2.X, tip2.Y);
            b.QuadTo(1.12f * s, -0.16f, tip3.X, tip3.Y);
            b.QuadTo(0.78f * s, -0.34f, back.X, back.Y);
            b.Close();
            membrane = b.Detach();
        }
        using (membrane)
        {
            // The offset is not multiplied by s, so both wings throw their shadow to the same
            // side.
            DropShadow(canvas, membrane, 0.09f, -0.11f, 90);
            LitShape(canvas, membrane, WingLight, Wing, WingDark);
            // Veins fanning from the wrist.
            using var vein = ArtDraw.Stroke(WingDark.WithAlpha(120), 0.02f);
            for (int k = 0; k < 3; k++)
            {
                // Picks points 30%, 60% and 90% of the way from the second tip to the third. The
                // factor 0.92 then draws them towards the origin, so the middle vein of the right
                // wing ends near (1.27, -0.34).
                var end = Vector2.Lerp(tip2, tip3, 0.3f + 0.3f * k);
                canvas.DrawLine(wrist.X, wrist.Y, end.X * 0.92f, end.Y * 0.92f, vein);
            }
        }
        Tube(canvas, new[] { wrist, tip2 }, 0.05f, Body, Light);
        Tube(canvas, new[] { wrist, tip3 }, 0.05f, Body, Light);
        // The thicker arm bone comes after the two finger bones so that it covers their start at
        // the wrist.
        Tube(canvas, new[] { shoulder, wrist, tip1 }, 0.1f, Body, Light);
        Claw(canvas, tip1, new Vector2(0.1f * s, 0.12f), 0.05f);
    }

    private static void DrawTail(SKCanvas canvas)
    {
        Tube(canvas, new Vector2[] { new(0f, -0.6f), new(0.1f, -0.92f), new(0.28f, -1.18f) }, 0.2f, Body, Light);
        // Starts at the exact point where the first tube ends, so the two must be changed
        // together.
        Tube(canvas, new Vector2[] { new(0.28f, -1.18f), new(0.3f, -1.38f), new(0.2f, -1.52f) }, 0.12f, Body, Light);
        // The spade begins at y -1.44, above the tube's end at -1.52, and so covers it.
        using var spade = SmoothClosed(new Vector2[] { new(0.22f, -1.44f), new(0.44f, -1.58f), new(0.16f, -1.76f), new(-0.06f, -1.58f) });
        LitShape(canvas, spade, ShooterPaint.GoldLight, ShooterPaint.Gold, ShooterPaint.GoldDeep);
    }

    private static void DrawArm(SKCanvas canvas, float s)
    {
        var hand = new Vector2(0.64f * s, 0.5f);
        Tube(canvas, new Vector2[] { new(0.4f * s, 0.16f), new(0.62f * s, 0.28f), hand }, 0.14f, Body, Light);
        // Spreads three claws around the hand: k shifts the root sideways and tilts the claw the
        // same way. On the right arm k = 1 puts the root at (0.70, 0.58) and the tip at (0.73,
        // 0.66).
        for (int k = -1; k <= 1; k++)
            Claw(canvas, hand + new Vector2((0.06f * k) * s, 0.08f), new Vector2(0.03f * k * s, 0.08f), 0.03f);
    }

    /// <summary>A small cream claw from <paramref name="root"/> pointing along <paramref name="length"/>.</summary>
    private static void Claw(SKCanvas canvas, Vector2 root, Vector2 length, float width)
    {
        // Turns the direction by 90 degrees and scales it to half the base. A length of (0, 0.08)
        // with width 0.03 gives a base 0.06 wide. The length must not be zero, since normalizing
        // it would yield NaN.
        var side = Vector2.Normalize(new Vector2(-length.Y, length.X)) * width;
        using var shape = Polygon(new[] { root + side, root + length, root - side });
        LitShape(canvas, shape, SKColors.White, Ivory, IvoryDark, Line * 0.7f);
    }

    private static void DrawBody(SKCanvas canvas)
    {
        // The points form mirrored pairs around x = 0; change both of a pair to keep the body
        // even.
        using var shape = SmoothClosed(new Vector2[]
        {
            new(0f, 0.52f), new(0.48f, 0.34f), new(0.64f, -0.2f), new(0.48f, -0.82f), new(0f, -1.0f),
            new(-0.48f, -0.82f), new(-0.64f, -0.2f), new(-0.48f, 0.34f),
        });
        DropShadow(canvas, shape, 0.07f, -0.09f, 115);
        LitShape(canvas, shape, Light, Body, Dark);

        // Rows of small scales.
        canvas.Save();
        // The grid of scales is a rectangle wider than the body, so it is clipped to the outline.
        canvas.ClipPath(shape, SKClipOperation.Intersect, true);
        using (var scale = ArtDraw.Stroke(Dark.WithAlpha(90), 0.022f))
        {
            for (float y = 0.35f; y > -1f; y -= 0.16f)
                for (float x = -0.6f + (MathF.Abs(y * 10f) % 2f) * 0.08f; x < 0.62f; x += 0.16f)
                    canvas.DrawArc(Oval(x, y, 0.08f, 0.07f), 200f, 140f, false, scale);
        }
        // Ends the clip before the spikes and the socket are drawn.
        canvas.Restore();

        // The gap between the second and third spike is for the socket, which covers y -0.78 to
        // -0.12. The spike behind it is smaller.
        foreach (float y in new[] { 0.28f, 0.02f, -0.88f })
            Spike(canvas, 0f, y, y > -0.5f ? 0.11f : 0.08f);
        Socket(canvas, 0f, -0.45f, 0.33f);
    }

    /// <summary>A golden back spike pointing backwards (−y).</summary>
    private static void Spike(SKCanvas canvas, float x, float y, float size)
    {
        using var shape = Polygon(new Vector2[] { new(x - size, y + size * 0.6f), new(x, y - size * 1.2f), new(x + size, y + size * 0.6f) });
        LitShape(canvas, shape, ShooterPaint.GoldLight, ShooterPaint.Gold, ShooterPaint.GoldDeep, Line * 0.8f);
    }

    private static void DrawHead(SKCanvas canvas)
    {
        // The points at y 1.24 are the jaw tips, and the dip to 1.02 between them makes the open
        // mouth.
        using var shape = SmoothClosed(new Vector2[]
        {
            new(0f, 0.14f), new(0.42f, 0.22f), new(0.6f, 0.56f), new(0.5f, 0.96f), new(0.4f, 1.24f), new(0.2f, 1.02f),
            new(-0.2f, 1.02f), new(-0.4f, 1.24f), new(-0.5f, 0.96f), new(-0.6f, 0.56f), new(-0.42f, 0.22f),
        });
        DropShadow(canvas, shape, 0.06f, -0.08f, 110);
        LitShape(canvas, shape, Light, Body, Dark);
        foreach (float s in new[] { -1f, 1f }) Horn(canvas, s);
        // Teeth at the jaw tips, biting on the ball.
        foreach (float s in new[] { -1f, 1f })
        {
            using var tooth = Polygon(new Vector2[] { new(0.38f * s, 1.16f), new(0.26f * s, 1.1f), new(0.36f * s, 1.04f) });
            LitShape(canvas, tooth, SKColors.White, Ivory, IvoryDark, Line * 0.6f);
        }
        // Brow ridges over the eyes.
        using (var brow = ArtDraw.Stroke(Dark, 0.05f))
        {
            canvas.DrawArc(Oval(-0.4f, 0.5f, 0.17f, 0.15f), 20f, 120f, false, brow);
            // Mirrors the left arc: that one runs from 20 to 140 degrees, so its reflection runs
            // from 40 to 160.
            canvas.DrawArc(Oval(0.4f, 0.5f, 0.17f, 0.15f), 40f, 120f, false, brow);
        }
        Glint(canvas, -0.22f, 0.36f, 0.13f, 0.05f, 120);
    }

    /// <summary>A curved cream horn sweeping back and out from the side of the head.</summary>
    private static void HornShape(SKPathBuilder b, float s)
    {
        b.MoveTo(0.26f * s, 0.4f);
        b.QuadTo(0.5f * s, 0.34f, 0.7f * s, 0.02f);
        b.QuadTo(0.46f * s, 0.2f, 0.36f * s, 0.26f);
        b.Close();
    }

    private static void Horn(SKCanvas canvas, float s)
    {
        using var b = new SKPathBuilder();
        HornShape(b, s);
        using var horn = b.Detach();
        DropShadow(canvas, horn, 0.04f, -0.05f, 110);
        LitShape(canvas, horn, SKColors.White, Ivory, IvoryDark);
        using var ridge = ArtDraw.Stroke(IvoryDark.WithAlpha(160), 0.018f);
        for (int k = 1; k <= 2; k++)
        {
            // Moves the ridge along the horn with t at 0.3 and 0.6. The first one on the right
            // runs from (0.384, 0.32) to (0.42, 0.244).
            float t = 0.3f * k;
            canvas.DrawLine((0.3f + 0.28f * t) * s, 0.38f - 0.2f * t, (0.36f + 0.2f * t) * s, 0.28f - 0.12f * t, ridge);
        }
    }

    /// <summary>
    /// The eyes are parts of their own, not painted by DrawHead; the y of 0.52 must match their
    /// anchor points in Specs.
    /// </summary>
    private static void DrawEye(SKCanvas canvas, float x) =>
        Eye(canvas, x, 0.52f, 0.12f, Light, Body, Dark, new SKColor(0xFF, 0xD0, 0x2A), slit: true);
}
