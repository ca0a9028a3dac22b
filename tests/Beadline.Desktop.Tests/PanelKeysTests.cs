/*
 * Checks that a key press on a panel button acts like a pointer click: it fires where a click
 * would land and does nothing elsewhere. One test builds a small canvas by hand, changes what
 * covers or disables the button between presses, and counts the clicks that get through.
 */
using System.Numerics;
using Beadline.Desktop.Devices;
using Beadline.Engine;
using Beadline.Engine.Services;
using Beadline.Engine.UI;

namespace Beadline.Desktop.Tests;

public class PanelKeysTests
{
    private static RectTransform Rect(string name, Transform parent, Vector2 size)
    {
        var rt = (RectTransform)GameObject.CreateUI(name, parent).transform;
        rt.sizeDelta = size;
        return rt;
    }

    [Fact]
    public void EscClicksThePauseButtonOnlyWhereAPointerClickWouldReachIt()
    {
        EngineContext.Reset();
        Screen.width = 1280;
        Screen.height = 720;
        var canvas = GameObject.CreateUI("Hud");
        canvas.AddComponent<Canvas>();
        var rt = Rect("BtnPause", canvas.transform, new Vector2(116, 116));
        rt.gameObject.AddComponent<Image>();
        var button = rt.gameObject.AddComponent<Button>();
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        // Made after the button under the same canvas, so it lies on top, and larger than the
        // button, so it covers it whole.
        var cover = Rect("Panel", canvas.transform, new Vector2(1920, 1080));
        cover.gameObject.AddComponent<Image>();

        Assert.False(PanelKeys.Press(button)); // a panel lies over it
        cover.gameObject.SetActive(false);
        Assert.True(PanelKeys.Press(button));
        button.interactable = false;
        Assert.False(PanelKeys.Press(button));
        button.interactable = true;
        rt.gameObject.SetActive(false);
        Assert.False(PanelKeys.Press(button));
        Assert.False(PanelKeys.Press(null));
        // Five presses, one click: a press that returns false must not have run the listener
        // either.
        Assert.Equal(1, clicks);
    }
}
