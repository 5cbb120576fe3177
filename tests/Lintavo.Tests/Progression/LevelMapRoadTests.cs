/*
 * Plays a level in the full game scene, goes to the level map and checks where each exit leads.
 * PlayingLevel brings the game to a chosen level, FinishAndClose ends it and waits for the map,
 * and AssertPlaying waits for the map to go and checks that the expected level is playable. The
 * screens change over many frames, so each step waits for a settled state before the next call.
 * The pause-menu test reaches the map without finishing the level, and so expects no advance.
 */
using Lintavo.Progression;
using Lintavo.Puzzle;
using Lintavo.Tests.Foundation;
using Lintavo.Tests.Puzzle;
using Lintavo.UI;

namespace Lintavo.Tests.Progression;

/// <summary>The ways off the level map in the real game scene: back to a level to play, or home.</summary>
[Collection(SingletonCollection.Name)]
public sealed class LevelMapRoadTests
{
    private static GameSceneFixture PlayingLevel(int number, int theme, int pack, int level)
    {
        // The number counts from one and the level index from zero, so number 2 goes with index 1.
        // The caller owns the returned fixture and disposes it through its using declaration.
        var f = new GameSceneFixture().Returning().AtLevel(number, theme, pack, level).Start();
        f.PlayFromMenu();
        return f;
    }

    // The level in play is finished and its level-complete screen left through its close button.
    private static NLevelList FinishAndClose(GameSceneFixture f)
    {
        var g = f.Game;
        g.StartRoutine(g.SetGameOver());
        var over = g.ui.gameOver!;
        // The close button may be used only once the game-over routine has ended, the button is
        // visible and Cuting's raycast flag has cleared; calling OnClose sooner would cut into the
        // running sequence.
        f.RunUntil(() => !g.inGameOver && over.GetChildShow("BtnClose")!.GameObject.ActiveInHierarchy && !Cuting.GetRaycast(), 900);
        over.OnClose();
        var map = g.nLevelList!;
        f.RunUntil(() => map.Active && !g.blnAnimationToNext && !Cuting.GetRaycast(), 900);
        return map;
    }

    private static void AssertPlaying(GameSceneFixture f, LevelData expected)
    {
        var g = f.Game;
        // Leaving the map takes time, so the checks wait until it is hidden and the transition
        // flag is down.
        f.RunUntil(() => !g.nLevelList!.Active && !g.blnAnimationToNext, 900);
        f.Host.RunFor(2);
        Assert.Equal(TolvicConst.GAME, g.gameStatus);
        Assert.Equal(expected.id, g.currentLevelInfo!.id);
        Assert.False(g.GameScreenEmpty);
        Assert.True(g.FindButton("BtnGameBack")!.GetComponent<Lintavo.Engine.UI.Button>()!.Interactable);
        Assert.True(g.FindButton("BtnPanTips")!.Transform.LocalScale.X > 0.9f);
        Assert.Contains(g.ui.gamePan!.listChar, c => c.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_the_map_after_a_closed_level_complete_screen_plays_the_next_level(bool backKey)
    {
        using var f = PlayingLevel(2, 0, 0, 1);
        var map = FinishAndClose(f);
        Assert.True(map.btnClose!.GameObject.ActiveSelf);
        Assert.True(f.Game.GameScreenEmpty);
        if (backKey)
            f.Back();
        else
            map.BackLevel();
        // Index 1 was finished, so the same pack's index 2, its third level, must be in play.
        AssertPlaying(f, f.Game.listThemeData[0].arrPack[0].arrLevel[2]);
    }

    [Fact]
    public void The_back_key_on_the_unlock_view_after_a_pack_plays_the_first_level_of_the_next_pack()
    {
        using var f = PlayingLevel(4, 0, 0, 3);
        var map = FinishAndClose(f);
        // The last level of a pack leads to the unlock view, which has no close button.
        Assert.False(map.btnClose!.GameObject.ActiveSelf);
        f.Back();
        // Index 3 was the last of this pack's four levels, so play moves on to index 0 of pack 1.
        AssertPlaying(f, f.Game.listThemeData[0].arrPack[1].arrLevel[0]);
    }

    [Fact]
    public void The_maps_close_button_from_the_pause_menu_goes_back_to_the_level_in_play()
    {
        using var f = PlayingLevel(2, 0, 0, 1);
        var g = f.Game;
        var playing = g.currentLevelInfo!;
        g.OnGamePause();
        f.Host.RunFor(1);
        g.ui.gameSettingUi!.OnOpenLevel();
        var map = g.nLevelList!;
        f.RunUntil(() => map.Active && !g.blnAnimationToNext && !Cuting.GetRaycast());
        map.BackLevel();
        f.RunUntil(() => !map.Active, 120);
        // No level was finished on this way, so the very same level object must still be current.
        Assert.Same(playing, g.currentLevelInfo);
        Assert.False(g.GameScreenEmpty);
    }

    /// <summary>
    /// The value is the zero-based level index, and adding one gives the level number: 1 starts
    /// level 2 and 3 starts level 4.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void The_maps_home_button_leads_to_the_menu_in_both_views(int levelNumber)
    {
        // Level 2 closes into the browsing view, level 4 (a pack's last) into the unlock view.
        using var f = PlayingLevel(levelNumber + 1, 0, 0, levelNumber);
        var map = FinishAndClose(f);
        Assert.True(map.btnHome!.GameObject.ActiveInHierarchy);
        map.BackHome();
        f.RunUntil(() => f.Game.gameStatus == TolvicConst.MENU && !f.Game.blnAnimationToNext, 900);
        Assert.False(map.Active);
        Assert.True(f.Game.GetUINamed("Menu")!.GameObject.ActiveSelf);
    }
}
