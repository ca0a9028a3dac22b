using Beadline.Levels;

namespace Beadline.Sim.Generate;

/// <summary>
/// Layout checks of the tutorial levels: the guided first shot of level 1 and the lightning
/// strike of level 8 must meet the chain where it stands when the opening roll-in stops, and
/// level 15's nine meteorite impacts must all reach the road.
/// </summary>
public static class TutorialChecks
{
    public static readonly Pt FirstShotGuide = new(6.7, -2);
    public static readonly Pt LightningGuide = new(-4.8, 0.4);
    public const double BlastRadius = 2.8;

    public static readonly Pt[] MeteorImpacts =
    {
        new(-4.5, 3.85), new(0.25, 3.85), new(6, 3.85),
        new(-6, 0.25), new(0.25, 0.25), new(6, 0.25),
        new(-6, -3.75), new(0.25, -3.75), new(6, -3.75),
    };

    /// <summary>
    /// Front of the chain when the opening roll-in first ends: one burst of the level scene's
    /// roll-in step for its roll-in time, at most 43 % of the road.
    /// </summary>
    public static double RollInEnd(double length)
    {
        var config = GameConfig.CreateSceneAsset();
        double burst = config.speedUp * 60 * config.speedUpTimeWhenGameStart / 1000.0;
        return Math.Min(0.43 * length, burst);
    }

    public static void Check(PlanRow row, IReadOnlyList<Road> roads, IReadOnlyList<Pt> guns, LayoutCheck check)
    {
        var road = roads[0];
        switch (row.Level)
        {
            case 1:
                FirstShot(road, guns[0], check);
                break;
            case 8:
                Strike(road, guns[0], check);
                break;
            case 15:
                foreach (var p in MeteorImpacts)
                    if (road.DistanceTo(p) > BlastRadius) check.Fail($"meteorite impact {p} is {road.DistanceTo(p):0.00} from the road");
                break;
        }
    }

    // The guided shot hits the first road it meets, which must hold the rolled-in chain.
    private static void FirstShot(Road road, Pt gun, LayoutCheck check)
    {
        double reach = RollInEnd(road.Length);
        var hit = LayoutCheck.FirstHit(road, gun, FirstShotGuide);
        if (hit is null) check.Fail($"the first-shot guide ray from {gun} misses the road");
        else if (hit > reach) check.Fail($"the first-shot guide ray meets the road {hit:0.00} after the start, beyond the rolled-in chain ({reach:0.00})");
    }

    // The lightning strike covers a band along the aim, so it only has to cross the rolled-in chain somewhere.
    private static void Strike(Road road, Pt gun, LayoutCheck check)
    {
        double reach = RollInEnd(road.Length);
        var hits = LayoutCheck.Hits(road, gun, LightningGuide);
        if (!hits.Any(h => h!.Value.Arc <= reach))
            check.Fail($"the lightning strike towards {LightningGuide} crosses no part of the rolled-in chain (first {reach:0.00} units)");
    }
}
