using Beadline.Balls;
using Beadline.Paths;

namespace Beadline.Chains;

// The chain as the path layer's touching-run queries see it, so that layer never names the chain controller.
public sealed partial class LevelPathControl : IBallChain
{
    IReadOnlyList<Ball> IBallChain.Balls => ballsOnPath;

    int IBallChain.BallDiameter => ballDiameter;

    int IBallChain.MovingSpeed => Config.movingSpeed;
}
