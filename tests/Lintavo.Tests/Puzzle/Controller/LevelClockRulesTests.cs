using Lintavo.Puzzle.Controller;

namespace Lintavo.Tests.Puzzle.Controller;

public sealed class LevelClockRulesTests
{
    [Theory]
    // was on, ticker alive, switched to, change
    [InlineData(false, false, true, LevelClock.Change.Start)]
    [InlineData(true, true, true, LevelClock.Change.None)] // a running clock keeps its seconds
    [InlineData(true, false, true, LevelClock.Change.Start)] // a ticker that died is started again
    [InlineData(true, true, false, LevelClock.Change.Stop)]
    [InlineData(false, false, false, LevelClock.Change.None)] // a stopped clock adds nothing
    [InlineData(true, false, false, LevelClock.Change.None)]
    public void The_switch_starts_and_stops_the_ticker_only_across_a_change(bool wasOn, bool alive, bool turnOn, LevelClock.Change change)
    {
        var clock = new LevelClock { on = wasOn };
        Assert.Equal(change, clock.Switch(turnOn, alive));
        Assert.Equal(turnOn, clock.on);
    }

    [Fact]
    public void A_run_counts_its_first_second_at_once_and_hands_its_seconds_over_once()
    {
        var clock = new LevelClock();
        clock.Switch(true, false);
        clock.Begin();
        clock.Tick();
        clock.Tick();
        Assert.Equal(LevelClock.Change.Stop, clock.Switch(false, true));
        Assert.Equal(3, clock.TakeSeconds());
        Assert.Equal(0, clock.TakeSeconds());
    }
}
