namespace Beadline.Desktop;

/// <summary>What the command line asked for. Every option is optional; the defaults are a normal start.</summary>
public sealed record LaunchOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    /// <summary>Writable data folder given with --data-dir, or null for the platform's folder.</summary>
    public string? DataDir { get; init; }

    /// <summary>Level to go straight into (--level), or null.</summary>
    public int? Level { get; init; }

    /// <summary>Seed of the game's random source (--seed), or null for one taken from the clock.</summary>
    public int? Seed { get; init; }

    /// <summary>Window client size in pixels (--size); without it the default, made smaller where the screen is.</summary>
    public int Width { get; init; } = DefaultWidth;

    public int Height { get; init; } = DefaultHeight;

    /// <summary>The size was given with --size (it then wins over the default's fitting to the screen).</summary>
    public bool SizeGiven { get; init; }

    public bool Fullscreen { get; init; }

    public bool Mute { get; init; }

    /// <summary>"simulated" or "none" (--ads), or null when not given (simulated).</summary>
    public string? Ads { get; init; }

    public bool Autoplay { get; init; }

    /// <summary>PNG file to write after <see cref="ScreenshotAfter"/> seconds of game time, then exit.</summary>
    public string? ScreenshotFile { get; init; }

    public double? ScreenshotAfter { get; init; }

    /// <summary>Seconds of game time after which the program exits with 0.</summary>
    public double? QuitAfter { get; init; }

    /// <summary>--help was given: print the usage and exit.</summary>
    public bool ShowHelp { get; init; }
}
