/*
 * Walks level runs through their states by setting clocks, ball positions and counters just short
 * of a change and then stepping frames. Moving leads to Win or Faild; from Faild a continue goes
 * through Rivive back to Moving, while giving up goes through Losing to the lose panel. Panels are
 * clicked through their own handlers, and a step is usually needed first for a panel to appear.
 * Results are read from the manager's state, the recorded events, the analytics entries and the
 * user's coins.
 */
using Beadline.Balls;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Storage;
using Beadline.Game.Tests.Platform;
using Beadline.Platform;
using Beadline.Profile;
using Beadline.UI;

namespace Beadline.Game.Tests.Play;

/// <summary>The level run's states: loss and continue, goals, giving up, the bomb freeze, the speed rule and quitting.</summary>
public class StateMachineTests
{
    // Level 10: a 60-second time level, first star at 700.
    private const int TimeLevel = 10;

    // Level 13: collect 5 dragonflies.
    private const int CollectLevel = 13;

    private sealed class InstantAds : Behaviour, IAdsManager
    {
        public bool RewardVideoAvailable() => true;

        /// <summary>
        /// Calls back at once, so a continue paid by advert is complete when OnClickAds returns.
        /// </summary>
        public void ShowRewardVideo(Action callback, string actionName = "") => callback();

        public void ShowInstertitialAds()
        {
        }
    }

    [Fact]
    public void ATimeLevelEndingBelowTheFirstStarIsLostAndAContinueGivesBackTwentySeconds()
    {
        var run = new LevelRun(TimeLevel);
        var gm = run.Manager;
        Assert.Equal(60, gm.levelData!.time);
        // Half a second before the limit, with the score still under the first star, so the next
        // second ends the level as a loss.
        gm.gameTimer = 59.5f;
        run.Seconds(1);

        Assert.Equal(GameState.Faild, gm.gameState);
        Assert.False(gm.running);
        var panel = LevelRun.Panel<GameContinuePanel>();
        Assert.NotNull(panel);
        // The clock must stand still while the offer is open, or waiting would eat into the time
        // given back.
        float stopped = gm.gameTimer;
        run.Seconds(1);
        Assert.Equal(stopped, gm.gameTimer);

        User.get_instance()!.AddCoin(1000);
        panel!.OnClickCoin();
        Assert.Equal(GameState.Rivive, gm.gameState);
        // The clock is set back to 60 - 20 = 40, whatever it had reached.
        Assert.Equal(40f, gm.gameTimer);
        Assert.Equal(1000 - 180, User.get_instance()!.Coin);
        var continued = Assert.Single(run.Analytics.Events, e => e.EventID == "PDK_LevelContinue");
        Assert.Equal("1", continued.Parameters["continue"]);
        // The entry carries the clock as it is after the time was given back.
        Assert.Equal("40", continued.Parameters["gameTime"]);

        // Nothing stands past the middle of its path, so play goes on as soon as the offer has gone.
        Assert.True(run.Until(() => gm.gameState == GameState.Moving, 0.1f));
        Assert.True(gm.running);
        run.Seconds(2);
        // Two seconds on from 40 should read 42; the margin of 0.1 allows for the few frames spent
        // getting back to Moving.
        Assert.True(gm.gameTimer > 41.9f);
    }

    [Fact]
    public void ATimeLevelReachingTheFirstStarByTheEndIsWonWithItsTimeUpBanner()
    {
        var run = new LevelRun(TimeLevel);
        var gm = run.Manager;
        run.Seconds(3);
        // Exactly the threshold, which must already count as reaching the star.
        gm.gameScore = gm.levelData!.stars[0];
        gm.gameTimer = 59.9f;
        run.Seconds(0.2f);
        Assert.True(gm.win);
        Assert.Equal(GameState.Win, gm.gameState);
        Assert.True(GameUI.get_instance()!.timeUp!.activeSelf);
        // Read after the win, to show that the end-of-level count runs with the clock stopped.
        float clock = gm.gameTimer;
        Assert.True(run.Until(() => gm.scoreEnded, 10));
        Assert.Equal(clock, gm.gameTimer);
        // The end-of-level count adds its points on top of the score that won.
        Assert.True(gm.gameScore > gm.levelData.stars[0]);
        Assert.Equal(0, run.Count(GameEventType.Lose));
        Assert.Equal(1, run.Count(GameEventType.Win));
    }

    /// <summary>
    /// The clock after a continue is the smaller of the elapsed time and 60 - 20: 55 drops to 40,
    /// while 30 already leaves more than twenty seconds and is kept.
    /// </summary>
    [Theory]
    [InlineData(55f, 40f)]
    [InlineData(30f, 30f)]
    public void AContinueLeavesATimeLevelAtLeastTwentySeconds(float elapsed, float after)
    {
        var run = new LevelRun(TimeLevel);
        run.Manager.gameTimer = elapsed;
        run.Manager.Lose();
        run.Manager.Rivive();
        Assert.Equal(after, run.Manager.gameTimer);
    }

    [Fact]
    public void CoinContinuesCost180_360_500_800AndThen800AgainWhileAdvertContinuesCostNothing()
    {
        var run = new LevelRun(CollectLevel);
        var gm = run.Manager;
        var user = User.get_instance()!;
        user.AddCoin(10000);
        var paid = new List<int>();
        for (int k = 0; k < 5; k++)
        {
            int before = user.Coin;
            gm.Lose();
            // The offer appears on a frame after the loss, so the run is stepped before the panel
            // is looked up.
            run.Step();
            LevelRun.Panel<GameContinuePanel>()!.OnClickCoin();
            paid.Add(before - user.Coin);
            run.Step();
        }
        // The price follows the number of coin continues already made and stays at the last value,
        // 800, from the fourth on.
        Assert.Equal(new[] { 180, 360, 500, 800, 800 }, paid);
        Assert.Equal(5, gm.coinContinueCounter);

        TestServices.Install<InstantAds>();
        int coins = user.Coin;
        gm.Lose();
        run.Step();
        LevelRun.Panel<GameContinuePanel>()!.OnClickAds();
        Assert.Equal(coins, user.Coin);
        // Adverts raise continueCounter but not coinContinueCounter, so they do not make the next
        // coin continue dearer.
        Assert.Equal(5, gm.coinContinueCounter);
        Assert.Equal(6, gm.continueCounter);
        Assert.Equal(GameState.Rivive, gm.gameState);
    }

    [Fact]
    public void TooFewCoinsKeepTheOfferOpen()
    {
        var run = new LevelRun(CollectLevel);
        run.Manager.Lose();
        run.Step();
        var panel = LevelRun.Panel<GameContinuePanel>()!;
        // No coins were added, so the click cannot pay the first price of 180; the run stays lost
        // and the same panel stays up.
        panel.OnClickCoin();
        run.Step();
        Assert.Equal(GameState.Faild, run.Manager.gameState);
        Assert.Same(panel, LevelRun.Panel<GameContinuePanel>());
    }

    [Fact]
    public void ACollectLevelIsWonByTheTargetThatReachesTheLimitAndLaterTargetsDoNotCount()
    {
        var run = new LevelRun(CollectLevel);
        var gm = run.Manager;
        Assert.Equal(BallType.Dragonfly, gm.targetType);
        int limit = gm.levelData!.limit;
        var chain = run.Chain();
        // Six balls for a limit of five: the last one is destroyed after the win, to show it is no
        // longer counted.
        var flies = run.Lay(chain, 20000, BallColor.Red, BallColor.Red, BallColor.Red, BallColor.Red, BallColor.Red, BallColor.Red);
        foreach (var f in flies) f.Init(BallType.Dragonfly, BallColor.None);

        for (int k = 0; k < limit - 1; k++) flies[k].DestroyBall();
        Assert.False(gm.win);
        Assert.Equal(limit - 1, gm.targetCount);

        flies[limit - 1].DestroyBall();
        Assert.True(gm.win);
        Assert.Equal(GameState.Win, gm.gameState);
        Assert.Equal(limit, gm.targetCount);
        flies[limit].DestroyBall();
        Assert.Equal(limit, gm.targetCount);
        // Each event carries the running count, 1 to 5, and the sixth dragonfly sends none.
        Assert.Equal(Enumerable.Range(1, limit).Cast<object>(), run.Events.Where(e => e.Type == GameEventType.CollectTarget).Select(e => e.Payload));
    }

    [Fact]
    public void ACollectLevelWhoseChainsAreUsedUpBeforeTheLastTargetIsLostWithoutAContinueOffer()
    {
        var run = new LevelRun(CollectLevel);
        var gm = run.Manager;
        run.Seconds(2);
        // Every chain is used up here, because one with balls still to come could yet bring a
        // target.
        foreach (var chain in gm.levelInfos)
        {
            chain.countOfCreatedBalls = chain.countOfTotalBalls;
            foreach (var b in chain.ballsOnPath.ToArray()) b.DestroyBall();
        }
        var user = User.get_instance()!;
        user.AddCoin(1000);
        // Read after coins are added, so the user could afford a continue and an unwanted charge
        // would show.
        int coins = user.Coin;
        run.Step();
        // Nothing is left to continue with: no offer that would take coins, straight to the lose panel.
        Assert.Null(LevelRun.Panel<GameContinuePanel>());
        Assert.Equal(1, run.Count(GameEventType.Lose));
        Assert.True(run.Until(() => LevelRun.Panel<GameLosePanel>() is not null, 5));
        Assert.Equal(GameState.Faild, gm.gameState);
        Assert.Equal(coins, user.Coin);
        Assert.False(gm.win);
    }

    // A frame's chains run one after another, so one may collect the last target after another
    // has reported a ball at its loss point, or the other way round: the run is won either way.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARunLostAndWonInTheSameFrameStaysWon(bool lostFirst)
    {
        var run = new LevelRun(CollectLevel);
        var gm = run.Manager;
        run.Seconds(2);
        var user = User.get_instance()!;
        user.AddCoin(1000);
        int coins = user.Coin;
        // With true the order is loss, win, loss; with false the win comes first. A loss after the
        // win is tried in both.
        if (lostFirst) gm.Lose();
        gm.Win();
        gm.Lose();
        Assert.Equal(GameState.Win, gm.gameState);

        run.Step();
        // The early loss may already have opened an offer. Using it must neither take coins nor
        // revive the run, and closing it must not turn the win into a loss.
        if (LevelRun.Panel<GameContinuePanel>() is { } offer)
        {
            offer.OnClickCoin();
            Assert.Equal(coins, user.Coin);
            offer.OnClickClose();
        }
        Assert.True(run.Until(() => LevelRun.Panel<GameWinPanel>() is not null, 20));
        Assert.Equal(GameState.Win, gm.gameState);
        Assert.Null(LevelRun.Panel<GameContinuePanel>());
        Assert.Equal(0, run.Count(GameEventType.Lose));
        Assert.Equal(0, gm.continueCounter);
    }

    [Fact]
    public void AStoneRollingToTheHoleIsStillCollectedWhenTheChainBehindItIsUsedUp()
    {
        // Level 27: collect 3 stones.
        var run = new LevelRun(27);
        var gm = run.Manager;
        Assert.Equal(BallType.Stone, gm.targetType);
        run.Seconds(1);
        var chain = run.Chain();
        chain.countOfCreatedBalls = chain.countOfTotalBalls;
        foreach (var b in chain.ballsOnPath.ToArray()) b.DestroyBall();
        // One stone short, so the stone laid below decides the level when it reaches the hole.
        gm.targetCount = gm.levelData!.limit - 1;
        var stone = run.Lay(chain, chain.pathPoints.Count - 9000, BallColor.Red)[0];
        stone.Init(BallType.Stone, BallColor.None);

        // Waits for any state other than Moving, so a wrong loss fails on the next line instead of
        // running out the time.
        Assert.True(run.Until(() => gm.gameState != GameState.Moving, 10));
        Assert.Equal(GameState.Win, gm.gameState);
        Assert.Equal(gm.levelData.limit, gm.targetCount);
    }

    [Fact]
    public void ABombFreezeStopsTheClockTheChainsAndTheLossCheck()
    {
        var run = new LevelRun(TimeLevel);
        var gm = run.Manager;
        run.Seconds(3);
        var chain = run.Chain();
        var front = chain.ballsOnPath[0];
        // Close enough to the hole to lose the level on an ordinary frame, so only the freeze
        // keeps the run in Moving.
        front.indexInPathArray = chain.pathPoints.Count - 500;
        float clock = gm.gameTimer;
        var rear = chain.ballsOnPath[^1];
        int rearAt = rear.indexInPathArray;
        gm.bombTimer = 0.6f;

        // 35 frames at 60 a second are about 0.58 seconds, just inside the freeze of 0.6.
        run.Step(35);
        Assert.Equal(clock, gm.gameTimer);
        Assert.Equal(rearAt, rear.indexInPathArray);
        Assert.Equal(GameState.Moving, gm.gameState);

        // A few frames later the freeze has run out, and the loss check finds the front ball at
        // once.
        Assert.True(run.Until(() => gm.gameState != GameState.Moving, 0.1f));
        Assert.Equal(0f, gm.bombTimer);
        Assert.Equal(GameState.Faild, gm.gameState);
    }

    /// <summary>
    /// A head 7000 points from the end is in the danger range and one at 9000 is not. Levels 1 and
    /// 10 drop from 25 to 8 there, while level 11 keeps 25 but still sets needNotify.
    /// </summary>
    [Theory]
    [InlineData(1, 8)]
    [InlineData(10, 8)]
    [InlineData(11, 25)]
    public void TheChainsSlowOnTheFirstTenLevelsWhileAHeadIsNearItsHole(int level, int dangerSpeed)
    {
        var run = new LevelRun(level);
        var gm = run.Manager;
        run.Seconds(2);
        Assert.Equal(25, gm.config.movingSpeed);
        var chain = run.Chain();
        chain.ballsOnPath[0].indexInPathArray = chain.pathPoints.Count - 7000;
        run.Step();
        Assert.Equal(dangerSpeed, gm.config.movingSpeed);
        Assert.True(gm.needNotify);
        chain.ballsOnPath[0].indexInPathArray = chain.pathPoints.Count - 9000;
        run.Step();
        Assert.Equal(25, gm.config.movingSpeed);
        Assert.False(gm.needNotify);
    }

    [Fact]
    public void GivingUpDrainsTheChainsThenOpensTheLosePanel()
    {
        var run = new LevelRun(CollectLevel);
        var gm = run.Manager;
        run.Seconds(3);
        var chain = run.Chain();
        // 550 points from the end is within the loss range, so a single step loses the level.
        chain.ballsOnPath[0].indexInPathArray = chain.pathPoints.Count - 550;
        run.Step();
        Assert.Equal(GameState.Faild, gm.gameState);
        var offer = LevelRun.Panel<GameContinuePanel>()!;
        offer.OnClickClose();
        Assert.True(run.Until(() => LevelRun.Panel<GameContinuePanel>() is null, 1));

        Assert.Equal(GameState.Losing, gm.gameState);
        // The run is already in Losing when GiveUp is called here, and still just one Lose event
        // is sent in all.
        gm.GiveUp();
        Assert.Equal(1, run.Count(GameEventType.Lose));
        Assert.Contains(run.Analytics.Events, e => e.EventID == "PDK_LevelFailed" && e.Parameters["star"] == string.Empty);
        // The lose panel waits until the chains have drained, hence the long limit and the check
        // below that every path is empty.
        Assert.True(run.Until(() => LevelRun.Panel<GameLosePanel>() is not null, 20));
        Assert.Equal(GameState.Faild, gm.gameState);
        Assert.All(gm.levelInfos, c => Assert.Empty(c.ballsOnPath));
    }

    [Fact]
    public void AContinuePullsAChainPastTheMiddleBackBeforePlayGoesOn()
    {
        var run = new LevelRun(CollectLevel);
        var gm = run.Manager;
        run.Seconds(3);
        var chain = run.Chain();
        int count = chain.pathPoints.Count;
        // The three front balls are set 900 points apart, which keeps their order; the head is at
        // the edge of the loss range, and the next step loses the level.
        for (int k = 0; k < 3; k++) chain.ballsOnPath[k].indexInPathArray = count - 590 - 900 * k;
        run.Step();
        Assert.Equal(GameState.Faild, gm.gameState);
        User.get_instance()!.AddCoin(500);
        LevelRun.Panel<GameContinuePanel>()!.OnClickCoin();
        run.Step(2);
        Assert.Equal(GameState.Rivive, gm.gameState);
        // Two frames into the continue the head is already moving backwards, while the state is
        // still Rivive.
        Assert.True(chain.ballsOnPath[0].indexInPathArray < count - 590);
        Assert.True(run.Until(() => gm.gameState == GameState.Moving, 10));
        // Play resumes only once the head is back at the middle of the path or before it.
        Assert.True(chain.ballsOnPath[0].indexInPathArray <= count / 2);
        Assert.True(gm.running);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void QuittingTheProgramLosesAnUnwonLevelAndKeepsTheLives(bool won, int loses)
    {
        var run = new LevelRun(CollectLevel);
        run.Seconds(1);
        if (won) run.Manager.Win();
        // Lives are taken away first, so the stored number compared below is not just the one the
        // run began with.
        User.get_instance()!.AddLife(-7);

        EngineLoop.SendApplicationQuit();

        // Quitting counts as a loss only while the level is not won.
        Assert.Equal(loses, run.Count(GameEventType.Lose));
        Assert.Equal(User.get_instance()!.Lifes, PrefStore.GetInt(StoreKeys.Life, -1));
        Assert.True(Util.TryParseDateTime(PrefStore.GetString(StoreKeys.DateOfExit, string.Empty), out _));
    }

    [Fact]
    public void QuittingFromThePausePanelReportsTheExitAndLeavesForTheMap()
    {
        var run = new LevelRun(CollectLevel);
        run.Seconds(3);
        GameUI.get_instance()!.OnClickPause();
        Assert.False(run.Manager.running);
        UIManager.get_instance()!.ShowPanel(PanelType.Pause);
        run.Step();
        LevelRun.Panel<GamePausePanel>()!.OnClickQuit();
        // Quitting from the pause panel sends the same Lose event as a loss, together with an exit
        // entry.
        Assert.Equal(1, run.Count(GameEventType.Lose));
        var exit = Assert.Single(run.Analytics.Events, e => e.EventID == "PDK_LevelExit");
        Assert.Equal(CollectLevel.ToString(System.Globalization.CultureInfo.InvariantCulture), exit.Parameters["level"]);
        // The time is reported in whole seconds, and the pause has not added to the 3 that were
        // played.
        Assert.Equal("3", exit.Parameters["gameTime"]);
    }
}
