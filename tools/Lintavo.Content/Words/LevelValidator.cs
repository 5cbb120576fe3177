/*
 * Collects rule violations as a list instead of stopping at the first, so one run shows them
 * together. ValidateSet sends each level through Validate, compares answer keys across the set and
 * finally runs the Tutorial checks, which need the whole list. Within Validate, the helpers for
 * coins and need letters report through the same local callback, which stamps the level number on
 * each message.
 */
namespace Lintavo.Content.Words;

/// <summary>
/// Checks main levels: answers common, unblocked, spellable from the wheel (each wheel letter at most once),
/// the crossword rules of <see cref="BoardCheck"/>, the index line, coin cells, need letters, the size limits of
/// the save bit sets, unique answer sets, and what the first levels' coach texts point at.
/// </summary>
public sealed class LevelValidator
{
    public const int MaxWords = 31;
    public const int MaxCoins = 31;
    private readonly WordLists _lists;

    public LevelValidator(WordLists lists) => _lists = lists;

    public List<LevelProblem> ValidateSet(IReadOnlyList<MainLevel> levels, IReadOnlyList<string> indexLines)
    {
        var problems = new List<LevelProblem>();
        if (levels.Count != LevelPlan.LevelCount)
            problems.Add(new LevelProblem(0, $"{levels.Count} levels instead of {LevelPlan.LevelCount}"));
        var keys = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < levels.Count; i++)
        {
            var level = levels[i];
            // Lines are paired with levels by list position, not by Number, so both lists must run
            // in the same order without gaps. A missing line becomes an empty string, which then
            // fails the index check.
            var line = i < indexLines.Count ? indexLines[i] : "";
            problems.AddRange(Validate(level, line));
            // The first level with a key keeps it, so a third level with the same answers is also
            // reported against the first.
            if (!keys.TryAdd(level.AnswerKey, level.Number))
                problems.Add(new LevelProblem(level.Number, $"same answers as level {keys[level.AnswerKey]}"));
        }

        problems.AddRange(Tutorial(levels));
        return problems;
    }

    public List<LevelProblem> Validate(MainLevel level, string indexLine)
    {
        // The number also sets how rare an answer may be, through MainLevelLimit below, so a wrong
        // one changes the result and not just the message.
        var n = level.Number;
        var found = new List<LevelProblem>();
        void Bad(string rule) => found.Add(new LevelProblem(n, rule));

        if (indexLine != LevelText.IndexLine(level))
            Bad($"index line '{indexLine}' does not match the level ('{LevelText.IndexLine(level)}')");
        if (level.Letters.Length is < 3 or > 7 || level.Letters.Any(c => c is < 'A' or > 'Z'))
            Bad($"wheel '{level.Letters}' must be 3 to 7 upper-case letters");
        if (level.Words.Count == 0 || level.Words.Count > MaxWords)
            Bad($"{level.Words.Count} answers (1 to {MaxWords} allowed)");
        if (level.Coins.Count > MaxCoins)
            Bad($"{level.Coins.Count} coin cells (at most {MaxCoins})");

        var wheel = new LetterBag(level.Letters);
        // Holds upper-case forms, so two answers that differ only in case count as the same.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var w in level.Words)
        {
            var upper = w.Text.ToUpperInvariant();
            var lower = w.Text.ToLowerInvariant();
            if (!seen.Add(upper))
                Bad($"answer {upper} twice");
            if (w.Length < 3 || w.Length > 31)
                Bad($"answer {w.Text} has {w.Length} letters (3 to 31 allowed)");
            if (!wheel.CanSpell(w.Text))
                Bad($"answer {upper} cannot be spelled from the wheel {level.Letters}");
            if (!_lists.AnswerSet.Contains(lower))
                Bad($"answer {upper} is not a common word");
            if (_lists.Blocklist.IsBlocked(lower))
                Bad($"answer {upper} is blocked");
            if (!_lists.DictionarySet.Contains(lower))
                Bad($"answer {upper} is missing from the dictionary");
            // Problem returns null for an acceptable word, so the pattern matches only when there
            // is a message. That message already starts with the word, hence the bare "answer"
            // before it.
            if (FrequencyRule.Problem(_lists.Frequency, upper, WordFrequency.MainLevelLimit(n)) is { } rare)
                Bad($"answer {rare}");
        }

        foreach (var p in BoardCheck.Problems(level.Cols, level.Rows, level.Words))
            Bad(p);
        CheckCoins(level, Bad);
        if (level.NeedLetter)
            CheckNeedLetter(level, Bad);
        return found;
    }

    private static void CheckCoins(MainLevel level, Action<string> bad)
    {
        // The cells covered by answers; a crossing cell is stored once although two words add it.
        var cells = new HashSet<(int, int)>();
        foreach (var w in level.Words)
        {
            for (var k = 0; k < w.Length; k++)
                cells.Add((w.CellX(k), w.CellY(k)));
        }

        var coins = new HashSet<(int, int)>();
        foreach (var c in level.Coins)
        {
            if (!cells.Contains(c))
                bad($"coin cell {c.X},{c.Y} is not on a word");
            if (!coins.Add(c))
                bad($"coin cell {c.X},{c.Y} twice");
        }

        // The coin lesson points at a word whose every letter is a coin cell.
        if (coins.Count > 0 && !level.Words.Any(w => Enumerable.Range(0, w.Length).All(k => coins.Contains((w.CellX(k), w.CellY(k))))))
            bad("coin cells cover no whole word");
    }

    /// <summary>The wheel marks, among letters it holds once, the one most answers contain (the earliest on a tie).</summary>
    public static char GameNeedLetter(MainLevel level)
    {
        // Starting the count at -1 lets a letter that no answer contains still be chosen, so '\0'
        // comes back only when no wheel letter occurs exactly once.
        var best = '\0';
        var bestCount = -1;
        foreach (var c in level.Letters)
        {
            if (level.Letters.Count(x => x == c) != 1)
                continue;
            var count = level.Words.Count(w => w.Text.Contains(c, StringComparison.Ordinal));
            // The strict comparison keeps the earlier letter on a tie: for wheel TPOA with POT,
            // TOP and TAP, both T and P are in three answers, and T wins. Reordering the wheel can
            // therefore change the needed letter.
            if (count > bestCount)
            {
                bestCount = count;
                best = c;
            }
        }

        return best;
    }

    private static void CheckNeedLetter(MainLevel level, Action<string> bad)
    {
        // The letter is worked out from the wheel and answers, because the level stores only the
        // flag. Each answer must contain it.
        var need = GameNeedLetter(level);
        if (need == '\0')
        {
            bad("need-letter level without a letter that occurs once on the wheel");
            return;
        }

        foreach (var w in level.Words.Where(w => !w.Text.Contains(need, StringComparison.Ordinal)))
            bad($"need-letter level: answer {w.Text} lacks the needed letter {need}");
    }

    private static IEnumerable<LevelProblem> Tutorial(IReadOnlyList<MainLevel> levels)
    {
        // The checks below index the first four levels directly, so a shorter list is left alone;
        // ValidateSet has already reported its count.
        if (levels.Count < LevelPlan.TutorialPackSize)
            yield break;
        for (var i = 0; i < LevelPlan.TutorialPackSize; i++)
        {
            if (levels[i].Letters.Length != 3)
                yield return new LevelProblem(i + 1, "the first pack must have three wheel letters");
        }

        // The position in Words matters here, not just the presence of the word: level 1 is judged
        // by its first answer and level 2 by its second.
        if (levels[0].Words[0].Text.ToUpperInvariant() is not ("SAW" or "WAS"))
            yield return new LevelProblem(1, "the first answer must be SAW or WAS, as the coach says");
        if (levels[1].Words.Count < 2 || levels[1].Words[1].Text.ToUpperInvariant() != "TOP")
            yield return new LevelProblem(2, "the second answer must be TOP, as the coach says");
        for (var i = 0; i < 3; i++)
        {
            if (levels[i].Coins.Count > 0 || levels[i].NeedLetter)
                yield return new LevelProblem(i + 1, "the swipe and button lessons need plain levels without coin cells");
        }

        // One such level anywhere in the set is enough.
        if (!levels.Any(l => !l.NeedLetter && l.Coins.Count > 0))
            yield return new LevelProblem(0, "no ordinary level with coin cells for the coin lesson");
        // Skipping 20 items starts the test at the 21st level; a set of 20 or fewer has nothing to
        // test.
        if (levels.Count > 20 && levels.Skip(20).All(l => l.NeedLetter))
            yield return new LevelProblem(0, "no ordinary level after level 20 for the pick lesson");
    }
}
