/*
 * Checks how a ball joins a chain: the list position and path index it gets, which balls are
 * marked to move, and where they stand once it has landed. Many tests build a stopped chain with
 * Held, insert with h.Shoot and then advance frames with h.Step. Asserts placed before the first
 * step cover what the insertion itself decides; those after it cover the glide. Path indices grow
 * towards the front, ballsOnPath runs front first, ballsForward and ballsBackward run rear first,
 * and touching balls are 900 indices apart.
 */
using System.Numerics;
using Beadline.Balls;
using Beadline.Core;
using Beadline.Engine;

namespace Beadline.Game.Tests.Chains;

/// <summary>Side and slot of a shot, the 13-frame glide, and what it pushes. The chain is held (Stop power-up) so only the insertion moves balls.</summary>
public class InsertionTests
{
    /// <summary>
    /// Lays normal balls at the given indices, front first, then stops the chain. The returned
    /// chain and balls are live objects, so tests read their state again after each step.
    /// </summary>
    private static (ChainHarness h, Beadline.Chains.LevelPathControl chain, List<Ball> balls) Held(params int[] indices)
    {
        var h = new ChainHarness();
        var chain = h.AddChain();
        // The two colours alternate, so neighbours always differ and a single shot can touch at
        // most one ball of its own colour. That keeps matches out of the position tests.
        var kinds = indices.Select((_, k) => (BallType.Normal, (BallColor)(k % 2 == 0 ? 0 : 1))).ToArray();
        var balls = h.Lay(chain, kinds, indices);
        h.Manager.isStopped = true;
        return (h, chain, balls);
    }

    [Fact]
    public void InFrontOfAMiddleBallTheShotTakesTheSlotOfTheBallAhead()
    {
        // The slot is 6100 + 900 = 7000, already held by balls[0], so that ball alone is marked to
        // move forward. The balls behind the shot keep their indices.
        var (h, chain, balls) = Held(7000, 6100, 5200);
        var shot = h.Shoot(BallColor.Red, balls[1], ahead: true);

        Assert.Equal(7000, shot.indexInPathArray);
        Assert.Equal(1, chain.ballsOnPath.IndexOf(shot));
        Assert.Equal(new[] { balls[0] }, chain.ballsForward);
        Assert.True(shot.isInserting);
        Assert.Equal(20f, balls[0].stepsOfMoving);

        // Each frame adds 0.08 to the glide: twelve frames give 0.96, and the thirteenth passes 1
        // and lands the shot.
        h.Step(13);
        Assert.False(shot.isInserting);
        Assert.True(shot.isOnPath);
        Assert.Equal(new[] { 7900, 7000, 6100, 5200 }, ChainHarness.Indices(chain));
        Assert.Empty(chain.ballsForward);
    }

    [Fact]
    public void BehindTheRearBallTheShotTakesItsSlotAndPushesTheRunForward()
    {
        // Behind a ball the shot takes that ball's own index, here 5200, instead of 5200 - 900.
        // All three balls therefore have to move up by 900.
        var (h, chain, balls) = Held(7000, 6100, 5200);
        var shot = h.Shoot(BallColor.Red, balls[2], ahead: false);

        Assert.Equal(5200, shot.indexInPathArray);
        Assert.Equal(3, chain.ballsOnPath.IndexOf(shot));
        // The push list starts with the ball nearest the shot, hence the reversed order.
        Assert.Equal(balls.AsEnumerable().Reverse(), chain.ballsForward);

        h.Step(13);
        Assert.Equal(new[] { 7900, 7000, 6100, 5200 }, ChainHarness.Indices(chain));
    }

    [Fact]
    public void InFrontOfTheFrontBallTheShotBecomesTheNewFrontAndPushesNothing()
    {
        // The slot is 7000 + 900 = 7900. With no ball ahead of it there is nothing to push.
        var (h, chain, balls) = Held(7000, 6100);
        var shot = h.Shoot(BallColor.Red, balls[0], ahead: true);

        Assert.Equal(7900, shot.indexInPathArray);
        Assert.Same(shot, chain.ballsOnPath[0]);
        Assert.Empty(chain.ballsForward);
        h.Step(13);
        Assert.Equal(new[] { 7900, 7000, 6100 }, ChainHarness.Indices(chain));
    }

    [Fact]
    public void AtTheLastPathPointTheFrontSlotIsLimitedToThePath()
    {
        var h = new ChainHarness();
        var chain = h.AddChain();
        int last = chain.pathPoints.Count - 1;
        // One diameter ahead of this ball would be last + 600, beyond the array, so the slot is
        // cut back to the last index.
        var front = h.LayRun(chain, last - 300, 900, BallColor.Blue)[0];
        h.Manager.isStopped = true;
        var shot = h.Shoot(BallColor.Red, front, ahead: true);
        Assert.Equal(last, shot.indexInPathArray);
    }

    [Fact]
    public void ShotExactlyBetweenTheTwoNeighbourPointsGoesInFront()
    {
        // This shot is built by hand because the test needs an exact position. Indices 6101 and
        // 6099 are the points on either side of balls[1], and a tie between them must choose the
        // front side.
        var (h, chain, balls) = Held(7000, 6100, 5200);
        var shot = Object.Instantiate(h.Manager.ball!).GetComponent<Ball>()!;
        shot.Init(BallType.Normal, BallColor.Red);
        var ahead = chain.pathPoints[6101];
        var behind = chain.pathPoints[6099];
        shot.Position = new Vector3((ahead.X + behind.X) / 2f, (ahead.Y + behind.Y) / 2f - 0.4f, 0f);
        // InsertBallIntoPath is called directly here, so the hit point has to be set first, as no
        // flight has recorded it.
        shot.hiitedPosition = shot.Position;

        shot.InsertBallIntoPath(balls[1]);

        Assert.Equal(1, chain.ballsOnPath.IndexOf(shot));
        Assert.Equal(7000, shot.indexInPathArray);
    }

    [Fact]
    public void FrontSlotTouchingABallTwoDiametersAheadMarksNothingYetTheGlideLaysItOut()
    {
        // The slot 7000 is exactly 900 behind the ball at 7900. They only touch once the shot has
        // landed, so the insertion marks no ball to push.
        var (h, chain, balls) = Held(7900, 6100, 5200);
        var shot = h.Shoot(BallColor.Red, balls[1], ahead: true);

        Assert.Equal(7000, shot.indexInPathArray);
        Assert.Empty(chain.ballsForward);

        var gaps = new List<int>();
        for (int f = 0; f < 13; f++)
        {
            h.Step(1);
            gaps.Add(balls[0].indexInPathArray - shot.indexInPathArray);
        }
        // The distance starts at 0.08 × 900 = 72 and must grow every frame up to 900. At the end
        // balls[0] stands at its starting index again.
        Assert.Equal(72, gaps[0]);
        Assert.True(gaps.Zip(gaps.Skip(1)).All(g => g.Second > g.First));
        Assert.Equal(900, gaps[^1]);
        Assert.Equal(7900, balls[0].indexInPathArray);
    }

    [Fact]
    public void DuringTheGlideTheRunAheadIs899ApartAndAfterwards900()
    {
        // Balls 0 to 2 are laid out ahead of the shot, whose slot is 7000. The nearest one leads
        // by the glide's share of a diameter, for example 360 indices at frame 5.
        var (h, chain, balls) = Held(8800, 7900, 7000, 6100);
        var shot = h.Shoot(BallColor.Red, balls[3], ahead: true);

        for (int f = 1; f <= 12; f++)
        {
            h.Step(1);
            Assert.True(shot.isInserting);
            Assert.Equal(899, balls[1].indexInPathArray - balls[2].indexInPathArray);
            Assert.Equal(899, balls[0].indexInPathArray - balls[1].indexInPathArray);
            // The diameter is slightly below 900 as a float, and the range of one index either way
            // absorbs rounding. At frame 12 the lead is about 864.
            int lead = (int)MathF.Round(899.99994f * (0.08f * f), MidpointRounding.ToEven);
            Assert.InRange(balls[2].indexInPathArray - shot.indexInPathArray, lead - 1, lead + 1);
        }
        h.Step(1);
        Assert.False(shot.isInserting);
        Assert.Equal(new[] { 9700, 8800, 7900, 7000, 6100 }, ChainHarness.Indices(chain));
    }

    [Fact]
    public void GlidingBallMovesFromItsHitPointToItsSlotDrawnInFront()
    {
        // Position is where the ball is drawn and position is its place on the path. After one
        // frame 92% of the way back to the hit point is left.
        var (h, chain, balls) = Held(7000, 6100, 5200);
        var shot = h.Shoot(BallColor.Red, balls[1], ahead: true);
        var hit = shot.hiitedPosition;
        h.Step(1);
        var expected = shot.position + (hit - shot.position) * (1f - 0.08f);
        Assert.Equal(expected.X, shot.Position.X, 3);
        Assert.Equal(expected.Y, shot.Position.Y, 3);
        // The z offset of 0.01 applies only while gliding; after landing both positions must be
        // equal.
        Assert.Equal(expected.Z - 0.01f, shot.Position.Z, 3);
        h.Step(12);
        Assert.Equal(shot.position, shot.Position);
    }

    [Fact]
    public void TwoShotsGlideAtTheSameTimeEachForThirteenFrames()
    {
        // Each shot keeps its own progress. The first starts one frame earlier, so after 13 steps
        // in total it has landed while the second stands at 0.96.
        var (h, chain, balls) = Held(9000, 8100, 7200, 6300, 5400);
        var first = h.Shoot(BallColor.Red, balls[4], ahead: false);
        h.Step(1);
        var second = h.Shoot(BallColor.Yellow, balls[0], ahead: true);
        Assert.Equal(new[] { first, second }, chain.insertingBalls);

        h.Step(12);
        Assert.False(first.isInserting);
        Assert.True(second.isInserting);
        h.Step(1);
        Assert.False(second.isInserting);
        Assert.Empty(chain.insertingBalls);
    }

    [Fact]
    public void ShotPlacedNextToAnIcedBallOfItsColourCracksOneLayerOnLanding()
    {
        // The red shot lands between an iced red and an iced blue ball. No frame is stepped, so
        // the crack and its 20 points come from the insertion, not from the end of the glide.
        var h = new ChainHarness();
        var chain = h.AddChain();
        var balls = h.LayRun(chain, 7000, 900, BallColor.Red, BallColor.Blue, BallColor.Red);
        balls[0].iceCounter = 2;
        balls[1].iceCounter = 2;
        h.Manager.isStopped = true;

        h.Shoot(BallColor.Red, balls[1], ahead: true);

        Assert.Equal(1, balls[0].iceCounter);
        Assert.Equal(2, balls[1].iceCounter);
        Assert.Equal(20, h.Manager.gameScore);
    }

    [Fact]
    public void BossThrownBallFliesInAndGlidesInWithoutAMatchTest()
    {
        // No shooter in this scene: a thrown ball flies by itself.
        var h = new ChainHarness();
        var chain = h.AddChain();
        var balls = h.LayRun(chain, 7000, 900, BallColor.Red, BallColor.Red);
        h.Manager.isStopped = true;
        var shot = Object.Instantiate(h.Manager.ball!).GetComponent<Ball>()!;
        shot.Init(BallType.Normal, BallColor.Red);
        shot.isFromBoss = true;
        // Index 5800 is 300 behind the rear ball, so the downward flight meets the chain at its
        // rear end.
        var p = chain.pathPoints[5800];
        shot.Position = new Vector3(p.X, p.Y + 3f, 0f);
        shot.fireDirection = -Vector3.UnitY;
        shot.isShootedBall = true;

        for (int f = 0; f < 120 && shot.isShootedBall; f++) h.Step();
        Assert.False(shot.isShootedBall);
        Assert.Contains(shot, chain.ballsOnPath);
        // The glide needs 13 frames, and the extra one gives a late removal time to show. Three
        // reds now touch, yet none may go, and isFromBoss is cleared.
        h.Step(14);

        Assert.False(shot.isFromBoss);
        Assert.Equal(3, chain.ballsOnPath.Count);
        Assert.Empty(h.Destroyed);
    }

    [Fact]
    public void ShotIntoAPulledBackSegmentJoinsThePullBack()
    {
        var h = new ChainHarness();
        var chain = h.AddChain();
        // Both ends of the gap are red, which starts a pull-back of the front pair even though the
        // chain is stopped.
        var front = h.LayRun(chain, 12000, 900, BallColor.Blue, BallColor.Red);
        h.LayRun(chain, 3000, 900, BallColor.Red);
        h.Manager.isStopped = true;
        h.Step(2);
        Assert.Equal(new[] { front[1], front[0] }, chain.ballsBackward);

        // The shot becomes the new rear of the moving segment, so it goes first in ballsBackward.
        // Its green colour differs from the red across the gap, but the pull-back goes on.
        var behind = h.Shoot(BallColor.Green, front[1], ahead: false);
        Assert.Equal(new[] { behind, front[1], front[0] }, chain.ballsBackward);
        Assert.False(behind.isForwarding);
        Assert.Empty(chain.ballsForward);
    }

    [Fact]
    public void ShotRemovedWhileGlidingStopsGlidingAndTheRunCloses()
    {
        // The shot is eliminated after 5 of its 13 frames. It must leave insertingBalls, and the
        // remaining glide must not end in a match test on a ball that is gone.
        var (h, chain, balls) = Held(7000, 6100, 5200);
        var shot = h.Shoot(BallColor.Red, balls[1], ahead: true);
        h.Step(5);
        shot.OnEliminate(true);
        h.Step(2);

        Assert.Empty(chain.insertingBalls);
        Assert.DoesNotContain(h.Logs.Lines, l => l.Message.Contains("CheckEliminate", StringComparison.Ordinal));
        Assert.Equal(new[] { balls[0], balls[1], balls[2] }, chain.ballsOnPath);
    }
}
