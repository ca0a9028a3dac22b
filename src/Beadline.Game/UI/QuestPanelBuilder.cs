using System.Numerics;
using Beadline.Art;
using Beadline.Engine;
using Beadline.Engine.Rendering;
using Beadline.Engine.UI;
using Beadline.UI.Hud;

namespace Beadline.UI;

/// <summary>
/// The "QuestPanel" template: a tall parchment window titled by a ribbon holding four quest
/// entries one under the other. An entry is a card: the quest picture (over the booster glow for
/// lightning quests) on the left, the description and a gold progress bar with "n/count" in the
/// middle, the chest's first two rewards, and the entry's button "BtnQuit" on the right.
/// </summary>
public static class QuestPanelBuilder
{
    public const float FirstY = 300f, RowStep = 196f;

    private static readonly Vector2 WindowSize = new(1240f, 1000f);
    private static readonly Vector2 EntrySize = new(1120f, 180f);
    private static readonly Vector2 ButtonSize = new(230f, 112f);

    public static GameObject Build()
    {
        var panel = PanelStyle.Create<QuestPanel>("QuestPanel", WindowSize, UiKit.Term("Quest_Title", "Daily quests"));
        var win = panel.transform.Find("Win")!;
        panel.questRoot = UiKit.Node("QuestRoot", win, new Vector2(EntrySize.X, 4f * RowStep), new Vector2(0f, -20f));
        panel.questItem = EntryTemplate();
        return panel.gameObject;
    }

    private static GameObject EntryTemplate()
    {
        var root = GameObject.CreateTemplate("QuestItem", ui: true);
        root.rectTransform!.sizeDelta = EntrySize;
        var card = UiKit.Card("Card", root.transform, EntrySize, Vector2.Zero);

        UiKit.Picture("BoosterBg", card.transform, QuestArt.BoosterBg, new Vector2(-470f, 0f), new Vector2(QuestArt.BackdropSize, QuestArt.BackdropSize));
        UiKit.Picture("Icon", card.transform, QuestArt.Icon(0), new Vector2(-470f, 0f), new Vector2(QuestArt.IconSize, QuestArt.IconSize));

        var des = UiKit.Caption("TxtDes", card.transform, "", 40, new Vector2(-150f, 38f), new Vector2(520f, 60f));
        des.alignment = TextAnchor.MiddleLeft;
        var bar = HudKit.ProgressBar("Slider", card.transform, new Vector2(480f, 50f), new Vector2(-170f, -36f), HudFrameArt.FillGold);
        UiKit.Label("TxtProgress", bar.transform, "0/0", 36, new Vector2(0f, 2f), new Vector2(440f, 50f));

        for (int i = 0; i < QuestItem.RewardsShown; i++)
        {
            var reward = UiKit.Picture(QuestItem.RewardName(i), card.transform, RewardIconArt.Icon(0), new Vector2(150f + i * 110f, 18f), new Vector2(84f, 84f));
            UiKit.Label("Text", reward.transform, "x0", 34, new Vector2(0f, -56f), new Vector2(120f, 44f));
        }

        var button = UiKit.BigButton("BtnQuit", root.transform, "green", ButtonSize, new Vector2(425f, 0f));
        UiKit.Label("Text", UiKit.FaceOf(button), "Go", 46, new Vector2(0f, 2f), new Vector2(200f, 80f),
            outline: UiKit.ButtonOutline("green"));

        root.AddComponent<QuestItem>();
        return root;
    }
}
