using System.Globalization;
using Beadline.Bosses;
using Beadline.Chains;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Services;
using Beadline.Levels;
using Beadline.Paths;

namespace Beadline.Play;

/// <summary>
/// Special-ball placement of a level run: the level record's placement records become positions
/// on each chain (1-based into its generated normal balls), marks or inserted balls; the
/// scarab-rush bombs of the player's next new level; the score value of the placed specials for
/// the star thresholds (the game manager's <c>totalSpecialBallScore</c>); the ice layers of an
/// iced ball. The game manager's operations of the same names call it.
/// </summary>
public sealed class SpecialBallPlacement
{
    private static readonly List<int> noPositions = new();

    private readonly GameManager run;

    public SpecialBallPlacement(GameManager run) => this.run = run;

    /// <summary>The scarab rush's bombs: on the player's next new level, streak + 1 bombs on every chain (none without a streak).</summary>
    public void CreateBombs()
    {
        if (!run.newLevel) return;
        int num = Math.Min(ScarabRushManager.NextLevelBombNum(), LevelPathControl.BombPositions.Length);
        foreach (var chain in run.levelInfos)
        {
            // A short spawn list takes only the bombs whose places it reaches.
            int fits = 0;
            while (fits < num && LevelPathControl.BombPositions[fits] <= chain.listBallAll.Count + fits) fits++;
            chain.CreatBombs(fits);
        }
    }

    /// <summary>Places every special kind on every chain, in the fixed order of kinds, and sums their score value.</summary>
    public void SetSpecialBallPositions()
    {
        var data = run.levelData;
        if (data is null) return;
        run.totalSpecialBallScore = 0;
        Mark(data.ballIce, 20, static (c, l) => c.SetIceForBalls(l));
        Mark(data.ballVine, 20, static (c, l) => c.SetVineForBalls(l));
        Mark(data.ballCover, 20, static (c, l) => c.SetCoverForBalls(l));
        Insert(data.ballFireworm, 0, null, iceOrVine: false, mark: static (c, l) => c.SetFireWorm(l));
        Insert(data.ballDragonfly, 20, BallType.Dragonfly);
        Insert(data.ballRandom, 20, BallType.RandomColor);
        Insert(data.ballLava, 20, BallType.Lava);
        Insert(data.ballStone, 100, BallType.Stone);
        Insert(data.ballThunder, 20, BallType.Thunder);
        Insert(data.ballKey, 20, BallType.Key);
        Insert(data.ballCage, 0, BallType.Cage);
    }

    private void Mark(SpecialBall record, int value, Action<LevelPathControl, List<int>> apply) =>
        Insert(record, value, null, iceOrVine: true, mark: apply);

    private void Insert(SpecialBall record, int value, BallType? type, bool iceOrVine = false, Action<LevelPathControl, List<int>>? mark = null)
    {
        var placement = GetSpecialBallIndexList(record, iceOrVine);
        var chains = run.levelInfos;
        for (int i = 0; i < chains.Count; i++)
        {
            var chain = chains[i];
            var positions = i < placement.Count ? Usable(placement[i], chain, marks: mark is not null) : noPositions;
            if (mark is not null) mark(chain, positions);
            else chain.InsertSpecialBalls(positions, type!.Value);
            run.totalSpecialBallScore += value * positions.Count;
        }
    }

    // Positions the chain can take: from 1, and for marks no further than its normal balls.
    private static List<int> Usable(List<int> positions, LevelPathControl chain, bool marks)
    {
        int max = marks ? chain.listBallNormal.Count : int.MaxValue;
        int bad = positions.RemoveAll(p => p < 1 || p > max);
        if (bad > 0) Log.Warning("Dropped " + bad.ToString(CultureInfo.InvariantCulture) + " special-ball positions outside the chain");
        return positions;
    }

    /// <summary>The fixed positions of a placement record, one group per chain; none when its count is 0.</summary>
    public static List<List<int>> GetIntList(SpecialBall s)
    {
        if (s.count == 0 || string.IsNullOrEmpty(s.ballPositions)) return new List<List<int>>();
        return GetIntList(s.ballPositions);
    }

    /// <summary>"a/b|c" as groups of integers ("|" between groups, "/" inside one); empty entries are skipped.</summary>
    public static List<List<int>> GetIntList(string? text)
    {
        var groups = new List<List<int>>();
        if (string.IsNullOrEmpty(text)) return groups;
        foreach (var part in text.Split('|'))
        {
            var group = new List<int>();
            foreach (var entry in part.Split('/', StringSplitOptions.RemoveEmptyEntries))
            {
                if (int.TryParse(entry.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int n)) group.Add(n);
                else Log.Warning("Unreadable placement number " + entry);
            }
            groups.Add(group);
        }
        return groups;
    }

    /// <summary>
    /// Positions of one special kind on each chain: the fixed ones, then the random ones, either
    /// plain draws or clusters grown from seeds by the record's percentage chances.
    /// <paramref name="iceOrVine"/> grows a cluster along the following balls (marks) instead of
    /// stacking more balls at the seed (inserted kinds).
    /// </summary>
    public List<List<int>> GetSpecialBallIndexList(SpecialBall s, bool iceOrVine)
    {
        int chains = run.levelInfos.Count;
        int ballNum = run.levelData?.ballNum ?? 0;
        var result = new List<List<int>>(chains);
        for (int i = 0; i < chains; i++) result.Add(new List<int>());
        var fixedGroups = GetIntList(s);
        for (int i = 0; i < fixedGroups.Count && i < chains; i++) result[i].AddRange(fixedGroups[i]);
        if (s.randomCount == 0) return result;

        var chances = GetIntList(s.randomRPs);
        if (chances.Count == 0)
        {
            for (int k = 0; k < 2; k++)
            {
                var drawn = MathTool.RandomList(s.randomCount, 1, ballNum, null);
                if (k < chains) result[k].AddRange(drawn);
            }
            return result;
        }

        for (int c = 0; c < chances.Count; c++)
        {
            var p = chances[c];
            float expected = 1f, product = 1f;
            foreach (int chance in p)
            {
                product *= chance * 0.01f;
                expected += product;
            }
            int wanted = Math.Min(s.randomCount, Mathf.RoundToInt(s.randomCount / expected));
            var excluded = c < fixedGroups.Count ? fixedGroups[c] : noPositions;
            var seeds = MathTool.RandomList(wanted, 1, ballNum, excluded);
            seeds.Sort();
            var extras = new List<int>();
            for (int n = 0; n < seeds.Count; n++)
            {
                if (extras.Count + seeds.Count >= s.randomCount) break;
                int l = seeds[n];
                for (int k = 1; k <= p.Count; k++)
                {
                    if (Rand.Range(0, 100) >= p[k - 1]) break;
                    if (iceOrVine)
                    {
                        if (seeds.Contains(l + k) || l + k > ballNum) break;
                        extras.Add(l + k);
                    }
                    else
                    {
                        extras.Add(l);
                        if (extras.Count + seeds.Count >= s.randomCount) break;
                    }
                }
            }
            seeds.AddRange(extras);
            if (seeds.Count < s.randomCount)
            {
                var skip = new List<int>(excluded);
                skip.AddRange(seeds);
                seeds.AddRange(MathTool.RandomList(s.randomCount - seeds.Count, 1, ballNum, skip));
            }
            seeds.Sort();
            if (c < chains) result[c].AddRange(seeds);
        }
        return result;
    }

    /// <summary>Ice layers of one iced ball, drawn by the level's difficulty.</summary>
    public int GetIceCount()
    {
        int difficulty = run.levelData?.difficulty ?? 0;
        return difficulty switch
        {
            <= 0 => 1,
            1 => Rand.Range(1, 3),
            2 => Rand.Range(1, 4),
            _ => Rand.Range(2, 4),
        };
    }
}
