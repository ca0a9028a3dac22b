using System.Numerics;
using Beadline.Engine.Services;

namespace Beadline.Engine.Rendering;

/// <summary>
/// A ribbon behind a moving object. After each frame's updates it records the object's world
/// position (when it has moved at least <see cref="minVertexDistance"/>); points older than
/// <see cref="time"/> seconds fall away. The ribbon runs from <see cref="startWidth"/> and
/// <see cref="startColor"/> at the object to <see cref="endWidth"/> and <see cref="endColor"/> at
/// the oldest point. Its mesh (world space) is rebuilt into the same arrays every frame; unused
/// triangles are degenerate (all indices 0), so the arrays never change size. Nothing is
/// recorded when no frame is drawn (<see cref="Application.drawsFrames"/>): the ribbon only feeds
/// the drawing.
/// </summary>
public class TrailRenderer : Renderer
{
    private Vector3[] points = Array.Empty<Vector3>();
    private double[] times = Array.Empty<double>();
    private int first;
    private int count;
    private int usedTriangles;
    private int capacity = 128;
    private Mesh? strip;

    /// <summary>Seconds a point lives.</summary>
    public float time { get; set; } = 0.5f;

    public float startWidth { get; set; } = 0.2f;

    public float endWidth { get; set; }

    public float widthMultiplier { get; set; } = 1f;

    public Color startColor { get; set; } = Color.white;

    public Color endColor { get; set; } = Color.white.WithAlpha(0f);

    /// <summary>Distance the object must move before a new point is recorded.</summary>
    public float minVertexDistance { get; set; } = 0.1f;

    /// <summary>While false no new points are recorded; the existing ones still age away.</summary>
    public bool emitting { get; set; } = true;

    /// <summary>Most points kept; the oldest is dropped when full. Changing it clears the trail.</summary>
    public int maxPoints
    {
        get => capacity;
        set
        {
            int v = Math.Max(2, value);
            if (v == capacity) return;
            capacity = v;
            points = Array.Empty<Vector3>();
            times = Array.Empty<double>();
            strip = null;
            count = 0;
        }
    }

    /// <summary>Number of recorded points (the live head at the object is not counted).</summary>
    public int positionCount => count;

    /// <summary>Recorded point <paramref name="index"/>, oldest first.</summary>
    public Vector3 GetPosition(int index)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index));
        return points[(first + index) % capacity];
    }

    /// <summary>Forgets every recorded point.</summary>
    public void Clear()
    {
        count = 0;
        first = 0;
    }

    /// <summary>The ribbon mesh as last built (world space), built now if it was never built.</summary>
    public Mesh mesh
    {
        get
        {
            if (strip is null) Build();
            return strip!;
        }
    }

    /// <summary>Vertices of the ribbon in use in <see cref="mesh"/> (two per point, the live head included).</summary>
    public int vertexCount { get; private set; }

    protected internal override void LateUpdate()
    {
        if (!Application.drawsFrames) return;
        double now = Time.timeAsDouble;
        Expire(now);
        if (!emitting) return;
        var p = transform.position;
        if (count > 0 && Vector3.DistanceSquared(points[Slot(count - 1)], p) < minVertexDistance * minVertexDistance)
            return;
        EnsurePoints();
        if (count == capacity)
        {
            first = Slot(1);
            count--;
        }
        int at = Slot(count);
        points[at] = p;
        times[at] = now;
        count++;
    }

    protected internal override void Draw(DrawList list)
    {
        Build();
        if (vertexCount < 4) return;
        ref var item = ref AddItem(list, DrawItemKind.Mesh);
        item.Transform = Matrix4x4.Identity;
        item.Mesh = strip;
        item.Color = Tinted(Color.white);
        var mat = sharedMaterial;
        if (mat is null) return;
        item.Texture = mat.mainTexture;
        item.UvScale = mat.mainTextureScale;
        item.UvOffset = mat.mainTextureOffset;
    }

    /// <summary>Rebuilds the ribbon from the recorded points and the object's current position.</summary>
    internal void Build()
    {
        EnsureArrays();
        var m = strip!;
        double now = Time.timeAsDouble;
        Expire(now);
        var head = transform.position;
        bool withHead = emitting && (count == 0 || Vector3.DistanceSquared(points[(first + count - 1) % capacity], head) > 1e-10f);
        int n = count + (withHead ? 1 : 0);
        if (n < 2) n = 0;

        float life = time > 0f ? time : 1f;
        var normal = Vector2.UnitY;
        for (int i = 0; i < n; i++)
        {
            var p = PointAt(i, withHead, head);
            var prev = PointAt(Math.Max(0, i - 1), withHead, head);
            var next = PointAt(Math.Min(n - 1, i + 1), withHead, head);
            var tangent = new Vector2(next.X - prev.X, next.Y - prev.Y);
            if (tangent.LengthSquared() > 1e-12f) normal = Vector2.Normalize(new Vector2(-tangent.Y, tangent.X));

            double age = i == count ? 0.0 : now - times[(first + i) % capacity];
            float t = Math.Clamp((float)(age / life), 0f, 1f);
            float half = (startWidth + (endWidth - startWidth) * t) * widthMultiplier * 0.5f;
            var c = Color.Lerp(startColor, endColor, t);
            var offset = new Vector3(normal * half, 0f);
            m.vertices[2 * i] = p + offset;
            m.vertices[2 * i + 1] = p - offset;
            m.uv[2 * i] = new Vector2(t, 0f);
            m.uv[2 * i + 1] = new Vector2(t, 1f);
            m.colors![2 * i] = c;
            m.colors[2 * i + 1] = c;
        }

        int triangles = n > 1 ? (n - 1) * 6 : 0;
        var tri = m.triangles;
        for (int s = 0; s < n - 1; s++)
        {
            int v = 2 * s, k = 6 * s;
            tri[k] = v;
            tri[k + 1] = v + 1;
            tri[k + 2] = v + 2;
            tri[k + 3] = v + 1;
            tri[k + 4] = v + 3;
            tri[k + 5] = v + 2;
        }
        if (usedTriangles > triangles) Array.Clear(tri, triangles, usedTriangles - triangles);
        usedTriangles = triangles;
        vertexCount = 2 * n;
        m.MarkChanged();
    }

    private Vector3 PointAt(int i, bool withHead, Vector3 head) =>
        withHead && i == count ? head : points[(first + i) % capacity];

    private void Expire(double now)
    {
        while (count > 0 && now - times[first] > time)
        {
            first = Slot(1);
            count--;
        }
        if (count == 0) first = 0;
    }

    // The ring's place of the point <paramref name="i"/> after the oldest (0 ≤ i < 2 × capacity − first).
    private int Slot(int i)
    {
        int at = first + i;
        return at >= capacity ? at - capacity : at;
    }

    // The point ring; the mesh is made only when the ribbon is first built, so recording alone never makes one.
    private void EnsurePoints()
    {
        if (points.Length != capacity)
        {
            points = new Vector3[capacity];
            times = new double[capacity];
            count = 0;
            first = 0;
        }
    }

    private void EnsureArrays()
    {
        EnsurePoints();
        if (strip is null)
        {
            int vertices = (capacity + 1) * 2;
            strip = new Mesh
            {
                name = "Trail",
                vertices = new Vector3[vertices],
                uv = new Vector2[vertices],
                colors = new Color[vertices],
                triangles = new int[capacity * 6],
            };
            usedTriangles = 0;
        }
    }

    protected internal override void OnCloned(Component original)
    {
        base.OnCloned(original);
        points = Array.Empty<Vector3>();
        times = Array.Empty<double>();
        strip = null;
        count = 0;
        first = 0;
        vertexCount = 0;
    }
}
