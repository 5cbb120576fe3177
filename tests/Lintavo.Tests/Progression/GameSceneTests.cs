/*
 * Runs the real game scene through GameSceneFixture and checks that start-up has wired the
 * progression screens and that the pause menu leads to the level map. Both tests start the fixture
 * first, then read the screens through the game's own references.
 */
using Lintavo.Progression;
using Lintavo.Puzzle;
using Lintavo.Tests.Foundation;
using Lintavo.Tests.Puzzle;

namespace Lintavo.Tests.Progression;

/// <summary>The progression screens inside the real game scene, after its start-up.</summary>
[Collection(SingletonCollection.Name)]
public sealed class GameSceneTests
{
    [Fact]
    public void The_game_scene_holds_the_screens_and_start_up_readies_them()
    {
        using var f = new GameSceneFixture().Returning().Start();
        var game = f.Game;
        Assert.NotNull(game.ui.gameOver);
        Assert.NotNull(game.ui.course);
        Assert.NotNull(game.ui.rankUp);
        Assert.NotNull(game.ui.themeListUI);
        Assert.Equal(40, game.nLevelList!.nLevelThemes.Count);
        Assert.Equal("1 - 12", game.nLevelList.nLevelThemes[0].themeLevelNum!.Text);
        // Trailing zeros are cut off, so the check is that only the first flag is set, whatever
        // the length of the saved string.
        Assert.Equal("1", f.Prefs.GetString(ThemeManager.KeySaveStr, "").TrimEnd('0'));
        Assert.Equal(0, f.Prefs.GetInt(ThemeManager.KeyIsFirst, 1));
        Assert.NotNull(ThemeManager.ins!.nGameBackTex);
    }

    [Fact]
    public void The_pause_menus_level_button_opens_the_map_on_the_current_row_and_pack()
    {
        using var f = new GameSceneFixture().Start();
        f.Game.OnGamePause();
        f.Host.RunFor(1);
        f.Game.ui.gameSettingUi!.OnOpenLevel();
        var map = f.Game.nLevelList!;
        // The map becomes active before its opening animation ends, so the wait also covers
        // blnAnimationToNext.
        f.RunUntil(() => map.Active && !f.Game.blnAnimationToNext);
        Assert.Equal(TolvicConst.GAME, f.Game.gameStatus);
        Assert.True(map.nLevelThemes[0].isOpen);
        Assert.True(map.nLevelThemes[0].nLevelPacks[0].isOpen);
        Assert.True(map.btnClose!.GameObject.ActiveSelf);
        // A fresh start stands on the first level, so the marker must be on point 0 of pack 0 in
        // theme 0.
        Assert.Same(map.curPoint, map.nLevelThemes[0].nLevelPacks[0].levelPoints[0]);
    }
}
