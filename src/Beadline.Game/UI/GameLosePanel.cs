using System.Globalization;
using Beadline.Audio;
using Beadline.Core;
using Beadline.Engine.Scenes;
using Beadline.Engine.Storage;
using Beadline.Engine.UI;
using Beadline.Profile;

namespace Beadline.UI;

/// <summary>
/// The lose panel after the chains have drained: the level, the lives a replay costs, replay and
/// home. Replaying with too few lives (and no unlimited lives) opens the buy-life panel and keeps
/// this one; otherwise the lives are taken and the level scene loads again as a replay.
/// </summary>
public sealed class GameLosePanel : PanelBase
{
    public Text? txtLevel;
    public Text? txtHeart;

    /// <summary>Lives a replay costs.</summary>
    public int costLife = LifeShop.CostLife;

    public Button? btnReplay;
    public Button? btnHome;

    public override Button? confirmButton => btnReplay;

    protected override void Init()
    {
        btnReplay?.onClick.AddListener(OnClickReplay);
        btnHome?.onClick.AddListener(OnClickHome);
        // The window's own close button leaves for the map too: there is nothing else to go back to.
        if (btnClose is not null)
        {
            btnClose.onClick.RemoveAllListeners();
            btnClose.onClick.AddListener(OnClickHome);
        }
    }

    protected override void OnShow()
    {
        SoundManager.PlayEffect(SoundBank.Lose);
        if (txtLevel is not null) txtLevel.text = LevelText(GameUI.CurrentLevel);
        if (txtHeart is not null) txtHeart.text = "-" + costLife.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The level as the result panels name it: the "Level" term, a space and the number.</summary>
    public static string LevelText(int level) => UiKit.Term("Level", "Level") + " " + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>Replay for <see cref="costLife"/> lives, or the buy-life panel when they are missing.</summary>
    public void OnClickReplay()
    {
        if (isClosing || User.get_instance() is not { } user) return;
        if (!LifeShop.CanStartLevel(user, costLife))
        {
            UIManager.get_instance()?.ShowPanel(PanelType.BuyLife);
            return;
        }
        Close();
        user.PayLevelEntry(costLife);
        SceneManager.LoadScene(SceneNames.Game);
        PrefStore.SetInt(StoreKeys.Replay, 1);
    }

    /// <summary>Back to the map.</summary>
    public void OnClickHome()
    {
        if (isClosing) return;
        Close();
        GameUI.LoadMap();
    }
}
