/*
 * Draws the separate start screen pictures, each on its own transparent canvas of fixed size, with
 * coordinates in that canvas's pixels. The methods are independent and share no state; StartArt
 * passes each a texture name and wraps the result in a sprite. Within a picture, shadows and glows
 * come first and highlights later, because later paint covers earlier paint. Soft shapes fade out
 * before or at the canvas edge where a hard cut would show when the sprite moves.
 */
using Beadline.Engine.Rendering;
using SkiaSharp;

namespace Beadline.Art;

/// <summary>Loose pictures the start scene moves over its background: clouds, sparkles, bubbles, rays and the play button.</summary>
internal static class StartLayers
{
    /// <summary>A fluffy cloud lit from the upper left; <paramref name="variant"/> changes its puffs.</summary>
    public static Texture Cloud(string name, int variant) => SkiaCanvasTexture.Render(name, 320, 160, canvas =>
    {
        // Each tuple is a puff's centre and radius. Any variant other than 0 or 1 gets the third
        // set, so a new shape needs its own case here and a higher CloudVariants in StartArt.
        var puffs = variant switch
        {
            0 => new[] { (90f, 100f, 46f), (150f, 78f, 60f), (215f, 92f, 48f), (255f, 110f, 32f), (55f, 115f, 30f) },
            1 => new[] { (80f, 105f, 38f), (135f, 88f, 50f), (195f, 72f, 56f), (250f, 100f, 40f) },
            _ => new[] { (110f, 98f, 42f), (170f, 84f, 50f), (225f, 104f, 36f), (70f, 112f, 28f) },
        };
        // The rounded bar runs behind the lower part of the puffs and joins them into one body.
        var baseRect = new SKRect(40, 96, 290, 136);
        using var builder = new SKPathBuilder();
        builder.AddRoundRect(baseRect, 20, 20, SKPathDirection.Clockwise);
        foreach (var (x, y, r) in puffs) builder.AddCircle(x, y, r, SKPathDirection.Clockwise);
        using var shape = builder.Detach();
        // Simplify merges the overlapping shapes into a single outline and returns null if it
        // fails. The fallback is a copy, so that the two using declarations never dispose the same
        // path.
        using var union = shape.Simplify() ?? new SKPath(shape);

        using (var shadow = ArtDraw.Soft(new SKColor(0x50, 0x70, 0xB0, 60), 6f))
        {
            // The shift moves the shadow right and down, away from the light; restoring afterwards
            // keeps the body unshifted.
            canvas.Save();
            canvas.Translate(6, 8);
            canvas.DrawPath(union, shadow);
            canvas.Restore();
        }
        using (var body = ArtDraw.VerticalGradient(new SKRect(0, 20, 0, 140), SKColors.White, new SKColor(0xD6, 0xE4, 0xF8)))
            canvas.DrawPath(union, body);
        canvas.Save();
        // Keeps the blurred highlights and the shaded underside inside the outline. The underside
        // oval reaches x = 300 and y = 160, past the bar's 290 and 136, and would otherwise spill
        // out.
        canvas.ClipPath(union, SKClipOperation.Intersect, true);
        // Each highlight is smaller than its puff and moved to the upper left: a puff at (150, 78)
        // with radius 60 is lit around (135, 60) with radius 33.
        using (var lit = ArtDraw.Soft(SKColors.White, 8f))
            foreach (var (x, y, r) in puffs) canvas.DrawCircle(x - r * 0.25f, y - r * 0.3f, r * 0.55f, lit);
        using (var under = ArtDraw.Soft(new SKColor(0xA8, 0xBC, 0xE8, 150), 8f))
            canvas.DrawOval(new SKRect(50, 124, 300, 160), under);
        canvas.Restore();
    });

    /// <summary>A four-pointed twinkle with a soft glow.</summary>
    public static Texture Sparkle(string name) => SkiaCanvasTexture.Render(name, 64, 64, canvas =>
    {
        const float c = 32f;
        using (var glow = new SKPaint { IsAntialias = true })
        {
            // Colour and alpha fade out at radius 30, the edge of the circle, which leaves 2
            // pixels free on each side.
            glow.Shader = SKShader.CreateRadialGradient(new SKPoint(c, c), 30, new[] { new SKColor(0xFF, 0xF6, 0xC0, 200), new SKColor(0xFF, 0xE0, 0x80, 0) }, SKShaderTileMode.Clamp);
            canvas.DrawCircle(c, c, 30, glow);
        }
        using var builder = new SKPathBuilder();
        // The star runs clockwise through tips at 2 and 62. The control points lie only 3.5 pixels
        // off the centre on each axis and pull the sides inwards: halfway between two tips the
        // edge is 9.25 pixels from the centre on each axis, against 30 at a tip. Larger offsets
        // make a fatter star.
        builder.MoveTo(c, 2);
        builder.QuadTo(c + 3.5f, c - 3.5f, 62, c);
        builder.QuadTo(c + 3.5f, c + 3.5f, c, 62);
        builder.QuadTo(c - 3.5f, c + 3.5f, 2, c);
        builder.QuadTo(c - 3.5f, c - 3.5f, c, 2);
        builder.Close();
        using var star = builder.Detach();
        using var fill = ArtDraw.Fill(SKColors.White);
        canvas.DrawPath(star, fill);
    });

    /// <summary>A soap bubble: clear middle, tinted rim, highlight on the upper left.</summary>
    public static Texture Bubble(string name) => SkiaCanvasTexture.Render(name, 96, 96, canvas =>
    {
        const float c = 48f, r = 44f;
        using (var body = new SKPaint { IsAntialias = true })
        {
            // The alpha climbs from 10 at the centre to 40 at about 31 pixels, then quickly to 150
            // at 41 and 220 at the rim, so the background shows through the middle.
            body.Shader = SKShader.CreateRadialGradient(new SKPoint(c, c), r,
                new[] { new SKColor(0xFF, 0xFF, 0xFF, 10), new SKColor(0xC8, 0xF0, 0xFF, 40), new SKColor(0xE0, 0xB8, 0xFF, 150), new SKColor(0xFF, 0xFF, 0xFF, 220) },
                new[] { 0f, 0.7f, 0.93f, 1f }, SKShaderTileMode.Clamp);
            canvas.DrawCircle(c, c, r, body);
        }
        ArtDraw.Glint(canvas, c - r * 0.42f, c - r * 0.45f, r * 0.26f, r * 0.12f, -40, 230);
        // A smaller, weaker reflection opposite the main one.
        ArtDraw.Glint(canvas, c + r * 0.5f, c + r * 0.45f, r * 0.1f, r * 0.05f, -40, 150);
    });

    /// <summary>A soft round glow, white at the centre.</summary>
    public static Texture Glow(string name) => SkiaCanvasTexture.Render(name, 128, 128, canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true };
        // The gradient becomes transparent exactly where the circle touches the canvas edge, so
        // the square texture never shows.
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(64, 64), 64,
            new[] { SKColors.White, new SKColor(0xFF, 0xF4, 0xC8, 120), new SKColor(0xFF, 0xF4, 0xC8, 0) }, new[] { 0f, 0.35f, 1f }, SKShaderTileMode.Clamp);
        canvas.DrawCircle(64, 64, 64, paint);
    });

    /// <summary>A wheel of light rays, to turn slowly behind the title.</summary>
    public static Texture Rays(string name) => SkiaCanvasTexture.Render(name, 512, 512, canvas =>
    {
        const float c = 256f;
        using var paint = new SKPaint { IsAntialias = true };
        // One gradient centred on the wheel serves all wedges and is clear at their outer ends, so
        // no corners show while the sprite turns.
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(c, c), c,
            new[] { new SKColor(0xFF, 0xF8, 0xD8, 150), new SKColor(0xFF, 0xF0, 0xB0, 60), new SKColor(0xFF, 0xF0, 0xB0, 0) }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
        for (int i = 0; i < 16; i++)
        {
            // Sixteen wedges start 22.5° apart and are 10° wide, so the wheel looks the same after
            // every 22.5° of turning.
            float a0 = i * MathF.Tau / 16f, a1 = a0 + MathF.Tau / 36f;
            using var wedge = new SKPathBuilder();
            wedge.MoveTo(c, c);
            wedge.LineTo(c + MathF.Cos(a0) * c, c + MathF.Sin(a0) * c);
            wedge.LineTo(c + MathF.Cos(a1) * c, c + MathF.Sin(a1) * c);
            wedge.Close();
            using var path = wedge.Detach();
            canvas.DrawPath(path, paint);
        }
    });

    /// <summary>The big play button: a green pill with a white play triangle.</summary>
    public static Texture PlayButton(string name) => SkiaCanvasTexture.Render(name, 320, 140, canvas =>
    {
        // Shadow, edge, lip and face are stacked from this rectangle inwards. The shadow reaches
        // down to 134 before its blur, so the 140-pixel canvas leaves little room to enlarge the
        // button.
        var outer = new SKRect(8, 6, 312, 128);
        const float radius = 56f;
        using (var shadow = ArtDraw.Soft(Palette.Shadow.WithAlpha(110), 5f))
            canvas.DrawRoundRect(ArtDraw.Round(new SKRect(outer.Left + 2, outer.Top + 8, outer.Right - 2, outer.Bottom + 6), radius), shadow);
        using (var edge = ArtDraw.Fill(ArtDraw.Shade(Palette.ButtonGreenShadow, -0.45f)))
            canvas.DrawRoundRect(ArtDraw.Round(outer, radius), edge);
        // Inset by 4 pixels, with the radius reduced by the same 4 so that the corners stay
        // concentric with the edge.
        var lip = new SKRect(outer.Left + 4, outer.Top + 4, outer.Right - 4, outer.Bottom - 4);
        using (var lipPaint = ArtDraw.Fill(Palette.ButtonGreenShadow))
            canvas.DrawRoundRect(ArtDraw.Round(lip, radius - 4), lipPaint);
        // The face ends 14 pixels above the lip, at 110 instead of 124; the strip left visible
        // gives the button its thickness.
        var face = new SKRect(lip.Left, lip.Top, lip.Right, lip.Bottom - 14);
        using (var facePaint = ArtDraw.VerticalGradient(face, new[] { ArtDraw.Shade(Palette.ButtonGreen, 0.4f), Palette.ButtonGreen, ArtDraw.Shade(Palette.ButtonGreen, -0.1f) }, new[] { 0f, 0.55f, 1f }))
            canvas.DrawRoundRect(ArtDraw.Round(face, radius - 4), facePaint);
        ArtDraw.TopGloss(canvas, new SKRect(face.Left + 6, face.Top + 4, face.Right - 6, face.Bottom), radius - 10, 130);
        ArtDraw.Glint(canvas, face.Left + 40, face.Top + 20, 14, 6, -25, 220);

        // The triangle's centre of mass lies 6 pixels left of cx, as (-24 - 24 + 30) / 3 = -6, so
        // the added 6 puts it at x = 160, the middle of the button.
        float cx = face.MidX + 6, cy = face.MidY + 2, s = 30f;
        using var builder = new SKPathBuilder();
        builder.AddPoly(new[] { new SKPoint(cx - s * 0.8f, cy - s), new SKPoint(cx + s, cy), new SKPoint(cx - s * 0.8f, cy + s) }, true);
        using var tri = builder.Detach();
        using (var triShadow = ArtDraw.Stroke(ArtDraw.Shade(Palette.ButtonGreenShadow, -0.2f), 12f))
        {
            // Filling as well as stroking grows the triangle by half the stroke width, here 6
            // pixels. The white one grows by 5 and is not moved down, so the darker shape shows
            // mainly below it.
            triShadow.Style = SKPaintStyle.StrokeAndFill;
            canvas.Save();
            canvas.Translate(0, 4);
            canvas.DrawPath(tri, triShadow);
            canvas.Restore();
        }
        using var triPaint = ArtDraw.Stroke(SKColors.White, 10f);
        triPaint.Style = SKPaintStyle.StrokeAndFill;
        canvas.DrawPath(tri, triPaint);
    });
}
