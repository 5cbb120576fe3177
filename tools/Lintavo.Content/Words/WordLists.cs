namespace Lintavo.Content.Words;

/// <summary>
/// The word material the generators draw from, read from the committed lists under data/words.
/// Answers come from words both common lists share that are among the most frequent spoken words; the bonus
/// dictionary from the large list, so rare words still count as bonus words.
/// Every list is lower case, letters a-z only, without blocked words, sorted ordinally.
/// </summary>
public sealed class WordLists
{
    public const int MinLength = 3;
    public const int MaxAnswerLength = 7;
    public const int MaxDictionaryLength = 15;

    private WordLists(Blocklist blocklist, WordFrequency frequency, string[] answers, string[] dictionary, HashSet<string> anyForm)
    {
        Frequency = frequency;
        AnyForm = anyForm;
        Blocklist = blocklist;
        Answers = answers;
        Dictionary = dictionary;
        AnswerSet = new HashSet<string>(answers, StringComparer.Ordinal);
        DictionarySet = new HashSet<string>(dictionary, StringComparer.Ordinal);
    }

    public Blocklist Blocklist { get; }

    public WordFrequency Frequency { get; }

    /// <summary>Common words of 3 to 7 letters within <see cref="WordFrequency.AnyAnswerRank"/>: the pool of answers
    /// and Challenge targets.</summary>
    public string[] Answers { get; }

    public HashSet<string> AnswerSet { get; }

    /// <summary>Every word the bonus check accepts (it holds every answer).</summary>
    public string[] Dictionary { get; }

    public HashSet<string> DictionarySet { get; }

    /// <summary>Every entry of every list lower-cased with its apostrophes and marks dropped, names and
    /// abbreviations included: a misspelling must be none of these.</summary>
    public HashSet<string> AnyForm { get; }

    public static string WordsDir(string dataDir) => Path.Combine(dataDir, "words");

    public static WordLists Load(string dataDir)
    {
        var dir = WordsDir(dataDir);
        var blocklist = Blocklist.Parse(File.ReadLines(Path.Combine(dir, "blocklist.txt")));
        var files = new[] { "american-english-small", "british-english-small", "american-english-large" }
            .Select(f => File.ReadAllLines(Path.Combine(dir, f))).ToArray();
        var american = Clean(files[0], blocklist, MaxAnswerLength);
        var british = Clean(files[1], blocklist, MaxAnswerLength);
        american.IntersectWith(british);
        var large = Clean(files[2], blocklist, MaxDictionaryLength);
        large.UnionWith(american);
        var frequency = WordFrequency.Load(dir);
        american.RemoveWhere(w => !frequency.IsWithin(w, WordFrequency.AnyAnswerRank));
        var anyForm = new HashSet<string>(StringComparer.Ordinal);
        foreach (var line in files.SelectMany(f => f))
            anyForm.Add(new string(line.ToLowerInvariant().Where(c => c is >= 'a' and <= 'z').ToArray()));
        return new WordLists(blocklist, frequency, Sorted(american), Sorted(large), anyForm);
    }

    private static HashSet<string> Clean(IEnumerable<string> lines, Blocklist blocklist, int maxLength)
    {
        var set = new HashSet<string>(StringComparer.Ordinal);
        foreach (var raw in lines)
        {
            var w = raw.Trim();
            if (w.Length >= MinLength && w.Length <= maxLength && IsPlainLower(w) && !blocklist.IsBlocked(w))
                set.Add(w);
        }

        return set;
    }

    /// <summary>Only a-z: capitals mark names and abbreviations, apostrophes and accents have no wheel letter.</summary>
    public static bool IsPlainLower(string w)
    {
        foreach (var c in w)
        {
            if (c < 'a' || c > 'z')
                return false;
        }

        return w.Length > 0;
    }

    private static string[] Sorted(HashSet<string> set)
    {
        var array = set.ToArray();
        Array.Sort(array, StringComparer.Ordinal);
        return array;
    }
}
