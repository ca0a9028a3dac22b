/*
 * Tests how PindrakGame moves plug-in answers from a foreign thread to the main one.
 * ThreadedPlugin.OnThread sends the answers and returns once its thread has ended; EngineLoop.Tick
 * then plays the frame in which the bridge delivers them. A test therefore checks that nothing ran
 * before the tick and what ran after it. Readiness is the exception, as it takes effect without a
 * tick.
 */
using Beadline.Engine;
using Beadline.Engine.Services;
using Beadline.Platform;

namespace Beadline.Game.Tests.Platform;

/// <summary>
/// The bridge against a plug-in that calls back from another thread: answers run on the main
/// thread in the frame after they come, in the fixed order, once each; a plug-in that never
/// reports ready leaves adverts not ready without holding the game; the message channel.
/// </summary>
public sealed class PindrakGameTests
{
    private readonly LogCapture logs = EngineContext.Reset();
    /// <summary>
    /// Taken while the test instance is built; OnMain compares the thread of each callback with it.
    /// </summary>
    private readonly int mainThread = Environment.CurrentManagedThreadId;

    [Fact]
    public void Answers_from_the_plug_ins_thread_run_on_the_main_thread_next_frame_in_order_and_once()
    {
        var (bridge, plugin) = ThreadedPlugin.Bridge();
        // True as soon as Bridge returns, although the ready answer comes from another thread:
        // waking the bridge waits for it, up to initTimeoutSeconds.
        Assert.True(bridge.IsInitOver());
        var seen = new List<string>();
        bridge.ShowRewardedVideo("ContinueGame", r => seen.Add("reward " + r + OnMain()));
        bridge.ShowInterstitial("LevelFinish", () => seen.Add("interstitial" + OnMain()));
        Assert.Equal(new[] { "InitGame", "ShowRewardedVideo ContinueGame", "ShowInterstitial LevelFinish" }, plugin.Calls);

        // Sent in the reverse of the delivery order, from another thread.
        plugin.OnThread(cb =>
        {
            cb.onRewardedAdClosed(false);
            cb.onInterstitialAdClosed();
        });
        Assert.NotEqual(mainThread, Assert.Single(plugin.AnswerThreads));
        Assert.Empty(seen);
        EngineLoop.Tick();
        // The interstitial answer is delivered first although it was sent second, so the order of
        // delivery does not depend on the order of arrival.
        Assert.Equal(new[] { "interstitial on main", "reward False on main" }, seen);
        // A further frame must add nothing, which shows that a delivered answer is used up.
        EngineLoop.Tick();
        Assert.Equal(2, seen.Count);

        // The next request's answer goes to the action it stored.
        bridge.ShowRewardedVideo("Booster", r => seen.Add("second " + r));
        plugin.OnThread(cb => cb.onRewardedAdClosed(true));
        EngineLoop.Tick();
        Assert.Equal(new[] { "interstitial on main", "reward False on main", "second True" }, seen);
    }

    [Fact]
    public void A_video_answer_that_came_while_none_was_asked_for_is_not_given_to_the_next_request()
    {
        var (bridge, plugin) = ThreadedPlugin.Bridge();
        plugin.OnThread(cb => cb.onRewardedAdClosed(true));
        // This frame uses up the stray answer while no action is stored. The later request then
        // starts clean, and only the answer sent after it reaches its action.
        EngineLoop.Tick();
        var seen = new List<bool>();
        bridge.ShowRewardedVideo("ContinueGame", seen.Add);
        EngineLoop.Tick();
        Assert.Empty(seen);
        plugin.OnThread(cb => cb.onRewardedAdClosed(false));
        EngineLoop.Tick();
        Assert.Equal(new[] { false }, seen);
    }

    [Fact]
    public void A_plug_in_that_never_reports_ready_leaves_adverts_not_ready_until_it_does()
    {
        // The short timeout makes waking give up after 0.05 seconds instead of the default 5. The
        // warning is already logged when Bridge returns, with no frame played.
        var (bridge, plugin) = ThreadedPlugin.Bridge(answersInit: false, initTimeoutSeconds: 0.05f);
        Assert.False(bridge.IsInitOver());
        Assert.Contains(logs.Warnings, l => l.Contains("did not report ready", StringComparison.Ordinal));
        var ads = new GameObject("Ads").AddComponent<AdsManager>();
        Assert.False(ads.RewardVideoAvailable());
        // Adverts have been asked to load by now, even though the plug-in has not reported ready.
        Assert.Contains("LoadAllAds", plugin.Calls);
        ads.ShowRewardVideo(() => Assert.Fail("no video was shown"), AdsManager.ContinueGame);
        // The double records the advert's name after the method, so the check compares the start
        // of the entry only.
        Assert.DoesNotContain(plugin.Calls, c => c.StartsWith("ShowRewardedVideo", StringComparison.Ordinal));
        EngineLoop.Tick();

        plugin.OnThread(cb => cb.onInitOver());
        // No tick comes between the late report and this check: readiness counts at once, unlike
        // the advert answers, which wait for a frame.
        Assert.True(bridge.IsInitOver());
        Assert.True(ads.RewardVideoAvailable());
        Assert.Empty(logs.Errors);
    }

    [Fact]
    public void Without_a_plug_in_every_query_is_false_and_no_action_ever_runs()
    {
        // The object is active from the start and holds no plug-in component, so the bridge wakes
        // with nothing to call.
        var bridge = new GameObject("PindrakGame").AddComponent<PindrakGame>();
        Assert.False(bridge.HasPlugin);
        Assert.False(bridge.IsRewardedVideoLoaded());
        Assert.False(bridge.IsInterstitialLoaded());
        Assert.False(bridge.IsRateUs());
        bridge.ShowRewardedVideo("ContinueGame", _ => Assert.Fail("no video was shown"));
        bridge.BuyItem("com.pindrak.bank3", (_, _) => Assert.Fail("nothing is sold"));
        EngineLoop.Tick();
        Assert.False(new GameObject("Ads").AddComponent<AdsManager>().RewardVideoAvailable());
        Assert.True(logs.Contains("Request ads"));
    }

    [Fact]
    public void The_message_channel_runs_its_pending_actions_once_and_keeps_the_first_price()
    {
        var (bridge, plugin) = ThreadedPlugin.Bridge();
        var seen = new List<string>();
        bridge.ShowRewardedVideo("ContinueGame", r => seen.Add("reward " + r));
        bridge.BuyItem("com.pindrak.bank3", (ok, sku) => seen.Add("buy " + ok + " " + sku));
        plugin.OnThread(_ =>
        {
            PindrakGame.SendMessage("onRewardedAdClosed", "1");
            // The repeated message finds no pending action left, so "reward True" appears only
            // once.
            PindrakGame.SendMessage("onRewardedAdClosed", "1");
            // Fields are separated by tabs: "1" becomes true and the rest is the product passed to
            // the buy action.
            PindrakGame.SendMessage("onBuyItemResponse", "1\tcom.pindrak.bank3");
            // The third field is the price and the fourth the key it is stored under, so this
            // stores "$1.99" for "bank1". The second message for the same key changes nothing.
            PindrakGame.SendMessage("OnRequstProductInfoResponse", "a\tb\t$1.99\tbank1");
            PindrakGame.SendMessage("OnRequstProductInfoResponse", "a\tb\t$9.99\tbank1");
        });
        Assert.Empty(seen);
        EngineLoop.Tick();
        Assert.Equal(new[] { "reward True", "buy True com.pindrak.bank3" }, seen);
        Assert.Equal("$1.99", bridge.OnlinePrices["bank1"]);

        // Names and prices are matched by position. "bank1" already has a price and keeps it;
        // "bank2" comes with an empty one, so it is not stored and a warning names it.
        plugin.OnThread(cb => cb.onSkuDetailsResponse(new[] { "bank1", "bank2" }, new[] { "$5.00", "" }));
        EngineLoop.Tick();
        Assert.Equal("$1.99", bridge.OnlinePrices["bank1"]);
        Assert.False(bridge.OnlinePrices.ContainsKey("bank2"));
        Assert.Contains(logs.Warnings, l => l == "callback onSkuDetailsResponse Error: bank2");
    }

    /// <summary>
    /// Has to be called inside the callback, because it reports the thread that is running at that
    /// moment.
    /// </summary>
    private string OnMain() => Environment.CurrentManagedThreadId == mainThread ? " on main" : " off main";
}
