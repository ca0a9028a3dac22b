using System.Numerics;

namespace Beadline.Paths;

/// <summary>
/// Walks cubic Bézier segments in small parameter steps and drops a point every
/// <c>spacing</c> units of walked distance. The walked distance and the previous point carry over
/// from one segment to the next, so spacing stays even across segment joins.
/// </summary>
internal sealed class EvenSpacingWalk
{
    private readonly float spacing;
    private readonly float resolution;
    private Vector2 previous;
    private float distance;

    public EvenSpacingWalk(Vector2 start, float spacing, float resolution)
    {
        if (!(spacing > 0f)) throw new ArgumentOutOfRangeException(nameof(spacing), spacing, "spacing must be positive");
        if (!(resolution > 0f)) throw new ArgumentOutOfRangeException(nameof(resolution), resolution, "resolution must be positive");
        this.spacing = spacing;
        this.resolution = resolution;
        previous = start;
    }

    public void Walk(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, List<Vector2> output)
    {
        float net = Vector2.Distance(p0, p1) + Vector2.Distance(p1, p2) + Vector2.Distance(p2, p3);
        float estimate = Vector2.Distance(p0, p3) + net / 2f;
        int divisions = (int)MathF.Ceiling(estimate * resolution * 10f);
        float t = 0f;
        while (t <= 1f)
        {
            t += 1f / divisions;
            Vector2 q = Bezier.EvaluateCubic(p0, p1, p2, p3, t);
            distance += Vector2.Distance(previous, q);
            while (distance >= spacing)
            {
                float over = distance - spacing;
                Vector2 placed = q + Vector2.Normalize(previous - q) * over;
                output.Add(placed);
                distance = over;
                previous = placed;
            }
            previous = q;
        }
    }
}
