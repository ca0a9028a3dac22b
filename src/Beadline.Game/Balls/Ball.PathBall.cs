using System.Numerics;
using Beadline.Paths;

namespace Beadline.Balls;

// The ball as the path layer's queries and records read it, so that layer never names the ball.
public sealed partial class Ball : IPathBall
{
    int IPathBall.PathIndex => indexInPathArray;

    Vector3 IPathBall.PathPosition => position;
}
