using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.UI;

namespace Lintavo.Daily;

/// <summary>A row of the quest dialog with a state and a collect button (quest rows, gift slots, the points cup).</summary>
public class QuestItemBase : Component
{
    public Button? collectBtn;
    public QuestState questState = QuestState.Null;

    public QuestState State => questState;

    /// <summary>Stores a new state and refreshes the view; an equal state changes nothing.</summary>
    public void ChangeState(QuestState state)
    {
        if (state == questState)
            return;
        questState = state;
        UpdateUI();
    }

    public virtual void UpdateUI()
    {
        if (collectBtn != null)
            collectBtn.Interactable = questState == QuestState.CanCollect;
    }

    public virtual void OnCollectClick()
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        if (QuestManager.ins is { } qm)
        {
            qm.collectNum++;
            qm.SaveCollectNum();
        }
    }

    /// <summary>The notification prompt, every tenth collect, until the player agreed.</summary>
    public void Notifi()
    {
        var n = QuestManager.ins?.collectNum ?? 0;
        if ((n == 1 || (n > 0 && n % 10 == 0)) && !SaveManager.AgreeNotification)
            NotificationsDialogShow();
    }

    public void NotificationsDialogShow()
    {
        Log.Info("ooo_NotificationsDialogShow");
        Dialogs.SetAskSmallDialog();
        Dialogs.SetEvent(Dialogs.EventKind.OK, () =>
        {
            SaveManager.AgreeNotification = true;
            SaveManager.SavePersonInfo();
        });
    }

    protected static QuestButton? Button => QuestManager.ins?.questButton;

    protected static void Show(GameObject? go, bool on) => go?.SetActive(on);
}
