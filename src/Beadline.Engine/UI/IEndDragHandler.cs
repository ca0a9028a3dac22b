namespace Beadline.Engine.UI;

/// <summary>Receives a call when the button is released after a drag.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
