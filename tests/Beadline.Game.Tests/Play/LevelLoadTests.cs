/*
 * Loads whole levels through LevelRun and inspects what the load left behind: chains, spawn lists,
 * score totals and stored marks. A test either takes a shipped level as it is or passes a bare
 * Record through Loose. Preferences and the custom level have to be set in the beforeLoad
 * callback, because the level is already loaded when the LevelRun constructor returns. Spawn lists
 * mix normal and special balls, so positions are compared either as raw indices or through
 * NormalsBefore.
 */
using Beadline.Boot;
using Beadline.Chains;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Storage;
using Beadline.Levels;
using Beadline.Play;
using Beadline.Profile;

namespace Beadline.Game.Tests.Play;

/// <summary>The level load: chains and spawn lists, exact balls, special-ball placement, bombs, goals and stands.</summary>
public class LevelLoadTests
{
    /// <summary>
    /// Runs a made-up record on the paths of shipped level roadsOf, which also decides how many
    /// chains there are: level 25 gives two, level 1 gives one. The custom level is set last, after
    /// the caller's own setup and the shipped level's load.
    /// </summary>
    private static LevelRun Loose(LevelData data, int roadsOf, Action? before = null) =>
        new(roadsOf, beforeLoad: () =>
        {
            before?.Invoke();
            AssetManager.GetOrCreate();
            Assert.True(LevelDataManager.TryLoad(roadsOf, out var shipped));
            GameManager.customLevel = (data, shipped.paths);
        });

    /// <summary>
    /// A record without special balls or exact colours, so whatever a test adds is the only source
    /// of extra balls and special score.
    /// </summary>
    private static LevelData Record(int ballNum = 30) => new()
    {
        levelType = (int)COMPLETE.ClearBalls,
        ballNum = ballNum,
        colorNum = 4,
        stars = new List<int> { 100, 200, 300 },
        gunPositions = { Vector3d.From(0f, -1f) },
    };

    /// <summary>
    /// Turns a spawn index into a position among normal balls, so that special balls spawned
    /// earlier do not shift it. With stones before the 3rd and 8th normal balls, the second stone
    /// has spawn index 8 but 7 normals before it.
    /// </summary>
    private static int NormalsBefore(LevelPathControl chain, int spawnIndex) =>
        chain.listBallAll.Take(spawnIndex).Count(e => chain.listBallNormal.Contains(e));

    [Fact]
    public void ATwoPathLevelGetsAChainPerPathWithItsSpawnListAndStartsMoving()
    {
        var run = new LevelRun(25);
        var gm = run.Manager;
        Assert.True(gm.levelLoaded);
        Assert.Equal(new[] { "Path0", "Path1" }, gm.levelInfos.Select(c => c.gameObject.name));
        // The total counts special balls too; the normal balls are summed separately below.
        Assert.All(gm.levelInfos, c => Assert.Equal(c.listBallAll.Count, c.countOfTotalBalls));
        Assert.Equal(gm.levelInfos.Sum(c => c.countOfTotalBalls), gm.totalBalls);
        Assert.Equal(gm.levelInfos.Sum(c => c.NormalBallCount), gm.totalNormalBallCount);
        Assert.Equal(GameState.Moving, gm.gameState);
        Assert.Equal(1, run.Count(GameEventType.LevelLoaded));
        Assert.Equal("Game", PrefStore.GetString(StoreKeys.LastScene, string.Empty));
        Assert.Equal(new[] { "25" }, run.Analytics.LevelStarts);
        Assert.NotNull(GameObject.Find("Paths/Path1"));
    }

    [Fact]
    public void ExactColoursGoToTheHeadOfEachChainsSpawnList()
    {
        var data = Record();
        data.pathBallColors = "1234|5";
        var run = Loose(data, roadsOf: 25);
        var heads = run.Manager.levelInfos.Select(c => c.listBallAll.Take(c.pathBallColors.Count).Select(e => e.color).ToArray()).ToArray();
        Assert.Equal(new[] { BallColor.Blue, BallColor.Green, BallColor.Red, BallColor.Violet }, heads[0]);
        Assert.Equal(new[] { BallColor.Yellow }, heads[1]);
        // The four exact balls come on top of the record's 30 rather than replacing any.
        Assert.Equal(34, run.Manager.levelInfos[0].countOfTotalBalls);
    }

    [Fact]
    public void FixedStonesStandBeforeTheirNormalBallsAndCountHundredEach()
    {
        var data = Record();
        data.ballStone = new SpecialBall { count = 1, ballPositions = "3/8" };
        var run = Loose(data, roadsOf: 1);
        var chain = run.Chain();
        var stones = Enumerable.Range(0, chain.listBallAll.Count).Where(i => chain.listBallAll[i].type == BallType.Stone).ToArray();
        // Positions are written from 1, so "3/8" means 2 and 7 normal balls ahead. The two
        // positions give two stones although count is 1.
        Assert.Equal(new[] { 2, 7 }, stones.Select(i => NormalsBefore(chain, i)));
        Assert.Equal(200, run.Manager.totalSpecialBallScore);
        Assert.Equal(32, chain.countOfTotalBalls);
    }

    [Fact]
    public void RandomIceWithoutClustersMarksFourBallsOnEachChainWithLayersByDifficulty()
    {
        var data = Record();
        data.difficulty = (int)LEVEL_DIFFICUL.Hell;
        data.ballIce = new SpecialBall { randomCount = 4 };
        var run = Loose(data, roadsOf: 25);
        foreach (var chain in run.Manager.levelInfos)
        {
            var iced = chain.listBallNormal.Select((e, i) => (e, i)).Where(x => x.e.iceCounter > 0).ToArray();
            Assert.Equal(4, iced.Length);
            Assert.All(iced, x => Assert.InRange(x.e.iceCounter, 2, 3));
            // The last normal ball of a chain must stay free of ice.
            Assert.DoesNotContain(iced, x => x.i == chain.listBallNormal.Count - 1);
        }
        // Two chains with 4 iced balls each make 8, at 20 points a ball whatever its layers.
        Assert.Equal(160, run.Manager.totalSpecialBallScore);
    }

    [Fact]
    public void LavaInSureClustersComesInThreePairs()
    {
        var data = Record();
        data.ballLava = new SpecialBall { randomCount = 6, randomRPs = "100" };
        var run = Loose(data, roadsOf: 1);
        var chain = run.Chain();
        var lava = Enumerable.Range(0, chain.listBallAll.Count).Where(i => chain.listBallAll[i].type == BallType.Lava).ToArray();
        Assert.Equal(6, lava.Length);
        for (int p = 0; p < 6; p += 2) Assert.Equal(lava[p] + 1, lava[p + 1]);
        // Two lava balls side by side have the same number of normals before them, so three
        // distinct values mean that at least one normal ball separates the pairs.
        Assert.Equal(3, lava.Select(i => NormalsBefore(chain, i)).Distinct().Count());
    }

    [Fact]
    public void VinesInSureClustersBindTheBallAfterEachSeedAndOneMoreIsDrawn()
    {
        var data = Record();
        data.ballVine = new SpecialBall { randomCount = 5, randomRPs = "100" };
        var run = Loose(data, roadsOf: 1);
        // A vine is a flag on a normal ball, not a ball of its own, so these indices count normal
        // balls only.
        var bound = run.Chain().listBallNormal.Select((e, i) => (e, i)).Where(x => x.e.hasVine).Select(x => x.i).ToArray();
        Assert.Equal(5, bound.Length);
        // At least two bound balls stand right after another.
        Assert.True(bound.Zip(bound.Skip(1)).Count(p => p.Second == p.First + 1) >= 1);
    }

    [Theory]
    [InlineData(false, 3, 4)]
    [InlineData(false, 1, 2)]
    [InlineData(false, 0, 0)]
    [InlineData(true, 3, 0)]
    public void TheNextNewLevelGetsTheScarabBombs(bool alreadyWon, int streak, int bombs)
    {
        var run = new LevelRun(1, beforeLoad: () =>
        {
            PrefStore.SetInt(StoreKeys.BonusWinNum, streak);
            // A stored star count marks the level as won, which makes newLevel false and withholds
            // the bombs even with a streak of 3.
            if (alreadyWon) PrefStore.SetInt(StoreKeys.LevelStar(1), 2);
        });
        var chain = run.Chain();
        Assert.Equal(!alreadyWon, run.Manager.newLevel);
        var at = Enumerable.Range(0, chain.listBallAll.Count).Where(i => chain.listBallAll[i].type == BallType.Bomb).ToArray();
        // The bombs fill these spawn indices from the front: a streak of 1 gives two bombs, at 10
        // and 20, and a streak of 0 gives none.
        Assert.Equal(new[] { 10, 20, 40, 50 }.Take(bombs), at);
    }

    [Fact]
    public void ABossLevelPicksItsBossAndStandsOnItsPositions()
    {
        var run = new LevelRun(20);
        var gm = run.Manager;
        Assert.True(gm.BossLevel);
        Assert.Equal(gm.levelData!.bossType, gm.bossIndex);
        Assert.Contains(run.Logs.Lines, l => l.Message == "Boss 模式");
        // The stands are direct children of the manager's object and are recognised by their name
        // prefix.
        var stands = Enumerable.Range(0, gm.transform.childCount).Select(i => gm.transform.GetChild(i)).Where(t => t.name.StartsWith("BossStand", StringComparison.Ordinal)).ToArray();
        Assert.Equal(gm.levelData.bossPositions.Count, stands.Length);
        Assert.All(stands, s => Assert.NotNull(s.gameObject.GetComponent<Engine.Rendering.SpriteRenderer>()!.sprite));
        Assert.Empty(run.Logs.Errors);
    }

    [Fact]
    public void AReplayAnnouncesTheLevelOnceAndClearsTheReplayMark()
    {
        var run = new LevelRun(13, beforeLoad: () => PrefStore.SetInt(StoreKeys.Replay, 1));
        Assert.Equal(1, run.Count(GameEventType.LevelLoaded));
        // The default of −1 tells a mark reset to 0 from a key that was deleted, which would fail
        // here.
        Assert.Equal(0, PrefStore.GetInt(StoreKeys.Replay, -1));
    }
}
