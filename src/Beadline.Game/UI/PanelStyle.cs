using System.Numerics;
using Beadline.Engine;
using Beadline.Engine.Rendering;
using Beadline.Engine.UI;

namespace Beadline.UI;

/// <summary>
/// The common skeleton of every panel template: a full-screen root, the dimming "Mask" (which
/// also keeps the pointer off whatever is behind), the window "Win" (a parchment or blue frame
/// with a title ribbon) and its round close button "Win/BtnClose" on the top right corner.
/// </summary>
public static class PanelStyle
{
    /// <summary>Builds the skeleton as a template and adds <typeparamref name="T"/> to its root.</summary>
    public static T Create<T>(string name, Vector2 windowSize, string? title, bool blue = false) where T : PanelBase, new()
    {
        var root = GameObject.CreateTemplate(name, ui: true);
        root.rectTransform!.StretchToParent();

        var mask = UiKit.Fill("Mask", root.transform).gameObject.AddComponent<Image>();
        mask.color = new Color(0.06f, 0.02f, 0.08f, UiKit.MaskAlpha);

        var win = UiKit.Picture("Win", root.transform, blue ? "ui/panel_blue" : "ui/panel", size: windowSize);
        // The window takes the pointer so presses on it never reach the mask.
        win.raycastTarget = true;
        if (title is not null) UiKit.Ribbon(win.transform, title, MathF.Min(windowSize.X * 0.8f, 720f));

        var close = UiKit.Picture("BtnClose", win.transform, "ui/btn_close", size: new Vector2(104f, 104f));
        UiKit.Anchor(close.rectTransform!, new Vector2(1f, 1f), new Vector2(30f, 30f));
        close.raycastTarget = true;
        close.gameObject.AddComponent<Button>().targetGraphic = close;

        return root.AddComponent<T>();
    }
}
