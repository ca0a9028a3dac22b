/*
 * Paints small effect pictures with Skia and wraps each one in a sprite under a fixed name.
 * BuildAll is the entry point: it passes a name, a pixel size and a drawing method to Make, which
 * renders a square texture and centres the pivot, while the oblong trail streak has its own
 * builder. Drawing methods place points as fractions of the side length and get outlines from the
 * Path helper. Nothing is cached, so each BuildAll call renders the whole set again. Within a
 * drawing the order matters, because later strokes cover earlier ones.
 */
using System.Numerics;
using Beadline.Engine.Rendering;
using SkiaSharp;

namespace Beadline.Art;

/// <summary>
/// Small pictures the ball effects are made of, mostly white so that effects tint them: a glossy
/// shard, a soft spark, a four-point twinkle, a shock ring, a radial glow, a smoke puff, a leaf,
/// an ice splinter, an ember, a lightning bolt, a rock chip, the fireworm, and the streak a
/// moving ball's trail is drawn with.
/// </summary>
public static class EffectArt
{
    /// <summary>
    /// These strings name both the texture and the sprite, so a value must stay unique here and
    /// match whatever looks the sprite up.
    /// </summary>
    public const string Shard = "fx/shard";
    public const string Spark = "fx/spark";
    public const string Twinkle = "fx/twinkle";
    public const string Ring = "fx/ring";
    public const string Glow = "fx/glow";
    public const string Smoke = "fx/smoke";
    public const string Leaf = "fx/leaf";
    public const string IceSplinter = "fx/ice";
    public const string Ember = "fx/ember";
    public const string Bolt = "fx/bolt";
    public const string Rock = "fx/rock";
    public const string Fireworm = "fx/fireworm";
    public const string TrailStreak = "fx/trail";

    /// <summary>
    /// Converts pixels to world units for these sprites: a picture 32 pixels wide shows as 32 / Ppu
    /// units at scale 1. Changing a pixel size in BuildAll therefore changes the size in the world
    /// as well as the detail.
    /// </summary>
    private const float Ppu = MarbleArt.PixelsPerUnit;

    /// <summary>
    /// Renders on every call and returns a fresh list, so call it once and keep the result. A new
    /// picture needs a name constant, a drawing method and an entry here.
    /// </summary>
    public static List<Sprite> BuildAll() => new()
    {
        Make(Shard, 32, DrawShard),
        Make(Spark, 32, DrawSpark),
        Make(Twinkle, 48, DrawTwinkle),
        Make(Ring, 128, DrawRing),
        Make(Glow, 128, DrawGlow),
        Make(Smoke, 64, DrawSmoke),
        Make(Leaf, 32, DrawLeaf),
        Make(IceSplinter, 32, DrawIceSplinter),
        Make(Ember, 24, DrawEmber),
        Make(Bolt, 128, DrawBolt),
        Make(Rock, 32, DrawRock),
        Make(Fireworm, 80, DrawFireworm),
        MakeStreak(),
    };

    /// <summary>
    /// The size reaches the drawing method as a float and serves as both width and height. Shapes
    /// scale with it, but several stroke widths and blurs are plain pixel numbers, so a larger size
    /// makes those lines look thinner.
    /// </summary>
    private static Sprite Make(string name, int size, Action<SKCanvas, float> draw)
    {
        var texture = SkiaCanvasTexture.Render(name, size, size, canvas => draw(canvas, size));
        // The rectangle covers the whole texture, and the pivot at (0.5, 0.5) makes the sprite
        // turn and scale about its middle.
        return new Sprite(name, texture, new RectInt(0, 0, size, size), new Vector2(0.5f, 0.5f), Ppu);
    }

    // Along u: bright at the ball, fading to the tail; across v: soft edges.
    private static Sprite MakeStreak()
    {
        // Twice as long as high, which is why Make, with its single size, can't build it.
        const int w = 64, h = 32;
        var texture = SkiaCanvasTexture.Render(TrailStreak, w, h, canvas =>
        {
            // First pass: white whose alpha falls from 255 at the left edge to 150 at 35% of the
            // length (x = 22.4) and 0 at the right edge.
            using var along = new SKPaint { IsAntialias = true };
            along.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, 0),
                new[] { SKColors.White, SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(0) }, new[] { 0f, 0.35f, 1f }, SKShaderTileMode.Clamp);
            canvas.DrawRect(new SKRect(0, 0, w, h), along);
            // DstIn keeps what is already painted and multiplies it by the new paint's alpha. The
            // two gradients thus combine as a product: at x = 22.4, y = 8 the first pass left
            // alpha 150 and this one is at half, giving about 75.
            using var across = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.DstIn };
            across.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h),
                new[] { SKColors.White.WithAlpha(0), SKColors.White, SKColors.White.WithAlpha(0) }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
            // Has to come second. DstIn on an empty canvas leaves it empty, and the first pass
            // would then paint a streak with hard long edges.
            canvas.DrawRect(new SKRect(0, 0, w, h), across);
        });
        return new Sprite(TrailStreak, texture, new RectInt(0, 0, w, h), new Vector2(0.5f, 0.5f), Ppu);
    }

    /// <summary>
    /// Runs the caller's steps on a temporary builder and detaches the finished path. The builder
    /// is disposed here, but the path belongs to the caller, hence the "using" at each call.
    /// </summary>
    private static SKPath Path(Action<SKPathBuilder> build)
    {
        using var b = new SKPathBuilder();
        build(b);
        return b.Detach();
    }

    /// <summary>
    /// An uneven four-cornered chip, so that a spinning shard doesn't look the same at each quarter
    /// turn.
    /// </summary>
    private static void DrawShard(SKCanvas canvas, float s)
    {
        using var shard = Path(b =>
        {
            b.MoveTo(s * 0.5f, s * 0.06f);
            b.LineTo(s * 0.9f, s * 0.45f);
            b.LineTo(s * 0.55f, s * 0.94f);
            b.LineTo(s * 0.12f, s * 0.6f);
            b.Close();
        });
        // Only greys are used, so a tint sets the hue while the gradient still gives light and
        // dark.
        using (var fill = ArtDraw.VerticalGradient(new SKRect(0, 0, s, s), SKColors.White, new SKColor(0xB8, 0xB8, 0xB8)))
            canvas.DrawPath(shard, fill);
        // The highlight runs just inside the upper left edge. Its 1.5 is in pixels and doesn't
        // follow s.
        using (var lit = ArtDraw.Stroke(SKColors.White, 1.5f)) canvas.DrawLine(s * 0.5f, s * 0.1f, s * 0.2f, s * 0.58f, lit);
    }

    private static void DrawSpark(SKCanvas canvas, float s)
    {
        using var glow = new SKPaint { IsAntialias = true };
        // The gradient radius equals the circle radius, so alpha reaches 0 exactly at the rim and
        // no edge shows. With s = 32 the radius is 16 and alpha has already dropped to 160 at 4.8
        // pixels, which leaves a small hot core.
        glow.Shader = SKShader.CreateRadialGradient(new SKPoint(s / 2, s / 2), s / 2,
            new[] { SKColors.White, SKColors.White.WithAlpha(160), SKColors.White.WithAlpha(0) }, new[] { 0f, 0.3f, 1f }, SKShaderTileMode.Clamp);
        canvas.DrawCircle(s / 2, s / 2, s / 2, glow);
    }

    private static void DrawTwinkle(SKCanvas canvas, float s)
    {
        float c = s / 2f;
        using var star = Path(b =>
        {
            // Four curves join the middles of the sides. Each control point sits close to the
            // centre, which pulls the curve inwards and leaves thin arms: with s = 48 the centre
            // is 24 and the first control point is (26.88, 21.12). A larger factor than 0.06 would
            // fatten the star.
            b.MoveTo(c, 0);
            b.QuadTo(c + s * 0.06f, c - s * 0.06f, s, c);
            b.QuadTo(c + s * 0.06f, c + s * 0.06f, c, s);
            b.QuadTo(c - s * 0.06f, c + s * 0.06f, 0, c);
            b.QuadTo(c - s * 0.06f, c - s * 0.06f, c, 0);
            b.Close();
        });
        // The blurred copy goes down first, so the crisp star on top keeps sharp arms with a faint
        // halo round them.
        using (var glow = ArtDraw.Soft(SKColors.White.WithAlpha(140), 3f)) canvas.DrawPath(star, glow);
        using (var fill = ArtDraw.Fill(SKColors.White)) canvas.DrawPath(star, fill);
    }

    private static void DrawRing(SKCanvas canvas, float s)
    {
        float c = s / 2f;
        // The stroke must lie within the gradient's band. With s = 128 the circle's radius is
        // 53.76 and the stroke is 11.52 wide, covering radii 48 to 59.52, while the gradient rises
        // from 46.08, peaks at 53.76 and ends at 61.44.
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = s * 0.09f };
        // Stops are fractions of the radius c, and the peak at 0.84 matches the circle drawn
        // below. Move one and the other must follow, or the bright line leaves the middle of the
        // stroke.
        ring.Shader = SKShader.CreateRadialGradient(new SKPoint(c, c), c,
            new[] { SKColors.White.WithAlpha(0), SKColors.White, SKColors.White.WithAlpha(0) }, new[] { 0.72f, 0.84f, 0.96f }, SKShaderTileMode.Clamp);
        canvas.DrawCircle(c, c, c * 0.84f, ring);
    }

    private static void DrawGlow(SKCanvas canvas, float s)
    {
        float c = s / 2f;
        using var glow = new SKPaint { IsAntialias = true };
        // Same build as the spark, but the middle stop is dimmer and further out (alpha 120 at
        // 35%), so more of the light lies in a broad haze.
        glow.Shader = SKShader.CreateRadialGradient(new SKPoint(c, c), c,
            new[] { SKColors.White, SKColors.White.WithAlpha(120), SKColors.White.WithAlpha(0) }, new[] { 0f, 0.35f, 1f }, SKShaderTileMode.Clamp);
        canvas.DrawCircle(c, c, c, glow);
    }

    private static void DrawSmoke(SKCanvas canvas, float s)
    {
        // One blurred, partly transparent paint serves the three circles. Where they overlap the
        // alpha builds up, so the puff is denser in the middle and lumpy at the rim.
        using var puff = ArtDraw.Soft(new SKColor(0xF0, 0xEC, 0xE8, 200), s * 0.08f);
        canvas.DrawCircle(s * 0.42f, s * 0.55f, s * 0.24f, puff);
        canvas.DrawCircle(s * 0.6f, s * 0.42f, s * 0.22f, puff);
        canvas.DrawCircle(s * 0.55f, s * 0.62f, s * 0.2f, puff);
    }

    private static void DrawLeaf(SKCanvas canvas, float s)
    {
        using var leaf = Path(b =>
        {
            // Two curves mirrored about the line y = 0.5 s meet in points at both ends. A
            // quadratic curve goes only halfway to its control point, so controls at 0.1 s and 0.9
            // s give a leaf from 0.3 s to 0.7 s high.
            b.MoveTo(s * 0.1f, s * 0.5f);
            b.QuadTo(s * 0.5f, s * 0.1f, s * 0.92f, s * 0.5f);
            b.QuadTo(s * 0.5f, s * 0.9f, s * 0.1f, s * 0.5f);
            b.Close();
        });
        using (var fill = ArtDraw.VerticalGradient(new SKRect(0, 0, s, s), new SKColor(0x9C, 0xE8, 0x50), new SKColor(0x2E, 0x86, 0x1C)))
            canvas.DrawPath(leaf, fill);
        // The vein stops short of both points (0.15 s to 0.85 s against 0.1 s to 0.92 s), so its
        // ends stay inside the leaf.
        using (var vein = ArtDraw.Stroke(new SKColor(0xD8, 0xFF, 0xA0, 200), 1f)) canvas.DrawLine(s * 0.15f, s * 0.5f, s * 0.85f, s * 0.5f, vein);
    }

    private static void DrawIceSplinter(SKCanvas canvas, float s)
    {
        using var shard = Path(b =>
        {
            b.MoveTo(s * 0.5f, s * 0.02f);
            b.LineTo(s * 0.72f, s * 0.55f);
            b.LineTo(s * 0.5f, s * 0.98f);
            b.LineTo(s * 0.3f, s * 0.5f);
            b.Close();
        });
        // Both colours have alpha below 255, so a little of the background shows through the ice.
        // The edge is stroked afterwards in solid white to keep the outline clear.
        using (var fill = ArtDraw.VerticalGradient(new SKRect(0, 0, s, s), new SKColor(0xF4, 0xFF, 0xFF, 240), new SKColor(0x80, 0xD0, 0xF8, 220)))
            canvas.DrawPath(shard, fill);
        using (var edge = ArtDraw.Stroke(SKColors.White, 1.2f)) canvas.DrawPath(shard, edge);
    }

    private static void DrawEmber(SKCanvas canvas, float s)
    {
        using var glow = new SKPaint { IsAntialias = true };
        // The outer stop is red with alpha 0, so the fade passes through orange and red on its way
        // out. With s = 24 the orange stop lies 4.8 pixels from the centre and the rim at 12.
        glow.Shader = SKShader.CreateRadialGradient(new SKPoint(s / 2, s / 2), s / 2,
            new[] { new SKColor(0xFF, 0xF8, 0xC0), new SKColor(0xFF, 0x90, 0x20, 200), new SKColor(0xFF, 0x30, 0x00, 0) }, new[] { 0f, 0.4f, 1f }, SKShaderTileMode.Clamp);
        canvas.DrawCircle(s / 2, s / 2, s / 2, glow);
    }

    private static void DrawBolt(SKCanvas canvas, float s)
    {
        using var bolt = Path(b =>
        {
            // The outline goes down the left side and back up the right. The level steps at 0.52 s
            // and 0.42 s make the kink, so both ends of a step must keep the same height.
            b.MoveTo(s * 0.58f, s * 0.02f);
            b.LineTo(s * 0.3f, s * 0.52f);
            b.LineTo(s * 0.5f, s * 0.52f);
            b.LineTo(s * 0.38f, s * 0.98f);
            b.LineTo(s * 0.72f, s * 0.42f);
            b.LineTo(s * 0.52f, s * 0.42f);
            b.Close();
        });
        // The blur of 6 is in pixels and suits the 128-pixel size. The glow lies under the white
        // fill, so only its spill outside the bolt is seen.
        using (var glow = ArtDraw.Soft(new SKColor(0xC8, 0xE0, 0xFF, 220), 6f)) canvas.DrawPath(bolt, glow);
        using (var fill = ArtDraw.Fill(SKColors.White)) canvas.DrawPath(bolt, fill);
    }

    private static void DrawRock(SKCanvas canvas, float s)
    {
        using var rock = Path(b =>
        {
            b.MoveTo(s * 0.2f, s * 0.3f);
            b.LineTo(s * 0.6f, s * 0.12f);
            b.LineTo(s * 0.9f, s * 0.45f);
            b.LineTo(s * 0.7f, s * 0.88f);
            b.LineTo(s * 0.25f, s * 0.8f);
            b.Close();
        });
        using (var fill = ArtDraw.VerticalGradient(new SKRect(0, 0, s, s), new SKColor(0xB0, 0xA8, 0x9C), new SKColor(0x5A, 0x52, 0x48)))
            canvas.DrawPath(rock, fill);
        // Stroked after the fill, centred on the outline, so half of the line's width lies outside
        // the rock.
        using (var edge = ArtDraw.Stroke(new SKColor(0x38, 0x30, 0x28), 1.2f)) canvas.DrawPath(rock, edge);
    }

    // A little fire caterpillar arching over a ball: glowing segments, a crest of flame and a cheeky grin.
    private static void DrawFireworm(SKCanvas canvas, float s)
    {
        // Each tuple is centre x, centre y and radius as fractions of s, ordered from tail to
        // neck. Neighbours overlap: the first two centres are about 0.15 apart and their radii add
        // up to 0.19, so the body has no gaps.
        var segments = new[] { (0.16f, 0.7f, 0.09f), (0.27f, 0.6f, 0.1f), (0.39f, 0.55f, 0.11f), (0.51f, 0.54f, 0.11f) };
        // The head is placed in pixels already: with s = 80 it is centred on (54.4, 40) with
        // radius 12.8. Crest and face are worked out from these values and move with them.
        float hx = 0.68f * s, hy = 0.5f * s, hr = 0.16f * s;
        // The halo of the whole body is laid down before any solid part, otherwise one segment's
        // glow would wash over its neighbour.
        using (var glow = ArtDraw.Soft(new SKColor(0xFF, 0x70, 0x10, 160), s * 0.06f))
        {
            foreach (var (x, y, r) in segments) canvas.DrawCircle(x * s, y * s, r * s * 1.35f, glow);
            canvas.DrawCircle(hx, hy, hr * 1.3f, glow);
        }
        // Flame crest behind the head: three tongues, red outside, yellow inside.
        foreach (var (dx, height, lean) in new[] { (-0.08f, 0.3f, -0.06f), (0.02f, 0.36f, 0.02f), (0.11f, 0.26f, 0.08f) })
        {
            // The tongues start half a head radius above the head's centre, at y = 33.6 for s =
            // 80. The head is drawn later and hides their flat bases. The tallest one rises 28.8
            // pixels to y = 4.8, still inside the canvas.
            float bx = hx + dx * s, by = hy - hr * 0.5f;
            using var flame = Path(p =>
            {
                p.MoveTo(bx - s * 0.06f, by);
                p.QuadTo(bx - s * 0.05f, by - height * s * 0.6f, bx + lean * s, by - height * s);
                p.QuadTo(bx + s * 0.07f, by - height * s * 0.5f, bx + s * 0.06f, by);
                p.Close();
            });
            // The gradient rectangle spans this tongue's own height, so short and tall tongues run
            // through the same range of colours.
            using (var outer = ArtDraw.VerticalGradient(new SKRect(0, by - height * s, s, by), new SKColor(0xFF, 0xE0, 0x40), new SKColor(0xF0, 0x40, 0x10)))
                canvas.DrawPath(flame, outer);
        }
        foreach (var (x, y, r) in segments)
            Segment(canvas, x * s, y * s, r * s);
        // Drawn after the body so that it overlaps the neck and the flame bases.
        Segment(canvas, hx, hy, hr);
        // Little feet under the body.
        using (var foot = ArtDraw.Stroke(new SKColor(0x8A, 0x24, 0x08), s * 0.03f))
            foreach (var (x, y, r) in segments) canvas.DrawLine(x * s, (y + r * 0.8f) * s, x * s + s * 0.01f, (y + r * 1.25f) * s, foot);
        // The eye sits right of the head's centre, so the worm looks forward, away from its tail.
        // White, pupil and shine must stay in this order, as each lies on the one before.
        using (var eye = ArtDraw.Fill(SKColors.White)) canvas.DrawOval(new SKRect(hx - hr * 0.05f, hy - hr * 0.55f, hx + hr * 0.6f, hy + hr * 0.15f), eye);
        using (var pupil = ArtDraw.Fill(new SKColor(0x20, 0x10, 0x08))) canvas.DrawCircle(hx + hr * 0.35f, hy - hr * 0.18f, hr * 0.22f, pupil);
        using (var shine = ArtDraw.Fill(SKColors.White)) canvas.DrawCircle(hx + hr * 0.28f, hy - hr * 0.27f, hr * 0.08f, shine);
        // Skia measures angles clockwise from the right. Starting at 10 and sweeping 120 degrees
        // follows the lower part of the oval, which reads as a smile.
        using (var smile = ArtDraw.Stroke(new SKColor(0x6A, 0x14, 0x04), s * 0.025f))
            canvas.DrawArc(new SKRect(hx + hr * 0.05f, hy + hr * 0.05f, hx + hr * 0.75f, hy + hr * 0.6f), 10f, 120f, false, smile);
        using (var cheek = ArtDraw.Soft(new SKColor(0xFF, 0x30, 0x20, 150), s * 0.015f))
            canvas.DrawCircle(hx - hr * 0.25f, hy + hr * 0.25f, hr * 0.2f, cheek);
    }

    /// <summary>
    /// Used for body segments and the head alike. Coordinates and radius are in pixels, so callers
    /// multiply their fractions by s first.
    /// </summary>
    private static void Segment(SKCanvas canvas, float x, float y, float r)
    {
        using (var body = new SKPaint { IsAntialias = true })
        {
            // The light spot is half a radius up and left of the centre. The far rim is then 1.5 r
            // away, just past the gradient's 1.4 r, so the lower right edge gets the full dark
            // colour.
            body.Shader = SKShader.CreateRadialGradient(new SKPoint(x - r * 0.3f, y - r * 0.4f), r * 1.4f,
                new[] { new SKColor(0xFF, 0xE8, 0x70), new SKColor(0xF8, 0x78, 0x14), new SKColor(0xA0, 0x2C, 0x08) }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
            canvas.DrawCircle(x, y, r, body);
        }
        // The outline never goes below 1 pixel. With s = 80 the tail segment's radius of 7.2 would
        // give 0.86 and is raised to 1, while the head's 12.8 gives about 1.5.
        using var edge = ArtDraw.Stroke(new SKColor(0x7A, 0x1E, 0x04), MathF.Max(1f, r * 0.12f));
        canvas.DrawCircle(x, y, r, edge);
    }
}
