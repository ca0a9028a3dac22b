/*
 * Takes the daily quests from counting to payment. Videos advance the first quest, the quest
 * screen shows the progress, and a finished quest opens a window that pays its chest once, or
 * twice over for another video. The quest manager and the user hold the state, while panels and
 * plug-in act on it. Answers from the plug-in arrive on another thread, so the helpers run frames
 * after each one. A test that claims must finish the quest before it opens the screen and the
 * window.
 */
using System.Numerics;
using Beadline.Art;
using Beadline.Audio;
using Beadline.Boot;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Content;
using Beadline.Engine.Localization;
using Beadline.Engine.Storage;
using Beadline.Engine.UI;
using Beadline.Game.Tests.Platform;
using Beadline.Platform;
using Beadline.Profile;
using Beadline.UI;

namespace Beadline.Game.Tests.UI;

/// <summary>
/// The quest screen and the double-reward window over the shipped quest table, the scene's advert
/// service and a plug-in answering from another thread. Every quest chest pays 30 coins and a hammer.
/// </summary>
public class QuestPanelTests : UiFixture
{
    private readonly ThreadedPlugin plugin;
    private readonly RecordingAnalyticsSink analytics;

    /// <summary>
    /// The base constructor has built the scene by now. The chest table and the plug-in are set up
    /// before CheckDay makes the day's quests, and the count of four guards the indexes used below.
    /// </summary>
    public QuestPanelTests()
    {
        Localization.Set("Notify_Ads_Not_Ready", "No video available right now.");
        // Replacing the table with fixed chests makes the rewards the same whichever quest comes
        // up, so single pay is 30 and 1, double pay 60 and 2.
        ChestManager.get_instance().Fill(new[] { "chest_004", "chest_005", "chest_006", "chest_007", "chest_008", "chest_037" }
            .Select(id => new ChestConfig { chestid = id, type = ChestHelper.FixedChest, gold = 30, hammer = 1 }));
        analytics = TestServices.Install<RecordingAnalyticsSink>();
        (_, plugin) = ThreadedPlugin.Bridge();
        Quests.CheckDay();
        Assert.Equal(4, Quests.listQuests.Count);
    }

    private static QuestManager Quests => QuestManager.get_instance();

    private static User Player => User.get_instance()!;

    /// <summary>
    /// Looked up on each use, so it reflects the list as it stands at that moment.
    /// </summary>
    private static Quest First => Quests.listQuests[0];

    protected override void BuildScene()
    {
        ProfileServices.Create();
        AssetManager.GetOrCreate();
        _ = new GameObject("Ads").AddComponent<AdsManager>();
    }

    /// <summary>
    /// The callback given here does nothing, so any progress comes from the quests' own counting of
    /// watched videos. The short run lets the threaded answer reach the main loop.
    /// </summary>
    private void WatchVideo(bool toTheEnd)
    {
        Ads.Manager.ShowRewardVideo(() => { }, AdsManager.FreeCoin);
        plugin.OnThread(cb => cb.onRewardedAdClosed(toTheEnd));
        RunFor(0.05f);
    }

    /// <summary>
    /// One video counts as one step, so the first quest takes as many videos as its count.
    /// </summary>
    private void FinishFirst()
    {
        for (int i = 0; i < First.count; i++) WatchVideo(true);
    }

    private static QuestPanel OpenScreen()
    {
        var panel = Assert.IsType<QuestPanel>(Manager.ShowPanel(PanelType.Quest));
        RunFor(0.3f);
        Assert.Same(panel, QuestPanel.Current);
        return panel;
    }

    /// <summary>
    /// Works only when the first quest is finished and unclaimed; otherwise the same button leads
    /// elsewhere or does nothing.
    /// </summary>
    private static DoubleRewardPanel OpenDouble(QuestPanel screen)
    {
        screen.items[0].btnQuit!.Click();
        RunFor(0.3f);
        return Assert.Single(Manager.GetComponentsInChildren<DoubleRewardPanel>());
    }

    /// <summary>Takes the reward panel's claim and lets it close.</summary>
    private static void CloseRewards()
    {
        var rewards = Assert.IsType<RewardPanel>(RewardPanel.Current);
        rewards.btnClaim!.Click();
        RunFor(0.5f);
    }

    [Fact]
    public void OnlyAVideoWatchedToTheEndAdvancesTheFirstQuest()
    {
        WatchVideo(false);
        Assert.Equal(0, First.currentNum);
        WatchVideo(true);
        Assert.Equal(1, First.currentNum);
        // Winning a level must not advance a quest that counts videos.
        Quests.OnPassLevel();
        Assert.Equal(1, First.currentNum);
    }

    [Fact]
    public void TheScreenShowsEachQuestWithItsProgressPictureRewardsAndButton()
    {
        WatchVideo(true);
        var screen = OpenScreen();
        Assert.Equal(Quests.dictQuest.Values, screen.items.Select(i => i.quest));
        foreach (var item in screen.items)
        {
            var q = item.quest!;
            Assert.Equal(q.currentNum + "/" + q.count, item.txtProgress!.text);
            Assert.Equal(q.dec, item.txtDes!.text);
            // Quests about clearing balls show a ball in the quest's colour; the others take their
            // picture from the quest type.
            Assert.Equal(q.type == (int)QuestType.ClearBall ? QuestArt.Ball(q.color) : QuestArt.Icon(q.type), item.icon!.sprite!.Name);
            Assert.Equal(q.type == (int)QuestType.CreateLightning, item.boosterBg!.activeSelf);
            Assert.Equal(new[] { "x30", "x1" }, item.rewardTexts.Select(t => t.text));
            Assert.Equal(("Go", "ui/button_green", true), (item.txtBtn!.text, item.btnQuit!.targetGraphic!.GetComponent<Image>()!.sprite!.Name, item.btnQuit.interactable));
        }
        // The slider is compared as a fraction of the count, so it must agree with the text, for
        // instance 1 of 4 as 0.25.
        Assert.Equal((float)First.currentNum / First.count, screen.items[0].slider!.normalizedValue, 3);
        Assert.Empty(Logs.Errors);
    }

    /// <summary>
    /// The first quest is done by watching videos and leads to the wheel; the second is done by
    /// playing and leads to the window before a level.
    /// </summary>
    [Theory]
    [InlineData(true, PanelType.Wheel)]
    [InlineData(false, PanelType.PreLevel)]
    public void AnUnfinishedQuestsButtonClosesTheScreenAndOpensWhereItCanBeDone(bool videos, PanelType opened)
    {
        foreach (var type in new[] { PanelType.Wheel, PanelType.PreLevel })
            Resources.RegisterTemplate(UIManager.TemplatePath(type), () => PanelStyle.Create<PanelBase>(type + "Panel", new Vector2(600f, 400f), "Test").gameObject);
        Player.FinishLevel(1, 3);
        Player.FinishLevel(2, 2);
        var screen = OpenScreen();
        var item = screen.items[videos ? 0 : 1];

        item.btnQuit!.Click();
        RunFor(0.5f);

        Assert.True(screen.IsDestroyed());
        var panel = Assert.Single(Manager.GetComponentsInChildren<PanelBase>());
        Assert.Equal(opened + "Panel", panel.gameObject.name.Replace("(Clone)", "", StringComparison.Ordinal));
        // With levels 1 and 2 won, the play route stores level 3 as the one to play. The video
        // route stores nothing, so the default of 1 comes back.
        Assert.Equal(videos ? 1 : 3, PrefStore.GetInt(StoreKeys.CurrentLevel, 1));
    }

    [Fact]
    public void ClaimingPaysTheChestOnceAndGraysTheButton()
    {
        FinishFirst();
        Assert.True(Quests.RewardAvailable());
        var screen = OpenScreen();
        var item = screen.items[0];
        Assert.Equal(("Claim", "ui/button_yellow"), (item.txtBtn!.text, item.btnQuit!.targetGraphic!.GetComponent<Image>()!.sprite!.Name));

        var window = OpenDouble(screen);
        Assert.Equal(new[] { "x30", "x1" }, window.rowSingle!.GetComponentsInChildren<Text>().Select(t => t.text));
        Assert.Equal(new[] { "x60", "x2" }, window.rowDouble!.GetComponentsInChildren<Text>().Select(t => t.text));
        int coins = Player.Coin, hammers = Player.BoosterHammer;
        window.btnClaim!.Click();
        // A second claim straight after the click, before the window has gone, must add nothing:
        // the balance rises by 30 and 1 only.
        window.GetReward(1);
        Assert.Equal((coins + 30, hammers + 1), (Player.Coin, Player.BoosterHammer));
        Assert.True(First.claimed);
        Assert.False(Quests.RewardAvailable());
        CloseRewards();

        Assert.Equal(("Claimed", "ui/button_gray", false), (item.txtBtn.text, item.btnQuit.targetGraphic!.GetComponent<Image>()!.sprite!.Name, item.btnQuit.interactable));
        // Calls the handler directly, because the button is no longer interactable; the claimed
        // quest has to refuse by itself, without opening a window.
        item.OnClick();
        RunFor(0.3f);
        Assert.Empty(Manager.GetComponentsInChildren<DoubleRewardPanel>());
        Assert.Equal((coins + 30, hammers + 1), (Player.Coin, Player.BoosterHammer));
        Assert.Contains(analytics.Events, e => e.Parameters.Values.Contains("Task_task_01"));
    }

    [Fact]
    public void AVideoWatchedToTheEndDoublesTheRewardAndOneClosedEarlyPaysNothing()
    {
        FinishFirst();
        var screen = OpenScreen();
        var window = OpenDouble(screen);
        int coins = Player.Coin, hammers = Player.BoosterHammer;

        window.btnAds!.Click();
        Assert.Contains("ShowRewardedVideo " + AdsManager.TaskReward, plugin.Calls);
        // A video closed early leaves the quest unclaimed and the window open, so the player can
        // still claim or try again.
        plugin.OnThread(cb => cb.onRewardedAdClosed(false));
        RunFor(0.1f);
        Assert.Equal((coins, hammers, false), (Player.Coin, Player.BoosterHammer, First.claimed));
        Assert.False(window.IsDestroyed());

        // Without a loaded video the click ends in a notice and the failure sound, and the window
        // stays usable for the next try.
        plugin.loaded = false;
        window.btnAds.Click();
        Assert.Equal("No video available right now.", Notices.GetComponentInChildren<Text>()!.text);
        Assert.Contains(SoundBank.Failure, Sounds.Played);
        plugin.loaded = true;

        window.btnAds.Click();
        plugin.OnThread(cb => cb.onRewardedAdClosed(true));
        RunFor(0.3f);
        // Twice 30 coins and twice one hammer, paid together with the claim; this time the window
        // closes.
        Assert.Equal((coins + 60, hammers + 2, true), (Player.Coin, Player.BoosterHammer, First.claimed));
        Assert.True(window.IsDestroyed());
        // The doubling video counts towards the first quest too, which is finished already.
        Assert.Equal(First.count, First.currentNum);
        // The screen stayed open under both windows, and its entry must have turned to claimed
        // without being opened again.
        CloseRewards();
        Assert.Equal("Claimed", screen.items[0].txtBtn!.text);
    }
}
