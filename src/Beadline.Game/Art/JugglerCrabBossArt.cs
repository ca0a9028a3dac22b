/*
 * Describes the crab as seven separately painted parts. Specs gives each part a name, a rectangle,
 * a point, a number and a painter, and the painters use the same crab-wide coordinates as the
 * rectangles, with y pointing upwards and the shell around the origin. Moving or enlarging a shape
 * may therefore call for a new rectangle, and shapes that join across parts, such as the eyes on
 * their stalks, must agree in their numbers. Claw serves both arms, mirrored and scaled.
 */
using System.Numerics;
using SkiaSharp;
using static Beadline.Art.BossPaint;
using static Beadline.Art.ShooterPaint;

namespace Beadline.Art;

/// <summary>
/// Boss 2, the juggler crab: a broad coral-red crab with a barnacled shell, eyes on stalks, one
/// huge claw and one small one, keeping three balls (blue, green, red) in the air above it.
/// </summary>
internal static class JugglerCrabBossArt
{
    private static readonly SKColor Light = new(0xFF, 0xB0, 0x8A);
    private static readonly SKColor Body = new(0xE8, 0x50, 0x36);
    private static readonly SKColor Dark = new(0x86, 0x1C, 0x14);

    public static ShooterPartSpec[] Specs() => new ShooterPartSpec[]
    {
        new("ArmL", -1.7f, -0.5f, -0.3f, 1.75f, new Vector2(-0.7f, 0.05f), 1, c => Claw(c, -1f, 1.6f)),
        new("ArmR", 0.35f, -0.3f, 1.55f, 1.4f, new Vector2(0.7f, 0.05f), 1, c => Claw(c, 1f, 1.1f)),
        new("Body", -1.1f, -0.95f, 1.1f, 0.75f, new Vector2(0f, -0.1f), 2, DrawBody),
        new("Head", -0.7f, 0.3f, 0.7f, 1.45f, new Vector2(0f, 0.55f), 3, DrawStalks),
        new("Head/EyeL", -0.6f, 0.9f, -0.1f, 1.4f, new Vector2(-0.35f, 1.15f), 4, c => FrontEye(c, -0.35f, 1.15f, 0.19f, new SKColor(0xFF, 0xF6, 0xD0), new SKColor(0x30, 0x30, 0x60), angry: false)),
        new("Head/EyeR", 0.1f, 0.9f, 0.6f, 1.4f, new Vector2(0.35f, 1.15f), 4, c => FrontEye(c, 0.35f, 1.15f, 0.19f, new SKColor(0xFF, 0xF6, 0xD0), new SKColor(0x30, 0x30, 0x60), angry: false)),
        new("Extra", -1.0f, 0.95f, 1.0f, 2.2f, new Vector2(0f, 1.5f), 5, DrawBalls),
    };

    /// <summary>
    /// The side s is -1 or 1 and mirrors x only; size scales the pincer and the arm's thickness but
    /// not the arm's length.
    /// </summary>
    private static void Claw(SKCanvas canvas, float s, float size)
    {
        Tube(canvas, new Vector2[] { new(0.7f * s, 0.05f), new(0.95f * s, 0.2f), new(1.0f * s, 0.45f) }, 0.16f * size, Body, Light);
        // Puts the pincer's lowest point, cy - 0.3 * size, at 0.45, where the arm ends, for any
        // size. With size 1.6 cy is 0.93, with 1.1 it is 0.78.
        float cx = 1.0f * s, cy = 0.45f + 0.3f * size;
        using var pincer = SmoothClosed(new Vector2[]
        {
            new(cx - 0.28f * size * s, cy - 0.2f * size), new(cx - 0.34f * size * s, cy + 0.2f * size), new(cx - 0.1f * size * s, cy + 0.42f * size),
            new(cx + 0.02f * size * s, cy + 0.1f * size), new(cx + 0.22f * size * s, cy + 0.3f * size), new(cx + 0.3f * size * s, cy - 0.1f * size),
            new(cx, cy - 0.3f * size),
        });
        DropShadow(canvas, pincer);
        LitShape(canvas, pincer, Light, Body, Dark);
        using var ink = Outline(Line * 0.8f);
        canvas.DrawLine(cx - 0.02f * size * s, cy + 0.06f * size, cx + 0.06f * size * s, cy - 0.08f * size, ink);
    }

    /// <summary>
    /// Draws the legs first so that the shell lies over their upper ends. Each next leg, k = 0 to
    /// 2, starts 0.1 lower and its foot stands 0.05 further out, at 0.95, 1.0 and 1.05, while the
    /// feet share y = -0.88.
    /// </summary>
    private static void DrawBody(SKCanvas canvas)
    {
        // Walking legs tucked under the shell.
        foreach (float s in new[] { -1f, 1f })
            for (int k = 0; k < 3; k++)
                Tube(canvas, new Vector2[] { new(0.5f * s, -0.4f - k * 0.1f), new((0.85f + k * 0.06f) * s, -0.55f - k * 0.1f), new((0.95f + k * 0.05f) * s, -0.88f) }, 0.08f, Dark, Body);
        using var shape = SmoothClosed(new Vector2[]
        {
            new(0f, 0.62f), new(0.78f, 0.52f), new(1.04f, 0.1f), new(0.8f, -0.48f), new(0f, -0.66f),
            new(-0.8f, -0.48f), new(-1.04f, 0.1f), new(-0.78f, 0.52f),
        });
        DropShadow(canvas, shape);
        LitShape(canvas, shape, Light, Body, Dark);
        // Barnacles and spots on the shell.
        ReadOnlySpan<Vector3> spots = new Vector3[] { new(-0.5f, 0.2f, 0.08f), new(0.55f, 0.25f, 0.07f), new(-0.2f, -0.3f, 0.06f), new(0.3f, -0.25f, 0.09f), new(0.7f, -0.1f, 0.05f) };
        // X and Y are a spot's centre and Z is its radius.
        foreach (var sp in spots)
        {
            using var b = Lit(Oval(sp.X, sp.Y, sp.Z, sp.Z), new SKColor(0xFF, 0xF0, 0xDC), new SKColor(0xD8, 0xC4, 0xA8), new SKColor(0x8A, 0x70, 0x58));
            canvas.DrawCircle(sp.X, sp.Y, sp.Z, b);
        }
        // A smug little mouth.
        using (var mouth = ArtDraw.Stroke(ShooterPaint.Ink, 0.04f))
        {
            mouth.StrokeCap = SKStrokeCap.Round;
            canvas.DrawArc(Oval(0f, 0.18f, 0.2f, 0.1f), 20f, 140f, false, mouth);
        }
        Glint(canvas, -0.5f, 0.42f, 0.2f, 0.07f, 130);
    }

    private static void DrawStalks(SKCanvas canvas)
    {
        // Each stalk ends at 0.35 to its side and y = 1.05, under an eye part centred at y = 1.15
        // with radius 0.19; move both together or the eyes come off.
        foreach (float s in new[] { -1f, 1f })
            Tube(canvas, new Vector2[] { new(0.18f * s, 0.5f), new(0.3f * s, 0.85f), new(0.35f * s, 1.05f) }, 0.09f, Body, Light);
    }

    private static void DrawBalls(SKCanvas canvas)
    {
        for (int i = 0; i < 3; i++)
        {
            // The balls hang on a flat arc centred at (0, 1.45). For i = 0 the angle is 0.95
            // radians short of straight up, giving about (0.57, 1.71); i = 1 gives (0, 1.9) and i
            // = 2 mirrors the first at -0.57.
            float a = MathF.PI * 0.5f + (i - 1) * 0.95f;
            float x = MathF.Cos(a) * 0.7f, y = 1.45f + MathF.Sin(a) * 0.45f;
            using var ball = Lit(Oval(x, y, 0.26f, 0.26f), Palette.BallLight(i), Palette.BallBase(i), Palette.BallDark(i));
            canvas.DrawCircle(x, y, 0.26f, ball);
            using var ink = Outline(Line * 0.7f);
            canvas.DrawCircle(x, y, 0.26f, ink);
            Glint(canvas, x - 0.09f, y + 0.09f, 0.09f, 0.05f, 210);
        }
    }
}
