using System.Globalization;
using Beadline.Boot;

namespace Beadline.Sim;

/// <summary>
/// <c>validate [--levels A-B] [--seeds K] [--seconds T]</c>: plays each level K times with the bot
/// (seeds 1 … K; by default every level of the shipped level pack, one seed, 300 s) and prints one
/// line per level: <c>{"level":N,"runs":K,"winRate":…,"meanStars":…,"meanSeconds":…,"errors":…}</c>
/// (stars count 0 for a run that was not won; seconds are game seconds; errors counts error lines
/// logged, an escaped exception included). Runs one after another in this process: the engine's
/// state is global. Exits 1 when any run logged an error or failed, 2 on bad options.
/// </summary>
public static class ValidateCommand
{
    public const string Usage = "usage: validate [--levels A-B] [--seeds K] [--seconds T]";

    public static int Run(string[] args, TextWriter output)
    {
        int first = 1, last = -1, seeds = 1;
        double seconds = PlayOptions.DefaultSeconds;
        for (int i = 0; i < args.Length; i += 2)
        {
            string? value = i + 1 < args.Length ? args[i + 1] : null;
            bool ok = args[i] switch
            {
                "--levels" => TryRange(value, out first, out last),
                "--seeds" => int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out seeds) && seeds > 0,
                "--seconds" => double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out seconds) && seconds > 0,
                _ => false,
            };
            if (!ok) return Fail(output, $"unexpected or invalid argument '{args[i]}'; {Usage}");
        }
        if (last < 0) last = ShippedLevelCount();
        if (last < first) return Fail(output, "no levels to play");

        bool failed = false;
        for (int level = first; level <= last; level++)
        {
            int wins = 0, stars = 0, errors = 0;
            double gameSeconds = 0;
            for (int seed = 1; seed <= seeds; seed++)
            {
                var outcome = PlayRun.Execute(new PlayOptions { Level = level, Seed = seed, Bot = true, Seconds = seconds });
                if (outcome.Result == PlayOutcome.Win) wins++;
                stars += outcome.Stars;
                gameSeconds += outcome.GameSeconds;
                errors += outcome.Errors.Count;
                failed |= outcome.Failed;
            }
            JsonLine.Write(output, new Dictionary<string, object>
            {
                ["level"] = level,
                ["runs"] = seeds,
                ["winRate"] = Math.Round(wins / (double)seeds, 3),
                ["meanStars"] = Math.Round(stars / (double)seeds, 3),
                ["meanSeconds"] = Math.Round(gameSeconds / seeds, 3),
                ["errors"] = errors,
            });
            output.Flush();
        }
        return failed ? 1 : 0;
    }

    /// <summary>"A-B" or a single level "A".</summary>
    private static bool TryRange(string? text, out int first, out int last)
    {
        first = last = 0;
        if (text is null) return false;
        int dash = text.IndexOf('-', StringComparison.Ordinal);
        string a = dash < 0 ? text : text[..dash];
        string b = dash < 0 ? text : text[(dash + 1)..];
        return int.TryParse(a, NumberStyles.None, CultureInfo.InvariantCulture, out first) && first > 0
            && int.TryParse(b, NumberStyles.None, CultureInfo.InvariantCulture, out last) && last >= first;
    }

    /// <summary>The highest level number n such that the shipped level pack holds every level 1 … n.</summary>
    private static int ShippedLevelCount()
    {
        string pack = Path.Combine(AppContext.BaseDirectory, AssetManager.ShippedFolderName, AssetManager.LevelPackName);
        if (!ContentPack.TryLoad(pack, AssetManager.LevelPackName, out var levels, out _) || levels is null) return 0;
        int n = 0;
        while (levels.Contains((n + 1).ToString(CultureInfo.InvariantCulture))) n++;
        return n;
    }

    private static int Fail(TextWriter output, string message)
    {
        JsonLine.Write(output, new Dictionary<string, string> { ["error"] = message });
        return 2;
    }
}
