namespace Lintavo.Content.Words;

/// <summary>What a main level is built from: its plan, the letters of its longest answer (one letter multiset per
/// level, so no two levels can share their answers), the wheel order and, for a need-letter level, the letter.</summary>
public sealed record LevelSeed(LevelPlan Plan, string BaseWord, string Wheel, char NeedLetter, IReadOnlyList<string> Candidates);
