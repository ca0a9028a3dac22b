/*
 * Assembles the lose window's object tree in code and returns its root, which HudPanels registers
 * as the template for PanelType.Lose. PanelStyle.Create supplies the frame and the GameLosePanel
 * component; Build hangs the contents under the frame's "Win" node, then stores the texts and
 * buttons in the component's fields.
 */
using System.Numerics;
using Beadline.Art;
using Beadline.Engine;

namespace Beadline.UI.Hud;

/// <summary>
/// The "GameLosePanel" template: a blue window with the level under the ribbon, a big heart with
/// the lives a replay costs, and the home (orange) and replay (green) buttons.
/// </summary>
public static class LosePanelBuilder
{
    private static readonly Vector2 WindowSize = new(940f, 760f);
    private static readonly Vector2 ButtonSize = new(330f, 140f);

    public static GameObject Build()
    {
        var panel = PanelStyle.Create<GameLosePanel>("GameLosePanel", WindowSize, UiKit.Term("Lose_Title", "Level Failed"), blue: true);
        // The ! makes no check at run time, so this relies on PanelStyle.Create having made a
        // direct child named "Win".
        var win = panel.transform.Find("Win")!;

        panel.txtLevel = HudKit.GoldLabel("TxtLevel", win, "Level 1", 84, new Vector2(0f, 210f), new Vector2(700f, 110f));
        var heart = UiKit.Picture("Heart", win, "ui/heart", new Vector2(0f, 40f), new Vector2(230f, 230f));
        // A child of the heart, so it moves with the picture; "-5" is plain text here, not a
        // computed cost.
        panel.txtHeart = UiKit.Label("TxtHeart", heart.transform, "-5", 84, new Vector2(0f, 10f), new Vector2(220f, 130f), outline: UiKit.ButtonOutline("red"));
        UiKit.Label("TxtTry", win, UiKit.Term("Lose_Tip", "Try again?"), 56, new Vector2(0f, -120f), new Vector2(700f, 80f));

        // With centred pivots, two 330 wide buttons at -190 and 190 leave a gap of 50 between
        // them.
        var home = UiKit.BigButton("BtnHome", win, "orange", ButtonSize, new Vector2(-190f, -250f));
        UiKit.Picture("Icon", UiKit.FaceOf(home), HudIconArt.Home, size: new Vector2(96f, 96f));
        var replay = UiKit.BigButton("BtnReplay", win, "green", ButtonSize, new Vector2(190f, -250f));
        UiKit.Picture("Icon", UiKit.FaceOf(replay), HudIconArt.Replay, new Vector2(-90f, 0f), new Vector2(90f, 90f));
        UiKit.Label("Text", UiKit.FaceOf(replay), UiKit.Term("Replay", "Retry"), 58, new Vector2(40f, 2f), new Vector2(200f, 90f), outline: UiKit.ButtonOutline("green"));

        panel.btnHome = home;
        panel.btnReplay = replay;
        return panel.gameObject;
    }
}
