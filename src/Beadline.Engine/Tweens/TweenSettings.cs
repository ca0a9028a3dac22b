namespace Beadline.Engine.Tweens;

/// <summary>Chaining setters for every tween; each returns the tween itself with its own type.</summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.ease = ease;
        tween.customEase = null;
        return tween;
    }

    /// <summary>A custom easing curve (0..1 → eased progress), in place of a named ease.</summary>
    public static T SetEase<T>(this T tween, Func<float, float> curve) where T : Tween
    {
        tween.customEase = curve;
        return tween;
    }

    /// <summary>Number of loops (−1 = endless) and what happens at each loop's end.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        tween.loops = loops < 0 ? -1 : Math.Max(1, loops);
        tween.loopType = loopType;
        return tween;
    }

    /// <summary>Seconds before the tween starts (once, not per loop); the start value is read after it.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.delay = MathF.Max(0f, seconds);
        return tween;
    }

    /// <summary>True: the tween runs on unscaled time and keeps going while the game is paused.</summary>
    public static T SetUpdate<T>(this T tween, bool ignoreTimeScale) where T : Tween
    {
        tween.SetClock(ignoreTimeScale);
        return tween;
    }

    /// <summary>What kill-by-target matches; an engine object also becomes the link (see <see cref="SetLink{T}"/>).</summary>
    public static T SetTarget<T>(this T tween, object target) where T : Tween
    {
        tween.target = target;
        if (target is Object o) tween.link = o;
        return tween;
    }

    /// <summary>Binds the tween's life to <paramref name="obj"/>: it is killed (without completing) once the object is destroyed.</summary>
    public static T SetLink<T>(this T tween, Object obj) where T : Tween
    {
        tween.link = obj;
        return tween;
    }

    /// <summary>Called once when the tween reaches its end (never for an endless tween, unless completed by hand).</summary>
    public static T OnComplete<T>(this T tween, Action action) where T : Tween
    {
        tween.onComplete = action;
        return tween;
    }

    /// <summary>Called every time the value is set.</summary>
    public static T OnUpdate<T>(this T tween, Action action) where T : Tween
    {
        tween.onUpdate = action;
        return tween;
    }

    /// <summary>Called once when the delay has passed and the start value has been read.</summary>
    public static T OnStart<T>(this T tween, Action action) where T : Tween
    {
        tween.onStart = action;
        return tween;
    }

    /// <summary>Called at the end of every loop.</summary>
    public static T OnStepComplete<T>(this T tween, Action action) where T : Tween
    {
        tween.onStepComplete = action;
        return tween;
    }

    /// <summary>Called once when the tween stops for any reason (completed, killed, its object destroyed).</summary>
    public static T OnKill<T>(this T tween, Action action) where T : Tween
    {
        tween.onKill = action;
        return tween;
    }
}
