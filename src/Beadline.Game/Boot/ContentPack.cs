using System.IO.Compression;
using System.Text;
using Beadline.Core;

namespace Beadline.Boot;

/// <summary>
/// A content pack: a zip archive of named text assets (entries "1", "2" … or table names, no
/// folders). The whole pack is read into memory when opened, within fixed bounds: a pack file, an
/// entry or all entries together that are larger than any real pack could be make the pack
/// unreadable instead of exhausting memory (a damaged download then gives way to the shipped copy).
/// </summary>
public sealed class ContentPack
{
    /// <summary>Largest pack file read: the content download's own bound (the shipped packs are about 100 KB).</summary>
    public const int MaxPackBytes = 16 * 1024 * 1024;

    /// <summary>Largest text of one entry (the largest shipped entry is a few kilobytes).</summary>
    public const int MaxEntryBytes = 1024 * 1024;

    /// <summary>Largest sum of all entries' texts.</summary>
    public const long MaxTotalBytes = 64L * 1024 * 1024;

    private readonly Dictionary<string, string> texts;

    private ContentPack(string name, string location, Dictionary<string, string> texts)
    {
        this.name = name;
        this.location = location;
        this.texts = texts;
    }

    /// <summary>The pack's name ("level", "path", "config").</summary>
    public readonly string name;

    /// <summary>Where the pack was read from (its file), for messages about its texts.</summary>
    public readonly string location;

    /// <summary>Names of the texts held, in no particular order.</summary>
    public IReadOnlyCollection<string> Names => texts.Keys;

    /// <summary>The text named <paramref name="assetName"/>, or null.</summary>
    public string? GetText(string assetName) => texts.TryGetValue(assetName, out var text) ? text : null;

    public bool Contains(string assetName) => texts.ContainsKey(assetName);

    /// <summary>One line per entry of <paramref name="shipped"/> this pack lacks (a download must hold them all).</summary>
    public List<string> MissingEntries(ContentPack shipped) => shipped.Names.Where(n => !Contains(n)).Order(StringComparer.Ordinal)
        .Select(n => $"entry \"{MessageText.Clip(n)}\" of the shipped pack is missing").ToList();

    /// <summary>Opens the pack file at <paramref name="path"/>; false with the reason when it is missing or not a pack.</summary>
    public static bool TryLoad(string path, string name, out ContentPack? pack, out string error)
    {
        pack = null;
        if (!File.Exists(path) && !Directory.Exists(path))
        {
            error = "no pack file at " + MessageText.Clip(path, MessageText.MaxQuoted * 2);
            return false;
        }
        if (!BoundedFile.TryReadBytes(path, MaxPackBytes, out var bytes, out string readError))
        {
            error = $"pack \"{name}\": {readError}";
            return false;
        }
        return TryOpen(bytes, name, out pack, out error, path);
    }

    /// <summary>Opens a pack held in memory (a download being checked, a test); false with the reason when it is not a pack.</summary>
    public static bool TryOpen(byte[] bytes, string name, out ContentPack? pack, out string error, string location = "memory")
    {
        pack = null;
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        long total = 0;
        try
        {
            using var zip = new ZipArchive(new MemoryStream(bytes, writable: false), ZipArchiveMode.Read);
            foreach (var entry in zip.Entries)
            {
                if (entry.FullName.EndsWith('/')) continue;
                using var stream = entry.Open();
                if (!BoundedFile.TryReadBounded(stream, MaxEntryBytes, out var entryBytes))
                {
                    error = $"pack \"{name}\": entry \"{MessageText.Clip(entry.FullName)}\" is larger than {MaxEntryBytes} bytes";
                    return false;
                }
                total += entryBytes.Length;
                if (total > MaxTotalBytes)
                {
                    error = $"pack \"{name}\": its entries hold more than {MaxTotalBytes} bytes";
                    return false;
                }
                texts[entry.FullName] = BoundedFile.Decode(entryBytes);
            }
        }
        catch (Exception e) when (e is InvalidDataException or IOException)
        {
            error = $"pack \"{name}\" is not a readable archive: {MessageText.Clip(e.Message)}";
            return false;
        }
        pack = new ContentPack(name, location, texts);
        error = string.Empty;
        return true;
    }

    /// <summary>Builds a pack archive from named texts (tools and tests).</summary>
    public static byte[] Build(IEnumerable<KeyValuePair<string, string>> entries)
    {
        using var buffer = new MemoryStream();
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (entryName, text) in entries)
            {
                var entry = zip.CreateEntry(entryName, CompressionLevel.Optimal);
                using var writer = new StreamWriter(entry.Open(), new UTF8Encoding(false));
                writer.Write(text);
            }
        }
        return buffer.ToArray();
    }
}
