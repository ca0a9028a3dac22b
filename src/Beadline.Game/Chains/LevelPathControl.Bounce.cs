using Beadline.Balls;
using Beadline.Core;
using Beadline.Engine;

namespace Beadline.Chains;

// Bouncing: a short backward recoil of a group of balls after a chain reaction, or when a
// pulled-back segment meets the ball behind it without a match.
public sealed partial class LevelPathControl
{
    /// <summary>Recoil after a chain-reaction match: the touching run from <paramref name="index"/> backwards.</summary>
    public void CheckEliminateBouncing(int index)
    {
        var run = runScratch2;
        BackRun(index, run);
        StartBounce(run, 10f);
        SortRearmostFirst(ballsBounce);
    }

    /// <summary>Both parts touching at a meeting without a match recoil (runs from <paramref name="index"/> forwards and backwards).</summary>
    public void CheckSameColorBouncing(int index)
    {
        if (index < 0 || index >= ballsOnPath.Count) return;
        var run = runScratch2;
        FrontRun(index, run);
        StartBounce(run, bouncingSpeed);
        BackRun(index, run);
        StartBounce(run, bouncingSpeed);
        SortRearmostFirst(ballsBounce);
    }

    private void StartBounce(List<Ball> run, float steps)
    {
        for (int k = 0; k < run.Count; k++)
        {
            var b = run[k];
            if (ballsBounce.Contains(b)) continue;
            b.bounceTimer = 0f;
            ballsBounce.Add(b);
            b.isMoving = true;
            b.isForwarding = false;
            b.stepsOfMoving = steps;
        }
    }

    /// <summary>Every frame: bouncing balls move back; a bounce ends after <see cref="bouncingTime"/> and spreads to a touching ball behind.</summary>
    public void BallsBouncing()
    {
        if (ballsBounce.Count == 0) return;
        recoiled.Clear();
        float dt = Engine.Services.Time.deltaTime;
        bounceAccumulatedTimer += dt;
        int movingSpeed = Config.movingSpeed;
        for (int i = ballsBounce.Count - 1; i >= 0; i--)
        {
            if (i >= ballsBounce.Count) continue;
            var b = ballsBounce[i];
            if (!Object.Exists(b))
            {
                ballsBounce.RemoveAt(i);
                continue;
            }
            b.indexInPathArray -= (int)(b.stepsOfMoving * movingSpeed * 0.5f);
            recoiled.Add(b);
            b.bounceTimer += dt;
            Place(b);
            if (b.indexInPathArray >= 0 || IsParked(b))
            {
                if (b.bounceTimer >= bouncingTime) StopBouncing(b);
            }
            else
            {
                Park(b);
                StopBouncing(b);
            }

            int at = ballsOnPath.IndexOf(b);
            if (at < 0 || at >= ballsOnPath.Count - 1) continue;
            var c = ballsOnPath[at + 1];
            // A shot still gliding into the slot behind B is carried by its glide, not by the
            // recoil: pulling it a diameter behind B would drop it on the ball behind it.
            if (at == 0 || ballsBounce.Count <= 1 || ballsBounce.Contains(c) || c.isInserting || b.indexInPathArray - c.indexInPathArray > ballDiameter) continue;
            JoinBounce(c, b, i);
            // The ball that joined now sits one diameter behind B and may lie inside the ball behind
            // it: the recoil carries every ball it would overlap, so none is left inside another. A
            // ball behind that recoils on its own is carried too, since the walk ends here for this
            // frame before it has moved.
            for (int j = ballsOnPath.IndexOf(c); j >= 0 && j + 1 < ballsOnPath.Count; j = ballsOnPath.IndexOf(c))
            {
                var ahead = c;
                c = ballsOnPath[j + 1];
                if (c.isInserting || ChainOrder.Keeps(this, ahead, c)) break;
                if (ballsBounce.Contains(c)) CarryBouncing(c, ahead);
                else JoinBounce(c, ahead, Math.Min(i, ballsBounce.Count));
            }
            break;
        }
        StopAtBallsBehind();
    }

    // Balls moved back by this frame's recoil, front first.
    private readonly List<Ball> recoiled = new();

    // Where the recoil has not spread to the ball behind (a lone or front ball, a ball behind that
    // recoils more slowly or glides), a ball moved back this frame stops where it meets the ball
    // behind it. Rearmost first, so a ball stopped here is met in turn by the one ahead of it.
    private void StopAtBallsBehind()
    {
        for (int i = recoiled.Count - 1; i >= 0; i--)
        {
            var b = recoiled[i];
            int at = ballsOnPath.IndexOf(b);
            if (at < 0 || at + 1 >= ballsOnPath.Count) continue;
            var c = ballsOnPath[at + 1];
            if (c.isInserting || ChainOrder.Keeps(this, b, c)) continue;
            b.indexInPathArray = c.indexInPathArray + ballDiameter;
            Place(b);
        }
        recoiled.Clear();
    }

    // C, the ball just behind the bouncing ball B, joins the bounce one diameter behind B at the
    // bounce list's position at; a ball pushed off the start is parked and bounces no more.
    private void JoinBounce(Ball c, Ball b, int at)
    {
        c.bounceTimer = b.bounceTimer;
        c.indexInPathArray = b.indexInPathArray - ballDiameter;
        ballsBounce.Insert(Math.Min(at, ballsBounce.Count), c);
        Place(c);
        c.isForwarding = false;
        c.isMoving = true;
        c.stepsOfMoving = bouncingSpeed;
        if (c.indexInPathArray < 0 && !IsParked(c))
        {
            Park(c);
            StopBouncing(c);
        }
    }

    // C, already recoiling, is carried to one diameter behind the ball ahead of it; a ball pushed
    // off the start is parked and bounces no more.
    private void CarryBouncing(Ball c, Ball ahead)
    {
        c.indexInPathArray = ahead.indexInPathArray - ballDiameter;
        Place(c);
        if (c.indexInPathArray < 0 && !IsParked(c))
        {
            Park(c);
            StopBouncing(c);
        }
    }

    /// <summary>Ends one ball's bounce; a rear ball in play (or a front ball otherwise) takes up its motion again.</summary>
    public void StopBouncing(Ball ball)
    {
        ball.stepsOfMoving = 1f;
        ball.bounceTimer = 0f;
        bool free = !ballsBackward.Contains(ball) && !ballsForward.Contains(ball);
        if (State == GameState.Moving)
        {
            if (free && ballsOnPath.Count > 0 && ReferenceEquals(ballsOnPath[^1], ball)) ball.isMoving = ball.isForwarding = true;
        }
        else if (free && ballsOnPath.Count > 0 && ReferenceEquals(ballsOnPath[0], ball))
        {
            ball.isMoving = true;
            ball.isForwarding = false;
        }
        ballsBounce.Remove(ball);
    }
}
