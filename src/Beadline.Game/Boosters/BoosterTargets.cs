using System.Numerics;
using Beadline.Balls;
using Beadline.Core;
using Beadline.Paths;

namespace Beadline.Boosters;

/// <summary>
/// How a booster reaches the level's other targets (the boss, the flower): every target that
/// registered with the level run and lies in the strike is told once per booster. The list of
/// targets already struck is the booster's own, so repeated tests (the torpedo's, every frame)
/// never strike twice and allocate nothing.
/// </summary>
public static class BoosterTargets
{
    /// <summary>Strikes each registered target standing inside <paramref name="area"/> (a closed corner list).</summary>
    public static void HitInside(Vector3[] area, BoosterType booster, List<IShotTarget> struck)
    {
        var targets = Targets();
        for (int i = 0; i < targets.Count; i++)
        {
            var t = targets[i];
            if (!struck.Contains(t) && MathTool.IsPointInPolygon(t.HitPosition, area)) Strike(t, booster, struck);
        }
    }

    /// <summary>Strikes each registered target closer than <paramref name="range"/> (2D) to <paramref name="at"/>.</summary>
    public static void HitNear(Vector3 at, float range, BoosterType booster, List<IShotTarget> struck)
    {
        var targets = Targets();
        for (int i = 0; i < targets.Count; i++)
        {
            var t = targets[i];
            if (!struck.Contains(t) && MathTool.IsTwoBallsCross(range, at, t.HitPosition)) Strike(t, booster, struck);
        }
    }

    private static void Strike(IShotTarget target, BoosterType booster, List<IShotTarget> struck)
    {
        struck.Add(target);
        target.OnBoosterHit(booster);
    }

    private static IReadOnlyList<IShotTarget> Targets() =>
        BallRun.get_instance()?.shotTargets.All ?? Array.Empty<IShotTarget>();
}
