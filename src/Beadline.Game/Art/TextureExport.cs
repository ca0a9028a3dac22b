using Beadline.Engine.Rendering;
using SkiaSharp;

namespace Beadline.Art;

/// <summary>Writes textures to PNG files so generated art can be looked at outside the game.</summary>
public static class TextureExport
{
    /// <summary>Encodes a texture as PNG at <paramref name="path"/>, creating its folder.</summary>
    public static void WritePng(Texture texture, string path)
    {
        string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir != null) Directory.CreateDirectory(dir);
        using var bitmap = SkiaCanvasTexture.ToBitmap(texture);
        using var stream = File.Create(path);
        if (!bitmap.Encode(stream, SKEncodedImageFormat.Png, 100)) throw new IOException("PNG encoding failed for " + texture.Name);
    }

    /// <summary>Encodes a texture as PNG bytes.</summary>
    public static byte[] EncodePng(Texture texture)
    {
        using var bitmap = SkiaCanvasTexture.ToBitmap(texture);
        using var stream = new MemoryStream();
        if (!bitmap.Encode(stream, SKEncodedImageFormat.Png, 100)) throw new IOException("PNG encoding failed for " + texture.Name);
        return stream.ToArray();
    }
}
