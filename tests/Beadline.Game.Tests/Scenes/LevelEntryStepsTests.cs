using Beadline.Boot;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Scenes;
using Beadline.Engine.Services;
using Beadline.Play;
using Beadline.Scenes;

namespace Beadline.Game.Tests.Scenes;

// The level built behind the loading screen's shut doors a step a frame, and let in only whole.
public class LevelEntryStepsTests
{
    private LogCapture log = null!;
    private int levelLoaded;

    private void Fresh()
    {
        log = EngineContext.Reset();
        levelLoaded = 0;
        GameScenes.Register();
        EventCenter.get_instance().register(GameEventType.LevelLoaded, (_, _) => levelLoaded++);
        SceneManager.LoadScene(GameScenes.Start);
        EngineLoop.Tick();
        Object.FindObjectOfType<StartScene>()!.OnClickStart();
    }

    // Runs the first play into level 1 and returns the build step of every frame that ran one.
    private List<string> EnterLevelOne()
    {
        var steps = new List<string>();
        for (int i = 0; i < 400 && (levelLoaded == 0 || SceneManager.GetSceneByName(GameScenes.Loading) is not null); i++)
        {
            EngineLoop.Tick();
            if (SceneManager.frameBuildStep is { } step && step.StartsWith(GameScenes.Game, StringComparison.Ordinal)) steps.Add(step);
        }
        return steps;
    }

    [Fact]
    public void The_level_is_built_a_step_a_frame_in_fixed_order_behind_shut_doors_and_begins_after_the_last()
    {
        Fresh();
        var steps = new List<string>();
        LoadingAnimation? screen = null;
        for (int i = 0; i < 400 && levelLoaded == 0; i++)
        {
            EngineLoop.Tick();
            screen ??= Object.FindObjectOfType<LoadingAnimation>();
            if (SceneManager.frameBuildStep is not { } step || !step.StartsWith(GameScenes.Game, StringComparison.Ordinal)) continue;
            steps.Add(step);
            Assert.True(screen!.DoorsShut);
            if (!SceneManager.isBuilding) continue;
            // Not the last step yet: the level has not begun and the doors stay shut.
            Assert.True(SceneManager.GetSceneByName(GameScenes.Game)!.isBuilding);
            Assert.Equal(0, levelLoaded);
            Assert.False(screen.HandedOver);
        }

        Assert.Equal(GameSceneBuilder.StepNames.Select(s => GameScenes.Game + ": " + s), steps);
        Assert.Equal(1, levelLoaded);
        Assert.Equal(1, GameManager.get_instance()!.level);
        Assert.Empty(log.Errors);
    }

    // The log from the loading screen on (what one process draws and reads once comes before it).
    private List<string> FromTheEntry() =>
        log.Lines.Select(l => l.Message).SkipWhile(m => !m.StartsWith("Loading the level", StringComparison.Ordinal)).ToList();

    [Fact]
    public void Two_headless_entries_run_alike()
    {
        Fresh();
        var firstSteps = EnterLevelOne();
        EngineLoop.Run(120);
        var first = FromTheEntry();

        Fresh();
        var secondSteps = EnterLevelOne();
        EngineLoop.Run(120);
        var second = FromTheEntry();

        Assert.Equal(firstSteps, secondSteps);
        Assert.True(first.Count > 10);
        Assert.Equal(first, second);
        Assert.Contains(first, l => l.StartsWith("Scene loaded: Game", StringComparison.Ordinal));
    }
}
