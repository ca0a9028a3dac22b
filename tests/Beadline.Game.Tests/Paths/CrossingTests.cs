/*
 * Checks how a sampled path records the places where it crosses itself: the crossing lines and
 * points, and the index ranges around the first and second pass. Some tests sample whole shapes
 * with SampleLevelPath; others feed small control polygons to GetPointsOnPath, so that the
 * expected ranges can be worked out with PieceCount. The segment test and the polygon scan beneath
 * them are also called directly. Distances to a crossing are taken in x and y only, through Flat.
 */
using System.Numerics;
using Beadline.Paths;

namespace Beadline.Game.Tests.Paths;

public class CrossingTests
{
    [Fact]
    public void A_convex_path_has_no_crossing_data()
    {
        PathPoint path = MathTool.SampleLevelPath(PathShapes.HalfEllipse());
        Assert.Empty(path.crossLines);
        Assert.Empty(path.crossPoints);
        Assert.Empty(path.crossPointRange);
        Assert.Empty(path.crossPointRange2);
        Assert.Empty(MathTool.CaculateCrossPointRange(path));
    }

    [Fact]
    public void A_figure_eight_has_one_crossing_with_a_range_around_each_pass()
    {
        PathPoint path = MathTool.SampleLevelPath(PathShapes.FigureEight());
        List<Vector3> points = path.pointsOnPath;

        CrossLine line = Assert.Single(path.crossLines);
        Vector3 cross = Assert.Single(path.crossPoints);
        Assert.Equal(0f, cross.Z);
        Assert.InRange(cross.X, -0.05f, 0.05f);
        Assert.InRange(cross.Y, -0.25f, -0.15f);
        Assert.True(line.p0.X < line.p1.X, "the first pass runs left to right");

        Assert.Equal(2, path.crossPointRange.Count);
        Assert.Equal(2, path.crossPointRange2.Count);
        // Each pass is sought in its own half of the samples; a search over the whole path would
        // find only one of the two.
        int first = NearestIndex(points, cross, 0, points.Count / 2);
        int second = NearestIndex(points, cross, points.Count / 2, points.Count);
        AssertAround(path.crossPointRange, first);
        AssertAround(path.crossPointRange2, second);
        Assert.True(path.crossPointRange[1] < path.crossPointRange2[0]);

        // The crossing core: the first and last first-pass points within 0.8 of the crossing.
        List<int> core = MathTool.CaculateCrossPointRange(path);
        Assert.Equal(2, core.Count);
        Assert.InRange(first, core[0], core[1]);
        // Both bounds must be tight: the point at the bound is nearer than 0.8 and its outer
        // neighbour is not.
        Assert.True(Flat(points[core[0]], cross) < 0.8f && Flat(points[core[0] - 1], cross) >= 0.8f);
        Assert.True(Flat(points[core[1]], cross) < 0.8f && Flat(points[core[1] + 1], cross) >= 0.8f);
        // A nearly straight pass through a circle of radius 0.8 is about 1.6 units long, or some
        // 1600 points at a spacing of 0.001.
        Assert.InRange(core[1] - core[0], 1500, 1700);
    }

    [Fact]
    public void Ranges_take_1800_points_of_margin_and_never_start_below_zero()
    {
        // The first polygon segment is crossed again near the end, so its range would start below 0.
        var control = new List<Vector3> { new(0, 0, 0), new(4, 0, 0), new(5, 2, 0), new(3, 3, 0), new(2, -2, 0), new(1, -3, 0) };
        PathPoint path = MathTool.GetPointsOnPath(control);
        // The crossed segment belongs to piece 0, so the range would run from 0 − 1800, raised to
        // 0, up to the piece's point count plus 1800.
        int firstPiece = PieceCount(control, 0);
        Assert.Equal(new[] { 0, firstPiece + 1800 }, path.crossPointRange);

        // The second pass is the segment from (3, 3) to (2, −2), which meets y = 0 at x = 2.4. It
        // belongs to piece 3, so the points of pieces 0 to 2 come before it.
        int before = 0;
        for (int idx = 0; idx < 3; idx++) before += PieceCount(control, idx);
        Assert.Equal(new[] { before - 1800, before + PieceCount(control, 3) + 1800 }, path.crossPointRange2);
        // Piece 3 is the last one, so its end plus 1800 lies past the last sample. An index taken
        // from this range can therefore be out of bounds for pointsOnPath.
        Assert.True(path.crossPointRange2[1] > path.pointsOnPath.Count, "the end is not clamped to the path");
    }

    [Fact]
    public void A_segment_crossed_twice_gives_two_crossings_but_one_first_pass_range()
    {
        var control = new List<Vector3>
        {
            new(0, 0, 0), new(10, 0, 0), new(10, 2, 0), new(7, 2, 0), new(7, -2, 0), new(4, -2, 0), new(4, 2, 0), new(1, 2, 0),
        };
        PathPoint path = MathTool.GetPointsOnPath(control);
        Assert.Equal(2, path.crossLines.Count);
        // Crossings follow the order of the later segments, x = 7 before x = 4. They are stored as
        // (x, y, 0), unlike the (x, 0, y) that GetIntersection reports.
        Assert.Equal(new[] { new Vector3(7, 0, 0), new Vector3(4, 0, 0) }, path.crossPoints);
        Assert.All(path.crossLines, line => Assert.Equal(control[0], line.p0));
        // A range is a start and an end in a flat list. Both crossings share the first segment, so
        // its range is entered once, while the two second passes give two pairs.
        Assert.Equal(2, path.crossPointRange.Count);
        Assert.Equal(4, path.crossPointRange2.Count);
    }

    [Fact]
    public void The_ex_variant_uses_a_1720_margin_and_no_second_pass()
    {
        var control = new List<Vector3> { new(0, 0, 0), new(4, 0, 0), new(5, 2, 0), new(3, 3, 0), new(2, -2, 0), new(1, -3, 0) };
        // The step passed here must equal the one in PieceCount, or the expected end would not
        // match.
        PathPoint path = MathTool.GetPointsOnPathEx(control, 0.001f);
        Assert.Equal(new[] { 0, PieceCount(control, 0) + 1720 }, path.crossPointRange);
        Assert.Empty(path.crossPointRange2);
        Assert.Single(path.crossLines);
    }

    /// <summary>
    /// The expected point is (x, 0, y). In the second row the vertical x = 1 meets y = x / 2 at
    /// 0.5, which gives (1, 0, 0.5). Where nothing crosses, the out value is the zero vector.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3, Vector3, bool, Vector3> Segments => new()
    {
        { new(0, 0, 0), new(2, 2, 0), new(0, 2, 0), new(2, 0, 0), true, new(1, 0, 1) },      // an X
        { new(1, -1, 0), new(1, 3, 0), new(0, 0, 0), new(4, 2, 0), true, new(1, 0, 0.5f) },  // first vertical
        { new(0, 0, 0), new(4, 2, 0), new(3, -1, 0), new(3, 3, 0), true, new(3, 0, 1.5f) },  // second vertical
        { new(0, 0, 0), new(0, 2, 0), new(1, 0, 0), new(1, 2, 0), false, Vector3.Zero },     // both vertical
        { new(0, 0, 0), new(2, 2, 0), new(0, 1, 0), new(2, 3, 0), false, Vector3.Zero },     // parallel
        { new(0, 0, 0), new(1, 1, 0), new(2, 0, 0), new(3, 1, 0), false, Vector3.Zero },     // boxes apart
        { new(0, 0, 0), new(4, 0, 0), new(1, 1, 0), new(2, 0.5f, 0), false, Vector3.Zero },  // stops short
    };

    [Theory]
    [MemberData(nameof(Segments))]
    public void GetIntersection_reports_the_crossing_as_x_0_y(Vector3 a1, Vector3 a2, Vector3 b1, Vector3 b2, bool crosses, Vector3 expected)
    {
        Assert.Equal(crosses, MathTool.GetIntersection(a1, a2, b1, b2, out Vector3 point));
        CurveTests.AssertClose(expected, point);
    }

    [Fact]
    public void Adjacent_segments_are_never_tested()
    {
        // Two segments meeting at a shared end count as crossing for the bare test (a zero side
        // counts as positive), so the polygon scan must skip neighbours.
        var pp = new List<Vector3> { new(0, 0, 0), new(2, 0, 0), new(1, -1, 0), new(1, -3, 0) };
        Assert.True(MathTool.IsIntersection(pp[0], pp[1], pp[1], pp[2]));
        var points = new List<Vector3>();
        // The one pair that is not adjacent is the first and third segment. The third runs down x
        // = 1 from −1 to −3 and stays below the first, so the scan has nothing to report.
        Assert.Empty(MathTool.GetCrossLinePoints(pp, points));
        Assert.Empty(points);
    }

    // The range covers the piece that starts at the crossing segment's first point, plus the margin
    // on both sides; the crossing itself may lie in the piece before (the polygon segment runs from
    // the middle of one piece to the middle of the next), which the margin covers.
    private static void AssertAround(List<int> range, int index)
    {
        Assert.InRange(index, range[0], range[1]);
        // The 3600 is the margin of 1800 on both sides and the rest is the piece itself. This
        // holds only for a range whose start was not raised to 0.
        Assert.InRange(range[1] - range[0], 3600 + 500, 3600 + 3000); // one piece of about 1–2.5 units
    }

    /// <summary>
    /// The end index to is exclusive, and from must be a valid index. Of equally near points the
    /// first one wins.
    /// </summary>
    private static int NearestIndex(List<Vector3> points, Vector3 c, int from, int to)
    {
        int best = from;
        for (int i = from; i < to; i++)
        {
            if (Flat(points[i], c) < Flat(points[best], c)) best = i;
        }
        return best;
    }

    private static float Flat(Vector3 p, Vector3 c) => Vector2.Distance(new(p.X, p.Y), new(c.X, c.Y));

    /// <summary>
    /// Repeats the way a path is cut into pieces, so that expected indices can be computed. A piece
    /// bends around b and runs from the middle of a–b to the middle of b–c, except that the first
    /// starts on the first control point and the last ends on the last. Since c reads idx + 2, idx
    /// may go up to control.Count − 3: six points give pieces 0 to 3.
    /// </summary>
    private static int PieceCount(List<Vector3> control, int idx)
    {
        Vector3 a = control[idx], b = control[idx + 1], c = control[idx + 2];
        Vector3 start = idx == 0 ? a : (a + b) / 2;
        Vector3 end = idx == control.Count - 3 ? c : (b + c) / 2;
        return (int)MathTool.GetSteps(start, b, end, 0.001f);
    }
}
