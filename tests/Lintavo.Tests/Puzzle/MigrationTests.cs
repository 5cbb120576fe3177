/*
 * Starts a puzzle scene on saved preferences from an older version and checks which lock and
 * completion flags come out. The private Start helper writes the saved version and level first,
 * then starts the scene over a fake level index, because the migration works from what is already
 * stored. The tests then read the theme, pack and level tree, the current and selected positions,
 * and the preferences written back.
 */
using Lintavo.Foundation;
using Lintavo.Puzzle;
using Lintavo.Tests.Foundation;

namespace Lintavo.Tests.Puzzle;

[Collection(SingletonCollection.Name)]
public sealed class MigrationTests : IDisposable
{
    private readonly PuzzleScene _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// A null savedVersion leaves the VersionID key absent, which is how a player without any
    /// earlier run is set up.
    /// </summary>
    private void Start(string? savedVersion, int savedLevel, string running = "2.1.0")
    {
        if (savedVersion != null)
            _s.Prefs.SetString("VersionID", savedVersion);
        _s.Prefs.SetInt("GameNowLevelIndex", savedLevel);
        _s.Start(new FakeLevelSource(FakeLevelSource.Index()), running);
    }

    [Fact]
    public void An_update_from_1_9_3_at_level_30_rebuilds_the_flags_up_to_it()
    {
        // Theme 2 is stored as unlocked although level 30 lies in theme 1; it must stay open after
        // the rebuild, while theme 3 stays locked.
        _s.Prefs.SetInt("ThemeKey2Lock", 0);
        Start("1.9.3", 30);
        var themes = _s.Levels.themeList;
        Assert.All(themes[0].arrPack.SelectMany(p => p.arrLevel), l => Assert.True(!l.IsLock && l.IsOver));
        Assert.True(!themes[0].IsLock && themes[0].IsOver);
        Assert.All(themes[0].arrPack, p => Assert.True(!p.IsLock && p.IsOver));
        Assert.True(!themes[1].IsLock && !themes[1].IsOver);
        Assert.True(themes[1].arrPack[0].IsOver);
        Assert.All(themes[1].arrPack[0].arrLevel, l => Assert.True(l.IsOver));
        var pack = themes[1].arrPack[1];
        Assert.True(!pack.IsLock && !pack.IsOver);
        // Level 30 lands on theme 1, pack 1, level index 9: indexes 0 to 8 are finished, 9 is open
        // but unfinished, 10 and 11 are locked.
        Assert.All(pack.arrLevel.Take(9), l => Assert.True(!l.IsLock && l.IsOver));
        Assert.True(!pack.arrLevel[9].IsLock && !pack.arrLevel[9].IsOver);
        Assert.True(pack.arrLevel[10].IsLock && pack.arrLevel[11].IsLock);
        Assert.True(themes[1].arrPack[2].IsLock);
        Assert.False(themes[2].IsLock);
        Assert.True(themes[3].IsLock);
        Assert.Equal((1, 1, 9), (_s.Game.curTheme, _s.Game.curPack, _s.Game.curLevel));
        Assert.Equal((1, 1, 9), (_s.Game.selectTheme, _s.Game.selectPack, _s.Game.selectLevel));
        Assert.Equal(1, _s.Prefs.GetInt("GameCurTheme", 0));
        Assert.Equal("2.1.0", _s.Prefs.GetString("VersionID", ""));
    }

    /// <summary>
    /// The flags stay untouched when the saved version is already 2.0.0 or later, when none is
    /// saved, or when the running version is itself still 1.9.9.
    /// </summary>
    [Theory]
    [InlineData("2.0.1", 30, "2.1.0")]
    [InlineData("2.0.0", 30, "2.1.0")]
    [InlineData(null, 0, "2.1.0")]
    [InlineData("", 0, "2.1.0")]
    [InlineData("1.9.3", 30, "1.9.9")]
    public void Other_starts_change_no_flag_and_store_the_running_version(string? saved, int level, string running)
    {
        Start(saved, level, running);
        Assert.True(_s.Levels.themeList[0].IsLock);
        Assert.True(_s.Levels.themeList[0].arrPack[0].arrLevel[0].IsLock);
        Assert.Equal((0, 0, 0), (_s.Game.curTheme, _s.Game.curPack, _s.Game.curLevel));
        Assert.False(_s.Prefs.HasKey("GameCurTheme"));
        Assert.Equal(running, _s.Prefs.GetString("VersionID", ""));
    }

    [Fact]
    public void A_saved_level_beyond_the_tree_migrates_to_the_first_level()
    {
        Start("1.0", 5000);
        Assert.Equal((0, 0, 0), (_s.Game.curTheme, _s.Game.curPack, _s.Game.curLevel));
        // The open first level separates this fallback from a start with no migration, which
        // leaves that level locked.
        Assert.False(_s.Levels.themeList[0].arrPack[0].arrLevel[0].IsLock);
        Assert.True(_s.Levels.themeList[0].arrPack[0].arrLevel[1].IsLock);
    }

    [Fact]
    public void A_new_player_is_new_and_an_old_one_is_not()
    {
        Start(null, 0);
        Assert.True(TolvicGame.IsNewUser);
        // The first start has stored a version, so reading the game again finds one and the player
        // no longer counts as new.
        _s.Game.ReadGame();
        Assert.False(TolvicGame.IsNewUser);
        Assert.Equal("2.1.0", SaveManager.GetString("VersionID", ""));
    }
}
