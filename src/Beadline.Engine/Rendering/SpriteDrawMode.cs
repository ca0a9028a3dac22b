namespace Beadline.Engine.Rendering;

/// <summary>How a sprite renderer fills its quad. World sprites are drawn whole at their own size.</summary>
public enum SpriteDrawMode
{
    Simple = 0,
}
