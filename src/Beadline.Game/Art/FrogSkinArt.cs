/*
 * Describes the frog shooter as separately drawn parts that can be moved on their own. Specs pairs
 * each part's name, box and placing numbers with a painting method, in one shared space where the
 * mouth points towards positive y. Left and right legs use the same method with a mirror factor,
 * and the eyes use one with a different x. Most shading goes through the imported ShooterPaint
 * helpers, and inside a part the order of drawing decides what covers what.
 */
using System.Numerics;
using SkiaSharp;
using static Beadline.Art.ShooterPaint;

namespace Beadline.Art;

/// <summary>
/// Shooter skin 1: a round tangerine tree frog seen from above, spotted, with bulging eyes. It
/// holds the ball it fires in its wide mouth and carries the next ball in a gold-rimmed socket
/// on its back. Hind legs fold beside the body (they tuck and kick in flight).
/// </summary>
internal static class FrogSkinArt
{
    /// <summary>
    /// Light, Body and Dark are the skin tones, passed in this order to the shading helpers. Spot
    /// and Pad colour the back's dots and the toe tips.
    /// </summary>
    private static readonly SKColor Light = new(0xFF, 0xC8, 0x62);
    private static readonly SKColor Body = new(0xFF, 0x8C, 0x1A);
    private static readonly SKColor Dark = new(0xC2, 0x4C, 0x0C);
    private static readonly SKColor Spot = new(0xB0, 0x30, 0x10);
    private static readonly SKColor Pad = new(0xFF, 0xE4, 0x96);

    /// <summary>
    /// A box must hold all that its method paints. The eye boxes aren't mirrored: each leaves 0.29
    /// to the left and above the eye's centre, but 0.35 to the right and below, the side on which
    /// the drop shadows of body and head also fall. Names starting with "Head/" put the eyes under
    /// the head.
    /// </summary>
    public static ShooterPartSpec[] Specs() => new ShooterPartSpec[]
    {
        new("Shadow", -1.4f, -1.6f, 1.6f, 1.35f, Vector2.Zero, 0, c => GroundShadow(c, 0.1f, -0.2f, 1.02f, 1.06f)),
        new("LegBL", -1.5f, -1.45f, -0.15f, -0.05f, new Vector2(-0.45f, -0.42f), 1, c => HindLeg(c, -1f)),
        new("LegBR", 0.15f, -1.45f, 1.5f, -0.05f, new Vector2(0.45f, -0.42f), 1, c => HindLeg(c, 1f)),
        new("LegFL", -1.25f, 0.05f, -0.3f, 1.05f, new Vector2(-0.5f, 0.3f), 1, c => FrontLeg(c, -1f)),
        new("LegFR", 0.3f, 0.05f, 1.25f, 1.05f, new Vector2(0.5f, 0.3f), 1, c => FrontLeg(c, 1f)),
        new("Body", -1f, -1.28f, 1.05f, 0.55f, new Vector2(0f, -0.2f), 2, DrawBody),
        new("Head", -0.98f, -0.2f, 1.02f, 1.05f, new Vector2(0f, 0.45f), 3, DrawHead),
        new("Head/EyeL", -0.84f, 0.22f, -0.2f, 0.86f, new Vector2(-0.55f, 0.57f), 4, c => DrawEye(c, -0.55f)),
        new("Head/EyeR", 0.26f, 0.22f, 0.9f, 0.86f, new Vector2(0.55f, 0.57f), 4, c => DrawEye(c, 0.55f)),
    };

    /// <summary>
    /// The factor s, -1 for left and 1 for right, multiplies only x. Toes are painted first, then
    /// the shin, then the thicker thigh, so each joint is covered by the part nearer the body. Shin
    /// and thigh share the knee at (0.98 s, -0.44); move both together.
    /// </summary>
    private static void HindLeg(SKCanvas canvas, float s)
    {
        Toes(canvas, new Vector2(0.72f * s, -0.92f), new Vector2[] { new(1.2f * s, -1.1f), new(1.0f * s, -1.26f), new(0.7f * s, -1.3f) }, 0.1f);
        Tube(canvas, new Vector2[] { new(0.98f * s, -0.44f), new(0.72f * s, -0.92f) }, 0.22f, Body, Light);
        Tube(canvas, new Vector2[] { new(0.42f * s, -0.4f), new(0.7f * s, -0.34f), new(0.98f * s, -0.44f) }, 0.34f, Body, Light);
    }

    /// <summary>
    /// Same mirroring as the hind leg. The toes' root equals the last point of the tube, so the
    /// foot stays attached when the leg is reshaped.
    /// </summary>
    private static void FrontLeg(SKCanvas canvas, float s)
    {
        Toes(canvas, new Vector2(0.88f * s, 0.64f), new Vector2[] { new(0.76f * s, 0.9f), new(0.96f * s, 0.94f), new(1.1f * s, 0.8f) }, 0.075f);
        Tube(canvas, new Vector2[] { new(0.5f * s, 0.3f), new(0.86f * s, 0.38f), new(0.88f * s, 0.64f) }, 0.19f, Body, Light);
    }

    /// <summary>Webbed toes from <paramref name="root"/> to each tip, with round sticky pads.</summary>
    private static void Toes(SKCanvas canvas, Vector2 root, ReadOnlySpan<Vector2> tips, float width)
    {
        using (var web = new SKPathBuilder())
        {
            web.MoveTo(root.X, root.Y);
            // The web reaches 70% of the way to each tip. For the right hind foot, root (0.72,
            // -0.92) and tip (1.2, -1.1) give (1.056, -1.046). Tips must be listed in order round
            // the foot, or the web's outline crosses itself.
            foreach (var t in tips) web.LineTo(root.X + (t.X - root.X) * 0.7f, root.Y + (t.Y - root.Y) * 0.7f);
            web.Close();
            using var path = web.Detach();
            using var fill = ArtDraw.Fill(Palette.Mix(Body, Light, 0.4f).WithAlpha(230));
            canvas.DrawPath(path, fill);
            using var ink = Outline(Line * 0.7f);
            canvas.DrawPath(path, ink);
        }
        // Toes go over the web and hide its inner lines. Each pad is drawn straight after its own
        // toe and covers the toe's end.
        foreach (var t in tips)
        {
            Tube(canvas, new Vector2[] { root, t }, width, Body, Light);
            using var pad = Lit(Oval(t.X, t.Y, width * 0.8f, width * 0.8f), SKColors.White, Pad, Dark);
            canvas.DrawCircle(t.X, t.Y, width * 0.78f, pad);
            using var ink = Outline(Line * 0.7f);
            canvas.DrawCircle(t.X, t.Y, width * 0.78f, ink);
        }
    }

    private static void DrawBody(SKCanvas canvas)
    {
        using var shape = SmoothClosed(new Vector2[]
        {
            new(0f, 0.5f), new(0.58f, 0.38f), new(0.86f, -0.1f), new(0.76f, -0.7f), new(0.36f, -1.02f),
            new(0f, -1.06f), new(-0.36f, -1.02f), new(-0.76f, -0.7f), new(-0.86f, -0.1f), new(-0.58f, 0.38f),
        });
        // The shadow is laid down before the skin and shifted right and down, so only its rim
        // shows past the body.
        DropShadow(canvas, shape, 0.07f, -0.08f, 110);
        LitShape(canvas, shape, Light, Body, Dark);

        // Pale folds down both sides of the back.
        using (var fold = ArtDraw.Stroke(Light.WithAlpha(150), 0.05f))
        {
            // Runs once per side, with s flipping x, so both folds stay exact mirror images.
            foreach (float s in new float[] { -1f, 1f })
            {
                using var b = new SKPathBuilder();
                b.MoveTo(0.4f * s, 0.28f);
                b.QuadTo(0.6f * s, -0.2f, 0.48f * s, -0.72f);
                using var p = b.Detach();
                canvas.DrawPath(p, fold);
            }
        }
        // Each vector holds x, y and radius. The spots are placed unevenly but keep clear of the
        // socket: the nearest, at (-0.2, -0.9), starts about 0.41 from the socket's centre, whose
        // radius is 0.33.
        ReadOnlySpan<Vector3> spots = new Vector3[]
        {
            new(-0.46f, -0.12f, 0.11f), new(0.52f, -0.28f, 0.09f), new(-0.52f, -0.58f, 0.08f), new(0.36f, -0.86f, 0.085f),
            new(-0.2f, -0.9f, 0.07f), new(0.4f, 0.12f, 0.07f), new(-0.22f, 0.22f, 0.06f), new(0.68f, -0.58f, 0.05f),
        };
        foreach (var sp in spots) DrawSpot(canvas, sp.X, sp.Y, sp.Z);
        // Drawn last so that the socket lies on top of the skin.
        Socket(canvas, 0f, -0.45f, 0.33f);
    }

    private static void DrawSpot(SKCanvas canvas, float x, float y, float r)
    {
        // A slightly larger disc goes underneath and leaves a ring of 0.15 r round the shaded
        // spot.
        using (var rim = ArtDraw.Fill(Palette.Mix(Spot, Dark, 0.3f))) canvas.DrawCircle(x, y, r * 1.15f, rim);
        using (var fill = Lit(Oval(x, y, r, r), Palette.Mix(Spot, Light, 0.35f), Spot, Palette.Mix(Spot, ShooterPaint.Ink, 0.4f)))
            canvas.DrawCircle(x, y, r, fill);
    }

    private static void DrawHead(SKCanvas canvas)
    {
        using var shape = SmoothClosed(new Vector2[]
        {
            new(0f, 0.98f), new(0.58f, 0.94f), new(0.9f, 0.56f), new(0.74f, 0.12f), new(0.3f, -0.02f),
            new(-0.3f, -0.02f), new(-0.74f, 0.12f), new(-0.9f, 0.56f), new(-0.58f, 0.94f),
        });
        DropShadow(canvas, shape, 0.05f, -0.07f, 100);
        LitShape(canvas, shape, Light, Body, Dark);

        // Soft blush goes on before the mouth, so the mouth's ink stays crisp.
        using (var blush = ArtDraw.Soft(new SKColor(0xFF, 0x5E, 0x6A, 110), 0.05f))
        {
            canvas.DrawOval(Oval(-0.5f, 0.36f, 0.13f, 0.09f), blush);
            canvas.DrawOval(Oval(0.5f, 0.36f, 0.13f, 0.09f), blush);
        }
        // The open mouth round the held ball, and the smile running back from its corners.
        using (var mouth = new SKPaint { IsAntialias = true })
        {
            // The gradient runs from the front lip at y = 0.98 back to 0.7, nearly the full depth
            // of the oval, which spans 0.69 to 0.99. The darker colour lies at the back of the
            // mouth.
            mouth.Shader = SKShader.CreateLinearGradient(new SKPoint(0f, 0.98f), new SKPoint(0f, 0.7f),
                new[] { new SKColor(0x9A, 0x22, 0x1C), new SKColor(0x5A, 0x10, 0x10) }, null, SKShaderTileMode.Clamp);
            canvas.DrawOval(Oval(0f, 0.84f, 0.46f, 0.15f), mouth);
        }
        using (var ink = Outline())
        {
            // Uses the same oval as the fill, so change both together. The same ink then draws the
            // smile lines, which gives them the lip's thickness.
            canvas.DrawOval(Oval(0f, 0.84f, 0.46f, 0.15f), ink);
            foreach (float s in new float[] { -1f, 1f })
            {
                using var b = new SKPathBuilder();
                // Starts just inside the mouth's corner (0.44 against 0.46), so the line joins the
                // lip without a gap.
                b.MoveTo(0.44f * s, 0.82f);
                b.QuadTo(0.66f * s, 0.76f, 0.74f * s, 0.58f);
                using var p = b.Detach();
                canvas.DrawPath(p, ink);
            }
        }
        // Only the left side gets a highlight, and it comes last so that nothing dulls it.
        Glint(canvas, -0.3f, 0.62f, 0.16f, 0.06f, 120);
    }

    /// <summary>
    /// Height 0.57 and radius 0.21 are fixed and only x differs. Both values of x match the vectors
    /// given in Specs, so an eye that is moved must be changed in both places.
    /// </summary>
    private static void DrawEye(SKCanvas canvas, float x) =>
        Eye(canvas, x, 0.57f, 0.21f, Light, Body, Dark, new SKColor(0xC8, 0x8A, 0x1E));
}
