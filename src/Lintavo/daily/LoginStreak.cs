namespace Lintavo.Daily;

/// <summary>
/// The login streak's rules: consecutive calendar days 1 to 7 (then 1 again), and the welcome-back gift after four
/// or more whole days away. A clock set back before the last counted start (time zone, daylight saving, a
/// correction; up to two days) counts as the day already counted: nothing changes and the later mark stays, so
/// moving the clock back and forth never counts a day or an absence that did not pass. A mark further ahead came
/// from a wrong clock: the streak starts again at 1 without a gift (see <see cref="DailyMark"/>).
/// </summary>
public sealed class LoginStreak
{
    public enum Outcome
    {
        /// <summary>This calendar day was counted already: nothing changes.</summary>
        SameDay,
        NextDay,
        /// <summary>Two or more days later, the first start ever, or the clock set back: the streak starts at 1.</summary>
        Broken,
    }

    public int continueDay = 1;
    public long lastLoginTime;

    /// <summary>Days 4 to 6 away: kind 17 (100 coins); 7 to 14: 18 (200); 15 or more: 19 (300); else none (0).</summary>
    public static int WelcomeBackKind(int wholeDaysAway) => wholeDaysAway switch
    {
        >= 15 => 19,
        >= 7 => 18,
        >= 4 => 17,
        _ => 0,
    };

    public static int WelcomeBackCoins(int kind) => kind switch
    {
        17 => 100,
        18 => 200,
        19 => 300,
        _ => 0,
    };

    public Outcome Classify(long now)
    {
        if (lastLoginTime > now)
            return DailyMark.Dropped(now, lastLoginTime) ? Outcome.Broken : Outcome.SameDay;
        return VZClass.Utils.IsContinueDay(now, lastLoginTime) switch
        {
            0 => Outcome.SameDay,
            1 => Outcome.NextDay,
            _ => Outcome.Broken,
        };
    }

    /// <summary>Counts a start at <paramref name="now"/>; the welcome-back kind due (0 for none).</summary>
    public (Outcome Outcome, int WelcomeBack) Count(long now)
    {
        var outcome = Classify(now);
        var welcome = 0;
        switch (outcome)
        {
            case Outcome.NextDay:
                continueDay = continueDay >= 7 || continueDay < 1 ? 1 : continueDay + 1;
                break;
            case Outcome.Broken:
                continueDay = 1;
                if (lastLoginTime > 0 && lastLoginTime <= now)
                    welcome = WelcomeBackKind(VZClass.Utils.CheckLeaveDay(now, lastLoginTime));
                lastLoginTime = now;
                break;
        }
        if (outcome == Outcome.NextDay)
            lastLoginTime = now;
        return (outcome, welcome);
    }
}
