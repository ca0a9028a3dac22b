/*
 * Exercises the loading of level records and path files through LevelDataManager, and the lines it
 * reports when the data is bad. Most tests pass texts straight to LoadFromText by way of Load,
 * adding one field to a small valid record so that a single fault can be judged alone. The pack
 * tests first write entries with ShipLevels, then call StartAssets, and only then use TryLoad or
 * the callback routines, which look levels up by number. Results are checked both in the returned
 * LevelLoadResult and in LogLines.Errors, where each problem is a line starting with the level
 * number.
 */
using System.Collections;
using Beadline.Boot;
using Beadline.Engine;
using Beadline.Game.Tests.Boot;
using Beadline.Levels;

namespace Beadline.Game.Tests.Levels;

public class LevelLoaderTests : PackFixture
{
    /// <summary>
    /// One road of three control points. The number of roads matters as well as their shape,
    /// because groups in fields such as pathBallColors are matched against it: with this file, a
    /// second non-empty group is refused.
    /// </summary>
    private const string OnePath = "[[{\"x\":\"-8\",\"y\":\"2\",\"z\":\"0\"},{\"x\":\"0\",\"y\":\"3\"},{\"x\":\"8\",\"y\":\"2\"}]]";
    /// <summary>
    /// Two roads of two points each, for data that needs a second group. The z keys are left out,
    /// which the reader accepts.
    /// </summary>
    private const string TwoPaths = "[[{\"x\":\"-8\",\"y\":\"2\"},{\"x\":\"8\",\"y\":\"2\"}],[{\"x\":\"-8\",\"y\":\"-2\"},{\"x\":\"8\",\"y\":\"-2\"}]]";

    // The smallest record the game can build: everything else keeps its default.
    private const string Minimal = "\"levelType\":2,\"colorNum\":3,\"ballNum\":40,\"stars\":[100,200,300],\"gunPositions\":[{\"x\":\"0\",\"y\":\"-0.2\",\"z\":\"0\"}]";

    /// <summary>
    /// Extra fields go after the minimal ones, so a key may appear twice, and the tests rely on the
    /// later value being read: "colorNum":3 followed by "colorNum":5 loads as 5. That lets a case
    /// override a minimal field without a record of its own.
    /// </summary>
    private static string RecordText(string extra = "") => "{" + Minimal + (extra.Length > 0 ? "," + extra : "") + "}";

    /// <summary>
    /// Coordinates are written as JSON strings, the form the records use, and go in unescaped, so
    /// callers pass plain number text.
    /// </summary>
    private static string Point(string x, string y) => "{\"x\":\"" + x + "\",\"y\":\"" + y + "\",\"z\":\"0\"}";

    /// <summary>
    /// StartCoroutine needs a component to run on; this one adds no behaviour that could affect the
    /// result.
    /// </summary>
    private sealed class Host : Behaviour
    {
    }

    /// <summary>
    /// Works on texts alone, so these tests need neither packs nor assets. A null text stands for a
    /// file that is absent, which is reported differently from one that is present but unreadable.
    /// </summary>
    private static LevelLoadResult Load(int level, string? record, string? paths) => LevelDataManager.LoadFromText(level, record, paths);

    [Fact]
    public void The_load_routine_hands_the_record_over_inside_the_call_that_starts_it()
    {
        // colorNum is 5 because 3 is both the minimal record's value and the reader's default, so
        // only 5 shows that the added field was read.
        ShipLevels(new Dictionary<int, string> { [3] = RecordText("\"level\":3,\"colorNum\":5") }, new Dictionary<int, string> { [3] = OnePath });
        StartAssets();
        var host = new GameObject("host").AddComponent<Host>();

        LevelData? received = null;
        List<List<Vector3d>>? paths = null;
        // Nothing advances a frame between these calls and the assertions. Both callbacks must
        // therefore run before the routine first yields, and a yield placed ahead of either one
        // would leave the variables null here.
        host.StartCoroutine(LevelDataManager.LoadLevelDataFile(3, d => received = d));
        host.StartCoroutine(LevelDataManager.GetPathData(3, p => paths = p));

        Assert.Equal((3, 5), (received!.level, received.colorNum));
        Assert.Equal(3, Assert.Single(paths!).Count);
    }

    [Fact]
    public void A_null_record_is_handed_over_as_none_and_reported_by_the_checked_load()
    {
        // The text "null" is valid JSON for no object, so the entry exists but holds no record.
        // The path file is good, which leaves the record as the only thing wrong.
        ShipLevels(new Dictionary<int, string> { [2] = "null" }, new Dictionary<int, string> { [2] = OnePath });
        StartAssets();
        bool called = false;
        // Starts as a real object so that the null seen afterwards must have come from the
        // callback.
        LevelData? received = new();
        Run(LevelDataManager.LoadLevelDataFile(2, d => { called = true; received = d; }));
        Assert.True(called);
        Assert.Null(received);

        // The same entry through TryLoad is a failure with a message, whereas the routine passes
        // the null on to its caller.
        Assert.False(LevelDataManager.TryLoad(2, out var result));
        Assert.Contains(result.errors, e => e.Contains("Could not load data", StringComparison.Ordinal));
    }

    [Fact]
    public void A_good_level_loads_with_its_points()
    {
        // A single colour group with two paths is accepted: there may be fewer groups than paths,
        // but not more.
        ShipLevels(new Dictionary<int, string> { [5] = RecordText("\"level\":5,\"pathBallColors\":\"7\"") }, new Dictionary<int, string> { [5] = TwoPaths });
        StartAssets();
        Assert.True(LevelDataManager.TryLoad(5, out var result));
        Assert.Equal("7", result.data!.pathBallColors);
        Assert.Equal(2, result.paths.Count);
        // Second path, second point: "8" and "-2" are converted from text, and z, which this point
        // leaves out, becomes 0.
        Assert.Equal(new System.Numerics.Vector3(8, -2, 0), result.points[1][1]);
        Assert.Empty(LogLines.Errors);
    }

    // Encodings the level files may hold: trailing empty groups, empty entries in fixed
    // positions, and disabled fixed positions, which are never read.
    [Theory]
    [InlineData("\"ballStone\":{\"count\":1,\"ballPositions\":\"2/5|\"}", 2)]
    [InlineData("\"ballStone\":{\"count\":1,\"ballPositions\":\"2/5|\"}", 1)]
    [InlineData("\"ballIce\":{\"count\":1,\"ballPositions\":\"3//7\"}", 1)]
    [InlineData("\"ballIce\":{\"count\":1,\"ballPositions\":\"|4\"}", 2)]
    [InlineData("\"ballIce\":{\"count\":0,\"ballPositions\":\"99/x|1|2\"}", 1)]
    [InlineData("\"ballLava\":{\"randomCount\":6,\"randomRPs\":\"100\"}", 1)]
    [InlineData("\"ballIce\":{\"randomCount\":4,\"randomRPs\":\"50/20|50/20\"}", 2)]
    [InlineData("\"ballIce\":{\"randomCount\":4,\"randomRPs\":\"\"}", 1)]
    [InlineData("\"pathBallColors\":\"1123|44\"", 2)]
    [InlineData("\"pathBallColors\":\"\"", 1)]
    [InlineData("\"shootBallColors\":[0,6,2]", 1)]
    [InlineData("\"stars\":[0,0,0]", 1)]
    [InlineData("\"stars\":[]", 1)]
    [InlineData("\"stars\":[0]", 1)]
    [InlineData("\"stars\":[100,100,300]", 1)]
    [InlineData("\"ballStone\":{\"count\":1,\"ballPositions\":\"40\"}", 1)]
    [InlineData("\"levelType\":0,\"time\":599", 1)]
    [InlineData("\"levelType\":3,\"limit\":999,\"bossType\":3,\"bossPositions\":[{\"x\":\"-10\",\"y\":\"6\"},{\"x\":\"10\",\"y\":\"-6\"}]", 1)]
    [InlineData("\"ballNum\":1000,\"ballIce\":{\"randomCount\":1000}", 1)]
    [InlineData("\"difficulty\":4,\"sameColorBallPRs\":[100,0]", 1)]
    public void Valid_encodings_load(string fields, int paths)
    {
        // The path count selects the file and so the number of groups allowed. Some cases sit
        // exactly on a limit: position 40 on the minimal chain of 40 balls, or a randomCount of
        // 1000 with ballNum 1000, since randomCount may go up to ballNum.
        var result = Load(8, RecordText(fields), paths == 1 ? OnePath : TwoPaths);
        Assert.True(result.Success, string.Join("; ", result.errors));
    }

    // Data the level files never hold: each is reported with the level and the field, and the
    // level is not started.
    [Theory]
    [InlineData("\"pathBallColors\":\"11|22|33\"", 2, "pathBallColors")]
    [InlineData("\"pathBallColors\":\"11|2\"", 1, "pathBallColors")]
    [InlineData("\"pathBallColors\":\"12a\"", 1, "pathBallColors")]
    [InlineData("\"pathBallColors\":\"108\"", 1, "pathBallColors")]
    [InlineData("\"ballStone\":{\"count\":1,\"ballPositions\":\"3/41\"}", 1, "ballStone.ballPositions")]
    [InlineData("\"ballStone\":{\"count\":1,\"ballPositions\":\"0/3\"}", 1, "ballStone.ballPositions: 0 in group 1 is not a position")]
    [InlineData("\"ballIce\":{\"count\":1,\"ballPositions\":\"1|2\"}", 1, "ballIce.ballPositions")]
    [InlineData("\"ballKey\":{\"count\":1,\"ballPositions\":\"4/b\"}", 1, "ballKey.ballPositions")]
    [InlineData("\"ballLava\":{\"randomCount\":3,\"randomRPs\":\"50//20\"}", 1, "ballLava.randomRPs")]
    [InlineData("\"ballLava\":{\"randomCount\":3,\"randomRPs\":\"50|\"}", 2, "ballLava.randomRPs")]
    [InlineData("\"ballVine\":{\"randomCount\":3,\"randomRPs\":\"60|60|60\"}", 2, "ballVine.randomRPs")]
    [InlineData("\"ballCover\":{\"randomCount\":3,\"randomRPs\":\"150\"}", 1, "ballCover.randomRPs")]
    [InlineData("\"ballIce\":{\"randomCount\":3,\"randomRPs\":\"x\"}", 1, "ballIce.randomRPs")]
    [InlineData("\"shootBallColors\":[0,7]", 1, "shootBallColors: 7 at index 1")]
    [InlineData("\"shootBallColors\":[-1]", 1, "shootBallColors")]
    [InlineData("\"colorNum\":\"4\"", 1, "colorNum")]
    [InlineData("\"colorNum\":9", 1, "colorNum")]
    [InlineData("\"ballNum\":-1", 1, "ballNum")]
    [InlineData("\"ballNum\":2000000000", 1, "ballNum")]
    [InlineData("\"levelType\":4", 1, "levelType")]
    [InlineData("\"stars\":[100,200]", 1, "stars")]
    [InlineData("\"stars\":[300,200,100]", 1, "stars: 300, 200, 100 are not ascending")]
    [InlineData("\"gunPositions\":[]", 1, "gunPositions")]
    [InlineData("\"gunPositions\":[{\"x\":\"1,5\",\"y\":\"0\"}]", 1, "gunPositions[0]")]
    [InlineData("\"levelType\":3,\"limit\":8", 1, "bossPositions")]
    [InlineData("\"ballStone\":null", 1, "ballStone")]
    [InlineData("\"ballStone\":{\"count\":\"1\"}", 1, "ballStone.count")]
    [InlineData("\"stars\":[-100,0,0]", 1, "stars")]
    [InlineData("\"stars\":[500]", 1, "stars: 1 entries")]
    [InlineData("\"stars\":[100,200,2000000000]", 1, "stars")]
    [InlineData("\"time\":-1", 1, "time: -1 is not 0 to 599")]
    [InlineData("\"levelType\":0,\"time\":100000", 1, "time")]
    [InlineData("\"levelType\":0,\"time\":0", 1, "time: 0 is not 30 to 599")]
    [InlineData("\"limit\":-1", 1, "limit")]
    [InlineData("\"levelType\":1,\"limit\":0", 1, "limit: 0 is not 1 to 999")]
    [InlineData("\"levelType\":3,\"limit\":2000000000,\"bossPositions\":[{\"x\":\"3\",\"y\":\"1\"}]", 1, "limit")]
    [InlineData("\"bossType\":4", 1, "bossType: 4 is not 0 to 3")]
    [InlineData("\"bossType\":-1", 1, "bossType")]
    [InlineData("\"difficulty\":5", 1, "difficulty")]
    [InlineData("\"difficulty\":-1", 1, "difficulty")]
    [InlineData("\"ballNum\":1", 1, "ballNum: 1 is not 2 to 1000")]
    [InlineData("\"ballNum\":1001", 1, "ballNum")]
    [InlineData("\"ballIce\":{\"randomCount\":-1}", 1, "ballIce.randomCount")]
    [InlineData("\"ballLava\":{\"randomCount\":41}", 1, "ballLava.randomCount: 41 is not 0 to 40")]
    [InlineData("\"ballStone\":{\"count\":-1,\"ballPositions\":\"4\"}", 1, "ballStone.count")]
    [InlineData("\"ballKey\":{\"count\":2000000000}", 1, "ballKey.count")]
    [InlineData("\"gunPositions\":[{\"x\":\"1e30\",\"y\":\"0\"}]", 1, "gunPositions[0]: (1e30, 0) is outside the playfield")]
    [InlineData("\"gunPositions\":[{\"x\":\"0\",\"y\":\"-0.2\"},{\"x\":\"0\",\"y\":\"6.5\"}]", 1, "gunPositions[1]")]
    [InlineData("\"levelType\":3,\"limit\":8,\"bossPositions\":[{\"x\":\"-11\",\"y\":\"0\"}]", 1, "bossPositions[0]")]
    [InlineData("\"flowerPositions\":[{\"x\":\"0\",\"y\":\"-1e9\"}]", 1, "flowerPositions[0]")]
    [InlineData("\"sameColorBallPRs\":[50,101]", 1, "sameColorBallPRs: 101 at index 1")]
    [InlineData("\"sameColorBallPRs\":[-5]", 1, "sameColorBallPRs")]
    // Placements that do not fit their chains: one line per faulty field, naming it once.
    [InlineData("\"ballStone\":{\"count\":1,\"ballPositions\":\"3/41|2\"}", 1, "ballStone.ballPositions: group 2")]
    [InlineData("\"ballCage\":{\"count\":1,\"ballPositions\":\"1|2|50\"}", 2, "ballCage.ballPositions: group 3")]
    [InlineData("\"ballIce\":{\"randomCount\":3,\"randomRPs\":\"x|y\"}", 1, "ballIce.randomRPs")]
    [InlineData("\"ballNum\":-1,\"ballStone\":{\"count\":1,\"ballPositions\":\"3\"},\"ballIce\":{\"randomCount\":2}", 1, "ballNum: -1")]
    [InlineData("\"ballThunder\":{\"randomCount\":3,\"randomRPs\":\"50.5\"}", 1, "ballThunder.randomRPs: \"50.5\" in group 1 is not an integer")]
    [InlineData("\"ballRandom\":{\"randomCount\":3,\"randomRPs\":\"-5\"}", 1, "ballRandom.randomRPs")]
    [InlineData("\"ballCover\":{\"randomCount\":3,\"randomRPs\":\"50/\"}", 1, "ballCover.randomRPs: empty entry")]
    [InlineData("\"ballFireworm\":{\"count\":1,\"ballPositions\":\"41\"}", 1, "ballFireworm.ballPositions: 41 in group 1 is beyond the chain of 40")]
    [InlineData("\"ballKey\":{\"count\":1,\"ballPositions\":\" 3\"}", 1, "ballKey.ballPositions")]
    [InlineData("\"ballVine\":{\"count\":1,\"ballPositions\":\"99999999999\"}", 1, "ballVine.ballPositions")]
    [InlineData("\"ballLava\":{\"randomCount\":3,\"randomRPs\":50}", 1, "ballLava.randomRPs")]
    [InlineData("\"ballStone\":{\"count\":1,\"ballPositions\":[3]}", 1, "ballStone.ballPositions")]
    [InlineData("\"ballDragonfly\":{\"randomCount\":1.5}", 1, "ballDragonfly.randomCount")]
    [InlineData("\"ballStone\":{\"isTarget\":\"yes\"}", 1, "ballStone.isTarget")]
    [InlineData("\"ballDragonfly\":[]", 1, "ballDragonfly")]
    [InlineData("\"ballBee\":{\"randomCount\":3,\"randomRPs\":\"50|50|50\"}", 2, "ballBee.randomRPs: group 3")]
    public void Invalid_level_data_is_reported_with_level_and_field(string fields, int paths, string field)
    {
        LevelLoadResult? result = null;
        // The load runs inside Record.Exception so that a parser or range error that escapes as an
        // exception fails on its own assertion. Bad data has to come back as a result, never as a
        // throw.
        var thrown = Record.Exception(() => result = Load(17, RecordText(fields), paths == 1 ? OnePath : TwoPaths));
        Assert.Null(thrown);
        Assert.False(result!.Success);
        // Exactly one line is expected even where a field has two faults: "3/41|2" on one path has
        // a position beyond the chain and a group too many, yet only group 2 is named. Likewise a
        // ballNum of -1 must not bring further complaints about the positions and random counts
        // that depend on it.
        var error = Assert.Single(LogLines.Errors);
        Assert.StartsWith("Level 17: ", error, StringComparison.Ordinal);
        // The expected text is sometimes just the field name and sometimes the name with its
        // reason, so it is searched for anywhere in the line.
        Assert.Contains(field, error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_position_group_longer_than_a_chain_may_be_is_refused_and_one_as_long_is_not()
    {
        // Repeats position 1, which is valid on any chain, so that only the length of the group
        // changes between the two loads.
        string Stones(int n) => "\"ballStone\":{\"count\":1,\"ballPositions\":\"" + string.Join("/", Enumerable.Repeat("1", n)) + "\"}";
        // The record's ballNum is still 40, so 1000 entries pass on a chain of 40: the limit on
        // group length is MaxBallNum, not the level's own ball count.
        Assert.True(Load(17, RecordText(Stones(LevelDataValidator.MaxBallNum)), OnePath).Success);
        var result = Load(17, RecordText(Stones(LevelDataValidator.MaxBallNum + 1)), OnePath);
        Assert.False(result.Success);
        // Counts the lines of both loads, so it also shows that the accepted group logged nothing.
        var error = Assert.Single(LogLines.Errors);
        Assert.Contains("ballStone.ballPositions: group 1 holds 1001 entries, at most 1000", error, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("{\"level\":1,", "level record")]
    [InlineData("[1,2,3]", "level record")]
    [InlineData("", "level record")]
    [InlineData(null, "no level record")]
    public void Unreadable_or_missing_records_are_reported(string? record, string expected)
    {
        // The path file is valid, so the one line logged must be about the record. Truncated JSON,
        // an array and an empty text count as unreadable; only null counts as missing.
        var result = Load(6, record, OnePath);
        Assert.False(result.Success);
        var error = Assert.Single(LogLines.Errors);
        Assert.StartsWith("Level 6: " + expected, error, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("[]", "paths")]
    [InlineData("[[]]", "paths[0]")]
    [InlineData("[[{\"x\":\"1\",\"y\":\"1\"}]]", "paths[0]")]
    [InlineData("[[{\"x\":\"1\",\"y\":\"1\"},{\"x\":\"2\",\"y\":\"1\"}],[{\"x\":\"1\",\"y\":\"2\"},{\"x\":\"2\",\"y\":\"2\"}],[{\"x\":\"1\",\"y\":\"3\"},{\"x\":\"2\",\"y\":\"3\"}]]", "paths")]
    [InlineData("[[{\"x\":\"1;5\",\"y\":\"1\"},{\"x\":\"2\",\"y\":\"1\"}]]", "paths[0][0]")]
    [InlineData("[[null,{\"x\":\"2\",\"y\":\"1\"}]]", "paths[0][0]")]
    [InlineData("{\"paths\":[]}", "path file")]
    [InlineData("null", "path file")]
    [InlineData(null, "no path file")]
    [InlineData("[[{\"x\":\"1e30\",\"y\":\"1\"},{\"x\":\"2\",\"y\":\"1\"}]]", "paths[0][0]: (1e30, 1) is outside the road area")]
    [InlineData("[[{\"x\":\"-8\",\"y\":\"2\"},{\"x\":\"8\",\"y\":\"2\"}],[{\"x\":\"-8\",\"y\":\"-2\"},{\"x\":\"8\",\"y\":\"-12.5\"}]]", "paths[1][1]")]
    [InlineData("[[{\"x\":\"1\",\"y\":\"1\"},{\"x\":\"1\",\"y\":\"1\"},{\"x\":\"1\",\"y\":\"1\"}]]", "paths[0]: all 3 control points are the same point")]
    [InlineData("[[{\"x\":\"1\",\"y\":\"1\"},{\"x\":\"1.5\",\"y\":\"1\"}]]", "paths[0]: the road is 0.5 units long, shorter than one ball")]
    public void Broken_path_files_are_reported(string? paths, string expected)
    {
        // The record is valid here, so the faults lie in the path text. Indexes in the messages
        // start at 0 and give the path and then the point: paths[1][1] is the second point of the
        // second path. More than one line may be logged, so it is enough that one of them matches.
        var result = Load(11, RecordText(), paths);
        Assert.False(result.Success);
        Assert.Contains(LogLines.Errors, e => e.StartsWith("Level 11: ", StringComparison.Ordinal) && e.Contains(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void A_road_too_long_to_sample_is_refused_and_the_longest_shipped_one_is_not()
    {
        // A zigzag across the whole road area: some 1500 units of road, a million and a half path points.
        var zigzag = Enumerable.Range(0, 41).Select(i => Point(i % 2 == 0 ? "-19" : "19", (-10 + i * 0.5).ToString(System.Globalization.CultureInfo.InvariantCulture)));
        // The 41 points alternate between x -19 and 19 while y climbs from -10 to 10 in steps of
        // 0.5. That makes 40 legs of about 38 units, roughly 1520 in all against the limit of 500.
        var result = Load(12, RecordText(), "[[" + string.Join(",", zigzag) + "]]");
        Assert.Contains(result.errors, e => e.Contains("longer than 500", StringComparison.Ordinal));

        // The other side of the limit is checked with a real path file from the build output, so
        // lowering the limit below that road's length fails here.
        Assert.True(Load(12, RecordText(), Shipped("path", 101)).Success);
    }

    // The reader's defaults stand for keys a file leaves out: three colours, a point's missing
    // coordinate at 0 (here the road still runs from x -8 to 0 along y 0).
    [Fact]
    public void Left_out_keys_take_their_defaults()
    {
        // Written out in full because RecordText always supplies colorNum, the key whose absence
        // is being tested. The first point lacks y and the second lacks x.
        var result = Load(13, "{\"levelType\":2,\"ballNum\":40,\"stars\":[100,200,300],\"gunPositions\":[" + Point("0", "-3") + "]}", "[[{\"x\":\"-8\"},{\"y\":\"0\"}]]");
        Assert.True(result.Success, string.Join("; ", result.errors));
        Assert.Equal(3, result.data!.colorNum);
        Assert.Equal(new System.Numerics.Vector3(0, 0, 0), result.points![0][1]);
    }

    [Fact]
    public void A_pack_entry_names_itself_in_its_problems_and_its_level_must_be_its_number()
    {
        // Entry 9 claims to be level 8, while entry 10 agrees with its number and serves as the
        // control.
        ShipLevels(new Dictionary<int, string> { [9] = RecordText("\"level\":8"), [10] = RecordText("\"level\":10") }, new Dictionary<int, string> { [9] = OnePath, [10] = OnePath });
        StartAssets();

        Assert.False(LevelDataManager.TryLoad(9, out _));
        var error = Assert.Single(LogLines.Errors);
        // For a level read from a pack, the message also carries the entry's number and the pack's
        // folder, so a bad file can be found from the log line alone.
        Assert.StartsWith("Level 9: level record 9 in pack " + Path.Combine(Root, "app", "Data", "level") + ": level: 8 is not the level of its file, 9", error, StringComparison.Ordinal);
        Assert.True(LevelDataManager.TryLoad(10, out _));
    }

    // A flood in one field, a text beyond the size limit, or a record wrong everywhere: the
    // report stays a few short lines.
    [Theory]
    [InlineData("gunPositions", 1)]
    [InlineData("size", 1)]
    [InlineData("everything", 6)]
    public void Problems_are_reported_in_a_few_bounded_lines(string flood, int lines)
    {
        // Each flood meets a different bound. The 60,000 digit coordinate keeps the record under
        // 65536 bytes, so it gets as far as the field check; 70,000 colour digits exceed that size
        // and are refused as a whole. The last record has seven bad fields and no gunPositions,
        // eight problems in all.
        string record = flood switch
        {
            "gunPositions" => RecordText("\"gunPositions\":[" + Point(new string('7', 60_000), "0") + "]"),
            "size" => RecordText("\"pathBallColors\":\"" + new string('1', 70_000) + "\""),
            _ => "{\"colorNum\":1,\"ballNum\":-1,\"time\":-1,\"limit\":-1,\"difficulty\":9,\"bossType\":9,\"stars\":[5]}",
        };
        var result = Load(14, record, OnePath);
        Assert.False(result.Success);
        var errors = LogLines.Errors.ToList();
        Assert.Equal(lines, errors.Count);
        // The length bound means a huge value must be cut before it is quoted in a message.
        Assert.All(errors, e => Assert.True(e.Length < 500, e.Length + " characters"));
        if (flood == "size") Assert.Contains("larger than 65536 bytes", errors[0], StringComparison.Ordinal);
        // Eight problems become five lines and a closing one that counts the remaining three,
        // which gives the six lines expected.
        if (flood == "everything") Assert.EndsWith("and 3 more problem(s)", errors[^1], StringComparison.Ordinal);
    }

    /// <summary>
    /// Reads one entry of a pack copied beside the test binaries, not one written by ShipLevels.
    /// The pack name serves as the folder under Data too, and entries are keyed by the level number
    /// in invariant digits. A pack that cannot be opened fails the test with the loader's own
    /// error.
    /// </summary>
    private static string Shipped(string pack, int level)
    {
        Assert.True(ContentPack.TryLoad(Path.Combine(AppContext.BaseDirectory, "Data", pack), pack, out var shipped, out string error), error);
        return shipped!.GetText(level.ToString(System.Globalization.CultureInfo.InvariantCulture))!;
    }

    [Fact]
    public void Without_packs_nothing_loads_and_the_routines_call_nobody()
    {
        // Neither ShipLevels nor StartAssets is called, so there is no pack to read from.
        bool called = false;
        Run(LevelDataManager.LoadLevelDataFile(1, _ => called = true));
        Run(LevelDataManager.GetPathData(1, _ => called = true));
        // With no entry the callback is not invoked at all, unlike an entry holding "null", where
        // it is invoked with null. Callers of the routines cannot count on being called back.
        Assert.False(called);
        Assert.False(LevelDataManager.TryLoad(1, out _));
        Assert.Null(LevelDataManager.ReadLevelData(1));
        Assert.Contains(LogLines.Errors, e => e == "Level 1: no level record in the level pack");
    }

    [Fact]
    public void The_routine_refuses_a_record_with_more_colour_groups_than_the_level_has_paths()
    {
        // Two colour groups against a single path. The record is well formed in itself, and the
        // fault shows only when it is compared with its path file.
        ShipLevels(new Dictionary<int, string> { [4] = RecordText("\"level\":4,\"pathBallColors\":\"12|12\"") }, new Dictionary<int, string> { [4] = OnePath });
        StartAssets();
        bool called = false;
        Run(LevelDataManager.LoadLevelDataFile(4, _ => called = true));
        Assert.False(called);
        Assert.Contains("pathBallColors", Assert.Single(LogLines.Errors), StringComparison.Ordinal);
        // ReadLevelData still returns the same record, so a non-null result from it does not mean
        // that the record fits its paths.
        Assert.NotNull(LevelDataManager.ReadLevelData(4));
    }

    /// <summary>
    /// Steps a routine to its end without an engine host. Yielded values are ignored, so waits take
    /// no time and a nested routine that was yielded would not be run.
    /// </summary>
    private static void Run(IEnumerator routine)
    {
        while (routine.MoveNext())
        {
        }
    }
}
