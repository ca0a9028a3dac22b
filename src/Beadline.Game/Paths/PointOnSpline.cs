using System.Numerics;

namespace Beadline.Paths;

/// <summary>
/// The Catmull-Rom point-on-path formula that shapes every level path and drives path tweens.
/// Each span between two consecutive points gets an equal share of the parameter, whatever its
/// length; the ends borrow a mirrored neighbour, or the neighbour across the join when the path
/// is closed (first point equal to the last).
/// </summary>
public static class PointOnSpline
{
    /// <summary>The formula in the shape the engine's path tween takes.</summary>
    public static readonly Func<IReadOnlyList<Vector3>, float, Vector3> Formula = GetPoint;

    /// <summary>
    /// The point at <paramref name="t"/> (0 = first point, 1 = last). Values above 1 extrapolate
    /// the last span and values below 0 the first. A single point is returned as it is.
    /// </summary>
    public static Vector3 GetPoint(IReadOnlyList<Vector3> path, float t)
    {
        int n = path.Count;
        if (n == 0) throw new ArgumentException("a spline needs at least one point", nameof(path));
        if (n == 1) return path[0];

        bool closed = (path[0] - path[n - 1]).LengthSquared() < 1e-10f;
        int sections = n - 1;
        int k = Math.Clamp((int)MathF.Floor(t * sections), 0, sections - 1);
        float u = t * sections - k;

        // The end of a span is its next point exactly (the formula would round there).
        if (u == 1f) return path[k + 1];
        Vector3 a = Extended(path, k, closed);
        Vector3 b = Extended(path, k + 1, closed);
        Vector3 c = Extended(path, k + 2, closed);
        Vector3 d = Extended(path, k + 3, closed);
        float u2 = u * u;
        float u3 = u2 * u;
        return 0.5f * ((-a + 3f * b - 3f * c + d) * u3 + (2f * a - 5f * b + 4f * c - d) * u2 + (-a + c) * u + 2f * b);
    }

    // Entry i of the path extended by one point at each end (entry 1 is path[0]), computed on
    // demand so that evaluating the spline allocates nothing.
    private static Vector3 Extended(IReadOnlyList<Vector3> path, int i, bool closed)
    {
        int n = path.Count;
        if (i == 0) return closed ? path[n - 2] : path[0] + (path[0] - path[1]);
        if (i == n + 1) return closed ? path[1] : path[n - 1] + (path[n - 1] - path[n - 2]);
        return path[i - 1];
    }
}
