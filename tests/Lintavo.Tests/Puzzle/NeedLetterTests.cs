/*
 * Covers the letter that bonus words must contain in some levels, and the verdict given to a
 * swiped word. The constructor puts SaveManager on in-memory preferences for the length of one
 * test and Dispose ends that scope. Level builds a small LevelInfo from a wheel and its answers,
 * which NeedLetter and WordJudge then work on.
 */
using Lintavo.Foundation;
using Lintavo.Puzzle;

namespace Lintavo.Tests.Puzzle;

public sealed class NeedLetterTests : IDisposable
{
    private readonly MemoryPrefs _prefs = new();
    private readonly IDisposable _scope;

    public NeedLetterTests() => _scope = SaveManager.Use(_prefs);

    public void Dispose() => _scope.Dispose();

    private static LevelInfo Level(string wheel, params string[] words)
    {
        // Each answer takes four fields, with its position as the third: POT, TOP on wheel STOP
        // gives "1,STOP,8,2,2,POT,0,0,0,TOP,0,1,0,0".
        var fields = string.Join(",", words.Select((w, i) => $"{w},0,{i},0"));
        var node = new LevelData(0, 0, 0) { name = LevelData.NameSpecialThree };
        return new LevelInfo($"1,{wheel},8,{words.Length},{words.Length},{fields},0", node);
    }

    /// <summary>
    /// In TTSOP the T occurs twice and drops out, S is in one answer, O and P are in three, and the
    /// earlier index, 3, wins the tie. AABB has no letter that occurs once, hence -1.
    /// </summary>
    [Theory]
    [InlineData("TSOP", new[] { "POT", "TOP", "SPOT", "STOP" }, 0)]
    [InlineData("TTSOP", new[] { "POT", "TOP", "SPOT" }, 3)]
    [InlineData("ABCD", new[] { "BAD", "CAB", "DAB" }, 0)]
    [InlineData("AABB", new[] { "ABBA" }, -1)]
    [InlineData("PoT", new[] { "POT", "ToP" }, 0)]
    public void The_needed_letter_occurs_once_and_is_in_the_most_answers(string wheel, string[] words, int expected) =>
        Assert.Equal(expected, NeedLetter.ChooseNeedCharIndex(wheel, Level(wheel, words)));

    [Theory]
    [InlineData("POTS", "S", true)]
    [InlineData("POT", "S", false)]
    [InlineData("POT", " ", true)]
    [InlineData("pots", "S", true)]
    public void Only_words_with_the_needed_letter_qualify(string word, string need, bool qualifies) =>
        Assert.Equal(qualifies, NeedLetter.Qualifies(word, need[0]));

    /// <summary>
    /// Answers are exempt from the needed letter: POT has no S and is still accepted. Only extra
    /// words need it, so OPT fails with S and passes with None.
    /// </summary>
    public static readonly TheoryData<string, char, WordVerdict, int> Verdicts = new()
    {
        { "SPOT", 'S', WordVerdict.NewAnswer, 2 },
        { "POT", 'S', WordVerdict.NewAnswer, 0 },
        { "TOP", 'S', WordVerdict.RepeatAnswer, 1 },
        { "POTS", 'S', WordVerdict.NewExtra, -1 },
        { "STOP", 'S', WordVerdict.RepeatExtra, -1 },
        { "OPT", 'S', WordVerdict.MissingNeedLetter, -1 },
        { "OPT", NeedLetter.None, WordVerdict.NewExtra, -1 },
        { "TPOS", 'S', WordVerdict.Error, -1 },
        { "PO", NeedLetter.None, WordVerdict.Error, -1 },
    };

    [Theory]
    [MemberData(nameof(Verdicts))]
    public void The_word_check_sorts_answers_extras_and_errors(string word, char need, WordVerdict verdict, int index)
    {
        var info = Level("STOP", "POT", "TOP", "SPOT");
        // Marks TOP, index 1, as already found, so that swiping it again is a repeat.
        info.SetIsWrited(1);
        info.extraWordList.Add("STOP");
        var dictionary = new HashSet<string> { "POT", "TOP", "SPOT", "STOP", "POTS", "OPT" };
        Assert.Equal(verdict, WordJudge.Judge(info, word, dictionary.Contains, need, out var at));
        Assert.Equal(index, at);
    }
}
