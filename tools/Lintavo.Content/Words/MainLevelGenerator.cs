namespace Lintavo.Content.Words;

/// <summary>
/// Builds the main levels of one level set from their seeds. Each level has its own random stream (set name and
/// level number), so levels can be built in parallel and still come out the same on every run.
/// </summary>
public static class MainLevelGenerator
{
    private const int MaxSide = 11;
    private const int Attempts = 24;

    public static MainLevel[] Generate(IReadOnlyList<LevelSeed> seeds, string setName)
    {
        var levels = new MainLevel[seeds.Count];
        Parallel.For(0, seeds.Count, i => levels[i] = Build(seeds[i], Rng.For(setName, i + 1)));
        return levels;
    }

    public static MainLevel Build(LevelSeed seed, Rng rng)
    {
        var plan = seed.Plan;
        var others = seed.Candidates.Where(w => w != seed.BaseWord).ToList();
        rng.Shuffle(others);
        var target = Math.Min(rng.Next(plan.MinWords, plan.MaxWords + 1), others.Count + 1);
        if (LetterAllocator.TutorialWords.ContainsKey(plan.Number))
            target = seed.Candidates.Count;
        var builder = new CrosswordBuilder(MaxSide, MaxSide);
        var (cols, rows, placed) = builder.Build(seed.BaseWord, others, target, rng, Attempts);
        var words = placed.OrderBy(w => w.Length).ThenBy(w => w.Text, StringComparer.Ordinal).ToList();

        var coins = new List<(int, int)>();
        if (plan.Coins)
        {
            // The golden word: every letter of one short answer is a coin cell, which the coin lesson points at.
            var shortest = words.Where(w => w.Text != seed.BaseWord).DefaultIfEmpty(words[0]).Min(w => w.Length);
            var options = words.Where(w => w.Length == shortest && w.Text != seed.BaseWord).DefaultIfEmpty(words[0]).ToList();
            var golden = options[rng.Next(options.Count)];
            for (var k = 0; k < golden.Length; k++)
                coins.Add((golden.CellX(k), golden.CellY(k)));
        }

        if (plan.GivenLetter)
            words = GiveLetter(words, rng);
        return new MainLevel
        {
            Number = plan.Number, NeedLetter = plan.NeedLetter, Letters = seed.Wheel, Cols = cols, Rows = rows,
            Words = words, Coins = coins,
        };
    }

    /// <summary>Shows one letter of the longest answer from the start, on a cell no other word passes through.</summary>
    private static List<PlacedWord> GiveLetter(List<PlacedWord> words, Rng rng)
    {
        var longest = words.Last();
        var shared = new HashSet<(int, int)>();
        foreach (var w in words)
        {
            if (w == longest)
                continue;
            for (var k = 0; k < w.Length; k++)
                shared.Add((w.CellX(k), w.CellY(k)));
        }

        var free = Enumerable.Range(0, longest.Length).Where(k => !shared.Contains((longest.CellX(k), longest.CellY(k)))).ToList();
        if (free.Count == 0)
            return words;
        var at = free[rng.Next(free.Count)];
        var text = longest.Text[..at] + char.ToLowerInvariant(longest.Text[at]) + longest.Text[(at + 1)..];
        var result = words.ToList();
        result[^1] = longest with { Text = text };
        return result;
    }
}
