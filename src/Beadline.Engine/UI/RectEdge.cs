namespace Beadline.Engine.UI;

/// <summary>An edge of a parent rect, for <see cref="RectTransform.SetInsetAndSizeFromParentEdge"/>.</summary>
public enum RectEdge
{
    Left = 0,
    Right = 1,
    Top = 2,
    Bottom = 3,
}
