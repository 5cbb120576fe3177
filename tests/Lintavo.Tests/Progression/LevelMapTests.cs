/*
 * Tests the level map's rows, packs and level points against the saved level tree. Each test
 * changes flags in the tree, calls InitOpen with a theme, a pack and a mode, steps the host, and
 * reads what the map shows. Mode 1 browses to a pack, while mode 0 plays the unlock sequence. The
 * order of calls matters in unlock tests: UpdateAllThemeUI fixes what the map has already drawn,
 * and flags changed after it are the news that InitOpen has to present. AssertRowsStacked checks
 * the layout after rows open and close.
 */
using Lintavo.Progression;
using Lintavo.Tests.Foundation;

namespace Lintavo.Tests.Progression;

/// <summary>
/// The game keeps static instances such as NLevelList.ins, so the shared collection stops these
/// tests from running in parallel with other classes in it.
/// </summary>
[Collection(SingletonCollection.Name)]
public sealed class LevelMapTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new test class instance for each test, so each one gets its own scene and
    /// level tree.
    /// </summary>
    private readonly ProgressionScene _s = new();

    public void Dispose() => _s.Dispose();

    [Fact]
    public void Rows_show_their_ranges_and_row_39_is_coming_soon()
    {
        _s.Start();
        var rows = _s.Map.nLevelThemes;
        Assert.Equal(40, rows.Count);
        Assert.Equal("1 - 12", rows[0].themeLevelNum!.Text);
        Assert.Equal("13 - 48", rows[1].themeLevelNum!.Text);
        Assert.Equal("49 - 128", rows[2].themeLevelNum!.Text);
        Assert.Equal("COMING SOON", rows[39].themeLevelNum!.Text);
        Assert.True(rows[39].themeLockImg!.GameObject.ActiveSelf);
        Assert.False(rows[39].themeBtn!.Interactable);
        // A second draw must give the same ranges; a running total carried over from the first
        // would shift them.
        _s.Map.UpdateAllThemeUI();
        Assert.Equal("13 - 48", rows[1].themeLevelNum!.Text);
    }

    [Fact]
    public void Rows_drawn_before_the_map_was_ever_shown_count_from_the_rows_before_them()
    {
        _s.Start();
        // The game draws the rows at start-up while the map is hidden, so no map has published itself yet.
        var shown = NLevelList.ins;
        // With no published map, InitList has to count from the rows it is building itself: 12
        // levels in row 0 make row 1 start at 13, and 36 more make row 2 start at 49.
        NLevelList.ins = null;
        var hidden = _s.Puzzle.Host.Scene!.CreateUIObject("Hidden", _s.Canvas);
        hidden.SetActive(false);
        var map = NLevelListView.Build(hidden.Transform);
        map.InitList();
        // Put back before the assertions, so that a failing one does not leave the static instance
        // empty.
        NLevelList.ins = shown;
        Assert.Equal("13 - 48", map.nLevelThemes[1].themeLevelNum!.Text);
        Assert.Equal("49 - 128", map.nLevelThemes[2].themeLevelNum!.Text);
    }

    [Fact]
    public void Lock_progress_and_finished_marks_follow_the_saved_tree()
    {
        _s.Start();
        var themes = _s.Puzzle.Levels.themeList;
        for (var l = 0; l < 3; l++)
            themes[2].arrPack[0].arrLevel[l].IsOver = true;
        themes[2].IsLock = false;
        themes[1].IsLock = false;
        themes[1].IsOver = true;
        _s.Map.UpdateAllThemeUI();
        var rows = _s.Map.nLevelThemes;
        // Three finished levels read as 4, so the label shows the finished count plus one. The 80
        // is the size of the range 49 to 128.
        Assert.Equal("4/80", rows[2].jinduText!.Text);
        Assert.True(rows[1].completeGra!.GameObject.ActiveSelf);
        Assert.False(rows[1].jinduText!.GameObject.ActiveSelf);
        Assert.True(rows[5].themeLockImg!.GameObject.ActiveSelf);
        Assert.False(rows[0].themeLockImg!.GameObject.ActiveSelf);
        // Passing true moves the label one further, from 4 to 5, although no other level was
        // marked finished in the tree.
        rows[2].UpdateClearJD(true);
        Assert.Equal("5/80", rows[2].jinduText!.Text);
    }

    [Fact]
    public void Browsing_opens_the_row_and_pack_with_ids_and_locks_of_the_tree()
    {
        _s.Start();
        var themes = _s.Puzzle.Levels.themeList;
        themes[0].arrPack[1].IsLock = false;
        themes[0].arrPack[1].arrLevel[0].IsLock = false;
        // Pack 1 of theme 0 is opened in browsing mode. Only its first level was unlocked above,
        // so the second point must still come up locked.
        _s.Map.InitOpen(0, 1, 1);
        _s.Puzzle.Host.RunFrames(30);
        var row = _s.Map.nLevelThemes[0];
        Assert.Equal(0f, _s.Map.ContentY);
        Assert.Equal(2, row.nLevelPacks.Count);
        Assert.Equal("1 - 4", row.nLevelPacks[0].levelIndex!.Text);
        Assert.Equal("5 - 12", row.nLevelPacks[1].levelIndex!.Text);
        var pack = row.nLevelPacks[1];
        Assert.True(pack.isOpen);
        Assert.Equal(8, pack.levelPoints.Count);
        // The row's height is the closed row, two pack bars of 130 and the open area for eight
        // levels: 360 + 260 + 425 = 1045.
        Assert.Equal(360 + 2 * 130 + 425, row.blackH);
        Assert.False(pack.levelPoints[0].isLock);
        Assert.True(pack.levelPoints[1].isLock);
        Assert.Equal("5", pack.levelPoints[0].levelNumText!.Text);
        Assert.False(pack.levelPoints[1].levelNumText!.GameObject.ActiveSelf);
        // Reset empties the row and hands its points back to the pool; a point still marked as
        // used would be lost for the next opening.
        _s.Map.Reset();
        Assert.Empty(row.nLevelPacks);
        Assert.All(_s.Map.levelPointPool, p => Assert.False(p.isUse));
    }

    [Fact]
    public void The_current_level_shows_its_play_mark_without_its_number_and_other_letters_read_dark()
    {
        _s.Start();
        var themes = _s.Puzzle.Levels.themeList;
        themes[0].IsLock = themes[0].arrPack[0].IsLock = false;
        themes[0].arrPack[0].arrLevel[0].IsLock = themes[0].arrPack[0].arrLevel[1].IsLock = false;
        var game = _s.Puzzle.Game;
        (game.curTheme, game.curPack, game.curLevel) = (0, 0, 1);
        // The game's cursor was set to level 1 before this call, because the points take their
        // current-level look from it. Both levels are unlocked, so the cursor is what sets them
        // apart.
        _s.Map.InitOpen(0, 0, 1);
        _s.Puzzle.Host.RunFrames(30);
        var points = _s.Map.nLevelThemes[0].nLevelPacks[0].levelPoints;
        Assert.True(points[0].levelNumText!.GameObject.ActiveSelf);
        Assert.False(points[1].levelNumText!.GameObject.ActiveSelf);
        // Letter slots that the word does not need are inactive, so only active ones are compared.
        Assert.All(points[0].listCharText.Where(t => t.GameObject.ActiveSelf), t => Assert.NotEqual(Lintavo.Engine.Core.Color.White, t.Color));
        Assert.All(points[1].listCharText.Where(t => t.GameObject.ActiveSelf), t => Assert.Equal(Lintavo.Engine.Core.Color.White, t.Color));
    }

    [Fact]
    public void Unlock_mode_after_a_theme_marks_the_row_before_celebrates_it_and_then_unlocks_the_next()
    {
        _s.Start();
        var game = _s.Puzzle.Game;
        var themes = _s.Puzzle.Levels.themeList;
        themes[1].IsLock = false;
        _s.Map.UpdateAllThemeUI();
        // The level-complete screen finishes theme 1 and unlocks theme 2; the map was drawn before.
        themes[1].IsOver = true;
        themes[2].IsLock = false;
        var gold = game.playerGold;
        // A leftover amount on the popup. Gold is compared at the end to show that this 50 is not
        // paid out again.
        _s.Rank.addCoins = 50;
        Assert.False(_s.Map.nLevelThemes[1].completeGra!.GameObject.ActiveSelf);
        _s.Map.InitOpen(2, 0, 0);
        // The list is scrolled to 150 at first, above row 1's top at 360 and row 2's at 720,
        // counting closed rows of 360.
        Assert.Equal(360f + 150 - 360, _s.Map.ContentY);
        // Theme 2 is already unlocked in the tree, but its row keeps the lock until the sequence
        // reaches it.
        Assert.True(_s.Map.nLevelThemes[2].themeLockImg!.GameObject.ActiveSelf);
        // The finished theme's popup comes first (it pays nothing: the pack gift was paid); the next theme waits.
        Assert.True(_s.Puzzle.Host.RunUntil(() => _s.Rank.Active && !_s.Rank.blnOver, 300));
        Assert.True(_s.Map.nLevelThemes[1].completeGra!.GameObject.ActiveSelf);
        Assert.Equal(0, _s.Rank.openKind);
        Assert.Same(themes[1], _s.Rank.tempTheme);
        Assert.False(_s.Map.nLevelThemes[2].isOpen);
        _s.Rank.OnClose();
        // The pattern asks for at least one pack with the first one open, so it also fails cleanly
        // while the row has no packs yet.
        Assert.True(_s.Puzzle.Host.RunUntil(() => !_s.Rank.Active && _s.Map.nLevelThemes[2].nLevelPacks is [{ isOpen: true }, ..], 300));
        Assert.Equal(gold, game.playerGold);
    }

    [Fact]
    public void Unlocking_a_theme_just_finished_marks_it_and_unlocks_the_theme_it_opened()
    {
        _s.Start();
        var themes = _s.Puzzle.Levels.themeList;
        _s.Map.UpdateAllThemeUI();
        // The level-complete screen closed right after theme 0's last level: the controller asks for theme 0.
        themes[0].IsOver = true;
        themes[1].IsLock = false;
        // The request names theme 0, but that theme is finished, so the map celebrates row 0 and
        // then opens row 1 instead.
        _s.Map.InitOpen(0, 1, 0);
        Assert.True(_s.Puzzle.Host.RunUntil(() => _s.Rank.Active && !_s.Rank.blnOver, 300));
        Assert.True(_s.Map.nLevelThemes[0].completeGra!.GameObject.ActiveSelf);
        Assert.Same(themes[0], _s.Rank.tempTheme);
        _s.Rank.OnClose();
        Assert.True(_s.Puzzle.Host.RunUntil(() => _s.Map.nLevelThemes[1].nLevelPacks is [{ isOpen: true }, ..], 300));
        Assert.False(_s.Map.nLevelThemes[0].isOpen);
    }

    [Fact]
    public void Unlock_mode_after_a_pack_opens_the_row_with_its_packs_and_stays_usable()
    {
        _s.Start();
        var themes = _s.Puzzle.Levels.themeList;
        themes[1].IsLock = false;
        themes[1].IsOver = true;
        themes[2].IsLock = false;
        themes[2].arrPack[0].IsOver = true;
        themes[2].arrPack[1].IsLock = false;
        // Drawn after all flags are set, so theme 1's finish is not news and the sequence goes
        // straight to the packs of row 2.
        _s.Map.UpdateAllThemeUI();
        _s.Map.InitOpen(2, 1, 0);
        _s.Puzzle.Host.RunFrames(120);
        var row = _s.Map.nLevelThemes[2];
        Assert.True(row.isOpen);
        Assert.Equal(5, row.nLevelPacks.Count);
        Assert.True(row.nLevelPacks[0].finshObj!.ActiveSelf);
        Assert.False(row.nLevelPacks[1].isLock);
        Assert.True(row.nLevelPacks[2].isLock);
        // A raycast flag left up after the sequence would keep the map from taking touches.
        Assert.False(Lintavo.UI.Cuting.GetRaycast());
    }

    [Fact]
    public void A_locked_point_only_plays_its_lock_sound_and_an_open_one_starts_its_level()
    {
        _s.Start();
        var pack = _s.Puzzle.Levels.themeList[0].arrPack[1];
        pack.IsLock = false;
        pack.arrLevel[0].IsLock = false;
        _s.Map.InitOpen(0, 1, 1);
        _s.Puzzle.Host.RunFrames(30);
        var points = _s.Map.nLevelThemes[0].nLevelPacks[1].levelPoints;
        var game = _s.Puzzle.Game;
        ScreenInput.Tap(_s.Puzzle.Host, points[1].RectTransform!);
        // The selection tells the two taps apart: the locked point leaves it at its starting
        // zeros, and the open one moves it to pack 1, level 0.
        Assert.Equal((0, 0, 0), (game.selectTheme, game.selectPack, game.selectLevel));
        ScreenInput.Tap(_s.Puzzle.Host, points[0].RectTransform!);
        Assert.Equal((0, 1, 0), (game.selectTheme, game.selectPack, game.selectLevel));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    public void Unlock_mode_for_theme_0_has_no_row_before_opens_the_pack_of_the_next_level_and_stays_usable(int cursorPack, int openPack)
    {
        _s.Start();
        var game = _s.Puzzle.Game;
        // Closing the level-complete screen after the first pack: the cursor is in the pack it unlocked.
        (game.curTheme, game.curPack, game.curLevel) = (0, cursorPack, 0);
        // The call is the same in both cases, with pack 0 as its argument; the game's cursor
        // decides whether pack 0 or pack 1 ends up open.
        _s.Map.InitOpen(0, 0, 0);
        _s.Puzzle.Host.RunFrames(120);
        // Row 0 has no row above to scroll from, so the list must rest at the top, within one
        // unit.
        Assert.Equal(0f, _s.Map.nLevelThemes[0].Transform.Parent!.GameObject.RectTransform!.AnchoredPosition.Y, 1f);
        var row = _s.Map.nLevelThemes[0];
        Assert.True(row.isOpen);
        Assert.Equal([cursorPack == 0, cursorPack == 1], row.nLevelPacks.Select(p => p.isOpen));
        Assert.Same(row.nLevelPacks[openPack], _s.Map.slectPack);
        Assert.False(Lintavo.UI.Cuting.GetRaycast());
    }

    // Every row stands in the list at its height: 360 closed, more by its shown packs and open pack, and right
    // under the row before it.
    private void AssertRowsStacked()
    {
        // Running top edge of the next row. Positions are row centres measured downwards, so with
        // two closed rows the first stands at -180 and the second at -360 - 180 = -540.
        var y = 0f;
        foreach (var row in _s.Map.nLevelThemes)
        {
            var packs = row.nLevelPacks.Count * NLevelTheme.packH + row.nLevelPacks.Where(p => p.isOpen).Sum(p => p.AddH);
            var expected = row.isOpen ? NLevelTheme.defaultH + packs : NLevelTheme.defaultH;
            // The row index is paired with both values so that a failure message names the row.
            Assert.Equal((row.themeIndex, expected), (row.themeIndex, row.blackH));
            Assert.Equal((row.themeIndex, expected), (row.themeIndex, row.RectTransform!.SizeDelta.Y));
            Assert.Equal((row.themeIndex, -y - expected / 2), (row.themeIndex, row.RectTransform.AnchoredPosition.Y));
            y += expected;
        }
    }

    [Fact]
    public void Rows_keep_their_height_when_another_row_opens_when_tapped_again_and_after_the_map_reopens()
    {
        _s.Start();
        var host = _s.Puzzle.Host;
        var themes = _s.Puzzle.Levels.themeList;
        themes[0].IsOver = true;
        themes[1].IsLock = themes[1].arrPack[0].IsLock = false;
        themes[1].arrPack[0].arrLevel[0].IsLock = false;
        var rows = _s.Map.nLevelThemes;
        // The map as the level-complete screen leaves it: the second row open with its first pack.
        _s.Map.InitOpen(1, 0, 1);
        host.RunFrames(60);
        AssertRowsStacked();
        Assert.True(rows[1].isOpen);
        // The first row's button: the open row closes with its animation, the tapped one opens.
        rows[0].OnClickTheme();
        Assert.True(host.RunUntil(() => !Lintavo.UI.Cuting.GetRaycast(), 300));
        host.RunFrames(30);
        Assert.False(rows[1].isOpen);
        Assert.True(rows[0].isOpen);
        AssertRowsStacked();
        // Tapped again, it closes.
        rows[0].OnClickTheme();
        Assert.True(host.RunUntil(() => !Lintavo.UI.Cuting.GetRaycast(), 300));
        host.RunFrames(30);
        // Closing the open row by its own button must also clear the selection, or the next tap
        // would act on a row that is no longer open.
        Assert.Null(_s.Map.selectTheme);
        AssertRowsStacked();
        // Open a row, open its pack, leave the map and come back.
        rows[1].OnClickTheme();
        Assert.True(host.RunUntil(() => !Lintavo.UI.Cuting.GetRaycast(), 300));
        rows[1].nLevelPacks[0].OnClickPack();
        Assert.True(host.RunUntil(() => !Lintavo.UI.Cuting.GetRaycast(), 300));
        host.RunFrames(30);
        AssertRowsStacked();
        rows[0].OnClickTheme();
        host.RunFrames(2);
        // The map is closed two frames after the tap, while rows are still changing height. The
        // reopened map must not inherit those half-way sizes.
        _s.Map.CloseAnim(true);
        host.RunFrames(60);
        _s.Map.InitOpen(1, 0, 1);
        host.RunFrames(60);
        AssertRowsStacked();
        Assert.True(rows[1].isOpen);
        Assert.True(rows[1].nLevelPacks[0].isOpen);
    }

    /// <summary>
    /// Four levels make a line, and the height is 210 for each line plus 5: eight levels give 2 *
    /// 210 + 5 = 425.
    /// </summary>
    [Theory]
    [InlineData(4, 215)]
    [InlineData(8, 425)]
    [InlineData(12, 635)]
    [InlineData(16, 845)]
    public void An_open_pack_grows_by_its_lines(int levels, float h) => Assert.Equal(h, NLevelPack.OpenHeight(levels));

    [Fact]
    public void Letters_stand_clockwise_from_the_top()
    {
        // Five letters are 360 / 5 = 72 degrees apart, and clockwise means falling angles. They
        // are not wrapped, so the last is -198 and not 162.
        Assert.Equal([90f, 18f, -54f, -126f, -198f], Enumerable.Range(0, 5).Select(i => NLevelPoint.LetterAngle(i, 5)));
    }
}
