using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Platform;
using Lintavo.Foundation;
using Lintavo.Shop;

namespace Lintavo.Puzzle;

// Developer commands. They exist only with the setting "developer.commands" on (off by default): the scene builds
// no button for them otherwise, and each refuses to run without it.
public partial class TolvicGame
{
    public const string DeveloperSetting = "developer.commands";

    public int testIndex = 1;
    public bool blnOnePass;

    /// <summary>The developer commands are switched on for this run.</summary>
    public bool DeveloperMode => Runtime.Services.Get<Settings>()?.GetBool(DeveloperSetting) ?? false;

    private bool Dev(string command)
    {
        if (DeveloperMode)
            return true;
        Log.Warning($"developer command {command} ignored: the developer setting is off");
        return false;
    }

    public void OnOpenAllLevel() => OpenAll(nameof(OnOpenAllLevel), finish: false);

    public void OnClearAllLevel() => OpenAll(nameof(OnClearAllLevel), finish: true);

    private void OpenAll(string command, bool finish)
    {
        if (!Dev(command))
            return;
        var lastTheme = -1;
        for (var t = 0; t < listThemeData.Count; t++)
        {
            var theme = listThemeData[t];
            theme.IsLock = false;
            if (finish)
                theme.IsOver = true;
            foreach (var pack in theme.arrPack)
            {
                pack.IsLock = false;
                if (finish)
                    pack.IsOver = true;
                foreach (var level in pack.arrLevel)
                {
                    level.IsLock = false;
                    if (finish)
                        level.IsOver = true;
                }
            }
            if (theme.arrPack.Count > 0)
                lastTheme = t;
        }
        if (lastTheme < 0)
            return;
        curTheme = lastTheme;
        curPack = listThemeData[lastTheme].arrPack.Count - 1;
        curLevel = listThemeData[lastTheme].arrPack[curPack].arrLevel.Count - 1;
        if (finish)
            isAllOver = 1;
        SaveManager.GameNowLevelIndex = GetNowPlayLevelIndex(curTheme, curPack, curLevel);
        SaveManager.SavePersonInfo();
        SaveGame();
    }

    public void OnAddGoldTest()
    {
        if (!Dev(nameof(OnAddGoldTest)))
            return;
        AddPlayerGold(9999, "Test_Add_Coins");
        AddFlyGold(rootRect, 5, 0, 0f);
    }

    public void TestAddStar()
    {
        if (!Dev(nameof(TestAddStar)))
            return;
        gamePoints += 2000;
        SetStarCounters();
        SaveGame();
    }

    public void OnOpenOnePass()
    {
        if (Dev(nameof(OnOpenOnePass)))
            blnOnePass = !blnOnePass;
    }

    /// <summary>The menu's daily-play handler: a level jump for developers, nothing for players.</summary>
    public void OnMenuDailyPlay()
    {
        if (!Dev(nameof(OnMenuDailyPlay)))
            return;
        SetCurProgress(testIndex);
        testIndex++;
    }

    public void TestShowRemoteconfig()
    {
        if (Dev(nameof(TestShowRemoteconfig)) && remoteConfigObj != null)
            remoteConfigObj.SetActive(!remoteConfigObj.ActiveSelf);
    }

    public void TestMpub()
    {
        if (!Dev(nameof(TestMpub)) || mpubInfo == null)
            return;
        mpubInfo.SetActive(!mpubInfo.ActiveSelf);
        UIShop.HideAdsBanner();
    }

    public void SetPlayerGold(int n)
    {
        if (!Dev(nameof(SetPlayerGold)))
            return;
        playerGold = Math.Max(0, n);
        SaveGame();
    }

    public void SetPropNum(int a, int b)
    {
        if (!Dev(nameof(SetPropNum)))
            return;
        SaveManager.SetInt(NormalHintCountKey, Math.Max(0, a));
        SaveManager.SetInt(NormalPickCountKey, Math.Max(0, b));
    }

    public void TestAddHints()
    {
        if (!Dev(nameof(TestAddHints)))
            return;
        foreach (var key in new[] { NormalHintCountKey, NormalPickCountKey, "ChallengeHintCount", "ChallengeMagicCount" })
            SaveManager.SetInt(key, SaveManager.GetInt(key, 0) + 1);
    }

    public void TestTipsLine()
    {
        if (Dev(nameof(TestTipsLine)))
            ShowTipsLine(true);
    }

    /// <summary>Unloads the bundles and caches and loads the game scene again, which runs creation and start-up anew.</summary>
    public void OnReloadScene()
    {
        if (!Dev(nameof(OnReloadScene)))
            return;
        SetStatus(TolvicConst.LOAD, 0);
        UnloadAllAsset();
        SoundManager.UnloadAllAsset();
        SpriteManager.UnloadAllAsset();
        ABResManager.UnloadAllResources();
        Runtime.Scenes.LoadAsync(Scene!.Name);
    }

    // Crash-report hooks of the settings screen: each logs what it would exercise.
    public void TestMemory()
    {
        if (Dev(nameof(TestMemory)))
            Log.Info("memory: " + GC.GetTotalMemory(false) + " bytes managed");
    }

    public void TestNullPoint()
    {
        if (Dev(nameof(TestNullPoint)))
            Log.Error("a test of the error report: a missing object was used");
    }

    public void TestOutArray()
    {
        if (Dev(nameof(TestOutArray)))
            Log.Error("a test of the error report: an index past the end was used");
    }
}
