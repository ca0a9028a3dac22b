using Beadline.Engine.Rendering;
using Beadline.Engine.Services;

namespace Beadline.Engine.Animation;

/// <summary>
/// What an animator sees when it poses a clip: the player's object, the entry, and the moment of
/// the clip. Each frame the player first puts everything a clip has touched back to its rest
/// value (the value it had before any clip first touched it), then runs the animators of every
/// track; so an animator layers onto the current value (add an offset, multiply a scale) and
/// building blocks compose. Whatever a clip touches is owned by the animation from then on; game
/// code should move the player's own object, which animators leave alone unless a path is empty.
/// </summary>
public sealed class AnimationContext
{
    private readonly Dictionary<Transform, RestPose> restPoses = new(ReferenceEqualityComparer.Instance);

    // The same rest poses in the order they were recorded, for putting them back every frame.
    private readonly List<(Transform Transform, RestPose Pose)> restOrder = new();
    private readonly Dictionary<IColorTarget, Color> restColors = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<IAlphaTarget, float> restAlphas = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, FoundPath> found = new();
    private HashSet<string>? warnedPaths;

    internal AnimationContext(AnimationPlayer player) => this.player = player;

    public AnimationPlayer player { get; }

    public GameObject root => player.gameObject;

    /// <summary>The entry being posed.</summary>
    public TrackEntry entry { get; internal set; } = null!;

    /// <summary>Seconds into the current pass of the clip.</summary>
    public float time { get; internal set; }

    /// <summary>Progress through the current pass, 0..1 (1 is held once a non-looping clip is done).</summary>
    public float normalised { get; internal set; }

    /// <summary>Length of one pass in seconds.</summary>
    public float duration { get; internal set; }

    /// <summary>Number of passes already completed (0 during the first).</summary>
    public int loopIndex { get; internal set; }

    /// <summary>
    /// The descendant at <paramref name="path"/> ("Body", "Body/Eye"; empty = the player's own object),
    /// its rest pose recorded; null (warned once) when there is none.
    /// </summary>
    public Transform? Child(string? path)
    {
        if (string.IsNullOrEmpty(path))
        {
            var own = player.transform;
            RecordRest(own);
            return own;
        }
        var known = Known(path);
        if (!known.RestRecorded)
        {
            if (known.Result is { } t) RecordRest(t);
            known.RestRecorded = true;
        }
        return known.Result;
    }

    private void RecordRest(Transform t)
    {
        if (restPoses.ContainsKey(t)) return;
        var pose = new RestPose(t.localPosition, t.localRotation, t.localScale);
        restPoses.Add(t, pose);
        restOrder.Add((t, pose));
    }

    /// <summary>The rest pose of a transform got through <see cref="Child"/>.</summary>
    public RestPose Rest(Transform t) =>
        restPoses.TryGetValue(t, out var pose) ? pose : new RestPose(t.localPosition, t.localRotation, t.localScale);

    /// <summary>The colour target (sprite, image, text) on the descendant at <paramref name="path"/>, its rest colour recorded.</summary>
    public IColorTarget? ColorTarget(string? path)
    {
        var target = Find(path)?.gameObject.GetComponent<IColorTarget>();
        if (target is not null) restColors.TryAdd(target, target.color);
        return target;
    }

    /// <summary>The opacity target on the descendant at <paramref name="path"/>, its rest opacity recorded.</summary>
    public IAlphaTarget? AlphaTarget(string? path)
    {
        var go = Find(path)?.gameObject;
        if (go is null) return null;
        var target = ReferenceEquals(go, root) ? FirstAlphaTargetOtherThanPlayer(go) : go.GetComponent<IAlphaTarget>();
        if (target is not null) RecordAlpha(target);
        return target;
    }

    /// <summary>A component of type <typeparamref name="T"/> on the descendant at <paramref name="path"/> (nothing recorded).</summary>
    public T? Component<T>(string? path) where T : class => Find(path)?.gameObject.GetComponent<T>();

    internal void RecordAlpha(IAlphaTarget target) => restAlphas.TryAdd(target, target.alpha);

    internal bool HasRecords => restPoses.Count > 0 || restColors.Count > 0 || restAlphas.Count > 0;

    /// <summary>Puts every touched value back to rest (first step of each pose).</summary>
    internal void RestoreAll()
    {
        for (int i = 0; i < restOrder.Count; i++)
        {
            var (t, pose) = restOrder[i];
            if (t.IsDestroyed()) continue;
            t.localPosition = pose.LocalPosition;
            t.localRotation = pose.LocalRotation;
            t.localScale = pose.LocalScale;
        }
        foreach (var (target, c) in restColors)
            if (target is not Object o || !o.IsDestroyed()) target.color = c;
        foreach (var (target, a) in restAlphas)
            if (target is not Object o || !o.IsDestroyed()) target.alpha = a;
    }

    internal void Set(TrackEntry e, float clipTime, float clipDuration, int passes)
    {
        entry = e;
        time = clipTime;
        duration = clipDuration;
        normalised = clipDuration > 0f ? Math.Clamp(clipTime / clipDuration, 0f, 1f) : 1f;
        loopIndex = passes;
    }

    private Transform? Find(string? path) => string.IsNullOrEmpty(path) ? player.transform : Known(path).Result;

    /// <summary>What <paramref name="path"/> leads to now (warned once when nothing).</summary>
    private FoundPath Known(string path)
    {
        if (!found.TryGetValue(path, out var known) || !known.StillGood)
        {
            known = FoundPath.Resolve(player.transform, path);
            found[path] = known;
        }
        if (known.Result is null && (warnedPaths ??= new HashSet<string>()).Add(path))
            Log.Warning($"Animation of '{root.name}' has no child '{path}'");
        return known;
    }

    private IAlphaTarget? FirstAlphaTargetOtherThanPlayer(GameObject go)
    {
        for (int i = 0; i < go.components.Count; i++)
            if (go.components[i] is IAlphaTarget target && !ReferenceEquals(target, player) && !go.components[i].IsDestroyed()) return target;
        return null;
    }
}
