namespace Lintavo.Puzzle;

/// <summary>
/// The word check's verdict, without side effects: answers first (in file order, compared upper-cased), then the
/// level's extra words, then the dictionary. In a need-letter level a non-answer qualifies only when the selection
/// holds the needed wheel letter.
/// </summary>
public static class WordJudge
{
    /// <param name="word">the spelled word, upper case</param>
    /// <param name="answers">the level's answer words as the level text gives them</param>
    /// <param name="isFound">whether answer i has been found</param>
    /// <param name="extraWords">the level's found extra words</param>
    /// <param name="inDictionary">the bonus-word dictionary's lookup</param>
    /// <param name="qualifies">false in a need-letter level when the selection lacks the needed letter</param>
    /// <param name="answerIndex">the matched answer, else -1</param>
    public static WordVerdict Judge(string word, IReadOnlyList<string> answers, Func<int, bool> isFound,
        IReadOnlyList<string> extraWords, Func<string, bool> inDictionary, bool qualifies, out int answerIndex)
    {
        answerIndex = -1;
        for (var i = 0; i < answers.Count; i++)
        {
            if (!string.Equals(answers[i], word, StringComparison.OrdinalIgnoreCase))
                continue;
            answerIndex = i;
            return isFound(i) ? WordVerdict.RepeatAnswer : WordVerdict.Answer;
        }
        if (!qualifies || !inDictionary(word))
            return WordVerdict.Error;
        for (var i = 0; i < extraWords.Count; i++)
        {
            if (string.Equals(extraWords[i], word, StringComparison.OrdinalIgnoreCase))
                return WordVerdict.RepeatExtra;
        }
        return WordVerdict.Extra;
    }

    /// <summary>The first answer not yet found (the word that shakes on a prompt), or -1.</summary>
    public static int FirstUnfound(int count, Func<int, bool> isFound)
    {
        for (var i = 0; i < count; i++)
        {
            if (!isFound(i))
                return i;
        }
        return -1;
    }
}
