using Beadline.Balls;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Services;

namespace Beadline.Chains;

// Chain motion. Only the rearmost ball is driven; every other ball moves because it is pushed
// (re-laid one diameter ahead of the ball behind it), pulled back, bounced or carried by an
// insertion. Only the normal forward drive is scaled by the frame time; every other motion
// advances a fixed amount per frame.
public sealed partial class LevelPathControl
{
    /// <summary>The chain's update for one frame.</summary>
    public void UpdateEx()
    {
        if (ballsOnPath.Count > 0) firstBallIndex = ballsOnPath[0].indexInPathArray;
        if (insertingBalls.Count == 0) CheckEntirePathStop();
        CheckSpeedUp();
        CheckSpawnNewBall();
        BallsBouncing();
        BallsMoveBackward();
        MoveInsertingBalls();
        BallsMoving();
        if (ballsBackward.Count == 0 && Manager?.rollingEnd == true) CheckForEntirePathMoveBack();
        CorrectionBallPosition();
    }

    /// <summary>The fast roll-in: on while the chain is empty or its front is near the start with balls still to come.</summary>
    public void CheckSpeedUp()
    {
        if (isSpeedUp && ballsOnPath.Count > 0)
        {
            speedUpTimer += Time.deltaTime;
            if (speedUpTimer >= Config.speedUpTimeWhenGameStart || (float)ballsOnPath[0].indexInPathArray / pathPoints.Count >= pushingPercent)
            {
                isSpeedUp = false;
                speedUpTimer = 0f;
                var gm = Manager;
                if (gm is not null && !gm.rollingEnd)
                {
                    gm.rollingEnd = true;
                    EventCenter.get_instance().sendEvent(GameEventType.RollingEnd, 0);
                }
            }
        }
        else if (ballsOnPath.Count == 0)
        {
            isSpeedUp = true;
        }
        else if (ballsBackward.Count == 0 && ballsBounce.Count == 0)
        {
            if (ballsOnPath[0].indexInPathArray < 4 * ballDiameter && countOfCreatedBalls < countOfTotalBalls)
            {
                isSpeedUp = true;
                Manager?.StopMovingBack();
            }
        }
    }

    /// <summary>The drive of the rear ball, or the move-back power-up's walk from the front.</summary>
    public void BallsMoving()
    {
        if (ballsOnPath.Count == 0) return;
        if (!Object.Exists(ballsOnPath[^1]))
        {
            ballsOnPath.RemoveAt(ballsOnPath.Count - 1);
            return;
        }
        var state = State;
        var gm = Manager;
        bool stopped = gm?.isStopped ?? false;
        if (!((state == GameState.Moving && !stopped) || state == GameState.Losing)) return;

        if (gm?.isMovingBack != true)
        {
            var rear = ballsOnPath[^1];
            if (!ballsBounce.Contains(rear))
            {
                rear.isMoving = rear.isForwarding = true;
                Place(rear);
            }
            if (rear.isForwarding) MoveForward(rear, ballsOnPath.Count - 1);
            return;
        }

        if (insertingBalls.Count > 0) return;
        var front = ballsOnPath[0];
        if (ballsBackward.Contains(front) || ballsBounce.Contains(front)) return;
        MoveFrontSegmentBack((int)(Config.movingSpeed * 1.8f), Config.movingSpeed * 1.5f * 0.0002f);
    }

    /// <summary>
    /// Drives <paramref name="ball"/> (list index <paramref name="index"/>) forwards and pushes the
    /// touching run ahead of it; a ball reaching the end zone loses the level run.
    /// </summary>
    public void MoveForward(Ball ball, int index)
    {
        var gm = Manager;
        var config = Config;
        var state = State;
        int n = isSpeedUp || state == GameState.Losing
            ? (int)(ball.stepsOfMoving * config.speedUp)
            : (int)(60f * Time.deltaTime * ball.stepsOfMoving * config.movingSpeed * (gm?.isSlow == true ? 0.5f : 1f));
        ball.indexInPathArray += n;
        ball.RollTexture(n);
        ball.SetFieldPositionOfBall();
        if (!Object.Exists(ball)) return;
        if (!ball.isInserting) ball.UpdatePosition();

        int count = pathPoints.Count;
        if (ball.indexInPathArray < count - 600)
        {
            if (ball.type is BallType.Normal or BallType.Lava) ball.FaceAlongPath();
        }
        else
        {
            if (state == GameState.Losing)
            {
                ball.gameObject.SetActive(false);
                ballsOnPath.Remove(ball);
            }
            gm?.Lose();
        }
        if (index <= 0 || index >= ballsOnPath.Count || !ReferenceEquals(ballsOnPath[index], ball)) return;
        if (!ball.isMoving || state != GameState.Moving)
        {
            // A drive that pushes nothing still leaves the ball outside the one ahead of it.
            ClearAhead(index);
            return;
        }

        var ahead = ballsOnPath[index - 1];
        if (ahead.indexInPathArray - ball.indexInPathArray >= ballDiameter) return;
        ahead.indexInPathArray = ball.indexInPathArray + ballDiameter;
        ahead.SetFieldPositionOfBall();
        if (!ballsForward.Contains(ahead) && !ahead.isInserting) ahead.UpdatePosition();
        ahead.RollTexture(n);

        // The run ahead is laid one diameter apart. Balls the glide of a shot lays out (ballsForward)
        // keep its layout where the push leaves it intact; one the push has brought closer than the
        // glide's spacing to the ball behind is laid one diameter ahead too, so the push never leaves
        // a ball behind (or inside) the one it follows.
        var run = runScratch;
        FrontRun(index - 1, run);
        for (int k = 1; k < run.Count; k++)
        {
            var previous = run[k - 1];
            var b = run[k];
            if (ballsForward.Contains(previous) && b.indexInPathArray - previous.indexInPathArray >= GlideSpacing) continue;
            b.indexInPathArray = previous.indexInPathArray + ballDiameter;
            b.SetFieldPositionOfBall();
            if (!b.isInserting && !ballsForward.Contains(b)) b.UpdatePosition();
            if (b.indexInPathArray >= count - 600)
            {
                if (state == GameState.Losing) b.gameObject.SetActive(false);
                gm?.Lose();
            }
            if (b.indexInPathArray < count - 500)
            {
                if (b.type is BallType.Normal or BallType.Lava) b.FaceAlongPath();
                b.RollTexture(n);
            }
        }
        ClearAhead(index - run.Count);
        for (int k = 0; k < run.Count; k++)
        {
            var b = run[k];
            if (ballsForward.Contains(b)) continue;
            b.isMoving = b.isForwarding = true;
            b.stepsOfMoving = ball.stepsOfMoving;
        }
        if (ballsForward.Contains(ball))
        {
            for (int k = 0; k < run.Count; k++)
            {
                if (!ballsForward.Contains(run[k])) ballsForward.Add(run[k]);
            }
        }
    }

    /// <summary>
    /// After a push has moved the run ending at list index <paramref name="front"/>: a run is taken
    /// before it moves, so its front may now lie inside the segment ahead of it. That segment is
    /// moved out of the way, one diameter ahead of the ball behind, as far as it overlaps; its own
    /// motion is left as it is (a pull-back meets it next frame as usual, and a ball pushed into
    /// the end zone loses through the game manager's check).
    /// </summary>
    private void ClearAhead(int front)
    {
        for (int i = front - 1; i >= 0 && i + 1 < ballsOnPath.Count; i--)
        {
            var b = ballsOnPath[i];
            var behind = ballsOnPath[i + 1];
            if (ChainOrder.Keeps(this, b, behind)) return;
            b.indexInPathArray = behind.indexInPathArray + ballDiameter;
            Place(b);
        }
    }

    /// <summary>Segments ahead of a gap whose facing balls do not attract stand still.</summary>
    public void CheckEntirePathStop()
    {
        if (ballsOnPath.Count < 2) return;
        var run = runScratch;
        for (int a = ballsOnPath.Count - 2; a >= 0; a--)
        {
            if (a >= ballsOnPath.Count - 1) continue;
            var ball = ballsOnPath[a];
            if (!Object.Exists(ball))
            {
                ballsOnPath.RemoveAt(a);
                Log.Info("Remove null ball.....");
                continue;
            }
            var behind = ballsOnPath[a + 1];
            if (!ball.isMoving || Attract(ball, behind) || ball.indexInPathArray - behind.indexInPathArray <= ballDiameter) continue;
            FrontRun(a, run);
            for (int k = 0; k < run.Count; k++)
            {
                var b = run[k];
                if (!ballsBounce.Contains(b)) b.isMoving = false;
                ballsBackward.Remove(b);
            }
            a = a + 1 - run.Count;
        }
    }

    /// <summary>Segments ahead of a gap whose facing balls attract are pulled back.</summary>
    public void CheckForEntirePathMoveBack()
    {
        if (ballsOnPath.Count < 2 || insertingBalls.Count > 0) return;
        var run = runScratch;
        float backwardSpeed = Config.backwardSpeed;
        for (int a = ballsOnPath.Count - 2; a >= 0; a--)
        {
            var ball = ballsOnPath[a];
            var behind = ballsOnPath[a + 1];
            if (!Attract(ball, behind) || ball.indexInPathArray - behind.indexInPathArray <= ballDiameter) continue;
            FrontRun(a, run);
            for (int k = 0; k < run.Count; k++)
            {
                var b = run[k];
                if (ballsBackward.Contains(b)) continue;
                b.isMoving = true;
                b.isForwarding = false;
                b.stepsOfMoving = backwardSpeed;
                if (k > 0)
                {
                    b.indexInPathArray = run[k - 1].indexInPathArray + ballDiameter;
                    Place(b);
                }
                ballsBackward.Add(b);
            }
            // Re-laid one diameter apart, a run a glide left 899 apart grows and may reach into the
            // segment ahead of it.
            ClearAhead(a + 1 - run.Count);
            a = a + 1 - run.Count;
        }
        SortRearmostFirst(ballsBackward);
    }

    /// <summary>After a special hit: the whole-path move-back test (the index is not used).</summary>
    public void CheckMoveBack(int index) => CheckForEntirePathMoveBack();

    /// <summary>From <c>list[index]</c> on, the entries that each lie at most one diameter ahead of the one before.</summary>
    public List<Ball> BallsToBrokenSegment(List<Ball> list, int index)
    {
        var run = new List<Ball>();
        BallsToBrokenSegment(list, index, run);
        return run;
    }

    private void BallsToBrokenSegment(List<Ball> list, int index, List<Ball> run)
    {
        run.Clear();
        for (int i = index; i < list.Count; i++)
        {
            run.Add(list[i]);
            if (i + 1 >= list.Count || list[i + 1].indexInPathArray - list[i].indexInPathArray > ballDiameter) break;
        }
    }

    /// <summary>The pull-back: each pulled segment moves back, faster every frame, until it meets the ball behind it.</summary>
    public void BallsMoveBackward()
    {
        ballsBackward.RemoveAll(static b => !Object.Exists(b));
        if (ballsBackward.Count == 0) return;
        if (ballsOnPath.Count == 0)
        {
            ballsBackward.Clear();
            return;
        }
        var run = runScratch2;
        if (ReferenceEquals(ballsBackward[0], ballsOnPath[^1]))
        {
            BallsToBrokenSegment(ballsBackward, 0, run);
            for (int k = 0; k < run.Count; k++)
            {
                var b = run[k];
                b.stepsOfMoving = 1f;
                b.isMoving = false;
                b.isForwarding = true;
                ballsBackward.Remove(b);
            }
            return;
        }

        int movingSpeed = Config.movingSpeed;
        int i = 0;
        while (i < ballsBackward.Count)
        {
            ballsBackward[i].isForwarding = false;
            BallsToBrokenSegment(ballsBackward, i, run);
            bool collided = false;
            Ball? previous = null;
            // Ahead of a shot gliding in, the run keeps the glide's layout (72 points up to one
            // diameter, then 899 apart) and moves as the ball behind it moves: laid one diameter
            // ahead of the gliding ball it would jump forwards, into any segment standing ahead.
            bool glideLayout = false;
            int shift = 0;
            for (int k = 0; k < run.Count; k++)
            {
                var b = run[k];
                if (!Object.Exists(b))
                {
                    Log.Warning("Ball is Null");
                    continue;
                }
                int was = b.indexInPathArray;
                if (k == 0)
                {
                    b.indexInPathArray -= (int)(b.stepsOfMoving * movingSpeed);
                    int at = ballsOnPath.IndexOf(b);
                    var c = at >= 0 && at + 1 < ballsOnPath.Count ? ballsOnPath[at + 1] : null;
                    if (c is not null && b.indexInPathArray - c.indexInPathArray < ballDiameter)
                    {
                        b.indexInPathArray = c.indexInPathArray + ballDiameter;
                        b.isForwarding = c.isForwarding;
                        collided = true;
                    }
                    else if (b.stepsOfMoving < 30f)
                    {
                        b.stepsOfMoving += 0.8f;
                    }
                }
                else if (previous is not null)
                {
                    if (collided)
                    {
                        b.isForwarding = previous.isForwarding;
                        b.stepsOfMoving = 1f;
                    }
                    b.indexInPathArray = glideLayout ? was + shift : previous.indexInPathArray + ballDiameter;
                }
                Place(b);
                glideLayout |= b.isInserting;
                shift = b.indexInPathArray - was;
                previous = b;
            }
            if (collided)
            {
                for (int k = 0; k < run.Count; k++) ballsBackward.Remove(run[k]);
                CheckEliminate(run[0], false);
                return;
            }
            i += run.Count;
        }
    }

    /// <summary>Where balls overlap (no motion of their own under way), the ball ahead is laid one diameter ahead.</summary>
    public void CorrectionBallPosition()
    {
        if (ballsBackward.Count > 0 || ballsBounce.Count > 0 || insertingBalls.Count > 0) return;
        bool losing = State == GameState.Losing;
        for (int a = ballsOnPath.Count - 1; a >= 1; a--)
        {
            if (a >= ballsOnPath.Count) continue;
            var ahead = ballsOnPath[a - 1];
            var b = ballsOnPath[a];
            if (ahead.indexInPathArray - b.indexInPathArray >= ballDiameter) continue;
            ahead.indexInPathArray = b.indexInPathArray + ballDiameter;
            Place(ahead);
            if (losing && ahead.indexInPathArray >= pathPoints.Count - 300)
            {
                ahead.gameObject.SetActive(false);
                ballsOnPath.Remove(ahead);
            }
        }
    }

    /// <summary>The player gave up: the chain drains at the roll-in speed.</summary>
    public void LosingMoving() => isSpeedUp = true;

    /// <summary>After a continue: gliding shots vanish and the front segment is pushed back fast.</summary>
    public void RiviveMoving()
    {
        foreach (var g in insertingBalls) ballsOnPath.Remove(g);
        RemoveInsertingBalls();
        MoveFrontSegmentBack((int)(Config.speedUp * 0.8f), Config.movingSpeed * 1.5f * 0.0002f, reviving: true);
    }

    // The front segment moves back by step; every touching ball behind is pushed to one diameter
    // behind the ball ahead of it and parked once it leaves the start of the path.
    private void MoveFrontSegmentBack(int step, float offsetAdvance, bool reviving = false)
    {
        if (ballsOnPath.Count == 0) return;
        var front = ballsOnPath[0];
        if (reviving && !Object.Exists(front))
        {
            ballsOnPath.RemoveAt(0);
            return;
        }
        front.indexInPathArray -= step;
        front.AddTextureOffset(offsetAdvance);
        if (front.indexInPathArray <= ballDiameter)
        {
            Manager?.StopMovingBack();
            front.stepsOfMoving = 1f;
            front.indexInPathArray = 0;
            front.isForwarding = front.isMoving = true;
        }
        Place(front);

        var previous = front;
        int i = 1;
        while (i < ballsOnPath.Count)
        {
            var b = ballsOnPath[i];
            if (reviving && !Object.Exists(b))
            {
                ballsOnPath.RemoveAt(i);
                break;
            }
            if (previous.indexInPathArray - b.indexInPathArray > ballDiameter) break;
            previous.isForwarding = b.isForwarding;
            previous.isMoving = b.isMoving;
            previous.stepsOfMoving = b.stepsOfMoving = 1f;
            b.indexInPathArray = previous.indexInPathArray - ballDiameter;
            Place(b);
            b.AddTextureOffset(offsetAdvance);
            previous = b;
            if (b.indexInPathArray < 0 && !IsParked(b)) Park(b);
            else i++;
        }
    }
}
