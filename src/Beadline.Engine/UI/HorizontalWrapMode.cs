namespace Beadline.Engine.UI;

/// <summary>What a <see cref="Text"/> does with lines wider than its rect.</summary>
public enum HorizontalWrapMode
{
    /// <summary>Break lines at the rect's width.</summary>
    Wrap = 0,

    /// <summary>Let lines run past the rect's edges.</summary>
    Overflow = 1,
}
