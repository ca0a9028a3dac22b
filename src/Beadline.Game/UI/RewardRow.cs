/*
 * Draws a centred line of reward pictures with their counts under a given root, as a preview that
 * leaves the profile alone; a list scaled by Times can be passed to Fill to show multiplied
 * counts.
 */
using System.Globalization;
using System.Numerics;
using Beadline.Art;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.UI;
using Beadline.Profile;

namespace Beadline.UI;

/// <summary>A row of reward previews (icon and count) under a root, replaced on every fill; nothing is credited here.</summary>
public static class RewardRow
{
    public const float Spacing = 150f, IconSize = 100f;

    public static void Fill(RectTransform root, IReadOnlyList<Reward> rewards)
    {
        // Removal is immediate and takes each child of the root, so the loop runs from the last
        // index down: going up would skip entries as the list shrinks.
        for (int i = root.childCount - 1; i >= 0; i--) Object.DestroyImmediate(root.GetChild(i).gameObject);
        for (int i = 0; i < rewards.Count; i++)
        {
            var reward = rewards[i];
            // Centres the row on the root: three rewards sit at -150, 0 and 150, two at -75 and
            // 75. Nothing shrinks a long list to fit.
            var x = (i - (rewards.Count - 1) / 2f) * Spacing;
            var entry = UiKit.Node("Reward" + i.ToString(CultureInfo.InvariantCulture), root, new Vector2(Spacing, 150f), new Vector2(x, 0f));
            if ((int)reward.itemType > RewardPanel.LastCurrencyType)
                UiKit.Picture("IconBg", entry, RewardIconArt.IconBg, new Vector2(0f, 18f), new Vector2(IconSize, IconSize));
            UiKit.Picture("Icon", entry, RewardIconArt.Icon((int)reward.itemType), new Vector2(0f, 18f), new Vector2(IconSize * 0.8f, IconSize * 0.8f));
            string count = reward.itemType == ItemType.LifeTime ? RewardGrant.LifeTimeText(reward.num) : "x" + reward.num.ToString(CultureInfo.InvariantCulture);
            UiKit.Label("Text", entry, count, 36, new Vector2(0f, -52f), new Vector2(Spacing, 46f));
        }
    }

    /// <summary>The same rewards with every count multiplied.</summary>
    public static List<Reward> Times(IReadOnlyList<Reward> rewards, int factor) =>
        rewards.Select(r => new Reward(r.itemType, r.num * factor)).ToList();
}
