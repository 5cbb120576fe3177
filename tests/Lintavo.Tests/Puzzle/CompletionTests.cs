/*
 * Plays levels to their end and checks what completion leaves behind: stars, unlocked nodes, the
 * saved cursor and the pack reward. The scene tests start SetGameOver as a routine on a running
 * game, wait until its flags settle, then press Next or close as a player would. The unlock tests
 * skip the screens and call LevelUnlock.Apply directly on the theme tree, reading both its result
 * and the lock, over and coin marks it writes into the nodes.
 */
using Lintavo.UI;
using Lintavo.Foundation;
using Lintavo.Puzzle;
using Lintavo.Tests.Foundation;

namespace Lintavo.Tests.Puzzle;

/// <summary>
/// xUnit runs the tests of one collection one after another, which these need because SaveManager,
/// Cuting and other state here is static.
/// </summary>
[Collection(SingletonCollection.Name)]
public sealed class CompletionTests
{
    [Fact]
    public void Completing_a_level_adds_its_stars_unlocks_the_next_and_goes_on_to_it()
    {
        using var f = new GameSceneFixture().Start();
        var g = f.Game;
        // The stars to be paid are planted on the level before the routine starts, so the total
        // and the saved total must both read 3 afterwards.
        g.currentLevelInfo!.nowAddPoints = 3;
        var backdrop = g.ui.game!.GameObject.CreateChild("MhBack").AddComponent<Lintavo.Engine.UI.RawImage>();
        g.ui.game.mhTexBg = backdrop;
        g.StartRoutine(g.SetGameOver());
        // The level-complete screen takes over; its Next button goes on to the next level.
        var next = g.ui.gameOver!.GetChildShow("BtnNext")!;
        // All three conditions must hold before Next is pressed: the completion flag is down, the
        // button is visible through its parents, and Cuting reports no raycast block.
        f.RunUntil(() => !g.inGameOver && next.GameObject.ActiveInHierarchy && !Cuting.GetRaycast(), 900);
        // The blurred backdrop faded out with the pieces.
        Assert.Equal(0f, backdrop.Color.A, 3);
        g.ui.gameOver.OnNext(false);
        f.RunUntil(() => g.selectLevel == 1, 900);
        Assert.Equal(3, g.gamePoints);
        Assert.Equal(3, f.Prefs.GetInt("GamePoints", 0));
        Assert.Equal((0, 0, 1), (g.curTheme, g.curPack, g.curLevel));
        // The saved index counts from one while the cursor counts from zero, so cursor (0, 0, 1)
        // is stored as 2.
        Assert.Equal(2, SaveManager.GameNowLevelIndex);
        var pack = g.listThemeData[0].arrPack[0];
        Assert.True(pack.arrLevel[0].IsOver);
        Assert.False(pack.arrLevel[1].IsLock);
        Assert.Equal(pack.arrLevel[1].id, g.currentLevelInfo!.id);
        Assert.Equal(TolvicConst.GAME, g.gameStatus);
        // The finished level's in-progress pair is gone; the level that followed holds it now.
        Assert.Equal(pack.arrLevel[1].id, f.Prefs.GetInt(TolvicGame.LevelIdKey, 0));
    }

    [Fact]
    public void Leaving_a_finished_pack_by_the_close_button_leaves_no_pack_reward_to_pay_at_the_next_start()
    {
        using var f = new GameSceneFixture().Returning();
        // Levels 0 to 2 are stored with a 1 in the second place and level 3 with a 0, so play
        // resumes on level 3, the one whose completion finishes the pack. The saves must be
        // written before Start reads them.
        for (var l = 0; l < 3; l++)
            f.Prefs.SetString(LevelSaveString.Key(LevelData.GetLevelID(0, 0, l)), "0,1,0,0,0,0,0,0,0");
        f.Prefs.SetString(LevelSaveString.Key(LevelData.GetLevelID(0, 0, 3)), "0,0,0,0,0,0,0,0,0");
        f.Prefs.SetInt(SaveManager.GameCurLevel, 3);
        f.Prefs.SetInt("GameNowLevel", 3);
        f.Prefs.SetInt("GameNowLevelIndex", 4);
        f.Start();
        var g = f.Game;
        g.OnMenuPlay();
        GameSceneEndToEndTests.WaitForPlay(f);
        Assert.Equal(3, g.selectLevel);
        g.StartRoutine(g.SetGameOver());
        var next = g.ui.gameOver!.GetChildShow("BtnNext")!;
        f.RunUntil(() => !g.inGameOver && next.GameObject.ActiveInHierarchy && !Cuting.GetRaycast(), 900);
        Assert.True(g.overPackId > 0);
        g.ui.gameOver.OnClose();
        f.RunUntil(() => !g.ui.gameOver.Active && !Cuting.GetRaycast() && !g.blnAnimationToNext, 1200);
        // The default of -1 tells a stored 0 from a missing key: the pending pack id has to be
        // written back as 0, not merely be absent.
        Assert.Equal(0, f.Prefs.GetInt("GameOverPackID", -1));
        // LevelUnlock.Apply marks a first-cleared pack with 2, as a test below shows; by the end
        // of the close the mark has moved on to 3.
        Assert.Equal(3, g.listThemeData[0].arrPack[0].IsCoins);
    }

    [Fact]
    public void A_replay_adds_new_stars_without_moving_the_progress()
    {
        using var f = new GameSceneFixture().Start();
        var g = f.Game;
        // An already finished level makes this a replay. The cursor is put ahead at level 2, so
        // any step the completion took would show as a change from (0, 0, 2).
        g.currentLevelInfo!.leveldata.IsOver = true;
        g.curLevel = 2;
        g.currentLevelInfo.nowAddPoints = 1;
        g.StartRoutine(g.SetGameOver());
        f.RunUntil(() => !g.inGameOver, 900);
        Assert.Equal(1, g.gamePoints);
        Assert.Equal((0, 0, 2), (g.curTheme, g.curPack, g.curLevel));
        Assert.Equal(0, g.currentLevelInfo!.nowAddPoints);
    }

    /// <summary>
    /// The arguments after the tree are theme, pack, level and the pack id already pending. With 0
    /// pending, a first clear returns this pack's id.
    /// </summary>
    [Fact]
    public void The_last_level_of_a_pack_opens_the_next_pack_and_marks_its_reward()
    {
        using var s = new PuzzleScene().Start();
        var themes = s.Levels.themeList;
        var pack = themes[0].arrPack[0];
        var result = LevelUnlock.Apply(themes, 0, 0, pack.arrLevel.Count - 1, 0);
        Assert.True(result.PackOver && result.PackFirstClear);
        Assert.Equal(pack.id, result.OverPackId);
        Assert.Equal(2, pack.IsCoins);
        Assert.True(pack.IsOver);
        Assert.False(themes[0].arrPack[1].IsLock);
        Assert.False(themes[0].arrPack[1].arrLevel[0].IsLock);
        Assert.False(result.NewThemeUnlocked);

        // The second call meets a pack that is already over, so it reports no first clear and
        // hands back the pending 0, which keeps the reward from being marked twice.
        var again = LevelUnlock.Apply(themes, 0, 0, pack.arrLevel.Count - 1, 0);
        Assert.False(again.PackFirstClear);
        Assert.Equal(0, again.OverPackId);
    }

    [Fact]
    public void The_last_level_of_a_theme_opens_the_next_theme_with_its_first_pack_and_level()
    {
        using var s = new PuzzleScene().Start();
        var themes = s.Levels.themeList;
        var last = themes[0].arrPack[^1];
        var result = LevelUnlock.Apply(themes, 0, themes[0].arrPack.Count - 1, last.arrLevel.Count - 1, 0);
        Assert.True(result.NewThemeUnlocked);
        // The closing pack of a theme gets coin mark 1, where an ordinary pack gets 2.
        Assert.Equal(1, last.IsCoins);
        Assert.True(themes[0].IsOver);
        Assert.False(themes[1].IsLock);
        Assert.False(themes[1].arrPack[0].IsLock);
        Assert.False(themes[1].arrPack[0].arrLevel[0].IsLock);
    }

    [Fact]
    public void A_middle_level_unlocks_only_the_next_level()
    {
        using var s = new PuzzleScene().Start();
        var pack = s.Levels.themeList[2].arrPack[1];
        // Level 0 does not end the pack, so the pending pack id 7 must come back untouched. Level
        // 1 opens and level 2 stays locked, which shows that only one step is unlocked.
        var result = LevelUnlock.Apply(s.Levels.themeList, 2, 1, 0, 7);
        Assert.False(result.PackOver);
        Assert.Equal(7, result.OverPackId);
        Assert.False(pack.arrLevel[1].IsLock);
        Assert.True(pack.arrLevel[2].IsLock);
    }

    /// <summary>
    /// The accepted levels shown run in steps of 36 from 88 to 196, then in steps of 18: 196 + 18 =
    /// 214 and 214 + 18 = 232. Level 52 lies one step of 36 before the first and is refused; 205
    /// falls halfway between two accepted levels, and 213 is one short.
    /// </summary>
    [Theory]
    [InlineData(88, true)]
    [InlineData(124, true)]
    [InlineData(160, true)]
    [InlineData(196, true)]
    [InlineData(214, true)]
    [InlineData(232, true)]
    [InlineData(52, false)]
    [InlineData(100, false)]
    [InlineData(205, false)]
    [InlineData(213, false)]
    public void Personal_offer_levels(int level, bool offer) => Assert.Equal(offer, TolvicGame.IsLocalGiftByLevel(level));
}
