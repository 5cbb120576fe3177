using Lintavo.Engine.Scene;

namespace Lintavo.Shop;

/// <summary>The main menu, as far as the puzzle calls it; its screen comes with the menu.</summary>
public class UIMenu : Component
{
    public int hasBonusTips;

    /// <summary>The mini-game badge ("MiniNewTips") and its object.</summary>
    public bool hasNewTips;
    public GameObject? newTips;

    /// <summary>The world-boss screen.</summary>
    public GameObject? objWorldBoss;

    public bool Active
    {
        get => GameObject.ActiveSelf;
        set => GameObject.SetActive(value);
    }

    public void Init()
    {
    }

    public void Play()
    {
    }

    public void ResetUI()
    {
    }

    public void OnMenuSettings()
    {
    }

    public void SetHasNewTips(bool hasNew)
    {
        hasNewTips = hasNew;
        Foundation.SaveManager.SetBool("MiniNewTips", hasNew);
        newTips?.SetActive(hasNew);
    }

    /// <summary>The mini-game button: the picker of the word mini-games.</summary>
    public void OnMenuMiniGame()
    {
        SetHasNewTips(false);
        SideGames.LGameManager.ins?.OpenPicker();
    }

    /// <summary>The world-boss button: the menu hides and the world-boss screen shows.</summary>
    public void OnClickWorldBoss()
    {
        Active = false;
        objWorldBoss?.SetActive(true);
    }

    /// <summary>Raises the bonus-tip flag to at least <paramref name="flag"/>; it never goes down here.</summary>
    public void SetHasBonusTips(int flag) => hasBonusTips = Math.Max(hasBonusTips, flag);
}
