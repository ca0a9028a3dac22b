using System.Numerics;

namespace Beadline.Art;

/// <summary>
/// The winding marble road painted on the start background, exposed so the start scene can roll
/// marbles along it. Coordinates are normalised over the background picture: x 0..1 from the left,
/// y 0..1 from the top. t = 0 is the far end (the hole near the horizon), t = 1 runs off the bottom.
/// </summary>
public static class StartRoad
{
    private static readonly Vector2[] controls =
    {
        new(0.80f, 0.615f), new(0.70f, 0.625f), new(0.52f, 0.645f), new(0.34f, 0.675f),
        new(0.22f, 0.72f), new(0.24f, 0.78f), new(0.42f, 0.82f), new(0.64f, 0.86f),
        new(0.77f, 0.92f), new(0.80f, 1.0f), new(0.80f, 1.1f),
    };

    /// <summary>Distance in picture pixels from a point to the road's centre line (sampled).</summary>
    public static float DistanceTo(Vector2 pixel, float width, float height)
    {
        float best = float.MaxValue;
        for (int i = 0; i <= 200; i++)
        {
            var p = Point(i / 200f);
            best = MathF.Min(best, Vector2.Distance(pixel, new Vector2(p.X * width, p.Y * height)));
        }
        return best;
    }

    /// <summary>Centre line of the road at t (0..1, clamped).</summary>
    public static Vector2 Point(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        float f = t * (controls.Length - 1);
        int i = Math.Min((int)f, controls.Length - 2);
        float u = f - i;
        Vector2 p0 = controls[Math.Max(i - 1, 0)], p1 = controls[i], p2 = controls[i + 1], p3 = controls[Math.Min(i + 2, controls.Length - 1)];
        // Uniform Catmull-Rom: a smooth curve through every control point.
        float u2 = u * u, u3 = u2 * u;
        return 0.5f * (2f * p1 + (p2 - p0) * u + (2f * p0 - 5f * p1 + 4f * p2 - p3) * u2 + (3f * p1 - p0 - 3f * p2 + p3) * u3);
    }

    /// <summary>Road width at t as a fraction of the picture width: narrow far away, wide up close.</summary>
    public static float Width(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return 0.014f + 0.085f * MathF.Pow(t, 1.35f);
    }

    /// <summary>How big a marble on the road looks at t, relative to one up close (for perspective).</summary>
    public static float Scale(float t) => Width(t) / Width(1f);
}
