using System.Collections;
using Lintavo.Engine.Scene;
using Lintavo.Puzzle;
using Lintavo.Online;

namespace Lintavo.Shop;

/// <summary>
/// The shop panel and the game-side ad policy, as far as the puzzle calls them. The catalogue, purchases, rows and
/// the ad gates come with the shop; until then the shop opens and closes around the level clock and no ad shows.
/// </summary>
public partial class UIShop : Component
{
    public static UIShop? ins;

    public bool isInSelfBuy;
    public int localSpecialLevelUp;
    public bool localChallengeLevelUp;

    /// <summary>The place name reported with purchases made during this visit.</summary>
    public string openPos = string.Empty;

    public bool Active
    {
        get => GameObject.ActiveSelf;
        set => GameObject.SetActive(value);
    }

    protected override void OnCreate() => ins = this;

    protected override void OnDestroy()
    {
        if (ins == this)
            ins = null;
    }

    public void Init() => isInSelfBuy = false;

    /// <summary>Makes the shop's rows step by step; the start-up waits for it.</summary>
    public IEnumerator InitData()
    {
        yield return null;
    }

    public bool CanRewardForTime() => false;

    public void CheckLocalSpecial(int kind)
    {
    }

    public bool IsLocalSpecial() => false;

    public bool SetLocalSpecialGift(string source) => false;

    public bool SetRemoveAdsTips() => false;

    public void ResetShowCount()
    {
    }

    public void OpenShop(string openPos)
    {
        TolvicGame.ins?.ChangeTimeState(false);
        this.openPos = openPos;
        EventManager.SetStoreOpen(openPos);
        Active = true;
    }

    public void OnCloseShop()
    {
        if (TolvicGame.ins is { gameStatus: TolvicConst.GAME } game)
            game.ChangeTimeState(true);
        Active = false;
    }

    public static void ShowAdsBanner()
    {
    }

    public static void HideAdsBanner()
    {
    }

    /// <summary>No ad service yet: nothing is loaded, so nothing shows.</summary>
    public static bool ShowAdsInterstitial() => false;

    /// <summary>Asks the rewarded-video service for a video of reward kind <paramref name="showKind"/>; false when none is loaded.</summary>
    public static bool ShowAdsReward(int showKind)
    {
        EventManager.SetRewardShow(ConstManager.GetRewardPos(showKind));
        return ins?.ShowRewardedVideo(showKind) ?? false;
    }

    public void ShowRewardForGame() => ShowAdsReward(ConstManager.Reward_Game_Play);

    public void ShowRewardForCGame() => ShowAdsReward(ConstManager.Reward_CGame_Play);
}
