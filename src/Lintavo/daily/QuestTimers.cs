using Lintavo.Engine.Diagnostics;
using Lintavo.Puzzle;
using Lintavo.Shop;

namespace Lintavo.Daily;

/// <summary>
/// The quest part of the one-second clock's tick: the 24-hour daily-gift list, the new quest every 16 hours, the
/// quests' use time and the 4-hour wait between gift slots. The periods and their saved start moments are the
/// clock's (<see cref="TimeManager"/>); this decides what their ends do to the quest dialog.
/// </summary>
public static class QuestTimers
{
    public const int defaultQuestLoadTime = 57600;

    private static TimeManager? Clock()
    {
        if (TimeManager.ins == null)
            Log.Warning("quest timers: no one-second clock in the scene");
        return TimeManager.ins;
    }

    public static void SaveLastQuestTime() => Clock()?.SaveLastQuestTime();

    public static void SaveLastOpenDailyTime() => Clock()?.SaveLastOpenDailyTime();

    public static void SaveLastDailyListTime() => Clock()?.SaveLastDailyListTime();

    public static bool CheckLastDailyListTime() => Clock()?.CheckLastDailyListTime() ?? false;

    /// <summary>The quest part of a tick; nothing before the quests are set up.</summary>
    public static void FixQuestTime(QuestManager? qm, bool inGame)
    {
        if (qm is not { hasInit: true } || Clock() is not { } clock)
            return;
        var ui = qm.uiQuest;
        if (!qm.canResetNextDailyGift)
        {
            if (clock.CheckLastDailyListTime())
            {
                if (!qm.hasQuestDailyGift)
                    qm.ResetQuestDailyGift();
                else
                    qm.canResetNextDailyGift = true;
            }
            else
            {
                ui?.SetDailyRefreshText(Text(clock.dailyListTime));
            }
        }
        if (ui?.questWaitNext != null)
        {
            var count = clock.CheckQuestTime();
            if (count == 0)
                ui.questWaitNext.SetWaitText(Text(clock.loadNextQuestTime));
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
            if (clock.CheckOpenDailyTime())
                slot.ChangeState(QuestState.CanCollect);
            else
                slot.SetTimeText(Text(clock.openDailyGiftTime));
        }
    }

    /// <summary>Hours:minutes:seconds, hours not wrapped.</summary>
    public static string Text(int seconds)
    {
        seconds = Math.Max(0, seconds);
        return $"{seconds / 3600:00}:{seconds / 60 % 60:00}:{seconds % 60:00}";
    }

    /// <summary>Whether the game screen is in play, for the use time.</summary>
    public static bool InGame() => TolvicGame.ins?.gameStatus == TolvicConst.GAME;
}
