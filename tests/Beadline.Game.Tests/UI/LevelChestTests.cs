/*
 * Runs the chest and bank rules against preferences written to a temporary folder, so that a
 * restart can be played within one test. LoadChapter builds a page of buttons and announces it,
 * upon which the chest manager places its chests; WinUpTo moves the player's progress. Restart
 * saves, throws the engine state away and builds the scene again over the same folder, so that
 * what is asserted afterwards has come back from storage. User and manager instances are therefore
 * fetched afresh instead of being kept across a restart.
 */
using System.Numerics;
using Beadline.Boot;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Scenes;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;
using Beadline.Game.Tests.Platform;
using Beadline.Platform;
using Beadline.Profile;
using Beadline.UI;

namespace Beadline.Game.Tests.UI;

/// <summary>
/// The path chests on a chapter page of twenty level buttons, and the goods of chests and the bank
/// on a store kept in a file across restarts.
/// </summary>
public sealed class LevelChestTests : UiFixture, IDisposable
{
    /// <summary>
    /// The GUID keeps tests apart: xUnit makes a new instance for each test case, so each one
    /// starts with an empty store.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "beadline-chests-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The base constructor runs before this body, so the store is switched first and InitData
    /// called after it, to have the user work on the file store.
    /// </summary>
    public LevelChestTests()
    {
        PrefStore.Use(new FilePrefBackend(folder));
        Player.InitData();
    }

    public void Dispose()
    {
        // Directory.Delete throws on a missing folder, and the folder may not exist if nothing was
        // written.
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }

    private static User Player => User.get_instance()!;

    /// <summary>
    /// Also run by Restart, so the services made here exist again in the scene after the reset.
    /// </summary>
    protected override void BuildScene()
    {
        ProfileServices.Create();
        AssetManager.GetOrCreate();
    }

    /// <summary>A chest manager over a page holding the buttons of <paramref name="chapter"/>, the chapter loaded.</summary>
    private static LevelChestManager LoadChapter(int chapter)
    {
        // The buttons hang below Scroll View, Viewport and Content, each named by its level
        // number. Chapter 2 gets level21 to level40, since 2 * 20 - 19 = 21.
        var page = UiKit.Node("Chapter", Manager.transform.parent!, new Vector2(1000f, 2000f));
        var content = UiKit.Node("Content", UiKit.Node("Viewport", UiKit.Node("Scroll View", page, Vector2.Zero), Vector2.Zero), Vector2.Zero);
        for (int n = chapter * 20 - 19; n <= chapter * 20; n++)
            UiKit.Node("level" + n, content, new Vector2(120f, 120f), new Vector2(0f, 90f * n));
        // A manager that is already there is reused; after a restart there is none, and a new one
        // is made.
        var chests = LevelChestManager.get_instance() ?? new GameObject("LevelChests").AddComponent<LevelChestManager>();
        chests.chapterPage = page;
        // The frame before the event gives a manager that was only just added the chance to start
        // up, and it needs its page by then.
        EngineLoop.Tick();
        EventCenter.get_instance().sendEvent(GameEventType.ChapterLoaded, chapter);
        return chests;
    }

    /// <summary>
    /// Goes on from the highest level won, so WinUpTo(4) after WinUpTo(3) finishes level 4 alone,
    /// and a level already reached adds nothing. Each win is worth two stars.
    /// </summary>
    private static void WinUpTo(int level)
    {
        for (int n = Player.MaxLevel() + 1; n <= level; n++) Player.FinishLevel(n, 2);
    }

    /// <summary>
    /// The order matters: preferences are saved before the reset drops them from memory, and clock,
    /// store and scene builder are in place before the scene loads. The new backend on the same
    /// folder knows only what the old one wrote.
    /// </summary>
    private void Restart()
    {
        PrefStore.Save();
        EngineContext.Reset();
        Clock.Use(new FakeClock(new DateTime(2026, 3, 14, 18, 0, 0, DateTimeKind.Local)));
        PrefStore.Use(new FilePrefBackend(folder));
        SceneManager.RegisterBuilder(SceneName, _ =>
        {
            BuildScene();
            UIManager.Create();
            NotifyPanel.Create();
        });
        SceneManager.LoadScene(SceneName);
        EngineLoop.Tick();
    }

    /// <summary>
    /// The chest places repeat within each block of twenty: chapter 10 starts at level 181, so its
    /// chests stand at 180 + 4, 180 + 11 and 180 + 16.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 4, 11, 16 })]
    [InlineData(2, new[] { 24, 31, 36 })]
    [InlineData(10, new[] { 184, 191, 196 })]
    public void A_chapter_page_gets_a_chest_beside_its_fourth_eleventh_and_sixteenth_buttons(int chapter, int[] levels)
    {
        var chests = LoadChapter(chapter);
        Assert.Equal(levels, chests.dictChest.Keys.Order().ToArray());
        var chest = chests.ChestItem(levels[0])!;
        var button = chest.transform.parent!.Find("level" + levels[0])!;
        Assert.Equal("Chest" + levels[0], chest.name);
        // The offset is measured from the button, so the two positions compare directly only
        // because chest and button share a parent.
        Assert.Equal(button.localPosition + new Vector3(70f, -20f, 0f), chest.transform.localPosition);
        // Each chest goes in at sibling index 3, so the last one placed holds it.
        Assert.Equal(3, chests.ChestItem(levels[2])!.transform.GetSiblingIndex());
        Assert.Null(chests.ChestItem(5));
    }

    /// <summary>
    /// The ids climb from chest_021 with each chest level and then stay at chest_025: levels 31 and
    /// 196 both give it.
    /// </summary>
    [Theory]
    [InlineData(4, "chest_021")]
    [InlineData(11, "chest_022")]
    [InlineData(16, "chest_023")]
    [InlineData(24, "chest_024")]
    [InlineData(31, "chest_025")]
    [InlineData(196, "chest_025")]
    public void Each_chest_level_has_its_chest_id(int level, string id)
    {
        Assert.Equal(id, LevelChestManager.ChestId(level));
        Assert.True(ChestManager.get_instance().HasChest(id));
    }

    [Fact]
    public void A_path_chest_opens_once_when_its_level_is_first_won_and_stays_opened_across_a_restart()
    {
        var chests = LoadChapter(1);
        WinUpTo(3);
        Assert.False(chests.ShouldOpenChest());
        int coinsBefore = Player.Coin;
        int closed = 0;
        // With no chest to open at level 3 the call returns false but still runs the callback, so
        // a caller waiting on it goes on. That makes closed 1.
        Assert.False(chests.OpenChest(Manager, 3, () => closed++));
        Assert.Equal((coinsBefore, 1), (Player.Coin, closed));

        WinUpTo(4);
        Assert.True(chests.ShouldOpenChest());
        Assert.True(chests.OpenChest(Manager, 4, () => closed++));
        // The goods are credited when the chest opens, before the reward panel is claimed; closed
        // is still 1 because the callback waits for that panel.
        Assert.Equal((coinsBefore + 100, 1), (Player.Coin, Player.BoosterLightning));
        Assert.Equal(4, PrefStore.GetInt(StoreKeys.LevelChst, 0));
        Assert.Null(chests.ChestItem(4));
        // A second try on the same level pays nothing and calls back at once, taking closed to 2.
        // The claim below then releases the first callback, which makes 3.
        Assert.False(chests.OpenChest(Manager, 4, () => closed++));
        Assert.Equal((coinsBefore + 100, 1), (Player.Coin, Player.BoosterLightning));
        RunFor(0.5f);
        RewardPanel.Current!.btnClaim!.Click();
        RunFor(0.5f);
        Assert.Equal(3, closed);

        Restart();
        Assert.Equal((coinsBefore + 100, 1, 4), (Player.Coin, Player.BoosterLightning, Player.MaxLevel()));
        chests = LoadChapter(1);
        // The chest of level 4 is not placed again, since the opened level was read back from the
        // store.
        Assert.Equal([11, 16], chests.dictChest.Keys.Order().ToArray());
        Assert.False(chests.ShouldOpenChest());
        Assert.False(chests.OpenChest(Manager, 4, null));
        Assert.Equal(coinsBefore + 100, Player.Coin);
    }

    [Fact]
    public void A_chest_missing_from_the_table_shows_no_rewards_and_the_sequence_goes_on()
    {
        // Leaves a table without chest_021, the id that level 4 asks for.
        ChestManager.get_instance().Fill([new ChestConfig { chestid = "chest_009", type = 2, gold = 5 }]);
        var chests = LoadChapter(1);
        WinUpTo(4);
        int closed = 0;
        // The chest counts as opened although nothing could be paid: the callback runs at once, no
        // reward panel appears, and a warning names the missing id.
        Assert.True(chests.OpenChest(Manager, 4, () => closed++));
        Assert.Equal((1, 0), (closed, Player.Coin));
        Assert.Null(RewardPanel.Current);
        Assert.Contains(Logs.Warnings, l => l.Contains("chest_021", StringComparison.Ordinal));
    }

    /// <summary>An advert service whose videos are always ready and watched at once.</summary>
    private sealed class WatchedAds : Behaviour, IAdsManager
    {
        public bool RewardVideoAvailable() => true;

        /// <summary>
        /// Calls back within the call itself, so the test can check the balances right after the
        /// click without running frames.
        /// </summary>
        public void ShowRewardVideo(Action callback, string actionName = "") => callback();

        public void ShowInstertitialAds()
        {
        }
    }

    [Fact]
    public void A_bank_emptied_by_a_video_stays_emptied_and_its_coins_stay_credited_across_a_restart()
    {
        Player.AddBankCoin(450);
        Restart();
        Assert.Equal(450, Player.BankCoin);
        // 450 + 400 would be 850, but the bank stops at its target of 600, and that is the sum the
        // video pays out.
        Player.AddBankCoin(400);
        // Installed only after the restart, because the reset clears the engine's state.
        TestServices.Install<WatchedAds>();
        var bank = (BankPanel)Manager.ShowPanel(PanelType.Bank)!;
        RunFor(0.3f);
        bank.btnWatch!.Click();
        Assert.Equal((600, 0), (Player.Coin, Player.BankCoin));
        Restart();
        // Read from the file store again: the 600 coins are still credited and the bank is still
        // empty, so a restart can't pay the bank out a second time.
        Assert.Equal((600, 0, 600), (Player.Coin, Player.BankCoin, Player.BankCoinTargetNum));
        Assert.False(Player.IsBankFull);
    }

    [Fact]
    public void Stars_and_a_star_chest_survive_a_restart_neither_lost_nor_counted_twice()
    {
        // Seven wins at two stars make 14. Repeating level 7 with three stars adds only the one
        // star gained, hence 15.
        WinUpTo(7);
        Player.FinishLevel(7, 3);
        Assert.Equal(15, Player.starChestNum);
        Restart();
        Assert.Equal(15, Player.starChestNum);
        // 15 + 3 + 2 brings the count to 20, which the star chest uses up completely: the count is
        // 0 afterwards.
        Player.FinishLevel(8, 3);
        Player.FinishLevel(9, 2);
        Assert.True(StarChest.OpenStarChest(Manager, null));
        // Minutes are rounded, so a few seconds passing between the two readings don't break the
        // comparison.
        int coins = Player.Coin, gems = Player.Gem, minutes = (int)Math.Round(Player.UnlimitedLifeSeconds() / 60f);
        Restart();
        Assert.Equal((0, coins, gems), (Player.starChestNum, Player.Coin, Player.Gem));
        Assert.Equal(minutes, (int)Math.Round(Player.UnlimitedLifeSeconds() / 60f));
        Assert.False(StarChest.OpenStarChest(Manager, null));
    }
}
