namespace Beadline.Sim.Generate;

/// <summary>
/// Dense design polylines of the path recipes: elliptic (or superelliptic) sweeps, and turtle
/// pieces (bowed straight runs and circular arcs). The generator resamples them to the control
/// points of a path file.
/// </summary>
public static class DesignCurve
{
    /// <summary>Points per unit of design curve.</summary>
    public const double Density = 80;

    /// <summary>Smoothstep 3u² − 2u³ on [0, 1].</summary>
    public static double Smooth(double u)
    {
        u = Math.Clamp(u, 0, 1);
        return u * u * (3 - 2 * u);
    }

    /// <summary>A value going from <paramref name="from"/> to <paramref name="to"/> as <paramref name="f"/> goes from 0 to 1.</summary>
    public static double Mix(double from, double to, double f) => from + (to - from) * f;

    /// <summary>
    /// A sweep around (cx, cy): angle θ(u) = θ0 ∓ sweep·u (clockwise decreasing), radii a(u) and
    /// b(u); point = (cx + a·c(θ), cy + b·s(θ)) with c, s the cosine and sine raised to 2/n
    /// (n = 2 gives an ellipse, larger n a rounded square).
    /// </summary>
    public static List<Pt> Sweep(double cx, double cy, double theta0, double sweep, bool clockwise,
        Func<double, double> a, Func<double, double> b, double n = 2, int samples = 4000)
    {
        var points = new List<Pt>(samples + 1);
        double power = 2.0 / n;
        for (int i = 0; i <= samples; i++)
        {
            double u = (double)i / samples;
            double theta = (theta0 + (clockwise ? -sweep : sweep) * u) * Math.PI / 180.0;
            double c = Math.Cos(theta), s = Math.Sin(theta);
            if (n != 2)
            {
                c = Math.Sign(c) * Math.Pow(Math.Abs(c), power);
                s = Math.Sign(s) * Math.Pow(Math.Abs(s), power);
            }
            points.Add(new Pt(cx + a(u) * c, cy + b(u) * s));
        }
        return points;
    }

    /// <summary>Points of a parametric curve f(t) for t from <paramref name="t0"/> to <paramref name="t1"/>.</summary>
    public static List<Pt> Parametric(Func<double, Pt> f, double t0, double t1, int samples = 4000)
    {
        var points = new List<Pt>(samples + 1);
        for (int i = 0; i <= samples; i++) points.Add(f(t0 + (t1 - t0) * i / samples));
        return points;
    }

    /// <summary>Cubic Hermite curve from p0 (tangent m0) to p1 (tangent m1).</summary>
    public static List<Pt> Hermite(Pt p0, Pt m0, Pt p1, Pt m1, int samples = 400) => Parametric(s =>
    {
        double s2 = s * s, s3 = s2 * s;
        return p0 * (2 * s3 - 3 * s2 + 1) + m0 * (s3 - 2 * s2 + s) + p1 * (-2 * s3 + 3 * s2) + m1 * (s3 - s2);
    }, 0, 1, samples);

    /// <summary>Joins curves end to start, dropping each joined curve's first point.</summary>
    public static List<Pt> Join(params List<Pt>[] parts)
    {
        var all = new List<Pt>(parts[0]);
        for (int i = 1; i < parts.Length; i++) all.AddRange(parts[i].Skip(1));
        return all;
    }
}
