using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;

namespace Beadline.Desktop.Rendering;

/// <summary>Reads the finished frame from the back buffer and writes it as an opaque PNG.</summary>
internal static class Screenshot
{
    /// <summary>Writes the back buffer (exactly its size) to <paramref name="path"/>, creating the folder.</summary>
    public static void Save(GraphicsDevice device, string path)
    {
        int width = device.PresentationParameters.BackBufferWidth;
        int height = device.PresentationParameters.BackBufferHeight;
        var pixels = new byte[width * height * 4];
        device.GetBackBufferData(pixels);
        WritePng(path, width, height, pixels);
    }

    /// <summary>Encodes RGBA rows (top row first) as a PNG; alpha is forced opaque.</summary>
    public static void WritePng(string path, int width, int height, byte[] rgba)
    {
        for (int i = 3; i < rgba.Length; i += 4) rgba[i] = 255;
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using var image = SKImage.FromPixelCopy(info, rgba, width * 4)
            ?? throw new InvalidOperationException("the screenshot pixels could not be wrapped as an image");
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder != null) Directory.CreateDirectory(folder);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    /// <summary>The first free <c>beadline-N.png</c> in <paramref name="folder"/>.</summary>
    public static string NextNumberedFile(string folder)
    {
        for (int n = 1; ; n++)
        {
            string path = Path.Combine(folder, "beadline-" + n.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".png");
            if (!File.Exists(path)) return path;
        }
    }
}
