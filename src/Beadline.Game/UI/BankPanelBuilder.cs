using System.Numerics;
using Beadline.Art;
using Beadline.Engine;
using Beadline.Engine.UI;
using Beadline.UI.Hud;

namespace Beadline.UI;

/// <summary>
/// The "BankPanel" template: the fixed line at the top, the bank cat beside its gold bar with the
/// coins counted against the target, the description, and the green watch button with the video
/// mark. The purchase button is built for the layout and always hidden.
/// </summary>
public static class BankPanelBuilder
{
    private static readonly Vector2 WindowSize = new(1100f, 820f);
    private static readonly Vector2 ButtonSize = new(400f, 140f);

    public static GameObject Build()
    {
        var panel = PanelStyle.Create<BankPanel>("BankPanel", WindowSize, UiKit.Term("Bank_Title", "Kitty bank"));
        var win = panel.transform.Find("Win")!;

        panel.txtTitle = UiKit.Label("TxtTitle", win, BankPanel.TextNotFull, 40, new Vector2(0f, 250f), new Vector2(940f, 70f));
        panel.catAnim = BankCatLook.AddTo(win, "BankCat", new Vector2(-260f, 50f));

        var bar = HudKit.ProgressBar("BankBar", win, new Vector2(440f, 60f), new Vector2(190f, 80f), HudFrameArt.FillGold);
        UiKit.Picture("Coin", bar.transform, "ui/coin", new Vector2(-236f, 2f), new Vector2(90f, 90f));
        panel.txtProgress = UiKit.Label("TxtProgress", bar.transform, "0/600", 42, new Vector2(0f, 2f), new Vector2(400f, 60f));
        panel.slider = bar;
        panel.txtDes = UiKit.Label("TxtDes", win, "", 36, new Vector2(0f, -150f), new Vector2(960f, 70f));

        var watch = UiKit.BigButton("BtnWatch", win, "green", ButtonSize, Vector2.Zero);
        UiKit.Anchor((RectTransform)watch.transform, new Vector2(0.5f, 0f), new Vector2(0f, 50f));
        panel.videoMark = UiKit.Picture("Video", UiKit.FaceOf(watch), "ui/icon_video", new Vector2(-110f, 0f), new Vector2(84f, 84f)).gameObject;
        panel.txtWatch = UiKit.Label("Text", UiKit.FaceOf(watch), "OK", 60, new Vector2(40f, 2f), new Vector2(240f, 100f),
            outline: UiKit.ButtonOutline("green"));
        panel.btnWatch = watch;

        var buy = UiKit.BigButton("BtnBuy", win, "orange", ButtonSize, new Vector2(300f, -290f));
        buy.gameObject.SetActive(false);
        panel.btnBuy = buy;
        return panel.gameObject;
    }
}
