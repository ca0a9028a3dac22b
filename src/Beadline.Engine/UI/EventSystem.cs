using System.Numerics;
using Beadline.Engine.Services;

namespace Beadline.Engine.UI;

/// <summary>
/// Turns the pointer into UI events, once a frame right after the input snapshot (before any
/// game code runs). It first fits the canvases to the window and brings their layout up to
/// date, then hit-tests the pointer (<see cref="UIRaycaster"/>; a still pointer with no button
/// or wheel in use keeps the last answer while the UI has not changed, or whatever the UI does
/// when no hovering pointer is present): the top-most raycast-target
/// graphic under it takes the events, which go to the nearest object at or above it that has a
/// handler. Per frame: enter/exit (every object from the hit up to the root), press (down; the
/// selection moves to the nearest select handler), drag (begins once the pointer has moved
/// <see cref="pixelDragThreshold"/> pixels; a drag taken by another object than the press cancels
/// the press), release (up, then click when released over the object that took the press and the
/// pointer never moved past the threshold, then end of drag), then the mouse wheel.
/// Registered by the first canvas (or <see cref="Ensure"/>); it stays registered and forgets its
/// state with every fresh engine context.
/// </summary>
public sealed class EventSystem : IFrameSystem
{
    private static EventSystem? instance;

    private readonly PointerEventData data = new();
    private readonly List<GameObject> hovered = new();
    private readonly List<GameObject> newChain = new();
    private Vector2 lastPosition;
    private bool hasLastPosition;
    private bool pressing;
    private bool movedPastThreshold;
    private bool hitTested;
    private int hitTestVersion;

    private EventSystem()
    {
    }

    /// <summary>The event system, once something has registered it.</summary>
    public static EventSystem? current => instance;

    /// <summary>Registers the event system with the frame loop if it is not yet, and returns it.</summary>
    public static EventSystem Ensure()
    {
        if (instance is null)
        {
            instance = new EventSystem();
            EngineLoop.AddSystem(instance);
        }
        return instance;
    }

    /// <summary>True when the pointer was over a UI element at the start of this frame.</summary>
    public static bool IsPointerOverUI() => instance?.hoveredGraphic is not null;

    public FramePhase Phase => FramePhase.Input;

    /// <summary>Pointer travel in screen pixels from the press after which it is a drag and no longer a click.</summary>
    public float pixelDragThreshold { get; set; } = 10f;

    /// <summary>The object with the keyboard focus (an input field being edited), or null.</summary>
    public GameObject? currentSelectedGameObject { get; private set; }

    /// <summary>The top-most raycast-target graphic under the pointer this frame.</summary>
    public Graphic? hoveredGraphic { get; private set; }

    /// <summary>The pointer state handlers see.</summary>
    public PointerEventData pointer => data;

    /// <summary>The top-most raycast-target graphic under a screen point, now.</summary>
    public static Graphic? RaycastTop(Vector2 screenPoint)
    {
        Canvas.UpdateAll();
        return UIRaycaster.Raycast(screenPoint);
    }

    /// <summary>Moves the focus: the old object gets its deselect call, the new one its select call.</summary>
    public void SetSelectedGameObject(GameObject? go)
    {
        if (ReferenceEquals(go, currentSelectedGameObject)) return;
        var old = currentSelectedGameObject;
        currentSelectedGameObject = go;
        if (old is not null) ExecuteEvents.Execute(old, data, ExecuteEvents.Deselect);
        if (go is not null) ExecuteEvents.Execute(go, data, ExecuteEvents.Select);
    }

    public void Tick()
    {
        Canvas.UpdateAll();
        var mouse = Input.mousePosition;
        var position = new Vector2(mouse.X, mouse.Y);
        bool pointerStill = hasLastPosition && position == lastPosition;
        data.delta = hasLastPosition ? position - lastPosition : Vector2.Zero;
        data.position = position;
        data.scrollDelta = Input.mouseScrollDelta;
        data.button = 0;
        lastPosition = position;
        hasLastPosition = true;

        if (!pointerStill || NeedsHitTest())
        {
            hoveredGraphic = UIRaycaster.Raycast(position);
            hitTestVersion = UIChanges.version;
            hitTested = true;
        }
        var hit = hoveredGraphic?.gameObject;
        data.pointerCurrentRaycast = hit;
        if (currentSelectedGameObject is { } sel && sel.IsDestroyed()) currentSelectedGameObject = null;

        UpdateHover(hit);
        if (Input.GetMouseButtonDown(0)) Press(hit);
        if (pressing) Drag();
        if (pressing && !Input.GetMouseButton(0)) Release(hit);
        if (data.scrollDelta != 0f) ExecuteEvents.ExecuteHierarchy(hit, data, ExecuteEvents.Scroll);
    }

    /// <summary>
    /// Whether the pointer, though it has not moved, must be hit-tested again: a button is down,
    /// held or released, the wheel turned, a press is going on, or what it was over is gone. A
    /// hovering pointer (<see cref="Input.pointerPresent"/>) is tested again too while something
    /// is under it (it may have moved away) or the UI changed since the last test; a pointer that
    /// only presses is not, so a UI that changes every frame costs nothing between its presses.
    /// Otherwise the last test's answer still holds.
    /// </summary>
    private bool NeedsHitTest() =>
        !hitTested || pressing || (hoveredGraphic is { } g && g.IsDestroyed())
        || Input.GetMouseButton(0) || Input.GetMouseButtonDown(0) || Input.GetMouseButtonUp(0) || data.scrollDelta != 0f
        || (Input.pointerPresent && (hitTestVersion != UIChanges.version || hoveredGraphic is not null));

    public void Reset()
    {
        data.ClearPress();
        data.pointerEnter = null;
        data.pointerCurrentRaycast = null;
        hovered.Clear();
        newChain.Clear();
        hoveredGraphic = null;
        currentSelectedGameObject = null;
        pressing = false;
        hasLastPosition = false;
        hitTested = false;
        movedPastThreshold = false;
        pixelDragThreshold = 10f;
        Button.ClearAnyClicked();
        Canvas.ResetAll();
        UIRaycaster.Reset();
    }

    /// <summary>Exit for objects the pointer left, enter for objects it moved onto (deepest first).</summary>
    private void UpdateHover(GameObject? hit)
    {
        if (ReferenceEquals(hit, data.pointerEnter) && (hit is null || !hit.IsDestroyed())) return;
        newChain.Clear();
        for (var t = hit?.transform; t is not null; t = t.parent) newChain.Add(t.gameObject);
        for (int i = 0; i < hovered.Count; i++)
        {
            var old = hovered[i];
            if (!newChain.Contains(old)) ExecuteEvents.Execute(old, data, ExecuteEvents.PointerExit);
        }
        data.pointerEnter = hit;
        for (int i = 0; i < newChain.Count; i++)
        {
            var now = newChain[i];
            if (!hovered.Contains(now)) ExecuteEvents.Execute(now, data, ExecuteEvents.PointerEnter);
        }
        hovered.Clear();
        hovered.AddRange(newChain);
    }

    private void Press(GameObject? hit)
    {
        pressing = true;
        movedPastThreshold = false;
        data.pressPosition = data.position;
        data.eligibleForClick = true;
        data.dragging = false;
        data.rawPointerPress = hit;

        var select = ExecuteEvents.GetEventHandler<ISelectHandler>(hit);
        if (!ReferenceEquals(select, currentSelectedGameObject)) SetSelectedGameObject(select);

        var down = ExecuteEvents.ExecuteHierarchy(hit, data, ExecuteEvents.PointerDown);
        data.pointerPress = down ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit);
        data.pointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(hit);
    }

    private void Drag()
    {
        if (!movedPastThreshold && Vector2.DistanceSquared(data.position, data.pressPosition) >= pixelDragThreshold * pixelDragThreshold)
        {
            movedPastThreshold = true;
            data.eligibleForClick = false;
        }
        var dragTarget = data.pointerDrag;
        if (dragTarget is null || dragTarget.IsDestroyed()) return;
        if (!data.dragging && movedPastThreshold)
        {
            ExecuteEvents.Execute(dragTarget, data, ExecuteEvents.BeginDrag);
            data.dragging = true;
            if (data.pointerPress is { } press && !ReferenceEquals(press, dragTarget))
            {
                // The drag belongs to another object (a scroll view under a button): the press is off.
                ExecuteEvents.Execute(press, data, ExecuteEvents.PointerUp);
                data.pointerPress = null;
                data.rawPointerPress = null;
            }
        }
        if (data.dragging && data.delta != Vector2.Zero) ExecuteEvents.Execute(dragTarget, data, ExecuteEvents.Drag);
    }

    private void Release(GameObject? hit)
    {
        var press = data.pointerPress;
        if (press is not null) ExecuteEvents.Execute(press, data, ExecuteEvents.PointerUp);
        var clickTarget = ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit);
        if (press is not null && data.eligibleForClick && ReferenceEquals(press, clickTarget))
            ExecuteEvents.Execute(press, data, ExecuteEvents.PointerClick);
        if (data.dragging && data.pointerDrag is { } drag) ExecuteEvents.Execute(drag, data, ExecuteEvents.EndDrag);
        data.ClearPress();
        pressing = false;
    }
}
