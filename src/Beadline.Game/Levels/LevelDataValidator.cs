using Beadline.Core;

namespace Beadline.Levels;

/// <summary>
/// Checks a level record field by field for data the run-time would misread or trip over. Each
/// problem is one line "field: reason" (values quoted from the file are cut short); an empty list
/// means the record can be built. The limits are far above anything the level plan uses and far
/// below what could stall or exhaust the game; the README lists them.
/// </summary>
public static class LevelDataValidator
{
    /// <summary>Most paths a level may have.</summary>
    public const int MaxPaths = 2;

    /// <summary>
    /// Most generated balls per path, and most fixed-colour balls or scripted shooter balls. Ten
    /// times the plan's largest (105); it keeps an absurd count from filling memory with spawn entries.
    /// </summary>
    public const int MaxBallNum = 1000;

    /// <summary>Fewest generated balls per path: random positions are drawn from 1 to ballNum − 1.</summary>
    public const int MinBallNum = 2;

    /// <summary>Shortest and longest clock of a Time level, in seconds (the target dialog shows one minute digit).</summary>
    public const int MinTime = 30, MaxTime = 599;

    /// <summary>Most targets to collect, or boss hit points (the plan's largest is 30).</summary>
    public const int MaxLimit = 999;

    /// <summary>Highest star threshold (the plan's largest is under 10 000).</summary>
    public const int MaxStarScore = 1_000_000;

    /// <summary>Most boss stands and most flowers a record may place.</summary>
    public const int MaxBossPositions = 2, MaxFlowerPositions = 8;

    /// <summary>Most entries of <see cref="LevelData.sameColorBallPRs"/> (a run is at most one ball longer than the list).</summary>
    public const int MaxSameColorEntries = 10;

    /// <summary>
    /// The playfield every shooter, boss stand and flower must stand in (a shooter outside it
    /// cannot be seen, and one far outside it leaves the bot searching for ever).
    /// </summary>
    public const int FieldHalfWidth = 10, FieldHalfHeight = 6;

    /// <summary>Problems of the level record when its level has <paramref name="pathCount"/> paths.</summary>
    /// <param name="expectedLevel">The level number of the file the record came from, when it has one; a record that leaves its own number out (0) is not compared.</param>
    public static List<string> Validate(LevelData data, int pathCount, int? expectedLevel = null)
    {
        var problems = new List<string>();
        if (expectedLevel is int file && data.level != 0 && data.level != file) problems.Add($"level: {data.level} is not the level of its file, {file}");
        if (data.levelType is < 0 or > 3) problems.Add($"levelType: {data.levelType} is not 0 to 3");
        CheckGoal(data, problems);
        InRange("bossType", data.bossType, 0, 3, problems);
        InRange("difficulty", data.difficulty, 0, 4, problems);
        InRange("colorNum", data.colorNum, 2, 7, problems);
        InRange("ballNum", data.ballNum, MinBallNum, MaxBallNum, problems);
        CheckStars(data.stars, problems);
        if (data.gunPositions.Count is < 1 or > 2) problems.Add($"gunPositions: {data.gunPositions.Count} entries, 1 or 2 needed");
        if (data.bossPositions.Count > MaxBossPositions) problems.Add($"bossPositions: {data.bossPositions.Count} entries, at most {MaxBossPositions}");
        else if (data.levelType == 3 && data.bossPositions.Count < 1) problems.Add("bossPositions: a boss level needs its stands");
        if (data.flowerPositions.Count > MaxFlowerPositions) problems.Add($"flowerPositions: {data.flowerPositions.Count} entries, at most {MaxFlowerPositions}");
        CheckPositions(nameof(data.gunPositions), data.gunPositions, problems);
        CheckPositions(nameof(data.bossPositions), data.bossPositions, problems);
        CheckPositions(nameof(data.flowerPositions), data.flowerPositions, problems);
        LevelEncodingChecks.CheckColors(data.pathBallColors, pathCount, problems);
        CheckList("shootBallColors", data.shootBallColors, 0, (int)BallColor.Purple, MaxBallNum, problems);
        CheckList("sameColorBallPRs", data.sameColorBallPRs, 0, 100, MaxSameColorEntries, problems);
        CheckPlacements(data, pathCount, problems);
        return problems;
    }

    // Each placement record against the chains it is placed on: no more position or chance groups
    // than paths, positions within the generated balls, chances integers from 0 to 100. Positions
    // and random counts are measured against ballNum, so with ballNum itself wrong only that is
    // reported.
    private static void CheckPlacements(LevelData data, int pathCount, List<string> problems)
    {
        bool chainKnown = data.ballNum is >= MinBallNum and <= MaxBallNum;
        foreach (var (name, record) in data.PlacementRecords())
        {
            if (record is null)
            {
                problems.Add($"{name}: null");
                continue;
            }
            InRange(name + ".count", record.count, 0, MaxBallNum, problems);
            if (chainKnown) InRange(name + ".randomCount", record.randomCount, 0, data.ballNum, problems);
            if (chainKnown && record.count != 0 && !string.IsNullOrEmpty(record.ballPositions))
                LevelEncodingChecks.CheckGroups(name + ".ballPositions", record.ballPositions, pathCount, 1, data.ballNum, allowEmptyEntries: true, problems);
            if (!string.IsNullOrEmpty(record.randomRPs))
                LevelEncodingChecks.CheckGroups(name + ".randomRPs", record.randomRPs, pathCount, 0, 100, allowEmptyEntries: false, problems);
        }
    }

    // The clock is read only by Time levels and the count only by Collect and boss levels; the
    // other goals keep them in range all the same.
    private static void CheckGoal(LevelData data, List<string> problems)
    {
        if (data.levelType == 0) InRange("time", data.time, MinTime, MaxTime, problems);
        else InRange("time", data.time, 0, MaxTime, problems);
        if (data.levelType is 1 or 3) InRange("limit", data.limit, 1, MaxLimit, problems);
        else InRange("limit", data.limit, 0, MaxLimit, problems);
    }

    // No thresholds, or a first 0, asks for computed ones (the rest is then never read); given
    // thresholds are three, each reachable, and do not fall.
    private static void CheckStars(List<int> stars, List<string> problems)
    {
        if (stars.Count == 0 || stars[0] == 0) return;
        if (stars.Count != 3)
        {
            problems.Add($"stars: {stars.Count} entries, none or exactly 3 needed");
            return;
        }
        if (stars.Exists(s => s < 0 || s > MaxStarScore)) problems.Add($"stars: {stars[0]}, {stars[1]}, {stars[2]} are not all 0 to {MaxStarScore}");
        else if (stars[1] < stars[0] || stars[2] < stars[1]) problems.Add($"stars: {stars[0]}, {stars[1]}, {stars[2]} are not ascending");
    }

    private static void CheckList(string field, List<int> values, int min, int max, int maxCount, List<string> problems)
    {
        if (values.Count > maxCount)
        {
            problems.Add($"{field}: {values.Count} entries, at most {maxCount}");
            return;
        }
        for (int i = 0; i < values.Count; i++)
        {
            if (values[i] >= min && values[i] <= max) continue;
            problems.Add($"{field}: {values[i]} at index {i} is not {min} to {max}");
            return;
        }
    }

    private static void InRange(string field, int value, int min, int max, List<string> problems)
    {
        if (value < min || value > max) problems.Add($"{field}: {value} is not {min} to {max}");
    }

    private static void CheckPositions(string field, List<Vector3d> points, List<string> problems)
    {
        for (int i = 0; i < points.Count; i++)
        {
            if (!LevelEncodingChecks.CheckPoint($"{field}[{i}]", points[i], problems, out var p)) return;
            if (MathF.Abs(p.X) <= FieldHalfWidth && MathF.Abs(p.Y) <= FieldHalfHeight) continue;
            problems.Add($"{field}[{i}]: {LevelEncodingChecks.Show(points[i])} is outside the playfield x -{FieldHalfWidth} to {FieldHalfWidth}, y -{FieldHalfHeight} to {FieldHalfHeight}");
            return;
        }
    }
}
