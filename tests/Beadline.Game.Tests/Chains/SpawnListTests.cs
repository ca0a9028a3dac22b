/*
 * Checks how a chain builds the list of balls it will release and how it then lets them out at the
 * path start. Some tests fill the list through the chain's own generator and inserters and compare
 * `listBallNormal` with `listBallAll`. Others write entries into the list by hand, step the
 * harness and look at `ballsOnPath`. A hand-filled list needs `countOfTotalBalls` set to match
 * before the first step.
 */
using Beadline.Balls;
using Beadline.Chains;
using Beadline.Core;
using Beadline.Levels;

namespace Beadline.Game.Tests.Chains;

/// <summary>Composing the spawn list and releasing balls at the start of the path.</summary>
public class SpawnListTests
{
    /// <summary>
    /// Builds a four-colour clear-balls level on a fixed seed, so colour choices repeat from run to
    /// run. The level data must be set before the spawn call that composes the lists.
    /// </summary>
    private static (ChainHarness h, LevelPathControl chain) Generated(int ballNum, params int[] sameColorChances)
    {
        var h = new ChainHarness(seed: 7);
        h.Manager.levelData = new LevelData { levelType = (int)COMPLETE.ClearBalls, ballNum = ballNum, colorNum = 4, sameColorBallPRs = sameColorChances.ToList() };
        var chain = h.AddChain();
        chain.SpawnAllBallsOnPath();
        return (h, chain);
    }

    /// <summary>
    /// Splits the list into stretches of equal colour: red, red, blue gives 2, 1. An empty list
    /// gives no runs, and `runs[^1]` is reached only after the first ball has added one.
    /// </summary>
    private static List<int> RunLengths(List<BallInfo> list)
    {
        var runs = new List<int>();
        for (int i = 0; i < list.Count; i++)
        {
            if (i > 0 && list[i].color == list[i - 1].color) runs[^1]++;
            else runs.Add(1);
        }
        return runs;
    }

    [Fact]
    public void ExactColoursComeFirstAsCodesMinusOne()
    {
        var h = new ChainHarness();
        var chain = h.AddChain();
        chain.pathBallColors.AddRange(new[] { 1, 2, 3, 4 });
        chain.SetExactBalls();
        // Code 1 becomes Blue, 2 Green, 3 Red and 4 Violet, in the order given.
        Assert.Equal(new[] { BallColor.Blue, BallColor.Green, BallColor.Red, BallColor.Violet }, chain.listBallAll.Select(b => b.color));
        Assert.Equal(4, chain.countOfTotalBalls);
    }

    [Fact]
    public void WithoutChancesEveryRunIsOneBallAndColoursAlternate()
    {
        var (_, chain) = Generated(40);
        Assert.Equal(40, chain.NormalBallCount);
        Assert.All(RunLengths(chain.listBallNormal), n => Assert.Equal(1, n));
        Assert.Equal(chain.listBallNormal, chain.listBallAll);
    }

    [Fact]
    public void CertainChancesMakeRunsOfExactlyThree()
    {
        var (_, chain) = Generated(31, 100, 100);
        var runs = RunLengths(chain.listBallNormal);
        Assert.Equal(31, chain.NormalBallCount);
        // 31 balls make ten runs of three and leave one ball over, so the last run is left out
        // here and checked below. Neighbouring runs must differ in colour too, or they would count
        // as one longer run.
        Assert.All(runs.Take(runs.Count - 1), n => Assert.Equal(3, n));
        Assert.Equal(1, runs[^1]);
    }

    /// <summary>
    /// Positions count from 1 along the normal balls. Position 3 puts the stone at index 2 and
    /// pushes the third normal ball to index 3. Position 10, equal to the number of normal balls,
    /// puts the key last, giving 10 + 1 + 1 = 12 entries.
    /// </summary>
    [Fact]
    public void SpecialBallsGoJustBeforeTheirNormalBallOrAtTheEnd()
    {
        var (_, chain) = Generated(10);
        chain.InsertSpecialBalls(new List<int> { 3 }, BallType.Stone);
        Assert.Equal(BallType.Stone, chain.listBallAll[2].type);
        Assert.Same(chain.listBallNormal[2], chain.listBallAll[3]);
        chain.InsertSpecialBalls(new List<int> { 10 }, BallType.Key);
        Assert.Equal(BallType.Key, chain.listBallAll[^1].type);
        Assert.Equal(12, chain.countOfTotalBalls);
        Assert.Equal(BallColor.None, chain.listBallAll[^1].color);
    }

    [Fact]
    public void MarksMoveOffBallsThatAreAlreadyMarked()
    {
        var (_, chain) = Generated(20);
        chain.SetVineForBalls(new List<int> { 4 });
        // Ball 4 (index 3) already has a vine, so the cover must land on some other ball without
        // one.
        chain.SetCoverForBalls(new List<int> { 4 });
        Assert.False(chain.listBallNormal[3].hasCover);
        var covered = Assert.Single(chain.listBallNormal, b => b.hasCover);
        Assert.Equal(BallType.Cover, covered.type);
        Assert.False(covered.hasVine);

        chain.SetIceForBalls(new List<int> { 5 });
        Assert.Equal(1, chain.listBallNormal[4].iceCounter);
        // Ball 5 is iced by now, so the worm has to find a ball free of vine, cover and ice.
        chain.SetFireWorm(new List<int> { 5 });
        var worm = Assert.Single(chain.listBallNormal, b => b.hasFireworm);
        Assert.False(worm.hasVine || worm.hasCover || worm.iceCounter > 0);

        // With every ball marked there is nowhere left to move a mark: it is dropped.
        chain.SetVineForBalls(Enumerable.Range(1, 20).ToList());
        chain.SetCoverForBalls(new List<int> { 1 });
        chain.SetFireWorm(new List<int> { 2 });
        Assert.Single(chain.listBallNormal, b => b.hasCover);
        Assert.Single(chain.listBallNormal, b => b.hasFireworm);
    }

    [Fact]
    public void BombsGoAtSpawnPositionsTenTwentyFortyFifty()
    {
        var (_, chain) = Generated(60);
        chain.CreatBombs(4);
        // The positions are zero-based indexes in the combined list, bombs included: ten normal
        // balls come before the first bomb.
        Assert.Equal(new[] { 10, 20, 40, 50 }, chain.listBallAll.Select((b, i) => (b, i)).Where(p => p.b.type == BallType.Bomb).Select(p => p.i));
        chain.RemoveBombs();
        Assert.Equal(60, chain.listBallAll.Count);
    }

    [Fact]
    public void TimeLevelStartsTheListOverWithoutBombs()
    {
        var h = new ChainHarness();
        h.Manager.levelData = new LevelData { levelType = (int)COMPLETE.Time, colorNum = 4 };
        var chain = h.AddChain();
        chain.listBallAll.Add(new BallInfo(BallType.Normal, BallColor.Blue));
        chain.listBallAll.Add(new BallInfo(BallType.Bomb, BallColor.None));
        chain.listBallAll.Add(new BallInfo(BallType.Normal, BallColor.Green));
        chain.countOfTotalBalls = 3;

        // Three entries but five balls: the last two can only come from a second pass. That pass
        // skips the bomb and numbers names afresh, so Green is Ball3 at first and Ball2 later.
        Assert.True(ChainMotionTests.Ticks(h, () => chain.ballsOnPath.Count == 5, 600));

        Assert.Equal(new[] { BallType.Normal, BallType.Bomb, BallType.Normal, BallType.Normal, BallType.Normal }, chain.ballsOnPath.Select(b => b.type));
        Assert.Equal(new[] { BallColor.Blue, BallColor.None, BallColor.Green, BallColor.Blue, BallColor.Green }, ChainHarness.Colors(chain));
        Assert.Equal(new[] { "Ball1", "Ball2", "Ball3", "Ball1", "Ball2" }, chain.ballsOnPath.Select(b => b.gameObject.name));
    }

    [Fact]
    public void CutOffRearWaitsUntilItHasPassedTwoDiameters()
    {
        var h = new ChainHarness();
        var chain = h.AddChain();
        var rear = h.LayRun(chain, 1500, 900, BallColor.Red)[0];
        h.SpawnList(chain, BallColor.Blue);
        chain.countOfCreatedBalls = 0;

        // When the loop ends, `before` is the rear's index at the start of the step that released
        // the new ball, and `earlier` its index one step sooner. Together they pin the release to
        // the first step that begins beyond 1800. The limit of 60 steps ends the loop if nothing
        // is released.
        int before = rear.indexInPathArray, earlier = before;
        for (int f = 0; f < 60 && chain.ballsOnPath.Count == 1; f++)
        {
            earlier = before;
            before = rear.indexInPathArray;
            h.Step(1);
        }

        Assert.Equal(2, chain.ballsOnPath.Count);
        Assert.True(before > 1800);
        Assert.True(earlier <= 1800);
        Assert.True(chain.ballsOnPath[1].indexInPathArray < 900);
        Assert.True(chain.IsAllBallCreated());
        Assert.False(chain.IsAllBallDestroyed());
    }

    [Fact]
    public void ThunderEntriesUseTheThunderTemplate()
    {
        var h = new ChainHarness();
        var chain = h.AddChain();
        chain.listBallAll.Add(new BallInfo(BallType.Thunder, BallColor.None));
        chain.countOfTotalBalls = 1;
        h.Step(1);
        var thunder = Assert.Single(chain.ballsOnPath);
        Assert.Equal(BallType.Thunder, thunder.type);
        Assert.NotNull(thunder.ballSprite!.sprite);
        // Sharing the template's sprite object shows which template the ball was made from.
        Assert.Same(h.Manager.ballThunder!.transform.Find(Ball.SpriteName)!.gameObject.GetComponent<Engine.Rendering.SpriteRenderer>()!.sprite, thunder.ballSprite.sprite);
        Assert.False(thunder.ballRenderer!.enabled);
    }
}
