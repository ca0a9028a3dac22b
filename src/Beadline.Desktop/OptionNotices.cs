using Beadline.Scenes;

namespace Beadline.Desktop;

/// <summary>
/// Log lines for options given on the command line that the game cannot honour yet because the
/// scenes they need are not built: the values are kept in the launch settings all the same.
/// </summary>
public static class OptionNotices
{
    public static IEnumerable<string> For(LaunchOptions options, Func<string, bool> hasScene)
    {
        if (hasScene(GameScenes.Game)) yield break;
        if (options.Level != null) yield return "Option --level is not available yet; starting at the start scene";
        if (options.Autoplay) yield return "Option --autoplay is not available yet; nobody plays for you";
        if (options.Ads != null) yield return "Option --ads is not available yet; no adverts are shown";
    }
}
