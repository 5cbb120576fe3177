/*
 * Feeds damaged and sound table texts to the parsers for shops, quests, achievements, challenges,
 * spelling and letter sets. Both theories go through Read, which picks a parser by a short table
 * name and returns how many entries it made. Damaged rows must end in a FormatException with
 * little memory used, and sound rows must give the expected count.
 */
using Lintavo.Content.Words;

namespace Lintavo.Content.Tests.Words;

/// <summary>
/// The tool's readers of its tables, given damaged text: a clear FormatException naming the place, never an index
/// past the rows, a number overflow of another kind, or a list sized from a count the text can't back.
/// </summary>
public sealed class TableReaderTests
{
    /// <summary>
    /// An empty shop text is damaged, while a bare zero count in Sound is a valid empty table.
    /// Several rows announce far more entries than they hold, such as 2147483647, to catch a list
    /// sized before the rows are checked.
    /// </summary>
    public static TheoryData<string, string> Damaged => new()
    {
        { "shop", "" },
        { "shop", "x\n" },
        { "shop", "2\n1,a,b,3" },
        { "shop", "1\n1,a,b,3,4,5,6,7,8,9,10,11,12,13,14,15,9999999999" },
        { "shop", "-5\n" },
        { "shop", "1\n0,a,b,-250,199,0,199,0,0,0,0,0,0,1,1,0,0" },
        { "shop", "1\n0,a,b,250,-199,0,199,0,0,0,0,0,0,1,1,0,0" },
        { "offer", "1\n" + string.Join(',', Enumerable.Repeat("1", 21)) },
        { "quests", "" },
        { "quests", "3\n1,ClearLevel,1,1,1,1,1\n" },
        { "quests", "1\n1,ClearLevel,1\n" },
        { "quests", "1\n1,ClearLevel,x,1,1,1,1\n" },
        { "achievements", "3,10,20\n" },
        { "achievements", "1,10,abc\n" },
        { "achievements", "2147483647,1,1\n" },
        { "challenge", "" },
        { "challenge", "16777216,CAT\n" },
        { "challenge", "2147483647\n" },
        { "challenge", "1,CAT,TAC\n" },
        { "challenge", "1,CAT,TAC,000,x\n" },
        { "challenge", "2,CAT,DOG,TDCOAG,00a000,0,First,Second" },
        { "challenge", "2,CAT,DOG,TDCOAG,000000,2,COG,First Sip,2 words of 3 letters" },
        { "spelling", "1,2,A\n" },
        { "spelling", "2147483647,1\n" },
        { "spelling", "1,1,RIGHT,-1\n" },
        { "lettersets", "1,ABC,5,AB\n" },
        { "lettersets", "1\n" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void DamagedTableGivesAFormatError(string table, string text)
    {
        // The counter only grows, whatever the collector frees, so a huge list made and dropped
        // inside the parser still shows. The ceiling is 1,048,576 bytes, while 16,777,216
        // references of 8 bytes would take 128 MB.
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Assert.Throws wants this exact type, so an OverflowException or IndexOutOfRangeException
        // escaping a parser fails the row.
        var e = Assert.Throws<FormatException>(() => Read(table, text));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
        Assert.False(string.IsNullOrWhiteSpace(e.Message));
    }

    /// <summary>
    /// The last value is the expected entry count. The shop row is 3 leading fields plus 14
    /// numbers, 17 in all.
    /// </summary>
    public static TheoryData<string, string, int> Sound => new()
    {
        { "shop", "1\n" + "1,gold1,local1," + string.Join(',', Enumerable.Repeat("2", 14)), 1 },
        { "shop", "0\n", 0 },
        { "quests", "2\n0,ClearLevel,3,10,1,0,0\n1,WordLength,5,20,1,5,3\n", 2 },
        { "achievements", "2,10,20,50,40\n1,5,10\n", 2 },
        { "challenge", "2,CAT,DOG,TDCOAG,000000,1,COG,First,Second", 2 },
        { "spelling", "1,2,ONE,TWO,1,TOW", 1 },
        { "lettersets", "2,ABC,2,AB,CAB,XY,0", 2 },
    };

    [Theory]
    [MemberData(nameof(Sound))]
    public void SoundTableReadsWhole(string table, string text, int count) => Assert.Equal(count, Read(table, text));

    /// <summary>
    /// A mistyped table name throws ArgumentException, which fails either theory instead of passing
    /// as a damaged table.
    /// </summary>
    private static int Read(string table, string text) => table switch
    {
        "shop" => ShopTables.Parse(text, offer: false).Count,
        "offer" => ShopTables.Parse(text, offer: true).Count,
        "quests" => QuestTables.ParseQuests(text).Count,
        "achievements" => QuestTables.ParseAchievements(text).Count,
        "challenge" => ChallengeLevel.Parse(0, text).Targets.Count,
        "spelling" => MiniGameValidator.ParseSpelling(text).Count,
        "lettersets" => MiniGameValidator.ParseLetterSets(text).Count,
        _ => throw new ArgumentException(table),
    };
}
