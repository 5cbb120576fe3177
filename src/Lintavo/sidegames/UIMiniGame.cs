/*
 * Fills a list of game entries with locks, unlock names and best scores, and opens the game whose
 * entry is clicked. Init wires the entries and the dialog's callbacks, so it has to run before
 * clicks or scrolling can work through them. OnOpen refreshes locks and scores from TolvicGame and
 * LGameManager before showing the popup. Lock changes after Init go through ApplyLocks, and
 * UpdateUnlock turns its result into a hint on the menu.
 */
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.Puzzle;
using Lintavo.UI;

namespace Lintavo.SideGames;

/// <summary>
/// The mini-game picker: a popup listing the games with their best scores; entries unlock as the player clears
/// level themes and packs. Choosing a game opens it and leaves the popup open beneath it.
/// </summary>
public sealed class UIMiniGame : Component
{
    public static UIMiniGame? ins;

    public DialogFrame? dialogFrame;
    public List<UIMiniGameItem> listItems = new();
    public ScrollRect? scrollList;
    /// <summary>
    /// While set, every entry is shown open whatever the progress; OnTestMiniGame toggles it.
    /// </summary>
    public bool blnTest;

    protected override void OnCreate() => ins = this;

    protected override void OnDestroy()
    {
        // Cleared just by the instance that holds it, so a late destroy can't wipe out a newer
        // picker.
        if (ins == this)
            ins = null;
    }

    public void Init()
    {
        var game = TolvicGame.ins;
        // Without a running game, progress counts as theme 0, pack 0.
        var t = game?.GetNowTheme() ?? 0;
        var p = game?.GetNowPack() ?? 0;
        foreach (var item in listItems)
        {
            item.onClickItem = OnItemSelect;
            item.SetLock(!blnTest && MiniGameUnlock.IsLock(item.itemOrder, t, p));
            item.SetLockTips(MiniGameUnlock.GetUnlockName(item.itemOrder));
            item.SetBestTips(LGameManager.ins?.GetBestScore(item.itemIndex) ?? 0);
        }
        if (dialogFrame != null)
        {
            dialogFrame.open = OpenOver;
            dialogFrame.close = CloseOver;
        }
        if (scrollList != null)
        {
            // Scrolling stays off until OpenOver turns it on, when the dialog reports that it is
            // open.
            scrollList.Vertical = false;
            scrollList.VerticalNormalizedPosition = 1;
        }
    }

    public bool IsOpen => GameObject.ActiveSelf;

    public void OnOpen()
    {
        // The best scores may have risen and the progress moved on since the list was last shown.
        var game = TolvicGame.ins;
        // Calls ApplyLocks and drops its result; UpdateUnlock would also raise the menu's hint,
        // which is needless while the player is opening the list.
        ApplyLocks(game?.GetNowTheme() ?? 0, game?.GetNowPack() ?? 0);
        foreach (var item in listItems)
            item.SetBestTips(LGameManager.ins?.GetBestScore(item.itemIndex) ?? 0);
        if (dialogFrame != null)
            dialogFrame.Open();
        else
            GameObject.SetActive(true);
    }

    public void OnClose()
    {
        if (dialogFrame != null)
            dialogFrame.Close();
        else
            GameObject.SetActive(false);
    }

    /// <summary>The close button.</summary>
    public void OnClickClose()
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        OnClose();
    }

    private void OpenOver()
    {
        if (scrollList != null)
            scrollList.Vertical = true;
    }

    private void CloseOver()
    {
        if (scrollList != null)
            scrollList.Vertical = false;
    }

    public void UpdateUnlock(int curTheme, int curPack)
    {
        if (ApplyLocks(curTheme, curPack))
            TolvicGame.ins?.ui.menu?.SetHasNewTips(true);
    }

    /// <summary>Applies the lock rule to every entry; whether one was locked before and is open now.</summary>
    private bool ApplyLocks(int curTheme, int curPack)
    {
        var any = false;
        foreach (var item in listItems)
        {
            // Read before SetLock overwrites it. An entry that was locked and is now open by the
            // rule makes the result true; one that was already open does not.
            var was = item.isLock;
            var locked = MiniGameUnlock.IsLock(item.itemOrder, curTheme, curPack);
            item.SetLock(locked);
            if (was && !locked)
                any = true;
            // The test override comes after the comparison, so the result follows the rule and not
            // the override.
            if (blnTest)
                item.SetLock(false);
        }
        return any;
    }

    public void UpdateBestScore(int idx, int bestScore)
    {
        if (idx >= 0 && idx < listItems.Count)
            listItems[idx].SetBestTips(bestScore);
    }

    public string GetUnlockTips(int index)
    {
        // An entry that is out of range or already open gives an empty text.
        if (index < 0 || index >= listItems.Count || !listItems[index].isLock)
            return string.Empty;
        return MiniGameUnlock.LockTips(MiniGameUnlock.GetUnlockName(listItems[index].itemOrder));
    }

    public bool IsLock(int index, int curTheme, int curPack) => MiniGameUnlock.IsLock(index, curTheme, curPack);

    public string GetUnlockName(int index) => MiniGameUnlock.GetUnlockName(index);

    public void OnItemSelect(UIMiniGameItem item)
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        // An entry with a negative itemIndex makes the click sound but opens nothing.
        if (item.itemIndex >= 0)
            LGameManager.ins?.OpenGame(item.itemIndex, Shop.ConstManager.OpenMiniGame_MenuList);
    }

    public void OnTestMiniGame()
    {
        blnTest = !blnTest;
        var game = TolvicGame.ins;
        UpdateUnlock(game?.GetNowTheme() ?? 0, game?.GetNowPack() ?? 0);
    }
}
