namespace Lintavo.Services.Ads;

/// <summary>The three kinds of ad unit.</summary>
public enum AdFormat
{
    Banner,
    Interstitial,
    Rewarded,
}

/// <summary>
/// The ads service: units are loaded and shown by id; every outcome comes back through <see cref="Event"/>,
/// on a worker thread. Another network is another implementation of this interface.
/// </summary>
public interface IAds
{
    /// <summary>Raised on a worker thread for every outcome (loads, shows, clicks, rewards, impressions).</summary>
    event Action<AdEvent>? Event;

    void Initialize(string unitId);

    /// <summary>Prepares the units of one format; a unit not prepared never fills.</summary>
    void LoadPlugins(AdFormat format, IReadOnlyList<string> unitIds);

    void RequestBanner(string unitId, int maxWidth, int maxHeight);
    void SetBannerVisible(string unitId, bool visible);
    void DestroyBanner(string unitId);

    void RequestInterstitial(string unitId, string keywords, string userDataKeywords);
    void ShowInterstitial(string unitId);

    void RequestRewarded(string unitId);
    void ShowRewarded(string unitId);
}
