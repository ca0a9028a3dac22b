using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Beadline.Desktop.Rendering;

/// <summary>
/// Collects textured, coloured triangles already placed in screen pixels (origin bottom left,
/// y up) and draws them in as few calls as the order allows: consecutive triangles with the same
/// texture, blend, sampler and clip share one draw. Everything is premultiplied alpha.
/// </summary>
internal sealed class QuadBatch : IDisposable
{
    /// <summary>Premultiplied additive: the source adds its (already alpha-scaled) colour.</summary>
    public static readonly BlendState Additive = new()
    {
        Name = "PremultipliedAdditive",
        ColorSourceBlend = Blend.One,
        AlphaSourceBlend = Blend.One,
        ColorDestinationBlend = Blend.One,
        AlphaDestinationBlend = Blend.One,
    };

    private static readonly RasterizerState Unclipped = new() { CullMode = CullMode.None, ScissorTestEnable = false };
    private static readonly RasterizerState Clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    private readonly GraphicsDevice device;
    private readonly BasicEffect effect;
    private VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[8192];
    private int[] indices = new int[12288];
    private int vertexCount;
    private int indexCount;
    private Texture2D? texture;
    private BlendState blend = BlendState.AlphaBlend;
    private SamplerState sampler = SamplerState.LinearClamp;
    private Rectangle? clip;
    private int targetHeight;

    public QuadBatch(GraphicsDevice device)
    {
        this.device = device;
        effect = new BasicEffect(device)
        {
            TextureEnabled = true,
            VertexColorEnabled = true,
            LightingEnabled = false,
            World = Matrix.Identity,
            View = Matrix.Identity,
        };
    }

    /// <summary>Draw calls issued since <see cref="Begin"/> (for diagnostics).</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Starts a frame for a target of the given pixel size.</summary>
    public void Begin(int width, int height)
    {
        targetHeight = height;
        effect.Projection = Matrix.CreateOrthographicOffCenter(0, width, 0, height, -1, 1);
        device.DepthStencilState = DepthStencilState.None;
        DrawCalls = 0;
    }

    /// <summary>Switches texture, blend, sampler and clip; flushes first when any of them changes.</summary>
    public void SetState(Texture2D tex, BlendState blendState, SamplerState samplerState, Rectangle? clipPixels)
    {
        if (!ReferenceEquals(tex, texture) || !ReferenceEquals(blendState, blend) || !ReferenceEquals(samplerState, sampler) || clipPixels != clip)
        {
            Flush();
            texture = tex;
            blend = blendState;
            sampler = samplerState;
            clip = clipPixels;
        }
    }

    /// <summary>Room for <paramref name="vertexNeed"/> vertices and <paramref name="indexNeed"/> indices; returns the first new vertex index.</summary>
    public int Reserve(int vertexNeed, int indexNeed)
    {
        if (vertexCount + vertexNeed > vertices.Length || indexCount + indexNeed > indices.Length) Flush();
        if (vertexNeed > vertices.Length) Array.Resize(ref vertices, vertexNeed);
        if (indexNeed > indices.Length) Array.Resize(ref indices, indexNeed);
        return vertexCount;
    }

    public void AddVertex(in VertexPositionColorTexture v) => vertices[vertexCount++] = v;

    public void AddIndex(int vertex) => indices[indexCount++] = vertex;

    /// <summary>Adds a quad given corner by corner around its edge (two triangles 0-1-2 and 0-2-3).</summary>
    public void AddQuad(in VertexPositionColorTexture a, in VertexPositionColorTexture b, in VertexPositionColorTexture c, in VertexPositionColorTexture d)
    {
        int first = Reserve(4, 6);
        vertices[vertexCount++] = a;
        vertices[vertexCount++] = b;
        vertices[vertexCount++] = c;
        vertices[vertexCount++] = d;
        indices[indexCount++] = first;
        indices[indexCount++] = first + 1;
        indices[indexCount++] = first + 2;
        indices[indexCount++] = first;
        indices[indexCount++] = first + 2;
        indices[indexCount++] = first + 3;
    }

    public void Flush()
    {
        if (indexCount == 0 || texture == null)
        {
            vertexCount = 0;
            indexCount = 0;
            return;
        }
        device.BlendState = blend;
        device.SamplerStates[0] = sampler;
        if (clip is { } c)
        {
            // Clip rectangles arrive bottom-left based; the device counts rows from the top.
            device.RasterizerState = Clipped;
            device.ScissorRectangle = new Rectangle(c.X, targetHeight - c.Y - c.Height, c.Width, c.Height);
        }
        else
        {
            device.RasterizerState = Unclipped;
        }
        effect.Texture = texture;
        effect.CurrentTechnique.Passes[0].Apply();
        device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, vertexCount, indices, 0, indexCount / 3);
        DrawCalls++;
        vertexCount = 0;
        indexCount = 0;
    }

    public void Dispose() => effect.Dispose();
}
