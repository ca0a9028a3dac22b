using System.Numerics;

namespace Beadline.Engine.Rendering;

/// <summary>
/// Text in the world (score pop-ups and labels on the playfield). <see cref="fontSize"/> is the
/// em height in world units; <see cref="anchor"/> says which point of the text block sits at the
/// object's origin (MiddleCenter: the text is centred on it).
/// </summary>
public class TextRenderer : Renderer, IAlphaTarget, IColorTarget
{
    private string measuredText = string.Empty;
    private float measuredSize = -1f;
    private string? measuredFont;
    private Vector2 measured;

    public string text { get; set; } = string.Empty;

    /// <summary>Em height in world units.</summary>
    public float fontSize { get; set; } = 0.5f;

    public Color color { get; set; } = Color.white;

    public float alpha
    {
        get => color.a;
        set => color = color.WithAlpha(value);
    }

    public TextAnchor anchor { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Font name as the host knows it; null for the default face.</summary>
    public string? font { get; set; }

    public Color outlineColor { get; set; } = Color.black;

    /// <summary>Outline thickness in world units; 0 for none.</summary>
    public float outlineWidth { get; set; }

    /// <summary>The text block's size in world units as the current measurer sees it.</summary>
    public Vector2 textSize
    {
        get
        {
            if (!ReferenceEquals(measuredText, text) || measuredSize != fontSize || measuredFont != font)
            {
                measuredText = text;
                measuredSize = fontSize;
                measuredFont = font;
                measured = text.Length == 0 ? Vector2.Zero : TextMetrics.Measure(text, fontSize, font);
            }
            return measured;
        }
    }

    /// <summary>The block's rectangle in local space, placed so that the anchor point is the origin.</summary>
    public RectF LocalRect()
    {
        var s = textSize;
        int column = (int)anchor % 3, row = (int)anchor / 3;
        float x = column == 0 ? 0f : column == 1 ? -s.X / 2f : -s.X;
        float y = row == 0 ? -s.Y : row == 1 ? -s.Y / 2f : 0f;
        return new RectF(x, y, s.X, s.Y);
    }

    protected internal override void Draw(DrawList list)
    {
        if (text.Length == 0 || fontSize <= 0f) return;
        ref var item = ref AddItem(list, DrawItemKind.Text);
        item.Text = text;
        item.FontSize = fontSize;
        item.Font = font;
        item.Anchor = anchor;
        item.TextRect = LocalRect();
        item.Color = Tinted(color);
        item.OutlineColor = outlineColor;
        item.OutlineWidth = outlineWidth;
    }
}
