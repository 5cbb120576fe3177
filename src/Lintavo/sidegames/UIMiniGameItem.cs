/*
 * Shows one game's lock state and best score as the picker sets them and passes a click back
 * through onClickItem, looking up neither progress nor scores itself.
 */
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;

namespace Lintavo.SideGames;

/// <summary>One entry of the mini-game picker: the game it starts, its unlock row, its lock cover and best score.</summary>
public sealed class UIMiniGameItem : Component
{
    public int itemIndex;
    public int itemOrder;
    public Label? unlockTipsText, bestText;
    public GameObject? unlockFrame, unlockTipsFrame;
    /// <summary>
    /// Starts locked, so clicks are ignored until SetLock(false) is called.
    /// </summary>
    public bool isLock = true;
    public Action<UIMiniGameItem>? onClickItem;

    /// <summary>
    /// The lock cover and the best score exclude each other: one is hidden whenever the other
    /// shows.
    /// </summary>
    public void SetLock(bool locked)
    {
        isLock = locked;
        unlockFrame?.SetActive(locked);
        unlockTipsFrame?.SetActive(locked);
        bestText?.GameObject.SetActive(!locked);
    }

    public void SetLockTips(string themeName)
    {
        if (unlockTipsText != null)
            unlockTipsText.Text = MiniGameUnlock.LockTips(themeName);
    }

    public void SetBestTips(int bestScore)
    {
        if (bestText != null)
            bestText.Text = string.Format("BEST: {0}", bestScore);
    }

    public void OnClicked()
    {
        if (isLock || onClickItem == null)
            return;
        onClickItem(this);
    }
}
