/*
 * Loads a scene registered as three named steps and checks when its parts are made and when they
 * begin. Steps makes one Recorder for each step, and each one also starts a routine, so the shared
 * journal shows waking, starting and the first routine resume. The tests compare a background
 * load, a load at once and a load cut off by an unload. The journal is static, so it is cleared
 * before each load whose entries are read.
 */
using System.Collections;
using Beadline.Engine;
using Beadline.Engine.Scenes;

namespace Beadline.Engine.Tests.Core;

// A scene built in steps: a step a frame in the background, all of them at once otherwise, and
// its behaviours beginning only when the whole scene is there.
public class SceneStepTests
{
    public SceneStepTests()
    {
        EngineContext.Reset();
        Recorder.Journal.Clear();
        SceneManager.RegisterSteps("S", Steps);
    }

    /// <summary>
    /// A name is yielded before the work it stands for: what runs between "one" and the next yield
    /// is step "one". The last step ends with the iterator itself.
    /// </summary>
    private static IEnumerable<string> Steps(Scene scene)
    {
        yield return "one";
        Make("s1");
        yield return "two";
        Make("s2");
        yield return "three";
        Make("s3");
    }

    // Each part wakes, starts a routine that notes its next frame, and notes its own start.
    private static void Make(string name)
    {
        var r = new GameObject(name).AddComponent<Recorder>();
        r.StartCoroutine(NextFrame(name));
    }

    private static IEnumerator NextFrame(string name)
    {
        yield return null;
        Recorder.Journal.Add(name + ".routine");
    }

    /// <summary>
    /// Update and routine entries are left out because their number depends on how many frames a
    /// load took; these three kinds must match between both ways of loading.
    /// </summary>
    private static List<string> Lifecycle() =>
        Recorder.Journal.Where(e => e.EndsWith(".Awake", StringComparison.Ordinal) || e.EndsWith(".OnEnable", StringComparison.Ordinal) || e.EndsWith(".Start", StringComparison.Ordinal)).ToList();

    [Fact]
    public void A_background_load_runs_a_step_a_frame_in_order_and_nothing_begins_before_the_last()
    {
        bool announced = false;
        // The |= keeps the flag set once "S" was seen, whatever loads follow.
        SceneManager.sceneLoaded += (s, _) => announced |= s.name == "S";
        var op = SceneManager.LoadSceneAsync("S", LoadSceneMode.Additive)!;
        // These ticks pass before the first step, so the first tick in the loop below already
        // reports "S: one".
        EngineLoop.Run(SceneManager.BackgroundLoadFrames);
        var steps = new List<string?>();
        for (int frame = 0; frame < 10 && !op.isDone; frame++)
        {
            EngineLoop.Tick();
            steps.Add(SceneManager.frameBuildStep);
            // The step name is stored before leaving, so the last one is counted, but the checks
            // below hold only while the build is going on.
            if (op.isDone) break;
            Assert.True(SceneManager.isBuilding);
            Assert.True(SceneManager.GetSceneByName("S")!.isBuilding);
            Assert.False(announced);
            Assert.DoesNotContain(Recorder.Journal, e => e.EndsWith(".Start", StringComparison.Ordinal) || e.EndsWith(".Update", StringComparison.Ordinal) || e.EndsWith(".routine", StringComparison.Ordinal));
        }

        Assert.Equal(new[] { "S: one", "S: two", "S: three" }, steps);
        Assert.True(announced);
        Assert.False(SceneManager.isBuilding);
        // All three starts come in the tick of the last step, in the order the parts were made.
        Assert.Equal(new[] { "s1.Start", "s2.Start", "s3.Start" }, Recorder.Journal.Where(e => e.EndsWith(".Start", StringComparison.Ordinal)));
        // The routines began while the scene was built, yet their first null wait ends only in the
        // frame after the scene is complete.
        EngineLoop.Tick();
        Assert.Equal(new[] { "s1.routine", "s2.routine", "s3.routine" }, Recorder.Journal.Where(e => e.EndsWith(".routine", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_load_at_once_runs_every_step_in_one_frame_with_the_same_lifecycle_order()
    {
        var op = SceneManager.LoadSceneAsync("S", LoadSceneMode.Additive)!;
        EngineLoop.RunUntil(() => op.isDone, 20);
        // One further tick on each side lets both runs get past their starts before they are
        // compared.
        EngineLoop.Tick();
        var stepped = Lifecycle();

        EngineContext.Reset();
        Recorder.Journal.Clear();
        SceneManager.RegisterSteps("S", Steps);
        SceneManager.LoadScene("S", LoadSceneMode.Additive);
        EngineLoop.Tick();
        Assert.Equal("S: all steps", SceneManager.frameBuildStep);
        Assert.False(SceneManager.GetSceneByName("S")!.isBuilding);
        Assert.NotNull(GameObject.Find("s3"));
        EngineLoop.Tick();
        Assert.Equal(stepped, Lifecycle());
    }

    [Fact]
    public void A_scene_unloaded_while_it_is_built_ends_its_load_and_builds_no_more()
    {
        var op = SceneManager.LoadSceneAsync("S", LoadSceneMode.Additive)!;
        // One tick past the waiting frames runs just the first step, so s1 exists and s2 does not.
        EngineLoop.Run(SceneManager.BackgroundLoadFrames + 1);
        Assert.NotNull(GameObject.Find("s1"));
        SceneManager.UnloadScene("S");
        EngineLoop.Run(5);
        Assert.Null(GameObject.Find("s1"));
        Assert.Null(GameObject.Find("s2"));
        Assert.False(SceneManager.isBuilding);
        // The operation of an abandoned load does not report done, so waiting for isDone alone
        // would not end here.
        Assert.False(op.isDone);
    }
}
