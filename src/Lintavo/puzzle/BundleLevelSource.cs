using Lintavo.Foundation;

namespace Lintavo.Puzzle;

/// <summary>The catalogue's texts from the loaded level bundle, through the asset manager.</summary>
public sealed class BundleLevelSource : ILevelTextSource
{
    public string? LoadNGameLevelInfo() => ABResManager.LoadNGameLevelInfo()?.Text;

    public string? LoadCurrentNLevel(int levelIndex) => ABResManager.LoadCurrentNLevel(levelIndex)?.Text;

    public string? LoadHappyValueTxt() => ABResManager.LoadHappyValueTxt()?.Text;

    public string? LoadPreviousLevelPrints() => ABResManager.LoadPreviousLevelPrints()?.Text;
}
