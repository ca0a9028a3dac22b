/*
 * Exercises the links between a shot, the shooter and the optional parts of a level: shot targets,
 * a pet and a tutorial. Targets are registered with the game manager and consulted by a flying
 * shot in FlightStep, while the pet and the tutorial are found through their static get_instance,
 * which gives null when none is in the scene. The tests use small test doubles for all three and
 * check both the effect when one is present and the plain behaviour when it is absent, destroyed
 * or left behind by a scene reload.
 */
using System.Numerics;
using Beadline.Balls;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Scenes;
using Beadline.Game.Tests.Profile;
using Beadline.Play;
using Beadline.Profile;
using Beadline.Scenes;
using Beadline.UI;

namespace Beadline.Game.Tests.Balls;

/// <summary>
/// What the shooter and the shot ball reach besides the chains: targets registered with the level
/// run, the pet's energy manager and the tutorial manager, each present or absent.
/// </summary>
public class LevelRunSeamTests
{
    /// <summary>
    /// A point to aim at, passed to Fire as a position, not a direction.
    /// </summary>
    private static readonly Vector3 Up = new(0f, 4f, 0f);

    public enum Shot
    {
        Normal,
        Energy,
        Bomb,
    }

    // A shot one step short of a target at (0, 2), or far off it; the target takes bombs or not.
    [Theory]
    [InlineData(Shot.Normal, true, true, true)]
    [InlineData(Shot.Normal, true, false, false)]
    [InlineData(Shot.Bomb, false, true, false)]
    [InlineData(Shot.Bomb, true, true, true)]
    [InlineData(Shot.Energy, true, true, true)]
    public void AShotThatReachesARegisteredTargetHitsItAndIsSpent(Shot kind, bool takesBombs, bool near, bool hits)
    {
        var f = new PlayerControlFixture();
        var pet = f.AddPet();
        var target = new TestShotTarget(new Vector3(0f, 2f, 0f), acceptsBombs: takesBombs);
        f.Manager.shotTargets.Add(target);
        var type = kind switch { Shot.Energy => BallType.Energy, Shot.Bomb => BallType.Bomb, _ => BallType.Normal };
        // The shot flies straight up from y = 1.5 towards the target at y = 2. A far one starts at
        // x = 3 and passes it by.
        var shot = f.Flying(type, BallColor.Red, new Vector3(near ? 0f : 3f, 1.5f, 0f), Vector3.UnitY);

        shot.FlightStep();

        // Without a hit the shot must stay in flight, as with a bomb in front of a target that
        // does not accept bombs.
        Assert.Equal(hits ? new[] { shot } : Array.Empty<Ball>(), target.Hits);
        Assert.Equal(!hits, shot.isShootedBall);
        // A hit ends a launched pet skill (an energy shot's blast ends it); an energy shot explodes.
        Assert.Equal(hits ? 1 : 0, pet.Enabled);
        Assert.Equal(hits && kind == Shot.Energy, f.Played.Contains("energyBomb"));
    }

    [Fact]
    public void OfSeveralTargetsTheFirstRegisteredInReachIsHitAndARemovedOneIsNot()
    {
        var f = new PlayerControlFixture();
        var at = new Vector3(0f, 2f, 0f);
        var removed = new TestShotTarget(at);
        var asleep = new TestShotTarget(at) { Hittable = false };
        var first = new TestShotTarget(at);
        var second = new TestShotTarget(at);
        // The target named first is added twice, but the list keeps it once, at its earlier place.
        // The sleeping one stays registered and is passed over only when a shot looks for
        // something to hit.
        foreach (var t in new[] { removed, asleep, first, second, first }) f.Manager.shotTargets.Add(t);
        f.Manager.shotTargets.Remove(removed);
        Assert.Equal(new IShotTarget[] { asleep, first, second }, f.Manager.shotTargets.All);

        var shot = f.Flying(BallType.Normal, BallColor.Red, new Vector3(0f, 1.5f, 0f), Vector3.UnitY);
        shot.FlightStep();

        Assert.Empty(removed.Hits);
        Assert.Empty(asleep.Hits);
        Assert.Equal(new[] { shot }, first.Hits);
        Assert.Empty(second.Hits);
    }

    /// <summary>
    /// Every lookup comes back empty here: the shot keeps flying, and the energy shot, which would
    /// otherwise end the pet's skill, is spent without an error.
    /// </summary>
    [Fact]
    public void WithoutATargetOrAPetAShotFliesOnAndAnEnergyShotLeavingTheScreenIsSimplySpent()
    {
        var f = new PlayerControlFixture();
        var shot = f.Flying(BallType.Normal, BallColor.Red, new Vector3(0f, 1.5f, 0f), Vector3.UnitY);
        shot.FlightStep();
        Assert.True(shot.isShootedBall);

        // One step from y = 5.9 carries the shot over the upper edge of the screen.
        var energy = f.Flying(BallType.Energy, BallColor.None, new Vector3(0f, 5.9f, 0f), Vector3.UnitY);
        energy.FlightStep();
        Assert.False(energy.isShootedBall);
        Assert.Empty(f.Logs.Errors);
    }

    [Fact]
    public void APetTutorialOrTargetOfOneLevelRunAreGoneWhenTheLevelSceneIsLoadedAgain()
    {
        EngineContext.Reset();
        GameScenes.Register();
        SceneManager.LoadScene(GameScenes.Game);
        // The tick lets the scene load before its manager is fetched; the same order is used for
        // the reload below.
        EngineLoop.Tick();
        var first = GameManager.get_instance()!;
        new GameObject("EnergyManager").AddComponent<TestPet>();
        new GameObject("TutorialManager").AddComponent<TestTutorial>();
        first.shotTargets.Add(new TestShotTarget(Vector3.Zero));
        // Confirms that the pet was found before the reload, so the null afterwards means it went
        // away with its scene.
        Assert.NotNull(EnergyManager.get_instance());

        // A replay reloads the level scene.
        SceneManager.LoadScene(GameScenes.Game);
        EngineLoop.Tick();

        var next = GameManager.get_instance()!;
        Assert.NotSame(first, next);
        Assert.Null(EnergyManager.get_instance());
        Assert.Null(TutorialManager.get_instance());
        Assert.Empty(next.shotTargets.All);
    }

    /// <summary>
    /// A launched pet holds its skill ball in the shooter, so SwitchBall is refused. Once the pet
    /// is gone, the same call brings the second ball forward.
    /// </summary>
    [Fact]
    public void ADestroyedPetNoLongerAnswersAndTheShooterSwapsAgain()
    {
        var f = new PlayerControlFixture(shootBallColors: new List<int> { 0, 1 });
        f.Ready();
        var pet = f.AddPet();
        var (first, second) = (f.Shooter.ball0, f.Shooter.ball1);
        f.Shooter.SwitchBall();
        Assert.Same(first, f.Shooter.ball0);

        Object.Destroy(pet.gameObject);
        // Destruction takes effect during a step, so the lookup is checked only afterwards.
        f.Step();
        Assert.Null(EnergyManager.get_instance());
        f.Shooter.SwitchBall();
        Assert.Same(second, f.Shooter.ball0);
    }

    public enum Waiting
    {
        TutorialStep,
        PetBallFlyingIn,
    }

    /// <summary>
    /// Either wait must block the release without using up the ball: Fire returns the ball still
    /// held and no shot is counted. After the wait ends, that same ball is the one that flies.
    /// </summary>
    [Theory]
    [InlineData(Waiting.TutorialStep)]
    [InlineData(Waiting.PetBallFlyingIn)]
    public void AReleaseDoesNothingWhileATutorialStepOrAPetBallWaitsAndFiresOnceItIsOver(Waiting why)
    {
        var f = new PlayerControlFixture(shootBallColors: new List<int> { 0, 1, 2, 3 });
        f.Ready();
        TestTutorial? tutorial = null;
        TestPet? pet = null;
        if (why == Waiting.TutorialStep)
        {
            tutorial = new GameObject("TutorialManager").AddComponent<TestTutorial>();
            tutorial.guiding = true;
        }
        else
        {
            // Not launched, so the incoming ball alone is what blocks the shot.
            pet = f.AddPet(launched: false);
            pet.tweening = true;
        }

        var held = f.Fire(Up);
        Assert.Same(held, f.Shooter.ball);
        Assert.Equal(0, f.Shots);

        if (tutorial is not null) tutorial.guiding = false;
        if (pet is not null) pet.tweening = false;
        f.Step(30);
        f.Fire(Up);
        Assert.True(held!.isShootedBall);
        Assert.Equal(1, f.Shots);
    }

    [Fact]
    public void TheGameManagerAsksTheTutorialWhenOneIsInTheScene()
    {
        var f = new PlayerControlFixture();
        Assert.False(f.Manager.TutorialCheckTutorialShow());
        // With no tutorial in the scene this call does nothing, which is why the count further
        // down is 1 and not 2.
        f.Manager.TutorialSecondTime();

        var tutorial = new GameObject("TutorialManager").AddComponent<TestTutorial>();
        tutorial.WantsToShow = true;
        Assert.True(f.Manager.TutorialCheckTutorialShow());
        f.Manager.TutorialSecondTime();
        Assert.Equal(1, tutorial.SecondTimes);
        HudLinks.HideTutorial();
        Assert.Equal(1, tutorial.Hidden);
    }
}
