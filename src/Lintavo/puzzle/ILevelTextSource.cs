namespace Lintavo.Puzzle;

/// <summary>Where the catalogue reads its texts: the level index, one level's text and the happiness table. Null when missing.</summary>
public interface ILevelTextSource
{
    string? LoadNGameLevelInfo();

    /// <summary>The text of the level with 1-based global number <paramref name="levelIndex"/>.</summary>
    string? LoadCurrentNLevel(int levelIndex);

    string? LoadHappyValueTxt();

    /// <summary>The previous level bundle's fingerprints: its version, then one line per level; null when none shipped.</summary>
    string? LoadPreviousLevelPrints() => null;
}
