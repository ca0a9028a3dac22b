/*
 * Plays the start screen in a headless engine: the title animation, the play button and the scene
 * that a press leads to. The constructor registers the scenes, loads the start scene and runs one
 * tick, so each test begins with the screen just opened. Time passes only through EngineLoop, at
 * 60 ticks to the second, which makes the tick counts part of each test. PressPlay sends real
 * pointer input, so hit testing and click handling are covered too.
 */
using System.Numerics;
using Beadline.Boot;
using Beadline.Engine;
using Beadline.Engine.Rendering;
using Beadline.Engine.Scenes;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;
using Beadline.Engine.UI;
using Beadline.Profile;
using Beadline.Scenes;
using Beadline.UI;

namespace Beadline.Game.Tests.Boot;

public class StartSceneTests
{
    private readonly LogCapture log;

    public StartSceneTests()
    {
        log = EngineContext.Reset();
        // Stored before the scene loads, so that a test can see the opening remove it.
        PrefStore.SetInt("UseBooster", 1);
        GameScenes.Register();
        SceneManager.LoadScene(GameScenes.Start);
        EngineLoop.Tick();
    }

    /// <summary>
    /// Looked up on each use, because the object differs after a scene is loaded again.
    /// </summary>
    private static StartScene Controller => Object.FindObjectOfType<StartScene>()!;

    [Fact]
    public void Opening_plays_the_title_then_scales_in_the_play_button()
    {
        var start = Controller;
        Assert.Equal("Start", PrefStore.GetString("LastScene"));
        Assert.False(PrefStore.HasKey("UseBooster"));
        // The fallback of -1 separates a stored 0 from a key that was never written.
        Assert.Equal(0, PrefStore.GetInt("WinStar", -1));
        Assert.Equal(0, PrefStore.GetInt("NotShowBank", -1));
        Assert.Contains(log.Lines, l => l.Message == "Language: English");
        Assert.Equal("dakai3", start.anim!.CurrentAnimationName);
        Assert.Equal(Vector3.Zero, start.btnPlay!.transform.localScale);

        EngineLoop.Run(61); // past the 1 s open animation: the loop takes over
        Assert.Equal("xunhuan3", start.anim.CurrentAnimationName);
        // 61 + 25 = 86 ticks, about 1.43 s since opening. The wait and scale end at 1.3 s, or 78
        // ticks, so the wait runs alongside the title animation, not after it.
        EngineLoop.Run(25); // 1 s wait + 0.3 s scale
        Assert.Equal(1.3f, start.btnPlay.transform.localScale.X, 3);
        Assert.Empty(log.Errors);
    }

    /// <summary>Presses the play button with the pointer once it has scaled in.</summary>
    private static void PressPlay()
    {
        // 90 ticks are 1.5 s, past the 1.3 s the button needs to reach full size.
        EngineLoop.Run(90);
        var button = Controller.btnPlay!;
        var centre = RectTransformUtility.WorldToScreenPoint(button.transform);
        // Shows that the pointer will hit the button, so a later failure is not a missed press.
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint((RectTransform)button.transform, centre));
        Input.SetPointer(centre);
        Input.SetButton(0, true);
        // The button has to be down for a tick before it is released; setting both without a tick
        // between would leave no press to see.
        EngineLoop.Tick();
        Input.SetButton(0, false);
        EngineLoop.Run(20);
    }

    /// <summary>
    /// Columns are played before, levels finished, lives, expected scene, expected CurrentLevel and
    /// lives afterwards. On the map rows CurrentLevel is 0 and the lives stay as they were, since
    /// no level has been chosen yet.
    /// </summary>
    [Theory]
    // first play: level 1 behind the loading screen, five lives taken without a check
    [InlineData(false, 0, 30, GameScenes.Game, 1, 25)]
    // later plays: the map, where the level is chosen and its lives are checked
    [InlineData(true, 3, 30, GameScenes.Hall, 0, 30)]
    [InlineData(true, 200, 4, GameScenes.Hall, 0, 4)]
    public void Pressing_play_enters_level_one_first_and_the_map_later(bool playedBefore, int finished, int lives, string scene, int level, int livesAfter)
    {
        // The start scene is already open here, so a value it had read while opening would be out
        // of date by the time of the press.
        if (playedBefore) PrefStore.SetInt("FirstPlay", 1);
        var user = User.get_instance()!;
        for (int n = 1; n <= finished; n++) user.FinishLevel(n, 3);
        // Set after the levels are finished, so the row's number is what the press finds.
        user.Lifes = lives;
        PressPlay();
        // Four seconds of ticks for the scene change and the loading screen.
        EngineLoop.Run(240);
        Assert.Contains(log.Lines, l => l.Message == "Play pressed on the start screen");
        Assert.Equal(scene, SceneManager.GetActiveScene().name);
        Assert.Equal(level, PrefStore.GetInt("CurrentLevel"));
        Assert.Equal(1, PrefStore.GetInt("FirstPlay"));
        Assert.Equal(livesAfter, User.get_instance()!.Lifes);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Pressing_play_without_a_level_scene_answers_with_a_notice()
    {
        // Drops the constructor's registrations. Only the start scene is registered again, so play
        // has no scene to go to.
        EngineContext.Reset();
        SceneManager.RegisterBuilder(GameScenes.Start, StartSceneBuilder.Build);
        SceneManager.LoadScene(GameScenes.Start);
        EngineLoop.Tick();
        PressPlay();
        var notices = NotifyPanel.get_instance()!;
        Assert.Equal(1, notices.Count);
        Assert.False(string.IsNullOrEmpty(notices.GetComponentInChildren<Text>()!.text));
        Assert.Equal(GameScenes.Start, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void The_scene_draws_its_landscape_title_and_button()
    {
        // Has to be set before the ticks, so that whatever depends on it runs during those two
        // seconds.
        Application.drawsFrames = true; // as in the window, its sparkles and all
        EngineLoop.Run(120);
        var world = new DrawList();
        WorldRenderer.Collect(world);
        Assert.True(world.Count > 10);
        var ui = new DrawList();
        UIRenderer.Collect(ui);
        Assert.Contains(ui.Items.ToArray(), i => i.Texture?.Name == "start/btn_play");
    }
}
