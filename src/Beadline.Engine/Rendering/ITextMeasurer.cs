using System.Numerics;

namespace Beadline.Engine.Rendering;

/// <summary>Measures text as the host's font system will draw it.</summary>
public interface ITextMeasurer
{
    /// <summary>Size of the text in the same units as <paramref name="fontSize"/> (width, line height × lines).</summary>
    Vector2 Measure(string text, float fontSize, string? font);
}
