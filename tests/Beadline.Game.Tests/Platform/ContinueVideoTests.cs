using Beadline.Core;
using Beadline.Game.Tests.Play;
using Beadline.UI;

namespace Beadline.Game.Tests.Platform;

/// <summary>
/// The continue offer's video through the level scene's advert service and a plug-in answering
/// from another thread: one revive however many answers come, and none once the player has
/// given up.
/// </summary>
public sealed class ContinueVideoTests
{
    private static (LevelRun Run, ThreadedPlugin Plugin, GameContinuePanel Panel) LostWithTheVideoAskedFor()
    {
        var run = new LevelRun(1);
        // The bridge is the run's analytics sink here, in place of the run's recorder.
        Beadline.Engine.Object.DestroyImmediate(run.Analytics.gameObject);
        var (_, plugin) = ThreadedPlugin.Bridge();
        run.Manager.Lose();
        run.Step();
        var panel = LevelRun.Panel<GameContinuePanel>()!;
        panel.OnClickAds();
        Assert.Contains("ShowRewardedVideo ContinueGame", plugin.Calls);
        return (run, plugin, panel);
    }

    [Fact]
    public void A_video_watched_to_the_end_revives_once_however_many_answers_come()
    {
        var (run, plugin, panel) = LostWithTheVideoAskedFor();
        plugin.OnThread(cb => cb.onRewardedAdClosed(true));
        Assert.Equal(GameState.Faild, run.Manager.gameState); // answers wait for the next frame
        run.Step();
        Assert.Equal(1, run.Manager.continueCounter);
        Assert.True(panel.IsDestroyed());

        plugin.OnThread(cb =>
        {
            cb.onRewardedAdClosed(true);
            Beadline.Platform.PindrakGame.SendMessage("onRewardedAdClosed", "1");
        });
        run.Step();
        run.Step();
        Assert.Equal(1, run.Manager.continueCounter);
        Assert.Empty(run.Logs.Errors);
    }

    [Fact]
    public void A_video_that_ends_after_the_player_gave_up_revives_nothing()
    {
        var (run, plugin, panel) = LostWithTheVideoAskedFor();
        panel.OnClickClose();
        Assert.True(run.Until(panel.IsDestroyed, 1));
        // The bridge carries the analytics while it lives.
        Assert.Contains("UMEvent PDK_LevelFailed", plugin.Calls);

        plugin.OnThread(cb => cb.onRewardedAdClosed(true));
        run.Step();
        Assert.Contains(run.Manager.gameState, new[] { GameState.Losing, GameState.Faild });
        Assert.Equal(0, run.Manager.continueCounter);
        Assert.Empty(run.Logs.Errors);
    }
}
