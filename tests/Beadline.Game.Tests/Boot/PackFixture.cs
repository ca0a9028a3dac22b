using System.Globalization;
using Beadline.Boot;
using Beadline.Engine;
using Beadline.Engine.Services;

namespace Beadline.Game.Tests.Boot;

/// <summary>
/// A fresh engine context whose shipped-data and writable folders are a temporary folder, with
/// helpers that write content packs into either and start the asset manager.
/// </summary>
public abstract class PackFixture : IDisposable
{
    private readonly string savedPersistent = Application.persistentDataPath;

    protected PackFixture()
    {
        LogLines = EngineContext.Reset();
        Root = Directory.CreateTempSubdirectory("beadline-packs-").FullName;
        Application.dataPath = Path.Combine(Root, "app");
        Application.persistentDataPath = Path.Combine(Root, "writable");
        Directory.CreateDirectory(Path.Combine(Application.dataPath, AssetManager.ShippedFolderName));
        Directory.CreateDirectory(Application.persistentDataPath);
    }

    protected LogCapture LogLines { get; }

    protected string Root { get; }

    /// <summary>Writes pack <paramref name="name"/> into the shipped-data folder.</summary>
    protected static void Ship(string name, IEnumerable<KeyValuePair<string, string>> entries) =>
        File.WriteAllBytes(Path.Combine(AssetManager.ShippedDataFolder, name), ContentPack.Build(entries));

    /// <summary>Writes pack <paramref name="name"/> into the writable folder, as a download does.</summary>
    protected static void Download(string name, IEnumerable<KeyValuePair<string, string>> entries) =>
        File.WriteAllBytes(Path.Combine(AssetManager.WritableDataFolder, name), ContentPack.Build(entries));

    /// <summary>Ships a level pack and a path pack with the given texts by level number, and an empty config pack.</summary>
    protected static void ShipLevels(IDictionary<int, string> records, IDictionary<int, string> paths)
    {
        Ship(AssetManager.ConfigPackName, Array.Empty<KeyValuePair<string, string>>());
        Ship(AssetManager.LevelPackName, records.Select(r => Entry(r.Key, r.Value)));
        Ship(AssetManager.PathPackName, paths.Select(p => Entry(p.Key, p.Value)));
    }

    protected static KeyValuePair<string, string> Entry(int level, string text) => new(level.ToString(CultureInfo.InvariantCulture), text);

    protected static KeyValuePair<string, string> Entry(string name, string text) => new(name, text);

    protected static AssetManager StartAssets() => AssetManager.GetOrCreate();

    public void Dispose()
    {
        Application.persistentDataPath = savedPersistent;
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
        GC.SuppressFinalize(this);
    }
}
