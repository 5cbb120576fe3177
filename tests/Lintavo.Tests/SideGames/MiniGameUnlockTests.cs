/*
 * Pins which side-game rows are open at a given progress, and the wording of the tip for a locked
 * one. IsLock is asked about each row in turn, while GetUnlockName supplies the name that LockTips
 * wraps in its sentence.
 */
using Lintavo.SideGames;

namespace Lintavo.Tests.SideGames;

public sealed class MiniGameUnlockTests
{
    /// <summary>
    /// Within a theme the pack must be passed, not just reached: row 3 is still locked at theme 2,
    /// pack 3 and opens at pack 4. A later theme opens it whatever the pack.
    /// </summary>
    [Theory]
    // theme, pack, the rows open at that progress
    [InlineData(0, 0, "")]
    [InlineData(0, 9, "")]
    [InlineData(1, 1, "0")]
    [InlineData(1, 2, "01")]
    [InlineData(2, 0, "01")]
    [InlineData(2, 1, "012")]
    [InlineData(2, 3, "012")]
    [InlineData(2, 4, "0123")]
    [InlineData(3, 0, "0123")]
    [InlineData(4, 0, "01234")]
    [InlineData(9, 0, "0123456789")]
    [InlineData(-1, -1, "")]
    public void Rows_unlock_past_their_theme_or_past_their_pack_within_it(int theme, int pack, string open)
    {
        // Joins the open row numbers into one string, which stays unambiguous because each is a
        // single digit.
        var rows = string.Concat(Enumerable.Range(0, 10).Where(r => !MiniGameUnlock.IsLock(r, theme, pack)));
        Assert.Equal(open, rows);
    }

    [Theory]
    [InlineData(0, "Espresso 2")]
    [InlineData(1, "Americano 2")]
    [InlineData(2, "Latte 1")]
    [InlineData(3, "Latte 4")]
    [InlineData(4, "Cappuccino")]
    [InlineData(9, "Flat White")]
    [InlineData(10, "")]
    public void The_tip_names_the_theme_and_the_pack_to_clear(int row, string name) =>
        Assert.Equal(name, MiniGameUnlock.GetUnlockName(row));

    [Fact]
    public void The_tip_quotes_the_name_in_its_colour() =>
        Assert.Equal("Clear \"<color=#FFDE00FF>Espresso 2</color>\" to unlock", MiniGameUnlock.LockTips(MiniGameUnlock.GetUnlockName(0)));

    [Fact]
    public void A_row_outside_the_table_stays_locked() => Assert.True(MiniGameUnlock.IsLock(10, 99, 99));
}
