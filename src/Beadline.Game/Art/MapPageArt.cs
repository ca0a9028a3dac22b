/*
 * Renders a whole chapter page into one texture. Build looks up the chapter's theme and hands it
 * to Draw, which paints from back to front: sky, far scenery, ground, near scenery, road and a
 * darkening at the foot. The road's path comes from the same layout positions as the level
 * buttons, so the two stay aligned as long as both go through MapLayout. Nothing is cached here,
 * so a repeated call paints the page again.
 */
using Beadline.Core;
using Beadline.Engine.Rendering;
using SkiaSharp;

namespace Beadline.Art;

/// <summary>
/// A chapter's map page: a wide landscape of its own setting (sky, far shapes, ground, the
/// setting's own scenery) with the winding road the twenty level buttons stand on. Drawn at half
/// the page's canvas size when a chapter is first shown, and kept by the art library.
/// </summary>
public static class MapPageArt
{
    /// <summary>
    /// Half the layout's size, with any fraction cut off.
    /// </summary>
    public const int Width = (int)(MapLayout.PageWidth / 2), Height = (int)(MapLayout.PageHeight / 2);
    private const float Horizon = Height * 0.42f;

    public static string Name(int chapter) => "map/page/" + chapter;

    public static Sprite Build(int chapter)
    {
        var theme = ChapterTheme.Of(chapter);
        // The 50 belongs with the halved texture, as the full-size map sprites pass 100; change
        // the two together.
        return Sprite.Create(SkiaCanvasTexture.Render(Name(chapter), Width, Height, c => Draw(c, theme, chapter)), 50f, Name(chapter));
    }

    private static void Draw(SKCanvas canvas, ChapterTheme theme, int chapter)
    {
        // The sky goes 40 pixels past the horizon because the hill line painted over it can dip 14
        // + 8 = 22 pixels below, and bare canvas would show there.
        using (var sky = ArtDraw.VerticalGradient(new SKRect(0, 0, Width, Horizon + 40), theme.SkyTop, theme.SkyLow))
            canvas.DrawRect(new SKRect(0, 0, Width, Horizon + 40), sky);
        MapScenery.DrawFar(canvas, theme, Width, Horizon);
        using (var ground = ArtDraw.VerticalGradient(new SKRect(0, Horizon, Width, Height), theme.Ground, theme.GroundDeep))
        {
            using var hillShape = new SKPathBuilder();
            var hills = hillShape;
            // The shape starts and ends at the bottom corners so that the wave along its top
            // closes into a filled area. The chapter number shifts the first wave, giving chapters
            // different hills.
            hills.MoveTo(0, Height);
            for (int x = 0; x <= Width; x += 20)
                hills.LineTo(x, Horizon + 14f * MathF.Sin(x * 0.006f + chapter) + 8f * MathF.Sin(x * 0.017f));
            hills.LineTo(Width, Height);
            hills.Close();
            using var hillPath = hillShape.Detach();
            canvas.DrawPath(hillPath, ground);
        }
        MapScenery.DrawGround(canvas, theme, Width, Height, Horizon);
        DrawRoute(canvas, theme);
        using var vignette = new SKPaint { IsAntialias = true };
        // Fully clear down to three quarters of the height, then darkening to the bottom edge.
        vignette.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Height),
            new[] { SKColors.Transparent, SKColors.Transparent, new SKColor(0, 0, 0, 70) }, new[] { 0f, 0.75f, 1f }, SKShaderTileMode.Clamp);
        canvas.DrawRect(new SKRect(0, 0, Width, Height), vignette);
    }

    /// <summary>Page pixel of a button position (page units from the left edge and the middle).</summary>
    public static SKPoint ToPixel(System.Numerics.Vector2 p) => new(p.X * 0.5f, (MapLayout.PageHeight / 2 - p.Y) * 0.5f);

    private static void DrawRoute(SKCanvas canvas, ChapterTheme theme)
    {
        using var shape = new SKPathBuilder();
        var path = shape;
        var first = ToPixel(MapLayout.ButtonPosition(1));
        // The road begins 120 pixels left of the first button, so it does not start under it.
        path.MoveTo(first.X - 120f, first.Y + 30f);
        path.LineTo(first);
        // Levels count from 1 and each pass joins the previous button to this one, hence the start
        // at 2.
        for (int i = 2; i <= MapLayout.LevelsPerChapter; i++)
        {
            var a = ToPixel(MapLayout.ButtonPosition(i - 1));
            var b = ToPixel(MapLayout.ButtonPosition(i));
            // The control point sits 18 pixels below the midpoint for even levels and above it for
            // odd ones, so the road winds. The curve itself bends half as far, 9 pixels.
            path.QuadTo((a.X + b.X) / 2f, (a.Y + b.Y) / 2f + 18f * (i % 2 == 0 ? 1 : -1), b.X, b.Y);
        }
        var last = ToPixel(MapLayout.ButtonPosition(MapLayout.LevelsPerChapter));
        path.LineTo(last.X + 120f, last.Y - 20f);
        DrawRoad(canvas, theme, shape);
    }

    private static void DrawRoad(SKCanvas canvas, ChapterTheme theme, SKPathBuilder shape)
    {
        // Detaching takes the path out of the builder, so the caller must have finished the route
        // and cannot draw it again from there.
        using var path = shape.Detach();
        using (var shadow = ArtDraw.Soft(new SKColor(0, 0, 0, 70), 6f)) { shadow.Style = SKPaintStyle.Stroke; shadow.StrokeWidth = 40f; canvas.Save(); canvas.Translate(4, 7); canvas.DrawPath(path, shadow); canvas.Restore(); }
        // Strokes of 38 and then 30 pixels leave a 4 pixel border on both sides of the road.
        using (var edge = ArtDraw.Stroke(ArtDraw.Shade(theme.Route, -0.35f), 38f)) { edge.StrokeCap = SKStrokeCap.Round; canvas.DrawPath(path, edge); }
        using (var road = ArtDraw.Stroke(theme.Route, 30f)) { road.StrokeCap = SKStrokeCap.Round; canvas.DrawPath(path, road); }
        using var dash = ArtDraw.Stroke(ArtDraw.Shade(theme.Route, 0.35f), 5f);
        dash.PathEffect = SKPathEffect.CreateDash(new[] { 16f, 14f }, 0f);
        canvas.DrawPath(path, dash);
    }
}
