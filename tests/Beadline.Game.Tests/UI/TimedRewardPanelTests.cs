/*
 * Drives the daily calendar, the beginner calendar, the wheel and the online chest from click to
 * payout. Adverts go through a fake service that holds the reward callback until a test runs it,
 * so a video can be finished, abandoned or finished late. Days and cooldowns are moved by setting
 * the fake clock, while RunFor lets frames pass for animations and refreshes. Payouts end in a
 * RewardPanel, which CloseRewards dismisses before the next step.
 */
using Beadline.Boot;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Content;
using Beadline.Engine.Localization;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;
using Beadline.Engine.UI;
using Beadline.Platform;
using Beadline.Profile;
using Beadline.UI;

namespace Beadline.Game.Tests.UI;

/// <summary>The daily, beginner and wheel panels over the shipped chest table, on the fixture's fake clock.</summary>
public sealed class TimedRewardPanelTests : UiFixture
{
    /// <summary>An advert service whose video the test completes, or closes early.</summary>
    private sealed class TestAds : Behaviour, IAdsManager
    {
        public bool ready = true;
        public Action? pending;
        public string? placement;

        public bool RewardVideoAvailable() => ready;

        public void ShowRewardVideo(Action callback, string actionName = "")
        {
            // The callback is kept and not run. Invoking it later stands for a video watched to
            // the end; leaving it alone stands for one closed early.
            pending = callback;
            placement = actionName;
        }

        public void ShowInstertitialAds()
        {
        }
    }

    private readonly TestAds ads;

    public TimedRewardPanelTests()
    {
        Localization.Set("Notify_Ads_Not_Ready", "No video available right now.");
        ads = new GameObject("Ads").AddComponent<TestAds>();
    }

    private static User Player => User.get_instance()!;

    private static FakeClock Time => (FakeClock)Clock.Source;

    protected override void BuildScene()
    {
        ProfileServices.Create();
        AssetManager.GetOrCreate();
    }

    /// <summary>
    /// Runs a few frames after showing the panel, so that its opening has passed before a test
    /// clicks or reads it.
    /// </summary>
    private T Open<T>(PanelType type) where T : PanelBase
    {
        var panel = (T)Manager.ShowPanel(type)!;
        RunFor(0.3f);
        return panel;
    }

    /// <summary>
    /// Needs a reward panel to be open, and waits after the click until it is gone.
    /// </summary>
    private void CloseRewards()
    {
        RewardPanel.Current!.btnClaim!.Click();
        RunFor(0.5f);
    }

    [Fact]
    public void The_daily_calendar_pays_its_chest_once_then_counts_down_to_midnight()
    {
        var daily = Open<DailyPanel>(PanelType.Daily);
        Assert.True(Resources.Exists("Prefabs/UI/DailyPanel_Kestra"));
        Assert.Equal("x100", daily.entries[0].transform.Find("Text")!.gameObject.GetComponent<Text>()!.text);
        Assert.True(daily.entries[0].transform.Find("Edge")!.gameObject.activeSelf);
        daily.btnClaim!.Click();
        Assert.True(daily.rewardWin!.activeSelf);
        // Clicked twice without a frame between, yet the balance ends at 100: the first click has
        // already used up the day.
        daily.btnRewardClaim!.Click();
        daily.btnRewardClaim.Click();
        RunFor(0.5f);
        CloseRewards();
        Assert.Equal(100, Player.Coin);
        Assert.True(daily.IsDestroyed());
        Assert.Equal((1, "2026-03-14"), (PrefStore.GetInt(StoreKeys.LoginDay), PrefStore.GetString(StoreKeys.LoginDate)));

        var again = Open<DailyPanel>(PanelType.Daily);
        Assert.False(again.btnClaim!.interactable);
        Assert.True(again.entries[0].transform.Find("Claimed")!.gameObject.activeSelf);
        // Time left until midnight: the fixture's clock stands at 15:09:26 on 14 March, and
        // 24:00:00 less that is 08:50:34.
        Assert.Equal("08:50:34", again.txtTimer!.text);
        // The date changes while the panel is open. The panel has to notice by itself, offering
        // day 2 and enabling the button without being reopened.
        Time.Now = new DateTime(2026, 3, 15, 0, 0, 0);
        RunFor(0.1f);
        Assert.True(again.btnClaim.interactable);
        Assert.Equal(2, again.Calendar.currentDay);
        Assert.Empty(Logs.Errors);
    }

    [Theory]
    [InlineData(true, 200)] // the video watched to the end: the chest twice
    [InlineData(false, 0)] // closed early: nothing, and the day stays on offer
    public void The_daily_video_doubles_the_chest_only_when_watched(bool completed, int coins)
    {
        var daily = Open<DailyPanel>(PanelType.Daily);
        daily.btnClaim!.Click();
        daily.btnRewardAds!.Click();
        Assert.Equal(AdsManager.DailyReward, ads.placement);
        // The chest is worth 100 coins, so a finished video pays 200. Without the callback nothing
        // is paid and the day remains claimable.
        if (completed) ads.pending!();
        RunFor(0.5f);
        Assert.Equal(coins, Player.Coin);
        Assert.Equal(!completed, LoginCalendar.Daily().Claimable);
    }

    [Fact]
    public void A_video_watched_after_its_panel_closed_still_pays()
    {
        var daily = Open<DailyPanel>(PanelType.Daily);
        daily.btnClaim!.Click();
        daily.btnRewardAds!.Click();
        daily.Close();
        RunFor(0.5f);
        // The callback arrives after the panel has closed, so the payout must not depend on the
        // panel still being there.
        ads.pending!();
        RunFor(0.5f);
        Assert.Equal(200, Player.Coin);
        Assert.False(LoginCalendar.Daily().Claimable);
        CloseRewards();
        Assert.Null(RewardPanel.Current);

        var wheel = Open<WheelPanel>(PanelType.Wheel);
        wheel.btnSpin!.Click();
        wheel.Close();
        RunFor(0.5f);
        // With the wheel panel gone there is nothing left to turn, so the spin is counted, from 10
        // to 9, and the reward is shown straight away.
        ads.pending!();
        Assert.Equal(9, WheelTimer.get_instance()!.spinsLeft);
        Assert.NotNull(RewardPanel.Current);
    }

    [Fact]
    public void The_beginner_calendar_gives_its_gifts_and_closes_from_day_six()
    {
        for (int day = 1; day <= 7; day++)
        {
            // Moves the clock to a new date on each pass, 15 to 21 March, because the calendar
            // gives one day's gift per date.
            Time.Now = new DateTime(2026, 3, 14 + day, 10, 0, 0);
            var panel = Open<BeginerPanel>(PanelType.Beginer);
            Assert.Equal(day, panel.Calendar.currentDay);
            panel.btnClaim!.Click();
            // The shooter day shows the skin itself, the other days the gift's icon.
            Assert.Equal(day == 2, panel.giftShooter!.activeSelf);
            Assert.Equal(day != 2, panel.giftIcon!.gameObject.activeSelf);
            // Confirming twice must pay once; the totals of 500 coins and 500 gems after the loop
            // would come out higher otherwise.
            panel.btnConfirm!.Click();
            panel.btnConfirm.Click();
            RunFor(0.3f);
            // On days 1 to 5 the panel stays open after confirming, so the test closes it itself
            // before the next day.
            Assert.Equal(day >= 6, panel.IsDestroyed());
            if (!panel.IsDestroyed()) panel.Close();
            RunFor(0.3f);
        }
        Assert.Equal((500, 500), (Player.Coin, Player.Gem));
        Assert.Equal(3, Player.shooterIndexList.Last());
        Assert.Equal(1, PrefStore.GetInt(StoreKeys.PetDragonUnlock));
        Assert.Equal(7, PrefStore.GetInt(StoreKeys.Beginer_LoginDay));
    }

    [Theory]
    [InlineData(0, false, false, true)] // day 1 without the skin
    [InlineData(0, false, true, false)] // day 1 with it
    [InlineData(2, false, true, false)] // day 3 with it
    [InlineData(2, false, false, true)] // day 3 without it
    [InlineData(6, true, true, true)] // day 7 claimed today
    [InlineData(7, false, true, true)] // past day 7
    public void The_beginner_layout_follows_the_day_and_the_skin(int storedDay, bool claimedToday, bool ownsSkin, bool older)
    {
        // The stored day counts claims already made. A claim made today is therefore stored as one
        // more together with today's date: 6 becomes 7, and the calendar still stands on day 7.
        PrefStore.SetInt(StoreKeys.Beginer_LoginDay, claimedToday ? storedDay + 1 : storedDay);
        if (claimedToday) PrefStore.SetString(StoreKeys.Beginer_LoginDate, "2026-03-14");
        if (ownsSkin) Player.AddFacade(FacadeType.Shooter, 3);
        // Tests the rule on its own first, then below that the panel really shows that layout and
        // that its entries are those of the visible one.
        Assert.Equal(older, BeginerPanel.UsesOlderLayout(LoginCalendar.Beginer(), ownsSkin));
        var panel = Open<BeginerPanel>(PanelType.Beginer);
        Assert.Equal((older, !older), (panel.oldLayout!.activeSelf, panel.newLayout!.activeSelf));
        Assert.Same(older ? panel.oldEntries[0] : panel.newEntries[0], panel.entries[0]);
    }

    [Fact]
    public void The_beginner_notice_opens_the_calendar()
    {
        var pre = Open<BeginerPrePanel>(PanelType.BeginerPre);
        pre.btnOpen!.Click();
        RunFor(0.3f);
        Assert.True(pre.IsDestroyed());
        Assert.NotNull(Manager.transform.GetComponentInChildren<BeginerPanel>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_wheel_spin_needs_a_watched_video_and_pays_the_sector_under_the_pointer(bool completed)
    {
        var wheel = Open<WheelPanel>(PanelType.Wheel);
        Assert.Equal("Free(10/10)", wheel.txtSpin!.text);
        wheel.btnSpin!.Click();
        Assert.Equal(AdsManager.Roll, ads.placement);
        if (completed) ads.pending!();
        // Ample time for a spin to come to rest. The same wait without a finished video shows that
        // the wheel paid nothing.
        RunFor(20f);
        var timer = WheelTimer.get_instance()!;
        Assert.Equal(completed ? 9 : 10, timer.spinsLeft);
        Assert.Equal(completed, RewardPanel.Current is not null);
        if (!completed) return;
        Assert.False(wheel.spinning);
        // The wheel's angle is negated to find the sector under the pointer, and the one entry in
        // the reward panel must show that sector's count.
        var reward = WheelPanel.SectorRewards[WheelPanel.SectorAt(-wheel.angle)];
        var entry = RewardPanel.Current!.Entries().Single();
        string count = reward.itemType == ItemType.LifeTime ? RewardGrant.LifeTimeText(reward.num) : "x" + reward.num;
        Assert.Equal(count, entry.transform.Find("Text")!.gameObject.GetComponent<Text>()!.text);
        Assert.Equal("00:10:00", timer.text);
        // Cleared so that a null afterwards proves the click asked for no new video during the
        // ten-minute cooldown.
        ads.pending = null;
        wheel.btnSpin.Click(); // cooling: no video asked
        Assert.Null(ads.pending);
    }

    [Fact]
    public void No_video_ready_shows_the_notice_and_spins_nothing()
    {
        ads.ready = false;
        var wheel = Open<WheelPanel>(PanelType.Wheel);
        wheel.btnSpin!.Click();
        Assert.Equal(10, WheelTimer.get_instance()!.spinsLeft);
        Assert.Contains(Beadline.Audio.SoundBank.Failure, Sounds.Played);
    }

    [Fact]
    public void The_online_chest_opens_when_ready_shows_its_rewards_and_goes_back()
    {
        var widget = OnlineChestWidget.Build(Manager.transform);
        RunFor(0.1f);
        Assert.Equal(("10:00", "5/5"), (widget.text!.text, widget.shortText!.text));
        widget.button!.Click();
        RunFor(2f);
        Assert.Null(RewardPanel.Current); // cooling: nothing opens
        // Jumps over the ten-minute wait; the short run after it lets the widget refresh its text
        // to Open.
        Time.Now = Time.Now.AddMinutes(10);
        RunFor(0.1f);
        Assert.Equal("Open", widget.text.text);
        widget.button.Click();
        RunFor(2f);
        Assert.Equal(30, Player.Coin); // chest_026
        CloseRewards();
        // Once the rewards are closed the chest is back in its corner, the next wait is longer at
        // 15 minutes, and one of the five openings is used.
        Assert.Equal(OnlineChestWidget.Corner, widget.chest!.anchoredPosition);
        Assert.Equal(("15:00", "4/5"), (widget.text.text, widget.shortText.text));
    }

    /// <summary>
    /// The angle is divided by 45, rounded and wrapped to 0–7. So 350 gives 7.8, rounds to 8 and
    /// wraps to 0; -45 gives -1 and wraps to 7; 67.5 gives 1.5 and rounds to the even 2.
    /// </summary>
    [Theory]
    [InlineData(350f, 0)]
    [InlineData(-350f, 0)]
    [InlineData(-45f, 7)]
    [InlineData(22.5f, 0)] // half way rounds to even
    [InlineData(67.5f, 2)]
    public void The_sector_is_the_nearest_eighth_of_a_turn(float z, int sector) => Assert.Equal(sector, WheelPanel.SectorAt(z));
}
