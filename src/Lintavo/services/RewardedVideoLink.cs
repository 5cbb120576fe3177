using Lintavo.Engine.Scene;
using Lintavo.Shop;

namespace Lintavo.Online;

/// <summary>
/// Gives the shop's rewarded-video road the ad manager's videos: a show answers once, earned when the reward came
/// before the close. Put into the game scene, it links on its first frame; the shop may still be hidden then (and
/// unpublished), so it is looked up in the scene.
/// </summary>
public sealed class RewardedVideoLink : Component
{
    protected override void OnStart()
    {
        if ((UIShop.ins ?? Scene?.FindFirst<UIShop>(includeInactive: true)) is not { } shop)
            return;
        shop.rewardedVideo ??= new AdManagerVideo();
        // The shop publishes itself only when first opened, but its video road is asked from every screen.
        UIShop.ins ??= shop;
    }

    /// <summary>A rewarded video of <see cref="MPubManager"/> as the shop sees it.</summary>
    public sealed class AdManagerVideo : IRewardedVideo
    {
        public bool IsLoaded => MPubManager.ins?.IsLoadedRewarded() == true;

        public bool HasHighReward => MPubManager.ins?.HasHighReward() == true;

        public void Show(int rewardKind, Action<bool> answered)
        {
            var ads = MPubManager.ins;
            if (ads == null)
            {
                answered(false);
                return;
            }
            var earned = false;
            var done = false;
            ads.onRewardEvent = (name, _) =>
            {
                if (done)
                    return;
                if (name == ConstManager.AdEvent.onRewarded)
                    earned = true;
                else if (name == ConstManager.AdEvent.onAdClosed)
                {
                    done = true;
                    answered(earned);
                }
            };
            if (!ads.ShowRewardVideo())
            {
                done = true;
                answered(false);
            }
        }
    }
}
