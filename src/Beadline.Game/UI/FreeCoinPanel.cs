using Beadline.Engine.UI;
using Beadline.Platform;
using Beadline.Profile;

namespace Beadline.UI;

/// <summary>
/// The free-coins panel: <see cref="Coins"/> coins for a rewarded video watched to the end, after
/// which the panel closes. With no video ready the press shows "Notify_Ads_Not_Ready" with the
/// failure sound and changes nothing.
/// </summary>
public sealed class FreeCoinPanel : PanelBase
{
    public const int Coins = 10;

    public Button? btnWatch;

    public override Button? confirmButton => btnWatch;

    protected override void Init() => btnWatch?.onClick.AddListener(OnClickWatch);

    public void OnClickWatch()
    {
        if (isClosing) return;
        RewardVideo.Show(OnWatched, AdsManager.FreeCoin);
    }

    // The coins are the player's once the video is watched, even if the panel has gone meanwhile.
    private void OnWatched()
    {
        User.get_instance()?.AddCoin(Coins);
        if (!IsDestroyed()) Close();
    }
}
