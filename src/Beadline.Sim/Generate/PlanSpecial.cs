namespace Beadline.Sim.Generate;

/// <summary>
/// One special-ball kind of a plan row, per path: "ice 7 r 50/20" (random, with cluster chances),
/// "stone 2 f" (fixed positions), "key+cage 2 f pairs", "dragonfly 2 r bonus".
/// </summary>
public sealed record PlanSpecial(string Kind, int Count, bool Fixed, string? ClusterChances)
{
    public static PlanSpecial Parse(string text)
    {
        var words = text.Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length < 3) throw new FormatException("special \"" + text + "\" has no count and placement");
        int count = int.Parse(words[1], System.Globalization.CultureInfo.InvariantCulture);
        bool isFixed = words[2] switch
        {
            "f" => true,
            "r" => false,
            _ => throw new FormatException("special \"" + text + "\" is neither fixed nor random"),
        };
        string? chances = words.Length > 3 && words[3] is not ("pairs" or "bonus") ? words[3] : null;
        return new PlanSpecial(words[0], count, isFixed, chances);
    }
}
