using System.Collections;
using Beadline.Balls;
using Beadline.Chains;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Routines;
using Beadline.Platform;
using Beadline.Profile;

namespace Beadline.Play;

// The end-of-level count after a win: every ball left on a chain is cleared for its kind's
// points, an empty chain's path pays 20 per step from where its head last stood; then the stars
// are decided and recorded.
public sealed partial class GameManager
{
    /// <summary>Seconds between two items of the end-of-level count.</summary>
    public const float PathScoreInterval = 0.04f;

    /// <summary>Points of one step of an empty path.</summary>
    public const int PathStepScore = 20;

    /// <summary>The end-of-level count has finished on every chain.</summary>
    public bool scoreEnded;

    /// <summary>Chains whose end-of-level count has finished.</summary>
    public int endCount;

    /// <summary>Stars earned by the won run, decided when the count ends.</summary>
    public int starCount;

    /// <summary>Starts the end-of-level count of every chain at once.</summary>
    public void PathScore()
    {
        endCount = 0;
        if (levelInfos.Count == 0)
        {
            ScoreEnd();
            return;
        }
        foreach (var chain in levelInfos) StartCoroutine(ChainScore(chain));
    }

    private IEnumerator ChainScore(LevelPathControl chain)
    {
        if (chain.ballsOnPath.Count > 0)
        {
            var balls = new List<Ball>(chain.ballsOnPath);
            foreach (var ball in balls)
            {
                if (!Object.Exists(ball)) continue;
                int score = SpecialBallScore(ball.type);
                var at = ball.Position;
                scoreKeeper.EndOfLevel(score, at);
                chain.ballsOnPath.Remove(ball);
                ball.DestroyOnWin();
                ShowPopup(ScoreKeeper.Plus(score), at);
                PlaySound("pathScore");
                yield return new WaitForSeconds(PathScoreInterval);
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
                ShowPopup(ScoreKeeper.Plus(PathStepScore), at);
                scoreKeeper.EndOfLevel(PathStepScore, at);
                PlaySound("pathScore");
                yield return new WaitForSeconds(PathScoreInterval);
            }
        }
        endCount++;
        if (endCount == levelInfos.Count) ScoreEnd();
    }

    private void ScoreEnd()
    {
        scoreEnded = true;
        starCount = StarsFor(gameScore);
        AnalyticsManager.OnEventByArgs("PDK_LevelSuccess",
            "level@" + Num(level),
            "star@" + Num(starCount),
            "score@" + Num(gameScore),
            "gameTime@" + Num((int)gameTimer));
        User.get_instance()?.FinishLevel(level, starCount);
        EventCenter.get_instance().sendEvent(GameEventType.Win, 0);
    }

    /// <summary>Stars for a score by the level's thresholds: 3, 2, 1 or 0.</summary>
    public int StarsFor(int score)
    {
        var stars = levelData?.stars;
        if (stars is null) return 0;
        for (int k = Math.Min(stars.Count, 3) - 1; k >= 0; k--)
            if (score >= stars[k]) return k + 1;
        return 0;
    }
}
