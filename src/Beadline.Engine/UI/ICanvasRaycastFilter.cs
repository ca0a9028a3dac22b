using System.Numerics;

namespace Beadline.Engine.UI;

/// <summary>
/// A component that can let pointer events pass through parts of its graphic (a spotlight mask
/// with a hole). Asked for every graphic on its object and below it that the pointer is over.
/// </summary>
public interface ICanvasRaycastFilter
{
    /// <summary>False when the pointer at <paramref name="screenPoint"/> (pixels) should pass through.</summary>
    bool IsRaycastLocationValid(Vector2 screenPoint);
}
