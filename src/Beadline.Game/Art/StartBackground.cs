/*
 * Paints the landscape in one pass, from the sky forward to a darkened border, so each later layer
 * covers the ones before it. Most positions are fractions of the width or height, turned into
 * pixels as they are used, while small details have fixed pixel sizes. The road's centre line and
 * width come from StartRoad, which the road, the hole and the flower placement all consult, so
 * they stay in step when its curve changes. Nothing is random and no state is kept between steps;
 * scattered details get their places from their loop index.
 */
using Beadline.Engine.Rendering;
using SkiaSharp;

namespace Beadline.Art;

/// <summary>
/// The start screen's landscape: a warm sky with the sun on the upper left, layered hills with
/// trees, and the winding marble road (<see cref="StartRoad"/>) ending in a golden hole.
/// </summary>
internal static class StartBackground
{
    /// <summary>
    /// StartArt takes its scale from Height (540 / 12 = 45 pixels per world unit), so changing it
    /// rescales the sprite, while pixel-sized details such as tree and bush radii stay as they are.
    /// </summary>
    public const int Width = 960, Height = 540;

    /// <summary>
    /// The order matters: the hole must follow the road to cover its far end, and the vignette
    /// comes last so that it darkens everything beneath it.
    /// </summary>
    public static Texture Build(string name) => SkiaCanvasTexture.Render(name, Width, Height, canvas =>
    {
        DrawSky(canvas);
        DrawHills(canvas, 0.585f, Palette.Mix(Palette.HillFar, Palette.SkyMid, 0.35f), Palette.HillFar, 0.03f, 1.3f, 0.2f);
        DrawHills(canvas, 0.635f, Palette.Mix(Palette.HillMid, SKColors.White, 0.2f), Palette.HillMid, 0.045f, 2.1f, 1.1f);
        // Each tuple is the foot of the trunk as fractions of the picture, then a scale. Every
        // foot is at 0.655 or higher up, above the meadow painted next, whose edge never rises
        // past 0.66, so the trees stand on the hills.
        DrawTrees(canvas, new[] { (0.08f, 0.64f, 0.7f), (0.13f, 0.655f, 0.55f), (0.9f, 0.63f, 0.65f), (0.95f, 0.645f, 0.5f), (0.56f, 0.625f, 0.4f) });
        DrawGround(canvas);
        DrawRoad(canvas);
        DrawHole(canvas);
        DrawForeground(canvas);
        DrawVignette(canvas);
    });

    private static void DrawSky(SKCanvas canvas)
    {
        var rect = new SKRect(0, 0, Width, Height);
        // The horizon colour is reached at 0.62 × 540, about 335 pixels down, close to the hill
        // tops.
        using (var sky = ArtDraw.VerticalGradient(rect, new[] { Palette.SkyTop, Palette.SkyMid, Palette.SkyHorizon }, new[] { 0f, 0.42f, 0.62f }))
            canvas.DrawRect(rect, sky);

        // Centre of the sun at about (154, 92), shared by rays, glow and disc.
        float sx = Width * 0.16f, sy = Height * 0.17f;
        using (var rays = new SKPaint { IsAntialias = true })
        {
            // The light fades to nothing 528 pixels from the sun, well before the wedges end at
            // 960, so their outer edges never show.
            rays.Shader = SKShader.CreateRadialGradient(new SKPoint(sx, sy), Width * 0.55f,
                new[] { Palette.SunGlow.WithAlpha(45), Palette.SunGlow.WithAlpha(0) }, SKShaderTileMode.Clamp);
            for (int i = 0; i < 14; i++)
            {
                // Fourteen wedges start about 25.7° apart and are 9° wide, leaving gaps of almost
                // 17°.
                float a0 = i * MathF.Tau / 14f, a1 = a0 + MathF.Tau / 40f;
                using var wedge = new SKPathBuilder();
                wedge.MoveTo(sx, sy);
                wedge.LineTo(sx + MathF.Cos(a0) * Width, sy + MathF.Sin(a0) * Width);
                wedge.LineTo(sx + MathF.Cos(a1) * Width, sy + MathF.Sin(a1) * Width);
                wedge.Close();
                using var path = wedge.Detach();
                canvas.DrawPath(path, rays);
            }
        }
        using (var glow = new SKPaint { IsAntialias = true })
        {
            glow.Shader = SKShader.CreateRadialGradient(new SKPoint(sx, sy), Height * 0.5f,
                new[] { SKColors.White, Palette.SunGlow.WithAlpha(200), Palette.SunGlow.WithAlpha(60), Palette.SunGlow.WithAlpha(0) },
                new[] { 0f, 0.12f, 0.35f, 1f }, SKShaderTileMode.Clamp);
            // The circle has the same radius as the gradient, whose last stop is transparent, so
            // the glow has no visible edge.
            canvas.DrawCircle(sx, sy, Height * 0.5f, glow);
        }
        using (var sun = ArtDraw.Fill(new SKColor(0xFF, 0xFB, 0xE8)))
            canvas.DrawCircle(sx, sy, Height * 0.055f, sun);

        // Faint far clouds; the moving ones are separate sprites.
        using var cloud = ArtDraw.Soft(SKColors.White.WithAlpha(120), 6f);
        // Each tuple holds a centre and a scale; the first gives an oval 156 pixels wide around
        // (403, 76). The three shapes are translucent, so a cloud is denser where they overlap.
        foreach (var (x, y, s) in new[] { (0.42f, 0.14f, 1f), (0.7f, 0.24f, 0.8f), (0.9f, 0.1f, 0.6f), (0.3f, 0.36f, 0.55f) })
        {
            float cx = x * Width, cy = y * Height, r = 26 * s;
            canvas.DrawOval(new SKRect(cx - r * 3, cy - r * 0.6f, cx + r * 3, cy + r * 0.7f), cloud);
            canvas.DrawCircle(cx - r, cy - r * 0.3f, r, cloud);
            canvas.DrawCircle(cx + r * 0.6f, cy - r * 0.5f, r * 1.2f, cloud);
        }
    }

    /// <summary>A band of rolling hills whose tops sit around <paramref name="baseline"/> (fraction of height).</summary>
    private static void DrawHills(SKCanvas canvas, float baseline, SKColor top, SKColor bottom, float amplitude, float frequency, float phase)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(0, Height);
        // 97 points, 10 pixels apart, are close enough for the straight segments to pass for a
        // curve.
        for (int i = 0; i <= 96; i++)
        {
            float x = i / 96f;
            // The weights 0.6 and 0.4 add up to 1, so the crests stay within the amplitude:
            // baseline 0.585 with amplitude 0.03 gives 0.555 to 0.615, or about 300 to 332 pixels.
            // The factor 2.3 is not whole, which keeps the waves from looking alike.
            float y = baseline - amplitude * (MathF.Sin(x * MathF.Tau * frequency + phase) * 0.6f + MathF.Sin(x * MathF.Tau * frequency * 2.3f + phase * 1.7f) * 0.4f);
            builder.LineTo(x * Width, y * Height);
        }
        builder.LineTo(Width, Height);
        builder.Close();
        using var path = builder.Detach();
        // The gradient starts at the highest level a crest can reach, so no part of the hills lies
        // above it.
        var bounds = new SKRect(0, (baseline - amplitude) * Height, Width, (baseline + 0.12f) * Height);
        using (var fill = ArtDraw.VerticalGradient(bounds, top, bottom))
            canvas.DrawPath(path, fill);
        // Light from the upper left: brighten the left, shade the right.
        using var light = new SKPaint { IsAntialias = true };
        // With no positions given, the three colours are spread evenly and the clear one falls
        // halfway.
        light.Shader = SKShader.CreateLinearGradient(new SKPoint(0, bounds.Top), new SKPoint(Width, bounds.Bottom),
            new[] { SKColors.White.WithAlpha(50), SKColors.White.WithAlpha(0), Palette.Shadow.WithAlpha(40) }, null, SKShaderTileMode.Clamp);
        canvas.DrawPath(path, light);
    }

    private static void DrawGround(SKCanvas canvas)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(0, Height * 0.72f);
        // All four heights of this curve lie between 0.66 and 0.72, and so does the curve itself;
        // the gradient below can therefore start at 0.66.
        builder.CubicTo(Width * 0.3f, Height * 0.66f, Width * 0.65f, Height * 0.7f, Width, Height * 0.66f);
        builder.LineTo(Width, Height);
        builder.LineTo(0, Height);
        builder.Close();
        using var path = builder.Detach();
        var bounds = new SKRect(0, Height * 0.66f, Width, Height);
        using (var fill = ArtDraw.VerticalGradient(bounds, Palette.Mix(Palette.HillNear, SKColors.White, 0.12f), Palette.HillNearDark))
            canvas.DrawPath(path, fill);

        // Sunlit swells and shaded hollows give the meadow some relief.
        canvas.Save();
        // The clip keeps blurred patches and grass off the hills. Tuft 0 starts at 0.7 of the
        // height on the left edge, where the meadow only begins at 0.72, so it is cut away.
        // Restore must follow the last tuft.
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        foreach (var (x, y, rx, ry, lit) in new[] { (0.18f, 0.80f, 0.22f, 0.07f, true), (0.55f, 0.74f, 0.25f, 0.05f, true), (0.45f, 0.97f, 0.3f, 0.08f, true), (0.88f, 0.78f, 0.18f, 0.06f, false), (0.3f, 0.9f, 0.16f, 0.05f, false) })
        {
            using var patch = ArtDraw.Soft(lit ? new SKColor(0xB4, 0xEA, 0x64, 70) : new SKColor(0x1A, 0x50, 0x18, 60), 18f);
            canvas.DrawOval(new SKRect((x - rx) * Width, (y - ry) * Height, (x + rx) * Width, (y + ry) * Height), patch);
        }
        using var tuft = ArtDraw.Stroke(new SKColor(0x2A, 0x70, 0x20, 150), 1.4f);
        for (int i = 0; i < 70; i++)
        {
            // Taking the fraction of a multiple of the index scatters the tufts evenly and
            // identically on every build. Tuft 1 lands at about (725, 470) with h near 5.8; h
            // grows from 3 at the top to almost 8 at the bottom, so nearer grass looks taller.
            float x = ((i * 0.7548777f) % 1f) * Width, y = (0.7f + ((i * 0.5698403f) % 1f) * 0.3f) * Height, h = 3f + 5f * (y / Height - 0.7f) / 0.3f;
            canvas.DrawLine(x, y, x - h * 0.3f, y - h, tuft);
            canvas.DrawLine(x + 2, y, x + 2 + h * 0.2f, y - h * 1.1f, tuft);
        }
        canvas.Restore();
    }

    private static void DrawRoad(SKCanvas canvas)
    {
        // There are 160 steps and therefore 161 points per edge, including both ends of the road.
        const int samples = 160;
        var left = new SKPoint[samples + 1];
        var right = new SKPoint[samples + 1];
        var outerL = new SKPoint[samples + 1];
        var outerR = new SKPoint[samples + 1];
        for (int i = 0; i <= samples; i++)
        {
            float t = i / (float)samples;
            var p = StartRoad.Point(t);
            // The direction is measured across a short span around t. Clamping keeps t within 0 to
            // 1, so at the ends the span covers just one side.
            var q = StartRoad.Point(Math.Min(1f, t + 0.005f)) - StartRoad.Point(Math.Max(0f, t - 0.005f));
            // The direction is scaled to pixels before the quarter turn; as width and height
            // differ, turning the raw fractions would give edges that are not square to the road.
            var n = new SKPoint(-q.Y * Height, q.X * Width);
            // The lower limit avoids a division by zero if both sampled points coincide.
            float len = MathF.Max(1e-4f, MathF.Sqrt(n.X * n.X + n.Y * n.Y));
            n = new SKPoint(n.X / len, n.Y / len);
            float hw = StartRoad.Width(t) * Width / 2f;
            var c = new SKPoint(p.X * Width, p.Y * Height);
            left[i] = c + new SKPoint(n.X * hw, n.Y * hw);
            right[i] = c - new SKPoint(n.X * hw, n.Y * hw);
            // The kerb reaches 1.3 half-widths out, so 15% of the road's width shows on each side
            // once the paving covers the middle.
            outerL[i] = c + new SKPoint(n.X * hw * 1.3f, n.Y * hw * 1.3f);
            outerR[i] = c - new SKPoint(n.X * hw * 1.3f, n.Y * hw * 1.3f);
        }

        using (var shadow = ArtDraw.Soft(Palette.Shadow.WithAlpha(70), 4f))
        using (var band = Band(outerL, outerR, 3f, 5f))
            canvas.DrawPath(band, shadow);
        using (var kerb = Band(outerL, outerR, 0, 0))
        using (var kerbPaint = ArtDraw.Fill(Palette.RoadStoneDark))
            canvas.DrawPath(kerb, kerbPaint);
        using (var road = Band(left, right, 0, 0))
        {
            using (var roadPaint = ArtDraw.VerticalGradient(new SKRect(0, Height * 0.6f, Width, Height), Palette.Mix(Palette.RoadStone, Palette.SkyHorizon, 0.3f), Palette.RoadStone))
                canvas.DrawPath(road, roadPaint);
            using var edge = ArtDraw.Stroke(Palette.Mix(Palette.RoadStone, SKColors.White, 0.5f).WithAlpha(160), 1.5f);
            canvas.DrawPath(road, edge);
        }

        // Cross seams between paving stones and a worn groove down the middle where marbles run.
        using var seam = ArtDraw.Stroke(Palette.RoadStoneDark.WithAlpha(120), 1.2f);
        // Every third sample gets a seam, from 2 to 158, which leaves both ends free.
        for (int i = 2; i < samples; i += 3)
            canvas.DrawLine(left[i], right[i], seam);
        for (int i = 0; i < samples; i++)
        {
            float t = i / (float)samples;
            // The groove is 28% of the local road width but at least one pixel. A stroke has a
            // single width, so each short segment needs its own paint.
            using var groove = ArtDraw.Stroke(Palette.RoadStoneDark.WithAlpha(90), MathF.Max(1f, StartRoad.Width(t) * Width * 0.28f));
            var a = StartRoad.Point(t);
            var b = StartRoad.Point(t + 1f / samples);
            canvas.DrawLine(a.X * Width, a.Y * Height, b.X * Width, b.Y * Height, groove);
        }
    }

    private static SKPath Band(SKPoint[] left, SKPoint[] right, float dx, float dy)
    {
        // Goes along the left edge and back along the right one, so the outline closes without
        // crossing itself. Both arrays need at least one point, and the caller must dispose the
        // returned path.
        using var builder = new SKPathBuilder();
        builder.MoveTo(left[0].X + dx, left[0].Y + dy);
        for (int i = 1; i < left.Length; i++) builder.LineTo(left[i].X + dx, left[i].Y + dy);
        for (int i = right.Length - 1; i >= 0; i--) builder.LineTo(right[i].X + dx, right[i].Y + dy);
        builder.Close();
        return builder.Detach();
    }

    private static void DrawHole(SKCanvas canvas)
    {
        var p = StartRoad.Point(0f);
        // The centre sits 6 pixels right of the road's end, and r is 1.4 road widths, so the dark
        // opening of 0.85r to each side is wider than the road that runs into it.
        float cx = p.X * Width + 6, cy = p.Y * Height, r = StartRoad.Width(0f) * Width * 1.4f;
        using (var glow = ArtDraw.Soft(Palette.TitleGold.WithAlpha(160), 6f))
            canvas.DrawOval(new SKRect(cx - r * 1.8f, cy - r * 1.1f, cx + r * 1.8f, cy + r * 0.9f), glow);
        using (var rim = ArtDraw.VerticalGradient(new SKRect(cx - r, cy - r * 0.6f, cx + r, cy + r * 0.6f), Palette.TitleGold, Palette.TitleGoldDeep))
            canvas.DrawOval(new SKRect(cx - r * 1.2f, cy - r * 0.7f, cx + r * 1.2f, cy + r * 0.6f), rim);
        using (var hole = ArtDraw.Fill(new SKColor(0x2A, 0x12, 0x24)))
            canvas.DrawOval(new SKRect(cx - r * 0.85f, cy - r * 0.42f, cx + r * 0.85f, cy + r * 0.36f), hole);
    }

    private static void DrawTrees(SKCanvas canvas, (float x, float y, float s)[] trees)
    {
        foreach (var (x, y, s) in trees)
        {
            // The y value is the ground line and everything is built upwards from it. With s =
            // 0.7, r is 15.4: the trunk rises 20 pixels and the crown starts at 15.4, so the
            // crown, drawn later, hides the trunk's top.
            float cx = x * Width, cy = y * Height, r = 22f * s;
            // The shadow reaches twice as far right as left, to match the light from the upper
            // left.
            using (var shadow = ArtDraw.Soft(Palette.Shadow.WithAlpha(60), 3f))
                canvas.DrawOval(new SKRect(cx - r * 0.6f, cy - 3, cx + r * 1.2f, cy + 4), shadow);
            using (var trunk = ArtDraw.Fill(new SKColor(0x8A, 0x52, 0x2A)))
                canvas.DrawRoundRect(new SKRect(cx - r * 0.14f, cy - r * 1.3f, cx + r * 0.14f, cy), r * 0.1f, r * 0.1f, trunk);
            var crown = new SKRect(cx - r, cy - r * 3f, cx + r, cy - r * 1.0f);
            using (var leaves = new SKPaint { IsAntialias = true })
            {
                leaves.Shader = SKShader.CreateRadialGradient(new SKPoint(crown.Left + r * 0.6f, crown.Top + r * 0.6f), r * 2.2f,
                    new[] { new SKColor(0x9C, 0xE0, 0x4C), Palette.HillNear, Palette.HillNearDark }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
                canvas.DrawOval(crown, leaves);
            }
        }
    }

    private static void DrawForeground(SKCanvas canvas)
    {
        // Bushes framing the lower corners, lit from the upper left.
        foreach (var (x, y, r) in new[] { (0.02f, 0.95f, 70f), (0.1f, 1.0f, 60f), (-0.02f, 0.84f, 46f), (0.98f, 0.93f, 64f), (0.9f, 1.01f, 52f), (1.03f, 0.8f, 42f) })
        {
            // Some centres lie on or beyond the picture's edge, so just part of those bushes
            // shows.
            float cx = x * Width, cy = y * Height;
            using var bush = new SKPaint { IsAntialias = true };
            bush.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.4f, cy - r * 0.5f), r * 1.6f,
                new[] { new SKColor(0x7C, 0xD0, 0x3C), Palette.HillNear, new SKColor(0x1E, 0x5C, 0x1C) }, new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp);
            canvas.DrawCircle(cx, cy, r, bush);
        }
        // Flowers scattered over the grass.
        SKColor[] petals = { new(0xFF, 0x5A, 0x7A), new(0xFF, 0xE0, 0x40), SKColors.White, new(0xB0, 0x7C, 0xFF) };
        for (int i = 0; i < 46; i++)
        {
            // Scatters flowers as the tufts are scattered, between 0.74 and 0.99 of the height.
            // Flower 1 gets fx 0.618 and fy 0.835, and a radius of about 3.4 pixels.
            float fx = (i * 0.618034f) % 1f, fy = 0.74f + ((i * 0.3819f) % 1f) * 0.25f;
            float x = fx * Width, y = fy * Height, r = 2f + 3f * (fy - 0.7f) / 0.3f;
            // Leaves out flowers on or near the road. The margin grows towards the viewer; for
            // flower 1 it is 62.4 × 0.634 + 8, about 48 pixels. Skipping does not shift the
            // colours or places of later flowers, as these depend on the index.
            if (StartRoad.DistanceTo(new System.Numerics.Vector2(x, y), Width, Height) < 0.065f * Width * (fy - 0.55f) / 0.45f + 8f) continue;
            using var petal = ArtDraw.Fill(petals[i % petals.Length]);
            for (int k = 0; k < 5; k++)
            {
                float a = k * MathF.Tau / 5f;
                canvas.DrawCircle(x + MathF.Cos(a) * r * 0.9f, y + MathF.Sin(a) * r * 0.9f, r * 0.65f, petal);
            }
            using var heart = ArtDraw.Fill(new SKColor(0xFF, 0xA8, 0x20));
            // Drawn after the petals, because they stop a quarter of r short of the centre and
            // would leave a gap there.
            canvas.DrawCircle(x, y, r * 0.5f, heart);
        }
    }

    private static void DrawVignette(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true };
        // Clear up to 65% of the radius, about 449 pixels. The lower corners are about 565 pixels
        // from the centre, or 82% of the radius, so the shadow reaches an alpha of about 33 there
        // rather than the full 70.
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(Width * 0.5f, Height * 0.45f), Width * 0.72f,
            new[] { SKColors.Transparent, SKColors.Transparent, Palette.Shadow.WithAlpha(70) }, new[] { 0f, 0.65f, 1f }, SKShaderTileMode.Clamp);
        canvas.DrawRect(new SKRect(0, 0, Width, Height), paint);
    }
}
