using Beadline.Engine.Rendering;
using SkiaSharp;

namespace Beadline.Art;

/// <summary>
/// The playfield of a chapter's levels seen from above, in its setting's colours and with its
/// setting's ground: calm and low in contrast (lit from the upper left, a soft vignette) so the
/// roads and marbles stand out. Chapter 1 keeps the meadow of <see cref="GameBackground"/>.
/// </summary>
public static class ChapterGround
{
    public static string Name(int chapter) => chapter <= 1 ? GameBackground.Name : "game/background/" + chapter;

    public static Sprite Build(int chapter)
    {
        var theme = ChapterTheme.Of(chapter);
        return Sprite.Create(SkiaCanvasTexture.Render(Name(chapter), GameBackground.Width, GameBackground.Height, c => Draw(c, theme)),
            GameBackground.PixelsPerUnit, Name(chapter));
    }

    private static void Draw(SKCanvas c, ChapterTheme t)
    {
        float w = GameBackground.Width, h = GameBackground.Height;
        var all = new SKRect(0, 0, w, h);
        using (var ground = new SKPaint { IsAntialias = true })
        {
            ground.Shader = SKShader.CreateRadialGradient(new SKPoint(w * 0.18f, h * 0.1f), w * 1.05f,
                new[] { ArtDraw.Shade(t.Ground, 0.2f), t.Ground, t.GroundDeep }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
            c.DrawRect(all, ground);
        }
        for (int i = 0; i < 30; i++)
        {
            float x = MapScenery.Noise(i, 1) * w, y = MapScenery.Noise(i, 2) * h, rx = 40f + 110f * MapScenery.Noise(i, 3);
            using var patch = ArtDraw.Soft(i % 3 == 0 ? t.GroundDeep.WithAlpha(40) : ArtDraw.Shade(t.Ground, 0.3f).WithAlpha(34), 26f);
            c.DrawOval(new SKRect(x - rx, y - rx * 0.5f, x + rx, y + rx * 0.5f), patch);
        }
        MapScenery.DrawTopDown(c, t, w, h);
        using (var sun = new SKPaint { IsAntialias = true })
        {
            sun.Shader = SKShader.CreateRadialGradient(new SKPoint(w * 0.08f, 0f), w * 0.55f,
                new[] { Palette.SunGlow.WithAlpha(80), Palette.SunGlow.WithAlpha(0) }, null, SKShaderTileMode.Clamp);
            c.DrawRect(all, sun);
        }
        using var vignette = new SKPaint { IsAntialias = true };
        vignette.Shader = SKShader.CreateRadialGradient(new SKPoint(w * 0.5f, h * 0.5f), w * 0.62f,
            new[] { SKColors.Transparent, SKColors.Transparent, ArtDraw.Shade(t.GroundDeep, -0.5f).WithAlpha(130) }, new[] { 0f, 0.6f, 1f }, SKShaderTileMode.Clamp);
        c.DrawRect(all, vignette);
    }
}
