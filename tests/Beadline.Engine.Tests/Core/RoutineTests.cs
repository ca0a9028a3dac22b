/*
 * Checks on which frame a coroutine resumes for each kind of wait, and what ends it. The iterator
 * methods write to the log, mostly with the frame number, while the tests start them on the host
 * and step the engine by hand. Since a frame is 1/60 s, the expected frames can be worked out from
 * the wait times. The constructor resets the engine first, so counting starts at frame 0.
 */
using System.Collections;
using Beadline.Engine;
using Beadline.Engine.Routines;
using Beadline.Engine.Services;

namespace Beadline.Engine.Tests.Core;

public class RoutineTests
{
    private readonly Recorder host;
    private readonly List<string> log = new();

    public RoutineTests()
    {
        EngineContext.Reset();
        host = new GameObject("host").AddComponent<Recorder>();
    }

    private IEnumerator Steps()
    {
        log.Add($"start@{Time.frameCount}");
        yield return null;
        log.Add($"next@{Time.frameCount}");
        yield return new WaitForEndOfFrame();
        log.Add($"eof@{Time.frameCount}");
        yield return new WaitForSeconds(0.1f);
        log.Add($"sec@{Time.frameCount}");
    }

    [Fact]
    public void Waits_resume_at_their_phase()
    {
        host.StartCoroutine(Steps());
        // StartCoroutine runs the body up to its first yield before it returns, so this entry
        // exists with no tick made.
        Assert.Equal(new[] { "start@0" }, log);
        EngineLoop.Tick();
        // One tick gives both entries: the null wait resumes during frame 1 and the end-of-frame
        // wait later in that same frame.
        Assert.Equal(new[] { "start@0", "next@1", "eof@1" }, log);
        // 0.1 s after the end of frame 1 (t = 1/60) is t = 7/60: frame 7.
        EngineLoop.Run(5);
        Assert.Equal(3, log.Count);
        EngineLoop.Tick();
        Assert.Equal("sec@7", log[^1]);
    }

    private IEnumerator Ticks(float every, int count)
    {
        for (int i = 0; i < count; i++)
        {
            yield return new WaitForSeconds(every);
            log.Add($"{Time.frameCount}");
        }
    }

    [Fact]
    public void Timed_waits_carry_their_overshoot()
    {
        // 0.025 s waits at 60 frames per second: each resume overshoots; carried, 4 waits end at 0.1 s = frame 6.
        host.StartCoroutine(Ticks(0.025f, 4));
        EngineLoop.Run(10);
        // The waits are due at 0.025, 0.05, 0.075 and 0.1 s, which is frame 1.5, 3, 4.5 and 6,
        // rounded up to whole frames. Counting each wait from the actual resume would give 2, 4,
        // 6, 8.
        Assert.Equal(new[] { "2", "3", "5", "6" }, log);
    }

    private IEnumerator Realtime()
    {
        yield return new WaitForSecondsRealtime(0.5f);
        log.Add($"rt@{Time.frameCount}");
    }

    [Fact]
    public void Realtime_wait_ignores_time_scale_but_scaled_wait_does_not()
    {
        Time.timeScale = 0f;
        host.StartCoroutine(Realtime());
        host.StartCoroutine(Ticks(0.1f, 1));
        EngineLoop.Run(40);
        // 0.5 s of real time is 30 frames. The scaled wait gains nothing at time scale 0, so its
        // entry never joins the log.
        Assert.Equal(new[] { "rt@30" }, log);
    }

    private IEnumerator Outer()
    {
        log.Add("outer-start");
        yield return Inner();
        log.Add($"outer-after@{Time.frameCount}");
        var co = host.StartCoroutine(Inner());
        yield return co;
        log.Add($"outer-end@{Time.frameCount}");
    }

    private IEnumerator Inner()
    {
        log.Add("inner");
        yield return null;
        yield return null;
    }

    [Fact]
    public void Nested_routines_and_waiting_for_another_routine()
    {
        host.StartCoroutine(Outer());
        Assert.Equal(new[] { "outer-start", "inner" }, log);
        EngineLoop.Run(2);
        // Inner yields twice, so it ends in frame 2 and Outer goes on in that same frame. The
        // second Inner logs at once, then needs frames 3 and 4.
        Assert.Equal(new[] { "outer-start", "inner", "outer-after@2", "inner" }, log);
        EngineLoop.Run(3);
        Assert.Equal("outer-end@4", log[^1]);
    }

    private IEnumerator Forever()
    {
        while (true)
        {
            log.Add("tick");
            yield return null;
        }
    }

    [Fact]
    public void Routines_stop_with_deactivation_destruction_or_stop()
    {
        var co = host.StartCoroutine(Forever());
        EngineLoop.Run(2);
        host.gameObject.SetActive(false);
        EngineLoop.Run(2);
        // One entry comes from the start and two from the ticks; the two ticks while inactive add
        // none.
        Assert.Equal(3, log.Count);
        Assert.True(co.isDone);

        host.gameObject.SetActive(true);
        host.StartCoroutine(Forever());
        Object.Destroy(host.gameObject);
        EngineLoop.Run(3);
        Assert.Equal(5, log.Count); // the destroy lands at the end of the frame, after one more resume

        var other = new GameObject("o").AddComponent<Recorder>();
        var c2 = other.StartCoroutine(Forever());
        other.StopCoroutine(c2);
        EngineLoop.Run(2);
        // The sixth entry was written inside StartCoroutine, before StopCoroutine could act.
        Assert.Equal(6, log.Count);
    }

    private IEnumerator Until()
    {
        yield return new WaitUntil(() => Time.frameCount >= 5);
        log.Add($"until@{Time.frameCount}");
        throw new InvalidOperationException("boom");
    }

    [Fact]
    public void WaitUntil_and_a_failing_routine_is_logged()
    {
        // Reset is called again for the log capture it returns, and a new host is then made in the
        // new context.
        var capture = EngineContext.Reset();
        var h = new GameObject("h").AddComponent<Recorder>();
        h.StartCoroutine(Until());
        EngineLoop.Run(6);
        // The run goes on to frame 6 although the routine throws in frame 5, so the exception must
        // not escape the loop.
        Assert.Equal(new[] { "until@5" }, log);
        Assert.Contains(capture.Errors, e => e.Contains("boom", StringComparison.Ordinal));
    }
}
