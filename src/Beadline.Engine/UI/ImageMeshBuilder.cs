/*
 * Fills a caller's mesh with fixed-size geometry: a four-by-four vertex grid for sliced images, or
 * a triangle fan around the centre for radial fills. Each build first gives the mesh arrays of the
 * right length, then overwrites every slot, and marks the mesh changed last. The working values
 * sit in static arrays shared by all calls, so two builds must not overlap in time. For the fan,
 * the rect corners inside the sweep are collected and sorted before any vertex is written.
 */
using System.Numerics;
using Beadline.Engine.Rendering;

namespace Beadline.Engine.UI;

/// <summary>
/// Geometry of sliced and radially filled images, written into a reused mesh. Vertices are in the
/// image's local space; uvs follow the draw list's convention (0..1, v from the top row).
/// Triangles wind counter-clockwise with y up; unused slots are degenerate.
/// </summary>
internal static class ImageMeshBuilder
{
    /// <summary>
    /// A grid of 4 × 4 vertices makes nine quads of six indices each, 54 in all.
    /// </summary>
    public const int SlicedVertexCount = 16;
    public const int SlicedIndexCount = 54;
    /// <summary>
    /// Centre, start point, up to four corners and end point make seven vertices, enough for five
    /// triangles or 15 indices.
    /// </summary>
    public const int RadialVertexCount = 7;
    public const int RadialIndexCount = 15;

    private static readonly float[] xs = new float[4], ys = new float[4], us = new float[4], vs = new float[4];
    private static readonly float[] cornerRel = new float[4];
    private static readonly Vector2[] cornerPoint = new Vector2[4];

    /// <summary>Nine quads: the borders keep <paramref name="unitsPerPixel"/> × the sprite's border pixels (shrunk when the rect is too small).</summary>
    public static void BuildSliced(Mesh mesh, RectF r, Sprite sprite, float unitsPerPixel, bool fillCenter)
    {
        Ensure(mesh, SlicedVertexCount, SlicedIndexCount);
        var border = sprite.Border;
        float left = border.X * unitsPerPixel, bottom = border.Y * unitsPerPixel, right = border.Z * unitsPerPixel, top = border.W * unitsPerPixel;
        // Borders that don't fit share the width in proportion: 30 and 30 in a rect 40 wide both
        // become 20, leaving a middle column of zero width. Without this the inner grid lines
        // would cross.
        if (left + right > r.width && left + right > 0f)
        {
            float f = r.width / (left + right);
            left *= f;
            right *= f;
        }
        if (bottom + top > r.height && bottom + top > 0f)
        {
            float f = r.height / (bottom + top);
            bottom *= f;
            top *= f;
        }
        xs[0] = r.x;
        xs[1] = r.x + left;
        xs[2] = r.xMax - right;
        xs[3] = r.xMax;
        ys[0] = r.y;
        ys[1] = r.y + bottom;
        ys[2] = r.yMax - top;
        ys[3] = r.yMax;

        float tw = sprite.Texture.Width, th = sprite.Texture.Height;
        var sr = sprite.Rect;
        // The uvs use the unshrunk border pixels, so a squeezed border still shows its whole
        // picture. With x 32, width 64, side borders of 8 and a texture 128 wide, the columns fall
        // at 0.25, 0.3125, 0.6875 and 0.75.
        us[0] = sr.x / tw;
        us[1] = (sr.x + border.X) / tw;
        us[2] = (sr.x + sr.width - border.Z) / tw;
        us[3] = (sr.x + sr.width) / tw;
        // Texture rows count from the top, so the bottom of the picture has the largest v.
        vs[0] = (sr.y + sr.height) / th;
        vs[1] = (sr.y + sr.height - border.Y) / th;
        vs[2] = (sr.y + border.W) / th;
        vs[3] = sr.y / th;

        for (int iy = 0; iy < 4; iy++)
        {
            for (int ix = 0; ix < 4; ix++)
            {
                mesh.vertices[iy * 4 + ix] = new Vector3(xs[ix], ys[iy], 0f);
                mesh.uv[iy * 4 + ix] = new Vector2(us[ix], vs[iy]);
            }
        }
        int k = 0;
        for (int iy = 0; iy < 3; iy++)
        {
            for (int ix = 0; ix < 3; ix++)
            {
                // A skipped middle still writes six zero indices, which keeps the count fixed and
                // overwrites what an earlier build left there.
                bool skip = !fillCenter && ix == 1 && iy == 1;
                // Counter-clockwise from the bottom left; the middle cell uses vertices 5, 6, 10
                // and 9.
                int a = iy * 4 + ix, b = a + 1, c = a + 5, d = a + 4;
                Quad(mesh.triangles, ref k, skip ? 0 : a, skip ? 0 : b, skip ? 0 : c, skip ? 0 : d);
            }
        }
        mesh.MarkChanged();
    }

    /// <summary>
    /// A fan from the rect's centre covering <paramref name="amount"/> of a full turn, starting at
    /// the edge named by <paramref name="origin"/> (0 bottom, 1 right, 2 top, 3 left).
    /// </summary>
    public static void BuildRadial(Mesh mesh, RectF r, RectF uv, int origin, float amount, bool clockwise)
    {
        Ensure(mesh, RadialVertexCount, RadialIndexCount);
        var center = r.center;
        float hw = r.width / 2f, hh = r.height / 2f;
        // Angles run counter-clockwise from the right. The mask wraps other origins into 0..3, so
        // 4 acts as 0.
        float start = (origin & 3) switch
        {
            0 => -MathF.PI / 2f,
            1 => 0f,
            2 => MathF.PI / 2f,
            _ => MathF.PI,
        };
        float dir = clockwise ? -1f : 1f;
        float sweep = Math.Clamp(amount, 0f, 1f) * MathF.Tau;

        // Corners passed by the sweep, in sweep order.
        float tr = MathF.Atan2(hh, hw);
        int corners = 0;
        AddCorner(ref corners, start, dir, sweep, tr, new Vector2(center.X + hw, center.Y + hh));
        AddCorner(ref corners, start, dir, sweep, MathF.PI - tr, new Vector2(center.X - hw, center.Y + hh));
        AddCorner(ref corners, start, dir, sweep, MathF.PI + tr, new Vector2(center.X - hw, center.Y - hh));
        AddCorner(ref corners, start, dir, sweep, -tr, new Vector2(center.X + hw, center.Y - hh));
        // Corners were added in a fixed order, but the fan needs them by distance from the start,
        // so both arrays are sorted together.
        for (int i = 1; i < corners; i++)
        {
            for (int j = i; j > 0 && cornerRel[j] < cornerRel[j - 1]; j--)
            {
                (cornerRel[j], cornerRel[j - 1]) = (cornerRel[j - 1], cornerRel[j]);
                (cornerPoint[j], cornerPoint[j - 1]) = (cornerPoint[j - 1], cornerPoint[j]);
            }
        }

        int n = 0;
        SetVertex(mesh, n++, center, r, uv);
        SetVertex(mesh, n++, Edge(center, hw, hh, start), r, uv);
        for (int i = 0; i < corners; i++) SetVertex(mesh, n++, cornerPoint[i], r, uv);
        SetVertex(mesh, n++, Edge(center, hw, hh, start + dir * sweep), r, uv);
        for (int i = n; i < RadialVertexCount; i++) SetVertex(mesh, i, center, r, uv);

        var tris = mesh.triangles;
        int k = 0;
        // For a square filled a quarter clockwise from the top, only the top right corner is
        // passed: n is 4, giving two triangles and nine zero indices. Swapping the last two
        // indices keeps clockwise fills wound counter-clockwise.
        for (int i = 1; i + 1 < n; i++)
        {
            tris[k++] = 0;
            tris[k++] = clockwise ? i + 1 : i;
            tris[k++] = clockwise ? i : i + 1;
        }
        while (k < RadialIndexCount) tris[k++] = 0;
        mesh.MarkChanged();
    }

    private static void AddCorner(ref int count, float start, float dir, float sweep, float angle, Vector2 point)
    {
        // Measures how far the sweep turns before reaching the corner, brought into 0..2π because
        // the remainder keeps its sign. Corners at either end of the sweep are dropped, since the
        // start and end vertices already stand there.
        float rel = dir * (angle - start);
        rel %= MathF.Tau;
        if (rel < 0f) rel += MathF.Tau;
        if (rel <= 1e-5f || rel >= sweep - 1e-5f) return;
        cornerRel[count] = rel;
        cornerPoint[count] = point;
        count++;
    }

    /// <summary>Where a ray from the centre at <paramref name="angle"/> leaves the rect.</summary>
    private static Vector2 Edge(Vector2 center, float hw, float hh, float angle)
    {
        float dx = MathF.Cos(angle), dy = MathF.Sin(angle);
        // The nearer of the vertical and horizontal sides is the one hit; a ray almost parallel to
        // a side must not divide by nearly zero.
        float tx = MathF.Abs(dx) > 1e-6f ? hw / MathF.Abs(dx) : float.MaxValue;
        float ty = MathF.Abs(dy) > 1e-6f ? hh / MathF.Abs(dy) : float.MaxValue;
        float t = MathF.Min(tx, ty);
        return new Vector2(center.X + dx * t, center.Y + dy * t);
    }

    private static void SetVertex(Mesh mesh, int i, Vector2 p, RectF r, RectF uv)
    {
        mesh.vertices[i] = new Vector3(p, 0f);
        // A rect without width or height maps to fraction 0 instead of dividing by zero.
        float fx = r.width != 0f ? (p.X - r.x) / r.width : 0f;
        float fy = r.height != 0f ? (p.Y - r.y) / r.height : 0f;
        mesh.uv[i] = new Vector2(uv.x + fx * uv.width, uv.y + (1f - fy) * uv.height);
    }

    private static void Quad(int[] tris, ref int k, int a, int b, int c, int d)
    {
        tris[k++] = a;
        tris[k++] = b;
        tris[k++] = c;
        tris[k++] = a;
        tris[k++] = c;
        tris[k++] = d;
    }

    /// <summary>
    /// Arrays are replaced only when the length differs, so rebuilding the same kind of image
    /// allocates nothing.
    /// </summary>
    private static void Ensure(Mesh mesh, int vertexCount, int indexCount)
    {
        if (mesh.vertices.Length != vertexCount)
        {
            mesh.vertices = new Vector3[vertexCount];
            mesh.uv = new Vector2[vertexCount];
        }
        if (mesh.triangles.Length != indexCount) mesh.triangles = new int[indexCount];
        mesh.colors = null;
    }
}
