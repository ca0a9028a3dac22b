using System.Numerics;
using Beadline.Engine.Rendering;

namespace Beadline.Engine.Tweens;

/// <summary>
/// Starting and controlling tweens that are not bound to a transform: value tweens through a
/// getter and a setter, sequences, and kill/pause by target. (Inside a Beadline.Engine.* namespace,
/// write the using directive after the namespace line so that this type, not the namespace, is found.)
/// </summary>
public static class Tweens
{
    /// <summary>The ease a new tween starts with (sequences start Linear).</summary>
    public static Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Tweens held by the manager (active, top-level).</summary>
    public static int ActiveCount => TweenManager.Instance.CountActive();

    /// <summary>Tweens any value from what <paramref name="getter"/> returns when the tween begins to <paramref name="endValue"/>.</summary>
    public static Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        new(getter, setter, endValue, duration, TweenMath.LerpFloat, TweenMath.AddFloat);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        new(getter, setter, endValue, duration, TweenMath.LerpVector2, TweenMath.AddVector2);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        new(getter, setter, endValue, duration, TweenMath.LerpVector3, TweenMath.AddVector3);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        new(getter, setter, endValue, duration, TweenMath.LerpColor, TweenMath.AddColor);

    /// <summary>An empty sequence, already playing (fill it in the same frame).</summary>
    public static Sequence Sequence() => new();

    /// <summary>
    /// A tween that does nothing for <paramref name="seconds"/> and then completes: a timer whose
    /// <c>OnComplete</c> runs on the tween clock.
    /// </summary>
    public static Tweener<float> DelayedCall(float seconds, Action callback)
    {
        float dummy = 0f;
        var t = To(() => dummy, v => dummy = v, 1f, seconds);
        t.onComplete = callback;
        return t;
    }

    /// <summary>Kills every tween whose target is <paramref name="target"/>; returns how many were killed.</summary>
    public static int Kill(object target, bool complete = false) => TweenManager.Instance.KillTarget(target, complete);

    /// <summary>Kills every tween.</summary>
    public static int KillAll(bool complete = false) => TweenManager.Instance.KillAll(complete);

    /// <summary>Pauses every tween of <paramref name="target"/>.</summary>
    public static void Pause(object target) => TweenManager.Instance.ForTarget(target, true);

    /// <summary>Resumes every paused tween of <paramref name="target"/>.</summary>
    public static void Play(object target) => TweenManager.Instance.ForTarget(target, false);

    /// <summary>True while some tween of <paramref name="target"/> is active (and playing, if asked).</summary>
    public static bool IsTweening(object target, bool alsoCheckIfPlaying = false) =>
        TweenManager.Instance.HasTarget(target, alsoCheckIfPlaying);
}
