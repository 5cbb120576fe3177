namespace Lintavo.Online;

/// <summary>
/// The rewarded-video unit as the shop's ad policy sees it: whether a video is ready, and showing one that answers
/// once with whether it was watched to its end. An answer may never come (the ad closed by the system).
/// </summary>
public interface IRewardedVideo
{
    bool IsLoaded { get; }

    /// <summary>A video of the higher reward tier is ready (the ladder offers need one).</summary>
    bool HasHighReward { get; }

    void Show(int rewardKind, Action<bool> answered);
}
