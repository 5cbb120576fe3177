namespace Lintavo.Content.Words;

/// <summary>One main-puzzle level as the level file and the level index describe it.</summary>
public sealed class MainLevel
{
    public required int Number { get; init; }

    /// <summary>Need-letter level: every answer holds a letter that occurs once on the wheel.</summary>
    public required bool NeedLetter { get; init; }

    /// <summary>Wheel letters, upper case.</summary>
    public required string Letters { get; init; }

    public required int Cols { get; init; }

    public required int Rows { get; init; }

    public required IReadOnlyList<PlacedWord> Words { get; init; }

    public required IReadOnlyList<(int X, int Y)> Coins { get; init; }

    /// <summary>The answers upper-cased and sorted: two levels with the same key are the same puzzle.</summary>
    public string AnswerKey => string.Join(",", Words.Select(w => w.Text.ToUpperInvariant()).Order(StringComparer.Ordinal));
}
