namespace Lintavo.Content.Words;

/// <summary>The validators' shared wording for a word that is too rare to be an answer.</summary>
public static class FrequencyRule
{
    /// <summary>Null when <paramref name="word"/> is within <paramref name="limit"/>; otherwise what is wrong with it.</summary>
    public static string? Problem(WordFrequency frequency, string word, int limit)
    {
        var rank = frequency.Rank(word);
        if (rank == int.MaxValue)
            return $"{word} is not in the frequency list";
        return rank > limit ? $"{word} is rank {rank} by frequency (at most {limit} allowed here)" : null;
    }
}
