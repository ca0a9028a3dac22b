using System.Numerics;
using Beadline.Engine;
using Beadline.Engine.UI;

namespace Beadline.Desktop.Devices;

/// <summary>
/// While the bot holds the pointer, the player's clicks on the interface still work its buttons
/// (the pause button, the boosters): a press picks the button under the player's own pointer and
/// a release over the same button clicks it, as a pointer click would. Presses elsewhere stay the
/// bot's business and do nothing.
/// </summary>
internal sealed class AutoplayInterfaceClicks
{
    private Button? pressed;
    private bool down;

    /// <summary>The player's left button went down or up at a point in screen pixels.</summary>
    public void OnPlayerButton(bool isDown, Vector2 screenPoint)
    {
        if (isDown == down) return;
        down = isDown;
        var button = ButtonAt(screenPoint);
        if (isDown)
        {
            pressed = button;
            return;
        }
        var clicked = pressed;
        pressed = null;
        if (clicked is not null && ReferenceEquals(clicked, button) && Object.Exists(clicked)) clicked.Click();
    }

    /// <summary>Forgets a press (the pointer went back to the player).</summary>
    public void Reset()
    {
        pressed = null;
        down = false;
    }

    private static Button? ButtonAt(Vector2 screenPoint)
    {
        var top = EventSystem.RaycastTop(screenPoint);
        return top is null ? null : top.gameObject.GetComponentInParent<Button>();
    }
}
