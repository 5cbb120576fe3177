/*
 * Checks finished Challenge levels against the word lists and returns the problems as a list
 * instead of throwing. ValidateSet checks the number of levels, runs Validate on each, and
 * compares target sets and titles across levels. Validate looks at one level alone and gathers its
 * findings through a local helper; it stops early when the row count or the board's letters are
 * wrong, because later checks depend on them. For the two tutorial levels it ends with
 * CheckCoached, which plays the swaps on the board.
 */
namespace Lintavo.Content.Words;

/// <summary>
/// Checks Challenge levels: 2 to 4 common targets, the board a scramble of them in which no row already reads as a
/// word, a mask of the board's length whose revealed tiles hold their own letter, listed extras that are real and
/// spellable, both title lines (the title short, clean and the level's own), unique target sets, and boards that the coached swaps of levels 0 and 1 solve.
/// </summary>
public sealed class ChallengeValidator
{
    /// <summary>The coached swaps, in order, per tutorial level (boards with a title).</summary>
    public static readonly IReadOnlyDictionary<int, (int A, int B)[]> CoachedSwaps = new Dictionary<int, (int, int)[]>
    {
        // The numbers are positions in the board text, not rows and columns: with rows of three, 1
        // is the middle of the first row and 3 the start of the second.
        // ChallengeGenerator.Generate must use the same pairs in the same order.
        [0] = [(1, 3)],
        [1] = [(0, 3), (4, 5)],
    };

    private readonly WordLists _lists;

    public ChallengeValidator(WordLists lists) => _lists = lists;

    public List<LevelProblem> ValidateSet(IReadOnlyList<ChallengeLevel> levels)
    {
        var problems = new List<LevelProblem>();
        // Number 0 marks a problem of the whole set, since problems of a level carry its index
        // plus one.
        if (levels.Count != ChallengeLevel.Count)
            problems.Add(new LevelProblem(0, $"{levels.Count} Challenge levels instead of {ChallengeLevel.Count}"));
        var sets = new Dictionary<string, int>(StringComparer.Ordinal);
        // Titles that differ only in letter case count as the same.
        var titles = new Dictionary<string, int>(StringComparer.OrdinalIgnoreCase);
        foreach (var level in levels)
        {
            problems.AddRange(Validate(level));
            var key = ChallengeGenerator.SetKey(level.Targets);
            // The first level with a set keeps the entry, so each later duplicate is reported
            // against that first one.
            if (!sets.TryAdd(key, level.Index))
                problems.Add(Problem(level, $"same targets as Challenge level {sets[key]}"));
            // An empty title is left out here because Validate reports it, and two of them would
            // otherwise look like duplicates.
            if (level.Title.Length > 0 && !titles.TryAdd(level.Title, level.Index))
                problems.Add(Problem(level, $"same title as Challenge level {titles[level.Title]}"));
        }

        return problems;
    }

    /// <summary>Problems are reported with the level index; the player sees index + 1.</summary>
    public List<LevelProblem> Validate(ChallengeLevel level)
    {
        var found = new List<LevelProblem>();
        void Bad(string rule) => found.Add(Problem(level, rule));

        if (level.Targets.Count is < 2 or > 4)
        {
            Bad($"{level.Targets.Count} rows (2 to 4 allowed)");
            return found;
        }

        foreach (var t in level.Targets)
        {
            var lower = t.ToLowerInvariant();
            if (t.Length < 3 || !_lists.AnswerSet.Contains(lower) || _lists.Blocklist.IsBlocked(lower))
                Bad($"target {t} is not an allowed common word");
            if (!_lists.DictionarySet.Contains(lower))
                Bad($"target {t} is missing from the dictionary");
            // A null result means the word is common enough; the limit depends on the level's
            // index.
            if (FrequencyRule.Problem(_lists.Frequency, t, WordFrequency.ChallengeLevelLimit(level.Index)) is { } rare)
                Bad($"target {rare}");
        }

        if (level.Targets.Distinct().Count() != level.Targets.Count)
            Bad("a target twice");
        var solution = level.Solution;
        // Equal letter keys mean the same letters in any order. The return protects what follows:
        // a board shorter than the targets would make the row cutting and the solution lookup
        // throw.
        if (level.Board.Length != solution.Length || LetterBag.Key(level.Board) != LetterBag.Key(solution))
        {
            Bad($"board {level.Board} is not a scramble of the targets");
            return found;
        }

        if (level.Mask.Length != level.Board.Length || level.Mask.Any(c => c is not ('0' or '1')))
            Bad($"mask '{level.Mask}' must be 0s and 1s of the board's length {level.Board.Length}");
        // A mask of the wrong length was reported but did not stop the check, so the shorter
        // length keeps both lookups in range.
        for (var i = 0; i < Math.Min(level.Mask.Length, level.Board.Length); i++)
        {
            if (level.Mask[i] == '1' && level.Board[i] != solution[i])
                Bad($"revealed tile {i} holds {level.Board[i]}, its row needs {solution[i]}");
        }

        foreach (var row in ChallengeRules.RowsSpellingWords(level, level.Board, _lists.DictionarySet))
            Bad($"row {row} already reads as a word at load");
        var bag = new LetterBag(level.Board);
        foreach (var t in level.Targets.Where(t => ChallengeRules.SpellsTwice(bag, t)))
            Bad($"the board's letters spell {t} twice");
        foreach (var e in level.Extras)
        {
            // The dictionary holds lower-case words, so the extra is lowered for it; IsBlocked
            // lowers its own input, and targets are compared in the case they are stored in.
            if (!_lists.DictionarySet.Contains(e.ToLowerInvariant()) || _lists.Blocklist.IsBlocked(e) || !bag.CanSpell(e) || level.Targets.Contains(e))
                Bad($"listed extra word {e} is no dictionary word spellable from the board");
        }

        if (level.Title.Length == 0 || level.Subtitle.Length == 0)
            Bad("a title line is missing");
        if (level.Title.Length > ChallengeTitles.MaxLength)
            Bad($"title '{level.Title}' is longer than {ChallengeTitles.MaxLength}");
        foreach (var w in level.Title.Split(' ', StringSplitOptions.RemoveEmptyEntries).Where(_lists.Blocklist.IsBlocked))
            Bad($"title word '{w}' is blocked");
        if (CoachedSwaps.TryGetValue(level.Index, out var swaps))
            CheckCoached(level, swaps, Bad);
        return found;
    }

    private static void CheckCoached(ChallengeLevel level, (int A, int B)[] swaps, Action<string> bad)
    {
        var board = level.Board;
        foreach (var (a, b) in swaps)
        {
            // A swap past the board's end would throw, and a revealed tile already holds its right
            // letter. ElementAtOrDefault yields '\0' beyond a short mask, which counts as not
            // revealed.
            if (Math.Max(a, b) >= board.Length || level.Mask.ElementAtOrDefault(a) == '1' || level.Mask.ElementAtOrDefault(b) == '1')
            {
                bad($"coached tiles {a} and {b} cannot be swapped");
                return;
            }

            board = ChallengeLevel.Swap(board, a, b);
        }

        // Only the end state is compared: CDTAOG with 1 and 3 swapped gives CATDOG and passes for
        // targets CAT and DOG.
        if (board != level.Solution)
            bad("the coached swaps do not solve the board");
    }

    private static LevelProblem Problem(ChallengeLevel level, string rule) => new(level.Index + 1, $"Challenge index {level.Index}: {rule}");
}
