using System.Numerics;
using Beadline.Paths;

namespace Beadline.Levels;

/// <summary>
/// Checks a path file for roads the game cannot build or would build absurdly: the number of
/// paths, every control point (x and y stated, finite, inside the road area), and each road's
/// length, which must hold at least one ball and stay small enough to sample. Problems are
/// lines "paths[i]…: reason", as for the level record.
/// </summary>
public static class PathFileValidator
{
    /// <summary>
    /// Half width and height of the area control points may lie in: twice the playfield, so a
    /// road may begin or swing outside the screen, but never so far that sampling it fills memory.
    /// </summary>
    public const int AreaHalfWidth = 20, AreaHalfHeight = 12;

    /// <summary>Most control points of one path (shipped paths have 41).</summary>
    public const int MaxControlPoints = 1000;

    /// <summary>Longest road in units: ten times the plan's longest (48); its sampled points stay within a few megabytes.</summary>
    public const double MaxRoadLength = 500;

    /// <summary>Shortest road: one ball.</summary>
    public const double MinRoadLength = MathTool.BallDiameter;

    /// <summary>Problems of the path file's paths.</summary>
    public static List<string> Validate(List<List<Vector3d>> paths)
    {
        var problems = new List<string>();
        if (paths.Count is < 1 or > LevelDataValidator.MaxPaths)
            problems.Add($"paths: {paths.Count} path(s), expected 1 or {LevelDataValidator.MaxPaths}");
        for (int i = 0; i < paths.Count && i < LevelDataValidator.MaxPaths; i++) CheckPath($"paths[{i}]", paths[i], problems);
        return problems;
    }

    private static void CheckPath(string field, List<Vector3d>? path, List<string> problems)
    {
        if (path is null)
        {
            problems.Add($"{field}: missing");
            return;
        }
        if (path.Count < 2 || path.Count > MaxControlPoints)
        {
            problems.Add($"{field}: {path.Count} control point(s), 2 to {MaxControlPoints} needed");
            return;
        }
        var points = new List<Vector3>(path.Count);
        for (int k = 0; k < path.Count; k++)
        {
            if (!LevelEncodingChecks.CheckPoint($"{field}[{k}]", path[k], problems, out var p)) return;
            if (MathF.Abs(p.X) > AreaHalfWidth || MathF.Abs(p.Y) > AreaHalfHeight)
            {
                problems.Add($"{field}[{k}]: {LevelEncodingChecks.Show(path[k])} is outside the road area x -{AreaHalfWidth} to {AreaHalfWidth}, y -{AreaHalfHeight} to {AreaHalfHeight}");
                return;
            }
            points.Add(p);
        }
        if (points.TrueForAll(p => p == points[0]))
        {
            problems.Add($"{field}: all {points.Count} control points are the same point; a road needs two different ones");
            return;
        }
        double length = MathTool.LevelRoadLength(points);
        if (!(length >= MinRoadLength))
            problems.Add(FormattableString.Invariant($"{field}: the road is {length:0.###} units long, shorter than one ball ({MinRoadLength:0.###})"));
        else if (length > MaxRoadLength)
            problems.Add(FormattableString.Invariant($"{field}: the road is {length:0.#} units long, longer than {MaxRoadLength}"));
    }
}
