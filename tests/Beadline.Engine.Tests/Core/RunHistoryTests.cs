/*
 * Runs the same camera shake and the same scene after different amounts of earlier work and
 * demands identical results. ShakeAfter varies the number of objects made and whether the context
 * is fresh, and returns the offsets of 20 frames. The scene test varies how many frames a menu ran
 * before the level replaced it, and compares the journal that FixedCounter keeps. In both, the
 * first run supplies the expected values for the later ones.
 */
using System.Numerics;
using Beadline.Engine.Rendering;
using Beadline.Engine.Scenes;
using Beadline.Engine.Services;

namespace Beadline.Engine.Tests.Core;

/// <summary>
/// What a scene does must not depend on what ran before it in the process: how many objects were
/// made, how many frames went by. Both feed game rules (a shake moves the view the pointer is
/// read through; shot balls fly in fixed steps).
/// </summary>
public class RunHistoryTests
{
    private sealed class FixedCounter : Behaviour
    {
        /// <summary>
        /// Static because the component is made inside a scene builder; the test reads the list
        /// without finding the object, and must clear it for each run.
        /// </summary>
        public static readonly List<string> Seen = new();
        public static double LoadTime;
        private int steps;

        protected internal override void FixedUpdate()
        {
            steps++;
            // Times are taken relative to the scene load and rounded to 6 places, so a later start
            // on the clock does not show up as a tiny floating-point difference.
            Seen.Add("fixed at " + Math.Round(Time.timeAsDouble - LoadTime, 6).ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        protected internal override void Update()
        {
            // Closes the frame's group of fixed steps, so the list also tells on which frame each
            // step fell.
            Seen.Add(steps + " steps");
            steps = 0;
        }
    }

    public RunHistoryTests() => EngineContext.Reset();

    private static List<Vector2> ShakeAfter(int objectsBefore, bool freshContext)
    {
        if (freshContext) EngineContext.Reset(3);
        for (int i = 0; i < objectsBefore; i++) Object.DestroyImmediate(new GameObject("earlier"));
        var go = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        go.transform.position = new Vector3(0f, 0f, -10f);
        var cam = go.AddComponent<Camera>();
        EngineLoop.Tick();
        cam.Shake(0.3f, 0.25f);
        var offsets = new List<Vector2>();
        for (int i = 0; i < 20; i++)
        {
            EngineLoop.Tick();
            offsets.Add(cam.ShakeOffset);
        }
        // The camera must go before the next call, which may use the same context and makes its
        // own main camera.
        Object.DestroyImmediate(go);
        return offsets;
    }

    [Fact]
    public void A_camera_shakes_the_same_way_however_many_objects_were_made_before_it()
    {
        var first = ShakeAfter(0, freshContext: true);
        // Without this, a shake that never moved would pass as equal lists of zeros.
        Assert.Contains(first, o => o != Vector2.Zero);
        foreach (int before in new[] { 1, 37, 500 })
        {
            Assert.Equal(first, ShakeAfter(before, freshContext: true));
            // This call continues the context of the one above, so frames have gone by as well as
            // objects.
            Assert.Equal(first, ShakeAfter(before, freshContext: false));
        }
    }

    [Fact]
    public void A_scene_that_replaces_the_others_takes_its_fixed_steps_on_the_same_frames_and_times_however_long_the_one_before_ran()
    {
        SceneManager.RegisterBuilder("Level", _ =>
        {
            FixedCounter.LoadTime = Time.timeAsDouble;
            new GameObject("counter").AddComponent<FixedCounter>();
        });
        SceneManager.RegisterBuilder("Menu", _ => new GameObject("menu"));
        List<string>? expected = null;
        foreach (int menuFrames in new[] { 0, 1, 2, 3, 4, 5, 7, 100 })
        {
            SceneManager.LoadScene("Menu");
            // The extra tick is the one that carries out the load; with menuFrames 0 the menu
            // still gets built.
            EngineLoop.Run(menuFrames + 1);
            SceneManager.LoadScene("Level");
            // The level is only requested so far and is built in the next tick, so clearing here
            // drops just the entries of the previous round.
            FixedCounter.Seen.Clear();
            EngineLoop.Run(12);
            var seen = FixedCounter.Seen.ToList();
            expected ??= seen;
            Assert.Equal(expected, seen);
        }
        // 12 frames of 1/60 s are 0.2 s: ten steps of 0.02 s.
        Assert.Equal(10, expected!.Count(e => e.StartsWith("fixed", StringComparison.Ordinal)));
    }
}
