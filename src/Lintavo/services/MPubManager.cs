namespace Lintavo.Online;

/// <summary>The ad manager's face to the game. No ad service runs yet, so nothing is ever loaded.</summary>
public static class MPubManager
{
    /// <summary>The remote ad configuration (JSON); empty keeps the built-in one.</summary>
    public static string ConfigJson = string.Empty;

    public static bool IsLoadedRewarded() => Shop.UIShop.ins?.rewardedVideo?.IsLoaded ?? false;

    public static bool HasHighReward() => Shop.UIShop.ins?.rewardedVideo?.HasHighReward ?? false;

    public static void LoadInterstitiaAD()
    {
    }

    public static void LoadRewardVideo()
    {
    }

    public static void SetBannerActive(bool flag)
    {
    }

    public static void InitWaitTime(int level)
    {
    }
}
