using Lintavo.Daily;

namespace Lintavo.Tests.Daily;

/// <summary>The login streak, the welcome-back gift and the daily mark, on a clock given moment by moment.</summary>
public sealed class DayRulesTests
{
    private static long T(string local) => DateTime.Parse(local, System.Globalization.CultureInfo.InvariantCulture).Ticks;

    [Theory]
    // Consecutive calendar days across a month end, a leap day and a year end run the streak on, 7 then 1.
    [InlineData("2026-01-31 23:59:59|2026-02-01 00:00:01|2026-02-02 12:00|2026-02-03 08:00", "1,2,3,4")]
    [InlineData("2028-02-28 10:00|2028-02-29 10:00|2028-03-01 10:00", "1,2,3")]
    [InlineData("2026-12-26 09:00|2026-12-27 09:00|2026-12-28 09:00|2026-12-29 09:00|2026-12-30 09:00|2026-12-31 23:00|2027-01-01 00:30|2027-01-02 00:30", "1,2,3,4,5,6,7,1")]
    // The same day again changes nothing; a day missed starts again at 1.
    [InlineData("2026-03-10 08:00|2026-03-10 23:59|2026-03-11 00:00|2026-03-13 00:00", "1,1,2,1")]
    // The clock moved back (a zone to the west, a repeated daylight-saving hour): nothing counted, no day lost.
    [InlineData("2026-03-10 08:00|2026-03-11 01:30|2026-03-11 01:10|2026-03-10 22:00|2026-03-12 09:00", "1,2,2,2,3")]
    // A mark far ahead was made by a wrong clock: the streak starts again.
    [InlineData("2030-01-01 10:00|2026-03-10 10:00|2026-03-11 10:00", "1,1,2")]
    public void The_streak_follows_calendar_days(string moments, string days)
    {
        var streak = new LoginStreak();
        var got = moments.Split('|').Select(m =>
        {
            streak.Count(T(m));
            return streak.continueDay;
        });
        Assert.Equal(days, string.Join(",", got));
    }

    [Theory]
    [InlineData("2026-03-01 10:00", "2026-03-03 22:00", 0)]
    [InlineData("2026-03-01 10:00", "2026-03-05 09:59", 0)]
    [InlineData("2026-03-01 10:00", "2026-03-05 10:00", 17)]
    [InlineData("2026-03-01 10:00", "2026-03-08 10:00", 18)]
    [InlineData("2026-12-20 10:00", "2027-01-04 10:00", 19)]
    [InlineData("2026-01-01 10:00", "2027-06-01 10:00", 19)]
    // Set back: never an absence.
    [InlineData("2026-03-10 10:00", "2026-03-09 10:00", 0)]
    [InlineData("2031-03-10 10:00", "2026-03-09 10:00", 0)]
    public void The_welcome_back_gift_follows_whole_days_away(string last, string now, int kind)
    {
        var streak = new LoginStreak { lastLoginTime = T(last), continueDay = 5 };
        var (_, welcome) = streak.Count(T(now));
        Assert.Equal(kind, welcome);
        Assert.True(streak.lastLoginTime >= Math.Min(T(now), T(last)));
    }

    [Fact]
    public void The_first_start_ever_counts_day_one_without_a_gift()
    {
        var streak = new LoginStreak();
        var (outcome, welcome) = streak.Count(T("2026-03-10 10:00"));
        Assert.Equal((LoginStreak.Outcome.Broken, 0, 1), (outcome, welcome, streak.continueDay));
        Assert.Equal(T("2026-03-10 10:00"), streak.lastLoginTime);
    }

    [Theory]
    [InlineData("2026-03-10 23:59", "2026-03-10 00:00", false)]
    [InlineData("2026-03-11 00:00", "2026-03-10 23:59", true)]
    [InlineData("2027-01-01 00:00", "2026-12-31 23:00", true)]
    // Back within two days (a zone, a daylight-saving hour, a correction): still today's mark, nothing granted.
    [InlineData("2026-03-09 23:00", "2026-03-10 01:00", false)]
    [InlineData("2026-03-08 12:00", "2026-03-10 01:00", false)]
    // Far ahead: a wrong clock made the mark; it is dropped.
    [InlineData("2026-03-10 12:00", "2029-01-01 00:00", true)]
    [InlineData("2026-03-10 12:00", null, true)]
    public void A_daily_mark_is_due_on_a_later_local_date_only(string now, string? last, bool due) =>
        Assert.Equal(due, DailyMark.IsNewDay(T(now), last == null ? 0 : T(last)));

    [Fact]
    public void A_stamp_never_moves_the_mark_back()
    {
        var clock = VZClass.Utils.now;
        try
        {
            var mark = T("2026-03-10 22:00");
            VZClass.Utils.now = () => new DateTime(T("2026-03-10 20:00"));
            Assert.Equal(mark, DailyMark.Stamp(mark));
            VZClass.Utils.now = () => new DateTime(T("2026-03-10 23:00"));
            Assert.Equal(T("2026-03-10 23:00"), DailyMark.Stamp(mark));
        }
        finally
        {
            VZClass.Utils.now = clock;
        }
    }

    private const string Me = "ME-1";

    [Theory]
    [InlineData("2_OTHER_50_0_3_1_ME-1_120_1_4_2", 0, 120, true, 4)]
    // The first record of this device already collected: the next newer one is offered.
    [InlineData("2_ME-1_50_0_3_1_ME-1_80_0_9_1", 3, 80, false, 9)]
    [InlineData("2_ME-1_50_0_3_1_ME-1_80_0_9_1", 9, null, false, 0)]
    // A record that does not read is skipped; the count is bounded by the records present.
    [InlineData("3_ME-1_lots_0_3_1_ME-1_-40_0_5_1", 0, -40, false, 5)]
    [InlineData("99999_ME-1_10_0_1_1", 0, 10, false, 1)]
    [InlineData("2_ME-1_10_0", 0, null, false, 0)]
    [InlineData("x_ME-1_10_0_1_1", 0, null, false, 0)]
    [InlineData("0_ME-1_10_0_1_1", 0, null, false, 0)]
    [InlineData("", 0, null, false, 0)]
    [InlineData("1_me-1_10_0_1_1", 0, null, false, 0)]
    [InlineData("[{\"id\":\"ME-1\",\"coins\":10}]", 0, null, false, 0)]
    public void The_feedback_text_gives_this_device_its_newest_due_record(string text, int saved, int? coins, bool ads, int version)
    {
        var gift = FeedbackGift.Find(text, Me, saved);
        Assert.Equal(coins, gift?.Coins);
        if (gift is { } g)
            Assert.Equal((ads, version), (g.RemoveAds, g.Version));
    }

    [Fact]
    public void The_built_in_feedback_text_reads_in_the_parsed_format()
    {
        var gift = FeedbackGift.Find(Lintavo.Online.GoogleManager.DefaultFeedBackMessage, "00000000-0000-0000-0000-000000000000", 0);
        Assert.Equal(new FeedbackGift(720, false, 156, 1), gift);
    }
}
