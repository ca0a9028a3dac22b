using Beadline.Core;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;
using Beadline.Levels;
using Beadline.Profile;

namespace Beadline.Play;

/// <summary>
/// Loading a level run's level: the record and path file (or the simulator's loose files), one
/// chain per path with its spawn list, the special balls, the star thresholds, the roads and the
/// boss stands, all set on the game manager, whose <c>LoadLevel</c> calls it.
/// </summary>
public sealed class LevelLoader
{
    private readonly GameManager run;

    public LevelLoader(GameManager run) => this.run = run;

    /// <summary>
    /// Loads the game manager's <c>level</c> and builds it. Without a custom level and without
    /// content packs (chain and shooter fixtures) nothing is loaded; a level that cannot be read is
    /// logged ("Could not load data"), the run never starts and <c>levelLoadFailed</c> is set.
    /// </summary>
    public void Load()
    {
        run.totalNormalBallCount = 0;
        run.levelInfos.Clear();
        if (GameManager.customLevel is { } loose)
        {
            GameManager.customLevel = null;
            OnLevelData(loose.Data);
            if (run.levelData is not null) OnPathData(loose.Paths);
            run.levelLoadFailed = !run.levelLoaded;
            return;
        }
        if (Boot.AssetManager.get_instance() is null) return;
        int level = run.level;
        var load = LevelDataManager.LoadLevelDataFile(level, data =>
        {
            OnLevelData(data);
            if (run.levelData is null) return;
            var paths = LevelDataManager.GetPathData(level, OnPathData);
            while (paths.MoveNext())
            {
            }
        });
        while (load.MoveNext())
        {
        }
        if (run.levelData is null) Log.Error("Could not load data");
        run.levelLoadFailed = !run.levelLoaded;
        if (run.levelLoaded) User.get_instance()?.KeepLevelEntry();
    }

    private void OnLevelData(LevelData? data)
    {
        run.levelData = data;
        if (data is null) return;
        run.targetType = data.GetTargetType();
        if (data.levelType == (int)COMPLETE.KillBoss)
        {
            Log.Info("Boss 模式");
            run.bossIndex = data.bossType;
            run.EnableBoss();
        }
    }

    private void OnPathData(List<List<Vector3d>> pathData)
    {
        var data = run.levelData!;
        var chains = run.levelInfos;
        var paths = run.paths = LevelDataManager.GetVector3Points(pathData);
        for (int i = 0; i < paths.Count; i++) run.AddChain(i, paths[i]);
        if (!string.IsNullOrEmpty(data.pathBallColors))
        {
            var groups = data.pathBallColors.Split('|');
            for (int i = 0; i < groups.Length && i < chains.Count; i++)
            {
                foreach (char c in groups[i])
                {
                    if (c >= '0' && c <= '9') chains[i].pathBallColors.Add(c - '0');
                }
            }
        }
        for (int i = 0; i < chains.Count && i < 2; i++)
        {
            chains[i].SetExactBalls();
            chains[i].SpawnAllBallsOnPath();
        }
        run.totalNormalBallCount = 0;
        foreach (var chain in chains) run.totalNormalBallCount += chain.NormalBallCount;

        run.CreateBombs();
        run.SetSpecialBallPositions();
        run.InitStarScores();
        run.CreatePath();
        run.CreateBossBg();

        if (PrefStore.GetInt(StoreKeys.Replay, 0) == 1)
        {
            // Announced on the first frame, once every listener of the scene is registered.
            run.replayLoad = true;
            PrefStore.SetInt(StoreKeys.Replay, 0);
        }
        run.gameState = GameState.Moving;
        run.totalBalls = 0;
        foreach (var chain in chains) run.totalBalls += chain.countOfTotalBalls;
        run.levelLoaded = true;
    }
}
