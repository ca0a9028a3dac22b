/*
 * Checks what the game scene puts into the draw list and the object tree once a level is opened.
 * The constructor resets the engine and registers the scenes; a test then sets the stored or the
 * launch level and only after that calls Open, because the level is picked up while the scene
 * comes in. Open returns the draw items in drawing order, so the assertions can compare positions
 * by index. ChildNames reads the tree by path, and the captured log shows whether loading reported
 * errors.
 */
using Beadline.Art;
using Beadline.Chains;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Rendering;
using Beadline.Engine.Scenes;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;
using Beadline.Scenes;

namespace Beadline.Game.Tests.Scenes;

// Runs on the level packs shipped with the game (copied next to the tests).
public class GameSceneTests
{
    private readonly LogCapture log;

    public GameSceneTests()
    {
        // xUnit creates a new instance per test case, so every case starts from its own reset and
        // its own log.
        log = EngineContext.Reset();
        GameScenes.Register();
    }

    private static DrawItem[] Open()
    {
        SceneManager.LoadScene(GameScenes.Game);
        // A frame runs between the load and the collecting, so the list holds the scene as its
        // first tick leaves it.
        EngineLoop.Tick();
        var list = new DrawList();
        WorldRenderer.Collect(list);
        return list.Items.ToArray();
    }

    private static string[] ChildNames(string path)
    {
        var t = GameObject.Find(path)!.transform;
        return Enumerable.Range(0, t.childCount).Select(i => t.GetChild(i).name).ToArray();
    }

    [Fact]
    public void Level_one_draws_its_road_on_the_default_layer_behind_the_ball_layers()
    {
        var items = Open();

        Assert.Equal(new[] { "Path0" }, ChildNames("Paths"));
        int road = Array.FindIndex(items, i => i.Kind == DrawItemKind.Mesh && i.Texture?.Name == RoadArt.RoadName);
        Assert.True(road >= 0, "the road is drawn");
        Assert.Equal(SortingLayers.Default, items[road].SortingLayer);
        Assert.Equal(0, items[road].SortingOrder);
        // Layers are compared by index: the lower one is drawn first, so the road lies under both
        // battle layers whatever the sorting orders inside them.
        Assert.True(items[road].SortingLayer < SortingLayers.IndexOf(GameLayers.BattleEffectBack) && items[road].SortingLayer < SortingLayers.IndexOf(GameLayers.Battle));
        // Its shadow comes just before it; the meadow is the very first thing drawn.
        Assert.Equal(RoadArt.ShadowName, items[road - 1].Texture?.Name);
        Assert.Equal(GameBackground.Name, items[0].Texture?.Name);
        Assert.Equal(SortingLayers.IndexOf(GameLayers.Background), items[0].SortingLayer);
        // The start marker and the end hole sit on the road, above it.
        int start = Array.FindIndex(items, i => i.Texture?.Name == PathMarkerArt.StartName);
        int hole = Array.FindIndex(items, i => i.Texture?.Name == PathMarkerArt.HoleName);
        Assert.True(start > road && hole > road);
        Assert.Null(GameObject.Find("GameManager/Path0/" + LevelPathControl.BridgeName));
        Assert.Empty(log.Errors);

        // Building the roads again replaces them; one more path adds its road under "Paths".
        var gm = Beadline.Play.GameManager.get_instance()!;
        Assert.Same(GameObject.Find("Paths")!.transform, gm.pathParent);
        gm.CreatePath();
        Assert.Equal(new[] { "Path0" }, ChildNames("Paths"));
        var added = gm.AddNewPath(new[] { new System.Numerics.Vector3(-5, 0, 0), new System.Numerics.Vector3(0, 2, 0), new System.Numerics.Vector3(5, 0, 0) });
        Assert.Same(gm.pathParent, added.transform.parent);
        // Only three points went in, so more than 100 vertices means the mesh follows a finely
        // divided curve and not just the given points.
        Assert.True(added.GetComponent<MeshFilter>()!.mesh!.vertices.Length > 100);
    }

    [Fact]
    public void The_launch_level_wins_over_the_stored_current_level()
    {
        PrefStore.SetInt("CurrentLevel", 1);
        // The two sources disagree on purpose: level 1 has a single path, so finding two proves
        // that 25 was used.
        LaunchSettings.Level = 25;
        Open();
        Assert.Equal(new[] { "Path0", "Path1" }, ChildNames("Paths"));
        // Two chains, then each path's end hole and start marker.
        var children = ChildNames(GameSceneBuilder.GameManagerName);
        Assert.Equal(new[] { "Path0", "Path1" }, children.Take(2));
        // Two chains, two end holes and two start markers make six children.
        Assert.Equal(6, children.Length);
        // The launch level overwrites the stored one and is then cleared, so it serves a single
        // entry.
        Assert.Equal(25, PrefStore.GetInt("CurrentLevel", 0));
        Assert.Null(LaunchSettings.Level);
    }

    [Fact]
    public void A_self_crossing_path_gets_a_bridge_over_its_first_pass_under_the_balls()
    {
        PrefStore.SetInt("CurrentLevel", 45);
        var items = Open();

        var bridges = GameObject.Find("GameManager/Path0")!.GetComponentsInChildren<MeshRenderer>()
            .Where(r => r.gameObject.name == LevelPathControl.BridgeName).ToArray();
        var bridge = Assert.Single(bridges);
        Assert.Equal("Battle", bridge.sortingLayerName);
        Assert.Equal(-2, bridge.sortingOrder);
        // The main road lies on the default layer, so this filter keeps only the road and shadow
        // meshes that belong to the bridge.
        var onBattle = items.Where(i => i.SortingLayer == SortingLayers.IndexOf(GameLayers.Battle) && i.Kind == DrawItemKind.Mesh
            && (i.Texture?.Name == RoadArt.RoadName || i.Texture?.Name == RoadArt.ShadowName)).ToArray();
        // Orders rise in drawing order: the bridge's shadow at -3 comes first, its road at -2
        // covers it.
        Assert.Equal(new[] { -3, -2 }, onBattle.Select(i => i.SortingOrder));
        Assert.Equal(RoadArt.RoadName, onBattle[1].Texture?.Name);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_level_that_cannot_be_loaded_shows_the_meadow_alone()
    {
        LaunchSettings.Level = 9999;
        var items = Open();
        Assert.Empty(ChildNames("Paths"));
        Assert.Contains(log.Errors, m => m.Contains("Level 9999", StringComparison.Ordinal));
        Assert.Contains("Could not load data", log.Errors);
        // Under the HUD only the meadow is drawn: no roads, no balls, no shooter.
        Assert.Equal(GameBackground.Name, Assert.Single(items, i => i.SortingLayer != SortingLayers.UI).Texture?.Name);
    }
}
