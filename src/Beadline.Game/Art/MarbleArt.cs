using System.Numerics;
using Beadline.Engine.Rendering;
using SkiaSharp;

namespace Beadline.Art;

/// <summary>
/// Glossy marbles: per colour an atlas of <see cref="FrameCount"/> rolling frames (bands turning
/// on the sphere, the colour's symbol upright in front), plus a soft drop shadow. A ball is
/// <see cref="BallWorldSize"/> units across.
/// </summary>
public static class MarbleArt
{
    public const int FrameCount = 16;
    public const int BallPixels = 96;
    public const float BallWorldSize = 0.9f;
    public const float PixelsPerUnit = BallPixels / BallWorldSize;

    /// <summary>Where the shadow falls relative to the ball centre, in world units (light from the upper left).</summary>
    public static readonly Vector2 ShadowOffset = new(0.07f, -0.09f);

    private const int Columns = 4;
    private const int Pad = 2;
    private const int Cell = BallPixels + 2 * Pad;

    /// <summary>Frame index for a texture offset: floor(offset × count), wrapped into 0..count−1.</summary>
    public static int FrameIndex(float offset)
    {
        float f = offset - MathF.Floor(offset);
        int i = (int)(f * FrameCount);
        return i >= FrameCount ? 0 : i;
    }

    /// <summary>Renders every frame of one ball colour into one atlas.</summary>
    public static MarbleSet Build(int color)
    {
        int rows = (FrameCount + Columns - 1) / Columns;
        int w = Columns * Cell, h = rows * Cell;
        var atlas = ArtDrawingMode.SizesOnly ? Texture.Blank("ball/" + color, w, h) : DrawAtlas(color, w, h);
        var frames = new Sprite[FrameCount];
        for (int f = 0; f < FrameCount; f++)
        {
            (int x, int y) = CellOrigin(f);
            frames[f] = new Sprite(FrameName(color, f), atlas, new RectInt(x, y, BallPixels, BallPixels), new Vector2(0.5f, 0.5f), PixelsPerUnit);
        }
        return new MarbleSet(color, atlas, frames);
    }

    private static Texture DrawAtlas(int color, int w, int h)
    {
        var rgba = new byte[w * h * 4];
        for (int f = 0; f < FrameCount; f++)
        {
            (int x, int y) = CellOrigin(f);
            MarbleShader.Shade(rgba, w, x, y, BallPixels, color, f / (float)FrameCount);
        }

        using var bitmap = SkiaCanvasTexture.CreateBitmap(w, h);
        SkiaCanvasTexture.WriteStraightRgba(bitmap, rgba);
        // The symbol and highlights do not roll: draw them once and stamp them on every frame.
        using var front = SkiaCanvasTexture.CreateBitmap(BallPixels, BallPixels);
        using (var canvas = new SKCanvas(front))
        {
            canvas.Clear(SKColors.Transparent);
            DrawFront(canvas, 0, 0, BallPixels, color);
        }
        using (var canvas = new SKCanvas(bitmap))
        {
            for (int f = 0; f < FrameCount; f++)
            {
                (int x, int y) = CellOrigin(f);
                canvas.DrawBitmap(front, x, y, SKSamplingOptions.Default, null);
            }
        }

        return SkiaCanvasTexture.ToTexture("ball/" + color, bitmap);
    }

    /// <summary>Sprite name of a rolling frame.</summary>
    public static string FrameName(int color, int frame) => $"ball/{color}/frame/{frame}";

    /// <summary>
    /// A soft oval shadow. Its pivot is shifted so that placing it at the ball's centre puts the
    /// shadow below and to the right, as the light from the upper left casts it.
    /// </summary>
    public static Sprite BuildShadow()
    {
        const int size = 128;
        var texture = SkiaCanvasTexture.Render("ball/shadow", size, size, canvas =>
        {
            using var paint = new SKPaint
            {
                IsAntialias = true,
                Color = Palette.Shadow.WithAlpha(150),
                MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 7f),
            };
            canvas.DrawOval(new SKRect(20, 26, size - 20, size - 22), paint);
        });
        var pivot = new Vector2(0.5f, 0.5f) - ShadowOffset * PixelsPerUnit / size;
        return new Sprite("ball/shadow", texture, new RectInt(0, 0, size, size), pivot, PixelsPerUnit);
    }

    /// <summary>The colour's symbol alone on a transparent square, for legends and icons.</summary>
    public static Sprite BuildSymbol(int color, int size = 64)
    {
        string name = $"ball/{color}/symbol";
        var texture = SkiaCanvasTexture.Render(name, size, size, canvas => DrawSymbol(canvas, size / 2f, size / 2f, size * 0.8f, color));
        return Sprite.Create(texture, PixelsPerUnit, name);
    }

    private static (int x, int y) CellOrigin(int frame) => ((frame % Columns) * Cell + Pad, (frame / Columns) * Cell + Pad);

    /// <summary>What does not roll: the upright symbol and the glassy highlights over it.</summary>
    private static void DrawFront(SKCanvas canvas, float x, float y, float size, int color)
    {
        float r = size / 2f, cx = x + r, cy = y + r;
        DrawSymbol(canvas, cx, cy + size * 0.02f, size * 0.46f, color);

        canvas.Save();
        canvas.ClipRoundRect(new SKRoundRect(new SKRect(cx - r + 0.5f, cy - r + 0.5f, cx + r - 0.5f, cy + r - 0.5f), r - 0.5f), SKClipOperation.Intersect, true);

        // Broad glassy reflection across the upper left.
        using (var gloss = new SKPaint { IsAntialias = true })
        {
            gloss.Shader = SKShader.CreateLinearGradient(
                new SKPoint(cx - r * 0.5f, cy - r * 0.95f), new SKPoint(cx - r * 0.1f, cy - r * 0.05f),
                new[] { SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(0) }, SKShaderTileMode.Clamp);
            canvas.DrawOval(new SKRect(cx - r * 0.82f, cy - r * 0.9f, cx + r * 0.34f, cy - r * 0.02f), gloss);
        }

        // Sharp highlight where the light hits.
        using (var spot = new SKPaint { IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size * 0.025f) })
        {
            spot.Color = SKColors.White.WithAlpha(235);
            canvas.Save();
            canvas.RotateDegrees(-40f, cx - r * 0.42f, cy - r * 0.5f);
            canvas.DrawOval(new SKRect(cx - r * 0.6f, cy - r * 0.6f, cx - r * 0.24f, cy - r * 0.4f), spot);
            canvas.Restore();
        }
        canvas.Restore();
    }

    private static void DrawSymbol(SKCanvas canvas, float cx, float cy, float size, int color)
    {
        using var path = BallSymbols.Create(color, cx, cy, size);
        float stroke = MathF.Max(1.5f, size * 0.085f);
        using (var shadow = new SKPaint { IsAntialias = true, Color = Palette.BallDark(color).WithAlpha(150) })
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size * 0.04f);
            shadow.Style = SKPaintStyle.StrokeAndFill;
            shadow.StrokeWidth = stroke;
            shadow.StrokeJoin = SKStrokeJoin.Round;
            canvas.Save();
            canvas.Translate(size * 0.04f, size * 0.06f);
            canvas.DrawPath(path, shadow);
            canvas.Restore();
        }
        using (var edge = new SKPaint { IsAntialias = true, Color = Palette.BallDark(color), Style = SKPaintStyle.Stroke })
        {
            edge.StrokeWidth = stroke;
            edge.StrokeJoin = SKStrokeJoin.Round;
            canvas.DrawPath(path, edge);
        }
        using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        fill.Shader = SKShader.CreateLinearGradient(
            new SKPoint(cx, cy - size / 2f), new SKPoint(cx, cy + size / 2f),
            new[] { SKColors.White, Palette.Mix(SKColors.White, Palette.BallLight(color), 0.35f) }, SKShaderTileMode.Clamp);
        canvas.DrawPath(path, fill);
    }
}
