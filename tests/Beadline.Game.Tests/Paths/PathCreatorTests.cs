/*
 * Checks PathCreator, which holds a chain of cubic Bezier segments as one list of points: every
 * third point is an anchor and the two between are its segment's controls. Creator fills that list
 * directly, and TwoSegments supplies the open chain used by most tests. The first tests read,
 * move, add and delete points; the later ones measure the chain and resample it. CalculateLength
 * leaves its results in LengthOfBezier and SetOfPoints, so these are read after the call.
 */
using System.Numerics;
using Beadline.Engine;
using Beadline.Engine.Services;
using Beadline.Game.Tests.Core;
using Beadline.Paths;

namespace Beadline.Game.Tests.Paths;

public class PathCreatorTests : CoreFixture
{
    /// <summary>
    /// Only the points are set, so their number tells an open chain from a closed one: seven (3 × 2
    /// + 1) are two open segments, six (3 × 2) are two closed ones.
    /// </summary>
    private static PathCreator Creator(params Vector3[] points)
    {
        var creator = new GameObject("Curve").AddComponent<PathCreator>();
        creator.points.EvoPoint.AddRange(points);
        return creator;
    }

    // An open chain of two segments in the x–z plane: anchors 0, 3, 6.
    private static PathCreator TwoSegments() => Creator(
        new(0, 0, 0), new(1, 0, 1), new(2, 0, 1), new(3, 0, 0), new(4, 0, -1), new(5, 0, -1), new(6, 0, 0));

    [Fact]
    public void Points_are_read_as_x_z_and_a_closed_chain_wraps_its_last_segment()
    {
        var closed = Creator(new(0, 9, 0), new(1, 9, 1), new(2, 9, 1), new(3, 9, 0), new(2, 9, -1), new(1, 9, -1));
        Assert.Equal(2, closed.NumSegments);
        Assert.Equal(new Vector2(1, 1), closed.GetPoints[1]);
        // Segment 1 uses points 3, 4, 5 and 6, and index 6 wraps to 0. The y of 9 in the input
        // must appear nowhere.
        Vector2[] last = closed.GetPointsInSegment(1);
        Assert.Equal(new[] { new Vector2(3, 0), new Vector2(2, -1), new Vector2(1, -1), new Vector2(0, 0) }, last);
        Assert.Equal(0, closed.LoopIndex(6));
        Assert.Equal(5, closed.LoopIndex(-1));
    }

    [Theory]
    [InlineData(1)] // first control: no partner before anchor 0
    [InlineData(5)] // last control: no partner after the last anchor
    public void Moving_an_outer_control_point_moves_only_that_point(int index)
    {
        var creator = TwoSegments();
        // The copy is taken before the move, so that each point can be compared with its old
        // value.
        var before = creator.points.EvoPoint.ToArray();
        var target = new Vector3(9, 9, 9);
        creator.SetPoint(index, target);
        for (int i = 0; i < before.Length; i++) Assert.Equal(i == index ? target : before[i], creator.GetPoint(i));
    }

    [Fact]
    public void Moving_an_inner_control_point_mirrors_its_partner_and_an_anchor_carries_its_controls()
    {
        var creator = TwoSegments();
        creator.SetPoint(2, new Vector3(2, 0, 2)); // moved by (0, 0, 1); partner 4 moves by (0, 0, -1)
        Assert.Equal(new Vector3(4, 0, -2), creator.GetPoint(4));

        // This step builds on the one before: control 2 already stands at (2, 0, 2) and control 4
        // at (4, 0, −2). Control 1 belongs to anchor 0 and must stay.
        creator.SetPoint(3, new Vector3(3, 1, 0)); // anchor moved by (0, 1, 0) with controls 2 and 4
        Assert.Equal(new Vector3(2, 1, 2), creator.GetPoint(2));
        Assert.Equal(new Vector3(4, 1, -2), creator.GetPoint(4));
        Assert.Equal(new Vector3(3, 1, 0), creator.GetPoint(3));
        Assert.Equal(new Vector3(1, 0, 1), creator.GetPoint(1));
    }

    [Fact]
    public void AddToCurve_mirrors_the_last_control_and_Delete_drops_the_segment_again()
    {
        var creator = TwoSegments();
        creator.AddToCurve();
        // A segment adds two controls and an anchor, 7 + 3 = 10, and Delete takes the same three
        // off the end.
        Assert.Equal(10, creator.EvoPointCount);
        Assert.Equal(new Vector3(7, 0, 1), creator.GetPoint(7));   // 2 × (6, 0, 0) − (5, 0, −1)
        Assert.Equal(new Vector3(6, 0, 1), creator.GetPoint(8));   // (2 × 6 − 7 + 1, c1.y, c1.z)
        Assert.Equal(new Vector3(7, 0, 0), creator.GetPoint(9));
        creator.Delete();
        Assert.Equal(7, creator.EvoPointCount);
        Assert.Equal(new Vector3(6, 0, 0), creator.GetPoint(6));
    }

    [Fact]
    public void CalculateLength_below_the_minimum_interval_measures_only()
    {
        var creator = Creator(new(0, 0, 0), new(1, 0, 0), new(2, 0, 0), new(3, 0, 0));
        var untouched = creator.SetOfPoints;
        creator.CalculateLength(0.05f, creator.transform);
        Assert.Equal(3f, creator.LengthOfBezier, 4);
        // The interval 0.05 is too small for resampling, so the very same list object must still
        // be there, while the length is computed all the same.
        Assert.Same(untouched, creator.SetOfPoints);
    }

    [Fact]
    public void CalculateLength_resamples_into_world_space_at_the_interval()
    {
        var creator = TwoSegments();
        // The offset shows that the samples go through the transform: the first point (0, 0, 0)
        // comes out as (10, 0, 0). A shift leaves the length unchanged.
        creator.transform.position = new Vector3(10, 0, 0);
        creator.CalculateLength(0.5f, creator.transform);
        float fine = PolylineLength(creator);
        // Each of the 20 chords per segment spans 100 of the fine steps, so the estimate can only
        // be shorter than the fine polyline.
        Assert.InRange(creator.LengthOfBezier, fine * 0.995f, fine);
        List<Vector3> set = creator.SetOfPoints;
        Assert.Equal(new Vector3(10, 0, 0), set[0]);
        // Without a minimum count the loop below would pass on a nearly empty list.
        Assert.True(set.Count >= 10);
        for (int i = 1; i < set.Count; i++)
        {
            float gap = Vector3.Distance(set[i - 1], set[i]);
            // The accepted band is ±2 % of 0.5, which is 0.49 to 0.51.
            Assert.InRange(gap, 0.49f, 0.51f);
        }
    }

    [Fact]
    public void CalculateLength_gives_up_on_a_segment_too_fast_for_its_search()
    {
        // One parameter step of 0.0001 moves about 0.3 units here, far wider than the accepted
        // band of ±2 % of 0.1; without a bound the search would never end.
        var creator = Creator(new(0, 0, 0), new(1000, 0, 3000), new(2000, 0, -3000), new(3000, 0, 0));
        creator.CalculateLength(0.1f, creator.transform);
        Assert.Contains(LogLines.Warnings, line => line.Contains("too far per step", StringComparison.Ordinal));
        // The length is still reported after the search gives up. The end points are 3000 apart
        // and the curve swings to both sides, so it must be longer than that.
        Assert.True(creator.LengthOfBezier > 3000f);
    }

    [Fact]
    public void CaculateSpacedPoints_starts_at_the_own_first_point_and_extrapolates_past_one()
    {
        var creator = Creator(new(5, 0, 7), new(6, 0, 7), new(7, 0, 7), new(8, 0, 7));
        var spline = new List<Vector3> { new(0, 0, 0), new(1, 0, 1), new(2, 0, 0) };
        Vector2[] result = creator.CaculateSpacedPoints(spline, 0.3f);
        // The step is in the spline's parameter, not in distance: 0, 0.3, 0.6, 0.9 and 1.2 make
        // five points, the last of them past the end. The first is the creator's own (5, 7) and
        // not the spline's (0, 0).
        Assert.Equal(5, result.Length);
        Assert.Equal(new Vector2(5, 7), result[0]);
        Vector3 beyond = PointOnSpline.GetPoint(spline, 1.2f);
        Assert.Equal(new Vector2(beyond.X, beyond.Z), result[4]);
    }

    [Fact]
    public void CalculateEvenlySpacedPoints_keeps_the_spacing_across_segment_joins()
    {
        var creator = TwoSegments();
        Vector2[] result = creator.CalculateEvenlySpacedPoints(0.25f);
        Assert.Equal(Vector2.Zero, result[0]);
        for (int i = 1; i < result.Length; i++)
        {
            // A chord is never longer than the curve between its ends, so 0.25 plus rounding is
            // the upper limit and bends only shorten it. Restarting the distance at a join would
            // push that gap out of the band.
            Assert.InRange(Vector2.Distance(result[i - 1], result[i]), 0.24f, 0.2501f);
        }
        // The end anchor at x = 6 need not be hit; the last sample may stop a little short of it.
        Assert.InRange(result[^1].X, 5.6f, 6f);
    }

    // The curve's length by a fine polyline, for comparison with the 20-chord estimate.
    private static float PolylineLength(PathCreator creator)
    {
        float sum = 0f;
        // Steps from anchor to anchor, so seven points give s = 0 and 3. The wrapped last segment
        // of a closed chain would not be measured.
        for (int s = 0; s + 3 < creator.EvoPointCount; s += 3)
        {
            Vector3 previous = creator.GetPoint(s);
            for (int i = 1; i <= 2000; i++)
            {
                Vector3 q = creator.GetBezier(creator.GetPoint(s), creator.GetPoint(s + 1), creator.GetPoint(s + 2), creator.GetPoint(s + 3), i / 2000f);
                sum += Vector3.Distance(previous, q);
                previous = q;
            }
        }
        return sum;
    }
}
