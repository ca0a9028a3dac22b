using Beadline.Engine.Services;
using FontStashSharp;

namespace Beadline.Desktop.Rendering;

/// <summary>
/// The game's one font stack: the rounded Latin display face first, the CJK subset after it for
/// the characters the first lacks. Fonts are rasterised per whole pixel size and cached.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    public const string LatinFile = "BeadlineRounded-ExtraBold.ttf";
    public const string CjkFile = "BeadlineCJKSubset-Bold.ttf";
    public const int MinPixels = 4;
    public const int MaxPixels = 256;

    private readonly FontSystem system;
    private readonly Dictionary<int, DynamicSpriteFont> bySize = new();

    private FontLibrary(FontSystem system) => this.system = system;

    /// <summary>Loads the fonts from <c>assets/fonts</c> under <paramref name="baseFolder"/>; null when neither is there.</summary>
    public static FontLibrary? Load(string baseFolder)
    {
        var settings = new FontSystemSettings { TextureWidth = 2048, TextureHeight = 2048, PremultiplyAlpha = true };
        var system = new FontSystem(settings);
        int loaded = 0;
        foreach (string file in new[] { LatinFile, CjkFile })
        {
            string path = Path.Combine(baseFolder, "assets", "fonts", file);
            if (!File.Exists(path))
            {
                Log.Warning($"Font file missing: {path}");
                continue;
            }
            system.AddFont(File.ReadAllBytes(path));
            loaded++;
        }
        if (loaded == 0)
        {
            system.Dispose();
            return null;
        }
        return new FontLibrary(system);
    }

    /// <summary>The font rasterised at <paramref name="pixels"/> (clamped to the supported range).</summary>
    public DynamicSpriteFont Get(int pixels)
    {
        pixels = Math.Clamp(pixels, MinPixels, MaxPixels);
        if (!bySize.TryGetValue(pixels, out var font))
        {
            font = system.GetFont(pixels);
            bySize[pixels] = font;
        }
        return font;
    }

    public void Dispose() => system.Dispose();
}
