using System.Globalization;
using Beadline.Balls;
using Beadline.Core;
using Beadline.Engine.Services;

namespace Beadline.Chains;

/// <summary>
/// The run rule and the whole-chain queries. Runs are made of Normal balls of one colour without
/// ice, each at most 900 + the chain speed path points from the one before (a closing gap may
/// still be that far apart); the tested ball anchors the run with its colour whatever its kind.
/// </summary>
public static class GameLogic
{
    /// <summary>Chain indices, ascending, of the run through ball <paramref name="indexOfBall"/>.</summary>
    public static List<int> SameColorBallIndexs(LevelPathControl levelPath, int indexOfBall, bool isFromShooter = true)
    {
        var list = new List<int>();
        var balls = levelPath.ballsOnPath;
        if (indexOfBall < 0 || indexOfBall >= balls.Count)
        {
            Log.Info("Out of range, 球总数:" + balls.Count.ToString(CultureInfo.InvariantCulture) + " index:" + indexOfBall.ToString(CultureInfo.InvariantCulture));
            return list;
        }
        int tolerance = levelPath.ballDiameter + (ChainRun.get_instance()?.config.movingSpeed ?? 0);
        var x = balls[indexOfBall];
        if (x.iceCounter <= 0) list.Add(indexOfBall);

        if (x.type == BallType.Color)
        {
            int j = indexOfBall - 1;
            if (j >= 0 && IsPlain(balls[j]))
            {
                list.Add(j);
                var previous = balls[j];
                for (int k = j - 1; k >= 0; k--)
                {
                    var n = balls[k];
                    if (n.color != previous.color || n.type != previous.type || !IsPlain(n) || n.indexInPathArray - previous.indexInPathArray > tolerance) break;
                    list.Add(k);
                    previous = n;
                }
            }
            j = indexOfBall + 1;
            if (j < balls.Count && IsPlain(balls[j]))
            {
                list.Add(j);
                var previous = balls[j];
                for (int k = j + 1; k < balls.Count; k++)
                {
                    var n = balls[k];
                    if (n.color != previous.color || !IsPlain(n) || previous.indexInPathArray - n.indexInPathArray > tolerance) break;
                    list.Add(k);
                    previous = n;
                }
            }
        }
        else
        {
            if (!isFromShooter && (x.iceCounter > 0 || (indexOfBall + 1 < balls.Count && balls[indexOfBall + 1].iceCounter > 0)))
            {
                list.Clear();
                return list;
            }
            var previous = x;
            for (int k = indexOfBall - 1; k >= 0; k--)
            {
                var n = balls[k];
                if (n.color != x.color || !IsPlain(n) || n.indexInPathArray - previous.indexInPathArray > tolerance) break;
                list.Add(k);
                previous = n;
            }
            previous = x;
            for (int k = indexOfBall + 1; k < balls.Count; k++)
            {
                var n = balls[k];
                if (n.color != x.color || !IsPlain(n) || previous.indexInPathArray - n.indexInPathArray > tolerance) break;
                list.Add(k);
                previous = n;
            }
        }
        list.Sort();
        return list;
    }

    /// <summary>Chain indices, ascending, of every Normal ball of <paramref name="color"/>.</summary>
    public static List<int> GetAllSameColorBalls(LevelPathControl levelPath, BallColor color)
    {
        var list = new List<int>();
        var balls = levelPath.ballsOnPath;
        for (int i = 0; i < balls.Count; i++)
        {
            if (balls[i].type == BallType.Normal && balls[i].color == color) list.Add(i);
        }
        return list;
    }

    /// <summary>Chain indices, ascending, of every ball of <paramref name="type"/>.</summary>
    public static List<int> GetAllSameTypeBalls(LevelPathControl levelPath, BallType type)
    {
        var list = new List<int>();
        var balls = levelPath.ballsOnPath;
        for (int i = 0; i < balls.Count; i++)
        {
            if (balls[i].type == type) list.Add(i);
        }
        return list;
    }

    /// <summary>Stops every ball ahead of chain index <paramref name="index"/> that is neither pulled back nor pushed by an insertion.</summary>
    public static void PauseBalls(LevelPathControl levelPath, int index)
    {
        var balls = levelPath.ballsOnPath;
        int end = Math.Min(index, balls.Count);
        for (int i = 0; i < end; i++)
        {
            var b = balls[i];
            if (!levelPath.ballsBackward.Contains(b) && !levelPath.ballsForward.Contains(b)) b.isMoving = false;
        }
    }

    private static bool IsPlain(Ball b) => b.type == BallType.Normal && b.iceCounter == 0;
}
