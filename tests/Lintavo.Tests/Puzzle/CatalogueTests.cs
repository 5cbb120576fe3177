/*
 * Checks the shipped level content as a whole: the size of the tree, the numbering and ids, the
 * level files against the index, and the happiness table. The constructor starts a PuzzleScene
 * with its default content for each test, and most checks walk themeList down through arrPack and
 * arrLevel. Level numbers count from 1 across the tree, while theme, pack and level positions
 * count from 0, so conversions between them are tested in both directions. A change to the shipped
 * content has to keep these totals or update them here.
 */
using Lintavo.Puzzle;
using Lintavo.Tests.Foundation;

namespace Lintavo.Tests.Puzzle;

[Collection(SingletonCollection.Name)]
public sealed class CatalogueTests : IDisposable
{
    private readonly PuzzleScene _s = new PuzzleScene().Start();

    public void Dispose() => _s.Dispose();

    [Fact]
    public void The_shipped_content_builds_40_themes_190_packs_and_3008_levels()
    {
        var themes = _s.Levels.themeList;
        Assert.Equal(40, themes.Count);
        Assert.Equal(190, themes.Sum(t => t.arrPack.Count));
        Assert.Equal(3008, themes.Sum(t => t.allLevels));
        Assert.Equal([4, 8], themes[0].arrPack.Select(p => p.levelCount));
        Assert.Equal([8, 12, 16], themes[1].arrPack.Select(p => p.levelCount));
        // With the 12 and 36 levels above, 37 themes of 5 packs of 16 bring the totals to 2 + 3 +
        // 185 = 190 packs and 12 + 36 + 2960 = 3008 levels.
        Assert.All(themes.Skip(2).Take(37), t => Assert.Equal([16, 16, 16, 16, 16], t.arrPack.Select(p => p.levelCount)));
        // The last theme has a name and a place in the list but no packs, so code that walks
        // themes must accept an empty one.
        Assert.Empty(themes[39].arrPack);
    }

    [Fact]
    public void Every_level_has_unique_ids_a_number_in_order_and_its_index_letters()
    {
        var all = _s.Levels.themeList.SelectMany(t => t.arrPack).SelectMany(p => p.arrLevel).ToList();
        Assert.Equal(Enumerable.Range(1, 3008), all.Select(l => l.LevelNum));
        Assert.Equal(3008, all.Select(l => l.id).Distinct().Count());
        Assert.Equal(190, _s.Levels.themeList.SelectMany(t => t.arrPack).Select(p => p.id).Distinct().Count());
        Assert.All(all, l => Assert.False(string.IsNullOrEmpty(l.baseChar)));
        Assert.Equal("SWA", all[0].baseChar);
    }

    [Fact]
    public void Every_shipped_level_file_parses_and_its_letters_match_the_index()
    {
        // Mismatches are gathered rather than asserted one by one, so a single run names all the
        // bad levels.
        var failures = new List<string>();
        foreach (var level in _s.Levels.themeList.SelectMany(t => t.arrPack).SelectMany(p => p.arrLevel))
        {
            // Read before the load, so the comparison uses the index letters whatever loading does
            // to the level.
            var letters = level.baseChar;
            var info = _s.Levels.LoadCurrentLevelData(level.LevelNum);
            if (info == null)
                failures.Add($"level {level.LevelNum} does not load");
            else if (info.baseChar != letters)
                failures.Add($"level {level.LevelNum}: file letters {info.baseChar}, index {letters}");
        }
        Assert.Empty(failures);
    }

    /// <summary>
    /// A level id is (theme + 1) * 10000 + (pack + 1) * 100 + level, but a pack id is (theme + 1) *
    /// 100 + pack with the pack not raised. For theme 38, pack 4, level 15 that gives 390515 and
    /// 3904.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 1, 10100, 100)]
    [InlineData(0, 1, 0, 5, 10200, 101)]
    [InlineData(1, 0, 0, 13, 20100, 200)]
    [InlineData(2, 0, 0, 49, 30100, 300)]
    [InlineData(38, 4, 15, 3008, 390515, 3904)]
    public void Positions_numbers_and_ids_convert_both_ways(int theme, int pack, int level, int number, int levelId, int packId)
    {
        Assert.Equal(number, _s.Game.GetNowPlayLevelIndex(theme, pack, level));
        // This overload returns a zero-based index; the one with out parameters below takes the
        // number that starts at 1.
        Assert.Equal(number - 1, _s.Levels.GetLevelIndex(theme, pack, level));
        Assert.Equal(levelId, LevelData.GetLevelID(theme, pack, level));
        Assert.Equal(levelId, _s.Levels.themeList[theme].arrPack[pack].arrLevel[level].id);
        Assert.Equal(packId, _s.Levels.themeList[theme].arrPack[pack].id);
        LevelData.GetPosById(levelId, out var t, out var p, out var l);
        Assert.Equal((theme, pack, level), (t, p, l));
        PackData.GetPosById(packId, out t, out p);
        Assert.Equal((theme, pack), (t, p));
        _s.Levels.GetLevelIndex(number, out t, out p, out l);
        Assert.Equal((theme, pack, level), (t, p, l));
        Assert.Equal(number, _s.Game.GetLevelIndexById(levelId));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    [InlineData(3009)]
    public void A_number_outside_the_tree_gives_the_first_position(int number)
    {
        _s.Levels.GetLevelIndex(number, out var t, out var p, out var l);
        Assert.Equal((0, 0, 0), (t, p, l));
        // The fallback position equals that of level 1, so a caller can't tell a bad number from
        // it; loading by the number does show the difference, by returning null.
        Assert.Null(_s.Levels.LoadCurrentLevelData(number));
    }

    [Fact]
    public void Theme_names_keep_their_en_spaces()
    {
        Assert.Equal("Espresso", _s.Levels.ThemeNames[0]);
        // The en space is written as an escape because it looks like a plain space, yet the two
        // don't compare equal.
        Assert.Equal("Royal\u2002Pelbin", _s.Levels.ThemeNames[30]);
        Assert.Equal("Iced\u2002Mochaccino", _s.Levels.themeList[31].name);
        Assert.Equal("Banana Mocha", _s.Levels.ThemeNames[39]);
    }

    [Fact]
    public void Clear_level_count_is_the_first_unfinished_position_or_all()
    {
        var theme = _s.Levels.themeList[1];
        // The result is a position counted from 1: none finished gives 1, five finished gives 6.
        // With all 36 finished it stays at 36 instead of going to 37.
        Assert.Equal(1, theme.GetClearLevelNums());
        var levels = theme.arrPack.SelectMany(p => p.arrLevel).ToList();
        foreach (var l in levels.Take(5))
            l.IsOver = true;
        Assert.Equal(6, theme.GetClearLevelNums());
        foreach (var l in levels)
            l.IsOver = true;
        Assert.Equal(theme.allLevels, theme.GetClearLevelNums());
        Assert.Equal(36, theme.clearLevelNums);
    }

    [Theory]
    [InlineData(0, 90)]
    [InlineData(4, 120)]
    [InlineData(3007, 195)]
    public void The_shipped_happiness_table_holds_a_maximum_for_every_level(int level, int max)
    {
        var meter = _s.Host.Scene!.CreateObject("Happy").AddComponent<HappinessValue>();
        meter.InitList(ZipLevelSource.Content.LoadHappyValueTxt());
        // One entry more than there are levels; the cases index it from 0 to 3007.
        Assert.Equal(3009, meter.valueList.Count);
        meter.InitValue(level);
        Assert.Equal(max, meter.maxValue);
    }
}
