using System.Numerics;
using Beadline.Art;
using Beadline.Engine;
using Beadline.Engine.UI;

namespace Beadline.UI.Hud;

/// <summary>
/// The "GameContinuePanel" template: a parchment window asking to continue, a card showing the
/// chain pushed back, and two offers side by side: the coin price on an orange button and a free
/// go for a video on a green one. The close button gives up (while a scarab streak is at stake,
/// the first press only swaps the card for the streak's badge and a warning).
/// </summary>
public static class ContinuePanelBuilder
{
    private static readonly Vector2 WindowSize = new(1040f, 760f);
    private static readonly Vector2 ButtonSize = new(380f, 150f);

    public static GameObject Build()
    {
        var panel = PanelStyle.Create<GameContinuePanel>("GameContinuePanel", WindowSize, UiKit.Term("Continue_Title", "Continue?"));
        var win = panel.transform.Find("Win")!;

        var tip = UiKit.Card("Tip", win, new Vector2(860f, 330f), new Vector2(0f, 110f));
        UiKit.Picture("Balls", tip.transform, HudPictureArt.GoalClear, new Vector2(-270f, 10f), new Vector2(220f, 220f));
        UiKit.Caption("Text", tip.transform, UiKit.Term("Continue_Tip", "The balls roll back\nand you play on!"), 54, new Vector2(110f, 10f), new Vector2(540f, 220f));

        // The streak warning takes the tip's place: the streak's badge where the balls were and,
        // beside it, what giving up costs.
        var scarab = UiKit.Node("ScarabIcon", win, new Vector2(220f, 220f), new Vector2(-270f, 110f)).gameObject.AddComponent<Image>();
        scarab.raycastTarget = false;
        scarab.preserveAspect = true;
        UiKit.Caption("Text", scarab.transform, UiKit.Term("Continue_Streak", "Give up now and\nyour win streak is lost!"), 50, new Vector2(380f, 0f), new Vector2(560f, 220f));

        var coin = UiKit.BigButton("BtnCoin", win, "orange", ButtonSize, new Vector2(-215f, -205f));
        UiKit.Picture("Coin", UiKit.FaceOf(coin), "ui/coin", new Vector2(-92f, 0f), new Vector2(96f, 96f));
        var cost = UiKit.Label("TxtCost", UiKit.FaceOf(coin), "180", 66, new Vector2(46f, 2f), new Vector2(220f, 100f), outline: UiKit.ButtonOutline("orange"));

        var ads = UiKit.BigButton("BtnAds", win, "green", ButtonSize, new Vector2(215f, -205f));
        UiKit.Picture("Video", UiKit.FaceOf(ads), "ui/icon_video", new Vector2(-98f, 0f), new Vector2(100f, 100f));
        UiKit.Label("TxtFree", UiKit.FaceOf(ads), UiKit.Term("Free", "Free"), 62, new Vector2(40f, 2f), new Vector2(220f, 100f), outline: UiKit.ButtonOutline("green"));

        panel.tip = tip.gameObject;
        panel.scarabIcon = scarab;
        panel.txtCost = cost;
        panel.btnCoin = coin;
        panel.btnAds = ads;
        return panel.gameObject;
    }
}
