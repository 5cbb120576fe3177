using Lintavo.Engine.Diagnostics;
using Lintavo.Foundation;
using Lintavo.Online;
using Lintavo.Shop;
using Lintavo.UI;

namespace Lintavo.Puzzle;

// Screen states, the entry points that start the screen transitions, and how the next level is chosen.
public partial class TolvicGame
{
    /// <summary>The game screen's buttons were left through the level-complete screen's close button.</summary>
    public int gameQuitKind;

    /// <summary>Finishing the level unlocked a new level theme; going on opens the level map first.</summary>
    public bool showPlayAnim;

    public int backPackKind, themeOverIdx, packOverIdx;

    /// <summary>Sets the state and shows its root screen (<paramref name="kind"/> has no effect).</summary>
    public void SetStatus(int status, int kind = 0)
    {
        var old = gameStatus;
        gameStatus = status;
        var name = GetStatusName();
        if (status != TolvicConst.GAME)
            btnReward = null;
        if (old != status && status != TolvicConst.LOAD)
        {
            CommManager.SetSpecialShow(true, true);
            EventManager.SetStayScreen(name, true);
        }
        SetUIShow(false, name);
        if (name.Length > 0 && name != "None")
            GetUI(name)?.GameObject.SetActive(true);
        Counters.RefreshShown();
    }

    public string GetStatusName() => gameStatus switch
    {
        TolvicConst.LOAD => "Load",
        TolvicConst.MENU => "Menu",
        TolvicConst.PACKS => "Pack",
        TolvicConst.LEVEL => "NLevel",
        TolvicConst.GAME => "Game",
        _ => "None",
    };

    /// <summary>Hides every active root screen whose name differs from <paramref name="name"/>.</summary>
    public void SetUIShow(bool show, string name)
    {
        foreach (var r in arrUI)
        {
            if (r != null && r.GameObject.ActiveSelf && r.GameObject.Name != name)
                r.GameObject.SetActive(show);
        }
    }

    /// <summary>
    /// Starts transition <paramref name="kind"/> (0 to 8); any other number starts nothing. It does not check the
    /// re-entry flag, but marks it: a transition runs until its end clears it.
    /// </summary>
    public void AnimationToNextStatus(int kind)
    {
        var routine = kind switch
        {
            TolvicConst.MENU_TO_GAME => AnimationMenuToGame(),
            TolvicConst.PACK_TO_LEVEL => AnimationPackToLevel(),
            TolvicConst.LEVEL_TO_GAME => AnimationLevelToGame(),
            TolvicConst.GAME_TO_LEVEL => AnimationGameToLevel(),
            TolvicConst.LEVEL_TO_PACK => AnimationLevelToPack(),
            TolvicConst.PACK_TO_MENU => AnimationPackToMenu(),
            TolvicConst.GAME_TO_PACK => AnimationGameToPack(),
            TolvicConst.PACK_TO_GAME => AnimationPackToGame(),
            TolvicConst.GAME_TO_MENU => AnimationGameToMenu(),
            _ => null,
        };
        if (routine == null)
            return;
        blnAnimationToNext = true;
        StartRoutine(routine);
    }

    private bool BeginTransition(int kind)
    {
        if (blnAnimationToNext)
            return false;
        blnAnimationToNext = true;
        AnimationToNextStatus(kind);
        return true;
    }

    public void OnMenuPlay()
    {
        if (blnAnimationToNext)
            return;
        gameKind = TolvicConst.GAME_KIND_NORMAL;
        BeginTransition(TolvicConst.MENU_TO_GAME);
    }

    public void OnLevelSelect(int levelIdx)
    {
        if (blnAnimationToNext)
            return;
        SoundManager.Play(SoundName.EFFECT_BTN);
        selectLevel = levelIdx;
        BeginTransition(TolvicConst.LEVEL_TO_GAME);
    }

    public void OnPackSelect(int themeIdx, int packIdx)
    {
        if (blnAnimationToNext)
            return;
        SoundManager.Play(SoundName.EFFECT_BTN);
        selectTheme = themeIdx;
        selectPack = packIdx;
        var pack = GetThemeData(themeIdx) is { } t && packIdx >= 0 && packIdx < t.arrPack.Count ? t.arrPack[packIdx] : null;
        var secondLocked = pack != null && (pack.arrLevel.Count < 2 || pack.arrLevel[1].IsLock);
        if (pack != null && !pack.IsOver && secondLocked)
        {
            selectLevel = 0;
            BeginTransition(TolvicConst.PACK_TO_GAME);
        }
        else
        {
            BeginTransition(TolvicConst.PACK_TO_LEVEL);
        }
        SetPackCourseIdx();
    }

    public void OnBackLevel()
    {
        if (blnAnimationToNext)
            return;
        var info = currentLevelInfo;
        if (info != null && (info.leveldata.IsSpecial || gameModelType == TolvicConst.MODEL_TIMED_HIDDEN) && !info.leveldata.IsOver)
        {
            Log.Info("使用时间0：" + info.playUseTime);
            Log.Info("使用时间1：" + (info.playUseTime + inLevelTime));
            info.Save();
        }
        BeginTransition(TolvicConst.GAME_TO_LEVEL);
        ShowAdsInter();
    }

    public void OnGameToBack()
    {
        if (!blnAnimationToNext)
            BeginTransition(TolvicConst.GAME_TO_PACK);
    }

    public void OnQuitMenu()
    {
        if (blnAnimationToNext)
            return;
        BeginTransition(TolvicConst.GAME_TO_MENU);
        ShowAdsInter();
    }

    public void OnBackMenu()
    {
        if (!blnAnimationToNext)
            BeginTransition(TolvicConst.PACK_TO_MENU);
    }

    public void OnBackPack()
    {
        if (!blnAnimationToNext)
            BeginTransition(TolvicConst.LEVEL_TO_PACK);
    }

    // The level-complete screen's buttons; they do not look at the transition flag.

    public void PlayNext()
    {
        Cuting.SetRaycast(true);
        if (gameKind != TolvicConst.GAME_KIND_NORMAL)
        {
            OnQuitMenu();
            return;
        }
        ShowAdsBanner();
        var pack = GetThemeData(selectTheme) is { } t && selectPack < t.arrPack.Count ? t.arrPack[selectPack] : null;
        if (pack == null || selectLevel < pack.arrLevel.Count - 1)
            ShowAdsInter();
        PlayGame(0);
    }

    public void PlayAgain()
    {
        Cuting.SetRaycast(true);
        PlayGame(2);
        ShowAdsBanner();
        ShowAdsInter();
    }

    public void PlaySpecial()
    {
        Cuting.SetRaycast(true);
        PlayGame(1);
        ShowAdsBanner();
        ShowAdsInter();
    }

    public void PassSpecial()
    {
        Cuting.SetRaycast(true);
        PlayGame(0);
        ShowAdsBanner();
        ShowAdsInter();
    }

    /// <summary>Goes on to the next level (kind 0 or 1) or replays the selected one (kind 2).</summary>
    public void PlayGame(int kind)
    {
        var step = kind == 2 ? 0 : 1;
        var theme = GetThemeData(selectTheme);
        var levelCount = theme != null && selectPack < theme.arrPack.Count ? theme.arrPack[selectPack].arrLevel.Count : 0;
        if (selectLevel + step < levelCount)
        {
            selectLevel += step;
            StartSelectedLevel();
        }
        else if (theme != null && selectPack + 1 < theme.arrPack.Count)
        {
            selectLevel = 0;
            ClearOverPack();
            selectPack += 1;
            StartSelectedLevel();
        }
        else if (GetThemeData(selectTheme + 1) is { arrPack.Count: > 0 })
        {
            selectLevel = 0;
            selectPack = 0;
            if (!showPlayAnim)
            {
                ClearOverPack();
                selectTheme += 1;
                StartSelectedLevel();
            }
            else
            {
                selectTheme += 1;
                Cuting.SetRaycast(true);
                if (!blnAnimationToNext)
                    BeginTransition(TolvicConst.GAME_TO_PACK);
            }
        }
        else
        {
            selectLevel = 0;
            selectPack = 0;
            showPlayAnim = false;
            Cuting.SetRaycast(true);
            AllLevelComplete();
        }
        if (GetThemeData(selectTheme) is { arrPack.Count: > 0 } && SelectedLevelData() is { } selected)
            nowPanWord = selected.baseChar.ToUpperInvariant();
        SaveGame();
    }

    private void ClearOverPack()
    {
        if (overPackId == 0)
            return;
        overPackId = 0;
        SaveGame();
    }

    private void StartSelectedLevel()
    {
        EnterLevel(0);
        SetGameButtonMove(1);
    }

    /// <summary>
    /// Starts a level (<paramref name="kind"/> as the level start takes it) and shows the game screen only when it
    /// really started: a level that cannot be loaded leaves the player on the screen they came from.
    /// </summary>
    private void EnterLevel(int kind)
    {
        var before = gameStatus;
        InitGame(kind);
        if (gameStatus != TolvicConst.GAME)
            return;
        gameStatus = before;
        SetStatus(TolvicConst.GAME, 0);
        btnReward = FindButton("BtnFreeCoins");
    }

    /// <summary>The end of all levels: the level map opens one level theme past the last.</summary>
    public void AllLevelComplete()
    {
        SoundManager.Play(SoundName.BGM_MINIGAME, true, true);
        PromptBox.SetBoxShow(TolvicConst.STR_CONST_1, PromptBox.ToastTime);
        if (!OpenLevelMapUnlock(selectTheme + 1, selectPack))
            SetStatus(TolvicConst.MENU, 0);
    }

    public void SetToNewestLevel()
    {
        if (gameQuitKind != 1)
            return;
        gameQuitKind = 0;
        selectTheme = curTheme;
        selectPack = curPack;
        selectLevel = curLevel;
        SaveGame();
    }

    public void ResetOverPack()
    {
        overPackId = 0;
        SaveGame();
        if (GetThemeData(themeOverIdx) is { } t && packOverIdx >= 0 && packOverIdx < t.arrPack.Count)
            t.arrPack[packOverIdx].IsCoins = 3;
    }

    /// <summary>Called when the level-theme popup has closed; nothing follows.</summary>
    public void RankUpOver()
    {
    }
}
