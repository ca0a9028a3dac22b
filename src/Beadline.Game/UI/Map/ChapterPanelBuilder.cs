/*
 * Builds the chapter panel's object tree and hands each card's widgets to its ChapterItem, leaving
 * the texts that depend on the player empty. ChapterPanel.Init later walks the cards list and
 * fills them, taking list index plus one as the chapter, so cards must be added in chapter order.
 */
using System.Globalization;
using System.Numerics;
using Beadline.Art;
using Beadline.Engine;
using Beadline.Engine.UI;

namespace Beadline.UI;

/// <summary>The "ChapterPanel" template: ten chapter cards in two rows, each with its setting's colours, name, level range, stars and enter button.</summary>
public static class ChapterPanelBuilder
{
    private static readonly Vector2 CardSize = new(300f, 330f);

    public static GameObject Build()
    {
        var panel = PanelStyle.Create<ChapterPanel>("ChapterPanel", new Vector2(1700f, 900f), UiKit.Term("Chapters", "Chapters"));
        var win = panel.transform.Find("Win")!;
        for (int i = 0; i < 10; i++)
        {
            // Five columns centred on x = 0, two rows: card 7 gives 7 % 5 - 2 = 0, so it stands at
            // (0, -200). The 320 step leaves 20 between cards 300 wide.
            var position = new Vector2((i % 5 - 2) * 320f, i < 5 ? 170f : -200f);
            panel.cards.Add(Card(win, i, position));
        }
        return panel.gameObject;
    }

    private static ChapterItem Card(Transform win, int i, Vector2 position)
    {
        var card = UiKit.Card("Chapter" + i.ToString(CultureInfo.InvariantCulture), win, CardSize, position);
        var theme = ChapterTheme.Of(i + 1);
        var picture = UiKit.Node("Image", card.transform, new Vector2(260f, 130f), new Vector2(0f, 80f)).gameObject.AddComponent<Image>();
        picture.color = Palette.ToColor(theme.Ground);
        // Must stay a child of the picture: ChapterItem.Init greys a locked chapter through the
        // images found under imageChapter.
        var sky = UiKit.Node("Sky", picture.transform, new Vector2(260f, 50f), new Vector2(0f, 40f)).gameObject.AddComponent<Image>();
        sky.color = Palette.ToColor(theme.SkyTop);
        sky.raycastTarget = false;
        var item = card.gameObject.AddComponent<ChapterItem>();
        item.imageChapter = picture;
        item.txtChapter = UiKit.Label("TxtChapter", card.transform, string.Empty, 40, new Vector2(0f, 80f), new Vector2(280f, 60f));
        item.txtLevelRange = UiKit.Caption("TxtLevelRange", card.transform, string.Empty, 30, new Vector2(0f, -12f), new Vector2(280f, 40f));
        UiKit.Picture("Star", card.transform, "ui/star", new Vector2(-60f, -56f), new Vector2(44f, 44f));
        item.txtStarCount = UiKit.Caption("TxtStarCount", card.transform, string.Empty, 32, new Vector2(30f, -56f), new Vector2(160f, 44f));
        var enter = UiKit.BigButton("BtnEnter", card.transform, "green", new Vector2(220f, 84f), new Vector2(0f, -118f));
        UiKit.Label("Text", UiKit.FaceOf(enter), UiKit.Term("Enter", "Go"), 40, Vector2.Zero, new Vector2(200f, 60f), outline: UiKit.ButtonOutline("green"));
        item.btnEnter = enter;
        // Nearly covers the enter button's place; ChapterItem.Init shows just one of the two,
        // depending on whether the chapter is available.
        var lockMark = UiKit.Picture("Locked", card.transform, "hud/lock", new Vector2(0f, -110f), new Vector2(70f, 70f));
        item.locked = lockMark.gameObject;
        return item;
    }
}
