using System.Globalization;
using System.Text.Json;
using Beadline.Engine;
using Beadline.Engine.Services;

namespace Beadline.Platform;

/// <summary>
/// The desktop's stand-in for the publisher's plug-in. Adverts are sponsor cards drawn by the
/// <see cref="screen"/>: a rewarded card watched to its end answers "completed", one closed early
/// "not completed"; interstitials are the same card without a reward. Rating opens the screen's
/// rating card and is remembered in "rating.json"; analytics events and the other reports are
/// appended to "analytics.jsonl" (both in <see cref="dataFolder"/>; none given keeps neither). Nothing is
/// sold. Like the real plug-in it answers from a thread of its own.
/// </summary>
public sealed class SimulatedPlatformPlugin : Behaviour, IPlatformPlugin
{
    public const string RatingFile = "rating.json";

    /// <summary>The writable folder for the analytics record and the rating, or null.</summary>
    public string? dataFolder;

    /// <summary>Where the cards are drawn; without one no advert is ever ready.</summary>
    public IAdvertScreen? screen;

    private PluginWorker? worker;
    private IPindrakPluginCallback? callback;
    private volatile bool ready, showing, rated;

    protected override void Awake() => worker = new PluginWorker("Platform plug-in");

    protected override void OnDestroy()
    {
        worker?.Dispose();
        worker = null;
    }

    // The records queued so far are written before the program ends.
    protected override void OnApplicationQuit() => OnDestroy();

    /// <summary>Waits (briefly) until the plug-in's thread has done everything asked of it so far.</summary>
    public void WaitIdle() => worker?.WaitIdle(TimeSpan.FromSeconds(2));

    public void Call(string methodName, params object?[] args)
    {
        switch (methodName)
        {
            case "InitGame":
                Init(args.Length > 0 ? args[^1] as IPindrakPluginCallback : null);
                break;
            case "ShowRewardedVideo":
                Show(rewarded: true, Text(args, 0));
                break;
            case "ShowInterstitial":
                Show(rewarded: false, Text(args, 0));
                break;
            case "RateUs":
                Rate();
                break;
            case "UMEvent":
                Record(Text(args, 0), args.Length > 1 ? args[1] : null);
                break;
            case "ShowExitAd":
                // There is no exit advert to show: it is over at once.
                worker?.Post(() => callback?.OnExitAdClosed());
                break;
            case "BuyItem":
                string sku = Text(args, 0);
                worker?.Post(() => callback?.onBuyItemResponse(false, sku));
                break;
            default:
                // The positional reports (level start, level-up, currency, items) are recorded by field.
                if (PluginReportFields.Fields(methodName, args) is { } fields) Record(methodName, fields);
                break;
        }
        // Other calls need nothing here: adverts are always loaded, and there are no banners,
        // house adverts or other games to show.
    }

    public bool CallBool(string methodName, params object?[] args) => methodName switch
    {
        "IsRewardedVideoLoaded" or "IsInterstitialLoaded" => ready && !showing && screen is not null,
        "IsRateUs" => rated,
        _ => false,
    };

    private void Init(IPindrakPluginCallback? answer)
    {
        callback = answer;
        string? folder = dataFolder;
        worker?.Post(() =>
        {
            rated = folder is not null && ReadRating(folder) > 0;
            ready = true;
            callback?.onInitOver();
        });
    }

    private void Show(bool rewarded, string position)
    {
        if (worker is not { } thread) return;
        if (showing || screen is not { } target)
        {
            thread.Post(() => Closed(rewarded, false));
            return;
        }
        showing = true;
        thread.Post(() => MainThread.Post(() => target.ShowAdvert(rewarded, position, done => thread.Post(() => Closed(rewarded, done)))));
    }

    // On the plug-in's thread: the card is gone; tell the bridge.
    private void Closed(bool rewarded, bool completed)
    {
        showing = false;
        if (rewarded) callback?.onRewardedAdClosed(completed);
        else PindrakGame.SendMessage("onInterstitialAdClosed", string.Empty);
    }

    private void Rate()
    {
        if (worker is not { } thread || screen is not { } target) return;
        string? folder = dataFolder;
        DateTime now = Clock.Now;
        thread.Post(() => MainThread.Post(() => target.ShowRating(stars => thread.Post(() =>
        {
            if (stars <= 0) return;
            rated = true;
            if (folder is not null) WriteRating(folder, stars, now);
        }))));
    }

    private void Record(string eventId, object? parameters)
    {
        if (dataFolder is not { } folder || worker is null) return;
        var list = parameters switch
        {
            IEnumerable<KeyValuePair<string, string>> map => map.ToList(),
            string label => new List<KeyValuePair<string, string>> { KeyValuePair.Create("label", label) },
            _ => new List<KeyValuePair<string, string>>(),
        };
        string line = AnalyticsLines.Line(Clock.Now, eventId, list);
        worker.Post(() => AnalyticsLines.Append(folder, line));
    }

    private static int ReadRating(string folder)
    {
        string file = Path.Combine(folder, RatingFile);
        if (!File.Exists(file)) return 0;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            return doc.RootElement.TryGetProperty("stars", out var stars) && stars.TryGetInt32(out int n) ? n : 0;
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            return 0;
        }
    }

    private static void WriteRating(string folder, int stars, DateTime time)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, RatingFile),
            "{\"stars\":" + stars.ToString(CultureInfo.InvariantCulture) + ",\"time\":\"" + time.ToString("s", CultureInfo.InvariantCulture) + "\"}\n");
    }

    private static string Text(object?[] args, int i) => i < args.Length ? args[i] as string ?? string.Empty : string.Empty;
}
