using System.Numerics;
using Beadline.Engine.Rendering;
using SkiaSharp;

namespace Beadline.Art;

/// <summary>
/// Small pictures the ball effects are made of, mostly white so that effects tint them: a glossy
/// shard, a soft spark, a four-point twinkle, a shock ring, a radial glow, a smoke puff, a leaf,
/// an ice splinter, an ember, a lightning bolt, a rock chip, the fireworm and the stone worm, and
/// the streak a moving ball's trail is drawn with.
/// </summary>
public static class EffectArt
{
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
    public const string StoneWorm = "fx/stoneworm";
    public const string TrailStreak = "fx/trail";

    private const float Ppu = MarbleArt.PixelsPerUnit;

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
        Make(Fireworm, 64, DrawFireworm),
        Make(StoneWorm, 128, DrawStoneWorm),
        MakeStreak(),
    };

    private static Sprite Make(string name, int size, Action<SKCanvas, float> draw)
    {
        var texture = SkiaCanvasTexture.Render(name, size, size, canvas => draw(canvas, size));
        return new Sprite(name, texture, new RectInt(0, 0, size, size), new Vector2(0.5f, 0.5f), Ppu);
    }

    // Along u: bright at the ball, fading to the tail; across v: soft edges.
    private static Sprite MakeStreak()
    {
        const int w = 64, h = 32;
        var texture = SkiaCanvasTexture.Render(TrailStreak, w, h, canvas =>
        {
            using var along = new SKPaint { IsAntialias = true };
            along.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, 0),
                new[] { SKColors.White, SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(0) }, new[] { 0f, 0.35f, 1f }, SKShaderTileMode.Clamp);
            canvas.DrawRect(new SKRect(0, 0, w, h), along);
            using var across = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.DstIn };
            across.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h),
                new[] { SKColors.White.WithAlpha(0), SKColors.White, SKColors.White.WithAlpha(0) }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
            canvas.DrawRect(new SKRect(0, 0, w, h), across);
        });
        return new Sprite(TrailStreak, texture, new RectInt(0, 0, w, h), new Vector2(0.5f, 0.5f), Ppu);
    }

    private static SKPath Path(Action<SKPathBuilder> build)
    {
        using var b = new SKPathBuilder();
        build(b);
        return b.Detach();
    }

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
        using (var fill = ArtDraw.VerticalGradient(new SKRect(0, 0, s, s), SKColors.White, new SKColor(0xB8, 0xB8, 0xB8)))
            canvas.DrawPath(shard, fill);
        using (var lit = ArtDraw.Stroke(SKColors.White, 1.5f)) canvas.DrawLine(s * 0.5f, s * 0.1f, s * 0.2f, s * 0.58f, lit);
    }

    private static void DrawSpark(SKCanvas canvas, float s)
    {
        using var glow = new SKPaint { IsAntialias = true };
        glow.Shader = SKShader.CreateRadialGradient(new SKPoint(s / 2, s / 2), s / 2,
            new[] { SKColors.White, SKColors.White.WithAlpha(160), SKColors.White.WithAlpha(0) }, new[] { 0f, 0.3f, 1f }, SKShaderTileMode.Clamp);
        canvas.DrawCircle(s / 2, s / 2, s / 2, glow);
    }

    private static void DrawTwinkle(SKCanvas canvas, float s)
    {
        float c = s / 2f;
        using var star = Path(b =>
        {
            b.MoveTo(c, 0);
            b.QuadTo(c + s * 0.06f, c - s * 0.06f, s, c);
            b.QuadTo(c + s * 0.06f, c + s * 0.06f, c, s);
            b.QuadTo(c - s * 0.06f, c + s * 0.06f, 0, c);
            b.QuadTo(c - s * 0.06f, c - s * 0.06f, c, 0);
            b.Close();
        });
        using (var glow = ArtDraw.Soft(SKColors.White.WithAlpha(140), 3f)) canvas.DrawPath(star, glow);
        using (var fill = ArtDraw.Fill(SKColors.White)) canvas.DrawPath(star, fill);
    }

    private static void DrawRing(SKCanvas canvas, float s)
    {
        float c = s / 2f;
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = s * 0.09f };
        ring.Shader = SKShader.CreateRadialGradient(new SKPoint(c, c), c,
            new[] { SKColors.White.WithAlpha(0), SKColors.White, SKColors.White.WithAlpha(0) }, new[] { 0.72f, 0.84f, 0.96f }, SKShaderTileMode.Clamp);
        canvas.DrawCircle(c, c, c * 0.84f, ring);
    }

    private static void DrawGlow(SKCanvas canvas, float s)
    {
        float c = s / 2f;
        using var glow = new SKPaint { IsAntialias = true };
        glow.Shader = SKShader.CreateRadialGradient(new SKPoint(c, c), c,
            new[] { SKColors.White, SKColors.White.WithAlpha(120), SKColors.White.WithAlpha(0) }, new[] { 0f, 0.35f, 1f }, SKShaderTileMode.Clamp);
        canvas.DrawCircle(c, c, c, glow);
    }

    private static void DrawSmoke(SKCanvas canvas, float s)
    {
        using var puff = ArtDraw.Soft(new SKColor(0xF0, 0xEC, 0xE8, 200), s * 0.08f);
        canvas.DrawCircle(s * 0.42f, s * 0.55f, s * 0.24f, puff);
        canvas.DrawCircle(s * 0.6f, s * 0.42f, s * 0.22f, puff);
        canvas.DrawCircle(s * 0.55f, s * 0.62f, s * 0.2f, puff);
    }

    private static void DrawLeaf(SKCanvas canvas, float s)
    {
        using var leaf = Path(b =>
        {
            b.MoveTo(s * 0.1f, s * 0.5f);
            b.QuadTo(s * 0.5f, s * 0.1f, s * 0.92f, s * 0.5f);
            b.QuadTo(s * 0.5f, s * 0.9f, s * 0.1f, s * 0.5f);
            b.Close();
        });
        using (var fill = ArtDraw.VerticalGradient(new SKRect(0, 0, s, s), new SKColor(0x9C, 0xE8, 0x50), new SKColor(0x2E, 0x86, 0x1C)))
            canvas.DrawPath(leaf, fill);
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
        using (var fill = ArtDraw.VerticalGradient(new SKRect(0, 0, s, s), new SKColor(0xF4, 0xFF, 0xFF, 240), new SKColor(0x80, 0xD0, 0xF8, 220)))
            canvas.DrawPath(shard, fill);
        using (var edge = ArtDraw.Stroke(SKColors.White, 1.2f)) canvas.DrawPath(shard, edge);
    }

    private static void DrawEmber(SKCanvas canvas, float s)
    {
        using var glow = new SKPaint { IsAntialias = true };
        glow.Shader = SKShader.CreateRadialGradient(new SKPoint(s / 2, s / 2), s / 2,
            new[] { new SKColor(0xFF, 0xF8, 0xC0), new SKColor(0xFF, 0x90, 0x20, 200), new SKColor(0xFF, 0x30, 0x00, 0) }, new[] { 0f, 0.4f, 1f }, SKShaderTileMode.Clamp);
        canvas.DrawCircle(s / 2, s / 2, s / 2, glow);
    }

    private static void DrawBolt(SKCanvas canvas, float s)
    {
        using var bolt = Path(b =>
        {
            b.MoveTo(s * 0.58f, s * 0.02f);
            b.LineTo(s * 0.3f, s * 0.52f);
            b.LineTo(s * 0.5f, s * 0.52f);
            b.LineTo(s * 0.38f, s * 0.98f);
            b.LineTo(s * 0.72f, s * 0.42f);
            b.LineTo(s * 0.52f, s * 0.42f);
            b.Close();
        });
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
        using (var edge = ArtDraw.Stroke(new SKColor(0x38, 0x30, 0x28), 1.2f)) canvas.DrawPath(rock, edge);
    }

    // A little orange fire caterpillar curled on a ball.
    private static void DrawFireworm(SKCanvas canvas, float s)
    {
        var segments = new[] { (0.22f, 0.62f, 0.1f), (0.34f, 0.54f, 0.11f), (0.47f, 0.5f, 0.12f), (0.6f, 0.47f, 0.12f), (0.73f, 0.4f, 0.14f) };
        using (var glow = ArtDraw.Soft(new SKColor(0xFF, 0x70, 0x10, 150), 4f))
            foreach (var (x, y, r) in segments) canvas.DrawCircle(x * s, y * s, r * s * 1.3f, glow);
        foreach (var (x, y, r) in segments)
        {
            using var body = new SKPaint { IsAntialias = true };
            body.Shader = SKShader.CreateRadialGradient(new SKPoint(x * s - r * s * 0.3f, y * s - r * s * 0.4f), r * s * 1.4f,
                new[] { new SKColor(0xFF, 0xE0, 0x60), new SKColor(0xF0, 0x6A, 0x10), new SKColor(0x9A, 0x2A, 0x08) }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
            canvas.DrawCircle(x * s, y * s, r * s, body);
        }
        using (var eye = ArtDraw.Fill(SKColors.White)) canvas.DrawCircle(0.77f * s, 0.36f * s, 0.045f * s, eye);
        using (var pupil = ArtDraw.Fill(new SKColor(0x20, 0x10, 0x08))) canvas.DrawCircle(0.785f * s, 0.365f * s, 0.022f * s, pupil);
        using (var flame = ArtDraw.Fill(new SKColor(0xFF, 0xD0, 0x30)))
        {
            canvas.DrawCircle(0.7f * s, 0.24f * s, 0.035f * s, flame);
            canvas.DrawCircle(0.78f * s, 0.22f * s, 0.03f * s, flame);
        }
    }

    // A sturdy grey-green worm rising from the hole with its mouth open.
    private static void DrawStoneWorm(SKCanvas canvas, float s)
    {
        using var body = Path(b =>
        {
            b.MoveTo(s * 0.3f, s);
            b.CubicTo(s * 0.25f, s * 0.6f, s * 0.28f, s * 0.2f, s * 0.5f, s * 0.16f);
            b.CubicTo(s * 0.72f, s * 0.2f, s * 0.75f, s * 0.6f, s * 0.7f, s);
            b.Close();
        });
        using (var fill = ArtDraw.VerticalGradient(new SKRect(0, 0, s, s), new SKColor(0xB4, 0xC8, 0x78), new SKColor(0x5A, 0x70, 0x34)))
            canvas.DrawPath(body, fill);
        using (var rings = ArtDraw.Stroke(new SKColor(0x48, 0x5A, 0x26, 170), 2.5f))
            for (int i = 0; i < 4; i++) canvas.DrawLine(s * 0.29f, s * (0.5f + i * 0.12f), s * 0.71f, s * (0.5f + i * 0.12f), rings);
        using (var edge = ArtDraw.Stroke(new SKColor(0x34, 0x42, 0x18), 2.5f)) canvas.DrawPath(body, edge);
        using (var eye = ArtDraw.Fill(SKColors.White))
        {
            canvas.DrawCircle(s * 0.42f, s * 0.3f, s * 0.06f, eye);
            canvas.DrawCircle(s * 0.58f, s * 0.3f, s * 0.06f, eye);
        }
        using (var pupil = ArtDraw.Fill(new SKColor(0x18, 0x18, 0x10)))
        {
            canvas.DrawCircle(s * 0.43f, s * 0.31f, s * 0.03f, pupil);
            canvas.DrawCircle(s * 0.57f, s * 0.31f, s * 0.03f, pupil);
        }
        using (var mouth = ArtDraw.Fill(new SKColor(0x6A, 0x1C, 0x18)))
            canvas.DrawOval(new SKRect(s * 0.43f, s * 0.38f, s * 0.57f, s * 0.46f), mouth);
    }
}
