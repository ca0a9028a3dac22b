using Beadline.Core;
using Beadline.Engine.Services;

namespace Beadline.UI;

// The HUD's buttons: pause with its menu and overlay, resume, the menu's home button (the pause
// panel), and the pet run's skip. The common click sound comes with every button press.
public sealed partial class GameUI
{
    /// <summary>True while the pause menu is open.</summary>
    public bool PauseMenuOpen => bottomButtons is { activeSelf: true };

    public override bool MenuOpen => PauseMenuOpen;

    /// <summary>
    /// The pause button: opens the pause menu over a paused game, or closes it again. Ignored while
    /// a tutorial guides, before the chains have rolled in, and once the level is being lost.
    /// </summary>
    public void OnClickPause()
    {
        if (HudLinks.TutorialGuiding() || Manager is not { } gm || !gm.rollingEnd) return;
        if (gm.gameState is GameState.Losing or GameState.Faild) return;
        if (PauseMenuOpen)
        {
            OnClickResume();
            goStop?.SetActive(false);
            return;
        }
        gm.PauseGame();
        bottomButtons?.SetActive(true);
        goStop?.SetActive(true);
    }

    /// <summary>The menu's resume: back to play, once no tutorial guides and the chains have rolled in.</summary>
    public void OnClickResume()
    {
        if (HudLinks.TutorialGuiding() || Manager is not { rollingEnd: true } gm) return;
        Log.Info("Run game");
        goStop?.SetActive(false);
        bottomButtons?.SetActive(false);
        gm.ResumeGame();
    }

    /// <summary>The menu's home button: the pause panel, which offers to quit the level.</summary>
    public void OnClickHome() => UIManager.get_instance()?.ShowPanel(PanelType.Pause);

    /// <summary>The win panel's next: the pet's run back to the map.</summary>
    public void OnClickNext() => PetAnimation();

    /// <summary>Speeds the pet's run up.</summary>
    public void OnClickSkip() => Time.timeScale = SkipTimeScale;
}
