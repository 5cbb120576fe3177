namespace Lintavo.Shop;

/// <summary>
/// What the ad policy asks of the ad manager: whether a rewarded video is ready, and showing a rewarded video, an
/// interstitial or a banner with the policy's listener installed in place of any other. Listeners get the ad
/// events by name (the ad event names) on the main thread.
/// </summary>
public interface IAdDesk
{
    bool IsLoadedRewarded { get; }

    /// <summary>False when no video is loaded; then no event ever comes.</summary>
    bool ShowRewardVideo(Action<string> listener);

    bool ShowInterstitial(Action<string> listener);

    void LoadBanner(Action<string> listener);

    void SetBannerActive(bool on);
}
