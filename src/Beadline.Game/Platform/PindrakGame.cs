using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Services;

namespace Beadline.Platform;

/// <summary>
/// The one gateway to the publisher's plug-in. Created in the start scene and kept across scene
/// loads; the plug-in is the <see cref="IPlatformPlugin"/> component on the same object (none:
/// every call does nothing and every query answers false). At creation it hands the plug-in its
/// settings and the callback proxy and waits, at most <see cref="initTimeoutSeconds"/>, for the
/// plug-in to report that it is ready; a plug-in that never answers leaves the game playable with
/// adverts not ready. The plug-in's answers arrive on its own thread; the proxy records them and
/// <see cref="Update"/> runs the waiting actions on the main thread, one frame later.
/// </summary>
public sealed partial class PindrakGame : Behaviour, IAnalyticsSink, IRatingAnswer
{
    public const string TestEndpointPath = "/game/submit.action";

    public string androidAdMobInterstitialId = string.Empty;
    public string androidAdMobRewardedId = string.Empty;
    public string androidAdMobBannerId = string.Empty;
    public string androidAdMobNativeId = string.Empty;
    public string iosAdMobInterstitialId = string.Empty;
    public string iosAdMobRewardedId = string.Empty;
    public string androidPindrakAppId = string.Empty;
    public string iosPindrakAppId = string.Empty;
    public string dataCollectServerUrl = string.Empty;

    /// <summary>Host of the publisher's test endpoint, used in debug mode.</summary>
    public string testServerHost = string.Empty;

    public bool isDebug;
    public string[] SKUS = Array.Empty<string>();

    /// <summary>Longest wait for the plug-in's readiness at creation, in seconds of wall time.</summary>
    public float initTimeoutSeconds = 3f;

    /// <summary>Product id → price text, from the plug-in's product details (the game does not read it).</summary>
    public readonly Dictionary<string, string> OnlinePrices = new(StringComparer.Ordinal);

    /// <summary>Actions waiting for the string-message answers (the second channel).</summary>
    public Action? showInterstitialAdAction;
    public Action<bool>? showRewardAdAction;
    public Action<bool, string>? buyItemAction;

    private static PindrakGame? instance;
    private IPlatformPlugin? plugin;
    private AndroidPluginCallback? callback;
    private bool registered;

    static PindrakGame() => GameContext.Track(static () => instance = null);

    /// <summary>The bridge, or null while there is none.</summary>
    public static PindrakGame? Instance => instance;

    /// <summary>A plug-in sits behind the bridge (none: every call does nothing).</summary>
    public bool HasPlugin => plugin is not null;

    /// <summary>The plug-in has reported that it is ready.</summary>
    public bool IsInitOver() => callback is { isInitOver: true };

    protected override void Awake()
    {
        PindrakLog("Start initialization");
        if (iosPindrakAppId.Length == 0) Log.Error("IOS Pindrak AppId is Null");
        if (androidPindrakAppId.Length == 0) Log.Error("Android Pindrak AppId is Null");
        if (isDebug) dataCollectServerUrl = "https://" + testServerHost + TestEndpointPath;
        if (instance is not null && instance != this)
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
        registered = true;
        DontDestroyOnLoad(gameObject);
        plugin = GetComponent<IPlatformPlugin>();
        if (plugin is not null) InitPlugin();
        PindrakLog("End initialization");
    }

    protected override void OnDestroy()
    {
        if (!registered) return;
        if (instance == this) instance = null;
    }

    private void InitPlugin()
    {
        callback = new AndroidPluginCallback(this);
        Forward("InitGame", SKUS, androidAdMobInterstitialId, androidAdMobRewardedId, androidAdMobBannerId, androidAdMobNativeId,
            androidPindrakAppId, dataCollectServerUrl, callback);
        if (!callback.WaitForInit(TimeSpan.FromSeconds(initTimeoutSeconds)))
            Log.Warning("The platform plug-in did not report ready within " + initTimeoutSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture) + " s; adverts are not ready until it does");
    }

    /// <summary>Runs the plug-in's recorded answers: interstitial closed, rewarded video closed, purchase, exit advert.</summary>
    protected override void Update()
    {
        if (callback is null) return;
        callback.Deliver();
    }

    /// <summary>Logs "Pindrak " + the message in debug mode.</summary>
    public void PindrakLog(string message)
    {
        if (isDebug) Log.Info("Pindrak " + message);
    }

    public void PindrakLog(string format, params object?[] arguments)
    {
        if (isDebug) Log.Info("Pindrak " + string.Format(System.Globalization.CultureInfo.InvariantCulture, format, arguments));
    }

    /// <summary>Adds a product's price unless the product already has one.</summary>
    internal void AddPrice(string productId, string price) => OnlinePrices.TryAdd(productId, price);

    private void Forward(string methodName, params object?[] args)
    {
        if (plugin is null) return;
        try
        {
            plugin.Call(methodName, args);
        }
        catch (Exception e)
        {
            Log.Warning("Platform plug-in call " + methodName + " failed: " + e.Message);
        }
    }

    private bool Ask(string methodName)
    {
        if (plugin is null) return false;
        try
        {
            return plugin.CallBool(methodName);
        }
        catch (Exception e)
        {
            Log.Warning("Platform plug-in query " + methodName + " failed: " + e.Message);
            return false;
        }
    }
}
