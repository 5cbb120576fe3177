using Lintavo.Daily;

namespace Lintavo.Shop;

// The quest timers: new quests every 16 hours, daily-gift slots every 4 and a new daily-gift list every 24. A start
// moment later than now (clock moved back) restarts its full period from now.
public partial class TimeManager
{
    public int defaultQuestLoadTime = 57600;
    public int defaultQuestDailyGiftTime = 86400;
    public int defaultOneQusetDailyOpenTime = 14400;
    public int loadNextQuestTime, openDailyGiftTime, dailyListTime;

    public void SaveLastQuestTime() => SaveMoment("LastQuestTime", Now);

    public void SaveLastOpenDailyTime() => SaveMoment("LastOpenDailyTime", Now);

    public void SaveLastDailyListTime() => SaveMoment("LastDailyListTime", Now);

    /// <summary>New quests due now, 0 to 3; sets <see cref="loadNextQuestTime"/>.</summary>
    public int CheckQuestTime()
    {
        var now = Now;
        loadNextQuestTime = Period("LastQuestTime", now.AddSeconds(-defaultQuestLoadTime), defaultQuestLoadTime, now);
        if (loadNextQuestTime > 0)
            return 0;
        return (int)Math.Min(Math.Abs((long)loadNextQuestTime) / defaultQuestLoadTime + 1, 3);
    }

    public bool CheckOpenDailyTime()
    {
        openDailyGiftTime = Period("LastOpenDailyTime", defaultTime, defaultOneQusetDailyOpenTime, Now);
        return openDailyGiftTime <= 0;
    }

    public bool CheckLastDailyListTime()
    {
        dailyListTime = Period("LastDailyListTime", defaultTime, defaultQuestDailyGiftTime, Now);
        return dailyListTime <= 0;
    }

    private static int Period(string key, DateTime missing, int length, DateTime now)
    {
        var left = Moment.Left(ReadMoment(key, missing), length, now);
        if (left <= length)
            return left;
        SaveMoment(key, now);
        return length;
    }

    /// <summary>The quest part of the tick; the quest screens hook their countdown texts onto it once they exist.</summary>
    public event Action? onQuestTick;

    public void FixQuestTime()
    {
        if (QuestManager.ins is not { hasInit: true })
            return;
        onQuestTick?.Invoke();
    }
}
