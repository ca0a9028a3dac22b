using Beadline.Scenes;

namespace Beadline.Desktop;

/// <summary>
/// Log lines for options given on the command line that the game cannot honour yet because what
/// they need is not there (a scene, the advert plug-in): the values are kept in the launch
/// settings all the same.
/// </summary>
public static class OptionNotices
{
    public static IEnumerable<string> For(LaunchOptions options, Func<string, bool> hasScene, bool hasAdvertPlugin)
    {
        bool hasLevelScene = hasScene(GameScenes.Game);
        if (options.Level != null && !hasLevelScene) yield return "Option --level is not available yet; starting at the start scene";
        if (options.Autoplay && !hasLevelScene) yield return "Option --autoplay is not available yet; nobody plays for you";
        if (options.Ads != null && !hasAdvertPlugin) yield return "Option --ads is not available yet; no adverts are shown";
    }
}
