namespace Beadline.Engine.UI;

/// <summary>Receives a call when the mouse wheel turns over the object (the amount is in the event's scrollDelta).</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
