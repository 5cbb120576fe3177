using Lintavo.Engine.Diagnostics;
using Lintavo.Foundation;
using Lintavo.Online;
using Lintavo.Shop;
using Lintavo.UI;

namespace Lintavo.Puzzle.Controller;

/// <summary>
/// Screen states, the entry points that start the screen transitions, and how the next level is chosen. Every entry
/// point checks and sets the re-entry flag <see cref="blnAnimationToNext"/>; the transition clears it at its end.
/// </summary>
public sealed class ScreenFlow(TolvicGame game)
{
    /// <summary>The screen state, a <see cref="TolvicConst"/> state.</summary>
    public int gameStatus;

    /// <summary>A screen transition runs; entry points ignore presses meanwhile.</summary>
    public bool blnAnimationToNext;

    public int gameKind = TolvicConst.GAME_KIND_NORMAL;

    /// <summary>The game screen's buttons were left through the level-complete screen's close button.</summary>
    public int gameQuitKind;

    /// <summary>Finishing the level unlocked a new level theme; going on opens the level map first.</summary>
    public bool showPlayAnim;

    public int backPackKind, themeOverIdx, packOverIdx;

    public static string StatusName(int status) => status switch
    {
        TolvicConst.LOAD => "Load",
        TolvicConst.MENU => "Menu",
        TolvicConst.PACKS => "Pack",
        TolvicConst.LEVEL => "NLevel",
        TolvicConst.GAME => "Game",
        _ => "None",
    };

    /// <summary>Sets the state and shows its root screen.</summary>
    public void SetStatus(int status)
    {
        var old = gameStatus;
        gameStatus = status;
        var name = StatusName(status);
        if (status != TolvicConst.GAME)
            game.btnReward = null;
        if (old != status && status != TolvicConst.LOAD)
        {
            CommManager.SetSpecialShow(true, true);
            EventManager.SetStayScreen(name, true);
        }
        game.SetUIShow(false, name);
        if (name.Length > 0 && name != "None")
            game.GetUI(name)?.GameObject.SetActive(true);
        game.Counters.RefreshShown();
    }

    /// <summary>Starts transition <paramref name="kind"/> (0 to 8) and marks the re-entry flag; any other number starts nothing.</summary>
    public void Start(int kind)
    {
        var routine = game.Transitions.Routine(kind);
        if (routine == null)
            return;
        blnAnimationToNext = true;
        game.StartRoutine(routine);
    }

    /// <summary>Starts a transition unless one runs.</summary>
    public bool Begin(int kind)
    {
        if (blnAnimationToNext)
            return false;
        Start(kind);
        return true;
    }

    public void MenuPlay()
    {
        if (blnAnimationToNext)
            return;
        gameKind = TolvicConst.GAME_KIND_NORMAL;
        Begin(TolvicConst.MENU_TO_GAME);
    }

    public void LevelSelect(int levelIdx)
    {
        if (blnAnimationToNext)
            return;
        SoundManager.Play(SoundName.EFFECT_BTN);
        game.selectLevel = levelIdx;
        Begin(TolvicConst.LEVEL_TO_GAME);
    }

    public void PackSelect(int themeIdx, int packIdx)
    {
        if (blnAnimationToNext)
            return;
        SoundManager.Play(SoundName.EFFECT_BTN);
        game.selectTheme = themeIdx;
        game.selectPack = packIdx;
        var pack = game.GetThemeData(themeIdx) is { } t && packIdx >= 0 && packIdx < t.arrPack.Count ? t.arrPack[packIdx] : null;
        var secondLocked = pack != null && (pack.arrLevel.Count < 2 || pack.arrLevel[1].IsLock);
        if (pack != null && !pack.IsOver && secondLocked)
        {
            game.selectLevel = 0;
            Begin(TolvicConst.PACK_TO_GAME);
        }
        else
        {
            Begin(TolvicConst.PACK_TO_LEVEL);
        }
        game.SetPackCourseIdx();
    }

    public void BackLevel()
    {
        if (blnAnimationToNext)
            return;
        var info = game.currentLevelInfo;
        if (info != null && (info.leveldata.IsSpecial || game.gameModelType == TolvicConst.MODEL_TIMED_HIDDEN) && !info.leveldata.IsOver)
        {
            Log.Info("使用时间0：" + info.playUseTime);
            Log.Info("使用时间1：" + (info.playUseTime + game.inLevelTime));
            info.Save();
        }
        Begin(TolvicConst.GAME_TO_LEVEL);
        game.ShowAdsInter();
    }

    /// <summary>
    /// The level map over a game screen whose level is finished: going back plays on. After the level-complete
    /// screen's close the selection returns to the progress cursor; with no level left the menu opens instead.
    /// </summary>
    public void PlayOnFromLevelMap()
    {
        if (blnAnimationToNext)
            return;
        SoundManager.Play(SoundName.EFFECT_BTN);
        SetToNewestLevel();
        if (game.SelectedLevelData() == null)
        {
            Begin(TolvicConst.PACK_TO_MENU);
            return;
        }
        Begin(TolvicConst.LEVEL_TO_GAME);
    }

    public void QuitMenu()
    {
        if (blnAnimationToNext)
            return;
        Begin(TolvicConst.GAME_TO_MENU);
        game.ShowAdsInter();
    }

    // The level-complete screen's buttons; they do not look at the transition flag.

    public void PlayNext()
    {
        Cuting.SetRaycast(true);
        if (gameKind != TolvicConst.GAME_KIND_NORMAL)
        {
            QuitMenu();
            return;
        }
        game.ShowAdsBanner();
        var pack = game.GetThemeData(game.selectTheme) is { } t && game.selectPack < t.arrPack.Count ? t.arrPack[game.selectPack] : null;
        if (pack == null || game.selectLevel < pack.arrLevel.Count - 1)
            game.ShowAdsInter();
        PlayGame(0);
    }

    /// <summary>A replay (kind 2) or a special level's buttons (kind 1 plays, 0 passes): the level goes on, with the ad gates.</summary>
    public void PlayWithAds(int kind)
    {
        Cuting.SetRaycast(true);
        PlayGame(kind);
        game.ShowAdsBanner();
        game.ShowAdsInter();
    }

    /// <summary>Goes on to the next level (kind 0 or 1) or replays the selected one (kind 2).</summary>
    public void PlayGame(int kind)
    {
        var next = NextLevel.From(game.listThemeData, game.selectTheme, game.selectPack, game.selectLevel, replay: kind == 2);
        switch (next.Leads)
        {
            case NextLevel.Kind.SamePack:
                game.selectLevel = next.Level;
                StartSelectedLevel();
                break;
            case NextLevel.Kind.NextPack:
                game.selectLevel = 0;
                ClearOverPack();
                game.selectPack = next.Pack;
                StartSelectedLevel();
                break;
            case NextLevel.Kind.NextTheme when !showPlayAnim:
                (game.selectPack, game.selectLevel) = (0, 0);
                ClearOverPack();
                game.selectTheme = next.Theme;
                StartSelectedLevel();
                break;
            case NextLevel.Kind.NextTheme:
                // A new level theme opens the level map first.
                (game.selectTheme, game.selectPack, game.selectLevel) = (next.Theme, 0, 0);
                Cuting.SetRaycast(true);
                Begin(TolvicConst.GAME_TO_PACK);
                break;
            default:
                (game.selectPack, game.selectLevel) = (0, 0);
                showPlayAnim = false;
                Cuting.SetRaycast(true);
                AllLevelComplete();
                break;
        }
        if (game.GetThemeData(game.selectTheme) is { arrPack.Count: > 0 } && game.SelectedLevelData() is { } selected)
            game.nowPanWord = selected.baseChar.ToUpperInvariant();
        game.SaveGame();
    }

    private void ClearOverPack()
    {
        if (game.overPackId == 0)
            return;
        game.overPackId = 0;
        game.SaveGame();
    }

    public void StartSelectedLevel()
    {
        EnterLevel(0);
        game.SetGameButtonMove(1);
    }

    /// <summary>
    /// Starts a level (<paramref name="kind"/> as the level start takes it) and shows the game screen only when it
    /// really started: a level that cannot be loaded leaves the player on the screen they came from.
    /// </summary>
    public void EnterLevel(int kind)
    {
        var before = gameStatus;
        game.InitGame(kind);
        if (gameStatus != TolvicConst.GAME)
            return;
        gameStatus = before;
        SetStatus(TolvicConst.GAME);
        game.btnReward = game.FindButton("BtnFreeCoins");
    }

    /// <summary>The end of all levels: the level map opens one level theme past the last.</summary>
    public void AllLevelComplete()
    {
        SoundManager.Play(SoundName.BGM_MINIGAME, true, true);
        PromptBox.SetBoxShow(TolvicConst.STR_CONST_1, PromptBox.ToastTime);
        if (!game.OpenLevelMapUnlock(game.selectTheme + 1, game.selectPack))
            SetStatus(TolvicConst.MENU);
    }

    public void SetToNewestLevel()
    {
        if (gameQuitKind != 1)
            return;
        gameQuitKind = 0;
        (game.selectTheme, game.selectPack, game.selectLevel) = (game.curTheme, game.curPack, game.curLevel);
        game.SaveGame();
    }

    public void ResetOverPack()
    {
        game.overPackId = 0;
        game.SaveGame();
        if (game.GetThemeData(themeOverIdx) is { } t && packOverIdx >= 0 && packOverIdx < t.arrPack.Count)
            t.arrPack[packOverIdx].IsCoins = 3;
    }
}
