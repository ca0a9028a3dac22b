using System.Globalization;
using System.Numerics;
using Beadline.Core;

namespace Beadline.Levels;

/// <summary>
/// Checks of the text encodings inside level files ("|"-separated groups, "/"-separated entries,
/// colour digits, decimal-string points), shared by the record and path file validators. Text
/// quoted from the file in a problem is cut short.
/// </summary>
public static class LevelEncodingChecks
{
    /// <summary>Fixed-colour balls: a group per path at most, colour digits 1 to 7, a bounded number per path.</summary>
    public static void CheckColors(string colors, int pathCount, List<string> problems)
    {
        if (string.IsNullOrEmpty(colors)) return;
        var groups = colors.Split('|');
        if (!CheckGroupCount("pathBallColors", groups, pathCount, problems)) return;
        for (int g = 0; g < groups.Length; g++)
        {
            if (groups[g].Length <= LevelDataValidator.MaxBallNum) continue;
            problems.Add($"pathBallColors: group {g + 1} holds {groups[g].Length} balls, at most {LevelDataValidator.MaxBallNum}");
            return;
        }
        for (int i = 0; i < colors.Length; i++)
        {
            char c = colors[i];
            if (c != '|' && c is < '1' or > '7')
            {
                problems.Add($"pathBallColors: '{Quote(c.ToString())}' at index {i} is not a colour digit 1 to 7");
                return;
            }
        }
    }

    /// <summary>
    /// "|"-separated groups (no more filled ones than paths) of "/"-separated integers from
    /// <paramref name="min"/> to <paramref name="max"/>, a bounded number in each group (as many
    /// as a chain may hold balls: more would only fill memory with spawn entries).
    /// </summary>
    public static void CheckGroups(string field, string text, int pathCount, int min, int max, bool allowEmptyEntries, List<string> problems)
    {
        var groups = text.Split('|');
        if (!CheckGroupCount(field, groups, pathCount, problems)) return;
        for (int g = 0; g < groups.Length; g++)
        {
            if (allowEmptyEntries && groups[g].Length == 0) continue;
            var entries = groups[g].Split('/');
            if (entries.Length > LevelDataValidator.MaxBallNum)
            {
                problems.Add($"{field}: group {g + 1} holds {entries.Length} entries, at most {LevelDataValidator.MaxBallNum}");
                return;
            }
            foreach (var entry in entries)
            {
                if (entry.Length == 0)
                {
                    if (allowEmptyEntries) continue;
                    problems.Add($"{field}: empty entry in group {g + 1} of \"{Quote(text)}\"");
                    return;
                }
                if (!int.TryParse(entry, NumberStyles.None, CultureInfo.InvariantCulture, out int value))
                {
                    problems.Add($"{field}: \"{Quote(entry)}\" in group {g + 1} is not an integer");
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

    /// <summary>
    /// A point with x and y both plain finite decimal numbers; false (with a problem) otherwise.
    /// </summary>
    public static bool CheckPoint(string field, Vector3d? point, List<string> problems, out Vector3 position)
    {
        position = Vector3.Zero;
        if (point is null)
        {
            problems.Add($"{field}: missing point");
            return false;
        }
        if (point.TryToVector3(out position)) return true;
        problems.Add($"{field}: {Show(point)} is not a pair of finite decimal numbers");
        return false;
    }

    /// <summary>A point as the file gives it, each coordinate cut short.</summary>
    public static string Show(Vector3d point) => $"({Quote(point.x)}, {Quote(point.y)})";

    /// <summary>Text from the file, cut short for a message.</summary>
    public static string Quote(string? text) => MessageText.Clip(text, 40);

    // An empty group past the last path names no balls, so only filled ones count as extra.
    // False (with the problem) when there is one: the entries are then not read further, so a
    // field is reported once.
    private static bool CheckGroupCount(string field, string[] groups, int pathCount, List<string> problems)
    {
        for (int g = pathCount; g < groups.Length; g++)
        {
            if (groups[g].Length == 0) continue;
            problems.Add($"{field}: group {g + 1} \"{Quote(groups[g])}\" names a path the level does not have ({pathCount} path(s))");
            return false;
        }
        return true;
    }
}
