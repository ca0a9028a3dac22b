/*
 * Checks how the scarab rush counts first wins, keeps the count in PrefStore and turns it into
 * bombs. The stored values have to be written after EngineContext.Reset and before the manager
 * component is added, because the manager holds the stored streak as soon as it exists. Wins and
 * losses then reach it through EventCenter, and each result is read twice, from the manager and
 * from the store. The last test goes through a full level load to see where the bombs end up.
 */
using Beadline.Balls;
using Beadline.Bosses;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Storage;
using Beadline.Game.Tests.Play;

namespace Beadline.Game.Tests.Bosses;

/// <summary>The win streak of the scarab rush and the bombs it puts into the next new level.</summary>
public class ScarabRushTests
{
    /// <summary>
    /// The streak is stored + wins, capped at 3: 0 + 4 gives 3, and so does 3 + 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(1, 1, 2)]
    [InlineData(0, 3, 3)]
    [InlineData(0, 4, 3)]
    [InlineData(3, 1, 3)]
    public void FirstWinsLengthenTheStoredStreakUpToThree(int stored, int firstWins, int streak)
    {
        EngineContext.Reset();
        PrefStore.SetInt(StoreKeys.BonusWinNum, stored);
        var rush = new GameObject("ScarabRushManager").AddComponent<ScarabRushManager>();
        Assert.Equal(stored, rush.winNum);
        Assert.False(rush.winNewLevel);
        for (int i = 0; i < firstWins; i++) EventCenter.get_instance().sendEvent(GameEventType.WinNewLevel, 0);
        Assert.Equal(streak, rush.winNum);
        // The default of -1 tells a missing key apart from a stored streak of 0.
        Assert.Equal(streak, PrefStore.GetInt(StoreKeys.BonusWinNum, -1));
        Assert.True(rush.winNewLevel);
        Assert.Equal(streak + 1, rush.BombNum());
    }

    /// <summary>
    /// A streak above zero gives one bomb more than its length, 1 to 2 and 3 to 4; zero and
    /// negative streaks give none.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-1, 0)]
    [InlineData(1, 2)]
    [InlineData(3, 4)]
    public void ABombIsAddedPerStepOfTheStreakAndNoneWithout(int streak, int bombs) =>
        Assert.Equal(bombs, ScarabRushManager.BombNum(streak));

    // Levels 1 and 2 are won; level 3 is the next new level.
    [Theory]
    [InlineData(3, 0)]
    [InlineData(2, 2)]
    [InlineData(1, 2)]
    public void GivingUpTheNextNewLevelBreaksTheStreakAndGivingUpAnOldOneDoesNot(int level, int streak)
    {
        EngineContext.Reset();
        // Stars mark a level as won, so the level parameter alone decides whether the loss hits
        // the new level 3 or an old one.
        PrefStore.SetInt(StoreKeys.LevelStar(1), 3);
        PrefStore.SetInt(StoreKeys.LevelStar(2), 1);
        PrefStore.SetInt(StoreKeys.BonusWinNum, 2);
        PrefStore.SetInt(StoreKeys.CurrentLevel, level);
        var rush = new GameObject("ScarabRushManager").AddComponent<ScarabRushManager>();
        // Both flags are raised by hand so that the checks below show a loss clearing them even
        // when the streak survives.
        rush.winNewLevel = true;
        Global.get_instance().winNewLevel = true;

        EventCenter.get_instance().sendEvent(GameEventType.Lose, 0);

        Assert.Equal(streak, rush.winNum);
        Assert.Equal(streak, PrefStore.GetInt(StoreKeys.BonusWinNum, -1));
        Assert.False(rush.winNewLevel);
        Assert.False(Global.get_instance().winNewLevel);
    }

    [Fact]
    public void ADisabledManagerHearsNeitherWinsNorLosses()
    {
        EngineContext.Reset();
        PrefStore.SetInt(StoreKeys.BonusWinNum, 1);
        var rush = new GameObject("ScarabRushManager").AddComponent<ScarabRushManager>();
        rush.enabled = false;
        EventCenter.get_instance().sendEvent(GameEventType.WinNewLevel, 0);
        EventCenter.get_instance().sendEvent(GameEventType.Lose, 0);
        Assert.Equal(1, rush.winNum);
        rush.enabled = true;
        EventCenter.get_instance().sendEvent(GameEventType.WinNewLevel, 0);
        // One win after re-enabling adds exactly one; a manager that had subscribed twice would
        // reach 3.
        Assert.Equal(2, rush.winNum);
    }

    // Three first wins in a row, then the level after them: four bombs on each chain; a replay of
    // an old level gets none.
    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 0)]
    public void AStreakOfThreePutsFourBombsIntoEachChainOfTheNextNewLevelOnly(bool replay, int bombs)
    {
        // The streak has to be in the store before the level loads, since the bombs are put in
        // while its chains are filled.
        var run = new LevelRun(1, beforeLoad: () =>
        {
            if (replay) PrefStore.SetInt(StoreKeys.LevelStar(1), 2);
            var rush = new GameObject("Earlier").AddComponent<ScarabRushManager>();
            for (int i = 0; i < 3; i++) rush.OnWinNewLevel();
            // The earlier manager is removed at once, so only its stored streak carries over and
            // get_instance below returns the level's own manager.
            Object.DestroyImmediate(rush.gameObject);
        });
        var manager = ScarabRushManager.get_instance()!;
        Assert.Equal(3, manager.winNum);
        // The count is 4 in the replay too: an old level leaves the streak alone and merely gets
        // no bombs from it.
        Assert.Equal(4, manager.BombNum());
        foreach (var chain in run.Manager.levelInfos)
            Assert.Equal(bombs, chain.listBallAll.Count(b => b.type == BallType.Bomb));
        Assert.Empty(run.Logs.Errors);
    }
}
