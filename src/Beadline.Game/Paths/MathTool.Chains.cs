namespace Beadline.Paths;

// The touching run of balls from one ball forwards or backwards, on a chain (read through
// IBallChain, so this layer names neither the chain controller nor the ball: the run holds the
// chain's own ball type) or, for callers that reuse one
// list per frame, on any ball list (front first) with a way to read a ball's path index.
public static partial class MathTool
{
    /// <summary>Ball diameter in world units.</summary>
    public const float BallDiameter = 0.9f;

    /// <summary>Ball diameter in path points: 0.9 / 0.001 rounded to the nearest integer.</summary>
    public const int BallDiameterInPathPoints = 900;

    public static float GetDoubleRadiusOfBall() => BallDiameter;

    /// <summary>
    /// The touching run of <paramref name="levelPath"/>'s balls from ball <paramref name="index"/>
    /// towards the front: a gap of more than 900 path points to the ball ahead ends it (the
    /// constant, not the controller's ball diameter). An index of −1 gives an empty run.
    /// </summary>
    public static List<TBall> BallsToBrokenSegmentOfFront<TBall>(IBallChain<TBall> levelPath, int index) where TBall : IPathBall =>
        BallsToBrokenSegmentOfFront(levelPath.Balls, index, static b => b.PathIndex);

    /// <summary>
    /// The touching run of <paramref name="levelPath"/>'s balls from ball <paramref name="index"/>
    /// towards the back: a gap of more than the controller's ball diameter plus the current chain
    /// step (<see cref="IBallChain{TBall}.MovingSpeed"/>) ends it.
    /// </summary>
    public static List<TBall> BallsToBrokenSegmentOfBack<TBall>(IBallChain<TBall> levelPath, int index) where TBall : IPathBall =>
        BallsToBrokenSegmentOfBack(levelPath.Balls, index, static b => b.PathIndex, levelPath.BallDiameter, levelPath.MovingSpeed);

    /// <summary>
    /// The touching run from ball <paramref name="index"/> towards the front (index 0): a gap of
    /// more than 900 path points to the ball ahead ends it. An index of −1 gives an empty run.
    /// </summary>
    public static List<TBall> BallsToBrokenSegmentOfFront<TBall>(IReadOnlyList<TBall> ballsOnPath, int index, Func<TBall, int> indexInPathArray)
    {
        var run = new List<TBall>();
        BallsToBrokenSegmentOfFront(ballsOnPath, index, indexInPathArray, run);
        return run;
    }

    /// <summary>As the other overload, filling <paramref name="run"/> (cleared first) so a caller can reuse one list.</summary>
    public static void BallsToBrokenSegmentOfFront<TBall>(IReadOnlyList<TBall> ballsOnPath, int index, Func<TBall, int> indexInPathArray, List<TBall> run)
    {
        run.Clear();
        for (int i = index; i >= 0; i--)
        {
            run.Add(ballsOnPath[i]);
            if (i > 0 && indexInPathArray(ballsOnPath[i - 1]) - indexInPathArray(ballsOnPath[i]) > BallDiameterInPathPoints) break;
        }
    }

    /// <summary>
    /// The touching run from ball <paramref name="index"/> towards the back: a gap of more than
    /// <paramref name="ballDiameter"/> + <paramref name="movingSpeed"/> path points to the ball
    /// behind ends it.
    /// </summary>
    public static List<TBall> BallsToBrokenSegmentOfBack<TBall>(IReadOnlyList<TBall> ballsOnPath, int index, Func<TBall, int> indexInPathArray,
        int ballDiameter, int movingSpeed)
    {
        var run = new List<TBall>();
        BallsToBrokenSegmentOfBack(ballsOnPath, index, indexInPathArray, ballDiameter, movingSpeed, run);
        return run;
    }

    /// <summary>As the other overload, filling <paramref name="run"/> (cleared first) so a caller can reuse one list.</summary>
    public static void BallsToBrokenSegmentOfBack<TBall>(IReadOnlyList<TBall> ballsOnPath, int index, Func<TBall, int> indexInPathArray,
        int ballDiameter, int movingSpeed, List<TBall> run)
    {
        run.Clear();
        if (index < 0) return;
        int last = ballsOnPath.Count - 1;
        for (int i = index; i <= last; i++)
        {
            run.Add(ballsOnPath[i]);
            if (i < last && indexInPathArray(ballsOnPath[i]) - indexInPathArray(ballsOnPath[i + 1]) > ballDiameter + movingSpeed) break;
        }
    }
}
