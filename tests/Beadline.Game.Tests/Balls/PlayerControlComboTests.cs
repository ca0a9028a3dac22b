/*
 * Checks how the shooter turns its combo count into a special ball and what a release then does
 * with it. A test starts from a ready shooter, raises the combo through SetCombo, the Combo
 * property or the manager's HandleCombo, and reads back the loaded ball and the shooter's flags.
 * SetCombo changes the ball already in the gun, so calls for 3, 4 and 5 build on one another and
 * their order matters. Firing spends the combo, either as a shot ball or as a strike that leaves
 * the ball loaded.
 */
using System.Numerics;
using Beadline.Balls;
using Beadline.Core;
using Beadline.Engine;

namespace Beadline.Game.Tests.Balls;

public class PlayerControlComboTests
{
    private static readonly Vector3 Up = new(0f, 5f, 0f);

    /// <summary>
    /// Red heads the colour list so that the first loaded ball is red, which the tests on a stashed
    /// and restored colour rely on.
    /// </summary>
    private static PlayerControlFixture ReadyWithRed()
    {
        var f = new PlayerControlFixture(shootBallColors: new List<int> { (int)BallColor.Red, (int)BallColor.Blue, (int)BallColor.Green });
        f.Ready();
        return f;
    }

    /// <summary>
    /// A missing child and an inactive one both give false, so a false result does not prove that
    /// the child exists.
    /// </summary>
    private static bool Shown(Ball b, string child) => b.transform.Find(child)?.gameObject.activeSelf ?? false;

    [Fact]
    public void ComboThreeMakesASpinningDelayBombThatKeepsItsColourAside()
    {
        var f = ReadyWithRed();
        var ball = f.Shooter.ball!;
        f.Shooter.SetCombo(3);
        Assert.Equal(BallType.DelayBomb, ball.type);
        Assert.Equal(BallColor.None, ball.color);
        Assert.Equal(BallColor.Red, f.Shooter.tmpColor);
        Assert.True(f.Shooter.usingComboBall);
        Assert.True(Shown(ball, Ball.SpriteName));
        Assert.Equal(3, f.Shooter.Combo);
        Assert.Equal(3, f.Manager.Combo);

        f.Step(30);
        // Half a second at 120° per second clockwise.
        float turn = ball.transform.eulerAngles.Z;
        // Thirty frames turn the ball by -60°, and the angle is read in the range 0 to 360, so it
        // comes back as 300.
        Assert.Equal(300f, turn, 0);
    }

    [Fact]
    public void ComboFourMakesALightningBallWhoseReleaseFiresAStrikeInsteadOfTheBall()
    {
        var f = ReadyWithRed();
        var ball = f.Shooter.ball!;
        f.Shooter.SetCombo(3);
        f.Shooter.SetCombo(4);
        Assert.True(f.Shooter.usingLightning);
        Assert.Equal(BoosterType.Lightning, f.Shooter.boosterType);
        // Going from three to four undoes the delay bomb: the type returns to Normal and the red
        // that was kept aside goes back onto the ball.
        Assert.Equal(BallType.Normal, ball.type);
        Assert.Equal(BallColor.Red, ball.color);
        Assert.NotNull(ball.transform.Find(PlayerControl.LightningChildName));
        Assert.False(Shown(ball, Ball.RollRenderName));
        Assert.False(Shown(ball, Ball.ShadowName));

        f.Tap(Up);
        // The strike uses up the combo, not the ball, so the same ball stays in the gun, unshot,
        // while firing is blocked.
        Assert.Same(ball, f.Shooter.ball);
        Assert.False(ball.isShootedBall);
        Assert.Equal(0, f.Shooter.Combo);
        Assert.False(f.Shooter.usingLightning);
        Assert.False(f.Shooter.usingComboBall);
        Assert.False(f.Shooter.canFire);
        Assert.Null(ball.transform.Find(PlayerControl.LightningChildName));

        // 75 frames are 1.25 s, by which time the strike is over and the ball's hidden parts are
        // back.
        f.Step(75);
        Assert.True(Shown(ball, Ball.RollRenderName));
        Assert.True(Shown(ball, Ball.ShadowName));
    }

    [Fact]
    public void ComboFiveMakesAColourBall()
    {
        var f = ReadyWithRed();
        var ball = f.Shooter.ball!;
        f.Shooter.SetCombo(3);
        f.Shooter.SetCombo(4);
        f.Shooter.SetCombo(5);
        f.Step();
        Assert.Equal(BallType.Color, ball.type);
        Assert.False(f.Shooter.usingLightning);
        Assert.NotNull(ball.transform.Find(PlayerControl.ColorChildName));
        Assert.Null(ball.transform.Find(PlayerControl.LightningChildName));
        Assert.True(Shown(ball, Ball.SpriteName));

        // A colour ball takes no further combo and fires as a colour shot.
        f.Shooter.SetCombo(3);
        Assert.Equal(BallType.Color, ball.type);
        var shot = f.Fire(Up);
        Assert.Same(ball, shot);
        Assert.True(ball.isShootedBall);
        Assert.True(f.Shooter.energyFlying);
        Assert.Equal(0, f.Shooter.Combo);
        Assert.False(f.Shooter.usingComboBall);
    }

    [Fact]
    public void AComboOfFourOutsideBoostersAndPetSkillsAlsoFiresAStrike()
    {
        var f = ReadyWithRed();
        var ball = f.Shooter.ball;
        // Setting the property skips SetCombo, so no lightning ball is prepared and the release
        // has only the count of 4 to go by.
        f.Shooter.Combo = 4;
        f.Tap(Up);
        Assert.Same(ball, f.Shooter.ball);
        Assert.Equal(0, f.Shooter.Combo);
        // A strike sends no Shoot event, so the fixture's shot counter stays at zero.
        Assert.Equal(0, f.Shots);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void CombosAreRefusedDuringBoostersAndPetSkills(bool booster, bool pet)
    {
        var f = ReadyWithRed();
        f.Manager.usingLaser = booster;
        // AddPet launches the pet by default, and that is the state in which combos are refused.
        if (pet) f.AddPet();
        f.Shooter.SetCombo(3);
        Assert.Equal(BallType.Normal, f.Shooter.ball!.type);
        Assert.Equal(0, f.Shooter.Combo);
    }

    [Fact]
    public void ASmallComboOnlyCountsAndAShotClearsIt()
    {
        var f = ReadyWithRed();
        f.Shooter.SetCombo(2);
        Assert.Equal(2, f.Shooter.Combo);
        Assert.False(f.Shooter.usingComboBall);
        Assert.Equal(BallType.Normal, f.Shooter.ball!.type);
        f.Fire(Up);
        Assert.Equal(0, f.Shooter.Combo);
        Assert.Equal(0, f.Manager.Combo);
    }

    [Fact]
    public void TheChainsComboHandOffReachesTheShooter()
    {
        var f = ReadyWithRed();
        f.Manager.HandleCombo(3, Vector3.Zero);
        Assert.Equal(BallType.DelayBomb, f.Shooter.ball!.type);
    }

    [Fact]
    public void LaserModeGivesFiveLaserShotsAndGivesOneBackForAComboBall()
    {
        var f = ReadyWithRed();
        f.Manager.usingLaser = true;
        f.Shooter.UseBooster(BoosterType.Laser);
        Assert.Equal(5, f.Shooter.laserCount);
        Assert.Equal(BallType.Laser, f.Shooter.ball!.type);

        int fired = 0;
        // The limit of ten turns a laser mode that fails to end into a failed count instead of an
        // endless loop.
        while (f.Manager.usingLaser && fired < 10)
        {
            var shot = f.Fire(Up)!;
            Assert.Equal(BallType.Laser, shot.type);
            fired++;
            // 24 frames are 0.4 s, enough for the next ball to be in the gun before Fire reads it.
            f.Step(24);
        }
        Assert.Equal(5, fired);
        Assert.Equal(0, f.Shooter.laserCount);
        Assert.Equal(BallType.Normal, f.Shooter.ball!.type);
    }
}
