/*
 * Describes seven round cartoon portraits and four rings as drawing recipes, each paired with an
 * atlas name and a square size. Entries walks the two ranges and hands HudIconArt.Make one drawing
 * delegate per picture; heads are drawn here, rings by AvatarFrameArt. A portrait is a row of the
 * looks table, and DrawHead paints it back to front, calling Features, Hair and Extra as layers
 * over the face. Coordinates are fractions of the side s, so a portrait scales as a whole, and
 * parts that must line up repeat the same fractions in different methods. Nothing here changes
 * after start-up; the table and the ink colour are the only shared data.
 */
using System.Globalization;
using SkiaSharp;

namespace Beadline.Art;

/// <summary>
/// The avatar pictures: head images "avatar/head/{1..7}" (round portraits: 1 the starter, 2 the
/// beginner gift, 3 … 7 the level rewards, growing grander) and head frames "avatar/frame/{1..4}"
/// (rings that go round a head: wood, silver, gold with a crown, and a leafy one).
/// </summary>
public static class AvatarArt
{
    /// <summary>
    /// Entries reads looks[i - 1] for i up to HeadCount, so raising HeadCount without adding a row
    /// to looks throws an index error. Spare rows beyond it would just go undrawn.
    /// </summary>
    public const int HeadCount = 7, FrameCount = 4;
    /// <summary>
    /// A ring has to go round a head, hence the larger side: centred on each other at these sizes,
    /// a ring reaches 20 pixels past the head's square on each side.
    /// </summary>
    public const int HeadSize = 160, FrameSize = 200;

    /// <summary>
    /// Numbers start at 1 and are not range-checked: Head(8) gives "avatar/head/8", a name Entries
    /// never makes.
    /// </summary>
    public static string Head(int index) => "avatar/head/" + index.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Numbered from 1 like the heads; the same number also picks the ring that AvatarFrameArt
    /// draws, so name and picture stay in step.
    /// </summary>
    public static string Frame(int index) => "avatar/frame/" + index.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The one dark tone for outlines, pupils and mouths, which keeps the layers looking like a
    /// single drawing.
    /// </summary>
    private static readonly SKColor Ink = new(0x3A, 0x16, 0x10);

    // One portrait each: backdrop, skin, hair, shirt, hair style and an extra.
    private sealed record Look(SKColor Sky, SKColor Skin, SKColor Hair, SKColor Shirt, int Style, int Extra);

    /// <summary>
    /// Row order is the portrait number less one, so moving a row changes which picture an existing
    /// name shows. Style 0 to 3 picks a case in Hair and any other value its default; Extra 1 to 6
    /// picks a case in Extra, and 0 matches none, leaving the first portrait plain.
    /// </summary>
    private static readonly Look[] looks =
    {
        new(new SKColor(0x7C, 0xCC, 0xFF), new SKColor(0xFF, 0xDC, 0xBC), new SKColor(0x6A, 0x3A, 0x1A), new SKColor(0xF4, 0x4A, 0x3C), 0, 0),
        new(new SKColor(0xFF, 0xB8, 0xD8), new SKColor(0xFF, 0xE4, 0xCC), new SKColor(0xF2, 0xB0, 0x30), new SKColor(0x5C, 0xB8, 0xFF), 1, 1),
        new(new SKColor(0x9C, 0xE8, 0x8C), new SKColor(0xC8, 0x8A, 0x5C), new SKColor(0x22, 0x16, 0x12), new SKColor(0xFF, 0xA0, 0x1C), 2, 2),
        new(new SKColor(0xC8, 0xB0, 0xFF), new SKColor(0xFF, 0xD4, 0xB0), new SKColor(0xC8, 0x30, 0x28), new SKColor(0x3C, 0xA8, 0x5C), 3, 3),
        new(new SKColor(0xFF, 0xD8, 0x7C), new SKColor(0x8E, 0x5A, 0x3A), new SKColor(0x1A, 0x12, 0x10), new SKColor(0x8A, 0x4C, 0xE0), 4, 4),
        new(new SKColor(0x6C, 0xE0, 0xE0), new SKColor(0xFF, 0xE0, 0xC8), new SKColor(0xE8, 0xE8, 0xF4), new SKColor(0x20, 0x5C, 0xC8), 1, 5),
        new(new SKColor(0xFF, 0x9C, 0x7C), new SKColor(0xF4, 0xC4, 0x98), new SKColor(0x4A, 0x2A, 0x6A), new SKColor(0xB0, 0x10, 0x38), 0, 6),
    };

    /// <summary>
    /// Each read builds a new array with new delegates, so a caller that needs the entries
    /// repeatedly should hold on to the result.
    /// </summary>
    public static UiAtlas.Entry[] Entries
    {
        get
        {
            var list = new List<UiAtlas.Entry>();
            for (int i = 1; i <= HeadCount; i++)
            {
                // Declared inside the loop, so each delegate captures its own row, whenever it is
                // run.
                var look = looks[i - 1];
                list.Add(HudIconArt.Make(Head(i), HeadSize, (canvas, s) => DrawHead(canvas, s, look)));
            }
            for (int i = 1; i <= FrameCount; i++)
            {
                // A for loop has one i for all its rounds, so a delegate capturing i and run after
                // the loop would see 5. The copy fixes each ring's number.
                int frame = i;
                list.Add(HudIconArt.Make(Frame(i), FrameSize, (canvas, s) => AvatarFrameArt.Draw(canvas, s, frame)));
            }
            return list.ToArray();
        }
    }

    /// <summary>
    /// Paints one portrait on a square of side s. At s = 160 the centre is 80 and the radius 75.2,
    /// which leaves a margin of 4.8 pixels around the disc.
    /// </summary>
    private static void DrawHead(SKCanvas canvas, float s, Look look)
    {
        float c = s / 2f, r = s * 0.47f;
        using var clipPath = new SKPathBuilder();
        clipPath.AddCircle(c, c, r);
        canvas.Save();
        using var clip = clipPath.Detach();
        // Everything up to Restore is cut to the disc, with a smoothed edge. The layers rely on
        // it: the backdrop fills the whole square and the shoulders run down to 1.2 s, well below
        // the picture.
        canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        var all = new SKRect(0, 0, s, s);
        using (var sky = ArtDraw.VerticalGradient(all, ArtDraw.Shade(look.Sky, 0.35f), ArtDraw.Shade(look.Sky, -0.2f))) canvas.DrawRect(all, sky);
        using (var sun = ArtDraw.Fill(SKColors.White.WithAlpha(60))) canvas.DrawCircle(c - s * 0.22f, s * 0.2f, s * 0.16f, sun);
        // Shoulders, neck, face.
        var shoulders = new SKRect(c - s * 0.38f, s * 0.72f, c + s * 0.38f, s * 1.2f);
        using (var shirt = ArtDraw.VerticalGradient(shoulders, ArtDraw.Shade(look.Shirt, 0.2f), ArtDraw.Shade(look.Shirt, -0.3f))) canvas.DrawOval(shoulders, shirt);
        using (var line = ArtDraw.Stroke(Ink, s * 0.02f)) canvas.DrawOval(shoulders, line);
        // Long hair needs two passes: this one goes over the shoulders but under the face, and
        // Hair adds the front part later.
        if (look.Style == 3) HairBehind(canvas, s, look);
        var face = new SKRect(c - s * 0.21f, s * 0.26f, c + s * 0.21f, s * 0.74f);
        using (var skin = ArtDraw.VerticalGradient(face, ArtDraw.Shade(look.Skin, 0.12f), ArtDraw.Shade(look.Skin, -0.12f))) canvas.DrawOval(face, skin);
        using (var line = ArtDraw.Stroke(Ink, s * 0.02f)) canvas.DrawOval(face, line);
        // The order matters from here: hair may fall over the face, and glasses, hats and crowns
        // must lie over both the eyes and the hair.
        Features(canvas, s, look);
        Hair(canvas, s, look);
        Extra(canvas, s, look);
        canvas.Restore();
        // Drawn after Restore so that the clip does not shave it. Its outer edge is at 0.47 s -
        // 0.012 s + 0.0125 s = 0.4705 s, just past the disc's 0.47 s, so it covers the cut edge.
        using (var rim = ArtDraw.Stroke(Ink.WithAlpha(200), s * 0.025f)) canvas.DrawCircle(c, c, r - s * 0.012f, rim);
        ArtDraw.Glint(canvas, c - r * 0.5f, c - r * 0.55f, r * 0.18f, r * 0.08f, -40, 120);
    }

    private static void Features(SKCanvas canvas, float s, Look look)
    {
        // The eye height of 0.5 s and the offsets of 0.085 s below are repeated by the glasses in
        // Extra; change them together.
        float c = s / 2f, eyeY = s * 0.5f;
        using (var white = ArtDraw.Fill(SKColors.White))
        using (var pupil = ArtDraw.Fill(Ink))
        {
            foreach (float dx in new[] { -0.085f, 0.085f })
            {
                canvas.DrawOval(new SKRect(c + s * dx - s * 0.045f, eyeY - s * 0.055f, c + s * dx + s * 0.045f, eyeY + s * 0.055f), white);
                // The pupil is shifted right and down by the same amount in both eyes, so that
                // they look the same way; mirroring the shift would make a squint.
                canvas.DrawCircle(c + s * dx + s * 0.008f, eyeY + s * 0.008f, s * 0.028f, pupil);
            }
        }
        using (var cheek = ArtDraw.Fill(new SKColor(0xFF, 0x6A, 0x7A, 90)))
        {
            canvas.DrawOval(new SKRect(c - s * 0.19f, s * 0.57f, c - s * 0.1f, s * 0.62f), cheek);
            canvas.DrawOval(new SKRect(c + s * 0.1f, s * 0.57f, c + s * 0.19f, s * 0.62f), cheek);
        }
        using var mouth = ArtDraw.Stroke(Ink, s * 0.022f);
        mouth.StrokeCap = SKStrokeCap.Round;
        using var smile = new SKPathBuilder();
        smile.MoveTo(c - s * 0.07f, s * 0.62f);
        // A quadratic curve goes only halfway to its control point, so the smile's lowest point is
        // at (0.62 + 0.69) / 2 = 0.655 s, not 0.69 s.
        smile.QuadTo(c, s * 0.69f, c + s * 0.07f, s * 0.62f);
        ArtPaths.Paint(canvas, smile, mouth);
    }

    private static void HairBehind(SKCanvas canvas, float s, Look look)
    {
        float c = s / 2f;
        using var hair = ArtDraw.Fill(ArtDraw.Shade(look.Hair, -0.15f));
        // Half as wide as 0.27 s against the face's 0.21 s, so a strip of 0.06 s shows on either
        // side. The darker shade sets it behind the front hair.
        canvas.DrawRoundRect(new SKRect(c - s * 0.27f, s * 0.3f, c + s * 0.27f, s * 0.86f), s * 0.12f, s * 0.12f, hair);
    }

    /// <summary>
    /// Each style leaves one outline in the path, which is closed, filled and then inked after the
    /// switch. A new style only has to add its outline there; anything drawn straight to the canvas
    /// ends up beneath it.
    /// </summary>
    private static void Hair(SKCanvas canvas, float s, Look look)
    {
        float c = s / 2f;
        using var hair = ArtDraw.VerticalGradient(new SKRect(0, s * 0.18f, s, s * 0.5f), ArtDraw.Shade(look.Hair, 0.25f), look.Hair);
        using var line = ArtDraw.Stroke(Ink, s * 0.02f);
        using var path = new SKPathBuilder();
        switch (look.Style)
        {
            case 0: // a tidy cap of hair with a fringe
                path.MoveTo(c - s * 0.23f, s * 0.48f);
                path.CubicTo(c - s * 0.27f, s * 0.16f, c + s * 0.27f, s * 0.14f, c + s * 0.23f, s * 0.48f);
                path.CubicTo(c + s * 0.12f, s * 0.36f, c - s * 0.02f, s * 0.34f, c - s * 0.08f, s * 0.4f);
                path.CubicTo(c - s * 0.13f, s * 0.37f, c - s * 0.19f, s * 0.4f, c - s * 0.23f, s * 0.48f);
                break;
            case 1: // two buns
                // The buns are painted at once, inked outline included, so the cap filled after
                // the switch hides the part of them that it overlaps.
                canvas.DrawCircle(c - s * 0.2f, s * 0.25f, s * 0.09f, hair);
                canvas.DrawCircle(c + s * 0.2f, s * 0.25f, s * 0.09f, hair);
                canvas.DrawCircle(c - s * 0.2f, s * 0.25f, s * 0.09f, line);
                canvas.DrawCircle(c + s * 0.2f, s * 0.25f, s * 0.09f, line);
                path.MoveTo(c - s * 0.22f, s * 0.46f);
                path.CubicTo(c - s * 0.24f, s * 0.2f, c + s * 0.24f, s * 0.2f, c + s * 0.22f, s * 0.46f);
                path.QuadTo(c, s * 0.32f, c - s * 0.22f, s * 0.46f);
                break;
            case 2: // spikes
                path.MoveTo(c - s * 0.23f, s * 0.46f);
                for (int i = 0; i <= 6; i++)
                {
                    // Seven spikes across the 0.46 s from temple to temple: 0.0767 is about 0.46 /
                    // 6. Even ones rise to 0.14 s and odd ones to 0.26 s, with each dip at 0.3 s;
                    // the tip lies 0.04 s left of its dip, which makes them lean.
                    float x = c - s * 0.23f + i * s * 0.0767f;
                    path.LineTo(x - s * 0.02f, s * (i % 2 == 0 ? 0.14f : 0.26f));
                    path.LineTo(x + s * 0.02f, s * 0.3f);
                }
                path.LineTo(c + s * 0.23f, s * 0.46f);
                path.QuadTo(c, s * 0.34f, c - s * 0.23f, s * 0.46f);
                break;
            case 3: // long hair parted in the middle
                path.MoveTo(c - s * 0.25f, s * 0.56f);
                path.CubicTo(c - s * 0.3f, s * 0.14f, c + s * 0.3f, s * 0.14f, c + s * 0.25f, s * 0.56f);
                path.QuadTo(c + s * 0.14f, s * 0.34f, c, s * 0.32f);
                path.QuadTo(c - s * 0.14f, s * 0.34f, c - s * 0.25f, s * 0.56f);
                break;
            default: // a short crop under a hat
                path.MoveTo(c - s * 0.22f, s * 0.44f);
                // The crest comes to 0.75 × 0.26 + 0.25 × 0.44 = 0.305 s, just above the middle of
                // the hat's brim at 0.31 s, so no forehead shows between hair and hat.
                path.CubicTo(c - s * 0.22f, s * 0.26f, c + s * 0.22f, s * 0.26f, c + s * 0.22f, s * 0.44f);
                path.QuadTo(c, s * 0.38f, c - s * 0.22f, s * 0.44f);
                break;
        }
        path.Close();
        ArtPaths.Paint(canvas, path, hair, line);
    }

    /// <summary>
    /// Adds the accessory last of the clipped layers. Positions are fixed fractions that take no
    /// account of the hair style, so a new pairing of Style and Extra in the table needs a look at
    /// the result.
    /// </summary>
    private static void Extra(SKCanvas canvas, float s, Look look)
    {
        float c = s / 2f;
        using var line = ArtDraw.Stroke(Ink, s * 0.02f);
        switch (look.Extra)
        {
            case 1: // a bow
                using (var bow = ArtDraw.Fill(new SKColor(0xFF, 0x4A, 0x8A)))
                {
                    using var p = new SKPathBuilder();
                    p.MoveTo(c + s * 0.1f, s * 0.27f);
                    p.LineTo(c + s * 0.22f, s * 0.19f);
                    p.LineTo(c + s * 0.22f, s * 0.35f);
                    p.Close();
                    // A second closed triangle in the same path, meeting the first at the knot, so
                    // both loops are filled and outlined in one go.
                    p.MoveTo(c + s * 0.1f, s * 0.27f);
                    p.LineTo(c - s * 0.02f, s * 0.19f);
                    p.LineTo(c - s * 0.02f, s * 0.35f);
                    p.Close();
                    ArtPaths.Paint(canvas, p, bow, line);
                }
                break;
            case 2: // round glasses
                using (var glass = ArtDraw.Stroke(Ink, s * 0.018f))
                {
                    canvas.DrawCircle(c - s * 0.085f, s * 0.5f, s * 0.06f, glass);
                    canvas.DrawCircle(c + s * 0.085f, s * 0.5f, s * 0.06f, glass);
                    // The bridge ends where the rims begin: 0.085 s - 0.06 s = 0.025 s from the
                    // centre line.
                    canvas.DrawLine(c - s * 0.025f, s * 0.5f, c + s * 0.025f, s * 0.5f, glass);
                }
                break;
            case 3: // a flower in the hair
                Flower(canvas, c - s * 0.18f, s * 0.3f, s * 0.06f, new SKColor(0xFF, 0xE0, 0x40));
                break;
            case 4: // a wizard's hat
                using (var hat = ArtDraw.VerticalGradient(new SKRect(0, 0, s, s * 0.4f), new SKColor(0x8A, 0x5C, 0xFF), new SKColor(0x44, 0x20, 0xA8)))
                {
                    using var p = new SKPathBuilder();
                    p.MoveTo(c - s * 0.3f, s * 0.34f);
                    p.QuadTo(c, s * 0.28f, c + s * 0.3f, s * 0.34f);
                    p.LineTo(c + s * 0.05f, s * 0.02f);
                    p.Close();
                    ArtPaths.Paint(canvas, p, hat, line);
                }
                // Has to follow the hat, which would otherwise paint over it.
                Star(canvas, c + s * 0.02f, s * 0.2f, s * 0.05f);
                break;
            case 5: // a knight's helmet band with a plume
                // The plume goes first: it reaches down to 0.26 s while the band starts at 0.24 s,
                // so the band hides its foot.
                using (var plume = ArtDraw.Fill(new SKColor(0xFF, 0x3A, 0x5C))) canvas.DrawOval(new SKRect(c - s * 0.05f, s * 0.04f, c + s * 0.12f, s * 0.26f), plume);
                using (var steel = ArtDraw.VerticalGradient(new SKRect(0, s * 0.24f, s, s * 0.36f), new SKColor(0xF0, 0xF4, 0xFF), new SKColor(0x8A, 0x96, 0xB0)))
                {
                    var band = new SKRect(c - s * 0.25f, s * 0.24f, c + s * 0.25f, s * 0.36f);
                    canvas.DrawRoundRect(band, s * 0.05f, s * 0.05f, steel);
                    canvas.DrawRoundRect(band, s * 0.05f, s * 0.05f, line);
                }
                break;
            case 6: // a crown
                using (var gold = ArtDraw.VerticalGradient(new SKRect(0, s * 0.1f, s, s * 0.32f), new SKColor(0xFF, 0xF4, 0xA0), new SKColor(0xE0, 0x90, 0x10)))
                {
                    using var p = new SKPathBuilder();
                    p.MoveTo(c - s * 0.2f, s * 0.32f);
                    p.LineTo(c - s * 0.22f, s * 0.12f);
                    p.LineTo(c - s * 0.1f, s * 0.22f);
                    p.LineTo(c, s * 0.08f);
                    p.LineTo(c + s * 0.1f, s * 0.22f);
                    p.LineTo(c + s * 0.22f, s * 0.12f);
                    p.LineTo(c + s * 0.2f, s * 0.32f);
                    p.Close();
                    ArtPaths.Paint(canvas, p, gold, line);
                }
                // Spans 0.23 s to 0.29 s, which fits between the crown's dips at 0.22 s and its
                // base at 0.32 s.
                using (var ruby = ArtDraw.Fill(new SKColor(0xFF, 0x2A, 0x4C))) canvas.DrawCircle(c, s * 0.26f, s * 0.03f, ruby);
                break;
        }
    }

    /// <summary>
    /// Draws five petals round (x, y). Their centres lie 0.8 r out with a radius of 0.55 r, so the
    /// flower reaches 1.35 r, more than the r passed in: with r = 9.6 it extends about 13 pixels.
    /// </summary>
    internal static void Flower(SKCanvas canvas, float x, float y, float r, SKColor petal)
    {
        using var fill = ArtDraw.Fill(petal);
        using var line = ArtDraw.Stroke(Ink, r * 0.25f);
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.Tau / 5f;
            canvas.DrawCircle(x + MathF.Cos(a) * r * 0.8f, y + MathF.Sin(a) * r * 0.8f, r * 0.55f, fill);
        }
        using var heart = ArtDraw.Fill(new SKColor(0xFF, 0x8A, 0x10));
        // Petals stop 0.25 r short of the centre; the heart's 0.45 r covers that gap and must be
        // drawn after them.
        canvas.DrawCircle(x, y, r * 0.45f, heart);
        canvas.DrawCircle(x, y, r * 0.45f, line);
    }

    /// <summary>
    /// Draws a five-pointed gold star whose points reach r from (x, y); the outline adds to that.
    /// </summary>
    internal static void Star(SKCanvas canvas, float x, float y, float r)
    {
        using var path = new SKPathBuilder();
        for (int i = 0; i < 10; i++)
        {
            // Ten corners, 36 degrees apart, alternate between r and 0.45 r. The start at -90
            // degrees points upwards because y grows downwards: i = 0 is the top point, i = 1 the
            // inner corner to its right.
            float a = -MathF.PI / 2f + i * MathF.PI / 5f, rr = i % 2 == 0 ? r : r * 0.45f;
            if (i == 0) path.MoveTo(x + MathF.Cos(a) * rr, y + MathF.Sin(a) * rr);
            else path.LineTo(x + MathF.Cos(a) * rr, y + MathF.Sin(a) * rr);
        }
        path.Close();
        using var gold = ArtDraw.Fill(new SKColor(0xFF, 0xE0, 0x40));
        using var line = ArtDraw.Stroke(Ink, r * 0.18f);
        ArtPaths.Paint(canvas, path, gold, line);
    }
}
