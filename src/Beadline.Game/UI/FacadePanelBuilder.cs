/*
 * Builds the avatar window and fills the lists and fields of its FacadePanel. Build lays out the
 * preview card on the left, then calls Row once for each kind of item. The panel takes an entry's
 * list position plus one as its index, so entries must be added in ascending order. It also finds
 * the preview images and checkmarks by child name, so the names given here must match the paths it
 * searches.
 */
using System.Globalization;
using System.Numerics;
using Beadline.Art;
using Beadline.Engine;
using Beadline.Engine.UI;

namespace Beadline.UI;

/// <summary>
/// The "FacadePanel" template: on the left the chosen head in its frame ("Win/HeadWin") over the
/// shooter's picture and the description; on the right three rows of items (shooter skins, head
/// images, head frames), each item a card with its picture and a "Checkmark"; a small second
/// preview "Win/BoarderWin" beside the frames.
/// </summary>
public static class FacadePanelBuilder
{
    public const int Shooters = 3, Heads = AvatarArt.HeadCount, Frames = AvatarArt.FrameCount;

    private static readonly Vector2 ItemSize = new(120f, 120f);

    public static GameObject Build()
    {
        var panel = PanelStyle.Create<FacadePanel>("FacadePanel", new Vector2(1600f, 900f), UiKit.Term("Facade_Title", "My look"));
        var win = panel.transform.Find("Win")!;
        var left = UiKit.Card("Preview", win, new Vector2(480f, 720f), new Vector2(-520f, -20f));
        panel.headWin = Preview("HeadWin", win, new Vector2(-520f, 200f), 220f);
        // The skins share one spot on the card; ShowShooter in the panel leaves active only the
        // one whose list position plus one is the shown index.
        for (int skin = 1; skin <= Shooters; skin++)
            panel.shooterPreviews.Add(ShooterPreview.Build(left.transform, skin, 70f, new Vector2(0f, -60f)).gameObject);
        panel.txtDesc = UiKit.Caption("TxtDesc", left.transform, string.Empty, 32, new Vector2(0f, -250f), new Vector2(440f, 50f));
        panel.txtDesc2 = UiKit.Caption("TxtDesc2", left.transform, string.Empty, 30, new Vector2(0f, -300f), new Vector2(440f, 50f));

        Row(win, "Shooters", 250f, Shooters, panel.shooterItems, i => RewardIconArt.Icon(16), i => ShooterPreviewIcon(i));
        Row(win, "Heads", 0f, Heads, panel.headItems, AvatarArt.Head, null);
        Row(win, "Boarders", -250f, Frames, panel.boarderItems, AvatarArt.Frame, null);
        panel.boarderWin = Preview("BoarderWin", win, new Vector2(650f, -250f), 150f);
        return panel.gameObject;
    }

    private static Transform Preview(string name, Transform win, Vector2 position, float side)
    {
        var root = UiKit.Node(name, win, new Vector2(side, side), position);
        var info = UiKit.Node("Info", root, new Vector2(side, side));
        // The head is smaller than its frame: with a side of 220 it measures 176, which leaves a
        // border of 22 all round.
        UiKit.Picture("Head", info, AvatarArt.Head(1), Vector2.Zero, new Vector2(side * 0.8f, side * 0.8f));
        UiKit.Picture("Boarder", info, AvatarArt.Frame(1), Vector2.Zero, new Vector2(side, side));
        return root;
    }

    private static void Row(Transform win, string name, float y, int count, List<Button> items, Func<int, string> picture, Func<int, Func<Transform, RectTransform>>? custom)
    {
        var row = UiKit.Node(name, win, new Vector2(1000f, 200f), new Vector2(230f, y));
        UiKit.Caption("Title", row, UiKit.Term("Facade_" + name, name), 34, new Vector2(-300f, 90f), new Vector2(400f, 40f));
        for (int i = 1; i <= count; i++)
        {
            // Cards are 140 wide and 140 apart, so neighbours touch; item 3 sits at -420 + 2 * 140
            // = -140.
            var card = UiKit.Card("Item" + i.ToString(CultureInfo.InvariantCulture), row, ItemSize + new Vector2(20f, 20f),
                new Vector2(-420f + (i - 1) * 140f, -10f));
            card.raycastTarget = true;
            if (custom is not null) custom(i)(card.transform);
            else UiKit.Picture("Picture", card.transform, picture(i), Vector2.Zero, ItemSize);
            var check = UiKit.Picture("Checkmark", card.transform, CalendarArt.Check, new Vector2(48f, -48f), new Vector2(56f, 56f));
            // Hidden until the panel's Arrange, run from OnShow, turns on the selected item's
            // mark.
            check.gameObject.SetActive(false);
            var button = card.gameObject.AddComponent<Button>();
            button.targetGraphic = card;
            items.Add(button);
        }
    }

    /// <summary>
    /// Takes the skin now and the parent later, because Row creates the card only inside its loop
    /// and then passes it in.
    /// </summary>
    private static Func<Transform, RectTransform> ShooterPreviewIcon(int skin) => parent => ShooterPreview.Build(parent, skin, 36f, new Vector2(0f, 4f));
}
