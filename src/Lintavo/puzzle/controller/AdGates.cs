using Lintavo.Challenge;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.Online;
using Lintavo.Shop;
using Lintavo.UI;

namespace Lintavo.Puzzle.Controller;

/// <summary>
/// The ad gates: how far the player must be before interstitials, banners and rewarded videos may appear, and the
/// game screen's free-coins button with its hand-over to the free-hint button.
/// </summary>
public sealed class AdGates(TolvicGame game)
{
    /// <summary>The remove-ads reminder shows from theme 1 pack 1 on.</summary>
    public const int RemoveAdsTipsFromLevelId = 20200;

    /// <summary>The game screen's free-coins video button; set when a level starts, cleared when the state leaves the game.</summary>
    public GameObject? btnReward;

    public int showRewardClick;

    /// <summary>
    /// A gate on how far the player is: in the game the main level counts, in the Challenge mode its level, on
    /// every other screen either one.
    /// </summary>
    public static bool LevelGate(int status, int mainLevel, int challengeLevel, int mainStart, int challengeStart) => status switch
    {
        TolvicConst.GAME => mainLevel > mainStart,
        TolvicConst.CHALLENGE => challengeLevel > challengeStart,
        _ => mainLevel > mainStart || challengeLevel > challengeStart,
    };

    /// <summary>The personal-offer levels: 88, 124, 160, 196, then every 18 levels from 214.</summary>
    public static bool IsLocalGiftByLevel(int level)
    {
        if (level < 53)
            return false;
        var a = level - 52;
        return a > 144 ? a % 18 == 0 : a % 36 == 0;
    }

    private bool Gate(int mainStart, int challengeStart) =>
        LevelGate(game.gameStatus, game.GetNowPlayLevelIndex(game.curTheme, game.curPack, game.curLevel),
            CGameManager.ins?.nowPlayLevel ?? 0, mainStart, challengeStart);

    public bool InterLevel() => Gate(GoogleManager.StartAds_Level, GoogleManager.StartAds_Challenge_Level);

    public bool RewardLevel() => Gate(GoogleManager.Ads_RewardStart_Level, GoogleManager.Ads_RewardStart_Level);

    public bool BannerLevel() => Gate(GoogleManager.Ads_BannerStart_Level, GoogleManager.Ads_BannerStart_Level);

    /// <summary>May a rewarded-video offer of <paramref name="kind"/> be shown now.</summary>
    public bool RewardShow(int kind)
    {
        var v = MPubManager.ins?.IsLoadedRewarded() == true;
        var c = CGameManager.ins?.selectLevel ?? 0;
        var taught = game.courseIndex >= TolvicConst.COURSE_CHANGE_BUTTON;
        return kind switch
        {
            1 => v && RewardLevel() && taught && game.playerGold < GoogleManager.Reward_LevelOver_Condition0,
            2 => v && RewardLevel() && (game.ui.newShop?.CanRewardForTime() ?? false),
            3 => v && c > GoogleManager.StartAds_Challenge_Level && game.playerGold < 100,
            4 => v && MPubManager.ins?.HasHighReward() == true,
            5 => v && RewardLevel() && taught && MPubManager.ins?.HasHighReward() == true,
            6 => v && c > GoogleManager.StartAds_Challenge_Level && MPubManager.ins?.HasHighReward() == true,
            _ => v,
        };
    }

    public void ShowBanner()
    {
        if (BannerLevel())
            UIShop.ShowAdsBanner();
    }

    public void ShowInter()
    {
        if (InterLevel())
            UIShop.ShowAdsInterstitial();
    }

    /// <summary>Every frame in the game: the free-coins button follows the video gate; an armed free-hint offer replaces it.</summary>
    public void UpdateRewardButton()
    {
        var freeHint = game.btnFreeHint;
        if (btnReward == null || freeHint == null)
            return;
        if (game.currentLevelInfo is { leveldata.IsOver: true } && !GoogleManager.Ads_RewardShow_OldLevel)
            return;
        if (!game.freeHintShow)
        {
            FollowVideoGate(btnReward);
            return;
        }
        if (freeHint.ActiveSelf)
            return;
        freeHint.SetActive(true);
        if (!btnReward.ActiveSelf)
        {
            SlideInFreeHint(freeHint);
            return;
        }
        SwapRewardForFreeHint(btnReward, freeHint);
    }

    // Apart from the per-frame check above: a lambda capturing its locals there would allocate on every frame.
    private void SwapRewardForFreeHint(GameObject reward, GameObject freeHint)
    {
        if (reward.GetComponent<CanvasGroup>() is { } group)
        {
            group.FadeTo(0f, 0.1f).Ease(Ease.Linear).OnComplete(() =>
            {
                reward.SetActive(false);
                SlideInFreeHint(freeHint);
            });
        }
        else
        {
            reward.SetActive(false);
            SlideInFreeHint(freeHint);
        }
    }

    private void FollowVideoGate(GameObject reward)
    {
        var shown = reward.ActiveSelf;
        var due = RewardShow(2);
        if (shown && !due)
        {
            reward.SetActive(false);
            return;
        }
        if (shown || !due)
            return;
        if (showRewardClick != 1)
            EventManager.SetRewardShow("Game");
        showRewardClick = 1;
        reward.SetActive(true);
        if (reward.GetComponent<CanvasGroup>() is { } g)
        {
            g.Alpha = 0;
            g.FadeTo(1f, 0.5f).Ease(Ease.Linear);
        }
    }

    private static void SlideInFreeHint(GameObject freeHint)
    {
        var move = freeHint.GetComponent<ButtonMoveAnim>() ?? freeHint.AddComponent<ButtonMoveAnim>();
        move.ResumeMove(ButtonMoveAnim.MoveKind.RIGHT, 250, 0.5f, 0.1f);
    }

    /// <summary>The free-coins button's action.</summary>
    public void WatchFreeVideo()
    {
        game.happinessValue?.ChangeValue(HappinessValue.ValueType.WatchVideo, 0);
        if (game.currentLevelInfo != null)
        {
            game.currentLevelInfo.watchVideoCount++;
            game.currentLevelInfo.Save();
        }
        SoundManager.Play(SoundName.EFFECT_BTN);
        game.ui.newShop?.ShowRewardForGame();
        showRewardClick = 0;
    }

    /// <summary>
    /// At a level start with nothing else to show: a pending limited-time offer, else a new one; when neither shows,
    /// the remove-ads reminder from theme 1 pack 1 on, past the pack's first level.
    /// </summary>
    public void CheckLevelOffers()
    {
        if (TimeGiftManager.ShowDialog() || TimeGiftManager.CheckGiftIndex())
            return;
        if (LevelData.GetLevelID(game.selectTheme, game.selectPack, 0) >= RemoveAdsTipsFromLevelId && game.selectLevel >= 1)
            UIShop.ins?.SetRemoveAdsTips();
    }
}
