/*
 * Plays whole levels through PlayRun.Execute and checks the returned outcome against the analytics
 * lines the run left on disk. Play is the common path: it picks a data folder, runs the level with
 * seed 1, then parses the record into event, ordered keys and values. The tests vary the advert
 * mode, the bot, the level and the boosters, and cross-check counts between outcome and record.
 * Each test instance owns one uniquely named temp folder, which Dispose deletes.
 */
using System.Text.Json;
using Beadline.Platform;
using Beadline.Sim;

namespace Beadline.Game.Tests.Platform;

/// <summary>
/// Headless runs with the simulated plug-in: the continue offer's video is watched through the
/// sponsor card and revives the run, a card closed early does not, no plug-in refuses at once;
/// the analytics record holds one JSON object per line with every event of the run and its
/// parameters in order.
/// </summary>
public sealed class AdvertRunTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "beadline-tests", "ads-" + Environment.ProcessId + "-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try
        {
            // Deleting a folder that was never created throws DirectoryNotFoundException, which is
            // an IOException, so a run that wrote nothing also ends quietly here.
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }

    private (PlayOutcome Outcome, List<(string Event, string[] Keys, Dictionary<string, string> Values)> Lines) Play(string ads, bool bot = false, int seconds = 80, int level = 1, int? boosters = null)
    {
        // The folder name holds the mode, the bot flag and the level, for example a bot run of
        // level 13 ends in "-bot-13". Seconds and boosters are not part of it, so two runs in one
        // test that differ only in those would share a record.
        string dir = Path.Combine(folder, ads + (bot ? "-bot" : string.Empty) + "-" + level);
        var outcome = PlayRun.Execute(new PlayOptions { Level = level, Seed = 1, Bot = bot, Seconds = seconds, Ads = ads, DataDir = dir, Boosters = boosters });
        var lines = new List<(string, string[], Dictionary<string, string>)>();
        string file = Path.Combine(dir, AnalyticsLines.FileName);
        // A run without a plug-in may leave no file at all; that counts as an empty record instead
        // of an error.
        if (!File.Exists(file)) return (outcome, lines);
        foreach (string line in File.ReadAllLines(file))
        {
            using var doc = JsonDocument.Parse(line);
            var root = doc.RootElement;
            Assert.True(root.TryGetProperty("time", out _), line);
            var parameters = root.GetProperty("params").EnumerateObject().ToList();
            // Keys keep the order they have in the JSON text, which the order checks depend on.
            // GetString throws on a number and ToDictionary throws on a repeated name, so parsing
            // itself enforces string values and unique parameters.
            lines.Add((root.GetProperty("event").GetString()!, parameters.Select(p => p.Name).ToArray(),
                parameters.ToDictionary(p => p.Name, p => p.Value.GetString()!)));
        }
        return (outcome, lines);
    }

    [Fact]
    public void Watching_the_continue_video_to_its_end_revives_the_run_each_time()
    {
        var (outcome, lines) = Play(PlayOptions.AdsWatched);
        Assert.Empty(outcome.Errors);
        Assert.Equal(PlayOutcome.Timeout, outcome.Result);
        // At least two revives are needed, because the numbering check below reads the first two
        // continue events.
        Assert.True(outcome.Continues >= 2, "continues: " + outcome.Continues);
        // Each video watched to its end gives one revive, so the two counters must agree.
        Assert.Equal(outcome.Continues, outcome.Adverts);

        Assert.Equal("UMStartLevel", lines[0].Event);
        Assert.Equal(new[] { "level" }, lines[0].Keys);
        var continues = lines.Where(l => l.Event == "PDK_LevelContinue").ToList();
        Assert.Equal(outcome.Continues, continues.Count);
        Assert.All(continues, l => Assert.Equal(new[] { "level", "continue", "gameTime", "score" }, l.Keys));
        // The "continue" parameter counts from 1 within the run, so the second revive reports "2".
        Assert.Equal(new[] { "1", "2" }, continues.Take(2).Select(l => l.Values["continue"]));

        // The plug-in's thread answers in the same frames every run.
        var again = PlayRun.Execute(new PlayOptions { Level = 1, Seed = 1, Seconds = 80, Ads = PlayOptions.AdsWatched });
        // The second run has no data folder, so this also shows that keeping a record does not
        // change the outcome.
        Assert.Equal(Line(outcome), Line(again));
    }

    /// <summary>
    /// Turns an outcome into one comparable string. The wallSeconds entry is removed first, since
    /// elapsed real time can differ between two otherwise identical runs.
    /// </summary>
    private static string Line(PlayOutcome outcome)
    {
        var line = outcome.ToLine(withThresholds: false);
        line.Remove("wallSeconds");
        return JsonSerializer.Serialize(line);
    }

    [Fact]
    public void Closing_the_card_early_does_not_revive_and_the_loss_is_reported()
    {
        var (outcome, lines) = Play(PlayOptions.AdsClosed);
        Assert.Empty(outcome.Errors);
        Assert.Equal(PlayOutcome.Lose, outcome.Result);
        // The card was shown, so it counts as an advert, but closing it early gives no continue.
        Assert.Equal((0, 1), (outcome.Continues, outcome.Adverts));
        var failed = Assert.Single(lines, l => l.Event == "PDK_LevelFailed");
        Assert.Equal(new[] { "level", "gameTime", "score", "star" }, failed.Keys);
        // A loss still carries the "star" parameter, with an empty value, so the set of keys stays
        // fixed.
        Assert.Equal(("1", string.Empty), (failed.Values["level"], failed.Values["star"]));
    }

    [Fact]
    public void Without_a_plug_in_the_offer_refuses_at_once_and_nothing_is_recorded()
    {
        // Gives the baseline for the timing check: the same level and seed, lost after a card was
        // shown and closed.
        var closed = Play(PlayOptions.AdsClosed).Outcome;
        var (outcome, lines) = Play(PlayOptions.AdsNone);
        Assert.Empty(outcome.Errors);
        Assert.Equal(PlayOutcome.Lose, outcome.Result);
        Assert.Equal((0, 0), (outcome.Continues, outcome.Adverts));
        // No card was waited for: the loss comes a card's length sooner than with one closed early.
        Assert.True(outcome.GameSeconds < closed.GameSeconds - 2, outcome.GameSeconds + " vs " + closed.GameSeconds);
        Assert.Empty(lines);
    }

    [Fact]
    public void A_won_level_reports_its_success_with_stars_score_and_time()
    {
        // The bot plays to win here, so the limit is raised from the default 80 seconds to 240.
        var (outcome, lines) = Play(PlayOptions.AdsWatched, bot: true, seconds: 240);
        Assert.Empty(outcome.Errors);
        Assert.Equal(PlayOutcome.Win, outcome.Result);
        var success = Assert.Single(lines, l => l.Event == "PDK_LevelSuccess");
        Assert.Equal(new[] { "level", "star", "score", "gameTime" }, success.Keys);
        Assert.Equal(outcome.Stars.ToString(System.Globalization.CultureInfo.InvariantCulture), success.Values["star"]);
        Assert.Equal("UMStartLevel", lines[0].Event);
    }

    [Fact]
    public void Boosters_used_in_a_won_level_are_reported_with_the_level_as_their_source()
    {
        var (outcome, lines) = Play(PlayOptions.AdsWatched, bot: true, seconds: 240, level: 13, boosters: 2);
        Assert.Empty(outcome.Errors);
        Assert.Equal(PlayOutcome.Win, outcome.Result);
        Assert.True(outcome.BoostersUsed > 0);
        var used = lines.Where(l => l.Event == "PDK_Resource").ToList();
        // One resource line is written per booster used, each with num "-1", so the line count
        // equals the outcome's counter.
        Assert.Equal(outcome.BoostersUsed, used.Count);
        Assert.All(used, l =>
        {
            Assert.Equal(new[] { "key", "num", "source" }, l.Keys);
            Assert.StartsWith("Booster", l.Values["key"]);
            Assert.Equal(("-1", "Level_13"), (l.Values["num"], l.Values["source"]));
        });
        // With the booster lines set aside, exactly a start and a success remain, which also rules
        // out a continue or a failure during the run.
        Assert.Equal(new[] { "UMStartLevel", "PDK_LevelSuccess" }, lines.Where(l => l.Event != "PDK_Resource").Select(l => l.Event));
    }
}
