namespace Lintavo.Content.Words;

/// <summary>
/// Gives every main level its wheel: a letter multiset used by no other level, rich enough in answers for the
/// level's plan. Runs once, in level order, so the choice is the same on every run and for both level sets.
/// </summary>
public sealed class LetterAllocator
{
    /// <summary>The first two levels follow the coach's texts: "SAW or WAS", then "TOP".</summary>
    public static readonly IReadOnlyDictionary<int, string[]> TutorialWords = new Dictionary<int, string[]>
    {
        [1] = ["SAW", "WAS"],
        [2] = ["POT", "TOP"],
    };

    private readonly WordLists _lists;
    private readonly string[] _answers;
    private readonly int[] _masks;

    public LetterAllocator(WordLists lists)
    {
        _lists = lists;
        _answers = lists.Answers;
        _masks = _answers.Select(Mask).ToArray();
    }

    public LevelSeed[] Allocate()
    {
        var groups = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var w in _answers)
            groups.TryAdd(LetterBag.Key(w), w);
        var keysByLength = Enumerable.Range(0, 8).Select(_ => new List<string>()).ToArray();
        foreach (var key in groups.Keys)
            keysByLength[key.Length].Add(key);
        var candidates = new Dictionary<string, string[]>(StringComparer.Ordinal);
        var allKeys = groups.Keys.ToArray();
        var found = new string[allKeys.Length][];
        Parallel.For(0, allKeys.Length, i => found[i] = Spellable(allKeys[i]));
        for (var i = 0; i < allKeys.Length; i++)
            candidates[allKeys[i]] = found[i];

        var used = new HashSet<string>(StringComparer.Ordinal);
        var seeds = new LevelSeed[LevelPlan.LevelCount];
        var rng = Rng.For("letters", 0);
        for (var n = 1; n <= LevelPlan.LevelCount; n++)
        {
            var plan = LevelPlan.For(n);
            if (TutorialWords.TryGetValue(n, out var fixedWords))
            {
                var key = LetterBag.Key(fixedWords[0]);
                used.Add(key);
                seeds[n - 1] = new LevelSeed(plan, fixedWords[0], Wheel(fixedWords[0], fixedWords, rng), '\0', fixedWords);
                continue;
            }

            seeds[n - 1] = Pick(plan, keysByLength[plan.Letters], candidates, used, rng);
        }

        return seeds;
    }

    private LevelSeed Pick(LevelPlan plan, List<string> keys, Dictionary<string, string[]> candidates,
        HashSet<string> used, Rng rng)
    {
        // Prefer wheels with room to spare, then settle for the plan's minimum.
        foreach (var need in new[] { plan.MaxWords + 3, plan.MaxWords, plan.MinWords })
        {
            var start = rng.Next(keys.Count);
            for (var s = 0; s < keys.Count; s++)
            {
                var key = keys[(start + s) % keys.Count];
                if (used.Contains(key))
                    continue;
                var limit = WordFrequency.MainLevelLimit(plan.Number);
                var words = candidates[key].Where(w => _lists.Frequency.IsWithin(w, limit)).ToArray();
                // The base word spells the whole wheel, so it is an answer too and must meet the same rank.
                var baseWord = words.FirstOrDefault(w => w.Length == key.Length);
                if (baseWord == null)
                    continue;
                var needLetter = '\0';
                if (plan.NeedLetter)
                {
                    needLetter = BestNeedLetter(key, words);
                    if (needLetter == '\0')
                        continue;
                    words = words.Where(w => w.Contains(needLetter, StringComparison.Ordinal)).ToArray();
                }

                if (words.Length < need)
                    continue;
                used.Add(key);
                var wheel = Wheel(baseWord, words, rng);
                if (needLetter != '\0')
                {
                    // The game marks the most used single letter, the earliest on a tie: put ours first.
                    var i = wheel.IndexOf(needLetter, StringComparison.Ordinal);
                    wheel = needLetter + wheel.Remove(i, 1);
                }

                return new LevelSeed(plan, baseWord, wheel, needLetter, words);
            }
        }

        throw new InvalidOperationException($"no letters left for level {plan.Number}");
    }

    private string[] Spellable(string key)
    {
        var bag = new LetterBag(key);
        var mask = Mask(key);
        var list = new List<string>();
        for (var i = 0; i < _answers.Length; i++)
        {
            if ((_masks[i] & ~mask) == 0 && _answers[i].Length <= key.Length && bag.CanSpell(_answers[i]))
                list.Add(_answers[i].ToUpperInvariant());
        }

        return list.ToArray();
    }

    /// <summary>A letter that occurs once in the key and is in the most candidate words.</summary>
    private static char BestNeedLetter(string key, string[] words)
    {
        var best = '\0';
        var bestCount = 0;
        foreach (var c in key.ToUpperInvariant().Distinct())
        {
            if (key.ToUpperInvariant().Count(x => x == c) != 1)
                continue;
            var count = words.Count(w => w.Contains(c, StringComparison.Ordinal));
            if (count > bestCount)
            {
                bestCount = count;
                best = c;
            }
        }

        return best;
    }

    /// <summary>The wheel order: the letters shuffled so that the wheel does not read as one of the answers.</summary>
    private string Wheel(string baseWord, IReadOnlyList<string> words, Rng rng)
    {
        var letters = baseWord.ToUpperInvariant().ToCharArray();
        for (var attempt = 0; attempt < 50; attempt++)
        {
            rng.Shuffle(letters);
            var s = new string(letters);
            if (!words.Contains(s, StringComparer.Ordinal) && !_lists.AnswerSet.Contains(s.ToLowerInvariant()))
                return s;
        }

        return new string(letters);
    }

    private static int Mask(string w)
    {
        var m = 0;
        foreach (var c in w)
            m |= 1 << (char.ToLowerInvariant(c) - 'a');
        return m;
    }

}
