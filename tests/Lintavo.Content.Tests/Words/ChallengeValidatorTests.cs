/*
 * Tests ChallengeValidator mostly by breaking one sound level in one way at a time. Level builds
 * the sound level from its defaults, Check validates it against the fixture's word lists, and the
 * tests look for a fragment of the rule text among the problems. Rewording a message in the
 * validator therefore means changing the cases here.
 */
using Lintavo.Content.Words;

namespace Lintavo.Content.Tests.Words;

public sealed class ChallengeValidatorTests(WordListsFixture words) : IClassFixture<WordListsFixture>
{
    /// <summary>
    /// The default board lies in rows of three, TDC over OAG. It holds exactly the letters of CAT
    /// and DOG, no row reads as a word, and the mask reveals nothing.
    /// </summary>
    private static ChallengeLevel Level(int index = 5, string[]? targets = null, string board = "TDCOAG", string mask = "000000",
        string[]? extras = null, string title = "First Sip") =>
        new(index, targets ?? ["CAT", "DOG"], board, mask, extras ?? ["COG"], title, "2 words of 3 letters");

    private List<LevelProblem> Check(ChallengeLevel level) => new ChallengeValidator(words.Lists).Validate(level);

    [Fact]
    public void A_sound_level_has_no_problem()
    {
        Assert.Empty(Check(Level()));
    }

    /// <summary>
    /// Mask 100000 reveals tile 0, where the board has T but CAT needs C. Board TDCOAX has no G for
    /// DOG, and "Whispering Hazelnut" is 19 characters long.
    /// </summary>
    public static TheoryData<string, ChallengeLevel> BadLevels() => new()
    {
        { "mask '0000' must be", Level(mask: "0000") },
        { "mask '00x000' must be", Level(mask: "00x000") },
        { "revealed tile 0 holds T", Level(mask: "100000") },
        { "row DOG already reads as a word", Level(board: "DOGCAT") },
        { "is not a scramble", Level(board: "TDCOAX") },
        { "1 rows", Level(targets: ["CAT"], board: "TCA", mask: "000") },
        { "title line is missing", Level(title: "") },
        { "is longer than 16", Level(title: "Whispering Hazelnut") },
        { "title word 'Ass' is blocked", Level(title: "Ass Sip") },
        { "listed extra word ZOO", Level(extras: ["ZOO"]) },
        { "coached swaps do not solve", Level(index: 0) },
        { "target TCA is not an allowed common word", Level(targets: ["TCA", "DOG"]) },
    };

    [Theory]
    [MemberData(nameof(BadLevels))]
    public void A_broken_level_is_reported_with_its_rule(string rule, ChallengeLevel level)
    {
        // Looks only for the named rule, so a case may break others as well.
        Assert.Contains(Check(level), p => p.Rule.Contains(rule, StringComparison.Ordinal));
    }

    [Fact]
    public void Two_levels_of_one_title_are_reported()
    {
        // The third level repeats the second's words under another title, so exactly one title
        // clash must be found.
        var second = Level(6, ["HEN", "DOG"], "NDHOEG");
        var problems = new ChallengeValidator(words.Lists).ValidateSet([Level(), second, second with { Index = 7, Title = "Sleepy Sip" }]);
        Assert.Single(problems, p => p.Rule.Contains("same title", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.Rule == "Challenge index 6: same title as Challenge level 5");
    }

    /// <summary>
    /// Index counts from 0, so 200 is the first level past the stricter band and JUG is accepted
    /// there.
    /// </summary>
    [Theory]
    [InlineData(5, "JUG", true)] // rank ~10,100: too rare for the first 200 levels
    [InlineData(200, "JUG", false)]
    [InlineData(1999, "EWE", true)] // rank ~30,200: too rare for any level
    [InlineData(1999, "DOG", false)]
    public void Targets_must_be_frequent_enough_for_their_level(int index, string target, bool reported)
    {
        // Swapping tiles 0 and 3 exchanges the first letters of the two words: CATJUG becomes
        // JATCUG. A swapped row may still be a word, as in EATCWE, but only the rank rule is
        // looked for.
        var board = ChallengeLevel.Swap("CAT" + target, 0, 3);
        var problems = Check(Level(index, ["CAT", target], board, extras: []));
        Assert.Equal(reported, problems.Any(p => p.Rule.Contains($"target {target} is rank", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Index 0 brings in the coached-swap rule; the default board fails it in BadLevels.
    /// </summary>
    [Fact]
    public void The_coached_swap_of_the_first_level_is_accepted_when_it_solves_the_board()
    {
        // Tiles 1 and 3 swapped back give CAT and DOG.
        Assert.Empty(Check(Level(index: 0, board: "CDTAOG")));
    }

    [Fact]
    public void A_level_file_reads_the_same_written_one_entry_a_line_or_comma_separated()
    {
        var level = Level();
        var lines = ChallengeLevel.Parse(5, level.Format());
        // The 2 and the 1 count the targets and extras that follow them. The blank line between
        // the fields must be skipped.
        var commas = ChallengeLevel.Parse(5, "2,CAT,DOG,TDCOAG\n\n000000,1,COG,First Sip,2 words of 3 letters");
        Assert.Equal(level.Format(), lines.Format());
        Assert.Equal(level.Format(), commas.Format());
    }
}
