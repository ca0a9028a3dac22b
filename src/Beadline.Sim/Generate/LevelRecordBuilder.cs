using System.Text.Json.Nodes;
using Beadline.Core;
using Beadline.Levels;

namespace Beadline.Sim.Generate;

/// <summary>
/// Builds the level record of a plan row on its finished layout: goal data, colours, the
/// special-ball placements, explicit star thresholds and the tutorial scripts. Keys are written
/// in the record's field order; placement records that place nothing are left out.
/// </summary>
public static class LevelRecordBuilder
{
    /// <summary>Record fields in declaration order, for key ordering.</summary>
    private static readonly string[] PlacementOrder = new LevelData().PlacementRecords().Select(r => r.Name).ToArray();

    public sealed record Result(JsonObject Record, int[] Stars, IReadOnlyList<Placement> Placements, string PathBallColors);

    public static Result Build(PlanRow row, IReadOnlyList<Road> roads, IReadOnlyList<Pt> guns, IReadOnlyList<Pt> stands, IReadOnlyList<Pt> flowers)
    {
        var placements = Placements(row);
        string exact = ExactColours(row, roads);
        int exactCount = exact.Count(char.IsDigit);
        int normal = row.Paths * row.BallNum + exactCount;
        int score = placements.Sum(p => Placement.ScoreValue(p.Field) * (p.FixedTotal + p.RandomCount * row.Paths));
        int stones = placements.Where(p => p.Field == "ballStone").Sum(p => p.FixedTotal);
        var (spawnIndex, value) = TargetSpawn(row, placements, exactCount);
        var stars = StarThresholds.Compute(row, normal, score, stones, spawnIndex, value);

        var record = new JsonObject
        {
            ["level"] = row.Level,
            ["levelType"] = (int)row.Goal,
        };
        if (row.Goal == COMPLETE.Time) record["time"] = row.Time;
        if (row.Goal is COMPLETE.Collect or COMPLETE.KillBoss) record["limit"] = row.Limit;
        if (row.Goal == COMPLETE.KillBoss) record["bossType"] = row.BossType;
        record["difficulty"] = row.Difficulty;
        record["ballNum"] = row.BallNum;
        record["gunPositions"] = Points(guns);
        if (stands.Count > 0) record["bossPositions"] = Points(stands);
        if (flowers.Count > 0) record["flowerPositions"] = Points(flowers);
        record["stars"] = new JsonArray(stars.Select(s => (JsonNode)s).ToArray());
        record["colorNum"] = row.ColorNum;
        if (exact.Length > 0) record["pathBallColors"] = exact;
        if (row.Level == 1) record["shootBallColors"] = new JsonArray(0, 1, 0, 2);
        foreach (var field in PlacementOrder)
        {
            var p = placements.FirstOrDefault(x => x.Field == field);
            if (p is not null) record[field] = PlacementJson(p, row.Paths);
        }
        record["sameColorBallPRs"] = new JsonArray(row.SameColorPRs.Select(v => (JsonNode)v).ToArray());
        return new Result(record, stars, placements, exact);
    }

    /// <summary>
    /// Level 1's fixed head: Blue balls enough to cover 43 % of the road, so every ball on the road
    /// when the opening roll-in stops is Blue and the guided first shot clears them.
    /// </summary>
    private static string ExactColours(PlanRow row, IReadOnlyList<Road> roads)
    {
        if (row.Level != 1) return string.Empty;
        int n = (int)Math.Ceiling(0.43 * roads[0].Length / 0.9) + 1;
        return new string('1', n);
    }

    private static List<Placement> Placements(PlanRow row)
    {
        var list = new List<Placement>();
        int paths = row.Paths, balls = row.BallNum;
        List<int>[] PerPath(List<int> positions) => Enumerable.Range(0, paths).Select(_ => new List<int>(positions)).ToArray();
        foreach (var s in row.Specials)
        {
            if (s.Kind == "key+cage")
            {
                var (keys, cages) = Placement.KeyCagePairs(balls, s.Count);
                list.Add(new Placement { Field = "ballKey", Fixed = PerPath(keys) });
                list.Add(new Placement { Field = "ballCage", Fixed = PerPath(cages) });
            }
            else if (s.Fixed)
            {
                if (s.Kind != "stone") throw new FormatException($"level {row.Level}: only stones and key+cage are placed fixed");
                list.Add(new Placement { Field = "ballStone", Fixed = PerPath(Placement.Spread(balls, s.Count, 4, balls - 2)) });
            }
            else
            {
                list.Add(new Placement { Field = Placement.FieldOf(s.Kind), RandomCount = s.Count, ClusterChances = s.ClusterChances });
            }
        }
        if (row.TargetKind is { } target)
        {
            if (paths != 1) throw new FormatException($"level {row.Level}: collect targets are planned on one path");
            switch (target)
            {
                case "dragonfly":
                    list.Add(new Placement { Field = "ballDragonfly", IsTarget = true, Fixed = PerPath(Placement.DragonflyTargets(balls, row.TargetPlaced)) });
                    break;
                case "stone":
                    list.Add(new Placement { Field = "ballStone", IsTarget = true, Fixed = PerPath(Placement.Spread(balls, row.TargetPlaced, 6, balls - 2)) });
                    break;
                case "key":
                    var (keys, cages) = Placement.KeyCagePairs(balls, row.TargetPlaced);
                    list.Add(new Placement { Field = "ballKey", IsTarget = true, Fixed = PerPath(keys) });
                    list.Add(new Placement { Field = "ballCage", Fixed = PerPath(cages) });
                    break;
                default:
                    throw new FormatException($"level {row.Level}: unknown collect target {target}");
            }
        }
        var duplicate = list.GroupBy(p => p.Field).FirstOrDefault(g => g.Count() > 1);
        if (duplicate is not null) throw new FormatException($"level {row.Level}: {duplicate.Key} planned twice");
        KeepStonesOutOfPairs(list);
        return list;
    }

    /// <summary>
    /// A stone between a key and its cage never leaves the chain: it runs off only as the front
    /// ball, and the partner ahead of it goes only when the two meet. Such a stone moves up to the
    /// pair's first position, where it stands just ahead of the pair (stones are placed before
    /// keys and cages at one position).
    /// </summary>
    private static void KeepStonesOutOfPairs(List<Placement> list)
    {
        var stones = list.FirstOrDefault(p => p.Field == "ballStone");
        var keys = list.FirstOrDefault(p => p.Field == "ballKey");
        var cages = list.FirstOrDefault(p => p.Field == "ballCage");
        if (stones is null || keys is null || cages is null) return;
        for (int path = 0; path < stones.Fixed.Length; path++)
        {
            var stone = stones.Fixed[path];
            for (int pair = 0; pair < keys.Fixed[path].Count; pair++)
            {
                int first = Math.Min(keys.Fixed[path][pair], cages.Fixed[path][pair]);
                int last = Math.Max(keys.Fixed[path][pair], cages.Fixed[path][pair]);
                for (int i = 0; i < stone.Count; i++)
                {
                    if (stone[i] > first && stone[i] <= last) stone[i] = first;
                }
            }
            stone.Sort();
        }
    }

    // The spawn index of the limit-th target: fixed-colour balls, the normal balls before it and
    // the fixed inserted specials ahead of it (cages excepted), counted from the head.
    private static (int Index, int Value) TargetSpawn(PlanRow row, List<Placement> placements, int exactCount)
    {
        var target = placements.FirstOrDefault(p => p.IsTarget);
        if (target is null || row.Limit <= 0) return (0, 0);
        var positions = target.Fixed[0].Order().ToList();
        int p = positions[Math.Min(row.Limit, positions.Count) - 1];
        int ahead = 0;
        foreach (var other in placements.Where(x => x.Field != "ballCage" && x.Fixed.Length > 0 && IsInserted(x.Field)))
        {
            int otherOrder = Array.IndexOf(InsertOrder, other.Field);
            foreach (int q in other.Fixed[0])
                if (q < p || (q == p && otherOrder < Array.IndexOf(InsertOrder, target.Field))) ahead++;
        }
        int value = target.Field == "ballStone" ? 100 : 20;
        return (exactCount + (p - 1) + ahead + 1, value);
    }

    /// <summary>Inserted kinds in the order the level load inserts them.</summary>
    private static readonly string[] InsertOrder = { "ballDragonfly", "ballRandom", "ballLava", "ballStone", "ballThunder", "ballKey", "ballCage" };

    private static bool IsInserted(string field) => InsertOrder.Contains(field);

    private static JsonArray Points(IEnumerable<Pt> points) =>
        new(points.Select(p => (JsonNode)PointJson(p)).ToArray());

    public static JsonObject PointJson(Pt p) => new()
    {
        ["x"] = Coordinate(p.X),
        ["y"] = Coordinate(p.Y),
        ["z"] = "0",
    };

    /// <summary>A coordinate with three decimals; never "-0.000".</summary>
    public static string Coordinate(double v) => Vector3d.Format(Math.Abs(v) < 0.0005 ? 0f : (float)v);

    private static JsonObject PlacementJson(Placement p, int paths)
    {
        var o = new JsonObject();
        if (p.PositionsText is { } positions)
        {
            o["count"] = 1;
            o["ballPositions"] = positions;
        }
        if (p.IsTarget) o["isTarget"] = true;
        if (p.RandomCount > 0) o["randomCount"] = p.RandomCount;
        if (p.ChancesText(paths) is { } chances) o["randomRPs"] = chances;
        return o;
    }
}
