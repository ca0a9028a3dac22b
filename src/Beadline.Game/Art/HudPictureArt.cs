/*
 * Paints the four larger pictures and lists them as atlas entries, using HudIconArt.Make for the
 * entries and HudIconArt.Poly for pointed outlines. Each painter works from back to front: a
 * shifted soft shadow, dark edges, coloured fills, then details. Later layers hide parts of
 * earlier ones on purpose, so the order of the draw calls is part of the picture. Positions are
 * mostly fractions of the side s, with y running downwards.
 */
using SkiaSharp;

namespace Beadline.Art;

/// <summary>
/// Larger pictures of the level interface: the bank cat "hud/cat" (a round lucky cat with a coin
/// slot and a raised paw), the goal pictures "hud/goal_time" (an alarm clock), "hud/goal_clear"
/// (three marbles) and "hud/goal_boss" (a horned crown).
/// </summary>
public static class HudPictureArt
{
    public const int CatSize = 240, GoalSize = 144;
    public const string Cat = "hud/cat", GoalTime = "hud/goal_time", GoalClear = "hud/goal_clear", GoalBoss = "hud/goal_boss";

    private static readonly SKColor Ink = new(0x3A, 0x16, 0x10);

    public static UiAtlas.Entry[] Entries => new[]
    {
        HudIconArt.Make(Cat, CatSize, DrawCat),
        HudIconArt.Make(GoalTime, GoalSize, DrawClock),
        HudIconArt.Make(GoalClear, GoalSize, DrawMarbles),
        HudIconArt.Make(GoalBoss, GoalSize, DrawCrown),
    };

    private static void DrawCat(SKCanvas canvas, float s)
    {
        SKColor fur = new(0xFF, 0xF6, 0xEA), furShade = new(0xE8, 0xD0, 0xBC), patch = new(0xF6, 0x9A, 0x3A), pink = new(0xFF, 0x9A, 0xAE);
        float cx = s * 0.5f;
        var body = new SKRect(s * 0.16f, s * 0.42f, s * 0.84f, s * 0.96f);
        var head = new SKRect(s * 0.18f, s * 0.14f, s * 0.82f, s * 0.62f);
        using (var shadow = ArtDraw.Soft(Palette.Shadow.WithAlpha(110), 6f))
            canvas.DrawOval(new SKRect(body.Left + 6, body.Top + 10, body.Right + 2, body.Bottom + 4), shadow);

        // Raised paw behind the head on the right.
        var paw = new SKRect(s * 0.7f, s * 0.08f, s * 0.9f, s * 0.34f);
        // The paw goes in before the body and the head, so the head, which reaches 0.82 s, covers
        // the paw's inner side.
        Blob(canvas, paw, fur, furShade, s);
        using (var pad = ArtDraw.Fill(pink))
            canvas.DrawOval(new SKRect(paw.Left + s * 0.05f, paw.Top + s * 0.05f, paw.Right - s * 0.05f, paw.Top + s * 0.14f), pad);

        Blob(canvas, body, fur, furShade, s);
        // The collar is a straight bar, but the head drawn later reaches down to 0.62 s in the
        // middle and only about 0.57 s at the bar's ends, so what stays visible looks curved.
        using (var bib = ArtDraw.Fill(new SKColor(0xE8, 0x30, 0x3A)))
            canvas.DrawRoundRect(ArtDraw.Round(new SKRect(s * 0.3f, s * 0.58f, s * 0.7f, s * 0.64f), s * 0.03f), bib);
        // The gradient's rectangle has no width because only its top and bottom matter for a
        // vertical run of colour; the circle sets the shape.
        using (var bell = ArtDraw.VerticalGradient(new SKRect(0, s * 0.6f, 0, s * 0.72f), new SKColor(0xFF, 0xEC, 0x70), new SKColor(0xE8, 0x92, 0x12)))
            canvas.DrawCircle(cx, s * 0.67f, s * 0.055f, bell);
        using (var coinFace = ArtDraw.VerticalGradient(new SKRect(0, s * 0.74f, 0, s * 0.9f), new SKColor(0xFF, 0xF0, 0x90), new SKColor(0xF0, 0xA0, 0x18)))
            canvas.DrawOval(new SKRect(s * 0.36f, s * 0.75f, s * 0.64f, s * 0.9f), coinFace);

        // Ears, then the head over them.
        foreach (float side in new[] { -1f, 1f })
        {
            // With s = 240 the ears are centred at 72 and 168; side also pushes the tips 9.6
            // pixels outwards and picks the patch colour for the left ear.
            float ex = cx + side * s * 0.2f;
            using var ear = HudIconArt.Poly(new SKPoint(ex - s * 0.1f, s * 0.26f), new SKPoint(ex + side * s * 0.04f, s * 0.06f), new SKPoint(ex + s * 0.1f, s * 0.26f));
            using (var edge = ArtDraw.Stroke(Ink, s * 0.022f)) canvas.DrawPath(ear, edge);
            using (var fill = ArtDraw.Fill(side < 0 ? patch : fur)) canvas.DrawPath(ear, fill);
            using var inner = HudIconArt.Poly(new SKPoint(ex - s * 0.05f, s * 0.24f), new SKPoint(ex + side * s * 0.03f, s * 0.12f), new SKPoint(ex + s * 0.05f, s * 0.24f));
            using var innerFill = ArtDraw.Fill(pink);
            canvas.DrawPath(inner, innerFill);
        }
        Blob(canvas, head, fur, furShade, s);
        canvas.Save();
        using (var headClip = new SKPathBuilder())
        {
            // The patch oval starts 0.06 s left of the head and 0.04 s above it, so it is clipped
            // to the head's oval. Restore must follow before the face is drawn, or the whiskers,
            // which run to 0.16 s and 0.84 s, would be cut at the head's edge.
            headClip.AddOval(head);
            using var clip = headClip.Detach();
            canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        }
        using (var spot = ArtDraw.Fill(patch))
            canvas.DrawOval(new SKRect(head.Left - s * 0.06f, head.Top - s * 0.04f, cx - s * 0.06f, head.MidY - s * 0.02f), spot);
        canvas.Restore();
        // The coin slot on top of the head.
        using (var slot = ArtDraw.Fill(Ink))
            canvas.DrawRoundRect(ArtDraw.Round(new SKRect(cx - s * 0.09f, s * 0.175f, cx + s * 0.09f, s * 0.205f), s * 0.015f), slot);

        // Happy closed eyes, a nose, a smile and whiskers.
        using (var line = ArtDraw.Stroke(Ink, s * 0.022f))
        {
            foreach (float side in new[] { -1f, 1f })
            {
                float ex = cx + side * s * 0.13f;
                // From 200 degrees a sweep of 140 passes over the top of the oval, giving an
                // upward bow for a closed eye; the mouth arcs below sweep from 0 to 180 and pass
                // through the bottom.
                canvas.DrawArc(new SKRect(ex - s * 0.055f, s * 0.34f, ex + s * 0.055f, s * 0.42f), 200f, 140f, false, line);
                canvas.DrawLine(cx + side * s * 0.2f, s * 0.47f, cx + side * s * 0.34f, s * 0.45f, line);
                canvas.DrawLine(cx + side * s * 0.2f, s * 0.5f, cx + side * s * 0.33f, s * 0.52f, line);
            }
            canvas.DrawArc(new SKRect(cx - s * 0.07f, s * 0.44f, cx, s * 0.5f), 0f, 180f, false, line);
            canvas.DrawArc(new SKRect(cx, s * 0.44f, cx + s * 0.07f, s * 0.5f), 0f, 180f, false, line);
        }
        using (var nose = ArtDraw.Fill(pink))
            canvas.DrawOval(new SKRect(cx - s * 0.03f, s * 0.425f, cx + s * 0.03f, s * 0.455f), nose);
        using (var blush = ArtDraw.Soft(pink.WithAlpha(150), s * 0.015f))
        {
            canvas.DrawOval(new SKRect(cx - s * 0.26f, s * 0.44f, cx - s * 0.17f, s * 0.49f), blush);
            canvas.DrawOval(new SKRect(cx + s * 0.17f, s * 0.44f, cx + s * 0.26f, s * 0.49f), blush);
        }
        ArtDraw.Glint(canvas, head.Left + s * 0.14f, head.Top + s * 0.09f, s * 0.05f, s * 0.025f, -30, 200);
    }

    /// <summary>
    /// Draws an oval with its outline outside: the opaque fill hides the inner half of the stroke,
    /// so at s = 240 the shape grows by 3 pixels all round. The argument s serves the line width
    /// alone.
    /// </summary>
    private static void Blob(SKCanvas canvas, SKRect oval, SKColor light, SKColor deep, float s)
    {
        using (var edge = ArtDraw.Stroke(Ink, s * 0.025f))
            canvas.DrawOval(oval, edge);
        using var fill = ArtDraw.VerticalGradient(oval, light, deep);
        canvas.DrawOval(oval, fill);
    }

    private static void DrawClock(SKCanvas canvas, float s)
    {
        float c = s / 2f, r = s * 0.36f, cy = c + s * 0.05f;
        using (var shadow = ArtDraw.Soft(Palette.Shadow.WithAlpha(120), 4f))
            canvas.DrawCircle(c + 2, cy + 5, r, shadow);
        using (var bells = ArtDraw.Fill(new SKColor(0xE8, 0x3A, 0x2E)))
        {
            // The bells' centres lie about 1.12 r from the dial's centre and their radius is 0.3
            // r, so the dial drawn next overlaps their inner parts.
            canvas.DrawCircle(c - r * 0.72f, cy - r * 0.86f, r * 0.3f, bells);
            canvas.DrawCircle(c + r * 0.72f, cy - r * 0.86f, r * 0.3f, bells);
        }
        using (var edge = ArtDraw.Fill(Ink)) canvas.DrawCircle(c, cy, r + 4, edge);
        using (var rim = ArtDraw.VerticalGradient(new SKRect(0, cy - r, 0, cy + r), new SKColor(0xFF, 0x7A, 0x5A), new SKColor(0xC8, 0x20, 0x22)))
            canvas.DrawCircle(c, cy, r, rim);
        using (var face = ArtDraw.VerticalGradient(new SKRect(0, cy - r, 0, cy + r), SKColors.White, new SKColor(0xF0, 0xE4, 0xD4)))
            canvas.DrawCircle(c, cy, r * 0.78f, face);
        using (var ticks = ArtDraw.Stroke(Ink, s * 0.025f))
            for (int i = 0; i < 12; i++)
            {
                // Steps of 30 degrees, starting at three o'clock. Every third tick starts at 0.56
                // r instead of 0.64 r, and as all end at 0.7 r, the quarter marks are 0.14 r long
                // and the others 0.06 r.
                float a = i * MathF.Tau / 12f, r0 = r * (i % 3 == 0 ? 0.56f : 0.64f);
                canvas.DrawLine(c + r0 * MathF.Cos(a), cy + r0 * MathF.Sin(a), c + r * 0.7f * MathF.Cos(a), cy + r * 0.7f * MathF.Sin(a), ticks);
            }
        using (var hands = ArtDraw.Stroke(Ink, s * 0.04f))
        {
            canvas.DrawLine(c, cy, c, cy - r * 0.5f, hands);
            canvas.DrawLine(c, cy, c + r * 0.36f, cy + r * 0.12f, hands);
        }
        ArtDraw.Glint(canvas, c - r * 0.5f, cy - r * 0.55f, r * 0.18f, r * 0.09f, -40, 220);
    }

    private static void DrawMarbles(SKCanvas canvas, float s)
    {
        (float x, float y, int color)[] balls = { (0.32f, 0.62f, 0), (0.68f, 0.62f, 2), (0.5f, 0.34f, 1) };
        // The centres are closer than two radii (0.36 s against 0.38 s for the lower pair), so the
        // marbles overlap and the upper one, drawn last, lies over both.
        foreach (var (x, y, color) in balls)
        {
            float cx = s * x, cy = s * y, r = s * 0.19f;
            using (var shadow = ArtDraw.Soft(Palette.Shadow.WithAlpha(110), 3f)) canvas.DrawCircle(cx + 1, cy + 4, r, shadow);
            using (var edge = ArtDraw.Fill(Palette.BallDark(color))) canvas.DrawCircle(cx, cy, r + 2, edge);
            // The light starts up and left of the centre. The far edge is about 1.53 r from there,
            // just beyond the gradient's 1.5 r, and Clamp keeps it at the dark colour.
            using (var fill = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.35f, cy - r * 0.4f), r * 1.5f,
                    new[] { Palette.BallLight(color), Palette.BallBase(color), Palette.BallDark(color) }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp),
            })
                canvas.DrawCircle(cx, cy, r, fill);
            ArtDraw.Glint(canvas, cx - r * 0.38f, cy - r * 0.42f, r * 0.3f, r * 0.15f, -35, 230);
        }
    }

    private static void DrawCrown(SKCanvas canvas, float s)
    {
        using var crown = HudIconArt.Poly(new SKPoint(s * 0.14f, s * 0.78f), new SKPoint(s * 0.1f, s * 0.3f), new SKPoint(s * 0.32f, s * 0.5f),
            new SKPoint(s * 0.5f, s * 0.18f), new SKPoint(s * 0.68f, s * 0.5f), new SKPoint(s * 0.9f, s * 0.3f), new SKPoint(s * 0.86f, s * 0.78f));
        using (var shadow = ArtDraw.Soft(Palette.Shadow.WithAlpha(120), 4f))
        {
            // Moves the same path for the shadow; without Restore the later layers would shift by
            // 2 and 5 pixels as well and cover it.
            canvas.Save();
            canvas.Translate(2f, 5f);
            canvas.DrawPath(crown, shadow);
            canvas.Restore();
        }
        using (var edge = ArtDraw.Stroke(Ink, s * 0.05f)) canvas.DrawPath(crown, edge);
        using (var fill = ArtDraw.VerticalGradient(crown.Bounds, new SKColor(0xC8, 0x8A, 0xFF), new SKColor(0x5A, 0x1E, 0xA0)))
            canvas.DrawPath(crown, fill);
        using (var band = ArtDraw.VerticalGradient(new SKRect(0, s * 0.66f, 0, s * 0.8f), new SKColor(0xFF, 0xE8, 0x70), new SKColor(0xE0, 0x88, 0x14)))
            canvas.DrawRect(new SKRect(s * 0.14f, s * 0.66f, s * 0.86f, s * 0.78f), band);
        using (var gem = ArtDraw.Fill(new SKColor(0xFF, 0x3A, 0x5C)))
            canvas.DrawCircle(s * 0.5f, s * 0.72f, s * 0.045f, gem);
        // These points repeat the crown's three peaks in the outline above, so a moved peak has to
        // be changed here too.
        using (var tips = ArtDraw.Fill(new SKColor(0xFF, 0xE8, 0x70)))
            foreach (var (x, y) in new[] { (0.1f, 0.3f), (0.5f, 0.18f), (0.9f, 0.3f) })
                canvas.DrawCircle(s * x, s * y, s * 0.05f, tips);
    }
}
