using Lintavo.Foundation;
using Lintavo.Puzzle;
using Lintavo.Tests.Foundation;
using Lintavo.UI;

namespace Lintavo.Tests.Puzzle;

/// <summary>
/// A kill can come at any frame of a level's completion. What the saved keys hold at the end of each frame (where
/// the engine commits) must be a whole state: the level not finished with the cursor on it, or finished with its
/// stars counted, the next level unlocked and the cursor on it.
/// </summary>
[Collection(SingletonCollection.Name)]
public sealed class CompletionSaveTests
{
    [Theory]
    [InlineData(3)]
    [InlineData(0)]
    public void Every_frame_of_a_completion_saves_a_whole_state(int stars)
    {
        using var f = new GameSceneFixture().Start();
        var g = f.Game;
        var pack = g.listThemeData[0].arrPack[0];
        var level = pack.arrLevel[0];
        var next = pack.arrLevel[1];
        g.currentLevelInfo!.nowAddPoints = stars;
        var pointsBefore = g.gamePoints;
        g.StartRoutine(g.SetGameOver());

        var finishedFrames = 0;
        var screenShown = false;
        for (var frame = 0; frame < 900 && !(screenShown && !g.inGameOver); frame++)
        {
            f.Host.RunFrames(1);
            screenShown |= g.ui.gameOver!.Active;
            var saved = Saved(f.Prefs, level.id, next.id);
            var before = (saved.Cursor, saved.Finished, saved.Points, saved.NextLocked) == ((0, 0, 0), false, pointsBefore, true);
            var after = (saved.Cursor, saved.Finished, saved.Points, saved.NextLocked, saved.LevelStars) == ((0, 0, 1), true, pointsBefore + stars, false, 0);
            Assert.True(before || after, $"frame {frame}: {saved}");
            if (after)
                finishedFrames++;
        }

        Assert.True(screenShown);
        Assert.True(finishedFrames > 0);
        Assert.Equal(pointsBefore + stars, g.gamePoints);
    }

    // A second tap on Next while the panel leaves moved on twice: the level after the next one opened while still
    // locked, and finishing it left it locked and finished at once.
    [Fact]
    public void A_double_tap_on_next_moves_on_one_level()
    {
        using var f = new GameSceneFixture().Start();
        var g = f.Game;
        g.StartRoutine(g.SetGameOver());
        var next = g.ui.gameOver!.GetChildShow("BtnNext")!;
        f.RunUntil(() => !g.inGameOver && next.GameObject.ActiveInHierarchy && !Cuting.GetRaycast(), 900);
        // Reward markers still flying hold the panel after the first tap, with input still open.
        FlyNumberManager.ins!.isAnim = true;
        Lintavo.Tests.Progression.ScreenInput.Tap(f.Host, next);
        Lintavo.Tests.Progression.ScreenInput.Tap(f.Host, next);
        FlyNumberManager.ins.isAnim = false;
        f.RunUntil(() => g.selectLevel == 1 && !g.blnAnimationToNext, 900);
        f.Host.RunFor(2);
        var pack = g.listThemeData[0].arrPack[0];
        Assert.Equal(pack.arrLevel[1].id, g.currentLevelInfo!.id);
        Assert.Equal((0, 0, 1), (g.curTheme, g.curPack, g.curLevel));
        Assert.True(pack.arrLevel[2].IsLock);
    }

    private static SavedState Saved(MemoryPrefs prefs, int levelId, int nextId)
    {
        var levelString = LevelSaveString.Parse(prefs.GetString(LevelSaveString.Key(levelId), LevelSaveString.Default), 1);
        var nextString = LevelSaveString.Parse(prefs.GetString(LevelSaveString.Key(nextId), LevelSaveString.Default), 1);
        return new SavedState(
            (prefs.GetInt(SaveManager.GameCurTheme, 0), prefs.GetInt(SaveManager.GameCurPack, 0), prefs.GetInt(SaveManager.GameCurLevel, 0)),
            levelString.isOver == 1,
            prefs.GetInt("GamePoints", 0),
            levelString.nowAddPoints,
            nextString.isLock == 1);
    }

    private readonly record struct SavedState((int, int, int) Cursor, bool Finished, int Points, int LevelStars, bool NextLocked);
}
