namespace Beadline.Engine.UI;

/// <summary>
/// Clips everything below this object to its rect, for drawing and for pointer events. The
/// object's own graphic is drawn when <see cref="showMaskGraphic"/> is set. The clip is the
/// rect's bounding box on screen (a rectangle, whatever the graphic's shape).
/// </summary>
public sealed class Mask : Behaviour
{
    public bool showMaskGraphic { get; set; } = true;
}
