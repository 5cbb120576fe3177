using Lintavo.Engine.Scene;
using Lintavo.Foundation;

namespace Lintavo.Shop;

/// <summary>The main menu, as far as the puzzle calls it; its screen comes with the menu.</summary>
public class UIMenu : Component
{
    public int hasBonusTips;

    /// <summary>The Play and Challenge buttons, placed by the Challenge mode.</summary>
    public RectTransform? btnPlayRect, btnChallengeRect;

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

    public void OnMenuChallenge()
    {
        if (!SaveManager.IsEnterCGame)
        {
            SaveManager.IsEnterCGame = true;
            SaveManager.SaveCGameInfo();
        }
        SoundManager.Play(SoundName.EFFECT_BTN);
        Challenge.CGameManager.ins?.OnOpenGame(ConstManager.OpenChallenge_Menu, -1);
        if (SaveManager.CourseBonusIndex == 0)
        {
            SaveManager.CourseBonusIndex = 1;
            SaveManager.SavePersonInfo();
            Puzzle.TolvicGame.ins?.SetOtherCousreHide();
        }
    }

    public void OnMenuCLevel()
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        Puzzle.TolvicGame.ins?.ui.cLevel?.OnOpenCLevel(Challenge.CGameManager.ins?.nowPlayLevel ?? 0, 0);
    }

    /// <summary>Raises the bonus-tip flag to at least <paramref name="flag"/>; it never goes down here.</summary>
    public void SetHasBonusTips(int flag) => hasBonusTips = Math.Max(hasBonusTips, flag);
}
