namespace Beadline.Engine.Services;

/// <summary>A source of wall-clock local time for the meta game's timers.</summary>
public interface IClock
{
    DateTime Now { get; }
}
