namespace Lintavo.Fuzz;

/// <summary>
/// One reader under fuzz: the real inputs its mutations start from, and the call that reads one input as the game
/// (or the tool) would. <paramref name="Rejects"/> lists the exception types that are the reader's declared way of
/// refusing a bad input (the tool's readers throw FormatException); any other exception escaped.
/// </summary>
public sealed record FuzzReader(string Name, InputKind Kind, Func<IReadOnlyList<byte[]>> Seeds, Action<byte[]> Read, Type[] Rejects);

/// <summary>How inputs are mutated: as bytes, or as text whose numbers and separators matter.</summary>
public enum InputKind
{
    Binary,
    Text,
}
