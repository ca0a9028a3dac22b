using System.Globalization;
using Beadline.Bosses;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Content;
using Beadline.Engine.Rendering;
using Beadline.Engine.UI;
using Beadline.Play;

namespace Beadline.UI;

/// <summary>
/// The pause panel, opened from the pause menu: resume (closes the panel), the sound and music
/// switches, and quit, which leaves the level as lost. On the player's next new level with a
/// scarab streak running, the first quit only warns that the streak will be lost.
/// </summary>
public sealed class GamePausePanel : PanelBase
{
    /// <summary>The lives picture (the lives the level has cost), hidden while the scarab warning shows.</summary>
    public GameObject? heart;

    /// <summary>The scarab warning's picture.</summary>
    public Image? scarabIcon;

    public Button? btnResume;
    public Button? btnQuit;

    /// <summary>The note over quitting: the level is lost, or, with the warning, the scarab streak too.</summary>
    public Text? txtQuit;

    /// <summary>Opens the settings window over the panel.</summary>
    public Button? btnSetting;

    public override Button? confirmButton => btnResume;

    private bool warned;

    protected override void Init()
    {
        btnResume?.onClick.AddListener(Close);
        btnQuit?.onClick.AddListener(OnClickQuit);
        btnSetting?.onClick.AddListener(() => UIManager.get_instance()?.ShowPanel(PanelType.Setting));
        scarabIcon?.gameObject.SetActive(false);
    }

    /// <summary>Quit the level: it counts as lost and the map loads.</summary>
    public void OnClickQuit()
    {
        if (isClosing) return;
        var gm = GameManager.get_instance();
        gm?.PauseGame();
        int streak = ScarabRushManager.CurrentWinNum();
        if (gm is { newLevel: true } && streak > 0 && !warned)
        {
            ShowWarning(streak);
            return;
        }
        Close();
        EventCenter.get_instance().sendEvent(GameEventType.Lose, 0);
        GameUI.LoadMap();
        gm?.ExitLevel();
    }

    private void ShowWarning(int streak)
    {
        warned = true;
        if (scarabIcon is not null)
        {
            var path = GameContinuePanel.ScarabIconPath + streak.ToString(CultureInfo.InvariantCulture);
            if (Resources.Exists(path)) scarabIcon.sprite = Resources.Load<Sprite>(path);
            scarabIcon.SetNativeSize();
            scarabIcon.gameObject.SetActive(true);
        }
        heart?.SetActive(false);
        if (txtQuit is not null) txtQuit.text = UiKit.Term("Pause_Scarab_Tip", "Quit again and\nthe scarabs fly away!");
    }
}
