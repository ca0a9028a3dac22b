/*
 * Drives the bonus flower through whole-level runs on a CreatureHarness, checking its timing, its
 * hit reach and the score it gives. A run starts with the harness and its flower positions, then
 * Loaded(), and only then steps frames or calls Show() to skip the long first wait. Hits arrive by
 * three routes: the manager's shot target list, a blast with a range, and the booster call of
 * IShotTarget. Each route is judged by the same two results, whether the flower still shows and
 * how far gameScore moved. Shot builds the balls for the first route.
 */
using System.Numerics;
using Beadline.Balls;
using Beadline.Bosses;
using Beadline.Core;
using Beadline.Engine;

namespace Beadline.Game.Tests.Bosses;

/// <summary>The bonus flower: when it shows, what hits it, and what a hit gives.</summary>
public class FlowerTests
{
    private static readonly Vector3[] Spots = { new(-3f, 3f, 0f), new(4f, -2.5f, 0f) };

    [Fact]
    public void TheFirstFlowerComesAfterTwentyToTwentyNineSecondsAtAFlowerPositionAndAShotWithinReachHitsItForExactly500()
    {
        var c = new CreatureHarness(Spots);
        c.Loaded();
        Assert.True(c.Flowers.hasFlower);
        Assert.Equal(Spots, c.Flowers.flowerPositions);
        int frames = 0;
        // The cap of 40 s ends the loop if no flower comes; the range check below then fails
        // instead of the run hanging.
        while (!c.Flowers.showing && frames < 60 * 40)
        {
            c.Step();
            frames++;
        }
        // The extra 0.02 s leaves room for one frame (1/60 s) on top of the 29 s limit.
        Assert.InRange(frames / 60f, 20f, 29.02f);
        var at = c.Flowers.FlowerPosition;
        Assert.Contains(at, Spots);
        Assert.Equal(0.6f, c.Flowers.flowerObj!.transform.localScale.X / c.Flowers.flower!.transform.localScale.X, 4);

        // The miss is tried before the hit because a hit hides the flower. The reach lies between
        // the two offsets: 0.85 units finds no target, 0.7 does.
        Assert.Null(c.Manager.shotTargets.HitBy(Shot(c, at + new Vector3(0.85f, 0f, 0f))));
        var shot = Shot(c, at + new Vector3(0.7f, 0f, 0f));
        var target = c.Manager.shotTargets.HitBy(shot);
        Assert.Same(c.Flowers, target);

        int score = c.Manager.gameScore;
        target!.OnShotHit(shot);
        Assert.Equal(score + FlowerManager.FlowerScore, c.Manager.gameScore);
        Assert.Equal(500, FlowerManager.FlowerScore);
        Assert.False(c.Flowers.showing);
        Assert.False(c.Flowers.flowerObj.activeSelf);
        // A hit flower must leave the target list as well as the screen, or later shots would stop
        // at an invisible target.
        Assert.Empty(c.Manager.shotTargets.All);
        Assert.Equal(1, c.Flowers.flowerCount);
        Assert.Contains("flower", c.Played);
        Assert.Contains(Object.FindObjectsOfType<Transform>(), t => t.gameObject.name.StartsWith("FlowerHit", StringComparison.Ordinal) && !t.gameObject.isTemplate);
    }

    [Fact]
    public void AfterEachShowingTheFlowerStaysSevenSecondsAndComesBackAfterTenFifteenTwentyOrTwentyFiveSecondsOfHiddenPlay()
    {
        var c = new CreatureHarness(Spots);
        c.Loaded();
        var hidden = new List<int>();
        var shown = new List<int>();
        // Holds the wait read from duration at each showing; it governs the hidden spell that
        // follows, so drawn[i - 1] belongs to hidden[i].
        var drawn = new List<float>();
        bool was = false;
        int since = 0;
        for (int f = 0; f < 60 * 240; f++)
        {
            // Ten seconds of a stopped level in the middle count for nothing.
            c.Manager.running = f is < 60 * 100 or >= 60 * 110;
            c.Step();
            if (c.Manager.running) since++;
            // Only a change of visibility ends a spell. The frames counted so far are filed under
            // the state just left: turning visible closes a hidden spell, turning hidden closes a
            // shown one.
            if (c.Flowers.showing == was) continue;
            (c.Flowers.showing ? hidden : shown).Add(since);
            if (c.Flowers.showing) drawn.Add(c.Flowers.duration);
            was = c.Flowers.showing;
            since = 0;
        }
        // 230 s of running play are enough even with the longest waits: 29 s, then five rounds of
        // 7 + 25 s, put the sixth showing at about 189 s.
        Assert.True(hidden.Count >= 6, "showings: " + hidden.Count);
        Assert.InRange(hidden[0] / 60f, 20f, 29.02f);
        Assert.All(shown, frames => Assert.InRange(frames / 60f, 6.99f, 7.02f));
        Assert.All(drawn, d => Assert.Contains(d, new[] { 10f, 15f, 20f, 25f }));
        for (int i = 1; i < hidden.Count; i++) Assert.InRange(hidden[i] / 60f, drawn[i - 1] - 0.02f, drawn[i - 1] + 0.02f);
    }

    [Fact]
    public void ALevelWithoutFlowerPositionsLogsSoAndNeverShowsOne()
    {
        var c = new CreatureHarness();
        c.Loaded();
        // 3600 steps of a quarter second stand for 900 s, far beyond the longest first wait.
        c.Step(60 * 60, 1f / 4f);
        Assert.False(c.Flowers.hasFlower);
        Assert.Null(c.Flowers.flowerObj);
        Assert.Contains(c.H.Logs.Lines, l => l.Message == "<color=00ff00>没有配置Flower的位置</color>");
    }

    [Fact]
    public void TheWinHidesTheFlowerForGood()
    {
        var c = new CreatureHarness(Spots);
        c.Loaded();
        c.Flowers.Show();
        EventCenter.get_instance().sendEvent(GameEventType.Win, 0);
        // Hiding alone would let the timer bring the flower back, so hasFlower must drop too; the
        // long run afterwards checks that nothing returns.
        Assert.False(c.Flowers.showing);
        Assert.False(c.Flowers.hasFlower);
        c.Step(60 * 40, 1f / 4f);
        Assert.False(c.Flowers.showing);
    }

    [Theory]
    [InlineData(1f, 1.45f, true)]
    [InlineData(1f, 1.55f, false)]
    [InlineData(2.25f, 2.7f, true)]
    public void ABlastHitsAShowingFlowerWithinItsRadiusPlusHalfAUnit(float range, float distance, bool hit)
    {
        var c = new CreatureHarness(Spots[0]);
        c.Loaded();
        c.Flowers.Show();
        int score = c.Manager.gameScore;
        // The centre sits straight below the flower, so distance is the exact gap. Range 1 reaches
        // 1.5: 1.45 hits and 1.55 misses; range 2.25 reaches 2.75.
        c.Manager.DestroyBallsInRange(Spots[0] + new Vector3(0f, -distance, 0f), range, false);
        Assert.Equal(!hit, c.Flowers.showing);
        Assert.Equal(hit ? score + 500 : score, c.Manager.gameScore);
    }

    [Theory]
    [InlineData(BoosterType.Lightning, true)]
    [InlineData(BoosterType.Torpedo, true)]
    [InlineData(BoosterType.Meteorolite, false)]
    public void TheLightningAndTheTorpedoPickAShowingFlowerAndMeteoritesPassItBy(BoosterType booster, bool hit)
    {
        var c = new CreatureHarness(Spots[0]);
        c.Loaded();
        c.Flowers.Show();
        int score = c.Manager.gameScore;
        ((IShotTarget)c.Flowers).OnBoosterHit(booster);
        Assert.Equal(!hit, c.Flowers.showing);
        Assert.Equal(hit ? score + 500 : score, c.Manager.gameScore);

        // A hidden flower gives nothing.
        ((IShotTarget)c.Flowers).OnBoosterHit(booster);
        Assert.Equal(hit ? score + 500 : score, c.Manager.gameScore);
    }

    /// <summary>
    /// Makes a red ball at the given point from the manager's template. It is never fired, so the
    /// caller alone decides when it is tested against the targets.
    /// </summary>
    private static Ball Shot(CreatureHarness c, Vector3 at)
    {
        var shot = Object.Instantiate(c.Manager.ball!).GetComponent<Ball>()!;
        shot.Init(BallType.Normal, BallColor.Red);
        shot.Position = at;
        return shot;
    }
}
