using Beadline.Engine.Services;

namespace Beadline.Engine.UI;

/// <summary>
/// Delivers UI events: to every active, enabled component of an object that implements the
/// handler interface, and finds the nearest object up the hierarchy that handles one.
/// A handler that throws is logged; the frame goes on.
/// </summary>
internal static class ExecuteEvents
{
    public static readonly Action<IPointerDownHandler, PointerEventData> PointerDown = static (h, e) => h.OnPointerDown(e);
    public static readonly Action<IPointerUpHandler, PointerEventData> PointerUp = static (h, e) => h.OnPointerUp(e);
    public static readonly Action<IPointerClickHandler, PointerEventData> PointerClick = static (h, e) => h.OnPointerClick(e);
    public static readonly Action<IPointerEnterHandler, PointerEventData> PointerEnter = static (h, e) => h.OnPointerEnter(e);
    public static readonly Action<IPointerExitHandler, PointerEventData> PointerExit = static (h, e) => h.OnPointerExit(e);
    public static readonly Action<IBeginDragHandler, PointerEventData> BeginDrag = static (h, e) => h.OnBeginDrag(e);
    public static readonly Action<IDragHandler, PointerEventData> Drag = static (h, e) => h.OnDrag(e);
    public static readonly Action<IEndDragHandler, PointerEventData> EndDrag = static (h, e) => h.OnEndDrag(e);
    public static readonly Action<IScrollHandler, PointerEventData> Scroll = static (h, e) => h.OnScroll(e);
    public static readonly Action<ISelectHandler, PointerEventData> Select = static (h, _) => h.OnSelect();
    public static readonly Action<IDeselectHandler, PointerEventData> Deselect = static (h, _) => h.OnDeselect();

    /// <summary>Calls <paramref name="call"/> on each handler of <paramref name="target"/>; true if there was one.</summary>
    public static bool Execute<T>(GameObject? target, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        if (target is null || target.IsDestroyed()) return false;
        bool any = false;
        var components = target.components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || !IsLive(components[i])) continue;
            any = true;
            try
            {
                call(handler, data);
            }
            catch (Exception e)
            {
                Log.Error($"UI event handler on '{target.name}' failed: {e}");
            }
            if (target.IsDestroyed()) break;
        }
        return any;
    }

    /// <summary>Sends the event to the nearest handler at or above <paramref name="start"/>; returns the object that took it.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? start, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        var target = GetEventHandler<T>(start);
        if (target is not null) Execute(target, data, call);
        return target;
    }

    /// <summary>The nearest object at or above <paramref name="start"/> with an active handler of type T.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? start) where T : class
    {
        if (start is null || start.IsDestroyed()) return null;
        for (var t = start.transform; t is not null; t = t.parent)
        {
            var components = t.gameObject.components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is T && IsLive(components[i])) return t.gameObject;
        }
        return null;
    }

    private static bool IsLive(Component c) => !c.destroyed && (c is not Behaviour b || b.isActiveAndEnabled);
}
