using System.Numerics;
using Beadline.Balls;

namespace Beadline.Paths;

/// <summary>Two balls and the flat (x, y) distance between their logical positions.</summary>
public sealed class Line
{
    public Ball ballStart;
    public Ball ballEnd;

    public Line(Ball ballStart, Ball ballEnd)
    {
        this.ballStart = ballStart;
        this.ballEnd = ballEnd;
    }

    public float Distance
    {
        get
        {
            Vector3 a = ballStart.position;
            Vector3 b = ballEnd.position;
            return Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
        }
    }
}
