using System.Globalization;
using System.Numerics;
using Beadline.Art;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Rendering;
using Beadline.Engine.UI;
using Beadline.Profile;

namespace Beadline.UI;

/// <summary>
/// One day of a calendar: a card titled with its day, the reward's "Icon" on its "Board" (for
/// items) with the count "Text" below, the highlight "Edge" of the day on offer and the
/// "Claimed" cover with its tick.
/// </summary>
public static class CalendarTile
{
    public static readonly Vector2 Size = new(200f, 240f);

    /// <summary>Icon side on a tile: items (on their board) smaller than currencies.</summary>
    public const float ItemIcon = 58f * 1.6f, CurrencyIcon = 74f * 1.6f;

    public static GameObject Build(Transform parent, int day, Vector2 position, Vector2? size = null)
    {
        var s = size ?? Size;
        var card = UiKit.Card("Day" + day.ToString(CultureInfo.InvariantCulture), parent, s, position);
        UiKit.Label("DayText", card.transform, UiKit.Term("Day", "Day") + " " + day.ToString(CultureInfo.InvariantCulture), 36,
            new Vector2(0f, s.Y / 2f - 30f), new Vector2(s.X, 50f), outline: UiKit.ButtonOutline("orange"));
        UiKit.Picture("Board", card.transform, RewardIconArt.IconBg, new Vector2(0f, 4f), new Vector2(120f, 120f));
        var icon = UiKit.Picture("Icon", card.transform, RewardIconArt.Icon(0), new Vector2(0f, 4f), new Vector2(CurrencyIcon, CurrencyIcon));
        icon.preserveAspect = true;
        UiKit.Label("Text", card.transform, string.Empty, 40, new Vector2(0f, -s.Y / 2f + 30f), new Vector2(s.X, 50f));
        var edge = UiKit.Picture("Edge", card.transform, CalendarArt.Edge, Vector2.Zero, s + new Vector2(30f, 30f));
        edge.gameObject.SetActive(false);
        var claimed = UiKit.Fill("Claimed", card.transform, 6f);
        var cover = claimed.gameObject.AddComponent<Image>();
        cover.color = new Color(0.1f, 0.05f, 0.12f, 0.45f);
        cover.raycastTarget = false;
        UiKit.Picture("Check", claimed, CalendarArt.Check, Vector2.Zero, new Vector2(96f, 96f));
        claimed.gameObject.SetActive(false);
        return card.gameObject;
    }

    /// <summary>Shows a day's state: claimed, on offer (the highlight) or later.</summary>
    public static void ShowState(GameObject tile, bool claimed, bool offered)
    {
        tile.transform.Find("Claimed")?.gameObject.SetActive(claimed);
        tile.transform.Find("Edge")?.gameObject.SetActive(offered && !claimed);
    }

    /// <summary>Shows a reward on the tile: its icon (on the board for items) and "x" + count, or a span of unlimited lives.</summary>
    public static void ShowReward(GameObject tile, Reward reward)
    {
        int type = (int)reward.itemType;
        bool item = type > RewardPanel.LastCurrencyType;
        tile.transform.Find("Board")?.gameObject.SetActive(item);
        if (tile.transform.Find("Icon")?.gameObject.GetComponent<Image>() is { } icon)
        {
            if (ArtLibrary.Shared.TryGet(RewardIconArt.Icon(type), out var sprite)) icon.sprite = sprite;
            float side = item ? ItemIcon : CurrencyIcon;
            icon.rectTransform!.sizeDelta = new Vector2(side, side);
        }
        if (tile.transform.Find("Text")?.gameObject.GetComponent<Text>() is { } text)
            text.text = reward.itemType == ItemType.LifeTime ? RewardGrant.LifeTimeText(reward.num) : "x" + reward.num.ToString(CultureInfo.InvariantCulture);
    }
}
