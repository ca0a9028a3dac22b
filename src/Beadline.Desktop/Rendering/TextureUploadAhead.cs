using System.Collections.Concurrent;
using System.Diagnostics;
using EngineTexture = Beadline.Engine.Rendering.Texture;

namespace Beadline.Desktop.Rendering;

/// <summary>
/// Puts the art on the GPU behind the title and the map, before any scene draws it, so a scene
/// switch does not stall on uploads and the textures' own bytes can be dropped early. A worker
/// premultiplies the pixels of textures not uploaded yet, a few ahead at most; each frame installs
/// what is ready within a small budget of wall time. The list is asked for again now and then, to
/// take in pictures drawn later (chapter pages).
/// </summary>
internal sealed class TextureUploadAhead
{
    /// <summary>Textures prepared ahead of the frame that installs them, at most.</summary>
    private const int ReadyAhead = 2;

    /// <summary>Frames between looks for textures still to upload.</summary>
    private const int LookEvery = 30;

    private readonly Func<IReadOnlyList<EngineTexture>> textures;
    private readonly ConcurrentQueue<(EngineTexture Texture, int Version, byte[] Pixels)> ready = new();
    private readonly SemaphoreSlim room = new(ReadyAhead, ReadyAhead);
    private Task? worker;
    private int framesToLook;

    /// <summary>Uploads ahead the textures <paramref name="textures"/> lists (asked on the main thread).</summary>
    public TextureUploadAhead(Func<IReadOnlyList<EngineTexture>> textures) => this.textures = textures;

    /// <summary>Installs what is ready, within <paramref name="budgetMs"/> (at least one texture), and sets the worker going when there is more to do.</summary>
    public void Frame(GpuTextures gpu, double budgetMs)
    {
        long start = Stopwatch.GetTimestamp();
        while (ready.TryDequeue(out var item))
        {
            gpu.Install(item.Texture, item.Version, item.Pixels);
            room.Release();
            if (Stopwatch.GetElapsedTime(start).TotalMilliseconds >= budgetMs) break;
        }
        if (worker is { IsCompleted: false } || --framesToLook > 0) return;
        framesToLook = LookEvery;
        var pending = textures().Where(t => t.HasPixels && !GpuTextures.Uploaded(t)).ToList();
        if (pending.Count > 0) worker = Task.Run(() => Prepare(pending));
    }

    private void Prepare(List<EngineTexture> pending)
    {
        foreach (var texture in pending)
        {
            room.Wait();
            int version = texture.Version;
            // A texture that can read its pixels back gets a fresh copy to premultiply; any other is copied.
            byte[] pixels = texture.PixelSource is { } source && !texture.PixelsLoaded ? source() : (byte[])texture.Pixels.Clone();
            if (pixels.Length != texture.Width * texture.Height * 4)
            {
                room.Release();
                continue;
            }
            GpuTextures.Premultiply(pixels, pixels);
            ready.Enqueue((texture, version, pixels));
        }
    }
}
