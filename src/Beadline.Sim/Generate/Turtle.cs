namespace Beadline.Sim.Generate;

/// <summary>
/// Builds a design curve from pieces: straight runs with an optional bow (a sagitta towards the
/// left of the heading when positive, shaped sin²(πt) so the run leaves and meets its
/// neighbours without a kink) and circular turns.
/// </summary>
public sealed class Turtle
{
    private readonly List<Pt> points = new();
    private Pt position;
    private double heading;

    /// <param name="start">Start point.</param>
    /// <param name="headingDegrees">Heading in degrees, 0 = east, 90 = north.</param>
    public Turtle(Pt start, double headingDegrees)
    {
        position = start;
        heading = headingDegrees;
        points.Add(start);
    }

    public Pt Position => position;

    public IReadOnlyList<Pt> Points => points;

    /// <summary>A straight run of <paramref name="length"/> bowed by <paramref name="bow"/> at its middle.</summary>
    public Turtle Forward(double length, double bow = 0)
    {
        var dir = Pt.FromAngle(heading);
        var left = dir.Perp;
        var start = position;
        int n = Math.Max(2, (int)(length * DesignCurve.Density));
        for (int i = 1; i <= n; i++)
        {
            double t = (double)i / n;
            points.Add(start + dir * (length * t) + left * (bow * Math.Sin(Math.PI * t) * Math.Sin(Math.PI * t)));
        }
        position = start + dir * length;
        return this;
    }

    /// <summary>Straight run along the heading until the coordinate reaches <paramref name="value"/>.</summary>
    public Turtle ForwardToX(double value, double bow = 0)
    {
        double dx = Pt.FromAngle(heading).X;
        return Forward(Math.Abs((value - position.X) / dx), bow);
    }

    /// <summary>Straight run along the heading until y reaches <paramref name="value"/>.</summary>
    public Turtle ForwardToY(double value, double bow = 0)
    {
        double dy = Pt.FromAngle(heading).Y;
        return Forward(Math.Abs((value - position.Y) / dy), bow);
    }

    /// <summary>Turns left by <paramref name="degrees"/> on an arc of <paramref name="radius"/>.</summary>
    public Turtle Left(double radius, double degrees) => Arc(radius, degrees);

    /// <summary>Turns right by <paramref name="degrees"/> on an arc of <paramref name="radius"/>.</summary>
    public Turtle Right(double radius, double degrees) => Arc(radius, -degrees);

    private Turtle Arc(double radius, double signedDegrees)
    {
        var left = Pt.FromAngle(heading).Perp;
        double side = Math.Sign(signedDegrees);
        var centre = position + left * (radius * side);
        double startAngle = Math.Atan2(position.Y - centre.Y, position.X - centre.X);
        double sweep = signedDegrees * Math.PI / 180.0;
        int n = Math.Max(4, (int)(Math.Abs(sweep) * radius * DesignCurve.Density));
        for (int i = 1; i <= n; i++)
        {
            double a = startAngle + sweep * i / n;
            points.Add(centre + new Pt(Math.Cos(a), Math.Sin(a)) * radius);
        }
        position = points[^1];
        heading += signedDegrees;
        return this;
    }

    public List<Pt> ToList() => new(points);
}
