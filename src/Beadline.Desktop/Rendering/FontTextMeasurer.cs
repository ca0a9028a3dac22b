using System.Numerics;
using Beadline.Engine.Rendering;

namespace Beadline.Desktop.Rendering;

/// <summary>Text measuring for the engine's layout, by the same fonts and line breaking the host draws with.</summary>
internal sealed class FontTextMeasurer : ITextMeasurer
{
    private readonly FontLibrary fonts;

    public FontTextMeasurer(FontLibrary fonts) => this.fonts = fonts;

    public Vector2 Measure(string text, float fontSize, string? font) => TextDrawer.Measure(fonts, text, fontSize);
}
