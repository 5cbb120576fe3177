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
// landed, add the stars, and hand over to the level-complete screen. Every wait has an end.
public partial class TolvicGame
{
    /// <summary>The longest the sequence waits for letters or stars still in flight before it goes on (logged).</summary>
    public const float LandingWaitLimit = 5f;

    /// <summary>The completion of the level in play has started and not yet handed over.</summary>
    public bool inGameOver;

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
                MPubManager.ins?.LoadInterstitiaAD();
                firstLoadInter = true;
            }
            if (!firstLoadReward && CheckRewardLevel())
            {
                MPubManager.ins?.LoadRewardVideo();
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
        if (!(MissionBox.ins?.IsShowing() ?? false))
            Cuting.SetRaycast(true);
        yield return Wait.Seconds(0.5f);
        SetPanTrigger("Out");
        yield return WaitBounded(() => !IsMove(), "letters still landing");
        FadeBackdrop();
        yield return WaitBounded(() => !(FlyNumberManager.ins?.isAnim ?? false), "stars still flying");
        SetGameButtonMove(2);
        var addPoints = AddLevelPoints(info);
        SetStarCounters();
        yield return Wait.Seconds(0.2f);
        SetBoardTrigger("Out");
        yield return Wait.Seconds(levelWidth * 0.025f + 0.3f + 0.1f);
        QuestManager.ins?.Init();
        ClearLevel();
        MissionBox.ins?.SetDelayTime(2.5f);
        Log.Info("ooo_LevelUpUseTime::" + info.playUseTime);
        EventManager.CompleteGate(ld, info);
        var opened = false;
        OpenLevelComplete(ld, selectTheme, selectPack, selectLevel, addPoints, ref opened);
        info.currentErrorCount = 0;
        info.watchVideoCount = 0;
        info.costCoins = 0;
        info.Save();
        if (firstClear && GetThemeData(selectTheme) is { } theme)
            theme.clearLevelNums++;
        ld.IsOver = true;
        MissionBox.ins?.SetDelayTime(0f);
        SaveGame();
        LoginManager.ins?.SetUploadData(uploadToDatabase);
        inGameOver = false;
        if (!opened)
            ContinueWithoutCompleteScreen(firstClear);
    }

    // Without the level-complete screen the controller does its unlocking itself and goes straight on.
    private void ContinueWithoutCompleteScreen(bool firstClear)
    {
        var unlock = LevelUnlock.Apply(listThemeData, selectTheme, selectPack, selectLevel, overPackId);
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
        gameStar?.SetStaticNumber(currentLevelInfo?.nowAddPoints ?? 0);
        if (FlyNumberManager.ins != null)
            FlyNumberManager.ins.isAnim = false;
    }
}
