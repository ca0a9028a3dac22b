/*
 * Checks what happens when balls come to touch: which run is removed, what that sets off in the
 * neighbours, and how combos and scores count. Shots are inserted with h.Shoot and h.Step(13)
 * carries them to landing, where the match test runs; other tests call chain.DestroyBalls directly
 * or let a gap close. h.Destroyed collects removed balls in order and h.Combos the reported
 * combos. Tests that set isStopped keep the drive from changing the distances, while glides and
 * pull-backs still run.
 */
using Beadline.Balls;
using Beadline.Chains;
using Beadline.Core;
using Beadline.Engine.Services;

namespace Beadline.Game.Tests.Chains;

/// <summary>The run rule, chain reactions and combos, neighbour reactions and the key-and-cage pair.</summary>
public class MatchTests
{
    private static readonly (BallType, BallColor) Red = (BallType.Normal, BallColor.Red);
    private static readonly (BallType, BallColor) Blue = (BallType.Normal, BallColor.Blue);
    private static readonly (BallType, BallColor) Green = (BallType.Normal, BallColor.Green);
    private static readonly (BallType, BallColor) Yellow = (BallType.Normal, BallColor.Yellow);

    /// <summary>
    /// Two neighbours belong to one run up to 900 + 25 = 925 indices apart, limit included. At 926
    /// the rear ball is left out and only three balls go.
    /// </summary>
    [Theory]
    [InlineData(925, 4)]
    [InlineData(926, 3)]
    public void RunToleranceIsOneDiameterPlusTheChainSpeed(int gapBehind, int removed)
    {
        var h = new ChainHarness(movingSpeed: 25);
        var chain = h.AddChain();
        var balls = h.Lay(chain, new[] { Red, Red, Red }, new[] { 6000, 5100, 5100 - gapBehind });
        h.Manager.isStopped = true;
        // The shot takes index 5100 and pushes the two front balls up, so its distance to the rear
        // ball is exactly gapBehind.
        var shot = h.Shoot(BallColor.Red, balls[1], ahead: false);

        h.Step(13);

        Assert.Equal(removed, h.Destroyed.Count);
        Assert.Contains(shot, h.Destroyed);
        // The ball scores fall in order of removal: 40, 30, 20, 10 for a run of four.
        Assert.Equal(Enumerable.Range(1, removed).Select(k => 10 * k).Reverse(), h.Destroyed.Select(b => b.score));
        Assert.Equal(1, h.Manager.Combo);
        // A first match sets Combo to 1 but is not reported; reports start at 2.
        Assert.Empty(h.Combos);
    }

    [Fact]
    public void IceStopsTheRunAndTheMatchTestCracksNothing()
    {
        var h = new ChainHarness();
        var chain = h.AddChain();
        var balls = h.Lay(chain, new[] { Red, Red, Red }, new[] { 7000, 6100, 5200 });
        // Without ice the shot would complete four reds. The iced ball ends the run, leaving only
        // the shot and the ball behind it, too few to remove.
        balls[1].iceCounter = 2;
        h.Manager.isStopped = true;
        h.Shoot(BallColor.Red, balls[2], ahead: true);
        // The insertion has already cracked one layer. The counter must still be 1 after landing,
        // which shows that the match test takes no second layer.
        Assert.Equal(1, balls[1].iceCounter);

        h.Step(14);

        Assert.Empty(h.Destroyed);
        Assert.Equal(1, balls[1].iceCounter);
        Assert.Equal(4, chain.ballsOnPath.Count);
    }

    [Fact]
    public void ChainReactionCountsACombo()
    {
        var h = new ChainHarness();
        var chain = h.AddChain();
        // Removing the greens leaves red, red on both sides of the gap. They attract each other
        // and make a second run of four, after which yellow and blue remain and do not match.
        var balls = h.Lay(chain, new[] { Yellow, Red, Red, Green, Green, Red, Red, Blue },
            new[] { 9000, 8100, 7200, 6300, 5400, 4500, 3600, 2700 });
        h.Manager.isStopped = true;
        var shot = h.Shoot(BallColor.Green, balls[4], ahead: false);

        h.Step(13);
        Assert.Equal(3, h.Destroyed.Count);
        Assert.Equal(1, h.Manager.Combo);
        Assert.Empty(h.Combos);
        // The part ahead is pulled back, so its rear ball is in the list as soon as the greens are
        // gone.
        Assert.Contains(balls[2], chain.ballsBackward);

        Assert.True(ChainMotionTests.Ticks(h, () => h.Destroyed.Count > 3, 120));
        Assert.Equal(7, h.Destroyed.Count);
        Assert.All(h.Destroyed.Skip(3), b => Assert.Equal(BallColor.Red, b.color));
        Assert.Equal(new[] { 2 }, h.Combos);
        // This is 100 × 2 for the second combo. The removed balls' own scores are not part of
        // gameScore here.
        Assert.Equal(200, h.Manager.gameScore);
        Assert.Equal(new[] { balls[0], balls[7] }, chain.ballsOnPath);
        // The two parts still collide, so the blue ball behind recoils although no match follows.
        Assert.Contains(balls[7], chain.ballsBounce);
        Assert.False(balls[0].isMoving);
        Assert.Contains(shot, h.Destroyed);
    }

    /// <summary>
    /// The match removes the whole rear of the chain. The two balls ahead get isMoving only if no
    /// more balls are due to enter behind them.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void MatchAtTheRearEndLeavesThePartAheadRollingOnceEverythingIsReleased(bool allReleased, bool aheadRolls)
    {
        var h = new ChainHarness();
        var chain = h.AddChain();
        var balls = h.Lay(chain, new[] { Yellow, Blue, Red, Red }, new[] { 7000, 6100, 5200, 4300 });
        if (!allReleased)
        {
            h.SpawnList(chain, BallColor.Green, BallColor.Yellow);
            // Two balls are listed but none counts as created, so the chain still has balls to
            // release.
            chain.countOfCreatedBalls = 0;
        }
        h.Manager.isStopped = true;
        h.Shoot(BallColor.Red, balls[3], ahead: false);
        h.Step(13);

        Assert.Equal(3, h.Destroyed.Count);
        // isMoving is read as a flag: the chain is stopped, so the indices would not show the
        // difference.
        Assert.Equal(aheadRolls, balls[0].isMoving);
        Assert.Equal(aheadRolls, balls[1].isMoving);
    }

    [Theory]
    [InlineData(BallType.Bomb)]
    [InlineData(BallType.Lava)]
    public void ShotLandingNextToABombOrLavaRemovesItAtTheEndOfTheFrame(BallType special)
    {
        var h = new ChainHarness();
        var chain = h.AddChain();
        // The shot takes index 7000 and pushes the special ball to 7900, which leaves them
        // touching on landing. Only the special ball goes; the shot and the blue ball stay.
        var balls = h.Lay(chain, new[] { (special, BallColor.None), Blue }, new[] { 7000, 6100 });
        h.Manager.isStopped = true;
        h.Shoot(BallColor.Red, balls[1], ahead: true);

        h.Step(13);

        Assert.Equal(new[] { balls[0] }, h.Destroyed);
        Assert.True(balls[0].IsDestroyed());
        // A bomb also starts the freeze timer, and lava leaves it at zero.
        Assert.Equal(special == BallType.Bomb ? 0.3f : 0f, h.Manager.bombTimer, 3);
    }

    [Fact]
    public void BombFreezeHoldsTheChainsForItsDuration()
    {
        var h = new ChainHarness();
        var chain = h.AddChain();
        // isStopped is not set here, so the bomb freeze alone holds the chain. The rear ball has
        // not moved after 36 frames and has moved by frame 38.
        h.Lay(chain, new[] { Blue, Red }, new[] { 7000, 6100 });
        h.Manager.BombTime();
        h.Manager.BombTime();
        int at = chain.ballsOnPath[1].indexInPathArray;
        h.Step(36);
        Assert.Equal(at, chain.ballsOnPath[1].indexInPathArray);
        h.Step(2);
        Assert.True(chain.ballsOnPath[1].indexInPathArray > at);
    }

    /// <summary>
    /// The colour spreads from the removed blue at 6300 through touching balls. With the front one
    /// at 10000, the 1900 to the next ball breaks the run and only two change.
    /// </summary>
    [Theory]
    [InlineData(new[] { 9000, 8100, 7200 }, 3)]
    [InlineData(new[] { 10000, 8100, 7200 }, 2)]
    public void RemovedNormalBallTurnsTheTouchingRandomRunItsColour(int[] randoms, int converted)
    {
        var h = new ChainHarness();
        var chain = h.AddChain();
        var random = (BallType.RandomColor, BallColor.None);
        var balls = h.Lay(chain, new[] { random, random, random, Blue, Green }, randoms.Concat(new[] { 6300, 5400 }).ToArray());

        // No frame is stepped: the recolouring and its 20 points per ball happen inside
        // DestroyBalls.
        chain.DestroyBalls(new List<int> { 3 });

        Assert.Equal(converted, balls.Take(3).Count(b => b.type == BallType.Normal && b.color == BallColor.Blue));
        Assert.Equal(20 * converted, h.Manager.gameScore);
    }

    [Theory]
    [InlineData(BallColor.Red, true)]
    [InlineData(BallColor.Blue, false)]
    public void DragonflyGoesWithAnyRemovedNeighbourAndABeeOnlyWithItsColour(BallColor beeColor, bool beeGoes)
    {
        var h = new ChainHarness();
        var chain = h.AddChain();
        var balls = h.Lay(chain, new[] { (BallType.Dragonfly, BallColor.None), Red, (BallType.Bee, beeColor) }, new[] { 8100, 7200, 6300 });

        chain.DestroyBalls(new List<int> { 1 });
        // The neighbours do not react within the call but in the next frame, so a test or caller
        // must step once to see it.
        Assert.False(balls[0].onDestroying);
        h.Step(1);

        Assert.True(balls[0].onDestroying);
        Assert.Equal(beeGoes, balls[2].onDestroying);
    }

    [Theory]
    [InlineData(BallType.Key, BallType.Cage, true)]
    [InlineData(BallType.Cage, BallType.Key, true)]
    [InlineData(BallType.Key, BallType.Key, false)]
    public void KeyMeetingACageOpensItWhicheverIsInFront(BallType ahead, BallType behind, bool opened)
    {
        var h = new ChainHarness();
        var chain = h.AddChain();
        // The outer balls differ in colour, so only the pair meeting across the gap can cause a
        // removal.
        var balls = h.Lay(chain, new[] { Yellow, (ahead, BallColor.None), (behind, BallColor.None), Green }, new[] { 9000, 8100, 5000, 4100 });

        // Waiting for a removal or a recoil stops at the moment of contact, whichever way it ends.
        // Two keys recoil like any balls that do not match.
        Assert.True(ChainMotionTests.Ticks(h, () => h.Destroyed.Count > 0 || chain.ballsBounce.Count > 0, 200));

        Assert.Equal(opened, balls[1].onDestroying && balls[2].onDestroying);
        if (!opened)
        {
            Assert.Empty(h.Destroyed);
            Assert.NotEmpty(chain.ballsBounce);
        }
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ClosingGapAtAnIcedBallNeverMatches(bool meetingBallIced, bool behindIced)
    {
        var h = new ChainHarness();
        var chain = h.AddChain();
        // Four reds would match when the gap closes. Ice on either ball at the gap prevents it,
        // and the recoil proves that the two parts did meet.
        var balls = h.Lay(chain, new[] { Red, Red, Red, Red }, new[] { 9000, 8100, 4000, 3100 });
        if (meetingBallIced) balls[1].iceCounter = 1;
        if (behindIced) balls[2].iceCounter = 1;

        Assert.True(ChainMotionTests.Ticks(h, () => chain.ballsBounce.Count > 0, 120));

        Assert.Empty(h.Destroyed);
        Assert.Equal(4, chain.ballsOnPath.Count);
    }

    [Fact]
    public void RunRuleEdgesAndQueries()
    {
        var h = new ChainHarness();
        var chain = h.AddChain();
        // The cover at 8100 is red too, but its type ends the run, so index 3 yields 2 and 3 and
        // not 0. The colour query skips the cover as well, yet looks past gaps in the run.
        h.Lay(chain, new[] { Red, (BallType.Cover, BallColor.Red), Red, Red, (BallType.Stone, BallColor.None), Blue },
            new[] { 9000, 8100, 7200, 6300, 5400, 4500 });

        Assert.Equal(new[] { 2, 3 }, GameLogic.SameColorBallIndexs(chain, 3));
        // With six balls the last valid index is 5. Index 6 returns an empty list and logs a line
        // instead of throwing.
        Assert.Empty(GameLogic.SameColorBallIndexs(chain, 6));
        Assert.Contains(h.Logs.Lines, l => l.Message == "Out of range, 球总数:6 index:6");
        Assert.Equal(new[] { 0, 2, 3 }, GameLogic.GetAllSameColorBalls(chain, BallColor.Red));
        Assert.Equal(new[] { 4 }, GameLogic.GetAllSameTypeBalls(chain, BallType.Stone));

        // The invalid 9 only causes a warning, and the valid 5 in the same list is still removed.
        chain.DestroyBalls(new List<int> { 9, 5 });
        Assert.Contains(h.Logs.Lines, l => l.Level == LogLevel.Warning && l.Message == "9  5");
        Assert.Single(h.Destroyed);
        Assert.Equal(BallColor.Blue, h.Destroyed[0].color);

        // Index 4 is the stone, which DestroyBalls leaves in place, so the count of removed balls
        // stays at one.
        chain.DestroyBalls(new List<int> { 4 });
        Assert.Single(h.Destroyed);
    }
}
