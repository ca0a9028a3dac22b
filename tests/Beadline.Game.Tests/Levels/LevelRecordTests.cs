/*
 * Pins down the level record as data: its defaults, exact key matching, the choice of collect
 * target, the conversion of text coordinates and the JSON round trip. Records are read through
 * Parse, which goes directly to LevelJson, so no packs are needed and incomplete records are
 * acceptable. The last test does the same for GameConfig, comparing the scene's asset with the
 * constructor's values.
 */
using System.Reflection;
using Beadline.Core;
using Beadline.Levels;

namespace Beadline.Game.Tests.Levels;

public class LevelRecordTests
{
    /// <summary>
    /// Fails the test with the reader's message when the text cannot be read. Only the JSON is
    /// checked: a record without gunPositions, which the level loader refuses, passes here.
    /// </summary>
    private static LevelData Parse(string text)
    {
        Assert.True(LevelJson.TryParse<LevelData>(text, out var data, out var error), error);
        return data!;
    }

    [Fact]
    public void Missing_keys_keep_the_constructor_defaults()
    {
        // ballStone is given only in part, to show that defaults apply inside a nested record as
        // well.
        var data = Parse("{\"level\":4,\"ballStone\":{\"count\":1}}");
        Assert.Equal(4, data.level);
        Assert.Equal(3, data.colorNum);
        Assert.Equal(string.Empty, data.pathBallColors);
        Assert.Empty(data.stars);
        Assert.Empty(data.gunPositions);
        // randomRPs stays null when left out, whereas pathBallColors becomes an empty string, so
        // code reading randomRPs has to allow for null.
        Assert.Equal((1, false, 0, null), (data.ballStone.count, data.ballStone.isTarget, data.ballStone.randomCount, data.ballStone.randomRPs));
        Assert.All(data.PlacementRecords(), r => Assert.NotNull(r.Record));
        Assert.Equal(0, data.ballIce.count);
        Assert.Equal(BallType.Normal, data.GetTargetType());
    }

    /// <summary>
    /// A key with different case, an underscore or a trailing space is ignored without an error, so
    /// colorNum keeps its default of 3 instead of taking 5.
    /// </summary>
    [Theory]
    [InlineData("{\"ColorNum\":5}")]
    [InlineData("{\"colornum\":5}")]
    [InlineData("{\"color_num\":5}")]
    [InlineData("{\"colorNum \":5}")]
    public void Keys_match_field_names_exactly(string text) => Assert.Equal(3, Parse(text).colorNum);

    [Fact]
    public void Nested_records_match_exactly_too()
    {
        // Two separate misses: wrong keys inside a correctly named record, and a correct isTarget
        // inside a record whose own name has the wrong case.
        var data = Parse("{\"ballKey\":{\"IsTarget\":true,\"Count\":2},\"BallStone\":{\"isTarget\":true}}");
        Assert.Equal((false, 0), (data.ballKey.isTarget, data.ballKey.count));
        Assert.False(data.ballStone.isTarget);
        Assert.Equal(BallType.Normal, data.GetTargetType());
    }

    /// <summary>
    /// The pairs fix the priority by naming neighbours, in either order: "ballDragonfly,ballStone"
    /// still gives Stone. Cage, ice, lava and thunder yield Normal even when flagged.
    /// </summary>
    [Theory]
    [InlineData("", BallType.Normal)]
    [InlineData("ballStone", BallType.Stone)]
    [InlineData("ballKey,ballBee", BallType.Key)]
    [InlineData("ballDragonfly,ballStone", BallType.Stone)]
    [InlineData("ballShell,ballDragonfly", BallType.Dragonfly)]
    [InlineData("ballBee,ballButterfly", BallType.Bee)]
    [InlineData("ballSpider,ballButterfly", BallType.Butterfly)]
    [InlineData("ballShell,ballSpider", BallType.Spider)]
    [InlineData("ballShell", BallType.Shell)]
    [InlineData("ballCage,ballIce,ballLava,ballThunder", BallType.Normal)]
    public void The_collect_target_is_the_first_flagged_record_in_the_fixed_order(string flagged, BallType expected)
    {
        var data = new LevelData();
        // Single makes a misspelt record name in a case fail, and dropping empty entries lets ""
        // stand for no flags.
        foreach (var name in flagged.Split(',', StringSplitOptions.RemoveEmptyEntries))
            data.PlacementRecords().Single(r => r.Name == name).Record.isTarget = true;
        Assert.Equal(expected, data.GetTargetType());
    }

    [Theory]
    [InlineData("1.5", "-4.800", "5", 1.5f, -4.8f)]
    [InlineData("0", "0.25", "junk", 0f, 0.25f)]
    public void A_point_converts_to_x_y_and_zero(string x, string y, string z, float px, float py)
    {
        // z never reaches the result: even "junk" is accepted there, and the vector gets 0.
        var p = LevelDataManager.CovertToVector3(new Vector3d(x, y, z));
        Assert.Equal(new System.Numerics.Vector3(px, py, 0f), p);
    }

    /// <summary>
    /// A decimal comma, an empty text and NaN all yield false rather than an exception or a guessed
    /// number.
    /// </summary>
    [Theory]
    [InlineData("1,5", "0")]
    [InlineData("", "0")]
    [InlineData("0", "NaN")]
    [InlineData("x", "y")]
    public void Coordinates_that_are_not_plain_decimals_are_refused(string x, string y) =>
        Assert.False(new Vector3d(x, y).TryToVector3(out _));

    [Fact]
    public void Converting_paths_keeps_them_grouped_in_order()
    {
        var paths = new List<List<Vector3d>>
        {
            new() { new("1", "2", "9"), new("3", "4") },
            new() { new("-5", "6") },
        };
        var points = LevelDataManager.GetVector3Points(paths);
        Assert.Equal(new[] { 2, 1 }, points.Select(p => p.Count));
        Assert.Equal(new System.Numerics.Vector3(3, 4, 0), points[0][1]);
        Assert.Equal(new System.Numerics.Vector3(-5, 6, 0), points[1][0]);
    }

    [Fact]
    public void Written_records_keep_the_field_order_and_read_back_the_same()
    {
        // The braces after stars add to the list the constructor made, so that list must not be
        // null.
        var data = new LevelData { level = 9, colorNum = 5, pathBallColors = "12|3", stars = { 100, 200, 300 } };
        data.ballLava.randomCount = 4;
        data.ballLava.randomRPs = "100";
        data.gunPositions.Add(Vector3d.From(-4.8f, 0.4f));
        string text = LevelJson.Serialize(data);

        using var doc = System.Text.Json.JsonDocument.Parse(text);
        var keys = doc.RootElement.EnumerateObject().Select(p => p.Name).ToArray();
        // The expected keys come from reflection, so a new public field is covered without editing
        // this test, and one that is not written fails it.
        var fields = typeof(LevelData).GetFields(BindingFlags.Public | BindingFlags.Instance).Select(f => f.Name).ToArray();
        Assert.Equal(fields, keys);

        var back = Parse(text);
        // Comparing the two texts covers the nested records and lists without needing equality on
        // LevelData.
        Assert.Equal(text, LevelJson.Serialize(back));
        // Vector3d.From writes three decimals, so -4.8 becomes "-4.800".
        Assert.Equal(("-4.800", "0.400"), (back.gunPositions[0].x, back.gunPositions[0].y));
    }

    [Fact]
    public void The_level_scene_ships_the_constructor_defaults_with_a_fast_roll_in()
    {
        var defaults = new GameConfig();
        var scene = GameConfig.CreateSceneAsset();
        Assert.Equal(150f, scene.speedUp);
        Assert.Equal(15f, defaults.speedUp);
        // Goes through the public fields by reflection, so a new setting that differs between
        // scene and constructor fails here unless it is exempted like speedUp.
        foreach (var field in typeof(GameConfig).GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => f.Name != nameof(GameConfig.speedUp)))
            Assert.Equal(field.GetValue(defaults), field.GetValue(scene));
        // The loop only compares two objects with each other; these literals catch a default that
        // changes in both at once.
        Assert.Equal((10f, 5f, 10f, 1f, 1.5f), (defaults.forwardDistance, defaults.forwardCheckedDistance, defaults.backwardDistance, defaults.backwardSpeed, defaults.speedUpTimeWhenGameStart));
        Assert.Equal((0.5f, 3f, 3f, 5f, 5, 15, 10f), (defaults.slowSpeed, defaults.slowTime, defaults.stopTime, defaults.backTime, defaults.speedFlyingCount, defaults.movingSpeed, defaults.speedOfBallShot));
        Assert.Equal(150f, GameConfigEditor.CreateSceneAsset().config.speedUp);
    }
}
