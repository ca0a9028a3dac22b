using System.Numerics;
using Beadline.Balls;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Services;

namespace Beadline.Chains;

// A shot ball handed to the chain: its side and slot, its 13-frame glide from the hit point while
// the run ahead is pushed one diameter forward, and the match test when it has settled.
public sealed partial class LevelPathControl
{
    /// <summary>Glide progress per frame (the glide ends on the 13th frame).</summary>
    public const float InsertStep = 0.08f;

    /// <summary>
    /// Inserts the shot ball <paramref name="shot"/>, stopped where it touched the chain ball
    /// <paramref name="hitted"/>, next to it: behind when the path point just ahead of the hit ball
    /// is strictly farther from the shot than the one just behind, else in front. False when the
    /// hit ball is not on this chain (nothing changes then).
    /// </summary>
    public bool InsertBallIntoPath(Ball shot, Ball hitted)
    {
        int i = ballsOnPath.IndexOf(hitted);
        if (i < 0 || pathPoints.Count == 0)
        {
            Log.Warning("InsertBallIntoPath: the hit ball is not on this path");
            return false;
        }
        int h = hitted.indexInPathArray;
        int last = pathPoints.Count - 1;
        var at = shot.Position;
        bool behind = Distance2(at, pathPoints[Math.Min(h + 1, last)]) > Distance2(at, pathPoints[Math.Max(h - 1, 0)]);

        int slot, listIndex;
        Vector3 slotPosition;
        if (behind)
        {
            slot = h;
            slotPosition = hitted.position;
            listIndex = i + 1;
        }
        else
        {
            var ahead = i > 0 ? ballsOnPath[i - 1] : null;
            if (ahead is not null && i < ballsOnPath.Count - 1 && ahead.indexInPathArray - h == ballDiameter)
            {
                slot = ahead.indexInPathArray;
                slotPosition = ahead.position;
            }
            else
            {
                slot = Math.Min(h + ballDiameter, last);
                var p = pathPoints[slot];
                slotPosition = new Vector3(p.X, p.Y, Ball.PathZ - Ball.PathZPerPoint * slot);
            }
            listIndex = i;
        }

        shot.position = slotPosition;
        shot.isInserting = true;
        shot.insertingPercent = 0f;
        shot.indexInPathArray = slot;
        shot.levelInfo = this;
        shot.stepsOfMoving = hitted.stepsOfMoving;
        shot.isMoving = hitted.isMoving;
        shot.isForwarding = hitted.isForwarding;
        shot.transform.SetParent(hitted.transform.parent, true);

        if (!shot.isFromBoss)
        {
            int otherIndex = behind ? i + 1 : i - 1;
            var other = otherIndex >= 0 && otherIndex < ballsOnPath.Count ? ballsOnPath[otherIndex] : null;
            bool touching = other is not null && Math.Abs(other.indexInPathArray - h) <= ballDiameter;
            hitted.HittedBy(shot);
            if (touching) other!.HittedBy(shot);
        }

        ballsOnPath.Insert(listIndex, shot);
        insertingBalls.Add(shot);
        if (listIndex == 0 || ballsOnPath[listIndex - 1].indexInPathArray - slot >= ballDiameter) return true;

        int backwardAt = ballsBackward.IndexOf(hitted);
        if (backwardAt >= 0)
        {
            shot.isForwarding = false;
            shot.stepsOfMoving = hitted.stepsOfMoving;
            ballsBackward.Insert(behind ? backwardAt : backwardAt + 1, shot);
            return true;
        }

        var run = runScratch;
        FrontRun(listIndex - 1, run);
        int steps = (int)shot.shootSpeed;
        for (int k = 0; k < run.Count; k++)
        {
            run[k].isMoving = run[k].isForwarding = true;
            run[k].stepsOfMoving = steps;
        }
        ballsForward.Clear();
        ballsForward.AddRange(run);
        return true;
    }

    /// <summary>Every frame: each gliding ball (last inserted first) moves towards its slot; on arrival its run is tested.</summary>
    public void MoveInsertingBalls()
    {
        for (int g = insertingBalls.Count - 1; g >= 0; g--)
        {
            if (g >= insertingBalls.Count) continue;
            var ball = insertingBalls[g];
            // A gliding ball already removed by a run or a blast (it is fading) glides no further.
            if (!Object.Exists(ball) || ball.onDestroying)
            {
                insertingBalls.RemoveAt(g);
                continue;
            }
            ball.insertingPercent += InsertStep;
            if (ball.insertingPercent < 1f)
            {
                float p = ball.insertingPercent;
                var glide = ball.position + (ball.hiitedPosition - ball.position) * (1f - p);
                glide.Z -= 0.01f;
                ball.transform.position = glide;
                InsertMoveForward(p, ball, false);
                continue;
            }

            ball.insertingPercent = 1f;
            ball.isInserting = false;
            ball.isOnPath = true;
            int index = Math.Clamp(ball.indexInPathArray, 0, Math.Max(pathPoints.Count - 1, 0));
            ball.transform.rotation = Mathf.FromEuler(0f, 0f, pathPoints.Count > 0 ? pathPoints[index].Z : 0f);
            ball.UpdatePosition();
            InsertMoveForward(1f, ball, true);
            ballsForward.Clear();
            insertingBalls.Remove(ball);
            if (ball.isFromBoss) ball.isFromBoss = false;
            else if (Manager?.lossDecided == true) continue; // landed after the loss: spent
            else if (ball.type == BallType.DelayBomb) ball.StartCoroutine(ball.DelayExplosion());
            else CheckEliminate(ball, true);
        }
    }

    /// <summary>
    /// Lays out the touching run ahead of a gliding ball: from 72 points (first frame) to one
    /// diameter (last frame) ahead of it, its balls 899 apart; the end-of-frame correction restores
    /// 900 once nothing glides. A gap of more than 910 ahead leaves the run alone.
    /// </summary>
    public void InsertMoveForward(float percentage, Ball FlyingBall, bool lineUpBalls)
    {
        int at = ballsOnPath.IndexOf(FlyingBall);
        if (at <= 0) return;
        var run = runScratch2;
        FrontRun(at - 1, run);
        if (run.Count == 0 || run[0].indexInPathArray - FlyingBall.indexInPathArray > ballDiameter + 10) return;
        int lead = Mathf.RoundToInt(899.99994f * percentage);
        for (int k = 0; k < run.Count; k++)
        {
            var b = run[k];
            if (!Object.Exists(b)) continue;
            b.indexInPathArray = FlyingBall.indexInPathArray + lead + GlideSpacing * k;
            Place(b);
            if (lineUpBalls)
            {
                b.isForwarding = FlyingBall.isForwarding;
                b.stepsOfMoving = FlyingBall.stepsOfMoving;
                b.isMoving = FlyingBall.isMoving;
            }
            else
            {
                b.isForwarding = true;
                b.stepsOfMoving = FlyingBall.stepsOfMoving;
                b.isMoving = true;
            }
        }
        ClearAhead(at - run.Count);
    }

    /// <summary>Spacing of the run ahead of a gliding ball: 0.9 / 0.001 in single precision, truncated (899).</summary>
    public const int GlideSpacing = (int)(Paths.MathTool.BallDiameter / Paths.MathTool.PathPointSpacing);

    /// <summary>Deletes every gliding ball and empties <see cref="insertingBalls"/>.</summary>
    public void RemoveInsertingBalls()
    {
        foreach (var ball in insertingBalls)
        {
            if (Object.Exists(ball)) Destroy(ball.gameObject);
        }
        insertingBalls.Clear();
    }

    private static float Distance2(Vector3 a, Vector3 b)
    {
        float dx = a.X - b.X, dy = a.Y - b.Y;
        return dx * dx + dy * dy;
    }
}
