using System.Globalization;
using System.Numerics;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Content;
using Beadline.Engine.Rendering;
using Beadline.Engine.Services;
using Beadline.Levels;
using Beadline.Paths;
using Beadline.Profile;

namespace Beadline.Play;

// Loading the level (done by LevelLoader), leaving a level that cannot be built, and the roads and
// boss stands of the loaded level.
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
    /// Loads level <see cref="level"/> and builds it (see <see cref="LevelLoader"/>). Without a
    /// custom level and without content packs (chain and shooter fixtures) nothing is loaded; a
    /// level that cannot be read leaves <see cref="levelLoadFailed"/> set.
    /// </summary>
    public void LoadLevel() => new LevelLoader(this).Load();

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
