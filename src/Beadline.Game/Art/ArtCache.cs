using System.Buffers.Binary;
using System.Text;
using Beadline.Engine.Rendering;
using Beadline.Engine.Services;

namespace Beadline.Art;

/// <summary>
/// The drawn art kept in a folder of the data folder, so that a start draws nothing: one file per
/// texture ("{n}.px", see <see cref="ArtCacheFile"/>) and an "index" written last. Everything is
/// keyed by <see cref="Key"/>, a hash of <see cref="ArtVersion"/> and every texture's name and
/// size; a cache of another key, a missing file or a damaged one is never used (the art is drawn
/// afresh and written again). A texture filled from the cache, or written to it, can read its
/// pixels back from its file, so the host may drop them once uploaded.
/// </summary>
public sealed class ArtCache
{
    /// <summary>Bump whenever any picture is drawn differently: every cache of another version is drawn afresh.</summary>
    public const int ArtVersion = 1;

    private const string IndexName = "index";
    private const uint IndexMark = 0x58444942; // "BIDX"

    private readonly int version;

    /// <summary>A cache in <paramref name="folder"/> for art of <paramref name="version"/> (the current <see cref="ArtVersion"/> unless told).</summary>
    public ArtCache(string folder, int version = ArtVersion)
    {
        Folder = folder;
        this.version = version;
    }

    /// <summary>The folder the cache lives in (made when first written).</summary>
    public string Folder { get; }

    /// <summary>The key of art laid out as these textures: the art version and every texture's name, size and wrap.</summary>
    public ulong Key(IReadOnlyList<Texture> textures)
    {
        var text = new StringBuilder("art ").Append(version);
        foreach (var t in textures) text.Append('|').Append(t.Name).Append(' ').Append(t.Width).Append('x').Append(t.Height).Append(t.Repeat ? " r" : "");
        return ArtCacheFile.Checksum(Encoding.UTF8.GetBytes(text.ToString()));
    }

    /// <summary>
    /// Gives the textures (laid out for sizes only, in the library's order) their cached pictures:
    /// every file is proved whole, and each texture reads its pixels from its file when they are
    /// first wanted (so none is held in memory before it is drawn). Answers false, logging why and
    /// changing no texture, when the cache is missing, of another key or damaged.
    /// </summary>
    public bool TryFill(IReadOnlyList<Texture> textures)
    {
        ulong key = Key(textures);
        string? problem = IndexProblem(key, textures.Count);
        if (problem is not null)
        {
            Log.Info(problem + ": drawing the art");
            return false;
        }
        string? damage = null;
        Parallel.For(0, textures.Count, (i, loop) =>
        {
            try
            {
                ArtCacheFile.Check(FilePath(i), key, textures[i].Width, textures[i].Height);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
            {
                Interlocked.CompareExchange(ref damage, $"file {i}.px ({textures[i].Name}) {Describe(e)}", null);
                loop.Stop();
            }
        });
        if (damage is not null)
        {
            Log.Warning($"Art cache damaged, {damage}: drawing the art afresh");
            return false;
        }
        for (int i = 0; i < textures.Count; i++) textures[i].PixelSource = new ArtCacheEntry(FilePath(i), key, textures[i]);
        return true;
    }

    /// <summary>
    /// Writes every texture's pictures and then the index; each texture can read its pixels back
    /// from its file from then on. A folder that cannot be written is logged and left.
    /// </summary>
    public void Write(IReadOnlyList<Texture> textures)
    {
        ulong key = Key(textures);
        try
        {
            Directory.CreateDirectory(Folder);
            // The old index goes first, so a cache half rewritten is never taken for a whole one.
            File.Delete(IndexPath);
            long bytes = 0;
            for (int i = 0; i < textures.Count; i++)
            {
                ArtCacheFile.Write(FilePath(i), key, textures[i]);
                bytes += new FileInfo(FilePath(i)).Length;
            }
            var index = new byte[16];
            BinaryPrimitives.WriteUInt32LittleEndian(index, IndexMark);
            BinaryPrimitives.WriteUInt64LittleEndian(index.AsSpan(4), key);
            BinaryPrimitives.WriteInt32LittleEndian(index.AsSpan(12), textures.Count);
            File.WriteAllBytes(IndexPath + ".part", index);
            File.Move(IndexPath + ".part", IndexPath, overwrite: true);
            for (int i = 0; i < textures.Count; i++)
                if (textures[i].PixelsLoaded) textures[i].PixelSource = new ArtCacheEntry(FilePath(i), key, textures[i]);
            Log.Info($"Art cache written: {textures.Count} textures, {bytes / (1024.0 * 1024.0):0.0} MB in {Folder}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Warning($"Art cache could not be written to {Folder}: {e.Message}");
        }
    }

    /// <summary>
    /// Fills one picture drawn apart from the library (a chapter page, laid out for sizes only)
    /// from its own file; false when it has none yet, or a damaged one (logged).
    /// </summary>
    public bool TryFillOne(Texture texture)
    {
        string path = OnePath(texture);
        if (!File.Exists(path)) return false;
        ulong key = Key(new[] { texture });
        try
        {
            ArtCacheFile.Check(path, key, texture.Width, texture.Height);
            texture.PixelSource = new ArtCacheEntry(path, key, texture);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Warning($"Art cache damaged, {Path.GetFileName(path)} ({texture.Name}) {Describe(e)}: drawing it afresh");
            return false;
        }
    }

    /// <summary>Keeps one picture drawn apart from the library in its own file; it can read its pixels back from then on.</summary>
    public void WriteOne(Texture texture)
    {
        string path = OnePath(texture);
        ulong key = Key(new[] { texture });
        try
        {
            Directory.CreateDirectory(Folder);
            ArtCacheFile.Write(path, key, texture);
            texture.PixelSource = new ArtCacheEntry(path, key, texture);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Art cache could not keep {texture.Name} in {Folder}: {e.Message}");
        }
    }

    private string OnePath(Texture texture) => Path.Combine(Folder, "one-" + texture.Name.Replace('/', '_') + ".px");

    private string IndexPath => Path.Combine(Folder, IndexName);

    private string FilePath(int index) => Path.Combine(Folder, index.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".px");

    private string? IndexProblem(ulong key, int count)
    {
        byte[] index;
        try
        {
            if (!File.Exists(IndexPath)) return "No art cache yet";
            index = File.ReadAllBytes(IndexPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return "Art cache unreadable (" + e.Message + ")";
        }
        if (index.Length != 16 || BinaryPrimitives.ReadUInt32LittleEndian(index) != IndexMark) return "Art cache index damaged";
        if (BinaryPrimitives.ReadUInt64LittleEndian(index.AsSpan(4)) != key || BinaryPrimitives.ReadInt32LittleEndian(index.AsSpan(12)) != count)
            return "Art cache is of another art version";
        return null;
    }

    internal static string Describe(Exception e) => e is InvalidDataException ? e.Message : "unreadable (" + e.Message + ")";
}
