/*
 * Holds the committed Challenge bundle to the validator's rules and its targets to the dictionary
 * stored in the main levels bundle. Both come from the fixture as text keyed by path.
 */
using Lintavo.Content.Words;

namespace Lintavo.Content.Tests.Words;

public sealed class GeneratedChallengeTests(GeneratedContentFixture content) : IClassFixture<GeneratedContentFixture>
{
    [Fact]
    public void Every_Challenge_level_keeps_every_rule()
    {
        var levels = new List<ChallengeLevel>();
        var problems = new List<LevelProblem>();
        // A missing level becomes a problem and the loop goes on, so one run reports the gaps
        // together with the broken rules.
        for (var i = 0; i < ChallengeLevel.Count; i++)
        {
            if (content.Challenge.TryGetValue(ChallengeBundle.LevelPath(i), out var text))
                levels.Add(ChallengeLevel.Parse(i, text));
            else
                problems.Add(new LevelProblem(i + 1, $"{ChallengeBundle.LevelPath(i)} missing"));
        }

        problems.AddRange(new ChallengeValidator(content.Lists).ValidateSet(levels));
        Assert.True(problems.Count == 0, string.Join("\n", problems.Take(40)));
    }

    [Fact]
    public void Challenge_targets_are_in_the_bonus_dictionary()
    {
        var words = content.Levels[LevelsBundle.DictionaryPath].Split('\n').ToHashSet();
        // Index 0 serves for each level because only its targets are used.
        var missing = content.Challenge.Where(e => e.Key.EndsWith(".txt", StringComparison.Ordinal))
            .SelectMany(e => ChallengeLevel.Parse(0, e.Value).Targets)
            .Where(t => !words.Contains(t.ToLowerInvariant())).ToList();
        Assert.Empty(missing);
    }
}
