/*
 * Drives the login calendars, the wheel, the online chests and the avatar unlocks by moving a fake
 * clock or finishing levels. A typical test sets the time, claims or rolls, moves the clock to the
 * moment under test, and then ticks the engine or reopens the object so that it looks at the time
 * again. Calendars are opened anew and the profile is restarted to show that the state comes from
 * the store. Clock jumps, backward and forward, must neither pay twice nor lock a reward for
 * longer than its rules allow.
 */
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;
using Beadline.Profile;

namespace Beadline.Game.Tests.Profile;

/// <summary>The calendars, the wheel and the online chest on a fake clock, across midnight, a week, and a clock moved either way.</summary>
public sealed class TimedRewardTests : ProfileFixture
{
    /// <summary>
    /// Sets only the clock, to a local time in March 2026; running objects notice it at their next
    /// check or tick.
    /// </summary>
    private void At(int day, int hour, int minute = 0) => FakeTime.Now = new DateTime(2026, 3, day, hour, minute, 0, DateTimeKind.Local);

    [Fact]
    public void The_daily_week_repeats_and_pays_once_a_day_across_midnight()
    {
        var days = new List<int>();
        for (int d = 0; d < 9; d++)
        {
            // One minute before midnight, so the short advance below crosses into the next day.
            At(14 + d, 23, 59);
            var calendar = LoginCalendar.Daily();
            Assert.True(calendar.Claim());
            days.Add(calendar.currentDay);
            Assert.False(calendar.Claim()); // the same day pays once
            FakeTime.Advance(TimeSpan.FromMinutes(1)); // midnight
            // The open calendar notices the new day itself; the next pass opens another one, which
            // has to find the earlier claims in the store.
            Assert.True(calendar.CheckNewDay());
            Assert.True(calendar.Claimable);
        }
        // Nine claims in a row: the eighth starts the week again at day 1.
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 7, 1, 2 }, days);
    }

    [Fact]
    public void The_beginner_calendar_ends_after_day_seven()
    {
        User user = CreateUser();
        // One day more than there are gifts: on day 8 the claim still succeeds, but Credit returns
        // false.
        for (int d = 1; d <= 8; d++)
        {
            At(d, 10);
            var calendar = LoginCalendar.Beginer();
            Assert.Equal(d, calendar.currentDay);
            Assert.True(calendar.Claim());
            Assert.Equal(d <= 7, BeginerGifts.Credit(user, d));
        }
        Assert.Equal((500, 500), (user.Coin, user.Gem));
        Assert.True(user.HasFacade(FacadeType.Shooter, 3) && user.HasFacade(FacadeType.Head, 2) && user.HasFacade(FacadeType.Boarder, 2));
        Assert.Equal(1, PrefStore.GetInt(StoreKeys.PetDragonUnlock));
        // The last report is the one of day 7, so day 8 reported no grant.
        Assert.Equal("KaiFuKuangHuan_7", Analytics.Events.Last().Parameters["source"]);
        Assert.Equal(8, PrefStore.GetInt(StoreKeys.Beginer_LoginDay)); // day 8 has no gift: the calendar is over
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_claimed_day_survives_a_reload_of_the_store(bool daily)
    {
        At(14, 15);
        // Opening through a delegate runs both calendars through the same steps, with a new object
        // each time.
        Func<LoginCalendar> open = daily ? LoginCalendar.Daily : LoginCalendar.Beginer;
        Assert.True(open().Claim());
        FakeTime.Advance(TimeSpan.FromDays(1));
        Assert.True(open().Claim());
        Restart();
        var again = open();
        // Two claims on consecutive days lead to day 2, already taken. Had the second claim been
        // lost, the day would be claimable again.
        Assert.Equal((false, 2), (again.Claimable, again.currentDay));
    }

    [Theory]
    [InlineData(-1, false)] // set back a day after today's claim: no second pay, open again at the next midnight
    [InlineData(30, true)] // forward a month: one more day, not thirty
    public void A_clock_moved_pays_what_the_rules_pay_and_no_more(int days, bool claimable)
    {
        At(14, 15);
        Assert.True(LoginCalendar.Daily().Claim());
        FakeTime.Advance(TimeSpan.FromDays(days));
        var calendar = LoginCalendar.Daily();
        Assert.Equal(claimable, calendar.Claimable);
        // Day 1 was claimed before the jump. Thirty days forward gives day 2, not day 31; a day
        // back leaves day 1 in place.
        Assert.Equal(claimable ? 2 : 1, calendar.currentDay);
        if (!claimable)
        {
            // The next day follows the clock as it now stands: set back to the 13th at 15:00, the
            // calendar opens at midnight of the 14th.
            Assert.Equal(Clock.Now.Date.AddDays(1), calendar.nextDate);
            FakeTime.Now = calendar.nextDate;
            Assert.True(calendar.CheckNewDay());
            Assert.Equal(2, calendar.currentDay);
        }
    }

    [Theory]
    [InlineData(StoreKeys.LoginDate, "14/03/2026")]
    [InlineData(StoreKeys.WheelDate, "yesterday")]
    [InlineData(StoreKeys.WheelAvailableTime, "soon")]
    [InlineData(StoreKeys.OnlineRewardAvailableTime, "2026-13-40")]
    public void An_unreadable_stored_date_resets_its_timer_with_a_warning(string key, string text)
    {
        CreateUser();
        // Written before the timers are opened, since they read the text when they are set up.
        PrefStore.SetString(key, text);
        PrefStore.SetInt(StoreKeys.Spin, 0);
        Assert.True(LoginCalendar.Daily().Claimable);
        var wheel = WheelTimer.Ensure();
        var online = OnlineRewradManager.Ensure();
        wheel.InitTimer();
        online.InitReward(newDay: false);
        Assert.Contains(LogLines.Warnings, w => w.Contains(key, StringComparison.Ordinal));
        // Either outcome is accepted, the key removed or a readable value in its place; only the
        // bad text must not remain.
        Assert.False(PrefStore.HasKey(key) && PrefStore.GetString(key) == text);
    }

    [Fact]
    public void Wheel_cooldowns_grow_through_the_day_and_stop_at_midnight()
    {
        At(14, 9);
        var wheel = WheelTimer.Ensure();
        Assert.Equal(("Free(10/10)", "10/10"), (wheel.text, wheel.shortText));
        var waits = new List<double>();
        // The wait is measured before the clock jumps to its end, and the tick then lets the wheel
        // notice that the cooldown is over.
        for (int spin = 0; spin < 4; spin++)
        {
            Assert.True(wheel.Roll());
            Assert.False(wheel.Roll()); // cooling
            waits.Add((wheel.nextRollTime - Clock.Now).TotalMinutes);
            FakeTime.Now = wheel.nextRollTime;
            EngineLoop.Tick();
        }
        // The cooldown grows by ten minutes per spin and stays at 30 from the third on.
        Assert.Equal(new double[] { 10, 20, 30, 30 }, waits);

        At(14, 23, 50); // a 30-minute cooldown would cross midnight
        Assert.True(wheel.Roll());
        // From 23:50 a full cooldown would end at 00:20; it is cut to midnight, when the new day
        // brings new spins.
        Assert.Equal(new DateTime(2026, 3, 15), wheel.nextRollTime);
        int newDays = 0;
        // Registered after the earlier spins, so the count covers only the midnight tick.
        EventCenter.get_instance().register(GameEventType.NewDay, (_, _) => newDays++);
        FakeTime.Now = new DateTime(2026, 3, 15, 0, 0, 1);
        EngineLoop.Tick();
        // Five spins were taken, yet the new day restores the full ten, and it is announced once.
        Assert.Equal((10, 1), (wheel.spinsLeft, newDays));
    }

    [Fact]
    public void Wheel_set_back_never_waits_past_its_longest_cooldown_and_survives_a_reload()
    {
        At(14, 9);
        var wheel = WheelTimer.Ensure();
        wheel.Roll();
        FakeTime.Now = wheel.nextRollTime;
        EngineLoop.Tick();
        Assert.True(wheel.Roll());
        Restart();
        FakeTime.Advance(TimeSpan.FromMinutes(5));
        var again = WheelTimer.Ensure();
        Assert.Equal((8, true), (again.spinsLeft, again.cooling));
        // The second spin waits 20 minutes; 5 of them passed across the restart, which leaves 15.
        Assert.Equal(15, (again.nextRollTime - Clock.Now).TotalMinutes, 3);

        // Left as stored, the wait would now be 3 hours and 15 minutes; loading has to bring it
        // down to 30 minutes or less.
        FakeTime.Advance(TimeSpan.FromHours(-3)); // the clock set back
        Restart();
        var back = WheelTimer.Ensure();
        Assert.Equal(8, back.spinsLeft); // the spins taken stay taken
        Assert.True((back.nextRollTime - Clock.Now).TotalMinutes <= 30);
    }

    [Fact]
    public void Online_chests_five_a_day_with_growing_waits_then_the_next_day()
    {
        At(14, 9);
        var online = OnlineRewradManager.Ensure();
        Assert.Equal((5, true), (online.rewardLeft, online.cooling));
        // The first chest of the day has a wait too, and opening during it gives nothing.
        Assert.Null(online.Open());
        var opened = new List<string>();
        var waits = new List<double>();
        for (int i = 0; i < 5; i++)
        {
            // Read before the jump, because opening a chest starts the wait for the next one.
            waits.Add((online.nextRollTime - Clock.Now).TotalMinutes);
            FakeTime.Now = online.nextRollTime;
            EngineLoop.Tick();
            opened.Add(online.Open()!);
        }
        Assert.Equal(new double[] { 10, 15, 20, 25, 30 }, waits);
        Assert.Equal(new[] { "chest_026", "chest_027", "chest_028", "chest_029", "chest_030" }, opened);
        Assert.False(online.Visible);
        Assert.Null(online.Open());

        Restart();
        Assert.False(OnlineRewradManager.Ensure().Visible); // none left after a reload
        FakeTime.Now = new DateTime(2026, 3, 15, 8, 0, 0);
        var tomorrow = OnlineRewradManager.Ensure();
        // The caller does not announce a new day, so the five chests have to follow from the
        // stored date.
        tomorrow.InitReward(newDay: false);
        Assert.Equal((5, true), (tomorrow.rewardLeft, tomorrow.cooling));
        Assert.Equal(10, (tomorrow.nextRollTime - Clock.Now).TotalMinutes, 3);
    }

    [Fact]
    public void Online_chest_with_the_clock_set_back_pays_no_chest_twice()
    {
        At(14, 9);
        var online = OnlineRewradManager.Ensure();
        FakeTime.Now = online.nextRollTime;
        EngineLoop.Tick();
        Assert.NotNull(online.Open());
        FakeTime.Advance(TimeSpan.FromDays(-1));
        online.InitReward(newDay: false);
        // One of five chests was opened; an earlier date must not be taken for a new day and
        // refill them.
        Assert.Equal(4, online.rewardLeft);
        // The wait that was running ends about a day ahead of the moved clock, so it has to be
        // shortened to the longest wait.
        Assert.True(online.cooling && (online.nextRollTime - Clock.Now).TotalMinutes <= 30);
    }

    [Fact]
    public void A_month_forward_gives_one_day_of_spins_and_chests_no_more()
    {
        At(14, 9);
        var wheel = WheelTimer.Ensure();
        var online = OnlineRewradManager.Ensure();
        // A spin and, below, a chest are used up first; with full counts the refill could not be
        // told from no change.
        wheel.Roll();
        FakeTime.Now = online.nextRollTime;
        EngineLoop.Tick();
        online.Open();
        FakeTime.Advance(TimeSpan.FromDays(30));
        EngineLoop.Tick();
        EngineLoop.Tick();
        // Thirty days passed, but the counts are those of a single day, and the second tick adds
        // nothing to them.
        Assert.Equal((10, false), (wheel.spinsLeft, wheel.cooling));
        // Five chests again, the first at once or after its ten minutes (the new-day call finds the old wait past).
        Assert.Equal(5, online.rewardLeft);
        Assert.True(!online.cooling || (online.nextRollTime - Clock.Now).TotalMinutes <= 10);
    }

    [Fact]
    public void Avatar_parts_are_granted_at_their_levels_once()
    {
        var user = CreateUser();
        // Levels are finished in order because a win beyond the next level is not recorded.
        for (int level = 1; level <= 100; level++) user.FinishLevel(level, 3);
        Assert.Equal(80, AvatarUnlockManager.get_instance().CheckUnlock(80)!.level);
        // The same level gives its part once; a second check finds nothing left to grant.
        Assert.Null(AvatarUnlockManager.get_instance().CheckUnlock(80));
        AvatarUnlockManager.get_instance().UnlockAvatar();
        // The repeated call must change nothing: the list below holds each head once, and there
        // are three level reports for the three new heads.
        AvatarUnlockManager.get_instance().UnlockAvatar();
        Assert.Equal(new[] { 1, 4, 3, 5 }, user.headIndexList);
        Assert.Equal(3, Analytics.Events.Count(e => e.Parameters.TryGetValue("source", out var s) && s.StartsWith("Level_", StringComparison.Ordinal)));
        for (int level = 101; level <= 200; level++) user.FinishLevel(level, 3);
        AvatarUnlockManager.get_instance().UnlockAvatar();
        // The comparison includes order: the new heads 6 and 7 are added behind those already
        // owned.
        Assert.Equal(new[] { 1, 4, 3, 5, 6, 7 }, user.headIndexList);
        Assert.True(Restart().HasFacade(FacadeType.Boarder, 3));
    }
}
