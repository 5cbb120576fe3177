/*
 * Checks how LevelInfo turns a level text into letters, grid, words and coin cells, and how its
 * progress travels through the preferences. Each test gets its own MemoryPrefs, installed through
 * SaveManager.Use until Dispose. Building a LevelInfo also reads the progress saved under the
 * level's id, so a test that needs stored data must write it before calling Load. Found words,
 * collected coins and revealed letters are bit masks in which index i is bit i + 1.
 */
using Lintavo.Engine.Diagnostics;
using Lintavo.Foundation;
using Lintavo.Puzzle;

namespace Lintavo.Tests.Puzzle;

public sealed class LevelInfoTests : IDisposable
{
    // Three words on a 5x5 grid: CAT across at (0,0), COT down at (0,0), TOE across at (0,2); one coin cell at (1,0).
    private const string ThreeWords = "0,CATOE,5,5,3,CAT,0,0,0,COT,0,0,1,TOE,0,2,0,1,1,0\n";

    private readonly MemoryPrefs _prefs = new();
    private readonly IDisposable _scope;

    public LevelInfoTests() => _scope = SaveManager.Use(_prefs);

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// Theme 0, pack 0, level 0 give id 10100, hence the key LevelSaveString10100 in the tests.
    /// </summary>
    private static LevelInfo Load(string text) => new(text, new LevelData(0, 0, 0));

    [Fact]
    public void A_level_text_gives_letters_grid_words_and_coin_cells()
    {
        // After the wheel letters, width, height and word count, each word takes four fields:
        // text, x, y and direction (0 across, 1 down). Then come the coin count and an x,y pair
        // per coin.
        var node = new LevelData(0, 0, 0);
        var info = new LevelInfo(ThreeWords, node);
        Assert.Equal(10100, info.id);
        Assert.Equal("CATOE", info.baseChar);
        Assert.Equal("CATOE", node.baseChar);
        Assert.Equal((5, 5), (info.xSize, info.ySize));
        Assert.Equal(["CAT", "COT", "TOE"], info.arrOrgWord);
        Assert.Equal([0, 1, 0], info.arrOrgDirction);
        // TOE starts at (0,2) and runs across, so its letter 2 is at (2,2); COT starts at (0,0)
        // and runs down, so its letter 2 is at (0,2), the cell of TOE's T.
        Assert.Equal((2, 2), (info.GetWordX(2, 2), info.GetWordY(2, 2)));
        Assert.Equal((0, 2), (info.GetWordX(1, 2), info.GetWordY(1, 2)));
        Assert.Equal([1], info.arrGoldx);
        Assert.Equal([0, 0, 0], info.arrCharTips);
        // The coin at (1,0) lies on CAT's A and on no cell of COT.
        Assert.Equal(1, info.GetGoldCount(0));
        Assert.Equal(0, info.GetGoldCount(1));
    }

    [Fact]
    public void A_level_without_words_or_coins_saves_its_revealed_letters_as_zero()
    {
        var info = Load("0,AB,1,1,0,0");
        Assert.Empty(info.arrOrgWord);
        Assert.True(info.FindAllGold());
        Assert.Equal(string.Empty, info.GetNeedWriteWord());
        info.Save();
        // With no words the revealed-letters field is a plain 0 instead of an empty field.
        Assert.Equal("1,0,0,0,0,0,0,0,0", _prefs.GetString("LevelSaveString10100", ""));
    }

    [Fact]
    public void Revealed_letters_save_per_word_and_read_back_with_missing_words_as_zero()
    {
        var info = Load(ThreeWords);
        // Letters 0 and 1 of COT set bits 1 and 2: 2 + 4 = 6, written as the second entry of
        // 0_6_0_.
        info.SetTipsValue(1, 0, ' ');
        info.SetTipsValue(1, 1, ' ');
        info.Save();
        Assert.Equal("1,0,0,0,0,0,0,0_6_0_,0", _prefs.GetString("LevelSaveString10100", ""));
        // One entry short: the third word has no value here and must load as 0.
        _prefs.SetString("LevelSaveString10100", "1,0,0,0,0,0,0,0_6_,0");
        Assert.Equal([0, 6, 0], Load(ThreeWords).arrCharTips);
    }

    [Fact]
    public void The_older_layout_is_read_swapped_and_written_back_in_the_current_one()
    {
        // Marker 0 selects the older order, with the stars (3) ahead of the revealed letters
        // (0_2_). Loading alone rewrites the entry with the two swapped; the test calls no Save.
        _prefs.SetInt("LevelVisionCount", 0);
        _prefs.SetString("LevelSaveString10100", "1,0,2,0,0,0,40,3,0_2_");
        var info = Load("0,AB,2,2,2,AB,0,0,0,AB,0,1,0,0");
        Assert.Equal(3, info.nowAddPoints);
        Assert.True(info.IsCharTips(1, 0));
        Assert.False(info.IsCharTips(0, 0));
        Assert.Equal((2, 40), (info.currentErrorCount, info.playUseTime));
        Assert.Equal("1,0,2,0,0,0,40,0_2_,3", _prefs.GetString("LevelSaveString10100", ""));
    }

    // The marker stays older while levels are rewritten one by one: a rewritten level (by its own load or by a
    // flag write of the tree) keeps its stars and revealed letters over every later load.
    [Theory]
    [InlineData("load")]
    [InlineData("flag write")]
    public void A_rewritten_level_is_read_in_the_layout_it_was_written_in(string rewrite)
    {
        _prefs.SetInt("LevelVisionCount", 0);
        _prefs.SetString("LevelSaveString10100", "1,0,2,0,0,0,40,3,0_2_");
        const string text = "0,AB,2,2,2,AB,0,0,0,AB,0,1,0,0";
        if (rewrite == "flag write")
        {
            // Setting the flag makes the node write its whole entry, so this rewrites the layout
            // before any LevelInfo has loaded the level.
            var node = new LevelData(0, 0, 0);
            node.Read();
            node.IsLock = false;
        }

        // One load would not be enough: an entry rewritten in the new order but read again in the
        // old one goes wrong from the next load on.
        for (var load = 0; load < 3; load++)
        {
            var info = Load(text);
            Assert.Equal(3, info.nowAddPoints);
            Assert.True(info.IsCharTips(1, 0));
            Assert.False(info.IsCharTips(0, 0));
        }

        Assert.EndsWith(",40,0_2_,3", _prefs.GetString("LevelSaveString10100", ""));
        // Levels not yet rewritten are still read in the older order.
        _prefs.SetString("LevelSaveString10101", "1,0,0,0,0,0,0,5,0_");
        Assert.Equal(5, LevelSaveString.Parse(_prefs.GetString("LevelSaveString10101", ""), LevelData.LayoutOf(10101)).nowAddPoints);
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(2, 8)]
    [InlineData(30, int.MinValue)]
    public void A_found_word_sets_bit_index_plus_one(int index, int expected)
    {
        // 31 words is the most an int can hold when bit 0 is unused. Index 0 gives 2, index 2
        // gives 8, and index 30 lands on the sign bit, which is int.MinValue.
        var words = string.Join(",", Enumerable.Range(0, 31).Select(i => $"AB,0,{i},0"));
        var info = Load($"0,AB,2,31,31,{words},0");
        info.SetIsWrited(index);
        Assert.Equal(expected, info.wordIsWrited);
        Assert.True(info.GetIsWrited(index));
        Assert.False(info.GetIsWrited(index == 0 ? 1 : 0));
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(5, 62)]
    [InlineData(31, -2)]
    public void All_letters_revealed_is_bits_one_to_length(int length, int expected)
    {
        // Five letters give 2 + 4 + 8 + 16 + 32 = 62; 31 letters set all bits but bit 0, which is
        // -2.
        var word = new string('A', length);
        Assert.Equal(expected, Load($"0,{word},31,1,1,{word},0,0,0,0").GetTipsTotal(0));
    }

    [Fact]
    public void A_hint_picks_the_first_letter_not_revealed_not_on_a_found_cell_and_not_hidden()
    {
        var info = Load(ThreeWords);
        info.SetIsWrited(0);
        // COT: C at (0,0) is on found CAT; O is next.
        Assert.Equal(1, info.GetWordMinTipsIdx(1, ' '));
        // With -1 as the letter index the method picks the letter itself and returns its index.
        Assert.Equal(1, info.SetTipsValue(1, -1, ' '));
        Assert.Equal(2, info.SetTipsValue(1, -1, ' '));
        Assert.Equal(-1, info.SetTipsValue(1, -1, ' '));
        // The two methods report an exhausted word differently: SetTipsValue returns -1,
        // GetWordMinTipsIdx int.MaxValue.
        Assert.Equal(int.MaxValue, info.GetWordMinTipsIdx(0, ' '));
        Assert.Equal(1, info.GetWordMinTipsIdx(2, 'T'));
        Assert.True(info.HasHintChar(' '));
    }

    [Fact]
    public void A_letter_index_past_the_word_is_logged_and_changes_nothing()
    {
        var info = Load(ThreeWords);
        using var log = new LogCapture();
        // The rejected index comes back as it was passed, so the return value does not show that
        // nothing was revealed; the mask and the log do.
        Assert.Equal(7, info.SetTipsValue(0, 7, ' '));
        Assert.Equal(0, info.arrCharTips[0]);
        Assert.Contains(log.Lines, l => l.Text.Contains("charIdx 溢出了"));
    }

    [Fact]
    public void Given_lower_case_letters_do_not_count_for_the_wheel()
    {
        // The t of CAt is lower case and so already given, which leaves TAS as the one word
        // counting for it; the A is upper case in both words.
        var info = Load("0,CATS,4,2,2,CAt,0,0,0,TAS,0,1,0,0");
        Assert.Equal(1, info.GetContainCharWordCount('t'));
        Assert.Equal(2, info.GetContainCharWordCount('a'));
        Assert.Equal(0, info.GetContainCharExtraCount('a'));
        // True with no word marked as found, so this is not a test of the player's progress.
        Assert.True(info.IsFindAll());
    }

    [Fact]
    public void Progress_survives_a_save_and_a_fresh_load()
    {
        var info = Load(ThreeWords);
        // Word 2 is stored as 1 << 3 = 8 and coin 0 as 1 << 1 = 2, the first two numbers compared
        // below.
        info.SetIsWrited(2);
        info.SetGoldsAdd(0);
        info.currentErrorCount = 3;
        info.playUseTime = 75;
        info.nowAddPoints = 2;
        info.costCoins = 50;
        info.watchVideoCount = 1;
        info.extraWordList.AddRange(["ACT", "OAT"]);
        info.Save();
        var again = Load(ThreeWords);
        Assert.Equal((8, 2, 3, 75, 2, 50, 1), (again.wordIsWrited, again.wordGoldsAdd, again.currentErrorCount,
            again.playUseTime, again.nowAddPoints, again.costCoins, again.watchVideoCount));
        Assert.Equal(["ACT", "OAT"], again.extraWordList);
        Assert.Equal(2, again.findExtraCount);
        // Rebuilt on load from the found-word mask: the three cells of TOE.
        Assert.Equal(["0_2", "1_2", "2_2"], again.nowWritedXY);
        Assert.True(again.FindAllGold());
    }

    /// <summary>
    /// The rows include missing fields, a word past the edge, a direction of 2, a coin outside the
    /// grid, 32 words, starts that would overflow when the length is added, a letter absent from
    /// the wheel, and ABC and BAC wanting different letters at (0,0).
    /// </summary>
    [Theory]
    [InlineData("0,ABC,3,3,x,0")]
    [InlineData("0,ABC,3,3,2,ABC,0,0,0")]
    [InlineData("0,ABC,3,3,1,ABC,1,0,0,0")]
    [InlineData("0,ABC,3,3,1,ABC,0,0,2,0")]
    [InlineData("0,ABC,3,3,1,ABC,0,0,0,1,5")]
    [InlineData("")]
    [InlineData("0,ABC,3,3,32")]
    [InlineData("0,ABC,3,3,1,ABC,0,2147483647,1,0")]
    [InlineData("0,ABC,3,3,1,ABC,2147483647,0,0,0")]
    [InlineData("0,ABC,3,3,1,ABD,0,0,0,0")]
    [InlineData("0,ABC,3,3,1,ABCA,0,0,1,0")]
    [InlineData("0,ABC,3,3,2,ABC,0,0,0,BAC,0,0,1,0")]
    [InlineData("0,ABC,40000,3,1,ABC,0,0,0,0")]
    [InlineData("0,ABC,0,3,0,0")]
    [InlineData("0,ABC,3,3,1,ABC,0,0,0,1,5,5")]
    // A wheel holding a non-letter, or nothing.
    [InlineData("0,AB-,3,3,0,0")]
    [InlineData("0,A1C,3,3,1,AC,0,0,0,0")]
    [InlineData("0,,3,3,0,0")]
    public void A_text_that_does_not_describe_a_level_gives_none_and_touches_nothing(string text)
    {
        // The node and the preferences are checked too: a text must be validated in full before
        // its letters or any progress are written.
        var node = new LevelData(0, 0, 0);
        using var log = new LogCapture();
        Assert.Null(LevelInfo.TryCreate(text, node));
        Assert.Single(log.Errors);
        Assert.Equal(0, _prefs.Count);
        Assert.Equal(string.Empty, node.baseChar);
    }
}
