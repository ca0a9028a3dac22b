using System.IO.Compression;
using System.Text;

namespace Beadline.Boot;

/// <summary>
/// A content pack: a zip archive of named text assets (entries "1", "2" … or table names, no
/// folders). The whole pack is read into memory when opened.
/// </summary>
public sealed class ContentPack
{
    private readonly Dictionary<string, string> texts;

    private ContentPack(string name, Dictionary<string, string> texts)
    {
        this.name = name;
        this.texts = texts;
    }

    /// <summary>The pack's name ("level", "path", "config").</summary>
    public readonly string name;

    /// <summary>Names of the texts held, in no particular order.</summary>
    public IReadOnlyCollection<string> Names => texts.Keys;

    /// <summary>The text named <paramref name="assetName"/>, or null.</summary>
    public string? GetText(string assetName) => texts.TryGetValue(assetName, out var text) ? text : null;

    public bool Contains(string assetName) => texts.ContainsKey(assetName);

    /// <summary>Opens the pack file at <paramref name="path"/>; false with the reason when it is missing or not a pack.</summary>
    public static bool TryLoad(string path, string name, out ContentPack? pack, out string error)
    {
        pack = null;
        if (!File.Exists(path))
        {
            error = "no pack file at " + path;
            return false;
        }
        try
        {
            return TryOpen(File.ReadAllBytes(path), name, out pack, out error);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"pack file {path} could not be read: {e.Message}";
            return false;
        }
    }

    /// <summary>Opens a pack held in memory (a download being checked, a test); false with the reason when it is not a pack.</summary>
    public static bool TryOpen(byte[] bytes, string name, out ContentPack? pack, out string error)
    {
        pack = null;
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            using var zip = new ZipArchive(new MemoryStream(bytes, writable: false), ZipArchiveMode.Read);
            foreach (var entry in zip.Entries)
            {
                if (entry.FullName.EndsWith('/')) continue;
                using var reader = new StreamReader(entry.Open(), new UTF8Encoding(false), detectEncodingFromByteOrderMarks: true);
                texts[entry.FullName] = reader.ReadToEnd();
            }
        }
        catch (Exception e) when (e is InvalidDataException or IOException)
        {
            error = $"pack \"{name}\" is not a readable archive: {e.Message}";
            return false;
        }
        pack = new ContentPack(name, texts);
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
