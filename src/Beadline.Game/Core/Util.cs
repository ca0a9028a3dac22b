using System.Globalization;

namespace Beadline.Core;

/// <summary>Date helpers shared by the meta game's timers.</summary>
public static class Util
{
    /// <summary>
    /// The text form of stored date-times: local wall-clock time, culture-invariant, to the tick,
    /// without an offset, so the value read back is the value written on any machine.
    /// </summary>
    public const string DateTimeFormat = "yyyy'-'MM'-'dd'T'HH':'mm':'ss'.'fffffff";

    /// <summary>The text form of a calendar day ("yyyy-MM-dd") used by the daily keys.</summary>
    public const string DayFormat = "yyyy-MM-dd";

    /// <summary>True when both dates fall on the same calendar day (not within 24 hours).</summary>
    public static bool SameDay(DateTime day1, DateTime day2) => day1.Year == day2.Year && day1.DayOfYear == day2.DayOfYear;

    /// <summary>Like <see cref="SameDay(DateTime, DateTime)"/> on a stored date-time text; unreadable text is never the same day.</summary>
    public static bool SameDay(string day0, DateTime day1) => TryParseDateTime(day0, out var day) && SameDay(day, day1);

    /// <summary>Writes a date-time in <see cref="DateTimeFormat"/>.</summary>
    public static string FormatDateTime(DateTime value) => value.ToString(DateTimeFormat, CultureInfo.InvariantCulture);

    /// <summary>Reads a date-time written by <see cref="FormatDateTime"/>.</summary>
    public static bool TryParseDateTime(string? text, out DateTime value) =>
        DateTime.TryParseExact(text, DateTimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out value);

    /// <summary>The calendar day of <paramref name="value"/> as "yyyy-MM-dd".</summary>
    public static string FormatDay(DateTime value) => value.ToString(DayFormat, CultureInfo.InvariantCulture);
}
