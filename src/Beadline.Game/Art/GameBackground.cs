/*
 * Paints the meadow behind a level into one texture, layer over layer, and wraps it as a sprite.
 * Build hands Draw to the texture renderer; Draw lays down the ground, calls the methods for
 * bands, patches and scattered details, and finishes with sunlight and vignette over the lot.
 * Coordinates are pixels with y growing downwards. Scattered positions and sizes come from Noise,
 * a hash and not a random generator, so the same picture results on each build.
 */
using Beadline.Engine.Rendering;
using SkiaSharp;

namespace Beadline.Art;

/// <summary>
/// The playfield behind a level's roads: a sunlit meadow seen from above, brighter towards the
/// light in the upper left, with broad mown bands, soft hollows, grass tufts, a few pale flowers
/// and pebbles, and a soft vignette. Kept calm and low in contrast so roads and marbles stand out.
/// 1280×720 at <see cref="PixelsPerUnit"/> covers the whole 16:9 view (21.3 × 12 units).
/// </summary>
public static class GameBackground
{
    public const int Width = 1280, Height = 720;
    public const float PixelsPerUnit = Height / 12f;
    public const string Name = "game/background";

    private static readonly SKColor GrassLight = new(0x9A, 0xD8, 0x5E);
    private static readonly SKColor Grass = new(0x62, 0xB8, 0x3E);
    private static readonly SKColor GrassDeep = new(0x3A, 0x8A, 0x2E);

    public static Sprite Build() => Sprite.Create(SkiaCanvasTexture.Render(Name, Width, Height, Draw), PixelsPerUnit, Name);

    private static void Draw(SKCanvas canvas)
    {
        var all = new SKRect(0, 0, Width, Height);
        using (var ground = new SKPaint { IsAntialias = true })
        {
            // The gradient's radius is 1344 pixels; the lower right corner is about 1234 from its
            // centre, so the ground there is nearly GrassDeep.
            ground.Shader = SKShader.CreateRadialGradient(new SKPoint(Width * 0.18f, Height * 0.1f), Width * 1.05f,
                new[] { GrassLight, Grass, GrassDeep }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
            canvas.DrawRect(all, ground);
        }
        DrawBands(canvas);
        DrawPatches(canvas);
        DrawTufts(canvas);
        DrawFlowers(canvas);
        DrawPebbles(canvas);

        using (var sun = new SKPaint { IsAntialias = true })
        {
            // Fades to alpha 0 at 704 pixels, and Clamp carries that on, so filling the whole
            // canvas leaves the far side untouched.
            sun.Shader = SKShader.CreateRadialGradient(new SKPoint(Width * 0.08f, 0f), Width * 0.55f,
                new[] { Palette.SunGlow.WithAlpha(90), Palette.SunGlow.WithAlpha(0) }, null, SKShaderTileMode.Clamp);
            canvas.DrawRect(all, sun);
        }
        using var vignette = new SKPaint { IsAntialias = true };
        // Clear out to 0.6 of the radius, about 476 pixels, then darkening: the corners, 734 away,
        // get an alpha near 98, while the middles of the top and bottom edges, 360 away, stay
        // clear.
        vignette.Shader = SKShader.CreateRadialGradient(new SKPoint(Width * 0.5f, Height * 0.5f), Width * 0.62f,
            new[] { SKColors.Transparent, SKColors.Transparent, new SKColor(0x14, 0x30, 0x10, 120) }, new[] { 0f, 0.6f, 1f }, SKShaderTileMode.Clamp);
        canvas.DrawRect(all, vignette);
    }

    // Broad diagonal bands of lighter and darker grass, as on a mown lawn.
    private static void DrawBands(SKCanvas canvas)
    {
        canvas.Save();
        canvas.RotateDegrees(-24f, Width / 2f, Height / 2f);
        const float band = 150f;
        // Seen from the turned canvas the picture spans x from about -91 to 1371, and the bands
        // run from -1200 to 1470. A much shorter range would leave a corner bare.
        for (int i = -8; i < 10; i++)
        {
            // For negative odd i the remainder is -1, not 1, so testing against 0 keeps the two
            // tones alternating across zero.
            using var paint = ArtDraw.Soft(i % 2 == 0 ? SKColors.White.WithAlpha(14) : GrassDeep.WithAlpha(22), 14f);
            canvas.DrawRect(new SKRect(i * band, -Height, i * band + band * 0.8f, Height * 2f), paint);
        }
        // Undoes the rotation, which would otherwise tilt the later layers.
        canvas.Restore();
    }

    private static void DrawPatches(SKCanvas canvas)
    {
        for (int i = 0; i < 26; i++)
        {
            float x = Noise(i, 1) * Width, y = Noise(i, 2) * Height, rx = 40f + 110f * Noise(i, 3), ry = rx * (0.45f + 0.3f * Noise(i, 4));
            bool lit = i % 3 != 0;
            using var patch = ArtDraw.Soft(lit ? new SKColor(0xC4, 0xEE, 0x78, 34) : new SKColor(0x1E, 0x5A, 0x1C, 40), 26f);
            canvas.DrawOval(new SKRect(x - rx, y - ry, x + rx, y + ry), patch);
        }
    }

    private static void DrawTufts(SKCanvas canvas)
    {
        using var dark = ArtDraw.Stroke(new SKColor(0x2C, 0x74, 0x22, 120), 1.6f);
        using var light = ArtDraw.Stroke(new SKColor(0xC8, 0xF0, 0x86, 110), 1.3f);
        for (int i = 0; i < 1100; i++)
        {
            float x = Noise(i, 5) * Width, y = Noise(i, 6) * Height, h = 4f + 5f * Noise(i, 7);
            var paint = i % 3 == 0 ? light : dark;
            // Three blades rise from bases 2 pixels apart; with h = 6 their tips lie 2.1 left, 0.9
            // right and 2.7 right of those bases.
            canvas.DrawLine(x, y, x - h * 0.35f, y - h, paint);
            canvas.DrawLine(x + 2f, y, x + 2f + h * 0.15f, y - h * 1.15f, paint);
            canvas.DrawLine(x + 4f, y, x + 4f + h * 0.45f, y - h * 0.8f, paint);
        }
    }

    private static void DrawFlowers(SKCanvas canvas)
    {
        SKColor[] petals = { new(0xFF, 0xFB, 0xEE), new(0xFF, 0xF0, 0x9A), new(0xFF, 0xD0, 0xDC) };
        for (int i = 0; i < 90; i++)
        {
            float x = Noise(i, 8) * Width, y = Noise(i, 9) * Height, r = 2.2f + 1.6f * Noise(i, 10);
            using (var shadow = ArtDraw.Soft(new SKColor(0x1E, 0x50, 0x18, 70), 1.5f))
                canvas.DrawCircle(x + 1.5f, y + 2f, r * 1.6f, shadow);
            using var petal = ArtDraw.Fill(petals[i % petals.Length].WithAlpha(220));
            for (int k = 0; k < 5; k++)
            {
                // Petals stand 72 degrees apart, and adding i radians turns neighbouring flowers
                // differently.
                float a = k * MathF.Tau / 5f + i;
                canvas.DrawCircle(x + MathF.Cos(a) * r, y + MathF.Sin(a) * r, r * 0.75f, petal);
            }
            using var heart = ArtDraw.Fill(new SKColor(0xF2, 0xA8, 0x2A));
            canvas.DrawCircle(x, y, r * 0.55f, heart);
        }
    }

    private static void DrawPebbles(SKCanvas canvas)
    {
        for (int i = 0; i < 40; i++)
        {
            float x = Noise(i, 11) * Width, y = Noise(i, 12) * Height, r = 2.5f + 3.5f * Noise(i, 13);
            using (var shadow = ArtDraw.Soft(new SKColor(0x1E, 0x40, 0x14, 90), 1.5f))
                canvas.DrawOval(new SKRect(x - r + 1.5f, y - r * 0.7f + 2f, x + r + 1.5f, y + r * 0.7f + 2f), shadow);
            using var stone = new SKPaint { IsAntialias = true };
            stone.Shader = SKShader.CreateRadialGradient(new SKPoint(x - r * 0.4f, y - r * 0.4f), r * 1.6f,
                new[] { new SKColor(0xF4, 0xE6, 0xC8), new SKColor(0xC8, 0xB0, 0x8A), new SKColor(0x8A, 0x74, 0x58) }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
            canvas.DrawOval(new SKRect(x - r, y - r * 0.7f, x + r, y + r * 0.7f), stone);
        }
    }

    /// <summary>A stable 0..1 value for item <paramref name="i"/> of scatter channel <paramref name="channel"/>.</summary>
    private static float Noise(int i, int channel)
    {
        // Mixes item and channel by multiplications that wrap at 32 bits. A channel gives one
        // property its own sequence: patches use 1 to 4, tufts 5 to 7, flowers 8 to 10 and pebbles
        // 11 to 13. Sharing one would tie two properties together.
        uint h = (uint)i * 0x9E3779B1u ^ (uint)channel * 0x85EBCA77u;
        h ^= h >> 16;
        h *= 0x7FEB352Du;
        h ^= h >> 15;
        h *= 0x846CA68Bu;
        h ^= h >> 16;
        // Keeps 24 bits, which a float holds exactly, and divides by 2 to the 24th, so the result
        // can be 0 but stays below 1.
        return (h & 0xFFFFFF) / 16777216f;
    }
}
