using System.Numerics;
using Beadline.Art;
using Beadline.Engine.Rendering;
using SkiaSharp;

namespace Beadline.Play;

/// <summary>
/// Pictures of the level run drawn once per process: the power-up banner plates (green slow,
/// red stop, blue back), the soft star-light flash, the boss stand and a spark for the power-up
/// burst. Light from the upper left, as everywhere in the game.
/// </summary>
public static class PlayArt
{
    public const int BannerWidth = 560, BannerHeight = 150;

    /// <summary>Pixels per world unit of the banners (a banner is 6.2 units wide).</summary>
    public const float BannerPixelsPerUnit = BannerWidth / 6.2f;

    private static readonly SKColor[] bannerColours = { new(0x4C, 0xB8, 0x34), new(0xE2, 0x3C, 0x30), new(0x2E, 0x86, 0xE4) };

    // Drawn once, on first use, at the detail the host asked for (headless runs need only sizes).
    private static readonly Lazy<Sprite[]> banners = new(() => AtHostDetail(() =>
    {
        var list = new Sprite[bannerColours.Length];
        for (int k = 0; k < list.Length; k++) list[k] = Banner(k);
        return list;
    }));

    private static readonly Lazy<Sprite> starLight = new(() => AtHostDetail(() => Glow("play/starlight", 128, new SKColor(0xFF, 0xF2, 0xA8))));
    private static readonly Lazy<Sprite> spark = new(() => AtHostDetail(() => Glow("play/spark", 48, SKColors.White)));
    private static readonly Lazy<Sprite> bossStand = new(() => AtHostDetail(BossStand));

    /// <summary>Draws every picture here on a worker, ahead of the first level, so entering it does not wait for them.</summary>
    public static Task Prepare() => Task.Run(() =>
    {
        _ = banners.Value;
        _ = starLight.Value;
        _ = spark.Value;
        _ = bossStand.Value;
    });

    /// <summary>The banner plate of power-up kind <paramref name="kind"/> (0 slow, 1 stop, 2 back).</summary>
    public static Sprite BannerPlate(int kind) => banners.Value[Math.Clamp(kind, 0, bannerColours.Length - 1)];

    public static Sprite StarLight => starLight.Value;

    public static Sprite Spark => spark.Value;

    public static Sprite BossStandSprite => bossStand.Value;

    private static T AtHostDetail<T>(Func<T> draw) => ArtDrawingMode.With(ArtLibrary.Detail, draw);

    private static Sprite Banner(int kind)
    {
        string name = "play/banner" + kind.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var colour = bannerColours[kind];
        var texture = SkiaCanvasTexture.Render(name, BannerWidth, BannerHeight, canvas =>
        {
            var plate = new SKRect(14, 22, BannerWidth - 14, BannerHeight - 18);
            using (var shadow = ArtDraw.Soft(new SKColor(0, 0, 0, 120), 7f))
                canvas.DrawRoundRect(ArtDraw.Round(new SKRect(plate.Left + 4, plate.Top + 8, plate.Right + 4, plate.Bottom + 8), 40), shadow);
            using (var rim = ArtDraw.VerticalGradient(plate, new SKColor(0xFF, 0xEE, 0xA6), new SKColor(0xB8, 0x74, 0x12)))
                canvas.DrawRoundRect(ArtDraw.Round(plate, 40), rim);
            var face = new SKRect(plate.Left + 8, plate.Top + 8, plate.Right - 8, plate.Bottom - 8);
            using (var fill = ArtDraw.VerticalGradient(face, ArtDraw.Shade(colour, 0.3f), ArtDraw.Shade(colour, -0.3f)))
                canvas.DrawRoundRect(ArtDraw.Round(face, 32), fill);
            ArtDraw.TopGloss(canvas, face, 32, 90);
        });
        return new Sprite(name, texture, new RectInt(0, 0, BannerWidth, BannerHeight), new Vector2(0.5f, 0.5f), BannerPixelsPerUnit);
    }

    private static Sprite Glow(string name, int size, SKColor colour)
    {
        var texture = SkiaCanvasTexture.Render(name, size, size, canvas =>
        {
            float c = size / 2f;
            using var paint = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateRadialGradient(new SKPoint(c, c), c,
                    new[] { SKColors.White, colour.WithAlpha(200), colour.WithAlpha(0) }, new[] { 0f, 0.3f, 1f }, SKShaderTileMode.Clamp),
            };
            canvas.DrawCircle(c, c, c, paint);
        });
        return new Sprite(name, texture, new RectInt(0, 0, size, size), new Vector2(0.5f, 0.5f), size / 1.2f);
    }

    private static Sprite BossStand()
    {
        const int w = 256, h = 120;
        var texture = SkiaCanvasTexture.Render("play/bossstand", w, h, canvas =>
        {
            using (var shadow = ArtDraw.Soft(new SKColor(0, 0, 0, 110), 8f)) canvas.DrawOval(new SKRect(18, 44, w - 10, h - 6), shadow);
            var side = new SKRect(14, 34, w - 14, h - 16);
            using (var fill = ArtDraw.VerticalGradient(side, new SKColor(0x9A, 0x8E, 0x80), new SKColor(0x4E, 0x44, 0x3C))) canvas.DrawOval(side, fill);
            var top = new SKRect(14, 18, w - 14, h - 36);
            using (var fill = ArtDraw.VerticalGradient(top, new SKColor(0xE2, 0xD8, 0xC6), new SKColor(0xA8, 0x9A, 0x86))) canvas.DrawOval(top, fill);
            using var rim = ArtDraw.Stroke(new SKColor(0x5A, 0x4C, 0x40, 160), 3f);
            canvas.DrawOval(top, rim);
            using var rune = ArtDraw.Stroke(new SKColor(0xFF, 0xD8, 0x6A, 150), 4f);
            canvas.DrawOval(new SKRect(top.Left + 46, top.Top + 14, top.Right - 46, top.Bottom - 14), rune);
        });
        return new Sprite("play/bossstand", texture, new RectInt(0, 0, w, h), new Vector2(0.5f, 0.5f), w / 3.2f);
    }
}
