namespace Beadline.Engine.Services;

/// <summary>The device's local clock. The one place the engine reads the real wall time.</summary>
public sealed class SystemClock : IClock
{
#pragma warning disable RS0030 // the real clock is wrapped here on purpose
    public DateTime Now => DateTime.Now;
#pragma warning restore RS0030
}
