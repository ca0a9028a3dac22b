namespace Beadline.Core;

/// <summary>
/// A typed handler over the event bus for one event id: the handler receives the payload as
/// <typeparamref name="T"/> (a <c>Ball</c>, an <c>int</c>) instead of an object, and a send whose
/// payload is not a <typeparamref name="T"/> passes it by. The bus handler is built once, so the
/// registration and the unregistration use the same handler, as the bus matches them; order and
/// dispatch are the bus's own.
/// </summary>
public sealed class EventListener<T>
{
    private readonly Action<T> handler;
    private readonly onEventFunc func;

    public EventListener(GameEventType nEvent, Action<T> handler)
    {
        Event = nEvent;
        this.handler = handler;
        func = Receive;
    }

    /// <summary>The event id listened to.</summary>
    public GameEventType Event { get; }

    /// <summary>Appends this handler to the bus's permanent list for <see cref="Event"/>.</summary>
    public void Register(int groupId = 0) => EventCenter.get_instance().register(Event, func, groupId);

    /// <summary>Removes the last registration of this handler; none registered changes nothing.</summary>
    public void Unregister(int groupId = 0) => EventCenter.get_instance().unregEvent(Event, func, groupId);

    private void Receive(int nEvent, object? param)
    {
        if (param is T value) handler(value);
    }
}
