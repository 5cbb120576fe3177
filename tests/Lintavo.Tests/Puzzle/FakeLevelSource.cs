using Lintavo.Puzzle;

namespace Lintavo.Tests.Puzzle;

/// <summary>A level source with texts given by the test: an index and a few level files.</summary>
public sealed class FakeLevelSource(string? index, Dictionary<int, string>? levels = null, string? happiness = null) : ILevelTextSource
{
    public string? LoadNGameLevelInfo() => index;

    public string? LoadCurrentNLevel(int levelIndex) => levels?.GetValueOrDefault(levelIndex);

    public string? LoadHappyValueTxt() => happiness;

    /// <summary>An index of <paramref name="count"/> ordinary levels with the letters "ABC".</summary>
    public static string Index(int count = 3008) => string.Concat(Enumerable.Repeat("0,ABC\n", count));
}
