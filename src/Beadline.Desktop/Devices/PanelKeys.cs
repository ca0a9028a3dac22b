using System.Numerics;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Services;
using Beadline.Engine.UI;
using Beadline.Play;
using Beadline.UI;
using Beadline.UI.Tutorials;

namespace Beadline.Desktop.Devices;

/// <summary>
/// The keyboard's way through the interface. Esc works the top panel's back button (its close
/// button, or its way on where it has none to show, such as the win panel's Next) and, with no
/// panel up, the level's pause button, or on the map and the start screen the settings (with quit). Enter works the top panel's way on (Next, Replay, Resume,
/// Claim); panels that would spend something on it have none; with no panel up, the pause menu's play or a tutorial
/// window's Play or OK. A key acts exactly where a click
/// would: only on a button that is shown and interactable with no other interface over it, so a
/// panel under another never takes it; while a sponsor or rating card shows, only the card does. It runs in the input phase, where clicks are handled too.
/// </summary>
internal sealed class PanelKeys : IFrameSystem
{
    public FramePhase Phase => FramePhase.Input;

    public void Tick()
    {
        bool back = Input.GetKeyDown(KeyCode.Escape), confirm = Input.GetKeyDown(KeyCode.Return);
        if (!back && !confirm) return;
        if (CardOnTop(back)) return;
        foreach (var panel in Object.FindObjectsOfType<PanelBase>())
        {
            if (!panel.isActiveAndEnabled) continue;
            if (Press(back ? panel.backButton : panel.confirmButton)) return;
        }
        if (confirm && TutorialManager.get_instance() is TutorialGuide tutorial
            && (Press(tutorial.playButton?.GetComponent<Button>()) || Press(tutorial.okButton?.GetComponent<Button>()))) return;
        if (confirm && GameUI.get_instance() is { PauseMenuOpen: true } paused
            && Press(paused.bottomButtons?.transform.Find(GameUI.BtnResumeName)?.gameObject.GetComponent<Button>())) return;
        if (!back) return;
        if (GameUI.get_instance() is { } hud) Press(hud.transform.Find(GameUI.BtnPauseName)?.gameObject.GetComponent<Button>());
        // On the bare map or start screen, Esc opens the settings, whose quit button ends the game.
        else if (MapManager.get_instance() is not null || Object.FindObjectOfType<Boot.StartScene>() is not null)
            UIManager.get_instance()?.ShowPanel(Core.PanelType.Setting);
    }

    public void Reset()
    {
    }

    // A sponsor card or the rating card owns the screen as an advert would: Esc works its close
    // (the sponsor card's once awake, the rating card's "Later") and nothing beneath answers a key.
    private static bool CardOnTop(bool back)
    {
        if (Object.FindObjectOfType<SponsorCard>() is { } sponsor)
        {
            if (back) Press(sponsor.btnClose);
            return true;
        }
        if (Object.FindObjectOfType<RatingCard>() is not { } rating) return false;
        if (back) Press(rating.transform.Find(RatingCard.LaterPath)?.gameObject.GetComponent<Button>());
        return true;
    }

    /// <summary>Clicks the button if a pointer click at its centre would reach it; true when it did.</summary>
    internal static bool Press(Button? button)
    {
        if (button is null || !Object.Exists(button) || !button.IsInteractable()) return false;
        var top = EventSystem.RaycastTop(ScreenCentre(button.transform));
        if (top is null || !top.transform.IsChildOf(button.transform)) return false;
        button.Click();
        return true;
    }

    /// <summary>Screen pixels of the middle of an element's rect (its pivot may sit at a corner).</summary>
    internal static Vector2 ScreenCentre(Transform t)
    {
        Canvas.ForceUpdateCanvases();
        var local = t is RectTransform rt ? rt.rect.center : Vector2.Zero;
        var p = Vector3.Transform(new Vector3(local, 0f), RectTransformUtility.LocalToScreenMatrix(t));
        return new Vector2(p.X, p.Y);
    }
}
