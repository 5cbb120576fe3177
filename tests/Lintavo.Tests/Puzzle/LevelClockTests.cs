/*
 * Checks the clock that adds up the seconds spent on a level. ChangeTimeState starts and stops it,
 * Host.RunFor moves simulated time, and the total lands in playUseTime of the level info. Stopping
 * a running clock adds one second to the full seconds counted, which explains the expected totals.
 * The constructor supplies a loaded level and the GAME status, because the clock stays off without
 * that status.
 */
using Lintavo.Puzzle;
using Lintavo.Tests.Foundation;

namespace Lintavo.Tests.Puzzle;

[Collection(SingletonCollection.Name)]
public sealed class LevelClockTests : IDisposable
{
    private readonly PuzzleScene _s = new PuzzleScene().Start();
    private readonly LevelInfo _info;

    public LevelClockTests()
    {
        _info = _s.Levels.LoadCurrentLevelData(1)!;
        _s.Game.currentLevelInfo = _info;
        _s.Game.gameStatus = TolvicConst.GAME;
    }

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// 10100 is the id of the first level, the one the constructor loads.
    /// </summary>
    private int SavedPlayTime() => LevelSaveString.Parse(_s.Prefs.GetString("LevelSaveString10100", ""), 1).playUseTime;

    [Fact]
    public void Ten_full_seconds_then_a_cover_add_eleven_and_save_the_level()
    {
        _s.Game.ChangeTimeState(true);
        // The extra 0.05 keeps the tenth tick clear of the frame boundary: 10 ticks plus 1 for the
        // stop give 11.
        _s.Host.RunFor(10.05);
        _s.Game.ChangeTimeState(false);
        Assert.Equal(11, _info.playUseTime);
        Assert.Equal(11, SavedPlayTime());
        _s.Host.RunFor(3);
        Assert.Equal(11, _info.playUseTime);
    }

    [Fact]
    public void Stopping_a_stopped_clock_adds_nothing()
    {
        // Neither the stop before the start nor the second stop at the end counts: 2 ticks plus 1
        // make 3.
        _s.Game.ChangeTimeState(false);
        _s.Game.ChangeTimeState(true);
        _s.Host.RunFor(2.05);
        _s.Game.ChangeTimeState(false);
        _s.Game.ChangeTimeState(false);
        Assert.Equal(3, _info.playUseTime);
    }

    [Fact]
    public void Switching_on_a_running_clock_keeps_the_seconds_counted()
    {
        _s.Game.ChangeTimeState(true);
        _s.Host.RunFor(4.05);
        // The second start neither resets the count nor adds the second a stop would: 7.05 seconds
        // give 7 ticks, plus 1 for the stop.
        _s.Game.ChangeTimeState(true);
        _s.Host.RunFor(3);
        _s.Game.ChangeTimeState(false);
        Assert.Equal(8, _info.playUseTime);
    }

    [Theory]
    [InlineData(true, TolvicConst.GAME)]
    [InlineData(false, TolvicConst.MENU)]
    public void A_finished_level_or_another_screen_never_counts(bool finished, int status)
    {
        // Each row breaks one condition: a finished level on the game screen, then an unfinished
        // one in the menu.
        _info.leveldata.IsOver = finished;
        _s.Game.gameStatus = status;
        _s.Game.ChangeTimeState(true);
        _s.Host.RunFor(5);
        _s.Game.ChangeTimeState(false);
        Assert.Equal(0, _info.playUseTime);
        Assert.False(_s.Game.isChangeTime);
    }

    [Fact]
    public void Each_clock_second_costs_the_meter_one()
    {
        var meter = _s.Host.Scene!.CreateObject("Happy").AddComponent<HappinessValue>();
        meter.InitValue(0);
        _s.Game.happinessValue = meter;
        var start = meter.value;
        _s.Game.ChangeTimeState(true);
        // The clock is left running, so just its three ticks reach the meter.
        _s.Host.RunFor(3.05);
        Assert.Equal(start - 3, meter.value);
    }

    [Fact]
    public void Total_play_time_grows_by_the_frame_time()
    {
        _s.Game.StartRoutine(_s.Game.PlayTimeTicks());
        _s.Host.RunFor(2);
        Assert.InRange(_s.Game.playGameTime, 1.9f, 2.1f);
    }
}
