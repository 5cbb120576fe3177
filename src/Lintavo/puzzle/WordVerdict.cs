namespace Lintavo.Puzzle;

/// <summary>What a released swipe turned out to be.</summary>
public enum WordVerdict
{
    /// <summary>An answer word not found before.</summary>
    NewAnswer,

    /// <summary>An answer word already on the board.</summary>
    RepeatAnswer,

    /// <summary>A dictionary word new on this level.</summary>
    NewExtra,

    /// <summary>An extra word already found on this level.</summary>
    RepeatExtra,

    /// <summary>A dictionary word that lacks the needed letter of a need-letter level.</summary>
    MissingNeedLetter,

    /// <summary>Neither an answer nor a dictionary word.</summary>
    Error,
}
