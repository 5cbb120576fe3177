namespace Lintavo.SideGames;

/// <summary>One entry of "LittleGameInfo.txt": correctly spelled words and misspelled ones, upper case.</summary>
public sealed class MiniGameBaseData
{
    public readonly List<string> listRightWords = new();
    public readonly List<string> listWrongWords = new();
}
