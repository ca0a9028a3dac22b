namespace Beadline.Play;

/// <summary>
/// Where a simulated shot ends: nothing (it leaves the screen), a chain ball (path
/// <see cref="Chain"/>, list index <see cref="Ball"/>, the shot sliding in behind it or in front),
/// the boss or the flower, at flight step <see cref="Step"/>. <see cref="SideUnsure"/> is set when
/// the shot meets the ball so nearly head-on that either side could take it. <see cref="Run"/> is
/// the run of the shot's colour it would make.
/// </summary>
public readonly record struct BotTarget(BotTargetKind Kind, int Chain, int Ball, bool Behind, bool SideUnsure, int Run, int Step);
