/*
 * Checks scoring in running levels, from the points of a single ball to the stars stored after a
 * win. Threshold tests load either a shipped level or a record made by Record, which Loose puts on
 * shipped roads. Most of the others clear or lay out a chain by hand, trigger one scoring step and
 * read the manager's score. Tests of the end-of-level count must step the run until scoreEnded,
 * because the count is spread over frames and the stars are read only after it.
 */
using System.Numerics;
using Beadline.Balls;
using Beadline.Boot;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Storage;
using Beadline.Levels;
using Beadline.Play;
using Beadline.Profile;

namespace Beadline.Game.Tests.Play;

/// <summary>Points of destroyed balls, the star thresholds, the end-of-level count, the recorded stars, pop-ups and the score bar.</summary>
public class ScoringTests
{
    // A level of the given goal and shape played from a record made here, on the roads of a shipped level.
    private static LevelRun Loose(LevelData data, int roadsOf)
    {
        // The hook runs before the level loads, so customLevel is already in place by then; only
        // the paths come from the shipped level.
        return new LevelRun(roadsOf, beforeLoad: () =>
        {
            AssetManager.GetOrCreate();
            Assert.True(LevelDataManager.TryLoad(roadsOf, out var shipped));
            GameManager.customLevel = (data, shipped.paths);
        });
    }

    /// <summary>
    /// Star values of 0 ask for computed thresholds; a record with real values keeps them, as
    /// GivenThresholdsAreKept shows.
    /// </summary>
    private static LevelData Record(int ballNum, params int[] stars) => new()
    {
        levelType = (int)COMPLETE.ClearBalls,
        ballNum = ballNum,
        colorNum = 4,
        stars = stars.ToList(),
        gunPositions = { Vector3d.From(0f, -1f) },
    };

    [Fact]
    public void ThresholdsOfFiftyPlainBallsAre974_1363_1753InSinglePrecision()
    {
        var run = Loose(Record(50, 0, 0, 0), roadsOf: 1);
        Assert.Equal(50, run.Manager.totalNormalBallCount);
        Assert.Equal(0, run.Manager.totalSpecialBallScore);
        // The second and third thresholds are about 1.4 and 1.8 times the first, with fractions
        // dropped: 974 x 1.4 = 1363.6 gives 1363.
        Assert.Equal(new[] { 974, 1363, 1753 }, run.Manager.levelData!.stars);
        Assert.Contains(run.Logs.Lines, l => l.Message == "重置分数: 974 1363 1753");
    }

    [Fact]
    public void ThresholdsOfTwoChainsOfSixtyWithFiveStonesAre2665_3731_4797()
    {
        var data = Record(60, 0, 0, 0);
        // Three positions before the bar and two after it make five stones, which at 100 each give
        // the 500 asserted below.
        data.ballStone = new SpecialBall { count = 1, ballPositions = "3/8/20|5/30" };
        var run = Loose(data, roadsOf: 25);
        // Both chains count their full 60 balls; the stones do not lower this number.
        Assert.Equal(120, run.Manager.totalNormalBallCount);
        Assert.Equal(500, run.Manager.totalSpecialBallScore);
        Assert.Equal(new[] { 2665, 3731, 4797 }, run.Manager.levelData!.stars);
    }

    [Fact]
    public void GivenThresholdsAreKept()
    {
        var run = new LevelRun(1);
        Assert.Equal(new[] { 500, 1300, 1850 }, run.Manager.levelData!.stars);
    }

    [Fact]
    public void ARunOfFourScores10_20_30_40()
    {
        var run = new LevelRun(13);
        var gm = run.Manager;
        run.Seconds(1);
        var chain = run.Chain();
        chain.countOfCreatedBalls = chain.countOfTotalBalls;
        foreach (var b in chain.ballsOnPath.ToArray()) b.DestroyBall();
        gm.isStopped = true;
        var balls = run.Lay(chain, 15000, BallColor.Blue, BallColor.Red, BallColor.Red, BallColor.Red, BallColor.Red, BallColor.Green);
        int before = gm.gameScore;

        // Starting from the second red, the run has to be followed both ways to take in all four
        // reds at indices 1 to 4.
        chain.CheckEliminate(balls[2], true);

        Assert.Equal(100, gm.gameScore - before);
        // The scores are read from the destroyed balls and sorted, so the test fixes the set of
        // values but not which ball gets which.
        Assert.Equal(new[] { 10, 20, 30, 40 }, balls.Skip(1).Take(4).Select(b => b.score).OrderBy(s => s));
    }

    [Theory]
    [InlineData(BallType.Stone, 100)]
    [InlineData(BallType.Lava, 20)]
    [InlineData(BallType.Normal, 10)]
    [InlineData(BallType.Cage, 0)]
    public void ADestroyedBallWithoutAScoreGivesItsKindsDefault(BallType type, int points)
    {
        var run = new LevelRun(1);
        var gm = run.Manager;
        var ball = run.Lay(run.Chain(), 12000, BallColor.Red)[0];
        // Lay places a plain red ball, and Init then turns it into the kind under test; only the
        // normal kind keeps a colour.
        ball.Init(type, type == BallType.Normal ? BallColor.Red : BallColor.None);
        int before = gm.gameScore;
        ball.DestroyBall();
        Assert.Equal(points, gm.gameScore - before);
    }

    [Fact]
    public void AComboPopsUpAboveTheShooterLargerThanABallsScore()
    {
        var run = new LevelRun(1);
        var gm = run.Manager;
        // An ordinary score pop-up at scale 1 serves as the yardstick for the combo's size.
        gm.AddScore(10, new Vector3(2f, 1f, 0f));
        gm.HandleCombo(3, Vector3.Zero);
        // Both pop-ups still exist after 0.3 seconds; the next test shows one gone by 1.1 seconds.
        run.Seconds(0.3f);
        var popups = Object.FindObjectsOfType<PopupScore>();
        var combo = Assert.Single(popups, p => p.txt!.text == "Combo x3\n+300");
        var score = Assert.Single(popups, p => p.txt!.text == "+10");
        Assert.Equal(1f, score.transform.localScale.X, 3);
        Assert.Equal(GameManager.ComboPopupScale, combo.transform.localScale.X, 3);
    }

    [Fact]
    public void AScorePopUpRisesOneUnitNearerTheViewerThenGoes()
    {
        var run = new LevelRun(1);
        var gm = run.Manager;
        gm.AddScore(300, new Vector3(2f, 1f, 0f));
        var popup = Assert.Single(Object.FindObjectsOfType<PopupScore>());
        Assert.Equal("+300", popup.txt!.text);
        Assert.Same(gm.battleCanvas, popup.transform.parent);
        // The pop-up starts at Z -1 although the points were scored at Z 0: that is the one unit
        // nearer the viewer.
        Assert.True(Vector3.Distance(new Vector3(2f, 1f, -1f), popup.transform.position) < 1e-3f);
        run.Seconds(0.5f);
        // From a start at Y 1 it has risen between half a unit and one unit after half a second.
        Assert.InRange(popup.transform.position.Y, 1.5f, 2f);
        run.Seconds(0.6f);
        Assert.True(popup.IsDestroyed());
    }

    [Fact]
    public void ACollectWinClearsTheBallsLeftOneByOneForTheirPointsThenRecordsTheStars()
    {
        // A profile that has finished the twelve levels before it, so the win is a first win in order.
        var run = new LevelRun(13, beforeLoad: () =>
        {
            for (int n = 1; n <= 12; n++) PrefStore.SetInt(StoreKeys.LevelStar(n), 3);
        });
        var gm = run.Manager;
        run.Seconds(1);
        var chain = run.Chain();
        chain.countOfCreatedBalls = chain.countOfTotalBalls;
        foreach (var b in chain.ballsOnPath.ToArray()) b.DestroyBall();
        run.Step();
        gm.isStopped = true;
        // Cycling through three colours keeps equal balls apart, so no run can form and each ball
        // pays its plain 10.
        var left = run.Lay(chain, 15000, Enumerable.Range(0, 12).Select(k => (BallColor)(k % 3)).ToArray());
        gm.gameScore = 5000;
        // One short of the limit, so the single TargetCollect below wins the level.
        gm.targetCount = gm.levelData!.limit - 1;

        gm.TargetCollect();

        Assert.True(gm.win);
        // The first of the twelve balls goes within the winning call itself, which leaves 11 balls
        // and a score of 5000 + 10.
        Assert.Equal(11, chain.ballsOnPath.Count);
        Assert.Equal(5010, gm.gameScore);
        int frames = 0;
        while (!gm.scoreEnded && frames < 600)
        {
            run.Step();
            frames++;
        }
        // The other 11 balls pay 110 more: 5010 + 110 = 5120.
        Assert.Equal(5120, gm.gameScore);
        Assert.Empty(chain.ballsOnPath);
        Assert.All(left, b => Assert.True(b.IsDestroyed()));
        // A ball is due every 0.04 seconds, or 2.4 frames at 60 a second. The lower bound is 11
        // such waits, 26 frames; the upper lets each wait take 3 whole frames plus 2 to spare, 35.
        Assert.InRange(frames, (int)(11 * 0.04f * 60f), 11 * 3 + 2);
        Assert.Equal(3, gm.starCount);
        // The default of -1 tells a level with nothing stored from one stored with 0 stars.
        Assert.Equal(3, PrefStore.GetInt(StoreKeys.LevelStar(13), -1));
        var success = Assert.Single(run.Analytics.Events, e => e.EventID == "PDK_LevelSuccess");
        Assert.Equal("3", success.Parameters["star"]);
        Assert.Equal("5120", success.Parameters["score"]);
        Assert.Equal(1, run.Count(GameEventType.Win));
    }

    [Fact]
    public void AnEmptyPathPaysTwentyEvery1350PointsFromWhereItsHeadLastStood()
    {
        var run = new LevelRun(1);
        var gm = run.Manager;
        run.Seconds(1);
        var chain = run.Chain();
        chain.countOfCreatedBalls = chain.countOfTotalBalls;
        foreach (var b in chain.ballsOnPath.ToArray()) b.DestroyBall();
        // The count starts from the head's last index, so it is set by hand to give a known
        // stretch of empty path.
        chain.firstBallIndex = 5000;
        int count = chain.pathPoints.Count;
        // Division rounded up, so a part step pays in full: 1350 points left make 1 step and 1351
        // make 2.
        int steps = (count - 5000 + 1349) / 1350;
        gm.gameScore = 0;

        // The next play frame finds every ball of the clear-all level gone.
        run.Step();
        Assert.True(gm.win);

        Assert.True(run.Until(() => gm.scoreEnded, 20));
        Assert.Equal(20 * steps, gm.gameScore);
        int expected = gm.StarsFor(20 * steps);
        Assert.Equal(expected, gm.starCount);
        Assert.Equal(expected, PrefStore.GetInt(StoreKeys.LevelStar(1), -1));
    }

    [Fact]
    public void AWinBelowTheFirstStarRecordsNoStars()
    {
        var run = new LevelRun(1);
        var gm = run.Manager;
        run.Seconds(1);
        var chain = run.Chain();
        chain.countOfCreatedBalls = chain.countOfTotalBalls;
        foreach (var b in chain.ballsOnPath.ToArray()) b.DestroyBall();
        // A stretch of 100 points pays one step of 20, far below this level's first star at 500.
        chain.firstBallIndex = chain.pathPoints.Count - 100;
        gm.gameScore = 0;
        gm.Win();
        Assert.True(run.Until(() => gm.scoreEnded, 2));
        Assert.Equal(20, gm.gameScore);
        Assert.Equal(0, gm.starCount);
        // A win without stars still stores a 0, since a missing entry would read as -1; MaxLevel
        // stays at 1.
        Assert.Equal(0, PrefStore.GetInt(StoreKeys.LevelStar(1), -1));
        Assert.Equal(1, User.get_instance()!.MaxLevel());
    }

    [Fact]
    public void AChainEmptiedWithItsHeadBeforeTheStartStillEndsTheCount()
    {
        // Its last balls were pushed back off the start of the road and are kept out of sight.
        var run = new LevelRun(1);
        var gm = run.Manager;
        run.Seconds(1);
        var chain = run.Chain();
        foreach (var b in chain.ballsOnPath.ToArray()) b.DestroyBall();
        // From a negative index the path count has to pay nothing and still finish, or scoreEnded
        // would never be set and the win never sent.
        chain.firstBallIndex = -450;
        gm.gameScore = 0;
        gm.Win();
        Assert.True(run.Until(() => gm.scoreEnded, 2));
        Assert.Equal(0, gm.gameScore);
        Assert.Equal(1, run.Count(GameEventType.Win));
    }

    [Fact]
    public void TheScoreBarPlacesTheFirstTwoStarsAtTheirThresholdsAndLightsAStarWhenItArrives()
    {
        var run = new LevelRun(1);
        var bar = ScorePanel.get_instance()!;
        // The bar's full width stands for the third threshold, so only the first two stars need a
        // place worked out.
        Assert.Equal(1850, bar.targetScore);
        var corners = new Vector3[4];
        ((Engine.RectTransform)bar.slider!.transform).GetWorldCorners(corners);
        // Corners 0 and 2 lie opposite each other, so their X difference is the bar's width and
        // corner 0 is its left edge.
        float w = corners[2].X - corners[0].X, left = corners[0].X;
        Assert.Equal(left + w * 500f / 1850f, bar.stars[0].transform.parent!.position.X, 3);
        Assert.Equal(left + w * 1300f / 1850f, bar.stars[1].transform.parent!.position.X, 3);
        Assert.All(bar.stars, s => Assert.False(s.gameObject.activeSelf));

        // 600 passes the threshold of 500 but not 1300. The text, slider and starNum change at
        // once, while the star itself lights only within the next 1.6 seconds.
        run.Manager.AddScore(600, new Vector3(3f, 2f, 0f));
        Assert.Equal("600", bar.score!.text);
        Assert.Equal(600f / 1850f, bar.slider.value, 4);
        Assert.Equal(1, bar.starNum);
        Assert.False(bar.shouldShowStarAnim);
        Assert.False(bar.stars[0].gameObject.activeSelf);
        run.Seconds(1.6f);
        Assert.True(bar.stars[0].gameObject.activeSelf);

        // Two thresholds at once light only the higher star.
        run.Manager.AddScore(2000, Vector3.Zero);
        // The score of 2600 passes both 1300 and 1850 in one step, so starNum jumps from 1 to 3
        // and the second star stays dark.
        Assert.Equal(3, bar.starNum);
        run.Seconds(1.6f);
        Assert.False(bar.stars[1].gameObject.activeSelf);
        Assert.True(bar.stars[2].gameObject.activeSelf);
    }
}
