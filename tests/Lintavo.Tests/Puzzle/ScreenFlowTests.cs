/*
 * Drives the real game scene through its screen changes and checks which dialog, game status and
 * clock state each one leaves behind. A plain fixture starts inside a level, while Returning
 * starts on the menu; the tests then press Back or call the screens' handlers directly and let
 * time run before looking. Two shared states decide when a check means something:
 * blnAnimationToNext is set during a transition, and Cuting's raycast state is the input blocker,
 * under which Back is ignored. isChangeTime tells whether the level clock is running.
 */
using Lintavo.Puzzle;
using Lintavo.Tests.Foundation;
using Lintavo.UI;

namespace Lintavo.Tests.Puzzle;

/// <summary>Screen transitions, the back key and the pause menu on the real game scene.</summary>
[Collection(SingletonCollection.Name)]
public sealed class ScreenFlowTests
{
    /// <summary>
    /// ActiveSelf is the dialog's own switch. A dialog name that yields null fails the test with an
    /// exception instead of passing as hidden.
    /// </summary>
    private static bool Shown(GameSceneFixture f, string dialog) => f.Game.GetDailogUI(dialog)!.GameObject.ActiveSelf;

    [Fact]
    public void Play_twice_quickly_starts_one_transition_and_the_level_starts_at_the_covered_moment()
    {
        using var f = new GameSceneFixture().Returning().Start();
        f.Game.OnMenuPlay();
        // The second press arrives while the first transition is still running, so it must neither
        // start another nor move the selection past level (0, 0, 0).
        f.Game.OnMenuPlay();
        Assert.True(f.Game.blnAnimationToNext);
        f.RunUntil(() => !f.Game.blnAnimationToNext);
        Assert.Equal(TolvicConst.GAME, f.Game.gameStatus);
        Assert.Equal((0, 0, 0), (f.Game.selectTheme, f.Game.selectPack, f.Game.selectLevel));
        Assert.Equal(f.Game.GetCurrentLevel(), f.Game.currentLevelInfo!.id);
        Assert.True(f.Game.GetUI("Game")!.GameObject.ActiveSelf);
        Assert.False(f.Game.GetUI("Menu")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Quitting_to_the_menu_stops_the_level_clock_and_shows_the_menu()
    {
        using var f = new GameSceneFixture().Start();
        // The clock is switched on by hand, so the 3 seconds run next have to turn up in
        // playUseTime. The later check is a lower bound because other frames may add to that time.
        f.Game.ChangeTimeState(true);
        f.Host.RunFor(3);
        f.Game.OnQuitMenu();
        // The menu's intro holds the input blocker until it ends.
        f.RunUntil(() => !f.Game.blnAnimationToNext && !Cuting.GetRaycast());
        Assert.Equal(TolvicConst.MENU, f.Game.gameStatus);
        Assert.True(f.Game.GetUI("Menu")!.GameObject.ActiveSelf);
        Assert.True(f.Game.currentLevelInfo!.playUseTime >= 3);
        Assert.False(Cuting.GetRaycast());
    }

    [Fact]
    public void Back_in_the_game_opens_the_pause_menu_and_back_again_closes_it_and_restarts_the_clock()
    {
        // A level with no lesson over it: a lesson keeps the back key from opening a menu under itself.
        using var f = new GameSceneFixture().Returning().Start();
        f.Game.OnMenuPlay();
        GameSceneEndToEndTests.WaitForPlay(f);
        // The first press is checked with no time run after it: the dialog is active and the clock
        // stopped at once. Closing gets a second to finish before it is checked.
        f.Back();
        Assert.True(Shown(f, "Setting"));
        Assert.Equal(SettingType.NGame, f.Game.ui.gameSettingUi!.type);
        Assert.False(f.Game.isChangeTime);
        f.Host.RunFor(1);
        f.Back();
        f.Host.RunFor(1);
        Assert.False(Shown(f, "Setting"));
        Assert.Equal(TolvicConst.GAME, f.Game.gameStatus);
        Assert.True(f.Game.isChangeTime);
    }

    [Fact]
    public void Back_on_the_menu_opens_the_settings_menu_in_its_menu_form()
    {
        using var f = new GameSceneFixture().Returning().Start();
        // The menu's intro holds the blocker, and a Back pressed under it would be ignored, so the
        // test waits for it to drop.
        f.RunUntil(() => !Cuting.GetRaycast());
        f.Back();
        Assert.True(Shown(f, "Setting"));
        Assert.Equal(SettingType.Menu, f.Game.ui.gameSettingUi!.type);
        // The menu form hides the Home button, since the player is already on the menu.
        Assert.False(f.Game.ui.gameSettingUi.btnHome!.ActiveSelf);
    }

    [Fact]
    public void Back_closes_the_bonus_word_dialog_without_opening_the_pause_menu()
    {
        using var f = new GameSceneFixture().Start();
        f.Host.RunFor(2);
        // The dialog is opened directly, with no pause menu beneath it. One Back must therefore
        // close this dialog and go no further.
        f.Game.ui.extraWords!.Open();
        f.Host.RunFor(0.5);
        f.Back();
        f.Host.RunFor(0.5);
        Assert.False(Shown(f, "ExtraBack"));
        Assert.False(Shown(f, "Setting"));
    }

    [Fact]
    public void Back_acknowledges_a_notice_on_the_dialog_box_and_the_level_clock_goes_on()
    {
        using var f = new GameSceneFixture().Start();
        f.Host.RunFor(2);
        Dialogs.SetDialogs(Dialogs.Type.BigTips, "TITLE", "Some words.", Dialogs.DK_NONE);
        f.Host.RunFor(1);
        Assert.True(Shown(f, "Dialog"));
        // The notice stops the level clock while it is up; closing it with Back has to start the
        // clock again, or the level would go on untimed.
        Assert.False(f.Game.isChangeTime);
        f.Back();
        f.Host.RunFor(1);
        Assert.False(Shown(f, "Dialog"));
        Assert.False(Shown(f, "Setting"));
        Assert.True(f.Game.isChangeTime);
    }

    [Fact]
    public void Back_closes_a_question_with_a_close_button_without_answering_it()
    {
        using var f = new GameSceneFixture().Returning().Start();
        f.Host.RunFor(2);
        var answered = false;
        Dialogs.SetAskDialog("DATA  SYNC", "Connect to save your progress.", Dialogs.DK_ASK_LOGINFB);
        // The flag flips only if the confirm handler runs, so a Back that was taken as a yes would
        // show up in the check below.
        Dialogs.SetEvent(Dialogs.EventKind.CONFIRM, () => answered = true);
        f.Host.RunFor(1);
        Assert.True(Shown(f, "Dialog"));
        f.Back();
        f.Host.RunFor(1);
        Assert.False(Shown(f, "Dialog"));
        Assert.False(answered);
        Assert.False(Shown(f, "Setting"));
    }

    [Fact]
    public void Back_on_the_level_complete_screen_does_nothing_and_the_next_level_starts_without_the_pause_menu()
    {
        using var f = new GameSceneFixture().Start();
        var g = f.Game;
        // Running the completion routine directly finishes the level without playing its words.
        g.StartRoutine(g.SetGameOver());
        var next = g.ui.gameOver!.GetChildShow("BtnNext")!;
        // All three conditions matter: the routine has ended, the Next button is visible and the
        // blocker is down. With the blocker still up, Back would be ignored anyway and the test
        // would prove nothing about this screen.
        f.RunUntil(() => !g.inGameOver && next.GameObject.ActiveInHierarchy && !Cuting.GetRaycast(), 900);
        f.Back();
        f.Host.RunFor(0.5);
        Assert.False(Shown(f, "Setting"));
        Assert.True(Shown(f, "GameOver"));
        g.ui.gameOver.OnNext(false);
        // The level index moves from 0 to 1, and the transition must be over before the pause menu
        // is checked, so a Back remembered from the completion screen would be noticed.
        f.RunUntil(() => g.selectLevel == 1 && !g.blnAnimationToNext, 900);
        Assert.False(Shown(f, "Setting"));
    }

    [Theory]
    [InlineData("Setting")]
    [InlineData("GameOver")]
    public void Back_closes_the_skin_carousel_and_leaves_what_opened_it(string openedFrom)
    {
        using var f = new GameSceneFixture().Start();
        f.Host.RunFor(1);
        // The opener is only passed by name and is not itself opened, so Setting has to stay
        // hidden in both cases.
        f.Game.ui.themeListUI!.OpenThemeList(openedFrom);
        f.Host.RunFor(1);
        Assert.True(Shown(f, "UIThemeList"));
        f.Back();
        f.Host.RunFor(1);
        Assert.False(Shown(f, "UIThemeList"));
        Assert.False(Shown(f, "Setting"));
    }

    [Fact]
    public void Back_closes_the_level_map_browsed_over_the_game_without_opening_the_pause_menu()
    {
        using var f = new GameSceneFixture().Start();
        f.Host.RunFor(1);
        f.Game.nLevelList!.InitOpen(0, 0, 1);
        // Waiting for the blocker as well as the map matters, because a Back pressed too early
        // would leave the map open and the next wait would not finish.
        f.RunUntil(() => f.Game.IsLevelMapShown() && !Cuting.GetRaycast());
        f.Back();
        f.RunUntil(() => !f.Game.IsLevelMapShown());
        f.Host.RunFor(0.5);
        Assert.False(Shown(f, "Setting"));
        Assert.Equal(TolvicConst.GAME, f.Game.gameStatus);
    }

    [Fact]
    public void Back_is_ignored_while_the_input_blocker_is_up()
    {
        using var f = new GameSceneFixture().Start();
        // Elsewhere the same press shows the pause menu immediately, so checking straight after
        // Back is enough to prove that it was ignored.
        Cuting.SetRaycast(true);
        f.Back();
        Assert.False(Shown(f, "Setting"));
    }

    [Fact]
    public void Back_closes_a_help_panel_through_its_popup_frame()
    {
        using var f = new GameSceneFixture().Start();
        f.Game.ui.nHelp!.SetOpen(0);
        f.Host.RunFor(1);
        Assert.True(Shown(f, "Help"));
        f.Back();
        // The panel closes over time, so it is given 1.5 seconds before being checked; the status
        // must still be the game's.
        f.Host.RunFor(1.5);
        Assert.False(Shown(f, "Help"));
        Assert.Equal(TolvicConst.GAME, f.Game.gameStatus);
    }

    [Fact]
    public void Home_in_the_pause_menu_moves_out_then_goes_to_the_menu()
    {
        using var f = new GameSceneFixture().Start();
        f.Back();
        f.Host.RunFor(1);
        f.Game.ui.gameSettingUi!.OnBackHome();
        // The status alone is not enough: the transition and the blocker must also have ended
        // before the final state is read.
        f.RunUntil(() => f.Game.gameStatus == TolvicConst.MENU && !f.Game.blnAnimationToNext && !Cuting.GetRaycast());
        Assert.False(Shown(f, "Setting"));
        Assert.False(Cuting.GetRaycast());
    }

    [Fact]
    public void Without_a_level_map_the_pause_menus_level_button_leads_to_the_menu()
    {
        using var f = new GameSceneFixture().Start();
        // The game scene has a map; take it away to see the fallback.
        f.Game.nLevelList = null;
        f.Game.OnGamePause();
        f.Host.RunFor(1);
        f.Game.ui.gameSettingUi!.OnOpenLevel();
        f.RunUntil(() => f.Game.gameStatus == TolvicConst.MENU && !f.Game.blnAnimationToNext && !Cuting.GetRaycast());
        Assert.False(Cuting.GetRaycast());
        // Leaving by this route must not restart the clock that the pause stopped.
        Assert.False(f.Game.isChangeTime);
    }

    // Missing, or present but unplayable: a word off the wheel, words disagreeing on a shared cell, a start that
    // wraps past the largest number, a grid no board can lay out.
    [Theory]
    [InlineData(null)]
    [InlineData("0,ABC,3,3,1,ABD,0,0,0,0")]
    [InlineData("0,ABC,3,3,2,ABC,0,0,0,BAC,0,0,1,0")]
    [InlineData("0,ABC,3,3,1,ABC,0,2147483647,1,0")]
    [InlineData("0,ABC,40000,3,1,ABC,0,0,0,0")]
    public void A_level_that_cannot_be_loaded_leaves_the_player_on_the_menu_with_a_toast(string? text)
    {
        using var f = new GameSceneFixture().Returning();
        f.Prefs.SetInt("GameCurTheme", 0);
        f.Start();
        // The same text is stored under each number from 0 to 3009, so the outcome does not depend
        // on which level Play picks. A null case passes no level table at all.
        var levels = text is null ? null : Enumerable.Range(0, 3010).ToDictionary(i => i, _ => text);
        // The source is swapped after Start, so start-up has already run and it is the press on
        // Play that meets the bad level.
        LevelDataManager.ins!.levelSource = new FakeLevelSource(FakeLevelSource.Index(), levels);
        // Read before Play, with -1 standing for an absent key. The last check then catches a
        // failed load that writes progress, even where nothing was saved before.
        var saved = f.Prefs.GetInt("GameCurLevel", -1);
        f.Game.OnMenuPlay();
        f.RunUntil(() => !f.Game.blnAnimationToNext);
        Assert.Equal(TolvicConst.MENU, f.Game.gameStatus);
        Assert.True(f.Game.GetUI("Menu")!.GameObject.ActiveSelf);
        Assert.Equal("This level could not be opened.", PromptBox.ins!.textContent!.Text);
        Assert.Equal(saved, f.Prefs.GetInt("GameCurLevel", -1));
    }
}
