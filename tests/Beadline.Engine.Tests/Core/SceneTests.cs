/*
 * Checks how scenes are loaded, replaced, added, activated and unloaded. Two builders each make
 * one tagged Recorder, so finding "a" or "b" tells which scene is present. Load and unload calls
 * are only requests, and the tests tick the engine before they look at the result. Objects made in
 * the test body belong to the scene that is active at that moment, unless they are made
 * persistent.
 */
using Beadline.Engine;
using Beadline.Engine.Scenes;

namespace Beadline.Engine.Tests.Core;

public class SceneTests
{
    public SceneTests()
    {
        EngineContext.Reset();
        Recorder.Journal.Clear();
        SceneManager.RegisterBuilder("A", _ => new GameObject("a").AddComponent<Recorder>().Tag = "a");
        SceneManager.RegisterBuilder("B", _ => new GameObject("b").AddComponent<Recorder>().Tag = "b");
    }

    [Fact]
    public void Replace_load_happens_next_frame_and_unloads_the_old_scene()
    {
        SceneManager.LoadScene("A");
        // The builder has not run yet; it runs in the next tick.
        Assert.Null(GameObject.Find("a"));
        EngineLoop.Tick();
        Assert.NotNull(GameObject.Find("a"));
        Assert.Equal("A", SceneManager.GetActiveScene().name);

        SceneManager.LoadScene("B");
        EngineLoop.Tick();
        Assert.Null(GameObject.Find("a"));
        Assert.NotNull(GameObject.Find("b"));
        Assert.Contains("a.OnDestroy", Recorder.Journal);
        // The replaced scene is dropped from the count too, not just emptied of its objects.
        Assert.Equal(1, SceneManager.sceneCount);
    }

    [Fact]
    public void Additive_load_keeps_the_active_scene_and_unload_removes_only_its_objects()
    {
        SceneManager.LoadScene("A");
        EngineLoop.Tick();
        SceneManager.LoadSceneAdditive("B");
        EngineLoop.Tick();
        Assert.NotNull(GameObject.Find("a"));
        Assert.NotNull(GameObject.Find("b"));
        Assert.Equal("A", SceneManager.GetActiveScene().name);
        // The object belongs to the scene whose builder made it, although A stays the active one.
        Assert.Equal("B", GameObject.Find("b")!.scene!.name);

        SceneManager.UnloadScene("B");
        EngineLoop.Tick();
        Assert.Null(GameObject.Find("b"));
        Assert.NotNull(GameObject.Find("a"));
    }

    [Fact]
    public void The_active_scene_takes_new_objects_and_only_a_loaded_scene_can_be_made_active()
    {
        SceneManager.LoadScene("A");
        EngineLoop.Tick();
        SceneManager.LoadSceneAdditive("B");
        EngineLoop.Tick();
        var b = SceneManager.GetSceneByName("B")!;
        Assert.True(SceneManager.SetActiveScene(b));
        var made = new GameObject("made");
        Assert.Same(b, made.scene);

        var keeper = new GameObject("keeper");
        Object.DontDestroyOnLoad(keeper);
        // DontDestroyOnLoad moved the keeper into the persistent scene, which is refused as the
        // active scene.
        Assert.False(SceneManager.SetActiveScene(keeper.scene!));

        SceneManager.UnloadScene("B");
        EngineLoop.Tick();
        // This object was made by the test and not by the builder, but it went into B as the
        // active scene and so dies with it.
        Assert.True(made.IsDestroyed());
        // Unloading the active scene makes the remaining one active again.
        Assert.Equal("A", SceneManager.GetActiveScene().name);
        // The kept reference to an unloaded scene is refused, and the active scene stays as it
        // was.
        Assert.False(SceneManager.SetActiveScene(b));
        Assert.Equal("A", new GameObject("later").scene!.name);
    }

    [Fact]
    public void Background_load_holds_activation_at_ninety_percent()
    {
        var op = SceneManager.LoadSceneAsync("A")!;
        // Set before the first tick, so the load cannot activate in the meantime.
        op.allowSceneActivation = false;
        EngineLoop.Run(10);
        // Progress stops at 0.9 however many ticks pass, and the builder has not run, so there is
        // no "a" yet.
        Assert.Equal(0.9f, op.progress, 3);
        Assert.False(op.isDone);
        Assert.Null(GameObject.Find("a"));

        bool completed = false;
        op.completed += _ => completed = true;
        op.allowSceneActivation = true;
        // The load was only waiting for permission, so a single tick builds the scene, raises
        // completed and sets progress to 1.
        EngineLoop.Tick();
        Assert.True(op.isDone);
        Assert.True(completed);
        Assert.Equal(1f, op.progress);
        Assert.NotNull(GameObject.Find("a"));
    }

    [Fact]
    public void Persistent_objects_survive_replace_loads()
    {
        SceneManager.LoadScene("A");
        EngineLoop.Tick();
        var keeper = new GameObject("keeper");
        // Only the root is marked persistent below; the child has to survive through its parent.
        GameObject.CreateChild("child", keeper.transform);
        Object.DontDestroyOnLoad(keeper);
        SceneManager.LoadScene("B");
        EngineLoop.Tick();
        Assert.False(keeper.IsDestroyed());
        Assert.NotNull(GameObject.Find("keeper/child"));
        Assert.Equal(SceneManager.PersistentSceneName, keeper.scene!.name);
    }

    [Fact]
    public void Unknown_scene_is_an_error_not_a_crash()
    {
        var capture = EngineContext.Reset();
        SceneManager.LoadScene("Nowhere");
        // An unknown name gives null instead of an operation, so a caller must check before using
        // the result.
        Assert.Null(SceneManager.LoadSceneAsync("Nowhere"));
        EngineLoop.Tick();
        // The failed load is reported through the log; neither the call nor the tick throws.
        Assert.Contains(capture.Errors, e => e.Contains("Nowhere", StringComparison.Ordinal));
    }
}
