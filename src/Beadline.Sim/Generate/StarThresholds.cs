using Beadline.Core;

namespace Beadline.Sim.Generate;

/// <summary>
/// Explicit star thresholds with a first value every win reaches: every cleared normal ball pays
/// at least 10 and every stone 100 (ClearBalls); at least the balls up to the limit-th target
/// have spawned (Collect); the boss's death pays 2000 (KillBoss); the goal itself (Time).
/// </summary>
public static class StarThresholds
{
    private static readonly int[] TimeRates = { 12, 13, 14, 15, 16, 17, 18, 18, 19, 20 };

    public static int Floor50(double x) => (int)(Math.Floor(x / 50.0) * 50);

    /// <summary>Colour factor of the computed upper thresholds.</summary>
    public static double ColourFactor(int colorNum) => colorNum switch
    {
        <= 3 => 1.0,
        4 => 0.95,
        5 => 0.90,
        _ => 0.85,
    };

    /// <param name="normalBalls">All normal balls of all chains, fixed-colour ones included.</param>
    /// <param name="placementScore">The special-ball score of every planned position.</param>
    /// <param name="fixedStones">Stones at fixed positions over all chains.</param>
    /// <param name="targetSpawnIndex">1-based spawn index of the limit-th target (Collect).</param>
    /// <param name="targetValue">Score of one target ball (Collect).</param>
    public static int[] Compute(PlanRow row, int normalBalls, int placementScore, int fixedStones, int targetSpawnIndex, int targetValue)
    {
        int s0, s1, s2;
        switch (row.Goal)
        {
            case COMPLETE.ClearBalls:
            {
                double c = 0.65 * (placementScore + 30.0 * normalBalls);
                double k = ColourFactor(row.ColorNum);
                s0 = Floor50(10.0 * normalBalls + 100.0 * fixedStones);
                s1 = Math.Max(s0 + 200, Floor50(1.3 * k * c));
                s2 = Math.Max(s1 + 200, Floor50(1.8 * k * c));
                break;
            }
            case COMPLETE.Collect:
            {
                double raw = 0.8 * (10.0 * targetSpawnIndex + (targetValue - 10.0) * row.Limit);
                s0 = Floor50(raw);
                s1 = Floor50(Math.Max(raw + 100, 1.8 * raw));
                s2 = Floor50(Math.Max(raw + 200, 2.6 * raw));
                break;
            }
            case COMPLETE.Time:
                s0 = Floor50(TimeRates[Math.Clamp(row.Chapter, 1, 10) - 1] * (double)row.Time);
                s1 = Floor50(1.7 * s0);
                s2 = Floor50(2.5 * s0);
                break;
            default:
                s0 = 2000;
                s1 = Floor50(2000 + 120.0 * row.Limit);
                s2 = Floor50(2000 + 240.0 * row.Limit);
                break;
        }
        // Keep the first two star marks of the score bar apart.
        if (s0 < 0.2 * s2) s2 = Math.Max(s1 + 50, Floor50(5.0 * s0));
        return new[] { s0, s1, s2 };
    }
}
