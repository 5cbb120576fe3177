/*
 * Sends the game to the background and back and checks what an absence of a given length changes.
 * The fixture's Away pauses, moves its clock and resumes; the clock is set by the tests and does
 * not advance with the frames that run. Counters, dialogs and static flags are set up before the
 * absence and compared after it. The rule for an interstitial on resume is called directly with a
 * number of seconds, on the smaller PuzzleScene.
 */
using Lintavo.Puzzle;
using Lintavo.Online;
using Lintavo.Tests.Foundation;

namespace Lintavo.Tests.Puzzle;

/// <summary>Going to the background and back: the level clock, new days, long absences and the resume interstitial.</summary>
[Collection(SingletonCollection.Name)]
public sealed class PauseResumeTests
{
    [Fact]
    public void Pausing_saves_and_stops_the_clock_and_resuming_restarts_it()
    {
        using var f = new GameSceneFixture().Start();
        f.Game.ChangeTimeState(true);
        f.Host.RunFor(4);
        f.Away(TimeSpan.FromMinutes(1));
        // The four seconds played must be in the level's record, while isChangeTime shows the
        // clock running again after the return.
        Assert.True(f.Game.currentLevelInfo!.playUseTime >= 4);
        Assert.True(f.Game.isChangeTime);
        Assert.False(f.Game.blnFirst);
        Assert.Equal(new DateTime(2026, 3, 10, 12, 0, 0).Ticks, Lintavo.Foundation.SaveManager.GetLong("GameLastPauseTime", 0));
    }

    [Fact]
    public void A_new_day_after_ten_minutes_resets_the_daily_counters_but_keeps_dialogs_open()
    {
        using var f = new GameSceneFixture().Returning().Start();
        // Five minutes to midnight plus ten minutes away crosses into the next day, yet is far too
        // short to count as a long absence.
        f.Now = new DateTime(2026, 3, 10, 23, 55, 0);
        f.Game.nextRewardShow = 3;
        f.Game.firstLevelUpByDay = 1;
        f.Game.ui.nHelp!.SetOpen(0);
        var status = GoogleManager.ins!.remoteConfig_status;
        f.Away(TimeSpan.FromMinutes(10));
        Assert.Equal((0, 0), (f.Game.nextRewardShow, f.Game.firstLevelUpByDay));
        Assert.True(f.Game.GetDailogUI("Help")!.GameObject.ActiveSelf);
        Assert.Equal(status, GoogleManager.ins.remoteConfig_status);
    }

    [Fact]
    public void The_same_day_keeps_the_daily_counters()
    {
        using var f = new GameSceneFixture().Returning().Start();
        f.Game.nextRewardShow = 3;
        f.Away(TimeSpan.FromMinutes(10));
        Assert.Equal(3, f.Game.nextRewardShow);
    }

    [Fact]
    public void Two_hours_away_on_the_menu_closes_dialogs_and_fetches_the_remote_values_again()
    {
        using var f = new GameSceneFixture().Returning().Start();
        f.Game.ui.nHelp!.SetOpen(0);
        // From noon, 130 minutes passes the two-hour mark within the same day, so the effects come
        // from the length alone.
        f.Away(TimeSpan.FromMinutes(130));
        Assert.False(f.Game.GetDailogUI("Help")!.GameObject.ActiveSelf);
        Assert.Equal(TolvicConst.MENU, f.Game.gameStatus);
        Assert.True(f.Game.GetUI("Menu")!.GameObject.ActiveSelf);
        Assert.Equal(Lintavo.Shop.ConstManager.RCStatus.onStartFetch, GoogleManager.ins!.remoteConfig_status);
    }

    [Fact]
    public void A_beginner_away_for_two_hours_keeps_the_open_dialogs()
    {
        // Without Returning the player counts as a beginner, and the same 130 minutes leave the
        // dialog open.
        using var f = new GameSceneFixture().Start();
        f.Game.ui.nHelp!.SetOpen(0);
        f.Away(TimeSpan.FromMinutes(130));
        Assert.True(f.Game.GetDailogUI("Help")!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(25, false)]
    [InlineData(31, true)]
    public void Only_an_absence_of_half_an_hour_moves_the_last_pause_time(int minutes, bool moved)
    {
        using var f = new GameSceneFixture().Returning().Start();
        f.Away(TimeSpan.FromMinutes(minutes));
        var paused = new DateTime(2026, 3, 10, 12, 0, 0);
        // After 31 minutes the stored time becomes the moment of return; after 25 it is still the
        // moment of the pause.
        Assert.Equal(moved ? paused.AddMinutes(minutes).Ticks : paused.Ticks, f.Game.lastPauseTime);
    }

    [Fact]
    public void A_resume_without_a_recorded_pause_does_nothing()
    {
        using var f = new GameSceneFixture().Returning().Start();
        f.Game.nextRewardShow = 3;
        f.Now = f.Now.AddDays(2);
        // Resumes with no pause before it. Two days have passed on the clock, so a day check run
        // here would have cleared the counter.
        f.Host.Pause(false);
        f.Host.RunFrames(1);
        Assert.Equal(3, f.Game.nextRewardShow);
    }

    /// <summary>
    /// Without the hold flag 100 seconds away is enough and 2 is not; with NotShowInter set the
    /// limit is 600, so 599 fails. A negative absence, as after the clock was turned back, is
    /// refused.
    /// </summary>
    public static readonly TheoryData<int, int, long, bool, bool, bool> InterCases = new()
    {
        // state, main level, seconds away, NotShowInter, own ad shown, allowed
        { TolvicConst.GAME, 60, 600, false, false, true },
        { TolvicConst.GAME, 52, 600, false, false, false },
        { TolvicConst.GAME, 60, 599, true, false, false },
        { TolvicConst.GAME, 60, 600, true, false, true },
        { TolvicConst.GAME, 60, 100, false, false, true },
        { TolvicConst.GAME, 60, 2, false, false, false },
        { TolvicConst.GAME, 60, -50, false, false, false },
        { TolvicConst.GAME, 60, 600, false, true, false },
        { TolvicConst.MENU, 60, 600, false, false, true },
    };

    [Theory]
    [MemberData(nameof(InterCases))]
    public void The_resume_interstitial_needs_level_53_a_real_absence_and_no_own_ad(int state, int level, long away,
        bool notShowInter, bool ownAd, bool allowed)
    {
        using var s = new PuzzleScene().Start();
        s.Game.gameStatus = state;
        Lintavo.Foundation.SaveManager.GameNowLevelIndex = level;
        TolvicGame.NotShowInter = notShowInter;
        // SendPlayerInfo set to false is the mark that an own ad was shown, hence the inversion.
        GoogleManager.SendPlayerInfo = !ownAd;
        try
        {
            Assert.Equal(allowed, s.Game.ResumeInterAllowed(away));
        }
        finally
        {
            // Both flags are static, so they are put back even when the assertion fails.
            TolvicGame.NotShowInter = false;
            GoogleManager.SendPlayerInfo = true;
        }
    }

    [Fact]
    public void Every_resume_clears_the_interstitial_hold_and_the_own_ad_mark()
    {
        using var f = new GameSceneFixture().Returning().Start();
        TolvicGame.NotShowInter = true;
        GoogleManager.SendPlayerInfo = false;
        // Thirty seconds is below the other absence limits, so the two flags are cleared without
        // depending on a long stay away.
        f.Away(TimeSpan.FromSeconds(30));
        Assert.False(TolvicGame.NotShowInter);
        Assert.True(GoogleManager.SendPlayerInfo);
    }
}
