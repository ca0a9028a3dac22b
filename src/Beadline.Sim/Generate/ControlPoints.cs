namespace Beadline.Sim.Generate;

/// <summary>
/// Turns a design curve into a path's control points: 41 points at equal arc length (the game's
/// pre-sampling then returns them unchanged), no interior point turning less than 0.5° (a
/// straight triple breaks the road's quadratic pieces), coordinates rounded to 3 decimals.
/// </summary>
public static class ControlPoints
{
    public const int Count = 41;
    public const double MinTurnDegrees = 0.5;
    public const double Nudge = 0.02;

    public static List<Pt> From(IReadOnlyList<Pt> design)
    {
        var points = Polyline.Resample(design, Count).Select(Round).ToList();
        for (int pass = 0; pass < 400; pass++)
        {
            int worst = -1;
            double worstTurn = MinTurnDegrees;
            for (int i = 1; i < points.Count - 1; i++)
            {
                double turn = Math.Abs(Turn(points, i));
                if (turn < worstTurn)
                {
                    worstTurn = turn;
                    worst = i;
                }
            }
            if (worst < 0) break;
            // Push the point away from the line through its neighbours, on the side it already bends to.
            var chord = (points[worst + 1] - points[worst - 1]).Normalized;
            double side = Turn(points, worst) < 0 ? 1 : -1;
            points[worst] = Round(points[worst] + chord.Perp * (Nudge * side));
        }
        return points;
    }

    /// <summary>Signed turn at interior point <paramref name="i"/>, in degrees.</summary>
    public static double Turn(IReadOnlyList<Pt> points, int i) =>
        Pt.TurnDegrees(points[i] - points[i - 1], points[i + 1] - points[i]);

    public static Pt Round(Pt p) => new(Math.Round(p.X, 3, MidpointRounding.AwayFromZero), Math.Round(p.Y, 3, MidpointRounding.AwayFromZero));
}
