namespace Beadline.Engine.UI;

/// <summary>Where a canvas is drawn.</summary>
public enum RenderMode
{
    /// <summary>Over everything, in screen pixels; the host draws it after the world.</summary>
    ScreenSpaceOverlay = 0,

    /// <summary>
    /// Filling the screen like an overlay, but placed in the world in front of the main camera, so
    /// UI positions are world units; drawn in the world list by its sorting layer and order.
    /// </summary>
    ScreenSpaceCamera = 1,

    /// <summary>A rectangle placed freely in the world (score pop-ups); drawn in the world list.</summary>
    WorldSpace = 2,
}
