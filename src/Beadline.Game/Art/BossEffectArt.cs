/*
 * Paints the boss fight's shared effect sprites and returns them from Build as one list, which
 * BossArt appends to the boss parts. Each builder renders a texture through a canvas callback,
 * then wraps it in a sprite with a pivot and a pixels-per-unit value. That last value sets the
 * world size: texture pixels divided by it give the width or height in units. The beam and the
 * hit-point fill have their pivots on an edge because they are stretched from there, while the
 * others are centred.
 */
using System.Numerics;
using Beadline.Engine.Rendering;
using SkiaSharp;

namespace Beadline.Art;

/// <summary>
/// The bosses' effects: the shield bubble "boss/shield", the beams "boss/beam_ice" and
/// "boss/beam_vine" (one unit long, pivot at the foot, stretched along y to the target) with their
/// end glows "boss/beam_ice_tip" and "boss/beam_vine_tip", and the hit-point bar "boss/hp_frame"
/// and "boss/hp_fill" (pivot at the left edge, scaled in x).
/// </summary>
public static class BossEffectArt
{
    /// <summary>
    /// Each name serves both the texture and the sprite made from it, so the two stay equal.
    /// </summary>
    public const string Shield = "boss/shield", BeamIce = "boss/beam_ice", BeamVine = "boss/beam_vine";
    public const string BeamIceTip = "boss/beam_ice_tip", BeamVineTip = "boss/beam_vine_tip";
    public const string HpFrame = "boss/hp_frame", HpFill = "boss/hp_fill";

    /// <summary>World width of the hit-point bar's fill.</summary>
    public const float HpWidth = 1.8f;

    private const float Ppu = 100f;

    /// <summary>
    /// Draws everything again on each call. A beam and its tip are given the same light colour so
    /// that they match where they meet.
    /// </summary>
    public static List<Sprite> Build() => new()
    {
        BuildShield(),
        BuildBeam(BeamIce, new SKColor(0x9E, 0xF0, 0xFF), new SKColor(0x2E, 0x8C, 0xE8)),
        BuildBeam(BeamVine, new SKColor(0xB8, 0xFF, 0x7A), new SKColor(0x2E, 0x8E, 0x22)),
        BuildTip(BeamIceTip, new SKColor(0x9E, 0xF0, 0xFF)),
        BuildTip(BeamVineTip, new SKColor(0xB8, 0xFF, 0x7A)),
        BuildHpFrame(),
        BuildHpFill(),
    };

    private static Sprite BuildShield()
    {
        const int size = 300;
        var texture = SkiaCanvasTexture.Render(Shield, size, size, canvas =>
        {
            // The radius is 144 in a half-size of 150. The rim stroke, 5 wide, reaches 146.5 and
            // so is not cut off by the texture border.
            float c = size / 2f, r = c - 6f;
            // Opacity rises from 20 at the centre to 170 at the rim, which keeps the middle of the
            // bubble see-through and makes its edge read as a shell.
            using (var fill = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateRadialGradient(new SKPoint(c, c), r,
                    new[] { new SKColor(0x80, 0xD8, 0xFF, 20), new SKColor(0x80, 0xD8, 0xFF, 60), new SKColor(0xC0, 0xF0, 0xFF, 170) }, new[] { 0f, 0.75f, 1f }, SKShaderTileMode.Clamp),
            })
                canvas.DrawCircle(c, c, r, fill);
            using (var rim = ArtDraw.Stroke(new SKColor(0xE0, 0xFA, 0xFF, 220), 5f)) canvas.DrawCircle(c, c, r, rim);
            // Hexagon cells of the energy shell.
            using var cell = ArtDraw.Stroke(new SKColor(0xE8, 0xFC, 0xFF, 70), 2f);
            for (int i = -3; i <= 3; i++)
                for (int j = -3; j <= 3; j++)
                {
                    // Odd rows shift by half a cell, 21 of 42 pixels. The test compares with zero
                    // because j % 2 is -1 for negative odd rows in C#, so comparing with 1 would
                    // miss them.
                    float x = c + i * 42f + (j % 2 == 0 ? 0f : 21f), y = c + j * 36f;
                    // Drops cells whose centre is farther than about 129 pixels out. Cell (3, 0)
                    // is 126 pixels away and stays; cell (3, 1) is shifted to 147 pixels across
                    // and is skipped.
                    if ((x - c) * (x - c) + (y - c) * (y - c) > r * r * 0.8f) continue;
                    using var hex = new SKPathBuilder();
                    for (int k = 0; k < 6; k++)
                    {
                        // The extra 30 degrees puts corners at the top and bottom. A cell is then
                        // about 34.6 pixels wide, which leaves a gap of some 7 pixels in the 42
                        // pixel spacing.
                        float a = MathF.PI / 3f * k + MathF.PI / 6f;
                        float px = x + MathF.Cos(a) * 20f, py = y + MathF.Sin(a) * 20f;
                        if (k == 0) hex.MoveTo(px, py); else hex.LineTo(px, py);
                    }
                    hex.Close();
                    using var p = hex.Detach();
                    canvas.DrawPath(p, cell);
                }
            ArtDraw.Glint(canvas, c - r * 0.45f, c - r * 0.5f, r * 0.3f, r * 0.12f, -40f, 170);
        });
        // 300 pixels at 300 / 2.9 pixels per unit make the bubble 2.9 units across, whatever size
        // is chosen for the texture.
        return new Sprite(Shield, texture, new RectInt(0, 0, size, size), new Vector2(0.5f, 0.5f), size / 2.9f);
    }

    /// <summary>
    /// The colours vary across the width and not along the length, so stretching the sprite in y
    /// does not distort them. The sides fade to zero alpha. Colours and stops must stay equal in
    /// number, here six each.
    /// </summary>
    private static Sprite BuildBeam(string name, SKColor core, SKColor edge)
    {
        const int w = 48, h = 128;
        var texture = SkiaCanvasTexture.Render(name, w, h, canvas =>
        {
            using var paint = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, 0),
                    new[] { edge.WithAlpha(0), edge.WithAlpha(200), SKColors.White, core, edge.WithAlpha(200), edge.WithAlpha(0) },
                    new[] { 0f, 0.2f, 0.5f, 0.6f, 0.8f, 1f }, SKShaderTileMode.Clamp),
            };
            canvas.DrawRect(new SKRect(0, 0, w, h), paint);
        });
        // One world unit long with its foot at the pivot.
        return new Sprite(name, texture, new RectInt(0, 0, w, h), new Vector2(0.5f, 0f), h);
    }

    /// <summary>
    /// The glow's radius equals half the texture, and its alpha reaches zero exactly there, so no
    /// hard edge shows. The sprite is 1.1 units across.
    /// </summary>
    private static Sprite BuildTip(string name, SKColor colour)
    {
        const int size = 96;
        var texture = SkiaCanvasTexture.Render(name, size, size, canvas =>
        {
            float c = size / 2f;
            using var paint = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateRadialGradient(new SKPoint(c, c), c,
                    new[] { SKColors.White, colour.WithAlpha(210), colour.WithAlpha(0) }, new[] { 0f, 0.35f, 1f }, SKShaderTileMode.Clamp),
            };
            canvas.DrawCircle(c, c, c, paint);
            using var star = ArtDraw.Stroke(SKColors.White.WithAlpha(220), 3f);
            canvas.DrawLine(c, 8, c, size - 8, star);
            canvas.DrawLine(8, c, size - 8, c, star);
        });
        return new Sprite(name, texture, new RectInt(0, 0, size, size), new Vector2(0.5f, 0.5f), size / 1.1f);
    }

    /// <summary>
    /// The frame is HpWidth + 0.2 units wide, 2.0 in all, which leaves 0.1 units on each side of a
    /// full bar. Its pivot is the centre, unlike the fill's.
    /// </summary>
    private static Sprite BuildHpFrame()
    {
        const int w = 200, h = 30;
        var texture = SkiaCanvasTexture.Render(HpFrame, w, h, canvas =>
        {
            var box = new SKRect(2, 2, w - 2, h - 2);
            using (var back = ArtDraw.Fill(new SKColor(0x28, 0x10, 0x10, 230))) canvas.DrawRoundRect(ArtDraw.Round(box, 12f), back);
            using var rim = ArtDraw.Stroke(new SKColor(0xFF, 0xE0, 0x90), 3f);
            canvas.DrawRoundRect(ArtDraw.Round(box, 12f), rim);
        });
        return new Sprite(HpFrame, texture, new RectInt(0, 0, w, h), new Vector2(0.5f, 0.5f), w / (HpWidth + 0.2f));
    }

    /// <summary>
    /// At full scale the fill is exactly HpWidth wide: 180 / (180 / 1.8) = 1.8 units. With the
    /// pivot on the left edge, a smaller x scale shortens it from the right. To sit inside the
    /// frame it belongs HpWidth / 2 left of the frame's centre.
    /// </summary>
    private static Sprite BuildHpFill()
    {
        const int w = 180, h = 18;
        var texture = SkiaCanvasTexture.Render(HpFill, w, h, canvas =>
        {
            var box = new SKRect(0, 0, w, h);
            using (var fill = ArtDraw.VerticalGradient(box, new[] { new SKColor(0xFF, 0x9A, 0x8A), new SKColor(0xE8, 0x20, 0x28), new SKColor(0x90, 0x08, 0x10) }, new[] { 0f, 0.5f, 1f }))
                canvas.DrawRoundRect(ArtDraw.Round(box, 8f), fill);
            using var shine = ArtDraw.Fill(SKColors.White.WithAlpha(90));
            canvas.DrawRoundRect(ArtDraw.Round(new SKRect(4, 2, w - 4, 7), 3f), shine);
        });
        return new Sprite(HpFill, texture, new RectInt(0, 0, w, h), new Vector2(0f, 0.5f), w / HpWidth);
    }
}
