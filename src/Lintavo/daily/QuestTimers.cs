using System.Globalization;
using Lintavo.Engine.Diagnostics;
using Lintavo.Foundation;
using Lintavo.Puzzle;

namespace Lintavo.Daily;

/// <summary>
/// The quest part of the one-second clock: the 24-hour daily-gift list, the 16-hour wait for a new quest, the
/// quests' use time and the 4-hour wait between gift slots. Each countdown is a start moment saved as local text to
/// the second plus a length, recomputed at every tick, so it runs on while the app is closed. A start later than
/// now (the clock or the zone moved back) restarts its period from now; a start that does not read counts as missing.
/// </summary>
public static class QuestTimers
{
    public const int defaultQuestLoadTime = 57600;
    public const int defaultQuestDailyGiftTime = 86400;
    public const int defaultOneQusetDailyOpenTime = 14400;
    public const string MomentFormat = "yyyy-MM-dd HH:mm:ss";

    public static int loadNextQuestTime;
    public static int openDailyGiftTime;
    public static int dailyListTime;

    public static void SaveLastQuestTime() => SaveMoment("LastQuestTime", Now());

    public static void SaveLastOpenDailyTime() => SaveMoment("LastOpenDailyTime", Now());

    public static void SaveLastDailyListTime() => SaveMoment("LastDailyListTime", Now());

    /// <summary>New quests due now, 0 to 3: one per 16 hours since the last one.</summary>
    public static int CheckQuestTime()
    {
        var start = ReadMoment("LastQuestTime") ?? Now().AddSeconds(-defaultQuestLoadTime);
        loadNextQuestTime = Left("LastQuestTime", start, defaultQuestLoadTime);
        if (loadNextQuestTime > 0)
            return 0;
        return (int)Math.Min((long)-loadNextQuestTime / defaultQuestLoadTime + 1, 3);
    }

    public static bool CheckOpenDailyTime()
    {
        openDailyGiftTime = Left("LastOpenDailyTime", ReadMoment("LastOpenDailyTime") ?? DateTime.MinValue, defaultOneQusetDailyOpenTime);
        return openDailyGiftTime <= 0;
    }

    public static bool CheckLastDailyListTime()
    {
        dailyListTime = Left("LastDailyListTime", ReadMoment("LastDailyListTime") ?? DateTime.MinValue, defaultQuestDailyGiftTime);
        return dailyListTime <= 0;
    }

    /// <summary>The quest part of a tick; nothing before the quests are set up.</summary>
    public static void FixQuestTime(QuestManager? qm, bool inGame)
    {
        if (qm is not { hasInit: true })
            return;
        var ui = qm.uiQuest;
        if (!qm.canResetNextDailyGift)
        {
            if (CheckLastDailyListTime())
            {
                if (!qm.hasQuestDailyGift)
                    qm.ResetQuestDailyGift();
                else
                    qm.canResetNextDailyGift = true;
            }
            else if (ui != null)
            {
                ui.SetDailyRefreshText(Clock(dailyListTime));
            }
        }
        if (ui?.questWaitNext != null)
        {
            var count = CheckQuestTime();
            if (count == 0)
                ui.questWaitNext.SetWaitText(Clock(loadNextQuestTime));
            for (var i = 0; i < count && ui.questWaitNext != null; i++)
                ui.AddQuest();
        }
        if (inGame && ui != null)
        {
            foreach (var row in ui.questIsDoing)
            {
                if (row.State == QuestState.IsDoing && row.quest != null)
                    row.quest.UseTime++;
            }
        }
        if (ui?.curDaliyItem is { State: QuestState.IsDoing } slot)
        {
            if (CheckOpenDailyTime())
                slot.ChangeState(QuestState.CanCollect);
            else
                slot.SetTimeText(Clock(openDailyGiftTime));
        }
    }

    /// <summary>Hours:minutes:seconds, hours not wrapped.</summary>
    public static string Clock(int seconds)
    {
        seconds = Math.Max(0, seconds);
        return $"{seconds / 3600:00}:{seconds / 60 % 60:00}:{seconds % 60:00}";
    }

    private static DateTime Now() => VZClass.Utils.now();

    // Seconds left of a period begun at start; a start in the future restarts the period from now.
    private static int Left(string key, DateTime start, int period)
    {
        var now = Now();
        var elapsed = (now - start).TotalSeconds;
        if (elapsed < 0)
        {
            SaveMoment(key, now);
            return period;
        }
        return (int)Math.Max(int.MinValue / 2, period - Math.Floor(elapsed));
    }

    private static void SaveMoment(string key, DateTime at) =>
        SaveManager.SetString(key, at.ToString(MomentFormat, CultureInfo.InvariantCulture));

    private static DateTime? ReadMoment(string key)
    {
        var text = SaveManager.GetString(key, "");
        if (text.Length == 0)
            return null;
        if (DateTime.TryParseExact(text, MomentFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var at))
            return at;
        Log.Warning($"{key} '{text}' is not a moment; counted as missing");
        return null;
    }

    /// <summary>Whether the game screen is in play, for the use time.</summary>
    public static bool InGame() => TolvicGame.ins?.gameStatus == TolvicConst.GAME;
}
