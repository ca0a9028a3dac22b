/*
 * Turns plan rows into level and path files, trying a family's orientations until one passes.
 * Generate gets the eased row, builds the family's curves once and hands them to Attempt for each
 * orientation; Attempt gathers problems instead of stopping at the first. The outcome carries the
 * finished texts, which Write stores and Summary reports on. Generating and writing are separate
 * steps, so a caller can look at the problems before anything reaches the disk.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Beadline.Core;
using Beadline.Levels;

namespace Beadline.Sim.Generate;

/// <summary>
/// Produces the level records and path files of the content plan: for each level its family's
/// curves in the first orientation that passes every layout check, resampled to control points,
/// and the level record built on that layout, checked once more by the game's own loader.
/// </summary>
public static class ContentGenerator
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    public sealed record LevelOutcome(int Level, string Family, Variation Variation, IReadOnlyList<LayoutCheck.PathReport> Paths,
        int[] Stars, IReadOnlyList<string> Problems, IReadOnlyList<string> Notes, string LevelText, string PathText);

    /// <summary>The plan's row of <paramref name="level"/> as it is generated, with its playtest easing (<see cref="PlaytestEasing"/>).</summary>
    public static PlanRow Row(int level)
    {
        // Levels count from 1 and the rows from 0, so level 1 reads Rows[0].
        if (level < 1 || level > LevelPlanRows.Rows.Length) throw new ArgumentOutOfRangeException(nameof(level), "no plan row for level " + level);
        return PlaytestEasing.Apply(PlanRow.Parse(LevelPlanRows.Rows[level - 1]));
    }

    public static LevelOutcome Generate(int level)
    {
        var row = Row(level);
        var family = PathFamilies.Get(row.Family);
        var design = family.Build();
        LevelOutcome? first = null;
        // Orientations are tried lazily, so later ones cost nothing once one passes. An exception
        // from Attempt is not caught and ends the search.
        foreach (var variation in Orientations(row))
        {
            var outcome = Attempt(row, family, design, variation);
            if (outcome.Problems.Count == 0) return outcome;
            first ??= outcome;
        }
        // When all orientations fail, the first attempt is returned with its problems, so callers
        // must check Problems. It cannot be null, since Orientations yields at least one entry.
        return first!;
    }

    // Tutorial levels keep the designed orientation; other levels take turns through the
    // orientations of their family, falling back to the others when one fails a check.
    private static IEnumerable<Variation> Orientations(PlanRow row)
    {
        if (row.IsTutorial) return new[] { Variation.Canonical };
        // Counts the earlier levels of the same family, tutorials included, to pick the starting
        // orientation. With 5 earlier levels the order is 1, 2, 3, 0. Changing a row's family
        // therefore shifts the starting orientation of later levels in both the old and the new
        // family.
        int earlier = Enumerable.Range(1, row.Level - 1).Count(n => Row(n).Family == row.Family);
        return Enumerable.Range(0, 4).Select(k => (Variation)((earlier + k) % 4));
    }

    private static LevelOutcome Attempt(PlanRow row, PathFamily family, List<List<Pt>> design, Variation variation)
    {
        var check = new LayoutCheck();
        // The same variation is applied to the paths, guns, stands and flowers, which keeps their
        // places relative to each other.
        var paths = design.Select(d => ControlPoints.From(variation.Apply(d))).ToList();
        var roads = paths.Select(p => new Road(p)).ToList();
        if (paths.Count != row.Paths) check.Fail($"family {family.Code} has {paths.Count} path(s), the plan {row.Paths}");
        var guns = variation.Apply(row.Guns == 2 ? family.TwoGuns ?? throw new FormatException($"{family.Code} has no two-gun layout") : new[] { family.Gun });
        var stands = row.Goal == COMPLETE.KillBoss ? variation.Apply(family.Stands) : new List<Pt>();
        // Take quietly returns fewer places when the family runs short, so the next line reports
        // the shortage as a problem.
        var flowers = variation.Apply(family.Flowers.Take(row.Flowers));
        if (row.Flowers > family.Flowers.Length) check.Fail($"family {family.Code} has only {family.Flowers.Length} flower places");
        if (row.Goal == COMPLETE.KillBoss && stands.Count != 2) check.Fail($"family {family.Code} has no boss stands");

        for (int i = 0; i < roads.Count; i++)
        {
            // A plan with fewer lengths than paths reuses its last one: with a single length, path
            // 1 is also checked against Lengths[0].
            check.CheckPath(i, roads[i], row.Lengths[Math.Min(i, row.Lengths.Length - 1)], family.Crossings, guns);
            GamePipelineCheck.Check(i, paths[i], roads[i], family.Crossings, check);
        }
        if (roads.Count == 2) check.CheckTwoPaths(roads[0], roads[1]);
        check.CheckPlaces(roads, guns, stands, flowers, row.Chapter);
        TutorialChecks.Check(row, roads, guns, check);

        var built = LevelRecordBuilder.Build(row, roads, guns, stands, flowers);
        string levelText = built.Record.ToJsonString(Indented) + "\n";
        string pathText = PathText(paths);
        // The loader reads the very strings that Write later stores, so serialising mistakes show
        // up too. Its errors join the problems before the outcome is built, which makes Generate
        // move on to the next orientation.
        var loaded = LevelDataManager.LoadFromText(row.Level, levelText, pathText, fileLevel: row.Level);
        foreach (var error in loaded.errors) check.Fail("the game's loader: " + error);
        return new LevelOutcome(row.Level, family.Code, variation, check.Reports, built.Stars, check.Problems, check.Notes, levelText, pathText);
    }

    /// <summary>The path file: one point per line, three decimals.</summary>
    public static string PathText(IReadOnlyList<IReadOnlyList<Pt>> paths)
    {
        var text = new StringBuilder("[\n");
        for (int i = 0; i < paths.Count; i++)
        {
            text.Append("  [\n");
            var lines = paths[i].Select(p => "    " + LevelRecordBuilder.PointJson(p).ToJsonString());
            text.Append(string.Join(",\n", lines)).Append("\n  ]").Append(i + 1 < paths.Count ? ",\n" : "\n");
        }
        return text.Append("]\n").ToString();
    }

    /// <summary>
    /// Stores the outcome as given, whether or not it has problems. The level and path files share
    /// a name, such as "12.txt", and are told apart by folder.
    /// </summary>
    public static void Write(string outFolder, LevelOutcome outcome)
    {
        string name = outcome.Level.ToString(CultureInfo.InvariantCulture) + ".txt";
        WriteText(System.IO.Path.Combine(outFolder, "level", name), outcome.LevelText);
        WriteText(System.IO.Path.Combine(outFolder, "path", name), outcome.PathText);
    }

    public static void WriteTables(string outFolder)
    {
        foreach (var (table, text) in ConfigTables.Texts())
            WriteText(System.IO.Path.Combine(outFolder, "config", table + ".json"), text);
    }

    private static void WriteText(string path, string text)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        // Replaces an existing file and writes UTF-8 without a byte order mark.
        File.WriteAllText(path, text, new UTF8Encoding(false));
    }

    /// <summary>
    /// Only problems decide "ok"; notes are listed but do not affect it. The path figures are
    /// rounded for the report, while the checks ran before this rounding.
    /// </summary>
    public static JsonObject Summary(LevelOutcome o) => new()
    {
        ["level"] = o.Level,
        ["family"] = o.Family,
        ["variation"] = o.Variation.ToString(),
        ["paths"] = new JsonArray(o.Paths.Select(p => (JsonNode)new JsonObject
        {
            ["length"] = Math.Round(p.Length, 2),
            ["minRadius"] = Math.Round(p.MinRadius, 2),
            ["clearance"] = Math.Round(p.Clearance, 2),
            ["maxTurn"] = Math.Round(p.MaxTurn, 1),
            ["crossings"] = p.Crossings,
            ["start"] = new JsonArray(Math.Round(p.Start.X, 3), Math.Round(p.Start.Y, 3)),
            ["end"] = new JsonArray(Math.Round(p.End.X, 3), Math.Round(p.End.Y, 3)),
        }).ToArray()),
        ["stars"] = new JsonArray(o.Stars.Select(s => (JsonNode)s).ToArray()),
        ["ok"] = o.Problems.Count == 0,
        ["problems"] = new JsonArray(o.Problems.Select(p => (JsonNode)p).ToArray()),
        ["notes"] = new JsonArray(o.Notes.Select(p => (JsonNode)p).ToArray()),
    };
}
