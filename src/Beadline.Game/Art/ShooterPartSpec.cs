using System.Numerics;
using SkiaSharp;

namespace Beadline.Art;

/// <summary>
/// One drawn piece of a shooter skin. Everything is in skin units (world units, y up, the skin's
/// centre at the origin, facing +y): the piece is drawn by <see cref="Draw"/> in those units and
/// cut out to the box (<see cref="Left"/>, <see cref="Bottom"/>) – (<see cref="Right"/>,
/// <see cref="Top"/>); <see cref="Pivot"/> is the joint it turns and scales about, and becomes its
/// place in the skin.
/// </summary>
internal sealed record ShooterPartSpec(string Path, float Left, float Bottom, float Right, float Top, Vector2 Pivot, int Order, Action<SKCanvas> Draw);
