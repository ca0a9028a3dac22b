using Beadline.Balls;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Game.Tests.Platform;
using Beadline.Platform;
using Beadline.Profile;
using Beadline.UI;

namespace Beadline.Game.Tests.Play;

/// <summary>Once a loss is decided nothing scores, a shot still on its way is spent, and a continue plays on as before.</summary>
public class AfterLossTests
{
    // Level 13: collect 5 dragonflies, so clearing a run does not end it.
    private const int Level = 13;

    private sealed class InstantAds : Behaviour, IAdsManager
    {
        public bool RewardVideoAvailable() => true;

        public void ShowRewardVideo(Action callback, string actionName = "") => callback();

        public void ShowInstertitialAds()
        {
        }
    }

    /// <summary>
    /// A standing chain B R R G G G with a red shot gliding in next to the two reds (its landing
    /// clears three reds, and the pull-back then the three greens) at the moment the front ball
    /// reaches the hole.
    /// </summary>
    private static (LevelRun Run, List<Ball> Balls) ShotGlidingAsTheChainReachesTheHole()
    {
        var run = new LevelRun(Level);
        TestServices.Install<InstantAds>();
        var gm = run.Manager;
        var shooter = PlayerControl.instance!;
        Assert.True(run.Until(() => Beadline.Engine.Object.Exists(shooter.ball) && shooter.canFire, 10));
        var chain = run.Chain();
        chain.countOfCreatedBalls = chain.countOfTotalBalls;
        foreach (var b in chain.ballsOnPath.ToArray()) b.DestroyBall();
        gm.isStopped = true;
        var balls = run.Lay(chain, 15000, BallColor.Blue, BallColor.Red, BallColor.Red, BallColor.Green, BallColor.Green, BallColor.Green);
        run.Step();

        shooter.ball!.Init(BallType.Normal, BallColor.Red);
        run.Fire(balls[2].Position);
        Assert.True(run.Until(() => chain.insertingBalls.Count > 0, 2));
        balls[0].indexInPathArray = chain.pathPoints.Count - 600;
        run.Step();
        Assert.Equal(GameState.Faild, gm.gameState);
        return (run, balls);
    }

    [Fact]
    public void AShotLandingAfterTheOfferIsDeclinedScoresNothing()
    {
        var (run, _) = ShotGlidingAsTheChainReachesTheHole();
        var gm = run.Manager;
        int atLoss = gm.gameScore;

        LevelRun.Panel<GameContinuePanel>()!.OnClickClose();
        Assert.True(run.Until(() => LevelRun.Panel<GameLosePanel>() is not null, 20));

        Assert.Equal(atLoss, gm.gameScore);
        Assert.Equal(0, gm.StarsFor(gm.gameScore));
    }

    [Fact]
    public void AfterAContinueShotsScoreAgain()
    {
        var (run, balls) = ShotGlidingAsTheChainReachesTheHole();
        var gm = run.Manager;
        int atLoss = gm.gameScore;

        LevelRun.Panel<GameContinuePanel>()!.OnClickAds();
        Assert.True(run.Until(() => gm.gameState == GameState.Moving, 10));
        Assert.Equal(atLoss, gm.gameScore);

        var greens = balls.Skip(3).Where(b => Beadline.Engine.Object.Exists(b) && b.isOnPath).ToList();
        Assert.NotEmpty(greens);
        PlayerControl.instance!.ball!.Init(BallType.Normal, BallColor.Green);
        run.Seconds(0.5f);
        run.Fire(greens[0].Position);
        Assert.True(run.Until(() => gm.gameScore > atLoss, 3));
    }
}
