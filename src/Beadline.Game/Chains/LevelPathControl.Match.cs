using System.Collections;
using System.Globalization;
using Beadline.Balls;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Routines;
using Beadline.Engine.Services;

namespace Beadline.Chains;

// Matching and removal: the match test with its combo counting and follow-up, the key-and-cage
// pair, the removal of listed balls and the reactions of a removed ball's neighbours.
public sealed partial class LevelPathControl
{
    /// <summary>Fewest balls of a run that is removed.</summary>
    public const int MinRun = 3;

    /// <summary>
    /// The match test at <paramref name="ball"/>: after a shot's glide (<paramref name="isFromShooter"/>)
    /// or where a pulled-back segment has met the ball behind it (a chain reaction). None once the
    /// run is lost: a shot landing then is spent, and a draining chain removes nothing.
    /// </summary>
    public void CheckEliminate(Ball ball, bool isFromShooter = true)
    {
        if (Manager?.lossDecided == true) return;
        if (!Object.Exists(ball))
        {
            Log.Error("Ball is null");
            return;
        }
        if (ball.type == BallType.Bomb) return;
        int i = ballsOnPath.IndexOf(ball);
        if (i < 0)
        {
            Log.Warning("CheckEliminate error!!");
            return;
        }
        var gm = Manager;
        var behind = i + 1 < ballsOnPath.Count ? ballsOnPath[i + 1] : null;
        if (isFromShooter) gm?.GapBonus(ball);
        if (isFromShooter) ball.crossLines.Clear();

        var run = GameLogic.SameColorBallIndexs(this, i, isFromShooter);
        if (isFromShooter)
        {
            if (i > 0) DestroyTouchingSpecial(ballsOnPath[i - 1], ball);
            if (behind is not null) DestroyTouchingSpecial(behind, ball);
        }

        if (run.Count >= MinRun)
        {
            if (gm is not null)
            {
                if (!isFromShooter)
                {
                    gm.Combo += 1;
                    gm.HandleCombo(gm.Combo, ball.position);
                }
                else if (ball.type == BallType.Normal)
                {
                    gm.Combo += 1;
                }
            }
            int rear = run[^1];
            bool touchedBehind = rear < ballsOnPath.Count - 1 && ballsOnPath[rear].indexInPathArray - ballsOnPath[rear + 1].indexInPathArray <= ballDiameter;
            for (int k = 0; k < run.Count; k++) ballsOnPath[run[k]].score = 10 * (k + 1);
            int first = run[0];
            DestroyBalls(run, false);
            if (!isFromShooter && touchedBehind) CheckEliminateBouncing(first);
            if (countOfCreatedBalls != countOfTotalBalls || first < ballsOnPath.Count) GameLogic.PauseBalls(this, first);
            CheckForEntirePathMoveBack();
            gm?.PlayFirstOf("combos");
        }
        else if (!isFromShooter && behind is not null)
        {
            if (IsKeyAndCage(ball, behind))
            {
                ball.DestroyBall();
                behind.DestroyBall();
                gm?.PlaySound("key");
            }
            else
            {
                CheckSameColorBouncing(ballsOnPath.IndexOf(behind));
            }
        }
        run.Clear();
    }

    private void DestroyTouchingSpecial(Ball neighbour, Ball shot)
    {
        if (neighbour.type is not (BallType.Bomb or BallType.Lava or BallType.Thunder)) return;
        if (Math.Abs(neighbour.indexInPathArray - shot.indexInPathArray) > ballDiameter) return;
        StartCoroutine(DelayDestroy(neighbour));
    }

    /// <summary>Removes the balls at the listed chain indices, last first, so the others keep their places.</summary>
    public void DestroyBalls(List<int> ballIndexs, bool byPower = false)
    {
        for (int k = ballIndexs.Count - 1; k >= 0; k--)
        {
            int index = ballIndexs[k];
            if (index >= 0 && index < ballsOnPath.Count)
            {
                var b = ballsOnPath[index];
                if (Object.Exists(b)) DestroyBall(b, byPower);
                else Log.Error("Index " + index.ToString(CultureInfo.InvariantCulture));
            }
            else
            {
                Log.Warning(index.ToString(CultureInfo.InvariantCulture) + "  " + ballsOnPath.Count.ToString(CultureInfo.InvariantCulture));
            }
        }
    }

    /// <summary>Eliminates a ball unless it is of an unbreakable kind (Stone, Cage, Key, DelayBomb).</summary>
    public void DestroyBall(Ball ball, bool byPower = false)
    {
        if (ball.Unbreakable) return;
        DoDestroyBall(ball, byPower);
    }

    public void DoDestroyBall(Ball? ball, bool byPower = false)
    {
        if (!Object.Exists(ball))
        {
            Log.Info("Destroy null ball");
            return;
        }
        ball!.OnEliminate(byPower);
    }

    /// <summary>Routine: at the end of the frame the ball is removed and its object deleted at once (no fade).</summary>
    public IEnumerator DelayDestroy(Ball ball)
    {
        yield return new WaitForEndOfFrame();
        if (!Object.Exists(ball)) yield break;
        DestroyBall(ball, false);
        Destroy(ball.gameObject);
    }

    /// <summary>Routine: at the end of the frame the ball is eliminated.</summary>
    public IEnumerator DelayDestroyBall(Ball ball)
    {
        yield return new WaitForEndOfFrame();
        DoDestroyBall(ball, false);
    }

    /// <summary>
    /// Reactions of the touching neighbours of a ball being removed: random-colour balls take a
    /// Normal ball's colour (the whole touching random run), bee balls of its colour and any
    /// dragonfly balls go with it at the end of the frame.
    /// </summary>
    public void NearBall(Ball ball)
    {
        if (!Object.Exists(ball)) return;
        int i = ballsOnPath.IndexOf(ball);
        if (i < 0) return;
        if (i > 0 && ballsOnPath[i - 1].indexInPathArray - ball.indexInPathArray <= ballDiameter)
        {
            if (NeighbourReacts(ball, i - 1, -1)) Manager?.PlaySound("random");
        }
        if (i + 1 < ballsOnPath.Count && ball.indexInPathArray - ballsOnPath[i + 1].indexInPathArray <= ballDiameter)
        {
            NeighbourReacts(ball, i + 1, +1);
        }
    }

    // The neighbour at list index n of the removed ball reacts; step −1 walks towards the front.
    // True when random-colour balls were converted.
    private bool NeighbourReacts(Ball removed, int n, int step)
    {
        var neighbour = ballsOnPath[n];
        if (neighbour.type == BallType.RandomColor && removed.type == BallType.Normal)
        {
            for (int j = n; j >= 0 && j < ballsOnPath.Count; j += step)
            {
                var x = ballsOnPath[j];
                if (x.type != BallType.RandomColor) break;
                if (j != n && Math.Abs(ballsOnPath[j - step].indexInPathArray - x.indexInPathArray) > ballDiameter) break;
                ConvertRandom(x, removed.color);
            }
            return true;
        }
        if ((neighbour.type == BallType.Bee && neighbour.color == removed.color) || neighbour.type == BallType.Dragonfly)
        {
            StartCoroutine(DelayDestroyBall(neighbour));
        }
        return false;
    }

    private void ConvertRandom(Ball ball, BallColor color)
    {
        ball.Init(BallType.Normal, color);
        var gm = Manager;
        if (gm is null) return;
        Ball.Spawn(gm.effectRandomBallExplosion, ball.Position);
        Ball.Spawn(gm.animRandom, ball.Position);
        gm.PopupScore(20, ball.position);
    }
}
