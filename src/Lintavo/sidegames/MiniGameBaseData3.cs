namespace Lintavo.SideGames;

/// <summary>One entry of "LGameData3.txt": a letter set and the words spelled from it, upper case.</summary>
public sealed class MiniGameBaseData3
{
    public string strChar = string.Empty;
    public readonly List<string> listWords = new();
}
