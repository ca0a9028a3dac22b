/*
 * Exercises the map scene through its real buttons, keys and wheel, and checks the chapter ground
 * shown in the game scene. The constructor resets the engine and registers the scenes; OpenMap
 * then loads the hall and returns its MapManager. Input and clicks take effect over engine ticks,
 * so the tests run some frames between an action and its check. Tests of paging, chapters and
 * scrolling first wait 60 frames, until the welcome back has released the map.
 */
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Rendering;
using Beadline.Engine.Scenes;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;
using Beadline.Profile;
using Beadline.Scenes;
using Beadline.UI;

namespace Beadline.Game.Tests.Scenes;

// The map's buttons and windows beside the way into a level.
public class MapPanelsTests
{
    private readonly LogCapture log;

    public MapPanelsTests()
    {
        log = EngineContext.Reset();
        GameScenes.Register();
    }

    /// <summary>
    /// The five frames let the requested scene load, so MapManager exists when it is returned.
    /// Progress has to be written before this call for the map to be built from it.
    /// </summary>
    private static MapManager OpenMap()
    {
        SceneManager.LoadScene(GameScenes.Hall);
        EngineLoop.Run(5);
        return MapManager.get_instance()!;
    }

    [Fact]
    public void The_settings_switch_full_screen_and_offer_quitting_outside_a_level()
    {
        OpenMap();
        GameObject.Find("MapCanvas/MapManager/BtnSetting")!.GetComponent<Engine.UI.Button>()!.Click();
        EngineLoop.Run(20);
        var panel = Object.FindObjectOfType<SettingPanel>()!;
        Assert.True(panel.btnQuit!.gameObject.activeSelf);
        Assert.False(Screen.fullScreen);
        panel.btnFullScreen!.Click();
        Assert.True(Screen.fullScreen);
        Assert.EndsWith("On", panel.txtFullScreen!.text);
        bool quit = false;
        // The handler is added before the click, because the request is raised as an event and
        // would otherwise go unseen.
        Application.QuitRequested += () => quit = true;
        panel.btnQuit.Click();
        Assert.True(quit);
        Assert.NotNull(panel.GetComponentInChildren<SoundSwitch>());
    }

    [Fact]
    public void A_level_beyond_the_next_one_only_shows_a_notice()
    {
        // With level 1 finished, level 2 is the next one and level 4 lies beyond it: its button is
        // grey and its press adds one notice instead of a panel.
        ProfileServices.Create().FinishLevel(1, 3);
        var map = OpenMap();
        map.LevelButton(4)!.gameObject.GetComponent<LevelItem>()!.OnClick();
        EngineLoop.Run(5);
        Assert.Null(Object.FindObjectOfType<PreLevelPanel>());
        Assert.Equal(1, NotifyPanel.get_instance()!.Count);
        Assert.True(map.LevelButton(4)!.gameObject.GetComponent<LevelItem>()!.IsGray);

        map.LevelButton(2)!.gameObject.GetComponent<LevelItem>()!.OnClick();
        EngineLoop.Run(5);
        Assert.Equal(2, PrefStore.GetInt("CurrentLevel"));
        Assert.NotNull(Object.FindObjectOfType<PreLevelPanel>());
    }

    /// <summary>
    /// A chapter spans 20 levels: 7 falls in 1 to 20, 45 in 41 to 60 (chapter 3), and 200 is the
    /// last level of chapter 10.
    /// </summary>
    [Theory]
    [InlineData(7, 1)]
    [InlineData(45, 3)]
    [InlineData(200, 10)]
    public void A_level_plays_on_its_chapters_ground(int level, int chapter)
    {
        PrefStore.SetInt("CurrentLevel", level);
        SceneManager.LoadScene(GameScenes.Game);
        EngineLoop.Run(3);
        var bg = GameObject.Find(SceneNames.GameBackground)!.GetComponent<SpriteRenderer>()!;
        Assert.Equal(Beadline.Art.ChapterGround.Name(chapter), bg.sprite!.Name);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Arrow_keys_and_page_keys_turn_the_chapter_within_one_to_ten()
    {
        var map = OpenMap();
        EngineLoop.Run(60); // the welcome-back sequence holds the keys while it runs
        // The steps build on each other from chapter 1: left stays at 1, right goes to 2, page
        // down to 3 and page up back to 2.
        foreach (var (key, expected) in new[] { (KeyCode.LeftArrow, 1), (KeyCode.RightArrow, 2), (KeyCode.PageDown, 3), (KeyCode.PageUp, 2) })
        {
            // The key is held for one frame and released for another, so the next step starts as a
            // fresh press.
            Input.SetKey(key, true);
            EngineLoop.Tick();
            Input.SetKey(key, false);
            EngineLoop.Tick();
            Assert.Equal(expected, map.chapter);
        }
        Assert.NotNull(map.LevelButton(21));
    }

    [Fact]
    public void The_chapter_panel_opens_chapters_up_to_the_next_levels_and_enters_one()
    {
        var user = ProfileServices.Create();
        // Two stars for 25 levels give chapter 1 its 20 × 2 = 40 of 60 and chapter 2 its 5 × 2 =
        // 10 of 60. The next level, 26, is still in chapter 2, so the third card offers no entry.
        for (int n = 1; n <= 25; n++) user.FinishLevel(n, 2);
        var map = OpenMap();
        EngineLoop.Run(60);
        GameObject.Find("MapCanvas/MapManager/BtnChapter")!.GetComponent<Engine.UI.Button>()!.Click();
        EngineLoop.Run(20);
        var panel = Object.FindObjectOfType<ChapterPanel>()!;
        Assert.Equal(2, panel.currentChapter);
        Assert.Equal(10, panel.cards.Count);
        Assert.Equal("40/60", panel.cards[0].txtStarCount!.text);
        Assert.Equal("10/60", panel.cards[1].txtStarCount!.text);
        Assert.True(panel.cards[1].btnEnter!.gameObject.activeSelf);
        Assert.False(panel.cards[2].btnEnter!.gameObject.activeSelf);
        panel.cards[0].btnEnter!.Click();
        EngineLoop.Run(20);
        Assert.Equal(1, map.chapter);
        Assert.Null(Object.FindObjectOfType<ChapterPanel>());
        Assert.Contains(log.Lines, l => l.Message == "Click Enter, 1");
    }

    [Fact]
    public void The_mouse_wheel_scrolls_the_page_within_its_ends()
    {
        var map = OpenMap();
        EngineLoop.Run(60);
        var content = map.Content!;
        Assert.Equal(0f, content.anchoredPosition.X, 1);
        // The pointer is put over the page before the wheel turns, with a frame in between for the
        // new position to be taken up.
        Input.SetPointer(new System.Numerics.Vector2(Screen.width * 0.5f, Screen.height * 0.3f));
        EngineLoop.Tick();
        Input.AddScroll(-3f);
        EngineLoop.Tick();
        Assert.True(content.anchoredPosition.X < -100f, "the wheel moved the page on");
        // Forty more turns push well past the end, so the final check proves the clamp: the page
        // stops where its right edge meets the right edge of a 1920 wide view.
        for (int i = 0; i < 40; i++)
        {
            Input.AddScroll(-3f);
            EngineLoop.Tick();
        }
        Assert.Equal(1920f - MapLayout.PageWidth, content.anchoredPosition.X, 1);
    }
}
