using Beadline.Engine.Services;

namespace Beadline.Engine.Tweens;

/// <summary>
/// Holds the active tweens and advances them in the tween phase of each frame. Registers itself
/// with the frame loop when the first tween is made; an engine reset kills every tween without
/// callbacks. Killed and completed tweens leave the list at the end of the pass; the pass itself
/// allocates nothing.
/// </summary>
public sealed class TweenManager : IFrameSystem
{
    private static bool registered;
    private readonly List<Tween> tweens = new(64);

    private TweenManager()
    {
    }

    /// <summary>The one manager of the engine.</summary>
    public static TweenManager Instance { get; } = new();

    /// <summary>Tweens run after routines and before LateUpdate.</summary>
    public FramePhase Phase => FramePhase.Tweens;

    /// <summary>Tweens the manager is holding (top-level ones; sequence children are driven by their sequence).</summary>
    public int Count => tweens.Count;

    /// <summary>Registers the manager with the frame loop (done automatically by the first tween).</summary>
    public static void EnsureRegistered()
    {
        if (registered) return;
        registered = true;
        EngineLoop.AddSystem(Instance);
    }

    internal static void Add(Tween tween)
    {
        EnsureRegistered();
        tween.startTime = tween.Now;
        Instance.tweens.Add(tween);
    }

    /// <summary>Advances every active, unpaused top-level tween to the present moment of its clock.</summary>
    public void Tick()
    {
        double scaled = Time.timeAsDouble;
        double unscaled = Time.realtimeAsDouble;
        // Tweens made by callbacks during the pass join it (they start at elapsed 0).
        for (int i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (!t.IsActive() || t.owner is not null) continue;
            if (t.link is not null && t.link.IsDestroyed())
            {
                t.Kill();
                continue;
            }
            if (!t.IsPlaying) continue;
            try
            {
                t.Advance(t.ignoreTimeScale ? unscaled : scaled);
            }
            catch (Exception e)
            {
                Log.Error($"Tween on '{DescribeTarget(t)}' failed and was killed: {e}");
                t.Kill();
            }
        }
        Compact();
    }

    /// <summary>Kills the top-level tweens whose target is <paramref name="target"/>; returns how many.</summary>
    internal int KillTarget(object target, bool complete)
    {
        int killed = 0;
        for (int i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (t.owner is not null || !t.IsActive() || !ReferenceEquals(t.target, target)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    internal int KillAll(bool complete)
    {
        int killed = 0;
        for (int i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (t.owner is not null || !t.IsActive()) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    internal void ForTarget(object target, bool pause)
    {
        for (int i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (t.owner is not null || !t.IsActive() || !ReferenceEquals(t.target, target)) continue;
            if (pause) t.Pause();
            else t.Play();
        }
    }

    internal bool HasTarget(object target, bool playingOnly)
    {
        for (int i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (t.owner is null && t.IsActive() && ReferenceEquals(t.target, target) && (!playingOnly || t.IsPlaying)) return true;
        }
        return false;
    }

    internal int CountActive()
    {
        int n = 0;
        for (int i = 0; i < tweens.Count; i++)
            if (tweens[i].owner is null && tweens[i].IsActive()) n++;
        return n;
    }

    /// <summary>Drops every tween without running callbacks (fresh engine context).</summary>
    public void Reset()
    {
        // Forget everything silently: a fresh context must not run old callbacks.
        tweens.Clear();
    }

    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < tweens.Count; read++)
        {
            var t = tweens[read];
            if (!t.IsActive() || t.owner is not null) continue;
            tweens[write++] = t;
        }
        if (write < tweens.Count) tweens.RemoveRange(write, tweens.Count - write);
    }

    private static string DescribeTarget(Tween t) => t.target switch
    {
        null => "(no target)",
        Object o => o.name,
        var other => other.GetType().Name,
    };
}
