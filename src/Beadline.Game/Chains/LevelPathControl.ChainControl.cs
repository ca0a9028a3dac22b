using System.Numerics;
using Beadline.Balls;
using Beadline.Core;
using Beadline.Paths;

namespace Beadline.Chains;

// The controller as a ball and the shot's hit test reach it, so the ball layer never names the chains.
public sealed partial class LevelPathControl : IChainControl
{
    List<Ball> IChainControl.ballsOnPath => ballsOnPath;

    List<Ball> IChainControl.ballsBackward => ballsBackward;

    List<Ball> IChainControl.ballsBounce => ballsBounce;

    List<Vector3> IChainControl.pathPoints => pathPoints;

    PathHeadings IChainControl.pathHeadings => pathHeadings;

    List<int> IChainControl.crossPathPointRange => crossPathPointRange;

    List<int> IChainControl.crossRange => crossRange;

    int IChainControl.ballDiameter => ballDiameter;

    void IChainControl.PauseBalls(int index) => GameLogic.PauseBalls(this, index);

    List<int> IChainControl.GetAllSameColorBalls(BallColor color) => GameLogic.GetAllSameColorBalls(this, color);

    List<int> IChainControl.GetAllSameTypeBalls(BallType type) => GameLogic.GetAllSameTypeBalls(this, type);
}
