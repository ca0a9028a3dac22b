using System.Numerics;

namespace Beadline.Paths;

/// <summary>
/// One level path in sampled form: the path points 0.001 units of arc length apart and where the
/// path crosses itself. Ranges are flat (start, end) pairs of path-point indices; crossing points
/// and range pairs are matched by their position in the lists.
/// </summary>
public sealed class PathPoint
{
    /// <summary>Every pair of control-polygon segments that cross each other.</summary>
    public List<CrossLine> crossLines = new();

    /// <summary>Pairs around the first pass through each crossing.</summary>
    public List<int> crossPointRange = new();

    /// <summary>Pairs around the second pass through each crossing.</summary>
    public List<int> crossPointRange2 = new();

    /// <summary>The crossing points (x, y, 0), one per entry of <see cref="crossLines"/>.</summary>
    public List<Vector3> crossPoints = new();

    /// <summary>The path points balls roll on.</summary>
    public List<Vector3> pointsOnPath = new();

    /// <summary>True when a crossing's first segment starts exactly at (p.x, p.y).</summary>
    public bool ContainPointIndex(Vector3 p)
    {
        foreach (var line in crossLines)
        {
            if (line.p0.X == p.X && line.p0.Y == p.Y) return true;
        }
        return false;
    }

    /// <summary>True when a crossing's second segment starts exactly at (p.x, p.y).</summary>
    public bool ContainPointIndex2(Vector3 p)
    {
        foreach (var line in crossLines)
        {
            if (line.p2.X == p.X && line.p2.Y == p.Y) return true;
        }
        return false;
    }
}
