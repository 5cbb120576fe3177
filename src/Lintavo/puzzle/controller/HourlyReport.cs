namespace Lintavo.Puzzle.Controller;

/// <summary>The hourly player report's timing: at most one report per hour of the local clock, re-armed for the next full hour.</summary>
public sealed class HourlyReport
{
    private DateTime _lastHour = DateTime.MinValue;

    /// <summary>Whether the hour of <paramref name="now"/> has not been reported yet; a true answer marks it reported.</summary>
    public bool Due(DateTime now)
    {
        var hour = new DateTime(now.Year, now.Month, now.Day, now.Hour, 0, 0, now.Kind);
        if (hour == _lastHour)
            return false;
        _lastHour = hour;
        return true;
    }

    /// <summary>Whole seconds from <paramref name="now"/> to the next full hour, at least 1.</summary>
    public static int SecondsToNextHour(DateTime now)
    {
        var next = new DateTime(now.Year, now.Month, now.Day, now.Hour, 0, 0, now.Kind).AddHours(1);
        return Math.Max(1, (int)Math.Ceiling((next - now).TotalSeconds));
    }
}
