using Beadline.Engine.Services;

namespace Beadline.Platform;

/// <summary>The advert service when no platform plug-in is present: no advert is ever ready.</summary>
public sealed class NoAdsManager : IAdsManager
{
    public bool RewardVideoAvailable()
    {
        Log.Info("Request ads");
        return false;
    }

    public void ShowRewardVideo(Action callback, string actionName = "") =>
        Log.Warning("No rewarded video to show for '" + actionName + "'");

    public void ShowInstertitialAds() => Log.Info("No Instertitial Ads");
}
