namespace Beadline.Engine.UI;

/// <summary>Receives a call when the pointer moves onto the object or one of its children.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
