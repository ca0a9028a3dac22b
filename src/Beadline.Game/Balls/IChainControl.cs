using System.Numerics;
using Beadline.Core;
using Beadline.Paths;

namespace Beadline.Balls;

/// <summary>
/// The chain controller of one path as a ball and the shot's hit test reach it: the lists a ball
/// leaves, the path it reads its place from, and the operations a hit or a removal asks of the
/// chain. The chains' controller answers it, so the balls never name the chain layer.
/// </summary>
public interface IChainControl : IBallChain<Ball>
{
    /// <summary>The chain's balls, front first.</summary>
    List<Ball> ballsOnPath { get; }

    /// <summary>Balls moving back to close a gap.</summary>
    List<Ball> ballsBackward { get; }

    /// <summary>Balls bouncing back after a chain reaction.</summary>
    List<Ball> ballsBounce { get; }

    /// <summary>The path's points, one every path-point spacing.</summary>
    List<Vector3> pathPoints { get; }

    /// <summary>The path's heading at each point.</summary>
    PathHeadings pathHeadings { get; }

    /// <summary>Pairs (start, end) around the first pass of each crossing.</summary>
    List<int> crossPathPointRange { get; }

    /// <summary>Pairs (start, end) of the parts under a bridge, where a shot cannot reach a ball.</summary>
    List<int> crossRange { get; }

    /// <summary>The ball diameter in path points.</summary>
    int ballDiameter { get; }

    /// <summary>Every ball the chain will spawn has been made and released.</summary>
    bool IsAllBallCreated();

    /// <summary>Starts the insertion glide of <paramref name="shot"/> next to <paramref name="hitted"/>.</summary>
    bool InsertBallIntoPath(Ball shot, Ball hitted);

    /// <summary>Removes one ball from the chain (its elimination).</summary>
    void DestroyBall(Ball ball, bool byPower = false);

    /// <summary>Removes the balls at these chain indices.</summary>
    void DestroyBalls(List<int> ballIndexs, bool byPower = false);

    /// <summary>A ball is about to leave: its touching neighbours react (random-colour, bee and dragonfly balls).</summary>
    void NearBall(Ball ball);

    /// <summary>After a special hit: the whole-path move-back test.</summary>
    void CheckMoveBack(int index);

    /// <summary>Stops every ball ahead of chain index <paramref name="index"/> that is neither pulled back nor pushed by an insertion (a lava hit).</summary>
    void PauseBalls(int index);

    /// <summary>Chain indices of the Normal balls of <paramref name="color"/>.</summary>
    List<int> GetAllSameColorBalls(BallColor color);

    /// <summary>Chain indices of the balls of kind <paramref name="type"/>.</summary>
    List<int> GetAllSameTypeBalls(BallType type);
}
