using System.Globalization;
using Beadline.Boot;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Levels;

namespace Beadline.Game.Tests.Levels;

/// <summary>
/// A linter over every level the build ships in Data/level and Data/path: each loads through
/// the game's loader and obeys the content rules the game depends on.
/// </summary>
public class ShippedLevelsTests
{
    private static readonly string[] NeverAuthored =
        { "ballColor3", "ballButterfly", "ballDiscolor", "ballLaser", "ballCrystal", "ballBowie", "ballBee", "ballSpider", "ballShell" };

    private static readonly string[] Targets = { "ballStone", "ballDragonfly", "ballKey" };

    private readonly AssetManager assets;

    public ShippedLevelsTests()
    {
        EngineContext.Reset();
        assets = AssetManager.GetOrCreate();
    }

    private int ShippedCount => assets.levelBundle!.Names.Count;

    public static IEnumerable<object[]> Levels() => Enumerable.Range(1, 200).Select(n => new object[] { n });

    [Fact]
    public void The_packs_hold_levels_one_to_n_without_gaps_and_a_path_file_for_each()
    {
        Assert.NotNull(assets.levelBundle);
        Assert.NotNull(assets.pathBundle);
        int count = ShippedCount;
        Assert.True(count >= 20, $"only {count} levels shipped");
        Assert.Equal(Enumerable.Range(1, count).Select(n => n.ToString(CultureInfo.InvariantCulture)).Order(), assets.levelBundle!.Names.Order());
        Assert.Equal(assets.levelBundle.Names.Order(), assets.pathBundle!.Names.Order());
    }

    [Fact]
    public void Every_goal_one_and_two_paths_and_a_crossing_path_are_shipped()
    {
        var loaded = Enumerable.Range(1, ShippedCount).Select(Load).ToList();
        Assert.Equal(new[] { 0, 1, 2, 3 }, loaded.Select(r => r.data!.levelType).Distinct().Order());
        Assert.Equal(new[] { 1, 2 }, loaded.Select(r => r.paths.Count).Distinct().Order());
        Assert.Contains(loaded, r => r.points.Any(p => Beadline.Paths.MathTool.GetCrossLinePoints(p).Count > 0));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_shipped_level_obeys_the_content_rules(int level)
    {
        if (level > ShippedCount) return;
        var result = Load(level);
        var d = result.data!;
        int paths = result.paths.Count;

        Assert.Equal(level, d.level);
        Assert.InRange(d.colorNum, 3, 6);
        Assert.InRange(d.difficulty, 0, 4);
        Assert.All(result.paths, p => Assert.Equal(41, p.Count));

        // Fixed-colour balls use colours in play; the shooter's scripted balls too.
        Assert.All(d.pathBallColors.Where(char.IsDigit), c => Assert.InRange(c - '0', 1, d.colorNum));
        Assert.All(d.shootBallColors, c => Assert.InRange(c, 0, d.colorNum - 1));
        Assert.All(d.sameColorBallPRs, p => Assert.InRange(p, 0, 100));

        // Explicit thresholds, strictly ascending, the first two marks apart on the score bar.
        Assert.Equal(3, d.stars.Count);
        Assert.True(d.stars[0] > 0 && d.stars[0] < d.stars[1] && d.stars[1] < d.stars[2], string.Join(",", d.stars));
        Assert.True(d.stars[0] >= 0.2 * d.stars[2], "first star mark crowds the others");

        // Room for the start-of-level bombs: 19, 38 and then 47 entries per chain.
        int exactPerPath = d.pathBallColors.Length == 0 ? 0 : d.pathBallColors.Split('|').Min(g => g.Length);
        int needed = level switch { 1 => 2, 2 => 19, 3 => 38, _ => 47 };
        Assert.True(d.ballNum >= 2 && exactPerPath + d.ballNum >= needed, $"ballNum {d.ballNum}");

        Assert.InRange(d.gunPositions.Count, 1, 2);
        var goal = (COMPLETE)d.levelType;
        if (goal == COMPLETE.Time) Assert.InRange(d.time, 30, 599);
        else Assert.Equal(0, d.time);
        if (goal == COMPLETE.KillBoss)
        {
            Assert.InRange(d.bossType, 0, 3);
            Assert.Equal(2, d.bossPositions.Count);
            Assert.True(d.limit >= 1);
            Assert.Empty(d.flowerPositions);
        }
        else
        {
            Assert.Equal(0, d.bossType);
            Assert.Empty(d.bossPositions);
        }

        var records = d.PlacementRecords().ToDictionary(r => r.Name, r => r.Record);
        foreach (var name in NeverAuthored)
            Assert.True(records[name].count == 0 && records[name].randomCount == 0 && !records[name].isTarget, name);
        var flagged = records.Where(r => r.Value.isTarget).Select(r => r.Key).ToList();
        if (goal == COMPLETE.Collect)
        {
            var target = Assert.Single(flagged);
            Assert.Contains(target, Targets);
            Assert.InRange(d.limit, 1, Positions(records[target], paths).Sum(p => p.Count));
        }
        else
        {
            Assert.Empty(flagged);
        }

        var stones = Positions(records["ballStone"], paths);
        Assert.All(stones.SelectMany(p => p), p => Assert.InRange(p, 4, d.ballNum - 2));
        var keys = Positions(records["ballKey"], paths);
        var cages = Positions(records["ballCage"], paths);
        for (int i = 0; i < paths; i++)
        {
            Assert.Equal(keys[i].Count, cages[i].Count);
            Assert.All(keys[i].Concat(cages[i]), p => Assert.True(p <= d.ballNum - 4, $"key or cage at {p} has no ball behind it"));
            Assert.All(keys[i], k => Assert.DoesNotContain(k, cages[i].SelectMany(c => new[] { c - 1, c, c + 1 })));
            // A stone between a key and its cage never leaves: it runs off only from the front,
            // and the partner ahead of it goes only when the two meet. (Specials at one position
            // stand stones first, so a stone at the pair's first position is ahead of it.)
            var partners = keys[i].Concat(cages[i]).Order().ToList();
            for (int p = 0; p + 1 < partners.Count; p += 2)
            {
                int first = partners[p], last = partners[p + 1];
                Assert.All(stones[i], s => Assert.False(s > first && s <= last, $"stone at {s} between the key and cage at {first} and {last}"));
            }
        }
        Assert.True(records["ballCage"].randomCount == 0 && records["ballKey"].randomCount == 0 && records["ballStone"].randomCount == 0,
            "stones, keys and cages are placed at fixed positions only");

        // A cluster group per path whenever cluster chances are given.
        foreach (var (name, r) in records)
            if (!string.IsNullOrEmpty(r.randomRPs)) Assert.True(r.randomRPs.Split('|').Length == paths, name + ".randomRPs");

        // Marks on normal balls stay well below the chain, counting the largest clusters.
        foreach (int path in Enumerable.Range(0, paths))
        {
            double marks = new[] { "ballIce", "ballVine", "ballCover", "ballFireworm" }
                .Sum(n => Positions(records[n], paths)[path].Count + MostPlaced(records[n].randomCount, records[n].randomRPs));
            Assert.True(marks <= 0.4 * d.ballNum, $"{marks} marks on {d.ballNum} balls");
        }
    }

    private LevelLoadResult Load(int level)
    {
        Assert.True(LevelDataManager.TryLoad(level, out var result), $"level {level}: " + string.Join("; ", result.errors));
        return result;
    }

    private static List<int>[] Positions(SpecialBall record, int paths)
    {
        var result = Enumerable.Range(0, paths).Select(_ => new List<int>()).ToArray();
        if (record.count == 0 || string.IsNullOrEmpty(record.ballPositions)) return result;
        var groups = record.ballPositions.Split('|');
        for (int g = 0; g < groups.Length && g < paths; g++)
            foreach (var entry in groups[g].Split('/', StringSplitOptions.RemoveEmptyEntries))
                result[g].Add(int.Parse(entry, CultureInfo.InvariantCulture));
        return result;
    }

    // The most random marks one path can get: without clusters the count itself; with clusters
    // round(count / E) seeds, each grown by every chance, or the count when that is more.
    private static double MostPlaced(int count, string? chances)
    {
        if (string.IsNullOrEmpty(chances)) return count;
        var p = chances.Split('|')[0].Split('/').Select(v => int.Parse(v, CultureInfo.InvariantCulture) / 100.0).ToArray();
        double expected = 1, term = 1;
        foreach (var chance in p) expected += term *= chance;
        int seeds = Math.Min(count, (int)Math.Round(count / expected, MidpointRounding.ToEven));
        return Math.Max(count, seeds * (1 + p.Length));
    }
}
