using Beadline.Engine.Rendering;
using Beadline.Engine.Services;

namespace Beadline.Art;

/// <summary>
/// A texture's file in the art cache, as the texture's <see cref="IPixelSource"/>: its pixels are
/// unpacked from the file whenever they are wanted. A file gone or damaged since the cache was
/// checked gives a transparent picture and a warning, never a crash.
/// </summary>
internal sealed class ArtCacheEntry : IPixelSource
{
    private readonly string path;
    private readonly ulong key;
    private readonly Texture texture;

    public ArtCacheEntry(string path, ulong key, Texture texture)
    {
        this.path = path;
        this.key = key;
        this.texture = texture;
    }

    public void ReadInto(Span<byte> rgba)
    {
        try
        {
            ArtCacheFile.ReadInto(path, key, texture.Width, texture.Height, rgba);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Warning($"Art cache file {Path.GetFileName(path)} ({texture.Name}) {ArtCache.Describe(e)}: its picture reads as transparent");
            rgba.Clear();
        }
    }
}
