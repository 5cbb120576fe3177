namespace Lintavo.Content.Words;

/// <summary>The Challenge ramp: more rows, longer words, a fuller scramble, and revealed tiles once boards grow.</summary>
public readonly record struct ChallengePlan(int Index, int Rows, int MinLength, int MaxLength, int Reveals, bool FullScramble)
{
    public static ChallengePlan For(int i) => i switch
    {
        < 30 => new ChallengePlan(i, 2, 3, 3, 0, false),
        < 100 => new ChallengePlan(i, 2, 3, 4, 0, false),
        < 250 => new ChallengePlan(i, i % 2 == 0 ? 3 : 2, 4, 4, 0, i >= 180),
        < 500 => new ChallengePlan(i, 3, 4, 5, 1, true),
        < 900 => new ChallengePlan(i, 3, 5, 5, 1, true),
        < 1300 => new ChallengePlan(i, i % 3 == 0 ? 4 : 3, 5, 6, 2, true),
        _ => new ChallengePlan(i, 4, 5, 6, 2, true),
    };
}
