using Beadline.Balls;
using Beadline.Paths;

namespace Beadline.Chains;

// The chain as the path layer's touching-run queries see it, so that layer never names the chain controller.
public sealed partial class LevelPathControl : IBallChain<Ball>
{
    IReadOnlyList<Ball> IBallChain<Ball>.Balls => ballsOnPath;

    int IBallChain<Ball>.BallDiameter => ballDiameter;

    int IBallChain<Ball>.MovingSpeed => Config.movingSpeed;
}
