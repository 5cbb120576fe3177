using Lintavo.Engine.Diagnostics;

namespace VZClass;

// Moments are local-clock tick counts (DateTime.Ticks of the local time, no zone), as every saved last time is.
public static partial class Utils
{
    /// <summary>The local clock; tests replace it.</summary>
    public static Func<DateTime> now = () => DateTime.Now;

    public static long NowTicks => now().Ticks;

    /// <summary>Whole seconds from lastTime to nowTime, truncated toward zero; negative when lastTime is later.</summary>
    public static long CompareTime(long nowTime, long lastTime) => (nowTime - lastTime) / TimeSpan.TicksPerSecond;

    public static long CompareTime(long lastTime) => CompareTime(NowTicks, lastTime);

    /// <summary>0 on the same calendar day; 1 when lastTime's next day is nowTime's day; otherwise -1.</summary>
    public static int IsContinueDay(long nowTime, long lastTime)
    {
        if (!TryDate(nowTime, out var nowDay) || !TryDate(lastTime, out var lastDay))
            return -1;
        if (nowDay == lastDay)
            return 0;
        return lastDay < DateTime.MaxValue.Date && lastDay.AddDays(1) == nowDay ? 1 : -1;
    }

    public static int IsContinueDay(long lastTime) => IsContinueDay(NowTicks, lastTime);

    /// <summary>Whole days from lastTime to nowTime, truncated toward zero; negative when lastTime is later.</summary>
    public static int CheckLeaveDay(long nowTime, long lastTime) => (int)((nowTime - lastTime) / TimeSpan.TicksPerDay);

    public static int CheckLeaveDay(long lastTime) => CheckLeaveDay(NowTicks, lastTime);

    /// <summary>Whole seconds from <paramref name="at"/> to the next full hour (3600 exactly on the hour).</summary>
    public static int CheckNextHour(DateTime at)
    {
        var hour = new DateTime(at.Year, at.Month, at.Day, at.Hour, 0, 0);
        return (int)((hour.AddHours(1) - at).Ticks / TimeSpan.TicksPerSecond);
    }

    public static int CheckNextHour() => CheckNextHour(now());

    /// <summary>Local ticks of that local date-time plus <paramref name="seconds"/>; 0 (logged) for an impossible date.</summary>
    public static long GetAddSeconds(int year, int month, int day, int hour, int minute, int second, long seconds)
    {
        if (!TryMake(year, month, day, hour, minute, second, out var start))
            return 0;
        return start.Ticks + seconds * TimeSpan.TicksPerSecond;
    }

    /// <summary>start &lt;= now &lt; start + expireHour hours, start being that date at that hour.</summary>
    public static bool IsInTimeByHour(int year, int month, int day, int hour, int expireHour) =>
        InWindow(year, month, day, hour, 0, 0, expireHour * 3600L, now());

    public static bool IsInTimeBySecend(int year, int month, int day, int hour, int minute, int second, long expireSecond) =>
        InWindow(year, month, day, hour, minute, second, expireSecond, now());

    internal static bool InWindow(int year, int month, int day, int hour, int minute, int second, long length, DateTime at)
    {
        if (!TryMake(year, month, day, hour, minute, second, out var start))
            return false;
        var ticks = at.Ticks - start.Ticks;
        return ticks >= 0 && ticks < length * TimeSpan.TicksPerSecond;
    }

    private static bool TryDate(long ticks, out DateTime day)
    {
        if (ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks)
        {
            Log.Warning($"{ticks} is not a moment in local ticks; counting it as a broken day streak");
            day = default;
            return false;
        }
        day = new DateTime(ticks).Date;
        return true;
    }

    private static bool TryMake(int year, int month, int day, int hour, int minute, int second, out DateTime value)
    {
        try
        {
            value = new DateTime(year, month, day, hour, minute, second);
            return true;
        }
        catch (ArgumentOutOfRangeException)
        {
            Log.Warning($"{year}-{month}-{day} {hour}:{minute}:{second} is not a date");
            value = default;
            return false;
        }
    }
}
