namespace Beadline.Engine.UI;

/// <summary>Clips everything below this object to its rect (drawing and pointer events); it needs no graphic.</summary>
public sealed class RectMask2D : Behaviour
{
}
