using System.Globalization;
using Beadline.Audio;
using Beadline.Balls;
using Beadline.Boosters;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Localization;
using Beadline.Engine.Services;
using Beadline.Engine.UI;
using Beadline.Play;
using Beadline.Profile;

namespace Beadline.UI;

// A press of a bar button, and the keys that press them.
public sealed partial class BoosterBar
{
    public const string ClickSound = "generic_click";

    protected override void Update()
    {
        if (usingBooster && !(GameManager.get_instance()?.IsUsingBooster ?? false) && boosterIndex == LaserButton)
        {
            // The fire arrow mode ends by itself when its shots are spent; the bar follows.
            usingBooster = false;
            RefreshUI();
        }
        for (int n = 1; n <= boosters.Count; n++)
            if (Input.GetKeyDown(KeyCode.Alpha0 + n)) PressKey(boosters[n - 1]);
        if (laserButton is not null && Input.GetKeyDown(KeyCode.Alpha5)) PressKey(laserButton);
    }

    /// <summary>
    /// A key clicks a button exactly where a pointer would: only a shown, interactable button with
    /// nothing of the interface over its middle (a panel over the bar takes the key).
    /// </summary>
    private static void PressKey(GameObject item)
    {
        if (!item.activeInHierarchy || item.GetComponent<Button>() is not { } button || !button.IsInteractable()) return;
        Canvas.ForceUpdateCanvases();
        var rt = item.transform as RectTransform;
        var local = rt is null ? System.Numerics.Vector2.Zero : rt.rect.center;
        var p = System.Numerics.Vector3.Transform(new System.Numerics.Vector3(local, 0f), RectTransformUtility.LocalToScreenMatrix(item.transform));
        var top = EventSystem.RaycastTop(new System.Numerics.Vector2(p.X, p.Y));
        if (top is null || !top.transform.IsChildOf(item.transform)) return;
        button.Click();
    }

    /// <summary>
    /// A press of button <paramref name="boosterType"/> (1 lightning … 4 meteorite, 0 fire arrow):
    /// ignored while reviving, while balls move back, before the roll-in has ended and once the
    /// level is decided; a locked button tells when it unlocks; an empty one opens the purchase
    /// panel; a booster that cannot start now (another runs, the pet skill, a combo ball, nothing
    /// to make it from) is refused after the click; otherwise the booster starts and one unit of
    /// stock is spent unless the use is free.
    /// </summary>
    public override void OnBoosterClick(int boosterType)
    {
        int n = boosterType;
        var gm = GameManager.get_instance();
        if (gm is null || n < 0 || n > 4) return;
        if (gm.gameState != GameState.Moving || gm.win || gm.BallsBacking || !gm.rollingEnd) return;
        if (IsLocked(n))
        {
            int at = n == LaserButton ? LaserUnlockLevel : boosterUnlockLevels[n - 1];
            NotifyPanel.Show(UnlockMessage(at));
            return;
        }
        SoundManager.PlayEffect(ClickSound);
        boosterIndex = n;
        var item = ItemOf(n);
        if (Stock(n) <= 0 && !IsFree(n))
        {
            if (n != LaserButton && UIManager.get_instance()?.ShowPanel(PanelType.Props) is PropsPanel props) props.ShowBooster(item);
            return;
        }
        var type = (BoosterType)n;
        if (Refused(gm, type)) return;
        usingBooster = true;
        PlayerControl.instance!.UseBooster(type);
        if (!IsFree(n)) User.get_instance()?.AddBooster(item, -1, "Level_" + level.ToString(CultureInfo.InvariantCulture));
        gm.UseBooster(type);
        HideNotify();
        // The video's free use is spent by its first use; the tutorial's stays for the level.
        if (n == adsRewardBooster) adsRewardBooster = -1;
        RefreshUI();
    }

    private static bool Refused(GameManager gm, BoosterType type)
    {
        var shooter = PlayerControl.instance;
        if (shooter is null || !Object.Exists(shooter) || gm.IsUsingBooster) return true;
        bool guiding = TutorialManager.get_instance()?.guiding ?? false;
        bool petLaunched = EnergyManager.get_instance()?.launched ?? false;
        switch (type)
        {
            case BoosterType.Lightning:
                return petLaunched || gm.config.boosterLightning is null;
            case BoosterType.Laser:
                return petLaunched || shooter.usingComboBall;
            default:
                if (shooter.usingComboBall && !guiding) return true;
                return BoosterInfo.Of(type).template?.Invoke(gm.config) is null;
        }
    }

    private static string UnlockMessage(int at)
    {
        string text = Localization.HasTerm("Notify_Unlock_At_Level") ? Localization.Get("Notify_Unlock_At_Level") : "Unlocks at level {0}!";
        return string.Format(CultureInfo.InvariantCulture, text, at);
    }

    private static bool GameManagerUsing(BoosterType type) => GameManager.get_instance()?.boosters.IsUsing(type) ?? false;
}
