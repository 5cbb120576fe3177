namespace Lintavo.Puzzle;

/// <summary>
/// The need-letter rule: one wheel letter that occurs once is marked, and a word that is not an answer counts only
/// when the selection holds that letter.
/// </summary>
public static class NeedLetter
{
    public const char None = ' ';

    /// <summary>
    /// Index in <paramref name="wheel"/> of the needed letter: among letters occurring once, the one in the most
    /// answer words (upper-case occurrences only), the earliest on a tie; -1 when every letter repeats.
    /// </summary>
    public static int ChooseNeedCharIndex(string wheel, LevelInfo level)
    {
        var best = -1;
        var bestCount = -1;
        for (var i = 0; i < wheel.Length; i++)
        {
            var c = char.ToUpperInvariant(wheel[i]);
            if (IsMulti(wheel, c))
                continue;
            var count = level.GetContainCharWordCount(c) + level.GetContainCharExtraCount(c);
            if (count > bestCount)
            {
                best = i;
                bestCount = count;
            }
        }
        return best;
    }

    /// <summary>Whether a non-answer word may count as an extra word: always in an ordinary level.</summary>
    public static bool Qualifies(string word, char needChar) =>
        needChar == None || word.Contains(char.ToUpperInvariant(needChar), StringComparison.OrdinalIgnoreCase);

    private static bool IsMulti(string wheel, char upper)
    {
        var n = 0;
        foreach (var ch in wheel)
        {
            if (char.ToUpperInvariant(ch) == upper && ++n > 1)
                return true;
        }
        return false;
    }
}
