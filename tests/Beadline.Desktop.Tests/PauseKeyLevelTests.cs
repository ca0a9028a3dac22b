using Beadline.Desktop.Devices;
using Beadline.Engine;
using Beadline.Engine.Scenes;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;
using Beadline.Play;
using Beadline.Profile;
using Beadline.Scenes;
using Beadline.UI;

namespace Beadline.Desktop.Tests;

public class PauseKeyLevelTests
{
    /// <summary>A press of Esc for one frame, with the pause key running in it, then the release.</summary>
    private static void Esc(PauseKey key)
    {
        Input.SetKey(KeyCode.Escape, true);
        EngineLoop.Tick();
        key.Tick();
        Input.SetKey(KeyCode.Escape, false);
        EngineLoop.Tick();
    }

    [Fact]
    public void EscOpensAndClosesThePauseMenuOfARealLevel()
    {
        EngineContext.Reset(seed: 1);
        Screen.width = 1280;
        Screen.height = 720;
        PrefStore.SetInt(StoreKeys.CurrentLevel, 1);
        GameScenes.Register();
        SceneManager.LoadScene(GameScenes.Game);
        Assert.True(EngineLoop.RunUntil(() => GameManager.get_instance() is { rollingEnd: true }, 60 * 30), "the chains never rolled in");
        var key = new PauseKey();
        var hud = GameUI.get_instance()!;
        var log = new System.Text.StringBuilder();

        // The goal dialog's shade lies over the button at the start: the key does what a click would, nothing.
        Assert.True(hud.mask!.gameObject.activeInHierarchy);
        Esc(key);
        log.Append(hud.PauseMenuOpen).Append(' ');
        Assert.True(EngineLoop.RunUntil(() => !hud.mask.gameObject.activeInHierarchy, 60 * 10), "the goal dialog never went");
        Esc(key);
        log.Append(hud.PauseMenuOpen).Append(' ');
        Esc(key);
        log.Append(hud.PauseMenuOpen);
        Assert.Equal("False True False", log.ToString());
    }
}
