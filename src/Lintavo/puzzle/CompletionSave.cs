namespace Lintavo.Puzzle;

/// <summary>A level completion saved at its start: what it unlocked and whether it was the level's first clear.</summary>
public sealed record CompletionSave(LevelUnlock.Result Unlock, bool FirstClear);
