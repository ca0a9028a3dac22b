using Beadline.Engine.Localization;
using Beadline.Engine.Services;

namespace Beadline.Boot;

/// <summary>
/// Picks the game's language: Traditional Chinese when shipped, else the system's language, else
/// English. The start scene does it; a level entered straight from the command line does it too.
/// </summary>
public static class GameLanguage
{
    public const string ChineseTraditional = "ChineseTraditional";
    public const string English = "English";

    /// <summary>Where the localisation files live (Data/i18n in the output).</summary>
    public static string Folder => Path.Combine(Application.dataPath, "Data", "i18n");

    public static void Load(string folder)
    {
        if (Localization.HasLanguage(folder, ChineseTraditional)) Localization.Load(folder, ChineseTraditional);
        else if (Localization.HasLanguage(folder, Application.systemLanguage)) Localization.Load(folder, Application.systemLanguage);
        else if (Localization.HasLanguage(folder, English)) Localization.Load(folder, English);
    }

    /// <summary>Loads the language unless one is loaded already.</summary>
    public static void EnsureLoaded()
    {
        if (Localization.CurrentLanguage.Length == 0) Load(Folder);
    }
}
