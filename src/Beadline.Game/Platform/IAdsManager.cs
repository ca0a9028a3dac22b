namespace Beadline.Platform;

/// <summary>
/// What the game asks of the advert service: whether a rewarded video is ready, showing one at a
/// placement, and the interstitial between levels. Callers check <see cref="RewardVideoAvailable"/>
/// first and show the "Notify_Ads_Not_Ready" notice when it is false.
/// </summary>
public interface IAdsManager
{
    /// <summary>True when a rewarded video is loaded; otherwise asks for adverts to be loaded and returns false.</summary>
    bool RewardVideoAvailable();

    /// <summary>
    /// Shows a rewarded video at placement <paramref name="actionName"/>; <paramref name="callback"/>
    /// runs once if the video is watched to the end, never if it is closed early.
    /// </summary>
    void ShowRewardVideo(Action callback, string actionName = "");

    /// <summary>Shows an interstitial (or a house advert) at "LevelFinish" when one is loaded.</summary>
    void ShowInstertitialAds();
}
