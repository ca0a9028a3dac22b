using System.Runtime.CompilerServices;
using Beadline.Engine.Rendering;

namespace Beadline.Engine.UI;

/// <summary>
/// Desaturated copies of textures for grey graphics, made once per texture (and again when its
/// pixels change) and kept as long as the texture lives.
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
        var src = source.Pixels;
        var dst = new byte[src.Length];
        for (int i = 0; i < src.Length; i += 4)
        {
            byte l = (byte)Math.Clamp((int)MathF.Round(0.299f * src[i] + 0.587f * src[i + 1] + 0.114f * src[i + 2]), 0, 255);
            dst[i] = l;
            dst[i + 1] = l;
            dst[i + 2] = l;
            dst[i + 3] = src[i + 3];
        }
        var grey = new Texture(source.Name + "#grey", source.Width, source.Height, dst) { Repeat = source.Repeat };
        cache.AddOrUpdate(source, new Entry { Grey = grey, Version = source.Version });
        return grey;
    }
}
