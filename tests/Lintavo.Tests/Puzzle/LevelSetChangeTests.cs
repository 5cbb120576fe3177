/*
 * Checks what happens to a save when the set of levels underneath it changes. The tests write raw
 * save strings into the preferences and then start the scene, which compares the stored set marker
 * with the shipped bundle version and resets levels where needed. An unfinished level whose
 * content changed loses its progress; finished and unchanged levels keep theirs. The preferences
 * must be filled before Start, because the comparison runs there.
 */
using Lintavo.Foundation;
using Lintavo.Puzzle;
using Lintavo.Tests.Foundation;

namespace Lintavo.Tests.Puzzle;

/// <summary>A save made on the previous level bundle, opened on the shipped one.</summary>
[Collection(SingletonCollection.Name)]
public sealed class LevelSetChangeTests : IDisposable
{
    /// <summary>
    /// Not started here, unlike a scene ready for play: each test needs to write its save first.
    /// </summary>
    private readonly PuzzleScene _s = new();

    public void Dispose() => _s.Dispose();

    // Level n of the first pack of the first theme; level 5 opens the second pack.
    private static string Key(int theme, int pack, int level) => LevelSaveString.Key(LevelData.GetLevelID(theme, pack, level));

    /// <summary>Levels 1-2 finished, 3 replayed half-way (unchanged by the new set), 5 half played (changed).</summary>
    private void SaveFromPreviousSet()
    {
        _s.Prefs.SetString("VersionID", "2.1.0");
        _s.Prefs.SetInt("GameNowLevelIndex", 5);
        _s.Prefs.SetInt(SaveManager.GamePlayerGold, 640);
        // Field 2 marks a finished level, field 6 is the found-word mask and field 7 the seconds
        // played; the revealed letters and the stars close the entry.
        _s.Prefs.SetString(Key(0, 0, 0), "0,1,0,0,0,3,40,0_0_,2");
        _s.Prefs.SetString(Key(0, 0, 1), "0,1,1,0,0,3,35,0_0_,0");
        _s.Prefs.SetString(Key(0, 0, 2), "0,0,1,0,1,1,20,1_0_0_,1");
        _s.Prefs.SetString(Key(0, 0, 3), "0,1,0,0,0,7,50,0_0_0_,0");
        _s.Prefs.SetString(Key(0, 1, 0), "0,0,2,1,1,5,90,0_3_0_0_,1");
        StringArrayPrefs.SetStringArray(Key(0, 1, 0) + "_ExtraWord", ["TEA"]);
        // The pair for the level in progress lives outside the level's own entry, so a reset has
        // to clear its mask as well.
        _s.Prefs.SetInt(TolvicGame.LevelIdKey, LevelData.GetLevelID(0, 1, 0));
        _s.Prefs.SetInt(TolvicGame.LevelWritedKey, 5);
    }

    [Fact]
    public void A_changed_unfinished_level_starts_fresh_and_the_rest_of_the_save_stays()
    {
        SaveFromPreviousSet();
        _s.Start();

        // Words, letters, errors and stars are gone; the 90 seconds of play time stay.
        Assert.Equal("0,0,0,0,0,0,90,0,0", _s.Prefs.GetString(Key(0, 1, 0), ""));
        Assert.Empty(StringArrayPrefs.GetStringArray(Key(0, 1, 0) + "_ExtraWord"));
        Assert.Equal(0, _s.Prefs.GetInt(TolvicGame.LevelWritedKey, -1));
        // Level 3 is unfinished as well, but its content is the same in both sets, so its
        // half-played state is kept.
        Assert.Equal("0,0,1,0,1,1,20,1_0_0_,1", _s.Prefs.GetString(Key(0, 0, 2), ""));
        Assert.Equal("0,1,0,0,0,3,40,0_0_,2", _s.Prefs.GetString(Key(0, 0, 0), ""));
        Assert.Equal("0,1,0,0,0,7,50,0_0_0_,0", _s.Prefs.GetString(Key(0, 0, 3), ""));
        Assert.Equal(5, _s.Prefs.GetInt("GameNowLevelIndex", 0));
        Assert.Equal(640, _s.Prefs.GetInt(SaveManager.GamePlayerGold, 0));
        Assert.Equal(ABResManager.LevelBundleVersion, _s.Prefs.GetInt(LevelDataManager.LevelSetKey, 0));
    }

    [Fact]
    public void A_save_already_on_this_level_set_is_left_alone()
    {
        SaveFromPreviousSet();
        // With the marker already equal to the bundle version no level is compared, and even the
        // changed level 5 keeps its progress.
        _s.Prefs.SetInt(LevelDataManager.LevelSetKey, ABResManager.LevelBundleVersion);
        _s.Start();
        Assert.Equal("0,0,2,1,1,5,90,0_3_0_0_,1", _s.Prefs.GetString(Key(0, 1, 0), ""));
        Assert.Equal(["TEA"], StringArrayPrefs.GetStringArray(Key(0, 1, 0) + "_ExtraWord"));
        Assert.Equal(5, _s.Prefs.GetInt(TolvicGame.LevelWritedKey, -1));
    }

    [Fact]
    public void Without_the_previous_fingerprints_every_unfinished_level_in_progress_starts_fresh()
    {
        SaveFromPreviousSet();
        // This source serves the shipped levels but has no earlier fingerprints, so a changed
        // level cannot be told from an unchanged one. Level 3, kept in the first test, is now
        // reset too, with its 20 seconds preserved, while finished level 4 stays.
        _s.Start(new FakeLevelSource(ZipLevelSource.Content.LoadNGameLevelInfo(),
            Enumerable.Range(1, 8).ToDictionary(n => n, n => ZipLevelSource.Content.LoadCurrentNLevel(n)!)));
        Assert.Equal("0,0,0,0,0,0,20,0,0", _s.Prefs.GetString(Key(0, 0, 2), ""));
        Assert.Equal("0,0,0,0,0,0,90,0,0", _s.Prefs.GetString(Key(0, 1, 0), ""));
        Assert.Equal("0,1,0,0,0,7,50,0_0_0_,0", _s.Prefs.GetString(Key(0, 0, 3), ""));
    }

    [Fact]
    public void The_shipped_fingerprints_match_the_unchanged_tutorial_levels_and_not_a_changed_one()
    {
        var prints = ZipLevelSource.Content.LoadPreviousLevelPrints()!.Split('\n');
        Assert.Equal(LevelDataManager.UnmarkedLevelSet.ToString(System.Globalization.CultureInfo.InvariantCulture), prints[0]);
        Assert.Equal(prints[1], LevelDataManager.Print(ZipLevelSource.Content.LoadCurrentNLevel(1)!));
        Assert.NotEqual(prints[5], LevelDataManager.Print(ZipLevelSource.Content.LoadCurrentNLevel(5)!));
    }
}
