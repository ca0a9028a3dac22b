using System.Collections;
using System.Globalization;
using Beadline.Balls;
using Beadline.Chains;
using Beadline.Core;
using Beadline.Engine.Routines;
using Beadline.Platform;
using Beadline.Profile;

namespace Beadline.Play;

/// <summary>
/// The end-of-level count after a win: every ball left on a chain is cleared for its kind's
/// points, an empty chain's path pays 20 per step from where its head last stood; then the stars
/// are decided and recorded and <see cref="GameEventType.Win"/> is sent. One routine per chain,
/// all at once, on the game manager; the count of finished chains is the game manager's
/// <c>endCount</c>.
/// </summary>
public sealed class EndOfLevelCount
{
    private readonly GameManager run;

    public EndOfLevelCount(GameManager run) => this.run = run;

    /// <summary>Starts the count of every chain at once.</summary>
    public void Start()
    {
        run.endCount = 0;
        var chains = run.levelInfos;
        if (chains.Count == 0)
        {
            End();
            return;
        }
        foreach (var chain in chains) run.Run(ChainScore(chain));
    }

    private IEnumerator ChainScore(LevelPathControl chain)
    {
        var score = run.scoreKeeper;
        if (chain.ballsOnPath.Count > 0)
        {
            var balls = new List<Ball>(chain.ballsOnPath);
            foreach (var ball in balls)
            {
                if (!Object.Exists(ball)) continue;
                int points = BallRun.SpecialBallScore(ball.type);
                var at = ball.Position;
                score.EndOfLevel(points, at);
                chain.ballsOnPath.Remove(ball);
                ball.DestroyOnWin();
                run.ShowPopup(ScoreKeeper.Plus(points), at);
                run.PlaySound("pathScore");
                yield return new WaitForSeconds(GameManager.PathScoreInterval);
            }
        }
        else
        {
            int step = (int)(1.5f * chain.ballDiameter);
            var points = chain.pathPoints;
            // A head last seen pushed back off the start leaves no road to pay for.
            for (int index = chain.firstBallIndex; index >= 0 && index < points.Count && step > 0; index += step)
            {
                var at = points[index];
                run.ShowPopup(ScoreKeeper.Plus(GameManager.PathStepScore), at);
                score.EndOfLevel(GameManager.PathStepScore, at);
                run.PlaySound("pathScore");
                yield return new WaitForSeconds(GameManager.PathScoreInterval);
            }
        }
        run.endCount++;
        if (run.endCount == run.levelInfos.Count) End();
    }

    private void End()
    {
        run.scoreEnded = true;
        int stars = run.starCount = run.StarsFor(run.gameScore);
        AnalyticsManager.OnEventByArgs("PDK_LevelSuccess",
            "level@" + Num(run.level),
            "star@" + Num(stars),
            "score@" + Num(run.gameScore),
            "gameTime@" + Num((int)run.gameTimer));
        User.get_instance()?.FinishLevel(run.level, stars);
        EventCenter.get_instance().sendEvent(GameEventType.Win, 0);
    }

    private static string Num(int value) => value.ToString(CultureInfo.InvariantCulture);
}
