using System.Text.Json;

namespace Beadline.Sim;

/// <summary>
/// One level of <c>validate</c>: the bot plays it with seeds 1 … K, each run from a fresh engine
/// context, and the results make its line
/// <c>{"level":N,"runs":K,"winRate":…,"meanStars":…,"meanSeconds":…,"errors":…}</c> (stars count
/// 0 for a run that was not won; seconds are game seconds; errors counts error lines logged, an
/// escaped exception included). The line depends on the level, K and the time limit only, so it is
/// the same whichever process plays it and whatever that process played before.
/// </summary>
public static class LevelValidation
{
    /// <summary>Plays the level's runs and returns its line; <paramref name="failed"/> tells whether a run threw or logged an error.</summary>
    public static string Line(int level, int seeds, double seconds, out bool failed)
    {
        int wins = 0, stars = 0, errors = 0;
        double gameSeconds = 0;
        failed = false;
        for (int seed = 1; seed <= seeds; seed++)
        {
            var outcome = PlayRun.Execute(new PlayOptions { Level = level, Seed = seed, Bot = true, Seconds = seconds });
            if (outcome.Result == PlayOutcome.Win) wins++;
            stars += outcome.Stars;
            gameSeconds += outcome.GameSeconds;
            errors += outcome.Errors.Count;
            failed |= outcome.Failed;
        }
        return Serialize(new Dictionary<string, object>
        {
            ["level"] = level,
            ["runs"] = seeds,
            ["winRate"] = Math.Round(wins / (double)seeds, 3),
            ["meanStars"] = Math.Round(stars / (double)seeds, 3),
            ["meanSeconds"] = Math.Round(gameSeconds / seeds, 3),
            ["errors"] = errors,
        });
    }

    /// <summary>The line of a level whose runs never reported (its worker process ended).</summary>
    public static string Lost(int level, int seeds, string why) =>
        Serialize(new Dictionary<string, object> { ["level"] = level, ["runs"] = seeds, ["error"] = why });

    private static string Serialize(Dictionary<string, object> line)
    {
        var text = new StringWriter();
        JsonLine.Write(text, line);
        return text.ToString().TrimEnd('\r', '\n');
    }

    /// <summary>Whether a level line tells of a failure: errors counted, or no results at all.</summary>
    public static bool TellsOfFailure(string line)
    {
        try
        {
            using var doc = JsonDocument.Parse(line);
            var root = doc.RootElement;
            if (root.TryGetProperty("error", out _)) return true;
            return root.TryGetProperty("errors", out var errors) && errors.GetInt32() > 0;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            // Not a level line at all.
            return true;
        }
    }
}
