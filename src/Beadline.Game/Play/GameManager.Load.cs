using System.Globalization;
using System.Numerics;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Content;
using Beadline.Engine.Rendering;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;
using Beadline.Levels;
using Beadline.Paths;
using Beadline.Profile;

namespace Beadline.Play;

// Loading the level: the record and path file, one chain per path with its spawn list, the
// special balls, the star thresholds, the roads and the boss stands.
public sealed partial class GameManager
{
    /// <summary>Resource path of the boss stand picture.</summary>
    public const string BossStandPath = "Textures/boss zhantai";

    /// <summary>Name of the scene object holding the road objects.</summary>
    public const string PathsName = RoadBuilder.PathsObjectName;

    /// <summary>
    /// A level record and its paths to play instead of the packs' (loose files handed to the
    /// simulator); taken by the next game manager that loads. A fresh engine context clears it.
    /// </summary>
    public static (LevelData Data, List<List<Vector3d>> Paths)? customLevel;

    static GameManager() => GameContext.Track(static () => customLevel = null);

    /// <summary>Term of the notice shown when the level to play cannot be loaded.</summary>
    public const string LevelUnavailableTerm = "Notify_Level_Unavailable";

    /// <summary>
    /// A level was asked for and could not be built (its record or path file is missing or
    /// invalid): the run never starts and the player is taken back (<see cref="LeaveUnloadableLevel"/>).
    /// </summary>
    public bool levelLoadFailed;

    /// <summary>
    /// Loads level <see cref="level"/> and builds it. Without a custom level and without content
    /// packs (chain and shooter fixtures) nothing is loaded; a level that cannot be read is
    /// logged ("Could not load data"), the run never starts and <see cref="levelLoadFailed"/> is set.
    /// </summary>
    public void LoadLevel()
    {
        totalNormalBallCount = 0;
        levelInfos.Clear();
        if (customLevel is { } loose)
        {
            customLevel = null;
            OnLevelData(loose.Data);
            if (levelData is not null) OnPathData(loose.Paths);
            levelLoadFailed = !levelLoaded;
            return;
        }
        if (Boot.AssetManager.get_instance() is null) return;
        var load = LevelDataManager.LoadLevelDataFile(level, data =>
        {
            OnLevelData(data);
            if (levelData is null) return;
            var paths = LevelDataManager.GetPathData(level, OnPathData);
            while (paths.MoveNext())
            {
            }
        });
        while (load.MoveNext())
        {
        }
        if (levelData is null) Log.Error("Could not load data");
        levelLoadFailed = !levelLoaded;
        if (levelLoaded) User.get_instance()?.KeepLevelEntry();
    }

    /// <summary>
    /// The level could not be built: rather than leave the player on an empty board, the lives its
    /// entry took are given back, a notice says so and the game goes back to where levels are chosen.
    /// </summary>
    public void LeaveUnloadableLevel()
    {
        Log.Warning("Level " + level.ToString(CultureInfo.InvariantCulture) + " cannot be played; back to " + SceneNames.MapScene);
        User.get_instance()?.RefundLevelEntry();
        Boot.GameLanguage.EnsureLoaded();
        Notices.ShowTerm(LevelUnavailableTerm);
        SceneNames.LoadMap();
    }

    private void OnLevelData(LevelData? data)
    {
        levelData = data;
        if (data is null) return;
        targetType = data.GetTargetType();
        if (data.levelType == (int)COMPLETE.KillBoss)
        {
            Log.Info("Boss 模式");
            bossIndex = data.bossType;
            EnableBoss();
        }
    }

    private void OnPathData(List<List<Vector3d>> pathData)
    {
        var data = levelData!;
        paths = LevelDataManager.GetVector3Points(pathData);
        for (int i = 0; i < paths.Count; i++) AddChain(i, paths[i]);
        if (!string.IsNullOrEmpty(data.pathBallColors))
        {
            var groups = data.pathBallColors.Split('|');
            for (int i = 0; i < groups.Length && i < levelInfos.Count; i++)
            {
                foreach (char c in groups[i])
                {
                    if (c >= '0' && c <= '9') levelInfos[i].pathBallColors.Add(c - '0');
                }
            }
        }
        for (int i = 0; i < levelInfos.Count && i < 2; i++)
        {
            levelInfos[i].SetExactBalls();
            levelInfos[i].SpawnAllBallsOnPath();
        }
        totalNormalBallCount = 0;
        foreach (var chain in levelInfos) totalNormalBallCount += chain.NormalBallCount;

        CreateBombs();
        SetSpecialBallPositions();
        InitStarScores();
        CreatePath();
        CreateBossBg();

        if (PrefStore.GetInt(StoreKeys.Replay, 0) == 1)
        {
            // Announced on the first frame, once every listener of the scene is registered.
            replayLoad = true;
            PrefStore.SetInt(StoreKeys.Replay, 0);
        }
        gameState = GameState.Moving;
        totalBalls = 0;
        foreach (var chain in levelInfos) totalBalls += chain.countOfTotalBalls;
        levelLoaded = true;
    }

    /// <summary>The scene object "Paths" that holds the road objects, once the roads are built.</summary>
    public Transform? pathParent;

    /// <summary>The roads of every path under "Paths", with start markers and end holes under the game manager.</summary>
    public void CreatePath()
    {
        pathParent = (GameObject.Find(PathsName) ?? new GameObject(PathsName)).transform;
        RoadBuilder.CreatePath(pathParent, paths, transform);
    }

    /// <summary>One more path's road under "Paths", with its start marker and end hole.</summary>
    public GameObject AddNewPath(Vector3[] points)
    {
        pathParent ??= (GameObject.Find(PathsName) ?? new GameObject(PathsName)).transform;
        return RoadBuilder.AddNewPath(pathParent, points, transform);
    }

    /// <summary>The road of a path's control points on the road object <paramref name="go"/>.</summary>
    public void RenderPath(GameObject go, List<Vector3> pointList) => RoadBuilder.RenderPath(go, pointList);

    /// <summary>Strip and tiling of the road object <paramref name="go"/> from its road points.</summary>
    public void CreatePathImage(GameObject go, Vector3[] array) => RoadBuilder.CreatePathImage(go, array);

    public Mesh CreateRoadMesh(Vector3[] points, bool isClosed) => RoadBuilder.CreateRoadMesh(points, isClosed);

    /// <summary>Boss levels: a stand under each boss position.</summary>
    public void CreateBossBg()
    {
        if (levelData is not { levelType: (int)COMPLETE.KillBoss } data || data.bossPositions.Count == 0) return;
        var sprite = Resources.Load<Sprite>(BossStandPath);
        for (int i = 0; i < data.bossPositions.Count; i++)
        {
            var go = GameObject.CreateChild("BossStand" + i.ToString(CultureInfo.InvariantCulture), transform);
            var p = data.bossPositions[i].ToVector3();
            go.transform.position = new Vector3(p.X, p.Y, 0f);
            var renderer = go.AddComponent<SpriteRenderer>();
            renderer.sprite = sprite;
        }
    }
}
