/*
 * Paints the still overlay pictures of the special balls and wraps each one in its own centred
 * sprite. BuildAll is the way in: it pairs a name, a canvas size and a draw method, and Make
 * renders the texture and builds the sprite from it. The draw methods paint back to front, so the
 * order of calls inside each decides what covers what. They share Orb, Gloss, Outline and Path as
 * building blocks, take the centre from the canvas size they are given, and take most proportions
 * from R, the marble radius, whatever the canvas size.
 */
using System.Numerics;
using Beadline.Engine.Rendering;
using SkiaSharp;

namespace Beadline.Art;

/// <summary>
/// The overlays of the special balls, drawn over (or instead of) the rolling sphere at the
/// marbles' scale: stone face, delay-bomb cap, scarab bomb, colour ball, dragonfly, cover shell,
/// random-colour swirl, key, cage, bee and its honeycomb, three ice shells, the vine, the thunder
/// ball and the glowing lava cracks. Light from the upper left, as everywhere.
/// </summary>
public static partial class SpecialBallArt
{
    /// <summary>
    /// Make uses each of these strings as the texture name and the sprite name alike, so changing
    /// one renames both.
    /// </summary>
    public const string Stone = "ball/over/stone";
    public const string DelayBomb = "ball/over/delaybomb";
    public const string Bomb = "ball/over/bomb";
    public const string Color = "ball/over/color";
    public const string Dragonfly = "ball/over/dragonfly";
    public const string Cover = "ball/over/cover";
    public const string Random = "ball/over/random";
    public const string Key = "ball/over/key";
    public const string Cage = "ball/over/cage";
    public const string Bee = "ball/over/bee";

    /// <summary>The bee ball's honeycomb in the colour of <paramref name="color"/> (a <c>BallColor</c> value, 0 to 6).</summary>
    public static string BeeBackground(int color) => "ball/over/beebg/" + color.ToString(System.Globalization.CultureInfo.InvariantCulture);
    public const string Vine = "ball/over/vine";
    public const string Thunder = "ball/over/thunder";
    public const string LavaGlow = "ball/over/lava";
    /// <summary>
    /// Upper bound of the ice loop in BuildAll: sprites exist for Ice(1) up to Ice(IceLayers), and
    /// Ice itself does not check its argument.
    /// </summary>
    public const int IceLayers = 3;

    /// <summary>The ice shell of <paramref name="layers"/> layers (1 to 3).</summary>
    public static string Ice(int layers) => "ball/over/ice/" + layers.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private const int Size = MarbleArt.BallPixels;
    /// <summary>
    /// Half a marble in pixels, not half the canvas. On the 112-pixel canvases the ball keeps this
    /// radius and the extra room goes to whatever sticks out of it.
    /// </summary>
    private const float R = Size / 2f;

    /// <summary>Every overlay.</summary>
    public static List<Sprite> BuildAll()
    {
        var list = new List<Sprite>
        {
            Make(Stone, Size, DrawStone),
            Make(DelayBomb, Size, DrawDelayBomb),
            Make(Bomb, 112, DrawScarabBomb),
            Make(Color, Size, DrawColourBall),
            Make(Dragonfly, 112, DrawDragonfly),
            Make(Cover, Size, DrawCover),
            Make(Random, Size, DrawRandom),
            Make(Key, Size, DrawKey),
            Make(Cage, Size, DrawCage),
            Make(Bee, Size, DrawBee),
            Make(Vine, 112, DrawVine),
            Make(Thunder, Size, DrawThunder),
            Make(LavaGlow, Size, DrawLavaCracks),
        };
        // Colour indices start at 0 and go straight into the name, so the sprites match what
        // BeeBackground returns for the same index.
        for (int color = 0; color < Palette.BallColorCount; color++)
        {
            // A for variable is shared by every lambda made in the loop. The copy gives each
            // honeycomb its own colour, whenever the delegate happens to run.
            int tint = color;
            list.Add(Make(BeeBackground(color), Size, (c, s) => DrawHoneycomb(c, s, tint)));
        }
        // Starts at 1, since the number is a count of layers and not an index.
        for (int layers = 1; layers <= IceLayers; layers++)
        {
            int n = layers;
            list.Add(Make(Ice(layers), 104, (c, s) => DrawIce(c, s, n)));
        }
        return list;
    }

    /// <summary>
    /// Canvas size and scale are independent here: PixelsPerUnit is the marbles' own value whatever
    /// the size, so a 112-pixel overlay covers more of the world instead of being shrunk to fit a
    /// ball. The 0.5, 0.5 pivot keeps every overlay centred on its ball, which is why drawings
    /// should be laid out round the canvas centre.
    /// </summary>
    private static Sprite Make(string name, int size, Action<SKCanvas, float> draw)
    {
        var texture = SkiaCanvasTexture.Render(name, size, size, canvas => draw(canvas, size));
        return new Sprite(name, texture, new RectInt(0, 0, size, size), new Vector2(0.5f, 0.5f), MarbleArt.PixelsPerUnit);
    }

    private static SKPoint Centre(float size) => new(size / 2f, size / 2f);

    // A ball-shaped shaded disc: radial light from the upper left, a darker limb.
    private static void Orb(SKCanvas canvas, float cx, float cy, float r, SKColor light, SKColor body, SKColor dark)
    {
        using var paint = new SKPaint { IsAntialias = true };
        // The gradient is centred on the highlight, up and left of the ball's centre. Body colour
        // is reached at 0.45 × 1.45r, about 0.65r from there. The far lower right edge lies about
        // 1.53r away, beyond the gradient's 1.45r, so Clamp holds it at the dark colour.
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.35f, cy - r * 0.4f), r * 1.45f,
            new[] { light, body, dark }, new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp);
        canvas.DrawCircle(cx, cy, r, paint);
    }

    /// <summary>
    /// Call this after the ball's own shapes, because it only blends white over what is already
    /// there. The radius may be that of a part: the delay bomb passes its small cap.
    /// </summary>
    private static void Gloss(SKCanvas canvas, float cx, float cy, float r, byte alpha = 150)
    {
        using (var gloss = new SKPaint { IsAntialias = true })
        {
            // The fade reaches zero at 0.1r above the centre, just before the oval ends at 0.08r,
            // so the reflection has no visible lower edge.
            gloss.Shader = SKShader.CreateLinearGradient(new SKPoint(cx, cy - r), new SKPoint(cx, cy - r * 0.1f),
                new[] { SKColors.White.WithAlpha(alpha), SKColors.White.WithAlpha(0) }, SKShaderTileMode.Clamp);
            canvas.DrawOval(new SKRect(cx - r * 0.72f, cy - r * 0.9f, cx + r * 0.4f, cy - r * 0.08f), gloss);
        }
        ArtDraw.Glint(canvas, cx - r * 0.42f, cy - r * 0.52f, r * 0.16f, r * 0.08f, -40f, 230);
    }

    /// <summary>
    /// The stroke lies half inside and half outside the circle, so callers pass a slightly smaller
    /// radius. For the stone, R - 1.5 with a width of 2.5 puts the outer edge at R - 0.25.
    /// </summary>
    private static void Outline(SKCanvas canvas, float cx, float cy, float r, SKColor color, float width)
    {
        using var stroke = ArtDraw.Stroke(color, width);
        canvas.DrawCircle(cx, cy, r, stroke);
    }

    /// <summary>
    /// Runs the callback on a short-lived builder and detaches the finished path from it. The
    /// caller owns the result and must dispose it, as the using declarations at the call sites do.
    /// </summary>
    private static SKPath Path(Action<SKPathBuilder> build)
    {
        using var b = new SKPathBuilder();
        build(b);
        return b.Detach();
    }

    // Rock face: cracked granite slabs over the rolling stone sphere, with chipped highlights.
    private static void DrawStone(SKCanvas canvas, float size)
    {
        var c = Centre(size);
        canvas.Save();
        // Cuts the cracks to a circle one pixel inside the canvas edge, because several of their
        // end points run almost to the rim. The rectangle spans the whole canvas, so this relies
        // on size being equal to Size.
        canvas.ClipRoundRect(new SKRoundRect(new SKRect(1, 1, size - 1, size - 1), R - 1), SKClipOperation.Intersect, true);
        var crack = new SKColor(0x3A, 0x30, 0x28, 220);
        using (var line = ArtDraw.Stroke(crack, 2.6f))
        {
            using var p1 = Path(b =>
            {
                b.MoveTo(c.X - R * 0.9f, c.Y - R * 0.15f);
                b.LineTo(c.X - R * 0.35f, c.Y - R * 0.05f);
                b.LineTo(c.X - R * 0.1f, c.Y - R * 0.5f);
                b.LineTo(c.X + R * 0.25f, c.Y - R * 0.62f);
                // Each new MoveTo restarts at a corner already drawn, which makes the cracks
                // branch from one another instead of floating apart.
                b.MoveTo(c.X - R * 0.35f, c.Y - R * 0.05f);
                b.LineTo(c.X - R * 0.05f, c.Y + R * 0.35f);
                b.LineTo(c.X + R * 0.55f, c.Y + R * 0.3f);
                b.LineTo(c.X + R * 0.95f, c.Y - R * 0.1f);
                b.MoveTo(c.X - R * 0.05f, c.Y + R * 0.35f);
                b.LineTo(c.X - R * 0.25f, c.Y + R * 0.95f);
            });
            canvas.DrawPath(p1, line);
        }
        // Follows parts of the cracks about 0.05R higher, so a thin pale edge runs beside the dark
        // line and the crack looks cut into the rock.
        using (var lit = ArtDraw.Stroke(new SKColor(0xE8, 0xE0, 0xD0, 120), 1.4f))
        {
            using var p2 = Path(b =>
            {
                b.MoveTo(c.X - R * 0.88f, c.Y - R * 0.2f);
                b.LineTo(c.X - R * 0.37f, c.Y - R * 0.1f);
                b.LineTo(c.X - R * 0.12f, c.Y - R * 0.55f);
                b.MoveTo(c.X - R * 0.02f, c.Y + R * 0.3f);
                b.LineTo(c.X + R * 0.53f, c.Y + R * 0.25f);
            });
            canvas.DrawPath(p2, lit);
        }
        using (var chip = ArtDraw.Fill(new SKColor(0x55, 0x4C, 0x42, 150)))
        {
            canvas.DrawCircle(c.X + R * 0.45f, c.Y - R * 0.35f, R * 0.09f, chip);
            canvas.DrawCircle(c.X - R * 0.55f, c.Y + R * 0.5f, R * 0.07f, chip);
            canvas.DrawCircle(c.X + R * 0.2f, c.Y + R * 0.65f, R * 0.06f, chip);
        }
        // The clip has to end before the outline, whose outer edge at R - 0.25 lies beyond the
        // clip radius of R - 1 and would be shaved off.
        canvas.Restore();
        Outline(canvas, c.X, c.Y, R - 1.5f, new SKColor(0x30, 0x28, 0x20, 160), 2.5f);
    }

    // The combo-3 ball: a riveted iron cap with a burning fuse and a ring of timer marks.
    private static void DrawDelayBomb(SKCanvas canvas, float size)
    {
        var c = Centre(size);
        // The stroke is centred on 0.86R and 0.16R wide, so the band covers 0.78R to 0.94R. The
        // timer marks start at 0.8R and end at 0.94R at most, which keeps them on it.
        using (var ring = ArtDraw.Stroke(new SKColor(0x22, 0x1E, 0x24, 200), R * 0.16f))
            canvas.DrawCircle(c.X, c.Y, R * 0.86f, ring);
        using (var marks = ArtDraw.Stroke(new SKColor(0xFF, 0xD8, 0x40, 230), 3f))
        {
            for (int i = 0; i < 12; i++)
            {
                float a = i * MathF.PI / 6f;
                // Twelve marks stand 30 degrees apart, and every third one is longer: i = 0, 3, 6
                // and 9 fall on the right, bottom, left and top.
                float r0 = R * 0.8f, r1 = R * (i % 3 == 0 ? 0.94f : 0.9f);
                canvas.DrawLine(c.X + r0 * MathF.Cos(a), c.Y + r0 * MathF.Sin(a), c.X + r1 * MathF.Cos(a), c.Y + r1 * MathF.Sin(a), marks);
            }
        }
        Orb(canvas, c.X, c.Y, R * 0.42f, new SKColor(0x6A, 0x6E, 0x7A), new SKColor(0x30, 0x32, 0x3A), new SKColor(0x10, 0x10, 0x14));
        using (var fuse = ArtDraw.Stroke(new SKColor(0xC8, 0x9A, 0x5A), 3.2f))
        {
            using var p = Path(b =>
            {
                // The start is about 0.40R from the centre, just inside the 0.42R cap, so the fuse
                // appears to grow out of the iron without a gap.
                b.MoveTo(c.X + R * 0.18f, c.Y - R * 0.36f);
                b.QuadTo(c.X + R * 0.35f, c.Y - R * 0.7f, c.X + R * 0.12f, c.Y - R * 0.78f);
            });
            canvas.DrawPath(p, fuse);
        }
        // Soft glow first, then the small white core at the same point, near the fuse's end. In
        // the other order the glow would dull the core.
        using (var spark = ArtDraw.Soft(new SKColor(0xFF, 0xC0, 0x30, 240), 3f))
            canvas.DrawCircle(c.X + R * 0.12f, c.Y - R * 0.8f, R * 0.14f, spark);
        using (var core = ArtDraw.Fill(SKColors.White))
            canvas.DrawCircle(c.X + R * 0.12f, c.Y - R * 0.8f, R * 0.05f, core);
        Gloss(canvas, c.X, c.Y, R * 0.42f, 110);
    }

    // The scarab bomb: a black round bomb with a golden scarab, a fuse and a spark (a whole ball).
    private static void DrawScarabBomb(SKCanvas canvas, float size)
    {
        // The centre sits 4 pixels below the canvas middle to leave room at the top for the neck,
        // fuse and spark, which reach about 18 pixels above the ball.
        float cx = size / 2f, cy = size / 2f + 4f, r = R * 0.94f;
        using (var shadow = ArtDraw.Soft(new SKColor(0, 0, 0, 70), 3f)) canvas.DrawCircle(cx + 2, cy + 3, r, shadow);
        Orb(canvas, cx, cy, r, new SKColor(0x5A, 0x5E, 0x6C), new SKColor(0x24, 0x26, 0x2E), new SKColor(0x08, 0x08, 0x0C));
        // The neck reaches 8 pixels down into the ball, so the curve of the ball's top leaves no
        // gap at its corners.
        using (var neck = ArtDraw.VerticalGradient(new SKRect(cx - 9, cy - r - 6, cx + 9, cy - r + 8), new SKColor(0x9A, 0x9E, 0xA8), new SKColor(0x44, 0x46, 0x50)))
            canvas.DrawRoundRect(ArtDraw.Round(new SKRect(cx - 9, cy - r - 6, cx + 9, cy - r + 8), 3), neck);
        using (var fuse = ArtDraw.Stroke(new SKColor(0xD0, 0xA0, 0x60), 3f))
        {
            using var p = Path(b =>
            {
                // Begins exactly at the top edge of the neck, so moving the neck means moving this
                // point and the spark as well.
                b.MoveTo(cx, cy - r - 6);
                b.QuadTo(cx + 8, cy - r - 16, cx + 16, cy - r - 12);
            });
            canvas.DrawPath(p, fuse);
        }
        using (var spark = ArtDraw.Soft(new SKColor(0xFF, 0xB0, 0x20, 230), 3.5f)) canvas.DrawCircle(cx + 17, cy - r - 12, 6, spark);
        using (var core = ArtDraw.Fill(new SKColor(0xFF, 0xF8, 0xD0))) canvas.DrawCircle(cx + 17, cy - r - 12, 2.5f, core);

        // Scarab: shell halves, head and legs in gold.
        var gold = new SKColor(0xF2, 0xC2, 0x3A);
        var goldDark = new SKColor(0xA8, 0x70, 0x10);
        using (var legs = ArtDraw.Stroke(goldDark, 2.4f))
        {
            // Three pairs of legs at i = -1, 0 and 1. The outer ends are spread wider than the
            // inner ones (0.26r against 0.18r per step) and lowered by 0.05r, so the legs fan out.
            // They are drawn before the shell, which hides their inner ends.
            for (int i = -1; i <= 1; i++)
            {
                canvas.DrawLine(cx - r * 0.2f, cy + i * r * 0.18f, cx - r * 0.52f, cy + i * r * 0.26f + r * 0.05f, legs);
                canvas.DrawLine(cx + r * 0.2f, cy + i * r * 0.18f, cx + r * 0.52f, cy + i * r * 0.26f + r * 0.05f, legs);
            }
        }
        // One gradient serves both shell and head, placed by the rectangle given here and not by
        // each oval, so the two are shaded as a single body.
        using (var shell = ArtDraw.VerticalGradient(new SKRect(cx - r * 0.32f, cy - r * 0.3f, cx + r * 0.32f, cy + r * 0.45f), ArtDraw.Shade(gold, 0.3f), goldDark))
        {
            canvas.DrawOval(new SKRect(cx - r * 0.32f, cy - r * 0.28f, cx + r * 0.32f, cy + r * 0.45f), shell);
            canvas.DrawOval(new SKRect(cx - r * 0.17f, cy - r * 0.46f, cx + r * 0.17f, cy - r * 0.24f), shell);
        }
        using (var seam = ArtDraw.Stroke(new SKColor(0x5A, 0x38, 0x08), 1.8f))
            canvas.DrawLine(cx, cy - r * 0.26f, cx, cy + r * 0.43f, seam);
        Gloss(canvas, cx, cy, r, 120);
    }

    // The colour ball: seven colour segments swirling round a bright core (a whole ball).
    private static void DrawColourBall(SKCanvas canvas, float size)
    {
        var c = Centre(size);
        float r = R - 1f;
        canvas.Save();
        canvas.ClipRoundRect(new SKRoundRect(new SKRect(c.X - r, c.Y - r, c.X + r, c.Y + r), r), SKClipOperation.Intersect, true);
        // Seven colours need eight stops: the last repeats the first, so the sweep closes without
        // a hard seam where its angle wraps round.
        var colors = new SKColor[8];
        for (int i = 0; i < 7; i++) colors[i] = Palette.BallBase(i);
        colors[7] = colors[0];
        using (var sweep = new SKPaint { IsAntialias = true })
        {
            // With null positions the stops are evenly spaced, so each blend between neighbouring
            // colours takes a seventh of the turn, about 51 degrees.
            sweep.Shader = SKShader.CreateSweepGradient(c, colors, null);
            canvas.DrawCircle(c.X, c.Y, r, sweep);
        }
        using (var swirl = ArtDraw.Stroke(SKColors.White.WithAlpha(90), 3f))
        {
            for (int k = 0; k < 3; k++)
            {
                using var p = Path(b =>
                {
                    // The three arms start 120 degrees apart.
                    float a0 = k * 2f * MathF.PI / 3f;
                    b.MoveTo(c.X, c.Y);
                    for (int s = 1; s <= 16; s++)
                    {
                        // Angle and radius grow together, which gives a spiral. At s = 8, t is
                        // 0.5: the point is halfway out and 1.3 radians past the arm's start. At s
                        // = 16 it reaches the rim.
                        float t = s / 16f, a = a0 + t * 2.6f, rr = r * t;
                        b.LineTo(c.X + rr * MathF.Cos(a), c.Y + rr * MathF.Sin(a));
                    }
                });
                canvas.DrawPath(p, swirl);
            }
        }
        using (var core = new SKPaint { IsAntialias = true })
        {
            core.Shader = SKShader.CreateRadialGradient(c, r * 0.55f, new[] { SKColors.White, SKColors.White.WithAlpha(0) }, null, SKShaderTileMode.Clamp);
            canvas.DrawCircle(c.X, c.Y, r * 0.55f, core);
        }
        using (var limb = new SKPaint { IsAntialias = true })
        {
            // Clear up to 0.55 of the gradient, then darkening. The lower right rim lies about
            // 1.42r from the shifted centre, position 0.95, where the shade has an alpha near 133
            // of 150.
            limb.Shader = SKShader.CreateRadialGradient(new SKPoint(c.X - r * 0.3f, c.Y - r * 0.3f), r * 1.5f,
                new[] { SKColors.Transparent, SKColors.Transparent, new SKColor(0x20, 0x08, 0x30, 150) }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
            canvas.DrawCircle(c.X, c.Y, r, limb);
        }
        // Ends the clip before the outline, which reaches a quarter of a pixel past r.
        canvas.Restore();
        Gloss(canvas, c.X, c.Y, r);
        Outline(canvas, c.X, c.Y, r - 0.5f, SKColors.White.WithAlpha(160), 1.5f);
    }

    // Dragonfly in a glass bubble (a whole ball).
    private static void DrawDragonfly(SKCanvas canvas, float size)
    {
        var c = Centre(size);
        float r = R - 1f;
        Orb(canvas, c.X, c.Y, r, new SKColor(0xD8, 0xF8, 0xF0), new SKColor(0x7C, 0xD6, 0xC4), new SKColor(0x2A, 0x8A, 0x88));
        var wing = new SKColor(0xF4, 0xFF, 0xFF, 190);
        using (var wingPaint = ArtDraw.Fill(wing))
        using (var vein = ArtDraw.Stroke(new SKColor(0x40, 0x90, 0x98, 170), 1.2f))
        {
            // Each entry is one wing: side (-1 left, 1 right), front or back pair, tilt in
            // degrees, and length. Tilts of a left and right pair must be opposite numbers,
            // because the half turn below makes -25 into 155, the mirror image of 25.
            foreach (var (dx, dy, angle, len) in new[] { (-1f, -1f, -25f, 0.62f), (1f, -1f, 25f, 0.62f), (-1f, 1f, 20f, 0.52f), (1f, 1f, -20f, 0.52f) })
            {
                canvas.Save();
                float ax = c.X + dx * r * 0.08f, ay = c.Y + dy * r * 0.08f - r * 0.12f;
                canvas.Translate(ax, ay);
                canvas.RotateDegrees(angle + (dx < 0 ? 180f : 0f));
                // The oval starts at x = 0, the wing's root, so the rotation swings it about the
                // place where it joins the body. For len 0.62 it is about 0.87r long, which keeps
                // the tip inside the bubble without a clip.
                var oval = new SKRect(0, -r * 0.12f, r * len * 1.4f, r * 0.12f);
                canvas.DrawOval(oval, wingPaint);
                canvas.DrawOval(oval, vein);
                canvas.DrawLine(r * 0.1f, 0, r * len * 1.3f, 0, vein);
                canvas.Restore();
            }
        }
        // Painted after the wings, so the trunk covers them along the middle. Trunk and head share
        // one gradient from green to blue.
        using (var body = ArtDraw.VerticalGradient(new SKRect(c.X - 5, c.Y - r * 0.5f, c.X + 5, c.Y + r * 0.7f), new SKColor(0x3A, 0xB8, 0x5A), new SKColor(0x1A, 0x5A, 0x9A)))
        {
            canvas.DrawRoundRect(ArtDraw.Round(new SKRect(c.X - 4.5f, c.Y - r * 0.2f, c.X + 4.5f, c.Y + r * 0.72f), 4.5f), body);
            canvas.DrawOval(new SKRect(c.X - 7, c.Y - r * 0.42f, c.X + 7, c.Y - r * 0.14f), body);
        }
        using (var eye = ArtDraw.Fill(new SKColor(0x10, 0x20, 0x30)))
        {
            canvas.DrawCircle(c.X - 4.5f, c.Y - r * 0.36f, 2.8f, eye);
            canvas.DrawCircle(c.X + 4.5f, c.Y - r * 0.36f, 2.8f, eye);
        }
        // Gloss goes over the insect as well, which puts it behind the glass.
        Gloss(canvas, c.X, c.Y, r, 170);
        Outline(canvas, c.X, c.Y, r - 0.5f, SKColors.White.WithAlpha(180), 1.6f);
    }
}
