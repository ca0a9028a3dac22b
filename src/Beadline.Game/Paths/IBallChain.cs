namespace Beadline.Paths;

/// <summary>A chain as the touching-run queries read it: its balls front first and the gaps that still count as touching.</summary>
public interface IBallChain<out TBall> where TBall : IPathBall
{
    /// <summary>The chain's balls, front first.</summary>
    IReadOnlyList<TBall> Balls { get; }

    /// <summary>The chain's ball diameter in path points.</summary>
    int BallDiameter { get; }

    /// <summary>The chain's step of the moment in path points.</summary>
    int MovingSpeed { get; }
}
