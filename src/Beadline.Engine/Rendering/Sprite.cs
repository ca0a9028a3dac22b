using System.Numerics;

namespace Beadline.Engine.Rendering;

/// <summary>
/// A rectangle of a texture drawn as a quad in the world or in the UI. <see cref="Pivot"/> is
/// normalised (0,0 = bottom left, 0.5,0.5 = centre); world size = rect size / pixelsPerUnit.
/// <see cref="Border"/> (left, bottom, right, top in pixels) is used by sliced UI images.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture, RectInt rect, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default)
    {
        Name = name;
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
    }

    /// <summary>A sprite covering a whole texture, pivot at the centre.</summary>
    public static Sprite Create(Texture texture, float pixelsPerUnit = 100f, string? name = null, Vector4 border = default) =>
        new(name ?? texture.Name, texture, new RectInt(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), pixelsPerUnit, border);

    public string Name { get; }
    public Texture Texture { get; }

    /// <summary>Pixel rectangle inside the texture; y counts from the top row.</summary>
    public RectInt Rect { get; }

    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }
    public Vector4 Border { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(Rect.width / PixelsPerUnit, Rect.height / PixelsPerUnit);
}
