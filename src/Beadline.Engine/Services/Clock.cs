namespace Beadline.Engine.Services;

/// <summary>
/// Wall-clock facade for lives, calendars, the wheel and other meta-game timers.
/// The host installs <see cref="SystemClock"/>; tests install a <see cref="FakeClock"/>.
/// </summary>
public static class Clock
{
    /// <summary>The default fake start used by a fresh engine context.</summary>
    public static readonly DateTime DefaultFakeStart = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Local);

    public static IClock Source { get; private set; } = new FakeClock(DefaultFakeStart);

    public static DateTime Now => Source.Now;

    public static void Use(IClock clock) => Source = clock;
}
