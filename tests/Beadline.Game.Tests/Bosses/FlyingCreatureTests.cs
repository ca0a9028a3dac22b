/*
 * Checks creatures that play a timed exit and then remove themselves, plus the blast of an energy
 * ball. Most tests spawn an object from a manager template, step a counted number of frames and
 * look at position, clip or scale just before and just after each phase boundary. The dragonfly is
 * run alone on a CreatureHarness and again inside a LevelRun, where the HUD supplies both its
 * parent and its target. Frame counts add up through a test, so changing one step shifts every
 * later check.
 */
using System.Numerics;
using Beadline.Balls;
using Beadline.Bosses;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Animation;
using Beadline.Game.Tests.Play;
using Beadline.UI;

namespace Beadline.Game.Tests.Bosses;

/// <summary>The dragonfly's flight to the HUD and the stone worm's exit.</summary>
public class FlyingCreatureTests
{
    /// <summary>
    /// Row one covers 5 units, so 5 / 8 = 0.625 s, and bends through half the x and a quarter of
    /// the y distance. Rows two and three keep the start as middle point. Row three (0.71 units) is
    /// raised to 0.5 s and row four (18.9 units) is cut to 1.3 s.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 4f, 3f, 2f, 0.75f, 0.625f)]
    [InlineData(0f, 0f, -4f, 1f, 0f, 0f, 0.51539f)]
    [InlineData(1f, 1f, 1.5f, 1.5f, 1f, 1f, 0.5f)]
    [InlineData(-8f, -5f, 8f, 5f, 0f, -2.5f, 1.3f)]
    public void TheFlightBendsTowardsATargetFarRightOrHighAndTakesAnEighthOfASecondPerUnitWithinHalfASecondAndOnePointThree(
        float fx, float fy, float tx, float ty, float mx, float my, float seconds)
    {
        var (from, to) = (new Vector3(fx, fy, 0f), new Vector3(tx, ty, 0f));
        Assert.Equal(new Vector3(mx, my, 0f), Dragonfly.MiddlePoint(from, to));
        Assert.Equal(seconds, Dragonfly.FlightSeconds(from, to), 4);
    }

    [Fact]
    public void ADragonflyWaitsFliesToItsTargetShrinksAndGoes()
    {
        var c = new CreatureHarness();
        var fly = Object.Instantiate(c.Manager.dragonfly!).GetComponent<Dragonfly>()!;
        var to = new Vector3(4f, 3f, 0f);
        fly.Fly(Vector3.Zero, to);
        c.Step();
        Assert.Equal(DragonflyLook.RiseClip, fly.sAnimation!.CurrentAnimationName);
        // 23 frames are 0.38 s, just inside the 0.4 s wait, so the dragonfly must not have moved
        // yet.
        c.Step(22);
        Assert.Equal(Vector3.Zero, fly.transform.position);

        // 0.4 s of waiting and 0.625 s of flight.
        c.Step(37);
        Assert.Equal(DragonflyLook.FlyClip, fly.sAnimation!.CurrentAnimationName);
        Assert.False(c.H.Logs.Contains("End flying"));
        // Frame 60 is 1.0 s, short of the 1.025 s arrival; frame 63 is 1.05 s, just past it.
        c.Step(3);
        Assert.True(c.H.Logs.Contains("End flying"));
        Assert.True(Vector3.Distance(to, fly.transform.position) < 1e-3f);
        // The remaining half second covers the shrinking, after which the object removes itself.
        c.Step(32);
        Assert.False(Object.Exists(fly));
        Assert.Empty(c.H.Logs.Errors);
    }

    [Fact]
    public void ARemovedDragonflyBallSendsADragonflyUnderTheHudToItsTargetIcon()
    {
        var run = new LevelRun(13);
        var hud = GameUI.get_instance()!;
        var from = new Vector3(-2f, 1f, 0f);
        run.Manager.CreateDragonfly(from);
        var fly = hud.GetComponentInChildren<Dragonfly>()!;
        Assert.NotNull(fly);
        // Under the HUD's canvas it keeps its own size in the world.
        Assert.Equal(run.Manager.dragonfly!.transform.localScale.X, fly.transform.lossyScale.X, 3);
        run.Seconds(0.3f);
        Assert.Equal(from, fly.transform.position);
        // With the 0.3 s already run, this ends about 0.3 s after arrival: the dragonfly still
        // exists and has to stay on the icon while it shrinks.
        run.Seconds(0.4f + Dragonfly.FlightSeconds(from, hud.TargetPosition));
        Assert.True(Vector3.Distance(hud.TargetPosition, fly.transform.position) < 1e-3f);
        run.Seconds(0.6f);
        Assert.False(Object.Exists(fly));
        Assert.Contains(run.Logs.Lines, l => l.Message == "End flying");
    }

    [Fact]
    public void TheStoneWormWrigglesGrowsRisesFadesAndGoes()
    {
        var c = new CreatureHarness();
        var at = new Vector3(3f, -2f, 0f);
        var go = Object.Instantiate(c.Manager.stoneWorm!, at, Quaternion.Identity);
        var worm = go.GetComponentInChildren<StoneWorm>()!;
        var size = worm.transform.localScale.X;
        c.Step();
        Assert.Equal("2", worm.anim!.CurrentAnimationName);
        c.Seconds(0.45f);
        Assert.Equal(size * 1.3f, worm.transform.localScale.X, 3);
        c.Seconds(1f);
        Assert.Equal(0.7f, worm.transform.localPosition.Y, 3);
        Assert.InRange(worm.anim.alpha, 0.05f, 0.95f);
        // The rise of 0.7 is on the worm's own local position; the spawned parent stays where it
        // was placed.
        Assert.Equal(at, go.transform.position);
        // Frames already run: the first step, 0.45 s (27) and 1 s (60). The loop carries the count
        // on, so the final range measures the whole life from spawning.
        int frames = 1 + 27 + 60;
        while (Object.Exists(go) && frames < 600)
        {
            c.Step();
            frames++;
        }
        // 0.3 s, then 99 fade steps of one frame each.
        Assert.InRange(frames / 60f, 1.9f, 2.05f);
    }

    [Fact]
    public void AnEnergyBallBlastReachesTwoAndAQuarterUnitsEndsThePetSkillAndTheShootersPetFlight()
    {
        var c = new CreatureHarness();
        // One ball on either side of the 2.25 reach: 2.2 is inside, 2.3 outside.
        var balls = c.Lay((BallType.Normal, 2.2f), (BallType.Normal, 0f), (BallType.Normal, -2.3f));
        var pet = new GameObject("EnergyManager").AddComponent<Balls.TestPet>();
        var energy = Object.Instantiate(c.Manager.ball!).GetComponent<Ball>()!;
        energy.Init(BallType.Energy, BallColor.None);
        energy.Position = new Vector3(0f, 0f, 0f);

        c.Manager.EnergyBallExplosion(energy);
        // The exact list also pins the order, the ball at the centre before the one at 2.2, and
        // shows that the energy ball itself is not reported as destroyed.
        Assert.Equal(new[] { balls[1], balls[0] }, c.H.Destroyed);
        Assert.Equal(1, pet.Enabled);
        Assert.Contains("energyBomb", c.Played);
        c.Step();
        Assert.False(Object.Exists(energy));
    }
}
