/*
 * Runs each booster against small hand-laid chains and checks which balls it takes, what it
 * scores, which targets it hits and when play resumes. Each test builds a BoosterFixture, lays
 * balls front first by path index, starts the booster, then advances time in 60 steps a second.
 * The list of laid balls is copied beforehand, because a booster removes entries from ballsOnPath
 * and later checks still need the original order. Checks are placed just before and just after a
 * booster's duration, so changing a duration or a strike time moves them too.
 */
using System.Numerics;
using Beadline.Balls;
using Beadline.Boosters;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Game.Tests.Balls;

namespace Beadline.Game.Tests.Boosters;

/// <summary>What each booster removes or moves, what it scores and sends, and that the chains stand still while it runs and move again after.</summary>
public class BoosterEffectTests
{
    /// <summary>
    /// "Short" means how far the front has come along the path, not the number of balls, since both
    /// cases lay a single ball. At index 3000 the hammer aims at the front itself; at 5000 it aims
    /// three ball widths of 900 behind, 5000 - 2700 = 2300.
    /// </summary>
    [Theory]
    [InlineData(3000, 3000)]
    [InlineData(5000, 2300)]
    public void TheHammerFallsOnAShortChainsFrontAndThreeBallsBehindALongOnes(int front, int expectedPoint)
    {
        var f = new BoosterFixture();
        var chain = f.Chain(2f, (BallType.Normal, BallColor.Red, front));
        var hammer = new GameObject("H").AddComponent<BoosterHammer>();
        var aim = hammer.AimPoint(chain);
        Assert.Equal(chain.pathPoints[expectedPoint].X, aim.X, 3);
        Assert.Equal(chain.pathPoints[expectedPoint].Y, aim.Y, 3);
    }

    /// <summary>
    /// The eight-ball window counts a stone but does not smash it: with the stone at index 0 the
    /// victims are 1 to 7, seven balls rather than eight. Ice gives no protection here, so ball 2
    /// is listed in spite of its counter of 2.
    /// </summary>
    [Fact]
    public void TheHammerSmashesTheFirstEightBallsIceIncludedAndPassesOverAStone()
    {
        var f = new BoosterFixture();
        var chain = f.Chain(2f, BoosterFixture.Row(12000, 10, stones: 0));
        chain.ballsOnPath[2].iceCounter = 2;
        var hammer = new GameObject("H").AddComponent<BoosterHammer>();
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 7 }, hammer.Victims(chain));

        // A ball more than eight widths behind the front ends the walk early.
        var gappy = f.Chain(-1f, (BallType.Normal, BallColor.Red, 12000), (BallType.Normal, BallColor.Blue, 11100), (BallType.Normal, BallColor.Green, 4000));
        // The walk also stops on distance. The third ball lies 12000 - 4000 = 8000 behind the
        // front, more than eight widths of 900 (7200), while the second is only 900 behind.
        Assert.Equal(new[] { 0, 1 }, hammer.Victims(gappy));
    }

    [Fact]
    public void TheHammerTakesThePathWhoseFrontIsNearerItsEnd()
    {
        var f = new BoosterFixture();
        var first = f.Chain(2f, (BallType.Normal, BallColor.Red, 10000));
        var second = f.Chain(-1f, (BallType.Normal, BallColor.Red, 12000));
        Assert.Same(second, BoosterHammer.ChooseChain(f.Manager.levelInfos));
        // An emptied chain has no front to compare, so the choice must pass over it and fall to
        // the other path.
        second.ballsOnPath.Clear();
        Assert.Same(first, BoosterHammer.ChooseChain(f.Manager.levelInfos));
    }

    /// <summary>
    /// Fourteen balls need both strikes: the first takes the front eight and the second the
    /// remaining six. The checks stand at 0.3 s, 1.1 s and 2.1 s, on either side of the second
    /// strike and of the hammer's 2 s duration.
    /// </summary>
    [Fact]
    public void AHammerStrikesTwiceScores500AndHoldsTheChainsUntilItEnds()
    {
        var f = new BoosterFixture();
        var chain = f.Chain(2f, BoosterFixture.Row(14000, 14));
        var laid = chain.ballsOnPath.ToList();
        int score = f.Manager.gameScore;
        f.Start(BoosterType.Hammer);
        // The score is due at the start, before any time has passed and whatever the strikes go on
        // to hit.
        Assert.Equal(score + PlayerControl.HammerScore, f.Manager.gameScore);
        Assert.False(f.Manager.running);
        Assert.False(f.Shooter.canFire);

        f.Seconds(0.3f);
        Assert.Equal(laid.Skip(8), chain.ballsOnPath);
        f.Seconds(0.8f);
        Assert.Empty(chain.ballsOnPath);
        Assert.Equal(2, f.Run.Played.Count(p => p == "hammer"));
        // The chain is already empty, yet the hammer stays in use until its time is up, so chains
        // and shooter remain held.
        Assert.True(f.Manager.usingHammer);

        f.Seconds(1f);
        Assert.False(f.Manager.IsUsingBooster);
        Assert.True(f.Manager.running);
        Assert.True(f.Shooter.canFire);
        Assert.Null(f.Running<BoosterHammer>());
        Assert.Empty(f.Run.Logs.Errors);
    }

    [Fact]
    public void TheTwisterPullsEveryOtherBallButKeysIntoItsCentreAndRemovesThemOnArrival()
    {
        var f = new BoosterFixture();
        var row = BoosterFixture.Row(12000, 7);
        // Only the type and colour change; the ball keeps its path index, so the row's spacing
        // stays even.
        row[2] = (BallType.Key, BallColor.None, row[2].Item3);
        var chain = f.Chain(2f, row);
        var laid = chain.ballsOnPath.ToList();
        int score = f.Manager.gameScore;
        f.Start(BoosterType.Tweister);

        var twister = f.Running<BoosterTwister>()!;
        // Every other ball from the front means 0, 2, 4 and 6. Ball 2 is the key and is skipped
        // without a neighbour taking its place, which leaves 0, 4 and 6.
        Assert.Equal(new[] { laid[0], laid[4], laid[6] }, twister.Taken);
        Assert.Equal(new[] { laid[1], laid[2], laid[3], laid[5] }, chain.ballsOnPath);
        // Taken balls leave the chain at once but are destroyed only when they reach the centre,
        // so for a while they exist off the path.
        Assert.All(twister.Taken, b => Assert.False(b.isOnPath));
        Assert.Equal(score + PlayerControl.TwisterScore, f.Manager.gameScore);
        Assert.Contains("twister", f.Run.Played);

        // The farthest ball is about 6.7 units from the shooter: it arrives within a second.
        f.Seconds(1.05f);
        Assert.All(twister.Taken, b => Assert.Contains(b, f.Run.Destroyed));
        Assert.True(f.Manager.usingTwister);
        // 1.05 s and 1.2 s add up to 2.25 s, just past the twister's 2.2 s duration.
        f.Seconds(1.2f);
        Assert.False(f.Manager.IsUsingBooster);
        Assert.True(f.Manager.running);
    }

    [Fact]
    public void TheMeteorsFallOnEachNinthOfThePlayfieldAndAllLandBeforeTheShowerEnds()
    {
        var f = new BoosterFixture();
        var target = new TestShotTarget(new Vector3(0.2f, 0.2f, 0f));
        // Lies in the top left corner, far from the centre target, to show that a shower covering
        // all nine cells still hits only what is near a landing point.
        var flowerFar = new TestShotTarget(new Vector3(-9.5f, 5.8f, 0f));
        f.Manager.shotTargets.Add(target);
        f.Manager.shotTargets.Add(flowerFar);
        var chain = f.Chain(0.2f, BoosterFixture.Row(10000, 3));
        var laid = chain.ballsOnPath.ToList();
        f.Start(BoosterType.Meteorolite);
        var shower = f.Running<BoosterMeteorolite>()!;

        // Sorts each landing point into a 3 by 3 grid split at x = -3 and 3 and at y = 2 and -2; a
        // point at (-5, 3) becomes column 0, row 0. Nine distinct pairs prove that no cell is
        // missed or used twice.
        var cells = shower.targetPositions.Select(p => (Col: p.X < -3f ? 0 : p.X > 3f ? 2 : 1, Row: p.Y > 2f ? 0 : p.Y < -2f ? 2 : 1)).ToList();
        Assert.Equal(9, cells.Distinct().Count());
        Assert.Equal(9, shower.delays.Count);
        Assert.All(shower.delays, d => Assert.InRange(d, 0.1f, 0.3f));
        // The shower lengthens its 1.4 s base by the sum of its random gaps. Nine gaps of 0.1 to
        // 0.3 s give a total between 2.3 and 4.1 s, so the test reads the gaps instead of assuming
        // a fixed time.
        Assert.Equal(1.4f + shower.delays.Sum(), shower.delay, 3);

        f.Seconds(shower.delays.Take(8).Sum() + 0.55f);
        Assert.Equal(9, shower.Landed);
        Assert.Equal(9, f.Run.Played.Count(p => p == "meteorolite"));
        // Compares the whole list of hits, so a second meteor striking the same target would fail
        // here.
        Assert.Equal(new[] { BoosterType.Meteorolite }, target.BoosterHits);
        Assert.Empty(flowerFar.BoosterHits);
        Assert.All(laid, b => Assert.Contains(b, f.Run.Destroyed));
        Assert.True(f.Manager.usingMeteorolite);

        f.Seconds(1f);
        Assert.False(f.Manager.IsUsingBooster);
        Assert.True(f.Shooter.canFire);
    }

    [Fact]
    public void TheLightningStrikesAlongTheAimIceAbsorbsItAndTheTargetIsStruckOnce()
    {
        var f = new BoosterFixture();
        var target = new TestShotTarget(new Vector3(0f, 4f, 0f));
        var aside = new TestShotTarget(new Vector3(5f, 4f, 0f));
        f.Manager.shotTargets.Add(target);
        f.Manager.shotTargets.Add(aside);
        // A chain along y = 2 whose balls at x ≈ 0 lie in the strike fired straight up.
        var chain = f.Chain(2f, (BallType.Normal, BallColor.Red, 9800), (BallType.Normal, BallColor.Blue, 9200), (BallType.Normal, BallColor.Green, 5000));
        var laid = chain.ballsOnPath.ToList();
        laid[1].iceCounter = 1;
        int shots = f.Run.Shots;
        f.Start(BoosterType.Lightning);
        Assert.False(f.Manager.running);
        // Lightning holds the chains but leaves the shooter free, because the player still has to
        // aim and release the strike. Firing is blocked only once the strike has gone off.
        Assert.True(f.Shooter.canFire);
        Assert.NotNull(f.Shooter.ball!.transform.Find(PlayerControl.LightningChildName));

        f.Run.Fire(new Vector3(0f, 5f, 0f));
        Assert.Contains(laid[0], f.Run.Destroyed);
        Assert.DoesNotContain(laid[1], f.Run.Destroyed);
        // The ice takes the hit in place of the ball: its counter drops from 1 to 0 and the ball
        // stays, although its unfrozen neighbour in the same strike is destroyed.
        Assert.Equal(0, laid[1].iceCounter);
        Assert.DoesNotContain(laid[2], f.Run.Destroyed);
        Assert.Equal(new[] { BoosterType.Lightning }, target.BoosterHits);
        Assert.Empty(aside.BoosterHits);
        Assert.Equal(shots + 1, f.Run.Shots);
        Assert.Contains("lightning", f.Run.Played);
        Assert.False(f.Shooter.canFire);

        f.Seconds(1.1f);
        Assert.False(f.Manager.IsUsingBooster);
        Assert.True(f.Manager.running);
        Assert.Equal(BallType.Normal, f.Shooter.ball!.type);
        f.Seconds(0.3f);
        Assert.True(f.Shooter.canFire);
    }

    /// <summary>
    /// A combo reaches the strike through the shooter alone, with no UseBooster call on the
    /// manager. The strike must still clear the ball, end after its second and leave the chains
    /// running.
    /// </summary>
    [Fact]
    public void AComboOfFourFiresARealStrikeFromTheShooter()
    {
        var f = new BoosterFixture();
        var chain = f.Chain(2f, (BallType.Normal, BallColor.Red, 9500));
        f.Shooter.SetCombo(4);
        Assert.True(f.Shooter.usingLightning);
        f.Run.Fire(new Vector3(0f, 5f, 0f));
        Assert.Empty(chain.ballsOnPath);
        Assert.NotNull(f.Running<BoosterLightning>());
        f.Seconds(1.1f);
        Assert.Null(f.Running<BoosterLightning>());
        Assert.True(f.Manager.running);
    }

    [Fact]
    public void TheTorpedoIsAimedFiredBurnsEachBallOnceAndEndsAfterItsFlight()
    {
        var f = new BoosterFixture();
        var target = new TestShotTarget(new Vector3(0f, 1.5f, 0f));
        f.Manager.shotTargets.Add(target);
        var near = f.Chain(-1.5f, (BallType.Normal, BallColor.Red, 9500), (BallType.Stone, BallColor.None, 8600));
        // Beyond the fire balls' reach: 0.46 s at 15 units a second, plus the burn radius.
        var far = f.Chain(5.2f, (BallType.Normal, BallColor.Blue, 9500));
        var laid = near.ballsOnPath.ToList();
        f.Shooter.UserFireBalls();
        var torpedo = f.Running<BoosterTorpedo>()!;
        Assert.False(f.Shooter.canFire);
        // The torpedo holds the shooter but does not count as a booster in use, so IsUsingBooster
        // cannot tell whether one is active.
        Assert.False(f.Manager.IsUsingBooster);

        f.Run.Tap(new Vector3(0f, 5f, 0f));
        Assert.True(torpedo.shooting);
        Assert.Contains("fireBall", f.Run.Played);
        f.Seconds(0.15f);
        Assert.Contains(laid[0], torpedo.listHittedBalls);
        // The list holds a ball once however many fire balls pass over it. The stone in the same
        // chain is not entered and survives to the end.
        Assert.Single(torpedo.listHittedBalls);
        Assert.Contains(laid[0], f.Run.Destroyed);

        f.Seconds(0.15f);
        Assert.Equal(new[] { BoosterType.Torpedo }, target.BoosterHits);
        // The three waits total 0.55 s, past the 0.46 s flight, so the torpedo object must be gone
        // and the shooter free again.
        f.Seconds(0.25f);
        Assert.Single(far.ballsOnPath);
        Assert.False(Object.Exists(torpedo));
        Assert.True(f.Shooter.canFire);
        Assert.DoesNotContain(laid[1], f.Run.Destroyed);
        Assert.Empty(f.Run.Logs.Errors);
    }

    [Fact]
    public void TheFireArrowModeGivesFiveShotsThatEachDestroyTheBallTheyHit()
    {
        var f = new BoosterFixture();
        var chain = f.Chain(2f, BoosterFixture.Row(9500, 6));
        var laid = chain.ballsOnPath.ToList();
        f.Start(BoosterType.Laser);
        // Unlike the timed boosters on the bar, the fire arrow lets the chains keep moving while
        // it is in use.
        Assert.True(f.Manager.running);
        for (int k = 0; k < PlayerControl.LaserShots; k++)
        {
            Assert.Equal(BallType.Laser, f.Shooter.ball!.type);
            // The front ball is looked up anew for each shot, since the previous one was destroyed
            // and the chain has moved. The 0.6 s wait lets the shot land and the next ball load.
            var target = chain.ballsOnPath[0].Position;
            f.Run.Fire(target);
            f.Seconds(0.6f);
        }
        // Five of the six laid balls are gone, one for each shot, so an arrow must neither miss
        // nor take a neighbour with it.
        Assert.Equal(5, laid.Count(b => f.Run.Destroyed.Contains(b)));
        Assert.False(f.Manager.usingLaser);
        Assert.Equal(BallType.Normal, f.Shooter.ball!.type);
    }
}
