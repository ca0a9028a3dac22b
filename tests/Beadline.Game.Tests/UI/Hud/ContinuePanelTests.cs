/*
 * Checks how a lost run is continued for coins, continued for a watched video, or given up. The
 * tests lean on HudFixture, whose constructor builds a fresh level with scripted adverts and
 * recorded sounds before a test body runs. Lost() puts the manager into the failed state and opens
 * the panel; a test then clicks a button and reads the manager, the player's coins, the sounds and
 * the count of lose events. Closing and destroying take frames, so the engine loop has to be run
 * between a click and the checks on the panel's end.
 */
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Storage;
using Beadline.Game.Tests.Platform;
using Beadline.Platform;
using Beadline.Profile;
using Beadline.UI;

namespace Beadline.Game.Tests.UI.Hud;

public class ContinuePanelTests : HudFixture
{
    /// <summary>
    /// Sets the failed, stopped state before opening, so a later revived state or running flag can
    /// only come from the panel's own buttons.
    /// </summary>
    private GameContinuePanel Lost()
    {
        Manager.gameState = GameState.Faild;
        Manager.running = false;
        return Open<GameContinuePanel>(PanelType.Continue);
    }

    /// <summary>
    /// The price follows the number of coin continues in the run, not the panel instance, so the
    /// loop opens a new panel for each price. From 5000 coins the balance goes 4820, 4460, 3960,
    /// 3160, 2360; the repeated 800 shows that the price stops rising.
    /// </summary>
    [Fact]
    public void Coin_continues_cost_180_360_500_then_800_each_time_and_revive_the_run()
    {
        Player.Coin = 5000;
        var sink = TestServices.Install<RecordingAnalyticsSink>();
        int coins = 5000;
        foreach (int price in new[] { 180, 360, 500, 800, 800 })
        {
            var panel = Lost();
            Assert.Equal(price.ToString(), panel.txtCost!.text);
            panel.btnCoin!.Click();

            coins -= price;
            Assert.Equal(coins, Player.Coin);
            Assert.Equal((GameState.Rivive, true), (Manager.gameState, Manager.running));
            // The revive is visible straight after the click, but the panel is destroyed and
            // uncounted only once a frame has run.
            EngineLoop.Tick();
            Assert.True(panel.IsDestroyed());
            Assert.Equal(0, Panels.showPanelNum);
        }
        Assert.Equal(5, Manager.coinContinueCounter);
        Assert.Equal(0, LoseEvents);
        var spent = sink.Events.Where(e => e.EventID == "PDK_Resource" && e.Parameters["source"] == "ContinueGame").Select(e => e.Parameters["num"]);
        Assert.Equal(["-180", "-360", "-500", "-800", "-800"], spent);
    }

    /// <summary>
    /// The fixture empties the sound list after building the level, so the exact list here starts
    /// with the panel's own sound. 200 coins cover the first price of 180.
    /// </summary>
    [Fact]
    public void The_panel_plays_its_sound_when_it_opens_and_the_rolling_sound_on_a_continue()
    {
        Player.Coin = 200;
        var panel = Lost();
        Assert.Contains("continuePanel", Sounds.Played);
        panel.btnCoin!.Click();
        Assert.Equal(["continuePanel", "click", "rolling"], Sounds.Played);
    }

    [Fact]
    public void Too_few_coins_show_the_notice_with_the_failure_sound_and_keep_the_panel()
    {
        // One coin short of the first price, 180.
        Player.Coin = 179;
        var panel = Lost();
        Sounds.Played.Clear();
        panel.btnCoin!.Click();

        Assert.Equal(["Not enough coins!"], NoticeTexts());
        Assert.Equal(["click", "failure"], Sounds.Played);
        Assert.Equal(179, Player.Coin);
        Assert.Equal(GameState.Faild, Manager.gameState);
        // Gives a closing panel time to disappear, so finding it alive means that no close was
        // started.
        RunFor(0.5f);
        Assert.False(panel.IsDestroyed());
        Assert.Equal(1, Panels.showPanelNum);
    }

    [Fact]
    public void A_watched_video_continues_without_raising_the_coin_price()
    {
        var panel = Lost();
        panel.btnAds!.Click();
        Assert.Equal(GameContinuePanel.AdsPlacement, Adverts.placement);
        Assert.Equal(GameState.Faild, Manager.gameState); // not before the video has been watched

        // The scripted advert service only stores the callback; calling it here plays the part of
        // a video watched to its end.
        Adverts.pending!();
        Assert.Equal(GameState.Rivive, Manager.gameState);
        // A video raises the total of continues but not the coin counter that sets the price,
        // which is why the next panel still asks 180.
        Assert.Equal((0, 1), (Manager.coinContinueCounter, Manager.continueCounter));
        EngineLoop.Tick();
        Assert.Equal("180", Lost().txtCost!.text);
    }

    [Fact]
    public void Without_a_video_ready_the_notice_shows_and_nothing_changes()
    {
        Adverts.ready = false;
        var panel = Lost();
        Sounds.Played.Clear();
        panel.btnAds!.Click();

        Assert.Equal(["No video available right now."], NoticeTexts());
        Assert.Equal(["click", "failure"], Sounds.Played);
        // Still null because the advert service was not asked to show a video at all.
        Assert.Null(Adverts.pending);
        Assert.Equal(GameState.Faild, Manager.gameState);
    }

    [Fact]
    public void Closing_gives_up_once_the_panel_has_gone()
    {
        var panel = Lost();
        panel.btnClose!.Click();
        Assert.Equal(GameState.Faild, Manager.gameState); // still shrinking
        // The lose event is tied to the end of the closing animation, so the run goes slightly
        // past its length.
        RunFor(PanelBase.CloseSeconds + 0.05f);

        Assert.True(panel.IsDestroyed());
        Assert.Equal(1, LoseEvents);
        Assert.Contains("rolling", Sounds.Played);
        // Given up: the chains drain (with no chains the lose panel follows at once).
        Assert.Contains(Manager.gameState, new[] { GameState.Losing, GameState.Faild });
    }

    /// <summary>
    /// A stored streak together with a new level arms the warning. The first close swaps the tip
    /// for the streak's badge and sends no lose event; the second really gives up.
    /// </summary>
    [Fact]
    public void On_the_next_new_level_with_a_scarab_streak_the_first_close_only_warns()
    {
        PrefStore.SetInt(StoreKeys.BonusWinNum, 2);
        Manager.newLevel = true;
        var panel = Lost();
        panel.btnClose!.Click();
        RunFor(0.3f);
        Assert.False(panel.IsDestroyed());
        Assert.False(panel.tip!.activeSelf);
        Assert.True(panel.scarabIcon!.gameObject.activeSelf);
        // The streak's own badge, not an empty (white) picture.
        Assert.Equal(Beadline.Art.ScarabBadgeArt.Name(2), panel.scarabIcon.sprite?.Name);
        Assert.Equal(0, LoseEvents);

        panel.btnClose.Click();
        RunFor(0.3f);
        Assert.True(panel.IsDestroyed());
        Assert.Equal(1, LoseEvents);
    }

    /// <summary>
    /// The win event takes the panel away by another path than its close button. If that path also
    /// gave up, a won level would count as lost.
    /// </summary>
    [Fact]
    public void A_win_clearing_the_panel_does_not_give_up()
    {
        Lost();
        EventCenter.get_instance().sendEvent(GameEventType.Win, 0);
        EngineLoop.Tick();
        Assert.Equal(0, Panels.showPanelNum);
        Assert.Equal(0, LoseEvents);
        Assert.NotEqual(GameState.Losing, Manager.gameState);
    }
}
