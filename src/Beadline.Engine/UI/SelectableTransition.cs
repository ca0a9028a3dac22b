namespace Beadline.Engine.UI;

/// <summary>How a widget shows that it is hovered, pressed or disabled.</summary>
public enum SelectableTransition
{
    None = 0,

    /// <summary>The target graphic is tinted by the state colours.</summary>
    ColorTint = 1,

    /// <summary>The widget is drawn smaller while pressed.</summary>
    Scale = 2,

    /// <summary>Both tint and scale.</summary>
    ScaleAndTint = 3,
}
