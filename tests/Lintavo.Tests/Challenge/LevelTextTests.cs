/*
 * Checks how a level's text becomes a playable board. LevelTextTests covers parsing, the 0/1 masks
 * over the tiles and what progress is saved; LevelPrepareTests covers how PrepareLevel joins a
 * parsed level with saved progress, then the board's layout and the gift levels. A text holds the
 * word count, the target words, the board's letters, the starting mask, the extra-word count, the
 * extra words and, for newer levels, two title lines. Both classes run on an in-memory store that
 * lasts for one case.
 */
using Lintavo.Challenge;
using Lintavo.Foundation;
using Data = Lintavo.Challenge.CGameManager.CGameData;

namespace Lintavo.Tests.Challenge;

public sealed class LevelTextTests : IDisposable
{
    private readonly MemoryPrefs _prefs = new();
    private readonly IDisposable _scope;

    public LevelTextTests() => _scope = SaveManager.Use(_prefs);

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// Splitting is a separate step, so the parser sees only entries and the choice of separator is
    /// settled here.
    /// </summary>
    private static string[] Entries(string text) => VZClass.Utils.Split(text);

    [Theory]
    [InlineData("2,CAT,DOG,TDCOAG,000100,0")]
    [InlineData("2\n\ncat\r\n\r\ndog\n\ntdcoag\n000100\n\n0\n")]
    [InlineData("2\tCAT\tDOG\tTDCOAG\t000100\t0")]
    public void ParsesRowsStartsBoardAndMaskWhateverTheSeparators(string text)
    {
        var d = new Data();
        Assert.True(d.InitData(Entries(text)));
        Assert.Equal(["CAT", "DOG"], d.listRightWords);
        Assert.Equal(["CAT", "DOG"], d.listBaseWords);
        // Each start is the sum of the word lengths before it: CAT fills tiles 0 to 2, so DOG
        // starts at 3, the tile the mask 000100 marks.
        Assert.Equal([0, 3], d.listRightStart);
        Assert.Equal("TDCOAG", d.charStr);
        Assert.Equal("000100", d.firstHint);
        Assert.Empty(d.listExtraWords);
        Assert.False(d.IsNewLevel);
        Assert.Equal(3, d.maxLen);
    }

    [Fact]
    public void ReadsExtraWordsAndBothTitleLines()
    {
        var d = new Data();
        // The board's seven letters are those of FIN and HEAP, and the lower-case extras come back
        // in capitals.
        Assert.True(d.InitData(Entries("2,FIN,HEAP,IFNEHAP,0000000,2,ape,fine,First Sip,2 words of 3-4 letters")));
        Assert.Equal(["APE", "FINE"], d.listExtraWords);
        Assert.True(d.IsNewLevel);
        Assert.Equal("First Sip", d.levelTips);
        Assert.Equal("2 words of 3-4 letters", d.levelTipsCN);
        Assert.Equal(4, d.maxLen);
    }

    /// <summary>
    /// Each text must be refused by returning false, not by throwing: 99999999999, for one, is
    /// beyond a 32-bit integer. CODE fails because TDCOAG has no E.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("x,CAT,DOG,TDCOAG,000100,0")]
    [InlineData("99999999999,CAT,DOG,TDCOAG,000100,0")]
    [InlineData("0,TDCOAG,000100,0")]
    [InlineData("-2,CAT,DOG,TDCOAG,000100,0")]
    [InlineData("2,CAT,DOG,TDCOAG")]                 // mask and count missing
    [InlineData("2,CAT,DOG,TDCOAX,000100,0")]         // board is not the targets' letters
    [InlineData("2,CAT,DOG,TDCOA,000100,0")]          // short board
    [InlineData("2,CAT,DOG,TDCOAG,000100,3,ACT")]     // fewer extra words than announced
    [InlineData("2,CAT,DOG,TDCOAG,000100,-1")]
    [InlineData("2,CAT,DOG,TDCOAG,000100,zz")]
    [InlineData("2,C4T,DOG,TDCOAG,000100,0")]
    [InlineData("2,CAT,DOG,TDCOAG,00x100,0")]         // a mask of more than 0s and 1s
    [InlineData("2,CAT,DOG,TDCOAG,000100,2,ACT,First Sip,2 words")] // one extra too many: the title read as a word
    [InlineData("2,CAT,DOG,TDCOAG,000100,2,ACT,Sunrise,2 words")]   // the same with a one-word title
    [InlineData("2,CAT,DOG,TDCOAG,000100,1,CODE,T1,T2")]            // an extra not spelled from the board
    [InlineData("2,CAT,DOG,TDCOAG,000100,1,,T1,T2")]  // an empty extra word
    public void RefusesMalformedTextsAndKeepsThePreviousLevel(string text)
    {
        var d = new Data();
        // A good level is loaded first, so a parser that filled its fields before finding the
        // fault would be caught.
        Assert.True(d.InitData(Entries("2,OHM,EVE,EHMOEV,000000,0")));
        Assert.False(d.InitData(Entries(text)));
        Assert.Equal(["OHM", "EVE"], d.listRightWords);
        Assert.Equal("EHMOEV", d.charStr);
    }

    /// <summary>
    /// The mask is padded with 0s up to the index, then that one place is set: "01" at 5 grows to
    /// "010000" and becomes "010001". Clearing pads as well, so "" at 1 gives "00".
    /// </summary>
    [Theory]
    [InlineData("01", 5, true, "010001")]
    [InlineData("", 1, false, "00")]
    [InlineData("111", 1, false, "101")]
    [InlineData("0", 0, true, "1")]
    public void MaskSettersReplaceOrPad(string mask, int idx, bool on, string expected) =>
        Assert.Equal(expected, Data.SetFlag(mask, idx, on));

    [Fact]
    public void MaskQueriesReadZeroPastTheEnd()
    {
        var d = new Data { isHintChar = "01" };
        Assert.True(d.IsHintChar(1));
        Assert.False(d.IsHintChar(0));
        Assert.False(d.IsHintChar(7));
        Assert.False(d.IsHintChar(-1));
    }

    [Fact]
    public void ReplayReadsAndWritesNothing()
    {
        // The keys are shared by all levels, so a replay that wrote them would overwrite the
        // frontier level's progress.
        var d = new Data { isRepeat = true, nowCharStr = "ODGCAT", nowAddPoints = 3 };
        d.Save();
        d.SetHintChar(2);
        d.AddNowPoints(2);
        Assert.False(_prefs.HasKey(Data.KeyNowCharStr));
        Assert.False(_prefs.HasKey(Data.KeyHintChar));
        Assert.False(_prefs.HasKey(Data.KeyNowAddPoints));
    }

    [Fact]
    public void ProgressSavedForAnotherLevelIsNotRead()
    {
        var d = new Data { levelIndex = 4, nowCharStr = "ODGCAT", isHintChar = "1" };
        // The level index is stored with the progress, and Read compares it with its own before
        // taking anything.
        d.Save();
        var same = new Data { levelIndex = 4 };
        same.Read();
        Assert.Equal("ODGCAT", same.nowCharStr);
        var other = new Data { levelIndex = 5 };
        other.Read();
        Assert.Equal("", other.nowCharStr);
        Assert.Equal("", other.isHintChar);
    }

    [Fact]
    public void ExtraWordsOutliveAResetOfTheLevel()
    {
        var d = new Data { levelIndex = 0 };
        d.extraWordList.Add("ACT");
        d.ResetSave(false);
        // Read under another level index on purpose: the found extra words carry over where the
        // board and the reveal would not.
        var back = new Data { levelIndex = 1 };
        back.Read();
        Assert.Equal(["ACT"], back.extraWordList);
    }
}

public sealed class LevelPrepareTests : IDisposable
{
    private readonly MemoryPrefs _prefs = new();
    private readonly IDisposable _scope;

    public LevelPrepareTests() => _scope = SaveManager.Use(_prefs);

    public void Dispose() => _scope.Dispose();

    private static readonly string[] Level = VZClass.Utils.Split("2,CAT,DOG,TDCOAG,000100,0");

    [Theory]
    // saved board, level the save belongs to, course step: the board laid out, whether the saved reveal survives
    [InlineData("ODGCAT", 4, -1, "ODGCAT", true)]     // an anagram of the level's letters becomes the board
    [InlineData("odgcat", 4, -1, "ODGCAT", true)]
    [InlineData("ODGCAX", 4, -1, "TDCOAG", false)]    // other letters: the level's progress is reset
    [InlineData("ODGCAT", 7, -1, "TDCOAG", false)]    // saved for another level: never applied
    [InlineData("ODGCAT", 0, 0, "TDCOAG", false)]     // a coached level starts afresh
    public void SavedBoardIsLaidOnlyOnItsOwnLevelWithTheSameLetters(string saved, int savedFor, int course, string board, bool keepsReveal)
    {
        // The coached row runs on level 0, the level its save belongs to, so only the course step
        // can be what discards the save. The others run on level 4, which makes a save for level 7
        // foreign.
        var level = course == 0 ? 0 : 4;
        var d = new Data { levelIndex = savedFor, nowCharStr = saved, isHintChar = "110000" };
        d.Save();
        var fresh = new Data();
        // A new object is prepared, so whatever it keeps came from the store; a frontier equal to
        // the level keeps this from being a replay.
        CGameManager.PrepareLevel(fresh, Level, level, frontier: level, course, allOver: false);
        Assert.Equal(board, fresh.charStr);
        // A discarded save leaves the level's own starting mask, not an empty one.
        Assert.Equal(keepsReveal ? "110000" : "000100", fresh.isHintChar);
    }

    [Fact]
    public void AReplayStartsFromItsOwnMaskEvenWithTheFrontiersProgressInMemory()
    {
        // This progress is never saved, only held in the object, so PrepareLevel must clear the
        // fields themselves when level 3 lies below frontier 10.
        var d = new Data { levelIndex = 10, nowCharStr = "ODGCAT", isHintChar = "111111", nowAddPoints = 4 };
        CGameManager.PrepareLevel(d, Level, 3, frontier: 10, course: -1, allOver: false);
        Assert.True(d.isRepeat);
        Assert.Equal("TDCOAG", d.charStr);
        Assert.Equal("000100", d.isHintChar);
        Assert.Equal(0, d.nowAddPoints);
        Assert.False(_prefs.HasKey(Data.KeyNowCharStr));
    }

    [Theory]
    [InlineData(2, 5, false, 1080, 910, 1.0)]
    [InlineData(3, 5, false, 1080, 1110, 1.0)]
    [InlineData(4, 4, false, 1080, 1510, 1.0)]
    [InlineData(2, 7, false, 1080, 910, 0.8305085)]   // 7 x 160 + 60 = 1180 wide, 980 available
    [InlineData(4, 4, true, 900, 1510, 0.8510638)]    // titled 4-row levels lay out as 5.5 tiles: 940 wide, 800 available
    public void BoardHeightAndScaleFollowTheRowsAndTheLongestWord(int rows, int maxLen, bool titled, float width, float height, double scale)
    {
        // Words that fit are not enlarged: 5 x 160 + 60 = 860 is under 980, so the scale stays 1.
        // Otherwise it is available over needed width, 980 / 1180 = 0.83. The height follows the
        // rows alone and is given unscaled: 910 for two rows at either scale.
        var (h, s) = CGameManager.Layout(rows, maxLen, titled, width, 160);
        Assert.Equal(height, h);
        Assert.Equal(scale, s, 5);
    }

    /// <summary>
    /// The spacing widens along the way: 50 has a gift though it is no multiple of 20, while 330
    /// has none between 320 and 340. 2000 has none even though 1980 does.
    /// </summary>
    [Theory]
    [InlineData(20, true)]
    [InlineData(50, true)]
    [InlineData(320, true)]
    [InlineData(330, false)]
    [InlineData(340, true)]
    [InlineData(1980, true)]
    [InlineData(2000, false)]
    [InlineData(21, false)]
    [InlineData(19, false)]
    public void LevelUpGiftFallsOnItsLevels(int level, bool gift) => Assert.Equal(gift, CGameManager.IsLocalGiftByLevel(level));
}
