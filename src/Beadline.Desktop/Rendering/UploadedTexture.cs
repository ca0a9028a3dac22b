using EngineTexture = Beadline.Engine.Rendering.Texture;

namespace Beadline.Desktop.Rendering;

/// <summary>
/// What the host keeps in an engine texture's host handle: the GPU copy, the version it holds and
/// the frame it was last drawn in. The owner is held weakly so that a texture nothing uses any more
/// can still go, and its copy with it at the next sweep.
/// </summary>
internal sealed class UploadedTexture<TGpu>
    where TGpu : class
{
    public UploadedTexture(TGpu gpu, EngineTexture owner)
    {
        Gpu = gpu;
        Owner = new WeakReference<EngineTexture>(owner);
        Bytes = (long)owner.Width * owner.Height * 4;
    }

    public TGpu Gpu { get; }
    public WeakReference<EngineTexture> Owner { get; }
    public long Bytes { get; }
    public int Version { get; set; }
    public long LastDrawnFrame { get; set; }
}
