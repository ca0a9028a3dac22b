using System.Numerics;

namespace Beadline.Paths;

// Even spacing along a chain of cubic Bézier segments (anchors at every third point), reading
// each input point (x, y, z) as the flat point (x, z). No level run uses these.
public static partial class MathTool
{
    public static List<Vector3> GetSpacedPoints(List<Vector3> cordinatesFromJson, float spacing = PathPointSpacing)
    {
        List<Vector2> flat = SpacedAlongCubics(cordinatesFromJson, spacing);
        var result = new List<Vector3>(flat.Count);
        foreach (Vector2 p in flat) result.Add(new Vector3(p, 0f));
        return result;
    }

    /// <summary>The points of <see cref="GetSpacedPoints"/>, each as [x, y, 0].</summary>
    public static float[][] GetEvenlySpacedPoints(List<Vector3> cordinatesFromJson, float spacing = PathPointSpacing)
    {
        List<Vector2> flat = SpacedAlongCubics(cordinatesFromJson, spacing);
        var result = new float[flat.Count][];
        for (int i = 0; i < flat.Count; i++) result[i] = new[] { flat[i].X, flat[i].Y, 0f };
        return result;
    }

    /// <summary>The four points of segment <paramref name="i"/>; the fourth wraps to the start on a closed chain.</summary>
    public static Vector3[] GetPointsInSegment(List<Vector3> cordinates, int i) =>
        new[] { cordinates[3 * i], cordinates[3 * i + 1], cordinates[3 * i + 2], cordinates[LoopIndex(cordinates, 3 * i + 3)] };

    public static int LoopIndex(List<Vector3> cordinates, int v) => (v + cordinates.Count) % cordinates.Count;

    private static List<Vector2> SpacedAlongCubics(List<Vector3> cordinates, float spacing)
    {
        var flat = new List<Vector3>(cordinates.Count);
        foreach (Vector3 p in cordinates) flat.Add(new Vector3(p.X, p.Z, 0f));
        var result = new List<Vector2>();
        if (flat.Count == 0) return result;
        var first = new Vector2(flat[0].X, flat[0].Y);
        result.Add(first);
        if (flat.Count <= 2) return result;

        var walk = new EvenSpacingWalk(first, spacing, 1f);
        for (int i = 0; i < flat.Count / 3; i++)
        {
            Vector3[] s = GetPointsInSegment(flat, i);
            walk.Walk(Flat(s[0]), Flat(s[1]), Flat(s[2]), Flat(s[3]), result);
        }
        return result;
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);
}
