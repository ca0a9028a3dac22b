using Beadline.Balls;
using Beadline.Engine;
using Beadline.Paths;

namespace Beadline.Game.Tests.Paths;

/// <summary>The touching-run queries on a chain read only what <see cref="IBallChain"/> gives: any chain, not just the controller.</summary>
public class BallChainQueryTests
{
    private sealed class FakeChain(List<Ball> balls, int diameter, int speed) : IBallChain
    {
        public IReadOnlyList<Ball> Balls => balls;
        public int BallDiameter => diameter;
        public int MovingSpeed => speed;
    }

    private static FakeChain Chain(int diameter, int speed, params int[] indices)
    {
        EngineContext.Reset(1);
        var balls = indices.Select(i =>
        {
            var ball = new GameObject("ball").AddComponent<Ball>();
            ball.indexInPathArray = i;
            return ball;
        }).ToList();
        return new FakeChain(balls, diameter, speed);
    }

    [Theory]
    // The front run breaks above the constant 900, whatever the chain's own diameter.
    [InlineData("front", new[] { 9000, 8100, 7199 }, 2000, 0, 2, new[] { 7199 })]
    [InlineData("front", new[] { 9000, 8100, 7200 }, 500, 0, 2, new[] { 7200, 8100, 9000 })]
    // The back run breaks above the chain's diameter plus its step of the moment.
    [InlineData("back", new[] { 9000, 8100, 7199 }, 900, 0, 0, new[] { 9000, 8100 })]
    [InlineData("back", new[] { 9000, 8100, 7199 }, 900, 1, 0, new[] { 9000, 8100, 7199 })]
    [InlineData("back", new[] { 9000, 8100, 7199 }, 850, 51, 0, new[] { 9000, 8100, 7199 })]
    [InlineData("back", new[] { 9000, 8100, 7199 }, 850, 0, 0, new[] { 9000 })]
    public void ARunReadsTheChainsBallsDiameterAndStep(string direction, int[] indices, int diameter, int speed, int index, int[] expected)
    {
        var chain = Chain(diameter, speed, indices);
        var run = direction == "front" ? MathTool.BallsToBrokenSegmentOfFront(chain, index) : MathTool.BallsToBrokenSegmentOfBack(chain, index);
        Assert.Equal(expected, run.Select(b => b.indexInPathArray));
    }
}
