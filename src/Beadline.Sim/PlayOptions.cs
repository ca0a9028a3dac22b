using System.Globalization;

namespace Beadline.Sim;

/// <summary>
/// Options of one headless level run: <c>--level N [--seed S] [--seconds T] [--bot] [--data-dir DIR]
/// [--level-file F --path-file F] [--script FILE] [--events] [--boosters N] [--ads simulated|closed|none]
/// [--pet N [--pet-level L]]</c>.
/// </summary>
public sealed record PlayOptions
{
    public const string Usage =
        "usage: play --level N [--seed S] [--seconds T] [--bot | --script FILE] [--data-dir DIR] [--level-file F --path-file F] [--events] [--boosters N] [--ads simulated|closed|none] [--pet N [--pet-level L]]";

    /// <summary>Values of <c>--ads</c>: the simulated plug-in's cards watched to the end, closed as early as they allow, or no plug-in.</summary>
    public const string AdsWatched = "simulated", AdsClosed = "closed", AdsNone = "none";

    /// <summary>Game seconds a run may last when <c>--seconds</c> is not given.</summary>
    public const double DefaultSeconds = 300;

    public int Level { get; init; }
    public int Seed { get; init; } = 1;
    public double Seconds { get; init; } = DefaultSeconds;
    public bool Bot { get; init; }
    /// <summary>The profile's folder; with <see cref="Bot"/>, the run also meets the tutorials that profile has coming.</summary>
    public string? DataDir { get; init; }
    public string? LevelFile { get; init; }
    public string? PathFile { get; init; }
    public string? Script { get; init; }
    public bool Events { get; init; }

    /// <summary>Stock of each booster the profile is given before the run; null leaves the profile as it is.</summary>
    public int? Boosters { get; init; }

    /// <summary>The pet (1 to 3) the profile owns and plays with; null: no pet in the run.</summary>
    public int? Pet { get; init; }

    /// <summary>The pet's level.</summary>
    public int PetLevel { get; init; } = 1;

    /// <summary>
    /// <see cref="AdsWatched"/>, <see cref="AdsClosed"/> or <see cref="AdsNone"/>: the run has a
    /// platform bridge and takes the continue offer's video at every loss; null: no bridge, and the
    /// run ends at the first loss.
    /// </summary>
    public string? Ads { get; init; }

    /// <summary>Reads the options; null with <paramref name="error"/> set when they do not make a run.</summary>
    public static PlayOptions? Parse(string[] args, out string error)
    {
        var options = new PlayOptions();
        bool haveLevel = false;
        for (int i = 0; i < args.Length; i++)
        {
            string? value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                case "--bot":
                    options = options with { Bot = true };
                    continue;
                case "--events":
                    options = options with { Events = true };
                    continue;
                case "--level" when TryInt(value, out int level) && level > 0:
                    options = options with { Level = level };
                    haveLevel = true;
                    break;
                case "--seed" when TryInt(value, out int seed):
                    options = options with { Seed = seed };
                    break;
                case "--seconds" when OptionValues.TrySeconds(value, out double seconds):
                    options = options with { Seconds = seconds };
                    break;
                case "--data-dir" when value is not null:
                    options = options with { DataDir = value };
                    break;
                case "--level-file" when value is not null:
                    options = options with { LevelFile = value };
                    break;
                case "--path-file" when value is not null:
                    options = options with { PathFile = value };
                    break;
                case "--boosters" when TryInt(value, out int stock) && stock >= 0:
                    options = options with { Boosters = stock };
                    break;
                case "--pet" when TryInt(value, out int pet) && pet >= 1:
                    options = options with { Pet = pet };
                    break;
                case "--pet-level" when TryInt(value, out int petLevel) && petLevel >= 1:
                    options = options with { PetLevel = petLevel };
                    break;
                case "--ads" when value is AdsWatched or AdsClosed or AdsNone:
                    options = options with { Ads = value };
                    break;
                case "--script" when value is not null:
                    options = options with { Script = value };
                    break;
                default:
                    error = $"unexpected or invalid argument '{args[i]}'; {Usage}";
                    return null;
            }
            i++;
        }
        error = string.Empty;
        if (!haveLevel) error = "--level N is required; " + Usage;
        else if ((options.LevelFile is null) != (options.PathFile is null)) error = "--level-file and --path-file go together";
        else if (options.Bot && options.Script is not null) error = "--bot and --script exclude each other";
        return error.Length == 0 ? options : null;
    }

    private static bool TryInt(string? text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
}
