/*
 * These tests follow fireworms from release to end: the choice of a ball, the flight, the hit, and
 * the loss of the ball on the way. Worms come either from removing a ball marked hasFireworm or
 * from the Worm helper, and AddFireworm then gives them a target. The manager's listFireworm holds
 * the worms still in pursuit; a worm can leave it before its object is destroyed. Time moves only
 * through the harness's Step, at 60 frames a second.
 */
using System.Numerics;
using Beadline.Balls;
using Beadline.Bosses;
using Beadline.Core;
using Beadline.Engine;

namespace Beadline.Game.Tests.Bosses;

/// <summary>The fireworms: what they go after, how they hit, and what happens when their ball goes first.</summary>
public class FirewormTests
{
    private const BallType N = BallType.Normal;

    /// <summary>
    /// Only places the worm; it gets its target when the test hands it to AddFireworm.
    /// </summary>
    private static Fireworm Worm(Vector3 at)
    {
        var go = new GameObject("Worm");
        go.transform.position = at;
        return go.AddComponent<Fireworm>();
    }

    [Fact]
    public void ARemovedFirewormBallLetsOutTwoWormsThatGoAfterTwoOtherBalls()
    {
        var c = new CreatureHarness();
        var balls = c.Lay((N, 3f), (N, 2.1f), (N, 1.2f), (N, -4f), (N, -4.9f));
        balls[2].hasFireworm = true;
        // The worms are let out within this call: the checks below run without a frame in between.
        c.Chain.DestroyBall(balls[2]);

        Assert.Equal(2, c.Worms.listFireworm.Count);
        var targets = c.Worms.listFireworm.Select(w => w.target).ToArray();
        Assert.NotSame(targets[0], targets[1]);
        Assert.All(targets, t => Assert.NotSame(balls[2], t));
        Assert.All(c.Worms.listFireworm, w => Assert.Equal(balls[2].Position, w.transform.position));
    }

    [Fact]
    public void WhenEveryBallIsTakenAWormStillGetsOneFromThe101stTryOnAndWithNoBallLeftItGoesAtOnce()
    {
        var c = new CreatureHarness();
        var only = c.Lay((N, 0f))[0];
        var first = Worm(new Vector3(-5f, 3f, 0f));
        var second = Worm(new Vector3(5f, 3f, 0f));
        c.Worms.AddFireworm(first, only);
        // The only ball is the one passed in and is already the first worm's target, yet the
        // second worm must get it too.
        c.Worms.AddFireworm(second, only);
        Assert.Same(only, first.target);
        Assert.Same(only, second.target);

        c.Chain.ballsOnPath.Clear();
        var third = Worm(Vector3.Zero);
        c.Worms.AddFireworm(third, only);
        // The third worm is not added to the list, and its object is gone one frame later.
        Assert.Equal(2, c.Worms.listFireworm.Count);
        c.Step();
        Assert.False(Object.Exists(third));
    }

    // The worm flies 12 units a second, also while the level stands still, and hits as a removal
    // does: an iced ball loses a layer and stays.
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void AWormFliesToItsBallEvenWhileTheLevelIsStoppedAndHitsItAsARemovalDoes(int ice, bool removed)
    {
        var c = new CreatureHarness();
        var ball = c.Lay((N, 0f))[0];
        ball.iceCounter = ice;
        c.Manager.running = false;
        var worm = Worm(ball.Position + new Vector3(0f, 6f, 0f));
        c.Worms.AddFireworm(worm, ball);

        c.Step(29);
        Assert.True(Object.Exists(worm));
        // 29 frames at 12 / 60 units each cover 5.8 of the 6 units, which leaves 0.2.
        Assert.Equal(6f - 29 * 12f / 60f, worm.transform.position.Y - ball.Position.Y, 3);
        c.Step(2);
        Assert.False(Object.Exists(worm));
        Assert.Empty(c.Worms.listFireworm);
        Assert.Equal(removed, ball.onDestroying);
        // Zero in both rows: the iced ball loses its one layer, and that uses up the hit.
        Assert.Equal(0, ball.iceCounter);
    }

    [Fact]
    public void AWormWhoseBallIsRemovedGoesAfterAnotherOrWithNoneLeftStopsAndGoesHalfASecondAfterItsBall()
    {
        var c = new CreatureHarness();
        var balls = c.Lay((N, 3f), (N, -3f));
        var worm = Worm(new Vector3(0f, 5.5f, 0f));
        c.Worms.AddFireworm(worm, balls[0]);
        // The ball passed to AddFireworm need not become the target, so the test reads which of
        // the two was chosen.
        var first = worm.target!;
        var other = ReferenceEquals(first, balls[0]) ? balls[1] : balls[0];

        c.Chain.DestroyBall(first);
        // The new target is set during the removal itself, before any frame runs.
        Assert.Same(other, worm.target);

        c.Chain.DestroyBall(other);
        // With no ball left the worm leaves the list at once but keeps its last target, whose
        // disappearance starts its final wait.
        Assert.Empty(c.Worms.listFireworm);
        Assert.Same(other, worm.target);
        // The ball fades out; its worm lingers 0.5 s more and goes.
        int frames = 0;
        while (Object.Exists(other) && frames++ < 600) c.Step();
        // The loop gives up after 600 frames, so this makes sure it ended because the ball was
        // gone.
        Assert.False(Object.Exists(other));
        // 29 frames are 0.48 s, just short of the half second; the two after them make 0.52 s,
        // just past it.
        c.Step(29);
        Assert.True(Object.Exists(worm));
        c.Step(2);
        Assert.False(Object.Exists(worm));
    }
}
