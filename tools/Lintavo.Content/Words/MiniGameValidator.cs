/*
 * Checks the spelling and letter-set tables and reports what is wrong as a list of problems, empty
 * when all rules hold. The two Parse methods turn file text into entries, upper-casing it first,
 * and Spelling and LetterSets then test those entries without stopping at the first failure. A
 * problem carries the entry's position counted from 1, or 0 when it concerns the whole table.
 * IsSlipOf is shared with MiniGameGenerator, which filters its misspellings by the same test, so
 * changing it moves both sides together.
 */
namespace Lintavo.Content.Words;

/// <summary>
/// Checks the mini-game files as the games draw from them: every spelling entry with at least 4 right and 5 wrong
/// words (distinct, right words real, wrong words never a word nor a slip of one of the entry's right words), every
/// letter set with words made of its letters.
/// </summary>
public sealed class MiniGameValidator
{
    private readonly WordLists _lists;
    private readonly Misspeller _speller;

    public MiniGameValidator(WordLists lists)
    {
        _lists = lists;
        _speller = new Misspeller(lists);
    }

    public List<LevelProblem> Spelling(IReadOnlyList<MiniGameEntry> entries)
    {
        var problems = new List<LevelProblem>();
        // The generator aims for 500 entries but yields fewer when its word pool runs short; only
        // a total under 100 is reported.
        if (entries.Count < 100)
            problems.Add(new LevelProblem(0, $"only {entries.Count} spelling entries"));
        for (var i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            void Bad(string rule) => problems.Add(new LevelProblem(i + 1, "spelling entry: " + rule));
            if (e.Right.Count < 4 || e.Wrong.Count < 5)
                Bad($"{e.Right.Count} right and {e.Wrong.Count} wrong words (4 and 5 needed)");
            // Distinct compares case-sensitively, so this relies on the single case that parsing
            // gives the words.
            if (e.Right.Distinct().Count() != e.Right.Count || e.Wrong.Distinct().Count() != e.Wrong.Count)
                Bad("a word twice");
            foreach (var w in e.Right.Where(w => !_lists.AnswerSet.Contains(w.ToLowerInvariant())))
                Bad($"right word {w} is not a common word");
            foreach (var w in e.Wrong.Where(w => !_speller.IsSafeMisspelling(w)))
                Bad($"wrong word {w} is itself a word or not allowed");
            foreach (var w in e.Wrong)
            {
                foreach (var r in e.Right.Where(r => IsSlipOf(w, r)))
                    Bad($"wrong word {w} is a slip of its right word {r}: a question would show them side by side");
            }
        }

        return problems;
    }

    public List<LevelProblem> LetterSets(IReadOnlyList<LetterSetEntry> entries)
    {
        var problems = new List<LevelProblem>();
        if (entries.Count < 50)
            problems.Add(new LevelProblem(0, $"only {entries.Count} letter sets"));
        for (var i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            void Bad(string rule) => problems.Add(new LevelProblem(i + 1, $"letter set {e.Letters}: " + rule));
            if (e.Words.Count == 0)
                Bad("no words");
            if (e.Letters.Length == 0 || e.Letters.Distinct().Count() != e.Letters.Length)
                Bad("letters must be distinct");
            foreach (var w in e.Words)
            {
                // Tests membership only, so a word may use a letter more often than the set holds
                // it. The comparison is case-sensitive: letters and words must share one case.
                if (w.Any(c => !e.Letters.Contains(c)))
                    Bad($"{w} uses a letter outside the set");
                if (!_lists.AnswerSet.Contains(w.ToLowerInvariant()))
                    Bad($"{w} is not a common word");
            }
        }

        return problems;
    }

    /// <summary>
    /// Whether <paramref name="wrong"/> lies within two slips (a letter changed, added, dropped, or two neighbours
    /// swapped) of <paramref name="right"/>: close enough to read as its misspelling.
    /// </summary>
    public static bool IsSlipOf(string wrong, string right)
    {
        string a = wrong.ToUpperInvariant(), b = right.ToUpperInvariant();
        // Each slip changes the length by at most one, so a larger gap already rules out two slips
        // and the table can be skipped.
        if (Math.Abs(a.Length - b.Length) > 2)
            return false;
        // Cell d[i, j] holds the fewest slips that turn the first i letters of a into the first j
        // of b; row and column 0 are pure drops and additions.
        var d = new int[a.Length + 1, b.Length + 1];
        for (var i = 0; i <= a.Length; i++)
            d[i, 0] = i;
        for (var j = 0; j <= b.Length; j++)
            d[0, j] = j;
        for (var i = 1; i <= a.Length; i++)
        {
            for (var j = 1; j <= b.Length; j++)
            {
                var cost = a[i - 1] == b[j - 1] ? 0 : 1;
                d[i, j] = Math.Min(Math.Min(d[i - 1, j] + 1, d[i, j - 1] + 1), d[i - 1, j - 1] + cost);
                // Counts a swap of neighbours as one slip instead of two changes. For FREIND
                // against FRIEND, d[4, 4] becomes d[2, 2] + 1 = 1, and the final distance is 1.
                if (i > 1 && j > 1 && a[i - 1] == b[j - 2] && a[i - 2] == b[j - 1])
                    d[i, j] = Math.Min(d[i, j], d[i - 2, j - 2] + 1);
            }
        }

        // Distance 0 passes too, so a word counts as a slip of itself.
        return d[a.Length, b.Length] <= 2;
    }

    /// <summary>Reads "LittleGameInfo.txt" the way the games do.</summary>
    public static List<MiniGameEntry> ParseSpelling(string text)
    {
        var t = Tokens(text, MiniGameGenerator.SpellingFile);
        var count = t.Count(2);
        var entries = new List<MiniGameEntry>(count);
        for (var n = 0; n < count; n++)
        {
            // The inner count must be read before the words it governs, right list before wrong,
            // matching the order FormatSpelling writes.
            var right = t.Take(t.Count());
            var wrong = t.Take(t.Count());
            entries.Add(new MiniGameEntry(right, wrong));
        }

        return entries;
    }

    /// <summary>Reads "LGameData3.txt" the way the game does.</summary>
    public static List<LetterSetEntry> ParseLetterSets(string text)
    {
        var t = Tokens(text, MiniGameGenerator.LetterSetFile);
        var count = t.Count(2);
        var entries = new List<LetterSetEntry>(count);
        for (var n = 0; n < count; n++)
        {
            var letters = t.Text();
            entries.Add(new LetterSetEntry(letters, t.Take(t.Count())));
        }

        return entries;
    }

    private static TableTokens Tokens(string text, string source) => new(text.ToUpperInvariant(), source);
}
