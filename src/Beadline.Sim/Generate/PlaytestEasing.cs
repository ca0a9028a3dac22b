namespace Beadline.Sim.Generate;

/// <summary>
/// Levels the simulator's bot won too seldom with the plan's values (under half of 20 seeds, or
/// barely more), each eased on the gentlest levers that brought it to about three wins in four:
/// longer same-colour runs first, then fewer iced balls. Colours, ball counts, goals and obstacle
/// kinds stay as planned, so an eased level stays harder than its easy neighbours. Rerun
/// <c>validate --seeds 20</c> on these levels after a change to play or to the bot.
/// </summary>
public static class PlaytestEasing
{
    private static readonly Dictionary<int, PlanEase> ByLevel = new()
    {
        [151] = new(new[] { 70, 30 }),
        [159] = new(new[] { 45, 20 }, IceCount: 11),
        [161] = new(new[] { 70, 30 }),
        [171] = new(new[] { 65, 25 }),
        [179] = new(new[] { 60, 30 }, IceCount: 9),
        [184] = new(new[] { 65, 25 }),
        [191] = new(new[] { 65, 25 }),
        [195] = new(new[] { 70, 30 }),
        [197] = new(new[] { 50, 25 }),
    };

    /// <summary>The levels that are eased.</summary>
    public static IEnumerable<int> Levels => ByLevel.Keys.Order();

    /// <summary>The row as generated: the plan's row with its level's easing, if it has one.</summary>
    public static PlanRow Apply(PlanRow row)
    {
        if (!ByLevel.TryGetValue(row.Level, out var ease)) return row;
        var specials = row.Specials.Select(s => s.Kind == "ice" && ease.IceCount is int ice
            ? s with { Count = Math.Min(s.Count, ice) }
            : s).ToList();
        return row.Eased(ease.SameColorPRs ?? row.SameColorPRs, specials);
    }
}
