using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Services;
using Beadline.Engine.UI;
using Beadline.Platform;

namespace Beadline.UI;

/// <summary>
/// The settings window: the sound and music switches, the rate button, full screen on or off, and — outside a
/// level, where the pause panel has its own way out — a button that quits the game.
/// </summary>
public sealed class SettingPanel : PanelBase
{
    public Button? btnFullScreen, btnQuit, btnRate;
    public Text? txtFullScreen;

    public override Button? confirmButton => btnClose;

    protected override void Init()
    {
        btnFullScreen?.onClick.AddListener(ToggleFullScreen);
        btnQuit?.onClick.AddListener(QuitGame);
        btnRate?.onClick.AddListener(OnClickRate);
        btnQuit?.gameObject.SetActive(GameUI.get_instance() is null);
        ShowFullScreen();
    }

    public void ToggleFullScreen()
    {
        Screen.fullScreen = !Screen.fullScreen;
        Log.Info("Full screen " + (Screen.fullScreen ? "on" : "off"));
        ShowFullScreen();
    }

    private void ShowFullScreen()
    {
        if (txtFullScreen is not null)
            txtFullScreen.text = UiKit.Term("FullScreen", "Full screen") + ": " + (Screen.fullScreen ? UiKit.Term("On", "On") : UiKit.Term("Off", "Off"));
    }

    /// <summary>Opens the rating window over the settings.</summary>
    /// <summary>Asks the platform for the player's rating (the desktop shows its star card).</summary>
    public void OnClickRate() => PindrakGame.Instance?.RateUs();

    /// <summary>Ends the game (the desktop closes its window).</summary>
    public void QuitGame()
    {
        Log.Info("Quit from the settings");
        Application.Quit();
    }
}
