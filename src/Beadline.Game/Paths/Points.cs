using System.Numerics;

namespace Beadline.Paths;

/// <summary>
/// A stored curve asset: a chain of cubic Bézier segments. Points 0, 3, 6, … are anchors the
/// curve passes through; the two points between consecutive anchors are that segment's controls.
/// An open chain of n segments has 3n + 1 points; a chain of 3n points closes back on point 0.
/// </summary>
public sealed class Points
{
    public List<Vector3> EvoPoint = new();
}
