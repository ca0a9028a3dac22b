using System.Collections;
using System.Globalization;
using Beadline.Core;
using Beadline.Engine.Net;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;

namespace Beadline.Boot;

/// <summary>
/// The content update of the start scene: asks the content server once per pack whether a newer
/// version exists for this game version and, if so, downloads, checks and installs it for the next
/// start. The three packs run side by side; each writes only its own version key, and only after
/// its file is in place. With no server set nothing is asked.
/// </summary>
public partial class ResourcesUpdate : SingletonMonoBehavior<ResourcesUpdate>
{
    public const string Platform = "desktop";

    public const string RequestFormat = "/config?gameVersion={0}&platform={1}&channel={2}&dataVersion={3}&dataName={4}";

    /// <summary>Largest answer to the question.</summary>
    public const long MaxAnswerBytes = 64 * 1024;

    /// <summary>The server asked, without a trailing slash; null asks nobody. Read from the settings when the updater wakes.</summary>
    public string? serverUrl;

    /// <summary>What a download must pass before it is installed; without one nothing is installed.</summary>
    public IContentPackCheck? packCheck;

    /// <summary>Bounds of the question.</summary>
    public HttpLimits answerLimits = new(TimeSpan.FromSeconds(5), TimeSpan.FromSeconds(10), TimeSpan.FromSeconds(15), MaxAnswerBytes);

    /// <summary>Bounds of a pack download.</summary>
    public HttpLimits packLimits = new(TimeSpan.FromSeconds(5), TimeSpan.FromSeconds(10), TimeSpan.FromSeconds(120), ContentPack.MaxPackBytes);

    /// <summary>How each pack's update ended, in the order they ended.</summary>
    public readonly List<PackUpdateResult> results = new();

    /// <summary>Packs still being updated.</summary>
    public int running { get; private set; }

    /// <summary>True once every pack's update has ended (at once when no server is set).</summary>
    public bool finished => started && running == 0;

    private bool started;

    /// <summary>The running updater, creating one on a new object kept across scene loads when none exists.</summary>
    public static ResourcesUpdate GetOrCreate(IContentPackCheck check)
    {
        var updater = get_instance() ?? new Engine.GameObject(nameof(ResourcesUpdate)).AddComponent<ResourcesUpdate>();
        updater.packCheck = check;
        return updater;
    }

    protected override void Init()
    {
        base.Init();
        serverUrl = ContentSettings.ServerUrl(AssetManager.WritableDataFolder);
        DontDestroyOnLoad(gameObject);
    }

    protected override void Start()
    {
        Log.Info("Persistent data path: " + AssetManager.WritableDataFolder);
        started = true;
        if (serverUrl is null)
        {
            Log.Info("No content server set: the content update is off");
            return;
        }
        foreach (var type in new[] { AssetType.Level, AssetType.Path, AssetType.Config })
        {
            running++;
            StartCoroutine(UpdatePack(type));
        }
    }

    /// <summary>The pack's name: the type's name in lower case.</summary>
    public static string PackName(AssetType type) => type.ToString().ToLowerInvariant();

    /// <summary>The question for <paramref name="name"/> with its stored data version.</summary>
    public string RequestUrl(string name) => serverUrl + string.Format(CultureInfo.InvariantCulture, RequestFormat,
        Global.get_instance().version, Platform, ContentSettings.Channel, StoredVersion(name), name);

    private static int StoredVersion(string name) => PrefStore.GetInt(AssetManager.DataVersionKey(name), 0);

    private IEnumerator UpdatePack(AssetType type)
    {
        string name = PackName(type);
        string url = RequestUrl(name);
        Log.Info("Request: " + url);
        var request = HttpFetch.Start(url, answerLimits);
        yield return request;
        if (request.error is not null)
        {
            Log.Warning("Load Asset Error: " + request.error);
            End(name, PackUpdateResult.Error, request.error);
            yield break;
        }
        Log.Info("Response: " + MessageText.Line(request.text));
        if (!LevelJson.TryParse<ResponseStruct>(request.text, out var answer, out string parseError) || answer is null)
        {
            Log.Warning("Load Asset Error: unreadable answer: " + parseError);
            End(name, PackUpdateResult.Error, "unreadable answer: " + parseError);
            yield break;
        }
        if (!answer.needUpdate)
        {
            End(name, PackUpdateResult.Current, null);
            yield break;
        }
        if (answer.dataVersion <= 0)
        {
            Log.Warning($"Content update of \"{name}\": the answer names data version {answer.dataVersion}, ignored");
            End(name, PackUpdateResult.Error, "the answer's data version is not positive");
            yield break;
        }
        yield return Download(name, answer);
    }

    private IEnumerator Download(string name, ResponseStruct answer)
    {
        Log.Info("Start download ： " + answer.url);
        Directory.CreateDirectory(AssetManager.WritableDataFolder);
        string temp = PackInstall.TempFile(name);
        PackInstall.Discard(temp);
        var download = HttpFetch.Start(answer.url, packLimits, temp);
        yield return download;
        string? error = download.error ?? (packCheck is null ? "no check for downloaded packs" : PackInstall.Verify(temp, name, answer, packCheck));
        if (error is null)
        {
            Log.Info("Download Success. ----- " + name);
            error = PackInstall.Install(temp, name);
        }
        if (error is not null)
        {
            PackInstall.Discard(temp);
            Log.Warning($"Content update of \"{name}\" failed, nothing changed: {MessageText.Line(error)}");
            End(name, PackUpdateResult.Error, error);
            yield break;
        }
        PrefStore.SetInt(AssetManager.DataVersionKey(name), answer.dataVersion);
        End(name, PackUpdateResult.Updated, null);
    }

    private void End(string name, string result, string? error)
    {
        results.Add(new PackUpdateResult(name, result, StoredVersion(name), error is null ? null : MessageText.Line(error)));
        running--;
    }
}
