using System.Numerics;

namespace Beadline.Paths;

/// <summary>A ball as the path layer reads it: its place on the path and its logical position. The game's balls answer it.</summary>
public interface IPathBall
{
    /// <summary>The path point the ball stands on.</summary>
    int PathIndex { get; }

    /// <summary>The ball's logical position (its path point's, while on a path).</summary>
    Vector3 PathPosition { get; }
}
