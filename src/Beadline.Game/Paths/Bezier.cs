using System.Numerics;

namespace Beadline.Paths;

/// <summary>
/// Bézier evaluation on 2-D points by repeated interpolation. Every interpolation clamps its
/// parameter to [0, 1], so a parameter at or below 0 gives the first point and one at or above 1
/// the last.
/// </summary>
public static class Bezier
{
    public static Vector2 EvaluateQuadratic(Vector2 a, Vector2 b, Vector2 c, float t) =>
        Lerp(Lerp(a, b, t), Lerp(b, c, t), t);

    public static Vector2 EvaluateCubic(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float t) =>
        Lerp(EvaluateQuadratic(a, b, c, t), EvaluateQuadratic(b, c, d, t), t);

    private static Vector2 Lerp(Vector2 p, Vector2 q, float t) => p + (q - p) * Math.Clamp(t, 0f, 1f);
}
