/*
 * Steps tweens through a known number of frames and compares the value they write with one worked
 * out by hand. The constructor resets the engine and xUnit builds a new instance for each test, so
 * frame counts start from zero. ValueTween ties a tween to the value field through a getter and a
 * setter; a test then runs frames and reads the field or the tween's state. A frame of
 * EngineLoop.Run is 1/60 s, so 30 frames are half of a one-second tween.
 */
using Beadline.Engine.Rendering;
using Beadline.Engine.Services;

namespace Beadline.Engine.Tests.Tweens;

using Beadline.Engine.Tweens;

/// <summary>Values, loops, delay, completion and kill of tweens, stepped frame by frame.</summary>
public sealed class TweenTimingTests
{
    private float value;

    public TweenTimingTests() => EngineContext.Reset();

    /// <summary>
    /// The start is written to the field before the tween is made, and the getter reads the field
    /// later, so a test can still change it in between. Tweens made here share that one field: let
    /// the first finish or kill it before making a second.
    /// </summary>
    private Tweener<float> ValueTween(float end, float duration, float start = 0f)
    {
        value = start;
        return Tweens.To(() => value, v => value = v, end, duration);
    }

    /// <summary>
    /// At frame 30 of 60 the progress is 0.5: OutQuad gives 1 - 0.5² = 0.75, InQuad 0.25 and
    /// InCubic 0.125, times the range of 10.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 30, 5f)]
    [InlineData(Ease.OutQuad, 30, 7.5f)]
    [InlineData(Ease.InQuad, 30, 2.5f)]
    [InlineData(Ease.InCubic, 30, 1.25f)]
    [InlineData(Ease.Linear, 15, 2.5f)]
    [InlineData(Ease.OutQuad, 60, 10f)]
    public void Value_after_n_frames_follows_the_ease(Ease ease, int frames, float expected)
    {
        ValueTween(10f, 1f).SetEase(ease);
        EngineLoop.Run(frames);
        Assert.Equal(expected, value, 3);
    }

    /// <summary>
    /// At half time 7.5 tells OutQuad from linear (5) and InQuad (2.5).
    /// </summary>
    [Fact]
    public void Default_ease_is_out_quad()
    {
        ValueTween(10f, 1f);
        EngineLoop.Run(30);
        Assert.Equal(7.5f, value, 3);
    }

    [Fact]
    public void OnComplete_runs_once_in_the_frame_the_duration_is_reached()
    {
        var frames = new List<int>();
        var tween = ValueTween(10f, 1f).SetEase(Ease.Linear).OnComplete(() => frames.Add(Time.frameCount));
        // One frame short of the end; the 30 frames run later go well past it, so a repeated
        // callback would add a second entry.
        EngineLoop.Run(59);
        Assert.Empty(frames);
        Assert.True(tween.IsActive());
        EngineLoop.Run(30);
        Assert.Equal(new[] { 60 }, frames);
        Assert.Equal(10f, value);
        Assert.False(tween.IsActive());
        Assert.True(tween.IsComplete());
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Delay_holds_the_tween_and_the_start_value_is_read_when_it_begins()
    {
        var completedAt = -1;
        // 30 frames of delay plus 60 of tween put completion at frame 90.
        ValueTween(10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f).OnComplete(() => completedAt = Time.frameCount);
        EngineLoop.Run(15);
        Assert.Equal(0f, value);
        value = 4f;                       // changed during the delay: the tween starts from here
        EngineLoop.Run(45);               // 0.5 s into the tween itself
        // Halfway from 4 to 10 is 7. A start value read at creation would give 5 here.
        Assert.Equal(7f, value, 3);
        EngineLoop.Run(40);
        Assert.Equal(90, completedAt);
        Assert.Equal(10f, value);
    }

    /// <summary>
    /// A loop lasts 30 frames. At frame 45 the second loop is half done: Restart and Yoyo both show
    /// 0.5, while Incremental adds the finished loop and shows 1.5. An ended Restart rests on its
    /// end value, an ended Yoyo on 0 after an even count and on 1 after an odd one. With -1 the
    /// tween is still active after 200 full loops (6015 = 200 × 30 + 15).
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3, 15, 0.5f, true)]
    [InlineData(LoopType.Restart, 3, 45, 0.5f, true)]
    [InlineData(LoopType.Restart, 3, 89, 29f / 30f, true)]       // 1.4833 s: 29 of 30 frames into the third loop
    [InlineData(LoopType.Restart, 3, 90, 1f, false)]
    [InlineData(LoopType.Yoyo, 2, 15, 0.5f, true)]
    [InlineData(LoopType.Yoyo, 2, 30, 1f, true)]
    [InlineData(LoopType.Yoyo, 2, 45, 0.5f, true)]
    [InlineData(LoopType.Yoyo, 2, 60, 0f, false)]
    [InlineData(LoopType.Yoyo, 3, 90, 1f, false)]
    [InlineData(LoopType.Incremental, 2, 45, 1.5f, true)]
    [InlineData(LoopType.Incremental, 2, 60, 2f, false)]
    [InlineData(LoopType.Yoyo, -1, 615, 0.5f, true)]
    [InlineData(LoopType.Restart, -1, 6015, 0.5f, true)]
    public void Loops_at_given_frames(LoopType loopType, int loops, int frames, float expected, bool stillActive)
    {
        // Half-second loops from 0 to 1, linear.
        var tween = ValueTween(1f, 0.5f).SetEase(Ease.Linear).SetLoops(loops, loopType);
        EngineLoop.Run(frames);
        Assert.Equal(expected, value, 3);
        Assert.Equal(stillActive, tween.IsActive());
    }

    /// <summary>
    /// The last loop end, frame 90, raises both callbacks. The run goes on to frame 120 to show
    /// that nothing follows.
    /// </summary>
    [Fact]
    public void Step_complete_runs_at_each_loop_end_and_complete_once_at_the_last()
    {
        var steps = new List<int>();
        int completes = 0;
        ValueTween(1f, 0.5f).SetLoops(3, LoopType.Yoyo)
            .OnStepComplete(() => steps.Add(Time.frameCount))
            .OnComplete(() => completes++);
        EngineLoop.Run(120);
        Assert.Equal(new[] { 30, 60, 90 }, steps);
        Assert.Equal(1, completes);
    }

    [Fact]
    public void Kill_leaves_the_value_where_it_is_and_never_completes()
    {
        int completes = 0, kills = 0;
        var tween = ValueTween(10f, 1f).SetEase(Ease.Linear).OnComplete(() => completes++).OnKill(() => kills++);
        EngineLoop.Run(30);
        tween.Kill();
        // Enough frames to carry a live tween from 5 to 10, so an unchanged 5 shows that it
        // stopped.
        EngineLoop.Run(60);
        Assert.Equal(5f, value, 3);
        Assert.Equal(0, completes);
        Assert.Equal(1, kills);
        Assert.False(tween.IsActive());
        Assert.False(tween.IsComplete());
    }

    [Fact]
    public void Kill_with_complete_jumps_to_the_end_and_completes_once()
    {
        int completes = 0;
        var tween = ValueTween(10f, 1f).SetLoops(2, LoopType.Restart).OnComplete(() => completes++);
        EngineLoop.Run(10);
        // The jump happens inside the call, with no frame run before the check. The further Kill
        // and Complete find the tween already ended and must not raise the count again.
        tween.Kill(complete: true);
        Assert.Equal(10f, value);
        tween.Kill(complete: true);
        tween.Complete();
        EngineLoop.Run(60);
        Assert.Equal(1, completes);

        // A tween still in its delay reads its start value first, then goes to the end.
        var yoyo = ValueTween(8f, 1f, start: 3f).SetDelay(5f).SetLoops(2, LoopType.Yoyo);
        // Overwrites the start of 3 set by the helper, so a result of 2 shows that Complete read
        // the field itself, although no frame has passed the delay.
        value = 2f;
        yoyo.Complete();
        Assert.Equal(2f, value);          // an even number of yoyo loops ends where it began
    }

    [Fact]
    public void Time_scale_zero_freezes_scaled_tweens_but_not_unscaled_ones()
    {
        float unscaled = 0f;
        ValueTween(1f, 1f).SetEase(Ease.Linear);
        // SetUpdate(true) puts this tween on unscaled time: 15 + 30 frames bring it to 0.75 while
        // the scaled one stays at 0.25.
        Tweens.To(() => unscaled, v => unscaled = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(true);
        EngineLoop.Run(15);
        Time.timeScale = 0f;
        EngineLoop.Run(30);
        Assert.Equal(0.25f, value, 3);
        Assert.Equal(0.75f, unscaled, 3);

        Time.timeScale = 1f;              // resumes where it stood, no jump
        EngineLoop.Run(15);
        Assert.Equal(0.5f, value, 3);

        Time.timeScale = 2f;              // double speed: the remaining half second takes 15 frames
        // Each frame now counts 1/30 s, so 14 frames reach 0.5 + 14/30, about 0.97, and the
        // fifteenth lands on 1.
        EngineLoop.Run(14);
        Assert.True(value < 1f);
        EngineLoop.Run(1);
        Assert.Equal(1f, value);
    }

    /// <summary>
    /// The expected value comes from the engine's total time, not from a sum of steps, so rounding
    /// that piles up in the tween would show. The five steps add up to about 0.115 s; eight rounds
    /// make some 0.92 s, which stays inside the two-second tween.
    /// </summary>
    [Fact]
    public void Uneven_frame_times_never_make_a_tween_drift()
    {
        ValueTween(100f, 2f).SetEase(Ease.Linear);
        float[] steps = { 1f / 30f, 1f / 120f, 1f / 60f, 0.05f, 1f / 144f };
        for (int i = 0; i < 40; i++)
        {
            EngineLoop.Tick(steps[i % steps.Length]);
            Assert.Equal((float)Math.Min(1, Time.timeAsDouble / 2) * 100f, value, 3);
        }
    }

    [Fact]
    public void Pause_holds_the_clock_and_play_continues_from_the_same_point()
    {
        var tween = ValueTween(1f, 1f).SetEase(Ease.Linear);
        EngineLoop.Run(15);
        tween.Pause();
        Assert.False(tween.IsPlaying);
        // Longer than the whole tween, so a clock that kept running would have finished it.
        EngineLoop.Run(100);
        Assert.Equal(0.25f, value, 3);
        tween.Play();
        EngineLoop.Run(15);
        Assert.Equal(0.5f, value, 3);
    }

    [Fact]
    public void Relative_and_from_change_the_end_points()
    {
        // A relative end is added to the start: 5 + 2 = 7.
        ValueTween(2f, 1f, start: 5f).SetEase(Ease.Linear).SetRelative();
        EngineLoop.Run(60);
        Assert.Equal(7f, value);

        var tween = ValueTween(10f, 1f, start: 5f).SetEase(Ease.Linear).From(0f);
        // From(0) replaces the start of 5, so halfway is 5; without it the value would be 7.5.
        EngineLoop.Run(30);
        Assert.Equal(5f, value, 3);
        Assert.Equal(0f, tween.StartValue);
    }

    [Fact]
    public void A_callback_that_throws_is_logged_and_kills_only_its_tween()
    {
        // Resets again to get hold of the log that collects the errors. The throwing tween ends
        // after 6 frames and the other after 30, so the second one must outlive the exception to
        // reach 1.
        var log = EngineContext.Reset();
        float other = 0f;
        ValueTween(1f, 0.1f).OnComplete(() => throw new InvalidOperationException("boom"));
        Tweens.To(() => other, v => other = v, 1f, 0.5f);
        EngineLoop.Run(40);
        Assert.Single(log.Errors);
        Assert.Equal(1f, other);
    }

    [Fact]
    public void Delayed_call_fires_on_the_tween_clock()
    {
        int at = -1;
        // 0.25 s × 60 = 15 frames.
        Tweens.DelayedCall(0.25f, () => at = Time.frameCount);
        EngineLoop.Run(30);
        Assert.Equal(15, at);
    }

    [Fact]
    public void Reset_forgets_tweens_without_running_their_callbacks()
    {
        int completes = 0;
        ValueTween(1f, 0.5f).OnComplete(() => completes++);
        EngineLoop.Run(5);
        EngineContext.Reset();
        Assert.Equal(0, Tweens.ActiveCount);
        // Twice the tween's full length, so a tween that survived the reset would have completed
        // by now.
        EngineLoop.Run(60);
        Assert.Equal(0, completes);
    }

    [Fact]
    public void Steady_state_frames_allocate_nothing()
    {
        var go = new GameObject("Mover");
        var renderer = go.AddComponent<FakeRenderer>();
        // The durations of 20 to 50 seconds keep these tweens running through the measurement, so
        // it covers steady updating and not completion.
        for (int i = 0; i < 20; i++)
        {
            go.transform.DOMoveX(10f, 50f).SetLoops(-1, LoopType.Yoyo);
            renderer.DOFade(0f, 40f);
        }
        go.transform.DOPath(new[] { System.Numerics.Vector3.Zero, System.Numerics.Vector3.UnitX, System.Numerics.Vector3.One }, 30f, orientToPath: true);
        Tweens.Sequence().Append(go.transform.DOScale(2f, 20f)).AppendInterval(1f).Join(renderer.DOColor(Color.red, 20f));
        // Lets first-frame work, such as reading start values, happen before the baseline is
        // taken.
        EngineLoop.Run(10);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Ticks the manager directly to leave the rest of the engine loop out. The counter belongs
        // to this thread, so nothing placed between the two readings may allocate.
        for (int i = 0; i < 200; i++) TweenManager.Instance.Tick();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
