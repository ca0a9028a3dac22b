/*
 * Checks the recoil of chain balls: its pace and length, how it spreads, and what it does at the
 * path's start and to a gliding shot. Each test lays balls at exact indices, starts a recoil
 * directly through CheckSameColorBouncing or CheckEliminateBouncing, and then steps frames. Where
 * isStopped is set, the chain's own drive is off and index changes come from the recoil alone. The
 * tests share ChainMotionTests.Ticks for waiting on a condition.
 */
using Beadline.Core;

namespace Beadline.Game.Tests.Chains;

public class BounceTests
{
    [Fact]
    public void BounceMovesBack125PointsAFrameForNineFrames()
    {
        var h = new ChainHarness(movingSpeed: 25);
        var chain = h.AddChain();
        var balls = h.LayRun(chain, 8000, 900, BallColor.Red, BallColor.Green);
        h.Manager.isStopped = true;
        chain.CheckSameColorBouncing(1);
        Assert.Equal(new[] { balls[1], balls[0] }, chain.ballsBounce);

        var deltas = new List<int>();
        while (chain.ballsBounce.Count > 0 && deltas.Count < 30)
        {
            int before = balls[1].indexInPathArray;
            h.Step(1);
            deltas.Add(before - balls[1].indexInPathArray);
        }

        // Nine frames of 125 points make 1125 points in all; the cap of 30 in the loop only stops
        // a recoil that never ends.
        Assert.Equal(Enumerable.Repeat(125, 9), deltas);
        Assert.Equal(1f, balls[1].stepsOfMoving);
        Assert.Equal(0f, balls[1].bounceTimer);
        Assert.Equal(900, balls[0].indexInPathArray - balls[1].indexInPathArray);
    }

    [Fact]
    public void BounceSpreadsToATouchingBallBehind()
    {
        var h = new ChainHarness();
        var chain = h.AddChain();
        var balls = h.LayRun(chain, 9000, 900, BallColor.Red, BallColor.Green);
        // The gap is 8100 - 7000 = 1100 points, 200 more than touching distance, so the rear part
        // is not caught up in the first frame.
        var behind = h.LayRun(chain, 7000, 900, BallColor.Blue, BallColor.Yellow);
        h.Manager.isStopped = true;
        chain.CheckEliminateBouncing(0);
        Assert.Equal(2, chain.ballsBounce.Count);

        h.Step(1);
        Assert.DoesNotContain(behind[0], chain.ballsBounce);
        h.Step(1);

        Assert.Contains(behind[0], chain.ballsBounce);
        Assert.Equal(balls[1].indexInPathArray - 900, behind[0].indexInPathArray);
        // With an equal timer the caught ball stops together with the one that hit it, and the
        // spacing of 900 holds.
        Assert.Equal(balls[1].bounceTimer, behind[0].bounceTimer);
        Assert.False(behind[0].isForwarding);
        Assert.Equal(10f, behind[0].stepsOfMoving);
    }

    [Fact]
    public void BouncingRearBallPushedOffTheStartIsParkedAndReleasedBeforeNewBalls()
    {
        var h = new ChainHarness();
        var chain = h.AddChain();
        var balls = h.LayRun(chain, 1100, 900, BallColor.Green, BallColor.Red);
        h.SpawnList(chain, BallColor.Blue);
        // Zero released so far leaves the blue ball of the spawn list still to come, competing
        // with the parked red one.
        chain.countOfCreatedBalls = 0;
        chain.CheckEliminateBouncing(1);

        h.Step(2);
        // The red ball started at index 200, so the recoil takes it below 0; it leaves the bounce
        // list and waits, inactive, in ballsCreated.
        Assert.Equal(new[] { balls[1] }, chain.ballsCreated);
        Assert.Empty(chain.ballsBounce);
        Assert.False(balls[1].gameObject.activeSelf);

        Assert.True(ChainMotionTests.Ticks(h, () => chain.ballsOnPath.Count == 3, 300));
        Assert.Equal(new[] { BallColor.Green, BallColor.Red, BallColor.Blue }, ChainHarness.Colors(chain));
    }

    [Fact]
    public void WhileTheRearBallBouncesNothingIsReleased()
    {
        var h = new ChainHarness();
        var chain = h.AddChain();
        // At 3000 the rear ball is more than three spacings from the start, so it is the recoil
        // and not lack of room that holds the blue ball back.
        var rear = h.LayRun(chain, 3000, 900, BallColor.Green)[0];
        h.SpawnList(chain, BallColor.Blue);
        chain.countOfCreatedBalls = 0;
        chain.CheckEliminateBouncing(0);
        h.Step(3);
        Assert.Single(chain.ballsOnPath);
        Assert.True(ChainMotionTests.Ticks(h, () => chain.ballsOnPath.Count == 2, 30));
        Assert.Same(rear, chain.ballsOnPath[0]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AShotGlidingIntoARecoilingPartKeepsTheChainInOrder(bool ahead)
    {
        var h = new ChainHarness();
        var chain = h.AddChain();
        var balls = h.LayRun(chain, 9000, 900, BallColor.Red, BallColor.Green, BallColor.Blue, BallColor.Yellow, BallColor.Red, BallColor.Green);
        h.Manager.isStopped = true;
        chain.CheckSameColorBouncing(2);
        h.Step(1);
        // The yellow shot can at most make a pair with the yellow ball behind balls[2], so nothing
        // is eliminated and seven balls must remain.
        var shot = h.Shoot(BallColor.Yellow, balls[2], ahead);

        int front = balls[0].indexInPathArray;
        for (int f = 0; f < 30; f++)
        {
            h.Step(1);
            var at = ChainHarness.Indices(chain);
            for (int k = 0; k + 1 < at.Length; k++) Assert.True(at[k] > at[k + 1], $"frame {f}: {string.Join(", ", at)}");
            // The front ball is compared with its place one frame earlier, so the limit of 300
            // points catches a sudden jump in either direction.
            Assert.InRange(balls[0].indexInPathArray - front, -300, 300);
            front = balls[0].indexInPathArray;
        }
        Assert.False(shot.isInserting);
        Assert.Equal(7, chain.ballsOnPath.Count);
    }
}
