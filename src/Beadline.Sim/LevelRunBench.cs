using System.Globalization;
using Beadline.Boot;
using Beadline.Core;
using Beadline.Levels;

namespace Beadline.Sim;

/// <summary>
/// The level-run workloads. <c>heavyLevel</c>: the shipped two-chain level that keeps the most balls
/// on its roads at once (<see cref="HeaviestTwoChainLevel"/>), played by the bot for 60 s of game
/// time (from scratch again whenever a run ends sooner) after one untimed run to warm up; the ratio
/// is game time over the wall time of its frames (the scene builds not counted). <c>botRun</c>:
/// one full bot run of level 1, the scene build included. <c>bossLevel</c>: one full bot run of
/// <see cref="BossLevel"/>, the last and strongest boss (its attacks, shields and moves included),
/// the scene build included.
/// </summary>
public static class LevelRunBench
{
    public const double HeavySeconds = 60;

    public static BenchResult HeavyLevel()
    {
        int level = HeaviestTwoChainLevel();
        if (level == 0) return new BenchResult(0);
        // One whole run first: the pictures are drawn and the code is compiled at its best.
        PlayRun.Execute(new PlayOptions { Level = level, Seed = 1, Bot = true, Seconds = HeavySeconds });
        double game = 0, wall = 0, alloc = 0;
        int frames = 0;
        for (int seed = 1; game < HeavySeconds - 1e-6; seed++)
        {
            var run = PlayRun.Execute(new PlayOptions { Level = level, Seed = seed, Bot = true, Seconds = HeavySeconds - game });
            if (run.Frames <= 1) break;
            game += (run.Frames - 1) * (double)Engine.Services.Time.FrameSeconds;
            wall += run.FramesWallSeconds;
            alloc += run.AllocBytesPerFrame * (run.Frames - 1);
            frames += run.Frames - 1;
        }
        return new BenchResult(wall * 1000, wall > 0 ? Math.Round(game / wall, 1) : null, frames > 0 ? Math.Round(alloc / frames, 1) : null);
    }

    /// <summary>The boss level the <c>bossLevel</c> workload plays.</summary>
    public const int BossLevel = 200;

    public static BenchResult BotRun() => FullRun(1);

    public static BenchResult BossRun() => FullRun(BossLevel);

    private static BenchResult FullRun(int level)
    {
        var run = PlayRun.Execute(new PlayOptions { Level = level, Seed = 1, Bot = true });
        double ratio = run.WallSeconds > 0 ? Math.Round(run.GameSeconds / run.WallSeconds, 1) : 0;
        return new BenchResult(run.WallSeconds * 1000, ratio, Math.Round(run.AllocBytesPerFrame, 1));
    }

    /// <summary>
    /// The two-path level of the shipped packs whose roads hold the most balls at once: per road
    /// the smaller of its ball count and the balls its control polygon's length has room for,
    /// summed; ties go to the larger ball count, then the lower number. 0 when there is none.
    /// </summary>
    public static int HeaviestTwoChainLevel()
    {
        string folder = Path.Combine(AppContext.BaseDirectory, AssetManager.ShippedFolderName);
        if (!ContentPack.TryLoad(Path.Combine(folder, AssetManager.LevelPackName), AssetManager.LevelPackName, out var levels, out _)
            || !ContentPack.TryLoad(Path.Combine(folder, AssetManager.PathPackName), AssetManager.PathPackName, out var paths, out _))
            return 0;
        int best = 0, bestBalls = -1;
        double bestLoad = -1;
        for (int n = 1; levels!.Contains(Name(n)); n++)
        {
            if (paths!.GetText(Name(n)) is not { } pathText || !PathFile.TryParse(pathText, out var file, out _) || file!.paths.Count != 2) continue;
            if (!LevelJson.TryParse<LevelData>(levels.GetText(Name(n))!, out var data, out _) || data is null) continue;
            double load = 0;
            foreach (var road in LevelDataManager.GetVector3Points(file.paths))
            {
                double length = 0;
                for (int i = 1; i < road.Count; i++) length += System.Numerics.Vector3.Distance(road[i - 1], road[i]);
                load += Math.Min(data.ballNum, length / Paths.MathTool.BallDiameter);
            }
            load = Math.Round(load, 3);
            if (load > bestLoad || (load == bestLoad && data.ballNum > bestBalls))
            {
                best = n;
                bestLoad = load;
                bestBalls = data.ballNum;
            }
        }
        return best;
    }

    private static string Name(int n) => n.ToString(CultureInfo.InvariantCulture);
}
