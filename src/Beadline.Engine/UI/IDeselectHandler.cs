namespace Beadline.Engine.UI;

/// <summary>Receives a call when the object stops being the selected object (a press elsewhere).</summary>
public interface IDeselectHandler
{
    void OnDeselect();
}
