using System.Numerics;
using Beadline.Engine.Rendering;

namespace Beadline.Engine.Tweens;

/// <summary>
/// Tween starters on transforms and on anything with an opacity or a colour. Each tween targets
/// and is linked to the transform or component it changes, so it dies with its object and
/// <see cref="Tweens.Kill(object, bool)"/> of that object stops it.
/// </summary>
public static class TweenExtensions
{
    /// <summary>World position to <paramref name="endValue"/>.</summary>
    public static Tweener<Vector3> DOMove(this Transform t, Vector3 endValue, float duration) =>
        Bind(Tweens.To(() => t.position, v => t.position = v, endValue, duration), t);

    /// <summary>World x only.</summary>
    public static Tweener<float> DOMoveX(this Transform t, float endValue, float duration) =>
        Bind(Tweens.To(() => t.position.X, v => t.position = t.position with { X = v }, endValue, duration), t);

    /// <summary>World y only.</summary>
    public static Tweener<float> DOMoveY(this Transform t, float endValue, float duration) =>
        Bind(Tweens.To(() => t.position.Y, v => t.position = t.position with { Y = v }, endValue, duration), t);

    /// <summary>World z only.</summary>
    public static Tweener<float> DOMoveZ(this Transform t, float endValue, float duration) =>
        Bind(Tweens.To(() => t.position.Z, v => t.position = t.position with { Z = v }, endValue, duration), t);

    /// <summary>Local position (in the parent's space) to <paramref name="endValue"/>.</summary>
    public static Tweener<Vector3> DOLocalMove(this Transform t, Vector3 endValue, float duration) =>
        Bind(Tweens.To(() => t.localPosition, v => t.localPosition = v, endValue, duration), t);

    /// <summary>Local x only.</summary>
    public static Tweener<float> DOLocalMoveX(this Transform t, float endValue, float duration) =>
        Bind(Tweens.To(() => t.localPosition.X, v => t.localPosition = t.localPosition with { X = v }, endValue, duration), t);

    /// <summary>Local y only.</summary>
    public static Tweener<float> DOLocalMoveY(this Transform t, float endValue, float duration) =>
        Bind(Tweens.To(() => t.localPosition.Y, v => t.localPosition = t.localPosition with { Y = v }, endValue, duration), t);

    /// <summary>Local z only.</summary>
    public static Tweener<float> DOLocalMoveZ(this Transform t, float endValue, float duration) =>
        Bind(Tweens.To(() => t.localPosition.Z, v => t.localPosition = t.localPosition with { Z = v }, endValue, duration), t);

    /// <summary>Local scale to <paramref name="endValue"/>.</summary>
    public static Tweener<Vector3> DOScale(this Transform t, Vector3 endValue, float duration) =>
        Bind(Tweens.To(() => t.localScale, v => t.localScale = v, endValue, duration), t);

    /// <summary>Local scale to the same factor on every axis.</summary>
    public static Tweener<Vector3> DOScale(this Transform t, float endValue, float duration) =>
        t.DOScale(new Vector3(endValue), duration);

    /// <summary>Local scale x only.</summary>
    public static Tweener<float> DOScaleX(this Transform t, float endValue, float duration) =>
        Bind(Tweens.To(() => t.localScale.X, v => t.localScale = t.localScale with { X = v }, endValue, duration), t);

    /// <summary>Local scale y only.</summary>
    public static Tweener<float> DOScaleY(this Transform t, float endValue, float duration) =>
        Bind(Tweens.To(() => t.localScale.Y, v => t.localScale = t.localScale with { Y = v }, endValue, duration), t);

    /// <summary>World rotation to Euler angles in degrees.</summary>
    public static Tweener<Vector3> DORotate(this Transform t, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Fast) =>
        Rotate(t, endEuler, duration, mode, false);

    /// <summary>Local rotation to Euler angles in degrees.</summary>
    public static Tweener<Vector3> DOLocalRotate(this Transform t, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Fast) =>
        Rotate(t, endEuler, duration, mode, true);

    /// <summary>
    /// Moves along a path through <paramref name="points"/> (world positions). The point at progress
    /// t is <paramref name="pointOnPath"/>(points, t); by default the straight polyline by arc length.
    /// With <paramref name="orientToPath"/> the z rotation follows the motion (+x axis forward, turned
    /// by <paramref name="orientOffsetDegrees"/>).
    /// </summary>
    public static PathTweener DOPath(this Transform t, IReadOnlyList<Vector3> points, float duration,
        Func<IReadOnlyList<Vector3>, float, Vector3>? pointOnPath = null, bool orientToPath = false, float orientOffsetDegrees = 0f) =>
        Bind(new PathTweener(t, points, duration, pointOnPath, orientToPath, false, orientOffsetDegrees), t);

    /// <summary>As <see cref="DOPath"/>, with the points in the parent's space.</summary>
    public static PathTweener DOLocalPath(this Transform t, IReadOnlyList<Vector3> points, float duration,
        Func<IReadOnlyList<Vector3>, float, Vector3>? pointOnPath = null, bool orientToPath = false, float orientOffsetDegrees = 0f) =>
        Bind(new PathTweener(t, points, duration, pointOnPath, orientToPath, true, orientOffsetDegrees), t);

    /// <summary>Opacity to <paramref name="endAlpha"/> (renderers, images, texts, canvas groups, animations).</summary>
    public static Tweener<float> DOFade(this IAlphaTarget target, float endAlpha, float duration) =>
        Bind(Tweens.To(() => target.alpha, v => target.alpha = v, endAlpha, duration), target);

    /// <summary>Colour (with its alpha) to <paramref name="endValue"/>.</summary>
    public static Tweener<Color> DOColor(this IColorTarget target, Color endValue, float duration) =>
        Bind(Tweens.To(() => target.color, v => target.color = v, endValue, duration), target);

    /// <summary>Kills the tweens of this transform; returns how many.</summary>
    public static int DOKill(this Transform t, bool complete = false) => Tweens.Kill(t, complete);

    private static Tweener<Vector3> Rotate(Transform t, Vector3 endEuler, float duration, RotateMode mode, bool local)
    {
        Func<Vector3> get = local ? () => t.localEulerAngles : () => t.eulerAngles;
        Action<Vector3> set = local ? v => t.localEulerAngles = v : v => t.eulerAngles = v;
        var tween = new Tweener<Vector3>(get, set, endEuler, duration, TweenMath.LerpVector3, TweenMath.AddVector3,
            mode == RotateMode.Fast ? TweenMath.ShortestAngles : null);
        if (mode == RotateMode.Add) tween.SetRelative();
        return Bind(tween, t);
    }

    private static T Bind<T>(T tween, object target) where T : Tween => tween.SetTarget(target);
}
