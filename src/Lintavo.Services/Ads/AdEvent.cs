namespace Lintavo.Services.Ads;

/// <summary>What the ads service reports, one kind per outcome.</summary>
public enum AdEventKind
{
    Initialized,
    BannerLoaded,
    BannerFailed,
    BannerClicked,
    InterstitialShown,
    InterstitialLoaded,
    InterstitialFailed,
    InterstitialDismissed,
    InterstitialClicked,
    RewardedShown,
    RewardedLoaded,
    RewardedFailed,
    RewardedFailedToPlay,
    RewardedClosed,
    RewardReceived,
    RewardedClicked,
    ImpressionTracked,
}

/// <summary>One outcome of a unit: its error text on failures, the impression record on impressions.</summary>
public sealed record AdEvent(AdEventKind Kind, string UnitId, string Error = "", AdImpression? Impression = null,
    string RewardLabel = "", double RewardAmount = 0);

/// <summary>
/// The revenue record of one impression. <see cref="Json"/> is the record's own JSON form; a record without it
/// carries no usable data. Revenue and priority are optional.
/// </summary>
public sealed record AdImpression(
    string AdUnitName,
    string AdUnitFormat,
    double? PublisherRevenue,
    string NetworkName,
    string AdGroupId,
    string AdGroupName,
    string AdGroupType,
    int? AdGroupPriority,
    string Country,
    string Precision,
    string? Json);
