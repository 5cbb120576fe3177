using Lintavo.Puzzle;

namespace Lintavo.Tests.Puzzle;

public sealed class LevelProgressTests
{
    // Two themes of packs with 2 and 3 levels, then a theme without packs (as the catalogue's last one is).
    private static List<ThemeData> Tree()
    {
        var themes = new List<ThemeData>();
        for (var t = 0; t < 3; t++)
        {
            var theme = new ThemeData(t);
            if (t < 2)
            {
                theme.arrPack.Add(new PackData(t, 0) { levelCount = 2 });
                theme.arrPack.Add(new PackData(t, 1) { levelCount = 3 });
            }
            themes.Add(theme);
        }
        return themes;
    }

    [Theory]
    [InlineData(0, 0, 0, true, 0, 0, 1)]
    [InlineData(0, 0, 1, true, 0, 1, 0)]
    [InlineData(0, 1, 2, true, 1, 0, 0)]
    // The last level before a theme without packs has no next one.
    [InlineData(1, 1, 2, false, 1, 1, 2)]
    // Outside the tree: nothing to advance to, and no index error.
    [InlineData(2, 0, 0, false, 2, 0, 0)]
    [InlineData(3, 0, 0, false, 3, 0, 0)]
    [InlineData(-1, 0, 0, false, -1, 0, 0)]
    [InlineData(0, 2, 0, false, 0, 2, 0)]
    [InlineData(0, 0, -1, false, 0, 0, -1)]
    public void Advance_moves_one_level_on_or_reports_there_is_none(int t, int p, int l, bool moved, int et, int ep, int el)
    {
        var themes = Tree();
        Assert.Equal(moved, LevelProgress.Advance(themes, ref t, ref p, ref l));
        Assert.Equal((et, ep, el), (t, p, l));
    }

    [Fact]
    public void An_empty_catalogue_has_no_next_level()
    {
        int t = 0, p = 0, l = 0;
        Assert.False(LevelProgress.Advance([], ref t, ref p, ref l));
    }
}
