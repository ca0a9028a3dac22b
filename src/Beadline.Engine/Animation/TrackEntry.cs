namespace Beadline.Engine.Animation;

/// <summary>
/// One animation playing (or queued) on a track of an <see cref="AnimationPlayer"/>. Its time is
/// accumulated per track; <see cref="Complete"/> is raised when a non-looping clip reaches its end
/// and at the end of every pass of a looping one; <see cref="End"/> when it leaves the track.
/// </summary>
public sealed class TrackEntry
{
    internal TrackEntry? next;
    internal float startDelay;
    internal double nextStartsAt = double.PositiveInfinity;
    internal int completions;
    internal bool ended;

    internal TrackEntry(int trackIndex, AnimationClipDef animation, bool loop)
    {
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
    }

    public int TrackIndex { get; }

    public AnimationClipDef Animation { get; }

    public string AnimationName => Animation.Name;

    public bool Loop { get; set; }

    /// <summary>Speed of this entry, multiplied with the player's <see cref="AnimationPlayer.TimeScale"/>.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds this entry has played (all passes; negative while a queued entry waits out its delay).</summary>
    public float TrackTime
    {
        get => (float)time;
        set => time = value;
    }

    /// <summary>Seconds into the current pass (held at the end once a non-looping clip is done).</summary>
    public float AnimationTime
    {
        get
        {
            double d = Animation.Duration;
            if (d <= 0 || time <= 0) return 0f;
            if (!Loop) return (float)Math.Min(time, d);
            return (float)Math.Max(0, time - Passes * d);
        }
    }

    /// <summary>Accumulated in double so long loops keep their phase.</summary>
    internal double time;

    /// <summary>Whole passes played so far (a pass end within a hair counts as reached).</summary>
    internal int Passes
    {
        get
        {
            double d = Animation.Duration;
            if (d <= 0) return time >= 0 ? 1 : 0;
            return time <= 0 ? 0 : (int)Math.Min(int.MaxValue, Math.Floor(time / d + 1e-6));
        }
    }

    /// <summary>True once the clip has reached its end at least once.</summary>
    public bool IsComplete => completions > 0;

    /// <summary>The entry queued to play after this one, if any.</summary>
    public TrackEntry? Next => next;

    /// <summary>Raised at the end of each pass (once for a non-looping clip).</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>Raised once when the entry leaves its track (replaced, followed by the next, or cleared).</summary>
    public event Action<TrackEntry>? End;

    internal void RaiseComplete() => Complete?.Invoke(this);

    internal void RaiseEnd()
    {
        if (ended) return;
        ended = true;
        End?.Invoke(this);
    }

    /// <summary>A copy for a cloned player: same clip and time, no listeners.</summary>
    internal TrackEntry CloneForCopy()
    {
        var copy = new TrackEntry(TrackIndex, Animation, Loop)
        {
            TimeScale = TimeScale,
            time = time,
            startDelay = startDelay,
            nextStartsAt = nextStartsAt,
            completions = completions,
        };
        if (next is not null) copy.next = next.CloneForCopy();
        return copy;
    }
}
