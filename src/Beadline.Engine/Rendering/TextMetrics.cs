using System.Numerics;

namespace Beadline.Engine.Rendering;

/// <summary>
/// Text measuring for layout. Headless runs use an estimate (0.55 em per character, 1.2 em per
/// line); the desktop host installs a measurer backed by the real fonts.
/// </summary>
public static class TextMetrics
{
    public static ITextMeasurer Measurer { get; set; } = new EstimateMeasurer();

    public static Vector2 Measure(string text, float fontSize, string? font = null) => Measurer.Measure(text, fontSize, font);

    private sealed class EstimateMeasurer : ITextMeasurer
    {
        public Vector2 Measure(string text, float fontSize, string? font)
        {
            int lines = 1, longest = 0, current = 0;
            foreach (char ch in text)
            {
                if (ch == '\n')
                {
                    lines++;
                    current = 0;
                    continue;
                }
                current += ch > 0x2E80 ? 2 : 1;
                longest = Math.Max(longest, current);
            }
            return new Vector2(longest * 0.55f * fontSize, lines * 1.2f * fontSize);
        }
    }
}
