/*
 * Checks what a shot ball does when it meets each kind of ball, a gap, the screen edge or a
 * finished run. Most tests lay balls on a chain, place a shot with Flying and call FlightStep
 * themselves, so a result belongs to a known step and not to frame timing. Engine frames are run
 * only where an effect comes later, such as an object's removal or a timed flag. The last test
 * goes the whole way instead, from a tap on the screen to the removal of a matched run.
 */
using System.Numerics;
using Beadline.Balls;
using Beadline.Chains;
using Beadline.Core;
using Beadline.Engine;

namespace Beadline.Game.Tests.Balls;

/// <summary>
/// Shot balls stepped one fixed-rate step at a time against chains that stand still (chain y = 2,
/// path index i at x = −9.5 + i / 1000). A step moves a shot 1.8 × 10 × 0.02 = 0.36 units.
/// </summary>
public class PlayerControlFlightTests
{
    /// <summary>
    /// Distance of one step at normal speed; the speed power-up doubles it.
    /// </summary>
    private const float StepLength = 0.36f;

    /// <summary>
    /// Switching the manager's running flag off keeps the chain still, so path indices and
    /// positions stay as laid.
    /// </summary>
    private static (PlayerControlFixture F, LevelPathControl Chain) Standing()
    {
        var f = new PlayerControlFixture();
        f.Manager.running = false;
        return (f, f.AddChain());
    }

    /// <summary>
    /// Tests use a distance of 0.75: one step of 0.36 leaves 0.39 between the centres, close enough
    /// to count as a hit.
    /// </summary>
    private static Vector3 Below(Ball b, float distance) => b.Position - new Vector3(0f, distance, 0f);

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 2f)]
    public void AShotMovesAlongItsDirectionTwiceAsFastUnderTheSpeedPowerUp(bool speedup, float factor)
    {
        var (f, _) = Standing();
        f.Manager.isSpeedupFlying = speedup;
        // The direction (3, 4) has length 5 and is normalised to (0.6, 0.8), so a normal step
        // moves the shot by 0.216 and 0.288.
        var shot = f.Flying(BallType.Normal, BallColor.Red, Vector3.Zero, new Vector3(3f, 4f, 0f));
        shot.FlightStep();
        Assert.Equal(0.6f * StepLength * factor, shot.Position.X, 4);
        Assert.Equal(0.8f * StepLength * factor, shot.Position.Y, 4);
        Assert.Equal(shot.Position, shot.prevPosition);
    }

    [Fact]
    public void ACoveredBallLosesItsCoverAndTheShotGoesInNextToItOneStepLater()
    {
        var (f, chain) = Standing();
        var covered = f.Lay(chain, (BallType.Cover, BallColor.Green, 9000))[0];
        covered.hasCover = true;
        var shot = f.Flying(BallType.Normal, BallColor.Green, Below(covered, 0.75f), Vector3.UnitY);

        // The first contact only strips the cover and turns the ball into a Normal one. The shot
        // flies on and is inserted when the second step meets the same ball.
        shot.FlightStep();
        Assert.False(covered.hasCover);
        Assert.Equal(BallType.Normal, covered.type);
        Assert.True(shot.isShootedBall);
        Assert.DoesNotContain(shot, chain.ballsOnPath);

        shot.FlightStep();
        Assert.False(shot.isShootedBall);
        Assert.True(shot.isInserting);
        Assert.Same(chain, shot.levelInfo);
        Assert.Contains(shot, chain.ballsOnPath);
        Assert.Contains("hit", f.Played);
    }

    [Fact]
    public void ACoveredBallWithIceTakesTheShotAtOnce()
    {
        var (f, chain) = Standing();
        var covered = f.Lay(chain, (BallType.Cover, BallColor.Green, 9000))[0];
        covered.hasCover = true;
        // Ice comes before the cover: with one layer of ice the cover stays on and the shot is
        // inserted on the first contact.
        covered.iceCounter = 1;
        var shot = f.Flying(BallType.Normal, BallColor.Green, Below(covered, 0.75f), Vector3.UnitY);
        shot.FlightStep();
        Assert.True(covered.hasCover);
        Assert.True(shot.isInserting);
    }

    /// <summary>
    /// Gaps are measured in path indices, 1000 to a unit, between the centres of the two balls. A
    /// narrower gap earns more.
    /// </summary>
    [Theory]
    [InlineData(2000, 300)]
    [InlineData(4000, 200)]
    [InlineData(6000, 100)]
    public void PassingThroughAGapScoresByTheGapsWidthOnce(int gap, int bonus)
    {
        var (f, chain) = Standing();
        var balls = f.Lay(chain, (BallType.Normal, BallColor.Red, 9000 + gap), (BallType.Normal, BallColor.Blue, 9000));
        float midX = (balls[0].Position.X + balls[1].Position.X) / 2f;
        var shot = f.Flying(BallType.Normal, BallColor.Red, new Vector3(midX, 1.5f, 0f), Vector3.UnitY);
        // From y = 1.5 the steps end at 1.86, 2.22, 2.58, 2.94 and 3.3. The second one crosses the
        // chain at y = 2, and the other three would reveal a bonus given twice.
        for (int i = 0; i < 5; i++) shot.FlightStep();
        Assert.True(shot.isShootedBall);
        Assert.Equal(bonus, shot.crossScore);
        Assert.Equal(new[] { balls[0], balls[1] }, shot.crossLines);
    }

    [Fact]
    public void NothingIsTestedOnTheFirstStepOfAFlight()
    {
        var (f, chain) = Standing();
        f.Lay(chain, (BallType.Normal, BallColor.Red, 11000), (BallType.Normal, BallColor.Blue, 9000));
        // The first step already carries the shot across the gap between the two balls.
        var shot = f.Flying(BallType.Normal, BallColor.Red, new Vector3(0.5f, 1.8f, 0f), Vector3.UnitY);
        // This step goes from y = 1.8 to 2.16 and so crosses the chain, but with no earlier
        // position stored there is nothing to compare it with. It only leaves its end point in
        // prevPosition for the next step.
        shot.FlightStep();
        Assert.Empty(shot.crossLines);
        Assert.Equal(0, shot.crossScore);
        Assert.Equal(shot.Position, shot.prevPosition);
        // Going from 2.16 to 2.52 stays above the chain, so the two balls beside the gap are noted
        // but no bonus is given.
        shot.FlightStep();
        Assert.Equal(0, shot.crossScore);
        Assert.Equal(2, shot.crossLines.Count);
        Assert.True(shot.isShootedBall);
    }

    [Fact]
    public void ABallUnderABridgeCannotBeHit()
    {
        var (f, chain) = Standing();
        var hidden = f.Lay(chain, (BallType.Normal, BallColor.Red, 9000))[0];
        // The range is a pair of path indices, start then end, and 9000 lies inside it. The ball's
        // own flag is set by hand to match.
        chain.crossRange.AddRange(new[] { 8500, 9500 });
        hidden.isInCrossRange = true;
        var shot = f.Flying(BallType.Normal, BallColor.Red, Below(hidden, 0.75f), Vector3.UnitY);
        shot.FlightStep();
        // After two steps the shot is only 0.03 below the ball's centre and still passes.
        shot.FlightStep();
        Assert.True(shot.isShootedBall);
        Assert.Single(chain.ballsOnPath);
    }

    [Fact]
    public void ABombIsSetOffAndTheShotIsSpent()
    {
        var (f, chain) = Standing();
        var bomb = f.Lay(chain, (BallType.Bomb, BallColor.None, 9000))[0];
        var shot = f.Flying(BallType.Normal, BallColor.Red, Below(bomb, 0.75f), Vector3.UnitY);
        shot.FlightStep();
        Assert.True(bomb.onDestroying);
        Assert.False(shot.isShootedBall);
        Assert.DoesNotContain(shot, chain.ballsOnPath);
        // The shot stops counting as shot at once, but its object is only expected to be gone
        // after an engine frame.
        f.Step();
        Assert.False(Object.Exists(shot));
    }

    [Fact]
    public void ABallThrownByTheBossIsAlwaysInserted()
    {
        var (f, chain) = Standing();
        var bomb = f.Lay(chain, (BallType.Bomb, BallColor.None, 9000))[0];
        var shot = f.Flying(BallType.Normal, BallColor.Red, Below(bomb, 0.75f), Vector3.UnitY);
        // This flag outranks the bomb: the ball joins the chain and the bomb is not set off.
        shot.isFromBoss = true;
        shot.FlightStep();
        Assert.False(bomb.onDestroying);
        Assert.True(shot.isInserting);
    }

    [Fact]
    public void AThunderBallIsSetOffAndTheShotIsSpent()
    {
        var (f, chain) = Standing();
        var thunder = f.Lay(chain, (BallType.Thunder, BallColor.None, 9000))[0];
        var shot = f.Flying(BallType.Normal, BallColor.Red, Below(thunder, 0.75f), Vector3.UnitY);
        shot.FlightStep();
        Assert.True(thunder.onDestroying);
        Assert.False(shot.isShootedBall);
        Assert.DoesNotContain(shot, chain.ballsOnPath);
    }

    [Fact]
    public void ALavaBallGoesStopsTheChainAheadAndSpendsTheShot()
    {
        var (f, chain) = Standing();
        // A higher index is further ahead, so the first ball leads the lava ball and the last one
        // follows it. Only the leading ball is stopped.
        var balls = f.Lay(chain, (BallType.Normal, BallColor.Red, 11000), (BallType.Lava, BallColor.None, 9000), (BallType.Normal, BallColor.Blue, 8100));
        // The combo starts above zero so that its reset by the lava hit can be seen.
        f.Shooter.Combo = 2;
        var shot = f.Flying(BallType.Normal, BallColor.Red, Below(balls[1], 0.75f), Vector3.UnitY);
        shot.FlightStep();
        Assert.True(balls[1].onDestroying);
        Assert.False(balls[0].isMoving);
        Assert.True(balls[2].isMoving);
        Assert.False(shot.isShootedBall);
        Assert.Equal(0, f.Shooter.Combo);
    }

    [Theory]
    [InlineData(BallType.Normal, true)]
    [InlineData(BallType.Stone, false)]
    public void ALaserShotBreaksWhatItHitsUnlessItIsUnbreakable(BallType kind, bool broken)
    {
        var (f, chain) = Standing();
        var hit = f.Lay(chain, (kind, BallColor.Blue, 9000))[0];
        var shot = f.Flying(BallType.Laser, BallColor.Red, Below(hit, 0.75f), Vector3.UnitY);
        shot.FlightStep();
        Assert.Equal(broken, hit.onDestroying);
        // The laser shot is spent and its sound played even when the stone withstands it.
        Assert.False(shot.isShootedBall);
        Assert.DoesNotContain(shot, chain.ballsOnPath);
        Assert.Contains("arrow", f.Played);
    }

    [Fact]
    public void AColourShotClearsTheHitColourOnEveryPathWithRisingScores()
    {
        var f = new PlayerControlFixture();
        f.Manager.running = false;
        var top = f.AddChain(2f);
        var bottom = f.AddChain(-2f);
        var upper = f.Lay(top, (BallType.Normal, BallColor.Red, 12000), (BallType.Normal, BallColor.Blue, 10000), (BallType.Normal, BallColor.Red, 9000));
        var lower = f.Lay(bottom, (BallType.Normal, BallColor.Red, 9000), (BallType.Stone, BallColor.Red, 8000));
        // Ice protects the leading red ball once: the colour shot takes its layer from 1 to 0 and
        // the ball stays, so it is absent from the destroyed list.
        upper[0].iceCounter = 1;
        var shot = f.Flying(BallType.Color, BallColor.None, Below(upper[2], 0.75f), Vector3.UnitY);

        shot.FlightStep();
        // The hit path is cleared first and the other one after it, and the score rises by 10 with
        // each ball. The stone is left alone although its colour matches.
        Assert.Equal(new[] { upper[2], lower[0] }, f.Destroyed);
        Assert.Equal(10, upper[2].score);
        Assert.Equal(20, lower[0].score);
        Assert.Equal(0, upper[0].iceCounter);
        Assert.False(upper[1].onDestroying);
        Assert.False(lower[1].onDestroying);
        Assert.False(shot.isShootedBall);
        Assert.Contains("color", f.Played);
        Assert.True(f.Shooter.energyFlying);
    }

    [Fact]
    public void AnEnergyBallLeavingTheScreenEndsThePetSkillAndClearsTheFlightFlagHalfASecondLater()
    {
        var f = new PlayerControlFixture();
        var pet = f.AddPet();
        // One step takes the shot from y = 5.9 to 6.26, past the top of the screen, without
        // hitting anything.
        var shot = f.Flying(BallType.Energy, BallColor.None, new Vector3(0f, 5.9f, 0f), Vector3.UnitY);
        shot.FlightStep();
        Assert.Equal(1, pet.Enabled);
        Assert.DoesNotContain("energyBomb", f.Played);
        Assert.False(shot.isShootedBall);
        Assert.True(f.Shooter.energyFlying);
        // After 29 frames, 0.48 s, the flag must still be set; three more make 0.53 s, just past
        // the half second.
        f.Step(29);
        Assert.True(f.Shooter.energyFlying);
        f.Step(3);
        Assert.False(f.Shooter.energyFlying);
        Assert.False(Object.Exists(shot));
    }

    [Fact]
    public void AShotIsGoneWhenTheRunIsWonOrLost()
    {
        var f = new PlayerControlFixture();
        var shot = f.Flying(BallType.Normal, BallColor.Red, Vector3.Zero, Vector3.UnitY);
        f.Manager.gameState = GameState.Faild;
        shot.FlightStep();
        // The game state is looked at before moving, so the shot ends where it was.
        Assert.Equal(Vector3.Zero, shot.Position);
        Assert.False(shot.isShootedBall);
    }

    [Fact]
    public void AFiredBallIsInsertedAndItsRunOfThreeIsRemoved()
    {
        var f = new PlayerControlFixture(shootBallColors: new List<int> { (int)BallColor.Red, (int)BallColor.Blue });
        f.Ready();
        // The chain is added only after Ready, so it has not rolled during the entry. Index 9500
        // is x = 0, straight above the gun, which puts the nearer red in the line of fire.
        var chain = f.AddChain();
        var run = f.Lay(chain, (BallType.Normal, BallColor.Blue, 10400), (BallType.Normal, BallColor.Red, 9500), (BallType.Normal, BallColor.Red, 8600), (BallType.Normal, BallColor.Green, 7700));

        var shot = f.Fire(new Vector3(0f, 5f, 0f))!;
        Assert.True(shot.isShootedBall);
        // The wait is limited to about two seconds, so a shot that misses fails the count below
        // instead of looping on.
        int guard = 0;
        while (f.Destroyed.Count < 3 && ++guard < 120) f.Step();
        // The shot and the two laid reds make the run of three. The blue and green balls around it
        // must be all that is left.
        Assert.Equal(3, f.Destroyed.Count);
        Assert.Contains(shot, f.Destroyed);
        Assert.Contains(run[1], f.Destroyed);
        Assert.Contains(run[2], f.Destroyed);
        Assert.Equal(new[] { run[0], run[3] }, chain.ballsOnPath);
    }
}
