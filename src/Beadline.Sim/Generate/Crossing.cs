namespace Beadline.Sim.Generate;

/// <summary>A self-crossing of a path's control polygon: segments i and j, the point, the angle and both passes' arc positions.</summary>
public sealed record Crossing(int SegmentA, int SegmentB, Pt Point, double AngleDegrees, double FirstPass, double SecondPass)
{
    /// <summary>The crossings of the polygon, segment i against segment j for j ≥ i + 2, as the game detects them.</summary>
    public static List<Crossing> Find(IReadOnlyList<Pt> samples)
    {
        var s = Polyline.Cumulative(samples);
        var found = new List<Crossing>();
        for (int i = 0; i < samples.Count - 1; i++)
        {
            for (int j = i + 2; j < samples.Count - 1; j++)
            {
                var hit = Polyline.Intersect(samples[i], samples[i + 1], samples[j], samples[j + 1]);
                if (hit is not { } h) continue;
                var a = samples[i + 1] - samples[i];
                var b = samples[j + 1] - samples[j];
                double angle = Math.Abs(Pt.TurnDegrees(a, b));
                if (angle > 90) angle = 180 - angle;
                found.Add(new Crossing(i, j, samples[i] + a * h.T, angle,
                    s[i] + (s[i + 1] - s[i]) * h.T, s[j] + (s[j + 1] - s[j]) * h.U));
            }
        }
        return found;
    }
}
