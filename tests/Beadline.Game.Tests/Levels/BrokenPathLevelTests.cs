using Beadline.Boot;
using Beadline.Engine;
using Beadline.Engine.Scenes;
using Beadline.Engine.Storage;
using Beadline.Game.Tests.Boot;
using Beadline.Play;
using Beadline.Scenes;

namespace Beadline.Game.Tests.Levels;

// A level whose record is fine but whose path file is not: the scene opens without chains or
// roads, the problem is logged with the level, and the frames run on without a fault.
public class BrokenPathLevelTests : PackFixture
{
    [Theory]
    [InlineData("[]")]
    [InlineData("[[{\"x\":\"1\",\"y\":\"1\"}]]")]
    [InlineData("not json")]
    public void The_level_scene_opens_empty_and_keeps_running(string pathText)
    {
        Assert.True(ContentPack.TryLoad(Path.Combine(AppContext.BaseDirectory, "Data", "level"), "level", out var shipped, out string error), error);
        string record = shipped!.GetText("1")!;
        ShipLevels(new Dictionary<int, string> { [1] = record }, new Dictionary<int, string> { [1] = pathText });
        PrefStore.SetInt("CurrentLevel", 1);
        GameScenes.Register();
        SceneManager.LoadScene(GameScenes.Game);
        for (int i = 0; i < 120; i++) EngineLoop.Tick();

        var gm = GameManager.get_instance()!;
        Assert.False(gm.levelLoaded);
        Assert.Empty(gm.levelInfos);
        Assert.Contains(LogLines.Errors, e => e.StartsWith("Level 1: ", StringComparison.Ordinal) && e.Contains("path file", StringComparison.Ordinal));
    }
}
