/*
 * Draws a map page's scenery in two parts: DrawFar for the skyline and DrawGround for what lies
 * below it, both choosing by t.Setting. Ground items go through Scatter, which picks a spot and a
 * scale and hands them to a small drawing callback. Chance comes from Noise, a pure function of
 * item index and channel, so no random state is kept and scattered items stay put between redraws.
 * Draw and Noise also serve the top-down drawing.
 */
using SkiaSharp;

namespace Beadline.Art;

/// <summary>
/// The scenery of each chapter setting on its map page: what stands on the horizon, and what
/// grows or lies on the ground around the road. Each setting has its own shapes, not only colours.
/// </summary>
internal static partial class MapScenery
{
    public static void DrawFar(SKCanvas c, ChapterTheme t, float w, float horizon)
    {
        // Call order is depth order: in "desert" the dunes and pyramids go over the sun, and in
        // "forest" the lower row of pines covers the feet of the one behind.
        switch (t.Setting)
        {
            case "meadow": Hills(c, t.Far, w, horizon, 60f, 0.004f); Sun(c, w * 0.12f, horizon * 0.35f, t.Accent); Clouds(c, w, horizon, SKColors.White.WithAlpha(230)); break;
            case "forest": Pines(c, w, horizon + 10f, 70f, ArtDraw.Shade(t.Far, 0.2f), 46f, 1); Pines(c, w, horizon + 24f, 80f, t.Far, 38f, 2); break;
            case "desert": Sun(c, w * 0.8f, horizon * 0.4f, new SKColor(0xFF, 0xF4, 0xC0)); Dunes(c, t.Far, w, horizon, 50f); Pyramids(c, w, horizon, t.Far); break;
            case "snow": Peaks(c, w, horizon + 20f, t.Far, SKColors.White, 150f, 3); break;
            case "swamp": Hills(c, t.Far, w, horizon, 30f, 0.008f); DeadTrees(c, w, horizon + 10f, ArtDraw.Shade(t.Far, -0.3f)); break;
            case "volcano": Volcanoes(c, w, horizon + 20f, t.Far, t.Accent); break;
            case "shore": Sea(c, w, horizon, t.Far); Sun(c, w * 0.5f, horizon * 0.5f, new SKColor(0xFF, 0xF0, 0xA0)); break;
            case "canyon": Mesas(c, w, horizon + 20f, t.Far); break;
            case "sky": Clouds(c, w, horizon + 60f, t.Far); Islands(c, w, horizon * 0.55f, t.Accent); break;
            default: Stalactites(c, w, t.Far, t.Accent); break;
        }
    }

    public static void DrawGround(SKCanvas c, ChapterTheme t, float w, float h, float horizon)
    {
        // Each callback multiplies its base size by the scale s, so a meadow bush of 22 comes out
        // at about 13 near the horizon and 31 at the bottom edge. The last argument is the noise
        // channel, which must differ between layers of one setting.
        switch (t.Setting)
        {
            case "meadow": Scatter(c, w, h, horizon, 60, (x, y, s) => Bush(c, x, y, s * 22f, t.GroundDeep)); Flowers(c, w, h, horizon, t.Accent); break;
            case "forest": Scatter(c, w, h, horizon, 46, (x, y, s) => Pine(c, x, y, s * 34f, ArtDraw.Shade(t.GroundDeep, -0.1f))); Scatter(c, w, h, horizon, 40, (x, y, s) => Mushroom(c, x, y, s * 8f, t.Accent), 7); break;
            case "desert": Scatter(c, w, h, horizon, 24, (x, y, s) => Cactus(c, x, y, s * 30f, t.Accent)); Scatter(c, w, h, horizon, 40, (x, y, s) => Stone(c, x, y, s * 7f, t.GroundDeep), 3); break;
            case "snow": Scatter(c, w, h, horizon, 40, (x, y, s) => SnowPine(c, x, y, s * 32f, t.Accent)); Snowfall(c, w, h); break;
            case "swamp": Scatter(c, w, h, horizon, 22, (x, y, s) => Pool(c, x, y, s * 36f, t.Accent), 5); Scatter(c, w, h, horizon, 70, (x, y, s) => Reeds(c, x, y, s * 22f, t.GroundDeep), 9); break;
            case "volcano": LavaRivers(c, w, h, horizon, t.Accent); Scatter(c, w, h, horizon, 50, (x, y, s) => Stone(c, x, y, s * 10f, t.GroundDeep), 4); break;
            case "shore": Waves(c, w, horizon); Scatter(c, w, h, horizon, 16, (x, y, s) => Palm(c, x, y, s * 44f, t.Accent), 2); Scatter(c, w, h, horizon, 40, (x, y, s) => Shell(c, x, y, s * 6f), 6); break;
            case "canyon": Strata(c, w, h, horizon, t.GroundDeep); Scatter(c, w, h, horizon, 30, (x, y, s) => Cactus(c, x, y, s * 20f, t.Accent), 8); break;
            case "sky": Scatter(c, w, h, horizon, 40, (x, y, s) => Puff(c, x, y, s * 26f, SKColors.White), 3); Rainbow(c, w, horizon); break;
            default: Scatter(c, w, h, horizon, 44, (x, y, s) => Crystal(c, x, y, s * 30f, t.Accent), 1); Scatter(c, w, h, horizon, 30, (x, y, s) => Crystal(c, x, y, s * 18f, new SKColor(0xF0, 0x7A, 0xFF)), 11); break;
        }
    }

    /// <summary>Places <paramref name="count"/> items on the ground, keeping clear of the road band, smaller towards the horizon.</summary>
    private static void Scatter(SKCanvas c, float w, float h, float horizon, int count, Action<float, float, float> draw, int channel = 0)
    {
        for (int i = 0; i < count; i++)
        {
            // A channel takes two noise channels, 3n + 1 and 3n + 2. Channel 13 would reach 40 and
            // 41, which the road step below uses.
            float x = Noise(i, channel * 3 + 1) * w;
            // Before the road step, y runs from horizon + 20 to h - 10, so h must exceed horizon
            // by more than 30.
            float y = horizon + 20f + Noise(i, channel * 3 + 2) * (h - horizon - 30f);
            // The road winds through the middle band; scenery keeps to above and below it.
            if (y > h * 0.47f && y < h * 0.68f) y = y < h * 0.575f ? h * 0.47f - Noise(i, 40) * 20f : h * 0.68f + Noise(i, 41) * 60f;
            // Taken after the road step, so size fits the final y. With h 1000 and horizon 200, a
            // y of 605 moves to between 680 and 740, and 700 gives 0.6 + 0.8 * 500 / 800 = 1.1.
            float s = 0.6f + 0.8f * (y - horizon) / (h - horizon);
            draw(x, y, s);
        }
    }

    /// <summary>Draws what <paramref name="shape"/> holds (and empties it).</summary>
    private static void Draw(SKCanvas c, SKPathBuilder shape, SKPaint paint)
    {
        // Detach hands the geometry to a path disposed here; the builder and the paint stay the
        // caller's to dispose.
        using var path = shape.Detach();
        c.DrawPath(path, paint);
    }

    /// <summary>
    /// Hashes the pair to a repeatable value from 0 up to, but not including, 1. Changing a
    /// constant moves all the scenery placed with it.
    /// </summary>
    internal static float Noise(int i, int channel)
    {
        uint v = (uint)i * 0x9E3779B1u ^ (uint)channel * 0x85EBCA77u;
        v ^= v >> 16;
        v *= 0x7FEB352Du;
        v ^= v >> 15;
        v *= 0x846CA68Bu;
        v ^= v >> 16;
        // 24 bits fit a float exactly, so the largest result, 16777215 / 16777216, does not round
        // up to 1.
        return (v & 0xFFFFFF) / 16777216f;
    }
}
