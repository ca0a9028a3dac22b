using Beadline.Engine.Rendering;
using Beadline.Engine.Services;

namespace Beadline.Engine.Animation;

/// <summary>
/// Plays named procedural clips on tracks, standing in for a skeletal-animation runtime. Each
/// track holds one entry and a queue; entry time accumulates from the frame time (scaled by
/// <see cref="TimeScale"/>) in Update, and the clip is posed from that time. A non-looping clip
/// raises Complete once at its end and holds its last pose; a looping clip raises it at the end of
/// every pass. Tracks are posed in index order, so higher tracks layer over lower ones.
/// <see cref="alpha"/> multiplies the opacity of every renderer under the object.
/// </summary>
public sealed class AnimationPlayer : Behaviour, IAlphaTarget
{
    private const double Epsilon = 1e-6;

    private Dictionary<string, AnimationClipDef> clips = new();
    private List<TrackEntry?> tracks = new();
    private Dictionary<string, Action<GameObject>>? skins;
    private AnimationContext? context;
    private List<IAlphaTarget>? alphaTargets;
    private HashSet<string>? warnedNames;
    private float alphaValue = 1f;

    /// <summary>Speed of every track (1 = normal, 0 = frozen).</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>The skin last set with <see cref="SetSkin"/>, or null.</summary>
    public string? Skin { get; private set; }

    /// <summary>Raised after an entry's own Complete event, for any track.</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>Opacity of the whole animated object, multiplied into each renderer's own opacity.</summary>
    public float alpha
    {
        get => alphaValue;
        set
        {
            alphaValue = value;
            if (CanPose) Pose();
        }
    }

    /// <summary>Name of the animation on track 0, or null.</summary>
    public string? CurrentAnimationName => GetCurrent(0)?.AnimationName;

    public IEnumerable<string> AnimationNames => clips.Keys;

    private bool CanPose => !gameObject.isTemplate && !IsDestroyed();

    private AnimationContext Context => context ??= new AnimationContext(this);

    /// <summary>Adds (or replaces) a clip by its name.</summary>
    public AnimationPlayer AddClip(AnimationClipDef clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        clips[clip.Name] = clip;
        return this;
    }

    public bool HasAnimation(string name) => clips.ContainsKey(name);

    public AnimationClipDef? GetClip(string name) => clips.TryGetValue(name, out var c) ? c : null;

    /// <summary>Registers a skin: a function that dresses the object (swaps sprites, shows parts).</summary>
    public AnimationPlayer AddSkin(string name, Action<GameObject> apply)
    {
        (skins ??= new Dictionary<string, Action<GameObject>>())[name] = apply;
        return this;
    }

    /// <summary>Dresses the object in a registered skin; an unknown skin logs a warning and changes nothing.</summary>
    public void SetSkin(string name)
    {
        if (skins is null || !skins.TryGetValue(name, out var apply))
        {
            Log.Warning($"Skin not found: {name} on '{gameObject.name}'");
            return;
        }
        Skin = name;
        apply(gameObject);
    }

    /// <summary>The entry playing on <paramref name="track"/>, or null.</summary>
    public TrackEntry? GetCurrent(int track) => track >= 0 && track < tracks.Count ? tracks[track] : null;

    /// <summary>Plays a clip on track 0 with its own loop setting.</summary>
    public TrackEntry? Play(string name) => clips.TryGetValue(name, out var c) ? SetAnimation(0, name, c.Loop) : SetAnimation(0, name, false);

    /// <summary>
    /// Plays <paramref name="name"/> on <paramref name="track"/> from its start, replacing what was
    /// there and its queue. An unknown name logs a warning, changes nothing and returns null.
    /// </summary>
    public TrackEntry? SetAnimation(int track, string name, bool loop)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(track);
        var clip = Lookup(name);
        if (clip is null) return null;
        var entry = new TrackEntry(track, clip, loop);
        EnsureTrack(track);
        var old = tracks[track];
        tracks[track] = entry;
        old?.RaiseEnd();
        if (CanPose && ReferenceEquals(tracks[track], entry)) Pose();
        return entry;
    }

    /// <summary>
    /// Queues <paramref name="name"/> to start <paramref name="delay"/> seconds after the last entry of
    /// the track ends (after the pass in progress, for a looping one). On an empty track it starts
    /// after the delay. An unknown name logs a warning and returns null.
    /// </summary>
    public TrackEntry? AddAnimation(int track, string name, bool loop, float delay = 0f)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(track);
        var clip = Lookup(name);
        if (clip is null) return null;
        EnsureTrack(track);
        var entry = new TrackEntry(track, clip, loop) { startDelay = MathF.Max(0f, delay) };
        var current = tracks[track];
        if (current is null)
        {
            entry.time = -entry.startDelay;
            tracks[track] = entry;
            if (CanPose) Pose();
            return entry;
        }
        var last = current;
        while (last.next is not null) last = last.next;
        last.next = entry;
        last.nextStartsAt = (ReferenceEquals(last, current) ? EndOfPass(current) : last.Animation.Duration) + entry.startDelay;
        return entry;
    }

    /// <summary>Stops the track; what it moved goes back to rest.</summary>
    public void ClearTrack(int track)
    {
        if (track < 0 || track >= tracks.Count || tracks[track] is null) return;
        var old = tracks[track]!;
        tracks[track] = null;
        old.RaiseEnd();
        if (CanPose) Pose();
    }

    public void ClearTracks()
    {
        for (int i = 0; i < tracks.Count; i++) ClearTrack(i);
    }

    /// <summary>Collects the renderers under the object again (after children were added or removed).</summary>
    public void RefreshTargets() => alphaTargets = null;

    protected internal override void Update()
    {
        float dt = Time.deltaTime * TimeScale;
        for (int i = 0; i < tracks.Count; i++) AdvanceTrack(i, dt);
        Pose();
    }

    protected internal override void OnCloned(Component original)
    {
        var source = (AnimationPlayer)original;
        clips = new Dictionary<string, AnimationClipDef>(source.clips);
        tracks = new List<TrackEntry?>(source.tracks.Count);
        foreach (var e in source.tracks) tracks.Add(e?.CloneForCopy());
        skins = source.skins is null ? null : new Dictionary<string, Action<GameObject>>(source.skins);
        context = null;
        alphaTargets = null;
        warnedNames = null;
        Complete = null;
    }

    private AnimationClipDef? Lookup(string name)
    {
        if (clips.TryGetValue(name, out var clip)) return clip;
        if ((warnedNames ??= new HashSet<string>()).Add(name))
            Log.Warning($"Animation not found: {name} on '{gameObject.name}'");
        return null;
    }

    private void EnsureTrack(int track)
    {
        while (tracks.Count <= track) tracks.Add(null);
    }

    private static double EndOfPass(TrackEntry e)
    {
        double d = e.Animation.Duration;
        if (d <= 0) return Math.Max(0, e.time);
        if (e.Loop) return d * (e.Passes + 1);
        return e.IsComplete ? e.time : d;
    }

    private void AdvanceTrack(int track, float dt)
    {
        var entry = tracks[track];
        if (entry is null) return;
        entry.time += (double)dt * entry.TimeScale;
        while (true)
        {
            if (!RaiseCompletions(track, entry)) return;
            var next = entry.next;
            if (next is null || entry.time + Epsilon < entry.nextStartsAt) return;
            next.time = entry.time - entry.nextStartsAt;
            tracks[track] = next;
            entry.RaiseEnd();
            if (!ReferenceEquals(tracks[track], next)) return;
            entry = next;
        }
    }

    /// <summary>Raises Complete for every pass end reached; false if a listener replaced the entry.</summary>
    private bool RaiseCompletions(int track, TrackEntry entry)
    {
        int passes = entry.Passes;
        if (!entry.Loop) passes = Math.Min(passes, 1);
        while (entry.completions < passes)
        {
            entry.completions++;
            entry.RaiseComplete();
            Complete?.Invoke(entry);
            if (!ReferenceEquals(tracks[track], entry)) return false;
        }
        return true;
    }

    /// <summary>Back to rest, every track's clip at its present time, then the player's opacity.</summary>
    private void Pose()
    {
        var ctx = Context;
        ctx.RestoreAll();
        for (int i = 0; i < tracks.Count; i++)
        {
            var e = tracks[i];
            if (e?.Animation.Animate is null) continue;
            float d = e.Animation.Duration;
            int passes = e.Loop && d > 0f ? e.Passes : 0;
            ctx.Set(e, e.AnimationTime, d, passes);
            e.Animation.Animate(ctx);
        }
        ApplyAlpha(ctx);
    }

    private void ApplyAlpha(AnimationContext ctx)
    {
        if (alphaValue == 1f && alphaTargets is null) return;
        if (alphaTargets is null)
        {
            alphaTargets = new List<IAlphaTarget>();
            GameObject.CollectInChildren(gameObject, alphaTargets, true);
            alphaTargets.Remove(this);
            foreach (var t in alphaTargets) ctx.RecordAlpha(t);
        }
        if (alphaValue == 1f) return;
        for (int i = 0; i < alphaTargets.Count; i++)
        {
            var t = alphaTargets[i];
            if (t is Object o && o.IsDestroyed()) continue;
            t.alpha *= alphaValue;
        }
    }
}
