using System.Numerics;

namespace Beadline.Paths;

/// <summary>Two balls and the flat (x, y) distance between their logical positions.</summary>
public sealed class Line
{
    public IPathBall ballStart;
    public IPathBall ballEnd;

    public Line(IPathBall ballStart, IPathBall ballEnd)
    {
        this.ballStart = ballStart;
        this.ballEnd = ballEnd;
    }

    public float Distance
    {
        get
        {
            Vector3 a = ballStart.PathPosition;
            Vector3 b = ballEnd.PathPosition;
            return Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
        }
    }
}
