/*
 * Assembles the booster purchase window and returns the root that HudPanels registers for
 * PanelType.Props. Build makes the shared ribbon and coin balance once, then one full-window group
 * per row of Groups, each with its title, description and three cards made by Bundle. Groups and
 * Prices are parallel tables read with the same index, and the groups go into panel.boosterItems
 * in that order, so a change to one table must be matched in the other.
 */
using System.Globalization;
using System.Numerics;
using Beadline.Art;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.UI;

namespace Beadline.UI.Hud;

/// <summary>
/// The "PropsPanel" template: a parchment window with the coin balance and, for each of the four
/// boosters (only the one asked for is shown), its name and what it does, and three offers on
/// cards: one free for a video ("Bundle0"), one ("Bundle1") and three ("Bundle2") for the coin
/// price set on their buttons.
/// </summary>
public static class PropsPanelBuilder
{
    private static readonly Vector2 WindowSize = new(1200f, 760f);
    private static readonly Vector2 CardSize = new(330f, 380f);

    /// <summary>Coin prices of one and of three, by purchase group (lightning, hammer, twister, meteorite).</summary>
    public static readonly (int One, int Three)[] Prices = { (100, 270), (120, 320), (150, 400), (150, 400) };

    /// <summary>
    /// Term is the text key for the title and, with "_Des" added, for the description; Title and
    /// Description are the fallbacks. Booster picks the picture and counts from 1, so it is one
    /// more than the row's index.
    /// </summary>
    private static readonly (string Name, string Term, string Title, string Description, int Booster)[] Groups =
    {
        ("Lightning", "Booster_Lightning", "Lightning", "Aim and release: a bolt strikes along your aim.", 1),
        ("Hammer", "Booster_Hammer", "Hammer", "Two blows smash the balls at the front of the chain.", 2),
        ("Twister", "Booster_Twister", "Twister", "A whirlwind pulls every other ball out of every chain.", 3),
        ("Meteorite", "Booster_Meteorolite", "Meteor Shower", "Nine meteors rain down and blast the balls.", 4),
    };

    public static GameObject Build()
    {
        // No title is passed because it differs by booster: the ribbon is built here once and each
        // group lays its own title over it.
        var panel = PanelStyle.Create<PropsPanel>("PropsPanel", WindowSize, title: null);
        var win = panel.transform.Find("Win")!;
        var ribbon = UiKit.Picture("Ribbon", win, "ui/ribbon", size: new Vector2(760f, UiFrameArt.RibbonHeight));
        UiKit.Anchor(ribbon.rectTransform!, new Vector2(0.5f, 1f), new Vector2(0f, 62f));
        ProfileDisplays.AccountBar(win, ItemType.Coin, new Vector2(-390f, 262f));

        for (int g = 0; g < Groups.Length; g++)
        {
            var (name, term, fallback, description, booster) = Groups[g];
            var group = UiKit.Fill(name, win);
            var title = UiKit.Label("Title", group, UiKit.Term(term, fallback), 60, Vector2.Zero, new Vector2(520f, 90f), UiKit.Light, Palette.ToColor(UiFrameArt.RibbonDeep));
            // Starts from the ribbon's offset of 62, goes down half the ribbon's height, then up
            // by 16 and by 45. The 45 is half the title's height of 90, so the two must change
            // together.
            UiKit.Anchor(title.rectTransform!, new Vector2(0.5f, 1f), new Vector2(0f, 62f - UiFrameArt.RibbonHeight / 2f + 16f + 45f));
            var about = UiKit.Caption("Description", group, UiKit.Term(term + "_Des", description), 38, new Vector2(0f, 168f), new Vector2(980f, 100f));
            about.horizontalOverflow = HorizontalWrapMode.Wrap;
            // Cards 330 wide at -380, 0 and 380 leave gaps of 50 and reach 545 from the centre,
            // inside the window's half width of 600.
            Bundle(group, PropsPanel.FreeBundle, booster, 1, -380f, "green", null);
            Bundle(group, PropsPanel.OneBundle, booster, 1, 0f, "orange", Prices[g].One);
            Bundle(group, PropsPanel.ThreeBundle, booster, 3, 380f, "orange", Prices[g].Three);
            // Leaves just the first group, lightning, active; the others are built complete but
            // hidden, and all are listed so that the panel can switch between them.
            group.gameObject.SetActive(g == 0);
            panel.boosterItems.Add(group.gameObject);
        }
        return panel.gameObject;
    }

    /// <summary>
    /// Builds one offer card; a null price makes it the free video offer, and any number makes it a
    /// coin offer.
    /// </summary>
    private static void Bundle(Transform group, string name, int booster, int count, float x, string colour, int? price)
    {
        var card = UiKit.Card(name, group, CardSize, new Vector2(x, -110f));
        UiKit.Picture(PropsPanel.ItemName, card.transform, BoosterIconArt.Name(booster), new Vector2(0f, 70f), new Vector2(170f, 170f));
        UiKit.Label("Count", card.transform, "x" + count.ToString(CultureInfo.InvariantCulture), 54, new Vector2(100f, 10f), new Vector2(120f, 70f));

        var button = UiKit.BigButton(PropsPanel.BuyName, card.transform, colour, new Vector2(290f, 124f), new Vector2(0f, -110f));
        var face = UiKit.FaceOf(button);
        // Tests for null, not for zero: a price of 0 would still give a coin button with a
        // PriceTag.
        if (price is { } coins)
        {
            UiKit.Picture("Coin", face, "ui/coin", new Vector2(-80f, 0f), new Vector2(72f, 72f));
            // Hangs on the button itself, not on its face like the coin; the free branch does the
            // same under the same name, so the text is found at one path in both.
            UiKit.Label(PropsPanel.TextName, button.transform, coins.ToString(CultureInfo.InvariantCulture), 54, new Vector2(30f, 8f), new Vector2(170f, 80f), outline: UiKit.ButtonOutline(colour));
            // Paid buttons alone carry a PriceTag, so code that reads it must allow for its
            // absence. For three hammers it holds price 320 and count 3.
            var tag = button.gameObject.AddComponent<PriceTag>();
            tag.price = coins;
            tag.count = count;
        }
        else
        {
            UiKit.Picture("Video", face, "ui/icon_video", new Vector2(-92f, 0f), new Vector2(70f, 70f));
            UiKit.Label(PropsPanel.TextName, button.transform, UiKit.Term("Free", "Free"), 42, new Vector2(30f, 8f), new Vector2(190f, 80f), outline: UiKit.ButtonOutline(colour));
        }
    }
}
