using System.Numerics;
using Beadline.Engine;

namespace Beadline.Paths;

/// <summary>
/// Kept on each road object: the path's control points and the path's name ("Path " + k). Nothing
/// in a level run reads them; they document which path a road was built from.
/// </summary>
public sealed class RoadPath : Component
{
    /// <summary>The control points the road was built from, first to last.</summary>
    public List<Vector3> nodes = new();

    /// <summary>"Path " + the path's number, set when the level's roads are built.</summary>
    public string pathName = string.Empty;

    public int nodeCount => nodes.Count;
}
