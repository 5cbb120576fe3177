using System.Collections;
using System.Numerics;
using Lintavo.Daily;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scheduling;
using Lintavo.Engine.Tweens;
using Lintavo.Foundation;
using Lintavo.Online;
using Lintavo.Shop;
using Lintavo.UI;

namespace Lintavo.Puzzle;

// The level-completion sequence: stop the clock, move the progress on, let the pieces leave once everything has
// landed, add the stars, and hand over to the level-complete screen. Every wait has an end. What the completion
// saves (finished flag, stars, unlocks, cursor) is all set in its first frame, so a kill at any moment of the
// sequence finds the level either not finished or finished whole; the screen still shows it in its own order.
public partial class TolvicGame
{
    /// <summary>The longest the sequence waits for letters or stars still in flight before it goes on (logged).</summary>
    public const float LandingWaitLimit = 5f;

    /// <summary>The completion of the level in play has started and not yet handed over.</summary>
    public bool inGameOver;

    // The stars the level in completion added to the total, shown by the star flight until the counters take them.
    private int _completionStars;
    private LevelCompletion? _completion;

    public IEnumerator SetGameOver()
    {
        var info = currentLevelInfo;
        var ld = info?.leveldata ?? nowLevelData;
        if (info == null || ld == null)
        {
            Log.Error("level completion without a level in play");
            yield break;
        }
        inGameOver = true;
        var firstClear = !ld.IsOver;
        var uploadToDatabase = false;
        if (firstClear)
        {
            ChangeTimeState(false);
            QuestManager.ins?.CheckQuest(QuestSmallType.ClearLevel);
        }
        Cuting.SetRaycast(true);
        SetGameTopButton(false);
        if (firstClear)
        {
            if (!firstLoadInter && CheckInterLevel())
            {
                MPubManager.LoadInterstitiaAD();
                firstLoadInter = true;
            }
            if (!firstLoadReward && CheckRewardLevel())
            {
                MPubManager.LoadRewardVideo();
                firstLoadReward = true;
            }
            firstLevelUpByDay = 1;
            uploadToDatabase = true;
            var finished = GetNowPlayLevelIndex(selectTheme, selectPack, selectLevel);
            SetCurrentData();
            var n = GetNowPlayLevelIndex(curTheme, curPack, curLevel);
            happinessValue?.ResetSave(n - 1);
            SaveManager.GameNowLevelIndex = n;
            SaveManager.SavePersonInfo();
            var giftLevel = ConstManager.IsLocalGiftByLevel(n) || (IsLocalGiftByLevel(n) && !IsLastLevel());
            if (giftLevel && !(UIShop.ins?.IsLocalSpecial() ?? false) && UIShop.ins != null)
                UIShop.ins.localSpecialLevelUp = 1;
            if (finished > 21)
                ui.menu?.SetHasBonusTips(1);
        }
        SaveCompletion(info, ld, firstClear);
        if (!(MissionBox.ins?.IsShowing() ?? false))
            Cuting.SetRaycast(true);
        yield return Wait.Seconds(0.5f);
        SetPanTrigger("Out");
        yield return WaitBounded(() => !IsMove(), "letters still landing");
        FadeBackdrop();
        yield return WaitBounded(() => !(FlyNumberManager.ins?.isAnim ?? false), "stars still flying");
        SetGameButtonMove(2);
        var addPoints = _completionStars;
        SetStarCounters();
        yield return Wait.Seconds(0.2f);
        SetBoardTrigger("Out");
        yield return Wait.Seconds(levelWidth * 0.025f + 0.3f + 0.1f);
        QuestManager.ins?.Init();
        ClearLevel();
        MissionBox.ins?.SetDelayTime(2.5f);
        Log.Info("ooo_LevelUpUseTime::" + info.playUseTime);
        var opened = false;
        OpenLevelComplete(ld, selectTheme, selectPack, selectLevel, addPoints, ref opened);
        info.currentErrorCount = 0;
        info.watchVideoCount = 0;
        info.costCoins = 0;
        info.Save();
        _completionStars = 0;
        MissionBox.ins?.SetDelayTime(0f);
        SaveGame();
        LoginManager.ins?.SetUploadData(uploadToDatabase);
        inGameOver = false;
        if (!opened)
            ContinueWithoutCompleteScreen(firstClear);
    }

    // The completion's saved end state, in one frame: the level's stars join the total (the level keeps none), its
    // record is reset, it is marked finished, and the tree unlocks what it opens. Counters that were used by the
    // screens that follow keep their values in memory until the sequence resets them.
    private void SaveCompletion(LevelInfo info, LevelData ld, bool firstClear)
    {
        _completionStars = Math.Max(0, info.nowAddPoints);
        gamePoints = (int)Math.Min(int.MaxValue, (long)gamePoints + _completionStars);
        info.nowAddPoints = 0;
        var (errors, videos, coins) = (info.currentErrorCount, info.watchVideoCount, info.costCoins);
        (info.currentErrorCount, info.watchVideoCount, info.costCoins) = (0, 0, 0);
        info.Save();
        (info.currentErrorCount, info.watchVideoCount, info.costCoins) = (errors, videos, coins);
        if (firstClear && GetThemeData(selectTheme) is { } theme)
            theme.clearLevelNums++;
        ld.IsOver = true;
        var unlock = LevelUnlock.Apply(listThemeData, selectTheme, selectPack, selectLevel, overPackId);
        overPackId = unlock.OverPackId;
        _completion = new LevelCompletion(unlock, firstClear);
        SaveGame();
    }

    /// <summary>
    /// The completion in progress (its unlocks applied and saved when it began), handed once to the level-complete
    /// screen; null outside a completion.
    /// </summary>
    public LevelCompletion? TakeCompletion()
    {
        var completion = _completion;
        _completion = null;
        return completion;
    }

    // Without the level-complete screen the controller goes straight on; the unlocking was done with the save.
    private void ContinueWithoutCompleteScreen(bool firstClear)
    {
        var unlock = TakeCompletion()?.Unlock ?? LevelUnlock.Apply(listThemeData, selectTheme, selectPack, selectLevel, overPackId);
        overPackId = unlock.OverPackId;
        if (unlock.NewThemeUnlocked)
            showPlayAnim = true;
        if (firstClear && courseIndex == TolvicConst.COURSE_NEXT_BUTTON)
            courseIndex = TolvicConst.COURSE_CHANGE_BUTTON;
        SaveGame();
        PlayNext();
    }

    private IEnumerator WaitBounded(Func<bool> done, string what)
    {
        var limit = Time.Time + LandingWaitLimit;
        while (!done())
        {
            if (Time.Time >= limit)
            {
                Log.Warning($"level completion stopped waiting: {what}");
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>The last star of a star flight has reached the star counter.</summary>
    public void StarFlyOver()
    {
        SoundManager.Play(SoundName.EFFECT_STARFLY);
        if (flyOver is { IsActive: true })
            flyOver.Complete();
        flyOver = null;
        var target = gameStar?.Transform.Parent;
        if (target != null)
            flyOver = target.PunchScale(new Vector3(0.2f, 0.2f, 0.2f), 0.5f, 10, 1f);
        gameStar?.SetStaticNumber(inGameOver ? _completionStars : currentLevelInfo?.nowAddPoints ?? 0);
        if (FlyNumberManager.ins != null)
            FlyNumberManager.ins.isAnim = false;
    }
}
