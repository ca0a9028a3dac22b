using System.Numerics;
using Beadline.Engine.Rendering;
using Microsoft.Xna.Framework.Graphics;
using EngineColor = Beadline.Engine.Rendering.Color;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using XnaVector3 = Microsoft.Xna.Framework.Vector3;

namespace Beadline.Desktop.Rendering;

/// <summary>
/// Draws one draw list, item by item in list order, into screen pixels (origin bottom left, y up).
/// <c>output</c> carries the list's own space to pixels: the camera's world-to-screen matrix for the
/// world list, identity for the UI list. Every item's local-to-pixel matrix is its transform
/// followed by <c>output</c>, applied to the vertices here, so any 2D affine transform (scale,
/// rotation, skew, mirror) draws correctly.
/// Texture coordinates follow the draw list's convention for sprites and meshes alike: 0..1 with
/// v counted from the picture's top row, which is also how the textures are uploaded.
/// </summary>
internal sealed class DrawListRenderer
{
    private readonly QuadBatch batch;
    private readonly GpuTextures textures;
    private readonly TextDrawer? text;

    public DrawListRenderer(QuadBatch batch, GpuTextures textures, TextDrawer? text)
    {
        this.batch = batch;
        this.textures = textures;
        this.text = text;
    }

    /// <summary>
    /// A covered frame: items whose picture is not on the GPU yet are left out; under the cover
    /// only texts are drawn (so their letters are ready when it opens), while the budget lasts.
    /// </summary>
    public bool Covered { get; set; }

    /// <summary>When the covered frame's budget began (a stopwatch timestamp) and how long it is.</summary>
    public long BudgetStarted { get; set; }

    public double BudgetMs { get; set; }

    /// <summary>Draws the list; in a covered frame the items before <paramref name="visibleFrom"/> are under the cover.</summary>
    public void Draw(DrawList list, in Matrix4x4 output, int width, int height, int visibleFrom = 0)
    {
        var items = list.Items;
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (item.Color.a <= 0f) continue;
            if (Covered && Hidden(item, i < visibleFrom)) continue;
            XnaRectangle? clip = null;
            if (item.HasClip)
            {
                clip = ClipToPixels(item.Clip, output, width, height);
                if (clip.Value.Width <= 0 || clip.Value.Height <= 0) continue;
            }
            var blend = item.Blend == BlendMode.Additive ? QuadBatch.Additive : BlendState.AlphaBlend;
            var toPixels = item.Transform * output;
            switch (item.Kind)
            {
                case DrawItemKind.Sprite:
                    DrawSprite(item, toPixels, blend, clip);
                    break;
                case DrawItemKind.Mesh:
                    DrawMesh(item, toPixels, blend, clip);
                    break;
                case DrawItemKind.Text:
                    text?.Draw(item, toPixels, blend, clip);
                    break;
            }
        }
        batch.Flush();
    }

    private bool Hidden(in DrawItem item, bool underCover)
    {
        if (item.Texture is { } texture && !textures.IsUploaded(texture)) return true;
        if (!underCover) return false;
        return item.Kind != DrawItemKind.Text || System.Diagnostics.Stopwatch.GetElapsedTime(BudgetStarted).TotalMilliseconds > BudgetMs;
    }

    /// <summary>Uniform scale of a 2D affine matrix (square root of its area factor).</summary>
    public static float ScaleOf(in Matrix4x4 m) => MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21));

    /// <summary>A straight-alpha colour as the premultiplied vertex colour the blend states expect.</summary>
    public static XnaColor Premultiplied(EngineColor c)
    {
        float a = Math.Clamp(c.a, 0f, 1f);
        return new XnaColor(Math.Clamp(c.r, 0f, 1f) * a, Math.Clamp(c.g, 0f, 1f) * a, Math.Clamp(c.b, 0f, 1f) * a, a);
    }

    /// <summary>The pixel rectangle (bottom-left based) covering a clip rectangle given in the list's space, cut to the target.</summary>
    public static XnaRectangle ClipToPixels(Engine.RectF clip, in Matrix4x4 output, int width, int height)
    {
        var a = Vector2.Transform(new Vector2(clip.xMin, clip.yMin), output);
        var b = Vector2.Transform(new Vector2(clip.xMax, clip.yMax), output);
        var c = Vector2.Transform(new Vector2(clip.xMin, clip.yMax), output);
        var d = Vector2.Transform(new Vector2(clip.xMax, clip.yMin), output);
        int x0 = Math.Max(0, (int)MathF.Round(MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X))));
        int y0 = Math.Max(0, (int)MathF.Round(MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y))));
        int x1 = Math.Min(width, (int)MathF.Round(MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X))));
        int y1 = Math.Min(height, (int)MathF.Round(MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y))));
        return new XnaRectangle(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    private Texture2D TextureOf(Engine.Rendering.Texture? texture, out SamplerState sampler)
    {
        if (texture == null)
        {
            sampler = SamplerState.LinearClamp;
            return textures.White;
        }
        sampler = texture.Repeat ? SamplerState.LinearWrap : SamplerState.LinearClamp;
        return textures.Get(texture);
    }

    private void DrawSprite(in DrawItem item, in Matrix4x4 toPixels, BlendState blend, XnaRectangle? clip)
    {
        var tex = TextureOf(item.Texture, out var sampler);
        batch.SetState(tex, blend, sampler, clip);
        var color = Premultiplied(item.Color);
        var r = item.Local;
        var uv = item.Uv.width == 0f && item.Uv.height == 0f ? new Engine.RectF(0, 0, 1, 1) : item.Uv;
        float u0 = uv.x, u1 = uv.x + uv.width, vTop = uv.y, vBottom = uv.y + uv.height;
        batch.AddQuad(
            Vertex(r.xMin, r.yMin, toPixels, color, u0, vBottom),
            Vertex(r.xMax, r.yMin, toPixels, color, u1, vBottom),
            Vertex(r.xMax, r.yMax, toPixels, color, u1, vTop),
            Vertex(r.xMin, r.yMax, toPixels, color, u0, vTop));
    }

    private void DrawMesh(in DrawItem item, in Matrix4x4 toPixels, BlendState blend, XnaRectangle? clip)
    {
        var mesh = item.Mesh;
        if (mesh == null || mesh.triangles.Length < 3 || mesh.vertices.Length == 0) return;
        int n = mesh.vertices.Length;
        foreach (int t in mesh.triangles)
            if ((uint)t >= (uint)n) return; // a half-built mesh: skip it rather than read past its vertices

        var tex = TextureOf(item.Texture, out var sampler);
        batch.SetState(tex, blend, sampler, clip);
        var scale = item.UvScale == Vector2.Zero ? Vector2.One : item.UvScale;
        var tint = item.Color;
        var flat = Premultiplied(tint);
        var colors = mesh.colors != null && mesh.colors.Length == n ? mesh.colors : null;
        int first = batch.Reserve(n, mesh.triangles.Length - mesh.triangles.Length % 3);
        for (int i = 0; i < n; i++)
        {
            var v = mesh.vertices[i];
            var p = Vector3.Transform(new Vector3(v.X, v.Y, 0f), toPixels);
            var uv = i < mesh.uv.Length ? mesh.uv[i] * scale + item.UvOffset : item.UvOffset;
            var c = colors != null ? Premultiplied(tint * colors[i]) : flat;
            batch.AddVertex(new VertexPositionColorTexture(new XnaVector3(p.X, p.Y, 0f), c, new XnaVector2(uv.X, uv.Y)));
        }
        int count = mesh.triangles.Length - mesh.triangles.Length % 3;
        for (int i = 0; i < count; i++) batch.AddIndex(first + mesh.triangles[i]);
    }

    private static VertexPositionColorTexture Vertex(float x, float y, in Matrix4x4 m, XnaColor color, float u, float v)
    {
        var p = Vector2.Transform(new Vector2(x, y), m);
        return new VertexPositionColorTexture(new XnaVector3(p.X, p.Y, 0f), color, new XnaVector2(u, v));
    }
}
