namespace Lintavo.Content.Words;

/// <summary>
/// Checks the mini-game files as the games draw from them: every spelling entry with at least 4 right and 5 wrong
/// words (distinct, right words real, wrong words never a word), every letter set with words made of its letters.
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
        if (entries.Count < 100)
            problems.Add(new LevelProblem(0, $"only {entries.Count} spelling entries"));
        for (var i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            void Bad(string rule) => problems.Add(new LevelProblem(i + 1, "spelling entry: " + rule));
            if (e.Right.Count < 4 || e.Wrong.Count < 5)
                Bad($"{e.Right.Count} right and {e.Wrong.Count} wrong words (4 and 5 needed)");
            if (e.Right.Distinct().Count() != e.Right.Count || e.Wrong.Distinct().Count() != e.Wrong.Count)
                Bad("a word twice");
            foreach (var w in e.Right.Where(w => !_lists.AnswerSet.Contains(w.ToLowerInvariant())))
                Bad($"right word {w} is not a common word");
            foreach (var w in e.Wrong.Where(w => !_speller.IsSafeMisspelling(w)))
                Bad($"wrong word {w} is itself a word or not allowed");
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
                if (w.Any(c => !e.Letters.Contains(c)))
                    Bad($"{w} uses a letter outside the set");
                if (!_lists.AnswerSet.Contains(w.ToLowerInvariant()))
                    Bad($"{w} is not a common word");
            }
        }

        return problems;
    }

    /// <summary>Reads "LittleGameInfo.txt" the way the games do.</summary>
    public static List<MiniGameEntry> ParseSpelling(string text)
    {
        var t = Tokens(text, MiniGameGenerator.SpellingFile);
        var count = t.Count(2);
        var entries = new List<MiniGameEntry>(count);
        for (var n = 0; n < count; n++)
        {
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
