/*
 * Pins down what the canvas wrapper hands to the rest of the art: straight alpha, rows from the
 * top, and pixels that survive PNG export. Each test draws a simple shape through the Render
 * callback and reads the resulting texture back, the last one after encoding and decoding it.
 */
using Beadline.Art;
using SkiaSharp;

namespace Beadline.Game.Tests.Art;

public class SkiaCanvasTextureTests
{
    [Fact]
    public void HalfTransparentPixelsKeepTheirFullColour()
    {
        var texture = SkiaCanvasTexture.Render("test", 4, 2, canvas =>
        {
            using var paint = new SKPaint { Color = new SKColor(240, 120, 30, 128) };
            canvas.DrawRect(new SKRect(0, 0, 2, 2), paint);
        });
        var p = texture.GetPixel(0, 1);
        // With four bytes per pixel, index 7 is the fourth byte of the second pixel in the top
        // row, its alpha, and the drawn square covers that pixel.
        Assert.Equal(128, texture.Pixels[7]);
        // Two steps of tolerance allow for rounding through premultiplied values: 240 at alpha 128
        // is stored as about 120, which comes back as 239.
        Assert.InRange(p.r * 255f, 238f, 242f);
        Assert.InRange(p.g * 255f, 118f, 122f);
        Assert.InRange(p.b * 255f, 28f, 32f);
        Assert.Equal(0f, texture.GetPixel(3, 0).a);
    }

    [Fact]
    public void TopRowComesFirst()
    {
        var texture = SkiaCanvasTexture.Render("test", 2, 2, canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.Blue };
            canvas.DrawRect(new SKRect(0, 0, 2, 1), paint);
        });
        Assert.Equal(1f, texture.GetPixel(1, 0).b);
        Assert.Equal(0f, texture.GetPixel(1, 1).a);
    }

    [Fact]
    public void PngExportRoundTripsThePixels()
    {
        var texture = SkiaCanvasTexture.Render("test", 8, 8, canvas =>
        {
            using var paint = new SKPaint { Color = new SKColor(10, 200, 90, 100), IsAntialias = true };
            canvas.DrawCircle(4, 4, 3, paint);
        });
        byte[] png = TextureExport.EncodePng(texture);
        // Asking for unpremultiplied pixels makes the decoded channels comparable with the
        // texture's straight ones.
        using var decoded = SKBitmap.Decode(png, new SKImageInfo(8, 8, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        Assert.Equal(8, decoded.Width);
        var c = decoded.GetPixel(4, 4);
        var t = texture.GetPixel(4, 4);
        Assert.Equal((byte)MathF.Round(t.a * 255), c.Alpha);
        Assert.InRange(c.Green, (byte)MathF.Round(t.g * 255) - 2, (byte)MathF.Round(t.g * 255) + 2);
    }
}
