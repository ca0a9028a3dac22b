using System.Diagnostics;
using System.Numerics;
using Beadline.Chains;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Levels;
using Beadline.Play;

namespace Beadline.Sim;

/// <summary>
/// The chain update of two chains of 150 touching balls rolling on long spirals (about 190
/// units each): the balls are laid at once, the chains roll for a warm-up, then 600 frames are
/// timed. Only the two chains' per-frame updates are measured (the game manager's own update is
/// held back so that the bench calls them itself); wallMs is the mean per frame and
/// allocBytesPerFrame the bytes the updates allocate per frame.
/// </summary>
public static class ChainUpdateBench
{
    public const int BallsPerChain = 150;
    private const int WarmUpFrames = 120;
    private const int TimedFrames = 600;

    public static BenchResult Run()
    {
        EngineContext.Reset(20260314);
        var manager = new GameObject("GameManager").AddComponent<GameManager>();
        manager.config.movingSpeed = 25;
        manager.levelData = new LevelData { levelType = (int)COMPLETE.ClearBalls, colorNum = 5 };
        manager.gameState = GameState.Moving;
        manager.rollingEnd = true;
        var chains = new[] { manager.AddChain(0, Spiral(1f)), manager.AddChain(1, Spiral(-1f)) };
        foreach (var chain in chains) Fill(chain);
        // The game manager's update would run the chains too; the bench runs them itself.
        manager.running = false;

        for (int f = 0; f < WarmUpFrames; f++) Frame(chains);

        long allocated = 0;
        double ms = 0;
        for (int f = 0; f < TimedFrames; f++)
        {
            EngineLoop.Tick();
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            for (int c = 0; c < chains.Length; c++) chains[c].UpdateEx();
            ms += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
        }
        foreach (var chain in chains)
        {
            if (chain.ballsOnPath.Count != BallsPerChain) throw new InvalidOperationException("a bench chain lost balls");
        }
        return new BenchResult(ms / TimedFrames, null, (double)allocated / TimedFrames);
    }

    private static void Frame(LevelPathControl[] chains)
    {
        EngineLoop.Tick();
        for (int c = 0; c < chains.Length; c++) chains[c].UpdateEx();
    }

    // 150 balls of five colours in runs of two, front first, touching, the rear near the start.
    private static void Fill(LevelPathControl chain)
    {
        for (int k = 0; k < BallsPerChain; k++) chain.listBallAll.Add(new BallInfo(BallType.Normal, (BallColor)(k / 2 % 5)));
        chain.countOfTotalBalls = BallsPerChain;
        int front = 1000 + (BallsPerChain - 1) * chain.ballDiameter;
        for (int k = 0; k < BallsPerChain; k++) chain.SpawnBall(front - k * chain.ballDiameter);
    }

    /// <summary>41 control points on a spiral of six turns, radius 9 to 2; <paramref name="turn"/> ±1 picks the direction.</summary>
    public static List<Vector3> Spiral(float turn)
    {
        var points = new List<Vector3>(41);
        for (int i = 0; i <= 40; i++)
        {
            float u = i / 40f;
            float radius = 9f - 7f * u;
            float angle = turn * u * 6f * 2f * MathF.PI;
            points.Add(new Vector3(radius * MathF.Cos(angle), radius * MathF.Sin(angle), 0f));
        }
        return points;
    }
}
