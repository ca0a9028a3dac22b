/*
 * Stores a corner and a size, and derives the edges, centre and hit test from them on each call.
 */
using System.Numerics;

namespace Beadline.Engine;

/// <summary>A float rectangle: x, y is the lower-left corner.</summary>
public readonly record struct RectF(float x, float y, float width, float height)
{
    public float xMin => x;
    public float yMin => y;
    public float xMax => x + width;
    public float yMax => y + height;
    public Vector2 Size => new(width, height);
    public Vector2 center => new(x + width / 2f, y + height / 2f);

    /// <summary>
    /// Points on all four edges count as inside.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= x && p.X <= xMax && p.Y >= y && p.Y <= yMax;
}
