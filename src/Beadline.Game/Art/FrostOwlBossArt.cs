/*
 * Paints the frost owl boss in separate parts, which Specs pairs with names, boxes and drawing
 * delegates. The draw methods share one coordinate space, in which y grows upwards and x = 0 is
 * the owl's middle, so the parts fit together without offsets of their own. One method draws both
 * wings, mirrored by a sign, and the eyes are parts apart from the head. Within a part, later
 * shapes cover earlier ones, so the order of calls shapes the picture.
 */
using System.Numerics;
using SkiaSharp;
using static Beadline.Art.BossPaint;
using static Beadline.Art.ShooterPaint;

namespace Beadline.Art;

/// <summary>
/// Boss 0, the frost owl: a round snow-white owl with frost-blue chevrons, icicle ear tufts and a
/// crown of ice crystals, glowing cyan eyes and wide wings it raises to cast its ice.
/// </summary>
internal static class FrostOwlBossArt
{
    /// <summary>
    /// Light, Body and Dark go to LitShape in that order as the plumage's three tones; tufts and
    /// crown put white, Ice and Frost in the same places.
    /// </summary>
    private static readonly SKColor Light = new(0xF4, 0xFB, 0xFF);
    private static readonly SKColor Body = new(0xC6, 0xE2, 0xF4);
    private static readonly SKColor Dark = new(0x5E, 0x8C, 0xB8);
    private static readonly SKColor Frost = new(0x3A, 0x9C, 0xE8);
    private static readonly SKColor Ice = new(0x9E, 0xF0, 0xFF);

    /// <summary>
    /// The four floats give a part's left, bottom, right and top, and the artwork is laid out
    /// inside them: the crown and ear tufts reach 2.12 under the head's top of 2.2. The eyes rank 4
    /// over the head's 3, and their centres repeat those of the facial discs in DrawHead, so move
    /// both together.
    /// </summary>
    public static ShooterPartSpec[] Specs() => new ShooterPartSpec[]
    {
        new("WingL", -1.45f, -0.55f, -0.35f, 1.05f, new Vector2(-0.62f, 0.8f), 1, c => Wing(c, -1f)),
        new("WingR", 0.35f, -0.55f, 1.45f, 1.05f, new Vector2(0.62f, 0.8f), 1, c => Wing(c, 1f)),
        new("Body", -0.95f, -0.95f, 0.95f, 1.05f, new Vector2(0f, -0.1f), 2, DrawBody),
        new("Head", -1.05f, 0.75f, 1.05f, 2.2f, new Vector2(0f, 1.2f), 3, DrawHead),
        new("Head/EyeL", -0.66f, 0.96f, -0.1f, 1.52f, new Vector2(-0.38f, 1.24f), 4, c => FrontEye(c, -0.38f, 1.24f, 0.22f, Ice, Frost)),
        new("Head/EyeR", 0.1f, 0.96f, 0.66f, 1.52f, new Vector2(0.38f, 1.24f), 4, c => FrontEye(c, 0.38f, 1.24f, 0.22f, Ice, Frost)),
    };

    /// <summary>
    /// The outline is written for the right wing; s is 1 or -1 and multiplies only x, which flips
    /// it for the left.
    /// </summary>
    private static void Wing(SKCanvas canvas, float s)
    {
        using var shape = SmoothClosed(new Vector2[]
        {
            new(0.6f * s, 0.92f), new(1.18f * s, 0.7f), new(1.38f * s, 0.1f), new(1.28f * s, -0.46f),
            new(1.0f * s, -0.2f), new(0.86f * s, -0.5f), new(0.62f * s, -0.2f), new(0.5f * s, 0.4f),
        });
        DropShadow(canvas, shape);
        LitShape(canvas, shape, Light, Body, Dark);
        // Flight feathers with frozen tips.
        using var quill = ArtDraw.Stroke(Dark.WithAlpha(170), 0.035f);
        for (int i = 0; i < 4; i++)
        {
            // t runs 0, 1/3, 2/3, 1, so on the right wing the first quill ends at (1.02, 0.3) and
            // the last at (1.30, -0.4), fanning outwards.
            float t = i / 3f;
            canvas.DrawLine(0.66f * s, 0.6f - t * 0.4f, (1.02f + 0.28f * t) * s, 0.3f - t * 0.7f, quill);
        }
        using var tip = ArtDraw.Fill(Ice.WithAlpha(220));
        canvas.DrawCircle(1.28f * s, -0.4f, 0.06f, tip);
        canvas.DrawCircle(0.88f * s, -0.44f, 0.05f, tip);
    }

    private static void DrawBody(SKCanvas canvas)
    {
        using var shape = SmoothClosed(new Vector2[]
        {
            new(0f, 0.98f), new(0.72f, 0.78f), new(0.92f, 0.1f), new(0.72f, -0.7f), new(0f, -0.92f),
            new(-0.72f, -0.7f), new(-0.92f, 0.1f), new(-0.72f, 0.78f),
        });
        DropShadow(canvas, shape);
        LitShape(canvas, shape, Light, Body, Dark);
        using (var belly = ArtDraw.Fill(Light.WithAlpha(230))) canvas.DrawOval(Oval(0f, -0.12f, 0.5f, 0.62f), belly);
        // Frost chevrons down the breast.
        using (var mark = ArtDraw.Stroke(Frost.WithAlpha(200), 0.045f))
        {
            mark.StrokeCap = SKStrokeCap.Round;
            for (int row = 0; row < 3; row++)
            {
                float y = 0.3f - row * 0.3f;
                for (int k = -1; k <= 1; k++)
                {
                    // Odd rows shift by 0.13, half the 0.26 step, to stagger the marks: rows 0 and
                    // 2 stand at x = -0.32, -0.06 and 0.20, row 1 at -0.19, 0.07 and 0.33.
                    float x = k * 0.26f + (row % 2) * 0.13f - 0.06f;
                    if (MathF.Abs(x) > 0.42f) continue;
                    canvas.DrawLine(x - 0.07f, y + 0.05f, x, y - 0.03f, mark);
                    canvas.DrawLine(x, y - 0.03f, x + 0.07f, y + 0.05f, mark);
                }
            }
        }
        // Talons gripping the stand.
        foreach (float s in new[] { -1f, 1f })
            for (int k = -1; k <= 1; k++)
                Tube(canvas, new Vector2[] { new(0.3f * s + k * 0.09f, -0.78f), new(0.3f * s + k * 0.13f, -0.93f) }, 0.06f, new SKColor(0xF0, 0xB4, 0x3C), new SKColor(0xFF, 0xE8, 0xA0));
    }

    private static void DrawHead(SKCanvas canvas)
    {
        // Icicle ear tufts.
        foreach (float s in new[] { -1f, 1f })
        {
            // Drawn before the head, whose outline then hides the tufts' lower corners.
            using var tuft = Polygon(new Vector2[] { new(0.48f * s, 1.72f), new(0.98f * s, 2.12f), new(0.82f * s, 1.6f) });
            LitShape(canvas, tuft, SKColors.White, Ice, Frost);
        }
        using var shape = SmoothClosed(new Vector2[]
        {
            new(0f, 1.84f), new(0.78f, 1.78f), new(0.96f, 1.26f), new(0.7f, 0.86f), new(0f, 0.78f),
            new(-0.7f, 0.86f), new(-0.96f, 1.26f), new(-0.78f, 1.78f),
        });
        DropShadow(canvas, shape);
        LitShape(canvas, shape, Light, Body, Dark);
        // The facial discs round the eyes.
        using (var disc = ArtDraw.Fill(new SKColor(0xE6, 0xF4, 0xFF)))
        {
            canvas.DrawCircle(-0.38f, 1.24f, 0.34f, disc);
            canvas.DrawCircle(0.38f, 1.24f, 0.34f, disc);
        }
        using (var beak = Polygon(new Vector2[] { new(-0.1f, 1.06f), new(0.1f, 1.06f), new(0f, 0.82f) }))
            LitShape(canvas, beak, new SKColor(0xFF, 0xE0, 0x80), new SKColor(0xF0, 0xA8, 0x2C), new SKColor(0xA8, 0x60, 0x10));
        // The ice crown.
        for (int i = -2; i <= 2; i++)
        {
            // Height falls by 0.07 per step from the middle, giving tips at 2.12, 2.05 and 1.98.
            // The bases at 1.76 sit below the head's top of 1.84, so the crown overlaps it.
            float x = i * 0.2f, h = 0.34f - MathF.Abs(i) * 0.07f;
            using var shard = Polygon(new Vector2[] { new(x - 0.08f, 1.76f), new(x, 1.78f + h), new(x + 0.08f, 1.76f) });
            LitShape(canvas, shard, SKColors.White, Ice, Frost);
        }
        Glint(canvas, -0.4f, 1.62f, 0.18f, 0.07f, 140);
    }
}
