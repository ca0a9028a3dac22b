/*
 * These tests load a shipped boss level through BossRun, call the boss's Attack directly and read
 * the outcome from the balls, beams and thrown balls in the scene. The ice and vine tests first
 * limit the possible targets with KeepPlain, so the expected number of hits is known. The throwing
 * tests follow the ball until it has joined a chain, or draw many throws to see their colours. The
 * last two leave Attack out and check the opening shield and which balls may hit the boss.
 */
using Beadline.Balls;
using Beadline.Bosses;
using Beadline.Core;
using Beadline.Engine;

namespace Beadline.Game.Tests.Bosses;

/// <summary>
/// Each boss's attack on the chains of its shipped level, held still: ice (20), vines (40), a
/// thrown ball (130) and a thrown lava ball (140); with plain balls to spoil, with only one, and
/// with none.
/// </summary>
public class BossAttackTests
{
    /// <summary>
    /// Uses BossRun's default wait for a ready shooter, then stops the chains, so that targets do
    /// not roll on between an attack and the checks on it.
    /// </summary>
    private static BossRun Held(int level)
    {
        var f = new BossRun(level);
        f.HoldChains();
        return f;
    }

    /// <summary>
    /// Builds a new list over all chains on each call, so a ball that joined after an earlier call
    /// is found by the next one.
    /// </summary>
    private static List<Ball> Balls(BossRun f) => f.Run.Manager.levelInfos.SelectMany(c => c.ballsOnPath).ToList();

    /// <summary>Leaves <paramref name="plain"/> plain balls on the chains; every other ball gets a cover.</summary>
    private static void KeepPlain(BossRun f, int plain)
    {
        int left = plain;
        foreach (var b in Balls(f))
        {
            // Old ice and vines are cleared so that those counted after an attack come from that
            // attack.
            b.iceCounter = 0;
            b.hasVine = false;
            // The count drops only for normal balls, because the type is tested first. With plain
            // = 1 the first normal ball sees 1 > 0 and stays bare; the next sees 0 > 0 and is
            // covered.
            if (b.type == BallType.Normal && left-- > 0) continue;
            b.hasCover = true;
        }
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(1, true)]
    [InlineData(40, false)]
    public void TheIceBossFreezesOnePlainBallUnderTwoLayersAndWithoutOneOnlyPlaysItsAnimation(int plain, bool alreadyIced)
    {
        var f = Held(20);
        KeepPlain(f, plain);
        if (alreadyIced) Balls(f).First(b => !b.hasCover).iceCounter = 1;

        f.Boss.Attack();

        var iced = Balls(f).Where(b => b.iceCounter > 0).ToList();
        Assert.Equal(plain > 0 ? 1 : 0, iced.Count);
        // The ball that began with one layer must also end at exactly IceLayers, not at one more.
        Assert.All(iced, b => Assert.Equal(Boss0.IceLayers, b.iceCounter));
        Assert.Equal(BossBase.AnimAttack, f.Boss.sAnimation!.CurrentAnimationName);
        var beam = Object.FindObjectsOfType<BossBeam>().ToList();
        Assert.Equal(plain > 0 ? 1 : 0, beam.Count);
        // The beam has to span the distance from the boss to the very ball that was iced.
        if (plain > 0) Assert.Equal(BossAim.Distance2D(f.Boss.transform.position, iced[0].Position), beam[0].Length, 3);
        Assert.Empty(f.Run.Logs.Errors);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(40, 2)]
    public void TheVineBossBindsTwoPlainBallsOrAsManyAsThereAre(int plain, int bound)
    {
        var f = Held(40);
        KeepPlain(f, plain);

        f.Boss.Attack();

        // Two different balls must be chosen: the same ball bound twice would count once and fail
        // the row with 40.
        Assert.Equal(bound, Balls(f).Count(b => b.hasVine));
        Assert.Equal(bound, Object.FindObjectsOfType<BossBeam>().Count);
        Assert.Empty(f.Run.Logs.Errors);
    }

    [Theory]
    [InlineData(130, BallType.Normal)]
    [InlineData(140, BallType.Lava)]
    public void TheThrowingBossesThrowABallThatJoinsAChainWithoutAMatchAndCannotHurtThem(int level, BallType kind)
    {
        var f = Held(level);
        int score = f.Run.Manager.gameScore;

        f.Boss.Attack();

        var thrown = Object.FindObjectsOfType<Ball>().Single(b => b.isFromBoss);
        Assert.Equal(BossThrow.ThrownBallName, thrown.name);
        Assert.True(thrown.isShootedBall);
        Assert.Equal(kind, thrown.type);
        if (kind == BallType.Lava) Assert.Equal(BallColor.None, thrown.color);
        else Assert.Contains(thrown.color, BossThrow.ThrownColors);
        // The boss is immune while isFromBoss is set; the flag is cleared once the ball has
        // settled in a chain.
        Assert.False(f.Boss.IsHittableBy(thrown));

        // Being on the path is not enough, since the ball may still be inserting itself there.
        Assert.True(f.Run.Until(() => thrown.isOnPath && !thrown.isInserting, 3f));
        Assert.False(thrown.isFromBoss);
        Assert.Contains(thrown, Balls(f));
        Assert.Equal(score, f.Run.Manager.gameScore);
        Assert.Equal(f.Boss.maxHP, f.Boss.currentHP);
    }

    [Fact]
    public void AThrownBallOfTheBallBossIsAlwaysBlueGreenOrRedInALevelOfMoreColours()
    {
        var f = Held(130);
        // With three colours or fewer in the level, the check on the thrown colours would show
        // nothing.
        Assert.True(f.Run.Manager.levelData!.colorNum > 3);
        var colours = new HashSet<BallColor>();
        for (int i = 0; i < 30; i++)
        {
            var ball = BossThrow.Throw(f.Run.Manager, f.Boss.transform.position, f.Boss.transform.position + new System.Numerics.Vector3(0f, 1f, 0f), BossAttackType.ThrowBall)!;
            colours.Add(ball.color);
            Object.Destroy(ball.gameObject);
        }
        Assert.Subset(BossThrow.ThrownColors.ToHashSet(), colours);
        // All three colours must turn up in 30 throws. If the draws are even, the chance of
        // missing one is about 3 × (2/3)^30, or 1.6 in 100,000.
        Assert.Equal(3, colours.Count);
    }

    [Fact]
    public void WithEmptyChainsNoAttackFindsATarget()
    {
        var f = Held(130);
        foreach (var chain in f.Run.Manager.levelInfos) chain.ballsOnPath.Clear();
        Assert.Null(BossTargets.RandomBall(f.Run.Manager.levelInfos));
        Assert.Null(BossTargets.RandomNormalBall(f.Run.Manager.levelInfos));
        f.Boss.Attack();
        Assert.DoesNotContain(Object.FindObjectsOfType<Ball>(), b => b.isFromBoss);
        // The attack timer stands at zero even though nothing was thrown.
        Assert.Equal(0f, f.Boss.timerAttack);
    }

    [Theory]
    [InlineData(120, false)]
    [InlineData(130, true)]
    public void TheBallBossOpensWithoutItsShieldOnlyOnTheBossTutorialsLevel(int level, bool shielded)
    {
        // Waiting for the shooter would put the check at some later moment instead of just after
        // the opening delay.
        var f = new BossRun(level, waitForShooter: false);
        f.HoldChains();
        f.Run.Seconds(BossBase.OpeningShieldDelay + 0.1f);
        Assert.IsType<Boss2>(f.Boss);
        Assert.Equal(shielded, f.Boss.protecting);
    }

    [Theory]
    [InlineData(BallType.Normal, false, true)]
    [InlineData(BallType.Bomb, false, false)]
    [InlineData(BallType.Energy, false, true)]
    [InlineData(BallType.Normal, true, false)]
    public void ShotsOfThePlayerHitTheBossButBombsAndItsOwnBallsDoNot(BallType type, bool fromBoss, bool hits)
    {
        var f = Held(20);
        var ball = Object.Instantiate(f.Run.Manager.ball!).GetComponent<Ball>()!;
        ball.Init(type, BallColor.Red);
        // The first and last rows differ in this flag alone, so it must be enough by itself to
        // rule out a hit.
        ball.isFromBoss = fromBoss;
        Assert.Equal(hits, f.Boss.IsHittableBy(ball));
        Object.Destroy(ball.gameObject);
    }
}
