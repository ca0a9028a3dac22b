using System.Globalization;
using Beadline.Engine.Services;

namespace Beadline.Platform;

/// <summary>The bridge's operations the game calls: adverts, rating and the level reports.</summary>
public sealed partial class PindrakGame
{
    public bool IsInterstitialLoaded() => IsInitOver() && Ask("IsInterstitialLoaded");

    public bool IsRewardedVideoLoaded() => IsInitOver() && Ask("IsRewardedVideoLoaded");

    public bool IsFullHouseAdLoaded() => IsInitOver() && Ask("IsFullHouseAdLoaded");

    public void LoadAllAds() => Forward("LoadAllAds");

    /// <summary>Shows an interstitial at <paramref name="position"/>; <paramref name="action"/> runs when it closes.</summary>
    public void ShowInterstitial(string position, Action action)
    {
        if (!IsInitOver()) return;
        callback!.showInterstitialAdAction = action;
        showInterstitialAdAction = action;
        Forward("ShowInterstitial", position);
    }

    /// <summary>Shows a rewarded video at <paramref name="position"/>; <paramref name="action"/> gets whether it was watched to the end.</summary>
    public void ShowRewardedVideo(string position, Action<bool> action)
    {
        if (!IsInitOver()) return;
        // An answer that came while no video was asked for belongs to none: it must not reach this one.
        callback!.callRewardAdAction = false;
        callback.showRewardAdAction = action;
        showRewardAdAction = action;
        Forward("ShowRewardedVideo", position);
    }

    /// <summary>Shows a full-screen house advert; its close runs <paramref name="action"/> as an interstitial's would.</summary>
    public void ShowFullHouseAd(string position, Action action)
    {
        if (!IsInitOver()) return;
        callback!.showInterstitialAdAction = action;
        showInterstitialAdAction = action;
        Forward("ShowFullHouseAd", position);
    }

    /// <summary>The exit advert; with no plug-in the application quits at once.</summary>
    public void ShowExitAd(Action action)
    {
        if (plugin is null)
        {
            Application.Quit();
            return;
        }
        if (!IsInitOver()) return;
        callback!.exitAdAction = action;
        Forward("ShowExitAd");
    }

    public void ShowBannerAd(string position)
    {
        if (IsInitOver()) Forward("ShowBannerAd", position);
    }

    public void HideBannerAd(string position)
    {
        if (IsInitOver()) Forward("HideBannerAd", position);
    }

    /// <summary>A purchase; this edition sells nothing, so the game never calls it.</summary>
    public void BuyItem(string sku, Action<bool, string> action)
    {
        if (!IsInitOver()) return;
        callback!.buyItemAction = action;
        buyItemAction = action;
        Forward("BuyItem", sku);
    }

    /// <summary>Opens the plug-in's rating screen.</summary>
    public void RateUs()
    {
        if (IsInitOver()) Forward("RateUs");
    }

    public void MoreGame()
    {
        if (IsInitOver()) Forward("MoreGame");
    }

    /// <summary>Whether the player has rated the game.</summary>
    public bool IsRateUs() => Ask("IsRateUs");

    public bool IsPayUser() => Ask("IsPayUser");

    /// <summary>The application's version code where the plug-in's platform has one; −1 here.</summary>
    public static int GetVersionCode() => -1;

    public void Event(string eventId) => Forward("UMEvent", eventId);

    public void Event(string eventId, string label) => Forward("UMEvent", eventId, label);

    /// <summary>A named event with its parameters, in the order they were added.</summary>
    public void Event(string eventId, IReadOnlyDictionary<string, string> dictionary) => Forward("UMEvent", eventId, dicToMap(dictionary));

    public void StartLevel(int level) => Forward("UMStartLevel", Text(level));

    public void FinishLevel(int level) => Forward("UMFinishLevel", Text(level));

    public void FailLevel(int level) => Forward("UMFailLevel", Text(level));

    /// <summary>A copy of the parameters as the plug-in takes them (a map of strings, order kept); null for none.</summary>
    public static OrderedDictionary<string, string>? dicToMap(IReadOnlyDictionary<string, string>? dictionary)
    {
        if (dictionary is null) return null;
        var map = new OrderedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, value) in dictionary) map[key] = value;
        return map;
    }

    /// <summary>"{" + each entry as "key": "value" joined by "," + "}"; nothing is escaped.</summary>
    public static string MyDictionaryToJson(IReadOnlyDictionary<string, string> dictionary) =>
        "{" + string.Join(",", dictionary.Select(e => "\"" + e.Key + "\": \"" + e.Value + "\"")) + "}";

    void IAnalyticsSink.Event(string eventID, IReadOnlyDictionary<string, string> parameters) => Event(eventID, parameters);

    void IAnalyticsSink.LevelStart(string level) => Forward("UMStartLevel", level);

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
