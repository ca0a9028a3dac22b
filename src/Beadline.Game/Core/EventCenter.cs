namespace Beadline.Core;

/// <summary>
/// The process-wide event bus. Senders name an event id and an optional payload; the handlers
/// registered for that id in the group are called at once, in registration order, on the
/// caller's thread. The game uses group 0 throughout; other groups exist so a set of
/// registrations can be dropped at once. Any use of a group id creates that group.
/// </summary>
public class EventCenter : Singleton<EventCenter>
{
    private readonly Dictionary<int, EventGroup> _groupList = new();

    private EventCenter()
    {
    }

    /// <summary>The group stored under <paramref name="nGroup"/>, created empty when missing.</summary>
    public EventGroup getGroupDict(int nGroup = 0)
    {
        if (!_groupList.TryGetValue(nGroup, out var group))
        {
            group = new EventGroup();
            _groupList[nGroup] = group;
        }
        return group;
    }

    public void register(int nEvent, onEventFunc func, int groupId = 0) => getGroupDict(groupId).register(nEvent, func);

    public void register(GameEventType nEvent, onEventFunc func, int groupId = 0) => register((int)nEvent, func, groupId);

    /// <summary>Registers a handler that the next send of <paramref name="nEvent"/> calls once.</summary>
    public void registerEx(int nEvent, onEventFunc func, int groupId = 0) => getGroupDict(groupId).registerEx(nEvent, func);

    public void registerEx(GameEventType nEvent, onEventFunc func, int groupId = 0) => registerEx((int)nEvent, func, groupId);

    /// <summary>Removes the last registration of <paramref name="func"/>; one-shot handlers stay.</summary>
    public void unregEvent(int nEvent, onEventFunc func, int groupId = 0) => getGroupDict(groupId).unRegister(nEvent, func);

    public void unregEvent(GameEventType nEvent, onEventFunc func, int groupId = 0) => unregEvent((int)nEvent, func, groupId);

    /// <summary>Calls the handlers of <paramref name="nEvent"/> synchronously; failures reach the caller.</summary>
    public void sendEvent(int nEvent, object? param = null, int groupId = 0) => getGroupDict(groupId).sendEvent(nEvent, param);

    public void sendEvent(GameEventType nEvent, object? param = null, int groupId = 0) => sendEvent((int)nEvent, param, groupId);

    /// <summary>Drops every registration of a group and forgets the group.</summary>
    public void releaseGroup(int groupId = 0)
    {
        getGroupDict(groupId).release();
        _groupList.Remove(groupId);
    }

    /// <summary>Forgets every group.</summary>
    public void release() => _groupList.Clear();
}
