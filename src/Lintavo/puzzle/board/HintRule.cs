namespace Lintavo.Puzzle.Board;

/// <summary>Which word a hint reveals a letter of: the one whose first hintable letter comes earliest.</summary>
public static class HintRule
{
    /// <summary>
    /// <paramref name="firstHintable"/> gives a word's first hintable letter index, or int.MaxValue when it has none
    /// (found, fully revealed, or every hidden letter lies on a found cell). Ties go to the earlier word. -1: none.
    /// </summary>
    public static int ChooseWord(int wordCount, Func<int, int> firstHintable)
    {
        var best = -1;
        var bestIdx = int.MaxValue;
        for (var i = 0; i < wordCount; i++)
        {
            var k = firstHintable(i);
            if (k < bestIdx)
            {
                bestIdx = k;
                best = i;
            }
        }
        return best;
    }
}
