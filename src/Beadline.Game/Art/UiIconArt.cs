/*
 * Paints interface icons with Skia and hands them out as atlas entries. Each factory gives Make a
 * name, a square size and a drawing callback; the callback receives the canvas and that size as a
 * float. Layers go on back to front, so every later shape hides part of an earlier one: shadow or
 * dark outline first, then the body, then details and highlights. Most measurements are fractions
 * of the size, while shadow offsets and some margins are plain pixels. The private helpers build
 * the paths and paints, and whoever calls them disposes the results.
 */
using SkiaSharp;

namespace Beadline.Art;

/// <summary>
/// Interface icons in the game's glossy look, lit from the upper left: "ui/coin", "ui/gem",
/// "ui/heart", "ui/infinity" (drawn over a heart while unlimited lives run), "ui/icon_video"
/// (rewarded advert) and "ui/icon_clock".
/// </summary>
public static class UiIconArt
{
    /// <summary>
    /// Side lengths in pixels. Fixed offsets in the drawings, such as the coin's 6 pixel margin, do
    /// not grow with these values, so a new size shifts the proportions.
    /// </summary>
    public const int CoinSize = 96, GemSize = 96, HeartSize = 160, InfinitySize = 112, VideoSize = 96, ClockSize = 64;

    /// <summary>
    /// Middle stop of the heart's three-colour gradient; HeartDeep is its outer stop and also tints
    /// the shade inside the lower right.
    /// </summary>
    public static readonly SKColor HeartRed = new(0xFF, 0x3B, 0x5C);
    public static readonly SKColor HeartDeep = new(0xB0, 0x10, 0x38);

    /// <summary>Every icon of this set, to be packed into one texture.</summary>
    public static UiAtlas.Entry[] Entries => new[] { Coin(), Gem(), Heart(), Infinity(), Video(), Clock() };

    public static UiAtlas.Entry Coin() => Make("ui/coin", CoinSize, (canvas, s) =>
    {
        // At 96 pixels c is 48 and r is 42. The 6 pixel margin is room for the shadow, which sits
        // 3 lower and so reaches y = 93 before it is softened.
        float c = s / 2f, r = s / 2f - 6;
        DropShadow(canvas, c, c + 3, r);
        using (var edge = ArtDraw.Fill(new SKColor(0x9A, 0x4A, 0x06)))
            canvas.DrawCircle(c, c, r, edge);
        // The gradient starts up and left of the middle, which places the light. Drawing at r - 3
        // leaves a 3 pixel ring of the edge colour visible.
        using (var rim = Radial(c - r * 0.3f, c - r * 0.4f, r * 1.6f, new SKColor(0xFF, 0xE8, 0x70), new SKColor(0xE8, 0x8C, 0x10)))
            canvas.DrawCircle(c, c, r - 3, rim);
        float inner = r * 0.72f;
        // The groove is 2 pixels larger than the face and 1 lower, so once the face covers it a
        // crescent remains: 1 pixel at the top, 3 at the bottom, like a recess lit from above.
        using (var groove = ArtDraw.Fill(new SKColor(0xC8, 0x6A, 0x08)))
            canvas.DrawCircle(c, c + 1, inner + 2, groove);
        using (var face = Radial(c - inner * 0.35f, c - inner * 0.45f, inner * 1.7f, new SKColor(0xFF, 0xF0, 0x90), new SKColor(0xF6, 0xA8, 0x18)))
            canvas.DrawCircle(c, c, inner, face);
        // One path serves both the shadow and the fill, so it has to live until the end of the
        // callback.
        using var star = BallSymbols.Create(4, c, c + 1, inner * 1.05f);
        using (var starShadow = ArtDraw.Fill(new SKColor(0xB8, 0x5C, 0x06, 200)))
        {
            // Save and Restore keep the shift to the shadow alone; without them the star and the
            // glint would move too.
            canvas.Save();
            canvas.Translate(1.5f, 2.5f);
            canvas.DrawPath(star, starShadow);
            canvas.Restore();
        }
        using (var starFill = ArtDraw.VerticalGradient(star.Bounds, new SKColor(0xFF, 0xFB, 0xD0), new SKColor(0xFF, 0xC8, 0x30)))
            canvas.DrawPath(star, starFill);
        ArtDraw.Glint(canvas, c - r * 0.45f, c - r * 0.5f, r * 0.2f, r * 0.1f, -40, 230);
    });

    public static UiAtlas.Entry Gem() => Make("ui/gem", GemSize, (canvas, s) =>
    {
        // A brilliant cut seen from the front: a flat table, crown facets and a long pavilion.
        float c = s / 2f, w = s * 0.42f, topY = s * 0.2f, girdle = s * 0.4f, tip = s * 0.9f;
        // At 96 pixels c = 48 and w is about 40.3: the top edge runs from x = 25.8 to 70.2 at y =
        // 19.2, the widest line is at y = 38.4 and the tip at y = 86.4. The facets below reuse
        // these corners, so the two must change together.
        var outline = new[]
        {
            new SKPoint(c - w * 0.55f, topY), new SKPoint(c + w * 0.55f, topY), new SKPoint(c + w, girdle),
            new SKPoint(c, tip), new SKPoint(c - w, girdle),
        };
        using var body = Poly(outline);
        using (var shadow = ArtDraw.Soft(Palette.Shadow.WithAlpha(110), 3f))
        {
            canvas.Save();
            canvas.Translate(1.5f, 4f);
            canvas.DrawPath(body, shadow);
            canvas.Restore();
        }
        // A stroke straddles its path, so the facets later cover the inner 3 pixels and 3 stay
        // visible outside.
        using (var edge = ArtDraw.Stroke(new SKColor(0x6A, 0x0E, 0x4E), 6f))
            canvas.DrawPath(body, edge);

        SKColor light = new(0xFF, 0xB8, 0xEE), mid = new(0xF0, 0x4C, 0xC0), deep = new(0xA8, 0x16, 0x8C), dark = new(0x7C, 0x0C, 0x6C);
        // tl and tr repeat the outline's upper corners. tableL and tableR split the girdle line,
        // at about x = 36.7 and 59.3, and are shared by neighbouring facets so that no gap opens
        // between them.
        float tl = c - w * 0.55f, tr = c + w * 0.55f, tableL = c - w * 0.28f, tableR = c + w * 0.28f;
        // The six facets together fill the outline exactly. They darken from left to right and
        // from top to bottom, which is what makes flat polygons read as a cut stone.
        Facet(canvas, light, new(tl, topY), new(tr, topY), new(tableR, girdle), new(tableL, girdle));
        Facet(canvas, Palette.Mix(light, mid, 0.35f), new(tl, topY), new(tableL, girdle), new(c - w, girdle));
        Facet(canvas, mid, new(tr, topY), new(c + w, girdle), new(tableR, girdle));
        Facet(canvas, mid, new(c - w, girdle), new(tableL, girdle), new(c, tip));
        Facet(canvas, deep, new(tableL, girdle), new(tableR, girdle), new(c, tip));
        Facet(canvas, dark, new(tableR, girdle), new(c + w, girdle), new(c, tip));
        using (var lines = ArtDraw.Stroke(SKColors.White.WithAlpha(90), 1.5f))
        {
            canvas.DrawLine(c - w, girdle, c + w, girdle, lines);
            canvas.DrawLine(tableL, girdle, c, tip, lines);
            canvas.DrawLine(tableR, girdle, c, tip, lines);
        }
        ArtDraw.Glint(canvas, c - w * 0.35f, topY + s * 0.07f, s * 0.09f, s * 0.04f, -20, 240);
        // Centred just outside the sloping upper right edge, so the sparkle breaks the silhouette.
        Twinkle(canvas, c + w * 0.7f, topY + 2, s * 0.1f);
    });

    public static UiAtlas.Entry Heart() => Make("ui/heart", HeartSize, (canvas, s) =>
    {
        float c = s / 2f;
        // With s = 160 the heart is centred at y = 83.2 with a half-width of roughly 69, which
        // leaves space around it for the outline and shadow.
        using var heart = HeartPath(c, c + s * 0.02f, s * 0.43f);
        using (var shadow = ArtDraw.Soft(Palette.Shadow.WithAlpha(120), 4f))
        {
            canvas.Save();
            canvas.Translate(2f, 6f);
            canvas.DrawPath(heart, shadow);
            canvas.Restore();
        }
        // The stroke is 9.6 pixels wide; the fill drawn next hides the inner half, leaving a 4.8
        // pixel border.
        using (var edge = ArtDraw.Stroke(new SKColor(0x7A, 0x08, 0x22), s * 0.06f))
            canvas.DrawPath(heart, edge);
        // Radial spaces its colours evenly, so HeartRed falls at half the radius, about 50 pixels
        // from the off-centre highlight.
        using (var fill = Radial(c - s * 0.16f, c - s * 0.2f, s * 0.62f, new SKColor(0xFF, 0x8A, 0x9A), HeartRed, HeartDeep))
            canvas.DrawPath(heart, fill);
        // The clip keeps the soft oval inside the heart, as its rectangle reaches the icon's right
        // and bottom edges. Restore must come before the glints so that the clip ends with the
        // shade.
        canvas.Save();
        canvas.ClipPath(heart, SKClipOperation.Intersect, true);
        using (var under = ArtDraw.Soft(HeartDeep.WithAlpha(150), s * 0.05f))
            canvas.DrawOval(new SKRect(c - s * 0.1f, c + s * 0.2f, c + s * 0.5f, c + s * 0.5f), under);
        canvas.Restore();
        ArtDraw.Glint(canvas, c - s * 0.2f, c - s * 0.17f, s * 0.09f, s * 0.05f, -35, 235);
        ArtDraw.Glint(canvas, c - s * 0.3f, c - s * 0.02f, s * 0.03f, s * 0.02f, -35, 200);
    });

    public static UiAtlas.Entry Infinity() => Make("ui/infinity", InfinitySize, (canvas, s) =>
    {
        using var loop = InfinityPath(s / 2f, s / 2f, s * 0.38f);
        // Both strokes follow the same path, 22.4 and 12.3 pixels wide at size 112, so about 5
        // pixels of dark red remain on each side of the white. The outer one reaches x = 109.8,
        // just inside the icon.
        using (var outline = ArtDraw.Stroke(new SKColor(0x7A, 0x08, 0x22), s * 0.2f))
            canvas.DrawPath(loop, outline);
        using (var white = ArtDraw.Stroke(SKColors.White, s * 0.11f))
            canvas.DrawPath(loop, white);
    });

    public static UiAtlas.Entry Video() => Make("ui/icon_video", VideoSize, (canvas, s) =>
    {
        // A film camera: a rounded body with a play mark and a lens cone to the right.
        var bodyRect = new SKRect(s * 0.08f, s * 0.24f, s * 0.7f, s * 0.78f);
        // The cone starts at 0.66 of the width while the body ends at 0.7, so the two overlap and
        // no gap shows.
        using var lens = Poly(new[]
        {
            new SKPoint(s * 0.66f, s * 0.44f), new SKPoint(s * 0.93f, s * 0.28f),
            new SKPoint(s * 0.93f, s * 0.74f), new SKPoint(s * 0.66f, s * 0.58f),
        });
        using (var shadow = ArtDraw.Soft(Palette.Shadow.WithAlpha(110), 3f))
        {
            canvas.DrawRoundRect(ArtDraw.Round(new SKRect(bodyRect.Left + 2, bodyRect.Top + 4, bodyRect.Right + 2, bodyRect.Bottom + 4), s * 0.12f), shadow);
        }
        SKColor face = new(0x9B, 0x5C, 0xFF), deep = new(0x4E, 0x22, 0xA8);
        // Both outlines go down before either fill. The fills then cover the outlines where cone
        // and body meet, so no dark line crosses the join.
        using (var edge = ArtDraw.Stroke(ArtDraw.Shade(deep, -0.3f), s * 0.06f))
        {
            canvas.DrawPath(lens, edge);
            canvas.DrawRoundRect(ArtDraw.Round(bodyRect, s * 0.12f), edge);
        }
        using (var lensFill = ArtDraw.VerticalGradient(lens.Bounds, ArtDraw.Shade(face, 0.2f), deep))
            canvas.DrawPath(lens, lensFill);
        using (var bodyFill = ArtDraw.VerticalGradient(bodyRect, ArtDraw.Shade(face, 0.35f), deep))
            canvas.DrawRoundRect(ArtDraw.Round(bodyRect, s * 0.12f), bodyFill);
        ArtDraw.TopGloss(canvas, bodyRect, s * 0.12f, 110);
        // The mark spans cx - 0.8h to cx + h, or about x = 27.8 to 53.8 at size 96, slightly right
        // of the body's middle at 37.4.
        float cx = bodyRect.MidX + s * 0.02f, cy = bodyRect.MidY + s * 0.01f, h = s * 0.15f;
        using var play = Poly(new[] { new SKPoint(cx - h * 0.8f, cy - h), new SKPoint(cx + h, cy), new SKPoint(cx - h * 0.8f, cy + h) });
        using (var playShadow = ArtDraw.Fill(ArtDraw.Shade(deep, -0.3f).WithAlpha(160)))
        {
            canvas.Save();
            canvas.Translate(1f, 2f);
            canvas.DrawPath(play, playShadow);
            canvas.Restore();
        }
        using (var white = ArtDraw.Fill(SKColors.White))
            canvas.DrawPath(play, white);
    });

    public static UiAtlas.Entry Clock() => Make("ui/icon_clock", ClockSize, (canvas, s) =>
    {
        // c is 32 and r is 27; the 5 pixel margin holds the outline's outer half and the shadow.
        float c = s / 2f, r = s / 2f - 5;
        DropShadow(canvas, c, c + 2, r);
        using (var rim = ArtDraw.VerticalGradient(new SKRect(0, c - r, 0, c + r), new SKColor(0xFF, 0xC0, 0x40), new SKColor(0xE0, 0x70, 0x10)))
            canvas.DrawCircle(c, c, r, rim);
        using (var edge = ArtDraw.Stroke(new SKColor(0x8A, 0x3C, 0x08), 2.5f))
            canvas.DrawCircle(c, c, r, edge);
        // The face has 0.72 of the radius, about 19.4 pixels, so a 7.6 pixel band of the orange
        // rim stays visible around it.
        using (var face = ArtDraw.VerticalGradient(new SKRect(0, c - r, 0, c + r), SKColors.White, new SKColor(0xF2, 0xE6, 0xD2)))
            canvas.DrawCircle(c, c, r * 0.72f, face);
        using (var hands = ArtDraw.Stroke(new SKColor(0x5A, 0x2E, 0x14), s * 0.07f))
        {
            // The longer hand points straight up for half the radius; the shorter one points right
            // and about 15° downwards.
            canvas.DrawLine(c, c, c, c - r * 0.5f, hands);
            canvas.DrawLine(c, c, c + r * 0.38f, c + r * 0.1f, hands);
        }
        ArtDraw.Glint(canvas, c - r * 0.45f, c - r * 0.55f, r * 0.2f, r * 0.1f, -40, 200);
    });

    /// <summary>A plump heart centred on (cx, cy) about 2 × <paramref name="s"/> wide.</summary>
    public static SKPath HeartPath(float cx, float cy, float s)
    {
        using var p = new SKPathBuilder();
        float bottom = cy + s * 0.9f;
        // The outline runs from the bottom tip up the left side to the notch at cy - 0.55s, then
        // down the right. The last two curves mirror the first two in reverse order, so a control
        // point must be changed on both sides to keep the heart symmetrical.
        p.MoveTo(cx, bottom);
        p.CubicTo(cx - s * 0.45f, cy + s * 0.55f, cx - s * 1.05f, cy + s * 0.2f, cx - s * 1.02f, cy - s * 0.3f);
        p.CubicTo(cx - s * 1.0f, cy - s * 0.92f, cx - s * 0.25f, cy - s * 1.08f, cx, cy - s * 0.55f);
        p.CubicTo(cx + s * 0.25f, cy - s * 1.08f, cx + s * 1.0f, cy - s * 0.92f, cx + s * 1.02f, cy - s * 0.3f);
        p.CubicTo(cx + s * 1.05f, cy + s * 0.2f, cx + s * 0.45f, cy + s * 0.55f, cx, bottom);
        p.Close();
        // Detach hands the finished path to the caller, who must dispose it.
        return p.Detach();
    }

    private static SKPath InfinityPath(float cx, float cy, float a)
    {
        // A lemniscate traced as a closed polyline; smooth enough at icon sizes.
        using var p = new SKPathBuilder();
        // The loop includes i = 96, which returns to the starting point, so Close adds practically
        // no length.
        const int steps = 96;
        for (int i = 0; i <= steps; i++)
        {
            // The divisor d stays between 1 and 2, so it cannot reach zero. At i = 0 the point is
            // (cx + a, cy); at i = 24 and i = 72 it passes through the centre, which forms the
            // crossing. The factor 1.25 makes the loops taller than the plain curve.
            float t = i * MathF.Tau / steps, d = 1f + MathF.Sin(t) * MathF.Sin(t);
            float x = cx + a * MathF.Cos(t) / d, y = cy + a * 1.25f * MathF.Sin(t) * MathF.Cos(t) / d;
            if (i == 0) p.MoveTo(x, y);
            else p.LineTo(x, y);
        }
        p.Close();
        return p.Detach();
    }

    private static UiAtlas.Entry Make(string name, int size, Action<SKCanvas, float> draw) =>
        new(name, size, size, default, canvas => draw(canvas, size));

    /// <summary>
    /// The sideways shift of 1 pixel is added here, but the drop is the caller's: pass a cy already
    /// lowered, as the coin does by 3 and the clock by 2.
    /// </summary>
    private static void DropShadow(SKCanvas canvas, float cx, float cy, float r)
    {
        using var shadow = ArtDraw.Soft(Palette.Shadow.WithAlpha(110), 3f);
        canvas.DrawCircle(cx + 1, cy, r, shadow);
    }

    /// <summary>
    /// Colours are spread evenly from the centre to r, and beyond r the last one continues. The
    /// caller disposes the paint.
    /// </summary>
    private static SKPaint Radial(float cx, float cy, float r, params SKColor[] colors) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r, colors, SKShaderTileMode.Clamp),
    };

    private static SKPath Poly(SKPoint[] points)
    {
        using var p = new SKPathBuilder();
        // The flag closes the polygon, so callers list each corner once.
        p.AddPoly(points, true);
        return p.Detach();
    }

    private static void Facet(SKCanvas canvas, SKColor color, params SKPoint[] corners)
    {
        using var path = Poly(corners);
        using var paint = ArtDraw.Fill(color);
        canvas.DrawPath(path, paint);
    }

    private static void Twinkle(SKCanvas canvas, float cx, float cy, float r)
    {
        // Each arm is slightly transparent, so the centre, painted by both, comes out a little
        // brighter.
        using var paint = ArtDraw.Stroke(SKColors.White.WithAlpha(230), r * 0.28f);
        canvas.DrawLine(cx - r, cy, cx + r, cy, paint);
        canvas.DrawLine(cx, cy - r, cx, cy + r, paint);
    }
}
