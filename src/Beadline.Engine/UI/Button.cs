namespace Beadline.Engine.UI;

/// <summary>
/// A widget that runs <see cref="onClick"/> when clicked: pressed and released over it without
/// dragging, while interactable. Every click of any button first raises <see cref="AnyClicked"/>
/// (the game plays its common click sound there).
/// </summary>
public class Button : Selectable, IPointerClickHandler
{
    /// <summary>Raised for every click of every button, before the button's own listeners. Cleared by a fresh engine context.</summary>
    public static event Action<Button>? AnyClicked;

    public UIEvent onClick { get; private set; } = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != 0 || !IsInteractable()) return;
        Press();
    }

    /// <summary>Clicks the button from code (as the pointer would), if it is interactable.</summary>
    public void Click()
    {
        if (IsInteractable()) Press();
    }

    private void Press()
    {
        AnyClicked?.Invoke(this);
        onClick.Invoke();
    }

    protected internal override void OnCloned(Component original) => onClick = new UIEvent();

    internal static void ClearAnyClicked() => AnyClicked = null;
}
