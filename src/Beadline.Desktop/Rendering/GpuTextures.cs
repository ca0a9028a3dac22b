using Microsoft.Xna.Framework.Graphics;
using EngineTexture = Beadline.Engine.Rendering.Texture;

namespace Beadline.Desktop.Rendering;

/// <summary>
/// Keeps a GPU copy of each engine texture. The engine holds straight-alpha RGBA; the copy is
/// premultiplied on upload because every draw here blends premultiplied (the fonts' atlases are
/// premultiplied too, and it keeps filtered edges free of dark fringes). A texture is uploaded the
/// first time it is drawn and again whenever its version changes. The copy lives in the engine
/// texture's host handle only, so it goes when the engine texture does.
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

    public Texture2D Get(EngineTexture texture)
    {
        if (texture.HostHandle is UploadedTexture up && up.Version == texture.Version && !up.Gpu.IsDisposed) return up.Gpu;
        var gpu = (texture.HostHandle as UploadedTexture)?.Gpu;
        if (gpu == null || gpu.IsDisposed)
        {
            gpu = new Texture2D(device, texture.Width, texture.Height, false, SurfaceFormat.Color);
        }
        gpu.SetData(Premultiply(texture.Pixels));
        texture.HostHandle = new UploadedTexture(gpu, texture.Version);
        return gpu;
    }

    /// <summary>Straight-alpha RGBA → premultiplied RGBA (into a reused buffer).</summary>
    public static void Premultiply(ReadOnlySpan<byte> straight, Span<byte> result)
    {
        for (int i = 0; i + 3 < straight.Length; i += 4)
        {
            int a = straight[i + 3];
            result[i] = (byte)((straight[i] * a + 127) / 255);
            result[i + 1] = (byte)((straight[i + 1] * a + 127) / 255);
            result[i + 2] = (byte)((straight[i + 2] * a + 127) / 255);
            result[i + 3] = (byte)a;
        }
    }

    private byte[] Premultiply(byte[] straight)
    {
        if (scratch.Length != straight.Length) scratch = new byte[straight.Length];
        Premultiply(straight, scratch);
        return scratch;
    }

    public void Dispose()
    {
        White.Dispose();
    }
}
