/*
 * Checks how whole chains move: the steady drive, the pull-back across gaps, parking and release
 * at the start, the roll-in, and losing or reviving. Positions are path indices, with touching
 * balls 900 apart and a normal drive of 25 points per 60 fps frame, so most expected values are
 * plain sums of these. Tests set the manager's flags or gameState first and then step the engine
 * loop; some call LosingMoving or RiviveMoving directly. Ticks waits for a condition within a
 * frame limit.
 */
using Beadline.Core;

namespace Beadline.Game.Tests.Chains;

public class ChainMotionTests
{
    /// <summary>
    /// A 1/30 s frame moves twice 25 points. Half speed would be 12.5, but each frame moves whole
    /// points, so four slow frames give 48 and not 50.
    /// </summary>
    [Theory]
    [InlineData(60, false, 25)]
    [InlineData(30, false, 50)]
    [InlineData(60, true, 12)]
    public void RearDriveIsTimeScaledAndSlowedByHalf(int fps, bool slow, int perFrame)
    {
        var h = new ChainHarness();
        var chain = h.AddChain();
        var balls = h.LayRun(chain, 5000, 900, BallColor.Red, BallColor.Blue, BallColor.Green);
        h.Manager.isSlow = slow;
        // One frame settles the freshly laid chain before the starting indices are read.
        h.Step(1);
        var before = ChainHarness.Indices(chain);
        h.Step(4, 1f / fps);
        var after = ChainHarness.Indices(chain);
        Assert.All(Enumerable.Range(0, 3), k => Assert.Equal(4 * perFrame, after[k] - before[k]));
        Assert.Equal(balls[0].indexInPathArray - 900, balls[1].indexInPathArray);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    public void PullBackAcceleratesByFrameNotByTimeAndStopsGrowingAt30Point6(int fps)
    {
        var h = new ChainHarness();
        var chain = h.AddChain();
        // The lone red faces the red at 1500. Growing from 25 to 765 points a frame takes 38
        // frames and 15010 points, which fits into the 15600 before contact.
        var lone = h.LayRun(chain, 18000, 900, BallColor.Red)[0];
        h.LayRun(chain, 1500, 900, BallColor.Red, BallColor.Blue);
        h.Manager.isStopped = true;

        h.Step(1, 1f / fps);
        Assert.Contains(lone, chain.ballsBackward);
        var deltas = new List<int>();
        var steps = new List<float>();
        for (int f = 0; f < 45; f++)
        {
            int before = lone.indexInPathArray;
            h.Step(1, 1f / fps);
            // Once the ball has left the list it has met the chain, and that frame's move no
            // longer shows the pull-back pace.
            if (!chain.ballsBackward.Contains(lone)) break;
            deltas.Add(before - lone.indexInPathArray);
            steps.Add(lone.stepsOfMoving);
        }

        // The step count grows by 0.8 a frame whatever the frame time: 1, 1.8, 2.6, 3.4, each
        // times 25.
        Assert.Equal(new[] { 25, 45, 65, 85 }, deltas.Take(4));
        Assert.Equal(30.6f, steps.Max(), 3);
        // Two equal final steps show that the growth has stopped, not merely that the run ended
        // near 30.6.
        Assert.Equal(steps[^1], steps[^2]);
        Assert.Equal((int)(steps[^1] * 25), deltas[^1]);
        // 30.6 x 25 is 765, but float rounding before the cut to an integer may leave 764.
        Assert.InRange(deltas[^1], 764, 765);
    }

    [Fact]
    public void GapWithFacingRedsPullsBackButRedBlueStands()
    {
        var h = new ChainHarness();
        var chain = h.AddChain();
        // The balls facing each other across the gap are the last of the front part (8100) and the
        // first of the rear part (4000): red and red here, red and blue on the other chain.
        var pulled = h.LayRun(chain, 9000, 900, BallColor.Blue, BallColor.Red);
        h.LayRun(chain, 4000, 900, BallColor.Red, BallColor.Green);
        var other = h.AddChain(ChainHarness.GentleCurve());
        var standing = h.LayRun(other, 9000, 900, BallColor.Blue, BallColor.Red);
        h.LayRun(other, 4000, 900, BallColor.Blue, BallColor.Green);

        h.Step(3);

        Assert.All(pulled, b => Assert.Contains(b, chain.ballsBackward));
        Assert.True(pulled[1].indexInPathArray < 8100);
        Assert.All(standing, b => Assert.False(b.isMoving));
        Assert.Equal(8100, standing[1].indexInPathArray);
    }

    [Fact]
    public void PulledBackSegmentMeetsTheChainAndRecoilsWithoutAMatch()
    {
        var h = new ChainHarness();
        var chain = h.AddChain();
        var front = h.LayRun(chain, 8000, 900, BallColor.Blue, BallColor.Red);
        var rear = h.LayRun(chain, 4000, 900, BallColor.Red, BallColor.Green);

        Assert.True(Ticks(h, () => chain.ballsBounce.Count > 0, 120));

        // Only two reds meet, too few for a match, so the contact has to end in a recoil on both
        // sides.
        Assert.Empty(h.Destroyed);
        Assert.Empty(chain.ballsBackward);
        // The pulled part moves in large steps and may overlap the rear ball on contact, hence
        // spacings down to 700.
        Assert.InRange(front[1].indexInPathArray - rear[0].indexInPathArray, 700, 900);
        Assert.Contains(front[1], chain.ballsBounce);
        Assert.Contains(rear[0], chain.ballsBounce);
    }

    [Fact]
    public void PulledBackSegmentWithNothingBehindIsHandedBackToTheDrive()
    {
        var h = new ChainHarness();
        var chain = h.AddChain();
        var front = h.LayRun(chain, 9000, 900, BallColor.Red, BallColor.Green);
        var rear = h.LayRun(chain, 4000, 900, BallColor.Green);
        h.Step(2);
        Assert.Contains(front[1], chain.ballsBackward);

        // Index 2 is the lone rear ball. Removing it takes away what the front part was being
        // pulled towards.
        chain.DestroyBalls(new List<int> { 2 });
        h.Step(1);

        Assert.Empty(chain.ballsBackward);
        Assert.True(front[1].isForwarding);
        int at = front[1].indexInPathArray;
        h.Step(3);
        // Three frames of 25 points forwards show the normal drive at work again.
        Assert.Equal(at + 75, front[1].indexInPathArray);
        Assert.True(rear[0].onDestroying);
    }

    [Fact]
    public void MoveBackParksBallsOffTheStartAndReleasesThemLastParkedFirst()
    {
        var h = new ChainHarness();
        var chain = h.AddChain();
        var balls = h.LayRun(chain, 2000, 900, BallColor.Red, BallColor.Green, BallColor.Blue);
        h.Manager.isMovingBack = true;
        var parkedOrder = new List<BallColor>();
        for (int f = 0; f < 60 && chain.ballsCreated.Count < 2; f++)
        {
            h.Step(1);
            // Colours are noted as they first appear, so the parking order is known without
            // relying on the order inside ballsCreated.
            foreach (var b in chain.ballsCreated)
                if (!parkedOrder.Contains(b.color)) parkedOrder.Add(b.color);
        }

        Assert.Equal(new[] { BallColor.Blue, BallColor.Green }, parkedOrder);
        Assert.False(h.Manager.isMovingBack);
        // The front ball is held at index 0 and not parked, so the chain keeps one ball on the
        // path.
        Assert.Equal(0, balls[0].indexInPathArray);
        Assert.All(chain.ballsCreated, b => Assert.False(b.gameObject.activeSelf));

        // 200 frames at 25 points are 5000, ample for the 1800 points that two releases need. The
        // last parked, green, comes out first, which restores the colour order.
        h.Step(200);
        Assert.Empty(chain.ballsCreated);
        Assert.Equal(new[] { BallColor.Red, BallColor.Green, BallColor.Blue }, ChainHarness.Colors(chain));
        var idx = ChainHarness.Indices(chain);
        Assert.Equal(900, idx[0] - idx[1]);
        Assert.Equal(900, idx[1] - idx[2]);
    }

    [Fact]
    public void RollInIsFastUntilTheTimeRunsOutAndSendsRollingEndOnce()
    {
        var h = new ChainHarness(speedUp: 150f);
        // The harness starts with the roll-in already over, so this has to be undone before the
        // chain is added.
        h.Manager.rollingEnd = false;
        int rollingEnds = 0;
        EventCenter.get_instance().register(GameEventType.RollingEnd, (_, _) => rollingEnds++);
        var chain = h.AddChain();
        // The repeated red is ignored; the index picks the colour, so neighbours always differ and
        // nothing matches.
        h.SpawnList(chain, Enumerable.Repeat(BallColor.Red, 60).Select((c, i) => (BallColor)(i % 4)).ToArray());

        h.Step(30);
        Assert.True(chain.isSpeedUp);
        // At 150 points a frame, 30 frames allow at most 4500; the lower bound grants two frames
        // for starting up.
        Assert.InRange(chain.ballsOnPath[0].indexInPathArray, 150 * 28, 150 * 30);
        Assert.True(Ticks(h, () => !chain.isSpeedUp, 200));
        Assert.Equal(1, rollingEnds);
        Assert.True(h.Manager.rollingEnd);

        int at = chain.ballsOnPath[^1].indexInPathArray;
        h.Step(2);
        // Two frames now give 50 points, the normal 25 each, so the fast pace ended with the
        // roll-in.
        Assert.Equal(at + 50, chain.ballsOnPath[^1].indexInPathArray);
        var idx = ChainHarness.Indices(chain);
        for (int k = 1; k < idx.Length; k++) Assert.Equal(900, idx[k - 1] - idx[k]);
    }

    [Fact]
    public void ReachingTheEndZoneLosesTheRun()
    {
        var h = new ChainHarness();
        var chain = h.AddChain();
        // The run is lost 600 points before the last path point. Starting 60 short, the front ball
        // is still 10 short after two frames and crosses in the third.
        int end = chain.pathPoints.Count - 600;
        var front = h.LayRun(chain, end - 60, 900, BallColor.Red, BallColor.Blue)[0];
        h.Step(2);
        Assert.Equal(GameState.Moving, h.Manager.gameState);
        Assert.True(Ticks(h, () => h.Manager.gameState != GameState.Moving, 3));
        Assert.True(front.indexInPathArray >= end);
        Assert.Equal(GameState.Faild, h.Manager.gameState);
        Assert.False(h.Manager.running);
        Assert.Contains(h.Logs.Lines, l => l.Message.Contains("Lose Game", StringComparison.Ordinal));
    }

    [Fact]
    public void DrainingChainRunsIntoTheHoleAtTheRollInSpeed()
    {
        var h = new ChainHarness(speedUp: 150f);
        var chain = h.AddChain();
        h.LayRun(chain, 12000, 900, BallColor.Red, BallColor.Blue, BallColor.Green, BallColor.Yellow);
        h.Manager.gameState = GameState.Losing;
        h.Manager.running = false;
        chain.LosingMoving();
        // Read after LosingMoving, so that the difference below is the move of one engine frame
        // alone.
        int at = chain.ballsOnPath[^1].indexInPathArray;
        h.Step(1);
        Assert.Equal(at + 150, chain.ballsOnPath[^1].indexInPathArray);
        // The rear ball has roughly 9700 points left on the straight path, about 65 frames at 150.
        Assert.True(Ticks(h, () => chain.ballsOnPath.Count == 0, 200));
    }

    [Fact]
    public void ReviveDestroysGlidingShotsAndPushesTheFrontSegmentBack()
    {
        var h = new ChainHarness(speedUp: 150f);
        var chain = h.AddChain();
        var balls = h.LayRun(chain, 12000, 900, BallColor.Red, BallColor.Blue, BallColor.Green);
        var shot = h.Shoot(BallColor.Yellow, balls[1], ahead: true);
        h.Manager.gameState = GameState.Rivive;

        // Called once with no engine frame in between, so the 120 points are the push of a single
        // call. The three balls keep their spacing, and the shot leaves no gap behind.
        chain.RiviveMoving();

        Assert.Empty(chain.insertingBalls);
        Assert.DoesNotContain(shot, chain.ballsOnPath);
        Assert.Equal(12000 - 120, balls[0].indexInPathArray);
        Assert.Equal(12000 - 120 - 1800, balls[2].indexInPathArray);
    }

    /// <summary>
    /// Steps frames until the condition holds and returns whether it did. It is checked before each
    /// frame and once more after the last, so a condition already true costs no frame, and running
    /// out of frames gives false for the caller to assert on.
    /// </summary>
    internal static bool Ticks(ChainHarness h, Func<bool> done, int maxFrames)
    {
        for (int f = 0; f < maxFrames; f++)
        {
            if (done()) return true;
            h.Step(1);
        }
        return done();
    }
}
