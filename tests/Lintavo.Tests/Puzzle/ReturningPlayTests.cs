/*
 * Starts the scene from the save of a player who has finished one level, then uses the menu, the
 * pause menu, the help pages and the tutorial coach. Most tests follow one pattern: act, let game
 * time run until animations end, then read which panels are active. Cuting.GetRaycast tells
 * whether the input blocker is up, so tests wait for it to drop before pressing back. The back key
 * is checked against whatever is on top at that moment: the radial menu, the help pages or the
 * coach.
 */
using Lintavo.Puzzle;
using Lintavo.Tests.Foundation;
using Lintavo.UI;

namespace Lintavo.Tests.Puzzle;

/// <summary>A player who closed the app on the level-complete screen of level 1 comes back and presses play.</summary>
[Collection(SingletonCollection.Name)]
public sealed class ReturningPlayTests
{
    /// <summary>
    /// The keys must be in the store before Start, which reads them. The saved places count
    /// differently: GameCurLevel is 1 counting from zero, and GameNowLevelIndex is 2 counting from
    /// one, both meaning the second level.
    /// </summary>
    private static GameSceneFixture AfterFirstLevel()
    {
        var f = new GameSceneFixture();
        f.Prefs.SetString("VersionID", "2.1.0");
        f.Prefs.SetInt("GameIsFirst", 0);
        f.Prefs.SetInt("GameCourseIndex", 4);
        f.Prefs.SetInt("GameCurLevel", 1);
        f.Prefs.SetInt("GameNowLevel", 1);
        f.Prefs.SetInt("GameNowLevelIndex", 2);
        f.Prefs.SetInt("GamePoints", 2);
        f.Prefs.SetString("GameNowPanWord", "SWA");
        f.Prefs.SetString("LevelSaveString10100", "0,1,0,0,0,6,11,0_0_,0");
        return f.Start();
    }

    [Fact]
    public void Play_from_the_menu_opens_level_2_with_its_letters_on_the_wheel_and_the_blocker_down()
    {
        using var f = AfterFirstLevel();
        Assert.Equal(TolvicConst.MENU, f.Game.gameStatus);
        f.Game.OnMenuPlay();
        f.RunUntil(() => !f.Game.blnAnimationToNext, 900);
        f.Host.RunFor(2);
        Assert.Equal(TolvicConst.GAME, f.Game.gameStatus);
        // Index 1 is the second level, as the arrays count from zero.
        Assert.Equal(f.Game.listThemeData[0].arrPack[0].arrLevel[1].id, f.Game.currentLevelInfo!.id);
        Assert.NotEmpty(f.Game.ui.gamePan!.listChar);
        Assert.True(f.Game.ui.gamePan!.status == Lintavo.Puzzle.Wheel.TolvicPan.Status_In, $"wheel status {f.Game.ui.gamePan!.status}, course {f.Game.courseIndex}");
        Assert.False(Cuting.GetRaycast());
    }

    /// <summary>
    /// The menu is reached in two ways, by pausing in play or by pressing back on the main menu,
    /// and one more back press must close it in both cases.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_back_key_closes_the_radial_menu_opened_in_the_game_or_by_back_on_the_menu(bool inGame)
    {
        using var f = AfterFirstLevel();
        if (inGame)
        {
            f.Game.OnMenuPlay();
            f.RunUntil(() => !f.Game.blnAnimationToNext && !Cuting.GetRaycast(), 900);
            f.Host.RunFor(2);
            f.Game.OnGamePause();
        }
        else
        {
            f.RunUntil(() => !Cuting.GetRaycast());
            f.Back();
        }
        f.Host.RunFor(1.5);
        var menu = f.Game.ui.gameSettingUi!.GameObject;
        Assert.True(menu.ActiveSelf);
        // A blocker left up here would keep the player from using the menu that has just opened.
        Assert.False(Cuting.GetRaycast(), "the blocker is up under the open menu");
        f.Back();
        f.Host.RunFor(1.5);
        Assert.False(menu.ActiveSelf);
    }

    [Theory]
    [InlineData(SettingType.Menu)]
    [InlineData(SettingType.NGame)]
    public void The_help_button_of_the_radial_menu_opens_help_pages_and_the_back_key_closes_them(SettingType form)
    {
        using var f = AfterFirstLevel();
        var menu = f.Game.ui.gameSettingUi!;
        menu.InitSettingUI(form);
        f.Host.RunFor(1.5);
        // Slot 8 of the menu's button array is the help button; reordering that array breaks this
        // test.
        var help = (Lintavo.Engine.Scene.RectTransform)menu.btns[8]!.Transform;
        Lintavo.Tests.Progression.ScreenInput.Tap(f.Host, help);
        f.Host.RunFor(1);
        var panel = f.Game.ui.nHelp!.GameObject;
        Assert.True(panel.ActiveInHierarchy, "no help pages opened");
        // One press closes only the top layer, so the help pages go and the menu beneath them
        // remains.
        f.Back();
        f.Host.RunFor(1.5);
        Assert.False(panel.ActiveInHierarchy);
        Assert.True(menu.GameObject.ActiveSelf, "the menu stays under the help pages");
    }

    /// <summary>
    /// The arrow is looked up by object name anywhere under the help panel, so renaming it makes
    /// the lookup fail before the sprite is checked.
    /// </summary>
    [Theory]
    [InlineData("BtnLeft")]
    [InlineData("BtnRight")]
    public void The_help_pages_arrows_draw_a_picture_not_a_bare_square(string arrow)
    {
        using var f = AfterFirstLevel();
        var image = f.Game.ui.nHelp!.Transform.FindDeep(arrow)!.GetComponent<Lintavo.Engine.UI.Image>()!;
        Assert.NotNull(image.Sprite);
    }

    [Fact]
    public void The_back_key_is_ignored_while_the_tutorial_coach_waits_for_its_continue_button()
    {
        using var f = AfterFirstLevel();
        f.Game.OnMenuPlay();
        f.RunUntil(() => !f.Game.blnAnimationToNext && !Cuting.GetRaycast(), 900);
        var coach = f.Game.ui.course!;
        // The hint-or-shuffle lesson: a step the player ends with its continue button.
        f.Game.courseIndex = TolvicConst.COURSE_CHANGE_BUTTON;
        // Setting the index alone shows nothing; this call brings up the lesson for it.
        f.Game.SetCourseShow();
        f.Host.RunFor(1);
        // Checked before the key press, since the test means something only while the coach is
        // waiting for its button.
        Assert.True(coach.WaitsForButton, $"coach active {coach.Active}, got-it {coach.rectButton?.GameObject.ActiveSelf}, next {coach.blnShowNext}");
        f.Back();
        f.Host.RunFor(1);
        Assert.False(f.Game.ui.gameSettingUi!.GameObject.ActiveSelf, "the pause menu opened under the coach");
        Assert.True(coach.Active);
    }
}
