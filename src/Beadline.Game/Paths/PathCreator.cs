using System.Numerics;
using Beadline.Engine;
using Beadline.Engine.Services;

namespace Beadline.Paths;

/// <summary>
/// An editable cubic-Bézier curve (the <see cref="Points"/> asset it holds), with the editing
/// steps of a curve tool and ways to measure and resample it. The curve is edited in the x–z
/// plane of its asset and read as 2-D points (x, z). Nothing in a level run uses it.
/// </summary>
public sealed class PathCreator : Behaviour
{
    // Normal resampling takes about 10 000 parameter steps per segment; a segment so fast that
    // one step jumps over the accepted band would otherwise be searched forever.
    private const int MaxSearchStepsPerSegment = 200_000;

    public float spacing = 1f;
    public Points points = new();
    public float LengthOfBezier = 2.786111f;
    public List<Vector3> SetOfPoints = new();
    public Vector3 newPos;
    public float interval;
    public Matrix4x4 toXYPlane = Matrix4x4.CreateRotationX(-MathF.PI / 2f);

    private List<Vector3> EvoPoint => points.EvoPoint;

    public int EvoPointCount => EvoPoint.Count;

    /// <summary>Every point of the curve as (x, z), in order.</summary>
    public Vector2[] GetPoints
    {
        get
        {
            var result = new Vector2[EvoPoint.Count];
            for (int i = 0; i < result.Length; i++) result[i] = new Vector2(EvoPoint[i].X, EvoPoint[i].Z);
            return result;
        }
    }

    public int NumSegments => EvoPoint.Count / 3;

    public int LoopIndex(int v) => (v + EvoPoint.Count) % EvoPoint.Count;

    /// <summary>The four points of segment <paramref name="i"/>; the last segment of a closed chain ends at point 0.</summary>
    public Vector2[] GetPointsInSegment(int i)
    {
        Vector2[] all = GetPoints;
        return new[] { all[3 * i], all[3 * i + 1], all[3 * i + 2], all[LoopIndex(3 * i + 3)] };
    }

    public Vector3 GetPoint(int index) => EvoPoint[index];

    /// <summary>Drops the last segment (the last three points).</summary>
    public void Delete()
    {
        for (int i = 0; i < 3 && EvoPoint.Count > 0; i++) EvoPoint.RemoveAt(EvoPoint.Count - 1);
    }

    /// <summary>Appends one segment one unit along x, its first control mirroring the last one through the last anchor.</summary>
    public void AddToCurve()
    {
        if (EvoPoint.Count < 2) throw new InvalidOperationException("a curve needs two points before it can be extended");
        Vector3 last = EvoPoint[^1];
        Vector3 before = EvoPoint[^2];
        Vector3 c1 = 2f * last - before;
        var c2 = new Vector3(2f * last.X - c1.X + 1f, c1.Y, c1.Z);
        var anchor = new Vector3(last.X + 1f, last.Y, last.Z);
        EvoPoint.Add(c1);
        EvoPoint.Add(c2);
        EvoPoint.Add(anchor);
    }

    /// <summary>
    /// Moves one point. An anchor carries its two controls along; an inner control point moves the
    /// opposite control across the shared anchor the other way, keeping the tangent straight.
    /// </summary>
    public void SetPoint(int index, Vector3 currPoint)
    {
        int count = EvoPoint.Count;
        if (index % 3 == 0)
        {
            Vector3 delta = currPoint - EvoPoint[index];
            if (index > 0) EvoPoint[index - 1] += delta;
            if (index + 1 < count) EvoPoint[index + 1] += delta;
        }
        else if (index >= 2 && index + 2 < count)
        {
            Vector3 delta = currPoint - EvoPoint[index];
            int opposite = (index + 1) % 3 == 0 ? index + 2 : index - 2;
            EvoPoint[opposite] -= delta;
        }
        EvoPoint[index] = currPoint;
    }

    /// <summary>The cubic Bézier point at <paramref name="t"/> (not clamped).</summary>
    public Vector3 GetBezier(Vector3 P0, Vector3 P1, Vector3 P2, Vector3 P3, float t)
    {
        float s = 1f - t;
        return s * s * s * P0 + 3f * s * s * t * P1 + 3f * s * t * t * P2 + t * t * t * P3;
    }

    /// <summary>
    /// Measures the curve into <see cref="LengthOfBezier"/> (20 chords per segment). For an
    /// interval of at least 0.1 also fills <see cref="SetOfPoints"/> with points about
    /// <paramref name="interval"/> apart, in the world space of <paramref name="PointTr"/>.
    /// </summary>
    public void CalculateLength(float interval, Transform PointTr)
    {
        int count = EvoPoint.Count;
        LengthOfBezier = 0f;
        if (count - 3 > 0)
        {
            for (int s = 0; ; s += 3)
            {
                float sum = 0f;
                for (float t = 0f; t < 1f; t += 0.05f)
                {
                    sum += Vector3.Distance(SegmentPoint(s, t), SegmentPoint(s, t + 0.05f));
                }
                LengthOfBezier += sum;
                if (s + 3 >= count - 3) break;
            }
        }

        if (interval < 0.1f) return;
        SetOfPoints = new List<Vector3> { PointTr.TransformPoint(EvoPoint[0]) };
        if (count - 3 < 1) return;

        float lo = 0.98f * interval;
        float hi = 1.02f * interval;
        float back = 1.01f * interval;
        Vector3 last = EvoPoint[0];
        for (int s = 0; ; s += 3)
        {
            float e = 0f;
            for (int steps = 0; ; steps++)
            {
                if (steps == MaxSearchStepsPerSegment)
                {
                    Log.Warning($"PathCreator: segment {s / 3} moves too far per step for interval {interval}; resampling stopped there");
                    break;
                }
                e += 0.0001f;
                Vector3 q = SegmentPoint(s, e);
                float h = Vector3.Distance(q, last);
                if (lo < h && h < hi)
                {
                    SetOfPoints.Add(PointTr.TransformPoint(q));
                    last = q;
                }
                else if (h > back)
                {
                    e -= 0.00021f;
                }
                if (e >= 1f) break;
            }
            if (s + 3 >= count - 3) break;
        }
    }

    /// <summary>
    /// The curve's first point, then the Catmull-Rom points of <paramref name="points"/> at
    /// parameters spacing, 2 × spacing, … while the previous parameter is below 1 (the last may lie
    /// beyond 1, extrapolated), as (x, z).
    /// </summary>
    public Vector2[] CaculateSpacedPoints(List<Vector3> points, float spacing)
    {
        if (!(spacing > 0f)) throw new ArgumentOutOfRangeException(nameof(spacing), spacing, "spacing must be positive");
        var result = new List<Vector2> { GetPoints[0] };
        for (int a = 1; (a - 1) * spacing < 1f; a++)
        {
            Vector3 q = PointOnSpline.GetPoint(points, a * spacing);
            result.Add(new Vector2(q.X, q.Z));
        }
        return result.ToArray();
    }

    /// <summary>Points <paramref name="spacing"/> apart along the whole Bézier chain, as (x, z).</summary>
    public Vector2[] CalculateEvenlySpacedPoints(float spacing, float resolution = 1f)
    {
        Vector2 first = GetPoints[0];
        var result = new List<Vector2> { first };
        var walk = new EvenSpacingWalk(first, spacing, resolution);
        for (int i = 0; i < NumSegments; i++)
        {
            Vector2[] p = GetPointsInSegment(i);
            walk.Walk(p[0], p[1], p[2], p[3], result);
        }
        return result.ToArray();
    }

    private Vector3 SegmentPoint(int s, float t) => GetBezier(EvoPoint[s], EvoPoint[s + 1], EvoPoint[s + 2], EvoPoint[s + 3], t);
}
