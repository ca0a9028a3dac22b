using System.Globalization;

namespace Beadline.Sim.Generate;

/// <summary>
/// The planned placement of one special-ball kind on every path: fixed positions per path, the
/// random count per path and cluster chances, and whether it is the collect target.
/// </summary>
public sealed class Placement
{
    public required string Field { get; init; }

    /// <summary>Fixed positions per path (1-based into the generated normal balls).</summary>
    public List<int>[] Fixed { get; init; } = Array.Empty<List<int>>();

    public int RandomCount { get; init; }

    public string? ClusterChances { get; init; }

    public bool IsTarget { get; init; }

    public int FixedTotal => Fixed.Sum(f => f.Count);

    /// <summary>The "ballPositions" text: "/" between positions, "|" between paths.</summary>
    public string? PositionsText => FixedTotal == 0 ? null
        : string.Join("|", Fixed.Select(f => string.Join("/", f.Select(p => p.ToString(CultureInfo.InvariantCulture)))));

    /// <summary>The "randomRPs" text with one group per path.</summary>
    public string? ChancesText(int paths) => ClusterChances is null ? null : string.Join("|", Enumerable.Repeat(ClusterChances, paths));

    /// <summary>Score counted into the special-ball total per placed position.</summary>
    public static int ScoreValue(string field) => field switch
    {
        "ballStone" => 100,
        "ballFireworm" or "ballCage" => 0,
        _ => 20,
    };

    /// <summary>Record field of a plan kind.</summary>
    public static string FieldOf(string kind) => kind switch
    {
        "ice" => "ballIce",
        "vine" => "ballVine",
        "cover" => "ballCover",
        "fireworm" => "ballFireworm",
        "random" => "ballRandom",
        "thunder" => "ballThunder",
        "lava" => "ballLava",
        "stone" => "ballStone",
        "dragonfly" => "ballDragonfly",
        "key" => "ballKey",
        "cage" => "ballCage",
        _ => throw new FormatException("unknown special kind " + kind),
    };

    /// <summary>Evenly spread positions: round(ballNum·(k+1)/(n+1)), kept within min … max.</summary>
    public static List<int> Spread(int ballNum, int n, int min, int max) =>
        Enumerable.Range(0, n).Select(k => Math.Clamp((int)Math.Round((double)ballNum * (k + 1) / (n + 1)), min, max)).ToList();

    /// <summary>Key and cage positions of <paramref name="pairs"/> pairs: cage first on even pairs, key first on odd ones, 3 apart.</summary>
    public static (List<int> Keys, List<int> Cages) KeyCagePairs(int ballNum, int pairs)
    {
        var keys = new List<int>();
        var cages = new List<int>();
        for (int k = 0; k < pairs; k++)
        {
            int p = Math.Clamp((int)Math.Round((double)ballNum * (k + 1) / (pairs + 1)) - 2, 1, ballNum - 7);
            if (k % 2 == 0) { cages.Add(p); keys.Add(p + 3); }
            else { keys.Add(p); cages.Add(p + 3); }
        }
        return (keys, cages);
    }

    /// <summary>Dragonfly target positions: round(6 + (ballNum − 12)·k/(placed − 1)).</summary>
    public static List<int> DragonflyTargets(int ballNum, int placed) =>
        Enumerable.Range(0, placed).Select(k => (int)Math.Round(6 + (double)(ballNum - 12) * k / (placed - 1))).ToList();
}
