using System.Numerics;

namespace Beadline.Paths;

/// <summary>
/// Two balls and the flat (x, y) distance between their logical positions. Generic over the ball
/// type so that geometry does not depend on the ball entity; the caller says where a ball is.
/// </summary>
public sealed class Line<TBall> where TBall : class
{
    private readonly Func<TBall, Vector3> positionOf;

    public TBall ballStart;
    public TBall ballEnd;

    public Line(TBall ballStart, TBall ballEnd, Func<TBall, Vector3> positionOf)
    {
        this.ballStart = ballStart;
        this.ballEnd = ballEnd;
        this.positionOf = positionOf;
    }

    public float Distance
    {
        get
        {
            Vector3 a = positionOf(ballStart);
            Vector3 b = positionOf(ballEnd);
            return Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
        }
    }
}
