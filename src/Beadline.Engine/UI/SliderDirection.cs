namespace Beadline.Engine.UI;

/// <summary>Which way a <see cref="Slider"/>'s value grows.</summary>
public enum SliderDirection
{
    LeftToRight = 0,
    RightToLeft = 1,
    BottomToTop = 2,
    TopToBottom = 3,
}
