/*
 * Holds the committed main levels, their dictionary and the happiness table to the rules the
 * generator must meet. LevelSetReader turns the fixture's text into levels, index lines and any
 * reading problems, and LevelValidator's findings are added to that same list.
 */
using Lintavo.Content.Words;

namespace Lintavo.Content.Tests.Words;

public sealed class GeneratedLevelsTests(GeneratedContentFixture content) : IClassFixture<GeneratedContentFixture>
{
    [Theory]
    [InlineData(LevelsBundle.NewFolder)]
    [InlineData(LevelsBundle.OldFolder)]
    public void Every_level_of_both_sets_keeps_every_rule(string folder)
    {
        var (levels, index, problems) = LevelSetReader.Read(content.Levels, folder);
        problems.AddRange(new LevelValidator(content.Lists).ValidateSet(levels, index));
        Assert.True(problems.Count == 0, string.Join("\n", problems.Take(40)));
    }

    [Fact]
    public void Dictionary_holds_every_answer_and_no_blocked_word()
    {
        // Empty pieces, such as the one after a final line feed, are dropped so they are not
        // checked as words.
        var words = content.Levels[LevelsBundle.DictionaryPath].Split('\n', StringSplitOptions.RemoveEmptyEntries).ToHashSet();
        var (levels, _, _) = LevelSetReader.Read(content.Levels, LevelsBundle.NewFolder);
        var missing = levels.SelectMany(l => l.Words).Select(w => w.Text.ToLowerInvariant()).Where(w => !words.Contains(w)).Distinct().ToList();
        Assert.Empty(missing);
        Assert.DoesNotContain(words, w => content.Lists.Blocklist.IsBlocked(w) || !WordLists.IsPlainLower(w));
    }

    [Fact]
    public void Happiness_table_has_one_positive_maximum_per_level_and_ends_in_a_line_feed()
    {
        var text = content.Levels[LevelsBundle.HappinessPath];
        Assert.EndsWith("\n", text);
        // Removes exactly one line feed, so an extra blank line at the end stays in and fails the
        // checks below.
        var lines = text[..^1].Split('\n');
        Assert.Equal(LevelPlan.LevelCount, lines.Length);
        Assert.All(lines, l => Assert.True(int.TryParse(l, out var v) && v > 0, $"bad line '{l}'"));
    }
}
