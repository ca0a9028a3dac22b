/*
 * Gathers the quest pictures into one atlas. Build passes Entries to UiAtlas.Build, and each entry
 * pairs a name and size with a drawing callback. Some callbacks are drawn here, in proportions of
 * the size s they receive, while Redrawn scales a picture borrowed from another icon set. Callers
 * find a picture by the names that Icon, Ball and BoosterBg give, so the same helpers are used
 * when the entries are made.
 */
using System.Globalization;
using SkiaSharp;

namespace Beadline.Art;

/// <summary>
/// The quest pictures: "quest/icon/{n}" by quest type (0 video, 1 a flag for a passed level,
/// 2 the delay bomb, 3 the lightning, 4 a handful of marbles, 5 a flower), "quest/ball/{c}" the
/// marble of each ball colour for clear-ball quests, and "quest/booster_bg", the glowing disc
/// behind the lightning. The video, bomb and lightning are the interface's own pictures redrawn.
/// </summary>
public static class QuestArt
{
    public const string TextureName = "quest/atlas";
    public const string BoosterBg = "quest/booster_bg";
    /// <summary>
    /// TypeCount must match the Icon entries listed in Entries, which are numbered 0 to 5.
    /// </summary>
    public const int IconSize = 120, BackdropSize = 150, TypeCount = 6;

    private static readonly SKColor Ink = new(0x3A, 0x16, 0x10);

    public static string Icon(int questType) => "quest/icon/" + questType.ToString(CultureInfo.InvariantCulture);

    public static string Ball(int color) => "quest/ball/" + color.ToString(CultureInfo.InvariantCulture);

    public static List<Engine.Rendering.Sprite> Build() => UiAtlas.Build(TextureName, Entries);

    public static UiAtlas.Entry[] Entries
    {
        // Each read builds a new array with new callbacks, so a caller that needs it repeatedly
        // should hold on to the result. The bomb and lightning are taken by position from other
        // lists, so reordering those lists would change the quest pictures without any error.
        get
        {
            var list = new List<UiAtlas.Entry>
            {
                Redrawn(Icon(0), UiIconArt.Video(), 0.06f),
                HudIconArt.Make(Icon(1), IconSize, DrawFlag),
                Redrawn(Icon(2), RewardIconArt.Entries[10], 0f),
                Redrawn(Icon(3), BoosterIconArt.Entries[1], 0.08f),
                HudIconArt.Make(Icon(4), IconSize, DrawMarbles),
                HudIconArt.Make(Icon(5), IconSize, DrawFlower),
                HudIconArt.Make(BoosterBg, BackdropSize, DrawBackdrop),
            };
            for (int c = 0; c < Palette.BallColorCount; c++)
            {
                // The copy gives each callback its own colour. Capturing c would make a callback
                // that runs after the loop see BallColorCount, which is one past the last colour.
                int color = c;
                list.Add(HudIconArt.Make(Ball(color), IconSize, (canvas, s) => DrawMarble(canvas, color, s / 2f, s / 2f, s * 0.4f)));
            }
            return list.ToArray();
        }
    }

    private static UiAtlas.Entry Redrawn(string name, UiAtlas.Entry source, float inset) => new(name, IconSize, IconSize, default, canvas =>
    {
        // inset is the share of the icon left free on each side. For 0.06 the offset is 7.2 px and
        // the picture 105.6 px of 120.
        float size = IconSize * (1f - 2f * inset);
        canvas.Save();
        canvas.Translate(IconSize * inset, IconSize * inset);
        // Translate comes before Scale so that the offset is in icon pixels and not scaled with
        // the source. Width and height have their own factors, so the source always fills the
        // square, and one that isn't square gets stretched.
        canvas.Scale(size / source.Width, size / source.Height);
        source.Draw(canvas);
        canvas.Restore();
    });

    /// <summary>A glossy marble of ball colour <paramref name="color"/> with a dark rim and a glint.</summary>
    private static void DrawMarble(SKCanvas canvas, int color, float cx, float cy, float r)
    {
        using (var shadow = ArtDraw.Soft(Palette.Shadow.WithAlpha(110), r * 0.1f))
            canvas.DrawCircle(cx + r * 0.05f, cy + r * 0.12f, r, shadow);
        // This disc is 8% larger than the body drawn over it, so only a thin dark rim is left
        // showing.
        using (var edge = ArtDraw.Fill(Ink))
            canvas.DrawCircle(cx, cy, r + r * 0.08f, edge);
        using (var body = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.35f, cy - r * 0.4f), r * 1.6f,
                [Palette.BallLight(color), Palette.BallBase(color), Palette.BallDark(color)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp),
        })
            canvas.DrawCircle(cx, cy, r, body);
        ArtDraw.Glint(canvas, cx - r * 0.4f, cy - r * 0.45f, r * 0.3f, r * 0.15f, -40, 230);
    }

    private static void DrawMarbles(SKCanvas canvas, float s)
    {
        // Three marbles in a heap: blue and green behind, red in front.
        DrawMarble(canvas, 0, s * 0.32f, s * 0.4f, s * 0.2f);
        // The two back marbles are 0.36 s apart but have radii of 0.2 s, so this one overlaps the
        // first. The last is drawn in front of both.
        DrawMarble(canvas, 1, s * 0.68f, s * 0.4f, s * 0.2f);
        DrawMarble(canvas, 2, s * 0.5f, s * 0.66f, s * 0.22f);
    }

    private static void DrawFlag(SKCanvas canvas, float s)
    {
        // A red pennant on a wooden pole with a gold star on the cloth: a level passed.
        using (var shadow = ArtDraw.Soft(Palette.Shadow.WithAlpha(110), 3f))
            canvas.DrawOval(new SKRect(s * 0.18f, s * 0.84f, s * 0.62f, s * 0.94f), shadow);
        var pole = new SKRect(s * 0.24f, s * 0.1f, s * 0.32f, s * 0.9f);
        using (var edge = ArtDraw.Fill(Ink))
            canvas.DrawRoundRect(ArtDraw.Round(SKRect.Inflate(pole, s * 0.02f, s * 0.02f), s * 0.05f), edge);
        using (var wood = ArtDraw.VerticalGradient(pole, new SKColor(0xD8, 0x9A, 0x52), new SKColor(0x8A, 0x52, 0x22)))
            canvas.DrawRoundRect(ArtDraw.Round(pole, s * 0.04f), wood);
        using var cloth = new SKPathBuilder();
        // The cloth starts at 0.32 s, the pole's right edge. Its free end runs in to 0.84 s
        // between two corners at 0.9 s, which cuts the swallowtail.
        cloth.MoveTo(s * 0.32f, s * 0.14f);
        cloth.CubicTo(s * 0.55f, s * 0.08f, s * 0.7f, s * 0.22f, s * 0.9f, s * 0.16f);
        cloth.LineTo(s * 0.84f, s * 0.36f);
        cloth.LineTo(s * 0.9f, s * 0.56f);
        cloth.CubicTo(s * 0.7f, s * 0.62f, s * 0.55f, s * 0.48f, s * 0.32f, s * 0.54f);
        cloth.Close();
        using var path = cloth.Detach();
        // The outline is stroked before the fill, which then hides its inner half. What remains is
        // 0.02 s wide, the same as the dark border round the pole.
        using (var clothEdge = ArtDraw.Stroke(Ink, s * 0.04f))
            canvas.DrawPath(path, clothEdge);
        using (var red = ArtDraw.VerticalGradient(path.Bounds, Palette.ButtonRed, Palette.ButtonRedShadow))
            canvas.DrawPath(path, red);
        // The star is ball symbol 4, so changing that symbol also changes the flag.
        using var star = BallSymbols.Create(4, s * 0.58f, s * 0.34f, s * 0.13f);
        using (var starFill = ArtDraw.VerticalGradient(star.Bounds, SKColors.White, Palette.TitleGold))
            canvas.DrawPath(star, starFill);
        using (var knob = ArtDraw.Fill(Palette.TitleGold))
            canvas.DrawCircle(s * 0.28f, s * 0.09f, s * 0.055f, knob);
    }

    private static void DrawFlower(SKCanvas canvas, float s)
    {
        // Six pink petals round a yellow heart, on a short stem with a leaf.
        float c = s / 2f, cy = s * 0.42f, petal = s * 0.14f;
        using (var stem = ArtDraw.Stroke(new SKColor(0x3C, 0x9A, 0x2C), s * 0.06f))
            canvas.DrawLine(c, cy, c, s * 0.92f, stem);
        using (var leaf = ArtDraw.Fill(new SKColor(0x5C, 0xC0, 0x3A)))
            canvas.DrawOval(new SKRect(c, s * 0.68f, c + s * 0.22f, s * 0.78f), leaf);
        using (var edge = ArtDraw.Fill(Ink))
        using (var pink = ArtDraw.Fill(new SKColor(0xFF, 0x7A, 0xB4)))
        {
            // Neighbouring petals overlap, as their centres are 1.2 petal radii apart. All the
            // dark discs are therefore drawn in the first pass and all the pink ones in the
            // second, which leaves one outline round the whole flower. In a single pass, each
            // petal's dark edge would cut across the one before it.
            for (int pass = 0; pass < 2; pass++)
            {
                for (int i = 0; i < 6; i++)
                {
                    float a = i * MathF.PI / 3f;
                    float px = c + MathF.Cos(a) * petal * 1.2f, py = cy + MathF.Sin(a) * petal * 1.2f;
                    canvas.DrawCircle(px, py, pass == 0 ? petal + s * 0.025f : petal, pass == 0 ? edge : pink);
                }
            }
        }
        // The heart covers the small gap the petals leave in the middle, where the top of the stem
        // would otherwise show.
        using (var heart = ArtDraw.Fill(Palette.TitleGold))
            canvas.DrawCircle(c, cy, petal * 0.9f, heart);
        ArtDraw.Glint(canvas, c - petal * 0.3f, cy - petal * 0.35f, petal * 0.35f, petal * 0.18f, -30, 220);
    }

    private static void DrawBackdrop(SKCanvas canvas, float s)
    {
        // A soft violet glow with a ring, the booster's light behind its picture.
        float c = s / 2f;
        using (var glow = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(c, c), s * 0.5f,
                [new SKColor(0xC8, 0xB4, 0xFF, 230), new SKColor(0x7A, 0x5C, 0xE8, 170), new SKColor(0x7A, 0x5C, 0xE8, 0)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp),
        })
            canvas.DrawCircle(c, c, s * 0.5f, glow);
        using (var ring = ArtDraw.Stroke(SKColors.White.WithAlpha(150), s * 0.025f))
            canvas.DrawCircle(c, c, s * 0.38f, ring);
    }
}
