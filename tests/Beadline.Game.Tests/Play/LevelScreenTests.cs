using Beadline.Core;
using Beadline.Engine;
using Beadline.Play;
using Beadline.UI;

namespace Beadline.Game.Tests.Play;

/// <summary>
/// The level run reaches the panels, the HUD and the notices only through the scene singletons
/// they derive from: each is the scene's own while it lives and gone after it, and play without
/// them runs on.
/// </summary>
public class LevelScreenTests
{
    [Fact]
    public void InALevelScenePanelsHudAndNoticesAreTheScenesOwn()
    {
        var run = new LevelRun(1);
        Assert.Same(UIManager.get_instance(), PanelHost.get_instance());
        Assert.Same(GameUI.get_instance(), PlayControls.get_instance());
        Assert.Same(NotifyPanel.get_instance(), NoticeBoard.get_instance());
        Assert.False(run.Manager.panelShow);

        GameManager.OpenPanel(PanelType.Pause);
        run.Step();

        Assert.NotNull(LevelRun.Panel<GamePausePanel>());
        Assert.True(run.Manager.panelShow);
        Assert.True(PanelHost.IsPanelShown);
    }

    [Fact]
    public void WithThePanelManagerAndHudGonePlayOpensNothingAndRunsOn()
    {
        var run = new LevelRun(1);
        Object.Destroy(UIManager.get_instance()!.gameObject);
        Object.Destroy(GameUI.get_instance()!.gameObject);
        run.Step();
        Assert.Null(UIManager.get_instance());
        Assert.Null(PanelHost.get_instance());
        Assert.Null(PlayControls.get_instance());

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
        Assert.Null(NoticeBoard.get_instance());
        Notices.Show("nothing to show it on");
        Assert.Contains("No notice panel for: nothing to show it on", logs.Warnings);
    }
}
