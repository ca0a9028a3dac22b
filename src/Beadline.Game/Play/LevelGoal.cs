using Beadline.Balls;
using Beadline.Core;

namespace Beadline.Play;

/// <summary>What the goal and loss tests of a level run read off its chains.</summary>
internal static class LevelGoal
{
    /// <summary>A ball of some chain is at or beyond its loss point.</summary>
    public static bool BallAtLossPoint(GameManager gm)
    {
        foreach (var chain in gm.levelInfos)
        {
            int limit = chain.pathPoints.Count - GameManager.LossZone;
            foreach (var b in chain.ballsOnPath)
            {
                if (b.indexInPathArray >= limit) return true;
            }
        }
        return false;
    }

    /// <summary>Every chain is used up: all its balls released and destroyed.</summary>
    public static bool AllBallsDestroyed(GameManager gm)
    {
        foreach (var chain in gm.levelInfos) if (!chain.IsAllBallDestroyed()) return false;
        return true;
    }

    /// <summary>A stone that has left its chain and still rolls to the hole may yet be collected.</summary>
    public static bool StoneRolling()
    {
        foreach (var ball in Object.FindObjectsOfType<Ball>())
        {
            if (ball.type == BallType.Stone && !ball.isOnPath && ball.levelInfo is not null && !ball.onDestroying && !ball.IsDestroyed()) return true;
        }
        return false;
    }
}
