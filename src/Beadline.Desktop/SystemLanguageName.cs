using System.Globalization;

namespace Beadline.Desktop;

/// <summary>
/// The English name the game uses for a system language: "ChineseSimplified" and
/// "ChineseTraditional" for the two Chinese scripts, else the neutral language's English name
/// ("English", "French" …); "English" when the culture says nothing.
/// </summary>
public static class SystemLanguageName
{
    public static string Of(CultureInfo culture)
    {
        if (culture.Name.Length == 0) return "English";
        if (culture.TwoLetterISOLanguageName == "zh") return IsTraditionalChinese(culture) ? "ChineseTraditional" : "ChineseSimplified";
        var neutral = culture;
        while (!neutral.IsNeutralCulture && neutral.Parent.Name.Length > 0) neutral = neutral.Parent;
        string name = neutral.EnglishName;
        int paren = name.IndexOf(" (", StringComparison.Ordinal);
        if (paren > 0) name = name[..paren];
        return name.Length == 0 ? "English" : name;
    }

    private static bool IsTraditionalChinese(CultureInfo culture)
    {
        for (var c = culture; c.Name.Length > 0; c = c.Parent)
        {
            if (c.Name.Contains("Hant", StringComparison.Ordinal)) return true;
            if (c.Name.Contains("Hans", StringComparison.Ordinal)) return false;
            if (c.Name is "zh-TW" or "zh-HK" or "zh-MO") return true;
        }
        return false;
    }
}
