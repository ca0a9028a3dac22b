namespace Beadline.Sim.Generate;

/// <summary>
/// The road the game builds from a path's control points when they are its 41 samples: quadratic
/// pieces through the midpoints of consecutive samples (the first from sample 0, the last to the
/// final sample), samples 1 … n−2 as the middle control points. Sampled finely for the checks.
/// </summary>
public sealed class Road
{
    private const int StepsPerPiece = 80;

    public Road(IReadOnlyList<Pt> samples)
    {
        Samples = samples;
        var dense = new List<Pt> { samples[0] };
        double minRadius = double.MaxValue;
        int pieces = samples.Count - 2;
        for (int k = 1; k <= pieces; k++)
        {
            var p0 = k == 1 ? samples[0] : (samples[k - 1] + samples[k]) / 2;
            var p1 = samples[k];
            var p2 = k == pieces ? samples[k + 1] : (samples[k] + samples[k + 1]) / 2;
            var second = (p2 - p1 * 2 + p0) * 2;
            for (int i = 1; i <= StepsPerPiece; i++)
            {
                double t = (double)i / StepsPerPiece;
                var q = p0 * ((1 - t) * (1 - t)) + p1 * (2 * (1 - t) * t) + p2 * (t * t);
                dense.Add(q);
                var d1 = (p1 - p0) * (2 * (1 - t)) + (p2 - p1) * (2 * t);
                double cross = Math.Abs(Pt.Cross(d1, second));
                double speed = d1.Length;
                if (cross > 1e-12) minRadius = Math.Min(minRadius, speed * speed * speed / cross);
            }
        }
        Dense = dense;
        Length = Polyline.Length(dense);
        Points = Polyline.Spaced(dense, 0.1);
        MinRadius = minRadius;
    }

    /// <summary>The control points (the 41 samples).</summary>
    public IReadOnlyList<Pt> Samples { get; }

    /// <summary>The road sampled by parameter, about 80 points per piece.</summary>
    public IReadOnlyList<Pt> Dense { get; }

    /// <summary>The road every 0.1 units of arc length; index × 0.1 is the distance from the start.</summary>
    public IReadOnlyList<Pt> Points { get; }

    /// <summary>Road length L in units; the game samples about 1000·L path points.</summary>
    public double Length { get; }

    /// <summary>Smallest radius of curvature along the road.</summary>
    public double MinRadius { get; }

    /// <summary>Arc distance (units from the start) of the road point nearest to <paramref name="p"/>.</summary>
    public double ArcOf(Pt p)
    {
        int best = 0;
        double bestD = double.MaxValue;
        for (int i = 0; i < Points.Count; i++)
        {
            double d = Pt.Distance(p, Points[i]);
            if (d < bestD) { bestD = d; best = i; }
        }
        return best * 0.1;
    }

    public double DistanceTo(Pt p) => Polyline.Distance(p, Points);
}
