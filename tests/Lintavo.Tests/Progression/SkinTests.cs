/*
 * Covers the skin rules in ThemeManager: prices, ownership, older saves, the new-skin badge and
 * asset names. Ownership is a string with one character per skin, '1' meaning owned, and the
 * purchase order lists indexes, each followed by an underscore. Saved values must be in Prefs
 * before Start, which calls ReadSave. The older-save test leaves the carousel out, because its
 * Init also grants skin 0 on a fresh save.
 */
using Lintavo.Progression;
using Lintavo.Tests.Foundation;

namespace Lintavo.Tests.Progression;

[Collection(SingletonCollection.Name)]
public sealed class SkinTests : IDisposable
{
    private readonly ProgressionScene _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// The price doubles from 150 up to step 4 and then stays at 1500, where doubling would give
    /// 2400.
    /// </summary>
    [Theory]
    [InlineData(1, 150)]
    [InlineData(2, 300)]
    [InlineData(3, 600)]
    [InlineData(4, 1200)]
    [InlineData(5, 1500)]
    [InlineData(6, 1500)]
    [InlineData(7, 1500)]
    public void The_price_follows_the_price_step(int step, int price)
    {
        _s.Start();
        _s.Themes.priceIdx = step;
        Assert.Equal(price, _s.Themes.GetCurrentPrice());
    }

    /// <summary>
    /// "1101" has ones at 0, 1 and 3, giving the order "0_1_3_" and step 3. A chosen skin that
    /// isn't owned falls back to 0, as with 2 in "1001". Nine ones are cut to seven skins, yet the
    /// step still counts nine. A stray character becomes '0', and an empty save still gets step 1.
    /// </summary>
    [Theory]
    // older ownership, older chosen skin -> ownership, purchase order, steps, chosen skin
    [InlineData("", 0, "", "", 1, 0)]
    [InlineData("1101", 0, "1101", "0_1_3_", 3, 0)]
    [InlineData("1101", 3, "1101", "0_1_3_", 3, 3)]
    [InlineData("1001", 2, "1001", "0_3_", 2, 0)]
    [InlineData("111111111", 6, "1111111", "0_1_2_3_4_5_6_", 9, 6)]
    [InlineData("0x1", 0, "001", "2_", 1, 0)]
    public void An_older_save_keeps_exactly_the_owned_skins_and_the_chosen_one(
        string old, int chosen, string owned, string order, int steps, int current)
    {
        _s.Puzzle.Prefs.SetString("themeSaveStr", old);
        _s.Puzzle.Prefs.SetInt("GameThemeIdx", chosen);
        _s.Start(carousel: false);
        var p = _s.Puzzle.Prefs;
        // The defaults passed to these reads differ from the expected values, so a key that was
        // never written fails the test.
        Assert.Equal(0, p.GetInt("ThemeIsFirst", 1));
        Assert.Equal(owned, p.GetString("themeSaveStr", "?"));
        Assert.Equal(order, p.GetString("themeBuyOrder", "?"));
        Assert.Equal(steps, p.GetInt("priceIdx", -1));
        Assert.Equal(steps, p.GetInt("tipsIdx", -1));
        Assert.Equal(current, p.GetInt("GameThemeIdx", -1));
        Assert.Equal(current, _s.Themes.GetNowThemeIdx());
    }

    [Fact]
    public void A_fresh_install_owns_skin_0_after_the_carousel_starts()
    {
        _s.Start();
        // The string in memory may carry padding zeros from queries, so they are trimmed; the
        // saved one below is exactly "1".
        Assert.Equal("1", _s.Themes.themeSaveStr.TrimEnd('0'));
        Assert.Equal("0_", _s.Themes.GetThemeBuyOrder());
        Assert.Equal(1, _s.Themes.priceIdx);
        Assert.Equal("1", _s.Puzzle.Prefs.GetString("themeSaveStr", ""));
    }

    [Fact]
    public void Granting_pads_appends_once_and_queries_pad_in_memory()
    {
        _s.Start();
        var m = _s.Themes;
        // Asking about index 5 pads the string to six characters.
        Assert.False(m.IsUnlocked(5));
        Assert.Equal("100000", m.themeSaveStr);
        // Cut back to one character so that the grant has to pad by itself: "1" becomes "1001".
        m.themeSaveStr = "1";
        m.SetUnlocked(3);
        Assert.Equal("1001", m.themeSaveStr);
        Assert.Equal("0_3_", m.GetThemeBuyOrder());
        m.SetUnlocked(3);
        Assert.Equal("0_3_", m.GetThemeBuyOrder());
        Assert.Equal("1001", _s.Puzzle.Prefs.GetString("themeSaveStr", ""));
    }

    /// <summary>
    /// At step 5 the price is 1500, so 1200 stars fall short. The other hidden rows can all afford
    /// the price: one has priceIdx and tipsIdx apart, one is at step 6, and one owns all seven
    /// skins.
    /// </summary>
    [Theory]
    [InlineData(1200, 5, 5, "1", false)]
    [InlineData(1500, 5, 5, "1", true)]
    [InlineData(1500, 4, 5, "1", false)]
    [InlineData(5000, 6, 6, "1", false)]
    [InlineData(5000, 3, 3, "1111111", false)]
    public void The_new_skin_badge(int stars, int priceIdx, int tipsIdx, string owned, bool shown)
    {
        _s.Start();
        _s.Puzzle.Game.gamePoints = stars;
        var m = _s.Themes;
        m.priceIdx = priceIdx;
        m.tipsIdx = tipsIdx;
        m.themeSaveStr = owned;
        Assert.Equal(shown, m.CheckTipsShow(false));
    }

    /// <summary>
    /// Backgrounds and thumbnails use two digits, tables one. The right ornament's number is the
    /// skin's minus 3, so skin 4 takes OrmRight1; skin 6 has no ornaments and gives empty names.
    /// </summary>
    [Theory]
    [InlineData(3, "Themes/NGameBack/bg03.png", "Themes/NGameTable/table3.png", "Themes/Mohu/bg03.png", "Themes/Thumbnail/03.png", "Themes/NGameOrms/OrmLeft3.png", "Themes/NGameOrms/OrmRight0.png")]
    [InlineData(4, "Themes/NGameBack/bg04.png", "Themes/NGameTable/table4.png", "Themes/Mohu/bg04.png", "Themes/Thumbnail/04.png", "Themes/NGameOrms/OrmLeft4.png", "Themes/NGameOrms/OrmRight1.png")]
    [InlineData(6, "Themes/NGameBack/bg06.png", "Themes/NGameTable/table6.png", "Themes/Mohu/bg06.png", "Themes/Thumbnail/06.png", "", "")]
    public void Asset_names_per_skin(int skin, string back, string table, string mohu, string thumb, string left, string right)
    {
        _s.Start();
        var m = _s.Themes;
        Assert.Equal([back, table, mohu, thumb, left, right],
            [m.GetBackName(skin), m.GetTableName(skin), m.GetMohuName(skin), m.GetThumbnailName(skin), m.GetOrmLeftName(skin), m.GetOrmRightName(skin)]);
    }
}
