namespace Beadline.Engine.UI;

/// <summary>Receives a call when the pointer held down on the object has moved beyond the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
