/*
 * Describes the fox cub as separately drawn parts. Specs returns a list that pairs each part's
 * name, box and placing numbers with the method that paints it, and the parts share one coordinate
 * space, with y growing upwards. The shading helpers come from the two statically imported
 * painting classes, and one mirrored method serves both ears.
 */
using System.Numerics;
using SkiaSharp;
using static Beadline.Art.PetPaint;
using static Beadline.Art.ShooterPaint;

namespace Beadline.Art;

/// <summary>Pet 0: a round orange fox cub sitting up, white chest and tail tip, tall ears.</summary>
internal static class FoxPetArt
{
    /// <summary>
    /// Light, Body and Dark are passed in this order to the shading helpers. Cream is the middle
    /// tone of the white areas.
    /// </summary>
    private static readonly SKColor Light = new(0xFF, 0xB8, 0x5C);
    private static readonly SKColor Body = new(0xF2, 0x7A, 0x1E);
    private static readonly SKColor Dark = new(0xB0, 0x46, 0x0C);
    private static readonly SKColor Cream = new(0xFF, 0xF4, 0xE2);

    /// <summary>
    /// The four numbers after a name box in what its method paints: an ear's tip is at y = 1.2 and
    /// its box ends at 1.25. If a shape grows, widen its box too. The ears have a lower number (3)
    /// than the head (4), and their lower ends overlap it.
    /// </summary>
    public static ShooterPartSpec[] Specs() => new ShooterPartSpec[]
    {
        new("Shadow", -0.9f, -1.05f, 0.9f, -0.7f, new Vector2(0f, -0.88f), 0, c => Ground(c, 0f, -0.88f, 0.75f)),
        new("Tail", 0.1f, -0.95f, 1.2f, 0.35f, new Vector2(0.35f, -0.7f), 1, DrawTail),
        new("Body", -0.7f, -1f, 0.7f, 0.15f, new Vector2(0f, -0.45f), 2, DrawBody),
        new("Head", -0.85f, -0.2f, 0.85f, 0.75f, new Vector2(0f, 0.22f), 4, DrawHead),
        new("Head/EarL", -0.8f, 0.35f, -0.15f, 1.25f, new Vector2(-0.45f, 0.55f), 3, c => DrawEar(c, -1f)),
        new("Head/EarR", 0.15f, 0.35f, 0.8f, 1.25f, new Vector2(0.45f, 0.55f), 3, c => DrawEar(c, 1f)),
    };

    private static void DrawTail(SKCanvas canvas)
    {
        Shape(canvas, new Vector2[] { new(0.3f, -0.85f), new(0.95f, -0.75f), new(1.12f, -0.1f), new(0.9f, 0.28f), new(0.62f, -0.05f), new(0.45f, -0.55f) }, Light, Body, Dark);
        // The white tip is painted over the finished tail and follows its upper end.
        using var tip = SmoothClosed(new Vector2[] { new(0.78f, 0.05f), new(1.05f, -0.05f), new(0.98f, 0.28f), new(0.86f, 0.3f) });
        LitShape(canvas, tip, SKColors.White, Cream, new SKColor(0xE0, 0xD0, 0xB8), 0f);
    }

    private static void DrawBody(SKCanvas canvas)
    {
        Blob(canvas, 0f, -0.45f, 0.6f, 0.5f, Light, Body, Dark);
        using var chest = Ellipse(0f, -0.5f, 0.34f, 0.36f);
        LitShape(canvas, chest, SKColors.White, Cream, new SKColor(0xE6, 0xD6, 0xBE), 0f);
        // The paws come last so that they lie over the belly and the white chest.
        Blob(canvas, -0.3f, -0.88f, 0.18f, 0.1f, Light, Body, Dark);
        Blob(canvas, 0.3f, -0.88f, 0.18f, 0.1f, Light, Body, Dark);
    }

    private static void DrawHead(SKCanvas canvas)
    {
        Shape(canvas, new Vector2[] { new(-0.78f, 0.2f), new(-0.55f, 0.68f), new(0.55f, 0.68f), new(0.78f, 0.2f), new(0.3f, -0.15f), new(0f, -0.18f), new(-0.3f, -0.15f) }, Light, Body, Dark);
        // The muzzle goes on before the eyes, nose and smile, since the nose and mouth lie on top
        // of it.
        using (var muzzle = SmoothClosed(new Vector2[] { new(-0.42f, 0.05f), new(0f, 0.18f), new(0.42f, 0.05f), new(0f, -0.14f) }))
            LitShape(canvas, muzzle, SKColors.White, Cream, new SKColor(0xE6, 0xD6, 0xBE), 0f);
        Eye(canvas, -0.28f, 0.3f, 0.13f);
        Eye(canvas, 0.28f, 0.3f, 0.13f);
        using (var nose = ArtDraw.Fill(Ink)) canvas.DrawOval(Oval(0f, 0.06f, 0.07f, 0.05f), nose);
        Smile(canvas, 0f, -0.02f, 0.1f);
        Blush(canvas, -0.48f, 0.1f);
        Blush(canvas, 0.48f, 0.1f);
    }

    /// <summary>
    /// The factor s is -1 for the left ear and 1 for the right and multiplies only x, so the tip
    /// goes to -0.55 or 0.55 at the same height.
    /// </summary>
    private static void DrawEar(SKCanvas canvas, float s)
    {
        Shape(canvas, new Vector2[] { new(0.2f * s, 0.45f), new(0.55f * s, 1.2f), new(0.75f * s, 0.5f) }, Light, Body, Dark);
        // The dark inner triangle stays inside the outer one (tip at 0.98 against 1.2), leaving an
        // orange border.
        using var inner = Polygon(new Vector2[] { new(0.34f * s, 0.52f), new(0.55f * s, 0.98f), new(0.64f * s, 0.55f) });
        using var paint = ArtDraw.Fill(new SKColor(0x5A, 0x24, 0x10));
        canvas.DrawPath(inner, paint);
    }
}
