namespace Lintavo.Content.Words;

/// <summary>One letter set of the spell-the-top-word game and the words made only of its letters.</summary>
public sealed record LetterSetEntry(string Letters, IReadOnlyList<string> Words);
