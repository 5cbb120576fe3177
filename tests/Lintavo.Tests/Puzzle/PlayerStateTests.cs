/*
 * Checks how the controller keeps the player's place and the rest of the saved state. The place is
 * a theme, pack and level, all counted from zero, held twice: as the cursor (cur...) for progress
 * and as the selection (select...) for the level being played. Tests set these fields directly,
 * call one controller method, then compare the fields and the stored keys. The controller reads
 * the store when it is created, so a test of an older save must write its keys before Start.
 */
using Lintavo.Engine.Diagnostics;
using Lintavo.Foundation;
using Lintavo.Puzzle;
using Lintavo.Tests.Foundation;

namespace Lintavo.Tests.Puzzle;

[Collection(SingletonCollection.Name)]
public sealed class PlayerStateTests : IDisposable
{
    private readonly PuzzleScene _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Creates the controller over whatever the store holds at that moment, with an index-only fake
    /// level source in place of the shipped levels.
    /// </summary>
    private TolvicGame Start()
    {
        _s.Start(new FakeLevelSource(FakeLevelSource.Index()));
        return _s.Game;
    }

    [Fact]
    public void A_fresh_store_reads_the_new_player_defaults()
    {
        var g = Start();
        Assert.Equal((200, 0, 1, -1, -1, 1), (g.playerGold, g.gamePoints, g.courseIndex, g.themeCourseIdx, g.newPlayLevel, g.isFirst));
        Assert.Equal((0, 0, 0, 0, 0, 0), (g.curTheme, g.curPack, g.curLevel, g.selectTheme, g.selectPack, g.selectLevel));
        Assert.Equal(5, g.rewardWatchCount);
        Assert.False(g.isShowPick);
    }

    /// <summary>
    /// The store is emptied after Start, so the count of 31 covers only what SaveGame itself
    /// writes. A new saved field has to be added to the values, the count and the comparisons
    /// below.
    /// </summary>
    [Fact]
    public void Save_game_writes_all_31_keys_and_read_game_gets_them_back()
    {
        var g = Start();
        _s.Prefs.DeleteAll();
        g.courseIndex = 4; g.isFirstExtra = 2; g.playerGold = 777; g.isFirst = 0;
        g.curTheme = 3; g.curPack = 2; g.curLevel = 9; g.selectTheme = 1; g.selectPack = 1; g.selectLevel = 4;
        g.nowPanWord = "TSOP"; g.lastPauseTime = 638000000000000000; g.isAllOver = 1; g.useCoinsAll = 400;
        g.overPackId = 301; g.dailyVision = 2; g.dailyLevel = 5; g.dailyLoginTime = 638000000000000001;
        g.gamePoints = 88; g.timeCourseIdx = 1; g.dailyCourseIdx = 1; g.rewardWatchCount = 3; g.newPlayLevel = 49;
        g.playGameTime = 1234.5f; g.findExtraCoins = 7; g.packCourseIdx = 1; g.isShowPick = true;
        g.specialCourseIdx3 = 1; g.themeCourseIdx = 2; g.curextraNum = 4; g.extraLevel = 3;
        g.SaveGame();
        Assert.Equal(31, _s.Prefs.Count);
        // The time is stored as text because a value this large does not fit an int key.
        Assert.Equal("638000000000000000", _s.Prefs.GetString("GameLastPauseTime", ""));
        // A second controller reads the same store as it is added, so its values can only have
        // come from the saved keys.
        var h = _s.Host.Scene!.CreateObject("Other").AddComponent<TolvicGame>();
        Assert.Equal((4, 2, 777, 0, 3, 2, 9, 1, 1, 4), (h.courseIndex, h.isFirstExtra, h.playerGold, h.isFirst,
            h.curTheme, h.curPack, h.curLevel, h.selectTheme, h.selectPack, h.selectLevel));
        Assert.Equal(("TSOP", 638000000000000000, 1, 400, 301, 2, 5, 638000000000000001), (h.nowPanWord,
            h.lastPauseTime, h.isAllOver, h.useCoinsAll, h.overPackId, h.dailyVision, h.dailyLevel, h.dailyLoginTime));
        Assert.Equal((88, 1, 1, 3, 49, 1234.5f, 7, 1), (h.gamePoints, h.timeCourseIdx, h.dailyCourseIdx,
            h.rewardWatchCount, h.newPlayLevel, h.playGameTime, h.findExtraCoins, h.packCourseIdx));
        Assert.Equal((true, 1, 2, 4, 3), (h.isShowPick, h.specialCourseIdx3, h.themeCourseIdx, h.curextraNum, h.extraLevel));
    }

    /// <summary>
    /// The number counts levels from 1 across the whole tree. The first two packs hold 4 and 8
    /// levels, so 5 opens pack 1 and 13 opens theme 1; for 30, taking off 4 + 8 + 8 leaves the
    /// tenth level of theme 1, pack 1, which is index 9. 3008 is the last level, and one more goes
    /// back to the start.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0)]
    [InlineData(4, 0, 0, 3)]
    [InlineData(5, 0, 1, 0)]
    [InlineData(13, 1, 0, 0)]
    [InlineData(30, 1, 1, 9)]
    [InlineData(3008, 38, 4, 15)]
    [InlineData(3009, 0, 0, 0)]
    public void Set_cur_progress_walks_pack_by_pack_and_saves_nothing(int n, int theme, int pack, int level)
    {
        var g = Start();
        _s.Prefs.DeleteAll();
        g.SetCurProgress(n);
        Assert.Equal((theme, pack, level), (g.curTheme, g.curPack, g.curLevel));
        Assert.Equal(0, _s.Prefs.Count);
        g.SetCurProgressForNew(n);
        Assert.Equal((theme, pack, level), (g.curTheme, g.curPack, g.curLevel));
    }

    // cursor, selection -> cursor after, isAllOver
    [Theory]
    [InlineData(0, 0, 2, 0, 0, 2, 0, 0, 3, 0)]
    [InlineData(0, 0, 3, 0, 0, 3, 0, 1, 0, 0)]
    [InlineData(0, 1, 7, 0, 1, 7, 1, 0, 0, 0)]
    [InlineData(37, 4, 15, 37, 4, 15, 38, 0, 0, 0)]
    [InlineData(38, 4, 15, 38, 4, 15, 38, 4, 15, 1)]
    [InlineData(1, 0, 2, 2, 0, 0, 2, 0, 1, 0)]
    public void Set_current_data_moves_the_cursor_one_level_past_the_finished_one(
        int ct, int cp, int cl, int st, int sp, int sl, int et, int ep, int el, int allOver)
    {
        var g = Start();
        (g.curTheme, g.curPack, g.curLevel, g.selectTheme, g.selectPack, g.selectLevel) = (ct, cp, cl, st, sp, sl);
        g.SetCurrentData();
        Assert.Equal((et, ep, el, allOver), (g.curTheme, g.curPack, g.curLevel, g.isAllOver));
        // The fallback of -1 tells a key that was never written from a stored 0.
        Assert.Equal(et, _s.Prefs.GetInt("GameCurTheme", -1));
        Assert.Equal(allOver, _s.Prefs.GetInt("GameIsAllOver", -1));
    }

    /// <summary>
    /// Selection (1, 2, 0) comes before cursor (2, 1, 5), so finishing it again must not pull
    /// progress back. The store is emptied first so that any write shows up in the count.
    /// </summary>
    [Fact]
    public void A_replay_behind_the_cursor_changes_and_writes_nothing()
    {
        var g = Start();
        (g.curTheme, g.curPack, g.curLevel, g.selectTheme, g.selectPack, g.selectLevel) = (2, 1, 5, 1, 2, 0);
        _s.Prefs.DeleteAll();
        g.SetCurrentData();
        Assert.Equal((2, 1, 5), (g.curTheme, g.curPack, g.curLevel));
        Assert.Equal(0, _s.Prefs.Count);
    }

    /// <summary>
    /// Each index is limited by the one above it: level 8 in a pack of 8 becomes 7, and pack 2 in a
    /// theme of two packs becomes 1 with level 0 kept. A theme past the end goes to the last level
    /// of the tree, so (39, 0, 0) gives (38, 4, 15), not the start of theme 38. Negative indexes
    /// become 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, true, 0, 0, 0)]
    [InlineData(38, 4, 15, true, 38, 4, 15)]
    [InlineData(0, 1, 8, false, 0, 1, 7)]
    [InlineData(0, 2, 0, false, 0, 1, 0)]
    [InlineData(45, 9, 99, false, 38, 4, 15)]
    [InlineData(39, 0, 0, false, 38, 4, 15)]
    [InlineData(-3, -1, -7, false, 0, 0, 0)]
    [InlineData(5, 3, 40, false, 5, 3, 15)]
    public void The_cursor_is_clamped_into_the_tree_and_logged(int t, int p, int l, bool ok, int et, int ep, int el)
    {
        var g = Start();
        (g.curTheme, g.curPack, g.curLevel) = (t, p, l);
        using var log = new LogCapture();
        Assert.Equal(ok, g.CheckArraySelect());
        Assert.Equal((et, ep, el), (g.curTheme, g.curPack, g.curLevel));
        // A valid cursor logs nothing; a corrected one logs a single line, however many indexes
        // were wrong.
        Assert.Equal(ok ? 0 : 1, log.Lines.Count(x => x.Text.Contains("CheckArraySelect: 存档可能有问题!")));
    }

    /// <summary>
    /// Only the impossible part is changed: pack 7 is cut to 4, the last of theme 2, while theme 2
    /// and level 3 stay.
    /// </summary>
    [Fact]
    public void A_corrupt_saved_cursor_keeps_the_progress_before_it()
    {
        _s.Prefs.SetInt("GameCurTheme", 2);
        _s.Prefs.SetInt("GameCurPack", 7);
        _s.Prefs.SetInt("GameCurLevel", 3);
        var g = Start();
        g.CheckArraySelect();
        Assert.Equal((2, 4, 3), (g.curTheme, g.curPack, g.curLevel));
    }

    [Fact]
    public void Init_save_sets_cursor_and_selection_and_saves()
    {
        var g = Start();
        g.InitSave(3, 1, 4);
        Assert.Equal((3, 1, 4, 3, 1, 4), (g.curTheme, g.curPack, g.curLevel, g.selectTheme, g.selectPack, g.selectLevel));
        Assert.Equal(4, _s.Prefs.GetInt("GameNowLevel", 0));
    }

    [Fact]
    public void A_cloud_restore_in_the_game_screen_loads_the_new_level_and_the_selection_follows()
    {
        var g = Start();
        g.gameStatus = TolvicConst.GAME;
        SaveManager.GameNowLevelIndex = 30;
        var steps = g.UpdateGameSave();
        // The routine is stepped by hand to its end, so no frames run between its steps.
        while (steps.MoveNext())
        {
        }
        Assert.True(g.blnAnimationToNext);
        // Restored index 30 lands on the same place as SetCurProgress(30), and the first level of
        // an earlier pack is marked as finished.
        Assert.Equal((1, 1, 9, 1, 1, 9), (g.curTheme, g.curPack, g.curLevel, g.selectTheme, g.selectPack, g.selectLevel));
        Assert.True(_s.Levels.themeList[1].arrPack[0].arrLevel[0].IsOver);
        Assert.Equal(9, _s.Prefs.GetInt("GameNowLevel", 0));
    }

    [Fact]
    public void Delete_all_clears_the_store_and_holds_back_the_person_info()
    {
        var g = Start();
        g.SaveGame();
        // After the wipe a later SavePersonInfo must not put keys back, even though a new level
        // index has been set.
        g.OnDeleteAllSave();
        SaveManager.GameNowLevelIndex = 12;
        SaveManager.SavePersonInfo();
        Assert.False(_s.Prefs.HasKey("GameNowLevelIndex"));
        Assert.False(_s.Prefs.HasKey("GamePlayerGold"));
    }
}
