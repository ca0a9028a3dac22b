/*
 * Describes and paints the parts of the turtle shooter. Specs lists each part with a rectangle, a
 * point, a number and a callback, and the callbacks draw in the same small units as the
 * rectangles, with the head towards positive y and the tail towards negative y. Left and right
 * flippers share one outline mirrored by a sign, and both pairs end in Flipper. Most shapes follow
 * one pattern: a smooth closed outline, a drop shadow beneath it, lit colours, then details on
 * top.
 */
using System.Numerics;
using SkiaSharp;
using static Beadline.Art.ShooterPaint;

namespace Beadline.Art;

/// <summary>
/// Shooter skin 2: a jade sea turtle turned into a cannon. Its head wears a brass muzzle ring
/// round the ball it fires; its royal-blue shell is plated and gold-rimmed, with a brass mortar
/// on the back that holds the next ball. Four flippers paddle in flight.
/// </summary>
internal static class TurtleSkinArt
{
    private static readonly SKColor SkinLight = new(0x96, 0xF2, 0xB8);
    private static readonly SKColor Skin = new(0x34, 0xB8, 0x7A);
    private static readonly SKColor SkinDark = new(0x17, 0x70, 0x4C);
    private static readonly SKColor ShellLight = new(0x9E, 0xA6, 0xFF);
    private static readonly SKColor Shell = new(0x4E, 0x58, 0xE2);
    private static readonly SKColor ShellDark = new(0x24, 0x22, 0x8E);

    /// <summary>
    /// Each rectangle leaves a margin round the points its callback uses: the tail outline spans x
    /// -0.16 to 0.16 inside -0.26 to 0.26. Check the rectangle whenever an outline point moves
    /// outward. The callbacks close over constants only, so one list does not affect another.
    /// </summary>
    public static ShooterPartSpec[] Specs() => new ShooterPartSpec[]
    {
        new("Shadow", -1.45f, -1.6f, 1.6f, 1.5f, Vector2.Zero, 0, c => GroundShadow(c, 0.1f, -0.18f, 1.0f, 1.08f)),
        new("FlipperFL", -1.42f, -0.02f, -0.3f, 0.82f, new Vector2(-0.58f, 0.3f), 1, c => FrontFlipper(c, -1f)),
        new("FlipperFR", 0.3f, -0.02f, 1.42f, 0.82f, new Vector2(0.58f, 0.3f), 1, c => FrontFlipper(c, 1f)),
        new("FlipperBL", -1.18f, -1.2f, -0.28f, -0.28f, new Vector2(-0.5f, -0.55f), 1, c => BackFlipper(c, -1f)),
        new("FlipperBR", 0.28f, -1.2f, 1.18f, -0.28f, new Vector2(0.5f, -0.55f), 1, c => BackFlipper(c, 1f)),
        new("Tail", -0.26f, -1.36f, 0.26f, -0.74f, new Vector2(0f, -0.88f), 1, DrawTail),
        new("Head", -0.9f, 0.08f, 0.95f, 1.45f, new Vector2(0f, 0.62f), 2, DrawHead),
        new("Shell", -1f, -1.15f, 1f, 0.78f, new Vector2(0f, -0.2f), 3, DrawShell),
        new("Head/EyeL", -0.82f, 0.42f, -0.38f, 0.86f, new Vector2(-0.6f, 0.64f), 4, c => DrawEye(c, -0.6f)),
        new("Head/EyeR", 0.38f, 0.42f, 0.82f, 0.86f, new Vector2(0.6f, 0.64f), 4, c => DrawEye(c, 0.6f)),
    };

    /// <summary>
    /// s is 1 for the right side and -1 for the left; it flips x alone, so both flippers keep the
    /// same height. Flipper relies on the order of the points: start and finish at the body, with
    /// the third and fourth at the tip.
    /// </summary>
    private static void FrontFlipper(SKCanvas canvas, float s) => Flipper(canvas, new Vector2[]
    {
        new(0.5f * s, 0.44f), new(0.86f * s, 0.62f), new(1.22f * s, 0.68f), new(1.32f * s, 0.54f), new(1.02f * s, 0.28f), new(0.56f * s, 0.12f),
    });

    private static void BackFlipper(SKCanvas canvas, float s) => Flipper(canvas, new Vector2[]
    {
        new(0.42f * s, -0.44f), new(0.8f * s, -0.58f), new(1.04f * s, -0.92f), new(0.92f * s, -1.08f), new(0.62f * s, -0.92f), new(0.38f * s, -0.7f),
    });

    /// <summary>
    /// Needs at least four points, in the order described for FrontFlipper, because the tip and
    /// root are read by position.
    /// </summary>
    private static void Flipper(SKCanvas canvas, Vector2[] outline)
    {
        using var shape = SmoothClosed(outline);
        DropShadow(canvas, shape, 0.05f, -0.06f, 100);
        LitShape(canvas, shape, SkinLight, Skin, SkinDark);
        // A few darker scales near the tip.
        var tip = (outline[2] + outline[3]) * 0.5f;
        var root = (outline[0] + outline[^1]) * 0.5f;
        using var scale = ArtDraw.Fill(SkinDark.WithAlpha(120));
        for (int k = 1; k <= 3; k++)
        {
            // Scales sit at 25, 50 and 75 percent of the way out and shrink from 0.042 to 0.026,
            // following the narrowing flipper.
            var p = Vector2.Lerp(root, tip, 0.25f * k);
            canvas.DrawCircle(p.X, p.Y, 0.05f - 0.008f * k, scale);
        }
    }

    private static void DrawTail(SKCanvas canvas)
    {
        using var shape = SmoothClosed(new Vector2[] { new(-0.16f, -0.8f), new(0.16f, -0.8f), new(0.08f, -1.1f), new(0.01f, -1.3f), new(-0.07f, -1.1f) });
        LitShape(canvas, shape, SkinLight, Skin, SkinDark);
    }

    private static void DrawHead(SKCanvas canvas)
    {
        using var shape = SmoothClosed(new Vector2[]
        {
            new(0f, 1.12f), new(0.56f, 1.04f), new(0.78f, 0.72f), new(0.56f, 0.36f), new(0f, 0.3f), new(-0.56f, 0.36f), new(-0.78f, 0.72f), new(-0.56f, 1.04f),
        });
        DropShadow(canvas, shape, 0.05f, -0.07f, 100);
        LitShape(canvas, shape, SkinLight, Skin, SkinDark);
        using (var freckles = ArtDraw.Fill(SkinDark.WithAlpha(110)))
        {
            canvas.DrawCircle(-0.3f, 0.5f, 0.04f, freckles);
            canvas.DrawCircle(0.32f, 0.48f, 0.035f, freckles);
            canvas.DrawCircle(-0.18f, 0.44f, 0.03f, freckles);
        }
        // Brass muzzle: a thick ring round the held ball with a red band and rivets.
        using (var bore = ArtDraw.Fill(new SKColor(0x3A, 0x14, 0x0C))) canvas.DrawCircle(0f, 0.85f, 0.46f, bore);
        GoldRing(canvas, 0f, 0.85f, 0.49f, 0.08f);
        // Centred on 0.545 and 0.03 wide, the band covers radii 0.53 to 0.56, and the ink line at
        // 0.562 closes its outer edge.
        using (var band = ArtDraw.Stroke(new SKColor(0xD8, 0x2A, 0x22), 0.03f)) canvas.DrawCircle(0f, 0.85f, 0.545f, band);
        using (var ink = Outline(Line * 0.7f)) canvas.DrawCircle(0f, 0.85f, 0.562f, ink);
        for (int k = 0; k < 8; k++)
        {
            // The half-step start of 22.5 degrees keeps rivets off the vertical and horizontal
            // axes. The first lands at about (0.45, 1.04), on the same 0.49 radius as the gold
            // ring.
            float a = MathF.PI / 8f + k * MathF.PI / 4f;
            Rivet(canvas, MathF.Cos(a) * 0.49f, 0.85f + MathF.Sin(a) * 0.49f, 0.02f);
        }
    }

    private static void DrawShell(SKCanvas canvas)
    {
        using var shape = SmoothClosed(new Vector2[]
        {
            new(0f, 0.56f), new(0.62f, 0.46f), new(0.88f, -0.14f), new(0.68f, -0.86f), new(0f, -1.04f),
            new(-0.68f, -0.86f), new(-0.88f, -0.14f), new(-0.62f, 0.46f),
        });
        DropShadow(canvas, shape, 0.07f, -0.09f, 120);
        LitShape(canvas, shape, ShellLight, Shell, ShellDark, 0f);

        // Plates: lighter rounded hexagons with darker seams between them.
        canvas.Save();
        // Plates near the edge are meant to overhang and be cut off here: the one at y -0.98
        // reaches about -1.14, while the shell's outline point is at -1.04.
        canvas.ClipPath(shape, SKClipOperation.Intersect, true);
        // Each entry is x, y and radius. Later plates are painted over earlier ones wherever they
        // touch.
        ReadOnlySpan<Vector3> plates = new Vector3[]
        {
            new(0f, 0.2f, 0.24f), new(-0.5f, 0.0f, 0.22f), new(0.5f, 0.0f, 0.22f),
            new(-0.5f, -0.6f, 0.21f), new(0.5f, -0.6f, 0.21f), new(0f, -0.98f, 0.2f),
            new(-0.8f, -0.3f, 0.16f), new(0.8f, -0.3f, 0.16f), new(-0.3f, 0.48f, 0.16f), new(0.3f, 0.48f, 0.16f),
        };
        foreach (var p in plates) Plate(canvas, p.X, p.Y, p.Z);
        // The clip must end before the rim is drawn, because half of the rim's 0.09 width lies
        // outside the shell outline.
        canvas.Restore();

        // Gold rim round the shell's edge.
        using (var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.09f })
        {
            // With no positions given, the three golds are spaced evenly from the light corner
            // beside the head to the dark corner by the tail.
            rim.Shader = SKShader.CreateLinearGradient(new SKPoint(-0.9f, 0.7f), new SKPoint(0.9f, -1f),
                new[] { GoldLight, Gold, GoldDeep }, null, SKShaderTileMode.Clamp);
            canvas.DrawPath(shape, rim);
        }
        using (var ink = Outline()) canvas.DrawPath(shape, ink);

        // The brass mortar holding the next ball.
        using (var collar = ArtDraw.Fill(new SKColor(0x2A, 0x1E, 0x6A, 150))) canvas.DrawCircle(0.04f, -0.5f, 0.44f, collar);
        Socket(canvas, 0f, -0.45f, 0.34f);
        GoldRing(canvas, 0f, -0.45f, 0.39f, 0.08f);
        for (int k = 0; k < 6; k++)
        {
            // Six rivets 60 degrees apart on the ring's radius of 0.39; the 0.3 radians turn the
            // pattern by about 17 degrees, putting the first at about (0.37, -0.34).
            float a = k * MathF.PI / 3f + 0.3f;
            Rivet(canvas, MathF.Cos(a) * 0.39f, -0.45f + MathF.Sin(a) * 0.39f, 0.02f);
        }
        Glint(canvas, -0.42f, 0.3f, 0.2f, 0.07f, 150);
    }

    private static void Plate(SKCanvas canvas, float cx, float cy, float r)
    {
        var corners = new Vector2[6];
        for (int k = 0; k < 6; k++)
        {
            float a = k * MathF.PI / 3f;
            // Corners start at angle 0, so the hexagon points sideways and has flat edges at top
            // and bottom; the factor 0.9 squashes it a little in height.
            corners[k] = new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r * 0.9f);
        }
        using var plate = Polygon(corners);
        // Fill and seam share this effect so that their rounded corners match. It scales with the
        // plate: radius 0.24 gives 0.072.
        using var round = SKPathEffect.CreateCorner(r * 0.3f);
        using (var fill = Lit(plate.Bounds, Palette.Mix(ShellLight, SKColors.White, 0.2f), Palette.Mix(Shell, ShellLight, 0.28f), Palette.Mix(Shell, ShellDark, 0.2f)))
        {
            fill.PathEffect = round;
            canvas.DrawPath(plate, fill);
        }
        using var seam = ArtDraw.Stroke(ShellDark.WithAlpha(210), 0.035f);
        seam.PathEffect = round;
        canvas.DrawPath(plate, seam);
    }

    private static void Rivet(SKCanvas canvas, float x, float y, float r)
    {
        // The gradient is fitted to the rivet's own circle, so each rivet shows the full range
        // from light to dark however small it is.
        using var paint = Lit(Oval(x, y, r, r), GoldLight, Gold, new SKColor(0x8A, 0x40, 0x08));
        canvas.DrawCircle(x, y, r, paint);
    }

    /// <summary>
    /// The height 0.64 and the x passed in repeat the points given for the eyes in Specs; change
    /// them together.
    /// </summary>
    private static void DrawEye(SKCanvas canvas, float x) =>
        Eye(canvas, x, 0.64f, 0.14f, SkinLight, Skin, SkinDark, new SKColor(0xE0, 0x9A, 0x1A));
}
