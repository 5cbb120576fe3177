namespace Lintavo.Daily;

/// <summary>Quest families; every quest of the table is a daily one.</summary>
public enum QuestBigType
{
    Daily = 0,
    All = 1,
}
