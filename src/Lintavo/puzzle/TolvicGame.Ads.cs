using Lintavo.Challenge;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.Online;
using Lintavo.Shop;
using Lintavo.UI;

namespace Lintavo.Puzzle;

// The ad gates: how far the player must be before interstitials, banners and rewarded videos may appear, and the
// game screen's free-coins button with its hand-over to the free-hint button.
public partial class TolvicGame
{
    /// <summary>The game screen's free-coins video button; set when a level starts, cleared when the state leaves the game.</summary>
    public GameObject? btnReward;

    public int showRewardClick;

    private int MainLevel => GetNowPlayLevelIndex(curTheme, curPack, curLevel);

    private int ChallengeLevel => CGameManager.ins?.nowPlayLevel ?? 0;

    private bool LevelGate(int mainStart, int challengeStart) => gameStatus switch
    {
        TolvicConst.GAME => MainLevel > mainStart,
        TolvicConst.CHALLENGE => ChallengeLevel > challengeStart,
        _ => MainLevel > mainStart || ChallengeLevel > challengeStart,
    };

    public bool CheckInterLevel() => LevelGate(GoogleManager.StartAds_Level, GoogleManager.StartAds_Challenge_Level);

    public bool CheckRewardLevel() => LevelGate(GoogleManager.Ads_RewardStart_Level, GoogleManager.Ads_RewardStart_Level);

    public bool CheckBannerLevel() => LevelGate(GoogleManager.Ads_BannerStart_Level, GoogleManager.Ads_BannerStart_Level);

    /// <summary>May a rewarded-video offer of <paramref name="kind"/> be shown now.</summary>
    public bool CheckRewardShow(int kind)
    {
        var v = MPubManager.ins?.IsLoadedRewarded() == true;
        var c = CGameManager.ins?.selectLevel ?? 0;
        return kind switch
        {
            1 => v && CheckRewardLevel() && courseIndex >= 4 && playerGold < GoogleManager.Reward_LevelOver_Condition0,
            2 => v && CheckRewardLevel() && (ui.newShop?.CanRewardForTime() ?? false),
            3 => v && c > GoogleManager.StartAds_Challenge_Level && playerGold < 100,
            4 => v && MPubManager.ins?.HasHighReward() == true,
            5 => v && CheckRewardLevel() && courseIndex >= 4 && MPubManager.ins?.HasHighReward() == true,
            6 => v && c > GoogleManager.StartAds_Challenge_Level && MPubManager.ins?.HasHighReward() == true,
            _ => v,
        };
    }

    public void ShowAdsBanner()
    {
        if (CheckBannerLevel())
            UIShop.ShowAdsBanner();
    }

    public void HideAdsBanner() => UIShop.HideAdsBanner();

    public void ShowAdsInter()
    {
        if (CheckInterLevel())
            UIShop.ShowAdsInterstitial();
    }

    public void SetRewardButton(bool active) => btnReward?.SetActive(active);

    public void SubRewardWatchCount()
    {
        if (rewardWatchCount > 0)
            rewardWatchCount--;
    }

    /// <summary>Every frame in the game: the free-coins button follows the video gate; an armed free-hint offer replaces it.</summary>
    public void CheckRewardButtonAnim()
    {
        var freeHint = btnFreeHint;
        if (btnReward == null || freeHint == null)
            return;
        if (currentLevelInfo is { leveldata.IsOver: true } && !GoogleManager.Ads_RewardShow_OldLevel)
            return;
        if (!freeHintShow)
        {
            var a = btnReward.ActiveSelf;
            var b = CheckRewardShow(2);
            if (a && !b)
            {
                btnReward.SetActive(false);
            }
            else if (!a && b)
            {
                if (showRewardClick != 1)
                    EventManager.SetRewardShow("Game");
                showRewardClick = 1;
                btnReward.SetActive(true);
                if (btnReward.GetComponent<CanvasGroup>() is { } g)
                {
                    g.Alpha = 0;
                    g.FadeTo(1f, 0.5f).Ease(Ease.Linear);
                }
            }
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
        var reward = btnReward;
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

    private static void SlideInFreeHint(GameObject freeHint)
    {
        var move = freeHint.GetComponent<ButtonMoveAnim>() ?? freeHint.AddComponent<ButtonMoveAnim>();
        move.ResumeMove(ButtonMoveAnim.MoveKind.RIGHT, 250, 0.5f, 0.1f);
    }

    /// <summary>The free-coins button's action.</summary>
    public void OnWatchFreeVideo()
    {
        happinessValue?.ChangeValue(HappinessValue.ValueType.WatchVideo, 0);
        if (currentLevelInfo != null)
        {
            currentLevelInfo.watchVideoCount++;
            currentLevelInfo.Save();
        }
        SoundManager.Play(SoundName.EFFECT_BTN);
        ui.newShop?.ShowRewardForGame();
        showRewardClick = 0;
    }

    public void OnAskFriends() => nativeShare?.ShareWithNative(1, TolvicConst.SHARESTRING_ASK_FRIENDS);

    /// <summary>The personal-offer levels: 88, 124, 160, 196, then every 18 levels from 214.</summary>
    public static bool IsLocalGiftByLevel(int level)
    {
        if (level < 53)
            return false;
        var a = level - 52;
        return a > 144 ? a % 18 == 0 : a % 36 == 0;
    }

    /// <summary>
    /// At a level start with nothing else to show: a pending limited-time offer, else a new one; when neither shows,
    /// the remove-ads reminder from theme 1 pack 1 on, past the pack's first level.
    /// </summary>
    public void CheckLevelOffers()
    {
        if (TimeGiftManager.ShowDialog() || TimeGiftManager.CheckGiftIndex())
            return;
        if (LevelData.GetLevelID(selectTheme, selectPack, 0) >= RemoveAdsTipsFromLevelId && selectLevel >= 1)
            UIShop.ins?.SetRemoveAdsTips();
    }

    private const int RemoveAdsTipsFromLevelId = 20200;
}
