namespace Beadline.Core;

/// <summary>
/// An event-bus handler: a bound method told which event id fired, so one method can serve
/// several ids. Two handlers are equal when receiver and method are equal, so a handler built
/// afresh for unregistration matches the one that was registered.
/// </summary>
public delegate void onEventFunc(int nEvent, object? param);
