using System.Collections;
using Lintavo.Daily;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;
using Lintavo.Foundation;
using Lintavo.Online;
using Lintavo.Shop;
using Lintavo.UI;

namespace Lintavo.Puzzle;

// The start-up routine: each step ends on the next frame or when the loading routine it started has finished.
// Input stays blocked from the first step until the first screen is chosen.
public partial class TolvicGame
{
    public const int OtherBundleVersion = TolvicConst.ASSET_OTHER_VISION;

    /// <summary>The step the start-up has reached, for tests and the log.</summary>
    public int startupStep;

    public IEnumerator StartGame()
    {
        startupStep = 0;
        Cuting.SetRaycast(true);
        if (ui.menu != null)
            ui.menu.Active = true;
        yield return null;

        startupStep = 1;
        if (ABResManager.ins != null)
            yield return ABResManager.ins.InitData();
        else
            Log.Warning("no asset cache in the scene; the art and level bundles stay closed");

        startupStep = 2;
        yield return null;

        startupStep = 3;
        if (ui.menu != null)
            ui.menu.Active = false;
        if (ui.newShop != null)
            yield return ui.newShop.InitData();

        startupStep = 4;
        if (SpriteManager.ins != null)
            yield return SpriteManager.ins.LoadCharSpriteFromAsset();

        startupStep = 5;
        if (SoundManager.manager != null)
            yield return SoundManager.manager.LoadSoundFromAsset();

        startupStep = 6;
        yield return LoadOtherBundle();

        startupStep = 7;
        yield return null;

        startupStep = 8;
        if (ABResManager.ins != null)
            yield return ABResManager.ins.LoadExtraWord();

        startupStep = 9;
        EnsureRemoteFallback();
        while (!RemoteReady())
            yield return null;

        startupStep = 10;
        LevelDataManager.ins?.InitLevelDataManager();
        if (LevelDataManager.ins == null)
            Log.Error("no level catalogue in the scene; no level can start");
        QuestManager.ins?.Init();
        happinessValue?.InitList();
        yield return null;

        startupStep = 11;
        TakeLevelList();
        yield return null;

        startupStep = 12;
        var tutorial = ChooseFirstScreen();
        yield return null;

        startupStep = tutorial ? 13 : 14;
        if (tutorial)
            EnterTutorialLevel();
        else
            EnterMenu();
        StartupEnd();
    }

    // A finished fetch opens the gate; so does the loading screen's 2-second fallback. A game scene opened without
    // the loading scene (a test, a reload) starts that fallback itself so the wait always ends.
    private void EnsureRemoteFallback()
    {
        if (RemoteReady() || Scene!.FindFirst<RemoteFallback>() != null)
            return;
        RemoteFallback.Begin(Scene!);
    }

    private static bool RemoteReady() => RemoteConfigGate.isSuccessRemote || (GoogleManager.ins?.isSuccessRemote ?? false);

    private IEnumerator LoadOtherBundle()
    {
        var request = BundleLoad.Request(this, "others", OtherBundleVersion);
        yield return request;
        otherAsset = request.Bundle;
        if (otherAsset == null)
            Log.Error("the \"others\" bundle could not be opened; the miscellaneous pictures stay empty");
    }

    private void TakeLevelList()
    {
        if (LevelDataManager.ins != null)
            listThemeData = LevelDataManager.ins.themeList;
        SetStarCounters();
        BuildLevelMap();
        if (listThemeData.Count > 0)
            curTheme = Math.Clamp(curTheme, 0, listThemeData.Count - 1);
        CheckArraySelect();
        if (arrUI.Length > 0)
            GetUINamed("NLevel")?.GameObject.SetActive(false);
    }

    /// <summary>Pays a pending pack reward, takes the cursor as the selection, unlocks the very first level once; true when the tutorial level opens.</summary>
    private bool ChooseFirstScreen()
    {
        if (overPackId > 0)
        {
            PackData.GetPosById(overPackId, out var t, out var p);
            selectTheme = t;
            selectPack = p;
            overPackId = 0;
            var lastOfTheme = t >= 0 && t < listThemeData.Count && p == listThemeData[t].arrPack.Count - 1;
            AddPlayerGold(lastOfTheme ? TolvicConst.COMPLETE_THEME_COIN : TolvicConst.COMPLETE_PACK_COIN, "NPackComplete");
            SetGoldTextNumber(playerGold, 1);
        }
        selectTheme = curTheme;
        selectPack = curPack;
        selectLevel = curLevel;
        if (isFirst == 1)
        {
            isFirst = 0;
            SaveManager.SetInt("GameIsFirst", 0);
            UnlockSelected();
        }
        var selected = SelectedLevelData();
        nowPanWord = SaveManager.GetString(SaveManager.GameNowPanWord,
            selected?.baseChar.ToUpperInvariant() ?? string.Empty);
        SetGoldTextNumber(playerGold, 1);
        foreach (var counter in gameGold)
            counter?.SetStaticNumber(playerGold);
        Cuting.SetRaycast(false);
        startupDone = true;
        if (courseIndex > 2)
        {
            ShowAdsBanner();
            return false;
        }
        selectTheme = selectPack = selectLevel = 0;
        SetStatus(TolvicConst.GAME, 0);
        PrepareBoard(0, 0);
        EnterLevel(0);
        return true;
    }

    private void UnlockSelected()
    {
        if (selectTheme < 0 || selectTheme >= listThemeData.Count)
            return;
        var theme = listThemeData[selectTheme];
        theme.IsLock = false;
        if (selectPack < 0 || selectPack >= theme.arrPack.Count)
            return;
        var pack = theme.arrPack[selectPack];
        pack.IsLock = false;
        if (selectLevel >= 0 && selectLevel < pack.arrLevel.Count)
            pack.arrLevel[selectLevel].IsLock = false;
    }

    private void EnterTutorialLevel()
    {
        SoundManager.Play(SoundName.BGM_GAME, true, true);
        SetGameButtonMove(1);
    }

    private void EnterMenu()
    {
        SetStatus(TolvicConst.MENU, 0);
        SoundManager.Play(SoundName.BGM_MENU, true, true);
        ui.menu?.Play();
        ui.newShop?.CheckLocalSpecial(0);
    }

    private void StartupEnd()
    {
        ApplySceneSkin();
        if (CheckInterLevel())
        {
            MPubManager.ins?.LoadInterstitiaAD();
            firstLoadInter = true;
        }
        if (CheckRewardLevel())
        {
            MPubManager.ins?.LoadRewardVideo();
            firstLoadReward = true;
        }
        lastPauseTime = VZClass.Utils.NowTicks;
        SaveGame();
        LoginManager.ins?.SetUploadData(false);
        rewardWatchCount = GoogleManager.Ads_RewardCount_Level;
        StartRoutine(PlayTimeTicks());
        userIDFA = SaveManager.GetString("userIDFA", string.Empty);
        userIDFV = SaveManager.GetString("userIDFV", string.Empty);
        GoogleManager.SetUserID(UserIDFA_IDFV);
        CheckNextSendPlayerInfo();
        if (timeClock != null)
        {
            clockOldPosition = timeClock.Transform.LocalPosition;
            clockOldParent = timeClock.Transform.Parent;
        }
        Log.Info($"start-up reached its first screen ({(gameStatus == TolvicConst.GAME ? "tutorial level" : "menu")}) on frame {Time.FrameCount}");
    }

    private RectTransform? GetUINamed(string name)
    {
        foreach (var r in arrUI)
        {
            if (r != null && r.GameObject.Name == name)
                return r;
        }
        return null;
    }
}
