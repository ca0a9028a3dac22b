/*
 * Checks how power-ups are granted to balls, started, timed and ended, on real level scenes
 * stepped by LevelRun. Grant tests use Emptied to clear the chains, lay known balls, set
 * createPowerUpRate and call CheckCreatePowerUp directly. Timing tests keep the level's own balls
 * and let frames pass. createPowerUpRate is a countdown: a grant is due once it falls below zero,
 * and a successful grant sets it to a value from 8 to 11.
 */
using Beadline.Balls;
using Beadline.Chains;
using Beadline.Core;
using Beadline.Play;

namespace Beadline.Game.Tests.Play;

/// <summary>Power-up grants, activation, banners, expiry and the fast-shot count.</summary>
public class PowerUpTests
{
    // A level run whose chains release nothing more and hold only the balls a test lays.
    private static LevelRun Emptied(int level)
    {
        var run = new LevelRun(level);
        foreach (var chain in run.Manager.levelInfos)
        {
            // Telling the chain that it has already created its total stops it from releasing
            // balls among the laid ones.
            chain.countOfCreatedBalls = chain.countOfTotalBalls;
            // Goes over a copy, since destroying balls can change the list being walked.
            foreach (var b in chain.ballsOnPath.ToArray()) b.DestroyBall();
        }
        return run;
    }

    /// <summary>
    /// Cycles through three colours, so Colours(4) gives 0, 1, 2, 0 and no two neighbours match.
    /// </summary>
    private static BallColor[] Colours(int n) => Enumerable.Range(0, n).Select(k => (BallColor)(k % 3)).ToArray();

    /// <summary>
    /// Evaluated anew at each use, so it shows the badges at that moment.
    /// </summary>
    private static IEnumerable<Ball> Badged(GameManager gm) => gm.levelInfos.SelectMany(c => c.ballsOnPath).Where(b => b.hasPowerup);

    [Theory]
    [InlineData(10, 0)]
    [InlineData(11, 1)]
    public void ABadgeNeedsMoreThanTenBallsOnThePaths(int balls, int badges)
    {
        var run = Emptied(1);
        var gm = run.Manager;
        run.Lay(run.Chain(), 20000, Colours(balls));
        // Less than one frame of 1/60 s, so a single call takes the countdown below zero and makes
        // a grant due.
        gm.createPowerUpRate = 0.001f;

        gm.CheckCreatePowerUp();

        Assert.Equal(badges, Badged(gm).Count());
        // A refused grant leaves the countdown negative, so the next call tries again without a
        // new wait.
        if (badges == 1) Assert.InRange(gm.createPowerUpRate, 8f, 11f);
        else Assert.True(gm.createPowerUpRate < 0f);
    }

    [Fact]
    public void AChainWithoutPlainBallsIsSkippedAndTheGrantIsTriedAgainUntilTheOtherChainIsPicked()
    {
        var run = Emptied(25);
        var gm = run.Manager;
        var iced = run.Lay(gm.levelInfos[0], 20000, Colours(11));
        foreach (var b in iced) b.iceCounter = 1;
        // The 11 iced balls and this one make 12, above the limit of ten, so only the choice of
        // chain can hold the grant back.
        var plain = run.Lay(gm.levelInfos[1], 20000, BallColor.Red)[0];
        gm.createPowerUpRate = 0.001f;

        int tries = 0;
        // The chain picked varies from call to call, so the test allows up to 100 calls. Each miss
        // must leave the grant due.
        while (!plain.hasPowerup && tries < 100)
        {
            gm.CheckCreatePowerUp();
            tries++;
            if (!plain.hasPowerup) Assert.True(gm.createPowerUpRate < 0f);
        }

        Assert.True(plain.hasPowerup);
        Assert.DoesNotContain(iced, b => b.hasPowerup);
        Assert.InRange((int)plain.powerUpType, 0, 2);
        Assert.InRange(gm.createPowerUpRate, 8f, 11f);
    }

    [Fact]
    public void GrantedKindsAreSlowStopAndBackOnly()
    {
        var run = Emptied(1);
        var gm = run.Manager;
        var kinds = new HashSet<PowerUpType>();
        gm.onPowerUpGranted = (_, k) => kinds.Add(k);
        for (int n = 0; n < 60; n++)
        {
            // Old badges are cleared and the countdown is set to 0, so each of the 60 rounds can
            // grant afresh. The first round finds the chain empty and lays 12 balls.
            foreach (var b in run.Chain().ballsOnPath.ToArray()) b.RemovePowerUp();
            if (run.Chain().ballsOnPath.Count == 0) run.Lay(run.Chain(), 20000, Colours(12));
            gm.createPowerUpRate = 0f;
            gm.CheckCreatePowerUp();
        }
        Assert.Equal(new[] { PowerUpType.Slow, PowerUpType.Stop, PowerUpType.Back }, kinds.OrderBy(k => k));
    }

    [Theory]
    [InlineData(PowerUpType.Slow)]
    [InlineData(PowerUpType.Stop)]
    [InlineData(PowerUpType.Back)]
    public void DestroyingABadgedBallStartsItsPowerUpWithItsBannerForItsTimeOfPlay(PowerUpType kind)
    {
        var run = new LevelRun(1);
        var gm = run.Manager;
        // After the goal dialog, which starts the game once more.
        run.Seconds(3);
        var ball = run.Chain().ballsOnPath[^1];
        ball.AddPowerUp(kind);

        ball.OnEliminate();

        // A delegate, not a value, so each later check reads the manager's current flag.
        Func<bool> on = kind switch
        {
            PowerUpType.Slow => () => gm.isSlow,
            PowerUpType.Stop => () => gm.isStopped,
            _ => () => gm.isMovingBack,
        };
        Assert.True(on());
        Assert.Single(Engine.Object.FindObjectsOfType<BuffBanner>());
        Assert.Contains(run.Logs.Lines, l => l.Message == "激活Buff : " + kind);

        // Paused time does not count.
        gm.PauseGame();
        run.Seconds(10);
        Assert.True(on());
        gm.ResumeGame();
        float duration = kind switch { PowerUpType.Slow => gm.config.slowTime, PowerUpType.Stop => gm.config.stopTime, _ => gm.config.backTime };
        if (kind == PowerUpType.Back)
        {
            // Running back may end early at the start of the path or with a new roll-in.
            run.Seconds(duration + 0.1f);
            Assert.False(on());
            return;
        }
        // Brackets the end of the power-up: still on 0.1 s before its duration, and off 0.1 s
        // after it.
        run.Seconds(duration - 0.1f);
        Assert.True(on());
        run.Seconds(0.2f);
        Assert.False(on());
    }

    [Fact]
    public void NoBadgeWhileAPowerUpRunsAndOneOnTheFirstFrameAfterIt()
    {
        var run = new LevelRun(1);
        var gm = run.Manager;
        run.Seconds(3);
        // With more than ten balls present, a missing badge can only be due to the running
        // power-up.
        Assert.True(gm.levelInfos.Sum(c => c.ballsOnPath.Count) > 10);
        gm.Stop();
        gm.createPowerUpRate = 0.5f;
        run.Seconds(2.5f);
        Assert.Empty(Badged(gm));
        // The countdown goes on during the stop: 0.5 less 2.5 s is about -2, so a grant is long
        // overdue when the stop ends.
        Assert.True(gm.createPowerUpRate < -1.5f);
        // Until returns on the frame where the stop has ended; the badge must wait for the next
        // step.
        Assert.True(run.Until(() => !gm.isStopped, 1));
        Assert.Empty(Badged(gm));
        run.Step();
        Assert.Single(Badged(gm));
    }

    [Fact]
    public void TheFastShotLastsThreeShotsAndTheFourthEndsIt()
    {
        var run = new LevelRun(1);
        var gm = run.Manager;
        gm.SetPowerUp(PowerUpType.Speed);
        Assert.Empty(Engine.Object.FindObjectsOfType<BuffBanner>());
        for (int k = 0; k < 3; k++)
        {
            gm.PlayerShoot();
            Assert.True(gm.isSpeedupFlying);
        }
        gm.PlayerShoot();
        Assert.False(gm.isSpeedupFlying);
        // The fourth shot ends the effect and resets the count, yet it still raises its own Shoot
        // event.
        Assert.Equal(0, gm.playerShootCount);
        Assert.Equal(4, run.Count(GameEventType.Shoot));
    }
}
