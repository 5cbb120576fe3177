namespace Lintavo.Puzzle;

/// <summary>What a released swipe spelled.</summary>
public enum WordVerdict
{
    /// <summary>An answer word not yet found.</summary>
    Answer,
    /// <summary>An answer word found before.</summary>
    RepeatAnswer,
    /// <summary>A dictionary word off the board, new on this level.</summary>
    Extra,
    /// <summary>A dictionary word off the board, already in the level's list.</summary>
    RepeatExtra,
    Error,
}
