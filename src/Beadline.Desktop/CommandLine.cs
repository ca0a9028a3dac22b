/*
 * Turns the argument list into a LaunchOptions value in a single pass, or throws
 * CommandLineException at the first thing it cannot accept. Parse splits each argument into a name
 * and an optional inline value, and its switch fetches and checks the value through two local
 * functions and the ParseInt, ParseSeconds and ParseSize helpers. Rules that tie two options
 * together are checked after the pass, so the order of options does not matter. Numbers are read
 * with the invariant culture, so the machine's language does not change what is accepted.
 */
using System.Globalization;

namespace Beadline.Desktop;

/// <summary>
/// Reads the program's arguments into <see cref="LaunchOptions"/>. Options take their value as the
/// next argument or after '=' (<c>--size 800x600</c> or <c>--size=800x600</c>). Anything unknown,
/// repeated, missing or out of range is refused with a message naming the option.
/// </summary>
public static class CommandLine
{
    public const int MinLevel = 1;
    public const int MaxLevel = 200;
    public const int MinWidth = 320;
    public const int MinHeight = 240;
    public const int MaxSide = 16384;

    /// <summary>Longest game time accepted for --after and --quit-after (a day).</summary>
    public const double MaxSeconds = 24 * 60 * 60;

    public const string Usage =
        """
        Usage: Beadline.Desktop [options]

          --data-dir DIR          writable data folder (saves, logs, screenshots)
          --level N               go straight into level N (1-200)
          --seed N                seed of the game's random source
          --size WxH              window size in pixels (default 1280x720, smaller on a smaller screen)
          --fullscreen            start in borderless full screen
          --mute                  sound and music off
          --ads simulated|none    simulated adverts (default) or no advert plug-in
          --autoplay              the bot plays the level
          --screenshot FILE       write a PNG of the window after --after seconds of game time, then exit
          --after SECONDS         game time before the screenshot
          --quit-after SECONDS    exit after that much game time
          --help                  print this text
        """;

    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        // Holds names without their values, so --size 800x600 followed by --size=640x480 counts as
        // a repeat.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? inlineValue = null;
            int eq = arg.IndexOf('=', StringComparison.Ordinal);
            // The split is at the first '=', so --data-dir=a=b gives the value a=b. Requiring eq >
            // 2 means at least one character of name after the dashes: --=x stays whole and ends
            // as an unknown option.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                name = arg[..eq];
                inlineValue = arg[(eq + 1)..];
            }
            if (!seen.Add(name)) throw new CommandLineException($"{name} is given more than once");

            // Call it at most once per option: taking the next argument advances the loop's own i,
            // so that argument is not then read as an option.
            string Value()
            {
                if (inlineValue != null) return inlineValue;
                // Only a double dash marks the next argument as an option, so --seed -5 works. A
                // value that itself begins with two dashes has to be given after '='.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new CommandLineException($"{name} needs a value");
                return args[++i];
            }

            void NoValue()
            {
                // Tests for null rather than empty, so --mute= is refused as well.
                if (inlineValue != null) throw new CommandLineException($"{name} takes no value");
            }

            switch (name)
            {
                case "--data-dir":
                    string dir = Value();
                    // DataFolder.Choose takes a blank folder as none given, so without this check
                    // a blank value would quietly select the per-user folder.
                    if (dir.Trim().Length == 0) throw new CommandLineException("--data-dir needs a folder");
                    options = options with { DataDir = dir };
                    break;
                case "--level":
                    options = options with { Level = ParseInt(name, Value(), MinLevel, MaxLevel) };
                    break;
                case "--seed":
                    // The range is the whole of int, so only text that does not parse is refused
                    // here.
                    options = options with { Seed = ParseInt(name, Value(), int.MinValue, int.MaxValue) };
                    break;
                case "--size":
                    var (w, h) = ParseSize(Value());
                    // SizeGiven keeps a size that was asked for distinguishable from a default
                    // with the same numbers.
                    options = options with { Width = w, Height = h, SizeGiven = true };
                    break;
                case "--fullscreen":
                    NoValue();
                    options = options with { Fullscreen = true };
                    break;
                case "--mute":
                    NoValue();
                    options = options with { Mute = true };
                    break;
                case "--autoplay":
                    NoValue();
                    options = options with { Autoplay = true };
                    break;
                case "--ads":
                    string ads = Value();
                    if (ads is not ("simulated" or "none"))
                        throw new CommandLineException($"--ads must be 'simulated' or 'none', not '{ads}'");
                    // Stays null when the option is absent; DesktopHost then fills in the
                    // simulated setting.
                    options = options with { Ads = ads };
                    break;
                case "--screenshot":
                    string file = Value();
                    if (file.Trim().Length == 0) throw new CommandLineException("--screenshot needs a file name");
                    options = options with { ScreenshotFile = file };
                    break;
                case "--after":
                    options = options with { ScreenshotAfter = ParseSeconds(name, Value(), allowZero: true) };
                    break;
                case "--quit-after":
                    options = options with { QuitAfter = ParseSeconds(name, Value(), allowZero: false) };
                    break;
                case "--help" or "-h":
                    NoValue();
                    // Help only sets a flag: the arguments after it are still read and can still
                    // be refused.
                    options = options with { ShowHelp = true };
                    break;
                default:
                    throw new CommandLineException(arg.StartsWith('-') ? $"unknown option {name}" : $"unexpected argument '{arg}'");
            }
        }
        if (options.ScreenshotFile != null && options.ScreenshotAfter == null)
            throw new CommandLineException("--screenshot needs --after SECONDS");
        if (options.ScreenshotAfter != null && options.ScreenshotFile == null)
            throw new CommandLineException("--after only goes with --screenshot FILE");
        return options;
    }

    /// <summary>Whole frames of 1/60 s that make up at least <paramref name="seconds"/> of game time.</summary>
    public static int SecondsToFrames(double seconds) => (int)Math.Ceiling(seconds * 60.0 - 1e-6);

    private static int ParseInt(string name, string text, int min, int max)
    {
        // Spaces, decimal points and group separators fail to parse, and so does a number too
        // large for int, which therefore gets this message and not the range one.
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value))
            throw new CommandLineException($"{name} needs a whole number, not '{text}'");
        if (value < min || value > max)
            throw new CommandLineException($"{name} must be between {min} and {max}, not {value}");
        return value;
    }

    private static double ParseSeconds(string name, string text, bool allowZero)
    {
        // No sign or exponent is allowed, so -1 and 1e3 are refused here. The finite test is
        // needed because NaN would pass the comparisons below.
        if (!double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double value)
            || !double.IsFinite(value))
            throw new CommandLineException($"{name} needs a number of seconds, not '{text}'");
        // The upper limit also keeps SecondsToFrames within int: 86400 s × 60 is 5,184,000 frames.
        if (value > MaxSeconds || (!allowZero && value == 0))
            throw new CommandLineException($"{name} must be {(allowZero ? "at least 0" : "more than 0")} and at most {MaxSeconds} seconds, not {text}");
        return value;
    }

    private static (int Width, int Height) ParseSize(string text)
    {
        int x = text.IndexOfAny(['x', 'X']);
        // Covers both no separator (-1) and an empty width (0), and must come first because the
        // slices below need a valid index. In 800x600x2 the height text is 600x2, which is
        // refused.
        if (x <= 0
            || !int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            || !int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int h))
            throw new CommandLineException($"--size needs WIDTHxHEIGHT in pixels, e.g. 1280x720, not '{text}'");
        if (w < MinWidth || h < MinHeight || w > MaxSide || h > MaxSide)
            throw new CommandLineException($"--size must be at least {MinWidth}x{MinHeight} and at most {MaxSide}x{MaxSide}, not {text}");
        return (w, h);
    }
}
