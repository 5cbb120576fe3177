namespace Lintavo.Content.Words;

/// <summary>Rules shared by the Challenge generator and its validator.</summary>
public static class ChallengeRules
{
    public static int[] Starts(IReadOnlyList<string> targets)
    {
        var starts = new int[targets.Count];
        for (var i = 1; i < targets.Count; i++)
            starts[i] = starts[i - 1] + targets[i - 1].Length;
        return starts;
    }

    /// <summary>The board's letters hold the target twice over (the game's data check flags such levels).</summary>
    public static bool SpellsTwice(LetterBag bag, string target) => new LetterBag(target).CanSpellTwiceFrom(bag);

    /// <summary>Rows of the board that already read as a word (a target or a dictionary word).</summary>
    public static List<string> RowsSpellingWords(ChallengeLevel level, string board, HashSet<string> dictionary) =>
        level.Rows(board).Where(r => level.Targets.Contains(r) || dictionary.Contains(r.ToLowerInvariant())).ToList();
}
