using System.Numerics;
using Beadline.Balls;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Services;

namespace Beadline.Game.Tests.Balls;

public class PlayerControlTests
{
    private static readonly Vector3 Up = new(0f, 5f, 0f);

    [Fact]
    public void ScriptedColoursComeFirstAndAreFiredInOrderWithoutSwaps()
    {
        var f = new PlayerControlFixture(shootBallColors: new List<int> { 2, 2, 0 });
        f.Ready();
        Assert.Equal(BallColor.Red, f.Shooter.ball0!.color);
        Assert.Equal(BallColor.Red, f.Shooter.ball1!.color);
        Assert.Same(f.Shooter.ball, f.Shooter.ball0);

        var fired = new List<BallColor>();
        for (int i = 0; i < 3; i++)
        {
            var shot = f.Fire(Up)!;
            Assert.True(shot.isShootedBall || shot.IsDestroyed() || !Object.Exists(shot));
            fired.Add(shot.color);
            f.Step(30);
        }
        Assert.Equal(new[] { BallColor.Red, BallColor.Red, BallColor.Blue }, fired);
        Assert.Equal(3, f.Shots);
        Assert.Equal("NewBall4", f.Shooter.ball1!.name);
    }
}
