namespace Lintavo.Content.Words;

/// <summary>One entry of the spelling mini-games: right words and misspellings of them.</summary>
public sealed record MiniGameEntry(IReadOnlyList<string> Right, IReadOnlyList<string> Wrong);
