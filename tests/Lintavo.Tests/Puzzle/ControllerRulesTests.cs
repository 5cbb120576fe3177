/*
 * Calls the game controller's methods directly on a started puzzle scene and reads its fields and
 * saved keys afterwards. Developer commands are tried with their setting off and on, the
 * interstitial gate with each screen state, and the tutorial counters with each close. xUnit
 * creates a new instance per test case, so each one gets its own scene, disposed at the end.
 */
using Lintavo.Engine.Platform;
using Lintavo.Foundation;
using Lintavo.Puzzle;
using Lintavo.Online;
using Lintavo.Tests.Foundation;

namespace Lintavo.Tests.Puzzle;

/// <summary>The controller's rules driven by hand: developer commands, ad gates and the tutorial's continue button.</summary>
[Collection(SingletonCollection.Name)]
public sealed class ControllerRulesTests : IDisposable
{
    private readonly PuzzleScene _s = new PuzzleScene().Start();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Replaces the settings service of the running host. Off is an empty object, so a missing
    /// setting has to count as off.
    /// </summary>
    private void DeveloperSetting(bool on) =>
        _s.Host.Runtime.Services.Set(Settings.Parse(on ? "{\"developer\":{\"commands\":true}}" : "{}"));

    [Fact]
    public void With_the_developer_setting_off_no_command_moves_progress_or_pays()
    {
        DeveloperSetting(false);
        var g = _s.Game;
        // The snapshot covers the cursor, coins and stars, so a single command that slips through
        // breaks the comparison. The lock on theme 5 and the unchanged testIndex are checked
        // separately.
        var before = (g.curTheme, g.curPack, g.curLevel, g.playerGold, g.gamePoints);
        g.OnOpenAllLevel();
        g.OnClearAllLevel();
        g.OnMenuDailyPlay();
        g.OnAddGoldTest();
        g.TestAddStar();
        g.SetPlayerGold(5);
        Assert.Equal(before, (g.curTheme, g.curPack, g.curLevel, g.playerGold, g.gamePoints));
        Assert.True(g.listThemeData[5].IsLock);
        Assert.Equal(1, g.testIndex);
    }

    [Fact]
    public void With_the_developer_setting_on_the_commands_run()
    {
        DeveloperSetting(true);
        var g = _s.Game;
        // The daily-play command jumps to the global level in testIndex, so the cursor's level
        // index must read 30.
        g.testIndex = 30;
        g.OnMenuDailyPlay();
        Assert.Equal(30, g.GetNowPlayLevelIndex(g.curTheme, g.curPack, g.curLevel));
        g.OnOpenAllLevel();
        Assert.False(g.listThemeData[38].arrPack[^1].arrLevel[^1].IsLock);
        // Opening all levels also moves the cursor to the last level, and the saved index has to
        // agree with it or the next start would resume elsewhere.
        Assert.Equal(g.GetNowPlayLevelIndex(g.curTheme, g.curPack, g.curLevel), SaveManager.GameNowLevelIndex);
        Assert.True(g.IsLastLevel());
    }

    /// <summary>
    /// Both start levels are exclusive: 12 fails and 13 passes against a start of 12. The menu
    /// passes on either count, as with level 12 and challenge 21, while the game and challenge
    /// screens read only their own.
    /// </summary>
    public static readonly TheoryData<int, int, int, bool> InterGate = new()
    {
        // state, cursor's global level, challenge frontier, passes (start level 12, challenge start 20)
        { TolvicConst.GAME, 12, 0, false },
        { TolvicConst.GAME, 13, 0, true },
        { TolvicConst.MENU, 13, 0, true },
        { TolvicConst.MENU, 12, 21, true },
        { TolvicConst.CHALLENGE, 200, 10, false },
        { TolvicConst.CHALLENGE, 1, 21, true },
    };

    [Theory]
    [MemberData(nameof(InterGate))]
    public void The_interstitial_gate_reads_the_level_of_the_mode_in_play(int state, int level, int challenge, bool passes)
    {
        var g = _s.Game;
        // The start levels are static and outlive the scene, so they are put back in the finally
        // block even when the assertion fails.
        var keep = (GoogleManager.StartAds_Level, GoogleManager.StartAds_Challenge_Level);
        GoogleManager.StartAds_Level = 12;
        GoogleManager.StartAds_Challenge_Level = 20;
        // The gate takes the challenge frontier from this manager's nowPlayLevel, so one is added
        // to the scene before the check.
        var cgame = _s.Host.Scene!.CreateObject("CGame").AddComponent<Lintavo.Challenge.CGameManager>();
        try
        {
            cgame.nowPlayLevel = challenge;
            g.SetCurProgress(level);
            g.gameStatus = state;
            Assert.Equal(passes, g.CheckInterLevel());
        }
        finally
        {
            (GoogleManager.StartAds_Level, GoogleManager.StartAds_Challenge_Level) = keep;
        }
    }

    /// <summary>
    /// Steps 0, 5 and 6 move on by one, while 4 jumps to 6 and 7 to 9. Steps 1, 3 and 8 are not
    /// ended by this button and stay.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(5, 6)]
    [InlineData(6, 7)]
    [InlineData(4, 6)]
    [InlineData(7, 9)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(8, 8)]
    public void The_tutorial_continue_button_moves_the_step(int step, int next)
    {
        var g = _s.Game;
        g.courseIndex = step;
        g.OnCloseCourse();
        Assert.Equal(next, g.courseIndex);
        // Steps the button does not end are left unsaved.
        Assert.Equal(step == next ? -1 : next, _s.Prefs.GetInt("GameCourseIndex", -1));
    }

    /// <summary>
    /// Step 7 is ignored and step 8 becomes 9, but the key stays missing (-1): unlike
    /// OnCloseCourse, SetNextCourse changes only the field.
    /// </summary>
    [Fact]
    public void The_pick_step_ends_only_from_step_8_and_is_not_saved_by_itself()
    {
        var g = _s.Game;
        g.courseIndex = 7;
        g.SetNextCourse();
        Assert.Equal(7, g.courseIndex);
        g.courseIndex = 8;
        g.SetNextCourse();
        Assert.Equal(9, g.courseIndex);
        Assert.Equal(-1, _s.Prefs.GetInt("GameCourseIndex", -1));
    }

    /// <summary>
    /// Kinds 2, 3 and 6 count up by one, but kind 7 goes from 0 straight to 2.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 1)]
    [InlineData(3, 0, 1)]
    [InlineData(6, 0, 1)]
    [InlineData(7, 0, 2)]
    public void A_side_tutorial_counts_once_per_close(int kind, int before, int after)
    {
        var g = _s.Game;
        // All four counters start equal because the kind decides below which of them is read.
        g.timeCourseIdx = g.dailyCourseIdx = g.specialCourseIdx3 = g.themeCourseIdx = before;
        g.OnCloseOtherCourse(kind);
        var value = kind switch { 2 => g.timeCourseIdx, 3 => g.dailyCourseIdx, 6 => g.specialCourseIdx3, _ => g.themeCourseIdx };
        Assert.Equal(after, value);
    }

    [Fact]
    public void The_level_complete_video_offer_waits_for_the_tutorial_step_4()
    {
        var g = _s.Game;
        g.courseIndex = 3;
        Assert.False(g.CheckRewardShow(1));
    }

    /// <summary>
    /// The code takes the first character of each dash-separated group: "ab-cd" gives ac and
    /// "x1-y2-z3" gives xyz. An empty id contributes RUZA instead, so two empty ones give it twice.
    /// </summary>
    [Theory]
    [InlineData("", "", "RUZARUZA")]
    [InlineData("ab-cd-ef", "", "aceRUZA")]
    [InlineData("ab-cd", "x1-y2-z3", "acxyz")]
    public void The_feedback_mails_user_code(string idfa, string idfv, string code) =>
        Assert.Equal(code, TolvicGame.UserCode(idfa, idfv));
}
