/*
 * Exercises SimulatedPlatformPlugin through PindrakGame and AdsManager, with its cards appearing
 * as objects in the scene. Bridge assembles plug-in, screen and bridge over a temp folder, and
 * RunFor plays game time frame by frame. A test asks for something, lets a few frames pass so that
 * the card exists, finds it with FindObjectOfType, acts on it and runs on until the answer has
 * come back. Ratings also go to the folder, where a later bridge can read them.
 */
using Beadline.Engine;
using Beadline.Engine.Services;
using Beadline.Platform;
using Beadline.UI;

namespace Beadline.Game.Tests.Platform;

/// <summary>
/// The desktop's plug-in behind the real bridge: its sponsor cards (rewarded and interstitial),
/// its rating card and the rating it remembers in the data folder.
/// </summary>
public sealed class SimulatedPluginTests : IDisposable
{
    private readonly LogCapture logs = EngineContext.Reset();
    private readonly string folder = Path.Combine(Path.GetTempPath(), "beadline-tests", "plugin-" + Environment.ProcessId + "-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        EngineContext.Reset();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }

    /// <summary>
    /// Folder, screen and app ids are set while the object is inactive, so the components find them
    /// when SetActive(true) wakes them. Calling it again in one test gives a new plug-in over the
    /// same folder.
    /// </summary>
    private PindrakGame Bridge()
    {
        var go = new GameObject("PindrakGame");
        go.SetActive(false);
        var plugin = go.AddComponent<SimulatedPlatformPlugin>();
        plugin.dataFolder = folder;
        plugin.screen = SponsorScreen.Create();
        var bridge = go.AddComponent<PindrakGame>();
        bridge.androidPindrakAppId = bridge.iosPindrakAppId = "test";
        go.SetActive(true);
        return bridge;
    }

    // Frames as a headless run steps them: the plug-in's thread has answered before each one.
    private static void RunFor(float seconds)
    {
        var plugin = PindrakGame.Instance!.GetComponent<SimulatedPlatformPlugin>()!;
        // Seconds become frames at 60 a second, rounded up: 0.5 gives 30 frames. Waiting for the
        // plug-in before each tick fixes the frame in which an answer lands, however fast its
        // thread runs.
        for (int i = (int)MathF.Ceiling(seconds * 60f); i > 0; i--)
        {
            plugin.WaitIdle();
            EngineLoop.Tick();
        }
    }

    [Fact]
    public void A_rewarded_card_pays_when_it_runs_out_and_not_when_closed_early()
    {
        Bridge();
        var ads = new GameObject("Ads").AddComponent<AdsManager>();
        int paid = 0;
        Assert.True(ads.RewardVideoAvailable());
        ads.ShowRewardVideo(() => paid++, AdsManager.ContinueGame);
        RunFor(0.2f);
        var card = Object.FindObjectOfType<SponsorCard>()!;
        Assert.True(card.rewarded);
        Assert.False(ads.RewardVideoAvailable()); // one at a time
        card.OnClickClose();
        Assert.False(card.IsDestroyed()); // the close button still sleeps
        // Once this time has passed the close button works, and the second click below is the one
        // that counts.
        RunFor(SponsorCard.CloseAfterSeconds);
        card.OnClickClose();
        RunFor(0.5f);
        Assert.Equal(0, paid);
        Assert.Null(Object.FindObjectOfType<SponsorCard>());

        Assert.True(ads.RewardVideoAvailable());
        ads.ShowRewardVideo(() => paid++, AdsManager.ContinueGame);
        // Half a second more than the watch time leaves frames for the card to go and the answer
        // to reach the callback.
        RunFor(SponsorCard.WatchSeconds + 0.5f);
        Assert.Equal(1, paid);
        Assert.Empty(logs.Errors);
    }

    [Fact]
    public void A_card_taken_away_unfinished_answers_not_completed_and_the_next_video_is_ready()
    {
        Bridge();
        var ads = new GameObject("Ads").AddComponent<AdsManager>();
        int paid = 0;
        ads.ShowRewardVideo(() => paid++, AdsManager.ContinueGame);
        RunFor(0.2f);
        // Removes the card without a click or a finished countdown. The plug-in must still answer,
        // or the request would stay open and RewardVideoAvailable would remain false.
        Object.Destroy(Object.FindObjectOfType<SponsorCard>()!.gameObject);
        RunFor(0.2f);
        Assert.Equal(0, paid);
        Assert.True(ads.RewardVideoAvailable());
    }

    [Fact]
    public void An_interstitial_card_closes_through_the_message_channel()
    {
        Bridge();
        var ads = new GameObject("Ads").AddComponent<AdsManager>();
        ads.ShowInstertitialAds();
        RunFor(0.2f);
        Assert.False(Object.FindObjectOfType<SponsorCard>()!.rewarded);
        RunFor(SponsorCard.WatchSeconds + 0.5f);
        // ShowInstertitialAds takes no callback, so the log line is how the test sees that the
        // closing answer arrived.
        Assert.True(logs.Contains("Instertitial ads finished"));
        Assert.Null(Object.FindObjectOfType<SponsorCard>());
    }

    [Fact]
    public void A_rating_is_remembered_in_the_data_folder_and_read_back_at_the_next_start()
    {
        var bridge = Bridge();
        Assert.False(bridge.IsRateUs());
        bridge.RateUs();
        RunFor(0.2f);
        // Choosing 0 ends the card without counting as a rating, so IsRateUs stays false; choosing
        // 4 further down makes it true.
        Object.FindObjectOfType<RatingCard>()!.Choose(0);
        RunFor(0.2f);
        Assert.False(bridge.IsRateUs());

        bridge.RateUs();
        RunFor(0.2f);
        Object.FindObjectOfType<RatingCard>()!.Choose(4);
        RunFor(0.2f);
        Assert.True(bridge.IsRateUs());
        Assert.True(Beadline.Core.Global.get_instance().IsRated);

        // With the first bridge and its plug-in gone, the true result below has to come from the
        // rating kept in the folder.
        Object.DestroyImmediate(bridge.gameObject);
        Assert.True(Bridge().IsRateUs());
    }

    [Fact]
    public void The_rate_windows_button_opens_the_star_card_and_the_stars_chosen_make_the_game_rated()
    {
        var bridge = Bridge();
        RunFor(0.1f);
        var panel = (RatePanel)UIManager.Create().ShowPanel(Beadline.Core.PanelType.Rate)!;
        RunFor(0.3f);
        // The click closes the panel and brings up the star card; the frames that follow let both
        // happen before the card is looked up.
        panel.OnClickRate();
        RunFor(0.3f);
        Assert.True(panel.IsDestroyed());
        Object.FindObjectOfType<RatingCard>()!.Choose(5);
        RunFor(0.2f);
        Assert.True(bridge.IsRateUs());
        Assert.True(File.Exists(Path.Combine(folder, SimulatedPlatformPlugin.RatingFile)));
    }
}
