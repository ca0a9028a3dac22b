using System.Numerics;

namespace Beadline.Engine;

/// <summary>
/// The inverse of a transform's world matrix, kept until the world matrix is next worked out.
/// Only transforms that are inverted (parents whose children are placed by world position) get one.
/// </summary>
internal sealed class WorldInverse
{
    public Matrix4x4 Matrix;
    public bool Current;
}
