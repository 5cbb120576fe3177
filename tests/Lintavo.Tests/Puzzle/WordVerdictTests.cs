using Lintavo.Foundation;
using Lintavo.Puzzle;

using Lintavo.Tests.Foundation;

namespace Lintavo.Tests.Puzzle;

[Collection(SingletonCollection.Name)]
public sealed class WordVerdictTests : IDisposable
{
    // CAT across at (0,0), COT down at (0,0), TOE across at (0,2), AT across at (1,4).
    private const string Level = "0,CATOE,5,5,4,CAT,0,0,0,COT,0,0,1,TOE,0,2,0,AT,1,4,0,0\n";
    private static readonly string[] Dictionary = ["CAT", "COT", "TOE", "AT", "ACT", "OAT", "TACO", "CATTLES"];

    private readonly IDisposable _scope = SaveManager.Use(new MemoryPrefs());

    public void Dispose() => _scope.Dispose();

    [Theory]
    [InlineData("CAT", ' ', WordVerdict.NewAnswer, 0)]
    [InlineData("COT", ' ', WordVerdict.RepeatAnswer, 1)]       // found before
    [InlineData("AT", ' ', WordVerdict.NewAnswer, 3)]           // two-letter answers count
    [InlineData("ACT", ' ', WordVerdict.NewExtra, -1)]
    [InlineData("OAT", ' ', WordVerdict.RepeatExtra, -1)]       // already on the level's list
    [InlineData("ACT", 'O', WordVerdict.MissingNeedLetter, -1)] // need-letter level without the letter
    [InlineData("TACO", 'O', WordVerdict.NewExtra, -1)]
    [InlineData("CAT", 'O', WordVerdict.NewAnswer, 0)]          // answers never need the letter
    [InlineData("CTA", ' ', WordVerdict.Error, -1)]
    [InlineData("CATTLE", ' ', WordVerdict.Error, -1)]          // a long wrong word is an error like any other
    public void Verdicts(string word, char need, WordVerdict verdict, int index)
    {
        var info = new LevelInfo(Level, new LevelData(0, 0, 0));
        info.SetIsWrited(1);
        info.extraWordList.Add("oat");
        Assert.Equal(verdict, WordJudge.Judge(info, word, w => Array.IndexOf(Dictionary, w) >= 0, need, out var at));
        Assert.Equal(index, at);
    }
}
