using Lintavo.Engine.Diagnostics;
using Lintavo.SideGames;

namespace Lintavo.Tests.SideGames;

public sealed class MiniGameWordReaderTests
{
    private static List<MiniGameBaseData> Read(string text)
    {
        var list = new List<MiniGameBaseData>();
        foreach (var _ in MiniGameWordReader.ReadBaseData(text, list))
        {
        }
        return list;
    }

    private static List<MiniGameBaseData3> Read3(string text)
    {
        var list = new List<MiniGameBaseData3>();
        foreach (var _ in MiniGameWordReader.ReadBaseData3(text, list))
        {
        }
        return list;
    }

    private const string Good = "4,four,right,words,here,5,wronng,worrds,heer,fower,rigt";

    [Theory]
    // text, entries kept, right words of the first, wrong words of the first, whether a warning is logged
    [InlineData("1," + Good, 1, 4, 5, false)]
    [InlineData("1\n4\tfour\r\nright,,,words\n\nhere\n5,wronng,worrds,heer,fower,rigt\n", 1, 4, 5, false)]
    [InlineData("2," + Good + "," + Good, 2, 4, 5, false)]
    [InlineData("", 0, 0, 0, false)]
    [InlineData(",\n,\t", 0, 0, 0, false)]
    // an entry too short for the games that draw from it is left out, the next one is read
    [InlineData("2,3,a,b,c,5,v,w,x,y,z," + Good, 1, 4, 5, true)]
    [InlineData("2,4,a,b,c,d,0," + Good, 1, 4, 5, true)]
    // more entries announced than the file holds: what is there is kept
    [InlineData("9," + Good, 1, 4, 5, true)]
    // a count past the end of the file stops the read; nothing is invented
    [InlineData("1,4,a,b,c,d,9,x", 0, 0, 0, true)]
    // counts that are no numbers, or negative
    [InlineData("x," + Good, 0, 0, 0, true)]
    [InlineData("1,four," + Good, 0, 0, 0, true)]
    [InlineData("1,-4,a", 0, 0, 0, true)]
    [InlineData("99999999999999999999," + Good, 0, 0, 0, true)]
    public void The_first_file_parses_good_lines_and_logs_and_skips_malformed_ones(string text, int entries, int right, int wrong, bool warned)
    {
        using var log = new LogCapture();
        var list = Read(text);
        Assert.Equal(entries, list.Count);
        Assert.Equal(warned, log.Warnings.Count > 0);
        if (entries > 0)
        {
            Assert.Equal(right, list[0].listRightWords.Count);
            Assert.Equal(wrong, list[0].listWrongWords.Count);
        }
    }

    [Fact]
    public void Words_are_upper_cased_and_a_space_after_a_comma_stays_with_the_word()
    {
        var list = Read("1,4,Four, right,words,here,5,a,b,c,d,e");
        Assert.Equal(["FOUR", " RIGHT", "WORDS", "HERE"], list[0].listRightWords);
    }

    [Fact]
    public void The_parse_gives_the_frame_back_after_every_two_hundred_entries()
    {
        var text = "450," + string.Join(",", Enumerable.Repeat(Good, 450));
        var list = new List<MiniGameBaseData>();
        var pauses = new List<int>();
        foreach (var done in MiniGameWordReader.ReadBaseData(text, list))
            pauses.Add(list.Count);
        Assert.Equal([200, 400], pauses);
        Assert.Equal(450, list.Count);
    }

    [Theory]
    [InlineData("1,ACT,3,cat,act,tac", 1, 3)]
    // a word needing a letter outside the set is left out; an entry left without words is skipped
    [InlineData("1,ACT,2,cat,dog", 1, 1)]
    [InlineData("2,ACT,1,dog,ACT,1,cat", 1, 1)]
    [InlineData("1,ACT,0", 0, 0)]
    [InlineData("1,ACT,5,cat", 0, 0)]
    [InlineData("3,ACT", 0, 0)]
    [InlineData("1,ACT,x,cat", 0, 0)]
    public void The_letter_sets_keep_only_words_spelled_from_their_letters(string text, int entries, int words)
    {
        using var log = new LogCapture();
        var list = Read3(text);
        Assert.Equal(entries, list.Count);
        if (entries > 0)
        {
            Assert.Equal("ACT", list[0].strChar);
            Assert.Equal(words, list[0].listWords.Count);
            Assert.All(list[0].listWords, w => Assert.Equal(w.ToUpperInvariant(), w));
        }
    }

    [Fact]
    public void The_shipped_files_read_whole()
    {
        var dir = Path.Combine(AppContext.BaseDirectory, "StreamingAssets");
        var list = Read(File.ReadAllText(Path.Combine(dir, LGameManager.BaseDataFile)));
        var sets = Read3(File.ReadAllText(Path.Combine(dir, LGameManager.BaseData3File)));
        Assert.Equal(500, list.Count);
        Assert.Equal(300, sets.Count);
    }
}
