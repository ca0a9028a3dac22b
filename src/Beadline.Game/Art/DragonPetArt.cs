/*
 * Describes the pet as separately drawn parts: Specs gives each one a name, its bounds, an anchor
 * point, a number that rises from the shadow to the head, and a painter. The painters share one
 * coordinate space centred on the pet with y pointing up, so the parts fit together without
 * further offsets. The brushes and shape helpers come from PetPaint and ShooterPaint.
 */
using System.Numerics;
using SkiaSharp;
using static Beadline.Art.PetPaint;
using static Beadline.Art.ShooterPaint;

namespace Beadline.Art;

/// <summary>Pet 1: a chubby red little dragon with a golden belly, small horns and bat wings.</summary>
internal static class DragonPetArt
{
    private static readonly SKColor Light = new(0xFF, 0x86, 0x6A);
    private static readonly SKColor Body = new(0xE0, 0x34, 0x28);
    private static readonly SKColor Dark = new(0x8E, 0x14, 0x14);
    private static readonly SKColor Belly = new(0xFF, 0xD8, 0x6A);
    private static readonly SKColor Wing = new(0xFF, 0x9A, 0x3A);

    /// <summary>
    /// Bounds must enclose what the painter draws: the horns reach y 1.02 and the head's box ends
    /// at 1.05. Check them whenever a shape is moved.
    /// </summary>
    public static ShooterPartSpec[] Specs() => new ShooterPartSpec[]
    {
        new("Shadow", -0.9f, -1.05f, 0.9f, -0.7f, new Vector2(0f, -0.88f), 0, c => Ground(c, 0f, -0.88f, 0.75f)),
        new("WingL", -1.25f, -0.5f, -0.2f, 0.55f, new Vector2(-0.4f, -0.2f), 1, c => DrawWing(c, -1f)),
        new("WingR", 0.2f, -0.5f, 1.25f, 0.55f, new Vector2(0.4f, -0.2f), 1, c => DrawWing(c, 1f)),
        new("Tail", -1.1f, -1f, 0f, -0.3f, new Vector2(-0.3f, -0.75f), 1, DrawTail),
        new("Body", -0.7f, -1f, 0.7f, 0.15f, new Vector2(0f, -0.45f), 2, DrawBody),
        new("Head", -0.8f, -0.2f, 0.8f, 1.05f, new Vector2(0f, 0.22f), 4, DrawHead),
    };

    /// <summary>
    /// The factor s is -1 for the left wing and 1 for the right. It multiplies every x, so one set
    /// of points serves both.
    /// </summary>
    private static void DrawWing(SKCanvas canvas, float s)
    {
        Shape(canvas, new Vector2[] { new(0.3f * s, -0.3f), new(0.7f * s, 0.5f), new(1.2f * s, 0.35f), new(1.05f * s, 0.02f), new(1.1f * s, -0.3f), new(0.7f * s, -0.42f) }, Belly, Wing, Dark);
        using var ribs = Outline(0.03f);
        canvas.DrawLine(0.4f * s, -0.25f, 0.95f * s, 0.3f, ribs);
        canvas.DrawLine(0.4f * s, -0.25f, 0.98f * s, -0.18f, ribs);
    }

    private static void DrawTail(SKCanvas canvas)
    {
        Tube(canvas, new Vector2[] { new(-0.3f, -0.75f), new(-0.7f, -0.85f), new(-0.95f, -0.6f) }, 0.2f, Body, Light);
        // Overlaps the end of the tube at (-0.95, -0.6) and is drawn after it, which hides the
        // joint.
        using var tip = Polygon(new Vector2[] { new(-0.85f, -0.55f), new(-1.05f, -0.35f), new(-1.05f, -0.72f) });
        LitShape(canvas, tip, Belly, Wing, Dark);
    }

    private static void DrawBody(SKCanvas canvas)
    {
        Blob(canvas, 0f, -0.45f, 0.6f, 0.52f, Light, Body, Dark);
        using (var belly = Ellipse(0f, -0.5f, 0.35f, 0.38f)) LitShape(canvas, belly, SKColors.White, Belly, new SKColor(0xE0, 0xA8, 0x30), 0f);
        using var stripes = ArtDraw.Stroke(new SKColor(0xE0, 0xA8, 0x30), 0.03f);
        // The stripes lie at y -0.32, -0.48 and -0.64, and their half width of 0.22 keeps them
        // within the belly ellipse.
        for (int i = 0; i < 3; i++) canvas.DrawLine(-0.22f, -0.32f - 0.16f * i, 0.22f, -0.32f - 0.16f * i, stripes);
        // The feet follow the body so that they cover its lower edge.
        Blob(canvas, -0.3f, -0.88f, 0.18f, 0.1f, Light, Body, Dark);
        Blob(canvas, 0.3f, -0.88f, 0.18f, 0.1f, Light, Body, Dark);
    }

    private static void DrawHead(SKCanvas canvas)
    {
        // Horns go first: their roots near y 0.6 are then hidden by the head, which reaches up to
        // 0.76.
        Horn(canvas, -1f);
        Horn(canvas, 1f);
        Blob(canvas, 0f, 0.28f, 0.72f, 0.48f, Light, Body, Dark);
        using (var snout = Ellipse(0f, 0.05f, 0.36f, 0.2f)) LitShape(canvas, snout, SKColors.White, Belly, new SKColor(0xE0, 0xA8, 0x30), 0f);
        using (var nostril = ArtDraw.Fill(Dark))
        {
            canvas.DrawOval(Oval(-0.1f, 0.1f, 0.035f, 0.03f), nostril);
            canvas.DrawOval(Oval(0.1f, 0.1f, 0.035f, 0.03f), nostril);
        }
        Eye(canvas, -0.3f, 0.38f, 0.14f);
        Eye(canvas, 0.3f, 0.38f, 0.14f);
        Smile(canvas, 0f, -0.04f, 0.12f);
        Blush(canvas, -0.52f, 0.16f);
        Blush(canvas, 0.52f, 0.16f);
    }

    private static void Horn(SKCanvas canvas, float s)
    {
        using var horn = SmoothClosed(new Vector2[] { new(0.25f * s, 0.62f), new(0.5f * s, 1.02f), new(0.45f * s, 0.6f) });
        LitShape(canvas, horn, new SKColor(0xFF, 0xF6, 0xD0), Belly, new SKColor(0xC0, 0x8A, 0x20));
    }
}
