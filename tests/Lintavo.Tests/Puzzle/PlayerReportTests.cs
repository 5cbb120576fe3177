/*
 * Checks when the player report is armed and how often it is logged. The delay is tested as a
 * plain function of a time; the hourly rhythm is tested by letting the controller re-arm itself
 * while simulated hours pass. Reports are counted by the start of their log line.
 */
using Lintavo.Engine.Diagnostics;
using Lintavo.Foundation;
using Lintavo.Puzzle;
using Lintavo.Tests.Foundation;

namespace Lintavo.Tests.Puzzle;

[Collection(SingletonCollection.Name)]
public sealed class PlayerReportTests : IDisposable
{
    private readonly PuzzleScene _s = new PuzzleScene().Start(new FakeLevelSource(FakeLevelSource.Index()));

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Part seconds round up: at 10:59:59.600 only 0.4 s remain, yet the answer is 1. A time
    /// exactly on the hour gives the whole 3600, never 0.
    /// </summary>
    [Theory]
    [InlineData(10, 59, 30, 0, 30)]
    [InlineData(10, 59, 59, 0, 1)]
    [InlineData(10, 59, 59, 600, 1)]
    [InlineData(10, 0, 0, 0, 3600)]
    [InlineData(23, 30, 0, 0, 1800)]
    public void The_report_is_armed_for_just_after_the_next_full_hour(int h, int m, int sec, int ms, int expected) =>
        Assert.Equal(expected, TolvicGame.SecondsToNextHour(new DateTime(2026, 12, 26, h, m, sec, ms)));

    /// <summary>
    /// The run lasts 7260 s. From 10:59:30 it ends at 13:00:30, giving reports at the start and
    /// after 11, 12 and 13 o'clock, so 4; from 11:00:00 the start itself covers the first hour, so
    /// 3.
    /// </summary>
    [Theory]
    [InlineData(10, 59, 30, 4)]
    [InlineData(10, 59, 59, 4)]
    [InlineData(11, 0, 0, 3)]
    public void The_report_goes_out_once_an_hour(int h, int m, int sec, int reports)
    {
        var start = new DateTime(2026, 12, 26, h, m, sec);
        // The clock is tied to game time, so the wall time and the timer that re-arms the report
        // advance together.
        _s.Game.localNow = () => start.AddSeconds(_s.Game.Time.Time);
        _s.Host.Step = 0.25;
        SaveManager.BannerShowCount = 1;
        try
        {
            using var log = new LogCapture();
            _s.Game.CheckNextSendPlayerInfo();
            _s.Host.RunFor(2 * 3600 + 60);
            // One in the start's hour, then one just after each full hour passed.
            Assert.Equal(reports, log.Lines.Count(l => l.Text.StartsWith("player report", StringComparison.Ordinal)));
            Assert.True(_s.Game.IsInvoking(nameof(TolvicGame.CheckNextSendPlayerInfo)));
        }
        finally
        {
            // The count is static and outlives this scene; the test below expects no report and
            // does not set the count itself.
            SaveManager.BannerShowCount = 0;
        }
    }

    [Fact]
    public void No_report_without_a_banner_seen()
    {
        using var log = new LogCapture();
        _s.Game.CheckNextSendPlayerInfo();
        Assert.DoesNotContain(log.Lines, l => l.Text.StartsWith("player report", StringComparison.Ordinal));
    }
}
