namespace Beadline.Engine.Rendering;

/// <summary>Anything whose colour a colour tween or an animation tint can drive (sprites, images, texts).</summary>
public interface IColorTarget
{
    Color color { get; set; }
}
