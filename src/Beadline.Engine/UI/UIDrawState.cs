using System.Numerics;

namespace Beadline.Engine.UI;

/// <summary>What the walk of a canvas carries down the tree while it emits draw items.</summary>
internal struct UIDrawState
{
    /// <summary>Applied after an object's local-to-world matrix: press scaling, then world → output space.</summary>
    public Matrix4x4 Post;

    /// <summary>Product of the canvas groups above.</summary>
    public float Alpha;

    public bool HasClip;

    /// <summary>Clip rectangle in output space (screen pixels, or world units in the world list).</summary>
    public RectF Clip;

    /// <summary>Output units per canvas unit baked into text sizes (the overlay scale factor; 1 in the world).</summary>
    public float TextScale;

    public int SortingLayer;
    public int SortingOrder;
    public float Z;
}
