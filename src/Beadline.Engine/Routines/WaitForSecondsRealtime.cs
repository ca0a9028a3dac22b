namespace Beadline.Engine.Routines;

/// <summary>Waits a span of unscaled time (ignores the time scale, e.g. while the game is paused).</summary>
public sealed class WaitForSecondsRealtime
{
    public WaitForSecondsRealtime(float seconds) => this.seconds = seconds;

    public float seconds { get; }
}
