namespace Lintavo.Content.Words;

/// <summary>
/// How often words are used in spoken English: the rank of each word in data/words/subtlex-us.tsv (1 = most
/// frequent). Answers are drawn from the well-known words only; rare words stay bonus words.
/// </summary>
public sealed class WordFrequency
{
    public const string FileName = "subtlex-us.tsv";

    /// <summary>Every answer and Challenge target is among this many most frequent words.</summary>
    public const int AnyAnswerRank = 30000;

    /// <summary>The first levels a new player meets take only words from this many most frequent words.</summary>
    public const int EarlyAnswerRank = 10000;

    /// <summary>Main levels 1 to this one draw from the early ranks.</summary>
    public const int EarlyMainLevels = 500;

    /// <summary>Challenge levels 0 to this one less draw from the early ranks.</summary>
    public const int EarlyChallengeLevels = 200;

    private readonly Dictionary<string, int> _ranks;

    private WordFrequency(Dictionary<string, int> ranks) => _ranks = ranks;

    public static WordFrequency Load(string wordsDir) => Parse(File.ReadLines(Path.Combine(wordsDir, FileName)));

    /// <summary>One "word TAB count" line per word, most frequent first; case is folded, the first (best) rank kept.</summary>
    public static WordFrequency Parse(IEnumerable<string> lines)
    {
        var ranks = new Dictionary<string, int>(StringComparer.Ordinal);
        var rank = 0;
        foreach (var line in lines)
        {
            if (line.Length == 0)
                continue;
            rank++;
            var tab = line.IndexOf('\t', StringComparison.Ordinal);
            var word = (tab < 0 ? line : line[..tab]).Trim().ToLowerInvariant();
            if (word.Length > 0)
                ranks.TryAdd(word, rank);
        }

        return new WordFrequency(ranks);
    }

    /// <summary>The word's rank, or <see cref="int.MaxValue"/> for a word not in the list.</summary>
    public int Rank(string word) => _ranks.TryGetValue(word.ToLowerInvariant(), out var r) ? r : int.MaxValue;

    public bool IsWithin(string word, int rank) => Rank(word) <= rank;

    public static int MainLevelLimit(int levelNumber) => levelNumber <= EarlyMainLevels ? EarlyAnswerRank : AnyAnswerRank;

    public static int ChallengeLevelLimit(int levelIndex) => levelIndex < EarlyChallengeLevels ? EarlyAnswerRank : AnyAnswerRank;
}
