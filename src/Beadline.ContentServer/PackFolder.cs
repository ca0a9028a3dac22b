using System.Globalization;
using System.Text.Json;

namespace Beadline.ContentServer;

/// <summary>
/// The server's folder of published packs: <c>packs/V/&lt;pack&gt;-N.zip</c> files and per game
/// version V a manifest <c>manifests/V.json</c> naming each pack's newest copy. Publish writes it;
/// serve only reads it, so any number of servers can share one copy.
/// </summary>
public sealed class PackFolder(string root)
{
    public const string PacksFolder = "packs", ManifestsFolder = "manifests";

    public static readonly IReadOnlyList<string> PackNames = new[] { "level", "path", "config" };

    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true, WriteIndented = true };

    public string Root { get; } = Path.GetFullPath(root);

    public string PacksRoot => Path.Combine(Root, PacksFolder);

    public string PackDirectory(int gameVersion) => Path.Combine(PacksRoot, gameVersion.ToString(CultureInfo.InvariantCulture));

    public string ManifestFile(int gameVersion) => Path.Combine(Root, ManifestsFolder, gameVersion.ToString(CultureInfo.InvariantCulture) + ".json");

    /// <summary>The published packs of a game version by pack name; empty when none were published.</summary>
    public Dictionary<string, PublishedPack> Read(int gameVersion)
    {
        string file = ManifestFile(gameVersion);
        if (!File.Exists(file)) return new Dictionary<string, PublishedPack>(StringComparer.Ordinal);
        return JsonSerializer.Deserialize<Dictionary<string, PublishedPack>>(File.ReadAllText(file), Json)
            ?? throw new InvalidDataException("the manifest of game version " + gameVersion + " is null");
    }

    // The last manifest read per game version with the file time it was read at: a request costs
    // one file-time look-up unless publish replaced the manifest. Nothing here outlives the files.
    private readonly System.Collections.Concurrent.ConcurrentDictionary<int, (DateTime Stamp, IReadOnlyDictionary<string, PublishedPack> Packs)> recent = new();

    /// <summary>The published packs of a game version as the manifest stands now (read again whenever the file changes).</summary>
    public IReadOnlyDictionary<string, PublishedPack> Current(int gameVersion)
    {
        string file = ManifestFile(gameVersion);
        var stamp = File.GetLastWriteTimeUtc(file);
        if (recent.TryGetValue(gameVersion, out var known) && known.Stamp == stamp) return known.Packs;
        var packs = Read(gameVersion);
        recent[gameVersion] = (stamp, packs);
        return packs;
    }

    /// <summary>Replaces the manifest of a game version in one rename.</summary>
    public void Write(int gameVersion, Dictionary<string, PublishedPack> packs)
    {
        string file = ManifestFile(gameVersion);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        WriteAtomically(file, JsonSerializer.SerializeToUtf8Bytes(packs, Json));
    }

    /// <summary>Writes a file next to its place, flushes it and renames it over the old one.</summary>
    public static void WriteAtomically(string file, byte[] bytes)
    {
        string temp = file + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, file, overwrite: true);
    }
}
