namespace Beadline.Sim.Generate;

/// <summary>
/// The eased levers of one level: its same-colour chances, and at most how many iced balls per
/// path (null keeps the plan's).
/// </summary>
public sealed record PlanEase(int[]? SameColorPRs, int? IceCount = null);
