/*
 * Checks that Util compares dates by calendar day, not by elapsed time, and that its stored text
 * form loses nothing.
 */
using Beadline.Core;

namespace Beadline.Game.Tests.Core;

public class UtilTests
{
    [Theory]
    [InlineData("2026-03-14 00:00", "2026-03-14 23:59", true)]
    [InlineData("2026-03-14 23:59", "2026-03-15 00:01", false)]
    [InlineData("2025-03-14 12:00", "2026-03-14 12:00", false)]
    [InlineData("2024-12-31 12:00", "2025-01-01 12:00", false)]
    [InlineData("2024-12-31 08:00", "2024-12-31 20:00", true)]
    public void Same_day_compares_calendar_days(string a, string b, bool same)
    {
        var day1 = DateTime.Parse(a, System.Globalization.CultureInfo.InvariantCulture);
        var day2 = DateTime.Parse(b, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(same, Util.SameDay(day1, day2));
        // The text overload must agree with the DateTime one, so the first date goes through
        // FormatDateTime.
        Assert.Equal(same, Util.SameDay(Util.FormatDateTime(day1), day2));
    }

    [Theory]
    [InlineData("")]
    [InlineData("not a date")]
    [InlineData("2026-03-14")]
    public void Unreadable_text_is_never_the_same_day(string text)
    {
        // Even 2026-03-14, the very day compared against, gives false because the text has no time
        // part.
        Assert.False(Util.SameDay(text, new DateTime(2026, 3, 14)));
    }

    [Fact]
    public void Stored_date_time_reads_back_to_the_tick()
    {
        // The extra 5358979 ticks are 0.5358979 seconds, so a format that keeps only milliseconds
        // would fail.
        var value = new DateTime(2026, 3, 14, 15, 9, 26, DateTimeKind.Local).AddTicks(5358979);
        Assert.True(Util.TryParseDateTime(Util.FormatDateTime(value), out var back));
        Assert.Equal(value.Ticks, back.Ticks);
        Assert.Equal("2026-03-14", Util.FormatDay(value));
    }
}
