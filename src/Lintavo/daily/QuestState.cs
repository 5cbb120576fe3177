namespace Lintavo.Daily;

/// <summary>The state of a row of the quest dialog (quest rows, gift slots and the points cup).</summary>
public enum QuestState
{
    IsDoing = 0,
    CanCollect = 1,
    Complete = 2,
    WaitForNext = 3,
    Null = 4,
}
