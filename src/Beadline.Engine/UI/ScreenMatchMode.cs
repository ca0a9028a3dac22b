namespace Beadline.Engine.UI;

/// <summary>How a screen-space canvas scales its reference resolution to the window.</summary>
public enum ScreenMatchMode
{
    /// <summary>Scale so the reference rect fits inside the window (the canvas is at least the reference size).</summary>
    Shrink = 0,

    /// <summary>Blend between matching the width and matching the height by <see cref="Canvas.matchWidthOrHeight"/>.</summary>
    MatchWidthOrHeight = 1,

    /// <summary>Scale so the reference rect covers the window (the canvas is at most the reference size).</summary>
    Expand = 2,
}
