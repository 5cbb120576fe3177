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

namespace Lintavo.Puzzle.Controller;

/// <summary>
/// The level-completion sequence: stop the clock, move the progress on, let the pieces leave once everything has
/// landed, add the stars, and hand over to the level-complete screen. Every wait has an end. What the completion
/// saves (finished flag, stars, unlocks, cursor) is all set in its first frame, so a kill at any moment of the
/// sequence finds the level either not finished or finished whole; the screen still shows it in its own order.
/// </summary>
public sealed class LevelCompletion(TolvicGame game)
{
    /// <summary>The longest the sequence waits for letters or stars still in flight before it goes on (logged).</summary>
    public const float LandingWaitLimit = 5f;

    /// <summary>The completion of the level in play has started and not yet handed over.</summary>
    public bool inGameOver;

    // The stars the level in completion added to the total, shown by the star flight until the counters take them.
    private int _stars;
    private CompletionSave? _saved;

    public IEnumerator Run()
    {
        var info = game.currentLevelInfo;
        var ld = info?.leveldata ?? game.nowLevelData;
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
            game.ChangeTimeState(false);
            QuestManager.ins?.CheckQuest(QuestSmallType.ClearLevel);
        }
        Cuting.SetRaycast(true);
        game.SetGameTopButton(false);
        if (firstClear)
        {
            if (!game.firstLoadInter && game.CheckInterLevel())
            {
                MPubManager.ins?.LoadInterstitiaAD();
                game.firstLoadInter = true;
            }
            if (!game.firstLoadReward && game.CheckRewardLevel())
            {
                MPubManager.ins?.LoadRewardVideo();
                game.firstLoadReward = true;
            }
            game.firstLevelUpByDay = 1;
            uploadToDatabase = true;
            var finished = game.GetNowPlayLevelIndex(game.selectTheme, game.selectPack, game.selectLevel);
            game.SetCurrentData();
            var n = game.GetNowPlayLevelIndex(game.curTheme, game.curPack, game.curLevel);
            game.happinessValue?.ResetSave(n - 1);
            SaveManager.GameNowLevelIndex = n;
            SaveManager.SavePersonInfo();
            var giftLevel = ConstManager.IsLocalGiftByLevel(n) || (AdGates.IsLocalGiftByLevel(n) && !game.IsLastLevel());
            if (giftLevel && !(UIShop.ins?.IsLocalSpecial() ?? false) && UIShop.ins != null)
                UIShop.ins.localSpecialLevelUp = 1;
            if (finished > 21)
                game.ui.menu?.SetHasBonusTips(1);
        }
        SaveEndState(info, ld, firstClear);
        if (!(MissionBox.ins?.IsShowing() ?? false))
            Cuting.SetRaycast(true);
        yield return Wait.Seconds(0.5f);
        game.SetPanTrigger("Out");
        yield return WaitBounded(() => !game.IsMove(), "letters still landing");
        game.ui.game?.MhImageFade(false);
        yield return WaitBounded(() => !(FlyNumberManager.ins?.isAnim ?? false), "stars still flying");
        game.SetGameButtonMove(2);
        var addPoints = _stars;
        game.SetStarCounters();
        yield return Wait.Seconds(0.2f);
        game.SetBoardTrigger("Out");
        yield return Wait.Seconds(game.levelWidth * 0.025f + 0.3f + 0.1f);
        QuestManager.ins?.Init();
        if (firstClear) QuestManager.ins?.questTips?.ShowTips();
        game.ClearLevel();
        MissionBox.ins?.SetDelayTime(2.5f);
        Log.Info("ooo_LevelUpUseTime::" + info.playUseTime);
        EventManager.CompleteGate(ld, info);
        var opened = game.OpenCompleteScreen(ld, game.selectTheme, game.selectPack, game.selectLevel, addPoints);
        info.currentErrorCount = 0;
        info.watchVideoCount = 0;
        info.costCoins = 0;
        info.Save();
        _stars = 0;
        MissionBox.ins?.SetDelayTime(0f);
        game.SaveGame();
        LoginManager.ins?.SetUploadData(uploadToDatabase);
        inGameOver = false;
        if (!opened)
            ContinueWithoutCompleteScreen(firstClear);
    }

    /// <summary>
    /// The completion in progress (its unlocks applied and saved when it began), handed once to the level-complete
    /// screen; null outside a completion.
    /// </summary>
    public CompletionSave? TakeSaved()
    {
        var saved = _saved;
        _saved = null;
        return saved;
    }

    // The completion's saved end state, in one frame: the level's stars join the total (the level keeps none), its
    // record is reset, it is marked finished, and the tree unlocks what it opens. Counters that the screens that
    // follow read keep their values in memory until the sequence resets them.
    private void SaveEndState(LevelInfo info, LevelData ld, bool firstClear)
    {
        _stars = Math.Max(0, info.nowAddPoints);
        game.Stars.Credit(_stars);
        info.nowAddPoints = 0;
        var (errors, videos, coins) = (info.currentErrorCount, info.watchVideoCount, info.costCoins);
        (info.currentErrorCount, info.watchVideoCount, info.costCoins) = (0, 0, 0);
        info.Save();
        (info.currentErrorCount, info.watchVideoCount, info.costCoins) = (errors, videos, coins);
        if (firstClear && game.GetThemeData(game.selectTheme) is { } theme)
            theme.clearLevelNums++;
        ld.IsOver = true;
        var unlock = LevelUnlock.Apply(game.listThemeData, game.selectTheme, game.selectPack, game.selectLevel, game.overPackId);
        game.overPackId = unlock.OverPackId;
        _saved = new CompletionSave(unlock, firstClear);
        game.SaveGame();
    }

    // Without the level-complete screen the controller goes straight on; the unlocking was done with the save.
    private void ContinueWithoutCompleteScreen(bool firstClear)
    {
        var unlock = TakeSaved()?.Unlock ?? LevelUnlock.Apply(game.listThemeData, game.selectTheme, game.selectPack, game.selectLevel, game.overPackId);
        game.overPackId = unlock.OverPackId;
        if (unlock.NewThemeUnlocked)
            game.showPlayAnim = true;
        if (firstClear && game.courseIndex == TolvicConst.COURSE_NEXT_BUTTON)
            game.courseIndex = TolvicConst.COURSE_CHANGE_BUTTON;
        game.SaveGame();
        game.PlayNext();
    }

    private IEnumerator WaitBounded(Func<bool> done, string what)
    {
        var limit = game.Time.Time + LandingWaitLimit;
        while (!done())
        {
            if (game.Time.Time >= limit)
            {
                Log.Warning($"level completion stopped waiting: {what}");
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>The last star of a star flight has reached the star counter.</summary>
    public void StarLanded()
    {
        SoundManager.Play(SoundName.EFFECT_STARFLY);
        if (game.flyOver is { IsActive: true })
            game.flyOver.Complete();
        game.flyOver = null;
        var target = game.gameStar?.Transform.Parent;
        if (target != null)
            game.flyOver = target.PunchScale(new Vector3(0.2f, 0.2f, 0.2f), 0.5f, 10, 1f);
        game.gameStar?.SetStaticNumber(inGameOver ? _stars : game.currentLevelInfo?.nowAddPoints ?? 0);
        if (FlyNumberManager.ins != null)
            FlyNumberManager.ins.isAnim = false;
    }
}
