using System.Numerics;

namespace Beadline.Paths;

/// <summary>Two crossing segments of a path's control polygon: p0–p1 is met first along the path, p2–p3 later.</summary>
public sealed class CrossLine
{
    public Vector3 p0;
    public Vector3 p1;
    public Vector3 p2;
    public Vector3 p3;

    public CrossLine(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        this.p0 = p0;
        this.p1 = p1;
        this.p2 = p2;
        this.p3 = p3;
    }
}
