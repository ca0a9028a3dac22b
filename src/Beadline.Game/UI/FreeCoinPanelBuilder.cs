/*
 * Builds the free coins window and stores its green button in btnWatch, where the panel's Init
 * attaches the press that starts the video.
 */
using System.Numerics;
using Beadline.Engine;
using Beadline.Engine.UI;

namespace Beadline.UI;

/// <summary>The "FreeCoinPanel" template: a heap of coins with "+10" and the green button that takes them.</summary>
public static class FreeCoinPanelBuilder
{
    private static readonly Vector2 WindowSize = new(860f, 700f);

    public static GameObject Build()
    {
        var panel = PanelStyle.Create<FreeCoinPanel>("FreeCoinPanel", WindowSize, UiKit.Term("FreeCoin_Title", "Free coins"));
        var win = panel.transform.Find("Win")!;
        UiKit.Picture("Coin", win, "ui/coin", new Vector2(-90f, 70f), new Vector2(200f, 200f));
        // The text comes from the same constant that the panel pays out, so the shown and granted
        // amounts cannot differ.
        UiKit.Label("TxtAmount", win, "+" + FreeCoinPanel.Coins, 96, new Vector2(130f, 70f), new Vector2(260f, 140f),
            outline: UiKit.ButtonOutline("orange"));

        var watch = UiKit.BigButton("BtnWatch", win, "green", new Vector2(380f, 140f), Vector2.Zero);
        // Ties the button to the middle of the window's bottom edge, 50 units up, in place of the
        // zero position given above.
        UiKit.Anchor((RectTransform)watch.transform, new Vector2(0.5f, 0f), new Vector2(0f, 50f));
        UiKit.Label("Text", UiKit.FaceOf(watch), UiKit.Term("Free", "Free"), 60, new Vector2(0f, 2f), new Vector2(300f, 100f),
            outline: UiKit.ButtonOutline("green"));
        panel.btnWatch = watch;
        return panel.gameObject;
    }
}
