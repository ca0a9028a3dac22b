namespace Beadline.Core;

/// <summary>
/// One numbered set of event registrations. A handler list is stored as a multicast
/// <see cref="onEventFunc"/>: it is immutable, so a dispatch that reads it calls exactly the
/// handlers present at that moment while registrations made meanwhile build a new list.
/// Delegate removal takes the last occurrence of a handler (or of a run of handlers), which is
/// the removal rule the bus needs; an empty list becomes null and its entry is dropped.
/// </summary>
public class EventGroup
{
    private readonly Dictionary<int, onEventFunc> _funcList = new();
    private readonly Dictionary<int, onEventFunc> _funcListEx = new();

    /// <summary>The permanent handlers of <paramref name="nEvent"/>, or null.</summary>
    public onEventFunc? getEventFunc(int nEvent) => _funcList.GetValueOrDefault(nEvent);

    /// <summary>The one-shot handlers of <paramref name="nEvent"/>, or null.</summary>
    public onEventFunc? getEventFuncEx(int nEvent) => _funcListEx.GetValueOrDefault(nEvent);

    /// <summary>Appends a permanent handler; duplicates are kept and called once each.</summary>
    public void register(int nEvent, onEventFunc func) => Append(_funcList, nEvent, func);

    /// <summary>Appends a handler that the next dispatch of <paramref name="nEvent"/> calls once.</summary>
    public void registerEx(int nEvent, onEventFunc func) => Append(_funcListEx, nEvent, func);

    /// <summary>Removes the last occurrence of a permanent handler; one-shot handlers stay.</summary>
    public void unRegister(int nEvent, onEventFunc func)
    {
        if (_funcList.TryGetValue(nEvent, out var list)) Store(_funcList, nEvent, (onEventFunc?)Delegate.Remove(list, func));
    }

    /// <summary>Drops every registration of this group.</summary>
    public void release()
    {
        _funcList.Clear();
        _funcListEx.Clear();
    }

    /// <summary>
    /// Calls the permanent handlers of <paramref name="nEvent"/>, then its one-shot handlers, and
    /// then takes exactly that run of one-shot handlers out of the current list. Nothing is caught:
    /// a failing handler stops the dispatch and, in the one-shot phase, the run is left in place.
    /// </summary>
    public void sendEvent(int nEvent, object? param)
    {
        getEventFunc(nEvent)?.Invoke(nEvent, param);

        var once = getEventFuncEx(nEvent);
        if (once is null) return;
        once(nEvent, param);
        if (_funcListEx.TryGetValue(nEvent, out var current)) Store(_funcListEx, nEvent, (onEventFunc?)Delegate.Remove(current, once));
    }

    private static void Append(Dictionary<int, onEventFunc> map, int nEvent, onEventFunc func) =>
        map[nEvent] = map.TryGetValue(nEvent, out var list) ? (onEventFunc)Delegate.Combine(list, func) : func;

    private static void Store(Dictionary<int, onEventFunc> map, int nEvent, onEventFunc? list)
    {
        if (list is null) map.Remove(nEvent);
        else map[nEvent] = list;
    }
}
