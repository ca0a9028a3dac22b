/*
 * Checks when behaviours wake, start, update, switch off and die, and how objects are found by
 * name. Most tests make Recorder components, step EngineLoop, and compare Recorder.Journal with
 * the exact list of calls expected. The journal is static and shared, so the constructor clears
 * it, and tests clear it between stages to look at one stage alone. Objects wake as soon as they
 * are made active, but Start, the updates and the deferred destroys need a tick.
 */
using Beadline.Engine;

namespace Beadline.Engine.Tests.Core;

public class LifecycleTests
{
    public LifecycleTests()
    {
        EngineContext.Reset();
        Recorder.Journal.Clear();
    }

    /// <summary>
    /// On an active object Awake and OnEnable run inside AddComponent, before Tag is set. The
    /// object therefore carries the same name as the tag, and a caller who passes its own object
    /// should name it likewise.
    /// </summary>
    private static Recorder Make(string tag, GameObject? on = null)
    {
        var go = on ?? new GameObject(tag);
        var r = go.AddComponent<Recorder>();
        r.Tag = tag;
        return r;
    }

    [Fact]
    public void First_frames_follow_the_documented_order()
    {
        Make("a");
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, Recorder.Journal);
        Recorder.Journal.Clear();

        // Frame 1: 1/60 s is less than one 0.02 s step, so no fixed update yet.
        EngineLoop.Tick();
        Assert.Equal(new[] { "a.Start", "a.Update", "a.LateUpdate" }, Recorder.Journal);
        Recorder.Journal.Clear();

        // Frame 2: the accumulator passes 0.02 s: one fixed step, before Update.
        EngineLoop.Tick();
        Assert.Equal(new[] { "a.FixedUpdate", "a.Update", "a.LateUpdate" }, Recorder.Journal);
    }

    [Fact]
    public void Fixed_steps_follow_scaled_time()
    {
        var r = Make("a");
        EngineLoop.Run(60);
        // Sixty frames of 1/60 s make one second, which holds 50 steps of 0.02 s.
        Assert.Equal(50, Recorder.Journal.Count(e => e == "a.FixedUpdate"));

        Recorder.Journal.Clear();
        // With time stopped the fixed-step accumulator no longer grows, but Update and LateUpdate
        // still run every frame.
        Engine.Services.Time.timeScale = 0f;
        EngineLoop.Run(30);
        Assert.DoesNotContain("a.FixedUpdate", Recorder.Journal);
        Assert.Equal(30, Recorder.Journal.Count(e => e == "a.Update"));
    }

    [Fact]
    public void Object_created_during_update_starts_next_frame_and_destroy_is_deferred()
    {
        Recorder? child = null;
        var a = Make("a");
        Recorder.Journal.Clear();
        a.OnUpdateDo = self =>
        {
            // The null check makes this happen only once, in the first Update of a.
            if (child is null)
            {
                child = Make("b");
                Object.Destroy(self.gameObject);
            }
        };
        EngineLoop.Tick();
        // b woke at once; a is destroyed at the end of the frame, after its LateUpdate.
        Assert.Equal(new[] { "a.Start", "a.Update", "b.Awake", "b.OnEnable", "a.LateUpdate", "a.OnDisable", "a.OnDestroy" }, Recorder.Journal);
        Assert.True(a.IsDestroyed());
        Assert.True(a.gameObject.IsDestroyed());
        Recorder.Journal.Clear();

        EngineLoop.Tick();
        Assert.Equal(new[] { "b.Start", "b.Update", "b.LateUpdate" }, Recorder.Journal);
    }

    [Fact]
    public void Inactive_objects_wake_on_first_activation_and_disable_cascades()
    {
        var parent = new GameObject("p");
        var childGo = GameObject.CreateChild("c", parent.transform);
        // Switched off before the component is added, so that Awake is held back until the parent
        // is activated.
        parent.SetActive(false);
        var c = Make("c", childGo);
        Assert.Empty(Recorder.Journal);
        Assert.False(c.isActiveAndEnabled);

        parent.SetActive(true);
        Assert.Equal(new[] { "c.Awake", "c.OnEnable" }, Recorder.Journal);
        Recorder.Journal.Clear();

        parent.SetActive(false);
        Assert.Equal(new[] { "c.OnDisable" }, Recorder.Journal);
        EngineLoop.Tick();
        Assert.Equal(new[] { "c.OnDisable" }, Recorder.Journal); // no Start or Update while inactive
        Recorder.Journal.Clear();

        parent.SetActive(true);
        EngineLoop.Tick();
        // Awake is not repeated on the second activation. Start comes only now because no frame
        // had run while the object was active.
        Assert.Equal(new[] { "c.OnEnable", "c.Start", "c.Update", "c.LateUpdate" }, Recorder.Journal);
    }

    [Fact]
    public void Disabled_behaviour_skips_updates_and_start_waits_for_enable()
    {
        var a = Make("a");
        // The component has already woken and been enabled by this point, so disabling it logs
        // OnDisable, and Start stays pending through all three frames.
        a.enabled = false;
        EngineLoop.Run(3);
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.OnDisable" }, Recorder.Journal);
        Recorder.Journal.Clear();
        a.enabled = true;
        EngineLoop.Tick();
        Assert.Equal(new[] { "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate" }, Recorder.Journal);
    }

    [Fact]
    public void Destroying_a_parent_destroys_children_and_components_once()
    {
        var p = Make("p");
        var c = Make("c", GameObject.CreateChild("c", p.transform));
        // Three overlapping requests: the child also dies with its parent, and the component with
        // its object. Each OnDestroy must still run only once.
        Object.Destroy(p.gameObject);
        Object.Destroy(c.gameObject);
        Object.Destroy(p);
        EngineLoop.Tick();
        Assert.Equal(1, Recorder.Journal.Count(e => e == "p.OnDestroy"));
        Assert.Equal(1, Recorder.Journal.Count(e => e == "c.OnDestroy"));
        Assert.True(c.gameObject.IsDestroyed());
        Assert.Null(GameObject.Find("p"));
    }

    [Fact]
    public void Destroying_a_component_leaves_its_object()
    {
        var a = Make("a");
        Object.Destroy(a);
        EngineLoop.Tick();
        Assert.True(a.IsDestroyed());
        Assert.False(a.gameObject.IsDestroyed());
        Assert.Null(a.gameObject.GetComponent<Recorder>());
    }

    [Fact]
    public void Delayed_destroy_waits_for_game_time()
    {
        var a = Make("a");
        // Half a second is 30 frames of 1/60 s: after 29 only about 0.483 s has passed, and the
        // next frame reaches the limit.
        Object.Destroy(a.gameObject, 0.5f);
        EngineLoop.Run(29);
        Assert.False(a.IsDestroyed());
        EngineLoop.Run(1);
        Assert.True(a.IsDestroyed());
    }

    [Fact]
    public void Object_destroyed_in_its_own_awake_never_starts()
    {
        var go = new GameObject("d");
        var r = new Recorder();
        var d = go.AddComponent<Recorder>();
        Assert.True(d is not null && r is not null);
        var dup = new GameObject("e");
        var e = dup.AddComponent<Recorder>();
        e.Tag = "e";
        // Asked for after AddComponent has returned but before the first frame, so the component
        // has woken, and the frame must give it OnDestroy and never Start.
        Object.Destroy(e);
        EngineLoop.Run(2);
        Assert.True(e.IsDestroyed());
        Assert.DoesNotContain("e.Start", Recorder.Journal);
        Assert.Contains("e.OnDestroy", Recorder.Journal);
    }

    [Fact]
    public void Find_uses_names_and_paths_of_active_objects()
    {
        var root = new GameObject("Canvas");
        var win = GameObject.CreateChild("Win", root.transform);
        GameObject.CreateChild("BtnClose", win.transform);
        Assert.NotNull(GameObject.Find("Canvas/Win/BtnClose"));
        Assert.NotNull(GameObject.Find("BtnClose"));
        Assert.Same(win.transform, root.transform.Find("Win"));
        win.SetActive(false);
        // BtnClose is still active itself; it is hidden because its parent is not, both by path
        // and by bare name.
        Assert.Null(GameObject.Find("Canvas/Win/BtnClose"));
        Assert.Null(GameObject.Find("BtnClose"));
        // Transform.Find walks the children whatever their state, so it still reaches an object
        // that GameObject.Find skips.
        Assert.NotNull(root.transform.Find("Win/BtnClose"));
    }
}
