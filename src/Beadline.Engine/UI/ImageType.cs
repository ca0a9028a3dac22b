namespace Beadline.Engine.UI;

/// <summary>How an <see cref="Image"/> draws its sprite.</summary>
public enum ImageType
{
    /// <summary>Stretched over the rect.</summary>
    Simple = 0,

    /// <summary>Nine-slice: the sprite's borders keep their size, the middle stretches.</summary>
    Sliced = 1,

    /// <summary>Only a part is drawn, by <see cref="Image.fillMethod"/> and <see cref="Image.fillAmount"/>.</summary>
    Filled = 2,
}
