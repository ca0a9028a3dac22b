using SkiaSharp;

namespace Beadline.Art;

/// <summary>
/// Finds the display typeface for drawn lettering: the game's bundled rounded face when it can be
/// found next to the program (or in the source tree), else the system's bold sans-serif.
/// </summary>
public static class ArtFonts
{
    public const string DisplayFontFile = "BeadlineRounded-ExtraBold.ttf";

    private static readonly Lazy<SKTypeface> display = new(LoadDisplay);

    /// <summary>The typeface for titles and big lettering (loaded once, safe to share between threads).</summary>
    public static SKTypeface Display => display.Value;

    /// <summary>The bundled font file if one can be found, else null.</summary>
    public static string? FindDisplayFontFile()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        for (int depth = 0; dir != null && depth < 8; depth++, dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "assets", "fonts", DisplayFontFile);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    private static SKTypeface LoadDisplay()
    {
        string? file = FindDisplayFontFile();
        if (file != null)
        {
            var face = SKTypeface.FromFile(file);
            if (face != null) return face;
        }
        return SKTypeface.FromFamilyName("DejaVu Sans", SKFontStyle.Bold) ?? SKTypeface.Default;
    }
}
