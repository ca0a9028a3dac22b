namespace Beadline.Engine.Routines;

/// <summary>Waits a span of scaled game time. Overshoot carries into the next wait of the same routine.</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => this.seconds = seconds;

    public float seconds { get; }
}
