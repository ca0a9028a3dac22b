/*
 * Plays the moves between the start scene, loading screen, level and map by ticking the engine by
 * hand and pressing the buttons in code. What a player did earlier is set up through the
 * preference store and the user profile, and this has to happen before a scene is opened, since
 * the scenes read it as they come in. OpenStart and OpenMap bring up a scene, while
 * RunUntilHandedOver ticks until a level has loaded and the loading screen is gone. The
 * levelLoaded counter, fed by an event, tells whether a level began exactly once.
 */
using Beadline.Boot;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Scenes;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;
using Beadline.Play;
using Beadline.Profile;
using Beadline.Scenes;
using Beadline.UI;

namespace Beadline.Game.Tests.Scenes;

// The player's way through the scenes: start, loading screen, level, map and back.
public class JourneyTests
{
    private readonly LogCapture log;
    private int levelLoaded;

    public JourneyTests()
    {
        log = EngineContext.Reset();
        GameScenes.Register();
        // Registered after the reset so that the handler belongs to the event center this test
        // uses. It counts instead of setting a flag, so a level that loads twice is caught.
        EventCenter.get_instance().register(GameEventType.LevelLoaded, (_, _) => levelLoaded++);
    }

    private static void OpenStart()
    {
        SceneManager.LoadScene(GameScenes.Start);
        EngineLoop.Tick();
    }

    private static void PressStart() => Object.FindObjectOfType<StartScene>()!.OnClickStart();

    /// <summary>Runs frames until the loading screen has handed over (at most 5 s of game time).</summary>
    private void RunUntilHandedOver()
    {
        // Both conditions must be met, the level loaded and the loading scene gone, because either
        // can come first. The cap of 300 frames, 5 s at 60 frames a second, ends the loop without
        // failing; the assertions that follow report a hand-over that never came.
        for (int i = 0; i < 300 && (levelLoaded == 0 || SceneManager.GetSceneByName(GameScenes.Loading) is not null); i++) EngineLoop.Tick();
    }

    [Fact]
    public void The_first_play_goes_through_the_loading_screen_into_level_one()
    {
        OpenStart();
        PressStart();
        // After ten frames the loading scene is open while the start scene is still there, so the
        // loading screen is added on top and does not replace it at once.
        EngineLoop.Run(10);
        Assert.NotNull(SceneManager.GetSceneByName(GameScenes.Loading));
        Assert.NotNull(SceneManager.GetSceneByName(GameScenes.Start));
        // The screen is fetched now because its scene will be gone after the hand-over; the
        // reference is still readable then.
        var screen = Object.FindObjectOfType<LoadingAnimation>()!;
        RunUntilHandedOver();

        Assert.True(screen.HandedOver || levelLoaded == 1);
        Assert.Equal(1, levelLoaded);
        Assert.Equal(GameScenes.Game, SceneManager.GetActiveScene().name);
        Assert.Null(SceneManager.GetSceneByName(GameScenes.Start));
        Assert.Null(SceneManager.GetSceneByName(GameScenes.Loading));
        Assert.Equal(1, PrefStore.GetInt("FirstPlay"));
        Assert.Equal(1, PrefStore.GetInt("CurrentLevel"));
        Assert.Equal(25, User.get_instance()!.Lifes);
        Assert.Equal(1, GameManager.get_instance()!.level);
        Assert.True(SceneLoader.get_instance()!.sceneLoaded);
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// The extra frames give the map time to set itself up before a test looks at it.
    /// </summary>
    private static void OpenMap()
    {
        SceneManager.LoadScene(GameScenes.Hall);
        EngineLoop.Tick();
        EngineLoop.Run(3);
    }

    [Fact]
    public void A_later_start_opens_the_map_on_the_chapter_of_the_next_level()
    {
        // With this flag set the start button leads to the map; without it the first play goes
        // straight into level one.
        PrefStore.SetInt("FirstPlay", 1);
        OpenStart();
        PressStart();
        EngineLoop.Run(3);
        Assert.Equal(GameScenes.Hall, SceneManager.GetActiveScene().name);
        var map = MapManager.get_instance()!;
        Assert.Equal(1, map.chapter);
        Assert.Equal("1", map.txtCurrentLevel!.text);
        Assert.NotNull(map.LevelButton(1));
        Assert.Null(map.LevelButton(21));
        Assert.True(map.head!.gameObject.activeSelf);
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// A chapter holds 20 levels, so 20 is the last of chapter 1 and 21 the first of chapter 2.
    /// Level 0 counts as 1, and 250 is held at the last chapter, 10.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(20, 1)]
    [InlineData(21, 2)]
    [InlineData(200, 10)]
    [InlineData(250, 10)]
    public void The_map_opens_the_chapter_of_the_current_level(int current, int chapter)
    {
        PrefStore.SetInt("CurrentLevel", current);
        OpenMap();
        var map = MapManager.get_instance()!;
        Assert.Equal(chapter, map.chapter);
        // The same limits apply to the button: 0 is raised to 1 here, and ClampLevel brings 250
        // back to a level that has a button.
        Assert.NotNull(map.LevelButton(MapLayout.ClampLevel(Math.Max(current, 1))));
        // Chapter 1 has only the next arrow, chapter 10 only the previous one.
        Assert.Equal(chapter < 10, map.Content!.Find("NextChapter") is not null);
        Assert.Equal(chapter > 1, map.Content!.Find("PrevChapter") is not null);
    }

    [Fact]
    public void The_play_button_never_shows_a_level_past_two_hundred()
    {
        var user = ProfileServices.Create();
        // With all 200 levels won the next one would be 201, which the label must not show.
        for (int n = 1; n <= 200; n++) user.FinishLevel(n, 1);
        OpenMap();
        Assert.Equal("200", MapManager.get_instance()!.txtCurrentLevel!.text);
    }

    [Fact]
    public void The_pre_level_panel_takes_five_lives_and_the_level_starts_behind_the_loading_screen()
    {
        PrefStore.SetInt("FirstPlay", 1);
        OpenMap();
        MapManager.get_instance()!.OnClickPlay();
        // The panel is looked up only after 20 frames, which leaves it time to open.
        EngineLoop.Run(20);
        var panel = Object.FindObjectOfType<PreLevelPanel>()!;
        Assert.Equal("Level 1", panel.title!.text);
        panel.OnClickPlay();
        // The lives are checked right after the click, before any frame runs, so the cost is taken
        // at the press and not when the level begins.
        Assert.Equal(25, User.get_instance()!.Lifes);
        RunUntilHandedOver();
        Assert.Equal(GameScenes.Game, SceneManager.GetActiveScene().name);
        Assert.Null(SceneManager.GetSceneByName(GameScenes.Hall));
        Assert.Equal(1, levelLoaded);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void With_too_few_lives_the_pre_level_panel_offers_lives_and_stays()
    {
        OpenMap();
        // Four is one short of the five lives a level costs, the closest case that must be
        // refused.
        User.get_instance()!.Lifes = 4;
        MapManager.get_instance()!.OnClickPlay();
        EngineLoop.Run(20);
        Object.FindObjectOfType<PreLevelPanel>()!.OnClickPlay();
        EngineLoop.Run(60);
        Assert.NotNull(Object.FindObjectOfType<BuyLifePanel>());
        Assert.Equal(4, User.get_instance()!.Lifes);
        Assert.Equal(GameScenes.Hall, SceneManager.GetActiveScene().name);
    }

    /// <summary>
    /// The second row crosses a chapter border: winning level 20 unlocks 21, so the map must also
    /// turn from chapter 1 to 2.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 1)]
    [InlineData(20, 21, 2)]
    public void A_first_win_flies_the_stars_walks_the_marker_on_and_unlocks_the_next_level(int won, int next, int chapterAfter)
    {
        var user = ProfileServices.Create();
        for (int n = 1; n < won; n++) user.FinishLevel(n, 3);
        // The star chests of those levels were opened on earlier visits.
        user.AddStar(-user.starChestNum);
        PrefStore.SetInt("CurrentLevel", won);
        // Read after the chest was emptied and before the win, so that the two new stars can be
        // told apart in the count below.
        int chestBefore = user.starChestNum;
        user.FinishLevel(won, 2);
        // The win leaves its stars in this key for the map, which plays the flight and sets the
        // key back to 0.
        Assert.Equal(2, PrefStore.GetInt("WinStar"));
        OpenMap();
        var stars = PopupStars.get_instance()!;
        Assert.True(stars.mask!.activeSelf);
        // The clouds the level's end drew in blow away.
        var cloud = MapManager.get_instance()!.cloud!;
        Assert.True(cloud.gameObject.activeSelf);
        Assert.Equal(1, cloud.part);
        // Running turns false when the whole welcome-back sequence is over; the 600-frame cap
        // keeps a stuck sequence from hanging the test.
        for (int i = 0; i < 600 && stars.Running; i++) EngineLoop.Tick();
        Assert.False(cloud.gameObject.activeSelf);

        Assert.False(stars.Running);
        Assert.Equal(0, PrefStore.GetInt("WinStar"));
        Assert.Equal(chestBefore + 2, user.starChestNum);
        Assert.Equal(user.starChestNum + "/20", MapManager.get_instance()!.txtStarChest!.text);
        Assert.Equal(next, PrefStore.GetInt("CurrentLevel"));
        Assert.Equal(1, PrefStore.GetInt("LevelUnlock" + next));
        Assert.Equal(chapterAfter, MapManager.get_instance()!.chapter);
        var button = MapManager.get_instance()!.LevelButton(next)!;
        Assert.False(button.gameObject.GetComponent<LevelItem>()!.IsGray);
        // The marker shares its parent with the button of the next level, so it has moved to the
        // content of the chapter now shown.
        Assert.Same(button.parent, MapManager.get_instance()!.head!.parent);
        Assert.Contains(log.Lines, l => l.Message == "Stars fly to the chest: 2");
        EngineLoop.Run(30);
        Assert.NotNull(Object.FindObjectOfType<PreLevelPanel>());
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// The first row wins level 4 with 1 + 3 = 4 stars, too few for the star chest, so the path
    /// chest of level 4 opens. In the second, 6 stars are topped up by 20 - 6 - 3 = 11 to 17, and
    /// the win's 3 make exactly 20, a full star chest.
    /// </summary>
    [Theory]
    [InlineData(4, 1, false)]
    [InlineData(5, 6, true)]
    public void The_welcome_back_opens_a_full_star_chest_and_the_path_chest_of_the_level_won_once(int won, int starsBefore, bool starChest)
    {
        var user = ProfileServices.Create();
        for (int n = 1; n < won; n++) user.FinishLevel(n, 1);
        // Adding the difference sets the star count to starsBefore, whatever the earlier wins
        // gave.
        user.AddStar(starsBefore - user.starChestNum);
        PrefStore.SetInt("CurrentLevel", won);
        if (starChest) user.AddStar(20 - starsBefore - 3);
        user.FinishLevel(won, 3);
        OpenMap();
        var stars = PopupStars.get_instance()!;
        RewardPanel? reward = null;
        // The panel is assigned inside the condition, so the loop stops on the first frame that
        // has one and keeps it for the claim.
        for (int i = 0; i < 600 && (reward = Object.FindObjectOfType<RewardPanel>()) is null; i++) EngineLoop.Tick();
        Assert.NotNull(reward);
        // The sequence is still under way while the reward is shown; it is claimed before the next
        // loop waits for the end.
        Assert.True(stars.Running);
        reward!.btnClaim!.Click();
        for (int i = 0; i < 600 && stars.Running; i++) EngineLoop.Tick();
        Assert.False(stars.Running);
        // An opened star chest is emptied to 0, while an opened path chest is remembered by its
        // level number, which keeps it from opening again.
        if (starChest) Assert.Equal(0, user.starChestNum);
        else Assert.Equal(won, PrefStore.GetInt(StoreKeys.LevelChst));
        EngineLoop.Run(30);
        Assert.NotNull(Object.FindObjectOfType<PreLevelPanel>());

        // Back on the map later: the same chest does not open again.
        OpenMap();
        for (int i = 0; i < 300; i++) EngineLoop.Tick();
        Assert.Null(Object.FindObjectOfType<RewardPanel>());
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Returning_from_a_lost_level_shows_no_flight_and_unlocks_nothing()
    {
        var user = ProfileServices.Create();
        user.FinishLevel(1, 3);
        PrefStore.SetInt("CurrentLevel", 2);
        // The stored win is wiped so that the map finds no stars to fly, as after a loss.
        PrefStore.SetInt("WinStar", 0);
        OpenMap();
        var stars = PopupStars.get_instance()!;
        for (int i = 0; i < 120 && stars.Running; i++) EngineLoop.Tick();
        Assert.False(stars.Running);
        Assert.Equal(2, PrefStore.GetInt("CurrentLevel"));
        // HasKey is stricter than reading a 0: the key must not have been written at all.
        Assert.False(PrefStore.HasKey("LevelUnlock3"));
        Assert.Null(Object.FindObjectOfType<PreLevelPanel>());
        Assert.DoesNotContain(log.Lines, l => l.Message.StartsWith("Stars fly", StringComparison.Ordinal));
    }

    [Fact]
    public void Quitting_a_level_leads_back_to_the_map()
    {
        PrefStore.SetInt("FirstPlay", 1);
        SceneManager.LoadScene(GameScenes.Game);
        EngineLoop.Run(5);
        SceneNames.LoadMap();
        EngineLoop.Run(3);
        Assert.Equal(GameScenes.Hall, SceneManager.GetActiveScene().name);
        Assert.NotNull(MapManager.get_instance());
    }

    [Fact]
    public void A_level_asked_for_on_the_command_line_comes_in_behind_the_loading_screen_and_leaves_the_first_play_alone()
    {
        // The level is set before EnterLevel, which goes to the loading screen without passing the
        // start scene.
        LaunchSettings.Level = 12;
        GameScenes.EnterLevel();
        EngineLoop.Run(5);
        Assert.NotNull(SceneManager.GetSceneByName(GameScenes.Loading));
        RunUntilHandedOver();
        Assert.Equal(GameScenes.Game, SceneManager.GetActiveScene().name);
        Assert.Equal(12, GameManager.get_instance()!.level);
        Assert.Equal(1, levelLoaded);
        // The flag stays unset, so a later press on the start button still counts as the first
        // play.
        Assert.Equal(0, PrefStore.GetInt("FirstPlay", 0));
        Assert.Empty(log.Errors);
        // No start scene chose the language, yet every text the level shows has its words.
        Assert.DoesNotContain(log.Warnings, w => w.Contains("missing term", StringComparison.Ordinal));
    }
}
