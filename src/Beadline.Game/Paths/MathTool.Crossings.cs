using System.Numerics;

namespace Beadline.Paths;

// Where a path's control polygon crosses itself, and the stretches of path points near each
// crossing.
public static partial class MathTool
{
    /// <summary>Distance from a crossing point within which a first-pass ball lies under the bridge.</summary>
    public const float CrossCoreRadius = 0.8f;

    /// <summary>
    /// Every crossing of two non-adjacent segments of the polygon <paramref name="pp"/>, the earlier
    /// segment first. Each crossing point is appended to <paramref name="crossPoints"/> as (x, y, 0).
    /// </summary>
    public static List<CrossLine> GetCrossLinePoints(IReadOnlyList<Vector3> pp, List<Vector3>? crossPoints = null)
    {
        var result = new List<CrossLine>();
        for (int i = 0; i <= pp.Count - 4; i++)
        {
            for (int j = i + 3; j < pp.Count; j++)
            {
                if (!GetIntersection(pp[i], pp[i + 1], pp[j - 1], pp[j], out Vector3 point)) continue;
                crossPoints?.Add(new Vector3(point.X, point.Z, 0f));
                result.Add(new CrossLine(pp[i], pp[i + 1], pp[j - 1], pp[j]));
            }
        }
        return result;
    }

    /// <summary>
    /// Whether segments a1–a2 and b1–b2 cross (x and y only), and where: the point comes back as
    /// (x, 0, y). Parallel or both-vertical segments never cross.
    /// </summary>
    public static bool GetIntersection(Vector3 a1, Vector3 a2, Vector3 b1, Vector3 b2, out Vector3 point)
    {
        point = Vector3.Zero;
        if (!IsIntersection(a1, a2, b1, b2)) return false;
        bool vertical1 = a1.X == a2.X;
        bool vertical2 = b1.X == b2.X;
        float k1 = vertical1 ? 0f : (a2.Y - a1.Y) / (a2.X - a1.X);
        float k2 = vertical2 ? 0f : (b2.Y - b1.Y) / (b2.X - b1.X);
        float x, y;
        if (!vertical1 && !vertical2)
        {
            if (k1 == k2) return false;
            x = (b1.Y + a1.X * k1 - b1.X * k2 - a1.Y) / (k1 - k2);
            y = a1.Y + k1 * (x - a1.X);
        }
        else if (vertical1 && !vertical2)
        {
            x = a1.X;
            y = b1.Y - (b1.X - a1.X) * k2;
        }
        else if (!vertical1)
        {
            x = b1.X;
            y = a1.Y - (a1.X - b1.X) * k1;
        }
        else
        {
            return false;
        }
        point = new Vector3(x, 0f, y);
        return true;
    }

    /// <summary>
    /// The crossing test of segments a–b and c–d (x and y only): a bounding-box rejection, then each
    /// segment's ends must lie on strictly different sides of the other's line (a zero side counts
    /// as positive).
    /// </summary>
    public static bool IsIntersection(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        if (a.X < c.X && a.X < d.X && b.X < c.X && b.X < d.X) return false;
        if (a.X > c.X && a.X > d.X && b.X > c.X && b.X > d.X) return false;
        if (a.Y < c.Y && a.Y < d.Y && b.Y < c.Y && b.Y < d.Y) return false;
        if (a.Y > c.Y && a.Y > d.Y && b.Y > c.Y && b.Y > d.Y) return false;
        if (Side(d - c, a - c) == Side(d - c, b - c)) return false;
        if (Side(b - a, c - a) == Side(b - a, d - a)) return false;
        return true;
    }

    /// <summary>
    /// The crossing cores: for each first-pass pair k of <paramref name="crossPathPointRange"/> and
    /// crossing point k, the first path index from the pair's start and the last one before its end
    /// (clamped to the path) that lie within <paramref name="radius"/> of the crossing point.
    /// A ball between such a pair (both ends included) is under the bridge.
    /// </summary>
    public static List<int> CaculateCrossPointRange(IReadOnlyList<Vector3> pathPoints, IReadOnlyList<int> crossPathPointRange,
        IReadOnlyList<Vector3> crossPoints, float radius = CrossCoreRadius)
    {
        var crossRange = new List<int>();
        float radiusSquared = radius * radius;
        int last = pathPoints.Count - 1;
        for (int k = 0; 2 * k + 1 < crossPathPointRange.Count && k < crossPoints.Count; k++)
        {
            int start = crossPathPointRange[2 * k];
            int end = crossPathPointRange[2 * k + 1];
            Vector3 c = crossPoints[k];
            for (int i = start; i < end && i <= last; i++)
            {
                if (Near(pathPoints[i], c, radiusSquared))
                {
                    crossRange.Add(i);
                    break;
                }
            }
            for (int j = Math.Min(end, last); j > start; j--)
            {
                if (Near(pathPoints[j], c, radiusSquared))
                {
                    crossRange.Add(j);
                    break;
                }
            }
        }
        return crossRange;
    }

    /// <summary>The crossing cores of a sampled path (see the overload).</summary>
    public static List<int> CaculateCrossPointRange(PathPoint pathPoint, float radius = CrossCoreRadius) =>
        CaculateCrossPointRange(pathPoint.pointsOnPath, pathPoint.crossPointRange, pathPoint.crossPoints, radius);

    private static bool Near(Vector3 p, Vector3 c, float radiusSquared)
    {
        float dx = p.X - c.X;
        float dy = p.Y - c.Y;
        return dx * dx + dy * dy < radiusSquared;
    }

    private static int Side(Vector3 u, Vector3 v) => u.X * v.Y - u.Y * v.X >= 0f ? 1 : -1;
}
