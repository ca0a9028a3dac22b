using System.Globalization;
using System.Numerics;
using Beadline.Engine;

namespace Beadline.UI;

/// <summary>
/// The "FreeCoinPanel" template: a parchment window titled by a ribbon, a card with a big coin
/// and the "+10" it pays, and the green video button under it.
/// </summary>
public static class FreeCoinPanelBuilder
{
    public static GameObject Build()
    {
        var panel = PanelStyle.Create<FreeCoinPanel>("FreeCoinPanel", new Vector2(820f, 700f), UiKit.Term("FreeCoin_Title", "Free coins"));
        var win = panel.transform.Find("Win")!;
        var card = UiKit.Card("Offer", win, new Vector2(560f, 300f), new Vector2(0f, 70f));
        UiKit.Picture("Coin", card.transform, "ui/coin", new Vector2(-100f, 0f), new Vector2(190f, 190f));
        UiKit.Label("TxtAmount", card.transform, "+" + FreeCoinPanel.Coins.ToString(CultureInfo.InvariantCulture), 96,
            new Vector2(110f, 0f), new Vector2(260f, 130f), outline: UiKit.ButtonOutline("orange"));
        var watch = UiKit.BigButton("BtnWatch", win, "green", new Vector2(360f, 124f), new Vector2(0f, -200f));
        UiKit.Picture("Video", UiKit.FaceOf(watch), "ui/icon_video", new Vector2(-90f, 0f), new Vector2(84f, 84f));
        UiKit.Label("TxtFree", UiKit.FaceOf(watch), UiKit.Term("Free", "Free"), 56, new Vector2(36f, 2f), new Vector2(200f, 90f),
            outline: UiKit.ButtonOutline("green"));
        panel.btnWatch = watch;
        return panel.gameObject;
    }
}
