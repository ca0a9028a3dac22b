/*
 * Covers how lives refill, are spent and become unlimited, both while frames run and across time
 * away. The User holds the lives, the timer and the exit stamp; the counter works on them through
 * CheckPassedTime for elapsed clock time and TimeCount for running time. The default interval is
 * 240 seconds, the cap is 30, and a life falls due when one second is left. Engine frames and the
 * fake clock advance separately, so tests move the clock by hand. Many tests set the user's fields
 * directly after the first tick to start from an exact state.
 */
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Localization;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;
using Beadline.Profile;

namespace Beadline.Game.Tests.Profile;

public class LivesTests : ProfileFixture
{
    /// <summary>
    /// The countdown time one engine tick takes, used to correct expected timers when a tick runs
    /// after the timer was set.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>A profile whose counter has started (so its refill interval is set), with lives full.</summary>
    private static User StartedUser()
    {
        var user = CreateUser();
        EngineLoop.Tick();
        return user;
    }

    [Fact]
    public void Ten_minutes_away_at_25_lives_credits_two_lives_and_two_minutes_left()
    {
        // The store is filled before the profile is created, because that is when it is loaded.
        PrefStore.SetInt(StoreKeys.Life, 25);
        PrefStore.SetString(StoreKeys.DateOfExit, Util.FormatDateTime(Clock.Now.AddMinutes(-10)));
        var user = CreateUser();

        EngineLoop.Tick();

        Assert.Equal(240f, Counter.TotalTimeForRestLife);
        Assert.Equal(27, user.Lifes);
        Assert.Equal(27, PrefStore.GetInt(StoreKeys.Life));
        Assert.True(Counter.startTimer);
        // 600 seconds are two intervals of 240 plus 120, and the same tick then counts down one
        // frame. The text drops the fraction, so 119.98 reads 01:59.
        Assert.Equal(120f - Frame, user.RestLifeTimer, 3);
        Assert.Equal("01:59", Counter.stringTimer);
    }

    /// <summary>
    /// After 239 seconds one second is left, so a life is due and the timer becomes 1 + 240 = 241.
    /// At 1200 seconds five intervals fill the lives, yet the timer still holds 240 and counting is
    /// reported; one second more gives 0 and no counting.
    /// </summary>
    [Theory]
    [InlineData(0, 25, 240f, true)]
    [InlineData(239, 26, 241f, true)]
    [InlineData(600, 27, 120f, true)]
    [InlineData(1200, 30, 240f, true)]
    [InlineData(1201, 30, 0f, false)]
    [InlineData(7200, 30, 0f, false)]
    public void Offline_credit_counts_the_time_since_the_stamp(int secondsAway, int lives, float timer, bool counting)
    {
        var user = StartedUser();
        user.Lifes = 25;
        user.RestLifeTimer = 0f;
        user.DateOfExit = Util.FormatDateTime(Clock.Now.AddSeconds(-secondsAway));

        Assert.Equal(counting, Counter.CheckPassedTime());

        Assert.Equal(lives, user.Lifes);
        Assert.Equal(timer, user.RestLifeTimer, 3);
        Assert.True(LogLines.Contains("<color=#00ff00>Time " + secondsAway + "</color>"));
    }

    /// <summary>
    /// The second stamp is the smallest DateTime written out, and it is treated like an empty one
    /// instead of as centuries of credit.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("0001-01-01T00:00:00.0000000")]
    public void A_missing_stamp_starts_counting_from_now(string stamp)
    {
        var user = StartedUser();
        user.Lifes = 20;
        user.DateOfExit = stamp;

        Assert.True(Counter.CheckPassedTime());
        Assert.Equal(NowText, user.DateOfExit);
        Assert.Equal((20, 240f), (user.Lifes, user.RestLifeTimer));
    }

    /// <summary>
    /// 2.0 - 1 leaves exactly 1, which is due and gives 1 + 240 = 241. 2.01 - 1 leaves 1.01, which
    /// is not due yet, so the limit itself is included.
    /// </summary>
    [Theory]
    [InlineData(2.0f, 21, 241f)]
    [InlineData(1.5f, 21, 240.5f)]
    [InlineData(2.01f, 20, 1.01f)]
    public void A_life_is_due_at_one_second_left(float before, int lives, float after)
    {
        var user = StartedUser();
        user.Lifes = 20;
        user.RestLifeTimer = before;

        Counter.TimeCount(1.0f);

        Assert.Equal(lives, user.Lifes);
        Assert.Equal(after, user.RestLifeTimer, 3);
    }

    [Fact]
    public void A_stamp_later_than_now_credits_nothing()
    {
        var user = StartedUser();
        user.Lifes = 25;
        user.RestLifeTimer = 0f;
        user.DateOfExit = Util.FormatDateTime(Clock.Now.AddMinutes(10));

        Assert.True(Counter.CheckPassedTime());

        // The negative elapsed time is not added to the wait: the timer starts at one plain
        // interval of 240, not 840.
        Assert.Equal((25, 240f), (user.Lifes, user.RestLifeTimer));
    }

    /// <summary>
    /// The intervals are 30, 3600 and 30 seconds. In the last row 10 - 75 = -65, and three steps of
    /// 30 bring it to 25, hence three lives.
    /// </summary>
    [Theory]
    [InlineData(0f, 30f, 1.5f, 1.0f, 21, 30.5f)]
    [InlineData(1f, 0f, 1.5f, 1.0f, 21, 3600.5f)]
    [InlineData(0f, 30f, 10f, 75f, 23, 25f)]
    public void Without_a_minutes_part_lives_come_one_interval_apart(float hours, float seconds, float before, float tick, int lives, float after)
    {
        // StartedUser would be too late here: the counter takes its interval on the first tick, so
        // the parts must be set before it.
        var user = CreateUser();
        user.TotalTimeForRestLifeHours = hours;
        user.TotalTimeForRestLifeMin = 0;
        user.TotalTimeForRestLifeSec = seconds;
        EngineLoop.Tick();
        user.Lifes = 20;
        user.RestLifeTimer = before;

        Counter.TimeCount(tick);
        Assert.Equal((lives, after), (user.Lifes, user.RestLifeTimer));

        // The next second brings no further life.
        for (int i = 0; i < 60; i++) Counter.TimeCount(Frame);
        Assert.Equal(lives, user.Lifes);
    }

    [Fact]
    public void Overdue_lives_never_pass_the_cap()
    {
        var user = StartedUser();
        user.Lifes = 28;
        user.RestLifeTimer = 10f;
        Counter.startTimer = true;

        // 10 - 1000 is overdue by several intervals, but only two lives fit below the cap, and
        // reaching it stops the timer.
        Counter.TimeCount(1000f);

        Assert.Equal(30, user.Lifes);
        Assert.False(Counter.startTimer);
    }

    [Fact]
    public void Frames_count_down_to_the_next_life()
    {
        var user = StartedUser();
        user.AddLife(-1);
        int frames = 0;
        // The limit of 300 seconds of frames leaves room beyond the expected 239, so a missing
        // life fails here instead of looping on.
        Assert.True(EngineLoop.RunUntil(() => { frames++; return user.Lifes == 30; }, 60 * 300));

        // 240 s interval, the life arrives with 1 s still on the clock.
        Assert.InRange(frames, 239 * 60 - 10, 239 * 60 + 10);
        Assert.False(Counter.startTimer);
        Assert.Equal(0f, user.RestLifeTimer);
    }

    [Fact]
    public void Time_spent_paused_is_credited_once_on_resume()
    {
        var user = StartedUser();
        user.AddLife(-5);
        EngineLoop.Tick();
        Assert.True(Counter.startTimer);
        user.RestLifeTimer = 200f;

        EngineLoop.SendApplicationPause(true);
        // The clock moves only between the two pause messages, so these ten minutes can reach the
        // timer only through the credit on resume.
        FakeTime.Advance(TimeSpan.FromMinutes(10));
        EngineLoop.SendApplicationPause(false);
        EngineLoop.Tick();

        // 200 - 600 = -400: one life, one more whole step of 240, then -400 + 2 * 240 left.
        Assert.Equal(27, user.Lifes);
        Assert.Equal(80f - Frame, user.RestLifeTimer, 3);
        // Another tick must not charge the same ten minutes again.
        EngineLoop.Tick();
        Assert.Equal(27, user.Lifes);
    }

    [Fact]
    public void Adding_lives_stops_at_the_cap_and_stops_the_countdown()
    {
        var user = StartedUser();
        user.AddLife(-2);
        EngineLoop.Tick();
        Assert.True(Counter.startTimer);

        // 28 + 5 would be 33; the surplus is dropped and the countdown is cleared.
        user.AddLife(5);

        Assert.Equal(30, user.Lifes);
        Assert.Equal(30, PrefStore.GetInt(StoreKeys.Life));
        Assert.False(Counter.startTimer);
        Assert.Equal(0f, user.RestLifeTimer);
    }

    [Fact]
    public void Spending_stamps_the_refill_time_and_is_ignored_while_lives_are_unlimited()
    {
        var user = StartedUser();
        user.AddLifeTime(10);
        FakeTime.Advance(TimeSpan.FromMinutes(1));
        // One minute into the ten unlimited ones the loss is ignored, and no exit stamp is set
        // either.
        user.AddLife(-5);
        Assert.Equal(30, user.Lifes);
        Assert.Equal(string.Empty, user.DateOfExit);
        // The unlimited period passes the check even for a need of 31, more than the cap allows
        // anyone to hold.
        Assert.True(LifeShop.CanStartLevel(user, 31));

        // Eleven minutes have now passed in all, so the period is over and spending counts again.
        FakeTime.Advance(TimeSpan.FromMinutes(10));
        user.AddLife(-5);
        Assert.Equal(25, user.Lifes);
        Assert.Equal(NowText, user.DateOfExit);
        // Spending sets the stamp on the profile in memory; the store still has none at this
        // point.
        Assert.Equal(string.Empty, PrefStore.GetString(StoreKeys.DateOfExit));
    }

    [Fact]
    public void Unlimited_time_adds_to_a_running_period_and_restarts_from_now_after_it()
    {
        var user = StartedUser();
        var start = Clock.Now;
        user.AddLifeTime(30);
        FakeTime.Advance(TimeSpan.FromMinutes(1));
        user.AddLifeTime(30);

        // The second half hour is added to the old end. Counting it from now would give 31 minutes
        // after the start instead of 60.
        Assert.Equal(start.AddMinutes(60), user.UnlimitedLifeDateTime);
        Assert.Equal(59 * 60, user.UnlimitedLifeSeconds());
        Assert.Equal(Util.FormatDateTime(start.AddMinutes(60)), PrefStore.GetString(StoreKeys.UnlimitLifeTime));
        Assert.True(user.LifeFull);

        FakeTime.Advance(TimeSpan.FromMinutes(60));
        Assert.False(user.IsUnlimitedLife);
        // 61 minutes after the start the period ended 60 seconds ago, and the remaining seconds go
        // negative rather than stopping at zero.
        Assert.Equal(-60, user.UnlimitedLifeSeconds());
        user.AddLifeTime(5);
        Assert.Equal(Clock.Now.AddMinutes(5), user.UnlimitedLifeDateTime);
    }

    [Fact]
    public void Countdown_text_reads_max_minutes_or_hours()
    {
        // The translation must be in place before the first tick, which builds the text.
        Localization.Set("Max", "Full");
        var user = StartedUser();
        Assert.Equal("Full", Counter.stringTimer);

        user.AddLife(-10);
        // The extra frame cancels what the tick takes off, leaving 239.5, shown as 03:59.
        user.RestLifeTimer = 239.5f + Frame;
        EngineLoop.Tick();
        Assert.Equal("03:59", Counter.stringTimer);

        // An hours part in the interval switches the text to three fields, which is why the last
        // check reads 00:01:01 and not 01:01.
        user.TotalTimeForRestLifeHours = 1f;
        user.RestLifeTimer = 3725.5f + Frame;
        EngineLoop.Tick();
        Assert.Equal("01:02:05", Counter.stringTimer);

        user.AddLifeTime(62);
        EngineLoop.Tick();
        Assert.Equal("01:02:00", Counter.stringTimer);
        FakeTime.Advance(TimeSpan.FromSeconds(5));
        EngineLoop.Tick();
        Assert.Equal("01:01:55", Counter.stringTimer);

        // Once the period ends, the refill countdown shows again.
        FakeTime.Advance(TimeSpan.FromMinutes(62));
        user.RestLifeTimer = 61f + Frame;
        EngineLoop.Tick();
        Assert.Equal("00:01:01", Counter.stringTimer);
    }
}
