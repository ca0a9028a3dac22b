using System.Globalization;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;

namespace Beadline.Core;

/// <summary>
/// The stored days and times of the timed rewards, read with the device clock's own faults in mind:
/// text that does not parse is dropped (logged) so its timer starts afresh, and a day or time lying
/// after now, left by a clock that was later set back, is brought back to now so nothing is paid
/// twice and no timer waits on a date the clock may take long to reach again.
/// </summary>
public static class DayStamp
{
    /// <summary>The day stored under <paramref name="key"/> ("yyyy-MM-dd"), or null when none or unreadable (then removed).</summary>
    public static DateTime? ReadDay(string key)
    {
        var text = PrefStore.GetString(key, string.Empty);
        if (text.Length == 0) return null;
        if (DateTime.TryParseExact(text, Util.DayFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var day)) return day;
        Log.Warning("Unreadable day under \"" + key + "\": " + text + "; its timer starts afresh");
        PrefStore.DeleteKey(key);
        return null;
    }

    /// <summary>
    /// True when the day under <paramref name="key"/> is today; a stored day after today (the
    /// clock set back) counts as today and is stored as today.
    /// </summary>
    public static bool IsToday(string key)
    {
        if (ReadDay(key) is not { } day) return false;
        var today = Clock.Now.Date;
        if (day > today)
        {
            Log.Warning("Day under \"" + key + "\" lies after today; the clock went back, taken as today");
            PrefStore.SetString(key, Util.FormatDay(today));
            return true;
        }
        return day == today;
    }

    /// <summary>The date-time under <paramref name="key"/>, or null when none or unreadable (then removed).</summary>
    public static DateTime? ReadTime(string key)
    {
        var text = PrefStore.GetString(key, string.Empty);
        if (text.Length == 0) return null;
        if (Util.TryParseDateTime(text, out var time)) return time;
        Log.Warning("Unreadable time under \"" + key + "\": " + text + "; its timer starts afresh");
        PrefStore.DeleteKey(key);
        return null;
    }

    /// <summary>
    /// The date-time under <paramref name="key"/>, brought back to now when it lies after now
    /// (the clock set back); null when none or unreadable.
    /// </summary>
    public static DateTime? ReadPastTime(string key)
    {
        if (ReadTime(key) is not { } time) return null;
        var now = Clock.Now;
        if (time <= now) return time;
        Log.Warning("Time under \"" + key + "\" lies after now; the clock went back, taken as now");
        PrefStore.SetString(key, Util.FormatDateTime(now));
        return now;
    }

    /// <summary>
    /// A stored moment a timer waits for, no later than <paramref name="latest"/>: a longer wait
    /// (left by a clock that was set back) is cut to it and stored so.
    /// </summary>
    public static DateTime? ReadWaitUntil(string key, DateTime latest)
    {
        if (ReadTime(key) is not { } time) return null;
        if (time <= latest) return time;
        Log.Warning("Wait under \"" + key + "\" runs past its longest period; cut to " + Util.FormatDateTime(latest));
        PrefStore.SetString(key, Util.FormatDateTime(latest));
        return latest;
    }

    /// <summary>The next local midnight after <paramref name="now"/>.</summary>
    public static DateTime NextMidnight(DateTime now) => now.Date.AddDays(1);

    /// <summary>A remaining span as "hh:mm:ss", two digits a field (negative spans read as zero).</summary>
    public static string Hms(TimeSpan left)
    {
        long seconds = Math.Max(0L, (long)Math.Ceiling(left.TotalSeconds));
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1}:{2}", Two(seconds / 3600), Two(seconds / 60 % 60), Two(seconds % 60));
    }

    /// <summary>A remaining span as "mm:ss" (minutes may pass 59 no higher than a day holds).</summary>
    public static string Ms(TimeSpan left)
    {
        long seconds = Math.Max(0L, (long)Math.Ceiling(left.TotalSeconds));
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1}", Two(seconds / 60), Two(seconds % 60));
    }

    private static string Two(long value) => value < 10 ? "0" + value.ToString(CultureInfo.InvariantCulture) : value.ToString(CultureInfo.InvariantCulture);
}
