using System.Numerics;
using Beadline.Art;
using Beadline.Engine;
using Beadline.Engine.Rendering;
using Beadline.Engine.UI;
using Beadline.UI;
using Beadline.UI.Hud;

namespace Beadline.Scenes;

// The goal display and the HUD's overlays: the pause overlay and menu, the cloud transition,
// the banners and the skip button.
public static partial class GameHudBuilder
{
    /// <summary>The pieces of the goal display the HUD drives.</summary>
    private sealed record TargetParts(Slider Progress, GameObject TimeTarget, Text Clock, GameObject Collect, Image Icon, Text Count, GameObject Boss);

    // Icon slot on the left, a text row over the progress bar on the right.
    private static readonly Vector2 IconSlot = new(-180f, 2f), TextRow = new(50f, 20f), BarRow = new(50f, -26f);
    private const float CollectIconSize = 84f;

    // The pause menu's window, in HUD units from the screen's middle.
    private static readonly Vector2 PausePlateAt = new(0f, -30f), PausePlateSize = new(620f, 380f);

    private static TargetParts BuildTarget(Transform hud)
    {
        var rt = Corner(GameUI.TargetName, hud, TargetSize, new Vector2(0.5f, 1f), new Vector2(0f, -Margin));
        UiKit.Picture("Plaque", rt, "ui/bar", size: TargetSize);

        var timeTarget = UiKit.Picture("TimeTarget", rt, HudPictureArt.GoalTime, IconSlot, new Vector2(100f, 100f)).gameObject;
        timeTarget.SetActive(false);
        var clock = UiKit.Node("Clock", rt, new Vector2(320f, 60f), TextRow);
        var clockText = UiKit.Label("TxtGameTime", clock, string.Empty, 50, Vector2.Zero, new Vector2(320f, 60f));

        var collect = UiKit.Node("Collect", rt, TargetSize);
        // Target pictures fill their square edge to edge (a ball, a cage), so they stay a little
        // smaller than the drawn goal pictures to keep inside the plaque's frame.
        var iconHolder = UiKit.Node("IconHolder", collect, new Vector2(CollectIconSize, CollectIconSize), IconSlot);
        TargetIconBacks.Build(iconHolder, CollectIconSize);
        var icon = UiKit.Picture("TargetIcon", iconHolder, HudPictureArt.GoalClear, size: new Vector2(CollectIconSize, CollectIconSize));
        var count = UiKit.Label("TxtTarget", collect, UiKit.Term("Target_ClearShort", "Clear all"), 46, TextRow, new Vector2(320f, 60f));

        var boss = UiKit.Node("Boss", rt, TargetSize).gameObject;
        UiKit.Picture("Icon", boss.transform, HudPictureArt.GoalBoss, IconSlot, new Vector2(100f, 100f));
        UiKit.Label("Text", boss.transform, UiKit.Term("Target_BossShort", "Boss"), 50, new Vector2(50f, 2f), new Vector2(320f, 60f));
        boss.SetActive(false);

        var progress = HudKit.ProgressBar("Progress", rt, new Vector2(320f, 34f), BarRow, HudFrameArt.FillGreen);
        return new TargetParts(progress, timeTarget, clockText, collect.gameObject, icon, count, boss);
    }

    private static GameObject BuildPauseOverlay(Transform hud)
    {
        var shade = HudKit.Shade("GoStop", hud, new Color(0.05f, 0.02f, 0.12f, 0.6f));
        shade.raycastTarget = true;
        // A small blue window under the menu's buttons (which are drawn above the overlay), with
        // the title on its ribbon, so the menu reads as one piece over the dimmed playfield.
        var plate = UiKit.Picture("Plate", shade.transform, "ui/panel_blue", PausePlateAt, PausePlateSize);
        UiKit.Ribbon(plate.transform, UiKit.Term("Paused", "Paused"), 520f).gameObject.name = "Title";
        shade.gameObject.SetActive(false);
        return shade.gameObject;
    }

    private static (GameObject Root, Button Resume, Button Home) BuildPauseMenu(Transform hud)
    {
        var rt = UiKit.Node("BottomButtons", hud, new Vector2(520f, 200f), PausePlateAt + new Vector2(0f, -20f));
        var home = HudKit.RoundButton("BtnHome", rt, "orange", HudIconArt.Home, 160f, new Vector2(-120f, 0f));
        var resume = HudKit.RoundButton(GameUI.BtnResumeName, rt, "green", HudIconArt.Play, 190f, new Vector2(120f, 0f));
        rt.gameObject.SetActive(false);
        return (rt.gameObject, resume, home);
    }

    /// <summary>A banner across the middle: a wide ribbon with big gold lettering and a picture at each end.</summary>
    private static GameObject BuildBanner(Transform hud, string name, string text, string picture)
    {
        var rt = UiKit.Node(name, hud, new Vector2(1300f, 300f));
        var ribbon = UiKit.Picture("Ribbon", rt, "ui/ribbon", new Vector2(0f, -10f), new Vector2(1240f, UiFrameArt.RibbonHeight * 1.5f));
        HudKit.GoldLabel("Text", ribbon.transform, text, 104, new Vector2(0f, 26f), new Vector2(1000f, 150f));
        UiKit.Picture("PictureLeft", rt, picture, new Vector2(-560f, 40f), new Vector2(170f, 170f)).rectTransform!.localEulerAngles = new Vector3(0f, 0f, 14f);
        UiKit.Picture("PictureRight", rt, picture, new Vector2(560f, 40f), new Vector2(170f, 170f)).rectTransform!.localEulerAngles = new Vector3(0f, 0f, -14f);
        rt.gameObject.SetActive(false);
        return rt.gameObject;
    }

    private static Button BuildSkip(Transform hud)
    {
        var button = UiKit.BigButton("ClickSkip", hud, "orange", new Vector2(300f, 120f), Vector2.Zero);
        UiKit.Anchor((RectTransform)button.transform, new Vector2(1f, 0f), new Vector2(-Margin, Margin));
        var face = UiKit.FaceOf(button);
        UiKit.Label("Text", face, UiKit.Term("Skip", "Skip"), 54, new Vector2(-30f, 2f), new Vector2(180f, 80f), outline: UiKit.ButtonOutline("orange"));
        UiKit.Picture("Icon", face, HudIconArt.Next, new Vector2(82f, 2f), new Vector2(70f, 70f));
        button.gameObject.SetActive(false);
        return button;
    }
}
