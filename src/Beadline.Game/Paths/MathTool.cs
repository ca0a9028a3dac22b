using System.Numerics;
using System.Runtime.InteropServices;

namespace Beadline.Paths;

/// <summary>
/// Path geometry and small geometric tests. The level path pipeline turns a path's control points
/// into the points balls roll on, 0.001 units of arc length apart, so a ball's place on its path is
/// an integer index and one ball diameter (0.9) is 900 path points.
/// </summary>
public static partial class MathTool
{
    /// <summary>Arc length between consecutive path points.</summary>
    public const float PathPointSpacing = 0.001f;

    /// <summary>Parameter step of the Catmull-Rom pre-sampling of a level path (41 samples).</summary>
    public const float SplineSpacing = 0.025f;

    /// <summary>Path points added on both sides of a crossing range.</summary>
    public const int CrossMargin = 1800;

    /// <summary>The crossing margin of <see cref="GetPointsOnPathEx"/>.</summary>
    public const int CrossMarginEx = 1720;

    /// <summary>
    /// The level path pipeline: Catmull-Rom pre-sampling of the control points at 0.025, then
    /// quadratic arc-length sampling every 0.001 units with the path's crossing data. The chain's
    /// path points are the result's <see cref="PathPoint.pointsOnPath"/>.
    /// </summary>
    public static PathPoint SampleLevelPath(IReadOnlyList<Vector3> controlPoints) =>
        GetPointsOnPath(CaculateSpacedPoints(controlPoints, SplineSpacing), PathPointSpacing);

    /// <summary>
    /// Length in units of the road <see cref="SampleLevelPath"/> builds from the control points,
    /// measured without sampling it (the sampled road has about 1000 points per unit).
    /// </summary>
    public static double LevelRoadLength(IReadOnlyList<Vector3> controlPoints)
    {
        var samples = CaculateSpacedPoints(controlPoints, SplineSpacing);
        double length = 0;
        for (int idx = 0; idx + 2 < samples.Count; idx++) length += SegmentOfPath(samples, idx).TotalLength;
        return length;
    }

    /// <summary>
    /// points[0], then the Catmull-Rom points at parameters spacing, 2 × spacing, … (capped at 1)
    /// while the previous parameter is below 1. With spacing 0.025 that is 41 points ending exactly
    /// at the last control point.
    /// </summary>
    public static List<Vector3> CaculateSpacedPoints(IReadOnlyList<Vector3> points, float spacing)
    {
        if (points.Count < 2) throw new ArgumentException("a path needs at least two control points", nameof(points));
        CheckSpacing(spacing);
        var result = new List<Vector3>((int)MathF.Min(MathF.Ceiling(1f / spacing) + 2f, 4096f)) { points[0] };
        for (int a = 1; (a - 1) * spacing < 1f; a++)
        {
            result.Add(PointOnSpline.GetPoint(points, MathF.Min(a * spacing, 1f)));
        }
        return result;
    }

    /// <summary>
    /// The path points (every <paramref name="spacing"/> units along the chain of quadratic pieces
    /// through the midpoints of consecutive points) and where the polygon of the points crosses
    /// itself, with the first and second pass of each crossing as index ranges.
    /// </summary>
    public static PathPoint GetPointsOnPath(IReadOnlyList<Vector3> points, float spacing = PathPointSpacing) =>
        SamplePath(points, spacing, CrossMargin, withSecondPass: true);

    /// <summary>Like <see cref="GetPointsOnPath"/> with a margin of 1720 and only the first-pass ranges.</summary>
    public static PathPoint GetPointsOnPathEx(IReadOnlyList<Vector3> points, float spacing = 0.1f) =>
        SamplePath(points, spacing, CrossMarginEx, withSecondPass: false);

    private static PathPoint SamplePath(IReadOnlyList<Vector3> points, float spacing, int margin, bool withSecondPass)
    {
        CheckSpacing(spacing);
        var result = new PathPoint();
        int count = points.Count;
        var flat = new List<Vector3>(count);
        for (int i = 0; i < count; i++) flat.Add(new Vector3(points[i].X, points[i].Y, 0f));
        result.crossLines = GetCrossLinePoints(flat, result.crossPoints);
        if (count < 3) return result;

        double space = ExactSpacing(spacing);
        var arcs = new QuadraticArc[count - 2];
        var steps = new int[count - 2];
        int total = 0;
        for (int idx = 0; idx < arcs.Length; idx++)
        {
            arcs[idx] = SegmentOfPath(points, idx);
            steps[idx] = StepCount(arcs[idx].TotalLength, space);
            total += steps[idx];
        }

        var samples = new List<Vector3>(total);
        CollectionsMarshal.SetCount(samples, total);
        Span<Vector3> span = CollectionsMarshal.AsSpan(samples);
        int written = 0;
        for (int idx = 0; idx < arcs.Length; idx++)
        {
            int before = written;
            written += Sample(arcs[idx], steps[idx], span.Slice(before, steps[idx]));
            int after = written;
            if (result.ContainPointIndex(points[idx]))
            {
                result.crossPointRange.Add(Math.Max(0, before - margin));
                result.crossPointRange.Add(after + margin);
            }
            if (withSecondPass && result.ContainPointIndex2(points[idx]))
            {
                result.crossPointRange2.Add(Math.Max(0, before - margin));
                result.crossPointRange2.Add(after + margin);
            }
        }
        current = arcs[^1];
        currentSteps = steps[^1];
        result.pointsOnPath = samples;
        return result;
    }

    // Piece idx runs from the midpoint of points idx and idx + 1 (the first from points[0]) to the
    // midpoint of points idx + 1 and idx + 2 (the last to the last point), with points[idx + 1] as
    // its control point, so the pieces join smoothly through every midpoint.
    private static QuadraticArc SegmentOfPath(IReadOnlyList<Vector3> points, int idx)
    {
        Vector3 a = points[idx], b = points[idx + 1], c = points[idx + 2];
        double x0 = idx == 0 ? a.X : 0.5 * ((double)a.X + b.X);
        double y0 = idx == 0 ? a.Y : 0.5 * ((double)a.Y + b.Y);
        bool last = idx == points.Count - 3;
        double x2 = last ? c.X : 0.5 * ((double)b.X + c.X);
        double y2 = last ? c.Y : 0.5 * ((double)b.Y + c.Y);
        return new QuadraticArc(x0, y0, b.X, b.Y, x2, y2);
    }

    // Writes the piece's points n = 1 … steps at arc lengths n / steps of its length; the last one
    // is exactly its end point. Each inversion starts from the previous point's parameter.
    private static int Sample(in QuadraticArc arc, int steps, Span<Vector3> output)
    {
        double tPrevious = 0;
        double lengthPrevious = 0;
        for (int n = 1; n <= steps; n++)
        {
            double length = (double)n / steps * arc.TotalLength;
            double t = n == steps ? 1 : arc.Invert(length, tPrevious, lengthPrevious);
            output[n - 1] = new Vector3((float)arc.PointX(t), (float)arc.PointY(t), 0f);
            tPrevious = t;
            lengthPrevious = length;
        }
        return steps;
    }

    // Number of points of a piece: its length in spacings, rounded to the nearest integer with
    // halves rounded down. (Taken from one quotient: a floor of the quotient plus a test of the
    // remainder can disagree by one when the quotient rounds up to a whole number.)
    private static int StepCount(double length, double space) => (int)Math.Ceiling(length / space - 0.5);

    private static void CheckSpacing(float spacing)
    {
        if (!(spacing > 0f) || !float.IsFinite(spacing))
        {
            throw new ArgumentOutOfRangeException(nameof(spacing), spacing, "spacing must be positive and finite");
        }
    }

    // The spacing as the decimal it was written as (0.001f is 0.00100000005 in binary), so a piece
    // of length 1 gets exactly 1000 points.
    private static double ExactSpacing(float spacing) => (double)(decimal)spacing;
}
