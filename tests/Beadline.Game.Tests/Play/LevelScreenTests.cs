using Beadline.Core;
using Beadline.Engine;
using Beadline.Play;
using Beadline.UI;

namespace Beadline.Game.Tests.Play;

/// <summary>
/// The level run reaches the panels, the HUD and the notices only through their plug-in points:
/// each is the scene's own while it lives and empty after it, and play without them runs on.
/// </summary>
public class LevelScreenTests
{
    [Fact]
    public void InALevelScenePanelsHudAndNoticesAreTheScenesOwn()
    {
        var run = new LevelRun(1);
        Assert.Same(UIManager.get_instance(), LevelScreen.panels);
        Assert.Same(GameUI.get_instance(), LevelScreen.controls);
        Assert.Same(NotifyPanel.get_instance(), Notices.board);
        Assert.False(run.Manager.panelShow);

        GameManager.OpenPanel(PanelType.Pause);
        run.Step();

        Assert.NotNull(LevelRun.Panel<GamePausePanel>());
        Assert.True(run.Manager.panelShow);
        Assert.True(LevelScreen.IsPanelShown);
    }

    [Fact]
    public void WithThePanelManagerAndHudGonePlayOpensNothingAndRunsOn()
    {
        var run = new LevelRun(1);
        Object.Destroy(UIManager.get_instance()!.gameObject);
        Object.Destroy(GameUI.get_instance()!.gameObject);
        run.Step();
        Assert.Null(UIManager.get_instance());
        Assert.Null(LevelScreen.panels);
        Assert.Null(LevelScreen.controls);

        GameManager.OpenPanel(PanelType.Pause);
        run.Manager.Lose();
        run.Seconds(2);

        Assert.False(run.Manager.panelShow);
        Assert.Empty(run.Logs.Errors);
    }

    [Fact]
    public void ANoticeWithNoBoardIsLogged()
    {
        var logs = EngineContext.Reset(1);
        Assert.Null(Notices.board);
        Notices.Show("nothing to show it on");
        Assert.Contains("No notice panel for: nothing to show it on", logs.Warnings);
    }
}
