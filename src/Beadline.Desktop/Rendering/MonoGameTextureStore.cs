using Microsoft.Xna.Framework.Graphics;

namespace Beadline.Desktop.Rendering;

/// <summary>The window's GPU textures: RGBA, no mipmaps (the 2D art is drawn near its own size).</summary>
internal sealed class MonoGameTextureStore : IGpuTextureStore<Texture2D>
{
    private readonly GraphicsDevice device;

    public MonoGameTextureStore(GraphicsDevice device) => this.device = device;

    public Texture2D Create(int width, int height) => new(device, width, height, false, SurfaceFormat.Color);

    public void Write(Texture2D gpu, byte[] rgba, int length) => gpu.SetData(rgba, 0, length);

    public void Free(Texture2D gpu) => gpu.Dispose();

    public bool IsGone(Texture2D gpu) => gpu.IsDisposed;
}
