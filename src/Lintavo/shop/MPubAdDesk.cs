using Lintavo.Online;

namespace Lintavo.Shop;

/// <summary>
/// The ad desk over the game's ad manager: rewarded videos through the shop's video road (told as the open, reward
/// and close events), interstitials and banners with the policy's listener installed on the ad manager.
/// </summary>
public sealed class MPubAdDesk(UIShop shop) : IAdDesk
{
    public bool IsLoadedRewarded => shop.rewardedVideo?.IsLoaded ?? false;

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

    public bool ShowInterstitial(Action<string> listener)
    {
        if (MPubManager.ins is not { } ads)
            return false;
        ads.onInterEvent = (name, _) => listener(name);
        return ads.ShowInterstitiaAD();
    }

    public void LoadBanner(Action<string> listener)
    {
        if (MPubManager.ins is not { } ads)
            return;
        ads.onBannerBackEvent = (name, _) => listener(name);
        ads.LoadBanner();
    }

    public void SetBannerActive(bool on) => MPubManager.ins?.SetBannerActive(on);
}
