/*
 * Checks the date and time helpers of Utils. The current time is passed in as ticks or as a
 * DateTime, so results do not depend on the clock, and T builds the tick values from calendar
 * parts.
 */
using VZClass;

namespace Lintavo.Tests.Foundation;

public class UtilsTimeTests
{
    private static long T(int y, int mo, int d, int h = 0, int mi = 0, int s = 0) => new DateTime(y, mo, d, h, mi, s).Ticks;

    /// <summary>
    /// The result is 1 when the last day is the calendar day before, 0 for the same day and -1
    /// otherwise, including a last time that is later, zero or negative. Two minutes across
    /// midnight count as 1. From 28 February to 1 March gives 1 in 2026 but -1 in 2024, where the
    /// 29th lies between.
    /// </summary>
    public static TheoryData<long, long, int> DayCases => new()
    {
        { T(2026, 3, 10, 0, 1), T(2026, 3, 9, 23, 59), 1 },
        { T(2026, 3, 10, 12), T(2026, 3, 8, 12), -1 },
        { T(2026, 3, 10, 8), T(2026, 3, 10, 22), 0 },
        { T(2026, 1, 1, 0, 5), T(2025, 12, 31, 23, 0), 1 },
        { T(2026, 3, 1, 9), T(2026, 2, 28, 9), 1 },
        { T(2024, 3, 1, 9), T(2024, 2, 28, 9), -1 },
        { T(2026, 5, 1), T(2026, 4, 30, 23, 59, 59), 1 },
        { T(2026, 3, 9), T(2026, 3, 10), -1 },
        { T(2026, 3, 9), 0, -1 },
        { T(2026, 3, 9), -5, -1 },
    };

    [Theory]
    [MemberData(nameof(DayCases))]
    public void IsContinueDay_compares_calendar_days(long now, long last, int expected) =>
        Assert.Equal(expected, Utils.IsContinueDay(now, last));

    /// <summary>
    /// 36 hours are 1.5 days and give 1; -36 gives -1, where rounding down would give -2.
    /// </summary>
    [Theory]
    [InlineData(36, 1)]
    [InlineData(23, 0)]
    [InlineData(48, 2)]
    [InlineData(-36, -1)]
    public void CheckLeaveDay_counts_whole_days_truncated(int hoursAgo, int expected)
    {
        var now = T(2026, 6, 15, 12);
        Assert.Equal(expected, Utils.CheckLeaveDay(now, now - hoursAgo * TimeSpan.TicksPerHour));
    }

    /// <summary>
    /// Half a second before the hour truncates to 0, so 0 does not mean the hour has been reached.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 3600)]
    [InlineData(10, 59, 59, 0, 1)]
    [InlineData(10, 30, 0, 0, 1800)]
    [InlineData(23, 59, 59, 500, 0)]
    public void CheckNextHour_gives_whole_seconds_to_the_next_hour(int h, int m, int s, int ms, int expected) =>
        Assert.Equal(expected, Utils.CheckNextHour(new DateTime(2026, 12, 31, h, m, s, ms)));

    [Theory]
    [InlineData(2500, 2)]
    [InlineData(-2500, -2)]
    [InlineData(999, 0)]
    public void CompareTime_truncates_toward_zero(int milliseconds, long expected)
    {
        var last = T(2026, 1, 1);
        Assert.Equal(expected, Utils.CompareTime(last + milliseconds * TimeSpan.TicksPerMillisecond, last));
    }

    [Fact]
    public void GetAddSeconds_adds_to_the_local_date_time_and_rejects_impossible_dates()
    {
        // 23:59:00 plus 90 seconds crosses both midnight and the month end.
        Assert.Equal(T(2026, 3, 1, 0, 0, 30), Utils.GetAddSeconds(2026, 2, 28, 23, 59, 0, 90));
        // 30 February yields 0 instead of throwing.
        Assert.Equal(0, Utils.GetAddSeconds(2026, 2, 30, 0, 0, 0, 90));
    }

    /// <summary>
    /// The window opens at 10:00:00 and lasts 7200 seconds, so 11:59:59 is the last second inside.
    /// </summary>
    [Theory]
    [InlineData(9, 59, 59, false)]
    [InlineData(10, 0, 0, true)]
    [InlineData(11, 59, 59, true)]
    [InlineData(12, 0, 0, false)]
    public void An_offer_window_includes_its_start_and_excludes_its_end(int h, int m, int s, bool inside) =>
        Assert.Equal(inside, Utils.InWindow(2026, 7, 4, 10, 0, 0, 2 * 3600, new DateTime(2026, 7, 4, h, m, s)));
}
