using Lintavo.Engine.Scene;

namespace Lintavo.Shop;

/// <summary>The main menu, as far as the puzzle calls it; its screen comes with the menu.</summary>
public class UIMenu : Component
{
    public int hasBonusTips;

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
        Daily.DailyStart.OnMenuIntroEnd();
    }

    public void ResetUI()
    {
    }

    public void OnMenuSettings()
    {
    }

    /// <summary>Raises the bonus-tip flag to at least <paramref name="flag"/>; it never goes down here.</summary>
    public void SetHasBonusTips(int flag) => hasBonusTips = Math.Max(hasBonusTips, flag);
}
