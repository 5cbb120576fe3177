namespace Lintavo.Daily;

/// <summary>One achievement: a lifetime counter against the target of its current tier.</summary>
public sealed class AchieveMission
{
    public static int ACHIEVE_ID;

    public int id = ACHIEVE_ID++;
    public int kind;
    public int totalCount;
    public int currentCount;
    public int targetCount;
    public int level;
    public int giveMoney;
    public bool blnComplete, blnClaim, blnTips;

    /// <summary>The current tier's target and coins; past the last tier a target never reached and no coins.</summary>
    public void UpdateTarget(List<int>? tiers)
    {
        var pairs = (tiers?.Count ?? 0) / 2;
        if (tiers != null && level < pairs)
        {
            targetCount = tiers[level * 2];
            giveMoney = tiers[level * 2 + 1];
        }
        else
        {
            targetCount = int.MaxValue;
            giveMoney = 0;
        }
    }

    public void AddCount(int count)
    {
        totalCount = (int)Math.Clamp((long)totalCount + count, 0, int.MaxValue);
        currentCount = (int)Math.Clamp((long)currentCount + count, 0, int.MaxValue);
    }
}
