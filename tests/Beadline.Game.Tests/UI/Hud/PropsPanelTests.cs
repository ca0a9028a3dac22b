/*
 * Checks the panel that offers boosters during a level, free for a video or in bundles for coins.
 * Offer() opens it for one booster, and the helpers below reach its buttons and labels by group
 * index and bundle name. A purchase is followed through the player's stock, the analytics events
 * and the items that fly across the panel. The count of free uses is read from HudLinks and
 * outlives a single panel, but a new level load restores it.
 */
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Scenes;
using Beadline.Engine.UI;
using Beadline.Game.Tests.Platform;
using Beadline.Platform;
using Beadline.Scenes;
using Beadline.UI;

namespace Beadline.Game.Tests.UI.Hud;

public class PropsPanelTests : HudFixture
{
    private readonly RecordingAnalyticsSink sink;

    /// <summary>
    /// Runs after the fixture's constructor, which resets the engine context, so the recorder goes
    /// into the fresh context.
    /// </summary>
    public PropsPanelTests() => sink = TestServices.Install<RecordingAnalyticsSink>();

    /// <summary>
    /// The panel opens without knowing its booster; ShowBooster must follow before a test looks at
    /// the groups.
    /// </summary>
    private static PropsPanel Offer(ItemType booster)
    {
        var panel = Open<PropsPanel>(PanelType.Props);
        panel.ShowBooster(booster);
        return panel;
    }

    /// <summary>
    /// The group counts from 0: lightning, hammer, twister, meteorolite. Buttons in hidden groups
    /// can be reached as well.
    /// </summary>
    private static Button BuyButton(PropsPanel panel, int group, string bundle) =>
        panel.boosterItems[group].transform.Find(bundle + "/" + PropsPanel.BuyName)!.gameObject.GetComponent<Button>()!;

    private static string FreeLabel(PropsPanel panel, int group) =>
        BuyButton(panel, group, PropsPanel.FreeBundle).transform.Find(PropsPanel.TextName)!.gameObject.GetComponent<Text>()!.text;

    /// <summary>
    /// Counts direct children by name prefix, so an item whose name carries a suffix is still
    /// counted.
    /// </summary>
    private static int FlyingItems(PropsPanel panel) =>
        Enumerable.Range(0, panel.transform.childCount).Count(i => panel.transform.GetChild(i).name.StartsWith(PropsPanel.ItemName, StringComparison.Ordinal));

    [Fact]
    public void Shows_only_the_asked_booster_with_every_groups_free_uses_left()
    {
        var panel = Offer(ItemType.BoosterTwister);
        Assert.Equal([false, false, true, false], panel.boosterItems.Select(g => g.activeSelf));
        // One more than the group's position in the array: the twister is group 2 but has index 3.
        Assert.Equal(3, panel.boosterIndex);
        Assert.Equal(["Free(3/5)", "Free(2/3)", "Free(1/2)", "Free(1/2)"], Enumerable.Range(0, 4).Select(g => FreeLabel(panel, g)));
    }

    [Fact]
    public void A_watched_video_gives_one_booster_lowers_the_free_uses_and_closes_the_panel()
    {
        var panel = Offer(ItemType.BoosterTwister);
        BuyButton(panel, 2, PropsPanel.FreeBundle).Click();
        Assert.Equal(PropsPanel.AdsPlacement, Adverts.placement);
        Assert.Equal(0, Player.BoosterTwister); // not before the video has been watched

        // The reward hangs on this callback: the booster, the analytics event, the sound, the
        // lowered label and the flying item all follow within the call.
        Adverts.pending!();
        Assert.Equal(1, Player.BoosterTwister);
        Assert.Contains(sink.Events, e => e.EventID == "PDK_Resource" && e.Parameters["key"] == "BoosterTwister" && e.Parameters["source"] == "Level_1");
        Assert.Contains("props", Sounds.Played);
        Assert.Equal("Free(0/2)", FreeLabel(panel, 2));
        // The twister had one free use, so its button is locked once that use is spent.
        Assert.False(BuyButton(panel, 2, PropsPanel.FreeBundle).interactable);
        Assert.Equal(1, FlyingItems(panel));
        Assert.True(panel.tweening);

        // The panel stays while the item flies: still there after 0.6 seconds, gone after 1.
        RunFor(0.6f);
        Assert.False(panel.IsDestroyed());
        RunFor(0.4f);
        Assert.True(panel.IsDestroyed());
        Assert.Equal(0, HudLinks.BoosterAdsCount(2));
    }

    [Fact]
    public void Without_a_video_ready_the_notice_shows_and_nothing_is_given()
    {
        // Without a video the panel must fail before it touches the stock or the free count, so
        // the label keeps its 3.
        Adverts.ready = false;
        var panel = Offer(ItemType.BoosterLightning);
        Sounds.Played.Clear();
        BuyButton(panel, 0, PropsPanel.FreeBundle).Click();

        Assert.Equal(["No video available right now."], NoticeTexts());
        Assert.Equal(["click", "failure"], Sounds.Played);
        Assert.Equal(0, Player.BoosterLightning);
        Assert.Equal("Free(3/5)", FreeLabel(panel, 0));
    }

    [Fact]
    public void Three_for_coins_are_paid_reported_and_fly_one_after_another_while_the_panel_stays()
    {
        var panel = Offer(ItemType.BoosterHammer);
        var price = BuyButton(panel, 1, PropsPanel.ThreeBundle).gameObject.GetComponent<PriceTag>()!;
        // The price is read from the button's tag, so the test holds for any price; 5 coins must
        // be left over.
        Player.Coin = price.price + 5;
        BuyButton(panel, 1, PropsPanel.ThreeBundle).Click();

        Assert.Equal((3, 5), (Player.BoosterHammer, Player.Coin));
        Assert.Contains(sink.Events, e => e.EventID == "PDK_Resource" && e.Parameters["num"] == "-" + price.price && e.Parameters["source"] == "BuyBooster");
        Assert.Equal(1, FlyingItems(panel));
        // One item starts at the click and the others follow, so three are in the air by 0.45
        // seconds. They have all landed 1.5 seconds later, and unlike after a video the panel
        // stays open.
        RunFor(0.45f);
        Assert.Equal(3, FlyingItems(panel));
        RunFor(1.5f);
        Assert.Equal(0, FlyingItems(panel));
        Assert.False(panel.tweening);
        Assert.False(panel.IsDestroyed());
    }

    [Fact]
    public void Too_few_coins_buy_nothing()
    {
        var panel = Offer(ItemType.BoosterMeteorolite);
        int price = BuyButton(panel, 3, PropsPanel.OneBundle).gameObject.GetComponent<PriceTag>()!.price;
        // One coin short of the single bundle's price, the closest case that must be refused.
        Player.Coin = price - 1;
        Sounds.Played.Clear();
        BuyButton(panel, 3, PropsPanel.OneBundle).Click();

        Assert.Equal(["Not enough coins!"], NoticeTexts());
        Assert.Equal(["click", "failure"], Sounds.Played);
        Assert.Equal((0, price - 1), (Player.BoosterMeteorolite, Player.Coin));
        Assert.Equal(0, FlyingItems(panel));
    }

    [Fact]
    public void The_next_level_run_offers_every_free_booster_again()
    {
        var panel = Offer(ItemType.BoosterTwister);
        BuyButton(panel, 2, PropsPanel.FreeBundle).Click();
        Adverts.pending!();
        // The free use is spent before the reload, so the restored count below cannot be a
        // leftover.
        Assert.Equal(0, HudLinks.BoosterAdsCount(2));

        SceneManager.LoadScene(GameScenes.Game);
        EngineLoop.Tick();

        Assert.Equal(2, LevelBuilds);
        Assert.Equal([3, 2, 1, 1], Enumerable.Range(0, 4).Select(HudLinks.BoosterAdsCount));
        Assert.Equal("Free(1/2)", FreeLabel(Offer(ItemType.BoosterTwister), 2));
    }
}
