/*
 * Draws the pony in parts that Specs lists with their boxes and drawing delegates, in one shared
 * space with y growing upwards. The tail and the mane are both a spine of points handed to
 * Stripes, which repeats it once per Rainbow colour. Body and head are built from lit shapes, with
 * the small features painted over them.
 */
using System.Numerics;
using SkiaSharp;
using static Beadline.Art.PetPaint;
using static Beadline.Art.ShooterPaint;

namespace Beadline.Art;

/// <summary>Pet 2: a pale lilac pony with a rainbow mane behind its head and a rainbow tail (it throws the colour ball).</summary>
internal static class HorsePetArt
{
    private static readonly SKColor Light = new(0xFF, 0xF4, 0xFF);
    private static readonly SKColor Body = new(0xE2, 0xC8, 0xF4);
    private static readonly SKColor Dark = new(0x9A, 0x7A, 0xC0);

    private static readonly SKColor[] Rainbow =
    {
        new(0xFF, 0x5A, 0x6E), new(0xFF, 0xB0, 0x3A), new(0xFF, 0xE8, 0x4A), new(0x6A, 0xD8, 0x5A), new(0x4A, 0xA8, 0xFF), new(0xA0, 0x6A, 0xF0),
    };

    /// <summary>
    /// The number before the delegate sets the depth, not the row's place: the mane comes last
    /// here, yet its 3 puts it behind the head's 4. The tail's 1 lets the body hide its root at
    /// (0.4, -0.6).
    /// </summary>
    public static ShooterPartSpec[] Specs() => new ShooterPartSpec[]
    {
        new("Shadow", -0.9f, -1.05f, 0.9f, -0.7f, new Vector2(0f, -0.88f), 0, c => Ground(c, 0f, -0.88f, 0.75f)),
        new("Tail", 0.05f, -1.05f, 1.45f, 0.45f, new Vector2(0.4f, -0.6f), 1, DrawTail),
        new("Body", -0.7f, -1f, 0.7f, 0.15f, new Vector2(0f, -0.45f), 2, DrawBody),
        new("Head", -0.75f, -0.3f, 0.75f, 1.15f, new Vector2(0f, 0.22f), 4, DrawHead),
        new("Head/Mane", -1.05f, -0.45f, 0.3f, 1.35f, new Vector2(-0.35f, 0.5f), 3, DrawMane),
    };

    private static void Stripes(SKCanvas canvas, ReadOnlySpan<Vector2> spine, float width)
    {
        for (int i = 0; i < Rainbow.Length; i++)
        {
            // Centres the six stripes on the spine: i - 2.5 runs from -2.5 to 2.5, so the tail's
            // width of 0.7 gives offsets from -0.28 to 0.28 in steps of 0.112. The tube size of
            // 0.14 exceeds that step, so neighbours overlap.
            float off = (i - (Rainbow.Length - 1) * 0.5f) * width * 0.16f;
            var pts = new Vector2[spine.Length];
            // The -0.4 factor lowers stripes as they move right, so they separate on level
            // stretches of the spine too.
            for (int k = 0; k < spine.Length; k++) pts[k] = spine[k] + new Vector2(off, -off * 0.4f);
            Tube(canvas, pts, width * 0.2f, Rainbow[i], SKColors.White);
        }
    }

    private static void DrawTail(SKCanvas canvas) =>
        Stripes(canvas, new Vector2[] { new(0.4f, -0.6f), new(0.85f, -0.5f), new(1f, -0.15f), new(0.85f, 0f) }, 0.7f);

    private static void DrawBody(SKCanvas canvas)
    {
        Blob(canvas, 0f, -0.45f, 0.58f, 0.5f, Light, Body, Dark);
        using var hoof = ArtDraw.Fill(new SKColor(0x7A, 0x5A, 0xA0));
        foreach (float x in new[] { -0.3f, 0.3f })
        {
            Blob(canvas, x, -0.85f, 0.16f, 0.13f, Light, Body, Dark);
            canvas.DrawOval(Oval(x, -0.93f, 0.14f, 0.05f), hoof);
        }
    }

    /// <summary>
    /// Ears come first so the face covers their bases, and the muzzle precedes the nostrils and
    /// smile that lie on it.
    /// </summary>
    private static void DrawHead(SKCanvas canvas)
    {
        foreach (float s in new[] { -1f, 1f })
            Shape(canvas, new Vector2[] { new(0.25f * s, 0.75f), new(0.45f * s, 1.1f), new(0.55f * s, 0.7f) }, Light, Body, Dark);
        Shape(canvas, new Vector2[] { new(-0.55f, 0.55f), new(0f, 0.85f), new(0.55f, 0.55f), new(0.5f, 0f), new(0.32f, -0.25f), new(-0.32f, -0.25f), new(-0.5f, 0f) }, Light, Body, Dark);
        using (var muzzle = Ellipse(0f, -0.08f, 0.34f, 0.2f)) LitShape(canvas, muzzle, new SKColor(0xFF, 0xE0, 0xF0), new SKColor(0xF6, 0xB8, 0xD8), new SKColor(0xC8, 0x80, 0xA8), 0f);
        using (var nostril = ArtDraw.Fill(new SKColor(0x9A, 0x50, 0x78)))
        {
            canvas.DrawOval(Oval(-0.12f, -0.06f, 0.04f, 0.03f), nostril);
            canvas.DrawOval(Oval(0.12f, -0.06f, 0.04f, 0.03f), nostril);
        }
        Eye(canvas, -0.24f, 0.36f, 0.14f);
        Eye(canvas, 0.24f, 0.36f, 0.14f);
        Smile(canvas, 0f, -0.16f, 0.1f);
        Blush(canvas, -0.42f, 0.12f);
        Blush(canvas, 0.42f, 0.12f);
    }

    private static void DrawMane(SKCanvas canvas) =>
        Stripes(canvas, new Vector2[] { new(0.1f, 0.92f), new(-0.25f, 0.9f), new(-0.5f, 0.72f), new(-0.64f, 0.42f), new(-0.66f, 0.05f) }, 0.55f);
}
