namespace Beadline.Engine.UI;

/// <summary>Receives a call when the button is pressed and released over the same object without dragging.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
