namespace Beadline.Sim.Generate;

/// <summary>Operations on point lists: length, arc-length resampling, distances.</summary>
public static class Polyline
{
    public static double Length(IReadOnlyList<Pt> points)
    {
        double sum = 0;
        for (int i = 1; i < points.Count; i++) sum += Pt.Distance(points[i - 1], points[i]);
        return sum;
    }

    /// <summary>Cumulative arc length at each point (0 at the first).</summary>
    public static double[] Cumulative(IReadOnlyList<Pt> points)
    {
        var s = new double[points.Count];
        for (int i = 1; i < points.Count; i++) s[i] = s[i - 1] + Pt.Distance(points[i - 1], points[i]);
        return s;
    }

    /// <summary>The point at arc length <paramref name="at"/>, clamped to the ends.</summary>
    public static Pt At(IReadOnlyList<Pt> points, double[] cumulative, double at)
    {
        if (at <= 0) return points[0];
        if (at >= cumulative[^1]) return points[^1];
        int lo = 0, hi = cumulative.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) / 2;
            if (cumulative[mid] <= at) lo = mid; else hi = mid;
        }
        double span = cumulative[hi] - cumulative[lo];
        return span <= 0 ? points[lo] : Pt.Lerp(points[lo], points[hi], (at - cumulative[lo]) / span);
    }

    /// <summary><paramref name="count"/> points at equal arc length from the first point to the last.</summary>
    public static List<Pt> Resample(IReadOnlyList<Pt> points, int count)
    {
        var s = Cumulative(points);
        var result = new List<Pt>(count);
        for (int i = 0; i < count; i++) result.Add(At(points, s, s[^1] * i / (count - 1)));
        return result;
    }

    /// <summary>Points every <paramref name="step"/> units along the line (the last point included).</summary>
    public static List<Pt> Spaced(IReadOnlyList<Pt> points, double step)
    {
        var s = Cumulative(points);
        int n = Math.Max(1, (int)Math.Ceiling(s[^1] / step));
        var result = new List<Pt>(n + 1);
        for (int i = 0; i <= n; i++) result.Add(At(points, s, Math.Min(s[^1], i * step)));
        return result;
    }

    /// <summary>Shortest distance from <paramref name="p"/> to segment ab.</summary>
    public static double SegmentDistance(Pt p, Pt a, Pt b)
    {
        var ab = b - a;
        double len2 = Pt.Dot(ab, ab);
        double t = len2 <= 0 ? 0 : Math.Clamp(Pt.Dot(p - a, ab) / len2, 0, 1);
        return Pt.Distance(p, a + ab * t);
    }

    /// <summary>Shortest distance from <paramref name="p"/> to the polyline.</summary>
    public static double Distance(Pt p, IReadOnlyList<Pt> points)
    {
        double best = double.MaxValue;
        for (int i = 1; i < points.Count; i++) best = Math.Min(best, SegmentDistance(p, points[i - 1], points[i]));
        return best;
    }

    /// <summary>Intersection parameters (t on ab, u on cd) of two segments, or null when they do not cross.</summary>
    public static (double T, double U)? Intersect(Pt a, Pt b, Pt c, Pt d)
    {
        var r = b - a;
        var q = d - c;
        double den = Pt.Cross(r, q);
        if (Math.Abs(den) < 1e-12) return null;
        double t = Pt.Cross(c - a, q) / den;
        double u = Pt.Cross(c - a, r) / den;
        return t is >= 0 and <= 1 && u is >= 0 and <= 1 ? (t, u) : null;
    }
}
