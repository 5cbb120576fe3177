/*
 * Runs the quest dialog and the bookkeeping behind its rows and gift slots. InitQuestItem sorts
 * the rows into questIsDoing and questNull, and CheckWait moves one free row to questWaitNext;
 * AddQuest and RemoveQuest then pass rows between the three and end in CheckWait, which restacks
 * the layout. The gift slots follow lastDailyIndex, which is saved at each change, with -1 meaning
 * that no round is running. Init has to come first, as it loads that index before the slots are
 * set from it.
 */
using System.Numerics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.Puzzle;
using Lintavo.UI;

namespace Lintavo.Daily;

/// <summary>
/// The quest dialog: the quest rows (every row is free, waiting or holding an active quest; at most one waits), the
/// three daily-gift slots and the points cup. Opening it stops the level clock; closing restarts it.
/// </summary>
public class UIQuest : Component
{
    public delegate void QuestUIEvent();

    public DialogFrame? dialogFrame;
    public QuestFinalItem? finaItem;
    public List<QuestItem> questItems = [];
    public QuestDailyGift[] dailyItems = [];
    public QuestDailyGift? curDaliyItem;
    public int lastDailyIndex = -1;
    public GameObject? nextDialyTimeObj;
    public Label? dailyGiftRefreshTime;
    public GameObject? dailyListObj;
    public readonly List<QuestItem> questNull = [];
    public readonly List<QuestItem> questIsDoing = [];
    public QuestItem? questWaitNext;
    public RectTransform? verticleLayOut;
    public RectTransform? content;
    public QuestUIEvent? onCloseEvent;

    private bool _hooked;

    public void Init()
    {
        Hook();
        Read();
        finaItem?.Init();
        InitDailyItem();
        InitQuestItem();
    }

    private void Hook()
    {
        // The flag is set only once a frame exists, so a frame assigned after Init is still hooked
        // by the next SetOpen.
        if (_hooked || dialogFrame == null)
            return;
        _hooked = true;
        dialogFrame.open += OpenOver;
        dialogFrame.close += CloseOver;
    }

    public void SetOpen(QuestUIEvent? closeEvent)
    {
        Hook();
        TolvicGame.ins?.ChangeTimeState(false);
        Cuting.SetRaycast(true);
        GameObject.SetActive(true);
        if (content != null)
            content.AnchoredPosition = content.AnchoredPosition with { Y = 0 };
        Rebuild();
        onCloseEvent = closeEvent;
        DailyPopup.Open(dialogFrame, OpenOver);
    }

    public void OpenOver()
    {
        QuestManager.ins?.questButton?.ResetNewQuestTips();
        Cuting.SetRaycast(false);
    }

    public void SetClose()
    {
        // A call while the dialog is hidden does nothing; without this check it would restart the
        // level clock for a dialog that had not stopped it.
        if (!GameObject.ActiveSelf)
            return;
        SoundManager.Play(SoundName.EFFECT_BTN);
        TolvicGame.ins?.ChangeTimeState(true);
        DailyPopup.Close(dialogFrame, GameObject, CloseOver);
    }

    public void CloseOver()
    {
        Cuting.SetRaycast(false);
        onCloseEvent?.Invoke();
    }

    public void InitQuestItem()
    {
        var qm = QuestManager.ins;
        // A snapshot of the active set: the loop further down removes quests from nowQuest, which
        // would break a direct enumeration of it.
        var active = qm?.nowQuest.ToArray() ?? [];
        questNull.Clear();
        questIsDoing.Clear();
        questWaitNext = null;
        for (var i = 0; i < questItems.Count; i++)
        {
            var row = questItems[i];
            // Row i takes active quest i. With four rows and two active quests, rows 0 and 1 are
            // in progress, row 2 becomes the waiting one in CheckWait and row 3 stays free.
            if (i < active.Length && row.InitQuestItem(active[i]))
            {
                questIsDoing.Add(row);
            }
            else
            {
                row.ChangeState(QuestState.Null);
                row.GameObject.SetActive(false);
                questNull.Add(row);
            }
        }
        // Active quests beyond the rows cannot be shown: they leave the active set.
        if (qm != null && active.Length > questItems.Count)
        {
            foreach (var q in active.Skip(questItems.Count))
                qm.nowQuest.Remove(q);
            qm.Save();
        }
        CheckWait();
    }

    /// <summary>
    /// Keeps the rule of at most one waiting row: a free row is promoted only when none waits, and
    /// it leaves questNull so that it is never in two places. The layout is rebuilt even when
    /// nothing was promoted.
    /// </summary>
    public void CheckWait()
    {
        if (questNull.Count > 0 && questWaitNext == null)
        {
            questWaitNext = questNull[0];
            questNull.RemoveAt(0);
            questWaitNext.ChangeState(QuestState.WaitForNext);
        }
        Rebuild();
    }

    /// <summary>The clock's new quest: the waiting row takes a drawn quest and the next free row waits.</summary>
    public void AddQuest()
    {
        if (questWaitNext == null || QuestManager.ins is not { } qm)
            return;
        var row = questWaitNext;
        var q = qm.GetRandomQuest();
        // The time is saved even if no quest could be drawn, so the next attempt waits a full
        // interval. In that case the row simply stays the waiting one.
        QuestTimers.SaveLastQuestTime();
        if (q == null || !row.InitQuestItem(q))
            return;
        questIsDoing.Add(row);
        questWaitNext = null;
        CheckWait();
        // The new-quest badge is only for a closed dialog; OpenOver resets it.
        if (!GameObject.ActiveSelf)
            qm.questButton?.AddNewQuestTips();
    }

    /// <summary>
    /// Does not change the row's state. Rebuild leaves out only rows in the Null state, so the
    /// caller has to set that first, unless the row is promoted to waiting straight away.
    /// </summary>
    public void RemoveQuest(QuestItem item)
    {
        questIsDoing.Remove(item);
        if (!questNull.Contains(item))
            questNull.Add(item);
        CheckWait();
    }

    /// <summary>Stacks the shown rows top-down, collectable first, then in progress, then the waiting one.</summary>
    public void Rebuild()
    {
        if (verticleLayOut == null)
            return;
        var y = 0f;
        foreach (var row in questItems.OrderBy(r => r.Position).ThenBy(r => questItems.IndexOf(r)))
        {
            if (row.rectParent is not { } slot || row.State == QuestState.Null)
                continue;
            // Positions run downwards from the top, with a gap of 10 after each row: two rows of
            // height 100 land at 0 and -110, and the layout becomes 220 high.
            slot.AnchoredPosition = new Vector2(0, -y);
            y += slot.SizeDelta.Y + 10;
        }
        verticleLayOut.SizeDelta = verticleLayOut.SizeDelta with { Y = Math.Max(0, y) };
    }

    public void AddExe(int exe, RectTransform? from)
    {
        // The points are added here and nowhere else in AddExe, so with the flying cups they count
        // only when the flight calls back. Without a game or cup to fly to, Land is called at
        // once.
        void Land()
        {
            Cuting.SetRaycast(false);
            if (finaItem != null)
                finaItem.CurEXE += exe;
        }
        if (TolvicGame.ins is { } game && finaItem?.cupRect != null)
            game.AddFlyCup(5, 0, finaItem.cupRect, Land, from, 0.25f);
        else
            Land();
    }

    public void SetDailyRefreshText(string text)
    {
        if (dailyGiftRefreshTime != null)
            dailyGiftRefreshTime.Text = text;
    }

    /// <summary>
    /// Limits a saved index to the slots that exist: with three slots a stored 7 becomes 2, and
    /// with none the result is -1. The slots therefore have to be assigned before Init.
    /// </summary>
    public void Read() => lastDailyIndex = Math.Clamp(SaveManager.GetInt("LastDailyIndex", -1), -1, Math.Max(-1, dailyItems.Length - 1));

    public void Save() => SaveManager.SetInt("LastDailyIndex", lastDailyIndex);

    public void InitDailyItem()
    {
        if (lastDailyIndex == -1)
        {
            // With no round running, the list timer decides whether a new round starts now or the
            // waiting text is shown instead of the slots.
            if (QuestTimers.CheckLastDailyListTime())
            {
                QuestManager.ins?.ResetQuestDailyGift();
            }
            else
            {
                nextDialyTimeObj?.SetActive(true);
                dailyListObj?.SetActive(false);
            }
            return;
        }
        nextDialyTimeObj?.SetActive(false);
        dailyListObj?.SetActive(true);
        foreach (var slot in dailyItems)
        {
            // Rebuilds the slot states from the index alone: for index 1 of three slots, slot 0 is
            // complete, slot 1 in progress and slot 2 untouched.
            if (slot.index == lastDailyIndex)
            {
                slot.ChangeState(QuestState.IsDoing);
                curDaliyItem = slot;
            }
            else
            {
                slot.ChangeState(slot.index < lastDailyIndex ? QuestState.Complete : QuestState.Null);
            }
        }
        if (QuestManager.ins != null)
            QuestManager.ins.hasQuestDailyGift = true;
    }

    /// <summary>
    /// Starts a round. Both timers and the index are saved before the slots change. The first slot
    /// can be collected at once, unlike a slot restored or reached later, which begins as IsDoing.
    /// </summary>
    public void ResetDailyList()
    {
        nextDialyTimeObj?.SetActive(false);
        dailyListObj?.SetActive(true);
        QuestTimers.SaveLastOpenDailyTime();
        QuestTimers.SaveLastDailyListTime();
        lastDailyIndex = 0;
        Save();
        curDaliyItem = null;
        foreach (var slot in dailyItems)
        {
            if (slot.index == 0)
            {
                slot.ChangeState(QuestState.CanCollect);
                curDaliyItem = slot;
            }
            else
            {
                slot.ChangeState(QuestState.Null);
            }
        }
    }

    public void SetDailyGiftIndex(int i)
    {
        curDaliyItem = null;
        lastDailyIndex = i;
        Save();
        // Going past the last slot ends the round: with three slots, index 3 is saved as -1. The
        // next round starts immediately if the manager allows it, otherwise the waiting text
        // replaces the list.
        if (i < 0 || i >= dailyItems.Length)
        {
            lastDailyIndex = -1;
            Save();
            if (QuestManager.ins is { canResetNextDailyGift: true } qm)
            {
                qm.ResetQuestDailyGift();
            }
            else
            {
                nextDialyTimeObj?.SetActive(true);
                dailyListObj?.SetActive(false);
            }
            return;
        }
        // Taken by array position, while InitDailyItem and ResetDailyList compare slot.index, so
        // each slot's index has to equal its place in dailyItems. Only the new slot changes state
        // here; the one before it is left to the caller.
        curDaliyItem = dailyItems[i];
        curDaliyItem.ChangeState(QuestState.IsDoing);
    }
}
