/*
 * Paints the plants, stones, water and other details of the foreground. Most single objects take a
 * ground point and a size and grow upward by subtracting from y, so they can be scaled and placed
 * freely. Other helpers, such as Flowers, Snowfall and Strata, spread their shapes over the page
 * from its width and height. Each helper makes and disposes its own paints and holds no state, so
 * overlaps depend only on the order of drawing. Bush, Pine and Puff also serve the distant
 * scenery.
 */
using SkiaSharp;

namespace Beadline.Art;

// What grows or lies on each setting's ground.
internal static partial class MapScenery
{
    /// <summary>
    /// Three overlapping circles form the crown, reaching about 1.5 r above the ground point. The
    /// shadow stretches further to the right, and the light spot sits up and to the left, which
    /// matches light from the left.
    /// </summary>
    private static void Bush(SKCanvas c, float x, float y, float r, SKColor color)
    {
        using (var shadow = ArtDraw.Soft(new SKColor(0, 0, 0, 60), 4f)) c.DrawOval(new SKRect(x - r, y - r * 0.2f, x + r * 1.2f, y + r * 0.35f), shadow);
        using var body = ArtDraw.Fill(color);
        c.DrawCircle(x - r * 0.5f, y - r * 0.4f, r * 0.6f, body);
        c.DrawCircle(x + r * 0.4f, y - r * 0.45f, r * 0.65f, body);
        c.DrawCircle(x, y - r * 0.8f, r * 0.7f, body);
        using var lit = ArtDraw.Fill(ArtDraw.Shade(color, 0.3f));
        c.DrawCircle(x - r * 0.2f, y - r * 1.05f, r * 0.3f, lit);
    }

    private static void Flowers(SKCanvas c, float w, float h, float horizon, SKColor color)
    {
        for (int i = 0; i < 160; i++)
        {
            // Flowers start 10 pixels below the horizon, clear of its line by that much.
            float x = Noise(i, 20) * w, y = horizon + 10f + Noise(i, 21) * (h - horizon);
            // The remainder by 3 deals out the colours in turn: flower 0 is white, 1 takes the
            // given colour, 2 is pink, 3 is white again.
            using var petal = ArtDraw.Fill(i % 3 == 0 ? SKColors.White : i % 3 == 1 ? color : new SKColor(0xFF, 0x8C, 0xB4));
            c.DrawCircle(x, y, 3f, petal);
        }
    }

    private static void Pine(SKCanvas c, float x, float y, float h, SKColor color)
    {
        using (var trunk = ArtDraw.Fill(new SKColor(0x5A, 0x36, 0x1C))) c.DrawRect(new SKRect(x - h * 0.06f, y - h * 0.2f, x + h * 0.06f, y), trunk);
        for (int k = 0; k < 3; k++)
        {
            // Tiers narrow and lighten upward, each covering the tip of the one below. The first
            // spans 0.12 to 0.60 of h once its extra 0.15 tip is added, and the last ends at 1.14,
            // so the tree stands 14% taller than h.
            float top = y - h * (0.45f + 0.27f * k), bottom = y - h * (0.12f + 0.25f * k), half = h * (0.38f - 0.08f * k);
            using var tier = new SKPathBuilder();
            tier.MoveTo(x - half, bottom); tier.LineTo(x, top - h * 0.15f); tier.LineTo(x + half, bottom); tier.Close();
            using var paint = ArtDraw.Fill(ArtDraw.Shade(color, 0.08f * k));
            Draw(c, tier, paint);
        }
    }

    private static void SnowPine(SKCanvas c, float x, float y, float h, SKColor color)
    {
        // The tree goes first so that the snow lies on its branches. The 0.26 rise between patches
        // roughly follows the tiers' own spacing, so altering Pine's tiers means adjusting these
        // too.
        Pine(c, x, y, h, color);
        using var snow = ArtDraw.Fill(SKColors.White.WithAlpha(235));
        for (int k = 0; k < 3; k++) c.DrawOval(new SKRect(x - h * 0.2f, y - h * (0.7f + 0.26f * k), x + h * 0.12f, y - h * (0.62f + 0.26f * k)), snow);
    }

    private static void Mushroom(SKCanvas c, float x, float y, float r, SKColor cap)
    {
        using (var stem = ArtDraw.Fill(new SKColor(0xF4, 0xEA, 0xD4))) c.DrawRect(new SKRect(x - r * 0.3f, y - r, x + r * 0.3f, y), stem);
        // The cap spans 0.7 to 1.7 r above the ground and is painted over the stem, which is r
        // tall, so the two join without a gap.
        using (var top = ArtDraw.Fill(cap)) c.DrawOval(new SKRect(x - r, y - r * 1.7f, x + r, y - r * 0.7f), top);
        using var dot = ArtDraw.Fill(SKColors.White);
        c.DrawCircle(x - r * 0.3f, y - r * 1.35f, r * 0.18f, dot);
    }

    private static void Cactus(SKCanvas c, float x, float y, float h, SKColor color)
    {
        // The width follows the height, and the round caps add 0.11 h beyond the ends of the
        // lines.
        using var paint = ArtDraw.Stroke(color, h * 0.22f);
        paint.StrokeCap = SKStrokeCap.Round;
        c.DrawLine(x, y, x, y - h, paint);
        // An arm is two strokes, outward and then up, meeting at the same point; the round caps
        // fill the corner between them.
        c.DrawLine(x, y - h * 0.5f, x - h * 0.3f, y - h * 0.5f, paint);
        c.DrawLine(x - h * 0.3f, y - h * 0.5f, x - h * 0.3f, y - h * 0.75f, paint);
        c.DrawLine(x, y - h * 0.35f, x + h * 0.28f, y - h * 0.35f, paint);
        c.DrawLine(x + h * 0.28f, y - h * 0.35f, x + h * 0.28f, y - h * 0.6f, paint);
        using var lit = ArtDraw.Stroke(ArtDraw.Shade(color, 0.3f), h * 0.05f);
        c.DrawLine(x - h * 0.04f, y - h * 0.1f, x - h * 0.04f, y - h * 0.9f, lit);
    }

    private static void Stone(SKCanvas c, float x, float y, float r, SKColor color)
    {
        // The gradient is a little taller than the oval, so the lightest and darkest tones fall
        // just outside the stone.
        using var paint = ArtDraw.VerticalGradient(new SKRect(0, y - r, 0, y + r * 0.6f), ArtDraw.Shade(color, 0.3f), ArtDraw.Shade(color, -0.2f));
        c.DrawOval(new SKRect(x - r, y - r * 0.7f, x + r, y + r * 0.5f), paint);
    }

    private static void Snowfall(SKCanvas c, float w, float h)
    {
        using var flake = ArtDraw.Fill(SKColors.White.WithAlpha(200));
        // Flakes cover the full page, sky included, and land over whatever has been painted
        // before.
        for (int i = 0; i < 260; i++) c.DrawCircle(Noise(i, 30) * w, Noise(i, 31) * h, 1.2f + Noise(i, 32) * 2f, flake);
    }

    /// <summary>
    /// Here y is the middle of the pool, not its foot. The height is 0.4 of the width, which lays
    /// the water flat, and the two pads stay inside the oval.
    /// </summary>
    private static void Pool(SKCanvas c, float x, float y, float r, SKColor water)
    {
        using (var pool = ArtDraw.VerticalGradient(new SKRect(0, y - r * 0.4f, 0, y + r * 0.4f), ArtDraw.Shade(water, -0.2f), ArtDraw.Shade(water, 0.2f)))
            c.DrawOval(new SKRect(x - r, y - r * 0.4f, x + r, y + r * 0.4f), pool);
        using var pad = ArtDraw.Fill(new SKColor(0x5E, 0xA8, 0x3E));
        c.DrawOval(new SKRect(x - r * 0.4f, y - r * 0.12f, x - r * 0.1f, y + r * 0.06f), pad);
        c.DrawOval(new SKRect(x + r * 0.2f, y, x + r * 0.5f, y + r * 0.16f), pad);
    }

    private static void Reeds(SKCanvas c, float x, float y, float h, SKColor color)
    {
        using var stalk = ArtDraw.Stroke(color, 2.5f);
        // The stalks stand 4 pixels apart at the ground and 7 at the tips, so they fan out. The
        // outer two are 85% of h, and the middle one keeps the full height because the head is
        // placed on its tip.
        for (int k = -1; k <= 1; k++) c.DrawLine(x + k * 4f, y, x + k * 7f, y - h * (1f - 0.15f * MathF.Abs(k)), stalk);
        using var head = ArtDraw.Fill(new SKColor(0x6A, 0x44, 0x24));
        c.DrawOval(new SKRect(x - 3f, y - h - 10f, x + 3f, y - h + 2f), head);
    }

    private static void LavaRivers(SKCanvas c, float w, float h, float horizon, SKColor lava)
    {
        for (int k = 0; k < 3; k++)
        {
            using var path = new SKPathBuilder();
            // Rivers divide the ground evenly: with 300 pixels from horizon to bottom they start
            // 40, 140 and 240 below the horizon. The k * 2 term in the wave keeps them from
            // running parallel.
            float y0 = horizon + 40f + k * (h - horizon) / 3f;
            path.MoveTo(0, y0);
            for (int x = 0; x <= w; x += 30) path.LineTo(x, y0 + 16f * MathF.Sin(x * 0.01f + k * 2f));
            // The soft paint fills by default, so it has to be set to stroke before it can draw a
            // line. It goes first, leaving the lighter core on top.
            using (var glow = ArtDraw.Soft(lava.WithAlpha(140), 10f)) { glow.Style = SKPaintStyle.Stroke; glow.StrokeWidth = 22f; Draw(c, path, glow); }
            using var core = ArtDraw.Stroke(ArtDraw.Shade(lava, 0.35f), 6f);
            Draw(c, path, core);
        }
    }

    private static void Waves(SKCanvas c, float w, float horizon)
    {
        using var foam = ArtDraw.Stroke(SKColors.White.WithAlpha(220), 4f);
        using var path = new SKPathBuilder();
        path.MoveTo(0, horizon + 30f);
        for (int x = 0; x <= w; x += 10) path.LineTo(x, horizon + 30f + 5f * MathF.Sin(x * 0.05f));
        Draw(c, path, foam);
    }

    private static void Palm(SKCanvas c, float x, float y, float h, SKColor leaf)
    {
        using var trunk = ArtDraw.Stroke(new SKColor(0x9A, 0x6A, 0x3A), h * 0.09f);
        trunk.StrokeCap = SKStrokeCap.Round;
        using var bend = new SKPathBuilder();
        // The trunk ends at (x + 0.25 h, y - h), and the crown point below repeats that sum;
        // change both or the leaves come loose.
        bend.MoveTo(x, y); bend.QuadTo(x + h * 0.1f, y - h * 0.5f, x + h * 0.25f, y - h);
        Draw(c, bend, trunk);
        using var leaves = ArtDraw.Stroke(leaf, h * 0.08f);
        leaves.StrokeCap = SKStrokeCap.Round;
        float tx = x + h * 0.25f, ty = y - h;
        for (int k = 0; k < 6; k++)
        {
            // Angles go from 189 to 351 degrees in steps of 32.4. Their sines are negative, which
            // points upward here, so six fronds fan from left to right over the trunk.
            float a = MathF.PI * (1.05f + k * 0.18f);
            using var frond = new SKPathBuilder();
            frond.MoveTo(tx, ty);
            // The control point is lifted by 0.1 h and the end dropped by 0.12 h, so a frond
            // arches and then droops.
            frond.QuadTo(tx + MathF.Cos(a) * h * 0.3f, ty + MathF.Sin(a) * h * 0.3f - h * 0.1f, tx + MathF.Cos(a) * h * 0.5f, ty + MathF.Sin(a) * h * 0.3f + h * 0.12f);
            Draw(c, frond, leaves);
        }
    }

    private static void Shell(SKCanvas c, float x, float y, float r)
    {
        using var paint = ArtDraw.Fill(new SKColor(0xFF, 0xC8, 0xB4));
        c.DrawOval(new SKRect(x - r, y - r * 0.7f, x + r, y + r * 0.5f), paint);
    }

    private static void Strata(SKCanvas c, float w, float h, float horizon, SKColor dark)
    {
        using var band = ArtDraw.Stroke(dark.WithAlpha(90), 6f);
        for (float y = horizon + 30f; y < h; y += 34f)
        {
            using var line = new SKPathBuilder();
            line.MoveTo(0, y);
            // Adding y to the phase shifts the wave from band to band, so that they do not repeat
            // the same curve. The low alpha lets the ground show through.
            for (int x = 0; x <= w; x += 40) line.LineTo(x, y + 8f * MathF.Sin(x * 0.008f + y));
            Draw(c, line, band);
        }
    }

    private static void Puff(SKCanvas c, float x, float y, float r, SKColor color)
    {
        using var body = ArtDraw.Fill(color);
        c.DrawCircle(x - r, y, r * 0.7f, body);
        c.DrawCircle(x, y - r * 0.35f, r, body);
        c.DrawCircle(x + r, y, r * 0.75f, body);
        // The rectangle fills the gaps beneath the circles and gives the cloud a flat middle at
        // the bottom. The pieces are blended one by one, so a translucent colour would reveal
        // their overlaps.
        c.DrawRect(new SKRect(x - r, y, x + r, y + r * 0.6f), body);
    }

    private static void Rainbow(SKCanvas c, float w, float horizon)
    {
        SKColor[] bands = { new(0xFF, 0x5A, 0x5A, 120), new(0xFF, 0xB4, 0x4A, 120), new(0xFF, 0xF0, 0x5A, 120), new(0x6A, 0xD8, 0x6A, 120), new(0x5A, 0xA8, 0xFF, 120) };
        for (int k = 0; k < bands.Length; k++)
        {
            using var arc = ArtDraw.Stroke(bands[k], 10f);
            // The radius shrinks by 10 per band, equal to the stroke width, so the bands touch
            // without gap or overlap, from 260 down to 220.
            float r = 260f - k * 10f;
            // A sweep of 180 degrees from the left, clockwise with y down, draws the upper half.
            // The centre is 60 pixels below the horizon, so ground painted later hides the arc's
            // feet.
            c.DrawArc(new SKRect(w * 0.62f - r, horizon + 60f - r, w * 0.62f + r, horizon + 60f + r), 180f, 180f, false, arc);
        }
    }

    private static void Crystal(SKCanvas c, float x, float y, float h, SKColor color)
    {
        using (var glow = ArtDraw.Soft(color.WithAlpha(110), 10f)) c.DrawCircle(x, y - h * 0.5f, h * 0.6f, glow);
        for (int k = -1; k <= 1; k++)
        {
            // The middle shard has full height and its neighbours 65%. They stand 0.25 h apart
            // with half widths of 0.13 h, so they overlap by 0.01 h and look like one cluster.
            float hh = h * (k == 0 ? 1f : 0.65f), cx = x + k * h * 0.25f, half = h * 0.13f;
            using var shard = new SKPathBuilder();
            // The tip moves 3 pixels outward on the side shards, and not at all on the middle one,
            // where k is 0. The white edge line ends at the same tip.
            shard.MoveTo(cx - half, y); shard.LineTo(cx - half, y - hh * 0.8f); shard.LineTo(cx + k * 3f, y - hh); shard.LineTo(cx + half, y - hh * 0.8f); shard.LineTo(cx + half, y); shard.Close();
            using (var face = ArtDraw.VerticalGradient(new SKRect(0, y - hh, 0, y), ArtDraw.Shade(color, 0.45f), ArtDraw.Shade(color, -0.2f))) Draw(c, shard, face);
            using var edge = ArtDraw.Stroke(SKColors.White.WithAlpha(150), 1.5f);
            c.DrawLine(cx, y - 2f, cx + k * 3f, y - hh, edge);
        }
    }
}
