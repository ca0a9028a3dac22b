/*
 * Tests how the quest manager draws four daily quests, keeps them through restarts, replaces them
 * when the local date changes and pays them out once. The quest table must be loaded before the
 * manager is used, which the constructor does and RestartGame repeats. CheckDay compares the
 * stored day with the clock and draws when they differ. OnWatchAds moves the first quest forward,
 * so many tests use its progress as a marker: 1 means the list was kept, 0 that it was redrawn.
 */
using Beadline.Boot;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Storage;
using Beadline.Profile;

namespace Beadline.Game.Tests.Profile;

/// <summary>The day's quests on a fake clock over the shipped "quest" table: drawing, keeping, claiming.</summary>
public class QuestDayTests : ProfileFixture
{
    /// <summary>
    /// The ids that may fill the three places after the fixed first quest; task_07 is not among
    /// them.
    /// </summary>
    private static readonly string[] Candidates = { "task_02", "task_03", "task_04", "task_05", "task_06", "task_08", "task_09" };

    public QuestDayTests()
    {
        // The base constructor has already reset the engine and set the clock, so the table goes
        // into the fresh context.
        LoadTable();
    }

    private static QuestManager Quests => QuestManager.get_instance();

    private static void LoadTable()
    {
        AssetManager.GetOrCreate();
        // The tick lets the asset manager load; the assertion after it stops a test early if the
        // table is missing.
        EngineLoop.Tick();
        Assert.NotNull(AssetManager.get_instance()!.GetConfig(ConfigTable.Quest));
    }

    /// <summary>The day's ids with their colours and progress, to tell one drawn list from another.</summary>
    private static string Day() => string.Join(" ", Quests.listQuests.Select(q => q.id + ":" + q.color + ":" + q.currentNum));

    private QuestManager RestartGame()
    {
        // The restart also drops the loaded table, so it has to come back before CheckDay can
        // draw.
        Restart();
        LoadTable();
        Quests.CheckDay();
        return Quests;
    }

    [Fact]
    public void ANewDayDrawsTheFirstQuestAndThreeDistinctOthersAndARestartKeepsThemWithTheirProgress()
    {
        // Twelve days are drawn because a single draw could satisfy the checks by chance.
        for (int day = 0; day < 12; day++)
        {
            var list = Quests.listQuests;
            Assert.Equal(4, list.Count);
            Assert.Equal("task_01", list[0].id);
            var others = list.Skip(1).Select(q => q.id).ToList();
            Assert.Equal(3, others.Distinct().Count());
            Assert.All(others, id => Assert.Contains(id, Candidates));
            Assert.All(list.Where(q => q.type == (int)QuestType.ClearBall), q => Assert.InRange(q.color, 0, 2));
            Assert.All(list, q => Assert.NotEmpty(q.dec));
            Assert.All(list, q => Assert.Equal((0, false), (q.currentNum, q.claimed)));
            // The list and the dictionary must hold the same quests in the same order.
            Assert.Equal(list, Quests.dictQuest.Values);
            FakeTime.Advance(TimeSpan.FromDays(1));
            Quests.CheckDay();
        }

        Quests.OnWatchAds();
        string day1 = Day();
        // Three hours from 15:09 stay within the same day, so the list must survive.
        FakeTime.Advance(TimeSpan.FromHours(3));
        RestartGame();
        Assert.Equal(day1, Day());
        Assert.Equal(1, Quests.listQuests[0].currentNum);
        // The stored time moves on to the restart even though the quests were kept.
        Assert.Equal(NowText, PrefStore.GetString(StoreKeys.DailyQuestDate, string.Empty));
    }

    /// <summary>
    /// Two minutes across midnight redraw, while 23 hours inside one day do not. The last row lands
    /// on 14 March a year later, which a comparison of day and month alone would miss.
    /// </summary>
    [Theory]
    [InlineData(23, 59, 2, true, false)]
    [InlineData(23, 59, 2, true, true)]
    [InlineData(0, 1, 60 * 23, false, false)]
    [InlineData(0, 1, 60 * 23, false, true)]
    [InlineData(12, 0, 60 * 24 * 365, true, true)]
    public void TheDayTurnsAtLocalMidnightInARunningGameAndAtAStart(int hour, int minute, int minutesLater, bool redrawn, bool restarted)
    {
        FakeTime.Now = new DateTime(2026, 3, 14, hour, minute, 0, DateTimeKind.Local);
        RestartGame();
        Quests.OnWatchAds();

        FakeTime.Advance(TimeSpan.FromMinutes(minutesLater));
        if (restarted) RestartGame();
        Quests.CheckDay();
        Assert.Equal(redrawn ? 0 : 1, Quests.listQuests[0].currentNum);
    }

    [Fact]
    public void AClockSetBackADayDrawsThatDayOnceAndKeepsItAfterwards()
    {
        Quests.OnWatchAds();
        // An earlier date is a different day too, so the progress is dropped and a new list drawn.
        FakeTime.Advance(TimeSpan.FromDays(-1));
        Quests.CheckDay();
        Assert.Equal(0, Quests.listQuests[0].currentNum);

        Quests.OnWatchAds();
        string back = Day();
        // An hour later on that earlier day, neither the running check nor a restart may draw
        // again.
        FakeTime.Advance(TimeSpan.FromHours(1));
        Quests.CheckDay();
        RestartGame();
        Assert.Equal(back, Day());
    }

    /// <summary>
    /// The second value has the shape of a date but an impossible month and hour.
    /// </summary>
    [Theory]
    [InlineData("not a date")]
    [InlineData("2026-13-45T99:00:00.0000000")]
    public void AnUnreadableStoredDayDrawsAFreshDayAndSaysSo(string stored)
    {
        Quests.OnWatchAds();
        PrefStore.SetString(StoreKeys.DailyQuestDate, stored);
        RestartGame();
        Assert.Equal(4, Quests.listQuests.Count);
        Assert.Equal(0, Quests.listQuests[0].currentNum);
        Assert.Contains(LogLines.Warnings, l => l.Contains("unreadable", StringComparison.Ordinal));
        Assert.Equal(NowText, PrefStore.GetString(StoreKeys.DailyQuestDate, string.Empty));
    }

    /// <summary>
    /// The rows are malformed JSON, an empty list and a list holding only null; each must be
    /// rejected as a whole.
    /// </summary>
    [Theory]
    [InlineData("{broken")]
    [InlineData("[]")]
    [InlineData("[null]")]
    public void AnUnusableStoredListOfTodayDrawsAFreshDayAndSaysSo(string stored)
    {
        Quests.CheckDay();
        // Only the list is spoiled and the stored day is still today, so the redraw cannot come
        // from a change of date.
        PrefStore.SetString(StoreKeys.Quest, stored);
        RestartGame();
        Assert.Equal(4, Quests.listQuests.Count);
        Assert.Contains(LogLines.Warnings, l => l.Contains("not usable", StringComparison.Ordinal));
        // The replacement list has been written back and can be parsed again.
        Assert.Equal(4, ConfigTable.Parse<Quest>(PrefStore.GetString(StoreKeys.Quest, string.Empty), "Quest").Count);
    }

    [Fact]
    public void AFinishedQuestStopsAtItsTargetAndIsClaimedOnce()
    {
        var first = Quests.listQuests[0];
        Assert.False(Quests.RewardAvailable());
        Assert.False(Quests.Claim(first.id));
        // Two calls more than needed show that the progress stops at the target.
        for (int i = 0; i < first.count + 2; i++) Quests.OnWatchAds();
        Assert.Equal(first.count, first.currentNum);
        Assert.True(Quests.RewardAvailable());

        Assert.True(Quests.Claim(first.id));
        Assert.False(Quests.Claim(first.id));
        Assert.False(Quests.RewardAvailable());
        Assert.False(Quests.Claim("task_99"));

        // The claim must be saved, or a restart would let the reward be taken twice.
        RestartGame();
        Assert.True(Quests.listQuests[0].claimed);
        Assert.False(Quests.Claim(first.id));
    }

    [Theory]
    [InlineData(49, "chest_004")]
    [InlineData(50, "chest_031")]
    public void FromLevelFiftyTheRewardsComeFromTheQuestChestTable(int maxLevel, string firstChest)
    {
        var user = CreateUser();
        for (int level = 1; level <= maxLevel; level++) user.FinishLevel(level, 1);
        // Rewards are fixed when the list is drawn, so the day has to turn before the new level
        // can show.
        FakeTime.Advance(TimeSpan.FromDays(1));
        Quests.CheckDay();
        // Level 49 keeps the reward from the quest table; level 50 is the first to use the chest
        // table.
        Assert.Equal(firstChest, Quests.listQuests[0].reward);
        if (maxLevel >= QuestManager.ChestLevel)
            Assert.All(Quests.listQuests, q => Assert.Equal(Quests.dictChestId[q.id], q.reward));
    }
}
