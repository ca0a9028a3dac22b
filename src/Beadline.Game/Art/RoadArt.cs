using Beadline.Engine.Rendering;
using SkiaSharp;

namespace Beadline.Art;

/// <summary>
/// The level road: a square tile of warm paving, one road width across and one unit along,
/// repeated along the road. x of the tile runs across the road (kerbs at both sides), y along it;
/// the tile wraps seamlessly in y and is symmetric across, so it reads the same mirrored and
/// whichever way a road turns. The outermost pixels fade out to soften the strip's edges.
/// </summary>
public static class RoadArt
{
    public const int TileSize = 128;
    public const string RoadName = "path/road";
    public const string ShadowName = "path/road_shadow";

    private const int Kerb = 17;       // kerb width in pixels
    private const int Rows = 4;        // paving rows per tile
    private const int Columns = 3;     // stones per row

    private static readonly SKColor Mortar = Palette.Mix(Palette.RoadStoneDark, new SKColor(0x6A, 0x40, 0x22), 0.35f);
    private static readonly SKColor KerbLight = Palette.Mix(Palette.RoadStone, SKColors.White, 0.45f);
    private static readonly SKColor KerbDark = new(0x7A, 0x4A, 0x24);

    /// <summary>The road tile, set to repeat.</summary>
    public static Sprite BuildRoad()
    {
        var texture = SkiaCanvasTexture.Render(RoadName, TileSize, TileSize, DrawTile);
        texture.Repeat = true;
        if (texture.HasPixels) FadeEdges(texture);
        return Sprite.Create(texture, TileSize, RoadName);
    }

    /// <summary>Across-profile of a road's shadow: dark in the middle, fading to nothing at both sides.</summary>
    public static Sprite BuildShadow()
    {
        const int w = 64, h = 4;
        var rgba = new byte[w * h * 4];
        for (int x = 0; x < w; x++)
        {
            float d = MathF.Abs((x + 0.5f) / w - 0.5f) * 2f;           // 0 in the middle, 1 at the sides
            float t = Math.Clamp((1f - d) / 0.4f, 0f, 1f);
            byte a = (byte)MathF.Round(255f * t * t * (3f - 2f * t));
            for (int y = 0; y < h; y++)
            {
                int i = (y * w + x) * 4;
                rgba[i] = Palette.Shadow.Red;
                rgba[i + 1] = Palette.Shadow.Green;
                rgba[i + 2] = Palette.Shadow.Blue;
                rgba[i + 3] = a;
            }
        }
        return Sprite.Create(new Texture(ShadowName, w, h, rgba), w, ShadowName);
    }

    private static void DrawTile(SKCanvas canvas)
    {
        const int s = TileSize;
        using (var mortar = ArtDraw.Fill(Mortar))
            canvas.DrawRect(0, 0, s, s, mortar);

        // Paving stones in staggered rows, drawn one tile above and below as well so the seams wrap.
        canvas.Save();
        canvas.ClipRect(new SKRect(Kerb, 0, s - Kerb, s));
        float rowHeight = s / (float)Rows, width = (s - 2f * Kerb) / Columns;
        for (int r = -1; r <= Rows; r++)
        {
            int row = (r + Rows) % Rows;
            float shift = row % 2 == 0 ? 0f : width * 0.5f;
            for (int c = -1; c <= Columns; c++)
            {
                float x = Kerb + c * width + shift, y = r * rowHeight;
                DrawStone(canvas, new SKRect(x + 1.5f, y + 1.5f, x + width - 1.5f, y + rowHeight - 1.5f), Hash(row, c + 1));
            }
        }
        // A worn track down the middle where the marbles roll.
        using (var track = new SKPaint { IsAntialias = true })
        {
            track.Shader = SKShader.CreateLinearGradient(new SKPoint(Kerb, 0), new SKPoint(s - Kerb, 0),
                new[] { SKColors.Transparent, Palette.RoadStoneDark.WithAlpha(46), Palette.RoadStoneDark.WithAlpha(46), SKColors.Transparent },
                new[] { 0.18f, 0.4f, 0.6f, 0.82f }, SKShaderTileMode.Clamp);
            canvas.DrawRect(0, 0, s, s, track);
        }
        canvas.Restore();

        DrawKerb(canvas, 0f, 1f);
        DrawKerb(canvas, s, -1f);
    }

    private static void DrawStone(SKCanvas canvas, SKRect rect, float jitter)
    {
        var baseColor = Palette.Mix(Palette.RoadStone, Palette.RoadStoneDark, 0.08f + 0.22f * jitter);
        using var fill = new SKPaint { IsAntialias = true };
        fill.Shader = SKShader.CreateRadialGradient(new SKPoint(rect.Left + rect.Width * 0.35f, rect.Top + rect.Height * 0.3f), rect.Width * 0.9f,
            new[] { ArtDraw.Shade(baseColor, 0.18f), baseColor, ArtDraw.Shade(baseColor, -0.12f) }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(rect, 6f, 6f, fill);
        using var rim = ArtDraw.Stroke(ArtDraw.Shade(baseColor, 0.3f).WithAlpha(90), 1f);
        canvas.DrawRoundRect(new SKRect(rect.Left + 1, rect.Top + 1, rect.Right - 1, rect.Bottom - 1), 5f, 5f, rim);
    }

    /// <summary>One kerb: a rounded stone rail along the side at <paramref name="edge"/>, <paramref name="inward"/> pointing into the road.</summary>
    private static void DrawKerb(SKCanvas canvas, float edge, float inward)
    {
        const int s = TileSize;
        float inner = edge + inward * Kerb;
        var rect = new SKRect(MathF.Min(edge, inner), 0, MathF.Max(edge, inner), s);
        using (var rail = new SKPaint { IsAntialias = true })
        {
            rail.Shader = SKShader.CreateLinearGradient(new SKPoint(edge, 0), new SKPoint(inner, 0),
                new[] { KerbDark, Palette.RoadStoneDark, KerbLight, Palette.Mix(KerbLight, Palette.RoadStone, 0.5f), Palette.RoadStoneDark },
                new[] { 0f, 0.16f, 0.45f, 0.8f, 1f }, SKShaderTileMode.Clamp);
            canvas.DrawRect(rect, rail);
        }
        // Joints between kerb stones, twice per tile (at 0 and half way, so they wrap).
        using var joint = ArtDraw.Stroke(KerbDark.WithAlpha(150), 1.6f);
        using var lit = ArtDraw.Stroke(SKColors.White.WithAlpha(70), 1f);
        foreach (float y in new[] { 0f, s / 2f, s })
        {
            canvas.DrawLine(edge + inward * 3f, y, inner - inward * 1f, y, joint);
            canvas.DrawLine(edge + inward * 3f, y + 2f, inner - inward * 1f, y + 2f, lit);
        }
        // The kerb stands above the paving: a thin shadow where the paving meets it.
        using var shade = new SKPaint { IsAntialias = true };
        shade.Shader = SKShader.CreateLinearGradient(new SKPoint(inner, 0), new SKPoint(inner + inward * 6f, 0),
            new[] { Palette.Shadow.WithAlpha(110), Palette.Shadow.WithAlpha(0) }, null, SKShaderTileMode.Clamp);
        canvas.DrawRect(new SKRect(MathF.Min(inner, inner + inward * 6f), 0, MathF.Max(inner, inner + inward * 6f), s), shade);
    }

    // The strip's long edges are not antialiased by the host: fade the outermost columns instead.
    private static void FadeEdges(Texture texture)
    {
        var px = (byte[])texture.Pixels.Clone();
        int w = texture.Width;
        float[] ramp = { 0.25f, 0.6f, 0.9f };
        for (int y = 0; y < texture.Height; y++)
        {
            for (int k = 0; k < ramp.Length; k++)
            {
                px[(y * w + k) * 4 + 3] = (byte)(px[(y * w + k) * 4 + 3] * ramp[k]);
                px[(y * w + w - 1 - k) * 4 + 3] = (byte)(px[(y * w + w - 1 - k) * 4 + 3] * ramp[k]);
            }
        }
        texture.SetPixels(px);
    }

    /// <summary>A stable pseudo-random 0..1 for a stone of the tile.</summary>
    private static float Hash(int row, int column)
    {
        uint h = (uint)(row * 73856093) ^ (uint)(column * 19349663) ^ 0x9E3779B9u;
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        return (h & 0xFFFF) / 65535f;
    }
}
