/*
 * Plays each pet skill through PetPlayFixture, which sets up a level with a shooter and a pet
 * chosen by index: 0 gives the energy ball, 1 the fire balls and 2 the colour ball. Removed balls
 * send streams, arriving streams raise the slider, and a full orb launches the skill and sets
 * petEnabled to false. While it is false, streams add nothing; when the skill has ended, the
 * slider returns to zero and petEnabled to true, so charging can start again. Tests of a skill
 * call Launch first and then shoot, or press and release, through the shooter.
 */
using System.Numerics;
using Beadline.Balls;
using Beadline.Boosters;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Scenes;

namespace Beadline.Game.Tests.Balls;

/// <summary>
/// The pet in play: energy from removed balls by pet level, the skill firing once when the orb
/// fills, each skill's effect on a chain that stands still (y = 2, index i at x = −9.5 + i / 1000),
/// and the orb emptying with its bonus after the skill.
/// </summary>
public class PetEnergyTests
{
    private static readonly Vector3 Up = new(0f, 2f, 0f);

    /// <summary>
    /// One stream is worth 1 / (102 - 2 × level): 1/100 at level 1, 1/96 at level 3 and 1/92 at
    /// level 5. Adding these as floats may end just short of 1, so levels 1 and 5 need one extra
    /// stream (101 and 93), while level 3 fills at exactly 96.
    /// </summary>
    [Theory]
    [InlineData(1, 101)]
    [InlineData(3, 96)]
    [InlineData(5, 93)]
    public void TheOrbFillsAfterOneHundredStreamsLessTwoAPetLevelSummedInSinglePrecisionAndTheSkillStartsOnce(int level, int streams)
    {
        var p = new PetPlayFixture(0, level);
        Assert.Equal(1f / (102 - 2 * level), p.Pet.ballEnergyValue);
        Assert.Equal(streams, p.FillOrb());
        Assert.Equal(1, p.Pet.SkillsFired);
        Assert.False(p.Pet.petEnabled);
        Assert.Contains("energyFull", p.F.Played);

        // Streams arriving while the skill runs add nothing and start nothing.
        for (int i = 0; i < 5; i++) p.Pet.OnCollectEnergy();
        Assert.Equal(1, p.Pet.SkillsFired);
        Assert.Equal(0f, p.Pet.FillHeight);
    }

    [Fact]
    public void EveryBallOfARemovedRunSendsItsStreamToTheOrb()
    {
        var p = new PetPlayFixture(0, 1);
        var chain = p.F.AddChain();
        p.F.Lay(chain, (BallType.Normal, BallColor.Red, 10400), (BallType.Normal, BallColor.Red, 9500), (BallType.Normal, BallColor.Red, 8600), (BallType.Normal, BallColor.Blue, 7700));
        // Takes the three reds by their positions in the chain and leaves the blue ball, so three
        // streams are expected.
        chain.DestroyBalls(new List<int> { 0, 1, 2 }, false);
        Assert.Equal(3, p.F.Destroyed.Count);
        Assert.Equal(3, p.Pet.StreamsFlying);
        // Energy is credited when a stream arrives, not when the ball is removed, so the streams
        // are given time to land: 3 × 0.01 = 0.03.
        p.F.Step(150);
        Assert.Equal(0, p.Pet.StreamsFlying);
        Assert.Equal(3 * 0.01f, p.Pet.slider, 5);
        Assert.True(p.Pet.FillHeight > 0f);
    }

    /// <summary>
    /// A stream that arrives while the tutorial is shown is lost, not saved for later: after the
    /// tutorial hides, one more stream gives 0.01, not 0.02.
    /// </summary>
    [Fact]
    public void DuringATutorialTheDisplayHidesAndArrivingStreamsAddNothing()
    {
        var p = new PetPlayFixture(0, 1);
        EventCenter.get_instance().sendEvent(GameEventType.TutorialShow, 0);
        p.Pet.OnCollectEnergy();
        Assert.Equal(0f, p.Pet.slider);
        EventCenter.get_instance().sendEvent(GameEventType.TutorialHide, 0);
        p.Pet.OnCollectEnergy();
        Assert.Equal(0.01f, p.Pet.slider);
    }

    [Fact]
    public void TheEnergyBallExplodesWhereItHitsThenTheOrbEmptiesHalfASecondLaterWithItsBonus()
    {
        var p = new PetPlayFixture(0, 1);
        var chain = p.F.AddChain();
        // By x = -9.5 + index / 1000 these lie at 1.5, 0.6 and -0.3, around the aim point at 0.5,
        // while the far ball at index 4000 lies at -5.5, outside the blast.
        var near = p.F.Lay(chain, (BallType.Normal, BallColor.Red, 11000), (BallType.Normal, BallColor.Green, 10100), (BallType.Normal, BallColor.Blue, 9200));
        var far = p.F.Lay(chain, (BallType.Normal, BallColor.Yellow, 4000))[0];
        p.Launch();
        var held = p.F.Shooter.ball!;
        Assert.Equal(BallType.Energy, held.type);
        Assert.NotNull(held.transform.Find(PetEnergyManager.EnergyBallName));
        Assert.True(p.Pet.launched);
        // Swapping is refused while the skill ball is held; otherwise it could be put aside.
        p.F.Shooter.SwitchBall();
        Assert.Same(held, p.F.Shooter.ball);

        int before = p.F.Manager.gameScore;
        p.F.AdvanceClock(1000);
        p.F.Fire(new Vector3(0.5f, 2f, 0f));
        // Long enough for the flight, the explosion and the half second before the orb empties.
        p.F.Step(60);
        Assert.Contains("energyBomb", p.F.Played);
        Assert.All(near, b => Assert.DoesNotContain(b, chain.ballsOnPath));
        Assert.Contains(far, chain.ballsOnPath);
        Assert.True(p.Pet.petEnabled);
        // A lower bound, because the balls destroyed by the blast may score on top of the skill
        // bonus.
        Assert.True(p.F.Manager.gameScore >= before + PetEnergyManager.SkillScore);
        Assert.Equal(0f, p.Pet.slider);
        Assert.Equal(0f, p.Pet.FillHeight);

        // Charging starts again.
        p.Pet.OnCollectEnergy();
        Assert.Equal(0.01f, p.Pet.slider);
    }

    /// <summary>
    /// This skill puts a torpedo on the shooter instead of a special ball. Until the release
    /// usingFireBall is true and canFire false, so ordinary shots are blocked; the release launches
    /// the torpedo and moves the next ball into the held place.
    /// </summary>
    [Fact]
    public void TheFireBallsAreAimedLikeAShotBurnThroughTheChainAndTheHeldBallMakesWayForTheNext()
    {
        var p = new PetPlayFixture(1, 1);
        var chain = p.F.AddChain();
        var laid = p.F.Lay(chain, (BallType.Normal, BallColor.Red, 10000), (BallType.Normal, BallColor.Green, 9100), (BallType.Normal, BallColor.Blue, 8200));
        var next = p.F.Shooter.ball1;
        p.Launch();
        Assert.True(p.F.Shooter.usingFireBall);
        Assert.False(p.F.Shooter.canFire);
        var torpedo = p.F.Shooter.GetComponentInChildren<BoosterTorpedo>();
        Assert.NotNull(torpedo);

        // The aim at x = -0.3 passes close to the green ball, whose index 9100 puts it at x =
        // -0.4.
        p.F.Press(new Vector3(-0.3f, 2f, 0f));
        p.F.Release(new Vector3(-0.3f, 2f, 0f));
        Assert.True(torpedo!.shooting);
        Assert.False(p.F.Shooter.usingFireBall);
        Assert.Same(next, p.F.Shooter.ball);
        p.F.Step(40);
        Assert.NotEmpty(torpedo.listHittedBalls);
        Assert.Contains(torpedo.listHittedBalls, b => laid.Contains(b));
        Assert.True(p.Pet.petEnabled);
        Assert.Equal(0f, p.Pet.slider);
    }

    /// <summary>
    /// The red ball at index 10000 lies at x = 0.5, exactly where the shot is aimed. The blue one
    /// between the reds must stay, and the red on the second chain must go although that chain is
    /// not touched.
    /// </summary>
    [Fact]
    public void TheColourBallClearsEveryBallOfTheHitColourOnEveryPathThenThePetChargesAgain()
    {
        var p = new PetPlayFixture(2, 1);
        var top = p.F.AddChain();
        var low = p.F.AddChain(-1f);
        var reds = p.F.Lay(top, (BallType.Normal, BallColor.Red, 10000), (BallType.Normal, BallColor.Red, 7000));
        reds.AddRange(p.F.Lay(low, (BallType.Normal, BallColor.Red, 3000)));
        var blue = p.F.Lay(top, (BallType.Normal, BallColor.Blue, 9100))[0];
        p.Launch();
        Assert.Equal(BallType.Color, p.F.Shooter.ball!.type);

        p.F.AdvanceClock(1000);
        p.F.Fire(new Vector3(0.5f, 2f, 0f));
        p.F.Step(60);
        // The reds belong to two chains, so each is looked up in its own through levelInfo.
        Assert.All(reds, b => Assert.DoesNotContain(b, b.levelInfo!.ballsOnPath));
        Assert.Contains(blue, top.ballsOnPath);
        Assert.True(p.Pet.petEnabled);
        Assert.Equal(0f, p.Pet.slider);
    }

    [Fact]
    public void AnEnergyBallInFlightAsTheLevelIsWonGoesWithoutExplodingAndRemovedBallsSendNoEnergy()
    {
        var p = new PetPlayFixture(0, 1);
        var chain = p.F.AddChain();
        // Index 9500 is x = 0, the very point aimed at, so the ball's survival shows that the shot
        // did not explode there.
        var ball = p.F.Lay(chain, (BallType.Normal, BallColor.Red, 9500))[0];
        p.Launch();
        p.F.AdvanceClock(1000);
        var shot = p.F.Fire(Up)!;
        // Set after firing, so the win finds the energy ball already in flight.
        p.F.Manager.gameState = GameState.Win;
        p.F.Step(30);
        Assert.False(Object.Exists(shot));
        Assert.DoesNotContain("energyBomb", p.F.Played);
        Assert.Contains(ball, chain.ballsOnPath);

        // Called directly to show that the win alone stops the stream, with the pet still present.
        ball.BallEnergyEffect(ball.Position);
        Assert.Equal(0, p.Pet.StreamsFlying);
    }

    /// <summary>
    /// Either number above five is enough; five itself is not, as the first row shows.
    /// </summary>
    [Theory]
    [InlineData(5, 5, false)]
    [InlineData(0, 6, true)]
    [InlineData(6, 1, true)]
    public void ThePetPlaysOnceTheProgressOrTheLevelIsPastFive(int maxLevel, int currentLevel, bool plays) =>
        Assert.Equal(plays, PetEnergyManager.PetPlays(maxLevel, currentLevel));

    /// <summary>
    /// The manager finds the orb fill by path and the animations by name, so every display must
    /// carry them. Only the chosen display, index 2 here, is checked to be active, and index 0 to
    /// be hidden.
    /// </summary>
    [Fact]
    public void EachPetDisplayHasTheOrbFillTheManagerLooksFor()
    {
        var p = new PetPlayFixture(2, 1);
        Assert.Equal(3, p.Pet.pets.Count);
        Assert.All(p.Pet.pets, d => Assert.NotNull(d.transform.Find(PetEnergyManager.FillPath)));
        Assert.All(p.Pet.pets, d => Assert.True(d.HasAnimation(PetEnergyManager.AnimIdle) && d.HasAnimation(PetEnergyManager.AnimCharge) && d.HasAnimation(PetEnergyManager.AnimShowcase)));
        Assert.Same(p.Pet.pets[2], p.Pet.pet);
        Assert.True(p.Pet.pet!.gameObject.activeSelf);
        Assert.False(p.Pet.pets[0].gameObject.activeSelf);
        Assert.Equal(PetBuilder.ObjectName, p.Pet.gameObject.name);
    }
}
