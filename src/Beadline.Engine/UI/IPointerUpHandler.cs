namespace Beadline.Engine.UI;

/// <summary>Receives a call when the button pressed over the object is released (wherever the pointer is).</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
