using Beadline.Balls;
using Beadline.Core;
using Beadline.Engine;

namespace Beadline.Game.Tests.Bosses;

/// <summary>The scarab bombs going off: alone, as a group of touching bombs, and one after another.</summary>
public class BombTests
{
    private const BallType N = BallType.Normal, B = BallType.Bomb;

    [Fact]
    public void ASingleBombHitsWhatLiesWithinTwoUnitsAfterATenthOfASecondAndFreezesTheLevel()
    {
        var c = new CreatureHarness();
        // Balls 0.9 units apart around the bomb at x = 0.
        var balls = c.Lay((N, 2.7f), (N, 1.8f), (N, 0.9f), (B, 0f), (N, -0.9f), (N, -1.8f), (N, -2.7f));
        var bomb = balls[3];
        float clock = c.Manager.gameTimer;
        int head = c.Chain.ballsOnPath[0].indexInPathArray;

        c.Chain.DestroyBall(bomb);
        Assert.Equal(c.Manager.BOMB_TIME, c.Manager.bombTimer, 5);
        Assert.Equal(Vector3Zero, bomb.transform.localScale);
        c.Step(5);
        Assert.Single(c.H.Destroyed);

        c.Step(2);
        Assert.Equal(new[] { bomb, balls[4], balls[5], balls[2], balls[1] }.ToHashSet(), c.H.Destroyed.ToHashSet());
        Assert.Contains("ballBomb", c.Played);
        // The bomb fades out hidden.
        Assert.True(Object.Exists(bomb));
        Assert.Equal(Vector3Zero, bomb.transform.localScale);
        // Frozen: neither the chain nor the clock moved.
        Assert.Equal(head, c.Chain.ballsOnPath[0].indexInPathArray);
        Assert.Equal(clock, c.Manager.gameTimer);

        c.Step(12);
        Assert.Equal(0f, c.Manager.bombTimer);
        c.Step(2);
        Assert.True(c.Manager.gameTimer > clock);
    }

    [Fact]
    public void TwoTouchingBombsGoOffAsOneWideBlastAfterThreeTenthsAndTheSecondOnesOwnCallDoesNothing()
    {
        var c = new CreatureHarness();
        var balls = c.Lay((N, 6.5f), (N, 5.5f), (B, 0.9f), (B, 0f), (N, -5.5f), (N, -6.5f));
        var (ahead, bomb) = (balls[2], balls[3]);

        c.Chain.DestroyBall(bomb);
        Assert.Equal(new[] { bomb, ahead }, c.Rush.destroyedBombs);
        Assert.Equal(Vector3Zero, ahead.transform.localScale);
        c.Rush.BombExplosion(ahead);
        Assert.Equal(c.Manager.BOMB_TIME, c.Manager.bombTimer, 5);
        Assert.Contains(Object.FindObjectsOfType<Transform>(), t => t.gameObject.name.StartsWith("BombRotating", StringComparison.Ordinal) && !t.gameObject.isTemplate);

        c.Step(17);
        Assert.Equal(new[] { bomb }, c.H.Destroyed);
        c.Step(2);
        // Radius 6 about the removed bomb: 5.5 either side goes, 6.5 stays.
        Assert.Equal(new[] { bomb, balls[4], ahead, balls[1] }.ToHashSet(), c.H.Destroyed.ToHashSet());
        Assert.True(Object.Exists(balls[0]) && balls[0].isOnPath && !balls[0].onDestroying);
        Assert.Single(c.Played, "ballBomb");
        var blast = Object.FindObjectsOfType<Transform>().Single(t => t.gameObject.name.StartsWith("BombExplosion", StringComparison.Ordinal) && !t.gameObject.isTemplate);
        Assert.Equal(2.6f, blast.localScale.X, 4);
    }

    // Four bombs in a row, the second removed: the first three go off together; the fourth,
    // swept by that blast, goes off alone 0.1 s later. An iced ball next to it loses its ice to
    // the first blast and its life to the second; one further off keeps its life.
    [Fact]
    public void FourBombsInARowWithTheSecondRemovedGoOffAsThreeAndThenTheFourthAlone()
    {
        var c = new CreatureHarness();
        var balls = c.Lay((B, 2.7f), (B, 1.8f), (B, 0.9f), (B, 0f), (N, -0.9f), (N, -2.7f));
        var (near, far) = (balls[4], balls[5]);
        near.iceCounter = 1;
        far.iceCounter = 1;

        c.Chain.DestroyBall(balls[1]);
        Assert.Equal(new[] { balls[1], balls[0], balls[2] }, c.Rush.destroyedBombs);
        c.Step(19);
        Assert.Equal(4, c.Rush.destroyedBombs.Count);
        Assert.Equal(0, near.iceCounter);
        Assert.False(near.onDestroying);
        c.Step(7);

        Assert.True(near.onDestroying);
        Assert.False(far.onDestroying);
        Assert.Equal(0, far.iceCounter);
        Assert.Equal(2, c.Played.Count(p => p == "ballBomb"));
        Assert.Equal(new[] { balls[1], balls[3], balls[2], balls[0], near }.ToHashSet(), c.H.Destroyed.ToHashSet());
    }

    [Fact]
    public void WithoutAScarabRushABombStillGoesOffAlone()
    {
        var h = new Chains.ChainHarness();
        var chain = h.AddChain();
        var balls = h.Lay(chain, new[] { (N, BallColor.Red), (B, BallColor.None), (N, BallColor.Red) }, new[] { 10400, 9500, 6000 });
        chain.DestroyBall(balls[1]);
        Assert.Equal(h.Manager.BOMB_TIME, h.Manager.bombTimer, 5);
        h.Step(7);
        Assert.Equal(new[] { balls[1], balls[0] }.ToHashSet(), h.Destroyed.ToHashSet());
    }

    private static readonly System.Numerics.Vector3 Vector3Zero = System.Numerics.Vector3.Zero;
}
