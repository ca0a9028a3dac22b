using Beadline.Balls;
using Beadline.Engine;

namespace Beadline.Chains;

/// <summary>
/// The layout every chain keeps at the end of every frame: its balls run from the front to the
/// back, each ball's path index above the one behind it, and two neighbours are at least one
/// diameter apart: 900 points, or the 899 of a run laid out ahead of a gliding shot ball (left at
/// 899 while a glide, pull-back or bounce holds back the end-of-frame correction). A gliding ball
/// is not yet in its slot: the ball ahead of it may stand anywhere from its slot on (the glide
/// moves it from 72 points to one diameter ahead). Balls that reach the path's last point (the
/// hole, where indices stop) may stand closer. Headless level runs check this on every frame.
/// </summary>
public static class ChainOrder
{
    /// <summary>The smallest spacing of two neighbours outside a glide.</summary>
    public const int MinimumSpacing = LevelPathControl.GlideSpacing;

    /// <summary>True when <paramref name="ahead"/> and the ball just behind it, <paramref name="behind"/>, keep the layout of <paramref name="chain"/>.</summary>
    public static bool Keeps(LevelPathControl chain, Ball ahead, Ball behind)
    {
        if (ahead.indexInPathArray >= chain.pathPoints.Count - 1) return true;
        int gap = ahead.indexInPathArray - behind.indexInPathArray;
        if (behind.isInserting) return gap >= 0;
        return gap >= MinimumSpacing;
    }

    /// <summary>
    /// The first fault in the layout of <paramref name="chain"/>, described with list indices and
    /// path indices ("list index 3 at 2821 is not ahead of index 4 at 2900"), or null when it holds.
    /// Allocates only to describe a fault.
    /// </summary>
    public static string? FindFault(LevelPathControl chain)
    {
        var balls = chain.ballsOnPath;
        int ahead = -1;
        for (int i = 0; i < balls.Count; i++)
        {
            var ball = balls[i];
            if (!Object.Exists(ball)) continue;
            if (ahead >= 0 && !Keeps(chain, balls[ahead], ball))
            {
                var front = balls[ahead];
                int gap = front.indexInPathArray - ball.indexInPathArray;
                return gap <= 0
                    ? $"list index {ahead} at {front.indexInPathArray} is not ahead of index {i} at {ball.indexInPathArray}"
                    : $"list index {ahead} at {front.indexInPathArray} overlaps index {i} at {ball.indexInPathArray} ({gap} points apart)";
            }
            ahead = i;
        }
        return null;
    }
}
