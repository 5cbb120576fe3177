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
        Assert.True(d.InitData(Entries("2,FIN,HEAP,IFNEHAP,0000000,2,ape,fine,First Sip,2 words of 3-4 letters")));
        Assert.Equal(["APE", "FINE"], d.listExtraWords);
        Assert.True(d.IsNewLevel);
        Assert.Equal("First Sip", d.levelTips);
        Assert.Equal("2 words of 3-4 letters", d.levelTipsCN);
        Assert.Equal(4, d.maxLen);
    }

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
    public void RefusesMalformedTextsAndKeepsThePreviousLevel(string text)
    {
        var d = new Data();
        Assert.True(d.InitData(Entries("2,OHM,EVE,EHMOEV,000000,0")));
        Assert.False(d.InitData(Entries(text)));
        Assert.Equal(["OHM", "EVE"], d.listRightWords);
        Assert.Equal("EHMOEV", d.charStr);
    }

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
        var back = new Data { levelIndex = 1 };
        back.Read();
        Assert.Equal(["ACT"], back.extraWordList);
    }
}
