using Beadline.Engine.Rendering;

namespace Beadline.Engine.UI;

/// <summary>
/// Base of the widgets the pointer works (buttons, toggles, sliders, input fields). Tracks whether
/// the pointer is over it and pressing it, and shows that state: the <see cref="targetGraphic"/>
/// is tinted by the state colours and the widget is drawn at <see cref="pressedScale"/> while
/// pressed (about its pivot; the transform itself is not changed). A widget is interactable when
/// <see cref="interactable"/> is set and no canvas group above forbids it; a widget that is not
/// interactable still takes the pointer (it blocks what is behind it) but does nothing.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool interactableValue = true;

    /// <summary>Whether the widget responds to the pointer.</summary>
    public bool interactable
    {
        get => interactableValue;
        set
        {
            interactableValue = value;
            UpdateVisual();
        }
    }

    /// <summary>The graphic tinted by the state (the object's own graphic when not set).</summary>
    public Graphic? targetGraphic { get; set; }

    public SelectableTransition transition { get; set; } = SelectableTransition.ScaleAndTint;

    public Color normalColor { get; set; } = Color.white;

    public Color highlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f, 1f);

    public Color pressedColor { get; set; } = new(0.78f, 0.78f, 0.78f, 1f);

    public Color disabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Drawn scale while pressed.</summary>
    public float pressedScale { get; set; } = 0.92f;

    /// <summary>The pointer is over the widget (or one of its children).</summary>
    public bool isPointerInside { get; private set; }

    /// <summary>The pointer went down on the widget and has not been released.</summary>
    public bool isPointerDown { get; private set; }

    /// <summary>Interactable and active, and not forbidden by a canvas group.</summary>
    public bool IsInteractable() => interactableValue && isActiveAndEnabled && CanvasGroup.AllowsInteraction(gameObject);

    /// <summary>Held down with the pointer still over it, and interactable.</summary>
    public bool IsPressed() => isPointerDown && isPointerInside && IsInteractable();

    /// <summary>The scale the renderer draws the widget at this frame.</summary>
    internal float visualScale =>
        transition is SelectableTransition.Scale or SelectableTransition.ScaleAndTint && IsPressed() ? pressedScale : 1f;

    protected internal override void Awake() => targetGraphic ??= GetComponent<Graphic>();

    protected internal override void OnEnable() => UpdateVisual();

    protected internal override void OnDisable()
    {
        isPointerDown = false;
        isPointerInside = false;
        if (targetGraphic is { } g && !g.IsDestroyed()) g.stateTint = Color.white;
    }

    /// <summary>Refreshes the look every frame, so changes of canvas groups show.</summary>
    protected internal override void LateUpdate() => UpdateVisual();

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.button != 0 || !IsInteractable()) return;
        isPointerDown = true;
        UpdateVisual();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.button != 0) return;
        isPointerDown = false;
        UpdateVisual();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        isPointerInside = true;
        UpdateVisual();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        isPointerInside = false;
        UpdateVisual();
    }

    /// <summary>Applies the tint of the current state to the target graphic.</summary>
    protected void UpdateVisual()
    {
        if (targetGraphic is not { } g || g.IsDestroyed()) return;
        if (transition is not (SelectableTransition.ColorTint or SelectableTransition.ScaleAndTint))
        {
            g.stateTint = Color.white;
            return;
        }
        if (!IsInteractable()) g.stateTint = disabledColor;
        else if (IsPressed()) g.stateTint = pressedColor;
        else if (isPointerInside) g.stateTint = highlightedColor;
        else g.stateTint = normalColor;
    }
}
