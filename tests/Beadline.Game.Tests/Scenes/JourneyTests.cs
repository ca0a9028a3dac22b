using Beadline.Boot;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Scenes;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;
using Beadline.Play;
using Beadline.Profile;
using Beadline.Scenes;

namespace Beadline.Game.Tests.Scenes;

// The player's way through the scenes: start, loading screen, level, map and back.
public class JourneyTests
{
    private readonly LogCapture log;
    private int levelLoaded;

    public JourneyTests()
    {
        log = EngineContext.Reset();
        GameScenes.Register();
        EventCenter.get_instance().register(GameEventType.LevelLoaded, (_, _) => levelLoaded++);
    }

    private static void OpenStart()
    {
        SceneManager.LoadScene(GameScenes.Start);
        EngineLoop.Tick();
    }

    private static void PressStart() => Object.FindObjectOfType<StartScene>()!.OnClickStart();

    /// <summary>Runs frames until the loading screen has handed over (at most 5 s of game time).</summary>
    private void RunUntilHandedOver()
    {
        for (int i = 0; i < 300 && (levelLoaded == 0 || SceneManager.GetSceneByName(GameScenes.Loading) is not null); i++) EngineLoop.Tick();
    }

    [Fact]
    public void The_first_play_goes_through_the_loading_screen_into_level_one()
    {
        OpenStart();
        PressStart();
        EngineLoop.Run(10);
        Assert.NotNull(SceneManager.GetSceneByName(GameScenes.Loading));
        Assert.NotNull(SceneManager.GetSceneByName(GameScenes.Start));
        var screen = Object.FindObjectOfType<LoadingAnimation>()!;
        RunUntilHandedOver();

        Assert.True(screen.HandedOver || levelLoaded == 1);
        Assert.Equal(1, levelLoaded);
        Assert.Equal(GameScenes.Game, SceneManager.GetActiveScene().name);
        Assert.Null(SceneManager.GetSceneByName(GameScenes.Start));
        Assert.Null(SceneManager.GetSceneByName(GameScenes.Loading));
        Assert.Equal(1, PrefStore.GetInt("FirstPlay"));
        Assert.Equal(1, PrefStore.GetInt("CurrentLevel"));
        Assert.Equal(25, User.get_instance()!.Lifes);
        Assert.Equal(1, GameManager.get_instance()!.level);
        Assert.True(SceneLoader.get_instance()!.sceneLoaded);
        Assert.Empty(log.Errors);
    }
}
