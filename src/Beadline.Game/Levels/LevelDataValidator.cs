using System.Globalization;
using Beadline.Core;

namespace Beadline.Levels;

/// <summary>
/// Checks a level record and its path file for data the run-time would misread or trip over.
/// Each problem is one line "field: reason"; an empty list means the level can be built.
/// </summary>
public static class LevelDataValidator
{
    /// <summary>Most paths a level may have.</summary>
    public const int MaxPaths = 2;

    /// <summary>
    /// Most generated balls per path. Far above anything a path can show (a long road holds about
    /// 50 balls at once), it only keeps an absurd count from filling memory with spawn entries.
    /// </summary>
    public const int MaxBallNum = 10_000;

    /// <summary>Problems of the path file on its own.</summary>
    public static List<string> ValidatePaths(List<List<Vector3d>> paths)
    {
        var problems = new List<string>();
        if (paths.Count is < 1 or > MaxPaths)
            problems.Add($"paths: {paths.Count} path(s), expected 1 or {MaxPaths}");
        for (int i = 0; i < paths.Count; i++)
        {
            var path = paths[i];
            if (path is null)
            {
                problems.Add($"paths[{i}]: missing");
                continue;
            }
            if (path.Count < 2) problems.Add($"paths[{i}]: {path.Count} control point(s), at least 2 needed");
            for (int k = 0; k < path.Count; k++) CheckPoint($"paths[{i}][{k}]", path[k], problems);
        }
        return problems;
    }

    /// <summary>Problems of the level record when its level has <paramref name="pathCount"/> paths.</summary>
    public static List<string> Validate(LevelData data, int pathCount)
    {
        var problems = new List<string>();
        if (data.levelType is < 0 or > 3) problems.Add($"levelType: {data.levelType} is not 0 to 3");
        if (data.colorNum is < 2 or > 7) problems.Add($"colorNum: {data.colorNum} is not 2 to 7");
        if (data.ballNum is < 0 or > MaxBallNum) problems.Add($"ballNum: {data.ballNum} is not 0 to {MaxBallNum}");
        CheckStars(data.stars, problems);
        if (data.gunPositions.Count is < 1 or > 2) problems.Add($"gunPositions: {data.gunPositions.Count} entries, 1 or 2 needed");
        if (data.levelType == 3 && data.bossPositions.Count < 1) problems.Add("bossPositions: a boss level needs its stands");
        CheckPoints(nameof(data.gunPositions), data.gunPositions, problems);
        CheckPoints(nameof(data.bossPositions), data.bossPositions, problems);
        CheckPoints(nameof(data.flowerPositions), data.flowerPositions, problems);
        CheckColors(data.pathBallColors, pathCount, problems);
        CheckShooterColors(data.shootBallColors, problems);
        foreach (var (name, record) in data.PlacementRecords())
        {
            if (record is null)
            {
                problems.Add($"{name}: null");
                continue;
            }
            if (record.count != 0 && !string.IsNullOrEmpty(record.ballPositions))
                CheckGroups(name + ".ballPositions", record.ballPositions, pathCount, 1, data.ballNum, allowEmptyEntries: true, problems);
            if (!string.IsNullOrEmpty(record.randomRPs))
                CheckGroups(name + ".randomRPs", record.randomRPs, pathCount, 0, 100, allowEmptyEntries: false, problems);
        }
        return problems;
    }

    private static void CheckColors(string colors, int pathCount, List<string> problems)
    {
        if (string.IsNullOrEmpty(colors)) return;
        CheckGroupCount("pathBallColors", colors.Split('|'), pathCount, problems);
        for (int i = 0; i < colors.Length; i++)
        {
            char c = colors[i];
            if (c != '|' && c is < '1' or > '7')
            {
                problems.Add($"pathBallColors: '{c}' at index {i} is not a colour digit 1 to 7");
                return;
            }
        }
    }

    // No thresholds, or a first 0, asks for computed ones; given thresholds are three, ascending.
    private static void CheckStars(List<int> stars, List<string> problems)
    {
        if (stars.Count == 0 || stars[0] == 0) return;
        if (stars.Count != 3) problems.Add($"stars: {stars.Count} entries, exactly 3 needed");
        else if (stars[1] < stars[0] || stars[2] < stars[1]) problems.Add($"stars: {stars[0]}, {stars[1]}, {stars[2]} are not ascending");
    }

    // The shooter's scripted balls are drawn, matched and counted by colour: only real colours work.
    private static void CheckShooterColors(List<int> colors, List<string> problems)
    {
        for (int i = 0; i < colors.Count; i++)
        {
            if (colors[i] is >= (int)BallColor.Blue and <= (int)BallColor.Purple) continue;
            problems.Add($"shootBallColors: {colors[i]} at index {i} is not a ball colour 0 to {(int)BallColor.Purple}");
            return;
        }
    }

    private static void CheckGroups(string field, string text, int pathCount, int min, int max, bool allowEmptyEntries, List<string> problems)
    {
        var groups = text.Split('|');
        CheckGroupCount(field, groups, pathCount, problems);
        for (int g = 0; g < groups.Length; g++)
        {
            if (allowEmptyEntries && groups[g].Length == 0) continue;
            foreach (var entry in groups[g].Split('/'))
            {
                if (entry.Length == 0)
                {
                    if (allowEmptyEntries) continue;
                    problems.Add($"{field}: empty entry in group {g + 1} of \"{text}\"");
                    return;
                }
                if (!int.TryParse(entry, NumberStyles.None, CultureInfo.InvariantCulture, out int value))
                {
                    problems.Add($"{field}: \"{entry}\" in group {g + 1} is not an integer");
                    return;
                }
                if (value < min || value > max)
                {
                    string what = min != 1 ? $"outside {min} to {max}"
                        : value < min ? "not a position (positions count from 1)"
                        : $"beyond the chain of {max} generated balls";
                    problems.Add($"{field}: {value} in group {g + 1} is {what}");
                    return;
                }
            }
        }
    }

    // An empty group past the last path names no balls, so only filled ones count as extra.
    private static void CheckGroupCount(string field, string[] groups, int pathCount, List<string> problems)
    {
        for (int g = pathCount; g < groups.Length; g++)
        {
            if (groups[g].Length == 0) continue;
            problems.Add($"{field}: group {g + 1} \"{groups[g]}\" names a path the level does not have ({pathCount} path(s))");
            return;
        }
    }

    private static void CheckPoints(string field, List<Vector3d> points, List<string> problems)
    {
        for (int i = 0; i < points.Count; i++) CheckPoint($"{field}[{i}]", points[i], problems);
    }

    private static void CheckPoint(string field, Vector3d? point, List<string> problems)
    {
        if (point is null) problems.Add($"{field}: missing point");
        else if (!point.TryToVector3(out _)) problems.Add($"{field}: {point} is not a pair of decimal numbers");
    }
}
