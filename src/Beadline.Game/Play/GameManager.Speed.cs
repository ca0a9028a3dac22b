namespace Beadline.Play;

// The danger-zone rule's entry point and its numbers; the rule itself is the run's DangerZoneRule.
public sealed partial class GameManager
{
    /// <summary>Path points before its end from which a chain's head is in danger.</summary>
    public const int DangerZone = 8000;

    /// <summary>Chain speed of play, and on levels up to <see cref="SlowLevels"/> while a head is in danger.</summary>
    public const int NormalSpeed = 25, DangerSpeed = 8;

    public const int SlowLevels = 10;

    /// <summary>
    /// Looks for the first chain (in path order) whose head is within <see cref="DangerZone"/> of
    /// its end: then a booster tutorial (on its levels) or the booster hint shows, and levels up to
    /// 10 slow to <see cref="DangerSpeed"/>; without one the speed is <see cref="NormalSpeed"/>
    /// and the hint may go.
    /// </summary>
    public void CheckMovingSpeed() => DangerZoneRule.Apply(this);
}
