using System.Numerics;
using Beadline.Art;
using Beadline.Engine;
using Beadline.Engine.UI;

namespace Beadline.UI;

/// <summary>
/// The "ChestNotifyPanel" template: the star chest idling in the middle of a parchment window,
/// its star bar with the count under it, the hint on how it fills, and the green button.
/// </summary>
public static class ChestNotifyPanelBuilder
{
    private static readonly Vector2 WindowSize = new(980f, 800f);

    public static GameObject Build()
    {
        var panel = PanelStyle.Create<ChestNotifyPanel>("ChestNotifyPanel", WindowSize, UiKit.Term("StarChest_Title", "Star chest"));
        var win = panel.transform.Find("Win")!;

        panel.chest = ChestLook.AddTo(win, "Chest", new Vector2(0f, 110f));

        var bar = Hud.HudKit.ProgressBar("StarBar", win, new Vector2(560f, 58f), new Vector2(30f, -110f), HudFrameArt.FillGold);
        UiKit.Picture("Star", bar.transform, "ui/star", new Vector2(-300f, 4f), new Vector2(110f, 110f));
        panel.txtStars = UiKit.Label("TxtStars", bar.transform, "0/20", 44, new Vector2(0f, 2f), new Vector2(400f, 58f));
        panel.sliderStars = bar;

        var hint = UiKit.Label("Hint", win, UiKit.Term("StarChest_Hint", "Win stars on the levels: 20 stars open the chest!"), 40,
            new Vector2(0f, -200f), new Vector2(840f, 70f));
        panel.hint = hint.gameObject;

        var button = UiKit.BigButton("BtnOpen", win, "green", new Vector2(380f, 140f), Vector2.Zero);
        UiKit.Anchor((RectTransform)button.transform, new Vector2(0.5f, 0f), new Vector2(0f, 44f));
        panel.txtButton = UiKit.Label("Text", UiKit.FaceOf(button), "OK", 64, new Vector2(0f, 2f), new Vector2(300f, 100f),
            outline: UiKit.ButtonOutline("green"));
        panel.btnOpen = button;
        return panel.gameObject;
    }
}
