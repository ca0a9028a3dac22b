/*
 * Drives the simulator's commands in-process through CommandRouter and reads their output as JSON
 * lines. Run executes a command and parses its output, while Write puts scripts, levels and paths
 * into a temp folder that Dispose removes. The tests cover bot and scripted runs, replay by seed,
 * loose and broken level files, refused options, validation and the bench. Exit code 0 means the
 * command ran, even if the level timed out; 1 means an error in the run or its files, and 2 means
 * options that were refused.
 */
using System.Text.Json;
using Beadline.Core;
using Beadline.Sim;

namespace Beadline.Game.Tests.Play;

/// <summary>The simulator's <c>play</c>, <c>validate</c> and level-run <c>bench</c> commands on the shipped levels and on loose files.</summary>
public sealed class PlayCommandTests : IDisposable
{
    /// <summary>
    /// The tests compare this list in order, so adding, removing or moving a key in the result line
    /// breaks them. Keys that depend on an option, such as boostersUsed, are not listed here.
    /// </summary>
    private static readonly string[] LineKeys =
    {
        "level", "seed", "result", "state", "score", "stars", "shots", "ballsDestroyed", "frames", "gameSeconds", "wallSeconds",
        "gameVersion", "errors",
    };

    /// <summary>
    /// xUnit makes a new instance for each test case, so each case gets its own folder and fixed
    /// names such as level.txt do not collide.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("beadline-play-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Parsing each printed line makes a stray non-JSON line fail the test with an exception. Clone
    /// detaches the element from its JsonDocument. The raw text is returned too, for comparing
    /// whole runs.
    /// </summary>
    private static (int Code, List<JsonElement> Lines, string Text) Run(params string[] args)
    {
        var output = new StringWriter();
        int code = CommandRouter.Run(args, output, new StringWriter());
        var text = output.ToString();
        var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();
        return (code, lines, text);
    }

    private string Write(string name, string text)
    {
        string file = Path.Combine(folder, name);
        File.WriteAllText(file, text);
        return file;
    }

    /// <summary>
    /// Wall time differs between two equal runs, so it is set to 0 before their texts are compared:
    /// "wallSeconds":1.25 becomes "wallSeconds":0.
    /// </summary>
    private static string WithoutWallTime(string text) =>
        System.Text.RegularExpressions.Regex.Replace(text, "\"wallSeconds\":[0-9.E+-]+", "\"wallSeconds\":0");

    [Fact]
    public void Given_boosters_the_bot_uses_them_on_level_fifteen_and_wins()
    {
        var (code, lines, _) = Run("play", "--level", "15", "--seed", "1", "--bot", "--boosters", "3");

        Assert.Equal(0, code);
        var line = Assert.Single(lines);
        // With --boosters the line gains boostersUsed as its last key, after the usual ones.
        Assert.Equal(LineKeys.Append("boostersUsed").ToArray(), line.EnumerateObject().Select(p => p.Name).ToArray());
        Assert.Equal("win", line.GetProperty("result").GetString());
        // The upper bound is five buttons, numbered 0 to 4, times the 3 boosters given.
        Assert.InRange(line.GetProperty("boostersUsed").GetInt32(), 1, 15);
        Assert.Empty(line.GetProperty("errors").EnumerateArray());
    }

    [Fact]
    public void A_script_presses_booster_buttons_and_a_bad_booster_number_is_refused()
    {
        // The first press is at 9 s, after the shooter's 5 s entry. The third follows the second
        // by only 0.2 s.
        string script = Write("boosters.json", "[{\"t\":9,\"booster\":4},{\"t\":14,\"booster\":2},{\"t\":14.2,\"booster\":3}]");
        var (code, lines, _) = Run("play", "--level", "15", "--seed", "1", "--boosters", "1", "--script", script, "--seconds", "20");
        Assert.Equal(0, code);
        // The twister's press comes while the hammer still runs: refused, nothing spent.
        Assert.Equal(2, Assert.Single(lines).GetProperty("boostersUsed").GetInt32());

        string bad = Write("bad.json", "[{\"t\":1,\"booster\":7}]");
        var refused = Run("play", "--level", "15", "--script", bad);
        Assert.Equal(1, refused.Code);
        // Searched in the raw output, where the quote inside the error message is still escaped as
        // a backslash and a quote.
        Assert.Contains("booster\\\" is a button number from 0 to 4", refused.Text);
    }

    [Fact]
    public void The_bot_wins_level_one_and_prints_one_line_of_the_documented_shape()
    {
        var (code, lines, _) = Run("play", "--level", "1", "--seed", "1", "--bot", "--seconds", "300");

        Assert.Equal(0, code);
        var line = Assert.Single(lines);
        // Without --boosters or --events the line holds exactly the listed keys.
        Assert.Equal(LineKeys, line.EnumerateObject().Select(p => p.Name).ToArray());
        Assert.Equal("win", line.GetProperty("result").GetString());
        Assert.Equal("Win", line.GetProperty("state").GetString());
        Assert.Equal(1, line.GetProperty("level").GetInt32());
        Assert.Empty(line.GetProperty("errors").EnumerateArray());
        Assert.InRange(line.GetProperty("stars").GetInt32(), 1, 3);
        Assert.True(line.GetProperty("score").GetInt32() >= 500, "at least the first star's score");
        Assert.True(line.GetProperty("shots").GetInt32() > 0);
        // Level 1 holds 36 balls and every one must go for a clear-all win.
        Assert.True(line.GetProperty("ballsDestroyed").GetInt32() >= 36);
        Assert.True(line.GetProperty("gameSeconds").GetDouble() < 300);
        // Game time is counted in frames of 1/60 s, so 90 frames must read as 1.5 seconds, equal
        // to two decimals.
        Assert.Equal(line.GetProperty("frames").GetInt32() / 60.0, line.GetProperty("gameSeconds").GetDouble(), 2);
        Assert.Equal(103, line.GetProperty("gameVersion").GetInt32());
    }

    [Fact]
    public void The_same_seed_replays_the_same_run_event_for_event_and_another_seed_does_not()
    {
        // Returns a run's full output, the event lines and then the result line, with wall time
        // blanked so that equal runs give equal text.
        string Play(string seed) => WithoutWallTime(Run("play", "--level", "2", "--seed", seed, "--bot", "--seconds", "40", "--events").Text);
        string first = Play("5");

        // Both runs share one process, so this also fails if state from the first run reaches the
        // second.
        Assert.Equal(first, Play("5"));
        Assert.NotEqual(first, Play("6"));
        var lines = first.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        // The last line is the result and has no event property; GetProperty would throw on it, so
        // it is left out.
        var events = lines.Take(lines.Count - 1).Select(l => l.GetProperty("event").GetString()).ToHashSet();
        Assert.Contains("state", events);
        Assert.Contains("ballDestroyed", events);
        Assert.Contains("score", events);
        var last = lines[^1];
        // starThresholds comes with --events; the plain result line checked in the level one test
        // does not have it.
        Assert.Equal(3, last.GetProperty("starThresholds").GetArrayLength());
        // TryGetProperty lets the result line pass through uncounted. The number of ballDestroyed
        // events must match the run's own counter, so a ball reported twice or not at all shows up
        // here.
        int destroyedEvents = lines.Count(l => l.TryGetProperty("event", out var e) && e.GetString() == "ballDestroyed");
        Assert.Equal(last.GetProperty("ballsDestroyed").GetInt32(), destroyedEvents);
    }

    [Fact]
    public void A_script_aims_and_swaps_at_its_times_and_nothing_fires_before_the_shooter_is_ready()
    {
        // The shooter takes 5 s to enter; the shot at 1 s is lost, the two after it are fired.
        string script = Write("script.json", "[{\"t\":1,\"aim\":[0,3]},{\"t\":6,\"aim\":[0,3]},{\"t\":6.5,\"swap\":true},{\"t\":7,\"aim\":[-3,3]}]");
        var (code, lines, text) = Run("play", "--level", "1", "--seed", "3", "--seconds", "9", "--script", script, "--events");

        Assert.Equal(0, code);
        var last = lines[^1];
        // Nobody plays on after the script's last shot at 7 s, so the 9 s limit ends the run. That
        // is a timeout with exit code 0, not an error.
        Assert.Equal("timeout", last.GetProperty("result").GetString());
        // Only the shots at 6 s and 7 s count; the swap at 6.5 s is not a shot.
        Assert.Equal(2, last.GetProperty("shots").GetInt32());
        Assert.Equal(WithoutWallTime(text), WithoutWallTime(Run("play", "--level", "1", "--seed", "3", "--seconds", "9", "--script", script, "--events").Text));
    }

    [Fact]
    public void Loose_level_files_are_played_in_place_of_the_packs()
    {
        // The record says level 1 while the command asks for level 7, and the result must report
        // 7: the option decides the number, not the file. Coordinates are written as JSON strings.
        string level = Write("level.txt", "{\"level\":1,\"levelType\":2,\"ballNum\":12,\"gunPositions\":[{\"x\":\"0\",\"y\":\"-3\",\"z\":\"0\"}],"
            + "\"stars\":[100,200,300],\"colorNum\":3,\"sameColorBallPRs\":[50]}");
        string path = Write("path.txt", "[[{\"x\":\"-9\",\"y\":\"3\",\"z\":\"0\"},{\"x\":\"0\",\"y\":\"4\",\"z\":\"0\"},{\"x\":\"9\",\"y\":\"3\",\"z\":\"0\"}]]");
        var (code, lines, _) = Run("play", "--level", "7", "--level-file", level, "--path-file", path, "--bot", "--seconds", "120");

        Assert.Equal(0, code);
        var line = Assert.Single(lines);
        Assert.Equal(7, line.GetProperty("level").GetInt32());
        Assert.Equal("win", line.GetProperty("result").GetString());
        // The level file asks for 12 balls, and the win requires at least that many to be
        // destroyed.
        Assert.True(line.GetProperty("ballsDestroyed").GetInt32() >= 12);
    }

    /// <summary>
    /// The first record is not JSON at all. The second parses but is still no usable level, so both
    /// the parser and the checks behind it must report an error.
    /// </summary>
    [Theory]
    [InlineData("not a level")]
    [InlineData("{\"level\":1,\"levelType\":9,\"ballNum\":12,\"stars\":[1,2,3]}")]
    public void A_broken_level_file_ends_the_run_as_an_error_with_the_loaders_report(string record)
    {
        string level = Write("level.txt", record);
        string path = Write("path.txt", "[[{\"x\":\"-9\",\"y\":\"3\",\"z\":\"0\"},{\"x\":\"9\",\"y\":\"3\",\"z\":\"0\"}]]");
        var (code, lines, _) = Run("play", "--level", "1", "--level-file", level, "--path-file", path);

        Assert.Equal(1, code);
        var line = Assert.Single(lines);
        Assert.Equal("error", line.GetProperty("result").GetString());
        // The loader's report must name the level it failed on; other errors may stand beside it.
        Assert.Contains(line.GetProperty("errors").EnumerateArray(), e => e.GetString()!.Contains("Level 1", StringComparison.Ordinal));
    }

    // Level files that are no level files are refused in one line naming the file, and never
    // read past the size limit.
    [Theory]
    [InlineData("folder", "is a folder, not a file")]
    [InlineData("huge", "is larger than 65536 bytes")]
    [InlineData("missing", "file not found")]
    public void A_level_file_that_cannot_be_read_is_refused_in_one_line(string kind, string expected)
    {
        string level = Path.Combine(folder, "level.txt");
        // The folder takes the very name the command will open as a file. The missing kind creates
        // nothing.
        if (kind == "folder") Directory.CreateDirectory(level);
        if (kind == "huge")
        {
            // A sparse file of 100 MB: nothing to write, much to read.
            using var file = File.Create(level);
            file.SetLength(100L * 1024 * 1024);
        }
        string path = Write("path.txt", "[[{\"x\":\"-9\",\"y\":\"3\",\"z\":\"0\"},{\"x\":\"9\",\"y\":\"3\",\"z\":\"0\"}]]");
        var (code, lines, _) = Run("play", "--level", "1", "--level-file", level, "--path-file", path, "--seconds", "5");

        Assert.Equal(1, code);
        var line = Assert.Single(lines);
        Assert.Equal("error", line.GetProperty("result").GetString());
        // The whole message is compared. For a missing file the path comes after the phrase, and
        // for the other two before it, as in "Level 1: level file: <path> is a folder, not a
        // file".
        Assert.Contains(line.GetProperty("errors").EnumerateArray(), e => e.GetString() == $"Level 1: level file: {(kind == "missing" ? "file not found: " + level : level + " " + expected)}");
    }

    [Fact]
    public void A_level_whose_downloaded_path_file_is_broken_ends_as_an_error_at_once_instead_of_running_out_the_clock()
    {
        string data = Directory.CreateDirectory(Path.Combine(folder, "data")).FullName;
        // A whole path pack (a download must hold every shipped entry) whose level 1 is broken.
        Assert.True(Beadline.Boot.ContentPack.TryLoad(Path.Combine(AppContext.BaseDirectory, "Data", "path"), "path", out var shipped, out _));
        // Copies each shipped entry and replaces only entry 1 with an empty list of paths, so the
        // pack as a whole stays complete and just that level is bad.
        var entries = shipped!.Names.Select(n => KeyValuePair.Create(n, n == "1" ? "[]" : shipped.GetText(n)!));
        File.WriteAllBytes(Path.Combine(data, "path"), Beadline.Boot.ContentPack.Build(entries));
        // Records data version 1 for the path pack under game version 103, the gameVersion that
        // the result line reports. The file name and its three sections are the shape in which the
        // profile is stored.
        File.WriteAllText(Path.Combine(data, "prefs.json"), "{\"ints\":{\"" + StoreKeys.DataVersion("path", 103) + "\":1},\"floats\":{},\"strings\":{}}");
        var (code, lines, _) = Run("play", "--level", "1", "--bot", "--seconds", "20", "--data-dir", data);

        Assert.Equal(1, code);
        var line = Assert.Single(lines);
        Assert.Equal("error", line.GetProperty("result").GetString());
        // The run stops on its first frame; running out the clock would take 20 s, or 1200 frames.
        Assert.Equal(1, line.GetProperty("frames").GetInt32());
        // The message starts with the pack's path in the data folder, which proves that this pack
        // was read and not the shipped one.
        Assert.Contains(line.GetProperty("errors").EnumerateArray(), e => e.GetString()!.StartsWith("Level 1: path file 1 in pack " + Path.Combine(data, "path") + ": paths: 0 path(s)", StringComparison.Ordinal));
    }

    [Fact]
    public void Generate_refuses_an_output_folder_that_is_a_file()
    {
        string file = Write("not-a-folder", "x");
        var (code, lines, _) = Run("generate", "--levels", "1", "--out", file);
        Assert.Equal(1, code);
        Assert.Equal("--out names a file, not a folder: " + file, Assert.Single(lines).GetProperty("error").GetString());
        // The refusal must come before anything is written, so the file keeps its content.
        Assert.Equal("x", File.ReadAllText(file));
    }

    /// <summary>
    /// In order: no level, a level below 1, bot and script together, a level file without a path
    /// file, a negative time, and a range that runs backwards.
    /// </summary>
    [Theory]
    [InlineData("play")]
    [InlineData("play", "--level", "0")]
    [InlineData("play", "--level", "1", "--bot", "--script", "x.json")]
    [InlineData("play", "--level", "1", "--level-file", "a.txt")]
    [InlineData("play", "--level", "1", "--seconds", "-2")]
    [InlineData("validate", "--levels", "3-1")]
    public void Options_that_make_no_run_are_refused(params string[] args)
    {
        var (code, lines, _) = Run(args);
        Assert.Equal(2, code);
        // A refusal is still one JSON line, so a caller can parse the output the same way as a
        // result.
        Assert.True(Assert.Single(lines).TryGetProperty("error", out _));
    }

    [Fact]
    public void Validate_prints_one_line_per_level_with_its_bot_results()
    {
        var (code, lines, _) = Run("validate", "--levels", "1-2", "--seeds", "2", "--seconds", "120");

        Assert.Equal(0, code);
        Assert.Equal(new[] { 1, 2 }, lines.Select(l => l.GetProperty("level").GetInt32()).ToArray());
        foreach (var line in lines)
        {
            Assert.Equal(new[] { "level", "runs", "winRate", "meanStars", "meanSeconds", "errors" }, line.EnumerateObject().Select(p => p.Name).ToArray());
            // Two seeds give two runs per level, and both must be won for a winRate of 1.0.
            Assert.Equal(2, line.GetProperty("runs").GetInt32());
            Assert.Equal(1.0, line.GetProperty("winRate").GetDouble());
            Assert.Equal(0, line.GetProperty("errors").GetInt32());
            Assert.InRange(line.GetProperty("meanSeconds").GetDouble(), 5, 120);
        }
    }

    [Fact]
    public void The_bench_has_the_level_run_workloads_and_the_heavy_one_is_a_two_chain_level()
    {
        Assert.Contains("heavyLevel", BenchCommand.Workloads.Select(w => w.Name));
        Assert.Contains("botRun", BenchCommand.Workloads.Select(w => w.Name));
        int heavy = LevelRunBench.HeaviestTwoChainLevel();
        Assert.InRange(heavy, 1, 200);
        // The path command prints one line per chain, so two lines confirm that the level picked
        // by the bench has two chains.
        Assert.Equal(2, Run("path", "--level", heavy.ToString(System.Globalization.CultureInfo.InvariantCulture)).Lines.Count);

        var (code, lines, _) = Run("bench", "--only", "botRun");
        Assert.Equal(0, code);
        var line = Assert.Single(lines);
        Assert.Equal("botRun", line.GetProperty("name").GetString());
        // This depends on the speed of the machine: the ratio is above 1 only when the run takes
        // less time than the play it simulates.
        Assert.True(line.GetProperty("ratio").GetDouble() > 1, "a headless run is faster than real time");
    }
}
