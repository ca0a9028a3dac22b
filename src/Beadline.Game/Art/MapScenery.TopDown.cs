/*
 * Paints a setting's ground as seen from straight above. DrawTopDown picks the layers by
 * t.Setting, and later calls paint over earlier ones. With no horizon there is no perspective, so
 * Spread covers the full w by h area and passes no scale, unlike Scatter. Spread and Cracks place
 * things through Noise, so the same size gives the same layout on each redraw.
 */
using SkiaSharp;

namespace Beadline.Art;

// The ground of each setting seen from above, for its levels' playfield: faint, so the roads lead.
internal static partial class MapScenery
{
    public static void DrawTopDown(SKCanvas c, ChapterTheme t, float w, float h)
    {
        switch (t.Setting)
        {
            case "forest": Spread(c, w, h, 60, (x, y) => Bush(c, x, y, 16f, t.GroundDeep.WithAlpha(120))); Spread(c, w, h, 40, (x, y) => Mushroom(c, x, y, 5f, t.Accent.WithAlpha(160)), 4); break;
            case "desert": Ripples(c, w, h, ArtDraw.Shade(t.GroundDeep, 0.1f).WithAlpha(70)); Spread(c, w, h, 30, (x, y) => Stone(c, x, y, 6f, t.GroundDeep)); break;
            case "snow": Spread(c, w, h, 50, (x, y) => Stone(c, x, y, 8f, new SKColor(0xC8, 0xD8, 0xEC))); Snowfall(c, w, h); break;
            case "swamp": Spread(c, w, h, 18, (x, y) => Pool(c, x, y, 40f, t.Accent.WithAlpha(150)), 5); Spread(c, w, h, 60, (x, y) => Reeds(c, x, y, 14f, t.GroundDeep), 9); break;
            case "volcano": Cracks(c, w, h, t.Accent); Spread(c, w, h, 40, (x, y) => Stone(c, x, y, 8f, ArtDraw.Shade(t.Ground, 0.2f))); break;
            case "shore": Ripples(c, w, h, SKColors.White.WithAlpha(60)); Spread(c, w, h, 50, (x, y) => Shell(c, x, y, 5f), 6); break;
            case "canyon": Strata(c, w, h, 0f, t.GroundDeep); Spread(c, w, h, 30, (x, y) => Stone(c, x, y, 9f, t.GroundDeep)); break;
            case "sky": Spread(c, w, h, 16, (x, y) => Puff(c, x, y, 40f, SKColors.White.WithAlpha(120)), 3); break;
            case "crystal": Spread(c, w, h, 36, (x, y) => Crystal(c, x, y, 18f, t.Accent.WithAlpha(170)), 1); break;
            // Any setting not named above, "meadow" included, gets flowers; horizon 0 stands for
            // ground that starts at the top edge.
            default: Flowers(c, w, h, 0f, t.Accent); break;
        }
    }

    private static void Spread(SKCanvas c, float w, float h, int count, Action<float, float> draw, int channel = 0)
    {
        // Layers of one setting need different channels, or item i of both lands on the same spot.
        // Channel 4 reads noise channels 72 and 73.
        for (int i = 0; i < count; i++) draw(Noise(i, channel * 3 + 60) * w, Noise(i, channel * 3 + 61) * h);
    }

    private static void Ripples(SKCanvas c, float w, float h, SKColor color)
    {
        using var line = ArtDraw.Stroke(color, 3f);
        for (float y = 20f; y < h; y += 46f)
        {
            using var path = new SKPathBuilder();
            path.MoveTo(0, y);
            // The y term shifts the phase by 4.6 radians per row, so neighbouring ripples do not
            // run parallel.
            for (int x = 0; x <= w; x += 20) path.LineTo(x, y + 9f * MathF.Sin(x * 0.02f + y * 0.1f));
            Draw(c, path, line);
        }
    }

    private static void Cracks(SKCanvas c, float w, float h, SKColor lava)
    {
        using var glow = ArtDraw.Stroke(lava.WithAlpha(110), 4f);
        for (int i = 0; i < 26; i++)
        {
            float x = Noise(i, 70) * w, y = Noise(i, 71) * h;
            using var path = new SKPathBuilder();
            path.MoveTo(x, y);
            for (int k = 0; k < 4; k++)
            {
                // Each step moves at most 35 units per axis from the last point. With k below 4, i
                // * 5 + k never repeats, so no two cracks share a shape.
                x += (Noise(i * 5 + k, 72) - 0.5f) * 70f;
                y += (Noise(i * 5 + k, 73) - 0.5f) * 70f;
                path.LineTo(x, y);
            }
            Draw(c, path, glow);
        }
    }
}
