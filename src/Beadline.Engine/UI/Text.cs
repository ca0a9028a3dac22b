using System.Numerics;
using Beadline.Engine.Rendering;

namespace Beadline.Engine.UI;

/// <summary>
/// A run of text laid out in its rect by the host's font system. <see cref="fontSize"/> is in
/// canvas units (pixels at the reference resolution). Lines wider than the rect wrap unless
/// <see cref="horizontalOverflow"/> is <see cref="HorizontalWrapMode.Overflow"/>. With
/// <see cref="resizeTextForBestFit"/> the size shrinks (down to <see cref="resizeTextMinSize"/>) until
/// the text fits, as measured by <see cref="TextMetrics"/>. An outline and a drop shadow are optional.
/// </summary>
public class Text : Graphic
{
    private string textValue = string.Empty;

    // The best-fit result and what it was computed for.
    private string? fitText;
    private Vector2 fitRectSize;
    private int fitKey;
    private int fitSize;

    // The measured size and what it was measured for.
    private string? measuredText;
    private int measuredKey;
    private Vector2 measured;

    public string text
    {
        get => textValue;
        set => textValue = value ?? string.Empty;
    }

    /// <summary>Em size in canvas units.</summary>
    public int fontSize { get; set; } = 32;

    /// <summary>Font name as the host knows it; null for the default face.</summary>
    public string? font { get; set; }

    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;

    public HorizontalWrapMode horizontalOverflow { get; set; } = HorizontalWrapMode.Wrap;

    public bool resizeTextForBestFit { get; set; }

    public int resizeTextMinSize { get; set; } = 10;

    public int resizeTextMaxSize { get; set; } = 40;

    public Color outlineColor { get; set; } = Color.black;

    /// <summary>Outline thickness in canvas units; 0 for none.</summary>
    public float outlineWidth { get; set; }

    public Color shadowColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    /// <summary>Offset of the drop shadow in canvas units; zero for none.</summary>
    public Vector2 shadowDistance { get; set; }

    /// <summary>The size actually drawn: <see cref="fontSize"/>, or the best fit.</summary>
    public int drawnFontSize => resizeTextForBestFit ? BestFitSize() : fontSize;

    /// <summary>Width and height of the text at <see cref="fontSize"/>, without wrapping.</summary>
    public Vector2 preferredSize
    {
        get
        {
            int key = HashCode.Combine(fontSize, font);
            if (!ReferenceEquals(measuredText, textValue) || measuredKey != key)
            {
                measuredText = textValue;
                measuredKey = key;
                measured = textValue.Length == 0 ? Vector2.Zero : TextMetrics.Measure(textValue, fontSize, font);
            }
            return measured;
        }
    }

    public float preferredWidth => preferredSize.X;

    public float preferredHeight => preferredSize.Y;

    internal override void Populate(DrawList list, in Matrix4x4 matrix, in UIDrawState state)
    {
        if (textValue.Length == 0 || rectTransform is not { } rt) return;
        var r = rt.rect;
        float s = state.TextScale > 0f ? state.TextScale : 1f;
        // Sizes are baked in output units so the host renders the font at the size it will show.
        var m = s == 1f ? matrix : Matrix4x4.CreateScale(1f / s, 1f / s, 1f) * matrix;
        var scaled = new RectF(r.x * s, r.y * s, r.width * s, r.height * s);
        float size = drawnFontSize * s;
        if (shadowDistance != Vector2.Zero && shadowColor.a > 0f)
        {
            var shifted = new RectF(scaled.x + shadowDistance.X * s, scaled.y + shadowDistance.Y * s, scaled.width, scaled.height);
            ref var shadow = ref AddItem(list, DrawItemKind.Text, m, state);
            shadow.Color = FinalColor(shadowColor, state);
            Fill(ref shadow, shifted, size, s, false);
        }
        ref var item = ref AddItem(list, DrawItemKind.Text, m, state);
        Fill(ref item, scaled, size, s, true);
    }

    /// <summary>Fills a text item. The outline colour is as set: the host multiplies it by the item's opacity.</summary>
    private void Fill(ref DrawItem item, RectF rect, float size, float scale, bool withOutline)
    {
        item.Text = textValue;
        item.FontSize = size;
        item.Font = font;
        item.Anchor = alignment;
        item.TextRect = rect;
        item.WrapText = horizontalOverflow == HorizontalWrapMode.Wrap;
        if (withOutline && outlineWidth > 0f)
        {
            item.OutlineColor = isGrey ? Desaturate(outlineColor) : outlineColor;
            item.OutlineWidth = outlineWidth * scale;
        }
    }

    /// <summary>The largest size from the maximum down to the minimum at which the text fits the rect.</summary>
    private int BestFitSize()
    {
        if (rectTransform is not { } rt || textValue.Length == 0) return resizeTextMaxSize;
        var size = rt.rect.Size;
        int key = HashCode.Combine(resizeTextMinSize, resizeTextMaxSize, font, horizontalOverflow);
        if (ReferenceEquals(fitText, textValue) && fitRectSize == size && fitKey == key) return fitSize;
        int best = Math.Min(resizeTextMinSize, resizeTextMaxSize);
        for (int candidate = resizeTextMaxSize; candidate >= resizeTextMinSize; candidate--)
        {
            if (!Fits(candidate, size)) continue;
            best = candidate;
            break;
        }
        fitText = textValue;
        fitRectSize = size;
        fitKey = key;
        fitSize = best;
        return best;
    }

    private bool Fits(int candidate, Vector2 box)
    {
        var m = TextMetrics.Measure(textValue, candidate, font);
        if (horizontalOverflow == HorizontalWrapMode.Overflow || m.X <= box.X) return m.X <= box.X && m.Y <= box.Y;
        // Wrapped: roughly as many extra lines as the longest line is wider than the box.
        float lines = MathF.Ceiling(m.X / Math.Max(1f, box.X));
        return m.Y * lines <= box.Y;
    }
}
