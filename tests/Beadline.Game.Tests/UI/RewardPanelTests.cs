/*
 * Exercises the reward panel through the UI manager's ShowReward, which credits a list of rewards
 * to the player and shows them as popping entries. The tests read the player's balances, the
 * panel's entries, the sounds, the error log and the recorded analytics events. Crediting belongs
 * to ShowReward itself, so balances are right before a button is clicked and closing the panel
 * adds nothing. The analytics sink is installed in the constructor and must be there before a
 * reward is shown, or its events would not be recorded.
 */
using System.Numerics;
using Beadline.Art;
using Beadline.Audio;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Services;
using Beadline.Engine.UI;
using Beadline.Game.Tests.Platform;
using Beadline.Platform;
using Beadline.Profile;
using Beadline.UI;

namespace Beadline.Game.Tests.UI;

public class RewardPanelTests : UiFixture
{
    private readonly RecordingAnalyticsSink analytics;

    public RewardPanelTests() => analytics = TestServices.Install<RecordingAnalyticsSink>();

    private static User Player => User.get_instance()!;

    protected override void BuildScene() => ProfileServices.Create();

    /// <summary>
    /// Narrows the recorded events to resource changes and projects them to tuples, so a test can
    /// compare the whole list and thereby also catch an extra or a missing report.
    /// </summary>
    private (string Key, string Num, string Source)[] Resources() =>
        analytics.Events.Where(e => e.EventID == "PDK_Resource")
            .Select(e => (e.Parameters["key"], e.Parameters["num"], e.Parameters["source"])).ToArray();

    /// <summary>How much of <paramref name="type"/> the player holds; unlimited lives in minutes left.</summary>
    private static int Held(ItemType type) => type switch
    {
        ItemType.Coin => Player.Coin,
        ItemType.Life => Player.Lifes,
        ItemType.LifeTime => Player.IsUnlimitedLife ? (int)Math.Round((Player.UnlimitedLifeDateTime - Clock.Now).TotalMinutes) : 0,
        ItemType.Gem => Player.Gem,
        _ => Player.BoosterCount(type),
    };

    /// <summary>
    /// A null reportedAs means that no resource event may be sent, which is the rule for plain
    /// lives; the other kinds listed expect one event carrying the given key.
    /// </summary>
    [Theory]
    [InlineData(ItemType.Coin, 50, "Coin")]
    [InlineData(ItemType.Life, 3, null)]
    [InlineData(ItemType.LifeTime, 30, "LifeTime")]
    [InlineData(ItemType.Gem, 7, "Gem")]
    [InlineData(ItemType.BoosterHammer, 2, "BoosterHammer")]
    [InlineData(ItemType.BoosterMeteorolite, 1, "BoosterMeteorolite")]
    public void Each_kind_is_credited_and_reported_with_the_action(ItemType type, int num, string? reportedAs)
    {
        // Starts lives from a known count, so the life row goes from 20 to 23. The balance is read
        // after this, because Held(Life) returns that same value.
        Player.Lifes = 20;
        int before = Held(type);
        Manager.ShowReward([new Reward(type, num)], "Daily_3");

        Assert.Equal(before + num, Held(type));
        Assert.Equal(reportedAs is null ? [] : [(reportedAs, num.ToString(), "Daily_3")], Resources());
        Assert.Equal([SoundBank.Reward], Sounds.Played);
        Assert.Empty(Logs.Errors);
    }

    [Theory]
    [InlineData(90, "1h30m")]
    [InlineData(120, "2h")]
    [InlineData(45, "45m")]
    [InlineData(60, "1h")]
    [InlineData(59, "59m")]
    [InlineData(61, "1h1m")]
    public void Unlimited_lives_read_as_hours_and_minutes(int minutes, string text)
    {
        var panel = Manager.ShowReward([new Reward(ItemType.LifeTime, minutes)])!;
        Assert.Equal(text, Assert.Single(panel.Entries()).transform.Find("Text")!.gameObject.GetComponent<Text>()!.text);
    }

    [Fact]
    public void Entries_follow_the_list_with_their_icon_count_and_a_tile_only_for_items()
    {
        Reward[] rewards =
        [
            new(ItemType.Coin, 500), new(ItemType.BoosterLaser, 1), new(ItemType.LifeTime, 15), new(ItemType.Gem, 20),
            new(ItemType.Life, 5), new(ItemType.PetFox, 1), new(ItemType.Shooter, 3),
        ];
        var panel = Manager.ShowReward(rewards, "Test")!;
        // Long enough for the staggered pop-in to finish; the scale check at the end expects 1 for
        // each entry and would fail halfway through the animation.
        RunFor(1.5f);

        var entries = panel.Entries().ToArray();
        Assert.Equal(rewards.Length, entries.Length);
        for (int i = 0; i < rewards.Length; i++)
        {
            var (type, num) = (rewards[i].itemType, rewards[i].num);
            var icon = entries[i].transform.Find("Icon")!.gameObject.GetComponent<Image>()!;
            Assert.Equal(RewardIconArt.Icon((int)type), icon.sprite!.Name);
            // Item values above 3 are the ones drawn on a tile, and the same boundary decides
            // below which icons must keep their native size.
            Assert.Equal((int)type > 3, entries[i].transform.Find("IconBg")!.gameObject.activeSelf);
            string text = entries[i].transform.Find("Text")!.gameObject.GetComponent<Text>()!.text;
            Assert.Equal(type == ItemType.LifeTime ? "15m" : "x" + num, text);

            // The arms are tried from the top, so unlimited life gets 0.7 before the range pattern
            // up to Gem can give it 1.2.
            float scale = type switch { ItemType.LifeTime => 0.7f, <= ItemType.Gem => 1.2f, _ => 1f };
            Assert.Equal(new Vector3(scale, scale, 1f), icon.transform.localScale);
            if ((int)type <= 3) Assert.Equal(icon.nativeSize, icon.rectTransform!.sizeDelta);
        }
        // Seven entries make two rows, the first of four, each row centred, all popped in.
        var places = entries.Select(e => ((RectTransform)e.transform).anchoredPosition).ToArray();
        // Four entries share the first height and the other three sit lower. A row centred on zero
        // has x positions that cancel out, so each row's sum must be 0.
        Assert.Equal(4, places.Count(p => p.Y == places[0].Y));
        Assert.Equal(0f, places.Take(4).Sum(p => p.X), 3);
        Assert.Equal(0f, places.Skip(4).Sum(p => p.X), 3);
        Assert.True(places[4].Y < places[0].Y);
        Assert.All(entries, e => Assert.Equal(1f, e.transform.localScale.X, 3));
        Assert.Equal([SoundBank.Reward], Sounds.Played);
    }

    [Fact]
    public void The_callback_runs_once_on_close_before_the_panel_goes_and_the_count_follows()
    {
        var first = Manager.ShowReward([new Reward(ItemType.Coin, 10)])!;
        var second = Manager.ShowReward([new Reward(ItemType.Gem, 1)], "Bank")!;
        Assert.Equal(2, Manager.showPanelNum);
        Assert.Same(second, RewardPanel.Current);

        int calls = 0, openAtCall = -1, closeCallbacks = 0;
        // The callback notes how many panels are open at the moment it runs. The expected 2 shows
        // the closing panel is still counted then, and the -1 start value would betray a callback
        // that never ran.
        RewardPanel.Current!.callback = () =>
        {
            calls++;
            openAtCall = Manager.showPanelNum;
        };
        second.closeCallback = () => closeCallbacks++;
        RunFor(0.3f);
        // Claim and close are clicked in the same frame on purpose: both lead to closing, yet the
        // callback and closeCallback may run just once between them.
        second.btnClaim!.Click();
        second.btnClose!.Click();
        RunFor(PanelBase.CloseSeconds + 0.05f);

        Assert.Equal((1, 2, 1), (calls, openAtCall, closeCallbacks));
        Assert.True(second.IsDestroyed());
        Assert.Null(second.callback);
        // Current does not fall back to the first panel, although that one is still open and still
        // counted.
        Assert.Null(RewardPanel.Current);
        Assert.Equal(1, Manager.showPanelNum);

        // A win clears the rest at once, without running a reward callback.
        first.callback = () => calls++;
        // Unlike a click, the win event drops the panel within one tick and skips its callback, so
        // calls stays at 1. The coins and the gem were credited at showing time and survive.
        EventCenter.get_instance().sendEvent(GameEventType.Win, 0);
        EngineLoop.Tick();
        Assert.True(first.IsDestroyed());
        Assert.Equal(1, calls);
        Assert.Equal(0, Manager.showPanelNum);
        Assert.Equal((10, 1), (Player.Coin, Player.Gem));
    }

    [Fact]
    public void Rewards_are_credited_once_per_showing_and_still_credited_when_the_panel_cannot_open()
    {
        var panel = Manager.ShowReward([new Reward(ItemType.Coin, 30), new Reward(ItemType.BoosterHammer, 2)], "Test")!;
        RunFor(0.3f);
        panel.btnClaim!.Click();
        RunFor(0.5f);
        Assert.Equal((30, 2), (Player.Coin, Player.BoosterHammer));

        // Without its template the panel cannot be built, so ShowReward returns null. The credit
        // must still happen: 30 coins become 35 and gems go from 0 to 4, while an error records
        // that no panel was shown.
        Beadline.Engine.Content.Resources.Unregister(UIManager.TemplatePath(PanelType.Reward));
        Assert.Null(Manager.ShowReward([new Reward(ItemType.Coin, 5), new Reward(ItemType.Gem, 4)], "Test"));
        Assert.Equal((35, 4, 2), (Player.Coin, Player.Gem, Player.BoosterHammer));
        Assert.Contains(Logs.Errors, l => l.Contains("credited without it", StringComparison.Ordinal));
    }
}
