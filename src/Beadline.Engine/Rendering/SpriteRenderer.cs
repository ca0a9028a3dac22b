using System.Numerics;

namespace Beadline.Engine.Rendering;

/// <summary>
/// Draws a sprite as a quad at its own world size (pixel size / pixels per unit), placed by the
/// sprite's pivot at the object's origin, tinted by <see cref="color"/>. Flipping mirrors the quad
/// about the pivot.
/// </summary>
public class SpriteRenderer : Renderer, IAlphaTarget, IColorTarget
{
    public Sprite? sprite { get; set; }

    /// <summary>Tint and opacity.</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>The opacity part of <see cref="color"/>.</summary>
    public float alpha
    {
        get => color.a;
        set => color = color.WithAlpha(value);
    }

    public bool flipX { get; set; }

    public bool flipY { get; set; }

    public SpriteDrawMode drawMode { get; set; } = SpriteDrawMode.Simple;

    /// <summary>World size of the drawn quad (zero without a sprite).</summary>
    public Vector2 size => sprite?.WorldSize ?? Vector2.Zero;

    /// <summary>The quad in local space (lower-left corner and size), before flipping.</summary>
    public static RectF QuadOf(Sprite sprite)
    {
        var s = sprite.WorldSize;
        return new RectF(-sprite.Pivot.X * s.X, -sprite.Pivot.Y * s.Y, s.X, s.Y);
    }

    /// <summary>Texture coordinates of a sprite's rectangle (top-left origin, 0..1).</summary>
    public static RectF UvOf(Sprite sprite)
    {
        float w = sprite.Texture.Width, h = sprite.Texture.Height;
        var r = sprite.Rect;
        return new RectF(r.x / w, r.y / h, r.width / w, r.height / h);
    }

    protected internal override void Draw(DrawList list)
    {
        var s = sprite;
        if (s is null) return;
        ref var item = ref AddItem(list, DrawItemKind.Sprite);
        item.Texture = s.Texture;
        item.Local = QuadOf(s);
        item.Uv = UvOf(s);
        item.Color = Tinted(color);
        if (flipX || flipY)
            item.Transform = Matrix4x4.CreateScale(flipX ? -1f : 1f, flipY ? -1f : 1f, 1f) * item.Transform;
    }
}
