using System.Collections;
using Beadline.Engine;
using Beadline.Game.Tests.Boot;
using Beadline.Levels;

namespace Beadline.Game.Tests.Levels;

public class LevelLoaderTests : PackFixture
{
    private const string OnePath = "[[{\"x\":\"-8\",\"y\":\"2\",\"z\":\"0\"},{\"x\":\"0\",\"y\":\"3\"},{\"x\":\"8\",\"y\":\"2\"}]]";
    private const string TwoPaths = "[[{\"x\":\"-8\",\"y\":\"2\"},{\"x\":\"8\",\"y\":\"2\"}],[{\"x\":\"-8\",\"y\":\"-2\"},{\"x\":\"8\",\"y\":\"-2\"}]]";

    // The smallest record the game can build: everything else keeps its default.
    private const string Minimal = "\"ballNum\":40,\"stars\":[100,200,300],\"gunPositions\":[{\"x\":\"0\",\"y\":\"-0.2\",\"z\":\"0\"}]";

    private static string RecordText(string extra = "") => "{" + Minimal + (extra.Length > 0 ? "," + extra : "") + "}";

    private sealed class Host : Behaviour
    {
    }

    private static LevelLoadResult Load(int level, string? record, string? paths) => LevelDataManager.LoadFromText(level, record, paths);

    [Fact]
    public void The_load_routine_hands_the_record_over_inside_the_call_that_starts_it()
    {
        ShipLevels(new Dictionary<int, string> { [3] = RecordText("\"level\":3,\"colorNum\":5") }, new Dictionary<int, string> { [3] = OnePath });
        StartAssets();
        var host = new GameObject("host").AddComponent<Host>();

        LevelData? received = null;
        List<List<Vector3d>>? paths = null;
        host.StartCoroutine(LevelDataManager.LoadLevelDataFile(3, d => received = d));
        host.StartCoroutine(LevelDataManager.GetPathData(3, p => paths = p));

        Assert.Equal((3, 5), (received!.level, received.colorNum));
        Assert.Equal(3, Assert.Single(paths!).Count);
    }

    [Fact]
    public void A_null_record_is_handed_over_as_none_and_reported_by_the_checked_load()
    {
        ShipLevels(new Dictionary<int, string> { [2] = "null" }, new Dictionary<int, string> { [2] = OnePath });
        StartAssets();
        bool called = false;
        LevelData? received = new();
        Run(LevelDataManager.LoadLevelDataFile(2, d => { called = true; received = d; }));
        Assert.True(called);
        Assert.Null(received);

        Assert.False(LevelDataManager.TryLoad(2, out var result));
        Assert.Contains(result.errors, e => e.Contains("Could not load data", StringComparison.Ordinal));
    }

    [Fact]
    public void A_good_level_loads_with_its_points()
    {
        ShipLevels(new Dictionary<int, string> { [5] = RecordText("\"pathBallColors\":\"7\"") }, new Dictionary<int, string> { [5] = TwoPaths });
        StartAssets();
        Assert.True(LevelDataManager.TryLoad(5, out var result));
        Assert.Equal("7", result.data!.pathBallColors);
        Assert.Equal(2, result.paths.Count);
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
    [InlineData("\"stars\":[]", 1)]
    [InlineData("\"stars\":[0,0,0]", 1)]
    [InlineData("\"stars\":[0]", 1)]
    [InlineData("\"ballStone\":{\"count\":1,\"ballPositions\":\"40\"}", 1)]
    public void Valid_encodings_load(string fields, int paths)
    {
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
    [InlineData("\"levelType\":3", 1, "bossPositions")]
    [InlineData("\"ballStone\":null", 1, "ballStone")]
    [InlineData("\"ballStone\":{\"count\":\"1\"}", 1, "ballStone.count")]
    public void Invalid_level_data_is_reported_with_level_and_field(string fields, int paths, string field)
    {
        LevelLoadResult? result = null;
        var thrown = Record.Exception(() => result = Load(17, RecordText(fields), paths == 1 ? OnePath : TwoPaths));
        Assert.Null(thrown);
        Assert.False(result!.Success);
        var error = Assert.Single(LogLines.Errors);
        Assert.StartsWith("Level 17: ", error, StringComparison.Ordinal);
        Assert.Contains(field, error, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("{\"level\":1,", "level record")]
    [InlineData("[1,2,3]", "level record")]
    [InlineData("", "level record")]
    [InlineData(null, "no level record")]
    public void Unreadable_or_missing_records_are_reported(string? record, string expected)
    {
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
    public void Broken_path_files_are_reported(string? paths, string expected)
    {
        var result = Load(11, RecordText(), paths);
        Assert.False(result.Success);
        Assert.Contains(LogLines.Errors, e => e.StartsWith("Level 11: ", StringComparison.Ordinal) && e.Contains(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void Without_packs_nothing_loads_and_the_routines_call_nobody()
    {
        bool called = false;
        Run(LevelDataManager.LoadLevelDataFile(1, _ => called = true));
        Run(LevelDataManager.GetPathData(1, _ => called = true));
        Assert.False(called);
        Assert.False(LevelDataManager.TryLoad(1, out _));
        Assert.Null(LevelDataManager.ReadLevelData(1));
        Assert.Contains(LogLines.Errors, e => e == "Level 1: no level record in the level pack");
    }

    [Fact]
    public void The_routine_refuses_a_record_with_more_colour_groups_than_the_level_has_paths()
    {
        ShipLevels(new Dictionary<int, string> { [4] = RecordText("\"pathBallColors\":\"12|12\"") }, new Dictionary<int, string> { [4] = OnePath });
        StartAssets();
        bool called = false;
        Run(LevelDataManager.LoadLevelDataFile(4, _ => called = true));
        Assert.False(called);
        Assert.Contains("pathBallColors", Assert.Single(LogLines.Errors), StringComparison.Ordinal);
        Assert.NotNull(LevelDataManager.ReadLevelData(4));
    }

    private static void Run(IEnumerator routine)
    {
        while (routine.MoveNext())
        {
        }
    }
}
