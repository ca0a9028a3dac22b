/*
 * Checks the panel shown after a lost level: its texts, the replay that costs five lives, and the
 * way out to the map. HudFixture counts level builds and start-scene loads, which is how a test
 * tells a real scene change from a mere click.
 */
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Scenes;
using Beadline.Engine.Storage;
using Beadline.Profile;
using Beadline.Scenes;
using Beadline.UI;

namespace Beadline.Game.Tests.UI.Hud;

public class LosePanelTests : HudFixture
{
    [Fact]
    public void Shows_the_level_and_the_five_lives_with_the_lose_sound()
    {
        var panel = Open<GameLosePanel>(PanelType.Lose);
        Assert.Equal("Level 1", panel.txtLevel!.text);
        Assert.Equal("-5", panel.txtHeart!.text);
        Assert.Equal(["lose"], Sounds.Played);
    }

    /// <summary>
    /// Five lives are just enough and leave 0, and 20 leave 15. With unlimited life time a replay
    /// works even at 0 and takes nothing.
    /// </summary>
    [Theory]
    [InlineData(5, false, 0)]
    [InlineData(20, false, 15)]
    [InlineData(0, true, 0)]
    public void Replay_takes_five_lives_and_loads_the_level_again_as_a_replay(int lives, bool unlimited, int livesAfter)
    {
        Player.Lifes = lives;
        if (unlimited) Player.AddLifeTime(30);
        var panel = Open<GameLosePanel>(PanelType.Lose);
        panel.btnReplay!.Click();

        Assert.Equal(livesAfter, Player.Lifes);
        Assert.Equal(1, PrefStore.GetInt(StoreKeys.Replay, 0));
        EngineLoop.Tick();
        // The fixture built the level once already, so 2 means exactly one reload.
        Assert.Equal(2, LevelBuilds);
        Assert.Equal(GameScenes.Game, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void Replay_without_enough_lives_opens_the_buy_life_panel_and_keeps_this_one()
    {
        // One life short: the buy panel opens on top, and no lives are taken, no replay flag
        // stored and no level built.
        Player.Lifes = 4;
        var panel = Open<GameLosePanel>(PanelType.Lose);
        panel.btnReplay!.Click();
        RunFor(0.3f);

        Assert.NotNull(Panels.GetComponentInChildren<BuyLifePanel>());
        Assert.False(panel.IsDestroyed());
        Assert.Equal(2, Panels.showPanelNum);
        Assert.Equal(4, Player.Lifes);
        Assert.Equal(0, PrefStore.GetInt(StoreKeys.Replay, 0));
        Assert.Equal(1, LevelBuilds);
    }

    [Fact]
    public void Home_leaves_for_the_map_which_is_the_start_scene_until_the_map_exists()
    {
        var panel = Open<GameLosePanel>(PanelType.Lose);
        panel.btnHome!.Click();
        RunFor(0.3f);
        Assert.Equal(1, StartLoads);
        Assert.Equal(GameScenes.Start, SceneManager.GetActiveScene().name);
    }
}
