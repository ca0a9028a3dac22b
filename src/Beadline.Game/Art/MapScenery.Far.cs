/*
 * Paints the distant scenery as independent helpers, which take the canvas, the page width, a base
 * or horizon height and colours. Heights are subtracted from that base because y grows downward.
 * Scattered items get position and size from Noise, called with an item number and a channel; the
 * code scales its result as a fraction from 0 to 1, and different channels keep x, y and size
 * apart. Clouds, Pines and Islands repeat the smaller shapes Puff, Pine and Bush. No state is
 * shared, so only the order of painting decides what covers what.
 */
using SkiaSharp;

namespace Beadline.Art;

// What stands on each setting's horizon.
internal static partial class MapScenery
{
    /// <summary>
    /// Fills a rolling ridge whose lower edge is 30 pixels under the horizon. The page's ground
    /// line dips at most 22 pixels, so ground painted later at the same horizon hides that edge.
    /// </summary>
    private static void Hills(SKCanvas c, SKColor color, float w, float horizon, float height, float freq)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(0, horizon + 30f);
        // The first factor runs from 0 to 1 and the second from 0.2 to 1, so the ridge stays
        // between the horizon and the full height. At x 0 they give about 0.98 * 0.6, or 59 pixels
        // for a height of 100.
        for (int x = 0; x <= w; x += 16) path.LineTo(x, horizon - height * (0.5f + 0.5f * MathF.Sin(x * freq + 1.3f)) * (0.6f + 0.4f * MathF.Sin(x * freq * 2.7f)));
        path.LineTo(w, horizon + 30f);
        path.Close();
        using var paint = ArtDraw.VerticalGradient(new SKRect(0, horizon - height, 0, horizon + 30f), ArtDraw.Shade(color, 0.15f), color);
        Draw(c, path, paint);
    }

    private static void Sun(SKCanvas c, float x, float y, SKColor color)
    {
        // The blurred halo goes under the solid disc, which keeps the disc's edge sharp.
        using (var glow = ArtDraw.Soft(color.WithAlpha(120), 30f)) c.DrawCircle(x, y, 60f, glow);
        using var disc = ArtDraw.Fill(color);
        c.DrawCircle(x, y, 32f, disc);
    }

    private static void Clouds(SKCanvas c, float w, float horizon, SKColor color)
    {
        for (int i = 0; i < 9; i++)
        {
            // Clouds stay in the upper sky, from y 30 down to 30 plus 55% of the horizon. The
            // scale of 0.7 to 1.5 gives puff radii of about 18 to 39.
            float x = Noise(i, 50) * w, y = 30f + Noise(i, 51) * (horizon * 0.55f), s = 0.7f + Noise(i, 52) * 0.8f;
            Puff(c, x, y, 26f * s, color);
        }
    }

    /// <summary>
    /// Plants a row of trees from just outside the left edge to beyond the right one, so the row
    /// has no bare ends. The step must be above zero or the loop would not finish. Heights vary
    /// from 0.7 to 1.2 times the given one, and a tree shifts right by up to half a step.
    /// </summary>
    private static void Pines(SKCanvas c, float w, float baseY, float height, SKColor color, float step, int channel)
    {
        for (float x = -10f; x < w + step; x += step)
        {
            float h = height * (0.7f + 0.5f * Noise((int)x, channel));
            Pine(c, x + Noise((int)x, channel + 5) * step * 0.5f, baseY, h, color);
        }
    }

    private static void Dunes(SKCanvas c, SKColor color, float w, float horizon, float height)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(0, horizon + 30f);
        // The absolute sine makes rounded dunes that meet in sharp dips, about 628 pixels apart.
        // It is also required by the power, since a negative base with exponent 0.7 gives NaN. The
        // power fattens the slopes: 0.5 becomes about 0.62.
        for (int x = 0; x <= w; x += 12) path.LineTo(x, horizon - height * MathF.Pow(MathF.Abs(MathF.Sin(x * 0.005f)), 0.7f));
        path.LineTo(w, horizon + 30f);
        path.Close();
        using var paint = ArtDraw.VerticalGradient(new SKRect(0, horizon - height, 0, horizon), ArtDraw.Shade(color, 0.25f), color);
        Draw(c, path, paint);
    }

    private static void Pyramids(SKCanvas c, float w, float horizon, SKColor color)
    {
        foreach (float x in new[] { w * 0.3f, w * 0.36f, w * 0.72f })
        {
            // The two on the left half get size 90 and the right one 70. The height is 0.9 of
            // that, so 81 and 63 pixels.
            float s = x > w * 0.5f ? 70f : 90f;
            using var lit = ArtDraw.Fill(ArtDraw.Shade(color, 0.2f));
            using var dark = ArtDraw.Fill(ArtDraw.Shade(color, -0.2f));
            using var left = new SKPathBuilder();
            // The lit and dark halves share the vertical line at x, which makes it read as the
            // pyramid's front edge.
            left.MoveTo(x - s, horizon); left.LineTo(x, horizon - s * 0.9f); left.LineTo(x, horizon); left.Close();
            using var right = new SKPathBuilder();
            right.MoveTo(x, horizon - s * 0.9f); right.LineTo(x + s, horizon); right.LineTo(x, horizon); right.Close();
            Draw(c, left, lit);
            Draw(c, right, dark);
        }
    }

    private static void Peaks(SKCanvas c, float w, float baseY, SKColor rock, SKColor snow, float height, int channel)
    {
        for (int i = 0; i < 14; i++)
        {
            // Dividing by 13 puts the first of 14 peaks at the left edge and the last at the
            // right, before a shift of up to 30 pixels either way. The half width follows the
            // height, so all slopes are equally steep.
            float x = i * w / 13f + (Noise(i, channel) - 0.5f) * 60f, h = height * (0.55f + 0.45f * Noise(i, channel + 1)), half = h * 0.9f;
            using var body = new SKPathBuilder();
            body.MoveTo(x - half, baseY); body.LineTo(x, baseY - h); body.LineTo(x + half, baseY); body.Close();
            using (var paint = ArtDraw.VerticalGradient(new SKRect(0, baseY - h, 0, baseY), ArtDraw.Shade(rock, 0.1f), ArtDraw.Shade(rock, -0.15f))) Draw(c, body, paint);
            using var cap = new SKPathBuilder();
            // The cap's outer corners lie on the slopes: at 65% of the height, the remaining half
            // width is 35%. The two inner points at 72% and 60% make the snow line ragged.
            cap.MoveTo(x - half * 0.35f, baseY - h * 0.65f); cap.LineTo(x, baseY - h); cap.LineTo(x + half * 0.35f, baseY - h * 0.65f);
            cap.LineTo(x + half * 0.12f, baseY - h * 0.72f); cap.LineTo(x - half * 0.1f, baseY - h * 0.6f); cap.Close();
            using var white = ArtDraw.Fill(snow);
            Draw(c, cap, white);
        }
    }

    /// <summary>
    /// Draws twelve bare trees, a leaning trunk with a branch to each side, sharing one
    /// round-capped paint. The mist comes last so that it veils the feet of the trunks.
    /// </summary>
    private static void DeadTrees(SKCanvas c, float w, float baseY, SKColor color)
    {
        using var paint = ArtDraw.Stroke(color, 5f);
        paint.StrokeCap = SKStrokeCap.Round;
        for (int i = 0; i < 12; i++)
        {
            float x = Noise(i, 60) * w, h = 50f + Noise(i, 61) * 40f;
            c.DrawLine(x, baseY, x + 4f, baseY - h, paint);
            c.DrawLine(x + 3f, baseY - h * 0.6f, x - 18f, baseY - h * 0.85f, paint);
            c.DrawLine(x + 4f, baseY - h * 0.75f, x + 22f, baseY - h * 0.95f, paint);
        }
        using var mist = ArtDraw.Soft(SKColors.White.WithAlpha(70), 16f);
        c.DrawRect(new SKRect(0, baseY - 30f, w, baseY + 20f), mist);
    }

    private static void Volcanoes(SKCanvas c, float w, float baseY, SKColor rock, SKColor lava)
    {
        // Pairs of centre and height. Other measures scale from the height: at 210, the cone is
        // 273 pixels wide to either side at its base and about 46 at the crater.
        foreach (var (x, h) in new[] { (w * 0.18f, 170f), (w * 0.55f, 210f), (w * 0.85f, 150f) })
        {
            using var body = new SKPathBuilder();
            body.MoveTo(x - h * 1.3f, baseY); body.LineTo(x - h * 0.22f, baseY - h); body.LineTo(x + h * 0.22f, baseY - h); body.LineTo(x + h * 1.3f, baseY); body.Close();
            using (var paint = ArtDraw.VerticalGradient(new SKRect(0, baseY - h, 0, baseY), ArtDraw.Shade(rock, 0.15f), ArtDraw.Shade(rock, -0.3f))) Draw(c, body, paint);
            // The glow follows the cone so that it lies over the crater's rim, and the lava stream
            // and smoke then go over both.
            using (var glow = ArtDraw.Soft(lava.WithAlpha(200), 22f)) c.DrawOval(new SKRect(x - h * 0.3f, baseY - h - 30f, x + h * 0.3f, baseY - h + 14f), glow);
            using var flow = ArtDraw.Stroke(lava, 7f);
            flow.StrokeCap = SKStrokeCap.Round;
            using var drip = new SKPathBuilder();
            drip.MoveTo(x, baseY - h); drip.QuadTo(x + 20f, baseY - h * 0.5f, x - 10f, baseY);
            Draw(c, drip, flow);
            using var smoke = ArtDraw.Soft(new SKColor(0x50, 0x40, 0x40, 150), 14f);
            // Four puffs drift 14 pixels right and 34 up at a time while growing from radius 24 to
            // 48, so the smoke widens as it rises.
            for (int k = 0; k < 4; k++) c.DrawCircle(x + k * 14f, baseY - h - 40f - k * 34f, 24f + k * 8f, smoke);
        }
    }

    /// <summary>
    /// Fills a band from 60 pixels above the horizon to 40 below, so the water overlaps the place
    /// where the ground begins.
    /// </summary>
    private static void Sea(SKCanvas c, float w, float horizon, SKColor sea)
    {
        using var water = ArtDraw.VerticalGradient(new SKRect(0, horizon - 60f, 0, horizon + 40f), ArtDraw.Shade(sea, -0.1f), ArtDraw.Shade(sea, 0.35f));
        c.DrawRect(new SKRect(0, horizon - 60f, w, horizon + 40f), water);
        using var glint = ArtDraw.Stroke(SKColors.White.WithAlpha(150), 2f);
        for (int i = 0; i < 60; i++)
        {
            // Glints fall between 50 above and 30 below the horizon, which keeps them within the
            // water band.
            float x = Noise(i, 70) * w, y = horizon - 50f + Noise(i, 71) * 80f;
            c.DrawLine(x, y, x + 14f, y, glint);
        }
        using var sail = ArtDraw.Fill(SKColors.White);
        using var hull = ArtDraw.Fill(new SKColor(0x8A, 0x4A, 0x22));
        float bx = w * 0.7f, by = horizon - 30f;
        c.DrawRect(new SKRect(bx - 24f, by, bx + 24f, by + 8f), hull);
        using var s1 = new SKPathBuilder();
        s1.MoveTo(bx, by - 40f); s1.LineTo(bx + 22f, by - 2f); s1.LineTo(bx, by - 2f); s1.Close();
        Draw(c, s1, sail);
    }

    private static void Mesas(SKCanvas c, float w, float baseY, SKColor rock)
    {
        for (int i = 0; i < 7; i++)
        {
            // Tops lie 100 to 170 pixels above the base, and half widths run from 60 to 120.
            float x = i * w / 6.5f + Noise(i, 80) * 60f, top = baseY - 100f - Noise(i, 81) * 70f, half = 60f + Noise(i, 82) * 60f;
            using var body = new SKPathBuilder();
            body.MoveTo(x - half - 20f, baseY); body.LineTo(x - half, top); body.LineTo(x + half, top); body.LineTo(x + half + 20f, baseY); body.Close();
            using (var paint = ArtDraw.VerticalGradient(new SKRect(0, top, 0, baseY), ArtDraw.Shade(rock, 0.2f), ArtDraw.Shade(rock, -0.2f))) Draw(c, body, paint);
            using var band = ArtDraw.Stroke(ArtDraw.Shade(rock, -0.3f), 3f);
            // The sides lean out by 20 pixels from top to base, so a band is widened by the share
            // of the way down. Halfway, that is 10 pixels at both ends. A change to the lean in
            // the body's corners must be repeated here.
            for (float y = top + 18f; y < baseY; y += 22f) c.DrawLine(x - half - (y - top) / (baseY - top) * 20f, y, x + half + (y - top) / (baseY - top) * 20f, y, band);
        }
    }

    private static void Islands(SKCanvas c, float w, float y, SKColor accent)
    {
        for (int i = 0; i < 5; i++)
        {
            float x = 150f + i * w / 5f + Noise(i, 90) * 80f, yy = y + Noise(i, 91) * 60f, r = 50f + Noise(i, 92) * 30f;
            using var rock = new SKPathBuilder();
            // The triangle points down, as the underside of a floating island. The grass oval, 4
            // pixels wider on both sides, then hides its flat top edge.
            rock.MoveTo(x - r, yy); rock.LineTo(x + r, yy); rock.LineTo(x + r * 0.2f, yy + r * 0.9f); rock.Close();
            using (var earth = ArtDraw.Fill(new SKColor(0x9A, 0x6A, 0x44))) Draw(c, rock, earth);
            using (var grass = ArtDraw.Fill(new SKColor(0x6C, 0xC0, 0x4A))) c.DrawOval(new SKRect(x - r - 4f, yy - 10f, x + r + 4f, yy + 8f), grass);
            Bush(c, x - r * 0.3f, yy - 6f, 14f, new SKColor(0x3E, 0x8E, 0x2E));
            using var star = ArtDraw.Fill(accent);
            c.DrawCircle(x + r * 0.4f, yy - 14f, 5f, star);
        }
    }

    private static void Stalactites(SKCanvas c, float w, SKColor rock, SKColor glow)
    {
        using var paint = ArtDraw.Fill(ArtDraw.Shade(rock, -0.2f));
        for (int i = 0; i < 40; i++)
        {
            // Spikes hang from the top of the page, 40 to 130 pixels long. Dividing by 39 places
            // the first and last of 40 on the side edges.
            float x = i * w / 39f, len = 40f + Noise(i, 95) * 90f, half = 12f + Noise(i, 96) * 14f;
            using var spike = new SKPathBuilder();
            spike.MoveTo(x - half, 0); spike.LineTo(x + half, 0); spike.LineTo(x, len); spike.Close();
            Draw(c, spike, paint);
        }
        using var dots = ArtDraw.Soft(glow.WithAlpha(160), 4f);
        // Eighty glowing specks float from y 90 to 210, partly among the longer spikes; being
        // painted later, they show in front.
        for (int i = 0; i < 80; i++) c.DrawCircle(Noise(i, 97) * w, 90f + Noise(i, 98) * 120f, 2f + Noise(i, 99) * 2.5f, dots);
    }
}
