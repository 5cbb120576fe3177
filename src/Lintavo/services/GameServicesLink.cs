using Lintavo.Engine.Scene;
using Lintavo.Puzzle;
using Lintavo.Shop;

namespace Lintavo.Online;

/// <summary>
/// Links the game scene to the service object that outlives it: the controller gets the attribution and share
/// managers it initialises on its first frame, and the shop's rewarded-video road gets the ad manager's videos (a
/// show answers once, earned when the reward came before the close). The shop may still be hidden (and so
/// unpublished), so both are looked up in the scene.
/// </summary>
public sealed class GameServicesLink : Component
{
    /// <summary>The service object of this run.</summary>
    public GameObject? services;

    protected override void OnCreate()
    {
        if (services == null || Scene?.FindFirst<TolvicGame>(includeInactive: true) is not { } game)
            return;
        game.kCManager ??= services.GetComponent<KCManager>();
        game.nativeShare ??= services.GetComponent<NativeShare>();
    }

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
