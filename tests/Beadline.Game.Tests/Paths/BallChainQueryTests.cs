/*
 * Runs MathTool's touching-run queries over hand-made chains that implement IBallChain, and checks
 * which balls come back and in what order. Chain builds a FakeChain of engine Ball components for
 * the theory, while PlainChain wraps bare records, so the queries run with and without engine
 * objects. Balls are listed front first: path indices fall as the list index rises.
 */
using Beadline.Balls;
using Beadline.Engine;
using Beadline.Paths;

namespace Beadline.Game.Tests.Paths;

/// <summary>The touching-run queries on a chain read only what <see cref="IBallChain{TBall}"/> gives: any chain, not just the controller.</summary>
public class BallChainQueryTests
{
    private sealed class FakeChain(List<Ball> balls, int diameter, int speed) : IBallChain<Ball>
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

    /// <summary>
    /// In the last row the gap 9000 − 8100 = 900 exceeds 850 + 0, so the run stops at its first
    /// ball. A step of 51 raises the limit to 901, which the gap 8100 − 7199 = 901 just meets.
    /// </summary>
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
        // The front run walks from index towards 0 and the back run towards the end of the list;
        // expected is in walking order.
        var run = direction == "front" ? MathTool.BallsToBrokenSegmentOfFront(chain, index) : MathTool.BallsToBrokenSegmentOfBack(chain, index);
        Assert.Equal(expected, run.Select(b => b.indexInPathArray));
    }

    private sealed record PlainBall(int PathIndex, System.Numerics.Vector3 PathPosition) : IPathBall;

    private sealed class PlainChain(List<PlainBall> balls) : IBallChain<PlainBall>
    {
        public IReadOnlyList<PlainBall> Balls => balls;
        public int BallDiameter => 900;
        public int MovingSpeed => 0;
    }

    [Fact]
    public void TheQueriesAndLineNeedOnlyAPathBall()
    {
        var balls = new[] { 9000, 8100, 7199 }.Select(i => new PlainBall(i, new System.Numerics.Vector3(i / 1000f, 0f, 0f))).ToList();
        var chain = new PlainChain(balls);
        // The gap of 901 lies behind ball 1, so this run never meets it; the back run below stops
        // there.
        Assert.Equal(new[] { balls[1], balls[0] }, MathTool.BallsToBrokenSegmentOfFront(chain, 1));
        Assert.Equal(new[] { balls[0], balls[1] }, MathTool.BallsToBrokenSegmentOfBack(chain, 0));
        // Positions are index / 1000 along x, so the distance is 9.0 − 7.199 = 1.801.
        Assert.Equal(1.801f, new Line(balls[0], balls[2]).Distance, 4);
    }
}
