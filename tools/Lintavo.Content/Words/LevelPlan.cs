namespace Lintavo.Content.Words;

/// <summary>
/// The difficulty ramp of the main levels: wheel size, how many answers, and which levels carry coin cells,
/// a need letter or a given letter. Three letters in the first pack, up to seven later, more words as play goes on.
/// </summary>
public readonly record struct LevelPlan(int Number, int Letters, int MinWords, int MaxWords, bool NeedLetter, bool Coins, bool GivenLetter)
{
    public const int LevelCount = 3008;

    /// <summary>The first pack teaches the swipe and the buttons on three-letter wheels.</summary>
    public const int TutorialPackSize = 4;

    public static LevelPlan For(int n)
    {
        var (letters, min, max) = n switch
        {
            <= TutorialPackSize => (3, 2, 3),
            <= 12 => (4, 3, 4),
            <= 24 => (4, 3, 5),
            <= 48 => (5, 4, 5),
            <= 128 => (5, 4, 6),
            <= 208 => (6, 5, 7),
            <= 448 => (6, 5, 8),
            <= 688 => (n % 3 == 0 ? 7 : 6, 6, 9),
            <= 1488 => (n % 3 == 0 ? 6 : 7, 6, 10),
            <= 2248 => (7, 7, 11),
            _ => (7, 8, 13),
        };
        // The first need-letter level comes once the wheel has five letters; then about one level in twenty.
        var need = n >= 30 && n % 20 == 10;
        // Coin cells first show on level 6, after the hint and shuffle lesson of level 3, then every fifth level.
        var coins = !need && n >= 6 && n % 5 == 1;
        var given = !need && !coins && n > 60 && n % 4 == 2;
        return new LevelPlan(n, letters, min, max, need, coins, given);
    }
}
