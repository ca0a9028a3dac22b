/*
 * Drives the in-level HUD through events, button clicks and game time, and checks what it shows
 * and when it hands over to other panels or scenes. Level goals reach it through Loaded(), which
 * swaps the manager's level record and then announces it; wins and tutorials arrive as bare
 * events. Timed sequences such as the goal dialog, the level-complete show and the pet run are
 * checked just before and just after they should end, by running a set number of frames. The
 * level, the player and the recorders come new from HudFixture for each test.
 */
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Scenes;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;
using Beadline.Levels;
using Beadline.Profile;
using Beadline.Scenes;
using Beadline.UI;

namespace Beadline.Game.Tests.UI.Hud;

public class GameUITests : HudFixture
{
    /// <summary>
    /// Reads the active flags in the order of PlayControlNames. A name without a matching child
    /// throws here instead of passing as hidden.
    /// </summary>
    private static bool[] Controls() => GameUI.PlayControlNames.Select(n => Hud.transform.Find(n)!.gameObject.activeSelf).ToArray();

    private static void Send(GameEventType type, object payload) => EventCenter.get_instance().sendEvent(type, payload);

    /// <summary>
    /// The record must be in place before the event goes out, because the HUD takes its goal from
    /// the manager when the event arrives.
    /// </summary>
    private static void Loaded(COMPLETE goal)
    {
        Manager.levelData = Level(goal);
        Send(GameEventType.LevelLoaded, 0);
    }

    [Fact]
    public void The_scene_has_the_named_play_controls_the_guide_point_and_the_booster_buttons()
    {
        foreach (var path in new[] { "GameUI/Boosters", "GameUI/GameScore", "GameUI/Target", "GameUI/BtnPause", "GameUI/GuideTargetPosition" })
            Assert.NotNull(GameObject.Find(path));
        var boosters = GameObject.Find("GameUI/Boosters")!.transform;
        // There are five booster buttons; the one at index 1 stands as the sample for their inner
        // parts.
        Assert.Equal(5, boosters.childCount);
        foreach (var child in new[] { "Background", "Num", "Num/Label", "Add", "Lock" }) Assert.NotNull(boosters.GetChild(1).Find(child));
        Assert.Equal([true, true, true, true], Controls());
        Assert.False(Global.get_instance().firstLoad);
    }

    /// <summary>
    /// Ending a tutorial normally brings the controls back, as the first half proves. After a win
    /// the same event must not, or the controls would reappear over the level-complete show.
    /// </summary>
    [Fact]
    public void After_a_win_the_play_controls_stay_hidden_even_when_a_tutorial_ends()
    {
        Send(GameEventType.TutorialShow, 0);
        Assert.Equal([false, false, false, false], Controls());
        Send(GameEventType.TutorialHide, 0);
        Assert.Equal([true, true, true, true], Controls());

        Send(GameEventType.Win, 0);
        EngineLoop.Tick();
        Assert.Equal([false, false, false, false], Controls());
        Send(GameEventType.TutorialHide, 0);
        Assert.Equal([false, false, false, false], Controls());
        Assert.True(Hud.levelComplete!.activeSelf);
    }

    [Fact]
    public void The_level_complete_sequence_opens_the_win_panel_once_the_scoring_has_ended()
    {
        // Holds the sequence back: even after 4 seconds the win panel must wait while the score is
        // still being counted.
        Manager.scoreEnded = false;
        Send(GameEventType.Win, 0);
        RunFor(4f);
        Assert.Null(Panels.GetComponentInChildren<GameWinPanel>());
        Assert.Contains("levelClear", Sounds.Played);
        Assert.Contains("firework", Sounds.Played);
        Assert.NotNull(Hud.yanhua);

        Manager.scoreEnded = true;
        // Once the flag is set, 0.3 seconds are enough for the waiting sequence to open the panel
        // and hide the level-complete display.
        RunFor(0.3f);
        Assert.NotNull(Panels.GetComponentInChildren<GameWinPanel>());
        Assert.False(Hud.levelComplete!.activeSelf);
    }

    [Fact]
    public void A_time_level_shows_its_clock_counting_down_and_the_bar_filling()
    {
        Loaded(COMPLETE.Time);
        // Paused so that the following tick redraws the HUD without moving the timer; one more
        // frame of time would already shift the bar in its fourth decimal.
        Manager.PauseGame();
        Manager.gameTimer = 30.5f;
        EngineLoop.Tick();
        Assert.True(Hud.txtGameTime!.transform.parent!.gameObject.activeSelf);
        Assert.True(Hud.timeTargetRoot!.activeSelf);
        Assert.False(Hud.targetRoot!.activeSelf);
        Assert.Equal("60", Hud.txtGameTime.text); // 59.5 rounds half to even
        // The bar shows time used, not time left: 30.5 of 90 seconds is about 0.3389.
        Assert.Equal(30.5f / 90f, Hud.progress!.value, 4);
    }

    [Fact]
    public void A_collect_level_counts_its_targets_against_the_limit()
    {
        Loaded(COMPLETE.Collect);
        Assert.True(Hud.targetRoot!.activeSelf);
        Assert.False(Hud.txtGameTime!.transform.parent!.gameObject.activeSelf);
        Assert.Equal("0/12", Hud.txtTarget!.text);
        Assert.Same(Manager.GetTargetIcon(), Hud.targetIcon!.sprite);

        // From 0 of 12, a payload of 5 gives "5/12" and a bar at about 0.4167.
        Send(GameEventType.CollectTarget, 5);
        Assert.Equal("5/12", Hud.txtTarget.text);
        Assert.Equal(5f / 12f, Hud.progress!.value, 4);
    }

    /// <summary>
    /// A null expectation means that no sphere is shown. The key is the case where the two displays
    /// differ: a cage sphere in the HUD, none in the dialog.
    /// </summary>
    [Theory]
    [InlineData(BallType.Stone, "BackStone")]
    [InlineData(BallType.Key, "BackCage")]
    [InlineData(BallType.Dragonfly, null)]
    public void A_goal_picture_that_is_only_an_overlay_shows_its_sphere_behind_it(BallType target, string? back)
    {
        // Pictures and target type are set before the level is announced, since the announcement
        // is what makes the HUD and the dialog show the goal.
        Beadline.Balls.BallTemplates.FillPictures(Manager.config, Beadline.Art.ArtLibrary.Shared);
        Manager.PauseGame();
        Manager.targetType = target;
        Loaded(COMPLETE.Collect);
        RunFor(0.2f);
        var dialog = Hud.GetComponentInChildren<TargetPanel>()!;
        // The HUD shows the key target as its cage; the dialog shows the key itself, which needs no sphere.
        string? dialogBack = target == BallType.Stone ? back : null;
        foreach (var (holder, expected) in new[] { (Hud.targetIcon!.transform.parent!, back), (dialog.targetIcon!.transform.parent!, dialogBack) })
        {
            Assert.NotNull(holder.Find("BackStone"));
            Assert.NotNull(holder.Find("BackCage"));
            // Both spheres exist in both holders whatever the target is; the choice shows only in
            // which one is active.
            var shown = new[] { "BackStone", "BackCage" }.Where(n => holder.Find(n)!.gameObject.activeSelf).ToArray();
            Assert.Equal(expected is null ? [] : new[] { expected }, shown);
            // The sphere lies under the picture.
            if (expected is not null) Assert.True(holder.Find(expected)!.GetSiblingIndex() < holder.Find("TargetIcon")!.GetSiblingIndex());
        }
    }

    [Fact]
    public void The_goal_dialog_slides_in_and_out_and_starts_the_game_after_about_two_seconds()
    {
        // Stops the game first, so that a running game later on can only be the dialog's doing.
        Manager.PauseGame();
        Loaded(COMPLETE.Time);
        RunFor(1f);
        var dialog = Hud.GetComponentInChildren<TargetPanel>()!;
        Assert.Equal("01:30", dialog.time!.text);
        Assert.True(dialog.targetRootArray[0].activeSelf);
        Assert.True(Hud.mask!.gameObject.activeSelf);
        Assert.False(Manager.running);

        // The start is bracketed: not yet at 2 seconds, done by 2.2, with mask and dialog gone as
        // well.
        RunFor(1f);
        Assert.False(Manager.running);
        RunFor(0.2f);
        Assert.True(Manager.running);
        Assert.False(Hud.mask.gameObject.activeSelf);
        Assert.Null(Hud.GetComponentInChildren<TargetPanel>());
    }

    /// <summary>
    /// Whole minutes and the remaining seconds are both padded to two digits: 65 gives 1 and 5,
    /// hence "01:05". 59 stays below a minute and 120 leaves no seconds over.
    /// </summary>
    [Theory]
    [InlineData(90, "01:30")]
    [InlineData(65, "01:05")]
    [InlineData(59, "00:59")]
    [InlineData(120, "02:00")]
    public void The_dialog_writes_a_level_time_as_minutes_and_seconds(int seconds, string text) =>
        Assert.Equal(text, TargetPanel.TimeText(seconds));

    [Theory]
    [InlineData(1, "Textures/Background/game_bg_01")]
    [InlineData(40, "Textures/Background/game_bg_02")]
    [InlineData(45, "Textures/Background/game_bg_03")]
    [InlineData(200, "Textures/Background/game_bg_10")]
    public void Each_chapter_has_its_background(int level, string path) => Assert.Equal(path, GameUI.BackgroundFor(level));

    [Fact]
    public void Pause_opens_the_menu_over_a_paused_game_and_resume_goes_back()
    {
        var pause = Hud.transform.Find(GameUI.BtnPauseName)!.gameObject.GetComponent<Engine.UI.Button>()!;
        pause.Click();
        Assert.False(Manager.running);
        Assert.True(Hud.bottomButtons!.activeSelf);
        Assert.True(Hud.goStop!.activeSelf);

        // The same button toggles: this second click resumes the game and hides the menu again.
        pause.Click();
        Assert.True(Manager.running);
        Assert.False(Hud.bottomButtons.activeSelf);
        Assert.False(Hud.goStop.activeSelf);
        Assert.Equal(["click", "click"], Sounds.Played);
    }

    [Fact]
    public void Nothing_lies_over_the_pause_button_with_the_menu_closed_or_open()
    {
        // The pointer and the desktop's Esc key both reach the button only where it is top-most.
        var camera = new GameObject("Main Camera") { tag = Engine.Rendering.Camera.MainCameraTag };
        camera.transform.position = new System.Numerics.Vector3(0f, 0f, -10f);
        camera.AddComponent<Engine.Rendering.Camera>();
        var pause = (RectTransform)Hud.transform.Find(GameUI.BtnPauseName)!;
        // Lays the canvases out first, since the button's rectangle is turned into a screen point
        // right below.
        Engine.UI.Canvas.ForceUpdateCanvases();
        var middle = System.Numerics.Vector3.Transform(new System.Numerics.Vector3(pause.rect.center, 0f), Engine.UI.RectTransformUtility.LocalToScreenMatrix(pause));
        var centre = new System.Numerics.Vector2(middle.X, middle.Y);
        // A hit on a child of the button counts as the button. With no hit the value is null,
        // which Assert.True rejects too.
        Assert.True(Engine.UI.EventSystem.RaycastTop(centre)?.transform.IsChildOf(pause));
        Hud.OnClickPause();
        Assert.True(Engine.UI.EventSystem.RaycastTop(centre)?.transform.IsChildOf(pause));
    }

    /// <summary>
    /// Each row has a single reason to refuse the pause: the chains have not rolled in, the run is
    /// being lost, or it has failed. The game must keep running and the menu stay shut.
    /// </summary>
    [Theory]
    [InlineData(false, GameState.Moving)]
    [InlineData(true, GameState.Losing)]
    [InlineData(true, GameState.Faild)]
    public void Pause_is_ignored_during_the_roll_in_and_while_losing(bool rolledIn, GameState state)
    {
        Manager.rollingEnd = rolledIn;
        Manager.gameState = state;
        Hud.OnClickPause();
        Assert.True(Manager.running);
        Assert.False(Hud.bottomButtons!.activeSelf);
    }

    [Fact]
    public void The_menus_home_button_opens_the_pause_panel()
    {
        // The home button belongs to the pause menu, so the menu is opened first.
        Hud.OnClickPause();
        Hud.OnClickHome();
        Assert.NotNull(Panels.GetComponentInChildren<GamePausePanel>());
    }

    /// <summary>
    /// Both conditions must hold. Level 10 is a multiple of five and has reached ten; 5 is a
    /// multiple but too low, and 12 is high enough but no multiple.
    /// </summary>
    [Theory]
    [InlineData(10, 1)]
    [InlineData(5, 0)]
    [InlineData(12, 0)]
    public void The_pet_run_ends_on_the_map_with_an_interstitial_after_every_fifth_level_from_ten(int level, int interstitials)
    {
        Manager.level = level;
        Hud.PetAnimation();
        // The run lasts about 3 seconds: nothing has loaded at 2.9, and the advert has been asked
        // for by 3.2.
        RunFor(2.9f);
        Assert.Equal(0, StartLoads);
        RunFor(0.3f);
        Assert.Equal(interstitials, Adverts.interstitials);
        EngineLoop.Tick();
        Assert.Equal(1, StartLoads);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void The_pet_leaves_its_seat_beside_the_playfield_when_it_runs()
    {
        // The progress is stored before the seat is created. The check that the seat is active
        // first proves that the pet's run is what hides it.
        for (int n = 1; n <= 6; n++) Player.FinishLevel(n, 3);
        var seat = new GameObject("PetSeat").AddComponent<Beadline.Balls.PetEnergyManager>();
        EngineLoop.Tick();
        Assert.True(seat.gameObject.activeSelf);
        Hud.PetAnimation();
        RunFor(0.1f);
        Assert.False(seat.gameObject.activeSelf);
    }

    [Fact]
    public void The_skip_button_shows_for_players_past_their_first_level_and_speeds_the_run_up()
    {
        Player.FinishLevel(1, 3);
        Player.FinishLevel(2, 3);
        Hud.PetAnimation();
        RunFor(0.1f);
        Assert.True(Hud.clickSkip!.activeSelf);
        Hud.clickSkip.GetComponent<Engine.UI.Button>()!.Click();
        Assert.Equal(GameUI.SkipTimeScale, Time.timeScale);
        // RunFor counts frames, here about 24, where the run normally needs about 180. Only the
        // raised time scale lets it finish, and the scale must be back at 1 afterwards or the next
        // scene would run fast.
        RunFor(0.4f);
        Assert.Equal(1, StartLoads);
        Assert.Equal(1f, Time.timeScale);
    }
}
