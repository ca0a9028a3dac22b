namespace Beadline.Engine.Rendering;

/// <summary>Anything whose opacity a fade tween can drive (sprite, image, text, canvas group, animation).</summary>
public interface IAlphaTarget
{
    float alpha { get; set; }
}
