/*
 * Drives AdsManager from both sides: tests ask for adverts through Ads.Manager, and a fake plugin
 * answers through the PindrakGame bridge. The constructor loads scene A, whose builder creates the
 * manager, and then sets up the bridge. Plugin answers are raised through OnThread and followed by
 * EngineLoop.Tick before their effect is checked, so a new test needs the same order.
 */
using Beadline.Engine;
using Beadline.Engine.Scenes;
using Beadline.Engine.Services;
using Beadline.Platform;

namespace Beadline.Game.Tests.Platform;

/// <summary>
/// The scene's advert service over the bridge: a reward is granted once per video watched to the
/// end, however many close answers come and by whichever channel, never for a video closed early,
/// and never once its scene is gone; the interstitial falls back to the house advert, then to nothing.
/// </summary>
public sealed class AdsManagerTests
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the engine is reset before any scene
    /// is registered.
    /// </summary>
    private readonly LogCapture logs = EngineContext.Reset();
    private readonly PindrakGame bridge;
    private readonly ThreadedPlugin plugin;

    public AdsManagerTests()
    {
        // Both scenes have the same content, so going from A to B replaces the manager and changes
        // nothing else.
        SceneManager.RegisterBuilder("A", _ => new GameObject("Ads").AddComponent<AdsManager>());
        SceneManager.RegisterBuilder("B", _ => new GameObject("Ads").AddComponent<AdsManager>());
        SceneManager.LoadScene("A");
        EngineLoop.Tick();
        (bridge, plugin) = ThreadedPlugin.Bridge();
    }

    /// <summary>
    /// Looked up on every use, so after a scene change it gives the current manager and not one
    /// kept from before.
    /// </summary>
    private static IAdsManager Manager => Ads.Manager;

    [Fact]
    public void The_scene_s_manager_is_the_advert_service_while_it_lives()
    {
        Assert.Same(AdsManager.get_instance(), Manager);
        Assert.True(Manager.RewardVideoAvailable());
        plugin.loaded = false;
        Assert.False(Manager.RewardVideoAvailable());
        Assert.Contains("LoadAllAds", plugin.Calls);
    }

    [Fact]
    public void A_reward_is_granted_once_however_many_close_answers_come()
    {
        int granted = 0;
        Manager.ShowRewardVideo(() => granted++, AdsManager.ContinueGame);
        Assert.Contains("ShowRewardedVideo ContinueGame", plugin.Calls);
        // The close arrives as a direct callback, as a text message where "1" means watched to the
        // end, and once more after the tick: three answers for one reward.
        plugin.OnThread(cb =>
        {
            cb.onRewardedAdClosed(true);
            PindrakGame.SendMessage("onRewardedAdClosed", "1");
        });
        EngineLoop.Tick();
        plugin.OnThread(cb => cb.onRewardedAdClosed(true));
        EngineLoop.Tick();
        Assert.Equal(1, granted);
    }

    [Fact]
    public void A_video_closed_early_grants_nothing_and_the_next_request_replaces_the_reward()
    {
        var granted = new List<string>();
        Manager.ShowRewardVideo(() => granted.Add("first"), AdsManager.FreeLife);
        plugin.OnThread(cb => cb.onRewardedAdClosed(false));
        EngineLoop.Tick();
        Assert.Empty(granted);

        // The second request must not bring back the first reward, so the list has to hold
        // "second" alone.
        Manager.ShowRewardVideo(() => granted.Add("second"), AdsManager.Booster);
        plugin.OnThread(cb => cb.onRewardedAdClosed(true));
        EngineLoop.Tick();
        Assert.Equal(new[] { "second" }, granted);
    }

    [Fact]
    public void A_video_that_closes_after_its_scene_was_left_grants_nothing()
    {
        int granted = 0;
        var first = AdsManager.get_instance();
        Manager.ShowRewardVideo(() => granted++, AdsManager.ContinueGame);
        SceneManager.LoadScene("B");
        EngineLoop.Tick();
        Assert.NotSame(first, AdsManager.get_instance());
        // The bridge outlives the scene while the manager does not, so the late answer still
        // arrives but finds its manager gone. That is logged, but not as an error.
        Assert.Same(bridge, PindrakGame.Instance);

        plugin.OnThread(cb => cb.onRewardedAdClosed(true));
        EngineLoop.Tick();
        Assert.Equal(0, granted);
        Assert.True(logs.Contains("after its scene was left"));
        Assert.Empty(logs.Errors);
    }

    [Fact]
    public void The_interstitial_shows_at_level_finish_when_one_is_loaded()
    {
        Manager.ShowInstertitialAds();
        Assert.Contains("ShowInterstitial LevelFinish", plugin.Calls);
        plugin.OnThread(cb => cb.onInterstitialAdClosed());
        EngineLoop.Tick();
        Assert.True(logs.Contains("Instertitial ads finished"));

        plugin.loaded = false;
        Manager.ShowInstertitialAds();
        Assert.True(logs.Contains("No Instertitial Ads"));
        // Still one call in total: with nothing loaded, the second request never reached the
        // plugin.
        Assert.Single(plugin.Calls, c => c.StartsWith("ShowInterstitial", StringComparison.Ordinal));
    }
}
