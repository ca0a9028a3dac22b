/*
 * Tests the free-coins panel together with AdsManager, first with no video to offer and then with
 * a plug-in that reports from its own thread. BuildScene creates the account and the advert
 * service, and Open sets 50 coins, so a payout shows as 60. After a report the tests run some
 * frames before checking, which gives the engine loop time to act on it.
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

/// <summary>The free-coins panel over the scene's advert service and a plug-in answering from another thread.</summary>
public class FreeCoinPanelTests : UiFixture
{
    public FreeCoinPanelTests() => Localization.Set("Notify_Ads_Not_Ready", "No video available right now.");

    private static User Player => User.get_instance()!;

    protected override void BuildScene()
    {
        ProfileServices.Create();
        _ = new GameObject("Ads").AddComponent<AdsManager>();
    }

    private FreeCoinPanel Open()
    {
        Player.Coin = 50;
        var panel = (FreeCoinPanel)Manager.ShowPanel(PanelType.FreeCoin)!;
        RunFor(0.3f);
        return panel;
    }

    [Fact]
    public void Without_a_video_the_press_shows_the_notice_and_pays_nothing()
    {
        var panel = Open();
        panel.btnWatch!.Click();
        Assert.Equal("No video available right now.", Notices.GetComponentInChildren<Text>()!.text);
        Assert.Equal(["click", "failure"], Sounds.Played);
        Assert.Equal(50, Player.Coin);
        Assert.False(panel.IsDestroyed());
    }

    [Fact]
    public void A_video_watched_to_the_end_pays_ten_coins_once_and_closes_the_panel()
    {
        // The plug-in is bridged before the panel opens, so a video is available when the button
        // is pressed.
        var (_, plugin) = ThreadedPlugin.Bridge();
        var panel = Open();
        panel.btnWatch!.Click();
        Assert.Contains("ShowRewardedVideo FreeCoins", plugin.Calls);

        // False means the video was left early: nothing is paid and the panel stays open, so the
        // button can be pressed again.
        plugin.OnThread(cb => cb.onRewardedAdClosed(false));
        RunFor(0.1f);
        Assert.Equal(50, Player.Coin);
        Assert.False(panel.IsDestroyed());

        panel.btnWatch.Click();
        plugin.OnThread(cb => cb.onRewardedAdClosed(true));
        RunFor(PanelBase.CloseSeconds + 0.1f);
        Assert.Equal(60, Player.Coin);
        Assert.True(panel.IsDestroyed());
        // A further report without a new press finds no payout waiting, so the coins stay at 60.
        plugin.OnThread(cb => cb.onRewardedAdClosed(true));
        RunFor(0.1f);
        Assert.Equal(60, Player.Coin);
        Assert.Empty(Logs.Errors);
    }

    [Fact]
    public void A_video_that_ends_after_its_panel_was_closed_still_pays_and_leaves_the_panel_alone()
    {
        var (_, plugin) = ThreadedPlugin.Bridge();
        var panel = Open();
        panel.btnWatch!.Click();
        // The panel is destroyed before the report arrives. The payout must therefore not depend
        // on it, and the empty error log shows that the late callback did not trip over the
        // destroyed panel.
        panel.Close();
        RunFor(PanelBase.CloseSeconds + 0.1f);
        Assert.True(panel.IsDestroyed());
        plugin.OnThread(cb => cb.onRewardedAdClosed(true));
        RunFor(0.1f);
        Assert.Equal(60, Player.Coin);
        Assert.Empty(Logs.Errors);
    }
}
