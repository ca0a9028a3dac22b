/*
 * Tests the window that sells lives for coins or gives them for a video. Open sets the lives and
 * coins on the account before showing the panel, so a test starts from known amounts. Refusals are
 * read from the notices on screen and the sounds played, and successes from the account and the
 * closing of the window. The advert service is installed in the video test alone, so the refusal
 * cases run without one.
 */
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Localization;
using Beadline.Engine.UI;
using Beadline.Game.Tests.Platform;
using Beadline.Platform;
using Beadline.Profile;
using Beadline.UI;

namespace Beadline.Game.Tests.UI;

public class BuyLifePanelTests : UiFixture
{
    /// <summary>An advert service with a video always ready; the test decides when it is watched.</summary>
    private sealed class ReadyAds : Behaviour, IAdsManager
    {
        public Action? pending;
        public string? placement;

        public bool RewardVideoAvailable() => true;

        public void ShowRewardVideo(Action callback, string actionName = "")
        {
            pending = callback;
            placement = actionName;
        }

        public void ShowInstertitialAds()
        {
        }
    }

    public BuyLifePanelTests()
    {
        Localization.Set("Notify_Life_Full", "Your lives are full!");
        Localization.Set("Notify_Coin", "Not enough coins!");
        Localization.Set("Notify_Ads_Not_Ready", "No video available right now.");
    }

    private static User Player => User.get_instance()!;

    protected override void BuildScene() => ProfileServices.Create();

    private BuyLifePanel Open(int lives, int coins)
    {
        Player.Lifes = lives;
        Player.Coin = coins;
        var panel = (BuyLifePanel)Manager.ShowPanel(PanelType.BuyLife)!;
        RunFor(0.3f);
        return panel;
    }

    /// <summary>
    /// Reads the notices in child order. A child without a Text would throw here, so a notice with
    /// no text cannot pass unnoticed.
    /// </summary>
    private string[] NoticeTexts() =>
        Enumerable.Range(0, Notices.transform.childCount)
            .Select(i => Notices.transform.GetChild(i).gameObject.GetComponentInChildren<Text>()!.text).ToArray();

    [Fact]
    public void Opens_with_the_lives_the_countdown_and_both_offers()
    {
        var panel = Open(lives: 20, coins: 0);
        Assert.Equal("20", panel.txtLife!.text);
        Assert.Equal("+15", panel.txtAdsLife!.text);
        Assert.Equal("120", panel.txtPrice!.text);
        // The panel must show the same string as the life counter; the pattern then limits it to
        // 00:00 through 04:59.
        Assert.Equal(LIFESAddCounter.get_instance()!.stringTimer, panel.txtTimer!.text);
        Assert.Matches(@"^0[0-4]:\d\d$", panel.txtTimer.text);

        Player.AddLife(3);
        Assert.Equal("23", panel.txtLife.text); // refreshed on the account change
        Assert.Empty(Logs.Errors);
    }

    /// <summary>
    /// Full lives are refused first, whichever button is pressed and despite 500 coins, and with
    /// the click sound alone. 119 coins are one short of the price of 120. In the last row the
    /// lives and coins would do, but there is no video.
    /// </summary>
    [Theory]
    [InlineData(30, 500, true, "Your lives are full!", false)]
    [InlineData(30, 500, false, "Your lives are full!", false)]
    [InlineData(20, 119, true, "Not enough coins!", true)]
    [InlineData(20, 500, false, "No video available right now.", true)]
    public void A_refused_press_shows_its_notice_and_changes_nothing(int lives, int coins, bool buy, string notice, bool failureSound)
    {
        var panel = Open(lives, coins);
        (buy ? panel.btnBuy : panel.btnWatch)!.Click();

        Assert.Equal([notice], NoticeTexts());
        Assert.Equal(failureSound ? ["click", "failure"] : ["click"], Sounds.Played);
        Assert.Equal((lives, coins), (Player.Lifes, Player.Coin));
        // Waits longer than a closing window would need, so a panel closed by mistake would be
        // gone by the check.
        RunFor(0.5f);
        Assert.False(panel.IsDestroyed());
        Assert.Equal(1, Manager.showPanelNum);
    }

    [Fact]
    public void Buying_takes_the_coins_gives_five_lives_and_closes_once()
    {
        var panel = Open(lives: 20, coins: 500);
        int closed = 0;
        panel.closeCallback = () => closed++;
        panel.btnBuy!.Click();
        // 20 + 5 = 25 lives and 500 - 120 = 380 coins, booked at the press and not when the window
        // has gone.
        Assert.Equal((25, 380), (Player.Lifes, Player.Coin));
        Assert.Equal("25", panel.txtLife!.text);
        panel.btnBuy.Click(); // pressed again while the window shrinks: ignored
        Assert.Equal((25, 380), (Player.Lifes, Player.Coin));

        // The panel is destroyed after CloseSeconds, and the small extra covers the last frame.
        // The callback count of 1 shows that the second press did not start another close.
        RunFor(PanelBase.CloseSeconds + 0.05f);
        Assert.True(panel.IsDestroyed());
        Assert.Equal(1, closed);
        Assert.Equal(0, Manager.showPanelNum);
        Assert.Empty(NoticeTexts());
    }

    [Fact]
    public void A_watched_video_gives_fifteen_lives_and_closes_the_panel()
    {
        // The service is installed before the panel opens, so a video is available from the start.
        var ads = TestServices.Install<ReadyAds>();
        var panel = Open(lives: 10, coins: 0);
        panel.btnWatch!.Click();
        Assert.Equal("", ads.placement);
        Assert.Equal(10, Player.Lifes);
        Assert.False(panel.IsDestroyed());

        // Running the callback stands for the end of the video: 10 + 15 = 25 lives at once, with
        // the close following over the next frames.
        ads.pending!();
        Assert.Equal(25, Player.Lifes);
        RunFor(PanelBase.CloseSeconds + 0.05f);
        Assert.True(panel.IsDestroyed());
        Assert.Empty(NoticeTexts());
        Assert.Equal(["click"], Sounds.Played);
    }
}
