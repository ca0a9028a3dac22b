/*
 * Builds the double reward window and returns its root object. Build creates the panel component
 * first, hangs the cards, texts and buttons under its "Win" child, then stores the two rows, the
 * entry template and both buttons in the panel's fields for the panel to work with. The cards
 * stand side by side, and each button shares the x of its card, so a card and its button have to
 * move together.
 */
using System.Numerics;
using Beadline.Art;
using Beadline.Engine;
using Beadline.Engine.UI;

namespace Beadline.UI;

/// <summary>
/// The "DoubleRewardPanel" template: a parchment window titled by a ribbon, two cards one above
/// the other, the rewards once ("RowSingle") over the orange claim button's side and twice
/// ("RowDouble", marked "x2") over the green video button's side.
/// </summary>
public static class DoubleRewardPanelBuilder
{
    /// <summary>
    /// Two entries side by side take 340 of a row's 470 units; three would need 510.
    /// </summary>
    public const float EntryWidth = 170f;

    private static readonly Vector2 WindowSize = new(1100f, 760f);
    private static readonly Vector2 CardSize = new(470f, 330f);
    private static readonly Vector2 ButtonSize = new(360f, 124f);

    public static GameObject Build()
    {
        var panel = PanelStyle.Create<DoubleRewardPanel>(UIManager.DoubleRewardName, WindowSize, UiKit.Term("DoubleReward_Title", "Quest reward"));
        var win = panel.transform.Find("Win")!;
        UiKit.Caption("TxtDes", win, UiKit.Term("DoubleReward_Des", "Watch a video to take twice as much!"), 40,
            new Vector2(0f, 250f), new Vector2(960f, 70f));

        // Card centres 500 apart with a width of 470 leave a gap of 30 between the two.
        var single = UiKit.Card("CardSingle", win, CardSize, new Vector2(-250f, 20f));
        panel.rowSingle = UiKit.Node("RowSingle", single.transform, new Vector2(CardSize.X, 200f), new Vector2(0f, 10f));
        var twice = UiKit.Card("CardDouble", win, CardSize, new Vector2(250f, 20f));
        panel.rowDouble = UiKit.Node("RowDouble", twice.transform, new Vector2(CardSize.X, 200f), new Vector2(0f, 10f));
        UiKit.Label("TxtTwice", twice.transform, "x2", 64, new Vector2(170f, 130f), new Vector2(140f, 80f), UiKit.Light, UiKit.ButtonOutline("red"));
        panel.rewardItem = EntryTemplate();

        var claim = UiKit.BigButton("BtnClaim", win, "orange", ButtonSize, new Vector2(-250f, -250f));
        UiKit.Label("Text", UiKit.FaceOf(claim), UiKit.Term("Claim", "Claim"), 58, new Vector2(0f, 2f), new Vector2(300f, 90f),
            outline: UiKit.ButtonOutline("orange"));
        panel.btnClaim = claim;

        var ads = UiKit.BigButton("BtnAds", win, "green", ButtonSize, new Vector2(250f, -250f));
        // The icon's left edge is at -96 - 42 = -138 and the label's right edge at 40 + 100 = 140,
        // so the pair is balanced about the middle of the button.
        UiKit.Picture("Video", UiKit.FaceOf(ads), "ui/icon_video", new Vector2(-96f, 0f), new Vector2(84f, 84f));
        UiKit.Label("Text", UiKit.FaceOf(ads), "x2", 58, new Vector2(40f, 2f), new Vector2(200f, 90f), outline: UiKit.ButtonOutline("green"));
        panel.btnAds = ads;
        return panel.gameObject;
    }

    private static GameObject EntryTemplate()
    {
        var root = GameObject.CreateTemplate("RewardItem", ui: true);
        root.rectTransform!.sizeDelta = new Vector2(EntryWidth, 200f);
        UiKit.Picture("IconBg", root.transform, RewardIconArt.IconBg, new Vector2(0f, 30f), new Vector2(130f, 130f));
        var icon = UiKit.Picture("Icon", root.transform, RewardIconArt.Icon(0), new Vector2(0f, 30f), new Vector2(100f, 100f));
        // Keeps a picture that is not square from being stretched to fill the 100 by 100 box.
        icon.preserveAspect = true;
        UiKit.Label("Text", root.transform, "x0", 44, new Vector2(0f, -70f), new Vector2(EntryWidth, 60f));
        return root;
    }
}
