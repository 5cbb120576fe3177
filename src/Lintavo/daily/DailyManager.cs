using Lintavo.Engine.Scene;

namespace Lintavo.Daily;

/// <summary>The daily login manager, as far as the puzzle calls it; the streak and gifts come with the daily features.</summary>
public class DailyManager : Component
{
    public static DailyManager? ins;

    /// <summary>Coins of the feedback gift waiting for this device, 0 when none.</summary>
    public int feedbackCoins;

    public void Init() => ins = this;

    protected override void OnDestroy()
    {
        if (ins == this)
            ins = null;
    }

    public void ResetCheckFeedback()
    {
    }
}
