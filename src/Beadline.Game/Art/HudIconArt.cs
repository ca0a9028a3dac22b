/*
 * Paints the level interface's small square pictures and lists them as atlas entries that pair a
 * name and a size with a drawing delegate. Reading Entries is the way in: RoundButton, Glyph and
 * Make each wrap a painter, which gets the picture's side as s, so nearly all shapes are fractions
 * of s, with a few margins in pixels. Glyph runs its painter twice, first for the shadow and then
 * in white, so those painters must take colour and blur from the paint they are given.
 */
using SkiaSharp;

namespace Beadline.Art;

/// <summary>
/// The level interface's buttons and glyphs: round glossy buttons "hud/btn_round_{blue|green|orange}",
/// white glyphs with a dark drop ("hud/icon_pause", "_play", "_home", "_replay", "_next", "_sound",
/// "_music"), the red "off" slash "hud/icon_off", the green "hud/plus", the gold "hud/lock" and
/// the red count badge "hud/badge".
/// </summary>
public static class HudIconArt
{
    public const int RoundSize = 128, GlyphSize = 80, PlusSize = 56, LockSize = 72, BadgeSize = 56;

    public const string Pause = "hud/icon_pause", Play = "hud/icon_play", Home = "hud/icon_home", Replay = "hud/icon_replay";
    public const string Next = "hud/icon_next", Sound = "hud/icon_sound", Music = "hud/icon_music", Off = "hud/icon_off";
    public const string Plus = "hud/plus", Lock = "hud/lock", Badge = "hud/badge";

    /// <summary>Name of a round button of a colour ("blue", "green" or "orange").</summary>
    public static string Round(string colour) => "hud/btn_round_" + colour;

    private static readonly SKColor GlyphShadow = new(0x1E, 0x10, 0x30, 150);

    /// <summary>
    /// Builds a new array with new delegates on each read, so a caller that needs it repeatedly
    /// should hold on to the result. Off, Plus, Lock and Badge go through Make directly because
    /// their painters use several colours and take no paint.
    /// </summary>
    public static UiAtlas.Entry[] Entries => new[]
    {
        RoundButton("blue", Palette.ButtonBlue, Palette.ButtonBlueShadow),
        RoundButton("green", Palette.ButtonGreen, Palette.ButtonGreenShadow),
        RoundButton("orange", Palette.ButtonOrange, Palette.ButtonOrangeShadow),
        Glyph(Pause, DrawPause), Glyph(Play, DrawPlay), Glyph(Home, DrawHome), Glyph(Replay, DrawReplay),
        Glyph(Next, DrawNext), Glyph(Sound, DrawSound), Glyph(Music, DrawMusic),
        Make(Off, GlyphSize, DrawOff), Make(Plus, PlusSize, DrawPlus), Make(Lock, LockSize, DrawLock), Make(Badge, BadgeSize, DrawBadge),
    };

    private static UiAtlas.Entry RoundButton(string colour, SKColor face, SKColor lip) => Make(Round(colour), RoundSize, (canvas, s) =>
    {
        // For s = 128 the centre is 64 and the radius 58; the 6 pixels left around it give the
        // shifted shadow room, its lowest point before blurring being 64 + 4 + 58 = 126.
        float c = s / 2f, r = s / 2f - 6;
        using (var shadow = ArtDraw.Soft(Palette.Shadow.WithAlpha(120), 4f))
            canvas.DrawCircle(c + 1, c + 4, r, shadow);
        using (var edge = ArtDraw.Fill(ArtDraw.Shade(lip, -0.45f)))
            canvas.DrawCircle(c, c, r, edge);
        using (var lipPaint = ArtDraw.Fill(lip))
            canvas.DrawCircle(c, c, r - 3, lipPaint);
        // The face runs from 11 to 117 across and from 10 to 112 down, while the lip disc spans 9
        // to 119 on both axes. That leaves 7 pixels of lip below but 1 above, which makes the
        // button look raised.
        var top = new SKRect(c - r + 5, c - r + 4, c + r - 5, c + r - 10);
        using (var fill = ArtDraw.VerticalGradient(top, new[] { ArtDraw.Shade(face, 0.35f), face, ArtDraw.Shade(face, -0.1f) }, new[] { 0f, 0.55f, 1f }))
            canvas.DrawOval(top, fill);
        using (var rim = ArtDraw.Stroke(ArtDraw.Shade(face, 0.55f).WithAlpha(150), 2f))
            canvas.DrawOval(new SKRect(top.Left + 2, top.Top + 2, top.Right - 2, top.Bottom - 2), rim);
        ArtDraw.TopGloss(canvas, top, top.Width / 2f, 105);
        ArtDraw.Glint(canvas, c - r * 0.5f, c - r * 0.52f, r * 0.16f, r * 0.08f, -40, 220);
    });

    /// <summary>A white glyph with a soft drop below it, so it reads on any button colour.</summary>
    private static UiAtlas.Entry Glyph(string name, Action<SKCanvas, float, SKPaint> shape) => Make(name, GlyphSize, (canvas, s) =>
    {
        // The same shape is drawn first with the shadow paint, moved 3.5 pixels down. Restore has
        // to come before the white pass, or the glyph would move with its shadow and hide it.
        using (var drop = ArtDraw.Soft(GlyphShadow, 2.5f))
        {
            canvas.Save();
            canvas.Translate(0f, 3.5f);
            shape(canvas, s, drop);
            canvas.Restore();
        }
        using var white = ArtDraw.Fill(SKColors.White);
        shape(canvas, s, white);
    });

    private static void DrawPause(SKCanvas canvas, float s, SKPaint paint)
    {
        float w = s * 0.19f, h = s * 0.56f, top = (s - h) / 2f;
        canvas.DrawRoundRect(ArtDraw.Round(new SKRect(s * 0.29f, top, s * 0.29f + w, top + h), w * 0.35f), paint);
        canvas.DrawRoundRect(ArtDraw.Round(new SKRect(s * 0.71f - w, top, s * 0.71f, top + h), w * 0.35f), paint);
    }

    private static void DrawPlay(SKCanvas canvas, float s, SKPaint paint)
    {
        using var p = Poly(new SKPoint(s * 0.34f, s * 0.22f), new SKPoint(s * 0.78f, s * 0.5f), new SKPoint(s * 0.34f, s * 0.78f));
        // Stroking the outline over the fill rounds the sharp corners and grows the triangle by
        // half the stroke, 3.2 pixels at s = 80.
        using var round = RoundedStroke(paint, s * 0.08f);
        canvas.DrawPath(p, paint);
        canvas.DrawPath(p, round);
    }

    private static void DrawHome(SKCanvas canvas, float s, SKPaint paint)
    {
        using var roof = Poly(new SKPoint(s * 0.5f, s * 0.16f), new SKPoint(s * 0.88f, s * 0.5f), new SKPoint(s * 0.12f, s * 0.5f));
        using var round = RoundedStroke(paint, s * 0.07f);
        canvas.DrawPath(roof, paint);
        canvas.DrawPath(roof, round);
        using var body = new SKPathBuilder();
        body.AddRoundRect(new SKRect(s * 0.24f, s * 0.44f, s * 0.76f, s * 0.84f), s * 0.05f, s * 0.05f);
        // The door is cut out of the wall.
        body.AddRect(new SKRect(s * 0.42f, s * 0.6f, s * 0.58f, s * 0.85f), SKPathDirection.CounterClockwise);
        using var house = body.Detach();
        // With even-odd filling, the door lies inside both outlines and so counts as outside. It
        // stays unpainted in both passes of Glyph, which lets the button show through.
        house.FillType = SKPathFillType.EvenOdd;
        canvas.DrawPath(house, paint);
    }

    private static void DrawReplay(SKCanvas canvas, float s, SKPaint paint)
    {
        using var ring = RoundedStroke(paint, s * 0.13f);
        ring.StrokeCap = SKStrokeCap.Round;
        var oval = new SKRect(s * 0.22f, s * 0.22f, s * 0.78f, s * 0.78f);
        // Skia measures angles clockwise from the right, so the arc starts at the upper right,
        // runs 290 degrees through the bottom and ends at 230, leaving a gap of 70 degrees across
        // the top. The arrow head covers the start, near (0.64 s, 0.26 s).
        canvas.DrawArc(oval, -60f, 290f, false, ring);
        // The arrow head at the arc's open end, pointing along it.
        using var head = Poly(new SKPoint(s * 0.56f, s * 0.06f), new SKPoint(s * 0.86f, s * 0.26f), new SKPoint(s * 0.56f, s * 0.42f));
        canvas.DrawPath(head, paint);
    }

    private static void DrawNext(SKCanvas canvas, float s, SKPaint paint)
    {
        using var stroke = RoundedStroke(paint, s * 0.13f);
        // Each chevron is 0.2 s wide, so they span 0.3 to 0.5 and 0.56 to 0.76. The path stays
        // open and is only stroked; a fill would turn it into a triangle.
        foreach (float x in new[] { 0.3f, 0.56f })
        {
            using var chevron = new SKPathBuilder();
            chevron.MoveTo(s * x, s * 0.24f);
            chevron.LineTo(s * (x + 0.2f), s * 0.5f);
            chevron.LineTo(s * x, s * 0.76f);
            using var path = chevron.Detach();
            canvas.DrawPath(path, stroke);
        }
    }

    private static void DrawSound(SKCanvas canvas, float s, SKPaint paint)
    {
        using var speaker = Poly(new SKPoint(s * 0.14f, s * 0.38f), new SKPoint(s * 0.3f, s * 0.38f), new SKPoint(s * 0.5f, s * 0.2f),
            new SKPoint(s * 0.5f, s * 0.8f), new SKPoint(s * 0.3f, s * 0.62f), new SKPoint(s * 0.14f, s * 0.62f));
        using var round = RoundedStroke(paint, s * 0.05f);
        canvas.DrawPath(speaker, paint);
        canvas.DrawPath(speaker, round);
        using var wave = RoundedStroke(paint, s * 0.075f);
        canvas.DrawArc(new SKRect(s * 0.42f, s * 0.34f, s * 0.72f, s * 0.66f), -50f, 100f, false, wave);
        canvas.DrawArc(new SKRect(s * 0.4f, s * 0.2f, s * 0.88f, s * 0.8f), -50f, 100f, false, wave);
    }

    private static void DrawMusic(SKCanvas canvas, float s, SKPaint paint)
    {
        canvas.DrawOval(new SKRect(s * 0.16f, s * 0.62f, s * 0.42f, s * 0.82f), paint);
        canvas.DrawOval(new SKRect(s * 0.56f, s * 0.54f, s * 0.82f, s * 0.74f), paint);
        using var stem = RoundedStroke(paint, s * 0.07f);
        // Each stem starts at its note head's middle height, 0.03 s inside the right edge, and its
        // round top end is hidden by the beam drawn afterwards.
        canvas.DrawLine(s * 0.39f, s * 0.72f, s * 0.39f, s * 0.24f, stem);
        canvas.DrawLine(s * 0.79f, s * 0.64f, s * 0.79f, s * 0.16f, stem);
        using var beam = Poly(new SKPoint(s * 0.36f, s * 0.2f), new SKPoint(s * 0.82f, s * 0.1f), new SKPoint(s * 0.82f, s * 0.24f), new SKPoint(s * 0.36f, s * 0.34f));
        canvas.DrawPath(beam, paint);
    }

    private static void DrawOff(SKCanvas canvas, float s)
    {
        // White goes first and wider: at s = 80 it is 16 pixels against 9.6 for the red, so 3.2
        // pixels of white remain on either side.
        using (var outline = ArtDraw.Stroke(SKColors.White, s * 0.2f))
            canvas.DrawLine(s * 0.2f, s * 0.2f, s * 0.8f, s * 0.8f, outline);
        using (var red = ArtDraw.Stroke(new SKColor(0xE8, 0x22, 0x2E), s * 0.12f))
            canvas.DrawLine(s * 0.2f, s * 0.2f, s * 0.8f, s * 0.8f, red);
    }

    private static void DrawPlus(SKCanvas canvas, float s)
    {
        float c = s / 2f, r = s / 2f - 4;
        using (var shadow = ArtDraw.Soft(Palette.Shadow.WithAlpha(110), 2.5f))
            canvas.DrawCircle(c + 1, c + 2.5f, r, shadow);
        using (var edge = ArtDraw.Fill(SKColors.White))
            canvas.DrawCircle(c, c, r, edge);
        // The face is inset by 3 pixels: at s = 56 its radius of 21 sits on a white disc of 24,
        // which leaves the white ring.
        var face = new SKRect(c - r + 3, c - r + 3, c + r - 3, c + r - 3);
        using (var fill = ArtDraw.VerticalGradient(face, ArtDraw.Shade(Palette.ButtonGreen, 0.25f), Palette.ButtonGreenShadow))
            canvas.DrawOval(face, fill);
        using var bar = ArtDraw.Stroke(SKColors.White, s * 0.14f);
        canvas.DrawLine(c - r * 0.45f, c, c + r * 0.45f, c, bar);
        canvas.DrawLine(c, c - r * 0.45f, c, c + r * 0.45f, bar);
    }

    private static void DrawLock(SKCanvas canvas, float s)
    {
        // Two strokes follow the same upper half of an oval: at s = 72, 9.36 pixels of dark under
        // 5.04 of light leave an outline of about 2 pixels on each side.
        using (var shackleDark = ArtDraw.Stroke(new SKColor(0x5A, 0x4E, 0x4A), s * 0.13f))
            canvas.DrawArc(new SKRect(s * 0.28f, s * 0.12f, s * 0.72f, s * 0.6f), 180f, 180f, false, shackleDark);
        using (var shackle = ArtDraw.Stroke(new SKColor(0xC8, 0xC4, 0xC0), s * 0.07f))
            canvas.DrawArc(new SKRect(s * 0.28f, s * 0.12f, s * 0.72f, s * 0.6f), 180f, 180f, false, shackle);
        var body = new SKRect(s * 0.16f, s * 0.38f, s * 0.84f, s * 0.9f);
        using (var shadow = ArtDraw.Soft(Palette.Shadow.WithAlpha(120), 2.5f))
            canvas.DrawRoundRect(ArtDraw.Round(new SKRect(body.Left, body.Top + 3, body.Right, body.Bottom + 3), s * 0.1f), shadow);
        using (var edge = ArtDraw.Fill(new SKColor(0x8A, 0x46, 0x08)))
            canvas.DrawRoundRect(ArtDraw.Round(body, s * 0.1f), edge);
        var face = new SKRect(body.Left + 3, body.Top + 3, body.Right - 3, body.Bottom - 3);
        using (var fill = ArtDraw.VerticalGradient(face, new SKColor(0xFF, 0xE0, 0x6A), new SKColor(0xE8, 0x90, 0x14)))
            canvas.DrawRoundRect(ArtDraw.Round(face, s * 0.08f), fill);
        using (var hole = ArtDraw.Fill(new SKColor(0x6A, 0x34, 0x08)))
        {
            canvas.DrawCircle(s * 0.5f, s * 0.6f, s * 0.07f, hole);
            canvas.DrawRect(new SKRect(s * 0.47f, s * 0.6f, s * 0.53f, s * 0.76f), hole);
        }
        ArtDraw.Glint(canvas, s * 0.3f, s * 0.48f, s * 0.07f, s * 0.035f, -30, 220);
    }

    /// <summary>
    /// Layers shadow, white disc, red face and glint much as DrawPlus does, but paints no digits.
    /// </summary>
    private static void DrawBadge(SKCanvas canvas, float s)
    {
        float c = s / 2f, r = s / 2f - 4;
        using (var shadow = ArtDraw.Soft(Palette.Shadow.WithAlpha(110), 2.5f))
            canvas.DrawCircle(c + 1, c + 2.5f, r, shadow);
        using (var edge = ArtDraw.Fill(SKColors.White))
            canvas.DrawCircle(c, c, r, edge);
        var face = new SKRect(c - r + 3, c - r + 3, c + r - 3, c + r - 3);
        using (var fill = ArtDraw.VerticalGradient(face, ArtDraw.Shade(Palette.ButtonRed, 0.2f), Palette.ButtonRedShadow))
            canvas.DrawOval(face, fill);
        ArtDraw.Glint(canvas, c - r * 0.35f, c - r * 0.45f, r * 0.2f, r * 0.1f, -35, 170);
    }

    /// <summary>
    /// Gives a stroke the colour and blur of the glyph's paint, so the outlines follow both the
    /// shadow and the white pass. The new paint belongs to the caller, which must dispose it.
    /// </summary>
    private static SKPaint RoundedStroke(SKPaint like, float width) => new()
    {
        IsAntialias = true,
        Color = like.Color,
        MaskFilter = like.MaskFilter,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };

    /// <summary>
    /// Joins the points in the given order and closes the figure back to the first. The caller owns
    /// the path and must dispose it; HudPictureArt uses it too.
    /// </summary>
    internal static SKPath Poly(params SKPoint[] points)
    {
        using var p = new SKPathBuilder();
        p.AddPoly(points, true);
        return p.Detach();
    }

    /// <summary>
    /// Makes a square entry and passes its side to the painter as s, so the size is stated once and
    /// the painter cannot disagree with it.
    /// </summary>
    internal static UiAtlas.Entry Make(string name, int size, Action<SKCanvas, float> draw) =>
        new(name, size, size, default, canvas => draw(canvas, size));
}
