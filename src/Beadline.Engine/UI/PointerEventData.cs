using System.Numerics;

namespace Beadline.Engine.UI;

/// <summary>The pointer as the event system sees it, passed to every pointer handler. Positions are screen pixels.</summary>
public sealed class PointerEventData
{
    /// <summary>Pointer position this frame.</summary>
    public Vector2 position { get; internal set; }

    /// <summary>Movement since the last frame.</summary>
    public Vector2 delta { get; internal set; }

    /// <summary>Where the button went down.</summary>
    public Vector2 pressPosition { get; internal set; }

    /// <summary>Mouse-wheel notches this frame (positive away from the user).</summary>
    public float scrollDelta { get; internal set; }

    /// <summary>The button of the press (0 = primary).</summary>
    public int button { get; internal set; }

    /// <summary>The top-most UI object under the pointer this frame.</summary>
    public GameObject? pointerCurrentRaycast { get; internal set; }

    /// <summary>The object the pointer is over, as last told by enter and exit.</summary>
    public GameObject? pointerEnter { get; internal set; }

    /// <summary>The object that took the press (its down or click handler).</summary>
    public GameObject? pointerPress { get; internal set; }

    /// <summary>The object hit when the button went down.</summary>
    public GameObject? rawPointerPress { get; internal set; }

    /// <summary>The object that takes a drag of this press.</summary>
    public GameObject? pointerDrag { get; internal set; }

    public bool dragging { get; internal set; }

    /// <summary>Still a click if the button is released now over the press object.</summary>
    public bool eligibleForClick { get; internal set; }

    internal void ClearPress()
    {
        pointerPress = null;
        rawPointerPress = null;
        pointerDrag = null;
        dragging = false;
        eligibleForClick = false;
    }
}
