using System.Numerics;

namespace Beadline.Paths;

/// <summary>
/// The heading a ball standing on a sampled path's point takes: <see cref="Degrees"/> of the step
/// from that point to the next, or NaN where the two coincide. A chain's balls face along their
/// path every frame they move, always onto points already seen, so each point's heading is worked
/// out once and kept. A different path (or one of a different length) starts the table afresh.
/// </summary>
public sealed class PathHeadings
{
    // +∞ marks a point not yet worked out; Degrees never gives it.
    private const float Unknown = float.PositiveInfinity;

    private List<Vector3>? path;
    private float[] angles = Array.Empty<float>();

    /// <summary>360 − atan2(d.x, d.y) in degrees: the turn about z that faces along <paramref name="d"/>.</summary>
    public static float Degrees(Vector3 d) => 360f - MathF.Atan2(d.X, d.Y) * 57.29578f;

    /// <summary>The heading at point <paramref name="index"/> of <paramref name="points"/> (0 ≤ index &lt; Count − 1).</summary>
    public float At(List<Vector3> points, int index)
    {
        if (!ReferenceEquals(points, path) || angles.Length != points.Count)
        {
            path = points;
            if (angles.Length != points.Count) angles = new float[points.Count];
            Array.Fill(angles, Unknown);
        }
        float angle = angles[index];
        if (angle != Unknown) return angle;
        var d = points[index + 1] - points[index];
        angle = d.X == 0f && d.Y == 0f ? float.NaN : Degrees(d);
        angles[index] = angle;
        return angle;
    }
}
