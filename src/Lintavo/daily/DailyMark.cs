using Lintavo.Foundation;

namespace Lintavo.Daily;

/// <summary>
/// Day marks of the daily rewards, as local-clock tick counts. The rule: a reward of the day is due when today's
/// local calendar date is later than the date of the mark. A mark up to <see cref="AheadLimit"/> later than now (the
/// clock or the time zone moved back, a daylight-saving hour repeated) counts as today: nothing is due until the
/// clock has passed the mark's day, and a new stamp never moves a mark backwards, so moving the clock back and forth
/// grants nothing twice. A mark further ahead was made by a clock that was wrong: it is dropped. Moving east past
/// midnight is the player's new local day.
/// </summary>
public static class DailyMark
{
    public const string Key = "lastTurnTableTime";

    public static bool IsNewDay(long lastTicks) => IsNewDay(VZClass.Utils.NowTicks, lastTicks);

    /// <summary>How far ahead of now a mark may lie and still count as today: past any time zone or clock correction.</summary>
    public static readonly long AheadLimit = TimeSpan.FromHours(48).Ticks;

    public static bool IsNewDay(long nowTicks, long lastTicks)
    {
        if (nowTicks <= 0 || nowTicks > DateTime.MaxValue.Ticks)
            return false;
        if (Dropped(nowTicks, lastTicks))
            return true;
        return new DateTime(nowTicks).Date > new DateTime(lastTicks).Date;
    }

    /// <summary>A mark that means nothing now: none yet, unreadable, or too far ahead of the clock.</summary>
    public static bool Dropped(long nowTicks, long lastTicks) =>
        lastTicks <= 0 || lastTicks > DateTime.MaxValue.Ticks || lastTicks - nowTicks > AheadLimit;

    /// <summary>Now, or the mark itself when it lies (a little) ahead of now.</summary>
    public static long Stamp(long lastTicks)
    {
        var now = VZClass.Utils.NowTicks;
        return Dropped(now, lastTicks) ? now : Math.Max(now, lastTicks);
    }

    public static long Read() => Math.Max(0, SaveManager.GetLong(Key, 0));

    public static void Write(long ticks) => SaveManager.SetLong(Key, ticks);
}
