namespace Lintavo.Puzzle;

/// <summary>
/// The word check without the screen: answers in file order first (compared upper-cased), then, when the word
/// qualifies under the need-letter rule, the dictionary.
/// </summary>
public static class WordJudge
{
    /// <param name="level">The level in play.</param>
    /// <param name="word">The swiped word, upper case.</param>
    /// <param name="inDictionary">The bonus-word dictionary's lookup.</param>
    /// <param name="needChar">The needed letter, or <see cref="NeedLetter.None"/>.</param>
    /// <param name="answerIndex">The matched answer's index, else -1.</param>
    public static WordVerdict Judge(LevelInfo level, string word, Func<string, bool> inDictionary, char needChar,
        out int answerIndex)
    {
        for (var i = 0; i < level.arrOrgWord.Count; i++)
        {
            if (string.Equals(level.arrOrgWord[i], word, StringComparison.OrdinalIgnoreCase))
            {
                answerIndex = i;
                return level.GetIsWrited(i) ? WordVerdict.RepeatAnswer : WordVerdict.NewAnswer;
            }
        }
        answerIndex = -1;
        if (word.Length == 0 || !inDictionary(word))
            return WordVerdict.Error;
        if (!NeedLetter.Qualifies(word, needChar))
            return WordVerdict.MissingNeedLetter;
        foreach (var found in level.extraWordList)
        {
            if (string.Equals(found, word, StringComparison.OrdinalIgnoreCase))
                return WordVerdict.RepeatExtra;
        }
        return WordVerdict.NewExtra;
    }
}
