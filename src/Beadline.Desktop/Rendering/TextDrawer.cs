using System.Numerics;
using Beadline.Engine.Rendering;
using FontStashSharp;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework.Graphics;
using RectF = Beadline.Engine.RectF;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Beadline.Desktop.Rendering;

/// <summary>
/// Draws text items. The font is rasterised at the size the text will have on screen (font size ×
/// the scale of the item's transform, camera included), laid out in font pixels, and every glyph
/// quad is then carried back into the item's local space and through its full transform, so text
/// rotates, scales and skews with its object and sits in the draw order like any other item.
/// </summary>
internal sealed class TextDrawer : IFontStashRenderer2
{
    private static readonly Vector2[] OutlineDirections =
    [
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    private readonly QuadBatch batch;
    private readonly FontLibrary fonts;

    // State of the line being drawn, read by DrawQuad.
    private Matrix4x4 toPixels;
    private Vector2 lineOrigin;
    private float unit;
    private XnaColor color;
    private BlendState blend = BlendState.AlphaBlend;
    private Microsoft.Xna.Framework.Rectangle? clip;

    public TextDrawer(GraphicsDevice device, QuadBatch batch, FontLibrary fonts)
    {
        GraphicsDevice = device;
        this.batch = batch;
        this.fonts = fonts;
    }

    public GraphicsDevice GraphicsDevice { get; }

    public void Draw(in DrawItem item, in Matrix4x4 localToPixels, BlendState blendState, Microsoft.Xna.Framework.Rectangle? clipPixels)
    {
        if (string.IsNullOrEmpty(item.Text) || item.FontSize <= 0f) return;
        float scale = DrawListRenderer.ScaleOf(localToPixels);
        if (scale <= 1e-6f) return;
        int pixels = Math.Clamp((int)MathF.Round(item.FontSize * scale), FontLibrary.MinPixels, FontLibrary.MaxPixels);
        var font = fonts.Get(pixels);
        unit = item.FontSize / pixels;
        int wrap = item.WrapText ? (int)(item.TextRect.width / unit) : 0;
        var layout = TextLayout.Of(item.Text, font, pixels, wrap);

        toPixels = localToPixels;
        blend = blendState;
        clip = clipPixels;
        float top = BlockTop(item.Anchor, item.TextRect, layout.Height * unit);

        if (item.OutlineWidth > 0f && item.OutlineColor.a > 0f)
        {
            color = DrawListRenderer.Premultiplied(item.OutlineColor.WithAlpha(item.OutlineColor.a * item.Color.a));
            foreach (var d in OutlineDirections)
                DrawLines(item, font, layout, top, d * item.OutlineWidth);
        }
        color = DrawListRenderer.Premultiplied(item.Color);
        DrawLines(item, font, layout, top, Vector2.Zero);
    }

    /// <summary>Size of the text in units of <paramref name="fontSize"/>, as <see cref="Draw"/> lays it out.</summary>
    public static Vector2 Measure(FontLibrary fonts, string text, float fontSize)
    {
        if (string.IsNullOrEmpty(text) || fontSize <= 0f) return Vector2.Zero;
        // Sizes below a few units are world units: measure at a reference size and scale down.
        int pixels = fontSize >= 8f ? Math.Clamp((int)MathF.Round(fontSize), FontLibrary.MinPixels, FontLibrary.MaxPixels) : 64;
        var layout = TextLayout.Of(text, fonts.Get(pixels), pixels, 0);
        float k = fontSize / pixels;
        return new Vector2(layout.Width * k, layout.Height * k);
    }

    private static float BlockTop(TextAnchor anchor, in RectF rect, float blockHeight) => anchor switch
    {
        TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => rect.yMax,
        TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => rect.y + blockHeight,
        _ => rect.y + rect.height / 2f + blockHeight / 2f,
    };

    private static float LineLeft(TextAnchor anchor, in RectF rect, float lineWidth) => anchor switch
    {
        TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => rect.x,
        TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => rect.xMax - lineWidth,
        _ => rect.x + rect.width / 2f - lineWidth / 2f,
    };

    private void DrawLines(in DrawItem item, DynamicSpriteFont font, TextLayout layout, float top, Vector2 offset)
    {
        float lineHeight = layout.LineHeight * unit;
        for (int i = 0; i < layout.Lines.Count; i++)
        {
            var line = layout.Lines[i];
            if (line.Length == 0) continue;
            lineOrigin = new Vector2(LineLeft(item.Anchor, item.TextRect, line.Width * unit), top - i * lineHeight) + offset;
            font.DrawText(this, new StringSegment(item.Text, line.Start, line.Length), XnaVector2.Zero, XnaColor.White);
        }
    }

    /// <summary>Called by the font for each glyph, corners in font pixels from the line's top left, y down.</summary>
    public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        batch.SetState(texture, blend, SamplerState.LinearClamp, clip);
        batch.AddQuad(Place(topLeft), Place(topRight), Place(bottomRight), Place(bottomLeft));
    }

    private VertexPositionColorTexture Place(in VertexPositionColorTexture v)
    {
        var local = new Vector2(lineOrigin.X + v.Position.X * unit, lineOrigin.Y - v.Position.Y * unit);
        var p = Vector2.Transform(local, toPixels);
        return new VertexPositionColorTexture(new Microsoft.Xna.Framework.Vector3(p.X, p.Y, 0f), color, v.TextureCoordinate);
    }
}
