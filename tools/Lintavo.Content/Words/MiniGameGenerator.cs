using System.Numerics;
using System.Text;

namespace Lintavo.Content.Words;

/// <summary>
/// The mini-games' word files: "LittleGameInfo.txt" (right words with misspellings of other words, for the
/// find-the-wrong, card and cup games) and "LGameData3.txt" (four-letter sets with the words spelled from their letters alone).
/// </summary>
public sealed class MiniGameGenerator
{
    public const string SpellingFile = "LittleGameInfo.txt";
    public const string LetterSetFile = "LGameData3.txt";
    public const int SpellingEntries = 500;
    public const int RightPerEntry = 5;
    public const int WrongPerEntry = 6;
    public const int MinSpellingLength = 4;
    public const int MaxSpellingLength = 6;
    public const int LetterSets = 300;
    public const int LetterSetSize = 4;
    public const int WordsPerSet = 8;

    private readonly WordLists _lists;

    public MiniGameGenerator(WordLists lists) => _lists = lists;

    /// <summary>
    /// Entries of five right words and six misspellings of other words: a question shows some of an entry's words
    /// at once, so none of its misspellings may be a slip of one of its own right words, or the pair gives it away.
    /// The words are short enough to read in a card's second.
    /// </summary>
    public List<MiniGameEntry> Spelling()
    {
        var rng = Rng.For("minigame-spelling", 0);
        var speller = new Misspeller(_lists);
        var pool = _lists.Answers.Where(w => w.Length is >= MinSpellingLength and <= MaxSpellingLength && !IsInflected(w))
            .Select(w => (Word: w.ToUpperInvariant(), Slips: speller.Variants(w)))
            .Where(p => p.Slips.Count >= 2).ToList();
        rng.Shuffle(pool);
        // The front of the pool gives the right words; the back the words whose slips are shown, taken in turn.
        var rightCount = Math.Min(SpellingEntries * RightPerEntry, pool.Count / 2);
        var decoys = pool.Skip(rightCount).ToList();
        var entries = new List<MiniGameEntry>();
        var nextDecoy = 0;
        for (var at = 0; at + RightPerEntry <= rightCount && entries.Count < SpellingEntries; at += RightPerEntry)
        {
            var right = pool.Skip(at).Take(RightPerEntry).Select(p => p.Word).ToList();
            var wrong = new List<string>();
            for (var tries = 0; wrong.Count < WrongPerEntry && tries < decoys.Count; tries++)
            {
                var (_, slips) = decoys[nextDecoy++ % decoys.Count];
                // Draw from the most believable half of the slips.
                var best = slips.Take(Math.Max(2, slips.Count / 2)).Where(v => !wrong.Contains(v) && !right.Any(r => MiniGameValidator.IsSlipOf(v, r))).ToList();
                if (best.Count > 0)
                    wrong.Add(best[rng.Next(best.Count)]);
            }

            if (wrong.Count == WrongPerEntry)
                entries.Add(new MiniGameEntry(right, wrong));
        }

        return entries;
    }

    public List<LetterSetEntry> LetterSetsList()
    {
        var rng = Rng.For("minigame-letters", 0);
        var byMask = new SortedDictionary<int, List<string>>();
        foreach (var w in _lists.Answers.Where(w => w.Length is >= 3 and <= 5))
        {
            var m = Mask(w);
            if (BitOperations.PopCount((uint)m) > LetterSetSize)
                continue;
            if (!byMask.TryGetValue(m, out var list))
                byMask[m] = list = [];
            list.Add(w.ToUpperInvariant());
        }

        var masks = byMask.Keys.ToArray();
        var sets = new List<(int Mask, List<string> Words)>();
        foreach (var set in Subsets(LetterSetSize))
        {
            int count = 0, used = 0;
            foreach (var m in masks)
            {
                if ((m & ~set) == 0)
                {
                    count += byMask[m].Count;
                    used |= m;
                }
            }

            // Every letter of the set should be used by some word, and there should be enough words to play on.
            if (count >= 5 && used == set)
                sets.Add((set, masks.Where(m => (m & ~set) == 0).SelectMany(m => byMask[m]).ToList()));
        }

        rng.Shuffle(sets);
        return sets.Take(LetterSets).Select(s =>
        {
            var words = s.Words.ToList();
            rng.Shuffle(words);
            var letters = Enumerable.Range(0, 26).Where(i => (s.Mask & (1 << i)) != 0).Select(i => (char)('A' + i)).ToList();
            rng.Shuffle(letters);
            return new LetterSetEntry(new string(letters.ToArray()), words.Take(WordsPerSet).ToList());
        }).ToList();
    }

    /// <summary>A plural or a verb form of a listed word: the games quiz the plain words.</summary>
    private bool IsInflected(string w)
    {
        bool Has(string stem) => stem.Length >= 3 && _lists.AnswerSet.Contains(stem);
        return (w.EndsWith('s') && Has(w[..^1])) || (w.EndsWith("es", StringComparison.Ordinal) && Has(w[..^2]))
            || (w.EndsWith("ed", StringComparison.Ordinal) && (Has(w[..^2]) || Has(w[..^1])))
            || (w.EndsWith("ing", StringComparison.Ordinal) && (Has(w[..^3]) || Has(w[..^3] + "e")))
            || (w.EndsWith("er", StringComparison.Ordinal) && (Has(w[..^2]) || Has(w[..^1])))
            || (w.EndsWith("est", StringComparison.Ordinal) && (Has(w[..^3]) || Has(w[..^2])));
    }

    public static string FormatSpelling(IReadOnlyList<MiniGameEntry> entries)
    {
        var sb = new StringBuilder().Append(entries.Count).Append('\n');
        foreach (var e in entries)
            sb.Append(e.Right.Count).Append(',').AppendJoin(',', e.Right).Append(',').Append(e.Wrong.Count).Append(',').AppendJoin(',', e.Wrong).Append('\n');
        return sb.ToString();
    }

    public static string FormatLetterSets(IReadOnlyList<LetterSetEntry> entries)
    {
        var sb = new StringBuilder().Append(entries.Count).Append('\n');
        foreach (var e in entries)
            sb.Append(e.Letters).Append(',').Append(e.Words.Count).Append(',').AppendJoin(',', e.Words).Append('\n');
        return sb.ToString();
    }

    private static IEnumerable<int> Subsets(int size)
    {
        for (var m = 0; m < 1 << 26; m = Next(m, size))
        {
            if (BitOperations.PopCount((uint)m) == size)
                yield return m;
        }
    }

    /// <summary>The next larger 26-bit mask with the same number of bits (Gosper's step), or past the end.</summary>
    private static int Next(int m, int size)
    {
        if (m == 0)
            return (1 << size) - 1;
        var c = m & -m;
        var r = m + c;
        return (((r ^ m) >> 2) / c) | r;
    }

    private static int Mask(string w) => w.Aggregate(0, (m, c) => m | (1 << (char.ToLowerInvariant(c) - 'a')));
}
