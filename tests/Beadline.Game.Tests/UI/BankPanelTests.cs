/*
 * Checks the coin bank from filling to payout, and the smaller panel that gives coins for a video.
 * TestAds holds back the callback it is given, so a test can look at the account after the press
 * and again after the video. The account is created in BuildScene, coins are added before a panel
 * opens, and the panel's button leads either to a close, a refusal or a video. Paying out shows a
 * reward panel, whose claim button in turn closes the bank.
 */
using Beadline.Audio;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Localization;
using Beadline.Engine.Storage;
using Beadline.Engine.UI;
using Beadline.Game.Tests.Platform;
using Beadline.Platform;
using Beadline.Profile;
using Beadline.UI;

namespace Beadline.Game.Tests.UI;

public class BankPanelTests : UiFixture
{
    /// <summary>An advert service whose video readiness the test sets; the test decides when a video is watched.</summary>
    private sealed class TestAds : Behaviour, IAdsManager
    {
        public bool ready = true;
        public Action? pending;
        public string? placement;

        public bool RewardVideoAvailable() => ready;

        public void ShowRewardVideo(Action callback, string actionName = "")
        {
            pending = callback;
            placement = actionName;
        }

        public void ShowInstertitialAds()
        {
        }
    }

    private readonly TestAds ads;

    public BankPanelTests()
    {
        ads = TestServices.Install<TestAds>();
        Localization.Set("Notify_Ads_Not_Ready", "No video available right now.");
    }

    private static User Player => User.get_instance()!;

    protected override void BuildScene() => ProfileServices.Create();

    private static BankPanel Open()
    {
        var panel = (BankPanel)Manager.ShowPanel(PanelType.Bank)!;
        RunFor(0.3f);
        return panel;
    }

    [Fact]
    public void The_bank_fills_with_won_coins_up_to_its_target_and_shows_the_hungry_cat_until_full()
    {
        // 150 + 300 = 450 of 600 gives the slider 0.75. Opening the panel is also what sets
        // NotShowBank to 1.
        Player.AddBankCoin(150);
        Player.AddBankCoin(300);
        var panel = Open();
        Assert.Equal(("450/600", BankPanel.Hungry, BankPanel.TextNotFull), (panel.txtProgress!.text, panel.catAnim!.CurrentAnimationName, panel.txtTitle!.text));
        Assert.Equal(0.75f, panel.slider!.normalizedValue, 3);
        Assert.False(panel.btnBuy!.gameObject.activeSelf);
        Assert.Equal(1, PrefStore.GetInt(StoreKeys.NotShowBank, 0));

        // While the bank is not full the same button just closes the panel, without asking for a
        // video.
        panel.btnWatch!.Click();
        RunFor(0.5f);
        Assert.True(panel.IsDestroyed());
        Assert.Null(ads.pending);

        // 450 + 500 would be 950, but the bank stops at its target of 600.
        Player.AddBankCoin(500);
        Assert.Equal(600, Player.BankCoin);
        panel = Open();
        Assert.Equal(("600/600", BankPanel.Full, BankPanel.TextFull), (panel.txtProgress!.text, panel.catAnim!.CurrentAnimationName, panel.txtTitle!.text));
        Assert.Equal("Claim", panel.txtWatch!.text);
    }

    [Fact]
    public void A_full_bank_without_a_ready_video_refuses_and_changes_nothing()
    {
        Player.AddBankCoin(600);
        // A full bank passes the first condition, so the refusal comes from the missing video
        // alone. The coins must stay in the bank and the panel must stay open.
        ads.ready = false;
        var panel = Open();
        panel.btnWatch!.Click();
        Assert.Null(ads.pending);
        Assert.Equal((600, 0), (Player.BankCoin, Player.Coin));
        Assert.Contains(SoundBank.Failure, Sounds.Played);
        Assert.False(panel.IsDestroyed());
    }

    [Fact]
    public void A_watched_video_empties_a_full_bank_into_the_coins_once_and_the_reward_panel_closes_the_bank()
    {
        Player.AddCoin(40);
        Player.AddBankCoin(600);
        var panel = Open();
        panel.btnWatch!.Click();
        Assert.Equal(BankPanel.AdsPlacement, ads.placement);
        // The callback is kept in a local so that it can be run twice, as if the service had
        // reported the same video again.
        var watched = ads.pending!;
        watched();
        // The 40 coins held plus 600 from the bank make 640; the bank drops to 0 and keeps its
        // target. The stored keys are checked too, with -1 as default so that a key never written
        // would fail.
        Assert.Equal((640, 0, 600), (Player.Coin, Player.BankCoin, Player.BankCoinTargetNum));
        Assert.Equal(1, PrefStore.GetInt(StoreKeys.BankPurchaseNum, 0));
        Assert.NotEmpty(PrefStore.GetString(StoreKeys.BankAdsDate, ""));
        Assert.Equal((0, 600), (PrefStore.GetInt(StoreKeys.BankCoin, -1), PrefStore.GetInt(StoreKeys.BankCoinTargetNum, -1)));
        Assert.Contains("props", Sounds.Played);

        watched();
        Assert.Equal((640, 0), (Player.Coin, Player.BankCoin));

        var rewards = RewardPanel.Current!;
        RunFor(0.5f);
        // Claiming closes both windows but adds no coins, since the payout was booked when the
        // video ended.
        rewards.btnClaim!.Click();
        RunFor(0.5f);
        Assert.True(panel.IsDestroyed());
        Assert.Equal(640, Player.Coin);
    }

    [Fact]
    public void The_free_coins_button_grants_ten_coins_for_a_watched_video_and_closes()
    {
        var panel = (FreeCoinPanel)Manager.ShowPanel(PanelType.FreeCoin)!;
        RunFor(0.3f);
        panel.btnWatch!.Click();
        // The press itself pays nothing; the ten coins come with the callback.
        Assert.Equal(0, Player.Coin);
        var watched = ads.pending!;
        watched();
        RunFor(0.5f);
        Assert.Equal(10, Player.Coin);
        Assert.True(panel.IsDestroyed());
    }
}
