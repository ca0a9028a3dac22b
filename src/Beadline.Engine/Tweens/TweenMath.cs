/*
 * Supplies the delegates a Tweener stores: when it begins, an add resolves a relative end and
 * ShortestAngles adjusts Fast rotations; each Apply then calls a lerp.
 */
using System.Numerics;
using Beadline.Engine.Rendering;

namespace Beadline.Engine.Tweens;

/// <summary>Unclamped interpolation and addition per value type (unclamped so Back and Elastic can overshoot).</summary>
internal static class TweenMath
{
    /// <summary>
    /// Incremental loops also push t past 1: loopIndex 2 with eased progress 0.5 gives 2.5, so 0 to
    /// 10 yields 25.
    /// </summary>
    internal static readonly Func<float, float, float, float> LerpFloat = static (a, b, t) => a + (b - a) * t;
    internal static readonly Func<Vector2, Vector2, float, Vector2> LerpVector2 = static (a, b, t) => a + (b - a) * t;
    internal static readonly Func<Vector3, Vector3, float, Vector3> LerpVector3 = static (a, b, t) => a + (b - a) * t;
    internal static readonly Func<Color, Color, float, Color> LerpColor = static (a, b, t) =>
        new Color(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t);

    internal static readonly Func<float, float, float> AddFloat = static (a, b) => a + b;
    internal static readonly Func<Vector2, Vector2, Vector2> AddVector2 = static (a, b) => a + b;
    internal static readonly Func<Vector3, Vector3, Vector3> AddVector3 = static (a, b) => a + b;
    internal static readonly Func<Color, Color, Color> AddColor = static (a, b) => new Color(a.r + b.r, a.g + b.g, a.b + b.b, a.a + b.a);

    /// <summary>Moves each end angle to within 180° of its start angle (shortest way round).</summary>
    internal static readonly Func<Vector3, Vector3, Vector3> ShortestAngles = static (start, end) =>
        new Vector3(Nearest(start.X, end.X), Nearest(start.Y, end.Y), Nearest(start.Z, end.Z));

    private static float Nearest(float start, float end)
    {
        // The remainder keeps the dividend's sign, so d stays between −360 and 360 and one
        // correction is enough.
        float d = (end - start) % 360f;
        if (d > 180f) d -= 360f;
        else if (d < -180f) d += 360f;
        // Not wrapped into 0..360: from 350 to 10, d goes from −340 to 20 and the result is 370,
        // so the lerp climbs 20°.
        return start + d;
    }
}
