/*
 * Draws one round avatar border on the caller's canvas, with nearly all measures taken as
 * fractions of the side length s. Draw works from back to front: shadow, dark outline, gradient
 * ring and inner line first, then the decoration picked by the frame number, and a highlight on
 * top. Gem paints the stones of frames 2 and 3, while the star and flowers come from AvatarArt.
 * The middle is left unpainted, and no state is kept between calls.
 */
using SkiaSharp;

namespace Beadline.Art;

/// <summary>The four head frames: 1 a wooden ring, 2 silver with blue gems, 3 gold crowned with a star, 4 a leafy wreath with flowers.</summary>
internal static class AvatarFrameArt
{
    private static readonly SKColor Ink = new(0x3A, 0x16, 0x10);

    public static void Draw(SKCanvas canvas, float s, int frame)
    {
        // The ring with its dark outline reaches r + (width + 0.04s) / 2 = 0.485s from the centre.
        // At s = 200 that is 97 of the 100 pixels available, so a larger radius or width soon gets
        // cut off at the canvas edge.
        float c = s / 2f, r = s * 0.42f, width = s * 0.09f;
        using (var shadow = ArtDraw.Soft(Palette.Shadow.WithAlpha(110), 4f))
        {
            shadow.Style = SKPaintStyle.Stroke;
            shadow.StrokeWidth = width;
            canvas.DrawCircle(c + 2, c + 5, r, shadow);
        }
        // Any number other than 1 to 3, 0 included, takes the leafy colours; the switch further
        // down falls back the same way, and the two must agree.
        var (light, mid, deep) = frame switch
        {
            1 => (new SKColor(0xE8, 0xB0, 0x70), new SKColor(0xB0, 0x70, 0x38), new SKColor(0x6A, 0x3A, 0x18)),
            2 => (new SKColor(0xFF, 0xFF, 0xFF), new SKColor(0xB8, 0xC8, 0xE0), new SKColor(0x5A, 0x6A, 0x8A)),
            3 => (new SKColor(0xFF, 0xF4, 0xA0), new SKColor(0xF4, 0xB0, 0x20), new SKColor(0xB0, 0x60, 0x0C)),
            _ => (new SKColor(0xB8, 0xF0, 0x70), new SKColor(0x5C, 0xB8, 0x2A), new SKColor(0x23, 0x70, 0x16)),
        };
        // The outline is 0.04s wider than the ring, so once the ring covers its middle, 0.02s
        // stays visible on both the inner and outer side.
        using (var edge = ArtDraw.Stroke(Ink, width + s * 0.04f)) canvas.DrawCircle(c, c, r, edge);
        using (var ring = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            Shader = SKShader.CreateLinearGradient(new SKPoint(c - r, c - r), new SKPoint(c + r, c + r), [light, mid, deep], [0f, 0.5f, 1f], SKShaderTileMode.Clamp),
        })
            canvas.DrawCircle(c, c, r, ring);
        using (var inner = ArtDraw.Stroke(ArtDraw.Shade(deep, -0.2f), s * 0.012f)) canvas.DrawCircle(c, c, r - width * 0.35f, inner);
        switch (frame)
        {
            case 1:
                using (var grain = ArtDraw.Stroke(deep.WithAlpha(160), s * 0.01f))
                    for (int i = 0; i < 12; i++)
                    {
                        // Grain marks sit 30° apart. The outer end is turned 0.12 radians further
                        // than the inner one, which slants each mark, and ±0.3 of the width keeps
                        // them inside the ring's ±0.5.
                        float a = i * MathF.Tau / 12f;
                        canvas.DrawLine(c + MathF.Cos(a) * (r - width * 0.3f), c + MathF.Sin(a) * (r - width * 0.3f),
                            c + MathF.Cos(a + 0.12f) * (r + width * 0.3f), c + MathF.Sin(a + 0.12f) * (r + width * 0.3f), grain);
                    }
                break;
            case 2:
                for (int i = 0; i < 6; i++)
                {
                    // Canvas y grows downward, so subtracting a quarter turn puts the first gem at
                    // the top.
                    float a = i * MathF.Tau / 6f - MathF.PI / 2f;
                    Gem(canvas, c + MathF.Cos(a) * r, c + MathF.Sin(a) * r, s * 0.045f, new SKColor(0x3A, 0xA6, 0xFF));
                }
                break;
            case 3:
                for (int i = 0; i < 4; i++)
                {
                    // Starting at 45° places the four gems on the diagonals and leaves the top
                    // free for the star.
                    float a = MathF.PI / 4f + i * MathF.PI / 2f;
                    Gem(canvas, c + MathF.Cos(a) * r, c + MathF.Sin(a) * r, s * 0.05f, i % 2 == 0 ? new SKColor(0xFF, 0x3A, 0x5C) : new SKColor(0x5C, 0xD0, 0x2A));
                }
                AvatarArt.Star(canvas, c, c - r - s * 0.02f, s * 0.1f);
                break;
            default:
                using (var leaf = ArtDraw.Fill(light))
                using (var vein = ArtDraw.Stroke(deep, s * 0.008f))
                    for (int i = 0; i < 14; i++)
                    {
                        float a = i * MathF.Tau / 14f, lx = c + MathF.Cos(a) * r, ly = c + MathF.Sin(a) * r;
                        // Each leaf is drawn around the origin after moving and turning the
                        // canvas; without Save and Restore the transforms would pile up from leaf
                        // to leaf.
                        canvas.Save();
                        canvas.Translate(lx, ly);
                        // A quarter turn would lay the leaf along the ring; 60° tilts it 30° off
                        // that line.
                        canvas.RotateRadians(a + MathF.PI / 3f);
                        canvas.DrawOval(new SKRect(-s * 0.045f, -s * 0.02f, s * 0.045f, s * 0.02f), leaf);
                        canvas.DrawLine(-s * 0.04f, 0, s * 0.04f, 0, vein);
                        canvas.Restore();
                    }
                for (int i = 0; i < 3; i++)
                {
                    float a = -MathF.PI / 2f + (i - 1) * 0.5f;
                    AvatarArt.Flower(canvas, c + MathF.Cos(a) * r, c + MathF.Sin(a) * r, s * 0.04f, i == 1 ? new SKColor(0xFF, 0x6A, 0xB0) : SKColors.White);
                }
                break;
        }
        ArtDraw.Glint(canvas, c - r * 0.62f, c - r * 0.62f, r * 0.16f, r * 0.06f, -45, 180);
    }

    private static void Gem(SKCanvas canvas, float x, float y, float r, SKColor color)
    {
        using (var setting = ArtDraw.Fill(Ink)) canvas.DrawCircle(x, y, r * 1.2f, setting);
        // The gradient centre lies up and to the left, and the far rim is about 1.42r from it.
        // That is beyond the 1.2r radius, so Clamp fills the lower right edge with the darkest
        // shade.
        using (var gem = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(x - r * 0.3f, y - r * 0.3f), r * 1.2f, [ArtDraw.Shade(color, 0.6f), color, ArtDraw.Shade(color, -0.4f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp),
        })
            canvas.DrawCircle(x, y, r, gem);
        ArtDraw.Glint(canvas, x - r * 0.35f, y - r * 0.4f, r * 0.35f, r * 0.18f, -40, 220);
    }
}
