/*
 * Turns the word lists into the full array of Challenge levels. Generate makes the two coached
 * levels first, then the rest in index order, all drawing on one random sequence. For a normal
 * level the plan sets the shape, PickTargets chooses words, RevealMask and Scramble make a board,
 * and BoardIsFresh accepts or refuses it; a coached board comes from running its swaps backwards.
 * Finish then adds extras and titles, and Commit records the words and their set. Later picks read
 * those records, so levels must be built one after another.
 */
namespace Lintavo.Content.Words;

/// <summary>
/// Builds the 2,000 Challenge levels in order: common target words, each set of targets used once, a scramble in
/// which no row already spells a word, revealed tiles that hold their own letter, and the coached first levels.
/// </summary>
public sealed class ChallengeGenerator
{
    private readonly WordLists _lists;
    private readonly Dictionary<int, string[]> _pool;
    private readonly Dictionary<int, string[]> _earlyPool;
    private readonly Dictionary<string, int> _uses = new(StringComparer.Ordinal);
    private readonly HashSet<string> _sets = new(StringComparer.Ordinal);
    private readonly string[] _titles;

    public ChallengeGenerator(WordLists lists)
    {
        _lists = lists;
        _titles = ChallengeTitles.All(lists.Blocklist);
        // Pools are keyed by word length, 3 to 7, and hold upper-case words; a plan asking for a
        // length outside that range would fail at the lookup.
        _pool = Enumerable.Range(3, 5).ToDictionary(l => l, l => lists.Answers.Where(w => w.Length == l).Select(w => w.ToUpperInvariant()).ToArray());
        _earlyPool = _pool.ToDictionary(p => p.Key, p => p.Value.Where(w => lists.Frequency.IsWithin(w, WordFrequency.EarlyAnswerRank)).ToArray());
    }

    public ChallengeLevel[] Generate()
    {
        var levels = new ChallengeLevel[ChallengeLevel.Count];
        // One sequence runs through all levels, so an extra draw in one level can change every
        // level after it.
        var rng = Rng.For("challenge", 0);
        // These swaps must equal ChallengeValidator.CoachedSwaps, which replays its own copy on
        // the finished board.
        levels[0] = Tutorial(0, rng, [(1, 3)]);
        levels[1] = Tutorial(1, rng, [(0, 3), (4, 5)]);
        for (var i = 2; i < levels.Length; i++)
            levels[i] = Build(ChallengePlan.For(i), rng);
        return levels;
    }

    /// <summary>A board that the coached swaps, done in order, solve (each swap finishing a row).</summary>
    private ChallengeLevel Tutorial(int index, Rng rng, (int A, int B)[] swaps)
    {
        var plan = ChallengePlan.For(index);
        for (var attempt = 0; attempt < 100000; attempt++)
        {
            var targets = PickTargets(plan, rng);
            if (targets == null)
                continue;
            var board = string.Concat(targets);
            var ok = true;
            // Starts from the solution and undoes the swaps last to first, so playing them
            // forwards restores it. With CAT and DOG, swapping 1 and 3 gives CDTAOG, and the same
            // swap solves it.
            foreach (var (a, b) in swaps.Reverse())
            {
                // Swapping two equal letters would change nothing, so such targets are refused.
                ok &= board[a] != board[b];
                board = ChallengeLevel.Swap(board, a, b);
            }

            var level = new ChallengeLevel(index, targets, board, new string('0', board.Length), [], "", "");
            var after = board;
            // Replays all but the last swap. A row may already show a target by then, but any
            // other dictionary word would muddle the lesson.
            foreach (var (a, b) in swaps.Take(swaps.Length - 1))
            {
                after = ChallengeLevel.Swap(after, a, b);
                ok &= level.Rows(after).All(r => !_lists.DictionarySet.Contains(r.ToLowerInvariant()) || targets.Contains(r));
            }

            if (ok && BoardIsFresh(level, board))
                return Commit(Finish(plan, targets, board, level.Mask, rng));
        }

        throw new InvalidOperationException($"no tutorial board for Challenge level {index}");
    }

    private ChallengeLevel Build(ChallengePlan plan, Rng rng)
    {
        for (var attempt = 0; attempt < 1000; attempt++)
        {
            var targets = PickTargets(plan, rng);
            if (targets == null)
                continue;
            var solution = string.Concat(targets);
            var mask = RevealMask(plan, targets, rng);
            // A target set gets up to 200 scrambles before new targets are picked, since some sets
            // easily spell words by chance.
            for (var shuffle = 0; shuffle < 200; shuffle++)
            {
                var board = Scramble(plan, solution, mask, rng);
                var probe = new ChallengeLevel(plan.Index, targets, board, mask, [], "", "");
                if (BoardIsFresh(probe, board))
                    return Commit(Finish(plan, targets, board, mask, rng));
            }
        }

        throw new InvalidOperationException($"no board for Challenge level {plan.Index}");
    }

    /// <summary>
    /// Runs only for an accepted level, so words from abandoned attempts do not count as used.
    /// </summary>
    private ChallengeLevel Commit(ChallengeLevel level)
    {
        _sets.Add(SetKey(level.Targets));
        foreach (var t in level.Targets)
            _uses[t] = _uses.GetValueOrDefault(t) + 1;
        return level;
    }

    /// <summary>
    /// Sorting makes the key ignore row order: CAT, DOG and DOG, CAT give the same key.
    /// </summary>
    public static string SetKey(IEnumerable<string> targets) => string.Join(",", targets.Order(StringComparer.Ordinal));

    private List<string>? PickTargets(ChallengePlan plan, Rng rng)
    {
        var targets = new List<string>();
        for (var r = 0; r < plan.Rows; r++)
        {
            var length = rng.Next(plan.MinLength, plan.MaxLength + 1);
            var pool = plan.Index < WordFrequency.EarlyChallengeLevels ? _earlyPool[length] : _pool[length];
            var start = rng.Next(pool.Length);
            string? pick = null;
            // Fresh words first, so that targets repeat as rarely as the lists allow.
            for (var round = 0; round < 4 && pick == null; round++)
            {
                // Walks the whole pool once from a random start, wrapping at the end, so a word is
                // missed only if it breaks a rule.
                for (var s = 0; s < pool.Length; s++)
                {
                    var w = pool[(start + s) % pool.Length];
                    // Round 0 takes unused words, round 1 also those used once, and so on, so no
                    // word serves more than four levels. Anagrams of a chosen target are passed
                    // over too.
                    if (_uses.GetValueOrDefault(w) > round || targets.Contains(w) || targets.Any(t => LetterBag.Key(t) == LetterBag.Key(w)))
                        continue;
                    pick = w;
                    break;
                }
            }

            if (pick == null)
                return null;
            targets.Add(pick);
        }

        // These two checks need the complete set. A null here costs the caller one attempt and
        // leaves the records untouched.
        var bag = new LetterBag(string.Concat(targets));
        if (_sets.Contains(SetKey(targets)) || targets.Any(t => ChallengeRules.SpellsTwice(bag, t)))
            return null;
        return targets;
    }

    private static string RevealMask(ChallengePlan plan, List<string> targets, Rng rng)
    {
        var mask = new char[targets.Sum(t => t.Length)];
        Array.Fill(mask, '0');
        var starts = ChallengeRules.Starts(targets);
        var rows = Enumerable.Range(0, targets.Count).ToList();
        rng.Shuffle(rows);
        // Each shuffled row is taken at most once, so two reveals fall in two different rows.
        foreach (var r in rows.Take(plan.Reveals))
            mask[starts[r] + rng.Next(targets[r].Length)] = '1';
        return new string(mask);
    }

    private static string Scramble(ChallengePlan plan, string solution, string mask, Rng rng)
    {
        // Revealed positions stay out of the shuffle and so keep their solution letter, which the
        // validator demands.
        var free = Enumerable.Range(0, solution.Length).Where(i => mask[i] != '1').ToList();
        var letters = solution.ToCharArray();
        if (plan.FullScramble)
        {
            var picked = free.Select(i => letters[i]).ToList();
            rng.Shuffle(picked);
            for (var k = 0; k < free.Count; k++)
                letters[free[k]] = picked[k];
        }
        else
        {
            // Early levels: a few swaps, so the rows still hint at their words.
            for (var s = 0; s < plan.Rows + 1; s++)
            {
                // Both draws may hit the same tile, or swaps may cancel out; BoardIsFresh then
                // refuses a board that is still solved.
                int a = free[rng.Next(free.Count)], b = free[rng.Next(free.Count)];
                (letters[a], letters[b]) = (letters[b], letters[a]);
            }
        }

        return new string(letters);
    }

    private ChallengeLevel Finish(ChallengePlan plan, List<string> targets, string board, string mask, Rng rng)
    {
        var bag = new LetterBag(board);
        var lengths = targets.Select(t => t.Length).Distinct().ToHashSet();
        var extras = _lists.Answers.Where(w => lengths.Contains(w.Length) && bag.CanSpell(w))
            .Select(w => w.ToUpperInvariant()).Where(w => !targets.Contains(w)).ToList();
        // Shuffling before the cut makes the eight kept extras a random choice rather than the
        // first in list order; sorting afterwards only fixes how they are listed.
        rng.Shuffle(extras);
        extras = extras.Take(8).Order(StringComparer.Ordinal).ToList();
        var min = targets.Min(t => t.Length);
        var max = targets.Max(t => t.Length);
        var subtitle = $"{targets.Count} words of {(min == max ? $"{min}" : $"{min}-{max}")} letters";
        return new ChallengeLevel(plan.Index, targets, board, mask, extras, _titles[plan.Index], subtitle);
    }

    private bool BoardIsFresh(ChallengeLevel level, string board) =>
        board != level.Solution && ChallengeRules.RowsSpellingWords(level, board, _lists.DictionarySet).Count == 0;
}
