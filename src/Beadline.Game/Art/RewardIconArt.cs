/*
 * Builds the reward icons and the tile behind them as named atlas entries. Build passes Entries to
 * UiAtlas.Build, and an entry carries a name, a pixel size and a painter. Painters come three
 * ways: Redrawn scales another entry's drawing through DrawInto, the private Draw methods compose
 * a picture here, and RewardItemArt supplies the companions and the avatar pieces. The painters
 * here work mostly in fractions of the side length s and lay shapes back to front, so the order of
 * statements decides what hides what. The class holds no mutable state.
 */
using System.Globalization;
using Beadline.Engine.Rendering;
using SkiaSharp;

namespace Beadline.Art;

/// <summary>
/// The reward icons "reward/icon/{n}", indexed by the item type number: 0 coin, 1 life, 2 unlimited
/// lives, 3 gem, 4–10 the boosters (laser, lightning, hammer, twister, meteorite, colour ball,
/// bomb), 11–13 the pets (fox, dragon, horse), 14 avatar head, 15 avatar frame, 16 shooter; and
/// "reward/icon_bg", the tile behind item icons. Coins, lives, gems and the five level boosters are
/// the interface's own pictures redrawn at reward size; the rest are drawn here and in
/// <see cref="RewardItemArt"/>. Currencies are small (the reward panel enlarges them), unlimited
/// lives large (it shrinks them), items at the size their tile shows them.
/// </summary>
public static class RewardIconArt
{
    public const string TextureName = "reward/atlas";
    public const string IconBg = "reward/icon_bg";
    /// <summary>
    /// Number of item types, 0 to 16. Entries returns one more, 18, because the tile is among them.
    /// Icon does no range check, so Icon(17) yields a name that no entry here carries.
    /// </summary>
    public const int Count = 17;
    /// <summary>
    /// Side lengths of the square pictures. The painters mix fractions of the size with fixed pixel
    /// amounts, such as a shadow 5 pixels down or a 3 pixel rim, so changing a size also changes
    /// the proportion between the two.
    /// </summary>
    public const int CurrencySize = 100, LifeTimeSize = 170, ItemSize = 128, BackdropSize = 168;

    /// <summary>
    /// Share of the side left free at each edge: at 128 pixels the margin is 8.96 and the booster
    /// is drawn 128 * 0.86 = 110.08 wide.
    /// </summary>
    private const float BoosterInset = 0.07f;

    /// <summary>
    /// Outline colour. RewardItemArt declares the same value for itself, so change both together or
    /// the outlines stop matching.
    /// </summary>
    private static readonly SKColor Ink = new(0x3A, 0x16, 0x10);

    /// <summary>Name of the icon of item type number <paramref name="itemType"/>.</summary>
    public static string Icon(int itemType) => "reward/icon/" + itemType.ToString(CultureInfo.InvariantCulture);

    public static List<Sprite> Build() => UiAtlas.Build(TextureName, Entries);

    public static UiAtlas.Entry[] Entries
    {
        get
        {
            // Taken by position: item type n uses boosters[n - 4], so type 4 is index 0 and type 8
            // is index 4. Reordering BoosterIconArt.Entries would swap pictures here without a
            // compile error, and fewer than five entries would throw.
            var boosters = BoosterIconArt.Entries;
            return
            [
                Redrawn(Icon(0), CurrencySize, UiIconArt.Coin()),
                Redrawn(Icon(1), CurrencySize, UiIconArt.Heart()),
                HudIconArt.Make(Icon(2), LifeTimeSize, DrawLifeTime),
                Redrawn(Icon(3), CurrencySize, UiIconArt.Gem()),
                Redrawn(Icon(4), ItemSize, boosters[0], BoosterInset),
                Redrawn(Icon(5), ItemSize, boosters[1], BoosterInset),
                Redrawn(Icon(6), ItemSize, boosters[2], BoosterInset),
                Redrawn(Icon(7), ItemSize, boosters[3], BoosterInset),
                Redrawn(Icon(8), ItemSize, boosters[4], BoosterInset),
                HudIconArt.Make(Icon(9), ItemSize, DrawColorBall),
                HudIconArt.Make(Icon(10), ItemSize, DrawBomb),
                HudIconArt.Make(Icon(11), ItemSize, RewardItemArt.DrawFox),
                HudIconArt.Make(Icon(12), ItemSize, RewardItemArt.DrawDragon),
                HudIconArt.Make(Icon(13), ItemSize, RewardItemArt.DrawHorse),
                HudIconArt.Make(Icon(14), ItemSize, RewardItemArt.DrawHead),
                HudIconArt.Make(Icon(15), ItemSize, RewardItemArt.DrawFrame),
                HudIconArt.Make(Icon(16), ItemSize, DrawShooter),
                HudIconArt.Make(IconBg, BackdropSize, DrawBackdrop),
            ];
        }
    }

    /// <summary>
    /// Another picture's drawing at a new square size, <paramref name="inset"/> of it left free on
    /// every side (the booster pictures reach past their own edges, which shows here).
    /// </summary>
    private static UiAtlas.Entry Redrawn(string name, int size, UiAtlas.Entry source, float inset = 0f) => new(name, size, size, default, canvas =>
        DrawInto(canvas, source, size * inset, size * inset, size * (1f - 2f * inset)));

    /// <summary>Draws <paramref name="source"/> into the square (x, y, size) of the canvas.</summary>
    private static void DrawInto(SKCanvas canvas, UiAtlas.Entry source, float x, float y, float size)
    {
        // The source paints in its own pixel units. Translate comes before Scale so that x and y
        // stay in the caller's units; the other way round they would be scaled too. A 64 wide
        // source at size 128 gets factor 2. Restore keeps the scale from leaking into the next
        // layer.
        canvas.Save();
        canvas.Translate(x, y);
        canvas.Scale(size / source.Width, size / source.Height);
        source.Draw(canvas);
        canvas.Restore();
    }

    private static void DrawLifeTime(SKCanvas canvas, float s)
    {
        // The life heart with the unlimited mark on it and a clock badge for the time it lasts.
        float heart = s * 0.9f;
        DrawInto(canvas, UiIconArt.Heart(), s * 0.02f, s * 0.02f, heart);
        float loop = heart * 0.62f;
        // Half the leftover width, (heart - loop) / 2, centres the loop on the heart, and heart *
        // 0.01 moves it slightly down. At s = 170 it starts 3.4 + 29.07 = 32.47 across and 34
        // down.
        DrawInto(canvas, UiIconArt.Infinity(), s * 0.02f + (heart - loop) / 2f, s * 0.02f + (heart - loop) / 2f + heart * 0.01f, loop);
        float clock = s * 0.42f;
        // Drawn last so that it covers the heart's lower right, and measured back from the far
        // edge: at s = 170 it is 71.4 wide, from 96.9 to 168.3.
        DrawInto(canvas, UiIconArt.Clock(), s - clock - s * 0.01f, s - clock - s * 0.01f, clock);
    }

    private static void DrawColorBall(SKCanvas canvas, float s)
    {
        // A marble of every ball colour, in wedges around its middle, with a white star at the centre.
        float c = s / 2f, r = s * 0.4f;
        using (var shadow = ArtDraw.Soft(Palette.Shadow.WithAlpha(120), 4f))
            canvas.DrawCircle(c + 2, c + 5, r, shadow);
        using (var edge = ArtDraw.Fill(Ink))
            canvas.DrawCircle(c, c, r + s * 0.035f, edge);
        // One slot more than there are colours, with the first repeated at the end, so the sweep
        // returns to its starting colour and shows no hard seam where the circle closes.
        var colors = new SKColor[Palette.BallColorCount + 1];
        for (int i = 0; i < Palette.BallColorCount; i++) colors[i] = Palette.BallBase(i);
        colors[^1] = colors[0];
        using (var wedges = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateSweepGradient(new SKPoint(c, c), colors, null),
        })
            canvas.DrawCircle(c, c, r, wedges);
        // Shading over the colours: white at the upper left, clear at 0.45 of the gradient radius,
        // then dark. The farthest rim point is about 1.53 r from the gradient's centre, against a
        // radius of 1.7 r, so the darkest stop is approached but not reached.
        using (var depth = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(c - r * 0.35f, c - r * 0.4f), r * 1.7f,
                [SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(0), new SKColor(0x20, 0x08, 0x30, 150)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp),
        })
            canvas.DrawCircle(c, c, r, depth);
        using var star = BallSymbols.Create(4, c, c + s * 0.01f, r * 0.62f);
        using (var starEdge = ArtDraw.Stroke(Ink.WithAlpha(200), s * 0.03f))
            canvas.DrawPath(star, starEdge);
        using (var starFill = ArtDraw.VerticalGradient(star.Bounds, SKColors.White, new SKColor(0xFF, 0xF0, 0xB0)))
            canvas.DrawPath(star, starFill);
        ArtDraw.Glint(canvas, c - r * 0.45f, c - r * 0.5f, r * 0.25f, r * 0.12f, -40, 235);
    }

    private static void DrawBomb(SKCanvas canvas, float s)
    {
        float cx = s * 0.46f, cy = s * 0.58f, r = s * 0.33f;
        using (var shadow = ArtDraw.Soft(Palette.Shadow.WithAlpha(120), 4f))
            canvas.DrawCircle(cx + 2, cy + 5, r, shadow);
        // Fuse from the cap, curling up to the right, with its spark.
        using (var fuseEdge = ArtDraw.Stroke(Ink, s * 0.075f))
        using (var fuse = ArtDraw.Stroke(new SKColor(0xE8, 0xC0, 0x80), s * 0.04f))
        using (var rope = new SKPathBuilder())
        {
            // Starts about 0.97 r from the bomb's centre, so the body painted later hides this end
            // and the fuse seems to come out from under the cap.
            rope.MoveTo(cx + r * 0.55f, cy - r * 0.8f);
            rope.CubicTo(s * 0.74f, s * 0.16f, s * 0.8f, s * 0.22f, s * 0.8f, s * 0.14f);
            // One path serves both strokes. The wide dark one goes first, and the light one on top
            // leaves 2.24 pixels of dark on each side at s = 128.
            using var path = rope.Detach();
            canvas.DrawPath(path, fuseEdge);
            canvas.DrawPath(path, fuse);
        }
        using (var edge = ArtDraw.Fill(Ink))
            canvas.DrawCircle(cx, cy, r + s * 0.03f, edge);
        using (var body = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.35f, cy - r * 0.4f), r * 1.6f,
                [new SKColor(0x8A, 0x7C, 0xB8), new SKColor(0x3A, 0x30, 0x5E), new SKColor(0x16, 0x10, 0x26)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp),
        })
            canvas.DrawCircle(cx, cy, r, body);
        // The rotation turns about the cap's own middle, which is also where the fuse starts. That
        // point lies about 35 degrees clockwise from straight above the bomb's centre, so a 40
        // degree turn sets the cap nearly flat on the body. Restore keeps the glint and spark
        // unrotated.
        canvas.Save();
        canvas.RotateDegrees(40f, cx + r * 0.55f, cy - r * 0.8f);
        var cap = new SKRect(cx + r * 0.55f - s * 0.1f, cy - r * 0.8f - s * 0.06f, cx + r * 0.55f + s * 0.1f, cy - r * 0.8f + s * 0.06f);
        using (var capEdge = ArtDraw.Stroke(Ink, s * 0.03f))
            canvas.DrawRoundRect(ArtDraw.Round(cap, s * 0.02f), capEdge);
        using (var capFill = ArtDraw.VerticalGradient(cap, new SKColor(0xFF, 0xE0, 0x70), new SKColor(0xC8, 0x78, 0x10)))
            canvas.DrawRoundRect(ArtDraw.Round(cap, s * 0.02f), capFill);
        canvas.Restore();
        ArtDraw.Glint(canvas, cx - r * 0.42f, cy - r * 0.48f, r * 0.28f, r * 0.13f, -40, 210);
        Spark(canvas, s * 0.8f, s * 0.13f, s * 0.11f);
    }

    /// <summary>A burning spark: a yellow star with an orange glow.</summary>
    private static void Spark(SKCanvas canvas, float cx, float cy, float r)
    {
        using (var glow = ArtDraw.Soft(new SKColor(0xFF, 0x8A, 0x10, 200), r * 0.45f))
            canvas.DrawCircle(cx, cy, r * 0.8f, glow);
        using var star = BallSymbols.Create(4, cx, cy, r * 1.4f);
        using (var fill = ArtDraw.Fill(new SKColor(0xFF, 0xF4, 0x9A)))
            canvas.DrawPath(star, fill);
        using var core = ArtDraw.Fill(SKColors.White);
        canvas.DrawCircle(cx, cy, r * 0.22f, core);
    }

    private static void DrawShooter(SKCanvas canvas, float s)
    {
        // The tangerine frog shooter face on, a marble ready in its mouth.
        SKColor light = new(0xFF, 0xC8, 0x62), body = new(0xFF, 0x8C, 0x1A), dark = new(0xC2, 0x4C, 0x0C);
        float c = s / 2f;
        var head = new SKRect(s * 0.08f, s * 0.26f, s * 0.92f, s * 0.9f);
        using (var shadow = ArtDraw.Soft(Palette.Shadow.WithAlpha(120), 4f))
            canvas.DrawOval(new SKRect(head.Left + 2, head.Top + 5, head.Right + 2, head.Bottom + 5), shadow);
        // These bulges go down before the head, whose oval covers them below about 0.3 s, so that
        // their tops rise above it. The eyeballs need the second loop after the head: they reach
        // down to 0.39 s and would be cut off here.
        foreach (float ex in new[] { s * 0.3f, s * 0.7f })
        {
            using (var edge = ArtDraw.Fill(Ink)) canvas.DrawCircle(ex, s * 0.28f, s * 0.17f, edge);
            using (var lid = ArtDraw.VerticalGradient(new SKRect(0, s * 0.12f, 0, s * 0.44f), light, body)) canvas.DrawCircle(ex, s * 0.28f, s * 0.145f, lid);
        }
        using (var edge = ArtDraw.Stroke(Ink, s * 0.05f)) canvas.DrawOval(head, edge);
        using (var fill = ArtDraw.VerticalGradient(head, light, dark)) canvas.DrawOval(head, fill);
        using (var spot = ArtDraw.Fill(new SKColor(0xB0, 0x30, 0x10, 150)))
        {
            canvas.DrawCircle(s * 0.2f, s * 0.62f, s * 0.035f, spot);
            canvas.DrawCircle(s * 0.82f, s * 0.58f, s * 0.03f, spot);
            canvas.DrawCircle(s * 0.76f, s * 0.72f, s * 0.022f, spot);
        }
        foreach (float ex in new[] { s * 0.3f, s * 0.7f })
        {
            using (var white = ArtDraw.Fill(SKColors.White)) canvas.DrawCircle(ex, s * 0.29f, s * 0.1f, white);
            // The offsets have the same sign for both eyes, so both pupils shift the same way and
            // both highlights sit at the upper left. Mirroring them would make the frog squint.
            using (var pupil = ArtDraw.Fill(Ink)) canvas.DrawCircle(ex + s * 0.01f, s * 0.3f, s * 0.055f, pupil);
            using (var shine = ArtDraw.Fill(SKColors.White)) canvas.DrawCircle(ex - s * 0.015f, s * 0.275f, s * 0.02f, shine);
        }
        // The open mouth holding a red marble.
        var mouth = new SKRect(s * 0.24f, s * 0.52f, s * 0.76f, s * 0.84f);
        using (var inside = ArtDraw.Fill(new SKColor(0x8A, 0x1A, 0x2A))) canvas.DrawOval(mouth, inside);
        using (var lip = ArtDraw.Stroke(Ink, s * 0.035f)) canvas.DrawOval(mouth, lip);
        // The marble spans 0.545 s to 0.815 s downwards, inside the mouth's 0.52 s to 0.84 s. A
        // larger br has to leave room for the 2 pixel edge as well.
        float br = s * 0.135f, bx = c, by = s * 0.68f;
        using (var ballEdge = ArtDraw.Fill(Palette.BallDark(2))) canvas.DrawCircle(bx, by, br + 2, ballEdge);
        using (var ball = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(bx - br * 0.35f, by - br * 0.4f), br * 1.5f,
                [Palette.BallLight(2), Palette.BallBase(2), Palette.BallDark(2)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp),
        })
            canvas.DrawCircle(bx, by, br, ball);
        ArtDraw.Glint(canvas, bx - br * 0.38f, by - br * 0.42f, br * 0.3f, br * 0.15f, -35, 230);
        using (var blush = ArtDraw.Soft(new SKColor(0xFF, 0x5A, 0x6A, 140), s * 0.02f))
        {
            canvas.DrawOval(new SKRect(s * 0.1f, s * 0.5f, s * 0.22f, s * 0.56f), blush);
            canvas.DrawOval(new SKRect(s * 0.78f, s * 0.5f, s * 0.9f, s * 0.56f), blush);
        }
        ArtDraw.Glint(canvas, head.Left + s * 0.16f, head.Top + s * 0.14f, s * 0.07f, s * 0.03f, -30, 190);
    }

    private static void DrawBackdrop(SKCanvas canvas, float s)
    {
        // A rounded gold-rimmed tile with a deep violet face lit in its middle, where an item sits.
        var outer = new SKRect(s * 0.05f, s * 0.05f, s * 0.95f, s * 0.93f);
        float radius = s * 0.2f;
        using (var shadow = ArtDraw.Soft(Palette.Shadow.WithAlpha(110), 4f))
            canvas.DrawRoundRect(ArtDraw.Round(new SKRect(outer.Left + 1, outer.Top + 5, outer.Right + 1, outer.Bottom + 5), radius), shadow);
        using (var edge = ArtDraw.Fill(new SKColor(0x7A, 0x3C, 0x08)))
            canvas.DrawRoundRect(ArtDraw.Round(outer, radius), edge);
        // Inset by 3 with the corner radius also reduced by 3, so the corners stay concentric and
        // the dark edge keeps an even width round the bends.
        var rimRect = new SKRect(outer.Left + 3, outer.Top + 3, outer.Right - 3, outer.Bottom - 3);
        using (var rim = ArtDraw.VerticalGradient(rimRect, new SKColor(0xFF, 0xEC, 0x8A), new SKColor(0xE0, 0x86, 0x14)))
            canvas.DrawRoundRect(ArtDraw.Round(rimRect, radius - 3), rim);
        var face = new SKRect(rimRect.Left + s * 0.05f, rimRect.Top + s * 0.05f, rimRect.Right - s * 0.05f, rimRect.Bottom - s * 0.05f);
        // Two pixels larger than the face on each side and painted before it, so a thin dark line
        // stays visible between gold and violet. At s = 168 that leaves 6.4 pixels of gold.
        using (var groove = ArtDraw.Fill(new SKColor(0xA8, 0x5A, 0x0C)))
            canvas.DrawRoundRect(ArtDraw.Round(new SKRect(face.Left - 2, face.Top - 2, face.Right + 2, face.Bottom + 2), radius * 0.7f + 2), groove);
        // The light is centred 0.04 s above the middle. Its radius is 79.6 at s = 168, and Clamp
        // holds the last colour for the parts of the corners beyond that.
        using (var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(face.MidX, face.MidY - s * 0.04f), face.Width * 0.62f,
                [new SKColor(0x9C, 0x6C, 0xF0), new SKColor(0x5A, 0x2E, 0xB0), new SKColor(0x32, 0x14, 0x6E)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp),
        })
            canvas.DrawRoundRect(ArtDraw.Round(face, radius * 0.7f), fill);
        ArtDraw.TopGloss(canvas, face, radius * 0.7f, 70);
        ArtDraw.Glint(canvas, rimRect.Left + s * 0.13f, rimRect.Top + s * 0.05f, s * 0.06f, s * 0.02f, -20, 220);
    }
}
