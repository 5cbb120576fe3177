namespace Lintavo.Daily;

/// <summary>One of the two daily missions of the achievement dialog.</summary>
public sealed class DailyMission
{
    public static int Mission_ID;

    public int id = Mission_ID++;
    public int kind = -1;
    public int targetNumber;
    public int intNumber;
    public char findChar = ' ';
    public int currentNumber;
    public bool blnComplete, blnClaim, blnTips;
}
