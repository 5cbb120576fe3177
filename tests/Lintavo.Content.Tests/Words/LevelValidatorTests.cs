/*
 * Tests LevelValidator with small crosswords, each differing from one sound level in the point
 * under test. W places a word, Level fills in the sound defaults, and Check validates the result
 * against the fixture's word lists. The tests match fragments of the rule text, so they depend on
 * the validator's wording. Checks on rank, on the index line and on repeated answers have tests of
 * their own.
 */
using Lintavo.Content.Words;

namespace Lintavo.Content.Tests.Words;

public sealed class LevelValidatorTests(WordListsFixture words) : IClassFixture<WordListsFixture>
{
    /// <summary>
    /// x is the column and y the row of the first letter; dir 0 runs across and 1 runs down.
    /// </summary>
    private static PlacedWord W(string text, int x, int y, int dir) => new(text, x, y, dir);

    /// <summary>CAT across the top, ACT down through its A: a valid 3x3 board on the wheel TCA.</summary>
    private static MainLevel Level(IReadOnlyList<PlacedWord>? placed = null, string letters = "TCA", int cols = 3, int rows = 3,
        bool need = false, IReadOnlyList<(int, int)>? coins = null, int number = 7) => new()
    {
        Number = number, NeedLetter = need, Letters = letters, Cols = cols, Rows = rows,
        Words = placed ?? [W("CAT", 0, 0, 0), W("ACT", 1, 0, 1)], Coins = coins ?? [],
    };

    /// <summary>
    /// Without an explicit index line the one made from the level itself is used, so the index rule
    /// stays quiet.
    /// </summary>
    private List<LevelProblem> Check(MainLevel level, string? index = null) =>
        new LevelValidator(words.Lists).Validate(level, index ?? LevelText.IndexLine(level));

    [Fact]
    public void A_sound_level_has_no_problem()
    {
        Assert.Empty(Check(Level()));
    }

    /// <summary>
    /// ACT down from (0,0) puts A on the C of CAT, and with two rows its T at y = 2 falls outside.
    /// In the 6x1 grid ACT starts at x = 3, right behind the T of CAT. Cell (2,2) is empty, while a
    /// coin on (0,0) covers only the C. TTCCAA has each letter twice, and CAT and SOD share no
    /// letter. The 32 answers stand on even rows up to 62, so they fit in 64 rows and only their
    /// number is too large.
    /// </summary>
    public static TheoryData<string, MainLevel> BadLevels() => new()
    {
        { "clash", Level([W("CAT", 0, 0, 0), W("ACT", 0, 0, 1)]) },
        { "leaves the 3x2 grid", Level(rows: 2) },
        { "cannot be spelled from the wheel", Level([W("CAT", 0, 0, 0), W("ACE", 1, 0, 1)]) },
        { "touching words", Level([W("CAT", 0, 0, 0), W("ACT", 0, 1, 0)]) },
        { "touching words", Level([W("CAT", 0, 0, 0), W("ACT", 3, 0, 0)], cols: 6, rows: 1) },
        { "not one connected piece", Level([W("CAT", 0, 0, 0), W("ACT", 0, 2, 0)]) },
        { "is not on a word", Level(coins: [(2, 2)]) },
        { "cover no whole word", Level(coins: [(0, 0)]) },
        { "is not a common word", Level([W("TCA", 0, 0, 0)], cols: 3, rows: 1) },
        { "is blocked", Level([W("ASS", 0, 0, 0)], letters: "SSA", cols: 3, rows: 1) },
        { "without a letter that occurs once", Level(letters: "TTCCAA", need: true) },
        { "lacks the needed letter", Level([W("CAT", 0, 0, 0), W("SOD", 0, 2, 0)], letters: "CATSOD", need: true) },
        { "must be 3 to 7 upper-case letters", Level(letters: "tca") },
        { "answers (1 to 31 allowed)", Level(Enumerable.Range(0, 32).Select(i => W("CAT", 0, 2 * i, 0)).ToList(), rows: 64) },
    };

    [Theory]
    [MemberData(nameof(BadLevels))]
    public void A_broken_level_is_reported_with_its_number_and_rule(string rule, MainLevel level)
    {
        var problems = Check(level);
        // 7 is the default number in Level, so this also checks that the problem names its level.
        Assert.Contains(problems, p => p.Level == 7 && p.Rule.Contains(rule, StringComparison.Ordinal));
    }

    /// <summary>
    /// Numbers count from 1, so 501 is the first level past the stricter band. Each wheel holds
    /// just the letters of its answer, which keeps the spelling rule out of the way.
    /// </summary>
    [Theory]
    [InlineData(7, "JUG", "UJG", true)] // rank ~10,100: too rare for the first 500 levels
    [InlineData(501, "JUG", "UJG", false)]
    [InlineData(2000, "EWE", "WEE", true)] // rank ~30,200: too rare for any level
    [InlineData(7, "CAT", "TCA", false)]
    public void Answers_must_be_frequent_enough_for_their_level(int number, string word, string wheel, bool reported)
    {
        var level = Level([W(word, 0, 0, 0)], letters: wheel, cols: 3, rows: 1, number: number);
        var problems = new LevelValidator(words.Lists).Validate(level, LevelText.IndexLine(level));
        Assert.Equal(reported, problems.Any(p => p.Rule.Contains($"answer {word} is rank", StringComparison.Ordinal)));
    }

    [Fact]
    public void An_index_line_that_disagrees_with_the_level_is_reported()
    {
        Assert.Contains(Check(Level(), "1,TCA"), p => p.Rule.Contains("index line", StringComparison.Ordinal));
    }

    [Fact]
    public void Two_levels_with_the_same_answers_are_reported()
    {
        var a = Level();
        // The answers come in another order, at other places and on a wheel written differently,
        // yet they are the same two words, and that alone has to be noticed.
        var b = new MainLevel
        {
            Number = 8, NeedLetter = false, Letters = "CTA", Cols = 3, Rows = 3,
            Words = [W("ACT", 0, 0, 0), W("CAT", 0, 0, 1)], Coins = [],
        };
        var problems = new LevelValidator(words.Lists).ValidateSet([a, b], [LevelText.IndexLine(a), LevelText.IndexLine(b)]);
        Assert.Contains(problems, p => p.Level == 8 && p.Rule.Contains("same answers as level 7", StringComparison.Ordinal));
    }
}
