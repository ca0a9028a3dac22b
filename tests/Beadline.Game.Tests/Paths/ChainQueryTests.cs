/*
 * Checks the touching-run overloads that take a plain list and an index selector, then the same
 * queries on a chain controller laid out through ChainHarness. Chain and Run turn path indices
 * into balls and back, so the list cases read as index arrays. The front run is held to a constant
 * gap of 900, while the back run's limit comes from the diameter and speed passed in or read from
 * the controller.
 */
using Beadline.Core;
using Beadline.Game.Tests.Chains;
using Beadline.Paths;

namespace Beadline.Game.Tests.Paths;

public class ChainQueryTests
{
    private sealed record TestBall(int indexInPathArray);

    private static List<TestBall> Chain(params int[] indices) => indices.Select(i => new TestBall(i)).ToList();

    private static int[] Run(List<TestBall> run) => run.Select(b => b.indexInPathArray).ToArray();

    /// <summary>
    /// The starting ball is part of its own run, so index 0 gives one ball. Index −1 gives an empty
    /// run instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(new[] { 9000, 8100, 7200 }, 2, new[] { 7200, 8100, 9000 })] // gaps of exactly 900 still touch
    [InlineData(new[] { 9000, 8099, 7199 }, 2, new[] { 7199, 8099 })]       // a gap of 901 ends the run
    [InlineData(new[] { 9000, 8100, 7200 }, 0, new[] { 9000 })]
    [InlineData(new[] { 9000, 5000, 4100 }, 1, new[] { 5000 })]
    [InlineData(new[] { 9000, 8100 }, -1, new int[0])]
    public void The_front_run_breaks_only_at_gaps_above_900(int[] chain, int index, int[] expected)
    {
        List<TestBall> balls = Chain(chain);
        Assert.Equal(expected, Run(MathTool.BallsToBrokenSegmentOfFront(balls, index, b => b.indexInPathArray)));
    }

    [Theory]
    [InlineData(new[] { 9000, 8075, 7150 }, 0, new[] { 9000, 8075, 7150 })] // gaps of 925 touch at speed 25
    [InlineData(new[] { 9000, 8075, 7149 }, 0, new[] { 9000, 8075 })]       // 926 does not
    [InlineData(new[] { 9000, 8075, 7150 }, 2, new[] { 7150 })]
    [InlineData(new[] { 9000, 2000 }, -1, new int[0])]
    public void The_back_run_allows_the_diameter_plus_the_moving_speed(int[] chain, int index, int[] expected)
    {
        List<TestBall> balls = Chain(chain);
        Assert.Equal(expected, Run(MathTool.BallsToBrokenSegmentOfBack(balls, index, b => b.indexInPathArray, 900, 25)));
    }

    [Fact]
    public void A_reused_run_list_is_cleared_first()
    {
        List<TestBall> balls = Chain(5000, 4100);
        var run = new List<TestBall> { new(1) };
        // The list starts with a stray ball 1, which must be gone afterwards. The back query then
        // reuses the same list and must drop the front run's result in turn.
        MathTool.BallsToBrokenSegmentOfFront(balls, 1, b => b.indexInPathArray, run);
        Assert.Equal(new[] { 4100, 5000 }, Run(run));
        MathTool.BallsToBrokenSegmentOfBack(balls, 0, b => b.indexInPathArray, 900, 0, run);
        Assert.Equal(new[] { 5000, 4100 }, Run(run));
    }

    // On a chain controller: the front run uses the constant 900, the back run the controller's
    // diameter plus the chain step of the moment.
    [Theory]
    [InlineData(15, new[] { 9000, 8085 })]
    [InlineData(16, new[] { 9000, 8085, 7169 })]
    public void The_runs_of_a_chain_controller_read_its_balls_diameter_and_the_current_step(int movingSpeed, int[] backRun)
    {
        // The gaps are 915 and 916. A step of 15 allows 900 + 15 = 915, so the run ends before the
        // third ball; a step of 16 allows 916 and takes it in.
        var harness = new ChainHarness(movingSpeed: movingSpeed);
        var chain = harness.AddChain();
        Assert.Equal(900, chain.ballDiameter);
        var balls = harness.Lay(chain, new[] { (BallType.Normal, BallColor.Blue), (BallType.Normal, BallColor.Red), (BallType.Normal, BallColor.Green) },
            new[] { 9000, 8085, 7169 });

        Assert.Equal(backRun, MathTool.BallsToBrokenSegmentOfBack(chain, 0).Select(b => b.indexInPathArray));
        // The gap of 916 ahead of the last ball breaks this run at both speeds, because the step
        // is not added to the front limit.
        Assert.Equal(new[] { 7169 }, MathTool.BallsToBrokenSegmentOfFront(chain, 2).Select(b => b.indexInPathArray));
        Assert.Empty(MathTool.BallsToBrokenSegmentOfFront(chain, -1));

        // The line is built before the ball moves, so Distance must read the positions when it is
        // asked. The offset (3, 4, 7) gives 5 only if z is left out; with z it would be about 8.6.
        var line = new Line(balls[0], balls[2]);
        balls[2].position = balls[0].position + new System.Numerics.Vector3(3f, 4f, 7f);
        Assert.Equal(5f, line.Distance, 4);
    }

    [Fact]
    public void A_ball_is_900_path_points_across()
    {
        Assert.Equal(0.9f, MathTool.GetDoubleRadiusOfBall());
        // In single precision the quotient lands just under 900, so a plain cast cuts it to 899,
        // as the next assertion shows. Code that needs the diameter in path points has to round.
        Assert.Equal(900, (int)MathF.Round(MathTool.GetDoubleRadiusOfBall() / MathTool.PathPointSpacing, MidpointRounding.ToEven));
        Assert.Equal(899, (int)(MathTool.GetDoubleRadiusOfBall() / MathTool.PathPointSpacing));
    }
}
