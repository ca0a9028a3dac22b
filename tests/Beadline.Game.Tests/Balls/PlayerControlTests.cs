/*
 * Checks which colours the shooter hands out: scripted ones first, then colours drawn from what is
 * in play. GetColorList gives the level's colours while balls are still to spawn and afterwards
 * just those found on the paths; RandomColor picks from that list, and held balls follow it at the
 * end of a frame.
 */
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
            // The shot may already have ended its flight and been destroyed, so a ball that is
            // gone counts as fired too.
            Assert.True(shot.isShootedBall || shot.IsDestroyed() || !Object.Exists(shot));
            fired.Add(shot.color);
            // Half a second, longer than the 350 ms in which another release would be dropped.
            f.Step(30);
        }
        Assert.Equal(new[] { BallColor.Red, BallColor.Red, BallColor.Blue }, fired);
        Assert.Equal(3, f.Shots);
        // Three balls fired and two held make five, numbered from 0, so the newest is 4.
        Assert.Equal("NewBall4", f.Shooter.ball1!.name);
    }

    [Fact]
    public void WhileBallsRemainToSpawnEveryLevelColourIsInPlay()
    {
        var f = new PlayerControlFixture(colorNum: 4);
        var chain = f.AddChain();
        // One ball is laid out of ten, so spawning is unfinished and Red alone on the path does
        // not narrow the list.
        chain.countOfTotalBalls = 10;
        f.Lay(chain, (BallType.Normal, BallColor.Red, 5000));
        Assert.Equal(new[] { BallColor.Blue, BallColor.Green, BallColor.Red, BallColor.Violet }, f.Shooter.GetColorList());
    }

    /// <summary>
    /// A repeated colour is listed once, in order of appearance. Cover and Bee balls count, but
    /// Stone does not. A color3 of 5 is 1 + 4, bits 0 and 2, giving Blue and Red. With no colour
    /// left, RandomColor falls back to Blue.
    /// </summary>
    [Theory]
    [InlineData(new[] { BallType.Normal, BallType.Normal, BallType.Normal }, new[] { BallColor.Red, BallColor.Green, BallColor.Red }, 0, new[] { BallColor.Red, BallColor.Green })]
    [InlineData(new[] { BallType.Cover, BallType.Bee, BallType.Stone }, new[] { BallColor.Yellow, BallColor.Violet, BallColor.Blue }, 0, new[] { BallColor.Yellow, BallColor.Violet })]
    [InlineData(new[] { BallType.Color3, BallType.Normal }, new[] { BallColor.None, BallColor.Green }, 5, new[] { BallColor.Blue, BallColor.Red, BallColor.Green })]
    [InlineData(new[] { BallType.Bomb, BallType.Key }, new[] { BallColor.None, BallColor.None }, 0, new BallColor[0])]
    public void AfterAllBallsSpawnedOnlyColoursOnThePathsAreInPlay(BallType[] types, BallColor[] colors, int color3, BallColor[] expected)
    {
        var f = new PlayerControlFixture();
        var chain = f.AddChain();
        var balls = new (BallType, BallColor, int)[types.Length];
        for (int i = 0; i < types.Length; i++) balls[i] = (types[i], colors[i], 8000 - 900 * i);
        var laid = f.Lay(chain, balls);
        foreach (var b in laid) if (b.type == BallType.Color3) b.color3 = color3;
        Assert.Equal(expected, f.Shooter.GetColorList());
        if (expected.Length == 0) Assert.Equal(BallColor.Blue, f.Shooter.RandomColor());
        else Assert.Contains(f.Shooter.RandomColor(), expected);
    }

    [Fact]
    public void HeldBallsOfAVanishedColourAreRecolouredAtTheEndOfTheFrame()
    {
        var f = new PlayerControlFixture(shootBallColors: new List<int> { (int)BallColor.Green, (int)BallColor.Red });
        var chain = f.AddChain();
        var laid = f.Lay(chain, (BallType.Normal, BallColor.Green, 6000), (BallType.Normal, BallColor.Red, 3000));
        f.Manager.running = false;
        f.Ready();
        Assert.Equal(BallColor.Green, f.Shooter.ball0!.color);

        chain.DestroyBall(laid[0]);
        // Still Green here, because the recolouring waits for the frame to end.
        Assert.Equal(BallColor.Green, f.Shooter.ball0.color);
        f.Step();
        Assert.Equal(BallColor.Red, f.Shooter.ball0.color);
        Assert.Equal(BallColor.Red, f.Shooter.ball1!.color);
        Assert.Equal(BallType.Normal, f.Shooter.ball0.type);
    }
}
