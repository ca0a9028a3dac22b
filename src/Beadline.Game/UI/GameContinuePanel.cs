using System.Globalization;
using Beadline.Audio;
using Beadline.Bosses;
using Beadline.Engine;
using Beadline.Engine.Content;
using Beadline.Engine.Rendering;
using Beadline.Engine.UI;
using Beadline.Platform;
using Beadline.Play;
using Beadline.Profile;

namespace Beadline.UI;

/// <summary>
/// The continue offer after a loss: go on for coins (180, 360, 500, then 800 for every further
/// coin continue of the run) or for a rewarded video. A continue removes the panel at once and
/// revives the run; closing the panel gives up. On the player's next new level with a scarab
/// streak running, the first close only warns that the streak will be lost.
/// </summary>
public sealed class GameContinuePanel : PanelBase
{
    public const string AdsPlacement = AdsManager.ContinueGame;
    public const string ScarabIconPath = "Textures/img_scarab";

    /// <summary>The offer's explanation, hidden while the scarab warning shows.</summary>
    public GameObject? tip;

    /// <summary>The scarab warning's picture.</summary>
    public Image? scarabIcon;

    public Text? txtCost;

    /// <summary>The coin price shown and charged.</summary>
    public int continueCost;

    /// <summary>Coin prices by the number of coin continues already taken; the last one repeats.</summary>
    public int[] costs = GameManager.ContinueCosts.ToArray();

    public Button? btnAds;
    public Button? btnCoin;

    private bool warned;
    private bool continued;

    protected override void Init()
    {
        if (btnClose is not null)
        {
            btnClose.onClick.RemoveAllListeners();
            btnClose.onClick.AddListener(OnClickClose);
        }
        btnAds?.onClick.AddListener(OnClickAds);
        btnCoin?.onClick.AddListener(OnClickCoin);
        scarabIcon?.gameObject.SetActive(false);
    }

    protected override void Start()
    {
        SoundManager.PlayEffect("continuePanel");
        RefreshCost();
    }

    /// <summary>The price of the next coin continue: entry <c>coinContinueCounter</c> of <see cref="costs"/>, or the last.</summary>
    public static int CostFor(int[] costs, int coinContinues) => costs.Length == 0 ? 0 : costs[Math.Clamp(coinContinues, 0, costs.Length - 1)];

    /// <summary>Shows the price of the next coin continue.</summary>
    public void RefreshCost()
    {
        continueCost = CostFor(costs, GameManager.get_instance()?.coinContinueCounter ?? 0);
        if (txtCost is not null) txtCost.text = continueCost.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Continue for a rewarded video, when one is ready.</summary>
    public void OnClickAds()
    {
        if (isClosing || continued || RunWon) return;
        var ads = Ads.Manager;
        if (!ads.RewardVideoAvailable())
        {
            Refuse("Notify_Ads_Not_Ready");
            return;
        }
        ads.ShowRewardVideo(Continue, AdsPlacement);
    }

    /// <summary>Continue for <see cref="continueCost"/> coins.</summary>
    public void OnClickCoin()
    {
        if (isClosing || continued || RunWon || User.get_instance() is not { } user) return;
        RefreshCost();
        int price = continueCost;
        if (user.Coin < price)
        {
            Refuse("Notify_Coin");
            return;
        }
        user.AddCoin(-price);
        Continue();
        if (GameManager.get_instance() is { } gm) gm.coinContinueCounter++;
        AnalyticsManager.SpendResource(price, "Coin", "ContinueGame");
    }

    // A run lost and won in the same frame is won; the offer waits to be cleared with the panels.
    private static bool RunWon => GameManager.get_instance() is { win: true };

    /// <summary>The close button: the scarab warning once when a streak is at stake, otherwise give up.</summary>
    public void OnClickClose()
    {
        if (isClosing || continued) return;
        var gm = GameManager.get_instance();
        int streak = ScarabRushManager.CurrentWinNum();
        if (gm is { newLevel: true } && streak > 0 && !warned)
        {
            ShowWarning(streak);
            return;
        }
        Close();
    }

    /// <summary>Closed by its close button: the player gives up.</summary>
    protected override void OnClose()
    {
        base.OnClose();
        if (continued) return;
        GameManager.get_instance()?.GiveUp();
        SoundManager.PlayEffect(SoundBank.Rolling);
    }

    // Removes the panel without its closing action and revives the run. A video watched after
    // the panel has gone (the level won meanwhile) changes nothing.
    private void Continue()
    {
        if (continued || IsDestroyed()) return;
        continued = true;
        closeCallback = null;
        Destroy(gameObject);
        GameManager.get_instance()?.Rivive();
        SoundManager.PlayEffect(SoundBank.Rolling);
    }

    private void ShowWarning(int streak)
    {
        warned = true;
        if (scarabIcon is not null)
        {
            var path = ScarabIconPath + streak.ToString(CultureInfo.InvariantCulture);
            if (Resources.Exists(path)) scarabIcon.sprite = Resources.Load<Sprite>(path);
            scarabIcon.SetNativeSize();
            scarabIcon.gameObject.SetActive(true);
        }
        tip?.SetActive(false);
    }

    private static void Refuse(string term)
    {
        NotifyPanel.ShowTerm(term);
        SoundManager.PlayFailure();
    }
}
