namespace Beadline.Desktop.Rendering;

/// <summary>Where uploaded pictures live: makes, fills and frees the GPU's textures (a fake one in tests).</summary>
internal interface IGpuTextureStore<TGpu>
    where TGpu : class
{
    TGpu Create(int width, int height);

    /// <summary>Replaces the whole picture with the first <paramref name="length"/> bytes of premultiplied RGBA.</summary>
    void Write(TGpu gpu, byte[] rgba, int length);

    void Free(TGpu gpu);

    /// <summary>Whether the copy is gone (freed, or lost with the device) and must be made again.</summary>
    bool IsGone(TGpu gpu);
}
