namespace Lintavo.SideGames;

/// <summary>A round of one mini-game: the words drawn and the items showing them.</summary>
public sealed class MiniGameData<TItem> where TItem : Engine.Scene.Component
{
    public readonly List<string> listRight = new();
    public readonly List<string> listWrong = new();
    public readonly List<string> listWords = new();
    public readonly List<TItem> listTempItem = new();
    public int gameItemIdx;
    public int useWordsIdx;
    public string useChar = string.Empty;

    public void ClearWords()
    {
        listRight.Clear();
        listWrong.Clear();
        listWords.Clear();
    }

    /// <summary>Hides the items of the last round and forgets them.</summary>
    public void ResetItem()
    {
        foreach (var item in listTempItem)
            item.GameObject.SetActive(false);
        listTempItem.Clear();
        gameItemIdx = 0;
    }
}
