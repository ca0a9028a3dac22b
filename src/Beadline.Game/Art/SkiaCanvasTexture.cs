using Beadline.Engine.Rendering;
using SkiaSharp;

namespace Beadline.Art;

/// <summary>
/// Turns SkiaSharp drawing into engine textures. Skia draws into premultiplied RGBA; the engine
/// wants straight alpha, so pixels are un-premultiplied on the way out.
/// </summary>
public static class SkiaCanvasTexture
{
    /// <summary>
    /// Draws with <paramref name="draw"/> onto a clear canvas of the given size; while the art is
    /// built for sizes only, returns a blank texture of that size without drawing.
    /// </summary>
    public static Texture Render(string name, int width, int height, Action<SKCanvas> draw)
    {
        if (ArtDrawingMode.SizesOnly) return Texture.Blank(name, width, height);
        using var bitmap = CreateBitmap(width, height);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            draw(canvas);
            canvas.Flush();
        }
        return ToTexture(name, bitmap);
    }

    /// <summary>A premultiplied RGBA bitmap of the given size, ready to draw on.</summary>
    public static SKBitmap CreateBitmap(int width, int height) =>
        new(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));

    /// <summary>Copies a premultiplied RGBA bitmap into a straight-alpha texture.</summary>
    public static Texture ToTexture(string name, SKBitmap bitmap) =>
        new(name, bitmap.Width, bitmap.Height, ToStraightRgba(bitmap));

    /// <summary>Straight-alpha RGBA bytes of a premultiplied RGBA bitmap, top row first.</summary>
    public static byte[] ToStraightRgba(SKBitmap bitmap)
    {
        if (bitmap.ColorType != SKColorType.Rgba8888) throw new ArgumentException("expected an RGBA bitmap", nameof(bitmap));
        int w = bitmap.Width, h = bitmap.Height, rowBytes = bitmap.RowBytes;
        ReadOnlySpan<byte> src = bitmap.GetPixelSpan();
        var dst = new byte[w * h * 4];
        bool premul = bitmap.AlphaType == SKAlphaType.Premul;
        for (int y = 0; y < h; y++)
        {
            int s = y * rowBytes, d = y * w * 4;
            for (int x = 0; x < w; x++, s += 4, d += 4)
            {
                int a = src[s + 3];
                if (a == 0) continue;
                if (a == 255 || !premul)
                {
                    dst[d] = src[s];
                    dst[d + 1] = src[s + 1];
                    dst[d + 2] = src[s + 2];
                }
                else
                {
                    dst[d] = Unpremul(src[s], a);
                    dst[d + 1] = Unpremul(src[s + 1], a);
                    dst[d + 2] = Unpremul(src[s + 2], a);
                }
                dst[d + 3] = (byte)a;
            }
        }
        return dst;
    }

    /// <summary>Writes straight-alpha RGBA bytes into a premultiplied RGBA bitmap (same size).</summary>
    public static void WriteStraightRgba(SKBitmap bitmap, byte[] rgba)
    {
        int w = bitmap.Width, h = bitmap.Height;
        if (rgba.Length != w * h * 4) throw new ArgumentException("pixel buffer does not match the bitmap", nameof(rgba));
        var pre = new byte[bitmap.RowBytes * h];
        for (int y = 0; y < h; y++)
        {
            int s = y * w * 4, d = y * bitmap.RowBytes;
            for (int x = 0; x < w; x++, s += 4, d += 4)
            {
                int a = rgba[s + 3];
                pre[d] = (byte)((rgba[s] * a + 127) / 255);
                pre[d + 1] = (byte)((rgba[s + 1] * a + 127) / 255);
                pre[d + 2] = (byte)((rgba[s + 2] * a + 127) / 255);
                pre[d + 3] = (byte)a;
            }
        }
        System.Runtime.InteropServices.Marshal.Copy(pre, 0, bitmap.GetPixels(), pre.Length);
        bitmap.NotifyPixelsChanged();
    }

    /// <summary>A premultiplied bitmap holding a texture's pixels (for encoding or re-drawing).</summary>
    public static SKBitmap ToBitmap(Texture texture)
    {
        var bitmap = CreateBitmap(texture.Width, texture.Height);
        WriteStraightRgba(bitmap, texture.Pixels);
        return bitmap;
    }

    private static byte Unpremul(byte c, int a) => (byte)Math.Min(255, (c * 255 + a / 2) / a);
}
