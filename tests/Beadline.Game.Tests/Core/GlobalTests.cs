/*
 * Checks the game-wide state object, whose answers come from the application settings, stored
 * preferences, the clock and live scene components. Tests write the inputs first and then read the
 * property, relying on the base class for a fresh context and a fixed afternoon time. Several
 * expected values depend on that time.
 */
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;

namespace Beadline.Game.Tests.Core;

public class GlobalTests : CoreFixture
{
    private static Global G => Global.get_instance();

    /// <summary>
    /// Writes three stars for levels 1 to `count`. A count of zero writes nothing.
    /// </summary>
    private static void FinishLevels(int count)
    {
        for (int n = 1; n <= count; n++) PrefStore.SetInt("LevelStar_" + n, 3);
    }

    /// <summary>
    /// The parts are joined as text and then read as one number, so "1.2.10" gives 1210.
    /// </summary>
    [Theory]
    [InlineData("1.0.3", 103)]
    [InlineData("1.2.10", 1210)]
    [InlineData("2", 2)]
    public void Version_is_the_application_version_without_dots(string text, int expected)
    {
        Application.version = text;
        Assert.Equal(expected, G.version);
        Assert.True(LogLines.Contains("Game Version, " + expected));
    }

    [Fact]
    public void Starts_with_the_documented_flags()
    {
        Assert.Equal((true, false, false), (G.firstLoad, G.winLevel, G.winNewLevel));
        Assert.False(Global.IAPVersion);
        Assert.False(Global.NoAds);
        Assert.False(G.IsRated);
    }

    [Fact]
    public void Current_level_comes_from_the_store()
    {
        Assert.Equal(1, G.CurrentLevel);
        PrefStore.SetInt("CurrentLevel", 37);
        Assert.Equal(37, G.CurrentLevel);
    }

    [Theory]
    [InlineData("ChineseSimplified", true)]
    [InlineData("ChineseTraditional", true)]
    [InlineData("English", false)]
    public void Chinese_version_follows_the_system_language(string language, bool chinese)
    {
        Application.systemLanguage = language;
        Assert.Equal(chinese, G.ChineseVersion);
    }

    [Fact]
    public void Finished_levels_are_counted_up_to_the_first_gap()
    {
        FinishLevels(4);
        // Level 5 has no record, so the count stops at 4 and the stars of level 6 are ignored.
        PrefStore.SetInt("LevelStar_6", 2);
        Assert.Equal(4, Global.StoredMaxLevel());
    }

    /// <summary>
    /// Nine finished levels are too few and ten are enough. With six days taken, a last login
    /// yesterday leaves a reward to collect, while one on the fake clock's today does not. A
    /// seventh day closes the calendar.
    /// </summary>
    [Theory]
    [InlineData(9, 0, null, false, false)]
    [InlineData(10, 0, null, true, true)]
    [InlineData(10, 6, "2026-03-13", true, true)]
    [InlineData(10, 6, "2026-03-14", true, false)]
    [InlineData(10, 7, null, false, false)]
    public void Beginner_calendar_opens_after_level_9_for_seven_days(
        int finished, int loginDay, string? loginDate, bool available, bool rewardAvailable)
    {
        FinishLevels(finished);
        PrefStore.SetInt("Beginer_LoginDay", loginDay);
        if (loginDate is not null) PrefStore.SetString("Beginer_LoginDate", loginDate);
        Assert.Equal(available, G.BeginerAvailable);
        Assert.Equal(rewardAvailable, G.BeginerReweardAvailable);
    }

    // A live profile and a platform bridge answer for themselves; without them the store's level
    // records count and nobody has rated.
    [Fact]
    public void The_live_profile_and_the_bridge_answer_while_they_exist()
    {
        var answers = new GameObject("answers").AddComponent<FixedAnswers>();
        Assert.True(G.BeginerAvailable);
        Assert.True(G.IsRated);
        Assert.Equal(50, Global.MaxLevel());

        Object.Destroy(answers.gameObject);
        // Destruction takes effect on the engine's tick. Until then the component could still
        // answer.
        EngineLoop.Tick();
        Assert.False(G.BeginerAvailable);
        Assert.False(G.IsRated);
        FinishLevels(2);
        Assert.Equal(2, Global.MaxLevel());
    }

    /// <summary>
    /// Fifty levels is well past the calendar's limit, while the store holds none, so a positive
    /// answer can only come from here.
    /// </summary>
    private sealed class FixedAnswers : Behaviour, IPlayerProgress, IRatingAnswer
    {
        public int MaxLevel() => 50;

        public bool IsRateUs() => true;
    }

    /// <summary>
    /// At 15:09 the window has nearly 33 hours left, so it is still open a day later and its end
    /// must not move. Two more days put the clock past it, and the end is then set from the new
    /// midnight. The return value stays -1 throughout.
    /// </summary>
    [Fact]
    public void Super_sale_opens_a_window_to_midnight_plus_48_hours_but_never_runs()
    {
        var midnightPlus48 = FakeTime.Now.Date.AddHours(48);
        Assert.Equal(-1, G.SuperSaleEndTick());
        Assert.Equal(Util.FormatDateTime(midnightPlus48), PrefStore.GetString("SuperSaleEndDate"));

        // A window still open is kept, a day later.
        FakeTime.Advance(TimeSpan.FromDays(1));
        Assert.Equal(-1, G.SuperSaleEndTick());
        Assert.Equal(Util.FormatDateTime(midnightPlus48), PrefStore.GetString("SuperSaleEndDate"));

        // Once it has passed, a new one starts from the new today.
        FakeTime.Advance(TimeSpan.FromDays(2));
        Assert.Equal(-1, G.SuperSaleEndTick());
        Assert.Equal(Util.FormatDateTime(FakeTime.Now.Date.AddHours(48)), PrefStore.GetString("SuperSaleEndDate"));
    }

    [Fact]
    public void Unreadable_super_sale_end_opens_a_new_window()
    {
        PrefStore.SetString("SuperSaleEndDate", "garbage");
        G.SuperSaleEndTick();
        Assert.Equal(Util.FormatDateTime(FakeTime.Now.Date.AddHours(48)), PrefStore.GetString("SuperSaleEndDate"));
    }

    [Fact]
    public void Super_sale_offer_is_never_shown()
    {
        FinishLevels(20);
        Assert.False(G.ShouldShowSuperSale());
        // The offer is refused even with 20 levels finished, yet asking still stores an end date.
        Assert.True(PrefStore.HasKey("SuperSaleEndDate"));
    }
}
