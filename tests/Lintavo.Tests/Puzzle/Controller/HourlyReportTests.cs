using Lintavo.Puzzle.Controller;

namespace Lintavo.Tests.Puzzle.Controller;

public sealed class HourlyReportTests
{
    [Fact]
    public void Each_hour_of_the_local_clock_is_reported_once()
    {
        var report = new HourlyReport();
        var at = new DateTime(2026, 12, 26, 9, 59, 59);
        Assert.True(report.Due(at));
        // A re-armed call that fires a moment early, still inside the hour, sends nothing.
        Assert.False(report.Due(at.AddMilliseconds(500)));
        Assert.True(report.Due(at.AddSeconds(1)));
        Assert.False(report.Due(at.AddMinutes(30)));
        Assert.True(report.Due(at.AddDays(1)));
    }
}
