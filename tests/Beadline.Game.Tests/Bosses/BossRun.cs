using Beadline.Balls;
using Beadline.Bosses;
using Beadline.Core;
using Beadline.Game.Tests.Play;

namespace Beadline.Game.Tests.Bosses;

/// <summary>A headless run of a shipped boss level, stepped until the boss has made its opening move and the shooter is ready.</summary>
internal sealed class BossRun
{
    public BossRun(int level, int seed = 1, bool waitForShooter = true)
    {
        Run = new LevelRun(level, seed);
        Assert.True(Run.Until(() => Run.Count(GameEventType.LevelLoaded) > 0, 5));
        Run.Step();
        Boss = Run.Manager.Boss ?? throw new InvalidOperationException("no boss on level " + level);
        Shooter = PlayerControl.instance!;
        if (waitForShooter) Assert.True(Run.Until(() => Beadline.Engine.Object.Exists(Shooter.ball) && Shooter.canFire, 10));
    }

    public LevelRun Run { get; }

    public BossBase Boss { get; }

    public PlayerControl Shooter { get; }

    /// <summary>Freezes the chains, so that a long wait does not lose the level.</summary>
    public void HoldChains()
    {
        Run.Manager.isStopped = true;
        Run.Manager.stopTimer = -1e6f;
    }

    /// <summary>Fires the held ball at the boss and waits for the shot to end.</summary>
    public void ShootBoss()
    {
        // The shooter's reload first.
        Run.Seconds(0.4f);
        Assert.True(Run.Until(() => Beadline.Engine.Object.Exists(Shooter.ball) && Shooter.canFire, 3));
        var shot = Shooter.ball!;
        Run.Fire(Boss.transform.position);
        Assert.True(shot.isShootedBall || !Beadline.Engine.Object.Exists(shot));
        Assert.True(Run.Until(() => !Beadline.Engine.Object.Exists(shot) || !shot.isShootedBall, 3));
        Run.Step();
    }
}
