using System.Numerics;

namespace Beadline.Engine.Rendering;

/// <summary>
/// One thing for the host to draw. World items are in world units (the host applies the camera);
/// UI items are in screen pixels, origin bottom left, y up. Items are drawn in list order.
/// </summary>
public struct DrawItem
{
    public DrawItemKind Kind;
    public BlendMode Blend;

    /// <summary>Local space → world units (world list) or screen pixels (UI list).</summary>
    public Matrix4x4 Transform;

    /// <summary>Tint and opacity, multiplied with the texture (and with vertex colours for meshes).</summary>
    public Color Color;

    public Texture? Texture;

    /// <summary>Sprite: the quad in local space (x, y = lower-left corner).</summary>
    public RectF Local;

    /// <summary>Sprite: texture coordinates, (x, y) = top-left in 0..1, width/height in 0..1.</summary>
    public RectF Uv;

    /// <summary>Mesh: geometry in local space.</summary>
    public Mesh? Mesh;

    /// <summary>Mesh: texture scale and offset applied to the mesh uvs (uv × scale + offset).</summary>
    public Vector2 UvScale;
    public Vector2 UvOffset;

    /// <summary>Text: the string, its size in local units (world) or pixels before <see cref="Transform"/>, font and placement.</summary>
    public string? Text;
    public float FontSize;
    public string? Font;
    public TextAnchor Anchor;

    /// <summary>Text: the rectangle (local space) the text is placed in.</summary>
    public RectF TextRect;

    public Color OutlineColor;
    public float OutlineWidth;
    public bool WrapText;

    /// <summary>Optional clip rectangle in the list's output space (UI masks and scroll views).</summary>
    public bool HasClip;
    public RectF Clip;

    /// <summary>Sort keys used while the list is built.</summary>
    public int SortingLayer;
    public int SortingOrder;
    public float Z;
    public int Sequence;
}
