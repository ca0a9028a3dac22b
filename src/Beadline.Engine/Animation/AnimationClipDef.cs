namespace Beadline.Engine.Animation;

/// <summary>
/// A named animation: its length, whether it loops by default, and the procedural animator that
/// poses the object's children for a moment of the clip. Clip definitions are shared between
/// players (and between a template and its copies); all per-player state lives in the player.
/// </summary>
public sealed class AnimationClipDef
{
    /// <param name="name">The name the game plays it by.</param>
    /// <param name="duration">Length of one pass in seconds.</param>
    /// <param name="loop">Whether it loops when played without saying (<see cref="AnimationPlayer.Play"/>).</param>
    /// <param name="animators">Building blocks applied in order each frame (see <see cref="ProceduralAnimators"/>).</param>
    public AnimationClipDef(string name, float duration, bool loop, params Action<AnimationContext>[] animators)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Duration = MathF.Max(0f, duration);
        Loop = loop;
        Animate = Combine(animators);
    }

    public string Name { get; }

    public float Duration { get; }

    public bool Loop { get; }

    /// <summary>Poses the children for <see cref="AnimationContext.time"/>; null for a clip that only marks time.</summary>
    public Action<AnimationContext>? Animate { get; }

    private static Action<AnimationContext>? Combine(Action<AnimationContext>[] parts)
    {
        Action<AnimationContext>? all = null;
        foreach (var p in parts) all += p;
        return all;
    }
}
