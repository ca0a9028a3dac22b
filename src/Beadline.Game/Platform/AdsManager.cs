using Beadline.Core;
using Beadline.Engine.Services;

namespace Beadline.Platform;

/// <summary>
/// The scene's advert service over the platform bridge: whether a rewarded video is ready, showing
/// one at a placement, and the interstitial between levels. While it lives it is
/// <see cref="Ads.Manager"/>. Only one rewarded video is pending at a time: a new request
/// replaces <see cref="onAdsComplete"/>. The reward runs at most once per request, only for a
/// video watched to the end, and never once this manager's scene is gone, however many close
/// answers the plug-in sends; each video watched to the end is then told to every
/// <see cref="IRewardVideoWatcher"/> of the loaded scenes (the daily quests count it).
/// </summary>
public sealed class AdsManager : SingletonMonoBehavior<AdsManager>, IAdsManager
{
    /// <summary>Rewarded-video placements the game's callers pass.</summary>
    public const string ContinueGame = "ContinueGame", Booster = "Booster", OpenPetChest = "OpenPetChest", Roll = "Roll",
        BankChest = "BankChest", DailyReward = "DailyReward", TaskReward = "TaskReward",
        FreeLife = "", PreLevelBooster = "", FreeCoin = PindrakAdPosition.POSITION_FREE_COINS;

    /// <summary>The reward of the rewarded video now showing, or null.</summary>
    public Action? onAdsComplete;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        onAdsComplete = null;
    }

    public bool RewardVideoAvailable()
    {
        var bridge = PindrakGame.Instance;
        if (bridge is not null && bridge.IsRewardedVideoLoaded()) return true;
        Log.Info("Request ads");
        bridge?.LoadAllAds();
        return false;
    }

    public void ShowRewardVideo(Action callback, string actionName = "")
    {
        onAdsComplete = callback;
        PindrakGame.Instance?.ShowRewardedVideo(actionName, OnRewardedClosed);
    }

    public void ShowInstertitialAds()
    {
        var bridge = PindrakGame.Instance;
        if (bridge is not null && bridge.IsInterstitialLoaded())
            bridge.ShowInterstitial(PindrakAdPosition.POSITION_LEVEL_FINISH, () => Log.Info("Instertitial ads finished"));
        else if (bridge is not null && bridge.IsFullHouseAdLoaded())
            bridge.ShowFullHouseAd(PindrakAdPosition.POSITION_LEVEL_FINISH, () => Log.Info("Instertitial ads finished 2"));
        else
            Log.Info("No Instertitial Ads");
    }

    private void OnRewardedClosed(bool result)
    {
        if (IsDestroyed())
        {
            Log.Info("A rewarded video closed after its scene was left; nothing is granted");
            return;
        }
        if (!result) return;
        var reward = onAdsComplete;
        onAdsComplete = null;
        reward?.Invoke();
        foreach (var watcher in FindObjectsOfType<IRewardVideoWatcher>()) watcher.OnRewardVideoWatched();
    }
}
