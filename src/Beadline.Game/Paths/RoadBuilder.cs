using System.Numerics;
using Beadline.Engine;
using Beadline.Engine.Rendering;

namespace Beadline.Paths;

/// <summary>
/// The roads under the balls: a textured strip one unit wide along a path's centre points, its
/// texture repeated once per unit of length, drawn on the default layer (whole paths) or as a
/// short piece over a self-crossing (bridges). The level's game manager builds whole roads with
/// <see cref="CreatePath"/>, <see cref="AddNewPath"/> and <see cref="RenderPath"/>; the chain
/// controller builds the bridges with <see cref="RenderBridge"/>.
/// </summary>
public static partial class RoadBuilder
{
    /// <summary>Width of a road in world units (a ball is 0.9).</summary>
    public const float RoadWidth = 1f;

    /// <summary>Distance between road points along the path.</summary>
    public const float RoadSpacing = 0.1f;

    /// <summary>Resource path of the material every road and bridge piece is drawn with.</summary>
    public const string RoadMaterialPath = "Materials/Road_1";

    /// <summary>Sorting order of whole-path roads (default layer).</summary>
    public const int PathSortingOrder = 0;

    /// <summary>Sorting order a bridge piece is given when built; the chain controller then moves it to "Battle", −2.</summary>
    public const int BridgeSortingOrder = -100;

    /// <summary>z of road point 0 of a whole road; each later point is 0.01 nearer the viewer.</summary>
    public const float RoadBaseZ = 20f;

    public const float RoadZStep = 0.01f;

    /// <summary>The road strip of 3-D centre points; the z of each point's direction is carried into its side offset.</summary>
    public static Mesh CreateRoadMesh(Vector3[] points, bool isClosed)
    {
        ArgumentNullException.ThrowIfNull(points);
        return Strip(points, isClosed, RoadWidth);
    }

    /// <summary>The road strip of 2-D centre points (bridge pieces); vertices lie at z = 0.</summary>
    public static Mesh CreateRoadMesh(Vector2[] points, bool isClosed)
    {
        ArgumentNullException.ThrowIfNull(points);
        return Strip(Flat(points), isClosed, RoadWidth);
    }

    /// <summary>How many times the texture repeats from either end to the middle of a strip of <paramref name="pointCount"/> points: n / 20, rounded half to even.</summary>
    public static int TextureRepeat(int pointCount) => Mathf.RoundToInt(pointCount * 10f * 0.1f * 0.05f);

    /// <summary>Gives a whole road object its strip and tiling (sorting order 0).</summary>
    public static void CreatePathImage(GameObject go, Vector3[] array)
    {
        ArgumentNullException.ThrowIfNull(go);
        ArgumentNullException.ThrowIfNull(array);
        ApplyImage(go, CreateRoadMesh(array, false), array.Length, PathSortingOrder);
        RoadShadow.Attach(go, array, RoadShadow.PathStyle);
    }

    /// <summary>Gives a bridge piece its strip and tiling (sorting order −100).</summary>
    public static void CreatePathImage(GameObject go, Vector2[] array)
    {
        ArgumentNullException.ThrowIfNull(go);
        ArgumentNullException.ThrowIfNull(array);
        var mesh = CreateRoadMesh(array, false);
        // The deck starts with a joint: a darker edge at both ends where it meets the road below.
        mesh.colors = EndJoints(array.Length);
        ApplyImage(go, mesh, array.Length, BridgeSortingOrder);
        RoadShadow.Attach(go, Flat(array), RoadShadow.BridgeStyle);
    }

    /// <summary>
    /// A whole road from a path's control points: the level path curve sampled every 0.1 units
    /// (the same curve the balls roll on), road point k at z = 20 − 0.01 k.
    /// </summary>
    public static void RenderPath(GameObject go, List<Vector3> controlPoints)
    {
        ArgumentNullException.ThrowIfNull(go);
        CreatePathImage(go, RoadPoints(controlPoints));
    }

    /// <summary>
    /// A bridge piece from path points of a crossing's second pass (every 100th path point):
    /// resampled every 0.1 units, taken as 2-D points.
    /// </summary>
    public static void RenderBridge(GameObject go, List<Vector3> pointList)
    {
        ArgumentNullException.ThrowIfNull(go);
        ArgumentNullException.ThrowIfNull(pointList);
        var sampled = MathTool.GetPointsOnPath(pointList, RoadSpacing).pointsOnPath;
        var array = new Vector2[sampled.Count];
        for (int i = 0; i < array.Length; i++) array[i] = new Vector2(sampled[i].X, sampled[i].Y);
        CreatePathImage(go, array);
    }

    /// <summary>The centre points of a whole road for a path's control points, with their z.</summary>
    public static Vector3[] RoadPoints(IReadOnlyList<Vector3> controlPoints)
    {
        ArgumentNullException.ThrowIfNull(controlPoints);
        var sampled = MathTool.GetPointsOnPath(MathTool.CaculateSpacedPoints(controlPoints, MathTool.SplineSpacing), RoadSpacing).pointsOnPath;
        var array = new Vector3[sampled.Count];
        for (int k = 0; k < array.Length; k++) array[k] = new Vector3(sampled[k].X, sampled[k].Y, RoadBaseZ - RoadZStep * k);
        return array;
    }

    /// <summary>Tint of the end rows of a bridge piece.</summary>
    internal static readonly Color BridgeJoint = new(0.58f, 0.5f, 0.42f, 1f);

    /// <summary>
    /// A strip <paramref name="width"/> wide: two vertices per point, across the averaged direction
    /// of its neighbouring spans; uvs (0, v) and (1, v) with v = 0 at both ends and 1 in the middle;
    /// two triangles per span, the closing span included when closed (indices modulo the vertex count).
    /// </summary>
    internal static Mesh Strip(Vector3[] p, bool isClosed, float width)
    {
        int n = p.Length;
        var vertices = new Vector3[2 * n];
        var uvs = new Vector2[2 * n];
        int spans = isClosed ? n : Math.Max(0, n - 1);
        var triangles = new int[6 * spans];
        int vertexCount = 2 * n, t = 0;
        float half = width * 0.5f;
        for (int i = 0; i < n; i++)
        {
            var forward = Vector3.Zero;
            if (i < n - 1 || isClosed) forward += p[(i + 1) % n] - p[i];
            if (i > 0 || isClosed) forward += p[i] - p[(i - 1 + n) % n];
            float length = forward.Length();
            forward = length > 1e-6f ? forward / length : Vector3.Zero;
            var left = new Vector3(-forward.Y, forward.X, forward.Z);

            vertices[2 * i] = p[i] + left * half;
            vertices[2 * i + 1] = p[i] - left * half;
            float v = n > 1 ? 1f - MathF.Abs(2f * i / (n - 1) - 1f) : 0f;
            uvs[2 * i] = new Vector2(0f, v);
            uvs[2 * i + 1] = new Vector2(1f, v);

            if (i < n - 1 || isClosed)
            {
                int vi = 2 * i;
                triangles[t++] = vi;
                triangles[t++] = (vi + 2) % vertexCount;
                triangles[t++] = vi + 1;
                triangles[t++] = vi + 1;
                triangles[t++] = (vi + 2) % vertexCount;
                triangles[t++] = (vi + 3) % vertexCount;
            }
        }
        var mesh = new Mesh { name = "Road", vertices = vertices, uv = uvs, triangles = triangles };
        mesh.MarkChanged();
        return mesh;
    }

    /// <summary>Vertex colours of an open strip of <paramref name="n"/> points: opaque, fading to clear over <paramref name="fadePoints"/> points at each end.</summary>
    internal static Color[] EndFade(int n, int fadePoints, float strength = 1f)
    {
        var colors = new Color[2 * n];
        for (int i = 0; i < n; i++)
        {
            int fromEnd = Math.Min(i, n - 1 - i);
            float a = fadePoints <= 0 ? 1f : Math.Clamp(fromEnd / (float)fadePoints, 0f, 1f);
            a = a * a * (3f - 2f * a) * strength;
            colors[2 * i] = colors[2 * i + 1] = Color.white.WithAlpha(a);
        }
        return colors;
    }

    /// <summary>Vertex colours of a bridge piece of <paramref name="n"/> points: white, its first and last rows darkened.</summary>
    internal static Color[] EndJoints(int n)
    {
        var colors = new Color[2 * n];
        Array.Fill(colors, Color.white);
        if (n == 0) return colors;
        colors[0] = colors[1] = colors[2 * n - 2] = colors[2 * n - 1] = BridgeJoint;
        return colors;
    }

    // Each road keeps its own copy of the road material: the tiling follows the road's own length.
    private static void ApplyImage(GameObject go, Mesh mesh, int pointCount, int sortingOrder)
    {
        var filter = go.GetComponent<MeshFilter>() ?? go.AddComponent<MeshFilter>();
        filter.mesh = mesh;
        var renderer = go.GetComponent<MeshRenderer>() ?? go.AddComponent<MeshRenderer>();
        renderer.material.mainTextureScale = new Vector2(1f, TextureRepeat(pointCount));
        renderer.sortingOrder = sortingOrder;
    }

    private static Vector3[] Flat(Vector2[] points)
    {
        var flat = new Vector3[points.Length];
        for (int i = 0; i < points.Length; i++) flat[i] = new Vector3(points[i], 0f);
        return flat;
    }
}
