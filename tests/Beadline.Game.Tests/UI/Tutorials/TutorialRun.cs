using System.Numerics;
using Beadline.Core;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;
using Beadline.Game.Tests.Play;
using Beadline.UI.Tutorials;

namespace Beadline.Game.Tests.UI.Tutorials;

/// <summary>A level run with the game's tutorials, and the player's presses where a step asks.</summary>
internal sealed class TutorialRun
{
    /// <summary><paramref name="beforeLoad"/> runs first (it may put the run on another store).</summary>
    public TutorialRun(int level, Action? beforeLoad = null)
    {
        Run = new LevelRun(level, beforeLoad: () =>
        {
            beforeLoad?.Invoke();
            LaunchSettings.Tutorials = true;
            PrefStore.SetInt(StoreKeys.CurrentLevel, level);
            // The booster levels are reached with every earlier level finished.
            for (int n = 1; n < level; n++) PrefStore.SetInt(StoreKeys.LevelStar(n), 1);
        });
        Guide = Assert.IsType<TutorialGuide>(TutorialGuide.get_instance());
    }

    public LevelRun Run { get; }

    public TutorialGuide Guide { get; }

    /// <summary>A press and release at <paramref name="screen"/> (pixels).</summary>
    public void Press(Vector2 screen)
    {
        Input.SetPointer(screen);
        Input.SetButton(0, true);
        Run.Step();
        Input.SetButton(0, false);
        Run.Step();
    }

    /// <summary>Waits (up to <paramref name="seconds"/>) for the step to ask for a press, and presses there.</summary>
    public Vector2 PressWhereAsked(float seconds = 10f)
    {
        Assert.True(Run.Until(() => Guide.PressPoint is not null, seconds), "no tutorial step asked for a press");
        var at = Guide.PressPoint!.Value;
        Press(at);
        return at;
    }

    /// <summary>Presses every step until the tutorial is over.</summary>
    public int PlayThrough(float seconds = 20f)
    {
        int presses = 0;
        Assert.True(Run.Until(() => Guide.guiding, seconds), "the tutorial did not show");
        while (Guide.guiding && presses < 10)
        {
            PressWhereAsked();
            presses++;
        }
        Assert.False(Guide.guiding);
        return presses;
    }
}
