namespace Lintavo.Content.Words;

/// <summary>One quest line: id (its position), kind name, target, coins, points, word length, after level.</summary>
public sealed record QuestRow(int Id, string Kind, int Target, int Coins, int Points, int Length, int AfterLevel);
