using Beadline.Balls;
using Beadline.Chains;
using Beadline.Core;
using Beadline.Engine.Services;

namespace Beadline.Bosses;

/// <summary>Which chain ball a boss attack aims at.</summary>
public static class BossTargets
{
    /// <summary>Tries at a plain ball before an attack gives up.</summary>
    public const int Tries = 1000;

    /// <summary>
    /// A Normal ball with no cover and no vine (ice does not matter) of a chain picked at random,
    /// found in at most <see cref="Tries"/> random picks; null when the chain is empty or none
    /// turns up. A ball already fading out of the chain is never taken.
    /// </summary>
    public static Ball? RandomNormalBall(IReadOnlyList<LevelPathControl> chains)
    {
        if (chains.Count == 0) return null;
        var balls = chains[Rand.Range(0, chains.Count)].ballsOnPath;
        if (balls.Count == 0) return null;
        for (int i = 0; i < Tries; i++)
        {
            var b = balls[Rand.Range(0, balls.Count)];
            if (b.type == BallType.Normal && !b.hasCover && !b.hasVine && !b.onDestroying) return b;
        }
        return null;
    }

    /// <summary>Any ball of a chain picked at random; null when that chain is empty.</summary>
    public static Ball? RandomBall(IReadOnlyList<LevelPathControl> chains)
    {
        if (chains.Count == 0) return null;
        var balls = chains[Rand.Range(0, chains.Count)].ballsOnPath;
        return balls.Count == 0 ? null : balls[Rand.Range(0, balls.Count)];
    }
}
