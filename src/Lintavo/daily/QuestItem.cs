/*
 * Shows a quest on a row and takes it from its start to its collect. InitQuestItem binds the
 * quest, which then calls UpdateJD as it counts and ChangeState when it reaches its target. A
 * collect click credits the rewards, folds the row away and ends in FinishCollect, which hides the
 * row and has the manager reset the quest. Every UpdateUI asks the dialog to rebuild, since the
 * state decides which parts show and where the row stands.
 */
using System.Numerics;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.UI;
using Lintavo.Online;
using Lintavo.Puzzle;
using Lintavo.UI;

namespace Lintavo.Daily;

/// <summary>A quest row: title, progress and reward while in progress, the collect button once complete, the
/// countdown to the next quest while it waits, hidden while free.</summary>
public class QuestItem : QuestItemBase
{
    public Quest? quest;
    public Label? questInfo;

    /// <summary>The dark band the title is written on; hidden with the title while the row waits for a quest.</summary>
    public GameObject? titleBand;
    public Label? exeNum;
    public Label? GoldNum;
    public Label? jindu;
    public Slider? jinduObj;
    public GameObject? handle;
    public Label? waitTimeText;
    public GameObject? rewardObj, timeObj, IsDoingObj, collectObj;
    public RectTransform? mainRect;
    public RectTransform? rectParent;
    /// <summary>
    /// Full size of the row and its folded size; only the height differs, so the row closes
    /// vertically.
    /// </summary>
    public Vector2 deFaultV = new(960, 331);
    public Vector2 targetV = new(960, 0);
    public TweenSequence? sequence;

    /// <summary>Place among the rows, lower first: collectable, in progress, waiting, free.</summary>
    public int Position => questState switch
    {
        QuestState.CanCollect => 1,
        QuestState.IsDoing => 10,
        QuestState.WaitForNext => 15,
        _ => 20,
    };

    /// <summary>Puts a quest on the row; a quest that cannot start is replaced, a bounded number of times.</summary>
    public bool InitQuestItem(Quest? info)
    {
        var qm = QuestManager.ins;
        // The first quest and up to MaxReloads replacements are tried, 13 starts in all.
        // ReloadQuest may also return null, which ends the loop early.
        for (var attempt = 0; info != null && qm != null; attempt++)
        {
            quest = info;
            // Both the quest and this state must be set before the quest starts: a saved count at
            // the target turns the row to CanCollect during the start, and setting IsDoing
            // afterwards would undo that.
            ChangeState(QuestState.IsDoing);
            if (info.InitQuestItem(qm, this))
                break;
            if (attempt >= QuestManager.MaxReloads)
            {
                Log.Warning($"quest row: no letter quest could start after {attempt + 1} draws; the row waits");
                // The quest that failed leaves the active set, so its kind can be drawn again
                // later.
                qm.nowQuest.Remove(info);
                qm.Save();
                info = null;
                break;
            }
            info = qm.ReloadQuest(info);
        }
        if (info == null)
        {
            quest = null;
            return false;
        }
        // The flag is saved as false, so the show event is sent once until ResetQuest sets it
        // again after a collect.
        if (info.IsNew)
        {
            info.IsNew = false;
            EventManager.SetShowTask(info.id, info.rewardGold);
        }
        // Read only now, because titles that name letters or a length are built during the start.
        if (questInfo != null)
            questInfo.Text = info.title;
        // ChangeState does nothing when the row was already IsDoing, so the rewards of the new
        // quest are drawn here. A complete quest is left out, since a second UpdateUI in
        // CanCollect would count it twice on the badge.
        if (info.curNum < info.tarNum)
        {
            if (collectBtn != null)
                collectBtn.Interactable = false;
            UpdateUI();
        }
        UpdateJD();
        return true;
    }

    public void UpdateJD()
    {
        if (quest == null)
            return;
        if (jindu != null)
            jindu.Text = $"{quest.curNum}/{quest.tarNum}";
        var size = quest.tarNum > 0 ? (float)quest.curNum / quest.tarNum : 0;
        jinduObj?.SetValueWithoutNotify(size);
        // The handle is hidden below 3 percent: 1 of 40 is 0.025 and hides it, 1 of 30 is about
        // 0.033 and shows it.
        handle?.SetActive(size >= 0.03f);
    }

    public void SetWaitText(string text)
    {
        if (waitTimeText != null)
            waitTimeText.Text = text;
    }

    public override void UpdateUI()
    {
        base.UpdateUI();
        // Null is the free row. Complete has no case below, so such a row keeps the parts it last
        // showed.
        GameObject.SetActive(questState != QuestState.Null);
        switch (questState)
        {
            case QuestState.IsDoing:
                Parts(bar: true, reward: true, time: false, doing: true, collect: false);
                if (exeNum != null) exeNum.Text = VZClass.Utils.ToText(quest?.rewardExe ?? 0);
                if (GoldNum != null) GoldNum.Text = VZClass.Utils.ToText(quest?.rewardGold ?? 0);
                break;
            case QuestState.CanCollect:
                Parts(bar: true, reward: true, time: false, doing: false, collect: true);
                if (exeNum != null) exeNum.Text = VZClass.Utils.ToText(quest?.rewardExe ?? 0);
                if (GoldNum != null) GoldNum.Text = VZClass.Utils.ToText(quest?.rewardGold ?? 0);
                Button?.ChangeCollectTips(true);
                break;
            case QuestState.WaitForNext:
                Parts(bar: false, reward: false, time: true, doing: false, collect: false);
                break;
        }
        QuestManager.ins?.uiQuest?.Rebuild();
    }

    private void Parts(bool bar, bool reward, bool time, bool doing, bool collect)
    {
        jinduObj?.GameObject.SetActive(bar);
        jindu?.GameObject.SetActive(bar);
        // The title band is the opposite of the countdown, so the two never show together.
        Show(titleBand, !time);
        Show(rewardObj, reward);
        Show(timeObj, time);
        Show(IsDoingObj, doing);
        Show(collectObj, collect);
    }

    public override void OnCollectClick()
    {
        // Only a collectable row with a quest pays; the state set further down stops a second
        // click from paying again.
        if (questState != QuestState.CanCollect || quest == null)
            return;
        base.OnCollectClick();
        Cuting.SetRaycast(true);
        Button?.ChangeCollectTips(false);
        // Quest points land in the cup before the row folds away; coins are credited at once.
        QuestManager.ins?.uiQuest?.AddExe(quest.rewardExe, mainRect);
        DailyRewards.Coins(quest.rewardGold, "DailyTask");
        TolvicGame.ins?.AddFlyGold(mainRect, quest.rewardGold);
        // Set directly, not through ChangeState, so no redraw or rebuild happens while the row
        // folds.
        questState = QuestState.Complete;
        CollectAnim();
    }

    public void CollectAnim()
    {
        sequence?.Kill();
        // Without the rects there is nothing to fold, and the collect finishes at once.
        if (mainRect == null || rectParent == null)
        {
            FinishCollect();
            return;
        }
        // The content shrinks for 0.6 s, then the emptied row closes its height in 0.2 s so the
        // rows below can move up.
        sequence = Tween.Sequence(this)
            .Append(mainRect.ScaleTo(0f, 0.6f).Ease(Ease.InBack))
            .Append(rectParent.SizeTo(targetV, 0.2f).Ease(Ease.Linear))
            .AppendCallback(FinishCollect);
    }

    private void FinishCollect()
    {
        // Makes sure the state differs from Null, or ChangeState would skip the UpdateUI that
        // hides the row.
        questState = QuestState.Complete;
        ChangeState(QuestState.Null);
        // Scale and size are restored after hiding, so the row is ready for another quest without
        // flashing back at full size.
        if (mainRect != null)
            mainRect.LocalScale = Vector3.One;
        if (rectParent != null)
            rectParent.SizeDelta = deFaultV;
        // Resets and unhooks the quest and frees its kind, then passes the row on to the dialog.
        QuestManager.ins?.RemoveQuest(this);
        Cuting.SetRaycast(false);
    }
}
