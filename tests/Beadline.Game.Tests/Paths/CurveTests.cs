/*
 * Checks the curve evaluators against points worked out by hand: Bezier for quadratic and cubic
 * curves, and PointOnSpline for a spline through given points. It also covers how PathPoint looks
 * up a crossing line by the start of either pass. AssertClose compares by distance, for results
 * that carry float rounding, and other test classes in the assembly can use it too.
 */
using System.Numerics;
using Beadline.Paths;

namespace Beadline.Game.Tests.Paths;

public class CurveTests
{
    [Theory]
    [InlineData(1.2f, 1f, 0f)]
    [InlineData(1f, 1f, 0f)]
    [InlineData(-0.1f, 0f, 0f)]
    [InlineData(0.5f, 0.5f, 0.75f)]
    public void EvaluateCubic_clamps_its_parameter(float t, float x, float y)
    {
        // At t = 0.5 the weights are 1/8, 3/8, 3/8, 1/8, so x = 3/8 + 1/8 = 0.5 and y = 3/8 + 3/8
        // = 0.75. Values outside 0 to 1 land on the nearer end point.
        Vector2 result = Bezier.EvaluateCubic(new(0, 0), new(0, 1), new(1, 1), new(1, 0), t);
        Assert.Equal(new Vector2(x, y), result);
    }

    [Fact]
    public void EvaluateQuadratic_is_the_midpoint_rule_at_one_half() =>
        Assert.Equal(new Vector2(1f, 0.5f), Bezier.EvaluateQuadratic(new(0, 0), new(1, 1), new(2, 0), 0.5f));

    /// <summary>
    /// The shortest path has two points, where the single span has no real neighbour on either
    /// side.
    /// </summary>
    public static TheoryData<Vector3[]> OpenPaths => new()
    {
        new[] { new Vector3(0, 0, 0), new Vector3(2, 1, 0) },
        new[] { new Vector3(-3, 1, 0), new Vector3(0, 2, 0), new Vector3(4, -1, 0) },
        PathShapes.FigureEight().ToArray(),
    };

    [Theory]
    [MemberData(nameof(OpenPaths))]
    public void PointOnSpline_starts_and_ends_on_the_end_points(Vector3[] path)
    {
        AssertClose(path[0], PointOnSpline.GetPoint(path, 0f));
        AssertClose(path[^1], PointOnSpline.GetPoint(path, 1f));
    }

    [Fact]
    public void PointOnSpline_follows_the_catmull_rom_formula_inside_a_span()
    {
        // At the middle of a span the formula gives (−a + 9b + 9c − d) / 16: x = (0 + 9 + 18 − 3)
        // / 16 = 1.5 and y = (0 + 0 + 9 − 1) / 16 = 0.5.
        var path = new[] { new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(2, 1, 0), new Vector3(3, 1, 0) };
        // t = 0.5 is the middle of the middle span, whose neighbours are the two end points.
        AssertClose(new Vector3(1.5f, 0.5f, 0f), PointOnSpline.GetPoint(path, 0.5f));
        // Spans share t equally whatever their length: t = 1/3 is exactly the second point.
        AssertClose(path[1], PointOnSpline.GetPoint(path, 1f / 3f));
    }

    [Fact]
    public void PointOnSpline_closes_a_loop_smoothly_when_the_ends_meet()
    {
        var loop = new[] { new Vector3(1, 0, 0), new Vector3(0, 1, 0), new Vector3(-1, 0, 0), new Vector3(0, -1, 0), new Vector3(1, 0, 0) };
        const float e = 1e-3f;
        Vector3 leaving = PointOnSpline.GetPoint(loop, e) - PointOnSpline.GetPoint(loop, 0f);
        Vector3 arriving = PointOnSpline.GetPoint(loop, 1f) - PointOnSpline.GetPoint(loop, 1f - e);
        AssertClose(leaving, arriving, 1e-4f); // equal up to the curvature term, about 6e-5 here

        // An open path with the same points but the last one moved keeps a mirrored end instead.
        var open = (Vector3[])loop.Clone();
        // Moving the last point by 0.01 is enough for the ends no longer to meet, so the first
        // span loses its wrapped neighbour and leaves in another direction.
        open[^1] = new Vector3(1f, -0.01f, 0f);
        Vector3 openLeaving = PointOnSpline.GetPoint(open, e) - PointOnSpline.GetPoint(open, 0f);
        Assert.True(Vector3.Distance(openLeaving, leaving) > 1e-4f);
    }

    [Fact]
    public void PointOnSpline_extrapolates_the_last_span_beyond_one()
    {
        var path = new[] { new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(2, 0, 0) };
        // With two spans, t = 1.1 is 2.2 spans along. The last span is kept and evaluated at 1.2
        // of its own length, not clamped at its end.
        AssertClose(new Vector3(2.2f, 0f, 0f), PointOnSpline.GetPoint(path, 1.1f));
    }

    [Theory]
    [InlineData(false, false, false, true)]
    [InlineData(true, false, false, false)]
    [InlineData(false, true, false, false)]
    [InlineData(false, false, true, true)]
    public void ContainPointIndex_compares_x_and_y_exactly_and_ignores_z(bool bumpX, bool bumpY, bool moveZ, bool expected)
    {
        var start = new Vector3(1.25f, -3.5f, 0f);
        var path = new PathPoint();
        path.crossLines.Add(new CrossLine(start, new(2, 2, 0), new(5, 5, 0), new(6, 6, 0)));
        // The bumps move a coordinate by a single float step, so any tolerance in the lookup would
        // make these rows fail.
        var probe = new Vector3(
            bumpX ? MathF.BitIncrement(start.X) : start.X,
            bumpY ? MathF.BitDecrement(start.Y) : start.Y,
            moveZ ? 7f : 0f);

        Assert.Equal(expected, path.ContainPointIndex(probe));
        // The first lookup compares with the first point given to CrossLine, the second with the
        // third point, (5, 5), where the other pass starts.
        Assert.False(path.ContainPointIndex2(probe));
        Assert.True(path.ContainPointIndex2(new Vector3(5, 5, 9)));
    }

    internal static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-5f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
