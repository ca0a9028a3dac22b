using Beadline.Core;
using Beadline.Desktop.Devices;
using Beadline.Engine;
using Beadline.Engine.Scenes;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;
using Beadline.Play;
using Beadline.Profile;
using Beadline.Scenes;
using Beadline.UI;
using Beadline.UI.Tutorials;

namespace Beadline.Desktop.Tests;

public class PanelKeysLevelTests
{
    /// <summary>A press of a key for one frame, with the panel keys running in it, then the release.</summary>
    private static void Press(PanelKeys keys, KeyCode code = KeyCode.Escape)
    {
        Input.SetKey(code, true);
        EngineLoop.Tick();
        keys.Tick();
        Input.SetKey(code, false);
        EngineLoop.Tick();
    }

    private static void StartLevel()
    {
        EngineContext.Reset(seed: 1);
        Screen.width = 1280;
        Screen.height = 720;
        PrefStore.SetInt(StoreKeys.CurrentLevel, 1);
        GameScenes.Register();
        SceneManager.LoadScene(GameScenes.Game);
        Assert.True(EngineLoop.RunUntil(() => GameManager.get_instance() is { rollingEnd: true }, 60 * 30), "the chains never rolled in");
    }

    // A tutorial window's button takes Enter once it shows: the booster window's OK goes on to
    // the spotlit booster button, and Esc opens no pause menu while the tutorial guides.
    [Fact]
    public void EnterWorksTheTutorialWindowsButton()
    {
        EngineContext.Reset(seed: 1);
        Screen.width = 1280;
        Screen.height = 720;
        LaunchSettings.Tutorials = true;
        PrefStore.SetInt(StoreKeys.CurrentLevel, 8);
        GameScenes.Register();
        SceneManager.LoadScene(GameScenes.Game);
        Assert.True(EngineLoop.RunUntil(() => TutorialManager.get_instance() is TutorialGuide { okButton.activeInHierarchy: true }, 60 * 30), "the booster window never offered OK");
        var guide = (TutorialGuide)TutorialManager.get_instance()!;
        var key = new PanelKeys();
        Press(key);
        Assert.False(GameUI.get_instance()!.PauseMenuOpen);
        Press(key, KeyCode.Return);
        Assert.False(guide.boosterWin!.activeSelf);
        Assert.True(guide.guiding);
    }

    [Fact]
    public void EscOpensAndClosesThePauseMenuOfARealLevel()
    {
        StartLevel();
        var key = new PanelKeys();
        var hud = GameUI.get_instance()!;
        var log = new System.Text.StringBuilder();

        // The goal dialog's shade lies over the button at the start: the key does what a click would, nothing.
        Assert.True(hud.mask!.gameObject.activeInHierarchy);
        Press(key);
        log.Append(hud.PauseMenuOpen).Append(' ');
        Assert.True(EngineLoop.RunUntil(() => !hud.mask.gameObject.activeInHierarchy, 60 * 10), "the goal dialog never went");
        Press(key);
        log.Append(hud.PauseMenuOpen).Append(' ');
        Press(key);
        log.Append(hud.PauseMenuOpen);
        Assert.Equal("False True False", log.ToString());
    }

    // The pause menu is the HUD's own, not a panel: Enter works its play button as Esc does.
    [Fact]
    public void EnterResumesFromThePauseMenu()
    {
        StartLevel();
        var keys = new PanelKeys();
        var hud = GameUI.get_instance()!;
        Assert.True(EngineLoop.RunUntil(() => !hud.mask!.gameObject.activeInHierarchy, 60 * 10), "the goal dialog never went");
        Press(keys);
        Assert.True(hud.PauseMenuOpen);
        Press(keys, KeyCode.Return);
        Assert.False(hud.PauseMenuOpen);
        Assert.True(GameManager.get_instance()!.running);
    }

    // The pause panel over the pause menu: Esc closes only the panel on top (its close button),
    // Enter works its way on (resume); a panel whose window is closing takes no second key.
    [Fact]
    public void EscAndEnterWorkTheTopPanel()
    {
        StartLevel();
        var keys = new PanelKeys();
        var hud = GameUI.get_instance()!;
        Assert.True(EngineLoop.RunUntil(() => !hud.mask!.gameObject.activeInHierarchy, 60 * 10), "the goal dialog never went");
        Press(keys);
        Assert.True(hud.PauseMenuOpen);

        hud.OnClickHome();
        EngineLoop.Run(30);
        Assert.True(UIManager.IsPanelShown);
        Press(keys);
        EngineLoop.Run(30);
        Assert.False(UIManager.IsPanelShown);
        Assert.True(hud.PauseMenuOpen); // the menu under the panel stays

        hud.OnClickHome();
        EngineLoop.Run(30);
        Press(keys, KeyCode.Return);
        EngineLoop.Run(30);
        Assert.False(UIManager.IsPanelShown);
    }

    // The win panel has no close button to show: Esc and Enter both lead on, as Next does.
    [Theory]
    [InlineData(KeyCode.Return)]
    [InlineData(KeyCode.Escape)]
    public void AKeyLeadsOnFromTheWinPanel(KeyCode code)
    {
        StartLevel();
        var keys = new PanelKeys();
        UIManager.get_instance()!.ShowPanel(PanelType.Win);
        EngineLoop.Run(60);
        Press(keys, code);
        Assert.True(EngineLoop.RunUntil(() => SceneManager.GetActiveScene().name == GameScenes.Hall, 60 * 30), "the win panel's way on never reached the map");
    }
}
