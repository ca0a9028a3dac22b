using System.Numerics;
using Beadline.Engine;
using Beadline.Engine.Services;
using Beadline.Engine.UI;
using Beadline.UI;

namespace Beadline.Desktop.Devices;

/// <summary>
/// Esc works the level's pause button. It acts exactly where a click on the button would: only
/// while the button is shown and interactable and no other interface lies over it (an open
/// panel takes the key as it would take the click). It runs in the input phase, where the
/// pointer's clicks are handled too.
/// </summary>
internal sealed class PauseKey : IFrameSystem
{
    public FramePhase Phase => FramePhase.Input;

    public void Tick()
    {
        if (!Input.GetKeyDown(KeyCode.Escape)) return;
        var button = GameUI.get_instance()?.transform.Find(GameUI.BtnPauseName)?.gameObject.GetComponent<Button>();
        Press(button);
    }

    public void Reset()
    {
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
