using System.Collections;
using System.Globalization;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;

namespace Beadline.Boot;

/// <summary>
/// Opens the three content packs ("config", "level", "path") once at start and hands out their
/// texts by name. A pack downloaded by the content update (a file of the pack's name in the
/// writable data folder) is preferred while its stored data version for the running game version
/// is positive; otherwise the copy shipped in the data folder's "Data" directory is used.
/// Created in the start scene and kept across scene loads; also registers the table resources
/// (<see cref="ConfigResources"/>).
/// </summary>
public class AssetManager : SingletonMonoBehavior<AssetManager>
{
    public const string ConfigPackName = "config";
    public const string LevelPackName = "level";
    public const string PathPackName = "path";

    /// <summary>Folder of the shipped packs inside the application's data folder.</summary>
    public const string ShippedFolderName = "Data";

    /// <summary>The "config" pack once loaded.</summary>
    public ContentPack? configBundle;

    /// <summary>The "level" pack once loaded.</summary>
    public ContentPack? levelBundle;

    /// <summary>The "path" pack once loaded.</summary>
    public ContentPack? pathBundle;

    /// <summary>The folder holding the shipped packs.</summary>
    public static string ShippedDataFolder => System.IO.Path.Combine(Application.dataPath, ShippedFolderName);

    /// <summary>The folder downloaded packs are written to.</summary>
    public static string WritableDataFolder => Application.persistentDataPath;

    /// <summary>The store key of a pack's data version for the running game version.</summary>
    public static string DataVersionKey(string assetName) =>
        StoreKeys.DataVersion(assetName, Global.get_instance().version);

    /// <summary>The running instance, creating one on a new object when none exists (headless runs and tests).</summary>
    public static AssetManager GetOrCreate() =>
        get_instance() ?? new GameObject(nameof(AssetManager)).AddComponent<AssetManager>();

    protected override void Init()
    {
        base.Init();
        StartCoroutine(LoadPack(ConfigPackName, pack => configBundle = pack));
        StartCoroutine(LoadPack(LevelPackName, pack => levelBundle = pack));
        StartCoroutine(LoadPack(PathPackName, pack => pathBundle = pack));
        ConfigResources.Register();
        DontDestroyOnLoad(gameObject);
    }

    /// <summary>The text of configuration table <paramref name="configName"/>, or null; the text is logged.</summary>
    public string? GetConfig(string configName)
    {
        var text = configBundle?.GetText(configName);
        if (text is not null) Log.Info(text);
        return text;
    }

    /// <summary>The level record text of <paramref name="level"/>, or null.</summary>
    public string? GetLevelData(int level) => levelBundle?.GetText(level.ToString(CultureInfo.InvariantCulture));

    /// <summary>The path file text of <paramref name="level"/>, or null.</summary>
    public string? GetPathData(int level) => pathBundle?.GetText(level.ToString(CultureInfo.InvariantCulture));

    /// <summary>The stored data version of pack <paramref name="assetName"/> for the running game version; 0 when absent.</summary>
    public int GetAssetVersion(string assetName) => PrefStore.GetInt(DataVersionKey(assetName), 0);

    /// <summary>Where pack <paramref name="name"/> is read from: the download when it counts, else the shipped copy.</summary>
    public string PackLocation(string name)
    {
        string downloaded = System.IO.Path.Combine(WritableDataFolder, name);
        return File.Exists(downloaded) && GetAssetVersion(name) > 0 ? downloaded : System.IO.Path.Combine(ShippedDataFolder, name);
    }

    private IEnumerator LoadPack(string name, Action<ContentPack?> keep)
    {
        string location = PackLocation(name);
        string shipped = System.IO.Path.Combine(ShippedDataFolder, name);
        bool fromDownload = location != shipped;
        bool shippedRead = ContentPack.TryLoad(shipped, name, out var shippedPack, out var shippedError);
        if (fromDownload)
        {
            string? why = DownloadProblem(location, name, shippedPack, out var downloaded);
            if (why is null)
            {
                Log.Info($"Content pack \"{name}\" loaded from {location}");
                keep(downloaded);
                yield break;
            }
            LogLoadError(name, why);
            SetAside(name, location, why);
        }
        if (shippedRead)
        {
            Log.Info($"Content pack \"{name}\" loaded from {shipped}");
            keep(shippedPack);
            yield break;
        }
        LogLoadError(name, shippedError);
        keep(null);
        yield return null;
    }

    // Why the installed download cannot stand in for the shipped pack, or null when it can.
    private static string? DownloadProblem(string location, string name, ContentPack? shipped, out ContentPack? downloaded)
    {
        if (!ContentPack.TryLoad(location, name, out downloaded, out var error)) return error;
        var missing = shipped is null ? new List<string>() : downloaded!.MissingEntries(shipped);
        return missing.Count == 0 ? null : string.Join("; ", missing.Take(5)) + (missing.Count > 5 ? $"; and {missing.Count - 5} more" : "");
    }

    // A download that will not load must not take the game's data away: it is moved aside (kept
    // for a look, never deleted) and its version key cleared so the next update fetches it again.
    private static void SetAside(string name, string location, string why)
    {
        string aside = location + PackInstall.RejectedSuffix;
        try
        {
            File.Move(location, aside, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            aside = "(could not be moved: " + e.Message + ")";
        }
        PrefStore.DeleteKey(DataVersionKey(name));
        Log.Warning($"Content pack \"{name}\": the download is unusable ({MessageText.Line(why)}); set aside as {aside}, using the shipped copy");
    }

    private static void LogLoadError(string name, string error) =>
        Log.Error(name == LevelPackName ? "Load Asset Error: " + error : error);
}
