namespace Beadline.Core;

/// <summary>
/// How the program was asked to start, as far as the game cares: the host fills it from its
/// command line before the first frame, the game reads it (the loader for <see cref="Level"/>, the
/// bot for <see cref="Autoplay"/>, the platform bridge for <see cref="Ads"/>). Headless runs and
/// tests leave the defaults: no level, no bot, simulated adverts, sound on, no tutorials; a fresh engine
/// context brings them back.
/// </summary>
public static class LaunchSettings
{
    static LaunchSettings() => GameContext.Track(Reset);

    /// <summary>Value of <see cref="Ads"/> for the desktop's simulated advert plug-in.</summary>
    public const string AdsSimulated = "simulated";

    /// <summary>Value of <see cref="Ads"/> for running with no platform plug-in at all.</summary>
    public const string AdsNone = "none";

    /// <summary>Level to go straight into through the loader, or null for the normal start.</summary>
    public static int? Level { get; set; }

    /// <summary>The level to play: <see cref="Level"/> when given, else the stored current level (1 when none).</summary>
    public static int LevelToPlay() => Level ?? Global.get_instance().CurrentLevel;

    /// <summary>The seed given on the command line, or null when the host picked one.</summary>
    public static int? Seed { get; set; }

    /// <summary>True when the bot should play the level.</summary>
    public static bool Autoplay { get; set; }

    /// <summary><see cref="AdsSimulated"/> or <see cref="AdsNone"/>.</summary>
    public static string Ads { get; set; } = AdsSimulated;

    /// <summary>
    /// True when level scenes get their tutorials: the game always; a headless run only when it
    /// plays on a player's profile (a plain rules run or a test fixture goes on untutored).
    /// </summary>
    public static bool Tutorials { get; set; }

    /// <summary>True when the program was started with sound and music off.</summary>
    public static bool Mute { get; set; }

    /// <summary>The selected pet may play in a level (the simulator leaves it out unless asked).</summary>
    public static bool Pets { get; set; } = true;

    /// <summary>Back to the defaults (no level, no bot, simulated adverts, not muted).</summary>
    public static void Reset()
    {
        Level = null;
        Seed = null;
        Autoplay = false;
        Ads = AdsSimulated;
        Mute = false;
        Tutorials = false;
        Pets = true;
    }
}
