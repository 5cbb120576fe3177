namespace Lintavo.Content.Words;

/// <summary>Letter counts of a word or a wheel, a-z only.</summary>
public readonly struct LetterBag
{
    private readonly byte[] _counts;

    public LetterBag(string letters)
    {
        _counts = new byte[26];
        foreach (var c in letters)
        {
            var i = char.ToLowerInvariant(c) - 'a';
            if (i >= 0 && i < 26)
                _counts[i]++;
        }
    }

    public int Count(char c)
    {
        var i = char.ToLowerInvariant(c) - 'a';
        return i >= 0 && i < 26 ? _counts[i] : 0;
    }

    /// <summary>The word can be spelled using each letter of the bag at most once.</summary>
    public bool CanSpell(string word)
    {
        Span<byte> used = stackalloc byte[26];
        foreach (var c in word)
        {
            var i = char.ToLowerInvariant(c) - 'a';
            if (i < 0 || i >= 26 || ++used[i] > _counts[i])
                return false;
        }

        return true;
    }

    /// <summary>Twice these letters fit in <paramref name="bag"/>.</summary>
    public bool CanSpellTwiceFrom(LetterBag bag)
    {
        for (var i = 0; i < 26; i++)
        {
            if (_counts[i] > 0 && bag._counts[i] < 2 * _counts[i])
                return false;
        }

        return true;
    }

    /// <summary>The letters in alphabetical order: the key of a multiset.</summary>
    public static string Key(string word)
    {
        var chars = word.ToLowerInvariant().ToCharArray();
        Array.Sort(chars);
        return new string(chars);
    }
}
