namespace Lintavo.Puzzle;

/// <summary>
/// The counters behind the swipe's notices: one-letter taps, two-letter words and long wrong words. Each
/// <c>On…</c> call answers whether its notice shows now.
/// </summary>
public sealed class SwipeTally
{
    /// <summary>Consecutive releases of exactly one letter; reset by a release of two or more.</summary>
    public int singleCharCount;
    /// <summary>Two-letter checks since the last notice; kept across levels.</summary>
    public int twoletterTips;
    /// <summary>Wrong words of 3 or more letters since the last found word.</summary>
    public int longErrorCount;

    /// <summary>A one-letter release: the third in a row shows "Swipe from letter to letter." and restarts the count.</summary>
    public bool OnSingleLetter()
    {
        singleCharCount++;
        if (singleCharCount <= 2)
            return false;
        singleCharCount = 0;
        return true;
    }

    public void OnMultiLetter() => singleCharCount = 0;

    /// <summary>A two-letter check: every third shows the two-letter notice.</summary>
    public bool OnTwoLetters()
    {
        twoletterTips++;
        if (twoletterTips < 3)
            return false;
        twoletterTips = 0;
        return true;
    }

    /// <summary>A wrong word: the third, sixth… of 3 or more letters makes the next answer word shake.</summary>
    public bool OnError(int length)
    {
        if (length < 3)
            return false;
        longErrorCount++;
        return longErrorCount % 3 == 0;
    }

    public void OnFound() => longErrorCount = 0;

    /// <summary>A level starts: everything but the two-letter count restarts.</summary>
    public void ResetLevel()
    {
        singleCharCount = 0;
        longErrorCount = 0;
    }
}
