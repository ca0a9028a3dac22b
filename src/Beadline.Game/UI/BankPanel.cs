using System.Globalization;
using System.Numerics;
using Beadline.Audio;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Animation;
using Beadline.Engine.Storage;
using Beadline.Engine.UI;
using Beadline.Profile;

namespace Beadline.UI;

/// <summary>
/// The "Kitty bank": coins put aside as levels are won, shown against the bank's target with the
/// cat hungry ("buman") or full ("man2"). While it fills, the watch button only closes the panel;
/// once full, a rewarded video at "BankChest" empties it into the player's coins, and the reward
/// panel's closing closes the bank. Showing the panel records "NotShowBank".
/// </summary>
public sealed class BankPanel : PanelBase
{
    public const string AdsPlacement = "BankChest", RewardAction = "Bank";
    public const string Hungry = "buman", Full = "man2";

    /// <summary>Played as the bank's coins are granted.</summary>
    public const string PropsSound = "props";
    public const string TextNotFull = "Fill up your Kitty bank and buy it at a great price!";
    public const string TextFull = "Your bank is full! Hurry to buy it at a great price!";

    /// <summary>Units the watch button's text moves up while the bank is not full.</summary>
    public const float WatchTextNudge = 3f;

    /// <summary>Where the watch button's text sits beside the video mark.</summary>
    public const float WatchTextX = 40f;

    /// <summary>The purchase button of editions that sell the bank; always hidden here.</summary>
    public Button? btnBuy;

    public Button? btnWatch;
    public Text? txtWatch;
    public Slider? slider;
    public Text? txtProgress;
    public Text? txtDes;

    /// <summary>The fixed line over the bar, full or not.</summary>
    public Text? txtTitle;

    public AnimationPlayer? catAnim;

    /// <summary>The video mark on the watch button, shown only when pressing it plays a video.</summary>
    public GameObject? videoMark;

    public override Button? confirmButton => btnWatch;

    protected override void Init() => btnWatch?.onClick.AddListener(OnClickWatch);

    protected override void OnShow()
    {
        btnBuy?.gameObject.SetActive(false);
        Refresh();
        PrefStore.SetInt(StoreKeys.NotShowBank, 1);
    }

    /// <summary>Shows the bank's coins against its target and the cat's mood.</summary>
    public void Refresh()
    {
        if (User.get_instance() is not { } user) return;
        int target = user.BankCoinTargetNum;
        slider?.SetValueWithoutNotify(target > 0 ? Math.Clamp(user.BankCoin / (float)target, 0f, 1f) : 1f);
        if (txtProgress is not null) txtProgress.text = Num(user.BankCoin) + "/" + Num(target);
        bool full = user.IsBankFull;
        if (txtTitle is not null) txtTitle.text = full ? TextFull : TextNotFull;
        catAnim?.SetAnimation(0, full ? Full : Hungry, true);
        if (txtDes is not null) txtDes.text = UiKit.Term(full ? "bank_des_full2" : "bank_des2",
            full ? "Watch a video to take every coin in it!" : "Win levels to fill it with coins.");
        videoMark?.SetActive(full);
        if (txtWatch is not null)
        {
            txtWatch.text = full ? UiKit.Term("Claim", "Claim") : UiKit.Term("OK", "OK");
            if (txtWatch.rectTransform is { } rt) rt.anchoredPosition = new Vector2(full ? WatchTextX : 0f, full ? 0f : WatchTextNudge);
        }
    }

    /// <summary>Not full: closes. Full: a rewarded video empties the bank into the player's coins.</summary>
    public void OnClickWatch()
    {
        if (isClosing) return;
        if (User.get_instance() is not { IsBankFull: true })
        {
            Close();
            return;
        }
        RewardVideo.Show(OnWatched, AdsPlacement);
    }

    // The bank is emptied in the same step as its coins are granted, and only while it is full,
    // so a second report of the same video grants nothing more.
    private void OnWatched()
    {
        if (User.get_instance() is not { IsBankFull: true } user) return;
        SoundManager.PlayEffect(PropsSound);
        int coins = user.BankCoinTargetNum;
        var panel = UIManager.get_instance()?.ShowReward([new Reward(ItemType.Coin, coins)], RewardAction);
        if (panel is null)
        {
            // No reward panel: the coins were credited without it.
            Close();
        }
        else
        {
            panel.callback = () =>
            {
                if (!IsDestroyed()) Close();
            };
        }
        user.ResetBank();
        user.SendAccountChangeEvent();
        if (!IsDestroyed()) Refresh();
    }

    private static string Num(int value) => value.ToString(CultureInfo.InvariantCulture);
}
