using Lintavo.Engine.Scene;
using Lintavo.Puzzle.Controller;
using Lintavo.Shop;

namespace Lintavo.Puzzle;

// The ad gates and the free-coins button; see AdGates.
public partial class TolvicGame
{
    private AdGates? _ads;

    public AdGates Ads => _ads ??= new AdGates(this);

    /// <summary>The game screen's free-coins video button; set when a level starts, cleared when the state leaves the game.</summary>
    public GameObject? btnReward { get => Ads.btnReward; set => Ads.btnReward = value; }

    public int showRewardClick { get => Ads.showRewardClick; set => Ads.showRewardClick = value; }

    public bool CheckInterLevel() => Ads.InterLevel();

    public bool CheckRewardLevel() => Ads.RewardLevel();

    public bool CheckBannerLevel() => Ads.BannerLevel();

    /// <summary>May a rewarded-video offer of <paramref name="kind"/> be shown now.</summary>
    public bool CheckRewardShow(int kind) => Ads.RewardShow(kind);

    public void ShowAdsBanner() => Ads.ShowBanner();

    public void HideAdsBanner() => UIShop.HideAdsBanner();

    public void ShowAdsInter() => Ads.ShowInter();

    public void SetRewardButton(bool active) => btnReward?.SetActive(active);

    public void SubRewardWatchCount()
    {
        if (rewardWatchCount > 0)
            rewardWatchCount--;
    }

    public void CheckRewardButtonAnim() => Ads.UpdateRewardButton();

    /// <summary>The free-coins button's action.</summary>
    public void OnWatchFreeVideo() => Ads.WatchFreeVideo();

    public void OnAskFriends() => nativeShare?.ShareWithNative(1, TolvicConst.SHARESTRING_ASK_FRIENDS);

    public static bool IsLocalGiftByLevel(int level) => AdGates.IsLocalGiftByLevel(level);

    public void CheckLevelOffers() => Ads.CheckLevelOffers();
}
