namespace Beadline.Engine.UI;

/// <summary>Receives a call when the primary button is pressed over the object.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
