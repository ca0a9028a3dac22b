using Beadline.Core;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;

namespace Beadline.Profile;

/// <summary>
/// The day logic of a login calendar: the last claimed day and the day it was claimed on, kept
/// under two store keys. A calendar is either claimed today (waiting for the next local midnight)
/// or offers <see cref="currentDay"/>. The daily calendar's week repeats (day 7 is followed by
/// day 1); the beginner calendar's days run on past its last gift.
/// </summary>
public sealed class LoginCalendar
{
    public const int DaysInWeek = 7;

    private readonly string dayKey, dateKey;
    private readonly bool repeats;

    public LoginCalendar(string dayKey, string dateKey, bool repeats)
    {
        this.dayKey = dayKey;
        this.dateKey = dateKey;
        this.repeats = repeats;
        Refresh();
    }

    /// <summary>The daily calendar: seven chests in a repeating week.</summary>
    public static LoginCalendar Daily() => new(StoreKeys.LoginDay, StoreKeys.LoginDate, repeats: true);

    /// <summary>The beginner calendar: seven gifts, once.</summary>
    public static LoginCalendar Beginer() => new(StoreKeys.Beginer_LoginDay, StoreKeys.Beginer_LoginDate, repeats: false);

    /// <summary>Whether today's day is taken.</summary>
    public bool claimedToday;

    /// <summary>The day shown: today's claim when taken, else the day on offer (1 …).</summary>
    public int currentDay;

    /// <summary>The local midnight this calendar waits for while claimed today.</summary>
    public DateTime nextDate;

    /// <summary>The last claimed day as stored (0 when none).</summary>
    public int StoredDay => Math.Max(0, PrefStore.GetInt(dayKey, 0));

    /// <summary>True when a day can be claimed now.</summary>
    public bool Claimable => !claimedToday;

    /// <summary>Reads the keys again: claimed today, or the next day on offer.</summary>
    public void Refresh()
    {
        var now = Clock.Now;
        nextDate = DayStamp.NextMidnight(now);
        currentDay = StoredDay;
        claimedToday = DayStamp.IsToday(dateKey);
        if (claimedToday) return;
        currentDay = repeats && currentDay >= DaysInWeek ? 1 : currentDay + 1;
    }

    /// <summary>
    /// Marks today's day claimed and stores it; false (nothing stored) when today is claimed
    /// already. The caller grants the day's reward only on true.
    /// </summary>
    public bool Claim()
    {
        Refresh();
        if (claimedToday) return false;
        claimedToday = true;
        PrefStore.SetString(dateKey, Util.FormatDay(Clock.Now));
        PrefStore.SetInt(dayKey, currentDay);
        return true;
    }

    /// <summary>Called every frame while shown: true when midnight has passed and a new day is on offer.</summary>
    public bool CheckNewDay()
    {
        if (!claimedToday || Clock.Now < nextDate) return false;
        Refresh();
        return !claimedToday;
    }

    /// <summary>The wait until the next local midnight, "hh:mm:ss".</summary>
    public string CountdownText() => DayStamp.Hms(DayStamp.NextMidnight(Clock.Now) - Clock.Now);
}
