namespace Beadline.Engine.Services;

/// <summary>A clock that only moves when told to; tests and the simulator use it.</summary>
public sealed class FakeClock : IClock
{
    public FakeClock(DateTime start) => Now = start;

    public DateTime Now { get; set; }

    public void Advance(TimeSpan span) => Now += span;
}
