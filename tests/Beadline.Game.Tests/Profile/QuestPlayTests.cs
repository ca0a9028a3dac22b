/*
 * Checks that playing advances the day's quests, once through a whole level played by the bot and
 * once through the shooter's combo balls. StoreDay puts a quest list and the current date into the
 * preference store, and this has to happen before play is set up: through beforeLoad for the level
 * run, before Ready for the shooter. Progress then reads the live counters from the QuestManager
 * by quest id. The level test compares them with its own tally of BallDestroy events and with the
 * list written back to the store.
 */
using Beadline.Balls;
using Beadline.Boot;
using Beadline.Core;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;
using Beadline.Game.Tests.Balls;
using Beadline.Game.Tests.Play;
using Beadline.Play;
using Beadline.Profile;

namespace Beadline.Game.Tests.Profile;

/// <summary>The day's quests advance from a level run and from the shooter's combo balls.</summary>
public class QuestPlayTests
{
    /// <summary>
    /// Set far above what a level clears, so a ball quest does not reach its count and its counter
    /// can equal the raw number of balls.
    /// </summary>
    private const int Many = 100000;

    private static Quest Row(string id, QuestType type, int count, BallColor color = BallColor.Blue) =>
        new() { id = id, type = (int)type, count = count, color = (int)color, reward = "chest_004" };

    /// <summary>Stores <paramref name="quests"/> as the list of today's day.</summary>
    private static void StoreDay(params Quest[] quests)
    {
        // The date goes in with the list, so that the quests count as those of the current day.
        PrefStore.SetString(StoreKeys.Quest, LevelJson.Serialize(quests.ToList()));
        PrefStore.SetString(StoreKeys.DailyQuestDate, Util.FormatDateTime(Clock.Now));
    }

    private static int Progress(string id) => QuestManager.get_instance().dictQuest[id].currentNum;

    [Fact]
    public void AWonLevelCountsEveryClearedBallOfTheQuestsColourAndOnePass()
    {
        var run = new LevelRun(1, beforeLoad: () => StoreDay(
            Row("task_01", QuestType.WatchAds, 3),
            Row("task_02", QuestType.PassLevel, 2),
            Row("task_04", QuestType.ClearBall, Many, BallColor.Red),
            Row("task_05", QuestType.ClearBall, Many, BallColor.Red),
            Row("task_06", QuestType.ClearBall, Many, BallColor.Blue)));
        var destroyed = new List<BallColor>();
        // Registered before the bot starts, so the tally misses no ball that the quests could
        // count.
        EventCenter.get_instance().register(GameEventType.BallDestroy, (_, p) => destroyed.Add(((Ball)p!).color));
        Bot.Attach();

        // A lost level also ends the wait, so a failure shows at the check of win below and not as
        // a timeout.
        Assert.True(run.Until(() => run.Manager.win || run.Manager.gameState == GameState.Faild, 300f));
        run.Seconds(1);

        Assert.True(run.Manager.win);
        int red = destroyed.Count(c => c == BallColor.Red), blue = destroyed.Count(c => c == BallColor.Blue);
        // Without this, a run that cleared no red or no blue ball would pass by comparing zero
        // with zero.
        Assert.True(red > 0 && blue > 0);
        Assert.Equal((red, red, blue), (Progress("task_04"), Progress("task_05"), Progress("task_06")));
        Assert.Equal(1, Progress("task_02"));
        Assert.Equal(0, Progress("task_01"));
        Assert.Empty(run.Logs.Errors);

        // What was counted is in the store for the next start.
        var stored = ConfigTable.Parse<Quest>(PrefStore.GetString(StoreKeys.Quest, string.Empty), "Quest");
        // The order is that of the rows given to StoreDay: ads, pass, the two red quests, blue.
        Assert.Equal(new[] { 0, 1, red, red, blue }, stored.Select(q => q.currentNum));
    }

    [Theory]
    [InlineData(3, 1, 0)]
    [InlineData(4, 1, 1)]
    [InlineData(5, 1, 1)]
    public void AComboBallAdvancesTheQuestOfItsKind(int combo, int bombs, int lightnings)
    {
        var f = new PlayerControlFixture(shootBallColors: new List<int> { (int)BallColor.Red, (int)BallColor.Blue });
        StoreDay(Row("task_01", QuestType.WatchAds, 3), Row("task_03", QuestType.CreateBomb, 2), Row("task_08", QuestType.CreateLightning, 1));
        f.Ready();

        // The combo climbs one step at a time, so combo 5 also passes 3 (a bomb) and 4 (a
        // lightning) and ends with one of each.
        for (int c = 3; c <= combo; c++) f.Shooter.SetCombo(c);

        Assert.Equal((bombs, lightnings, 0), (Progress("task_03"), Progress("task_08"), Progress("task_01")));
        // After combo 3 this is the first lightning and lifts the quest from 0 to 1; after 4 or 5
        // the quest is already at its count of 1 and must stay there.
        f.Shooter.SetCombo(4);
        Assert.Equal(1, Progress("task_08"));
    }
}
