using System.Runtime.CompilerServices;
using Beadline.Engine.Rendering;

namespace Beadline.Engine.UI;

/// <summary>
/// Desaturated copies of textures for grey graphics, made once per texture (and again when its
/// pixels change) and kept as long as the texture lives; their pixels come from the original's.
/// </summary>
internal static class GreyTextures
{
    private sealed class Entry
    {
        public Texture Grey = null!;
        public int Version;
    }

    private static readonly ConditionalWeakTable<Texture, Entry> cache = new();

    public static Texture Get(Texture source)
    {
        if (cache.TryGetValue(source, out var entry) && entry.Version == source.Version) return entry.Grey;
        // The copy's pixels are made from the original's when first wanted (the host's upload
        // reads them once and drops them), so neither picture waits in memory twice.
        var grey = Texture.Blank(source.Name + "#grey", source.Width, source.Height);
        grey.Repeat = source.Repeat;
        grey.PixelSource = new GreyPixels(source);
        cache.AddOrUpdate(source, new Entry { Grey = grey, Version = source.Version });
        return grey;
    }
}
