namespace Lintavo.Content.Words;

/// <summary>One broken rule: the level (main level number or Challenge index; 0 for a whole file) and the rule.</summary>
public sealed record LevelProblem(int Level, string Rule)
{
    public override string ToString() => Level > 0 ? $"level {Level}: {Rule}" : Rule;
}
