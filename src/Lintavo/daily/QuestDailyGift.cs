/*
 * Runs a gift slot from its countdown to its collected look. A click only opens the gift box and
 * passes CollectSuccess as the callback, and the points and the step to the next slot follow
 * there. ChangeState in the base class calls UpdateUI, which also reports the slot to the quest
 * button's badge.
 */
using Lintavo.Engine.Assets;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Puzzle;
using Lintavo.UI;

namespace Lintavo.Daily;

/// <summary>One of the three daily-gift slots: collecting opens the gift box, and its close adds 5 quest points.</summary>
public class QuestDailyGift : QuestItemBase
{
    public int index;
    public int exeNum = 5;
    public RectTransform? main;
    public Image? stateBg;
    public Sprite?[] stateSpirte = new Sprite?[3];
    public GameObject? timeObj;
    public Label? TimeText;
    public GameObject? canCollectObj, collectedObj, exeObj, liuguang;

    public override void OnCollectClick()
    {
        if (questState != QuestState.CanCollect)
            return;
        if (TolvicGame.ins?.ui.dailyUI is not { } box)
        {
            Engine.Diagnostics.Log.Error("daily-gift slot: no gift box in the scene");
            return;
        }
        box.OpenForSlot(CollectSuccess);
    }

    /// <summary>After the gift box has closed: the points fly to the cup and the next slot starts waiting.</summary>
    public void CollectSuccess()
    {
        // Checked again because the callback comes later than the click; once the slot is
        // Complete, a second call adds nothing.
        if (questState != QuestState.CanCollect)
            return;
        // The base click plays the sound and raises the saved collect count, so opening the box
        // alone does not count as a collect.
        base.OnCollectClick();
        Cuting.SetRaycast(true);
        Button?.ChangeCollectTips(false);
        var ui = QuestManager.ins?.uiQuest;
        ui?.AddExe(exeNum, main);
        ChangeState(QuestState.Complete);
        // Slots run from 0 to 2: after slot 0 the index becomes 1, and after slot 2 the list is
        // finished and the index is -1.
        if (index >= 2)
        {
            if (QuestManager.ins != null)
                QuestManager.ins.hasQuestDailyGift = false;
            ui?.SetDailyGiftIndex(-1);
        }
        else
        {
            ui?.SetDailyGiftIndex(index + 1);
        }
        QuestTimers.SaveLastOpenDailyTime();
    }

    public void SetTimeText(string text)
    {
        if (TimeText != null)
            TimeText.Text = text;
    }

    public override void UpdateUI()
    {
        base.UpdateUI();
        // IsDoing is the waiting slot with its countdown. The last value indexes stateSpirte, so
        // it must stay within 0 to 2.
        var (shine, time, can, done, exe, bg) = questState switch
        {
            QuestState.IsDoing => (false, true, false, false, true, 0),
            QuestState.CanCollect => (true, false, true, false, true, 1),
            QuestState.Complete => (false, false, false, true, false, 2),
            _ => (false, false, false, false, true, 0),
        };
        Show(liuguang, shine);
        Show(timeObj, time);
        Show(canCollectObj, can);
        Show(collectedObj, done);
        Show(exeObj, exe);
        if (stateBg != null && stateSpirte[bg] is { } s)
            stateBg.Sprite = s;
        // Adds one to the badge for each call in this state; CollectSuccess takes it off again.
        if (questState == QuestState.CanCollect)
            Button?.ChangeCollectTips(true);
    }
}
