using System.Numerics;
using Beadline.Engine.Rendering;
using SkiaSharp;

namespace Beadline.Art;

/// <summary>
/// Packs small interface pictures into one texture (rows left to right, a transparent gap around
/// each so neighbours never bleed into each other when scaled) and hands back one sprite per picture.
/// </summary>
public static class UiAtlas
{
    public const string TextureName = "ui/atlas";
    private const int Width = 1024, Gap = 4;

    /// <summary>One picture: its sprite name, size in pixels, sliced border and drawing (origin at its top left).</summary>
    public sealed record Entry(string Name, int Width, int Height, Vector4 Border, Action<SKCanvas> Draw);

    /// <summary>The panel icons and frames of <see cref="UiIconArt"/> and <see cref="UiFrameArt"/>, packed together.</summary>
    public static List<Sprite> BuildPanelArt() => Build(TextureName, [.. UiIconArt.Entries, .. UiFrameArt.Entries]);

    /// <summary>Packs <paramref name="entries"/> into one texture; sprites get <paramref name="pixelsPerUnit"/> (the interface's by default).</summary>
    public static List<Sprite> Build(string textureName, IReadOnlyList<Entry> entries, float pixelsPerUnit = UiArt.PixelsPerUnit)
    {
        var places = new RectInt[entries.Count];
        int x = Gap, y = Gap, rowHeight = 0;
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (e.Width + 2 * Gap > Width) throw new ArgumentException($"picture {e.Name} is wider than the atlas");
            if (x + e.Width + Gap > Width)
            {
                x = Gap;
                y += rowHeight + 2 * Gap;
                rowHeight = 0;
            }
            places[i] = new RectInt(x, y, e.Width, e.Height);
            x += e.Width + 2 * Gap;
            rowHeight = Math.Max(rowHeight, e.Height);
        }
        int height = y + rowHeight + Gap;

        var texture = SkiaCanvasTexture.Render(textureName, Width, height, canvas =>
        {
            for (int i = 0; i < entries.Count; i++)
            {
                var r = places[i];
                canvas.Save();
                canvas.Translate(r.x, r.y);
                canvas.ClipRect(new SKRect(0, 0, r.width, r.height));
                entries[i].Draw(canvas);
                canvas.Restore();
            }
        });

        var sprites = new List<Sprite>(entries.Count);
        for (int i = 0; i < entries.Count; i++)
            sprites.Add(new Sprite(entries[i].Name, texture, places[i], new Vector2(0.5f, 0.5f), pixelsPerUnit, entries[i].Border));
        return sprites;
    }
}
