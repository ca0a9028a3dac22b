/*
 * Drives the map scene frame by frame and checks which windows open by themselves, and in what
 * order, for a given progress and last scene. OpenMap prepares the account and the stored keys;
 * Sequence then ticks the engine, records the type name of the panel it finds, closes it and waits
 * for the next. Tests that adjust stored keys or the win flag do so between these two calls,
 * because the requested scene is loaded with the first tick.
 */
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Scenes;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;
using Beadline.Profile;
using Beadline.Scenes;
using Beadline.UI;

namespace Beadline.Game.Tests.Scenes;

// The windows that open one after another on the map once the welcome back is over.
public class MapFollowUpsTests
{
    private readonly LogCapture log;

    public MapFollowUpsTests()
    {
        log = EngineContext.Reset();
        GameScenes.Register();
    }

    /// <summary>
    /// Finishes levels 1 to finished with three stars, then overwrites starChestNum and WinStar, so
    /// nothing the loop left there can add a window. The scene load is requested last and still
    /// pending on return.
    /// </summary>
    private static void OpenMap(int finished, string lastScene)
    {
        var user = ProfileServices.Create();
        for (int level = 1; level <= finished; level++) user.FinishLevel(level, 3);
        // An empty star chest, so the welcome back opens nothing of its own.
        user.starChestNum = 0;
        PrefStore.SetInt(StoreKeys.WinStar, 0);
        PrefStore.SetInt(StoreKeys.CurrentLevel, finished);
        PrefStore.SetString(StoreKeys.LastScene, lastScene);
        SceneManager.LoadScene(GameScenes.Hall);
    }

    /// <summary>The panels opened in turn, each closed once it is seen, until none follows.</summary>
    private static List<string> Sequence()
    {
        var seen = new List<string>();
        // Eight rounds keep a window that reopens forever from hanging the test. A round that sees
        // no panel within 300 ticks ends the sequence.
        for (int step = 0; step < 8; step++)
        {
            PanelBase? panel = null;
            for (int i = 0; i < 300 && panel is null; i++)
            {
                EngineLoop.Tick();
                panel = UIManager.get_instance()?.GetComponentInChildren<PanelBase>();
            }
            if (panel is null) break;
            seen.Add(panel.GetType().Name);
            EngineLoop.Run(20);
            panel.Close();
            EngineLoop.Run(30);
        }
        return seen;
    }

    [Fact]
    public void After_a_start_the_daily_calendar_the_bank_and_the_beginner_notice_follow_in_turn()
    {
        OpenMap(12, "Start");
        Assert.Equal(new[] { nameof(DailyPanel), nameof(BankPanel), nameof(BeginerPrePanel) }, Sequence());
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Back_from_a_level_that_earns_an_avatar_part_its_window_comes_last()
    {
        OpenMap(60, "Game");
        // Today as the login date makes the calendar count as taken, and NotShowBank at 1 holds
        // the bank back, which leaves the avatar window alone.
        PrefStore.SetString(StoreKeys.LoginDate, Util.FormatDay(Clock.Now));
        PrefStore.SetInt(StoreKeys.NotShowBank, 1);
        Assert.Equal(new[] { nameof(UnlockAvatarPanel) }, Sequence());
    }

    [Fact]
    public void With_the_calendar_taken_and_the_bank_turned_off_nothing_follows()
    {
        OpenMap(12, "Game");
        PrefStore.SetString(StoreKeys.LoginDate, Util.FormatDay(Clock.Now));
        PrefStore.SetInt(StoreKeys.NotShowBank, 1);
        Assert.Empty(Sequence());
    }

    [Fact]
    public void Early_players_see_no_follow_up()
    {
        OpenMap(5, "Start");
        Assert.Empty(Sequence());
    }

    /// <summary>
    /// Level 18 won and unrated gives RatePanel, then DailyPanel at index 1. Level 17 is no rating
    /// level, so DailyPanel is at index 0. Level 8 asks too, but lies below DailyLevel, so the
    /// calendar check is skipped.
    /// </summary>
    [Theory]
    [InlineData(18, true, false, true)]
    [InlineData(8, true, false, true)]
    [InlineData(28, false, false, false)]
    [InlineData(18, true, true, false)]
    [InlineData(17, true, false, false)]
    public void A_won_level_8_18_28_asks_for_a_rating_first_while_the_game_is_not_rated(int level, bool won, bool rated, bool asks)
    {
        // The answering object must exist before the map is loaded, and DontDestroyOnLoad carries
        // it through that load.
        if (rated) Object.DontDestroyOnLoad(new GameObject("Rated").AddComponent<RatedAnswer>().gameObject);
        OpenMap(level, "Game");
        // Finishing the levels above marked a win; the map is loaded at the next frame.
        Global.get_instance().winLevel = won;
        PrefStore.SetInt(StoreKeys.NotShowBank, 1);
        var seen = Sequence();
        Assert.Equal(asks, seen.FirstOrDefault() == nameof(RatePanel));
        // The daily calendar (due from level 10) follows once the rate window is closed.
        if (level >= MapFollowUps.DailyLevel) Assert.Equal(nameof(DailyPanel), seen[asks ? 1 : 0]);
        Assert.Equal(asks ? 1 : 0, seen.Count(name => name == nameof(RatePanel)));
        Assert.Empty(log.Errors);
    }

    private sealed class RatedAnswer : Behaviour, IRatingAnswer
    {
        public bool IsRateUs() => true;
    }
}
