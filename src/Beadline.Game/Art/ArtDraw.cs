using SkiaSharp;

namespace Beadline.Art;

/// <summary>Small drawing recipes shared by the art builders (gradients, soft shadows, gloss).</summary>
internal static class ArtDraw
{
    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Color = color, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        IsAntialias = true,
        Color = color,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };

    /// <summary>A fill whose colour runs from <paramref name="top"/> to <paramref name="bottom"/> over the rectangle.</summary>
    public static SKPaint VerticalGradient(SKRect rect, SKColor top, SKColor bottom) => VerticalGradient(rect, new[] { top, bottom }, null);

    public static SKPaint VerticalGradient(SKRect rect, SKColor[] colors, float[]? stops) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(rect.MidX, rect.Top), new SKPoint(rect.MidX, rect.Bottom), colors, stops, SKShaderTileMode.Clamp),
    };

    /// <summary>A soft blurred shape in <paramref name="color"/>, for drop shadows and glows.</summary>
    public static SKPaint Soft(SKColor color, float blur) => new()
    {
        IsAntialias = true,
        Color = color,
        MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur),
    };

    public static SKRoundRect Round(SKRect rect, float radius) => new(rect, radius, radius);

    /// <summary>Glossy light across the top half of a rounded shape (light from above).</summary>
    public static void TopGloss(SKCanvas canvas, SKRect face, float radius, byte alpha)
    {
        var gloss = new SKRect(face.Left + radius * 0.25f, face.Top + 2f, face.Right - radius * 0.25f, face.Top + face.Height * 0.52f);
        using var paint = VerticalGradient(gloss, SKColors.White.WithAlpha(alpha), SKColors.White.WithAlpha(12));
        canvas.DrawRoundRect(Round(gloss, MathF.Min(radius * 0.8f, gloss.Height / 2f)), paint);
    }

    /// <summary>A point light glint: a small soft white oval, tilted.</summary>
    public static void Glint(SKCanvas canvas, float cx, float cy, float rx, float ry, float degrees, byte alpha)
    {
        canvas.Save();
        canvas.RotateDegrees(degrees, cx, cy);
        using var paint = Soft(SKColors.White.WithAlpha(alpha), MathF.Max(0.5f, ry * 0.35f));
        canvas.DrawOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), paint);
        canvas.Restore();
    }

    /// <summary>Darker or lighter shade of a colour (negative amount darkens towards a warm black).</summary>
    public static SKColor Shade(SKColor c, float amount) =>
        amount >= 0 ? Palette.Mix(c, SKColors.White, amount) : Palette.Mix(c, new SKColor(0x2A, 0x0E, 0x0A, c.Alpha), -amount);
}
