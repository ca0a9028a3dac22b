using System.Numerics;
using Beadline.Art;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Rendering;
using Beadline.Engine.UI;

namespace Beadline.UI.Hud;

/// <summary>
/// The goal dialog template: four displays (time, collect, clear all, boss), each a purple band
/// across the screen made of its "Left" and "Right" halves, with the goal's picture, its number
/// or time in gold, and a line saying what to do.
/// </summary>
public static class TargetDialogBuilder
{
    // The picture stands clear left of the text column, and small enough to stay inside the
    // band's gold edges (the clock's bells stick out above its face).
    private static readonly Vector2 PictureAt = new(-400f, 0f), ValueAt = new(60f, 34f), LineAt = new(60f, -52f);
    private static readonly Vector2 PictureSize = new(168f, 168f);

    public static GameObject Build(ArtLibrary art)
    {
        var root = GameObject.CreateTemplate("TargetPanel", ui: true);
        root.rectTransform!.sizeDelta = new Vector2(RectTransform.ReferenceSize.X, 420f);
        var panel = root.AddComponent<TargetPanel>();

        var time = Display(root.transform, "Time", HudPictureArt.GoalTime, UiKit.Term("Target_Time", "Reach the score before time runs out!"));
        panel.time = HudKit.GoldLabel("TxtTime", time, "00:00", 110, ValueAt, new Vector2(600f, 140f));

        var collect = Display(root.transform, "Collect", null, UiKit.Term("Target_Collect", "Collect them all!"));
        var holder = UiKit.Node("IconHolder", collect, PictureSize, PictureAt);
        TargetIconBacks.Build(holder, PictureSize.X);
        var icon = UiKit.Picture("TargetIcon", holder, HudPictureArt.GoalClear, size: PictureSize);
        panel.targetIcon = icon;
        panel.count = HudKit.GoldLabel("TxtCount", collect, "x 0", 110, ValueAt, new Vector2(600f, 140f));

        var clear = Display(root.transform, "ClearBalls", HudPictureArt.GoalClear, UiKit.Term("Target_Clear", "Clear all the balls!"));
        HudKit.GoldLabel("TxtGoal", clear, UiKit.Term("Target_ClearTitle", "Clear All"), 100, ValueAt, new Vector2(700f, 140f));

        var boss = Display(root.transform, "KillBoss", HudPictureArt.GoalBoss, UiKit.Term("Target_Boss", "Defeat the boss!"));
        HudKit.GoldLabel("TxtGoal", boss, UiKit.Term("Target_BossTitle", "Boss Battle"), 100, ValueAt, new Vector2(700f, 140f));

        panel.targetRootArray.AddRange(new[] { time.gameObject, collect.gameObject, clear.gameObject, boss.gameObject });
        art.TryGet("ball/over/dragonfly", out var dragonfly);
        art.TryGet("ball/over/stone", out var stone);
        art.TryGet("ball/over/key", out var key);
        panel.dragonfly = dragonfly;
        panel.stone = stone;
        panel.key = key;
        return root;
    }

    private static RectTransform Display(Transform root, string name, string? picture, string line)
    {
        var display = UiKit.Node(name, root, new Vector2(RectTransform.ReferenceSize.X, TargetPanel.BandHeight));
        var half = new Vector2(RectTransform.ReferenceSize.X / 2f, TargetPanel.BandHeight);
        var left = UiKit.Picture(TargetPanel.LeftName, display, HudFrameArt.Band, size: half);
        left.rectTransform!.pivot = new Vector2(1f, 0.5f);
        var right = UiKit.Picture(TargetPanel.RightName, display, HudFrameArt.Band, size: half);
        right.rectTransform!.pivot = new Vector2(0f, 0.5f);
        if (picture is not null) UiKit.Picture("Picture", display, picture, PictureAt, PictureSize);
        UiKit.Label("TxtLine", display, line, 46, LineAt, new Vector2(900f, 70f));
        display.gameObject.SetActive(false);
        return display;
    }
}
