namespace Lintavo.Daily;

/// <summary>Quest kinds; the names are those of the quest table's kind column.</summary>
public enum QuestSmallType
{
    ClearLevel = 0,
    CollectWord = 1,
    CollectExtraWord = 2,
    WordLength = 3,
    InCludeChar = 4,
    InCludeTwoChar = 5,
}
