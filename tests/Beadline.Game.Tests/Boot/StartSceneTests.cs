using System.Numerics;
using Beadline.Boot;
using Beadline.Engine;
using Beadline.Engine.Rendering;
using Beadline.Engine.Scenes;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;
using Beadline.Engine.UI;
using Beadline.Scenes;
using Beadline.UI;

namespace Beadline.Game.Tests.Boot;

public class StartSceneTests
{
    private readonly LogCapture log;

    public StartSceneTests()
    {
        log = EngineContext.Reset();
        PrefStore.SetInt("UseBooster", 1);
        GameScenes.Register();
        SceneManager.LoadScene(GameScenes.Start);
        EngineLoop.Tick();
    }

    private static StartScene Controller => Object.FindObjectOfType<StartScene>()!;

    [Fact]
    public void Opening_plays_the_title_then_scales_in_the_play_button()
    {
        var start = Controller;
        Assert.Equal("Start", PrefStore.GetString("LastScene"));
        Assert.False(PrefStore.HasKey("UseBooster"));
        Assert.Equal(0, PrefStore.GetInt("WinStar", -1));
        Assert.Equal(0, PrefStore.GetInt("NotShowBank", -1));
        Assert.Contains(log.Lines, l => l.Message == "Language: English");
        Assert.Equal("dakai3", start.anim!.CurrentAnimationName);
        Assert.Equal(Vector3.Zero, start.btnPlay!.transform.localScale);

        EngineLoop.Run(61); // past the 1 s open animation: the loop takes over
        Assert.Equal("xunhuan3", start.anim.CurrentAnimationName);
        EngineLoop.Run(25); // 1 s wait + 0.3 s scale
        Assert.Equal(1.3f, start.btnPlay.transform.localScale.X, 3);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Pressing_play_answers_with_a_notice()
    {
        EngineLoop.Run(90);
        var button = Controller.btnPlay!;
        var centre = RectTransformUtility.WorldToScreenPoint(button.transform);
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint((RectTransform)button.transform, centre));
        Input.SetPointer(centre);
        Input.SetButton(0, true);
        EngineLoop.Tick();
        Input.SetButton(0, false);
        EngineLoop.Run(20);
        Assert.Contains(log.Lines, l => l.Message == "Play pressed on the start screen");
        var notices = NotifyPanel.get_instance()!;
        Assert.Equal(1, notices.Count);
        Assert.False(string.IsNullOrEmpty(notices.GetComponentInChildren<Text>()!.text));
    }

    [Fact]
    public void The_scene_draws_its_landscape_title_and_button()
    {
        EngineLoop.Run(120);
        var world = new DrawList();
        WorldRenderer.Collect(world);
        Assert.True(world.Count > 10);
        var ui = new DrawList();
        UIRenderer.Collect(ui);
        Assert.Contains(ui.Items.ToArray(), i => i.Texture?.Name == "start/btn_play");
    }
}
