using System.Numerics;
using System.Runtime.CompilerServices;
using Beadline.Balls;
using Beadline.Chains;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Levels;

namespace Beadline.Play;

/// <summary>
/// The bot's read-only picture of one chain at the moment it decides: the balls front to back
/// with their path indices, and how many path points per frame each is expected to move (the
/// rear segment is driven, segments ahead of a gap stand). Buffers are kept between decisions.
/// </summary>
internal sealed class BotChainView
{
    public LevelPathControl? Chain;
    public List<Vector3> Path = new();
    public readonly List<Ball> Balls = new();
    public int[] Index = new int[64];
    public int[] Speed = new int[64];

    /// <summary>Bearing (radians, from +x) of each ball from the shooter where a shot would meet it, and the half-width of bearings that may touch it.</summary>
    public float[] Bearing = new float[64];
    public float[] HalfWidth = new float[64];

    /// <summary>Where each ball will be once a decision's shot leaves the shooter (the latency of <see cref="Bearings"/>), worked out once per look.</summary>
    public Vector2[] LatencyPoint = new Vector2[64];
    public int Count;
    public int Diameter;

    /// <summary>Path points of the end zone (a ball there loses the level).</summary>
    public const int EndZone = 600;

    public void Fill(LevelPathControl chain, GameManager gm)
    {
        Chain = chain;
        Path = chain.pathPoints;
        Diameter = chain.ballDiameter;
        Balls.Clear();
        foreach (var b in chain.ballsOnPath)
        {
            if (Object.Exists(b)) Balls.Add(b);
        }
        Count = Balls.Count;
        if (Index.Length < Count)
        {
            Index = new int[Count * 2];
            Speed = new int[Count * 2];
            Bearing = new float[Count * 2];
            HalfWidth = new float[Count * 2];
            LatencyPoint = new Vector2[Count * 2];
        }
        for (int k = 0; k < Count; k++)
        {
            Index[k] = Balls[k].indexInPathArray;
            Speed[k] = 0;
        }
        Slack = ComputeSlack();
        danger = Count == 0 ? 0f : Math.Clamp(1f - Slack / (float)Math.Max(1, LossIndex), 0f, 1f);
        int drive = Drive(chain, gm);
        if (drive == 0 || Count == 0) return;
        // The rear ball is driven and pushes every ball touching the one behind it.
        Speed[Count - 1] = drive;
        for (int k = Count - 2; k >= 0; k--)
        {
            if (Index[k] - Index[k + 1] > Diameter + drive || chain.ballsBackward.Contains(Balls[k])) break;
            Speed[k] = drive;
        }
    }

    /// <summary>
    /// Bearings of the balls from <paramref name="origin"/>, each ball taken where it will be when a
    /// shot flying <paramref name="unitsPerFrame"/> could reach it after <paramref name="latencyFrames"/>;
    /// a ball off the playfield gets a half-width of −1 (no shot can meet it there).
    /// </summary>
    public void Bearings(Vector2 origin, float latencyFrames, float unitsPerFrame, float reach)
    {
        for (int k = 0; k < Count; k++)
        {
            var p = PointAt(IndexAfter(k, latencyFrames));
            LatencyPoint[k] = p;
            p = PointAt(IndexAfter(k, latencyFrames + Vector2.Distance(p, origin) / unitsPerFrame));
            if (Paths.MathTool.IsOutOfScreen(new Vector3(p, 0f)))
            {
                HalfWidth[k] = -1f;
                continue;
            }
            var v = p - origin;
            float distance = v.Length();
            // Room for the motion the lead cannot foresee: a few frames of the ball's speed.
            float near = reach + 0.2f + Speed[k] * 6f * Paths.MathTool.PathPointSpacing;
            Bearing[k] = MathF.Atan2(v.Y, v.X);
            HalfWidth[k] = distance <= near ? MathF.PI : MathF.Asin(near / distance);
        }
    }

    /// <summary>
    /// Path points the rear drive must still cover before the front ball reaches the end zone: the
    /// front's distance to it plus every gap in the chain (a gap stops what is ahead of it until
    /// the rear closes it).
    /// </summary>
    public int Slack;

    private int ComputeSlack()
    {
        if (Count == 0) return Math.Max(1, LossIndex);
        int slack = Math.Max(0, LossIndex - Index[0]);
        for (int k = 0; k + 1 < Count; k++) slack += Math.Max(0, Index[k] - Index[k + 1] - Diameter);
        return slack;
    }

    /// <summary>How close the chain is to losing (0 far, 1 at the end zone): its slack against the path's length.</summary>
    public float Danger => Count == 0 ? 0f : danger;

    // Worked out with the slack when the view is filled: every valued shot asks for it.
    private float danger;

    /// <summary>Path points per frame of the chain's drive this frame (0 while it stands).</summary>
    private static int Drive(LevelPathControl chain, GameManager gm)
    {
        if (chain.ballsOnPath.Count == 0 || !gm.running || gm.gameState != GameState.Moving || gm.isStopped || gm.isMovingBack) return 0;
        var rear = chain.ballsOnPath[^1];
        if (!Object.Exists(rear)) return 0;
        GameConfig config = gm.config;
        return chain.isSpeedUp
            ? (int)(rear.stepsOfMoving * config.speedUp)
            : (int)(rear.stepsOfMoving * config.movingSpeed * (gm.isSlow ? 0.5f : 1f));
    }

    // The point lookups below run many times for every shot the bot simulates: they are inlined.

    /// <summary>Where ball <paramref name="k"/> is expected to be after <paramref name="frames"/> more frames (a path index).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int IndexAfter(int k, float frames) => ClampIndex(Index[k] + (int)(Speed[k] * frames));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int ClampIndex(int index) => Math.Clamp(index, 0, Math.Max(0, Path.Count - 1));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vector2 PointAt(int index)
    {
        var p = Path[ClampIndex(index)];
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The path index lies in a crossing core: a ball there is under the bridge and cannot be hit.</summary>
    public bool UnderBridge(int index)
    {
        var core = Chain!.crossRange;
        for (int r = 0; r + 1 < core.Count; r += 2)
        {
            if (core[r] <= index && index <= core[r + 1]) return true;
        }
        return false;
    }

    /// <summary>How far along its path (0 at the start, 1 at the end zone) a path index is.</summary>
    public float Progress(int index)
    {
        int span = Math.Max(1, Path.Count - EndZone);
        return Math.Clamp(index / (float)span, 0f, 1f);
    }

    /// <summary>Path index at which a ball loses the level.</summary>
    public int LossIndex => Path.Count - EndZone;

    /// <summary>
    /// The list index of the last ball of the front segment (the balls touching the front ball,
    /// one after another) as they are expected to stand after <paramref name="frames"/> frames; −1
    /// for an empty chain.
    /// </summary>
    public int FrontEnd(float frames, int tolerance)
    {
        if (Count == 0) return -1;
        int k = 0;
        while (k + 1 < Count && IndexAfter(k, frames) - IndexAfter(k + 1, frames) <= tolerance) k++;
        return k;
    }
}
