using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using EngineTexture = Beadline.Engine.Rendering.Texture;

namespace Beadline.Desktop.Rendering;

/// <summary>
/// The window's textures: a 1×1 white one for untextured items and the GPU copies of engine
/// textures (<see cref="TextureUploads{TGpu}"/>). The engine holds straight-alpha RGBA; the copy is
/// premultiplied on upload because every draw here blends premultiplied (the fonts' atlases are
/// premultiplied too, and it keeps filtered edges free of dark fringes).
/// </summary>
internal sealed class GpuTextures : IDisposable
{
    public GpuTextures(GraphicsDevice device)
    {
        Uploads = new TextureUploads<Texture2D>(new MonoGameTextureStore(device));
        White = new Texture2D(device, 1, 1, false, SurfaceFormat.Color);
        White.SetData(new byte[] { 255, 255, 255, 255 });
    }

    /// <summary>A 1×1 white texture for untextured items.</summary>
    public Texture2D White { get; }

    /// <summary>True when the texture's current pixels are on the GPU already.</summary>
    public bool IsUploaded(EngineTexture texture) => Uploads.IsCurrent(texture);

    /// <summary>The engine textures' copies and their lifetime.</summary>
    public TextureUploads<Texture2D> Uploads { get; }

    public Texture2D Get(EngineTexture texture) => Uploads.Get(texture);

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
