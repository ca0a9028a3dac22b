using Beadline.Scenes;

namespace Beadline.Desktop;

/// <summary>
/// Log lines for options given on the command line that the game cannot honour yet because what
/// they need is not built: the level scene for --level and --autoplay, the desktop's simulated
/// advert plug-in for --ads simulated. The values are kept in the launch settings all the same.
/// </summary>
public static class OptionNotices
{
    public static IEnumerable<string> For(LaunchOptions options, Func<string, bool> hasScene, bool hasAdvertPlugin)
    {
        if (!hasScene(GameScenes.Game))
        {
            if (options.Level != null) yield return "Option --level is not available yet; starting at the start scene";
            if (options.Autoplay) yield return "Option --autoplay is not available yet; nobody plays for you";
        }
        // --ads none asks for no plug-in, which is what runs while there is none.
        if (options.Ads == "simulated" && !hasAdvertPlugin)
            yield return "Option --ads simulated is not available yet; no adverts are shown";
    }
}
