/*
 * Runs a pause dialog whose leaving choices take effect through the frame's close callback rather
 * than at the click. Init has to hook the frame's callbacks first; OnOpenPause then records who
 * opened the dialog and picks the buttons to show. A leaving choice goes through Press, which
 * stores pressKind and closes the frame, and OnCloseOver reads pressKind with openFrom to choose
 * the destination. Help and ask friends act at once and leave the frame as it is.
 */
using Lintavo.Challenge;
using Lintavo.Engine.Scene;
using Lintavo.Foundation;
using Lintavo.UI;

namespace Lintavo.Puzzle;

/// <summary>The older pause dialog in a popup frame, shared by the puzzle and the Challenge board; nothing opens it by itself.</summary>
public sealed class GamePause : Component
{
    public const string CgameLevelTipsKey = "cgameLevelTips";

    public DialogFrame? dialogFrame;
    public RectTransform? animRectTrans;
    public GameObject? objThemeBtn, objHomeBtn, newThemeAnim, newLevelAnim;

    /// <summary>0 the word puzzle, 1 the Challenge.</summary>
    public int openFrom;

    /// <summary>0 close, 1 help, 2 ask friends, 3 quit to the list, 4 home, 5 skin carousel.</summary>
    public int pressKind;

    public bool cgameLevelTips
    {
        get => SaveManager.GetBool(CgameLevelTipsKey, false);
        set => SaveManager.SetBool(CgameLevelTipsKey, value);
    }

    public void Init()
    {
        if (dialogFrame == null)
            return;
        dialogFrame.open = OnOpenOver;
        // Without this hook a press would close the frame but its stored choice would never be
        // carried out.
        dialogFrame.close = OnCloseOver;
    }

    public void OnOpenPause(int kind)
    {
        openFrom = kind;
        if (animRectTrans != null)
            animRectTrans.SizeDelta = new System.Numerics.Vector2(1018, 1450);
        newLevelAnim?.SetActive(false);
        if (kind != 0)
        {
            // Shows only until the saved flag is set. With no CGameManager the comparison with 1
            // is false, so the tip stays hidden.
            newLevelAnim?.SetActive(!cgameLevelTips && CGameManager.ins?.showBackLevelTips == 1);
            objThemeBtn?.SetActive(false);
            objHomeBtn?.SetActive(true);
        }
        else
        {
            objThemeBtn?.SetActive(true);
            objHomeBtn?.SetActive(false);
        }
        GameObject.SetActive(true);
        dialogFrame?.Open();
    }

    private void OnOpenOver()
    {
        if (newThemeAnim is { ActiveSelf: true } && TolvicGame.ins is { themeCourseIdx: 1 } game && objThemeBtn != null)
            game.ShowSkinCourse(objThemeBtn);
    }

    public void OnPauseClose() => Press(0, block: false);

    public void OnBackHome() => Press(4, block: true);

    public void OnOpenThemeList()
    {
        // The same test as in OnOpenOver, so a course step shown there is closed before the
        // carousel opens.
        if (newThemeAnim is { ActiveSelf: true } && TolvicGame.ins is { themeCourseIdx: 1 } game)
            game.OnCloseOtherCourse(7);
        Press(5, block: true);
    }

    public void OnQuitGame()
    {
        // Quitting the Challenge while the tip shows marks it as seen in the save, so later
        // openings leave it hidden.
        if (openFrom != 0 && newLevelAnim is { ActiveSelf: true })
        {
            newLevelAnim.SetActive(false);
            cgameLevelTips = true;
        }
        Press(3, block: true);
    }

    public void OnOpenHelp()
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        // OnCloseOver has no case for 1 or 2, so a close that follows leads nowhere.
        pressKind = 1;
        if (openFrom != 0)
            TolvicGame.ins?.ui.cHelp?.SetHelpOpen();
        else
            TolvicGame.ins?.ui.nHelp?.SetOpen(0);
    }

    public void OnAskFriends()
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        pressKind = 2;
        TolvicGame.ins?.nativeShare?.ShareWithNative(1, string.Empty);
    }

    private void Press(int kind, bool block)
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        pressKind = kind;
        // Set before closing and released in OnCloseOver by cases 3, 4 and 5. Kind 0 has no case
        // to release it, so OnPauseClose passes false.
        if (block)
            Cuting.SetRaycast(true);
        // With no frame there is no close callback, so the choice runs right away.
        if (dialogFrame != null)
            dialogFrame.Close();
        else
            OnCloseOver();
    }

    private void OnCloseOver()
    {
        var game = TolvicGame.ins;
        switch (pressKind)
        {
            case 5:
                game?.OpenSkinCarousel("Setting");
                Cuting.SetRaycast(false);
                break;
            case 4:
                Cuting.SetRaycast(false);
                if (openFrom != 0)
                    CGameManager.ins?.OnCloseGame(0);
                else
                    game?.OnQuitMenu();
                break;
            case 3:
                // From the puzzle (openFrom 0), a daily game quits to the menu while other kinds
                // go back to the level list.
                if (openFrom != 0)
                    CGameManager.ins?.OnCloseGame(2);
                else if (game?.gameKind == TolvicConst.GAME_KIND_DAILY)
                    game.OnQuitMenu();
                else
                    game?.OnBackLevel();
                Cuting.SetRaycast(false);
                break;
        }
    }

    public void UpdateLevelTips(bool show) => newLevelAnim?.SetActive(show);

    public void UpdateThemeTips(bool show) => newThemeAnim?.SetActive(show);

    public void PlaySound(string name) => SoundManager.Play(name);
}
