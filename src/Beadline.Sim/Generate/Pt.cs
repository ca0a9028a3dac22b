namespace Beadline.Sim.Generate;

/// <summary>A 2-D point or vector in world units, in double precision for the generator's geometry.</summary>
public readonly record struct Pt(double X, double Y)
{
    public static Pt operator +(Pt a, Pt b) => new(a.X + b.X, a.Y + b.Y);
    public static Pt operator -(Pt a, Pt b) => new(a.X - b.X, a.Y - b.Y);
    public static Pt operator -(Pt a) => new(-a.X, -a.Y);
    public static Pt operator *(Pt a, double k) => new(a.X * k, a.Y * k);
    public static Pt operator *(double k, Pt a) => new(a.X * k, a.Y * k);
    public static Pt operator /(Pt a, double k) => new(a.X / k, a.Y / k);

    public double Length => Math.Sqrt(X * X + Y * Y);

    public Pt Normalized => Length > 0 ? this / Length : this;

    /// <summary>Rotated a quarter turn counter-clockwise.</summary>
    public Pt Perp => new(-Y, X);

    public static double Dot(Pt a, Pt b) => a.X * b.X + a.Y * b.Y;

    public static double Cross(Pt a, Pt b) => a.X * b.Y - a.Y * b.X;

    public static double Distance(Pt a, Pt b) => (a - b).Length;

    public static Pt Lerp(Pt a, Pt b, double t) => a + (b - a) * t;

    /// <summary>Signed turn from direction <paramref name="a"/> to <paramref name="b"/>, in degrees (left positive).</summary>
    public static double TurnDegrees(Pt a, Pt b) => Math.Atan2(Cross(a, b), Dot(a, b)) * 180.0 / Math.PI;

    public static Pt FromAngle(double degrees) => new(Math.Cos(degrees * Math.PI / 180.0), Math.Sin(degrees * Math.PI / 180.0));

    public override string ToString() => $"({X:0.###}, {Y:0.###})";
}
