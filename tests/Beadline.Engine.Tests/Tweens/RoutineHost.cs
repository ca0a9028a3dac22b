namespace Beadline.Engine.Tests.Tweens;

/// <summary>An empty behaviour that owns routines in tests.</summary>
public sealed class RoutineHost : Behaviour
{
}
