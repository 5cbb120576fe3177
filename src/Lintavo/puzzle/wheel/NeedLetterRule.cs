namespace Lintavo.Puzzle.Wheel;

/// <summary>The needed letter of a need-letter level: among letters that occur once on the wheel, the one in most answer words.</summary>
public static class NeedLetterRule
{
    /// <summary>Index in <paramref name="wheel"/> of the needed letter, -1 when every letter repeats.</summary>
    public static int Choose(string wheel, Func<char, int> wordContainCount)
    {
        var best = -1;
        var bestCount = int.MinValue;
        for (var i = 0; i < wheel.Length; i++)
        {
            if (Occurrences(wheel, wheel[i]) > 1)
                continue;
            var c = wordContainCount(wheel[i]);
            if (c > bestCount)
            {
                bestCount = c;
                best = i;
            }
        }
        return best;
    }

    public static int Occurrences(string s, char c)
    {
        var n = 0;
        foreach (var ch in s)
        {
            if (ch == c)
                n++;
        }
        return n;
    }
}
