using System.Numerics;

namespace Beadline.Game.Tests.Paths;

/// <summary>Control-point lists and a reference arc length shared by the path tests.</summary>
internal static class PathShapes
{
    /// <summary>41 points of a figure-eight: one lobe, the crossing at (0, −0.2), the other lobe, the crossing again, part of the first lobe.</summary>
    public static List<Vector3> FigureEight()
    {
        var points = new List<Vector3>();
        for (int i = 0; i <= 40; i++)
        {
            double t = 1.5 * Math.PI + (-0.2 * Math.PI - 1.5 * Math.PI) * i / 40;
            points.Add(new Vector3((float)Math.Round(8.1 * Math.Sin(t), 3), (float)Math.Round(-0.2 + 4 * Math.Sin(2 * t), 3), 0f));
        }
        return points;
    }

    /// <summary>41 points on a half ellipse: a convex polygon with no crossing.</summary>
    public static List<Vector3> HalfEllipse()
    {
        var points = new List<Vector3>();
        for (int i = 0; i <= 40; i++)
        {
            double a = Math.PI * i / 40;
            points.Add(new Vector3((float)(8 * Math.Cos(a)), (float)(4 * Math.Sin(a)), 0f));
        }
        return points;
    }

    /// <summary>
    /// Arc length of the quadratic Bézier p0–p1–p2 by composite Simpson integration of its speed,
    /// independent of the closed form the game uses.
    /// </summary>
    public static double QuadraticLength(Vector2 p0, Vector2 p1, Vector2 p2, int intervals = 20000)
    {
        double Speed(double t)
        {
            double dx = 2 * (1 - t) * ((double)p1.X - p0.X) + 2 * t * ((double)p2.X - p1.X);
            double dy = 2 * (1 - t) * ((double)p1.Y - p0.Y) + 2 * t * ((double)p2.Y - p1.Y);
            return Math.Sqrt(dx * dx + dy * dy);
        }
        double h = 1.0 / intervals;
        double sum = Speed(0) + Speed(1);
        for (int i = 1; i < intervals; i++) sum += (i % 2 == 1 ? 4 : 2) * Speed(i * h);
        return sum * h / 3;
    }

    public static Vector3 At(float x, float y) => new(x, y, 0f);
}
