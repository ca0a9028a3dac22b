using Beadline.Boot;
using Beadline.Engine;
using Beadline.Engine.Scenes;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;
using Beadline.Engine.UI;
using Beadline.Game.Tests.Boot;
using Beadline.Play;
using Beadline.Scenes;
using Beadline.UI;

namespace Beadline.Game.Tests.Levels;

// A level whose record or path file cannot be had, shipped or downloaded: instead of an empty
// board the player reads a notice and is back on the start screen, and the problem is logged
// with the level and the pack entry.
public class UnloadableLevelTests : PackFixture
{
    private static string ShippedText(string pack)
    {
        Assert.True(ContentPack.TryLoad(Path.Combine(AppContext.BaseDirectory, "Data", pack), pack, out var shipped, out string error), error);
        return shipped!.GetText("1")!;
    }

    [Theory]
    [InlineData("path", "[]", "paths: 0 path(s)")]
    [InlineData("path", "[[{\"x\":\"1\",\"y\":\"1\"}]]", "paths[0]: 1 control point(s)")]
    [InlineData("path", "not json", "unreadable JSON")]
    [InlineData("path", "[[{\"x\":\"1e30\",\"y\":\"1\"},{\"x\":\"2\",\"y\":\"1\"}]]", "outside the road area")]
    [InlineData("level", "{\"level\":1,\"levelType\":2,\"colorNum\":3,\"ballNum\":-1,\"stars\":[1,2,3],\"gunPositions\":[{\"x\":\"0\",\"y\":\"0\"}]}", "ballNum: -1")]
    [InlineData("level", "null", "Could not load data")]
    [InlineData("level", "{\"level\":1,\"levelType\":2,\"colorNum\":1,\"ballNum\":40,\"stars\":[1,2,3],\"gunPositions\":[{\"x\":\"0\",\"y\":\"0\"}]}", "colorNum: 1")]
    public void A_damaged_download_shows_a_notice_and_goes_back_to_the_map(string pack, string text, string problem)
    {
        ShipLevels(new Dictionary<int, string> { [1] = ShippedText("level") }, new Dictionary<int, string> { [1] = ShippedText("path") });
        Download(pack, new[] { Entry(1, text) });
        PrefStore.SetInt(AssetManager.DataVersionKey(pack), 1);
        var i18n = Path.Combine(AssetManager.ShippedDataFolder, "i18n");
        Directory.CreateDirectory(i18n);
        File.Copy(Path.Combine(AppContext.BaseDirectory, "Data", "i18n", "English.json"), Path.Combine(i18n, "English.json"));
        PrefStore.SetInt("CurrentLevel", 1);
        GameScenes.Register();
        SceneManager.LoadScene(GameScenes.Game);
        EngineLoop.Tick();
        Assert.False(GameManager.get_instance()!.levelLoaded);
        EngineLoop.Run(3);

        Assert.Equal(GameScenes.Hall, SceneManager.GetActiveScene().name);
        var notices = NotifyPanel.get_instance()!;
        Assert.Equal(1, notices.Count);
        Assert.Equal("This level could not be loaded. Please try again later.", notices.GetComponentInChildren<Text>()!.text);
        string downloaded = Path.Combine(AssetManager.WritableDataFolder, pack);
        Assert.Contains(LogLines.Errors, e => text == "null" ? e == problem
            : e.StartsWith("Level 1: ", StringComparison.Ordinal) && e.Contains(downloaded, StringComparison.Ordinal) && e.Contains(problem, StringComparison.Ordinal));
    }

    // Play takes the entry's five lives; a level that then cannot be built gives them back.
    [Fact]
    public void The_lives_an_entry_took_come_back_when_its_level_cannot_be_played()
    {
        ShipLevels(new Dictionary<int, string> { [1] = ShippedText("level") }, new Dictionary<int, string> { [1] = ShippedText("path") });
        Download("path", new[] { Entry(1, "[]") });
        PrefStore.SetInt(AssetManager.DataVersionKey("path"), 1);
        GameScenes.Register();
        SceneManager.LoadScene(GameScenes.Start);
        EngineLoop.Tick();
        var user = Beadline.Profile.User.get_instance()!;
        user.Lifes = 12;

        Object.FindObjectOfType<StartScene>()!.OnClickStart();
        Assert.Equal(7, user.Lifes);
        // The first play goes in behind the loading screen; the level that cannot be built sends the player to the map.
        EngineLoop.Run(120);

        Assert.Equal(GameScenes.Hall, SceneManager.GetActiveScene().name);
        Assert.Equal(12, user.Lifes);
    }
}
