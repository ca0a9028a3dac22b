using Beadline.Engine.Routines;
using Beadline.Engine.Services;

namespace Beadline.Engine.Tweens;

/// <summary>
/// A value that changes over time. A tween is a function of its clock, not a sum of frame steps:
/// it stores when it was created; once its delay has passed it reads its start value, and every
/// frame its value is computed from (now − start), so frame timing can never make it drift.
/// The clock is scaled game time (<see cref="Time.timeAsDouble"/>), or unscaled time after
/// <c>SetUpdate(true)</c>. The <see cref="TweenManager"/> advances tweens in the tween phase of a
/// frame (after routines, before LateUpdate). A tween linked to an engine object dies with it.
/// Configure with the chaining methods of <see cref="TweenSettings"/>.
/// </summary>
public abstract class Tween
{
    private const double Epsilon = 1e-7;

    internal float delay;
    internal float duration;
    internal int loops = 1;
    internal LoopType loopType;
    internal Ease ease;
    internal Func<float, float>? customEase;
    internal bool ignoreTimeScale;
    internal object? target;
    internal Object? link;
    internal Action? onComplete;
    internal Action? onUpdate;
    internal Action? onStart;
    internal Action? onKill;
    internal Action? onStepComplete;

    internal double startTime;
    private double pausedAt;
    private bool paused;
    private bool begun;
    private bool alive = true;
    private bool completed;
    private int stepsReported;

    /// <summary>The sequence this tween was put into; it then drives the tween instead of the manager.</summary>
    internal Sequence? owner;

    /// <summary>Set by the owning sequence once it has raised this tween's completion in the current pass.</summary>
    internal bool completeFiredInSequence;

    private protected Tween(float duration)
    {
        this.duration = MathF.Max(0f, duration);
        ease = Tweens.DefaultEase;
        TweenManager.Add(this);
    }

    /// <summary>What <see cref="Tweens.Kill(object, bool)"/> matches this tween by (its transform, renderer …).</summary>
    public object? Target => target;

    /// <summary>Length of one loop in seconds (without the delay).</summary>
    public float Duration => duration;

    /// <summary>Number of loops; −1 is endless.</summary>
    public int Loops => loops;

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive() => alive;

    /// <summary>True once the tween has reached its end (not when it was killed short).</summary>
    public bool IsComplete() => completed;

    /// <summary>Active and not paused.</summary>
    public bool IsPlaying => alive && !paused;

    /// <summary>True once the delay has passed and the start value has been read.</summary>
    public bool HasStarted => begun;

    /// <summary>Seconds since the tween was created (including its delay), on its own clock.</summary>
    public float Elapsed => (float)Math.Max(0, (paused ? pausedAt : Now) - startTime);

    internal double Now => ignoreTimeScale ? Time.realtimeAsDouble : Time.timeAsDouble;

    /// <summary>Delay plus all loops; an endless tween counts one loop.</summary>
    internal double FullDuration => delay + (double)duration * Math.Max(1, loops);

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it first jumps to its end and completes.</summary>
    public void Kill(bool complete = false)
    {
        if (!alive) return;
        if (complete)
        {
            Complete();
            return;
        }
        alive = false;
        OnKilled();
        onKill?.Invoke();
    }

    /// <summary>Jumps to the end value (the end of one loop for an endless tween) and completes now.</summary>
    public void Complete()
    {
        if (!alive) return;
        if (!begun) Begin();
        if (!alive) return;
        Goto(duration * (double)Math.Max(1, loops), true);
        Finish();
    }

    /// <summary>Holds the tween's clock; <see cref="Play"/> resumes from the same point.</summary>
    public Tween Pause()
    {
        if (alive && !paused)
        {
            paused = true;
            pausedAt = Now;
        }
        return this;
    }

    /// <summary>Resumes a paused tween.</summary>
    public Tween Play()
    {
        if (paused)
        {
            paused = false;
            startTime += Now - pausedAt;
        }
        return this;
    }

    /// <summary>Puts the tween back to its start value and plays it again from the beginning (delay included).</summary>
    public Tween Restart()
    {
        if (!alive) return this;
        if (begun) OnRestart();
        stepsReported = 0;
        startTime = Now;
        if (paused) pausedAt = startTime;
        return this;
    }

    /// <summary>A wait a routine can yield: it ends when the tween completes or is killed.</summary>
    public CustomYieldInstruction WaitForCompletion() => new TweenCompletion(this);

    /// <summary>Reads the start value (called once, when the delay has passed).</summary>
    private protected abstract void OnBegin();

    /// <summary>Sets the value for an eased progress; <paramref name="loopIndex"/> counts completed loops.</summary>
    private protected abstract void Apply(float easedProgress, int loopIndex);

    /// <summary>Puts the value back to the start for <see cref="Restart"/>.</summary>
    private protected virtual void OnRestart() => Goto(0, false);

    /// <summary>Hook for sequences to release their children.</summary>
    private protected virtual void OnKilled()
    {
    }

    internal void SetClock(bool unscaled)
    {
        if (unscaled == ignoreTimeScale) return;
        double elapsed = Now - startTime;
        double pausedFor = Now - pausedAt;
        ignoreTimeScale = unscaled;
        startTime = Now - elapsed;
        pausedAt = Now - pausedFor;
    }

    /// <summary>Called by the manager each frame with the tween's clock.</summary>
    internal void Advance(double now)
    {
        double e = now - startTime - delay;
        if (e < -Epsilon) return;
        if (!begun)
        {
            Begin();
            if (!alive) return;
        }
        if (Goto(Math.Max(0, e), false)) Finish();
    }

    /// <summary>Called by the owning sequence with the time since the tween's place in it.</summary>
    internal void SequenceGoto(double sinceInsert, bool forward)
    {
        if (!alive) return;
        double e = sinceInsert - delay;
        if (!begun)
        {
            if (e < -Epsilon || !forward) return;
            Begin();
            if (!alive) return;
        }
        double total = (double)duration * Math.Max(1, loops);
        e = Math.Clamp(e, 0, total);
        bool atEnd = Goto(e, e >= total - Epsilon);
        if (atEnd && forward && !completeFiredInSequence)
        {
            completeFiredInSequence = true;
            onComplete?.Invoke();
        }
    }

    /// <summary>The sequence ended or was killed: this child ends with it.</summary>
    internal void EndInSequence(bool reachedEnd)
    {
        if (!alive) return;
        alive = false;
        completed = reachedEnd;
        OnKilled();
    }

    private void Begin()
    {
        begun = true;
        OnBegin();
        onStart?.Invoke();
    }

    private void Finish()
    {
        if (!alive) return;
        alive = false;
        completed = true;
        OnKilled();
        onComplete?.Invoke();
        onKill?.Invoke();
    }

    /// <summary>Applies the value at <paramref name="e"/> seconds after the start; true when that is the end.</summary>
    private bool Goto(double e, bool forceEnd)
    {
        int effectiveLoops = owner is not null && loops < 0 ? 1 : loops;
        bool finished;
        int loop;
        float t;
        if (duration <= 0f)
        {
            finished = effectiveLoops >= 0;
            loop = Math.Max(0, effectiveLoops - 1);
            t = 1f;
        }
        else if (forceEnd || (effectiveLoops >= 0 && e >= (double)duration * effectiveLoops - Epsilon))
        {
            finished = effectiveLoops >= 0 || forceEnd;
            loop = Math.Max(0, effectiveLoops - 1);
            if (forceEnd && effectiveLoops < 0) loop = 0;
            t = 1f;
        }
        else
        {
            finished = false;
            double loopsDone = Math.Floor((e + Epsilon) / duration);
            loop = (int)Math.Min(loopsDone, int.MaxValue - 1);
            t = (float)Math.Clamp((e - loop * (double)duration) / duration, 0, 1);
        }

        if (loopType == LoopType.Yoyo && (loop & 1) == 1) t = 1f - t;
        float eased = customEase is not null ? customEase(t) : Easing.Evaluate(ease, t);
        Apply(eased, loop);

        int stepsDone = finished ? Math.Max(1, effectiveLoops) : loop;
        if (stepsDone < stepsReported) stepsReported = stepsDone;
        while (stepsReported < stepsDone)
        {
            stepsReported++;
            onStepComplete?.Invoke();
        }
        onUpdate?.Invoke();
        return finished;
    }
}
