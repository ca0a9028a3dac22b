/*
 * Checks MathTool's two sampling stages: CaculateSpacedPoints, which reduces any control list to
 * 41 spline points, and GetPointsOnPath, which walks quadratic pieces and drops points at even
 * arc-length steps. Results are compared with numerical integration, with hand-computed lengths
 * and with a stored reference. GetSteps leaves the current piece in static members of MathTool,
 * and getAnchorPoint, Length and InvertLength read it from there, so the tests that use those call
 * GetSteps first.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text.Json;
using Beadline.Paths;

namespace Beadline.Game.Tests.Paths;

public class SamplingTests
{
    /// <summary>
    /// The counts lie below, at and above 41, so the pre-sampling has to add points, keep them and
    /// drop them.
    /// </summary>
    public static TheoryData<int> ControlCounts => new() { 2, 3, 5, 17, 41, 60 };

    [Theory]
    [MemberData(nameof(ControlCounts))]
    public void Pre_sampling_gives_41_points_from_the_first_to_exactly_the_last(int count)
    {
        var control = new List<Vector3>();
        for (int i = 0; i < count; i++) control.Add(new Vector3(i * 0.7f - 5f, MathF.Sin(i * 0.9f) * 3f, 0f));
        List<Vector3> samples = MathTool.CaculateSpacedPoints(control, MathTool.SplineSpacing);
        Assert.Equal(41, samples.Count);
        Assert.Equal(control[0], samples[0]);
        // Exact equality is meant: rounding in the curve parameter must not leave the last sample
        // just short of the end.
        Assert.Equal(control[^1], samples[^1]);
    }

    [Fact]
    public void Pre_sampling_of_41_points_returns_the_points_themselves()
    {
        // With 41 control points there are 40 spans for 40 steps, so each sample falls on a
        // control point.
        List<Vector3> control = PathShapes.FigureEight();
        List<Vector3> samples = MathTool.CaculateSpacedPoints(control, MathTool.SplineSpacing);
        for (int i = 0; i < control.Count; i++) CurveTests.AssertClose(control[i], samples[i], 1e-4f);
    }

    // One quadratic piece from (0, 0) to (4, 0); the control point decides how straight it is.
    [Theory]
    [InlineData(2f, 0f)]        // exactly straight, uniform speed (the straight-line fallback)
    [InlineData(1.3f, 0f)]      // straight but with changing speed
    [InlineData(2f, 1e-20f)]    // nearly straight: here the closed form alone is off by half the length
    [InlineData(2f, 1e-12f)]    // … and here by four points
    [InlineData(2f, 1e-4f)]
    [InlineData(2f, 1e-3f)]
    [InlineData(2f, 0.01f)]
    [InlineData(2.3f, 0.05f)]
    [InlineData(2f, 0.3f)]
    [InlineData(2f, 3f)]        // strongly curved
    [InlineData(0.2f, 2.5f)]
    public void A_piece_gets_its_true_length_in_points_evenly_spaced(float controlX, float controlY)
    {
        var p0 = new Vector2(0, 0);
        var p1 = new Vector2(controlX, controlY);
        var p2 = new Vector2(4, 0);
        double length = PathShapes.QuadraticLength(p0, p1, p2);
        PathPoint path = MathTool.GetPointsOnPath(new List<Vector3> { new(p0, 0), new(p1, 0), new(p2, 0) });
        List<Vector3> points = path.pointsOnPath;

        // The default spacing is 0.001, so the straight piece of length 4 gives about 4000 points.
        // One point of slack covers the rounding of the count.
        Assert.InRange(points.Count, length / 0.001 - 1, length / 0.001 + 1);
        Assert.Equal(new Vector3(4, 0, 0), points[^1]);
        // The rounded count divides the whole length, so the true spacing is length / count and
        // not exactly 0.001.
        double spacing = length / points.Count;
        // The sampled list leaves out the start of the piece: its first point already lies one
        // spacing along, so the walk has to begin at p0.
        Vector3 previous = new(p0, 0);
        foreach (Vector3 p in points)
        {
            Assert.InRange(Vector3.Distance(previous, p), spacing - 2e-5, spacing + 2e-5);
            Assert.Equal(0f, p.Z);
            previous = p;
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1e-9f)]
    [InlineData(1e-3f)]
    public void A_piece_that_runs_past_its_end_and_turns_back_is_measured_through_the_turn(float controlY)
    {
        // x(t) = 12t − 8t² goes out to 4.5 and back to 4, with the speed falling to (nearly) zero at
        // the turn: 5 units in all.
        var control = new List<Vector3> { new(0, 0, 0), new(6, controlY, 0), new(4, 0, 0) };
        List<Vector3> points = MathTool.GetPointsOnPath(control).pointsOnPath;
        // Five units at 0.001 make 5000 points. Measuring only from end to end would give 4000.
        Assert.InRange(points.Count, 4999, 5001);
        Assert.Equal(new Vector3(4, 0, 0), points[^1]);
        Assert.Equal(4.5f, points.Max(p => p.X), 3);
        // With controlY = 0 the speed is exactly zero at t = 0.75, where dividing by it would give
        // infinity or NaN.
        Assert.All(points, p => Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y)));
    }

    [Fact]
    public void Points_of_consecutive_pieces_continue_without_a_jump()
    {
        PathPoint path = MathTool.SampleLevelPath(PathShapes.HalfEllipse());
        List<Vector3> points = path.pointsOnPath;
        // Each piece rounds its own count, so the spacing differs slightly from piece to piece.
        // The bounds would still catch a point repeated or left out at a joint, where the distance
        // would be 0 or 0.002.
        for (int i = 1; i < points.Count; i++) Assert.InRange(Vector3.Distance(points[i - 1], points[i]), 0.00097f, 0.00103f);
        Assert.InRange(Vector3.Distance(new Vector3(8, 0, 0), points[0]), 0.00097f, 0.00103f);
        CurveTests.AssertClose(new Vector3(-8, 0, 0), points[^1]);
    }

    /// <summary>
    /// The quotient is rounded to the nearest whole number: 2.4 becomes 2 and 2.6 becomes 3. A
    /// piece shorter than half a spacing gets 0 steps.
    /// </summary>
    [Theory]
    [InlineData(0.0004f, 0f)]
    [InlineData(0.0024f, 2f)]
    [InlineData(0.0026f, 3f)]
    [InlineData(1f, 1000f)]
    [InlineData(2.5f, 2500f)]
    public void GetSteps_rounds_the_length_in_spacings(float length, float expected)
    {
        float steps = MathTool.GetSteps(new(0, 0, 0), new(length / 2, 0, 0), new(length, 0, 0), 0.001f);
        Assert.Equal(expected, steps);
        // The returned count and the piece's length also stay behind in static members, which the
        // calls that follow depend on.
        Assert.Equal(expected, MathTool.step);
        Assert.Equal(length, (float)MathTool.total_length, 6);
    }

    [Fact]
    public void Anchor_points_run_from_the_start_to_the_end_of_the_current_piece()
    {
        MathTool.GetSteps(new(0, 0, 0), new(1, 2, 0), new(3, 0, 0), 0.1f);
        int steps = (int)MathTool.step;
        CurveTests.AssertClose(new Vector3(0, 0, 0), MathTool.getAnchorPoint(0));
        CurveTests.AssertClose(new Vector3(3, 0, 0), MathTool.getAnchorPoint(steps));
        // An index outside 0 to steps is answered with the zero vector, not an exception. The
        // piece ends at (3, 0, 0), so the end point can't be confused with that answer.
        Assert.Equal(Vector3.Zero, MathTool.getAnchorPoint(steps + 1));
        Assert.Equal(Vector3.Zero, MathTool.getAnchorPoint(-1));
        // The x speed grows along this piece, so half its length is reached after t = 0.5. The
        // starting guess is therefore not already the answer.
        float half = MathTool.InvertLength(0.5f, (float)MathTool.total_length / 2);
        Assert.Equal((float)MathTool.total_length / 2, MathTool.Length(half), 4);
    }

    [Fact]
    public void InvertLength_stops_after_its_evaluations_run_out()
    {
        MathTool.GetSteps(new(0, 0, 0), new(1, 2, 0), new(3, 0, 0), 0.001f);
        // The length grows like t², so from t = 0 Newton overshoots a far target and then only
        // halves its distance to it each step: 22 evaluations leave it far from the root.
        float t = MathTool.InvertLength(0f, 1e30f);
        double root = Math.Sqrt(1e30 / (Math.Sqrt(MathTool.J) / 2)); // Length(t) ≈ |a| t² for large t
        Assert.True(float.IsFinite(t));
        // The first step lands near 1e30/√20 ≈ 2e29. Some twenty halvings still leave t above
        // 1e22, while the root is near 5e14, so passing a thousand times the root proves the
        // search gave up early.
        Assert.True(t > root * 1000, $"returned {t}, root near {root}");
    }

    [Fact]
    public void Sampling_matches_an_independent_high_precision_reference()
    {
        using JsonDocument golden = JsonDocument.Parse(File.ReadAllText(Path.Combine(Here(), "Golden", "small_path.json")));
        var control = new List<Vector3>();
        foreach (JsonElement p in golden.RootElement.GetProperty("control").EnumerateArray())
        {
            control.Add(new Vector3(p[0].GetSingle(), p[1].GetSingle(), 0f));
        }
        JsonElement samples = golden.RootElement.GetProperty("samples");

        List<Vector3> points = MathTool.GetPointsOnPath(control, golden.RootElement.GetProperty("spacing").GetSingle()).pointsOnPath;

        // The counts are compared first, so the index in the loop below can't run past the sampled
        // points.
        Assert.Equal(samples.GetArrayLength(), points.Count);
        int i = 0;
        foreach (JsonElement s in samples.EnumerateArray())
        {
            var expected = new Vector3(s[0].GetSingle(), s[1].GetSingle(), 0f);
            CurveTests.AssertClose(expected, points[i++], 2e-6f);
        }
    }

    [Fact]
    public void A_hundred_unit_path_samples_into_a_hundred_thousand_points()
    {
        var control = new List<Vector3>();
        for (int i = 0; i <= 40; i++)
        {
            float u = i / 40f;
            // A spiral of three turns whose radius shrinks from 8 to 2.6: a mean radius of 5.3
            // times 6π is about 100 units.
            control.Add(new Vector3((8f - 5.4f * u) * MathF.Cos(-u * 6f * MathF.PI), (8f - 5.4f * u) * MathF.Sin(-u * 6f * MathF.PI), 0f));
        }
        List<Vector3> points = MathTool.SampleLevelPath(control).pointsOnPath;
        double length = 0;
        for (int i = 1; i < points.Count; i++) length += Vector3.Distance(points[i - 1], points[i]);
        Assert.InRange(points.Count, 95_000, 105_000);
        // The slack is wider than for one piece because every piece rounds its count separately
        // and those errors can add up.
        Assert.InRange(points.Count, length / 0.001 - 30, length / 0.001 + 30);
        // No spare capacity may remain, which a list grown by repeated Add calls would normally
        // have at this size.
        Assert.Equal(points.Count, points.Capacity);
    }

    /// <summary>
    /// The compiler fills in the path of the calling source file, so the golden file is read from
    /// the source tree, which must still be where it was compiled.
    /// </summary>
    private static string Here([CallerFilePath] string path = "") => Path.GetDirectoryName(path)!;
}
