/*
 * Checks each way of earning points through a whole level run rather than through the score keeper
 * alone. Quiet prepares a run with an empty, halted chain and a score of 0, and Score then
 * triggers one source by its name. The Sources table pairs each name with its points and feeds
 * both tests: one gives every source a run of its own, the other plays the in-play sources one
 * after another in a single run.
 */
using System.Globalization;
using System.Numerics;
using Beadline.Balls;
using Beadline.Core;
using Beadline.Play;

namespace Beadline.Game.Tests.Play;

/// <summary>
/// Every source of points reaches the one total: the game manager's score, the last
/// <see cref="GameEventType.Score"/> sent and the score bar's text all agree after each source.
/// </summary>
public class ScoreRouteTests
{
    // A level in play with its chain emptied and held still, so only the source under test scores.
    private static LevelRun Quiet()
    {
        var run = new LevelRun(13);
        run.Seconds(1);
        var chain = run.Chain();
        // Counting all balls as created marks the chain as used up, so it deals no more into the
        // cleared path.
        chain.countOfCreatedBalls = chain.countOfTotalBalls;
        // Walks a copy, because destroying a ball takes it out of ballsOnPath.
        foreach (var b in chain.ballsOnPath.ToArray()) b.DestroyBall();
        run.Manager.isStopped = true;
        // Zeroed last, because the balls destroyed above have paid their own points.
        run.Manager.gameScore = 0;
        return run;
    }

    public static TheoryData<string, int> Sources => new()
    {
        { "run", 10 + 20 + 30 },
        { "gap bonus", 300 },
        { "combo", 2 * 100 },
        { "ice layer", Ball.ShieldScore },
        { "vine", Ball.ShieldScore },
        { "booster, pet, flower or boss", 2000 },
        { "end of level: balls left", 3 * 10 },
        { "end of level: empty path", GameManager.PathStepScore },
    };

    private static void Score(LevelRun run, string source)
    {
        var gm = run.Manager;
        var chain = run.Chain();
        switch (source)
        {
            case "run":
                // Index 2 is the middle red; blue and green close the run off at three balls,
                // which pay 10 + 20 + 30 = 60.
                chain.CheckEliminate(run.Lay(chain, 15000, BallColor.Blue, BallColor.Red, BallColor.Red, BallColor.Red, BallColor.Green)[2], true);
                break;
            case "gap bonus":
                // A lone red between blue and green makes no run, so the 300 carried in crossScore
                // is all that can be paid.
                var shot = run.Lay(chain, 15000, BallColor.Blue, BallColor.Red, BallColor.Green)[1];
                shot.crossScore = 300;
                chain.CheckEliminate(shot, true);
                Assert.Equal(0, shot.crossScore);
                break;
            case "combo":
                gm.HandleCombo(2, Vector3.Zero);
                break;
            case "ice layer":
                var iced = run.Lay(chain, 15000, BallColor.Red)[0];
                iced.iceCounter = 2;
                iced.OnEliminate();
                break;
            case "vine":
                var bound = run.Lay(chain, 15000, BallColor.Red)[0];
                bound.hasVine = true;
                bound.OnEliminate();
                break;
            case "booster, pet, flower or boss":
                gm.AddScore(2000, new Vector3(1f, 2f, 0f));
                break;
            case "end of level: balls left":
                run.Lay(chain, 15000, BallColor.Blue, BallColor.Red, BallColor.Green);
                gm.Win();
                Assert.True(run.Until(() => gm.scoreEnded, 2));
                break;
            case "end of level: empty path":
                // With 100 path points left, less than one full step, the count still pays one
                // PathStepScore.
                chain.firstBallIndex = chain.pathPoints.Count - 100;
                gm.Win();
                Assert.True(run.Until(() => gm.scoreEnded, 2));
                break;
            default:
                throw new ArgumentException(source);
        }
    }

    [Theory]
    [MemberData(nameof(Sources))]
    public void EachSourceReachesTheTotalTheScoreEventAndTheBar(string source, int points)
    {
        var run = Quiet();
        var gm = run.Manager;
        var sent = new List<object?>();
        // Registered after Quiet, so the event from its reset to 0 cannot satisfy the check that
        // something was sent.
        EventCenter.get_instance().register(GameEventType.Score, (_, p) => sent.Add(p));

        Score(run, source);

        Assert.Equal(points, gm.gameScore);
        Assert.Equal(gm.gameScore, gm.scoreKeeper.Total);
        Assert.NotEmpty(sent);
        // Events carry the running total, not the increase, so the last one must match however
        // many a source sends.
        Assert.Equal(gm.gameScore, Assert.IsType<int>(sent[^1]));
        Assert.Equal(gm.gameScore.ToString(CultureInfo.InvariantCulture), ScorePanel.get_instance()!.score!.text);
    }

    [Fact]
    public void SourcesOneAfterAnotherAddUpInTheOneTotal()
    {
        var run = Quiet();
        int sum = 0;
        // The end-of-level sources are left out because they win the run, and the others need it
        // still in play.
        foreach (var row in Sources.Where(r => !((string)r[0]).StartsWith("end of level", StringComparison.Ordinal)))
        {
            Score(run, (string)row[0]);
            sum += (int)row[1];
            Assert.Equal(sum, run.Manager.gameScore);
        }
        Assert.Equal(sum.ToString(CultureInfo.InvariantCulture), ScorePanel.get_instance()!.score!.text);
    }
}
