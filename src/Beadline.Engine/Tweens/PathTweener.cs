using System.Numerics;

namespace Beadline.Engine.Tweens;

/// <summary>
/// Moves a transform along a path through given points. Where on the path progress t (0..1) lies
/// is decided by a point-on-path function handed in by the caller (the game passes its spline
/// formula); without one the path is the straight polyline through the points, measured by arc
/// length. The path is exactly the given points: the transform's own position is not prepended.
/// With orient-to-path the z rotation turns so the transform's +x axis (plus an offset) points
/// along the direction of motion.
/// </summary>
public sealed class PathTweener : Tween
{
    private const float LookAhead = 0.001f;

    private readonly Transform transform;
    private readonly Vector3[] points;
    private readonly Func<IReadOnlyList<Vector3>, float, Vector3>? pointOnPath;
    private readonly float[]? cumulative;
    private readonly bool local;
    private readonly bool orientToPath;
    private readonly float orientOffset;

    internal PathTweener(Transform transform, IReadOnlyList<Vector3> points, float duration,
        Func<IReadOnlyList<Vector3>, float, Vector3>? pointOnPath, bool orientToPath, bool local, float orientOffsetDegrees)
        : base(duration)
    {
        if (points.Count == 0) throw new ArgumentException("a path needs at least one point", nameof(points));
        this.transform = transform;
        this.points = points.ToArray();
        this.pointOnPath = pointOnPath;
        this.orientToPath = orientToPath;
        this.local = local;
        orientOffset = orientOffsetDegrees;
        if (pointOnPath is null) cumulative = CumulativeLengths(this.points);
    }

    /// <summary>The points of the path (a copy of those given).</summary>
    public IReadOnlyList<Vector3> Points => points;

    /// <summary>The position at progress <paramref name="t"/> (0 = first point, 1 = last).</summary>
    public Vector3 PointAt(float t) => pointOnPath is not null ? pointOnPath(points, t) : PolylineAt(t);

    private protected override void OnBegin()
    {
    }

    private protected override void Apply(float easedProgress, int loopIndex)
    {
        var p = PointAt(easedProgress);
        if (local) transform.localPosition = p;
        else transform.position = p;
        if (!orientToPath) return;

        var dir = easedProgress + LookAhead <= 1f
            ? PointAt(easedProgress + LookAhead) - p
            : p - PointAt(easedProgress - LookAhead);
        if (dir.X * dir.X + dir.Y * dir.Y < 1e-14f) return;
        float angle = MathF.Atan2(dir.Y, dir.X) * Mathf.Rad2Deg + orientOffset;
        if (local)
        {
            var e = transform.localEulerAngles;
            transform.localEulerAngles = new Vector3(e.X, e.Y, angle);
        }
        else
        {
            var e = transform.eulerAngles;
            transform.eulerAngles = new Vector3(e.X, e.Y, angle);
        }
    }

    private Vector3 PolylineAt(float t)
    {
        var lengths = cumulative!;
        if (points.Length == 1) return points[0];
        float total = lengths[^1];
        if (total <= 0f) return points[0];
        float d = Math.Clamp(t, 0f, 1f) * total;
        int i = 1;
        while (i < lengths.Length - 1 && lengths[i] < d) i++;
        float span = lengths[i] - lengths[i - 1];
        float u = span > 0f ? (d - lengths[i - 1]) / span : 0f;
        return Vector3.Lerp(points[i - 1], points[i], u);
    }

    private static float[] CumulativeLengths(Vector3[] pts)
    {
        var lengths = new float[pts.Length];
        for (int i = 1; i < pts.Length; i++) lengths[i] = lengths[i - 1] + Vector3.Distance(pts[i - 1], pts[i]);
        return lengths;
    }
}
