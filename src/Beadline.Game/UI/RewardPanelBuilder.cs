using System.Numerics;
using Beadline.Art;
using Beadline.Engine;
using Beadline.Engine.Rendering;
using Beadline.Engine.UI;

namespace Beadline.UI;

/// <summary>
/// The "RewardPanel" template: a parchment window titled by a ribbon, turning light rays behind
/// the reward root "Win/RewardRoot" where the entries line up, and a green claim button that
/// closes it. Each entry is a copy of the "RewardItem" template: the item tile "IconBg", the
/// picture "Icon" over it and the count "Text" below.
/// </summary>
public static class RewardPanelBuilder
{
    /// <summary>The window with one row of entries; a second row makes it taller.</summary>
    public static readonly Vector2 WindowSize = new(1100f, 640f);

    private static readonly Vector2 RootSize = new(1000f, 260f);
    private static readonly Vector2 EntrySize = new(220f, 250f);
    private const float RootY = 40f, IconY = 30f;

    public static GameObject Build()
    {
        var panel = PanelStyle.Create<RewardPanel>("RewardPanel", WindowSize, UiKit.Term("Reward_Title", "Rewards"));
        var win = panel.transform.Find("Win")!;

        var rays = UiKit.Picture("Rays", win, HudFrameArt.Rays, new Vector2(0f, RootY + IconY), new Vector2(620f, 620f));
        rays.color = new Color(1f, 0.86f, 0.45f, 0.5f);
        panel.rays = rays.rectTransform;

        panel.rewardRoot = UiKit.Node("RewardRoot", win, RootSize, new Vector2(0f, RootY));
        panel.rewardItem = EntryTemplate();

        var claim = UiKit.BigButton("BtnClaim", win, "green", new Vector2(380f, 140f), Vector2.Zero);
        UiKit.Anchor((RectTransform)claim.transform, new Vector2(0.5f, 0f), new Vector2(0f, 44f));
        UiKit.Label("Text", UiKit.FaceOf(claim), UiKit.Term("Claim", "Claim"), 64, new Vector2(0f, 2f), new Vector2(300f, 100f),
            outline: UiKit.ButtonOutline("green"));
        panel.btnClaim = claim;
        return panel.gameObject;
    }

    private static GameObject EntryTemplate()
    {
        var root = GameObject.CreateTemplate("RewardItem", ui: true);
        root.rectTransform!.sizeDelta = EntrySize;
        UiKit.Picture("IconBg", root.transform, RewardIconArt.IconBg, new Vector2(0f, IconY), new Vector2(RewardIconArt.BackdropSize, RewardIconArt.BackdropSize));
        var icon = UiKit.Picture("Icon", root.transform, RewardIconArt.Icon(0), new Vector2(0f, IconY), new Vector2(RewardIconArt.ItemSize, RewardIconArt.ItemSize));
        icon.preserveAspect = true;
        UiKit.Label("Text", root.transform, "x0", 60, new Vector2(0f, -88f), new Vector2(EntrySize.X, 80f));
        return root;
    }
}
