/*
 * Parses the two committed mini-game files with MiniGameValidator and expects its rules to find
 * nothing wrong, judged by the fixture's word lists. A failure shows at most the first 40
 * problems.
 */
using Lintavo.Content.Words;

namespace Lintavo.Content.Tests.Words;

public sealed class GeneratedMiniGameTests(GeneratedContentFixture content) : IClassFixture<GeneratedContentFixture>
{
    /// <summary>
    /// These are plain files beside the bundles, so they are read from disk here.
    /// </summary>
    private string Read(string name) => File.ReadAllText(Path.Combine(content.StreamingAssets, name));

    [Fact]
    public void Spelling_entries_serve_all_three_games()
    {
        var entries = MiniGameValidator.ParseSpelling(Read(MiniGameGenerator.SpellingFile));
        var problems = new MiniGameValidator(content.Lists).Spelling(entries);
        Assert.True(problems.Count == 0, string.Join("\n", problems.Take(40)));
    }

    [Fact]
    public void Letter_sets_hold_only_words_of_their_letters()
    {
        var entries = MiniGameValidator.ParseLetterSets(Read(MiniGameGenerator.LetterSetFile));
        var problems = new MiniGameValidator(content.Lists).LetterSets(entries);
        Assert.True(problems.Count == 0, string.Join("\n", problems.Take(40)));
    }
}
