/*
 * Paints buttons, panels, the close button and the star into textures of their own and wraps them
 * as sprites. A builder passes a drawing callback to SkiaCanvasTexture.Render, then gives the
 * resulting texture to Sprite.Create under the same name. Inside the callback the layers go from
 * back to front: shadow, dark edge, coloured body, highlights. Buttons and panels also pass a
 * border, so the pixel positions in their drawings and the border values have to be changed
 * together; the close button and the star pass none.
 */
using System.Numerics;
using Beadline.Engine.Rendering;
using SkiaSharp;

namespace Beadline.Art;

/// <summary>
/// Interface pictures: raised glossy buttons and framed panels as 9-slice sprites (Border set so
/// they stretch without bending their corners), a round close button and a gold star.
/// </summary>
public static class UiArt
{
    /// <summary>UI sprites are drawn 1:1 on the 1920×1080 reference canvas.</summary>
    public const float PixelsPerUnit = 100f;

    /// <summary>
    /// The lip is the strip of darker colour left showing under a raised face. The size must stay
    /// larger than the opposite borders added together: 160 - 88 leaves 72 pixels to stretch
    /// across, and 128 - 88 leaves 40 down.
    /// </summary>
    public const int ButtonWidth = 160, ButtonHeight = 128, ButtonLip = 12;
    /// <summary>
    /// With borders of 64 on all sides, a middle of 128 by 128 is left to stretch.
    /// </summary>
    public const int PanelSize = 256;

    /// <summary>Button colours by name: face and lip.</summary>
    public static readonly (string Name, SKColor Face, SKColor Lip)[] ButtonColors =
    {
        ("green", Palette.ButtonGreen, Palette.ButtonGreenShadow),
        ("orange", Palette.ButtonOrange, Palette.ButtonOrangeShadow),
        ("blue", Palette.ButtonBlue, Palette.ButtonBlueShadow),
        ("red", Palette.ButtonRed, Palette.ButtonRedShadow),
        ("yellow", Palette.ButtonYellow, Palette.ButtonYellowShadow),
        ("gray", Palette.ButtonGray, Palette.ButtonGrayShadow),
        ("purple", Palette.ButtonPurple, Palette.ButtonPurpleShadow),
    };

    /// <summary>Border (left, bottom, right, top) of the button sprites.</summary>
    public static readonly Vector4 ButtonBorder = new(44, 48, 44, 40);

    /// <summary>Border (left, bottom, right, top) of the panel sprites.</summary>
    public static readonly Vector4 PanelBorder = new(64, 64, 64, 64);

    /// <summary>A raised button; when <paramref name="pressed"/> the face sits down on its lip.</summary>
    public static Sprite BuildButton(string name, SKColor face, SKColor lip, bool pressed = false)
    {
        var texture = SkiaCanvasTexture.Render(name, ButtonWidth, ButtonHeight, canvas =>
        {
            const float radius = 34f;
            // More room is left below than above because the shadow is moved down by 4: the edge
            // ends at 122 and the shadow's shape at 126 of 128. At the sides the rounding ends at
            // 4 + 34 = 38, inside the 44 pixel border.
            var outer = new SKRect(4, 4, ButtonWidth - 4, ButtonHeight - 6);
            using (var shadow = ArtDraw.Soft(Palette.Shadow.WithAlpha(90), 3f))
                canvas.DrawRoundRect(ArtDraw.Round(new SKRect(outer.Left + 1, outer.Top + 4, outer.Right - 1, outer.Bottom + 4), radius), shadow);
            using (var edge = ArtDraw.Fill(ArtDraw.Shade(lip, -0.45f)))
                canvas.DrawRoundRect(ArtDraw.Round(outer, radius), edge);

            // Insetting by 3 and taking 3 off the radius keeps the two outlines parallel around
            // the corners.
            var inner = new SKRect(outer.Left + 3, outer.Top + 3, outer.Right - 3, outer.Bottom - 3);
            using (var lipPaint = ArtDraw.VerticalGradient(inner, ArtDraw.Shade(lip, 0.1f), ArtDraw.Shade(lip, -0.15f)))
                canvas.DrawRoundRect(ArtDraw.Round(inner, radius - 3), lipPaint);

            // Pressing moves the face without changing its height of 100. Raised, it covers 7 to
            // 107 and shows 12 pixels of lip below; pressed, it moves down 8 to cover 15 to 115
            // and shows 4.
            float drop = pressed ? ButtonLip - 4 : 0;
            var top = new SKRect(inner.Left, inner.Top + drop, inner.Right, inner.Bottom - ButtonLip + drop);
            var colors = new[] { ArtDraw.Shade(face, 0.32f), face, ArtDraw.Shade(face, -0.12f) };
            using (var facePaint = ArtDraw.VerticalGradient(top, colors, new[] { 0f, 0.5f, 1f }))
                canvas.DrawRoundRect(ArtDraw.Round(top, radius - 3), facePaint);
            using (var rim = ArtDraw.Stroke(ArtDraw.Shade(face, 0.5f).WithAlpha(150), 2f))
                canvas.DrawRoundRect(ArtDraw.Round(new SKRect(top.Left + 2, top.Top + 2, top.Right - 2, top.Bottom - 2), radius - 5), rim);
            // The gloss is weaker on a pressed face, so the two states differ in light as well as
            // in position.
            ArtDraw.TopGloss(canvas, new SKRect(top.Left + 4, top.Top + 3, top.Right - 4, top.Bottom), radius - 8, pressed ? (byte)70 : (byte)120);
            // The glint is placed at x = 31, y = 22, or y = 30 when pressed. That is within the
            // top left corner of the border, so widening the button doesn't stretch it.
            ArtDraw.Glint(canvas, top.Left + 24, top.Top + 15, 9, 4.5f, -30, 220);
        });
        return Sprite.Create(texture, PixelsPerUnit, name, ButtonBorder);
    }

    /// <summary>A framed panel: a soft shadow, a bevelled edge and an inset face.</summary>
    public static Sprite BuildPanel(string name, SKColor face, SKColor faceLow, SKColor edge, SKColor edgeDark)
    {
        var texture = SkiaCanvasTexture.Render(name, PanelSize, PanelSize, canvas =>
        {
            const float radius = 44f;
            // The lower gap of 10 takes the shadow, whose shape ends at 252 of 256. The rounding
            // ends at most 54 pixels from an edge (10 + 44 at the bottom), within the 64 pixel
            // border.
            var outer = new SKRect(6, 4, PanelSize - 6, PanelSize - 10);
            using (var shadow = ArtDraw.Soft(Palette.Shadow.WithAlpha(110), 5f))
                canvas.DrawRoundRect(ArtDraw.Round(new SKRect(outer.Left, outer.Top + 6, outer.Right, outer.Bottom + 6), radius), shadow);
            using (var dark = ArtDraw.Fill(edgeDark))
                canvas.DrawRoundRect(ArtDraw.Round(outer, radius), dark);

            var bevel = new SKRect(outer.Left + 3, outer.Top + 3, outer.Right - 3, outer.Bottom - 3);
            using (var bevelPaint = ArtDraw.VerticalGradient(bevel, ArtDraw.Shade(edge, 0.35f), ArtDraw.Shade(edge, -0.2f)))
                canvas.DrawRoundRect(ArtDraw.Round(bevel, radius - 3), bevelPaint);

            // The face starts 18 pixels inside the outer edge, 3 for the dark line and 15 for the
            // bevel. Its radius drops by the same 18, to 26, so the frame has an even width around
            // the corners.
            var well = new SKRect(bevel.Left + 15, bevel.Top + 15, bevel.Right - 15, bevel.Bottom - 15);
            using (var line = ArtDraw.Fill(ArtDraw.Shade(edgeDark, -0.1f)))
                canvas.DrawRoundRect(ArtDraw.Round(new SKRect(well.Left - 2, well.Top - 2, well.Right + 2, well.Bottom + 2), radius - 16), line);
            using (var facePaint = ArtDraw.VerticalGradient(well, face, faceLow))
                canvas.DrawRoundRect(ArtDraw.Round(well, radius - 18), facePaint);

            // Inner shadow under the top edge, as if the face were set into the frame.
            canvas.Save();
            // The clip keeps the blurred stroke below from spilling over the bevel.
            canvas.ClipRoundRect(ArtDraw.Round(well, radius - 18), SKClipOperation.Intersect, true);
            using (var inner = ArtDraw.Stroke(edgeDark.WithAlpha(90), 10f))
            {
                inner.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4f);
                // The rectangle is pushed out by different amounts to put the shadow on top. Half
                // the stroke is 5, so it reaches 4 pixels into the face at the top and 2 at the
                // sides, while at the bottom it stays 3 outside and only its blur can enter.
                canvas.DrawRoundRect(ArtDraw.Round(new SKRect(well.Left - 3, well.Top - 1, well.Right + 3, well.Bottom + 8), radius - 10), inner);
            }
            canvas.Restore();
            // This line lies on the frame, so it has to come after Restore; under the clip it
            // would vanish.
            using (var shine = ArtDraw.Stroke(SKColors.White.WithAlpha(110), 2f))
                canvas.DrawRoundRect(ArtDraw.Round(new SKRect(bevel.Left + 2, bevel.Top + 2, bevel.Right - 2, bevel.Bottom - 2), radius - 5), shine);
        });
        return Sprite.Create(texture, PixelsPerUnit, name, PanelBorder);
    }

    /// <summary>A round red button with a white cross.</summary>
    public static Sprite BuildCloseButton(string name = "ui/btn_close", int size = 96)
    {
        var texture = SkiaCanvasTexture.Render(name, size, size, canvas =>
        {
            // The 5 pixels taken off the radius leave space for the moved shadow. At size 96 the
            // middle is 48 and the radius 43.
            float c = size / 2f, r = size / 2f - 5;
            using (var shadow = ArtDraw.Soft(Palette.Shadow.WithAlpha(110), 3f))
                canvas.DrawCircle(c + 1, c + 3, r, shadow);
            using (var edge = ArtDraw.Fill(ArtDraw.Shade(Palette.ButtonRedShadow, -0.4f)))
                canvas.DrawCircle(c, c, r, edge);
            using (var lip = ArtDraw.Fill(Palette.ButtonRedShadow))
                canvas.DrawCircle(c, c, r - 3, lip);
            // The face ends higher than the lip's circle to suggest thickness. At size 96 it
            // covers 9 to 83 down, inside a lip from 8 to 88, so 1 pixel shows above and 5 below.
            var face = new SKRect(c - r + 4, c - r + 4, c + r - 4, c + r - 8);
            using (var facePaint = ArtDraw.VerticalGradient(face, ArtDraw.Shade(Palette.ButtonRed, 0.3f), ArtDraw.Shade(Palette.ButtonRed, -0.08f)))
                canvas.DrawOval(face, facePaint);
            ArtDraw.TopGloss(canvas, face, face.Width / 2f, 110);

            // The cross is raised by 2 because the face's own middle is that much higher: (9 + 83)
            // / 2 = 46 at size 96.
            float arm = r * 0.36f, cy = c - 2;
            using (var xShadow = ArtDraw.Stroke(ArtDraw.Shade(Palette.ButtonRedShadow, -0.3f), size * 0.16f))
                DrawCross(canvas, c, cy + 2, arm, xShadow);
            using (var xPaint = ArtDraw.Stroke(SKColors.White, size * 0.12f))
                DrawCross(canvas, c, cy, arm, xPaint);
        });
        return Sprite.Create(texture, PixelsPerUnit, name);
    }

    /// <summary>A gold five-pointed star (or its grey, not-yet-earned twin).</summary>
    public static Sprite BuildStar(string name, bool earned, int size = 96)
    {
        var texture = SkiaCanvasTexture.Render(name, size, size, canvas =>
        {
            float c = size / 2f;
            // One path is used for shadow, outline and fill, so they can't drift apart; it is
            // disposed when the callback ends.
            using var path = BallSymbols.Create(4, c, c + 2, size * 0.8f);
            SKColor top = earned ? new SKColor(0xFF, 0xF0, 0x6A) : new SKColor(0xD8, 0xD4, 0xCC);
            SKColor bottom = earned ? Palette.TitleGoldDeep : new SKColor(0x8C, 0x86, 0x80);
            SKColor edge = earned ? new SKColor(0x9A, 0x40, 0x08) : new SKColor(0x5A, 0x54, 0x50);
            using (var shadow = ArtDraw.Soft(Palette.Shadow.WithAlpha(100), 2.5f))
            {
                // The canvas is moved instead of the path, and must be restored before the outline
                // is drawn in its proper place.
                canvas.Save();
                canvas.Translate(1.5f, 3f);
                canvas.DrawPath(path, shadow);
                canvas.Restore();
            }
            // Stroked before the fill, which covers the inner half. At size 96 about 3.8 of the
            // 7.7 pixels stay visible.
            using (var stroke = ArtDraw.Stroke(edge, size * 0.08f))
                canvas.DrawPath(path, stroke);
            using (var fill = ArtDraw.VerticalGradient(path.Bounds, top, bottom))
                canvas.DrawPath(path, fill);
            ArtDraw.Glint(canvas, c - size * 0.12f, c - size * 0.12f, size * 0.09f, size * 0.045f, -35, earned ? (byte)230 : (byte)150);
        });
        return Sprite.Create(texture, PixelsPerUnit, name);
    }

    /// <summary>
    /// The ends lie arm away from the middle on both axes, so a diagonal is about 2.83 times arm
    /// long. Thickness and line ends come from the paint, which lets the close button use it for
    /// both shadow and cross.
    /// </summary>
    private static void DrawCross(SKCanvas canvas, float cx, float cy, float arm, SKPaint paint)
    {
        canvas.DrawLine(cx - arm, cy - arm, cx + arm, cy + arm, paint);
        canvas.DrawLine(cx - arm, cy + arm, cx + arm, cy - arm, paint);
    }
}
