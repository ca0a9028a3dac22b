using System.Globalization;
using Beadline.Boot;

namespace Beadline.Sim;

/// <summary>
/// Options of <c>validate [--levels A-B] [--seeds K] [--seconds T] [--jobs N] [--table FILE]</c>. <c>--worker</c>
/// (not for people) makes the process one of the workers a validate run starts.
/// </summary>
public sealed record ValidateOptions
{
    public const string Usage = "usage: validate [--levels A-B] [--seeds K] [--seconds T] [--jobs N] [--table FILE]";

    public int First { get; init; } = 1;

    /// <summary>The last level; by default the last of the shipped level pack.</summary>
    public int Last { get; init; } = -1;

    public int Seeds { get; init; } = 1;
    public double Seconds { get; init; } = PlayOptions.DefaultSeconds;

    /// <summary>
    /// Runs a worker process should have to play before starting one is worth it: a worker's start
    /// (content, pictures, compiling the code) costs about as much processor time as several runs.
    /// </summary>
    public const int RunsPerWorker = 10;

    /// <summary>
    /// Processes playing at once as given by <c>--jobs</c> (1 plays every level in this process);
    /// null for <see cref="Workers"/>' own choice.
    /// </summary>
    public int? Jobs { get; init; }

    /// <summary>
    /// Processes to play with: <see cref="Jobs"/> when given, else one per core but no more than
    /// one per <see cref="RunsPerWorker"/> runs; never more than there are levels.
    /// </summary>
    public int Workers
    {
        get
        {
            int levels = Math.Max(1, Last - First + 1);
            int wanted = Jobs ?? Math.Min(Environment.ProcessorCount, (levels * Seeds + RunsPerWorker - 1) / RunsPerWorker);
            return Math.Clamp(wanted, 1, levels);
        }
    }

    /// <summary>The Markdown file to write the per-level table to once every level has played (<see cref="LevelTable"/>); null for none.</summary>
    public string? Table { get; init; }

    /// <summary>This process is a worker: it reads level numbers from standard input.</summary>
    public bool Worker { get; init; }

    /// <summary>Reads the options; null with <paramref name="error"/> set when they do not make a run.</summary>
    public static ValidateOptions? Parse(string[] args, out string error)
    {
        var options = new ValidateOptions();
        error = string.Empty;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--worker")
            {
                options = options with { Worker = true };
                continue;
            }
            string? value = i + 1 < args.Length ? args[i + 1] : null;
            bool ok = true;
            switch (args[i])
            {
                case "--levels" when OptionValues.TryLevelRange(value, out int first, out int last):
                    options = options with { First = first, Last = last };
                    break;
                case "--seeds" when TryCount(value, out int seeds):
                    options = options with { Seeds = seeds };
                    break;
                case "--seconds" when OptionValues.TrySeconds(value, out double seconds):
                    options = options with { Seconds = seconds };
                    break;
                case "--jobs" when TryCount(value, out int jobs):
                    options = options with { Jobs = jobs };
                    break;
                case "--table" when !string.IsNullOrWhiteSpace(value) && !value.StartsWith("--", StringComparison.Ordinal):
                    options = options with { Table = value };
                    break;
                default:
                    ok = false;
                    break;
            }
            if (!ok)
            {
                error = $"unexpected or invalid argument '{args[i]}'; {Usage}";
                return null;
            }
            i++;
        }
        if (options.Last < 0 && !options.Worker) options = options with { Last = ShippedLevelCount() };
        if (options.Last < options.First && !options.Worker)
        {
            error = "no levels to play";
            return null;
        }
        return options;
    }

    private static bool TryCount(string? text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value > 0;

    /// <summary>The highest level number n such that the shipped level pack holds every level 1 … n.</summary>
    private static int ShippedLevelCount()
    {
        string pack = Path.Combine(AppContext.BaseDirectory, AssetManager.ShippedFolderName, AssetManager.LevelPackName);
        if (!ContentPack.TryLoad(pack, AssetManager.LevelPackName, out var levels, out _) || levels is null) return 0;
        int n = 0;
        while (levels.Contains((n + 1).ToString(CultureInfo.InvariantCulture))) n++;
        return n;
    }
}
