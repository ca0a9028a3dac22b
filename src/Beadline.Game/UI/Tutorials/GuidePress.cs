using Beadline.Engine;
using Beadline.Engine.UI;

namespace Beadline.UI.Tutorials;

/// <summary>
/// Put on a spotlit target for one guided step: the first press that reaches the target calls
/// <see cref="pressed"/> once, and the listener takes itself off. Taking the press down here also
/// keeps the target's own button from clicking on the release.
/// </summary>
public sealed class GuidePress : Behaviour, IPointerDownHandler
{
    public Action? pressed;

    public void OnPointerDown(PointerEventData eventData)
    {
        var call = pressed;
        pressed = null;
        Destroy(this);
        call?.Invoke();
    }

    /// <summary>Listens for the next press on <paramref name="target"/>, replacing an earlier listener.</summary>
    public static GuidePress Listen(GameObject target, Action onPress)
    {
        foreach (var old in target.GetComponents<GuidePress>()) Destroy(old);
        var press = target.AddComponent<GuidePress>();
        press.pressed = onPress;
        return press;
    }
}
