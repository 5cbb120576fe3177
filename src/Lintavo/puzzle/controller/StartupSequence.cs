/*
 * Brings the game from its first frame to a usable screen. FirstFrame initialises the screens and
 * managers, sets the loading state and starts Run as a routine of the controller. Run then waits
 * for each loader in turn, holds at the remote-config gate, takes over the level list and asks
 * ChooseFirstScreen whether the tutorial level or the menu comes next. End finishes the saving, ad
 * and clock set-up that needs a chosen screen. The order matters because the later steps read what
 * earlier ones stored on the shared controller, above all its theme list.
 */
using System.Collections;
using Lintavo.Daily;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.Online;
using Lintavo.Shop;
using Lintavo.UI;

namespace Lintavo.Puzzle.Controller;

/// <summary>
/// The controller's first frame and its start-up routine: each step ends on the next frame or when the loading
/// routine it started has finished. Input stays blocked from the first step until the first screen is chosen.
/// </summary>
public sealed class StartupSequence(TolvicGame game)
{
    /// <summary>The step the start-up has reached, for tests and the log.</summary>
    public int step;

    /// <summary>The start-up has reached its first screen; until then input stays blocked.</summary>
    public bool done;

    /// <summary>Runs each initialiser in order; one that throws is logged and the rest go on. Returns how many failed.</summary>
    public static int InitInOrder(IEnumerable<(string What, Action Init)> steps)
    {
        // Counts thrown exceptions only: a step whose target is null does nothing through its null
        // check and is not a failure.
        var failed = 0;
        foreach (var (what, init) in steps)
        {
            // The try sits inside the loop, so an exception ends just the step that threw it; with
            // three steps where the second throws, the third still runs and the result is 1.
            try
            {
                init();
            }
            catch (Exception e)
            {
                failed++;
                Log.Error($"{what} failed to initialise; start-up goes on", e);
            }
        }
        return failed;
    }

    /// <summary>The pending pack reward: double for the last pack of its level theme.</summary>
    public static int PackReward(IReadOnlyList<ThemeData> themes, int theme, int pack) =>
        theme >= 0 && theme < themes.Count && pack == themes[theme].arrPack.Count - 1
            ? TolvicConst.COMPLETE_THEME_COIN
            : TolvicConst.COMPLETE_PACK_COIN;

    /// <summary>The first frame: hooks, the twenty screens and managers in their fixed order, then the start-up routine.</summary>
    public void FirstFrame()
    {
        var ui = game.ui;
        if (GoogleManager.ins != null)
            GoogleManager.ins.onRemoteEvent = game.GoogleRemoteEvent;
        ConstManager.Login_Facebook_Coins = SaveManager.GetInt("FB_Login_Coins", 100);
        // The returned count is dropped here, so a failed initialiser shows up only as its logged
        // error.
        InitInOrder(
        [
            ("KCManager", () => game.kCManager?.Init()),
            ("UIGame", () => ui.game?.Init()),
            ("UIShop", () => ui.newShop?.Init()),
            ("TimeGiftManager", TimeGiftManager.InitData),
            ("Dialogs", () => ui.dialogs?.Init()),
            ("CommManager", CommManager.Init),
            ("DailyManager", () => ui.daily?.Init()),
            ("UIDaily", () => ui.dailyUI?.Init()),
            ("GamePause", () => ui.gamePause?.Init()),
            ("NGameSettingUI", () => ui.gameSettingUi?.InitR()),
            ("UISettings", () => ui.settings?.Init()),
            ("TolvicAchievement", () => ui.achievement?.Init()),
            ("MissionBox", () => ui.missionBox?.Init()),
            ("GameEffect", () => game.gameEffect?.Init()),
            ("ExtraBack", () => ui.extraWords?.Init()),
            ("NativeShare", () => game.nativeShare?.Init()),
            ("UIMenu", () => ui.menu?.Init()),
            ("UICHelp", () => ui.cHelp?.Init()),
            ("UICLevel", () => ui.cLevel?.Init()),
            ("HavingFun", () => ui.havingFun?.Init()),
        ]);
        ui.rankUp?.GameObject.SetActive(false);
        ui.gameOver?.GameObject.SetActive(false);
        game.SetStatus(TolvicConst.LOAD, 0);
        game.SetGameButtonMove(0);
        // The builder wires the wheel, the preview and the jar; the jar and the bonus-word panel take the saved size and count.
        game.InitExtra();
        game.extraGameButtonAnim?.InitFill(game.curextraNum, true);
        ExtraBack.ins?.InitFill(game.curextraNum);
        if (FlyNumberManager.ins != null)
            FlyNumberManager.ins.allFlyNumberOver = game.AllFlyNumberOver;
        // Looks the group up on the clock only when none is assigned yet; a group that is already
        // set is kept.
        if (game.timeClock != null)
            game.clockGroup ??= game.timeClock.GetComponent<CanvasGroup>();
        Tween.SetCapacity(game.Runtime, 500, 50);
        // Comes last, so the initialisers and the fly-number hook are in place before the routine
        // loads anything.
        game.StartRoutine(Run());
    }

    public IEnumerator Run()
    {
        var ui = game.ui;
        // The step number is written before its work begins, so a start-up that hangs leaves the
        // number of the step it is waiting in.
        step = 0;
        Cuting.SetRaycast(true);
        if (ui.menu != null)
            ui.menu.Active = true;
        yield return null;

        step = 1;
        // Yielding a loader's routine holds Run until that loader has finished. Where the manager
        // is missing the step is passed over, so a scene with fewer managers still gets through.
        if (ABResManager.ins != null)
            yield return ABResManager.ins.InitData();
        else
            Log.Warning("no asset cache in the scene; the art and level bundles stay closed");

        step = 2;
        yield return null;

        step = 3;
        if (ui.menu != null)
            ui.menu.Active = false;
        if (ui.newShop != null)
            yield return ui.newShop.InitData();

        step = 4;
        if (SpriteManager.ins != null)
            yield return SpriteManager.ins.LoadCharSpriteFromAsset();

        step = 5;
        if (SoundManager.manager != null)
            yield return SoundManager.manager.LoadSoundFromAsset();

        step = 6;
        yield return LoadOtherBundle();

        step = 7;
        yield return null;

        step = 8;
        if (ABResManager.ins != null)
            yield return ABResManager.ins.LoadExtraWord();

        step = 9;
        // Must precede the wait below: that loop has no time limit of its own and relies on a
        // fallback being present to open the gate.
        EnsureRemoteFallback();
        while (!RemoteReady())
            yield return null;

        step = 10;
        // Fills the catalogue whose theme list the next step copies to the controller, so it
        // cannot move after TakeLevelList.
        LevelDataManager.ins?.InitLevelDataManager();
        if (LevelDataManager.ins == null)
            Log.Error("no level catalogue in the scene; no level can start");
        QuestManager.ins?.Init();
        game.happinessValue?.InitList();
        yield return null;

        step = 11;
        TakeLevelList();
        yield return null;

        step = 12;
        var tutorial = ChooseFirstScreen();
        yield return null;

        // Only one of the two numbers is ever set: 13 for the tutorial level, 14 for the menu.
        step = tutorial ? 13 : 14;
        if (tutorial)
            EnterTutorialLevel();
        else
            EnterMenu();
        End();
    }

    // A finished fetch opens the gate; so does the loading screen's 2-second fallback. A game scene opened without
    // the loading scene (a test, a reload) starts that fallback itself so the wait always ends.
    private void EnsureRemoteFallback()
    {
        // Does nothing when the gate is already open or a fallback exists in the scene, so a
        // second one is not started beside it.
        if (RemoteReady() || game.Scene!.FindFirst<RemoteFallback>() != null)
            return;
        RemoteFallback.Begin(game.Scene!);
    }

    /// <summary>
    /// Either flag is enough; with no GoogleManager the gate's own flag decides alone.
    /// </summary>
    private static bool RemoteReady() => RemoteConfigGate.isSuccessRemote || (GoogleManager.ins?.isSuccessRemote ?? false);

    private IEnumerator LoadOtherBundle()
    {
        var request = BundleLoad.Request(game, "others", TolvicGame.OtherBundleVersion);
        yield return request;
        // A bundle that failed to open is stored as null and logged, and start-up carries on to
        // the next step.
        game.otherAsset = request.Bundle;
        if (game.otherAsset == null)
            Log.Error("the \"others\" bundle could not be opened; the miscellaneous pictures stay empty");
    }

    private void TakeLevelList()
    {
        if (LevelDataManager.ins != null)
            game.listThemeData = LevelDataManager.ins.themeList;
        game.SetStarCounters();
        game.BuildMap();
        // Keeps a saved cursor inside the loaded list: with 5 themes a cursor of 7 becomes 4 and
        // -1 becomes 0. The empty list is left out because Clamp throws when its upper bound, here
        // -1, is below the lower one.
        if (game.listThemeData.Count > 0)
            game.curTheme = Math.Clamp(game.curTheme, 0, game.listThemeData.Count - 1);
        game.CheckArraySelect();
        if (game.arrUI.Length > 0)
            game.GetUINamed("NLevel")?.GameObject.SetActive(false);
    }

    /// <summary>Pays a pending pack reward, takes the cursor as the selection, unlocks the very first level once; true when the tutorial level opens.</summary>
    private bool ChooseFirstScreen()
    {
        if (game.overPackId > 0)
        {
            // Turns the id into a position while it is still known, since it is reset to 0 before
            // the gold is added. PackReward needs the theme list, so TakeLevelList has to run
            // first.
            PackData.GetPosById(game.overPackId, out var t, out var p);
            // Holds only while the reward is paid; the cursor replaces this selection right after
            // the block.
            game.selectTheme = t;
            game.selectPack = p;
            game.overPackId = 0;
            game.AddPlayerGold(PackReward(game.listThemeData, t, p), "NPackComplete");
            game.SetGoldTextNumber(game.playerGold, 1);
        }
        (game.selectTheme, game.selectPack, game.selectLevel) = (game.curTheme, game.curPack, game.curLevel);
        if (game.isFirst == 1)
        {
            // Cleared in memory and in the save, so later starts skip the unlock.
            game.isFirst = 0;
            SaveManager.SetInt("GameIsFirst", 0);
            UnlockSelected();
        }
        var selected = game.SelectedLevelData();
        // The saved letters win; the selected level's own letters, in upper case, are only the
        // default, and empty text covers having no selected level.
        game.nowPanWord = SaveManager.GetString(SaveManager.GameNowPanWord, selected?.baseChar.ToUpperInvariant() ?? string.Empty);
        game.SetGoldTextNumber(game.playerGold, 1);
        foreach (var counter in game.gameGold)
            counter?.SetStaticNumber(game.playerGold);
        Cuting.SetRaycast(false);
        done = true;
        // A course index past COURSE_THE leads to the menu. Otherwise the selection, though not
        // the cursor, moves to the first level of the first pack, which is entered here already.
        if (game.courseIndex > TolvicConst.COURSE_THE)
        {
            game.ShowAdsBanner();
            return false;
        }
        game.selectTheme = game.selectPack = game.selectLevel = 0;
        game.SetStatus(TolvicConst.GAME, 0);
        game.gameBox?.InitBox(0);
        game.Flow.EnterLevel(0);
        return true;
    }

    /// <summary>
    /// Unlocks from the outside in and stops at the first index out of range, so a valid theme with
    /// a bad pack index still has its theme unlocked.
    /// </summary>
    private void UnlockSelected()
    {
        var themes = game.listThemeData;
        if (game.selectTheme < 0 || game.selectTheme >= themes.Count)
            return;
        var theme = themes[game.selectTheme];
        theme.IsLock = false;
        if (game.selectPack < 0 || game.selectPack >= theme.arrPack.Count)
            return;
        var pack = theme.arrPack[game.selectPack];
        pack.IsLock = false;
        if (game.selectLevel >= 0 && game.selectLevel < pack.arrLevel.Count)
            pack.arrLevel[game.selectLevel].IsLock = false;
    }

    /// <summary>
    /// The level itself was entered in ChooseFirstScreen; what remains is the music and bringing in
    /// the buttons.
    /// </summary>
    private void EnterTutorialLevel()
    {
        SoundManager.Play(SoundName.BGM_GAME, true, true);
        game.SetGameButtonMove(1);
    }

    private void EnterMenu()
    {
        game.SetStatus(TolvicConst.MENU, 0);
        SoundManager.Play(SoundName.BGM_MENU, true, true);
        game.ui.menu?.Play();
        game.ui.newShop?.CheckLocalSpecial(0);
    }

    /// <summary>
    /// Runs once for both outcomes, after the first screen is up. Readiness is reported last, when
    /// the state has been saved and the play-time routine started.
    /// </summary>
    private void End()
    {
        game.ApplySkin();
        if (game.CheckInterLevel())
        {
            MPubManager.ins?.LoadInterstitiaAD();
            game.firstLoadInter = true;
        }
        if (game.CheckRewardLevel())
        {
            MPubManager.ins?.LoadRewardVideo();
            game.firstLoadReward = true;
        }
        game.lastPauseTime = VZClass.Utils.NowTicks;
        game.SaveGame();
        LoginManager.ins?.SetUploadData(false);
        game.rewardWatchCount = GoogleManager.Ads_RewardCount_Level;
        game.StartRoutine(game.PlayTimeTicks());
        game.userIDFA = SaveManager.GetString("userIDFA", string.Empty);
        game.userIDFV = SaveManager.GetString("userIDFV", string.Empty);
        GoogleManager.SetUserID(TolvicGame.UserIDFA_IDFV);
        game.CheckNextSendPlayerInfo();
        if (game.timeClock != null)
        {
            // Remembers the clock's resting place and parent as they are at the end of start-up.
            game.clockOldPosition = game.timeClock.Transform.LocalPosition;
            game.clockOldParent = game.timeClock.Transform.Parent;
        }
        Log.Info($"start-up reached its first screen ({(game.gameStatus == TolvicConst.GAME ? "tutorial level" : "menu")}) on frame {game.Time.FrameCount}");
        game.Runtime.ReportReady();
    }
}
