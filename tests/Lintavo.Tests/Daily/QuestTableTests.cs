/*
 * Checks how quest table text becomes quests keyed by position, and when a quest gets its title.
 * Most tests parse short texts written inline; the last one parses the table file that ships with
 * the game, so an edit to that file can fail here. Parsing leaves out bad rows without throwing,
 * and a row is kept only where its id equals its position.
 */
using Lintavo.Daily;
using Lintavo.Foundation;

namespace Lintavo.Tests.Daily;

public sealed class QuestTableTests
{
    /// <summary>
    /// In the third case id 5 stands at position 0 and the other row has target 0, so nothing is
    /// left. 99999999999 does not fit an int and drops its row as x does. A count that is no number
    /// or is negative gives an empty table even though a good row follows.
    /// </summary>
    [Theory]
    [InlineData("2\n0,ClearLevel,3,45,4,0,40\n1,CollectWord,20,50,5,0,40", new[] { 0, 1 })]
    // Short row, unknown kind, kind in the wrong case, an id that is not its position, a zero target: left out.
    [InlineData("3\n0,ClearLevel,3,45\n1,Nope,3,45,4,0,40\n2,clearlevel,3,45,4,0,40", new int[0])]
    [InlineData("2\n5,ClearLevel,3,45,4,0,40\n1,CollectWord,0,50,5,0,40", new int[0])]
    [InlineData("2\n0,ClearLevel,x,45,4,0,40\n1,CollectWord,99999999999,50,5,0,40", new int[0])]
    // More announced than present, tabs and carriage returns as separators, blank lines dropped.
    [InlineData("9\r\n\r\n0\tWordLength\t8\t30\t3\t4\t40\r\n", new[] { 0 })]
    [InlineData("", new int[0])]
    [InlineData("many\n0,ClearLevel,3,45,4,0,40", new int[0])]
    [InlineData("-3\n0,ClearLevel,3,45,4,0,40", new int[0])]
    public void A_table_keeps_only_rows_that_read_at_their_position(string text, int[] positions)
    {
        var table = QuestTable.Parse(text);
        // Keys are sorted because a dictionary promises no order.
        Assert.Equal(positions, table.Keys.Order().ToArray());
        foreach (var (pos, q) in table)
            Assert.Equal(pos, q.id);
    }

    [Fact]
    public void A_row_reads_every_field()
    {
        var q = QuestTable.Parse("1\n0,WordLength,8,30,3,4,40")[0];
        Assert.Equal((QuestSmallType.WordLength, 8, 30, 3, 4, 40), (q.smallType, q.tarNum, q.rewardGold, q.rewardExe, q.mustLength, q.afterLevel));
        // A length or letter quest has no text until it starts on a row.
        Assert.Equal("", q.title);
    }

    [Theory]
    [InlineData(QuestSmallType.ClearLevel, "Complete <color=#ffe400>3</color> levels")]
    [InlineData(QuestSmallType.CollectWord, "Spell <color=#ffe400>3</color> words")]
    [InlineData(QuestSmallType.CollectExtraWord, "Collect <color=#ffe400>3</color> bonus words")]
    [InlineData(QuestSmallType.WordLength, "Spell <color=#ffe400>3</color> words with <color=#ffe400>5</color> letters")]
    [InlineData(QuestSmallType.InCludeChar, "Spell <color=#ffe400>3</color> words\ncontaining '<color=#ffe400>S</color>'")]
    [InlineData(QuestSmallType.InCludeTwoChar, "Spell <color=#ffe400>3</color> words containing\n'<color=#ffe400>S</color>' or '<color=#ffe400>T</color>'")]
    public void A_title_is_set_by_the_step_that_knows_its_values(QuestSmallType kind, string expected)
    {
        // The letters are set by hand, since a table row has no column for them.
        var q = QuestTable.Parse($"1\n0,{kind},3,30,3,5,40")[0];
        (q.includeCharA, q.includeCharB) = ("S", "T");
        // Relies on the order of the enum: the kinds up to CollectExtraWord need only the target,
        // so parsing can already write their titles. Moving a member changes which cases expect
        // one.
        var fromTable = kind <= QuestSmallType.CollectExtraWord;
        Assert.Equal(fromTable ? expected : "", q.title);
        q.InitTitle(false);
        Assert.Equal(expected, q.title);
        // The other step leaves a title alone.
        q.InitTitle(!fromTable);
        Assert.Equal(expected, q.title);
    }

    [Fact]
    public void The_shipped_table_offers_every_kind_from_level_41_within_the_drawn_positions()
    {
        using var _ = SaveManager.Use(new MemoryPrefs());
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "StreamingAssets", "Other", "QuestData.txt"));
        var table = QuestTable.Parse(text);
        Assert.Equal(21, table.Count);
        // Positions 19 and 20 are left aside, and the limit must lie below 41. Every kind of the
        // enum has to remain, so a new kind needs a row that meets both conditions.
        var offered = table.Where(p => p.Key <= 18 && p.Value.afterLevel < 41).Select(p => p.Value.smallType).Distinct();
        Assert.Equal(Enum.GetValues<QuestSmallType>().Order(), offered.Order());
    }
}
