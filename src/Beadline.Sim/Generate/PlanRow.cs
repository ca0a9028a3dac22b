/*
 * Turns one text row of 14 cells separated by " | " into a typed, read-only level plan. Parse
 * splits the row, hands the length and goal-data cells to their own small parsers and the specials
 * to PlanSpecial, and throws on text it cannot read rather than filling in a default. Eased then
 * makes a changed copy for levels that PlaytestEasing adjusts, leaving the parsed row as it was.
 */
using System.Globalization;
using Beadline.Core;

namespace Beadline.Sim.Generate;

/// <summary>One parsed row of the per-level plan.</summary>
public sealed class PlanRow
{
    public int Level { get; private init; }
    public COMPLETE Goal { get; private init; }
    public string Family { get; private init; } = string.Empty;
    public int Paths { get; private init; }
    public int Guns { get; private init; }
    public int ColorNum { get; private init; }
    public int BallNum { get; private init; }

    /// <summary>Length range per path (index = path).</summary>
    public (double Min, double Max)[] Lengths { get; private init; } = Array.Empty<(double, double)>();

    public int[] SameColorPRs { get; private init; } = Array.Empty<int>();
    public int Difficulty { get; private init; }
    public int Time { get; private init; }

    /// <summary>Collect limit or boss hit points.</summary>
    public int Limit { get; private init; }

    public int BossType { get; private init; }

    /// <summary>Collect target kind ("dragonfly", "stone", "key") and how many are placed.</summary>
    public string? TargetKind { get; private init; }
    /// <summary>
    /// Stays 0, with TargetKind null, unless the goal data names a collect target.
    /// </summary>
    public int TargetPlaced { get; private init; }

    public IReadOnlyList<PlanSpecial> Specials { get; private init; } = Array.Empty<PlanSpecial>();
    public int Flowers { get; private init; }
    public string Notes { get; private init; } = string.Empty;

    /// <summary>
    /// Integer division rounds up to blocks of 20 levels: level 20 gives 1, level 21 gives 2.
    /// </summary>
    public int Chapter => (Level + 19) / 20;

    /// <summary>Tutorial levels keep the family's canonical orientation.</summary>
    public bool IsTutorial => Notes.Contains("tutorial", StringComparison.Ordinal);

    public static PlanRow Parse(string row)
    {
        // The separator includes both spaces, so an empty cell needs two spaces between its bars;
        // with one, the cells merge and the count check fails.
        var c = row.Split(" | ");
        if (c.Length != 14) throw new FormatException("plan row has " + c.Length + " cells: " + row);
        var (time, limit, bossType, target, placed) = ParseGoalData(c[10].Trim());
        // A dash or blank means no specials. Otherwise every comma-separated piece must parse, so
        // a trailing comma throws.
        var specials = c[11].Trim() is "-" or "" ? Array.Empty<PlanSpecial>() : c[11].Split(',').Select(PlanSpecial.Parse).ToArray();
        return new PlanRow
        {
            Level = Int(c[0]),
            Goal = c[1].Trim() switch
            {
                "Time" => COMPLETE.Time,
                "Collect" => COMPLETE.Collect,
                "Clear" => COMPLETE.ClearBalls,
                "Boss" => COMPLETE.KillBoss,
                var g => throw new FormatException("unknown goal " + g),
            },
            Family = c[2].Trim(),
            Paths = Int(c[3]),
            Guns = Int(c[4]),
            ColorNum = Int(c[5]),
            BallNum = Int(c[6]),
            Lengths = ParseLengths(c[7].Trim(), Int(c[3])),
            SameColorPRs = c[8].Trim().Trim('[', ']').Split(',').Select(Int).ToArray(),
            Difficulty = Int(c[9]),
            Time = time,
            Limit = limit,
            BossType = bossType,
            TargetKind = target,
            TargetPlaced = placed,
            Specials = specials,
            Flowers = Int(c[12]),
            Notes = c[13].Trim(),
        };
    }

    /// <summary>A copy of this row with other same-colour chances and specials (the playtest easing).</summary>
    public PlanRow Eased(int[] sameColorPRs, IReadOnlyList<PlanSpecial> specials)
    {
        // Copies property by property, so a property added to the class must be added here too, or
        // eased rows silently get its default. Arrays are shared with the source row, not cloned.
        return new PlanRow
        {
            Level = Level,
            Goal = Goal,
            Family = Family,
            Paths = Paths,
            Guns = Guns,
            ColorNum = ColorNum,
            BallNum = BallNum,
            Lengths = Lengths,
            SameColorPRs = sameColorPRs,
            Difficulty = Difficulty,
            Time = Time,
            Limit = Limit,
            BossType = BossType,
            TargetKind = TargetKind,
            TargetPlaced = TargetPlaced,
            Specials = specials,
            Flowers = Flowers,
            Notes = Notes,
        };
    }

    /// <summary>
    /// Throws on blank text, so an empty "[]" chance list is rejected.
    /// </summary>
    private static int Int(string s) => int.Parse(s.Trim(), CultureInfo.InvariantCulture);

    private static double Num(string s) => double.Parse(s.Trim(), CultureInfo.InvariantCulture);

    // "30-35", "26-30 each", "38-41 outer, 27-30 inner".
    private static (double, double)[] ParseLengths(string text, int paths)
    {
        // One range may serve all paths, or each path has its own, in path order.
        var parts = text.Split(',');
        var ranges = parts.Select(p =>
        {
            // Only the first word counts, so labels such as "outer" or "each" are ignored.
            var range = p.Trim().Split(' ')[0].Split('-');
            return (Num(range[0]), Num(range[1]));
        }).ToArray();
        // Paths beyond the last range reuse it: "26-30 each" with 2 paths gives (26, 30) twice.
        // Ranges beyond the path count are dropped.
        return Enumerable.Range(0, paths).Select(i => ranges[Math.Min(i, ranges.Length - 1)]).ToArray();
    }

    // "time 60", "boss 0, HP 8", "dragonfly x7 placed, limit 5".
    private static (int, int, int, string?, int) ParseGoalData(string text)
    {
        // The unnamed tuple is read by position: time, limit, boss type, target kind, placed
        // count.
        if (text.Length == 0) return (0, 0, 0, null, 0);
        // Commas become spaces so that words sit at fixed indexes: "boss 0, HP 8" becomes boss, 0,
        // HP, 8.
        var words = text.Replace(",", " ", StringComparison.Ordinal).Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words[0] == "time") return (Int(words[1]), 0, 0, null, 0);
        // Hit points go into the limit slot, so "boss 0, HP 8" gives limit 8 and boss type 0.
        if (words[0] == "boss") return (0, Int(words[3]), Int(words[1]), null, 0);
        // "dragonfly x7 placed, limit 5" gives limit 5, kind "dragonfly" and 7 placed, once the x
        // is trimmed.
        if (words.Length >= 5 && words[2] == "placed" && words[3] == "limit")
            return (0, Int(words[4]), 0, words[0], Int(words[1].TrimStart('x')));
        throw new FormatException("unknown goal data \"" + text + "\"");
    }
}
