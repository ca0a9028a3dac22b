/*
 * These tests play the fight on one boss level through BossRun and check hit points, shield,
 * timers, moves and outcome. Where shots or long waits are needed, HoldChains stops the chains
 * first so the level is not lost meanwhile; the final test lets them roll, because the loss is its
 * subject. Run.Until steps the level until a condition holds and reports whether it did within the
 * given seconds, so asserting it also sets a time limit.
 */
using System.Numerics;
using Beadline.Balls;
using Beadline.Bosses;
using Beadline.Core;
using Beadline.Engine;

namespace Beadline.Game.Tests.Bosses;

/// <summary>
/// The boss fight on the first boss level (20: the ice boss, 8 hit points, stands (−3.6, −0.4) and
/// (3.2, −0.8)): hit points, hits from shots, the shield after every fourth hit and on its timer,
/// the timers stopping with play, the death that wins, and a loss while the boss lives.
/// </summary>
public class BossFightTests
{
    private const int Level = 20;

    private static readonly Vector3 Stand0 = new(-3.6f, -0.4f, 0f), Stand1 = new(3.2f, -0.8f, 0f);

    [Fact]
    public void TheLevelEnablesItsBossOnItsFirstStandWithTheLimitAsHitPointsAndItsOpeningShieldComesAMomentLater()
    {
        var f = new BossRun(Level);
        var gm = f.Run.Manager;
        Assert.Equal(4, gm.listBoss.Count);
        Assert.IsType<Boss0>(f.Boss);
        // All four bosses are in the list, but only the one for this level is active.
        Assert.Equal(new[] { true, false, false, false }, gm.listBoss.Select(b => b!.gameObject.activeSelf));
        Assert.Equal(8f, f.Boss.maxHP);
        Assert.Equal(8f, f.Boss.currentHP);
        Assert.Equal(BossAttackType.ThrowIce, f.Boss.attackType);
        Assert.Equal(new[] { Stand0, Stand1 }, f.Boss.movePositions);
        Assert.Equal(Stand0, f.Boss.transform.position);
        Assert.Contains(f.Boss, gm.shotTargets.All);
        // The manager has one stand object among its children for each of the two move positions.
        Assert.Equal(2, Enumerable.Range(0, gm.transform.childCount).Count(i => gm.transform.GetChild(i).name.StartsWith("BossStand", StringComparison.Ordinal)));
        Assert.True(f.Run.Until(() => f.Boss.protecting, BossBase.OpeningShieldDelay + 0.1f));
        Assert.True(f.Boss.protectionImage!.activeSelf);
    }

    [Fact]
    public void ShotsTakeAPointEachTheFourthSendsTheBossAcrossBehindItsShieldAShotThenDoesNothingAndTheLastHitWins()
    {
        var f = new BossRun(Level);
        f.HoldChains();
        var boss = f.Boss;
        // The opening shield has to rise and fall before the first shot, because a shot into it
        // takes no point and would upset the count.
        Assert.True(f.Run.Until(() => boss.protecting, 3f));
        Assert.True(f.Run.Until(() => !boss.protecting, BossBase.ProtectionTime + 0.1f));
        for (int hit = 1; hit <= 3; hit++)
        {
            f.ShootBoss();
            Assert.Equal(8f - hit, boss.currentHP);
            Assert.Equal(hit, boss.attackedCount);
            Assert.Equal(Stand0, boss.transform.position);
            // The slider shows the share of points left: after the first hit 7 / 8 = 0.875.
            Assert.Equal((8f - hit) / 8f, boss.sliderHP!.value, 3);
        }
        // The fourth hit takes the points to 4 and also moves the boss, raises the shield and sets
        // attackedCount back to 0.
        f.ShootBoss();
        Assert.Equal(4f, boss.currentHP);
        Assert.Equal(Stand1, boss.transform.position);
        Assert.True(boss.protecting);
        Assert.Equal(0, boss.attackedCount);

        f.ShootBoss();
        Assert.Equal(4f, boss.currentHP);

        // Three more hits leave it standing; the fourth, exactly on its last point, kills it.
        boss.RemoveProtection();
        int score = 0;
        for (int hit = 1; hit <= 4; hit++)
        {
            // Read anew before each shot, so after the loop it holds the score from just before
            // the killing hit, and the bonus can be measured against it.
            score = f.Run.Manager.gameScore;
            f.ShootBoss();
            // The points run 3, 2, 1, 0, and the win comes with 0, not before.
            Assert.Equal(4f - hit, boss.currentHP);
            Assert.Equal(hit == 4, f.Run.Manager.win);
        }
        Assert.Equal(GameState.Win, f.Run.Manager.gameState);
        Assert.True(f.Run.Manager.gameScore >= score + BossBase.DeathScore);
        Assert.False(boss.sliderHP!.gameObject.activeSelf);
        Assert.Equal(BossBase.AnimDie, boss.sAnimation!.CurrentAnimationName);
        // Damage after death must change nothing: the points stay at 0 instead of going to -1, and
        // "Die" is logged only once.
        boss.TakeDamage(1);
        Assert.Equal(0f, boss.currentHP);
        Assert.Equal(1, f.Run.Logs.Lines.Count(l => l.Message == "Die"));
    }

    [Fact]
    public void ABoostersStrikeTakesAPointAsAShotDoesAndNoneThroughTheShield()
    {
        var f = new BossRun(Level);
        f.HoldChains();
        var boss = f.Boss;
        Assert.True(f.Run.Until(() => boss.protecting, 3f));
        ((IShotTarget)boss).OnBoosterHit(BoosterType.Lightning);
        Assert.Equal(8f, boss.currentHP);
        // With the shield still up the next two strikes would be stopped as well; without it they
        // take 8 down to 6.
        boss.RemoveProtection();
        ((IShotTarget)boss).OnBoosterHit(BoosterType.Meteorolite);
        ((IShotTarget)boss).OnBoosterHit(BoosterType.Torpedo);
        Assert.Equal(6f, boss.currentHP);
    }

    [Fact]
    public void TheShieldRisesAfterFifteenSecondsWithoutOneAndTheFirstAttackComesAtThreeSecondsThenEveryFifteen()
    {
        // The wait for the shooter could use up the time before the first attack, so it is left
        // out.
        var f = new BossRun(Level, waitForShooter: false);
        f.HoldChains();
        var boss = f.Boss;
        float last = 0f;
        Assert.True(f.Run.Until(() =>
        {
            if (boss.everAttacked) return true;
            // The attack sets the timer back to 0, so its value is saved at each check before
            // that. The last one saved must lie within one frame, 1/60 s, below FirstAttackTime;
            // the extra 1e-4 allows for rounding.
            last = boss.timerAttack;
            return false;
        }, 10f));
        Assert.InRange(last, BossBase.FirstAttackTime - 1f / 60f - 1e-4f, BossBase.FirstAttackTime);
        Assert.Equal(0f, boss.timerAttack);
        Assert.Equal(BossBase.AnimAttack, boss.sAnimation!.CurrentAnimationName);
        Assert.True(f.Run.Until(() => !boss.protecting, BossBase.ProtectionTime + 0.1f));

        // Keeps the attack timer's value from the moment the shield fell, to recognise a later
        // reset.
        float shieldDown = 0f, attack = boss.timerAttack;
        Assert.True(f.Run.Until(() =>
        {
            if (boss.protecting) return true;
            // Saved in the same way as the attack timer above, to catch the last value before the
            // shield rises.
            shieldDown = boss.timerProtecting;
            return false;
        }, BossBase.ProtectRate + 0.1f));
        Assert.InRange(shieldDown, BossBase.ProtectRate - 1f / 60f - 1e-3f, BossBase.ProtectRate);
        // The timer otherwise only grows, so a value under 1 and below the saved one means that
        // another attack has taken place.
        Assert.True(f.Run.Until(() => boss.timerAttack < 1f && boss.timerAttack < attack, BossBase.AttackRate));
    }

    [Fact]
    public void APauseOrAnOpenPanelStopsEveryBossTimer()
    {
        var f = new BossRun(Level);
        f.HoldChains();
        var boss = f.Boss;
        f.Run.Seconds(1f);
        // The four timers are compared as one tuple and without tolerance, so a single frame
        // counted during the pause would fail the test.
        var before = (boss.timerMove, boss.timerAttack, boss.timerProtection, boss.timerProtecting);
        f.Run.Manager.PauseGame();
        f.Run.Seconds(20f);
        Assert.Equal(before, (boss.timerMove, boss.timerAttack, boss.timerProtection, boss.timerProtecting));
        f.Run.Manager.ResumeGame();
        f.Run.Seconds(1f);
        // The chains are still held here, so this also shows that HoldChains does not stop the
        // boss's timers.
        Assert.True(boss.timerMove > before.timerMove);
    }

    [Fact]
    public void TheBossMovesToItsOtherStandEveryTwentySeconds()
    {
        var f = new BossRun(Level);
        f.HoldChains();
        var boss = f.Boss;
        Assert.Equal(Stand0, boss.transform.position);
        Assert.True(f.Run.Until(() => boss.transform.position == Stand1, BossBase.MoveRate + 0.5f));
        // The second move must lead back to the first stand, so the boss goes to and fro between
        // the two.
        Assert.True(f.Run.Until(() => boss.transform.position == Stand0, BossBase.MoveRate + 0.1f));
    }

    [Fact]
    public void ABossLevelIsLostWhenTheChainReachesTheHoleWhileTheBossLives()
    {
        var f = new BossRun(Level);
        var gm = f.Run.Manager;
        // No shot is fired and the chains are not held, so they roll to the hole by themselves;
        // 240 seconds is the limit for that.
        Assert.True(f.Run.Until(() => gm.gameState == GameState.Faild, 240f));
        Assert.False(gm.win);
        Assert.Equal(8f, f.Boss.currentHP);
        Assert.False(f.Boss.IsDead);
    }
}
