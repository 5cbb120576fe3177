/*
 * Builds the level tree from index texts made up for each test and checks what startup takes from
 * the index and what it takes from saved preferences. A test seeds preferences first, then calls
 * Start with a text source, because the tree is built and the saved flags are read at that point.
 * Later writes to the nodes are checked through the preference keys they produce. xUnit makes a
 * new instance per test case, so each gets its own PuzzleScene, and the shared collection keeps
 * these classes from running in parallel.
 */
using Lintavo.Foundation;
using Lintavo.Engine.Diagnostics;
using Lintavo.Puzzle;
using Lintavo.Tests.Foundation;

namespace Lintavo.Tests.Puzzle;

[Collection(SingletonCollection.Name)]
public sealed class CatalogueIndexTests : IDisposable
{
    private readonly PuzzleScene _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// The first field picks the kind and the second holds the letters. Kind 1 gives the name "-3"
    /// and sets IsSpecialThree, while 0 and 2 give the position name "1". Further fields and a
    /// trailing carriage return are dropped.
    /// </summary>
    [Theory]
    [InlineData("1,ABCDE", "-3", "ABCDE", true)]
    [InlineData("0,ABCDE", "1", "ABCDE", false)]
    [InlineData("2,XYZ,extra,fields", "1", "XYZ", false)]
    [InlineData("1,ABC\r", "-3", "ABC", true)]
    public void An_index_line_gives_the_level_its_kind_and_letters(string line, string name, string letters, bool needLetter)
    {
        _s.Start(new FakeLevelSource(line + "\n" + FakeLevelSource.Index(3007)));
        var first = _s.Levels.themeList[0].arrPack[0].arrLevel[0];
        Assert.Equal(name, first.name);
        Assert.Equal(letters, first.baseChar);
        Assert.Equal(needLetter, first.IsSpecialThree);
        Assert.False(first.IsSpecial);
        Assert.False(first.IsSpecialTwo);
    }

    [Fact]
    public void A_missing_index_still_builds_the_whole_tree_and_keeps_saved_flags()
    {
        // Id 10101 is theme 0, pack 0, level 1, and the second field of the string is its finished
        // flag.
        _s.Prefs.SetString("LevelSaveString10101", "0,1,0,0,0,0,0,0,0");
        using var log = new LogCapture();
        _s.Start(new FakeLevelSource(null));
        Assert.Equal(3008, _s.Levels.themeList.Sum(t => t.allLevels));
        Assert.True(_s.Levels.themeList[0].arrPack[0].arrLevel[1].IsOver);
        Assert.Contains(log.Errors, e => e.Contains("Info.txt"));
    }

    [Fact]
    public void A_short_index_is_logged_and_its_missing_levels_do_not_load()
    {
        // Capture begins before Start because the error is logged while the tree is built.
        using var log = new LogCapture();
        _s.Start(new FakeLevelSource(FakeLevelSource.Index(10)));
        Assert.Contains(log.Errors, e => e.Contains("lines for 3008 levels"));
        // Pack 0 holds 4 levels, so this is number 4 + 7 + 1 = 12, past the 10 index lines.
        Assert.Equal(string.Empty, _s.Levels.themeList[0].arrPack[1].arrLevel[7].baseChar);
        Assert.Null(_s.Levels.LoadCurrentLevelData(12));
    }

    [Fact]
    public void Node_flags_are_stored_on_every_change_under_their_keys()
    {
        _s.Start(new FakeLevelSource(FakeLevelSource.Index()));
        var theme = _s.Levels.themeList[3];
        theme.IsLock = false;
        theme.IsShare = true;
        var pack = theme.arrPack[2];
        pack.IsOver = true;
        pack.IsCoins = 2;
        // Each default passed here differs from the expected value, so a key that was never
        // written fails the check. Theme keys use the plain index 3; pack keys use (3 + 1) * 100 +
        // 2 = 402.
        Assert.Equal(0, _s.Prefs.GetInt("ThemeKey3Lock", 1));
        Assert.Equal(1, _s.Prefs.GetInt("ThemeShare3", 0));
        Assert.Equal(1, _s.Prefs.GetInt("PackKey402Over", 0));
        Assert.Equal(2, _s.Prefs.GetInt("PackCoins402", 0));
        Assert.Equal(1, _s.Prefs.GetInt("PackKey402Lock", 0));
    }

    [Fact]
    public void A_level_flag_rewrites_only_the_front_of_its_save_string()
    {
        _s.Prefs.SetString("LevelSaveString10100", "1,0,4,2,0,6,33,0_1_,2");
        // The current bundle version is stored as well, so startup meets the save string under an
        // unchanged level set.
        _s.Prefs.SetInt(LevelDataManager.LevelSetKey, ABResManager.LevelBundleVersion);
        _s.Start(new FakeLevelSource(FakeLevelSource.Index()));
        var level = _s.Levels.themeList[0].arrPack[0].arrLevel[0];
        level.IsLock = false;
        level.IsOver = true;
        // Only the lock and finished fields change, from "1,0" to "0,1"; the other seven keep
        // their saved values.
        Assert.Equal("0,1,4,2,0,6,33,0_1_,2", _s.Prefs.GetString("LevelSaveString10100", ""));
    }

    [Fact]
    public void Refresh_rereads_letters_and_numbers_in_order()
    {
        var source = new SwitchingSource(FakeLevelSource.Index());
        _s.Start(source);
        source.Index = "0,XYZ\n" + FakeLevelSource.Index(3007);
        _s.Levels.RefreshLevelData();
        Assert.Equal("XYZ", _s.Levels.themeList[0].arrPack[0].arrLevel[0].baseChar);
        // The last level of the tree: 12 + 36 + 37 * 80 = 3008.
        Assert.Equal(3008, _s.Levels.themeList[38].arrPack[4].arrLevel[15].LevelNum);
    }

    [Fact]
    public void Special_levels_before_a_level_are_not_counted_in_its_grid_number()
    {
        _s.Start(new FakeLevelSource("0,A\n1,B\n0,C\n1,D\n" + FakeLevelSource.Index(3004)));
        var pack = _s.Levels.themeList[0].arrPack[0];
        // Kind 1 lines are special. Level 2 has A and B before it but counts only A, giving 1;
        // level 3 counts A and C, giving 2.
        Assert.Equal([0, 1, 1, 2], Enumerable.Range(0, 4).Select(pack.GetRealLevelIndex));
    }

    private sealed class SwitchingSource(string index) : ILevelTextSource
    {
        /// <summary>
        /// Mutable so that a test can swap the text between Start and RefreshLevelData.
        /// </summary>
        public string Index = index;

        public string? LoadNGameLevelInfo() => Index;

        public string? LoadCurrentNLevel(int levelIndex) => null;

        public string? LoadHappyValueTxt() => null;
    }
}
