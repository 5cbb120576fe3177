namespace Lintavo.Content.Words;

/// <summary>
/// Believable misspellings: the slips people make (swapped neighbours, a doubled or lost double letter, a wrong
/// vowel, ie/ei, c/k/s, a dropped letter), keeping the first letter, and never a form any list knows as a word.
/// </summary>
public sealed class Misspeller
{
    private const string Vowels = "aeiou";
    private readonly WordLists _lists;

    public Misspeller(WordLists lists) => _lists = lists;

    /// <summary>Misspellings of the word, the most believable kind first (sound-alike slips, then typing slips).</summary>
    public List<string> Variants(string word)
    {
        var w = word.ToLowerInvariant();
        var soundAlike = new SortedSet<string>(StringComparer.Ordinal);
        var typing = new SortedSet<string>(StringComparer.Ordinal);
        for (var i = 1; i < w.Length; i++)
        {
            if (i + 1 < w.Length && w[i] == w[i + 1])
                soundAlike.Add(w[..i] + w[(i + 1)..]);
            else if (i + 1 < w.Length && !Vowels.Contains(w[i]) && Vowels.Contains(w[i - 1]) && Vowels.Contains(w[i + 1]))
                soundAlike.Add(w[..(i + 1)] + w[i] + w[(i + 1)..]);
            if (Vowels.Contains(w[i]) && (i + 1 < w.Length || w.Length <= 4))
            {
                foreach (var v in Vowels.Where(v => v != w[i]))
                    soundAlike.Add(w[..i] + v + w[(i + 1)..]);
            }

            if (i + 2 < w.Length && w[i] != w[i + 1])
                typing.Add(w[..i] + w[i + 1] + w[i] + w[(i + 2)..]);
        }

        foreach (var (a, b) in new[] { ("ie", "ei"), ("ei", "ie"), ("ck", "k"), ("c", "k"), ("s", "c"), ("ph", "f"), ("tion", "sion"), ("able", "ible"), ("ous", "us") })
        {
            var at = w.IndexOf(a, 1, StringComparison.Ordinal);
            if (at > 0)
                soundAlike.Add(w[..at] + b + w[(at + a.Length)..]);
        }

        return soundAlike.Where(IsSafeMisspelling).Concat(typing.Where(IsSafeMisspelling))
            .Select(x => x.ToUpperInvariant()).Distinct().ToList();
    }

    public bool IsSafeMisspelling(string s)
    {
        var lower = s.ToLowerInvariant();
        return lower.Length >= 3 && WordLists.IsPlainLower(lower) && !_lists.AnyForm.Contains(lower)
            && !_lists.DictionarySet.Contains(lower) && !_lists.Blocklist.IsBlocked(lower);
    }
}
