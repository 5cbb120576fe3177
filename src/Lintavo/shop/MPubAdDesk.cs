using Lintavo.Online;

namespace Lintavo.Shop;

/// <summary>
/// The ad desk over the game's ad manager. Until the ad manager carries interstitials and banners, only the shop's
/// rewarded-video unit serves, and its answer is told as the open, reward and close events.
/// </summary>
public sealed class MPubAdDesk(UIShop shop) : IAdDesk
{
    public bool IsLoadedRewarded => shop.rewardedVideo?.IsLoaded == true;

    public bool ShowRewardVideo(Action<string> listener)
    {
        if (shop.rewardedVideo is not { IsLoaded: true } video)
            return false;
        listener(ConstManager.AdEvent.onAdOpened);
        video.Show(shop.adPolicy.showRewardKind, earned =>
        {
            if (earned)
                listener(ConstManager.AdEvent.onRewarded);
            listener(ConstManager.AdEvent.onAdClosed);
        });
        return true;
    }

    public bool ShowInterstitial(Action<string> listener) => false;

    public void LoadBanner(Action<string> listener)
    {
    }

    public void SetBannerActive(bool on) => MPubManager.ins?.SetBannerActive(on);
}
