using Beadline.Audio;
using Beadline.Platform;

namespace Beadline.UI;

/// <summary>
/// A rewarded video asked for by a button of the interface: with a video ready it is shown and
/// <c>onWatched</c> runs once it has been watched to its end; with none, the "not ready" notice
/// and the failure sound answer the press.
/// </summary>
public static class RewardVideo
{
    /// <summary>Shows a video at <paramref name="placement"/>; false when none was ready (the player has been told).</summary>
    public static bool Show(Action onWatched, string placement)
    {
        var ads = Ads.Manager;
        if (!ads.RewardVideoAvailable())
        {
            NotifyPanel.ShowTerm("Notify_Ads_Not_Ready");
            SoundManager.PlayFailure();
            return false;
        }
        ads.ShowRewardVideo(onWatched, placement);
        return true;
    }
}
