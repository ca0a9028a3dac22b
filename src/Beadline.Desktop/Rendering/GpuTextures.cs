using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using EngineTexture = Beadline.Engine.Rendering.Texture;

namespace Beadline.Desktop.Rendering;

/// <summary>
/// Keeps a GPU copy of each engine texture. The engine holds straight-alpha RGBA; the copy is
/// premultiplied on upload because every draw here blends premultiplied (the fonts' atlases are
/// premultiplied too, and it keeps filtered edges free of dark fringes). A texture is uploaded the
/// first time it is drawn and again whenever its version changes. The copy lives in the engine
/// texture's host handle only, so it goes when the engine texture does. A texture that can read its
/// pixels back (from the art cache) is read into a reused buffer and keeps no bytes of its own once
/// uploaded, so no picture is held twice.
/// </summary>
internal sealed class GpuTextures : IDisposable
{
    private readonly GraphicsDevice device;
    private byte[] scratch = Array.Empty<byte>();

    public GpuTextures(GraphicsDevice device)
    {
        this.device = device;
        White = new Texture2D(device, 1, 1, false, SurfaceFormat.Color);
        White.SetData(new byte[] { 255, 255, 255, 255 });
    }

    /// <summary>A 1×1 white texture for untextured items.</summary>
    public Texture2D White { get; }

    /// <summary>True when the texture's current pixels are on the GPU already.</summary>
    public static bool IsUploaded(EngineTexture texture) =>
        texture.HostHandle is UploadedTexture up && up.Version == texture.Version && !up.Gpu.IsDisposed;

    public Texture2D Get(EngineTexture texture)
    {
        if (texture.HostHandle is UploadedTexture up && up.Version == texture.Version && !up.Gpu.IsDisposed)
        {
            // Pixels read again since the upload (for a grey copy), or given a source after it.
            if (texture.PixelsLoaded) texture.DropPixels();
            return up.Gpu;
        }
        var gpu = (texture.HostHandle as UploadedTexture)?.Gpu;
        if (gpu == null || gpu.IsDisposed)
        {
            gpu = new Texture2D(device, texture.Width, texture.Height, false, SurfaceFormat.Color);
        }
        int length = texture.Width * texture.Height * 4;
        if (scratch.Length < length) scratch = new byte[length];
        var premultiplied = scratch.AsSpan(0, length);
        // Pixels that can be read back are read straight into the reused buffer, so none waits in memory twice.
        if (texture.PixelSource is { } source && !texture.PixelsLoaded) source.ReadInto(premultiplied);
        else texture.Pixels.AsSpan().CopyTo(premultiplied);
        Premultiply(premultiplied, premultiplied);
        gpu.SetData(scratch, 0, length);
        texture.DropPixels();
        texture.HostHandle = new UploadedTexture(gpu, texture.Version);
        return gpu;
    }

    /// <summary>Straight-alpha RGBA → premultiplied RGBA; <paramref name="result"/> may be <paramref name="straight"/> itself.</summary>
    public static void Premultiply(ReadOnlySpan<byte> straight, Span<byte> result)
    {
        // A pixel at a time as one little-endian word: red in the low byte, alpha in the high one.
        var from = MemoryMarshal.Cast<byte, uint>(straight);
        var to = MemoryMarshal.Cast<byte, uint>(result);
        for (int p = 0; p < from.Length; p++)
        {
            uint v = from[p];
            uint a = v >> 24;
            // Most pixels of the art are either solid or empty.
            if (a == 255) to[p] = v;
            else if (a == 0) to[p] = 0;
            else
            {
                uint r = ((v & 0xFF) * a + 127) / 255;
                uint g = (((v >> 8) & 0xFF) * a + 127) / 255;
                uint b = (((v >> 16) & 0xFF) * a + 127) / 255;
                to[p] = r | (g << 8) | (b << 16) | (a << 24);
            }
        }
    }

    public void Dispose()
    {
        White.Dispose();
    }
}
