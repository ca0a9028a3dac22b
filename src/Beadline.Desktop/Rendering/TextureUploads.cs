using EngineTexture = Beadline.Engine.Rendering.Texture;

namespace Beadline.Desktop.Rendering;

/// <summary>
/// The GPU copies of engine textures and their lifetime. A texture is uploaded the first time it
/// is drawn and again whenever its version changes; the copy is premultiplied on the way. A texture
/// that can read its pixels back (from the art cache) is read into one reused buffer and keeps no
/// bytes of its own once uploaded, so no picture is held twice. When a scene is left,
/// <see cref="FreeUndrawn"/> frees every copy the frame does not draw (the old scene's own
/// pictures); a freed texture is uploaded again, from its pixels or its source, when next drawn.
/// </summary>
internal sealed class TextureUploads<TGpu>
    where TGpu : class
{
    private readonly IGpuTextureStore<TGpu> store;
    private readonly List<UploadedTexture<TGpu>> resident = new();
    private byte[] scratch = Array.Empty<byte>();
    private long frame = 1;

    public TextureUploads(IGpuTextureStore<TGpu> store) => this.store = store;

    /// <summary>Copies on the GPU now.</summary>
    public int ResidentCount => resident.Count;

    /// <summary>Bytes of the copies on the GPU now.</summary>
    public long ResidentBytes
    {
        get
        {
            long sum = 0;
            foreach (var up in resident) sum += up.Bytes;
            return sum;
        }
    }

    /// <summary>Starts a new frame: what is drawn from here on counts as drawn in it.</summary>
    public void NextFrame() => frame++;

    /// <summary>Notes that this frame draws the texture, without uploading it.</summary>
    public void MarkDrawn(EngineTexture texture)
    {
        if (texture.HostHandle is UploadedTexture<TGpu> up) up.LastDrawnFrame = frame;
    }

    /// <summary>True when the texture has a GPU copy holding its current version.</summary>
    public bool IsCurrent(EngineTexture texture) =>
        texture.HostHandle is UploadedTexture<TGpu> up && up.Version == texture.Version && !store.IsGone(up.Gpu);

    /// <summary>The texture's GPU copy, uploaded first when it has none or holds an older version.</summary>
    public TGpu Get(EngineTexture texture)
    {
        if (texture.HostHandle is UploadedTexture<TGpu> up && !store.IsGone(up.Gpu))
        {
            up.LastDrawnFrame = frame;
            if (up.Version == texture.Version)
            {
                // Pixels read again since the upload (for a grey copy), or given a source after it.
                if (texture.PixelsLoaded) texture.DropPixels();
                return up.Gpu;
            }
        }
        else
        {
            up = new UploadedTexture<TGpu>(store.Create(texture.Width, texture.Height), texture) { LastDrawnFrame = frame };
            resident.Add(up);
            texture.HostHandle = up;
        }
        Fill(up, texture);
        return up.Gpu;
    }

    /// <summary>
    /// Frees the copies not drawn in this frame (mark what it draws first), and those of textures
    /// gone or given another copy. Answers how many were freed and their bytes.
    /// </summary>
    public (int Count, long Bytes) FreeUndrawn()
    {
        int count = 0;
        long bytes = 0;
        for (int i = resident.Count - 1; i >= 0; i--)
        {
            var up = resident[i];
            bool alive = up.Owner.TryGetTarget(out var owner);
            bool current = alive && ReferenceEquals(owner!.HostHandle, up);
            if (current && up.LastDrawnFrame >= frame && !store.IsGone(up.Gpu)) continue;
            if (current) owner!.HostHandle = null;
            if (!store.IsGone(up.Gpu)) store.Free(up.Gpu);
            count++;
            bytes += up.Bytes;
            resident[i] = resident[^1];
            resident.RemoveAt(resident.Count - 1);
        }
        return (count, bytes);
    }

    private void Fill(UploadedTexture<TGpu> up, EngineTexture texture)
    {
        int length = texture.Width * texture.Height * 4;
        if (scratch.Length < length) scratch = new byte[length];
        var premultiplied = scratch.AsSpan(0, length);
        // Pixels that can be read back are read straight into the reused buffer, so none waits in memory twice.
        if (texture.PixelSource is { } source && !texture.PixelsLoaded) source.ReadInto(premultiplied);
        else texture.Pixels.AsSpan().CopyTo(premultiplied);
        GpuTextures.Premultiply(premultiplied, premultiplied);
        store.Write(up.Gpu, scratch, length);
        texture.DropPixels();
        up.Version = texture.Version;
    }
}
