namespace Beadline.Core;

/// <summary>
/// A handler over the event bus for one event id whose payload does not matter (a level loaded,
/// a win, a new day): the handler takes no argument. Like <see cref="EventListener{T}"/>, the bus
/// handler is built once, so the registration and the unregistration match; order and dispatch
/// are the bus's own.
/// </summary>
public sealed class EventSignal
{
    private readonly onEventFunc func;

    public EventSignal(GameEventType nEvent, Action handler)
    {
        Event = nEvent;
        func = (_, _) => handler();
    }

    /// <summary>The event id listened to.</summary>
    public GameEventType Event { get; }

    /// <summary>Appends this handler to the bus's permanent list for <see cref="Event"/>.</summary>
    public void Register(int groupId = 0) => EventCenter.get_instance().register(Event, func, groupId);

    /// <summary>Removes the last registration of this handler; none registered changes nothing.</summary>
    public void Unregister(int groupId = 0) => EventCenter.get_instance().unregEvent(Event, func, groupId);
}
