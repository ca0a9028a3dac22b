using System.Numerics;

namespace Beadline.Engine.Rendering;

/// <summary>Triangles with texture coordinates and optional vertex colours, in local space.</summary>
public sealed class Mesh
{
    public Vector3[] vertices = Array.Empty<Vector3>();
    public Vector2[] uv = Array.Empty<Vector2>();
    public Color[]? colors;
    public int[] triangles = Array.Empty<int>();

    public string name = "Mesh";

    /// <summary>Bumped by <see cref="MarkChanged"/> so hosts can cache uploaded buffers.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;

    public void Clear()
    {
        vertices = Array.Empty<Vector3>();
        uv = Array.Empty<Vector2>();
        colors = null;
        triangles = Array.Empty<int>();
        Version++;
    }

    public Mesh Copy() => new()
    {
        vertices = (Vector3[])vertices.Clone(),
        uv = (Vector2[])uv.Clone(),
        colors = (Color[]?)colors?.Clone(),
        triangles = (int[])triangles.Clone(),
        name = name,
    };
}
