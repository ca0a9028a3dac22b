using System.Globalization;
using System.Numerics;
using Beadline.Art;
using Beadline.Boot;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Rendering;
using Beadline.Engine.Scenes;
using Beadline.Engine.Services;
using Beadline.Levels;
using Beadline.Paths;
using Beadline.Scenes.Dressing;

namespace Beadline.Scenes;

/// <summary>
/// Builds the level scene: the camera, the meadow background "Bg", the object "Paths" with the
/// roads of the current level (the launch settings' level when given, else the stored
/// "CurrentLevel"), their start markers and end holes, and a bridge piece over every
/// self-crossing. A level that cannot be loaded is logged and leaves the playfield empty.
/// </summary>
public static class GameSceneBuilder
{
    public const string BackgroundName = "Bg";

    /// <summary>Parent of the start markers and end holes (the level's game manager object).</summary>
    public const string GameManagerName = "GameManager";

    public const string BridgesName = "Bridges";

    /// <summary>Sorting layer and order of a bridge piece: over the first pass, under the balls.</summary>
    public const string BridgeSortingLayer = "Battle";
    public const int BridgeSortingOrder = -2;

    /// <summary>Path points between the samples a bridge piece is built from.</summary>
    public const int BridgeSampleStep = 100;

    public static void Build(Scene scene)
    {
        var art = ArtLibrary.Shared;
        RoadResources.Register();
        BuildCamera();
        BuildBackground(art);
        var paths = new GameObject(RoadBuilder.PathsObjectName);
        var manager = new GameObject(GameManagerName);
        BuildRoads(CurrentLevel(), paths.transform, manager.transform);
    }

    /// <summary>The level to show: the command line's, else the stored current level (1 when none).</summary>
    public static int CurrentLevel() => LaunchSettings.Level ?? Global.get_instance().CurrentLevel;

    private static void BuildCamera()
    {
        var go = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        go.transform.position = new Vector3(0f, 0f, -10f);
        var cam = go.AddComponent<Camera>();
        cam.backgroundColor = new Color(0.23f, 0.54f, 0.18f);
    }

    private static void BuildBackground(ArtLibrary art)
    {
        var bg = new GameObject(BackgroundName);
        bg.transform.position = new Vector3(0f, 0f, 50f);
        var renderer = bg.AddComponent<SpriteRenderer>();
        renderer.sprite = art.Get(GameBackground.Name);
        renderer.sortingLayerName = "Background";
        bg.AddComponent<ViewCover>();
    }

    private static void BuildRoads(int level, Transform paths, Transform markers)
    {
        AssetManager.GetOrCreate();
        if (!LevelDataManager.TryLoad(level, out var result))
        {
            Log.Error("Level " + level.ToString(CultureInfo.InvariantCulture) + " could not be loaded; showing the playfield without roads");
            return;
        }
        RoadBuilder.CreatePath(paths, result.points, markers);
        BuildBridges(result.points);
    }

    // The chain controller will own the bridge pieces (one set per chain, built while it samples
    // its path); until it exists, the scene builds them so crossings already look right.
    private static void BuildBridges(List<List<Vector3>> paths)
    {
        var parent = new GameObject(BridgesName).transform;
        var material = Engine.Content.Resources.Load<Material>(RoadBuilder.RoadMaterialPath);
        for (int p = 0; p < paths.Count; p++)
        {
            var sampled = MathTool.SampleLevelPath(paths[p]);
            var points = sampled.pointsOnPath;
            var ranges = sampled.crossPointRange2;
            for (int r = 0; r + 1 < ranges.Count; r += 2)
            {
                var pointList = new List<Vector3>();
                for (int i = ranges[r]; i < ranges[r + 1] - 101; i += BridgeSampleStep)
                {
                    if (i >= points.Count) Log.Warning(i.ToString(CultureInfo.InvariantCulture));
                    else pointList.Add(points[i]);
                }
                var go = GameObject.CreateChild("Bridge" + p.ToString(CultureInfo.InvariantCulture) + "_" + (r / 2).ToString(CultureInfo.InvariantCulture), parent);
                go.AddComponent<MeshFilter>();
                var renderer = go.AddComponent<MeshRenderer>();
                renderer.sharedMaterial = material;
                RoadBuilder.RenderBridge(go, pointList);
                renderer.sortingLayerName = BridgeSortingLayer;
                renderer.sortingOrder = BridgeSortingOrder;
            }
        }
    }
}
