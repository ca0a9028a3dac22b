using FontStashSharp;

namespace Beadline.Desktop.Rendering;

/// <summary>
/// A text broken into lines at one pixel size: explicit line breaks, plus word wrapping to a
/// width when asked. Widths are in font pixels. Layouts are cached by text, size and wrap width so
/// a label that does not change is measured once, not every frame.
/// </summary>
internal sealed class TextLayout
{
    private const int CacheLimit = 2048;
    private static readonly Dictionary<(string Text, int Pixels, int Wrap), TextLayout> cache = new();

    private TextLayout(List<TextLine> lines, int lineHeight)
    {
        Lines = lines;
        LineHeight = lineHeight;
        foreach (var l in lines) Width = Math.Max(Width, l.Width);
    }

    public IReadOnlyList<TextLine> Lines { get; }
    public int LineHeight { get; }
    public float Width { get; }
    public float Height => Lines.Count * LineHeight;

    /// <summary>The layout of <paramref name="text"/>; <paramref name="wrapPixels"/> ≤ 0 means no wrapping.</summary>
    public static TextLayout Of(string text, DynamicSpriteFont font, int pixels, int wrapPixels)
    {
        var key = (text, pixels, Math.Max(0, wrapPixels));
        if (cache.TryGetValue(key, out var layout)) return layout;
        if (cache.Count >= CacheLimit) cache.Clear();
        layout = Build(text, font, key.Item3);
        cache[key] = layout;
        return layout;
    }

    public static void ClearCache() => cache.Clear();

    private static TextLayout Build(string text, DynamicSpriteFont font, int wrap)
    {
        var lines = new List<TextLine>();
        int start = 0;
        while (true)
        {
            int end = text.IndexOf('\n', start);
            int stop = end < 0 ? text.Length : end;
            int length = stop - start;
            if (length > 0 && text[stop - 1] == '\r') length--;
            AddParagraph(lines, text, start, length, font, wrap);
            if (end < 0) break;
            start = end + 1;
        }
        return new TextLayout(lines, font.LineHeight);
    }

    private static void AddParagraph(List<TextLine> lines, string text, int start, int length, DynamicSpriteFont font, int wrap)
    {
        float whole = Measure(text, start, length, font);
        if (wrap <= 0 || whole <= wrap)
        {
            lines.Add(new TextLine(start, length, whole));
            return;
        }
        int lineStart = start, end = start + length;
        while (lineStart < end)
        {
            // Longest run that fits, broken after a space where possible, else between characters
            // (CJK text has no spaces); at least one character per line.
            int fit = lineStart + 1, lastBreak = -1;
            for (int i = lineStart + 1; i <= end; i++)
            {
                if (Measure(text, lineStart, i - lineStart, font) > wrap) break;
                fit = i;
                if (i < end && text[i] == ' ') lastBreak = i;
            }
            int lineEnd = fit == end || lastBreak < 0 ? fit : lastBreak;
            lines.Add(new TextLine(lineStart, lineEnd - lineStart, Measure(text, lineStart, lineEnd - lineStart, font)));
            lineStart = lineEnd;
            while (lineStart < end && text[lineStart] == ' ') lineStart++;
        }
    }

    private static float Measure(string text, int start, int length, DynamicSpriteFont font) =>
        length == 0 ? 0f : font.MeasureString(text.Substring(start, length)).X;
}
